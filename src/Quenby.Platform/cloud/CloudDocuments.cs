namespace Quenby.Platform;

/// <summary>The cloud document database. A failure faults the task, and is never the same as a missing document.</summary>
public interface ICloudDocuments
{
    /// <summary>The document's fields, or none if it does not exist.</summary>
    Task<Dictionary<string, string>?> GetAsync(string collection, string id);

    /// <summary>Replaces the whole document.</summary>
    Task SetAsync(string collection, string id, Dictionary<string, string> fields);

    Task DeleteAsync(string collection, string id);
}

/// <summary>Keeps each document as a file in the shared folder. A user reaches only the document with their own id.</summary>
public sealed class LocalCloudDocuments : LocalService, ICloudDocuments
{
    public async Task<Dictionary<string, string>?> GetAsync(string collection, string id) =>
        RecordFile.Read<Dictionary<string, string>>(await Locate(collection, id));

    public async Task SetAsync(string collection, string id, Dictionary<string, string> fields)
    {
        // A document holds a whole save, so it is written out off the frame, from a copy that nobody else can change meanwhile.
        var copy = new Dictionary<string, string>(fields);
        var path = await Locate(collection, id);
        await Occupy(BackgroundWriter.Run(() => AtomicFile.Write(path, Json.Write(copy))));
    }

    public async Task DeleteAsync(string collection, string id) => RecordFile.Delete(await Locate(collection, id));

    async Task<string> Locate(string collection, string id)
    {
        await Reach();
        return id == Services.Auth.CurrentUser?.UserId
            ? RecordFile.InCloud("documents", collection, id)
            : throw new ServiceException("The document belongs to another user.");
    }
}

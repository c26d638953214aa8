namespace Quenby.Platform;

/// <summary>The cloud document database. A failure faults the task, and is never the same as a missing document.</summary>
public interface ICloudDocuments
{
    /// <summary>The document's fields, or none if it does not exist.</summary>
    Task<Dictionary<string, string>?> GetAsync(string collection, string id);

    /// <summary>Replaces the whole document.</summary>
    Task SetAsync(string collection, string id, Dictionary<string, string> fields);

    /// <summary>
    /// Replaces the whole document in one transaction with the read that answered <paramref name="read"/>: only if the document
    /// still holds exactly that, or with none, if it still does not exist. Answers whether it was replaced.
    /// </summary>
    Task<bool> ReplaceIfUnchangedAsync(string collection, string id, Dictionary<string, string>? read, Dictionary<string, string> fields);

    Task DeleteAsync(string collection, string id);
}

/// <summary>Keeps each document as a file in the shared folder. A user reaches only the document with their own id.</summary>
public sealed class LocalCloudDocuments : LocalService, ICloudDocuments
{
    public async Task<Dictionary<string, string>?> GetAsync(string collection, string id) =>
        RecordFile.Read<Dictionary<string, string>>(await Locate(collection, id));

    public Task SetAsync(string collection, string id, Dictionary<string, string> fields) => ReplaceAsync(collection, id, _ => true, fields);

    public Task<bool> ReplaceIfUnchangedAsync(string collection, string id, Dictionary<string, string>? read, Dictionary<string, string> fields)
    {
        var expected = read == null ? null : new Dictionary<string, string>(read);
        return ReplaceAsync(collection, id, found => found == null ? expected == null : expected != null && Holds(found, expected), fields);
    }

    static bool Holds(Dictionary<string, string> found, Dictionary<string, string> expected) =>
        found.Count == expected.Count && found.All(field => expected.TryGetValue(field.Key, out var value) && value == field.Value);

    // A document holds a whole save, so it is written out off the frame, from a copy that nobody else can change meanwhile.
    async Task<bool> ReplaceAsync(string collection, string id, Func<Dictionary<string, string>?, bool> isStillAsRead, Dictionary<string, string> fields)
    {
        var copy = new Dictionary<string, string>(fields);
        var path = await Locate(collection, id);
        var replacing = RecordFile.ExclusiveInBackground(path, () =>
        {
            var isReplaced = isStillAsRead(RecordFile.Read<Dictionary<string, string>>(path));
            if (isReplaced)
                AtomicFile.Write(path, Json.Write(copy));
            return isReplaced;
        });
        await Occupy(replacing);
        return replacing.Result;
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

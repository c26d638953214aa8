using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenby.Content;

/// <summary>A file of the content folder. <c>Path</c> starts below that folder and has forward slashes.</summary>
sealed record SourceFile(string Path, string FullPath)
{
    static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
    public byte[] Bytes => field ??= File.ReadAllBytes(FullPath);
    public string Text => field ??= File.ReadAllText(FullPath).ReplaceLineEndings("\n");

    /// <summary>Reads JSON into a record. A missing or unknown member is an error.</summary>
    public T Read<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Text, Strict) ?? throw Error("The file holds no record.");
        }
        catch (JsonException exception)
        {
            throw Error(exception.Message, (int)(exception.LineNumber ?? 0) + 1);
        }
    }

    /// <summary>An error to throw; lines count from 1.</summary>
    public ContentException Error(string message, int line = 1) => new(FullPath, line, message);
}

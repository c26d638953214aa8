namespace Quenby.Match3;

/// <summary>Reads JSON records from the content.</summary>
static class Records
{
    /// <summary>A missing or empty file gives the default record.</summary>
    public static T Read<T>(string path) where T : new() =>
        ContentFiles.ReadText(path) is { Length: > 0 } text ? Json.Read<T>(text) : new T();
}

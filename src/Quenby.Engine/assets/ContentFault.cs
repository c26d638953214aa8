using System.Text.Json;

namespace Quenby.Engine;

/// <summary>A content file that the game cannot use, named as in the content folder, and the key to blame if one value is.</summary>
public sealed record ContentFault(string File, string Key = "")
{
    /// <summary>The file at a content path, named with the extension that it has on disk.</summary>
    public static ContentFault At(string path, string key = "") => new(ContentFiles.NameOf(path), key);

    /// <summary>For a file that did not read: the key at which the reader stood, and below it the key of a refused value.</summary>
    public static ContentFault At(string path, JsonException error) =>
        At(path, Joined(KeyOf(error.Path), (error as RefusedValueException)?.Key ?? ""));

    /// <summary>The fault that an error, or an error inside it, carries.</summary>
    public static ContentFault? Of(Exception? error) => error switch
    {
        null => null,
        ContentException content => content.Fault,
        _ => Of(error.InnerException),
    };

    // "$.Retries[0]" names the key Retries[0]; the root "$" names none.
    static string KeyOf(string? path) =>
        path is null ? "" : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    static string Joined(string outer, string inner) => outer == "" ? inner : inner == "" ? outer : $"{outer}.{inner}";
}

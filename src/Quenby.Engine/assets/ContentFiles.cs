using System.Text.Json;

namespace Quenby.Engine;

/// <summary>The baked content, addressed by paths with forward slashes such as "Data/Configs/ItemConfig".</summary>
public static class ContentFiles
{
    static readonly string[] TextExtensions = [".json", ".txt"];

    /// <summary>Beside the executable in a published game; otherwise the one folder that every project in the build shares.</summary>
    public static string DefaultRoot { get; } = FindDefaultRoot();

    static ContentFiles() => Statics.Track(typeof(ContentFiles));

    /// <summary>The mounted folders, the one that wins first.</summary>
    public static IReadOnlyList<string> Roots { get; private set; } = [DefaultRoot];

    /// <summary>Replaces the mounted folders. A file in a later one hides the same file in an earlier one.</summary>
    public static void Mount(params string[] roots) => Roots = [.. Enumerable.Reverse(roots).Select(root => Path.GetFullPath(root))];

    /// <summary>The text at a path without its extension, or null when there is none.</summary>
    public static string? ReadText(string path) => Locate(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The JSON record at a path without its extension, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is damaged; the message and the fault name it.</exception>
    public static T? ReadRecord<T>(string path) where T : class
    {
        try
        {
            return ReadText(path) is { } text ? Json.Read<T>(text) : null;
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskError(error))
        {
            var fault = error is JsonException json ? ContentFault.At(path, json) : ContentFault.At(path);
            throw new ContentException(fault, $"{path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>For a record that the game can do without: a damaged file is logged and counts as missing.</summary>
    public static T? TryReadRecord<T>(string path) where T : class => TryReadRecord<T>(path, out _);

    /// <inheritdoc cref="TryReadRecord{T}(string)"/>
    public static T? TryReadRecord<T>(string path, out ContentFault? fault) where T : class
    {
        fault = null;
        try
        {
            return ReadRecord<T>(path);
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            fault = error.Fault;
            return null;
        }
    }

    /// <summary>A text's path with the extension of the file that holds it, or of the file that it would be read from.</summary>
    public static string NameOf(string path) =>
        path + (Locate(path, TextExtensions) is { } file ? Path.GetExtension(file) : TextExtensions[0]);

    /// <summary>Where a content file lies on disk, or null.</summary>
    public static string? Locate(string path) => Locate(path, [""]);

    /// <summary>The texts directly in a folder, sorted, as paths that <see cref="ReadText"/> takes.</summary>
    public static IReadOnlyList<string> ListTexts(string folder) => List(folder, TextExtensions);

    /// <summary>The files of the given kinds directly in a folder, sorted, as paths without their extensions.</summary>
    public static IReadOnlyList<string> List(string folder, params string[] extensions)
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var root in Roots)
        {
            if (Inside(root, folder) is not { } directory || !Directory.Exists(directory))
                continue;
            foreach (var file in Directory.EnumerateFiles(directory).Where(file => extensions.Contains(Path.GetExtension(file))))
                paths.Add($"{folder.TrimEnd('/')}/{Path.GetFileNameWithoutExtension(file)}");
        }
        return [.. paths];
    }

    static string? Locate(string path, string[] extensions) =>
        Roots.SelectMany(root => extensions.Select(extension => Inside(root, path + extension))).FirstOrDefault(File.Exists);

    // Paths are often put together from saved or configured ids, so none may lead out of its root.
    static string? Inside(string root, string path) => Path.IsPathRooted(path) || path.Contains("..") ? null : Path.Combine(root, path);

    static string FindDefaultRoot()
    {
        var published = Path.Combine(AppContext.BaseDirectory, "content");
        var built = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content"));
        return Directory.Exists(published) || !Directory.Exists(built) ? published : built;
    }
}

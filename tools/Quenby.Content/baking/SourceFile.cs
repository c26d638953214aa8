namespace Quenby.Content;

/// <summary>A file of the content folder. <c>Path</c> starts below that folder and has forward slashes.</summary>
sealed record SourceFile(string Path, string FullPath)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
    public byte[] Bytes => field ??= File.ReadAllBytes(FullPath);
    public string Text => field ??= File.ReadAllText(FullPath).ReplaceLineEndings("\n");

    /// <summary>An error to throw; lines count from 1.</summary>
    public ContentException Error(string message, int line = 1) => new(FullPath, line, message);
}

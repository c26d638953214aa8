namespace Quenby.Content;

/// <summary>A fault in a content file.</summary>
sealed class ContentException(string file, int line, string message) : Exception(message)
{
    /// <summary>In the form that MSBuild and editors take for a compiler's error.</summary>
    public string ToBuildMessage() => $"{file}({line}): error CONTENT: {Message.ReplaceLineEndings(" ")}";
}

namespace Quenby.Engine;

/// <summary>A content file that cannot be used; the message says why, and the fault names the file and the key.</summary>
public sealed class ContentException(ContentFault fault, string message, Exception? inner = null) : Exception(message, inner)
{
    public ContentFault Fault { get; } = fault;
}

namespace Quenby.Engine;

/// <summary>A content file that cannot be used; the message says why, and the faults name the file and each key to blame.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults, string message, Exception? inner = null) : Exception(message, inner)
{
    public ContentException(ContentFault fault, string message, Exception? inner = null) : this([fault], message, inner) { }

    /// <summary>At least one.</summary>
    public IReadOnlyList<ContentFault> Faults { get; } = faults.Count > 0 ? faults : throw new ArgumentException("A fault must be named.", nameof(faults));

    public ContentFault Fault => Faults[0];
}

namespace Quenby;

/// <summary>Marks the cross in a window's corner, which only the topmost of the windows open shows.</summary>
public sealed class CloseCross : Component;

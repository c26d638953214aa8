namespace Quenby;

/// <summary>Why no save on the device could be opened.</summary>
public enum SaveLossCause
{
    Damaged,
    OtherDeviceId,
    OtherKeyPrefix,

    /// <summary>Written with another key, where the device does not know which of the key's pieces changed.</summary>
    OtherKey,
}

/// <summary>Saves that a load found and could open none of, why, and the paths that they were kept at.</summary>
public sealed record LostSaves(SaveLossCause Cause, IReadOnlyList<string> KeptAs);

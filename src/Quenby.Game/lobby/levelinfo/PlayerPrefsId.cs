namespace Quenby;

/// <summary>Keys of device preferences that several features share.</summary>
public static class PlayerPrefsId
{
    /// <summary>1 when the level popup is opened after a defeat.</summary>
    public const string IF_LOSE_LEVEL = "IfLoseLevel";
}

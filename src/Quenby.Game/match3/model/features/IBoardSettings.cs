namespace Match3;

/// <summary>What the board's rules ask of the in-level settings window, and hear from it.</summary>
public interface IBoardSettings
{
    event Action? EnterNonMatch3UIEvent;
    event Action? ExitNonMatch3UIEvent;

    /// <summary>The player chose to leave a level in play.</summary>
    event Action? OnExitGameEvent;

    void DisplayUI();

    void CloseUI();

    void UpdateMovedStatus(bool moved);

    /// <summary>The board has come to rest, and may have gone on to the next screen or an end of the level.</summary>
    void OnBoardSettled();
}

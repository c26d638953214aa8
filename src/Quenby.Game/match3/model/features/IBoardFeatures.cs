namespace Match3;

/// <summary>The windows, panels, sound and tutorial that a level's rules play under, built for them by the puzzle scene.</summary>
public interface IBoardFeatures : IDisposable
{
    IBoardCheats Cheats { get; }
    IBoardTutorial Tutorial { get; }
    ILevelObjectives Objectives { get; }
    IBoardSettings Settings { get; }
    ILevelCleared LevelCleared { get; }
    ILevelFailed LevelFailed { get; }

    /// <summary>Gives a window of the scene to the feature that shows it.</summary>
    void AddWindow(IBoardWindow window);

    /// <summary>The board's sound, which hears the board's events as soon as it is built.</summary>
    IBoardAudio BuildAudio(BoardController board, BoardSwapController swaps);
}

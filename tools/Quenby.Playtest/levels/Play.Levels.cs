using Match3;

namespace Quenby.Playtest;

public sealed partial class Play
{
    /// <summary>A new game that opens straight into a level.</summary>
    public static Play AtLevel(int number, PlayOptions? options = null) => New((options ?? new PlayOptions()) with
    {
        FirstScene = Match3GameManager.SceneName,
        Prepare = options?.Prepare + (() => LevelLoadingManager.levelNumber = number),
    });
}

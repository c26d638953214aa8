namespace Quenby.Playtest;

public sealed partial class Play
{
    public int Coins => PlayerDataInfo.PlayerCoins;
    public int Stars => PlayerDataInfo.PlayerStars;
    public int Lives => PlayerDataInfo.PlayerLives;
    public int Level => PlayerDataInfo.PlayerLevel;

    /// <summary>A start from a saved game, before its first frame.</summary>
    /// <param name="save">Edits a new save: one of <see cref="Saves"/>, or a lambda that builds on one.</param>
    public static Play From(Action save, PlayOptions? options = null)
    {
        options ??= new PlayOptions();
        var game = New(options with { FirstScene = null });
        save();
        game.options = options;
        return game.Restart();
    }
}

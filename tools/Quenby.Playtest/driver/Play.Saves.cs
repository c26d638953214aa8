using System.Text.Json.Nodes;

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

    /// <summary>
    /// Sets the real time that the save has been played on every device, as a long career leaves it, and starts again on it,
    /// before the first frame.
    /// </summary>
    public Play PlayedFor(TimeSpan played)
    {
        PlayerDataManager.SaveData();
        var io = new PlayerDataIOController();
        var path = Path.Combine(DataDirectory, PlayerDataManager.PLAYERDATA_FILE_NAME + PlayerDataIOController.FILE_EXTENSION);
        var save = JsonNode.Parse(io.DecryptData(File.ReadAllBytes(path)))!.AsObject();
        save["PlayerSaveMetadata"]!["realPlayedMS"] = (long)played.TotalMilliseconds;
        io.SaveData(PlayerDataManager.PLAYERDATA_FILE_NAME, save.ToJsonString());
        return Crash().Restart();
    }
}

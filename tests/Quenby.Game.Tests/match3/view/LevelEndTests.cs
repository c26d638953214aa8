using Match3;

namespace Quenby.Game.Tests;

/// <summary>A level ends one way: a move made before the way out was asked for counts, and a level that was left gives nothing.</summary>
public sealed class LevelEndTests
{
    // The first row's swap meets the goal; the third row's matches something else.
    const string WonByTheTopRow = "RRBR/####/GGYG/####/CCPC";

    /// <summary>How the last move is made: a swap, a power-up fired, or a tool used.</summary>
    public enum Finisher { Swap, PowerUp, Tool }

    static readonly int[] Frames = [0, 1, 2, 4, 7, 11, 16, 24, 35, 50, 70, 100];

    public static TheoryData<Finisher, int> Races()
    {
        var races = new TheoryData<Finisher, int>();
        foreach (var finisher in Enum.GetValues<Finisher>())
            foreach (var frames in Frames)
                races.Add(finisher, frames);
        return races;
    }

    /// <summary>
    /// The tray is open, the move that meets the goals is made, and a few frames later Quit is pressed and the question, if it
    /// comes, answered with Leave: the level is won, once, and the panel that offers it again never opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(Races))]
    public void A_move_that_meets_the_goals_wins_the_level_whatever_frame_the_way_out_is_asked_for(Finisher finisher, int frames)
    {
        var (sketch, goals) = finisher switch
        {
            Finisher.PowerUp => ("RRBR/####/GGYG/####/CHPC", "pink 1"),
            Finisher.Tool => ("RRBR/####/GGYG/####/CCPC", "pink 1"),
            _ => (WonByTheTopRow, "red 3"),
        };
        using var level = new SketchedLevel(sketch, goals, save: () => Saves.Veteran(level: 10, storySteps: 9));
        var game = level.Move(3, 2, 2, 2).Game;
        var (playerLevel, stars, lives) = (PlayerDataInfo.PlayerLevel, game.Stars, game.Lives);
        game.Click("Settings").Wait(0.4f);

        switch (finisher)
        {
            case Finisher.Swap:
                level.Bot.Make(new Move(level[3, 0], level[2, 0]));
                break;
            case Finisher.PowerUp:
                level.Bot.Make(new Move(level[1, 4], level[1, 4]));
                break;
            case Finisher.Tool:
                level.Bot.Pick(CheatType.HAMMER);
                level.Bot.Click(level[2, 4]);
                break;
        }
        game.Step(frames);
        // Late enough, the win has put the tray away.
        if (game.CanClick("Tray/Quit"))
            game.Click("Tray/Quit");
        if (game.Wait(0.2f).CanClick("Left"))
            game.Click("Left");
        game.Until(() => level.Bot.State is BoardState.WIN or BoardState.ENDING or BoardState.SUMMARY || game.Sees<LevelInfoView>(), 10);
        game.Wait(3);

        Assert.False(game.Sees<LevelInfoView>(), "The panel that offers the level again opened over a level won.");
        // The life staked on the first move comes back with the win.
        Assert.Equal((playerLevel + 1, lives + 1), (PlayerDataInfo.PlayerLevel, game.Lives));
        Assert.True(game.Stars > stars);
    }

    /// <summary>The last move runs out of moves while the way out is asked for: the out-of-moves card comes, and nothing else.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(16)]
    [InlineData(35)]
    [InlineData(70)]
    public void A_last_move_that_runs_out_of_moves_brings_only_its_card_whatever_frame_the_way_out_is_asked_for(int frames)
    {
        using var level = new SketchedLevel(WonByTheTopRow, "red 3", moves: 2, save: () => Saves.Veteran(level: 10, storySteps: 9));
        var game = level.Move(3, 2, 2, 2).Game;
        game.Click("Settings").Wait(0.4f);

        level.Bot.Make(new Move(level[3, 4], level[2, 4]));
        game.Step(frames);
        if (game.CanClick("Tray/Quit"))
            game.Click("Tray/Quit");
        if (game.Wait(0.2f).CanClick("Left"))
            game.Click("Left");
        game.Wait(3);

        Assert.Equal((BoardState.LOST, false), (level.Bot.State, game.Sees<LevelInfoView>()));
        Assert.True(game.Sees<BoardLevelFailedView>());
    }

    /// <summary>A level left at rest takes no more moves and gives nothing, and its panel offers it again.</summary>
    [Fact]
    public void A_level_left_at_rest_gives_nothing_and_takes_no_more_moves()
    {
        using var level = new SketchedLevel(WonByTheTopRow, "red 3", save: () => Saves.Veteran(level: 10, storySteps: 9));
        var game = level.Move(3, 2, 2, 2).Game;
        var (playerLevel, stars, lives) = (PlayerDataInfo.PlayerLevel, game.Stars, game.Lives);

        game.Click("Settings").Wait(0.4f).Click("Quit").Click("Left").Find<LevelInfoView>();
        level.Bot.Make(new Move(level[3, 0], level[2, 0]));
        game.Wait(3);

        Assert.Equal((playerLevel, stars, lives), (PlayerDataInfo.PlayerLevel, game.Stars, game.Lives));
        Assert.Equal("RRBR", level.Picture.Split('/')[0]);
    }

    /// <summary>
    /// The player's level stands past the last one, as it did after a win that the way out met: the panel over the level says
    /// that more levels are coming, and opens no level whose file is not there.
    /// </summary>
    [Fact]
    public void Past_the_last_level_the_panel_over_a_level_says_that_more_levels_are_coming()
    {
        using var game = Play.From(Saves.Finished).EnterLobby();
        var bot = new LevelBot(game.OpenLevelInfo().Click("LevelInfo/Play"));
        bot.WaitForTurn();
        bot.Make(new MoveChooser(bot.Board, new Random(1)).Choose()!.Value);
        bot.WaitForTurn();
        game.Click("Settings").Wait(0.4f).Click("Quit").Click("Left").Find<LevelInfoView>();
        PlayerDataUtils.SetPlayerLevel(101);

        game.Click("LevelInfo/Play").Find(Localization.Get("Match3_MoreLevels_Desc"));

        Assert.Equal(Match3GameManager.SceneName, Scenes.Active.Name);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("level101"));
    }

    /// <summary>Once the last level is cleared, the lobby's Play names that level, where it named level 101, which is not there.</summary>
    [Fact]
    public void Past_the_last_level_the_lobby_s_Play_names_the_last_level()
    {
        using var game = Play.From(() => Saves.Veteran(level: 101, storySteps: int.MaxValue)).EnterLobby();

        Assert.Equal("100", game.Find("LobbyWindow/Play/Number").Require<Label>().Text);
        game.Click("LobbyWindow/Play").Find(Localization.Get("Match3_MoreLevels_Desc"));
    }
}

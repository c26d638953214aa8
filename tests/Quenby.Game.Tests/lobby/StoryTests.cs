/*
 * Plays the tutorial and the story from start to end as a player would, with restarts and crashes
 * in between. StoryPlayer does the playing: it follows the game until a condition holds or the
 * tutorial is finished, and raises Reading for the steps it reads. The tests choose where to
 * interrupt it, then check the step that the game resumes from and that the end can still be
 * reached.
 */
namespace Quenby.Game.Tests;

public sealed class StoryTests
{
    /// <summary>
    /// Advances the game by a thirtieth of a second per frame, which keeps the number of frames
    /// down in these long runs.
    /// </summary>
    static readonly PlayOptions Brisk = new() { FrameTime = 1 / 30f };

    [Fact]
    public void A_new_player_who_follows_the_hints_sees_every_step_and_finishes_the_tutorial()
    {
        using var game = Play.New(Brisk with { WindowSize = new Vector2Int(1024, 768) });
        var (player, read) = (new StoryPlayer(game), new List<string>());
        player.Reading += read.Add;

        player.FinishTutorial();

        // A step may be read more than once, so repeats are dropped. What remains must match the
        // configured steps that have text, in the same order.
        Assert.Equal(ConfigManager.GetTutorialStepsList().Where(step => step.TextKey != "").Select(step => step.Id), read.Distinct());
        player.PlayUntil(() => game.CanClick("TopHUD/Settings") && game.CanClick("LobbyWindow/Play"));
        Assert.False(game.Restart().EnterLobby().Sees<TutorialView>());
    }

    [Fact]
    public void A_restart_at_the_last_step_leaves_that_step_to_the_player()
    {
        using var game = Play.From(Saves.New, Brisk);
        var player = new StoryPlayer(game);
        var last = ConfigManager.GetTutorialStepsList()[^1];
        player.PlayUntil(() => StoryPlayer.Step == last.Id);

        // Gives the game two seconds in which it could wrongly complete the last step by itself.
        game.Restart().EnterLobby().Wait(2);
        Assert.False(PlayerDataInfo.IsTutorialCompleted);

        player.FinishTutorial();
        Assert.Equal(last.Id, StoryPlayer.Step);
    }

    // A step is forced through at its third try after two were cut short, and here it is cut short again.
    [Theory]
    [InlineData("Tutorial_Main_3_2_1", "Tutorial_Main_4_1_1")]
    [InlineData("Tutorial_Main_6_2_1", "Tutorial_Main_6_2_1")]
    public void A_task_forced_through_at_a_free_step_moves_the_tutorial_on_only_if_it_ends_the_stage(string free, string resumed)
    {
        using var game = Play.From(Saves.New, Brisk);
        var player = new StoryPlayer(game).PlayUntil(() => StoryPlayer.Step == free);
        game.Restart().EnterLobby();
        PlayerDataUtils.AddCurrency(PlayerCurrencyType.STARS, 20);

        // Each round pays for a task and restarts half a second later, before the task has played
        // out. The stars added above keep payment from being the obstacle.
        for (var attempt = 0; attempt < 3; attempt++)
            game.OpenTasks().Click("Pay").Wait(0.5f).Restart().EnterLobby();

        Assert.Equal(resumed, StoryPlayer.Step);
        // Wherever the tutorial resumed, it must still be possible to finish it.
        player.FinishTutorial();
    }

    /// <summary>
    /// The fixed seed makes the run repeat its choices, so a failure can be reproduced.
    /// </summary>
    [Fact]
    public void The_whole_story_can_be_finished_without_the_store_through_quits_and_crashes() => Story.PlayThrough(seed: 1, withRestarts: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_survives_a_restart_at_every_window_of_every_step(bool byCrash)
    {
        using var game = Play.From(Saves.New, Brisk);
        var (player, interrupted) = (new StoryPlayer(game), new HashSet<(string, Type)>());
        // Add returns false for a step and window already seen, so each pair causes one restart.
        // Without that memory the same window would interrupt the run for ever. Exists stops at
        // the first new pair, which leaves a second window for a later check.
        bool IsAtNewWindow() => Scenes.FindAll<BaseUIWindow>().Exists(window =>
            window is TutorialView or TaskSkipView or RewardsPopupView or PlayerDisplaySuccessView
                && interrupted.Add((StoryPlayer.Step, window.GetType())));

        player.PlayUntil(() =>
        {
            if (IsAtNewWindow())
                (byCrash ? game.Crash() : game).Restart();
            return PlayerDataInfo.IsTutorialCompleted;
        });
    }
}

using Match3;

namespace Quenby.Playtest;

/// <summary>Plays the story by pointer alone: it follows every hint, and in free play wins stars and spends them on tasks.</summary>
public sealed partial class StoryPlayer(Play game, int seed = 1)
{
    const float Pause = 0.25f;
    const int PausesBeforeGivingUp = 240;
    const int MovesWithoutProgress = 80;

    /// <summary>On average, so that work is cut short at all kinds of moments.</summary>
    const int PausesBeforeSkipping = 8;

    readonly Random random = new(seed);

    /// <summary>Raised with a tutorial step's id when its window has settled, just before it is obeyed.</summary>
    public event Action<string>? Reading;

    public static string Step => PlayerDataInfo.PlayerCurrentTutorialStepId;

    public StoryPlayer FinishTutorial() => PlayUntil(() => PlayerDataInfo.IsTutorialCompleted);

    /// <summary>Throws if the game leaves the player with nothing to do, or goes round in circles.</summary>
    public StoryPlayer PlayUntil(Func<bool> done)
    {
        var (pauses, moves, progress) = (0, 0, Progress());
        while (!done())
        {
            (pauses, moves) = Act() ? (0, moves + 1) : (pauses + 1, moves);
            game.Wait(Pause);
            if (progress != (progress = Progress()))
                moves = 0;
            if (pauses > PausesBeforeGivingUp || moves > MovesWithoutProgress)
                throw Stuck();
        }
        return this;
    }

    (string, int, int, int) Progress() => (Step, LevelsPlayed, game.Coins, PlayerDataInfo.PlayerTaskData.NumStarsSpent);

    /// <summary>Does the one thing that the screen asks for; false if that is to wait.</summary>
    bool Act()
    {
        if (Scenes.IsBusy || Scenes.Find<SceneManager>() is not { IsSetupDone: true } scene || game.Sees<LoadingCloudsView>())
            return false;
        switch (scene)
        {
            case LobbyManager:
                return ActInLobby();
            case Match3GameManager:
                PlayLevel();
                return true;
            default:
                game.EnterLobby(closePopups: false);
                return true;
        }
    }

    bool ActInLobby()
    {
        // A list that was opened by chance takes the next tap anywhere only to close, so it is closed first.
        if (Try("OpenList/Outside") || CloseTheShop())
            return true;
        if (game.Sees<RewardsPopupView>() || game.Sees<PlayerDisplaySuccessView>())
            return Try("TapToClose");
        if (game.Sees<TutorialNarrativeView>())
        {
            game.Until(() => game.Sees("Tutorial_Next")).Wait(Pause);
            Reading?.Invoke(Step);
            return Try("Dialogue/Continue");
        }
        if (game.Sees<TaskSkipView>())
            return !WatchesWork && random.Next(PausesBeforeSkipping) == 0 && TryBeforeItGoes("Skip");
        if (Scenes.Find<TutorialHintView>() is { } hint)
            return Follow(hint);
        return !PlayerDataInfo.IfCanTriggerNextTutorialStep && PlayFreely();
    }

    /// <summary>
    /// The player never means to shop, and no lesson points into the shop; one opened by a stray tap on the coins, or by the
    /// game for a purchase short of coins, covers everything else until it is closed.
    /// </summary>
    bool CloseTheShop() => Try("ShopWindow/Close");

    bool Follow(TutorialHintView hint)
    {
        var before = hint.Target;
        game.Wait(Pause);
        if (!hint.IsRunning || hint.Target is not { } target || before is not { } earlier
            || Vector2.Distance(earlier.Center, target.Center) > 2)
            return false;
        Reading?.Invoke(Step);
        if (hint.Gesture == HintGesture.Tap)
            game.Hover(target.Center).Wait(Pause).ClickAt(target.Center);
        else
            game.Drag(target.Center, hint.Destination, frames: 20);
        return true;
    }

    /// <summary>False if nothing of the name is within reach, or if something comes over it first, as a lesson's cover may.</summary>
    bool Try(string name) => game.FindAll(name).FirstOrDefault(game.CanClick) is { } target && game.TryClick(target);

    /// <summary>Clicks a control that may leave by itself, as the worker's buttons do when the work is done; false if it left first.</summary>
    bool TryBeforeItGoes(string name)
    {
        const float Restless = 4;
        if (game.FindAll(name).FirstOrDefault(game.CanClick) is not { } target)
            return false;
        var before = Play.Middle(target);
        bool IsAtRest() => Vector2.Distance(before, before = Play.Middle(target)) < Restless;
        if (!game.Step().Within(Pause, () => !target.ActiveInHierarchy || (IsAtRest() && game.CanClick(target))) || !target.ActiveInHierarchy)
            return false;
        game.ClickAt(before);
        return true;
    }

    PlayException Stuck()
    {
        var windows = Scenes.FindAll<BaseUIWindow>().Select(window => window.Object.Name);
        var target = Scenes.Find<TutorialHintView>()?.Target;
        var covering = target is { } area ? $"; the hint points at {Picking.At(area.Center)?.Path}" : "";
        return game.Failure(
            $"The story is stuck at {Step} on level {game.Level} with {game.Stars} stars. Open: {string.Join(", ", windows)}{covering}.");
    }
}

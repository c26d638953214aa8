using Match3;

namespace Quenby.Playtest;

/// <summary>
/// Looks at every frame whether what a lesson lights can be used: a hint's target that a tap reaches and that is not
/// disabled, a level's hand, while it shows, on cells that hold something to move. Fails once it has stayed unusable for a while.
/// </summary>
public sealed class LitWatch : IDisposable
{
    /// <summary>Longer than a window takes to slide in or a board to settle under the hand, far shorter than a player's patience.</summary>
    const float GraceSeconds = 1.5f;

    readonly Play game;
    string? fault, locked;
    float faultFor;

    public LitWatch(Play game)
    {
        this.game = game;
        game.Stepped += Watch;
    }

    public void Dispose() => game.Stepped -= Watch;

    /// <summary>Throws if the lit thing has stayed unusable at any moment since the watch began.</summary>
    public void Check()
    {
        if (locked is { } why)
            throw game.Failure(why);
    }

    void Watch()
    {
        if (locked != null || !GameLoop.IsRunning || Scenes.Loaded.Count == 0)
            return;
        var now = HintFault() ?? BoardFault();
        faultFor = now != null && now == fault ? faultFor + LessonWalker.FrameTime : 0;
        fault = now;
        if (faultFor >= GraceSeconds)
            locked = $"For {GraceSeconds} s the only thing lit could not be used: {now}.";
    }

    /// <summary>Targets in the room are reached through the cover's opening, which a tap on the room goes through.</summary>
    static string? HintFault()
    {
        if (Scenes.Find<TutorialHintView>() is not { IsRunning: true, Target: { } target } hint || hint.Gesture != HintGesture.Tap
            || TutorialTargets.InTheRestaurant.Contains(StoryPlayer.Step))
            return null;
        var hit = Picking.At(target.Center);
        if (hit is null)
            return $"at {StoryPlayer.Step} nothing takes a tap where the hand points";
        if (hit.Name is "Guard" or "Shade")
            return $"at {StoryPlayer.Step} the lesson's cover lies over what its hand points at";
        return hit.GetInParents<Control>() is { Interactable: false } control ? $"at {StoryPlayer.Step} {control.Object.Path} is lit but disabled" : null;
    }

    static string? BoardFault()
    {
        if (Scenes.Find<Match3GameManager>() is not { IsSetupDone: true, Board: { } board } || board.GetCurrentBoardState() != BoardState.TUTORIAL
            || board.Tutorial.IsTransitionLocked() || board.Tutorial.CurrentStep is not { stepType: Match3TutorialStepType.INTERACTIVE } lesson
            || lesson.tutorialHandTiles.Count == 0 || Scenes.Find<Match3TutorialHand>() is null)
            return null;
        // A swipe moves what lies under its first cell; a tap, as of a tool, may be meant for anything that lies there.
        var at = Vector2Int.Round(lesson.tutorialHandTiles[0].XY());
        var tile = board.AllTiles.Find(tile => tile.Position == at);
        var isUsable = lesson.tutorialHandTiles.Count > 1 ? tile?.GetSwappableEntity(checkLock: false) is not null : tile?.CurrentEntities.Length > 0;
        if (!isUsable)
            return $"at level {board.Level.LevelNum} step {lesson.step} the hand points at {at}, which holds nothing that it could be meant for";
        return null;
    }
}

/*
 * Checks when tweens and delayed calls finish, which values they leave behind and which callbacks
 * run. Callbacks write words through Noting, Step moves the frames on, and AssertNoted compares
 * the words in order and clears them. xUnit makes an instance for each test, so each has a target
 * of its own.
 */
namespace Quenby.Engine.Tests;

public sealed class TweenTests : RunningEngine
{
    readonly SceneObject target = SceneObject.Create("Target");

    [Fact]
    public void Delayed_calls_come_later_in_real_time_and_in_the_order_asked()
    {
        Clock.TimeScale = 0;
        Tween.After(0.1f, Noting("b"));
        Tween.After(0.1f, Noting("c"));
        // The inner call is asked for only once the outer one runs, so a single step is too short
        // for it, yet it must still come before b and c.
        Tween.After(0, () => Tween.After(0, Noting("a")));
        Step();
        AssertNoted("");

        Step(4);
        AssertNoted("a b c");
    }

    [Fact]
    public void A_sequence_reaches_exact_ends_and_every_callback_even_in_one_long_frame()
    {
        var end = new Vector3(0.3f, 0.7f, 0);
        Tween.Sequence()
            .Append(Tween.Move(target, Vector3.One, 0.2f).OnComplete(Noting("moved"))).Join(Tween.Scale(target, 3, 0.1f).Looped(2, yoyo: true))
            .AppendPause(0.1f).AppendCall(Noting("call"))
            .Append(Tween.Path(target, [new Vector3(5, 0, 0), end], 0.3f).Eased(Ease.OutBack))
            .OnComplete(Noting("done"));
        // The one frame of 0.1 seconds becomes 3 seconds of game time, well past the sequence's
        // 0.2 + 0.1 + 0.3 = 0.6 seconds.
        Clock.TimeScale = 30;

        Step(1, seconds: 0.1f);

        AssertNoted("moved call done");
        // Two yoyo loops go to 3 and back, so the scale ends at one.
        Assert.Equal((end, Vector2.One), (target.Position, target.LocalScale));
    }

    [Fact]
    public void A_tween_ends_silently_when_killed_or_when_its_target_or_scene_goes()
    {
        var other = SceneObject.Create("Other");
        Tween.Fade(target, 0, 0.1f).OnComplete(Noting("killed"));
        // This has to come before the later tweens on the same target, or it would end them too.
        Tween.KillAll(target);
        Tween.Fade(other, 0, 0.1f).OnComplete(Noting("destroyed"));
        other.Destroy();
        Tween.Scale(target.SetActive(false), 2, 0.1f).OnComplete(Noting("inactive"));
        Tween.MoveX(target, 90, 9).OnComplete(Noting("completed")).Complete();
        Step(10);
        AssertNoted("completed inactive");

        Tween.After(0.1f, Noting("left behind"));
        Scenes.Load("First");
        Step(10);
        AssertNoted("");
    }

    [Fact]
    public void A_tween_may_complete_itself_from_its_own_update()
    {
        var tween = Tween.MoveX(target, 5, 9).OnComplete(Noting("done"));
        // The tween is completed while it is being updated; the second step would show a callback
        // that ran twice.
        tween.OnUpdate(tween.Complete);
        Step(2);

        AssertNoted("done");
        Assert.Equal(5, target.Position.X);
    }

    [Fact]
    public void A_delayed_call_ends_with_its_scene_even_if_another_scene_stays()
    {
        Scenes.Register("Popup", () => []);
        Tween.After(0.1f, Noting("left behind"));
        Scenes.Load("Popup", LoadMode.Additive);
        Scenes.Unload("First");
        Step(10);

        AssertNoted("");
    }
}

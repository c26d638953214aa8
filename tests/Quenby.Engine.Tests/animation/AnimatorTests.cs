/*
 * Plays clips on a booted engine and reads from the journal of RunningEngine which events came,
 * and in what order. Noting makes the callbacks that write there, Step moves time on, and
 * AssertNoted compares the journal and empties it. The tests cover Animator, ClipPlayer and
 * Particles, all on one target object.
 */
namespace Quenby.Engine.Tests;

public sealed class AnimatorTests : RunningEngine
{
    readonly SceneObject target = SceneObject.Create("Target");

    [Fact]
    public void Events_come_after_the_trigger_once_each_and_in_order_even_when_a_frame_skips_them()
    {
        var animator = target.Add(new Animator().Add(new Clip("idle"))
            .Add(new Clip("burst", 1).AtEnd(Noting("end")).Event(0, Noting("start")).Event(0.5f, Noting("middle")))
            .Add(new Clip("loop", 1).Looping().Event(0.5f, Noting("lap"))));
        // A step of 0.1 seconds now lasts 3 seconds of clip time: it jumps over the whole burst,
        // and passes the middle of the loop at 0.5, 1.5 and 2.5.
        Clock.TimeScale = 30;

        animator.SetTrigger("burst");
        AssertNoted("");
        Step(2, seconds: 0.1f);
        AssertNoted("start middle end");

        animator.SetTrigger("loop");
        Step(1, seconds: 0.1f);
        AssertNoted("lap lap lap");
    }

    [Fact]
    public void Reactivation_within_a_frame_puts_the_pose_back_starts_over_and_drops_the_remaining_events()
    {
        // Runs from within the clip's own event, so the animator is switched off and on while it
        // is still working through that clip.
        var recycle = () => { target.SetActive(false).SetActive(true); };
        var animator = target.Add(new Animator().Add(new Clip("idle"))
            .Add(new Clip("shrink", Frame).Scale(target, (0, 0)).Event(0, recycle).AtEnd(Noting("stale"))));

        animator.SetTrigger("shrink");
        Step(3);

        AssertNoted("");
        Assert.Equal((Vector2.One, "idle"), (target.LocalScale, animator.StateName));
    }

    [Fact]
    public void A_clip_played_backwards_ends_on_its_first_pose()
    {
        var player = target.Add(new ClipPlayer().Add(new Clip("rise", 0.1f).Y(target, (0, 1), (0.1f, 5)).Event(0, Noting("bottom")).AtEnd(Noting("top"))));

        // Played backwards the clip starts at its end, so the end event comes first and the event
        // at 0 last.
        player.Play("rise", speed: -1);
        Step(10);

        AssertNoted("top bottom");
        Assert.Equal((1, false), (target.Position.Y, player.IsPlaying));
    }

    [Fact]
    public void Particles_report_their_stop_once_when_those_below_them_have_gone_too()
    {
        var effect = new Particles { Burst = 3, Life = 0.1f };
        effect.Stopped += Noting("stopped");
        target.Having(effect).CreateChild("Late").Add(new Particles { Burst = 1, Life = 0.1f, StartDelay = 0.3f });

        // After 0.3 seconds the parent's own particles are gone, but the child's only start then
        // and live until 0.4.
        Step(15);
        AssertNoted("");
        Step(30);
        AssertNoted("stopped");
    }
}

/*
 * Checks how routines and main-thread tasks advance with the engine's frames. A test starts its
 * work, moves time on with Step, and compares the words that Note has written, in order, through
 * AssertNoted. That comparison also clears the words, so the next one sees only what came since.
 * Count is the three-part routine that several tests share.
 */
namespace Quenby.Engine.Tests;

public sealed class RoutineTests : RunningEngine
{
    readonly Component owner = SceneObject.Create("Owner").Add<Owner>();

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_passes_through_nested_ones()
    {
        IEnumerator Outer()
        {
            yield return Count("inner", null);
            yield return Wait.Until(() => true);
            Note("outer");
        }

        var routine = owner.StartRoutine(Outer());
        AssertNoted("inner1");
        // The first frame gives inner2. The second gives inner3, ends the inner routine and passes
        // the already true Wait.Until without spending a frame on it.
        Step(2);
        AssertNoted("inner2 inner3 outer");
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Time_scale_stretches_game_waits_but_not_real_ones()
    {
        Clock.TimeScale = 0;
        owner.StartRoutine(Count("game", Wait.Seconds(1)));
        owner.StartRoutine(Count("real", Wait.RealSeconds(1)));
        Step(50);
        AssertNoted("game1 real1 real2");

        Clock.TimeScale = 25;
        // Two frames at 25 times the speed hold as much game time as the 50 frames above held real
        // time: enough for one wait of a second, not for two.
        Step(2);
        AssertNoted("game2");
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_its_iterator_can_be_started_again()
    {
        var steps = Count("n", null);
        owner.StartRoutine(steps);
        owner.Object.SetActive(false).SetActive(true);
        Step(3);
        AssertNoted("n1");

        // The iterator keeps its place after n1, so starting it again goes straight on to n2.
        owner.StartRoutine(steps);
        AssertNoted("n2");
    }

    [Fact]
    public void Tasks_resume_once_a_frame_can_be_cancelled_and_report_their_failures()
    {
        async Task Frames()
        {
            for (var i = 0; i < 2; i++)
            {
                await MainThread.NextFrame();
                Note($"frame{Clock.Frame}");
            }
            throw new InvalidOperationException();
        }
        async Task Delayed(CancellationToken token)
        {
            await MainThread.Delay(30, token);
            Note("late");
        }

        using var scope = MainThread.Enter();
        using var cancellation = new CancellationTokenSource();
        Frames().Forget();
        Delayed(cancellation.Token).Forget();
        Step();
        cancellation.Cancel();
        Step(3);

        // There is a single error: the exception that ends Frames is reported, the cancelled delay
        // is not.
        AssertNoted("frame1 frame2 error");
    }

    [Fact]
    public void A_routine_goes_on_after_a_task_that_failed_and_the_failure_is_logged()
    {
        IEnumerator Waiting()
        {
            yield return Task.FromException(new InvalidOperationException());
            Note("after");
        }

        owner.StartRoutine(Waiting());
        Step();
        AssertNoted("error after");
    }

    IEnumerator Count(string name, Wait? between)
    {
        Note(name + 1);
        yield return between;
        Note(name + 2);
        yield return between;
        Note(name + 3);
    }

    sealed class Owner : Component;
}

/*
 * Checks when components are told that they wake, activate, start, tick, deactivate, quit and are
 * destroyed, and how scene loading fits into that order. Probe components turn each call into a
 * note such as "a.wake", and AssertNoted compares the notes since the last check. Adding,
 * activating and DestroyNow act at once, whereas Destroy, Load and Unload take effect during the
 * next Step. Two listener components share the static Bell event to show when subscriptions end.
 */
namespace Quenby.Engine.Tests;

public sealed class LifecycleTests : RunningEngine
{
    [Fact]
    public void A_component_wakes_at_its_first_activation_and_is_destroyed_when_the_frame_ends()
    {
        var parent = Scenes.Active.Add(Probed("a").With(Probed("b")).Hidden());
        Step();
        AssertNoted("");

        parent.SetActive(true);
        // The parent wakes and activates before its child does either. Starting waits for the next
        // step, where both start before either ticks.
        AssertNoted("a.wake a.on b.wake b.on");
        Step();
        AssertNoted("a.start b.start a.tick b.tick");
        parent.SetActive(false).SetActive(true);
        // A second activation neither wakes nor starts the components again.
        AssertNoted("a.off b.off a.on b.on");

        parent.Destroy();
        // Destroy only marks the object: it lives on and ticks once more before the frame ends.
        Assert.True(parent.IsAlive());
        Step();
        AssertNoted("a.tick b.tick a.off b.off a.destroy b.destroy");
        Assert.False(parent.Children[0].IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_that_its_dying_parent_hands_back_stays_whole(bool withItsScene)
    {
        var (pool, lent) = (Scenes.Persistent.Add(new SceneObject("Pool").Hidden()), Probed("lent"));
        // The borrower's destroy handler moves its child into the pool while the borrower is
        // dying. This works because a parent is told of its destruction before its children.
        var borrower = Scenes.Active.Add(new SceneObject("Borrower").With(lent).Having(new Probe(what =>
        {
            if (what == "destroy")
                lent.SetParent(pool);
        })));
        Step();
        AssertNoted("lent.wake lent.on lent.start lent.tick");

        if (withItsScene)
            Scenes.Load("First");
        else
            borrower.DestroyNow();
        Step();
        pool.SetActive(true);
        // The pool is hidden, so the child is off until the pool is activated. No destroy or
        // second wake may appear in between.
        AssertNoted("lent.off lent.on");
    }

    [Fact]
    public void A_handler_that_throws_stops_nobody_else()
    {
        Scenes.Active.Add(new SceneObject("").Having(new Thrower()).With(Probed("a")));
        Step();

        // The first error is from the wake and the second from the tick. The child is still told
        // everything, and the thrower still gets its tick after the failed wake.
        AssertNoted("error a.wake a.on a.start error a.tick");
    }

    [Fact]
    public void A_single_load_waits_a_frame_and_ends_the_old_scenes_before_the_new_one_wakes()
    {
        Scenes.Register("Next", () => [Probed("new")]);
        Scenes.Active.Add(Probed("old"));
        Scenes.KeepAcrossScenes(SceneObject.Create("Kept"));
        Step();
        AssertNoted("old.wake old.on old.start old.tick");

        // The scene is found under its last path segment, "Next". Load only requests the change,
        // so the old scene is still there until the step.
        var loading = Scenes.Load("Scenes/Next");
        Assert.False(loading.IsDone);
        Step();

        AssertNoted("old.off old.destroy new.wake new.on new.start new.tick");
        Assert.Equal("Next", Scenes.Active.Name);
        Assert.NotNull(Scenes.FindObject("Kept"));
    }

    [Fact]
    public void An_additive_scene_leaves_its_host_active_and_the_last_scene_cannot_be_unloaded()
    {
        Scenes.Register("Popup", () => []);
        Scenes.Load("Popup", LoadMode.Additive);
        Step();
        Assert.Equal(("First", true), (Scenes.Active.Name, Scenes.IsLoaded("Popup")));

        // Popup goes first, which leaves First as the last scene; the request to unload it is then
        // ignored.
        Scenes.Unload("Popup");
        Scenes.Unload("First");
        Step();

        Assert.Equal("First", Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void Quitting_tells_the_components_then_the_application_and_only_then_destroys()
    {
        Scenes.Active.Add(Probed("a"));
        Application.Quitting += Noting("quitting");

        GameLoop.Quit();

        // No step ran before quitting, so the component has woken and activated but was never
        // started.
        AssertNoted("a.wake a.on a.quit quitting a.off a.destroy");
    }

    [Fact]
    public void A_component_listens_through_deactivations_and_lets_go_when_it_is_destroyed()
    {
        var listener = Scenes.Active.Add(new SceneObject("Listener").Having(new Listener(() => Note("heard"))));
        Step();
        listener.SetActive(false).SetActive(true);
        Bell?.Invoke();

        listener.DestroyNow();
        Bell?.Invoke();

        // Only one note is expected: the off and on did not subscribe a second time, and after the
        // destruction nobody listens.
        AssertNoted("heard");
        Assert.Null(Bell);
    }

    [Fact]
    public void A_component_listens_while_it_runs_and_lets_go_at_each_deactivation()
    {
        var listener = Scenes.Active.Add(new SceneObject("Listener").Having(new ActiveListener(() => Note("heard"))));
        Step();
        Bell?.Invoke();
        listener.SetActive(false);
        Bell?.Invoke();
        listener.SetActive(true);
        Bell?.Invoke();

        listener.DestroyNow();

        // Of the three rings, the middle one comes while the listener is inactive. DestroyNow then
        // ends the subscription of a listener that is still active.
        AssertNoted("heard heard");
        Assert.Null(Bell);
    }

    /// <summary>
    /// Static, so a listener left behind would be heard in later tests. An event without handlers
    /// is null, which is what the tests check at the end.
    /// </summary>
    static event Action? Bell;

    SceneObject Probed(string name) => new SceneObject(name).Having(new Probe(what => Note($"{name}.{what}")));

    /// <summary>
    /// Passes the name of each lifecycle call to the given action, which can also act on it, as the
    /// borrower's does.
    /// </summary>
    sealed class Probe(Action<string> note) : Component
    {
        protected override void OnWake() => note("wake");
        protected override void OnActivated() => note("on");
        protected internal override void OnStart() => note("start");
        protected internal override void OnTick() => note("tick");
        protected override void OnDeactivated() => note("off");
        protected override void OnDestroy() => note("destroy");
        protected internal override void OnQuit() => note("quit");
    }

    /// <summary>Listens to the bell from its waking, as a pooled effect listens to its particles.</summary>
    sealed class Listener(Action heard) : Component
    {
        /// <summary>
        /// An event cannot be passed as a value in C#, so the two lambdas tell Listening how to
        /// subscribe now and how to unsubscribe at destruction.
        /// </summary>
        protected override void OnWake() => Listening.On(heard, h => Bell += h, h => Bell -= h);
    }

    /// <summary>Listens to the bell while it is active, as a window listens to its close button.</summary>
    sealed class ActiveListener(Action heard) : Component
    {
        /// <summary>
        /// This runs at each activation, so WhileActive has to unsubscribe at each deactivation, or
        /// the handlers would pile up.
        /// </summary>
        protected override void OnActivated() => WhileActive.On(heard, h => Bell += h, h => Bell -= h);
    }

    sealed class Thrower : Component
    {
        protected override void OnWake() => throw new InvalidOperationException();
        protected internal override void OnTick() => throw new InvalidOperationException();
    }
}

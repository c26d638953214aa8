/*
 * Checks that a Subscriptions bag undoes what was subscribed through it, and nothing else. The
 * tests cover its three forms: a pair of actions, a handler with its event's add and remove, and a
 * listener on a Signal. The two events are static and outlive a test, so each test leaves its
 * event empty.
 */
namespace Quenby.Engine.Tests;

public sealed class SubscriptionsTests
{
    static event Action? Hub;

    [Fact]
    public void Clearing_undoes_every_subscription_newest_first_and_only_once()
    {
        var log = new List<string>();
        var bag = new Subscriptions();
        // Add runs the first action at once and keeps the second for clearing.
        bag.Add(() => { Hub += Count; log.Add("+a"); }, () => { Hub -= Count; log.Add("-a"); });
        bag.Add(() => log.Add("+b"), () => log.Add("-b"));
        Assert.Equal(1, Hub?.GetInvocationList().Length);

        bag.Dispose();
        // Dispose has already emptied the bag, so this adds nothing to the log.
        bag.Clear();

        Assert.Null(Hub);
        Assert.Equal(["+a", "+b", "-b", "-a"], log);
        Assert.Equal(0, bag.Count);
    }

    [Fact]
    public void The_short_form_removes_the_handler_it_added_and_leaves_the_others()
    {
        var heard = new List<int>();
        void First(int value) => heard.Add(value);
        Action<int> kept = value => heard.Add(-value);
        Numbers += kept;
        var bag = new Subscriptions();
        // The bag passes the same delegate to both lambdas, which is why the event can find it
        // again and remove it.
        bag.On<Action<int>>(First, h => Numbers += h, h => Numbers -= h);
        Numbers?.Invoke(1);

        bag.Clear();
        Numbers?.Invoke(2);
        Numbers -= kept;

        // The kept handler negates its value, so -1 and -2 are its own, and 1 comes from the bag's
        // handler before clearing.
        Assert.Equal([-1, 1, -2], heard);
        Assert.Null(Numbers);
    }

    [Fact]
    public void A_widget_signal_hears_its_listener_until_the_bag_is_cleared_and_keeps_its_wiring_and_other_listeners()
    {
        var heard = new List<string>();
        var (clicked, picked) = (new Signal(), new Signal<int>());
        clicked.Wire(() => heard.Add("wired"));
        picked.Add(value => heard.Add($"kept {value}"));
        var bag = new Subscriptions();
        bag.On(clicked, () => heard.Add("clicked"));
        bag.On(picked, value => heard.Add($"picked {value}"));
        clicked.Raise();
        picked.Raise(1);

        bag.Clear();
        clicked.Raise();
        picked.Raise(2);

        // What was wired is heard before the listener and outlasts the bag, as does the listener
        // added directly to the other signal.
        Assert.Equal(["wired", "clicked", "kept 1", "picked 1", "wired", "kept 2"], heard);
    }

    static event Action<int>? Numbers;

    static void Count() { }
}

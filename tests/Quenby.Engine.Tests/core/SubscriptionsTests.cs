namespace Quenby.Engine.Tests;

public sealed class SubscriptionsTests
{
    static event Action? Hub;

    [Fact]
    public void Clearing_undoes_every_subscription_newest_first_and_only_once()
    {
        var log = new List<string>();
        var bag = new Subscriptions();
        bag.Add(() => { Hub += Count; log.Add("+a"); }, () => { Hub -= Count; log.Add("-a"); });
        bag.Add(() => log.Add("+b"), () => log.Add("-b"));
        Assert.Equal(1, Hub?.GetInvocationList().Length);

        bag.Dispose();
        bag.Clear();

        Assert.Null(Hub);
        Assert.Equal(["+a", "+b", "-b", "-a"], log);
        Assert.Equal(0, bag.Count);
    }

    static void Count() { }
}

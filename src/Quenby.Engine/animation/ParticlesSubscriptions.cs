namespace Quenby.Engine;

/// <summary>What a pooled or one-shot effect listens to, written short.</summary>
public static class ParticlesSubscriptions
{
    /// <summary>Runs <paramref name="handler"/> each time <paramref name="particles"/> have stopped, until the bag is let go of.</summary>
    public static void OnStopped(this Subscriptions bag, Particles particles, Action handler) =>
        bag.On(handler, h => particles.Stopped += h, h => particles.Stopped -= h);
}

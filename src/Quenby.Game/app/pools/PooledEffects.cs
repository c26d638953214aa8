namespace Quenby;

// Pools are keyed by component type, so each pooled effect has a component of its own.

public sealed class CoinVfx : Component
{
    public void SetPosition(Vector3 position) => Object.Position = position;
}

public sealed class ItemReceiveGlowVfx : Component;

public sealed class SmallSmokeVfx : Component;

public sealed class LargeSmokeVfx : Component;

public sealed class LargeSmokeConfettiVfx : Component;

public sealed class Restaurant1SmokeVfx : Component;

public sealed class Restaurant2SmokeVfx : Component;

public sealed class Restaurant3SmokeVfx : Component;

public sealed class FloorDecorLeftSmokeVfx : FloorDecorSmokeVfx;

public sealed class FloorDecorRightSmokeVfx : FloorDecorSmokeVfx;

/// <summary>A puff beside placed furniture.</summary>
public abstract class FloorDecorSmokeVfx : OneShotVfx;

/// <summary>A particle effect that plays once and tells when it has died away, most often so that it can go back to its pool.</summary>
public abstract class OneShotVfx : Component
{
    public event Action? onParticleSystemStoppedEvent;

    /// <summary>Replaces every subscriber.</summary>
    public void SetOnParticleSystemStoppedEvent(Action? action) => onParticleSystemStoppedEvent = action;

    protected override void OnWake() => Listening.OnStopped(Object.Require<Particles>(), () => onParticleSystemStoppedEvent?.Invoke());
}

/// <summary>Tells its subscribers, once each, that the particle effect has stopped.</summary>
public sealed class ParticleSystemHandler : Component
{
    public bool ifAutoDestroyOnStop = true;

    public event Action? OnParticleSystemStoppedEvent;

    protected override void OnWake() => Listening.OnStopped(Object.Require<Particles>(), OnParticleSystemStopped);

    void OnParticleSystemStopped()
    {
        var subscribers = OnParticleSystemStoppedEvent;
        OnParticleSystemStoppedEvent = null;
        subscribers?.Invoke();
        if (ifAutoDestroyOnStop)
            Object.Destroy();
    }
}

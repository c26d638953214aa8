namespace Quenby;

/// <summary>One pooled portal. It reports to whoever opened it last, and to nobody if it is taken back early.</summary>
public sealed class AITeleportVFXView : Component
{
    public Particles particles = null!;

    Action<AITeleportVFXView>? onFinished;

    public void SetOnParticleSystemFinishedPlayingAction(Action<AITeleportVFXView> callback) => onFinished = callback;

    protected override void OnWake() => Listening.OnStopped(particles, () => onFinished?.Invoke(this));

    protected override void OnDeactivated() => onFinished = null;
}

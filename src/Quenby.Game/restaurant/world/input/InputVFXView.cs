/*
 * Builds and plays the touch effect that the pool lends out. The template hangs the sparks under
 * the ring, so moving the ring moves both. The ring's particle system is also the one whose stop
 * is listened for, and that stop runs the callback of the latest play.
 */
namespace Quenby;

/// <summary>The ring and sparks where a tap lands.</summary>
public sealed class InputVFXView : BaseUIWindow
{
    public Particles touchFXParticleSystem = null!;

    Action? onParticleSystemFinishedPlaying;

    public void PlayVFX(Vector2 screen, Action onFinished)
    {
        // Replaced before playing, because a reused view still holds the callback of its previous
        // play.
        onParticleSystemFinishedPlaying = onFinished;
        touchFXParticleSystem.Object.ScreenPosition = screen;
        touchFXParticleSystem.Play();
    }

    /// <summary>
    /// Subscribes once on waking and reads the field only when the particles stop, so a reuse needs
    /// no new subscription.
    /// </summary>
    protected override void OnWake() => Listening.OnStopped(touchFXParticleSystem, () => onParticleSystemFinishedPlaying?.Invoke());

    [Template(InputVFXUIController.VFX_ASSET_ID, AssetLabels.Common)]
    static SceneObject Build()
    {
        var ring = new Particles
        {
            Sprites = [Sprites.Get("Fx_World_Ring")], Burst = 1, Life = 0.35f, Size = 110, InRealTime = true,
            SizeOverLife = [(0, 0.25f), (1, 1, Ease.OutQuad)], AlphaOverLife = [(0.2f, 0.9f), (1, 0)],
        };
        var sparks = new Particles
        {
            Sprites = [Sprites.Get("Fx_World_Twinkle")], Colors = [Color.White, Color.Hex(0xFFE27A)], InRealTime = true,
            Burst = 6, Life = (0.3f, 0.5f), Speed = (160, 320), Drag = 5, Size = (18, 30), SizeOverLife = [(0.3f, 1), (1, 0.2f)],
        };
        return Ui.Full("Touch")
            .With(new SceneObject("Ring").Having(ring).With(new SceneObject("Sparks").Having(sparks)))
            .Having(new InputVFXView { touchFXParticleSystem = ring, PriorityOrder = CanvasOrder.EFFECTS });
    }
}

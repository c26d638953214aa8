/*
 * Supplies what the power-up kinds build on: the icon lookup, a rig with common clips, and helpers
 * that add rays or a circling partner to a clip. A kind calls Rig and then adds its own idle,
 * which the shared clips lead into by name, and its activate and destroy clips. Clips report
 * through the helper that Rig gives to both the stage and the view. The views start clips by the
 * same names, so a rename has to be made on both sides.
 */
namespace Match3;

/// <summary>The five power-ups. Each kind's own clips are in a part of this class named after it.</summary>
static partial class PowerupTemplates
{
    const string Glow = "Match3_Fx_Glow";
    const string Rays = "Match3_Fx_Rays";

    public static string IconOf(PowerUpType type) => type switch
    {
        PowerUpType.CHICK => "Icon_Match3_Powerup_Chick",
        PowerUpType.SHARK_H => "Icon_Match3_Powerup_Shark_H",
        PowerUpType.SHARK_V => "Icon_Match3_Powerup_Shark_V",
        PowerUpType.LION => "Icon_Match3_Powerup_Lion",
        PowerUpType.LAMI => "Icon_Match3_Powerup_Lami",
        _ => "",
    };

    /// <summary>A rig with the clips that all kinds share. It pops into view whenever it leaves its pool.</summary>
    static EntityRig<T> Rig<T>(string spriteName, Color aura, PowerupViewHelper? helper = null, bool spriteMoves = false)
        where T : PowerupView, new()
    {
        var rig = new EntityRig<T>(spriteName, BoardArt.PowerupOrder, spriteMoves);
        // Attached before any clip is built, because clip events take their methods from this
        // instance. Sharks pass their own helper, which also starts the reset timer on activation.
        var relay = rig.View.powerupViewHelp = rig.Stage.Add(helper ?? new PowerupViewHelper());
        BoardArt.Sprite(rig.Body, Glow, -1, aura.WithAlpha(0.6f), additive: true).Object.LocalScale = new Vector2(1.45f);
        var rays = rig.Prop(Rays, -2, aura, additive: true).Object;
        // Booster reports through OnBoosterAppeared and not OnActivationCompleted, so a shark's
        // entrance does not start its reset timer. Hide names no following clip, unlike show,
        // which goes back to idle.
        rig.Animator
            .Add(new Clip("appear", 0.36f)
                .Scale(rig.Body, (0, 0.3f), (0.16f, 1.35f, Ease.OutQuad), (0.36f, 1))
                .Flash(rig.Sprite, (0, 1), (0.3f, 0)), next: "idle")
            .Add(new Clip("booster", 0.7f)
                .Scale(rig.Body, (0, 0), (0.25f, 1.9f, Ease.OutBack), (0.45f, 1.8f), (0.6f, 0.9f, Ease.InQuad), (0.7f, 1))
                .Alpha(rays, (0, 0), (0.2f, 1), (0.6f, 0)).Scale(rays, (0, 1), (0.4f, 3.4f)).Rotation(rays, (0, 0), (0.7f, 70))
                .AtEnd(relay.OnBoosterAppeared), next: "idle")
            .Add(new Clip("hide").Alpha(rig.Body, (0, 0)))
            .Add(new Clip("show", 0.15f).Scale(rig.Body, (0, 1.4f), (0.15f, 1)), next: "idle")
            .Add(rig.Hint(), next: "idle")
            .Add(rig.Land(), next: "idle")
            .Add(rig.PreLami());
        return rig;
    }

    /// <summary>
    /// The caller must add its own AtEnd, since Lami and the lion finish with the full reset and a
    /// shark with the completion callback. Pass the body's scale at that moment as fromScale, as
    /// Lami does with 1.7, or the body jumps first.
    /// </summary>
    static Clip Vanish<T>(EntityRig<T> rig, EffectRecipe effect, float fromScale = 1) where T : PowerupView, new() =>
        new Clip("destroy", 0.22f)
            .Scale(rig.Body, (0, fromScale), (0.22f, 0, Ease.InBack))
            .Flash(rig.Sprite, (0, 0), (0.12f, 1))
            .Event(0, () => rig.View.Emit(effect));

    /// <summary>Turning rays that swell until the blast and are gone just after it.</summary>
    static Clip Gathering(this Clip clip, SpriteRenderer rays, float blast, float size) => clip
        .Alpha(rays.Object, (0, 0), (blast * 0.6f, 0.7f), (blast, 0.7f), (blast + 0.2f, 0))
        .Scale(rays.Object, (0, 1), (blast, size), (blast + 0.2f, size * 1.4f))
        .Rotation(rays.Object, (0, 0), (clip.Length, 160 * clip.Length, Ease.Linear));

    /// <summary>A partner that circles faster and faster, and falls into the middle for the blast.</summary>
    static Clip Orbiting(this Clip clip, SpriteRenderer partner, float blast, float radius, float startAngle = 0)
    {
        const float Turns = 2;
        var orbiter = partner.Object;
        return clip
            .Alpha(orbiter, (0, 1), (blast - 0.05f, 1), (blast, 0))
            .Scale(orbiter, (0, 1), (blast / 2, 1.5f), (blast, 1))
            .Drive(time =>
            {
                // The share of the way to the blast, held at 1 afterwards so that the partner
                // stays in the middle. Blast must be above zero.
                var share = MathF.Min(time / blast, 1);
                // The angle is in half turns and grows with the square of share: half way to the
                // blast the partner has made half a turn, and the other one and a half follow in
                // the remaining time.
                var (sin, cos) = float.SinCosPi(2 * Turns * share * share + startAngle / 180);
                // The distance is zero at the start, the full radius half way and zero again at
                // the blast. Max keeps a rounding error below zero from turning the root into NaN.
                orbiter.LocalPosition = new Vector3(cos, sin, 0) * radius * MathF.Sqrt(MathF.Max(0, float.SinPi(share)));
            });
    }
}

/*
 * Builds the lion's power-up, whose blasts, alone, with a shark or with a second lion, come from
 * one clip builder, Roar. Roar times everything from the blast: the body swells and shivers up to
 * it, then the effect, the board shake and the activation callback fire together, and the end of
 * the clip calls the full reset. The pairings add an orbiting partner and, for a shark, four
 * dashes on the same clock. PowerupViewLion triggers these clips by name.
 */
namespace Match3;

static partial class PowerupTemplates
{
    /// <summary>
    /// About the reach of a blast's light, in cells. A crowd of lions that go off together gains nothing from more blasts than that leaves,
    /// and each of them costs a board's worth of pixels.
    /// </summary>
    const float BlastSpacing = 3.5f;

    [Template("Match3_Powerup_Lion.prefab", AssetLabels.Match3)]
    static SceneObject Lion()
    {
        const float PairedBlast = 0.9f;
        // Cells per second: the interval is the time a shark takes for one cell.
        const float SharkSpeed = 1 / ComponentConfig.LION_SHARK_INTERVAL_TIME;
        var rig = Rig<PowerupViewLion>(IconOf(PowerUpType.LION), BoardArt.Fire);
        var rays = rig.Prop(Rays, -2, BoardArt.Gold, additive: true);

        // With this linger the clip runs to 1.65 s instead of 1.3 s, which gives the sharks more
        // time before its end resets the view.
        var withShark = Roar(rig, "withShark", PairedBlast, 2.4f, EffectRecipes.LionBlast, linger: 0.75f)
            .Gathering(rays, PairedBlast, 6)
            .Orbiting(rig.Prop("Match3_Shark_Dash", 1), PairedBlast, 1.8f);
        // Dashing changes the clip in place, so its result can be dropped. The sharks appear at
        // 0.8 s, the latest that Dashing's key at launch - 0.1 allows.
        for (var heading = 0; heading < 360; heading += 90)
            withShark.Dashing(rig.Stage, heading, PairedBlast, SharkSpeed, 2.6f, PairedBlast - 0.1f);

        rig.Animator
            .Add(new Clip("idle", 1.6f).Looping()
                .Scale(rig.Body, (0, 1), (0.8f, 1.07f), (1.6f, 1))
                .Rotation(rig.Body, (0, -3), (0.8f, 3), (1.6f, -3)))
            .Add(Roar(rig, "activate", 0.38f, 1.7f, EffectRecipes.LionBlast).Gathering(rays, 0.38f, 3.5f))
            .Add(withShark)
            .Add(Roar(rig, "withLion", PairedBlast, 3, EffectRecipes.PrideBlast)
                .Gathering(rays, PairedBlast, 8)
                .Orbiting(rig.Prop(IconOf(PowerUpType.LION), 1), PairedBlast, 2))
            .Add(Vanish(rig, EffectRecipes.ChickImpact).AtEnd(rig.View.powerupViewHelp.OnDestroyResetFully));
        return rig.Root;
    }

    /// <summary>
    /// Linger must be at least 0.4, because the fade and the last scale key end 0.4 s after the
    /// blast. With a size of 1.7 the body swells to 1.7, dips to 1.36 at the blast and bursts to
    /// 2.55 within 0.1 s.
    /// </summary>
    static Clip Roar(EntityRig<PowerupViewLion> rig, string name, float blast, float size, EffectRecipe effect, float linger = 0.4f)
    {
        var view = rig.View;
        return new Clip(name, blast + linger)
            .Sprite(rig.Sprite, (0, rig.Sprite.Sprite), (blast, Sprites.Get("Match3_Lion_Roar")))
            .Scale(rig.Body, (0, 1), (blast - 0.1f, size), (blast, size * 0.8f), (blast + 0.1f, size * 1.5f, Ease.OutBack),
                (blast + 0.4f, size * 1.7f))
            .Rotation(rig.Body, BoardArt.Shiver(0, blast, 13, (int)(blast * 16)))
            .Flash(rig.Sprite, (blast / 2, 0), (blast, 0.7f), (blast + 0.08f, 0))
            .Alpha(rig.Body, (blast + 0.22f, 1), (blast + 0.4f, 0))
            .Event(blast, () => view.Emit(effect, spacing: BlastSpacing))
            .Event(blast, () => view.ShakeBoard(0.08f * size))
            .Event(blast, view.powerupViewHelp.OnActivationCompleted)
            .AtEnd(view.powerupViewHelp.OnDestroyResetFully);
    }
}

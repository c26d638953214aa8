/*
 * Builds Lami's power-up and the star trail that she throws, both as scene objects. The shared rig
 * supplies the body and the common clips, and the clips added here lead from idle through activate
 * into a casting loop that runs until another clip is triggered. That path reports nothing. The
 * lamicombo clip instead calls the view's helper at the blast and again at its end, and destroy
 * calls it at its end, so the callbacks must be registered before those clips play.
 */
namespace Match3;

static partial class PowerupTemplates
{
    /// <summary>
    /// Activate ends at this body scale, casting starts and ends on it, and destroy shrinks from
    /// it, so the body does not jump in size where one clip takes over from another.
    /// </summary>
    const float CastingScale = 1.7f;

    [Template("Match3_Powerup_Lami.prefab", AssetLabels.Match3)]
    static SceneObject Lami()
    {
        // Seconds from the start of lamicombo to its blast. The clip lasts 1.9 s: the body fades
        // from 1.5 to 1.8 s, and only after that does the end of the clip reset the view.
        const float Blast = 1.4f;
        var rig = Rig<PowerupViewLami>("Match3_Lami_Body", BoardArt.Blush, spriteMoves: true);
        var (view, lami) = (rig.View, rig.Sprite);
        lami.SortingOrder = 1;
        var ring = BoardArt.Sprite(rig.Body, "Match3_Lami_Ring").Object;
        var rays = rig.Prop(Rays, -2, BoardArt.Blush, additive: true);
        var joy = Sprites.Get("Match3_Lami_Joy");

        // Bobbing and wobbling move the sprite's own object, while scaling acts on the body. The
        // ring hangs from the body, so it swells with Lami but keeps to its own spin.
        rig.Animator
            .Add(new Clip("idle", 4).Looping()
                .Rotation(ring, (0, 0), (4, -360, Ease.Linear))
                .Y(lami.Object, (0, 0), (1, 0.035f), (2, 0), (3, 0.035f), (4, 0)))
            .Add(new Clip("activate", 0.45f)
                .Sprite(lami, (0, lami.Sprite), (0.12f, joy))
                .Scale(rig.Body, (0, 1), (0.1f, 0.85f), (0.45f, CastingScale, Ease.OutBack))
                .Rotation(ring, (0, 0), (0.45f, -360, Ease.InQuad))
                .Alpha(rays.Object, (0, 0), (0.45f, 1)).Scale(rays.Object, (0, 1), (0.45f, 4)), next: "casting")
            .Add(new Clip("casting", 0.5f).Looping()
                .Sprite(lami, (0, joy))
                .Scale(rig.Body, (0, CastingScale), (0.25f, CastingScale * 1.08f), (0.5f, CastingScale))
                .Rotation(lami.Object, (0, 0), (0.125f, 9), (0.375f, -9), (0.5f, 0))
                .Rotation(ring, (0, 0), (0.5f, -360, Ease.Linear))
                .Alpha(rays.Object, (0, 1)).Scale(rays.Object, (0, 4)).Rotation(rays.Object, (0, 0), (0.5f, 60, Ease.Linear)))
            .Add(new Clip("lamicombo", Blast + 0.5f)
                .Sprite(lami, (0, joy))
                .Scale(rig.Body, (0, 1), (Blast - 0.15f, 3.2f), (Blast, 2.4f), (Blast + 0.4f, 5.5f, Ease.OutCubic))
                .Alpha(rig.Body, (Blast + 0.1f, 1), (Blast + 0.4f, 0))
                .Flash(lami, (Blast - 0.4f, 0), (Blast, 0.8f), (Blast + 0.1f, 0))
                .Rotation(ring, (0, 0), (Blast, -1800, Ease.InQuad))
                .Gathering(rays, Blast, 11)
                .Orbiting(rig.Prop(IconOf(PowerUpType.LAMI), 2), Blast, 2.4f)
                .Event(0, () => view.Emit(EffectRecipes.RainbowGathering))
                .Event(Blast, () => view.Emit(EffectRecipes.RainbowNova))
                .Event(Blast, () => view.ShakeBoard(0.3f))
                .Event(Blast, view.powerupViewHelp.OnActivationCompleted)
                .AtEnd(view.powerupViewHelp.OnDestroyResetFully))
            .Add(Vanish(rig, EffectRecipes.RainbowPop, CastingScale).Sprite(lami, (0, joy))
                .AtEnd(view.powerupViewHelp.OnDestroyResetFully));
        return rig.Root;
    }

    [Template(ComponentConfig.LAMI_TRAIL_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject LamiTrail()
    {
        var root = Emitters.Comet(Color.White, BoardArt.Rainbow);
        var ribbon = new LineRenderer { Sprite = Sprites.Get("Match3_Fx_Beam"), Width = 0.25f, EndWidth = 0.7f, SortingOrder = -2 };
        // The same ribbon is both attached for drawing and handed to the view, which rewrites its
        // points during the flight.
        return root.Having(ribbon).Having(new PowerupViewLamiTrail { ribbon = ribbon });
    }
}

/*
 * Registers effects under addresses, each method building one new instance. Those made by Pooled
 * stack emitter layers under one root and put a component of the wanted type on that root. The
 * double hatching joins two complete effects, the win trail is a looping comet, and the arrow is a
 * single emitter that does not play when it is activated.
 */
using static Match3.BoardArt;
using static Match3.Emitters;

namespace Match3;

/// <summary>The effects that the board takes from its pools.</summary>
static class EffectTemplates
{
    [Template(ComponentConfig.POWERUP_COMBO_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject ComboAppear() => Pooled<ComboAppearVfx>(
        Flash(3, Gold, 0.35f), Ring(2.6f, Color.White), Sparks(10, 0.6f, 1.3f, Gold, Color.White));

    /// <summary>
    /// Plays in two beats. The gold flash and ring start at once; the white ring and the stars
    /// start at 0.4 s, while the gold is still fading, and the last stars are gone by about 1.1 s.
    /// </summary>
    [Template(ComponentConfig.BOOSTER_SPAWNING_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject BoosterSpawning() => Pooled<BoosterSpawningVfx>(
        Flash(3.5f, Gold, 0.6f), Ring(3, Gold, 0.5f), Ring(3.4f, Color.White, 0.5f).After(0.4f),
        Spray("Match3_Fx_Star", 12, 0.42f, 1.7f, Rainbow).After(0.4f));

    [Template(ComponentConfig.LION_SHARK_COMBO_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject LionSharkBurst() => Pooled<ComboLionSharkPieceVfx>(
        Puffs(8, 1.1f, 1.4f, Fire, Gold, Water), Bang(3.2f, 0.3f), Ring(4, Gold));

    /// <summary>
    /// The puffs get an upward pull of 9, which makes them rise like steam instead of stopping
    /// where Spray's drag leaves them.
    /// </summary>
    [Template(ComponentConfig.MICROWAVE_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject MicrowaveBurst() => Pooled<CheatViewMicrowavePieceVfx>(
        Flash(2.4f, Fire, 0.4f), Ring(1.7f, Gold), Puffs(3, 0.55f, 0.5f).Tuned(steam => steam.Gravity = new Vector2(0, 9)),
        Sparks(3, 0.45f, 0.7f, Gold));

    [Template(ComponentConfig.CHICK_4_TILE_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject Hatching() => Pooled<PowerupViewChick4TileVfx>(
        Flash(3, Gold), Ring(3.2f, Gold), Bang(2), EffectRecipes.Eggshell(), EffectRecipes.Feathers(9, 1.4f));

    [Template(ComponentConfig.CHICK_10_TILE_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject DoubleHatching()
    {
        // Called without layers, Pooled yields a root that carries only its own emitter and the
        // component; what is seen comes from the two halves.
        var root = Pooled<PowerupViewChick10TileVfx>();
        // The halves stand one cell apart, at -1 and 0, so the middle of the pair lies half a cell
        // to the left of the root's position.
        foreach (var (name, x) in new[] { ("Left", -1), ("Right", 0) })
        {
            var half = Effect(Flash(4.5f, Gold), Ring(4.4f, Gold), Bang(3.2f, 0.3f), EffectRecipes.Feathers(14, 2));
            (half.Name, half.LocalPosition) = (name, new Vector3(x, 0, 0));
            half.SetParent(root);
        }
        return root;
    }

    [Template(ComponentConfig.WIN_TRAIL_FX_ADDRESS, AssetLabels.Match3)]
    static SceneObject WinTrail()
    {
        // The first colour tints the glow, and the other three are those of the sparks. The trail
        // loops, so unlike the bursts it does not run out by itself.
        var root = Comet(Gold, Gold, Fire, Color.White);
        root.Add<MoveToPowerupVfx>();
        return root;
    }

    /// <summary>Points left until it is turned.</summary>
    [Template(ComponentConfig.GRAVITATIONAL_ARROW_ADDRESS, AssetLabels.Match3)]
    static SceneObject GravityArrow() => new SceneObject("Arrow").Add(new Particles
    {
        Sprites = [Sprites.Get("Match3_Arrow")],
        SortingLayer = ComponentConfig.SORTING_LAYER_VFX,
        PlaysOnActivation = false,
        Burst = 1,
        Life = 0.75f,
        Size = 0.75f,
        Speed = 0.35f,
        Direction = 180,
        AlphaOverLife = [(0, 0), (0.3f, 0.95f), (0.55f, 0.95f), (1, 0)],
    }).Object;

    /// <summary>
    /// The component sits on the same object as the root emitter that reports the end of all
    /// layers, and that object is what is returned.
    /// </summary>
    static SceneObject Pooled<T>(params Particles[] layers) where T : Component, new() => Effect(layers).Add<T>().Object;
}

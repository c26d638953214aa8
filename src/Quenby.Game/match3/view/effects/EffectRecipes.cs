/*
 * Defines one-shot bursts as delegates, each of which builds a new scene object from emitter
 * layers when it is called. BoardEffects uses the delegate as the key to its spare and playing
 * instances, so a recipe is held in a static field and passed around as the same object; a
 * delegate made anew for each call could miss the spares. Squashed and Blast build families of
 * effects from a few parameters, and some emitters are shared with the pooled effects.
 */
using static Match3.BoardArt;
using static Match3.Emitters;

namespace Match3;

/// <summary>Builds one instance of a one-shot effect.</summary>
public delegate SceneObject EffectRecipe();

/// <summary>The one-shot effects that clips play through <see cref="BoardEffects"/>.</summary>
static class EffectRecipes
{
    const string Crumb = "Match3_Fx_Crumb";
    const string Shard = "Match3_Fx_Shard";
    const string Star = "Match3_Fx_Star";
    const string Confetti = "Match3_Fx_Confetti";

    static readonly Color Dust = Color.Hex(0xFFE9C8);
    static readonly Color Ember = Color.Hex(0xFF5A24);

    /// <summary>Each food bursts into its own juice and morsels.</summary>
    public static readonly IReadOnlyDictionary<PieceColor, EffectRecipe> PieceBursts = new Dictionary<PieceColor, EffectRecipe>
    {
        [PieceColor.RED] = () => Squashed("Tomato", Color.Hex(0xFF4A40)),
        [PieceColor.BLUE] = () => Squashed("Berry", Color.Hex(0x6F8CFF)),
        [PieceColor.YELLOW] = () => Squashed("Cheese", Color.Hex(0xFFD23C)),
        [PieceColor.GREEN] = () => Squashed("Floret", Color.Hex(0x62D64A)),
        [PieceColor.CYAN] = () => Squashed("Fish", Color.Hex(0x4FE6E6)),
        [PieceColor.PINK] = () => Squashed("Doughnut", Color.Hex(0xFF85C6)),
    };

    public static readonly EffectRecipe Twinkle = () => Effect(Flash(1.8f, Color.White), Ring(1.6f, Color.White), Sparks(6, 0.5f, 0.9f));

    /// <summary>
    /// No colour is given for the splinters, so they are drawn in plain white tint, and only the
    /// dust behind them is coloured.
    /// </summary>
    public static readonly EffectRecipe Splinters = () => Effect(Puffs(5, 0.6f, 0.55f, Dust), Debris("Match3_Fx_Splinter", 8, 0.5f));

    public static readonly EffectRecipe RopeEnds = () => Effect(Puffs(3, 0.4f, 0.5f, Dust), Debris("Match3_Fx_Splinter", 9, 0.3f));

    public static readonly EffectRecipe ChinaShards = () => Effect(Ring(1.6f, Color.White), Debris(Shard, 8, 0.38f));

    public static readonly EffectRecipe IceShards = () => Effect(
        Flash(1.8f, Water), Debris(Shard, 9, 0.38f, Water, Color.Hex(0xC8F0FF)), Sparks(4, 0.4f, 0.8f));

    public static readonly EffectRecipe PaperScraps = () => Effect(
        Puffs(4, 0.5f, 0.55f, Blush), Debris(Confetti, 12, 0.34f, Blush, Color.Hex(0xFF7CC0), Color.Hex(0xC08AFF), Color.White));

    public static readonly EffectRecipe PastryCrumbs = () => Effect(
        Puffs(4, 0.5f, 0.55f), Debris(Crumb, 11, 0.26f, Color.Hex(0xF5B862), Color.Hex(0xFFDC98), Color.Hex(0xF04A64)));

    public static readonly EffectRecipe ChickImpact = () => Effect(Ring(2.4f, Gold), Bang(1.8f), Feathers(7, 1.1f));

    /// <summary>
    /// Two kinds of bits move differently here: the crumbs are thrown up and fall, while the
    /// bubbles spread to all sides and slow down about 1.2 cells away.
    /// </summary>
    public static readonly EffectRecipe Splash = () => Effect(
        Flash(2.8f, Water), Ring(2.8f, Water), Debris(Crumb, 12, 0.22f, Water, Color.White), Spray("Match3_Fx_Bubble", 6, 0.45f, 1.2f));

    public static readonly EffectRecipe LionBlast = () => Blast(2.5f);

    public static readonly EffectRecipe PrideBlast = () => Blast(3.9f);

    /// <summary>
    /// Serves both the hammer's blow and the microwave's ding.
    /// </summary>
    public static readonly EffectRecipe HammerImpact = () => Effect(
        Ring(3, Gold), Puffs(8, 0.6f, 1, Dust), Bang(2.1f), Debris(Star, 6, 0.4f, Gold));

    public static readonly EffectRecipe RainbowPop = () => Effect(
        Flash(4.5f, Blush, 0.35f), RainbowRing(6, 0.5f), Spray(Star, 18, 0.5f, 2.6f, Rainbow));

    /// <summary>
    /// Makes one ring for each rainbow colour, 0.15 s apart, so the third runs from 0.3 s to 0.8 s.
    /// The curves of Ring are replaced to turn it around: each ring shrinks from full size to 0.15
    /// of it, and is brightest at 60% of its life.
    /// </summary>
    public static readonly EffectRecipe RainbowGathering = () => Effect([.. Rainbow.Select((color, i) =>
        Ring(10, color, 0.5f).After(0.15f * i).Tuned(ring =>
            (ring.SizeOverLife, ring.AlphaOverLife) = ([(0, 1), (1, 0.15f, Ease.InQuad)], [(0, 0), (0.6f, 0.8f), (1, 0)])))]);

    /// <summary>
    /// The smaller ring starts 0.15 s late and ends at 0.95 s, just after the large one at 0.9 s.
    /// Stars and confetti get longer lives than Spray's 0.4 to 0.7 s so that they outlast the
    /// rings, and gravity lets the confetti sink.
    /// </summary>
    public static readonly EffectRecipe RainbowNova = () => Effect(
        Flash(18, Color.White, 0.45f),
        RainbowRing(20, 0.9f),
        RainbowRing(13, 0.8f).After(0.15f),
        Spray(Star, 50, 0.8f, 6.5f, Rainbow).Tuned(stars => stars.Life = (0.7f, 1.2f)),
        Spray(Confetti, 70, 0.4f, 7, Rainbow).Tuned(bits => (bits.Life, bits.Gravity) = ((1, 1.6f), new Vector2(0, -8))));

    /// <summary>
    /// Spray has no gravity of its own. The -4 set here is a quarter of what Debris falls with, so
    /// feathers drift down slowly.
    /// </summary>
    public static Particles Feathers(int count, float reach) =>
        Spray("Match3_Fx_Feather", count, 0.42f, reach)
            .Tuned(feathers => (feathers.Life, feathers.Gravity) = ((0.6f, 0.95f), new Vector2(0, -4)));

    public static Particles Eggshell() => Debris(Shard, 6, 0.32f, Dust);

    /// <summary>
    /// The food name completes a sprite name, so "Tomato" needs a sprite called
    /// Match3_Fx_Morsel_Tomato. The juice colours the splat and the drops, but not the morsels.
    /// </summary>
    static SceneObject Squashed(string food, Color juice) =>
        Effect(Splat(1.45f, juice), Droplets(7, 0.3f, 0.9f, juice), Debris($"Match3_Fx_Morsel_{food}", 4, 0.48f));

    /// <summary>
    /// Sizes and counts grow with the radius, and the casts drop fractions. A radius of 2.5 gives
    /// 20 puffs, 15 stars and a gold ring 6.25 cells wide; 3.9 gives 31 puffs, 23 stars and a ring
    /// of 9.75.
    /// </summary>
    static SceneObject Blast(float radius) => Effect(
        Flash(radius * 3, Fire, 0.4f),
        Puffs((int)(radius * 8), 1.3f, radius, Fire, Gold, Ember, Dust),
        Bang(radius * 1.9f, 0.3f),
        Ring(radius * 2.5f, Gold, 0.4f),
        Ring(radius * 2, Color.White, 0.4f).After(0.1f),
        Spray(Star, (int)(radius * 6), 0.45f, radius * 1.2f, Gold, Color.White));
}

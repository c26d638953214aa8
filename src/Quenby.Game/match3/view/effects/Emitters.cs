/*
 * Supplies the emitters of the board's effects and the roots that hold them. Swelling makes a
 * single sprite that grows and fades, Debris makes bits that fall, and Spray makes bits that shoot
 * out and slow down; the other bursts are variants of Swelling and Spray, adjusted through Tuned.
 * Each call creates a new emitter, which Effect then places under a root. Trail is the looping
 * one, and Comet puts it on a moving object.
 */
namespace Match3;

/// <summary>The emitters that the board's effects are put together from. Sizes are in cells, times in seconds.</summary>
static class Emitters
{
    // Light adds up: at full strength, a few overlapping bursts would bleach the board.
    const float FlashStrength = 0.45f;
    const float RingStrength = 0.6f;

    /// <summary>
    /// Debris takes this pull in full and Droplets take half of it, which is -8.
    /// </summary>
    static readonly Vector2 Fall = new(0, -16);

    /// <summary>One object whose root emitter plays, and reports the end of, all the layers; later layers lie on top.</summary>
    public static SceneObject Effect(params Particles[] layers)
    {
        var root = AboveBoard();
        // The root emitter has to exist before the layers: BoardEffects listens for the end on the
        // first emitter that it finds under the root, and a mere layer could stop before the
        // others do.
        root.Add<Particles>();
        foreach (var layer in layers) root.CreateChild("Layer").Add(layer);
        return root;
    }

    /// <summary>A star that sheds sparks as it moves.</summary>
    public static SceneObject Comet(Color color, params Color[] sparks)
    {
        var root = AboveBoard();
        // The sparks' colours replace the one just given to Trail, so the colour argument shows
        // only in the glow.
        root.Add(Trail("Match3_Fx_Spark", 0.5f, color)).Colors = sparks;
        BoardArt.Sprite(root, "Match3_Fx_Glow", 1, color, additive: true).Object.LocalScale = new Vector2(1.2f);
        BoardArt.Sprite(root, "Match3_Fx_Star", 2).Object.LocalScale = new Vector2(0.55f);
        return root;
    }

    /// <summary>
    /// The size is the final one: a flash of 3 starts at 1.5. The strength replaces whatever alpha
    /// the colour came with.
    /// </summary>
    public static Particles Flash(float size, Color color, float life = 0.25f) =>
        Swelling("Match3_Fx_Glow", size, color.WithAlpha(FlashStrength), life, from: 0.5f);

    public static Particles Ring(float size, Color color, float life = 0.35f) =>
        Swelling("Match3_Fx_Ring", size, color.WithAlpha(RingStrength), life, from: 0.15f);

    /// <summary>
    /// Drawn without adding light, so it covers what lies beneath it. The random turn keeps
    /// repeated bangs from looking alike.
    /// </summary>
    public static Particles Bang(float size, float life = 0.25f) =>
        Swelling("Match3_Fx_Burst", size, Color.White, life, from: 0.3f)
            .Tuned(bang => (bang.Additive, bang.StartRotation) = (false, (0, 360)));

    public static Particles Splat(float size, Color color) =>
        Swelling("Match3_Fx_Splat", size, color, 0.26f, from: 0.35f)
            .Tuned(splat => (splat.Additive, splat.StartRotation) = (false, (0, 360)));

    /// <summary>
    /// The drops turn to face their path. Their lives are shorter than Spray's, and the added pull
    /// bends their flight downwards.
    /// </summary>
    public static Particles Droplets(int count, float size, float reach, Color color) =>
        Spray("Match3_Fx_Drop", count, size, reach, color)
            .Tuned(drops => (drops.FacesTravel, drops.Life, drops.Gravity) = (true, (0.3f, 0.5f), Fall / 2));

    /// <summary>
    /// The tint is white and the light is not added, so that the colours of the sprite itself are
    /// kept.
    /// </summary>
    public static Particles RainbowRing(float size, float life) =>
        Swelling("Match3_Fx_Rainbow", size, Color.White, life, from: 0.08f).Tuned(ring => ring.Additive = false);

    /// <summary>Bits that are thrown up and fall.</summary>
    public static Particles Debris(string sprite, int count, float size, params Color[] colors) => new()
    {
        Sprites = [Sprites.Get(sprite)],
        Colors = OrWhite(colors),
        Burst = count,
        Area = new Vector2(0.25f),
        Life = (0.45f, 0.7f),
        Speed = (2.2f, 5),
        Direction = (-20, 200),
        Gravity = Fall,
        Size = (size * 0.6f, size),
        StartRotation = (0, 360),
        Spin = (-420, 420),
        SizeOverLife = [(0.55f, 1), (1, 0.3f)],
    };

    /// <summary>Bits that shoot out in all directions and come to a stop about <paramref name="reach"/> away.</summary>
    public static Particles Spray(string sprite, int count, float size, float reach, params Color[] colors) => new()
    {
        Sprites = [Sprites.Get(sprite)],
        Colors = OrWhite(colors),
        Burst = count,
        Life = (0.4f, 0.7f),
        Speed = (reach * 2.5f, reach * 6),
        Drag = 5,
        Size = (size * 0.55f, size),
        StartRotation = (0, 360),
        Spin = (-200, 200),
        SizeOverLife = [(0, 0.6f), (0.2f, 1), (1, 0.15f)],
    };

    /// <summary>
    /// Spray's speeds are 2.5 and 6 times the reach and its drag is 5, so a bit travels towards
    /// speed / 5. A reach of 1.3 gives speeds of 3.25 to 7.8 and distances of roughly 0.65 to 1.56
    /// cells.
    /// </summary>
    public static Particles Sparks(int count, float size, float reach, params Color[] colors) =>
        Spray("Match3_Fx_Spark", count, size, reach, colors);

    public static Particles Puffs(int count, float size, float reach, params Color[] colors) =>
        Spray("Match3_Fx_Puff", count, size, reach, colors).Tuned(puffs => puffs.Life = (0.3f, 0.5f));

    /// <summary>
    /// The bits live in world space, so they stay where they were shed while the emitter moves on;
    /// otherwise they would travel with it and leave no trail. At 60 a second and lives of 0.25 to
    /// 0.5 s, some 15 to 30 are alive at a time.
    /// </summary>
    public static Particles Trail(string sprite, float size, Color color, bool additive = true) => new()
    {
        Sprites = [Sprites.Get(sprite)],
        Colors = [color],
        Additive = additive,
        Loops = true,
        InWorldSpace = true,
        Rate = 60,
        Area = new Vector2(size / 2),
        Life = (0.25f, 0.5f),
        Speed = (0.2f, 1),
        Size = (size / 2, size),
        SizeOverLife = [(0, 1), (1, 0.2f)],
    };

    /// <summary>
    /// Sets the delay outright, so a second call replaces the first instead of adding to it.
    /// </summary>
    public static Particles After(this Particles emitter, float delay) => emitter.Tuned(late => late.StartDelay = delay);

    /// <summary>
    /// Changes the emitter that it is given and returns the same one, which lets calls be chained.
    /// Later changes win over earlier ones.
    /// </summary>
    public static Particles Tuned(this Particles emitter, Action<Particles> change)
    {
        change(emitter);
        return emitter;
    }

    static SceneObject AboveBoard()
    {
        var root = new SceneObject("Effect");
        // One step below the power-up order, so that within this sorting layer effects are drawn
        // beneath what uses that order.
        root.Add(new SortingGroup { SortingLayer = ComponentConfig.SORTING_LAYER_VFX, SortingOrder = BoardArt.PowerupOrder - 1 });
        return root;
    }

    /// <summary>
    /// Lets callers leave the colours out: an empty list becomes plain white.
    /// </summary>
    static Color[] OrWhite(Color[] colors) => colors.Length > 0 ? colors : [Color.White];

    /// <summary>
    /// Grows from the given fraction to full size, fast at first, and stays opaque for 30% of its
    /// life before it fades. A life of 0.25 s thus starts to fade at 0.075 s.
    /// </summary>
    static Particles Swelling(string sprite, float size, Color color, float life, float from) => new()
    {
        Sprites = [Sprites.Get(sprite)],
        Colors = [color],
        Additive = true,
        Burst = 1,
        Life = life,
        Size = size,
        SizeOverLife = [(0, from), (1, 1, Ease.OutCubic)],
        AlphaOverLife = [(0.3f, 1), (1, 0)],
    };
}

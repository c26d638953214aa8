/*
 * Builds the object trees for the crowd's characters and effects, each under the asset id given in
 * its Template attribute. LobbyAIViewController requests them by the same ids and pools them by
 * the component attached to the root, so each template carries a component type of its own. The
 * dust, spark and twinkle emitters come from shared helpers, and Emitters joins them into one
 * object. The portal plays once and ends by itself, while the smoke and sparkles loop until they
 * are taken back.
 */
namespace Quenby;

/// <summary>What the crowd is drawn with: the walking character, its portal, and the steam, dust and sparkles of its doings.</summary>
public static class CrowdTemplates
{
    public const string Character = "AICharacter";
    public const string Portal = "Fx_AI_Portal";
    public const string Steam = "Fx_AI_Eating_Smoke";
    public const string Dust = "Fx_Unboxing";
    public const string DustAndConfetti = "Fx_Unboxing_Confetti";
    public const string StarterSparkles = "FxSparkles01_01";
    public const string TikiSparkles = "FxSparkles01_02";
    public const string MagicSparkles = "FxSparkles01_03";

    /// <summary>
    /// The three trigger names double as the names of the clips in BuildCharacter, so clip and
    /// trigger must change together.
    /// </summary>
    public const string ArriveTrigger = "AIIn";
    public const string LeaveTrigger = "AIOut";
    public const string FadeTrigger = "Fade";

    const string FurnitureLayer = "Floors_Furniture";
    const string EffectsLayer = "VFX";

    /// <summary>Before the crowd halves it.</summary>
    const float CharacterHeight = 2.6f;

    /// <summary>Just enough for a guest to be drawn over the chair that shares their cell.</summary>
    const float SortingLead = 0.06f;

    /// <summary>No longer than the quickest step from one cell to the next.</summary>
    const float FadeSeconds = 0.5f;

    /// <summary>
    /// Both portal emitters are timed from this value, so that they end together.
    /// </summary>
    const float PortalSeconds = 1.3f;

    /// <summary>
    /// Twinkles hands this same array to its emitters. To recolour one, assign a new array as
    /// BuildPortal does; writing into this one would change them all.
    /// </summary>
    static readonly Color[] Gleams = [Color.White, Color.Hex(0xFFE27A), Color.Hex(0xFFF6C9)];

    [Template(Character, AssetLabels.Lobby)]
    static SceneObject BuildCharacter()
    {
        var figure = Characters.Figure(CharacterHeight);
        figure.SortingLayer = FurnitureLayer;
        // The clips fade and squash Body only. TopHud is its sibling, so it keeps its size and
        // opacity, and the root's scale stays free for the view controller to set.
        var root = new SceneObject(Character).With(
            new SceneObject("Body").As(out var body).With(figure.Object),
            new SceneObject("TopHud").At(0, CharacterHeight).As(out var topHud));

        // On arrival the body stays flat until 0.35 s, is full width at 0.65 s and full height at
        // 0.8 s. On leaving, height shrinks from 0.4 s and width from 0.6 s, and both reach zero
        // at 0.85 s, just before the clip ends at 0.9 s.
        root.Add<Animator>()
            .Add(new Clip("Present", FadeSeconds).Alpha(body, (0, 0), (FadeSeconds, 1)))
            .Add(new Clip(FadeTrigger, FadeSeconds).Alpha(body, (0, 1), (FadeSeconds, 0)))
            .Add(new Clip(ArriveTrigger, 0.9f).ScaleY(body, (0.35f, 0), (0.8f, 1, Ease.OutBack)).ScaleX(body, (0.35f, 0), (0.65f, 1)))
            .Add(new Clip(LeaveTrigger, 0.9f).ScaleY(body, (0.4f, 1), (0.85f, 0, Ease.InBack)).ScaleX(body, (0.6f, 1), (0.85f, 0)));
        return root.Having(new BaseAISkeletonUnit
        {
            skeletonAnimation = figure, skeletonContainer = figure.Object, topHudContainer = topHud, skeletonOffset = SortingLead,
        });
    }

    [Template(Portal, AssetLabels.Lobby)]
    static SceneObject BuildPortal()
    {
        // The size keys are fractions of the 1.3 s life: the gate is fully open at 0.25 × 1.3 =
        // 0.325 s and starts to close at 0.8 × 1.3 = 1.04 s. A character clip started at the same
        // moment does its whole change between those times.
        var gate = new Particles
        {
            Sprites = [Sprites.Get("Fx_World_Portal")], SortingLayer = FurnitureLayer, Burst = 1, Life = PortalSeconds, Size = 1.15f,
            SizeOverLife = [(0, 0), (0.25f, 1, Ease.OutBack), (0.8f, 1), (1, 0, Ease.InBack)], AlphaOverLife = [(0, 1)],
        };
        // Twinkles loop by default, which would keep the portal from ever finishing and reporting
        // back. Here they emit for 1.3 − 0.6 = 0.7 s, and the last mote, living 0.6 s, dies at 1.3
        // s along with the gate.
        var motes = Twinkles(new Vector2(0.42f, 0.2f), rate: 26, size: (0.12f, 0.26f));
        (motes.Loops, motes.Duration, motes.Life, motes.Speed) = (false, PortalSeconds - 0.6f, 0.6f, (1, 2.2f));
        motes.Colors = [Color.White, Color.Hex(0xE2C8FF)];
        return Emitters(gate, motes).Having(new AITeleportVFXView { particles = gate });
    }

    /// <summary>
    /// New puffs start transparent and fade in, so none pops into view. At 3.5 puffs a second, each
    /// living 1.1 to 1.5 s, about four or five overlap at a time.
    /// </summary>
    [Template(Steam, AssetLabels.Lobby)]
    static SceneObject BuildSteam() => Emitters(new Particles
    {
        Sprites = [Sprites.Get("Fx_World_Steam")], SortingLayer = EffectsLayer, Loops = true, Burst = 1, Rate = 3.5f,
        Area = new Vector2(0.14f, 0.03f),
        Life = (1.1f, 1.5f), Speed = (0.3f, 0.42f), Direction = (84, 96), Size = (0.15f, 0.2f),
        SizeOverLife = [(0, 0.6f), (1, 1.2f)], AlphaOverLife = [(0, 0), (0.25f, 0.95f), (1, 0)],
    }).Having(new SmallSmokeVfx());

    /// <summary>
    /// LargeSmokeVfx is the key of this effect's pool. The confetti version needs its own type, or
    /// the two effects would share one pool.
    /// </summary>
    [Template(Dust, AssetLabels.Lobby)]
    static SceneObject BuildDust() => Emitters(DustCloud(), DustSparks()).Having(new LargeSmokeVfx());

    /// <summary>
    /// The confetti is thrown upwards within 40 degrees of vertical and pulled down again by
    /// gravity. Its sorting order of 2 puts it above the sparks, which have 1.
    /// </summary>
    [Template(DustAndConfetti, AssetLabels.Lobby)]
    static SceneObject BuildDustAndConfetti() => Emitters(DustCloud(), DustSparks(), new Particles
    {
        Sprites = [Sprites.Get("Fx_World_Confetti")],
        Colors = [Palette.Red, Palette.Gold, Palette.Green, Palette.Blue, Color.Hex(0xFF8FC0)],
        SortingLayer = EffectsLayer, SortingOrder = 2, Loops = true, Burst = 24, Rate = 34, Life = (0.9f, 1.3f), Speed = (2.4f, 4.4f),
        Direction = (50, 130), Gravity = new Vector2(0, -5), Drag = 1.2f, Size = (0.09f, 0.14f), StartRotation = (0, 360),
        Spin = (-540, 540),
    }).Having(new LargeSmokeConfettiVfx());

    [Template(StarterSparkles, AssetLabels.Lobby)]
    static SceneObject BuildStarterSparkles() => RoomSparkles(RestaurantIds.RESTAURANT_STARTER).Having(new Restaurant1SmokeVfx());

    [Template(TikiSparkles, AssetLabels.Lobby)]
    static SceneObject BuildTikiSparkles() => RoomSparkles(RestaurantIds.RESTAURANT_TIKI).Having(new Restaurant2SmokeVfx());

    [Template(MagicSparkles, AssetLabels.Lobby)]
    static SceneObject BuildMagicSparkles() => RoomSparkles(RestaurantIds.RESTAURANT_MAGIC).Having(new Restaurant3SmokeVfx());

    /// <summary>
    /// Sizes and places the effect from the room's configuration while building it, which is why
    /// the view controller never moves it. A room 8 wide and 6 deep has a span of 14, giving an
    /// area of 3.5 by 2.65 and 56 twinkles a second. An id with no room throws.
    /// </summary>
    static SceneObject RoomSparkles(string restaurantId)
    {
        const float AboveFloor = 0.9f;
        var room = ConfigManager.GetRoomsConfig().rooms.First(room => room.id == restaurantId);
        var (centre, span) = (LobbyWorld.CentreOf(room), room.width + room.depth);
        return Emitters(Twinkles(new Vector2(span / 4f, span / 8f + AboveFloor), rate: span * 4, size: (0.35f, 0.85f)))
            .At(centre.X, centre.Y + AboveFloor);
    }

    /// <summary>Sorted from near the floor, so that it hides the furniture but not the worker in front of it.</summary>
    static Particles DustCloud() => new()
    {
        Sprites = [Sprites.Get("Fx_World_Puff")], SortingLayer = FurnitureLayer, SortingHeight = -0.6f,
        Loops = true, Burst = 6, Rate = 20, Area = new Vector2(0.42f, 0.3f),
        Life = (0.5f, 0.8f), Speed = (0.15f, 0.6f), Direction = (10, 170), Size = (0.6f, 1), StartRotation = (-25, 25), Spin = (-50, 50),
        SizeOverLife = [(0, 0.3f), (0.35f, 1, Ease.OutQuad), (1, 0.5f)], AlphaOverLife = [(0.7f, 1), (1, 0)],
    };

    static Particles DustSparks() => Twinkles(new Vector2(0.7f, 0.55f), rate: 9, size: (0.18f, 0.34f));

    /// <summary>
    /// Returns a new emitter on each call, so a caller may change its settings, as BuildPortal
    /// does, without touching the others.
    /// </summary>
    static Particles Twinkles(Vector2 area, float rate, Spread size) => new()
    {
        Sprites = [Sprites.Get("Fx_World_Twinkle")], Colors = Gleams, SortingLayer = EffectsLayer, SortingOrder = 1, Loops = true,
        Rate = rate,
        Area = area, Life = (0.5f, 0.9f), Speed = (0.1f, 0.5f), Direction = 90, Size = size, Spin = (-60, 60),
        SizeOverLife = [(0, 0), (0.35f, 1), (1, 0)], AlphaOverLife = [(0, 1)],
    };

    /// <summary>The first emitter carries the others, so that it stops only when they all have.</summary>
    static SceneObject Emitters(Particles main, params Particles[] others) =>
        new SceneObject("Effect").Having(main).With([.. others.Select(other => new SceneObject("Emitter").Having(other))]);
}

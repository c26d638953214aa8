namespace Match3;

/// <summary>The objects that every entity view is made of, and the clips that most of them share. Lengths are in cells.</summary>
sealed class EntityRig<T> where T : EntityView, new()
{
    /// <param name="spriteMoves">The sprite has clips of its own to move it apart from the body and whatever else the body holds.</param>
    public EntityRig(string? spriteName, int sortingOrder, bool spriteMoves = false)
    {
        Root.LocalScale = new Vector2(EntityView.RestingScale);
        View = Root.Add<T>();
        View.returnToPool = static view => BoardPools.Return((T)view);
        View.sorting = Root.Add(new SortingGroup { SortingOrder = sortingOrder });
        View.follower = Root.CreateChild("Follower");
        View.follower.LocalScale = new Vector2(1 / EntityView.RestingScale);
        Stage = View.follower.CreateChild("Stage");
        View.animator = Stage.Add<Animator>();
        Body = Stage.CreateChild("Body");
        // Unless the picture moves apart, the body draws it itself: an object of its own would be one more for every frame to walk.
        View.sprite = spriteMoves ? BoardArt.Sprite(Body, spriteName) : BoardArt.SpriteOn(Body, spriteName);
    }

    public SceneObject Root { get; } = new(typeof(T).Name);
    public T View { get; }

    /// <summary>Holds the animator, the body and any props.</summary>
    public SceneObject Stage { get; }

    public SceneObject Body { get; }
    public SpriteRenderer Sprite => View.sprite;
    public Animator Animator => View.animator;

    /// <summary>A sprite that shows only while a clip raises its alpha.</summary>
    public SpriteRenderer Prop(string spriteName, int order, Color? color = null, bool additive = false)
    {
        var prop = BoardArt.Sprite(Stage, spriteName, order, color, additive);
        prop.Object.Alpha = 0;
        return prop;
    }

    public Clip Hint() => new Clip("hint", 1)
        .Scale(Body, (0, 1), (0.18f, 1.18f), (0.4f, 1), (0.58f, 1.18f), (0.85f, 1))
        .Rotation(Body, (0, 0), (0.14f, 9), (0.32f, -9), (0.52f, 9), (0.72f, -6), (0.9f, 0))
        .Flash(Sprite, (0, 0), (0.18f, 0.3f), (0.4f, 0), (0.58f, 0.3f), (0.85f, 0));

    public Clip Land() => new Clip("land", 0.3f)
        .ScaleX(Body, (0, 1), (0.07f, 1.12f), (0.18f, 0.96f), (0.3f, 1))
        .ScaleY(Body, (0, 1), (0.07f, 0.85f), (0.18f, 1.05f), (0.3f, 1));

    /// <summary>Trembles and glows while it waits for Lami.</summary>
    public Clip PreLami() => new Clip("prelami", 0.24f).Looping()
        .Scale(Body, (0, 1.08f), (0.12f, 1.18f), (0.24f, 1.08f))
        .Rotation(Body, (0, 0), (0.06f, 8), (0.18f, -8), (0.24f, 0))
        .Flash(Sprite, (0, 0.2f), (0.12f, 0.55f), (0.24f, 0.2f));

    /// <summary>Pops off its tile and leaves for the objectives panel.</summary>
    public Clip Fly(float takeOff, Action effect) => new Clip("fly", takeOff + 0.5f)
        .Scale(Body, (0, 1), (takeOff, 1.35f, Ease.OutBack), (takeOff + 0.5f, 0.95f))
        .Rotation(Body, (takeOff, 0), (takeOff + 0.25f, 22), (takeOff + 0.5f, 0))
        .Flash(Sprite, (0, 0), (takeOff / 2, 0.5f), (takeOff, 0))
        .Event(takeOff / 2, effect)
        .Event(takeOff, View.StartFlight);
}

namespace Match3;

/// <summary>What a piece asks of its view, besides what every entity does.</summary>
public interface IPieceView : IEntityView
{
    void Initialize(Vector2 position, Sprite? sprite, int layerOrder, GameBoardEntity parentEntity);

    void AnimatePreLami();
}

/// <summary>A coloured piece.</summary>
public sealed class PieceEntity : GameBoardEntity, IFlyToObjective
{
    readonly ColorComponent colorComponent = new();

    public PieceEntity() { }

    public PieceEntity(PieceEntity definition) : base(definition) => colorComponent = definition.colorComponent with { };

    public ColorComponent ColorComponent => colorComponent;
    public PieceColor Color => colorComponent.color;

    public void InitPieceView(IPieceView view, IReadOnlyDictionary<string, Sprite> sprites)
    {
        View = view;
        view.Initialize(Cell, sprites[IconId], LayerOrder + (int)Color, this);
    }

    /// <summary>Merges into a match, after which the piece counts as destroyed.</summary>
    public void Combine(Vector2 target)
    {
        if (BeginLeaving())
            View?.AnimateCombine(target, OnViewDestroyCompleted);
    }

    /// <summary>Makes way for the power-up that its match forms.</summary>
    public void PowerupTransform(Vector2 target)
    {
        if (BeginLeaving())
            View?.AnimateCombine(target, OnViewPowerupCompleted);
    }

    public void ActivatePreLami()
    {
        if (!IsLocked)
            (View as IPieceView)?.AnimatePreLami();
    }

    public void BoosterDestroy(Action callback) => View?.AnimateBoosterDestroy(() =>
    {
        Reset();
        callback();
    });

    public void FlyToObjectivePanel(Vector3 position) => FlyTo(position);

    public override void Reset()
    {
        base.Reset();
        ReturnView();
    }
}

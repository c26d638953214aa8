namespace Match3;

/// <summary>A blocker or a collectable.</summary>
public class ElementEntity : GameBoardEntity
{
    readonly SpreadComponent spreadComponent = new();

    static ElementEntity() => Statics.Track(typeof(ElementEntity));

    public ElementEntity() { }

    public ElementEntity(ElementEntity definition) : base(definition) => spreadComponent = definition.spreadComponent with { };

    /// <summary>A hit has begun to take a hit point.</summary>
    public static event Action<GameBoardEntity>? OnElementDestroyedStarted;

    /// <summary>A hit has ended with hit points left.</summary>
    public static event Action<GameBoardEntity>? OnElementHpReduced;

    public SpreadComponent SpreadComponent => spreadComponent;

    /// <summary>An element with hit points has one icon for each stage.</summary>
    public override string IconId => hpComponent switch
    {
        { HP: <= 0 } or { CurrentHP: < 0 } => base.IconId,
        { CurrentHP: 0 } => $"{base.IconId}_{hpComponent.HP}",
        _ => $"{base.IconId}_{hpComponent.CurrentHP}",
    };

    /// <summary>Binds the view and puts the element on its tile.</summary>
    public void Init(IEntityView view, GameTile? tile)
    {
        InitView(view);
        Init(tile);
    }

    public void Init(GameTile? tile)
    {
        if (tile == ParentTile)
            return;
        SetParent(tile);
        tile?.AddToCurrentEntities(this);
        tile?.SnapEntitiesToPosition();
    }

    public virtual void InitView(IEntityView view)
    {
        View = view;
        view.Initialize(Cell, this);
    }

    protected void RaiseDestroyStarted() => OnElementDestroyedStarted?.Invoke(this);

    protected override void OnViewDestroyCompleted()
    {
        if (hpComponent.CurrentHP == 0)
        {
            base.OnViewDestroyCompleted();
            return;
        }
        UnlockAfterAnimation();
        if (LocksTile)
            ParentTile?.UnlockIfIdle();
        OnElementHpReduced?.Invoke(this);
    }
}

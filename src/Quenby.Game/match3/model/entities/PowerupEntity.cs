namespace Match3;

/// <summary>A power-up. The board decides what it hits; the entity runs its animations and reports their ends.</summary>
public class PowerupEntity : GameBoardEntity
{
    static readonly Vector2Int OffBoard = new(100, 100);

    readonly PowerUpEffectComponent powerUpEffectComponent = new();
    [NotStored] GameTile? activationTarget;

    static PowerupEntity() => Statics.Track(typeof(PowerupEntity));

    public PowerupEntity() { }

    public PowerupEntity(PowerupEntity definition) : base(definition) => powerUpEffectComponent = definition.powerUpEffectComponent with { };

    protected PowerupEntity(IPowerupView view, GameTile? tile, PowerupEntity definition) : this(definition)
    {
        View = view;
        tile?.AddToCurrentEntities(this);
        view.Initialize(tile?.Position ?? OffBoard, this);
    }

    /// <summary>A power-up has finished moving into a combination.</summary>
    public static event Action<GameBoardEntity>? OnPowerupCombined;

    /// <summary>A chick has landed.</summary>
    public static event Action<GameTile, PowerupEntity>? OnPowerupTargetingCompleted;

    public static event Action<GameBoardEntity>? OnBoosterSpawnCompleted;
    public static event Action<PowerupEntity>? PowerupActivationStartedEvent;

    /// <summary>A power-up has finished for good.</summary>
    public static event Action<GameBoardEntity>? RemovePowerupFromActivatingList;

    public PowerUpEffectComponent PowerUpEffectComponent => powerUpEffectComponent;
    public PowerUpType PowerUpType => powerUpEffectComponent.effect;
    public bool IsShark => PowerUpType is PowerUpType.SHARK_H or PowerUpType.SHARK_V;

    /// <summary>The tile it acts from: its own, unless a chick has dropped it elsewhere.</summary>
    public GameTile? ActivationTarget => activationTarget ?? ParentTile;

    /// <summary>The area to hit, when that was chosen ahead of the blast.</summary>
    public List<GameTile>? DestroyedTiles { get; private set; }

    IPowerupView? AsPowerupView => View as IPowerupView;

    public void SetActivationTile(GameTile tile) => activationTarget = tile;

    public void SetDestroyedTiles(List<GameTile> tiles) => DestroyedTiles = tiles;

    /// <summary>False when it has already fired: a power-up activates at most once.</summary>
    public bool StartActivation(float delay)
    {
        if (!BeginLeaving())
            return false;
        Tween.After(delay, () =>
        {
            PowerupActivationStartedEvent?.Invoke(this);
            AnimateActivation();
        });
        return true;
    }

    /// <summary>Most power-ups leave the board only by firing, so a hit just holds the tile for that.</summary>
    public override void StartDestroy(float delay) => ParentTile?.LockForDestruction();

    public override void Reset()
    {
        DestroyedTiles = null;
        base.Reset();
    }

    public virtual void ResetView() => RaiseFinished();

    /// <summary>Takes the power-up out of play without a blast.</summary>
    public void Discard()
    {
        ParentTile?.RemoveFromCurrentEntities(this);
        Reset();
        ResetView();
    }

    public void CombinePowerup(GameTile moveToTarget) => View?.AnimateCombine(moveToTarget.Position, OnPowerupCombineCompleted);

    public void BoosterAppear()
    {
        View?.Object.SetActive(true);
        AsPowerupView?.AnimateBoosterAppear(() => OnBoosterSpawnCompleted?.Invoke(this));
    }

    public void ActivatePreLami() => AsPowerupView?.AnimatePreLami();

    public void HideView() => AsPowerupView?.AnimateHideView();

    public void ShowView() => AsPowerupView?.AnimateShowView();

    public void DisableView() => View?.Object.SetActive(false);

    protected virtual void AnimateActivation() => AsPowerupView?.AnimateActivate(OnActivationCompleted);

    protected void OnActivationCompleted()
    {
        RaiseActivated();
        if (ParentTile != null)
            RaiseDestroyed();
    }

    protected void ScheduleDestroy(float delay) => base.StartDestroy(delay);

    /// <summary>Ends a power-up whose tile a blast may already have freed: the end is reported only while it still holds the tile.</summary>
    protected void LeaveAfterBlast()
    {
        if (ParentTile != null)
            RaiseDestroyed();
        Reset();
        ResetView();
    }

    protected void RaiseLanded(GameTile target) => OnPowerupTargetingCompleted?.Invoke(target, this);

    /// <summary>The last step of every power-up.</summary>
    protected void ReleaseView()
    {
        ReturnView();
        RaiseFinished();
    }

    void RaiseFinished() => RemovePowerupFromActivatingList?.Invoke(this);

    void OnPowerupCombineCompleted() => OnPowerupCombined?.Invoke(this);
}

namespace Match3;

public interface IHpDestructible
{
    void DecreaseHp();

    void IncreaseHp();
}

/// <summary>What an element with hit points asks of its view: a look for each hit point, and the change from one to the next.</summary>
public interface IStagedElementView : IEntityView
{
    void Init(int hp);

    void AnimateHpDecrease(int currentHp, Action? onViewDestroyCompleted);

    void AnimateHpIncrease(int currentHp);
}

/// <summary>An element that loses one hit point to every hit, and breaks when it has none left.</summary>
public abstract class HpElementEntity(ElementEntity definition) : ElementEntity(definition), IHpDestructible
{
    IStagedElementView? HpView => View as IStagedElementView;

    public override void InitView(IEntityView view)
    {
        base.InitView(view);
        HpView?.Init(hpComponent.CurrentHP);
    }

    public void DecreaseHp()
    {
        if (hpComponent.CurrentHP <= 0)
            return;
        RaiseDestroyStarted();
        HpView?.AnimateHpDecrease(hpComponent.CurrentHP, OnViewDestroyCompleted);
    }

    public void IncreaseHp()
    {
        var before = hpComponent.CurrentHP++;
        if (hpComponent.CurrentHP > before)
            HpView?.AnimateHpIncrease(hpComponent.CurrentHP);
    }

    public override void Reset()
    {
        ReturnView();
        base.Reset();
    }

    protected override void StartAnimateDestroyCallback()
    {
        if (!LockForPendingAnimation())
            return;
        RaiseStartAnimateDestroy();
        DecreaseHp();
    }

    protected override void OnViewDestroyCompleted()
    {
        hpComponent.CurrentHP--;
        base.OnViewDestroyCompleted();
    }
}

/// <summary>An element that cannot be broken, only collected.</summary>
public abstract class CollectableEntity(ElementEntity definition) : ElementEntity(definition), IFlyToObjective
{
    public void FlyToObjectivePanel(Vector3 position) => FlyTo(position);

    public override void Reset()
    {
        ReturnView();
        base.Reset();
    }
}

public sealed class ElementCrateEntity(ElementEntity definition) : HpElementEntity(definition);

public sealed class ElementIceEntity(ElementEntity definition) : HpElementEntity(definition);

public sealed class ElementRopeEntity(ElementEntity definition) : HpElementEntity(definition);

public sealed class ElementWrapperEntity(ElementEntity definition) : HpElementEntity(definition);

public sealed class ElementTartEntity(ElementEntity definition) : HpElementEntity(definition);

/// <summary>Lies below the piece, which goes on falling and matching while the plate is hit.</summary>
public sealed class ElementPlateEntity(ElementEntity definition) : HpElementEntity(definition)
{
    public override bool LocksTile => false;
}

public sealed class ElementMarshmallowEntity(ElementEntity definition) : CollectableEntity(definition);

public sealed class ElementToastEntity(ElementEntity definition) : CollectableEntity(definition);

namespace Match3;

public interface IHpDestructible
{
    void DecreaseHp();

    void IncreaseHp();
}

/// <summary>An element that loses one hit point to every hit, and breaks when it has none left.</summary>
public abstract class HpElementEntity<TView>(ElementEntity definition) : ElementEntity(definition), IHpDestructible where TView : StagedElementView
{
    TView? HpView => View as TView;

    public override void InitView(EntityView view)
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
        ReturnView<TView>();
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
public abstract class CollectableEntity<TView>(ElementEntity definition) : ElementEntity(definition), IFlyToObjective where TView : EntityView
{
    public void FlyToObjectivePanel(Vector3 position) => FlyTo(position);

    public override void Reset()
    {
        ReturnView<TView>();
        base.Reset();
    }
}

public sealed class ElementCrateEntity(ElementEntity definition) : HpElementEntity<ElementCrateView>(definition);

public sealed class ElementIceEntity(ElementEntity definition) : HpElementEntity<ElementIceView>(definition);

public sealed class ElementRopeEntity(ElementEntity definition) : HpElementEntity<ElementRopeView>(definition);

public sealed class ElementWrapperEntity(ElementEntity definition) : HpElementEntity<ElementWrapperView>(definition);

public sealed class ElementTartEntity(ElementEntity definition) : HpElementEntity<ElementTartView>(definition);

/// <summary>Lies below the piece, which goes on falling and matching while the plate is hit.</summary>
public sealed class ElementPlateEntity(ElementEntity definition) : HpElementEntity<ElementPlateView>(definition)
{
    public override bool LocksTile => false;
}

public sealed class ElementMarshmallowEntity(ElementEntity definition) : CollectableEntity<ElementMarshmallowView>(definition);

public sealed class ElementToastEntity(ElementEntity definition) : CollectableEntity<ElementToastView>(definition);

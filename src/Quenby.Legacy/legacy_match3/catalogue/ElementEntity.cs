namespace Quenby.Match3;

/// <summary>A blocker, a cover or a spreading element on a cell. No tool acts on one.</summary>
public sealed class ElementEntity : TileEntity
{
    public ElementEntity(ElementConfig elementConfigs)
    {
        (Id, IconId, LayerableProperty) = (elementConfigs.Id, elementConfigs.IconId, elementConfigs.PieceAttribute.LayerableProperty);
        BuildComponents(elementConfigs.PieceAttribute);
        if (HPComponent is not null)
            CurrentHP = Math.Max(1, Math.Min(elementConfigs.CurrentHP, HP()));
    }

    public LayerableType LayerableProperty { get; set; }

    /// <summary>The icon that shows how many hit points are left.</summary>
    public string CurrentIconId => HPComponent is null ? IconId : $"{IconId}_{CurrentHP}";

    public void SetCurrentHP(int hp) => CurrentHP = hp;

    public void Clear() => DropComponents();

    /// <summary>The same element with a life of its own, for another tile.</summary>
    public ElementEntity Copy() => (ElementEntity)MemberwiseClone();

    public bool CanStackInLayerOrder(int queryLayerOrder) => queryLayerOrder == LayerOrder
        ? LayerableProperty == LayerableType.Layerable
        : queryLayerOrder < LayerOrder || LayerableProperty != LayerableType.Unlayerable;

    public void RegenHP()
    {
        if (IfHPCanRegen())
            CurrentHP = Math.Clamp(CurrentHP + 1, 0, HP());
    }

    public bool CanBeClearedByAdjacentPiecesDestroyedByPowerup() =>
        ClearingComponent is { CanBeClearedByAdjacentPiecesDestroyedByPowerup: true };

    public bool CanBeClearedByAdjacentPiecesDestroyedByRainbow() =>
        ClearingComponent is { CanBeClearedByAdjacentPiecesDestroyedByRainbow: true };
}

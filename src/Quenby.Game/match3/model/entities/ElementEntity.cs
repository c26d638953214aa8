namespace Match3;

/// <summary>A blocker or a collectable.</summary>
public partial class ElementEntity : GameBoardEntity
{
    readonly SpreadComponent spreadComponent = new();

    public ElementEntity() { }

    public ElementEntity(ElementEntity definition) : base(definition) => spreadComponent = definition.spreadComponent with { };

    public SpreadComponent SpreadComponent => spreadComponent;

    /// <summary>An element with hit points has one icon for each stage.</summary>
    public override string IconId => hpComponent switch
    {
        { HP: <= 0 } or { CurrentHP: < 0 } => base.IconId,
        { CurrentHP: 0 } => $"{base.IconId}_{hpComponent.HP}",
        _ => $"{base.IconId}_{hpComponent.CurrentHP}",
    };
}

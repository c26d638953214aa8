namespace Match3;

/// <summary>A power-up. The board decides what it hits; the entity runs its animations and reports their ends.</summary>
public partial class PowerupEntity : GameBoardEntity
{
    readonly PowerUpEffectComponent powerUpEffectComponent = new();

    public PowerupEntity() { }

    public PowerupEntity(PowerupEntity definition) : base(definition) => powerUpEffectComponent = definition.powerUpEffectComponent with { };

    public PowerUpEffectComponent PowerUpEffectComponent => powerUpEffectComponent;
    public PowerUpType PowerUpType => powerUpEffectComponent.effect;
}

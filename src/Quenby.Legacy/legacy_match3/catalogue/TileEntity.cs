/*
 * Keeps the components of a piece or element and answers the rules' questions from them.
 * Subclasses fill them with BuildComponents and empty them with DropComponents, and the questions
 * can be asked before, between and after those calls. Layer order, size and CanBlockSpread are
 * copied onto the entity itself, so they outlive the components.
 */
namespace Quenby.Match3;

/// <summary>What pieces and elements have in common. Only the two ids are stored.</summary>
public abstract class TileEntity : IPieceEntity
{
    public string Id = "";
    public string IconId = "";

    public int LayerOrder { get; set; }
    public int Height { get; set; }
    public int Width { get; set; }
    public bool CanBlockSpread { get; set; }
    /// <summary>
    /// The hit points left, kept apart from the HP component, which holds the limit.
    /// BuildComponents does not set it; ElementEntity does so in its constructor.
    /// </summary>
    public int CurrentHP { get; set; }

    public SpreadComponent? SpreadComponent { get; set; }
    public ClearingComponent? ClearingComponent { get; set; }
    public PowerUpsComponent? PowerUpsComponent { get; set; }
    public CheatsInfluenceComponent? CheatsInfluenceComponent { get; set; }
    public MovementComponent? MovementComponent { get; set; }
    public HPComponent? HPComponent { get; set; }

    /// <summary>
    /// The property pattern fails on null as well as on false, so a missing component needs no
    /// check of its own here or in the questions below.
    /// </summary>
    public bool IfSpreadViaMatches() => SpreadComponent is { IfSpreadViaMatches: true };
    public bool IfSpreadViaPowerUps() => SpreadComponent is { IfSpreadViaPowerUps: true };
    public bool IfThriving() => SpreadComponent is { IfThriving: true };
    public bool CanBeClearedByMatches() => ClearingComponent is { CanBeClearedByMatches: true };
    public bool CanBeClearedByAdjacentMatches() => ClearingComponent is { CanBeClearedByAdjacentMatches: true };
    public bool CanBeClearedByPowerUps() => ClearingComponent is { CanBeClearedByPowerUps: true };
    public bool IfImmuneToRainbow() => ClearingComponent is { IfImmuneToRainbow: true };
    public bool IfRemovable() => ClearingComponent is { IfRemovable: true };
    public bool CanClearWithAnotherElement() => ClearingComponent is { CanClearWithAnotherElement: true };
    public string OtherElementId() => ClearingComponent?.OtherElementId ?? "";
    public bool IfRemovableOnExitPoint() => ClearingComponent is { IfRemovableOnExitPoint: true };
    public bool IfStopRockets() => PowerUpsComponent is { IfStopRockets: true };
    public bool IfBlocksRainbow() => PowerUpsComponent is { IfBlocksRainbow: true };
    public bool IfCanContainPowerUp() => PowerUpsComponent is { IfCanContainPowerUp: true };
    public virtual bool CanBeTargetedByPlane() => PowerUpsComponent is { CanBeTargetedByPlane: true };
    public bool AllowGlove() => CheatsInfluenceComponent is { AllowGlove: true };
    public bool AllowHammer() => CheatsInfluenceComponent is { AllowHammer: true };
    public bool AllowMicrowave() => CheatsInfluenceComponent is { AllowMicrowave: true };
    public bool CanBeSwapped() => MovementComponent is { IfSwappable: true };
    public bool IfAffectedByGravity() => MovementComponent is { IfAffectedByGravity: true };
    /// <summary>
    /// Without the component the limit is 0, the same answer as for a component whose HP is 0; test
    /// HPComponent itself to tell the two apart.
    /// </summary>
    public int HP() => HPComponent?.HP ?? 0;
    public bool IfHPCanRegen() => HPComponent is { IfHPCanRegen: true };

    /// <summary>
    /// One-sided: this entity names the element it clears with, and the element's own settings are
    /// not asked.
    /// </summary>
    public bool ClearsWith(ElementEntity element) => CanClearWithAnotherElement() && OtherElementId() == element.Id;

    /// <summary>All but the tools' component, which only pieces have.</summary>
    protected void BuildComponents(ElementConfig.PieceAttributes attributes)
    {
        (LayerOrder, Height, Width, CanBlockSpread) =
            (attributes.LayerOrder, attributes.Height, attributes.Width, attributes.CanBlockSpread);
        // The spread, power-up and hit point components depend on their flags, while movement and
        // clearing are built for all entities. A rebuild sets the unflagged ones back to null.
        SpreadComponent = attributes.IfContainsSpreadingComponent ? new(attributes) : null;
        MovementComponent = new(attributes);
        ClearingComponent = new(attributes);
        PowerUpsComponent = attributes.IfContainsPowerUpComponent ? new(attributes) : null;
        HPComponent = attributes.IfContainHP ? new(attributes) : null;
    }

    /// <summary>
    /// Afterwards the questions on these five answer no and HP() gives 0, but ids, sizes and
    /// CurrentHP stay.
    /// </summary>
    protected void DropComponents() =>
        (SpreadComponent, ClearingComponent, PowerUpsComponent, MovementComponent, HPComponent) = (null, null, null, null, null);
}

/*
 * Holds the answers an entity gives to the rules, grouped so that a whole group can be missing.
 * TileEntity builds the components from one PieceAttributes and reads them through null-tolerant
 * questions. The values are copied at construction, so setting a property here leaves the shared
 * attributes as they were. ElementEntity.Copy is shallow, however, so an element and its copies
 * share the same component objects.
 */
namespace Quenby.Match3;

// An entity's attributes, split by concern. An absent component answers no to all its questions.

public sealed class SpreadComponent(ElementConfig.PieceAttributes attributes)
{
    public bool IfSpreadViaMatches { get; set; } = attributes.IfSpreadViaMatches;
    public bool IfSpreadViaPowerUps { get; set; } = attributes.IfSpreadViaPowerUps;
    public bool IfThriving { get; set; } = attributes.IfThriving;
}

public sealed class ClearingComponent(ElementConfig.PieceAttributes attributes)
{
    public bool CanBeClearedByMatches { get; set; } = attributes.CanBeClearedByMatches;
    public bool CanBeClearedByAdjacentMatches { get; set; } = attributes.CanBeClearedByAdjacentMatches;
    public bool CanBeClearedByAdjacentPiecesDestroyedByPowerup { get; set; } = attributes.CanBeClearedByAdjacentPiecesDestroyedByPowerup;
    public bool CanBeClearedByAdjacentPiecesDestroyedByRainbow { get; set; } = attributes.CanBeClearedByAdjacentPiecesDestroyedByRainbow;
    public bool CanBeClearedByPowerUps { get; set; } = attributes.CanBeClearedByPowerUps;
    public bool IfImmuneToRainbow { get; set; } = attributes.IfImmuneToRainbow;
    public bool IfRemovable { get; set; } = attributes.IfRemovable;
    public bool CanClearWithAnotherElement { get; set; } = attributes.CanClearWithAnotherElement;
    /// <summary>
    /// Has an effect only together with CanClearWithAnotherElement; TileEntity.ClearsWith compares
    /// it with the other element's Id.
    /// </summary>
    public string OtherElementId { get; set; } = attributes.OtherElementId;
    public bool IfRemovableOnExitPoint { get; set; } = attributes.IfRemovableOnExitPoint;
}

public sealed class PowerUpsComponent(ElementConfig.PieceAttributes attributes)
{
    public bool IfStopRockets { get; set; } = attributes.IfStopRockets;
    public bool IfBlocksRainbow { get; set; } = attributes.IfBlocksRainbow;
    public bool IfCanContainPowerUp { get; set; } = attributes.IfCanContainPowerUp;
    public bool CanBeTargetedByPlane { get; set; } = attributes.CanBeTargetedByPlane;
}

/// <summary>
/// Built by PieceEntity alone; for an element it stays absent, so the three tool questions answer
/// no.
/// </summary>
public sealed class CheatsInfluenceComponent(ElementConfig.PieceAttributes attributes)
{
    public bool AllowGlove { get; set; } = attributes.AllowGlove;
    public bool AllowHammer { get; set; } = attributes.AllowHammer;
    public bool AllowMicrowave { get; set; } = attributes.AllowMicrowave;
}

public sealed class MovementComponent(ElementConfig.PieceAttributes attributes)
{
    public bool IfSwappable { get; set; } = attributes.IfSwappable;
    public bool IfAffectedByGravity { get; set; } = attributes.IfAffectedByGravity;
}

public sealed class HPComponent(ElementConfig.PieceAttributes attributes)
{
    /// <summary>
    /// The upper limit of the hit points, not what is left. The entity's CurrentHP counts down from
    /// it, and RegenHP stops at it.
    /// </summary>
    public int HP { get; set; } = attributes.HP;
    public bool IfHPCanRegen { get; set; } = attributes.IfHPCanRegen;
}

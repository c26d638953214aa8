/*
 * Wraps shared attributes in a piece with its own components and removal marks. The constructor
 * builds the components through InitializeComponents, which can be called again to reset the piece
 * from its attributes. DeepCopy goes through the same constructor, so removal marks and the event
 * ticket are not carried over.
 */
namespace Quenby.Match3;

/// <summary>A coloured piece or a power-up: on a cell, or as a template in the catalogue.</summary>
public sealed class PieceEntity : TileEntity
{
    public ElementConfig.PieceAttributes? PieceAttributes;

    public PieceEntity(string id, string iconId, ElementConfig.PieceAttributes? pieceAttributes)
    {
        (Id, IconId, PieceAttributes) = (id, iconId, pieceAttributes);
        InitializeComponents();
    }

    public enum PieceType { COMMON, BOOSTER, POWERUPS, CHEAT, OTHERS }

    public enum PieceColor { NONE, RED, BLUE, YELLOW, GREEN, CYAN, PINK }

    public bool IsRemovedByPowerup { get; set; }
    public bool IsRemovedByRainbow { get; set; }
    public string? EventTicketId { get; set; }

    public void InitializeComponents()
    {
        // Clearing comes first so that a piece without attributes ends up with zero sizes and no
        // leftovers from an earlier build.
        ClearComponents();
        if (PieceAttributes is null)
            return;

        BuildComponents(PieceAttributes);
        // BuildComponents leaves this one out, so it is added here.
        CheatsInfluenceComponent = new(PieceAttributes);
    }

    public void ClearComponents()
    {
        IsRemovedByPowerup = IsRemovedByRainbow = CanBlockSpread = false;
        LayerOrder = Height = Width = 0;
        DropComponents();
    }

    /// <summary>A fresh piece of the same kind; the attributes stay shared.</summary>
    public PieceEntity DeepCopy() => new(Id, IconId, PieceAttributes);

    public PieceType GetPieceType() => PieceAttributes?.PieceType ?? PieceType.OTHERS;

    public PowerUps GetPowerupType() => PieceAttributes?.PowerUp ?? PowerUps.NONE;

    public PieceColor GetColor() => PieceAttributes?.PieceColor ?? PieceColor.NONE;

    /// <summary>
    /// Overrides the component's answer: a piece is a target even with no PowerUpsComponent.
    /// </summary>
    public override bool CanBeTargetedByPlane() => true;
}

/*
 * Describes a kind of piece or element as plain data, from which PieceEntity and ElementEntity
 * build their components. The IfContains flags decide whether a group of values is used at all:
 * without its flag, the group has no component and its values are ignored.
 */
namespace Quenby.Match3;

/// <summary>One kind of piece or element.</summary>
public sealed class ElementConfig
{
    public string Id = "";
    public string IconId = "";
    public PieceAttributes PieceAttribute = new();
    /// <summary>
    /// The hit points an element starts with, brought into 1 to HP by ElementEntity: with HP 3, a 0
    /// becomes 1 and a 5 becomes 3.
    /// </summary>
    public int CurrentHP;

    public enum ElementType { PIECE, ELEMENT }

    /// <summary>
    /// Read by CanStackInLayerOrder. For an element at layer order 2, a query for 1 passes with all
    /// three values, a query for 2 only with Layerable, and a query for 3 with all but Unlayerable.
    /// </summary>
    public enum LayerableType { Layerable, UnlayerableInLayerOrder, Unlayerable }

    public sealed class PieceAttributes
    {
        public PieceColor PieceColor;
        public PieceType PieceType;
        public PowerUps PowerUp;
        public ElementType PieceElementType;
        public bool CanBeLevelObjective;
        public int Height = 1;
        public int Width = 1;
        public LayerableType LayerableProperty;
        public int LayerOrder;

        public bool IfContainsSpreadingComponent;
        public bool IfSpreadViaMatches;
        public bool IfSpreadViaPowerUps;
        public bool IfThriving;
        public bool CanBlockSpread;

        public bool CanBeClearedByMatches;
        public bool CanBeClearedByAdjacentMatches;
        public bool CanBeClearedByAdjacentPiecesDestroyedByPowerup;
        public bool CanBeClearedByAdjacentPiecesDestroyedByRainbow;
        public bool CanBeClearedByPowerUps;
        public bool IfImmuneToRainbow;
        public bool IfRemovable;
        public bool CanClearWithAnotherElement;
        public string OtherElementId = "";
        public bool IfRemovableOnExitPoint;

        public bool IfContainsPowerUpComponent;
        public bool IfStopRockets;
        public bool IfBlocksRainbow;
        public bool IfCanContainPowerUp;
        public bool CanBeTargetedByPlane;

        public bool AllowGlove;
        public bool AllowHammer;
        public bool AllowMicrowave;

        public bool IfSwappable;
        public bool IfAffectedByGravity;

        public bool IfContainHP;
        public int HP;
        public bool IfHPCanRegen;
    }
}

namespace Quenby.Match3;

/// <summary>What the rules ask of whatever lies on top of a cell, be it a piece or an element.</summary>
public interface IPieceEntity
{
    SpreadComponent? SpreadComponent { get; set; }
    ClearingComponent? ClearingComponent { get; set; }
    PowerUpsComponent? PowerUpsComponent { get; set; }
    MovementComponent? MovementComponent { get; set; }
    HPComponent? HPComponent { get; set; }

    bool IfSpreadViaMatches();
    bool IfSpreadViaPowerUps();
    bool IfThriving();
    bool CanBeClearedByMatches();
    bool CanBeClearedByAdjacentMatches();
    bool CanBeClearedByPowerUps();
    bool IfImmuneToRainbow();
    bool IfRemovable();
    bool CanClearWithAnotherElement();
    bool IfRemovableOnExitPoint();
    bool IfStopRockets();
    bool IfBlocksRainbow();
    bool IfCanContainPowerUp();
    bool CanBeTargetedByPlane();
    bool AllowGlove();
    bool AllowHammer();
    bool AllowMicrowave();
    bool CanBeSwapped();
    bool IfAffectedByGravity();
    int HP();
    bool IfHPCanRegen();
}

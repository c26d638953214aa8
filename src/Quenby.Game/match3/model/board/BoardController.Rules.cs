/*
 * Gives the controller's helpers a narrow way back into it through IBoardRules. The members are
 * explicit, so they are reached through the interface while the methods they forward to can stay
 * private. They hold no state or logic, so a change to a forwarded method also changes what
 * callers of the interface get.
 */
namespace Match3;

// What the parts of the controller may ask of it.
public sealed partial class BoardController
{
    /// <summary>
    /// Read afresh at each access, so a caller sees a state change at once.
    /// </summary>
    BoardState IBoardRules.State => boardState;
    CheatType IBoardRules.ToolInHand => ToolInHand;
    IBoardDisplay IBoardRules.View => boardView;

    void IBoardRules.ChangeState(BoardState state) => UpdateCurrentBoardMode(state);
    IEnumerable<BoardEntity> IBoardRules.RemainingTargets() => RemainingTargets();
    void IBoardRules.CompleteTutorialStep() => CompleteTutorialStep();
    void IBoardRules.MoveOn() => MoveOn();
    void IBoardRules.CheckAllActivitiesCompleted() => CheckAllActivitiesCompleted();
    void IBoardRules.IncreaseMatch3ComboCount() => IncreaseMatch3ComboCount();
    /// <summary>
    /// The default delays of the private methods do not carry over to calls made through the
    /// interface.
    /// </summary>
    void IBoardRules.TriggerPowerup(PowerupEntity powerup, float delay) => TriggerPowerup(powerup, delay);
    void IBoardRules.Hit(GameTile tile, float delay, float powerupDelay) => Hit(tile, delay, powerupDelay);
    void IBoardRules.Blast(GameTile origin, List<GameTile> tiles, float secondsPerTile) => Blast(origin, tiles, secondsPerTile);
    List<GameTile> IBoardRules.ComputeTilesDestroyedByPowerup(PowerupEntity powerup, GameTile origin) => ComputeTilesDestroyedByPowerup(powerup, origin);
    List<GameTile> IBoardRules.Disc(Vector2Int centre, int radius) => Disc(centre, radius);
    void IBoardRules.ReplacePieceWithPowerup(PieceEntity piece, PowerUpType powerupType) => ReplacePieceWithPowerup(piece, powerupType);
    void IBoardRules.ProcessPieceAdjacentTileEffects(List<GameTile> originTiles) => ProcessPieceAdjacentTileEffects(originTiles);
}

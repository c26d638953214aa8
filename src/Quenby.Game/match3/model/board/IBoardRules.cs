namespace Match3;

/// <summary>The steps of the board's rules that the controller's parts call back into.</summary>
interface IBoardRules
{
    BoardState State { get; }
    CheatType ToolInHand { get; }
    Segment CurrentSegment { get; }
    List<GameTile> CurrentTiles { get; }
    GameTile[,] CurrentGrid { get; }
    IBoardDisplay View { get; }

    void ChangeState(BoardState state);

    /// <summary>What the current segment asks for and the level still needs.</summary>
    IEnumerable<BoardEntity> RemainingTargets();

    void CompleteTutorialStep();
    void MoveOn();
    void CheckAllActivitiesCompleted();
    void IncreaseMatch3ComboCount();
    void TriggerPowerup(PowerupEntity powerup, float delay = 0);
    void Hit(GameTile tile, float delay = 0, float powerupDelay = 0);
    void Blast(GameTile origin, List<GameTile> tiles, float secondsPerTile);
    List<GameTile> ComputeTilesDestroyedByPowerup(PowerupEntity powerup, GameTile origin);
    List<GameTile> Disc(Vector2Int centre, int radius);
    void ReplacePieceWithPowerup(PieceEntity piece, PowerUpType powerupType);
    void ProcessPieceAdjacentTileEffects(List<GameTile> originTiles);
}

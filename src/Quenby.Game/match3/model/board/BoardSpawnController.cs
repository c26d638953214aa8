namespace Match3;

/// <summary>Makes power-ups and elements, and places boosters.</summary>
public static class BoardSpawnController
{
    static BoardSpawnController() => Statics.Track(typeof(BoardSpawnController));

    /// <summary>Set by the board's view side; without it no power-up can be made.</summary>
    public static IPowerupViews? Views { get; set; }

    /// <summary>Puts a new power-up on a tile or, without one, off the board.</summary>
    public static PowerupEntity? GeneratePowerup(GameTile? parentTile, PowerUpType powerupType, bool isPlayVfx)
    {
        if (Match3GameManager.ComponentConfig?.GetPowerupByType(powerupType) is not { } definition)
            return null;
        PowerupEntity? powerup = powerupType switch
        {
            PowerUpType.CHICK when Views?.TakeChick() is { } view => new PowerupEntityChick(view, parentTile, definition),
            PowerUpType.SHARK_H when Views?.TakeSharkH() is { } view => new PowerupEntitySharkH(view, parentTile, definition),
            PowerUpType.SHARK_V when Views?.TakeSharkV() is { } view => new PowerupEntitySharkV(view, parentTile, definition),
            PowerUpType.LION when Views?.TakeLion() is { } view => new PowerupEntityLion(view, parentTile, definition),
            PowerUpType.LAMI when Views?.TakeLami() is { } view => new PowerupEntityLami(view, parentTile, definition),
            _ => null,
        };
        if (isPlayVfx && powerup?.View != null)
            Views?.PlayAppear(powerup.View);
        return powerup;
    }

    public static PowerupEntity? GeneratePowerupWithoutParent(PowerUpType powerupType) => GeneratePowerup(null, powerupType, isPlayVfx: false);

    /// <summary>How many of the tiles hold each piece, by its id.</summary>
    public static Dictionary<string, int> GetColorCount(IEnumerable<GameTile> tiles) =>
        tiles.Select(tile => tile.GetPieceEntity()).OfType<PieceEntity>().CountBy(piece => piece.Id).ToDictionary();

    /// <summary>The element of the definition's kind, or null for an id that is no element.</summary>
    public static ElementEntity? GenerateElement(ElementEntity definition) => BoardElements.Find(definition.Id)?.CreateEntity(definition);

    public static PowerUpType RandomShark() => Rng.Range(0, 2) == 1 ? PowerUpType.SHARK_H : PowerUpType.SHARK_V;

    /// <summary>Turns random free pieces into the boosters' power-ups, and returns how many are now appearing.</summary>
    public static int SpawnBoosters(List<GameTile> tiles, IEnumerable<BoosterType> boosters)
    {
        var candidates = tiles.FindAll(tile => tile.GetSwappableEntity() is PieceEntity);
        Rng.Shuffle(candidates);
        var placed = 0;
        foreach (var (tile, type) in candidates.Zip(boosters.Distinct().SelectMany(PowerupsOf)))
        {
            var piece = (PieceEntity)tile.RemoveEntityForSwap()!;
            var powerup = GeneratePowerup(tile, type, isPlayVfx: true)!;
            powerup.DisableView();
            Views?.PlayBoosterSpawning(BoardController.TransformGameToBoardPosition(tile.Position));
            piece.BoosterDestroy(powerup.BoosterAppear);
            placed++;
        }
        return placed;
    }

    static PowerUpType[] PowerupsOf(BoosterType booster) => booster switch
    {
        BoosterType.TRIPLE_CHICK => [PowerUpType.CHICK, PowerUpType.CHICK, PowerUpType.CHICK],
        BoosterType.SHARK_LION => [RandomShark(), PowerUpType.LION],
        BoosterType.LAMI => [PowerUpType.LAMI],
        BoosterType.RETRY_SHARK => [RandomShark()],
        BoosterType.RETRY_LION_CHICK => [PowerUpType.CHICK, PowerUpType.LION],
        BoosterType.RETRY_LAMI_CHICK => [PowerUpType.CHICK, PowerUpType.LAMI],
        _ => [],
    };
}

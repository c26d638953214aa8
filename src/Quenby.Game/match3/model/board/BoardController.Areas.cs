/*
 * Works out which tiles a power-up reaches. Positions are board coordinates, and subtracting the
 * segment's offset turns them into grid indices, where a lookup beyond the edge yields null. The
 * static methods are pure geometry and can be given any grid, while the instance methods apply
 * them to the current segment. Apart from the burst centres of the lion and shark, disabled tiles
 * are left out.
 */
namespace Match3;

// The areas of the power-ups on a segment's grid, whose corner lies at the given offset on the board.
public sealed partial class BoardController
{
    /// <summary>
    /// The y axis grows downwards, so Up is negative.
    /// </summary>
    static readonly Vector2Int Left = new(-1, 0), Right = new(1, 0), Up = new(0, -1), Down = new(0, 1);

    /// <summary>The tiles straight out from the origin, nearest first.</summary>
    public static List<GameTile> ComputeTilesDestroyedByChick(Vector2Int segmentOffset, GameTile originTile, GameTile[,] gameTiles, int distance)
    {
        var tiles = new List<GameTile>();
        // Goes ring by ring, which gives the nearest-first order. A gap or a disabled tile does
        // not stop the tiles behind it from being reached.
        for (var reach = 1; reach <= distance; reach++)
            foreach (var step in (ReadOnlySpan<Vector2Int>)[Left, Right, Up, Down])
                if (gameTiles.At(originTile.Position - segmentOffset + step * reach) is { } tile && tile.IsEnabled())
                    tiles.Add(tile);
        return tiles;
    }

    /// <summary>
    /// The origin itself is in neither arm, so a caller that wants it hit must see to that
    /// separately.
    /// </summary>
    public static List<GameTile> ComputeTilesDestroyedBySharkH(Vector2Int segmentOffset, GameTile originTile, GameTile[,] gameTiles) =>
        [.. Ray(gameTiles, originTile.Position - segmentOffset, Left), .. Ray(gameTiles, originTile.Position - segmentOffset, Right)];

    public static List<GameTile> ComputeTilesDestroyedBySharkV(Vector2Int segmentOffset, GameTile originTile, GameTile[,] gameTiles) =>
        [.. Ray(gameTiles, originTile.Position - segmentOffset, Up), .. Ray(gameTiles, originTile.Position - segmentOffset, Down)];

    /// <summary>A disc, its centre included. The centre may lie beyond the grid.</summary>
    public static List<GameTile> ComputeTilesDestroyedByLion(Vector2Int segmentOffset, Vector2Int origin, GameTile[,] gameTiles, int radius)
    {
        var tiles = new List<GameTile>();
        // The extra half rounds the disc outwards. Radius 1 allows squared distances up to 2.25,
        // so the corners at 2 belong and the area is a full 3 x 3. Radius 2 allows 6.25, which
        // keeps (2, 1) at 5 but drops the corners at 8, leaving 21 cells.
        var reach = radius + 0.5f;
        for (var x = -radius; x <= radius; x++)
            for (var y = -radius; y <= radius; y++)
                if (x * x + y * y <= reach * reach && gameTiles.At(origin - segmentOffset + new Vector2Int(x, y)) is { } tile && tile.IsEnabled())
                    tiles.Add(tile);
        return tiles;
    }

    /// <summary>The centres of the 3 x 3 bursts that clear a wide cross: those on the grid, and those beyond it.</summary>
    public static (List<GameTile> Tiles, List<Vector2Int> Outside) ComputeTilesDestroyedByLionShark(
        Vector2Int segmentOffset, GameTile originTile, GameTile[,] gameTiles)
    {
        var (tiles, outside) = (new List<GameTile> { originTile }, new List<Vector2Int>());
        for (var burst = 1; burst <= ComponentConfig.LION_SHARK_MAX_SCREEN_COUNT; burst++)
        {
            foreach (var step in (ReadOnlySpan<Vector2Int>)[Right, Left, Down, Up])
            {
                // Kept in board coordinates, because a centre outside has no tile to stand for it
                // yet its burst may still reach tiles inside.
                var centre = originTile.Position + step * (burst * ComponentConfig.LION_SHARK_EXPLOSION_RADIUS);
                if (gameTiles.At(centre - segmentOffset) is { } tile)
                    tiles.Add(tile);
                else
                    outside.Add(centre);
            }
        }
        return (tiles, outside);
    }

    static IEnumerable<GameTile> Ray(GameTile[,] gameTiles, Vector2Int origin, Vector2Int step)
    {
        // Starts one step out and ends only at the edge of the grid. Disabled tiles are passed
        // over without blocking the ray.
        for (var cell = origin + step; gameTiles.At(cell) is { } tile; cell += step)
            if (tile.IsEnabled())
                yield return tile;
    }

    List<GameTile> Disc(Vector2Int centre, int radius) => ComputeTilesDestroyedByLion(CurrentSegment.StartCoord, centre, CurrentGrid, radius);

    List<GameTile> ComputeTilesDestroyedByPowerup(PowerupEntity powerup, GameTile origin)
    {
        // Asking for the area also counts the power-up as used, so call this once per firing. The
        // combinations use the area methods directly and do not add to this count.
        PlayerAnalyticsDataUtils.IncrementPowerUpUsedFromPowerUpType(powerup.PowerUpType);
        return powerup switch
        {
            PowerupEntityChick => ComputeTilesDestroyedByChick(CurrentSegment.StartCoord, origin, CurrentGrid, 1),
            PowerupEntitySharkH => ComputeTilesDestroyedBySharkH(CurrentSegment.StartCoord, origin, CurrentGrid),
            PowerupEntitySharkV => ComputeTilesDestroyedBySharkV(CurrentSegment.StartCoord, origin, CurrentGrid),
            PowerupEntityLion => Disc(origin.Position, ComponentConfig.PowerupLionRadius).FindAll(tile => tile != powerup.ParentTile),
            PowerupEntityLami lami => lamis.ComputeTilesDestroyedByLami(lami),
            _ => [],
        };
    }
}

/*
 * Chooses the piece that appears on a tile, either from a source tile's spawn table or at random
 * among the colours in play. A table draw works on a copy of the table: it strips the colours that
 * crowd the destination, applies the counters in conditionalSpawningCounter, then makes a weighted
 * draw over what is left. Both ways yield null when the tile may not hold a piece at the start or
 * when nothing can be drawn, so callers must expect an empty result. Further queries rank the
 * colours on the board by number.
 */
namespace Quenby.Match3;

public sealed partial class Match3LevelController
{
    /// <summary>So many of a colour in line with a cell could make a match with it.</summary>
    internal const int Crowd = 2;

    /// <summary>
    /// A colorLimit of 4 gives RED and the three enum values after it, so the playable colours must
    /// stay consecutive from RED.
    /// </summary>
    IEnumerable<PieceColor> ColorsInPlay => Enumerable.Range((int)PieceColor.RED, levelData.colorLimit).Select(color => (PieceColor)color);

    /// <summary>Draws from the source's table, avoiding colours that crowd the tile. An objective that is due is forced.</summary>
    public void GenerateNewPiece(Tile tile, Tile sourceTile, out PieceEntity? generatedPiece, bool ifInitialize)
    {
        generatedPiece = null;
        if (ifInitialize && !tile.CanHavePieceAtTheStart)
            return;

        // The copy lets the next two steps delete entries without changing the source tile's own
        // table.
        var candidates = sourceTile.TileSpawnRates.ToList();
        ExcludeColors(candidates, tile);
        ApplyConditionalSpawning(candidates);

        if (DrawByChance(candidates) is { } chosen)
            generatedPiece = componentConfig.GetPieceEntityById(chosen.Id);
        else
            Log.Warning("There is no available pieces that can be spawned here! Please double check the configs.");
    }

    public void GenerateNewPieceWithRandomColor(Tile tile, out PieceEntity? generatedPiece, bool ifInitialize)
    {
        generatedPiece = null;
        if (ifInitialize && !tile.CanHavePieceAtTheStart)
            return;

        // When every colour is crowded the full palette is used again, so a possible match is
        // preferred to an empty tile. A colorLimit of 0 leaves both lists empty and the result
        // null.
        var uncrowded = ColorsInPlay.Where(color => GetColorQuantityAroundTile(tile, color) < Crowd).ToList();
        if ((uncrowded.Count > 0 ? uncrowded : [.. ColorsInPlay]) is { Count: > 0 } colors)
            generatedPiece = componentConfig.GetCommonPieceEntityByColor(Rng.Pick(colors));
    }

    /// <summary>Cells off the board are clamped onto it, so an edge cell next to the tile counts twice.</summary>
    public int GetColorQuantityAroundTile(Tile tile, PieceColor color) => color == PieceColor.NONE
        ? 0
        : BoardGrid.CellsInLineWith(tile.Cell).Select(cell => TileAt(Clamped(cell)))
            .Count(other => other != tile && other.GetPieceEntity()?.GetColor() == color);

    /// <summary>Most numerous first. Colourless pieces are a group like any other.</summary>
    public List<IGrouping<PieceColor, Tile>> GetColorOrderSortedByColorQuantity() =>
        [.. GetAllDestructiblePieces().GroupBy(tile => tile.pieceEntity!.GetColor()).OrderByDescending(group => group.Count())];

    /// <summary>
    /// On a tie the colour met first on the board wins, because grouping keeps first-seen order and
    /// the sort is stable.
    /// </summary>
    public List<Tile> GetTilesOfHighestQuantityByColor() =>
        GetColorOrderSortedByColorQuantity() is [var first, ..] ? GetAllTilesOfSpecificColor(first.Key) : [];

    /// <summary>
    /// Chances are relative weights and need not add up to 100. With 50, 30 and 20, a draw of 60
    /// passes the first sum of 50 and stops at 80, the second entry. An empty list yields null.
    /// </summary>
    static TileSpawnConfig? DrawByChance(List<TileSpawnConfig> candidates)
    {
        var drawn = Rng.Range(0, candidates.Sum(candidate => candidate.SpawnChance));
        var runningSum = 0f;
        foreach (var candidate in candidates)
        {
            runningSum += candidate.SpawnChance;
            if (drawn <= runningSum)
                return candidate;
        }

        // The two sums may round differently.
        return candidates.LastOrDefault();
    }

    /// <summary>Crowding never takes the last colour away.</summary>
    void ExcludeColors(List<TileSpawnConfig> candidates, Tile tile)
    {
        var ids = ColorsInPlay.ToDictionary(color => color, color => componentConfig.GetCommonPieceEntityByColor(color)?.Id);
        // Colours that the table lacks count as excluded from the outset, so the limit test below
        // measures what can still be drawn.
        var excluded = ColorsInPlay.Where(color => !candidates.Exists(candidate => candidate.Id == ids[color])).ToHashSet();

        void Exclude(PieceColor color, string? id)
        {
            excluded.Add(color);
            candidates.RemoveAll(candidate => candidate.Id == id);
        }

        foreach (var entry in candidates.FindAll(candidate => candidate.SpawnChance == 0))
        {
            if (componentConfig.GetPieceEntityById(entry.Id)?.GetColor() is { } color and not PieceColor.NONE)
                Exclude(color, entry.Id);
        }

        foreach (var color in ColorsInPlay)
        {
            // With four colours, all available and crowded, the first three go; at the fourth, 3 +
            // 1 equals the limit and it stays.
            if (GetColorQuantityAroundTile(tile, color) >= Crowd && excluded.Count + 1 != levelData.colorLimit)
                Exclude(color, ids[color]);
        }
    }

    void ApplyConditionalSpawning(List<TileSpawnConfig> candidates)
    {
        // The loop writes to the counter, so it walks a snapshot.
        foreach (var (id, count) in conditionalSpawningCounter.ToArray())
        {
            if (count <= 0)
            {
                candidates.RemoveAll(candidate => candidate.Id == id);
            }
            else if (candidates.Exists(candidate => candidate.Id == id))
            {
                // Other ids vanish here, so later entries find no candidate and keep their counts:
                // one objective is forced per draw.
                candidates.RemoveAll(candidate => candidate.Id != id);
                conditionalSpawningCounter[id] = count - 1;
            }
        }
    }
}

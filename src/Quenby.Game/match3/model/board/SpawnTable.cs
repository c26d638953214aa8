namespace Match3;

/// <summary>The pieces that may spawn, each under the running sum of the weights up to it.</summary>
public sealed class SpawnTable
{
    const int ColorCount = (int)PieceColor.PINK;

    readonly ComponentConfig catalogue;
    readonly List<PieceEntity> pieces = [];
    readonly List<int> keys = [];

    public SpawnTable(List<TileSpawnConfig> spawnRates, ComponentConfig catalogue)
    {
        this.catalogue = catalogue;
        foreach (var rate in spawnRates)
        {
            pieces.Add(catalogue.GetComponentConfig<PieceEntity>(rate.Id)!);
            keys.Add(keys.LastOrDefault() + Weight(rate));
        }
    }

    public IReadOnlyList<int> Keys => keys;

    // In double precision a chance of 0.01 would come to 0.
    public static int Weight(TileSpawnConfig rate) => (int)(float)(rate.SpawnChance * 100f);

    /// <summary>Draws again while the id is among the exclusions, unless they leave nothing to draw.</summary>
    public PieceEntity GeneratePiece(params IReadOnlyCollection<string> exclusions)
    {
        var drawn = Draw();
        while (exclusions.Contains(drawn.Id) && CanAvoid(exclusions))
            drawn = Draw();
        return new PieceEntity(drawn);
    }

    /// <summary>The definition for a draw. An entry's range includes its own key.</summary>
    public PieceEntity SearchSpawnPiece(int target)
    {
        var index = keys.BinarySearch(target);
        return pieces[index >= 0 ? index : ~index];
    }

    /// <summary>Adds a colour and evens out the weights, which calms the cascades of a level's ending.</summary>
    public void AddColorToSpawnRate()
    {
        if (pieces.Count >= ColorCount)
            return;
        var next = catalogue.GetCommonPieceEntityByColor((PieceColor)(pieces.Count + 1));
        pieces.Add(next != null && !pieces.Contains(next) ? next : catalogue.PieceEntities.Except(pieces).First());
        var step = (int)(100f / pieces.Count * 100f);
        keys.Clear();
        keys.AddRange(Enumerable.Range(1, pieces.Count).Select(i => i * step));
    }

    PieceEntity Draw() => SearchSpawnPiece(Rng.Range(0, keys[^1]));

    // By draws and not by entries: a last entry of weight 1 is never drawn.
    bool CanAvoid(IReadOnlyCollection<string> exclusions) =>
        Enumerable.Range(0, keys[^1]).Any(target => !exclusions.Contains(SearchSpawnPiece(target).Id));
}

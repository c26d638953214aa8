namespace Quenby;

/// <summary>A piece that may spawn, and its weight among the others.</summary>
public sealed class TileSpawnConfig
{
    public string Id = "";
    public float SpawnChance;

    public TileSpawnConfig() { }

    public TileSpawnConfig(string id, float spawnChance)
    {
        Id = id;
        SpawnChance = spawnChance;
    }
}

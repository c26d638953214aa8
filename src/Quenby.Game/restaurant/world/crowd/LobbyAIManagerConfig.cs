namespace Quenby;

/// <summary>How often customers come, and how many a fully furnished restaurant holds.</summary>
public sealed class LobbyAIManagerConfig
{
    public const string FilePath = "Data/Configs/LobbyAIManagerConfig";

    public float spawnInterval = 4;
    public int maxCustomers = 5;

    public float SpawnInterval => spawnInterval;
    public int MaxCustomers => maxCustomers;
}

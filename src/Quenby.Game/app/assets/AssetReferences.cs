namespace Quenby;

/// <summary>Points at one template. Each reference stands for an instance of its own, so references compare by identity.</summary>
public sealed class AssetReference(string address)
{
    public string Address => address;
}

/// <summary>Points at one sprite atlas.</summary>
public sealed class AtlasReference(string address)
{
    public string Address => address;
}

public sealed record AssetReferenceMap(string AssetId, AssetReference Reference, List<string> AlternateAssetIds);

/// <summary>Finds a reference by any of its ids, ignoring case.</summary>
public sealed class AssetReferences
{
    readonly Dictionary<string, AssetReferenceMap> runtimeReferences = new(StringComparer.OrdinalIgnoreCase);

    public AssetReferences(IEnumerable<AssetReferenceMap> initialReferences)
    {
        foreach (var map in initialReferences)
        {
            foreach (var id in map.AlternateAssetIds.Prepend(map.AssetId))
            {
                if (!runtimeReferences.TryAdd(id, map))
                    Log.Error($"{id} already exists in {runtimeReferences[id].AssetId}");
            }
        }
    }

    public AssetReference? GetAssetReference(string key) => runtimeReferences.GetValueOrDefault(key)?.Reference;
}

/*
 * Loads assets in groups by label, in two steps. LoadAssetLocationsByLabel starts a lookup of what
 * carries the label; once GetAssetLocationStatus reports it done, LoadAssetsByLabel starts the
 * loads. Each location goes through the per-address requests of this class, so labels that share
 * an asset share its operation. GetAssetsStatus and GetProgressByLabel then follow the group. A
 * label counts as loaded until UnloadAssets clears it.
 */
namespace Quenby;

public sealed partial class AssetManager
{
    readonly Dictionary<string, Operation<List<AssetLocation>>> assetLocationOperationByLabel = [];
    readonly Dictionary<string, Operation> assetsOperationByLabel = [];
    readonly Dictionary<string, List<AssetLocation>> assetLocationsByLabel = [];

    public void LoadAssetLocationsByLabel(string label) => Request(assetLocationOperationByLabel, label, Assets.Locate);

    public OperationStatus GetAssetLocationStatus(string label) =>
        StatusOf(assetLocationOperationByLabel.GetValueOrDefault(label), $"Assets Label {label}");

    /// <summary>Loads, as one group, everything that the label's lookup found.</summary>
    public void LoadAssetsByLabel(string label)
    {
        if (assetLocationsByLabel.ContainsKey(label))
        {
            Log.Warning($"Asset label: {label} has been loaded");
            return;
        }
        // A lookup without a Result is refused just like a missing one.
        if (assetLocationOperationByLabel.GetValueOrDefault(label) is not { Result: { } locations } lookup)
        {
            Log.Error($"Asset Locations By Label - {label} not found. Call LoadAssetLocationsByLabel first.");
            return;
        }

        assetLocationsByLabel[label] = locations;
        // The lookup has done its work. From here on GetAssetLocationStatus finds nothing for this
        // label, logs an error and answers Failed.
        assetLocationOperationByLabel.Remove(label);
        lookup.Release();
        Request(assetsOperationByLabel, label, _ => Operation.Group(label, locations.ConvertAll(LoadLocation)));
    }

    public OperationStatus GetAssetsStatus(string label) => StatusOf(assetsOperationByLabel.GetValueOrDefault(label), $"Assets Label {label}");

    /// <summary>Every asset weighs the same, whatever its size.</summary>
    public float GetProgressByLabel(string label) =>
        assetLocationsByLabel.GetValueOrDefault(label) is { Count: > 0 } locations ? locations.Average(ProgressOf) : 0;

    // Pixels and samples are read on first use, so every scene can afford to have every atlas and sound at hand.
    [RegistersAssets]
    static void RegisterBakedContent()
    {
        // AtlasOf yields this same name, so it must stay the address of the atlas.
        foreach (var atlas in Sprites.Atlases)
            Assets.Register(atlas.Name, atlas, AssetLabels.Common);
        foreach (var sound in Sounds.All)
            Assets.Register(sound.Name, sound, AssetLabels.Common);
    }

    Operation LoadLocation(AssetLocation location) => location.Kind switch
    {
        AssetKind.Template => LoadAssetByAddress(location.Address),
        AssetKind.Atlas => LoadAtlasByAddress(location.Address),
        AssetKind.Sprite => LoadSpriteByAddress(location.Address),
        _ => LoadObjectByAddress(location.Address),
    };

    /// <summary>
    /// A sprite from an atlas was requested under the atlas's address, so its progress is looked up
    /// there. Two sprites of an atlas at 0.5 and a template at 1 give the label about 0.67.
    /// </summary>
    float ProgressOf(AssetLocation location) =>
        GetProgress(location.Kind == AssetKind.Sprite ? AtlasOf(location.Address) ?? location.Address : location.Address);
}

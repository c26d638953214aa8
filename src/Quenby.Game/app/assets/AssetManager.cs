/*
 * Starts asset loads and keeps their operations in dictionaries, so that later calls can ask for
 * status, progress or result. The Load methods go through Request, which starts an operation only
 * for a key not yet present; the GetAsset, GetObject and GetSprite methods just look in the
 * dictionaries and give null when nothing is there. Loads by address and loads by reference are
 * kept apart, so what one loaded the other does not find. Icons decides whether a sprite name
 * means an icon in an atlas or a sprite of its own.
 */
namespace Quenby;

/// <summary>The game's gateway to the asset catalogue. Nothing is requested twice, and reading never starts a load.</summary>
public sealed partial class AssetManager : SceneSingleton<AssetManager>
{
    /// <summary>Where new views wait until a canvas takes them. Each scene brings its own.</summary>
    public SceneObject? viewContainer;

    readonly Dictionary<string, Operation<SpriteAtlas>> atlasOperationByAddress = [];
    /// <summary>
    /// References have no equality of their own, so two references to the same address are two
    /// entries here.
    /// </summary>
    readonly Dictionary<AtlasReference, Operation<SpriteAtlas>> atlasOperationByKey = [];
    readonly Dictionary<string, Operation<Template>> sceneObjectOperationByAddress = [];
    /// <summary>
    /// Holds a built instance per reference, where loading by address gives a template. Asking
    /// again with the same reference gives the same instance.
    /// </summary>
    readonly Dictionary<AssetReference, Operation<SceneObject>> sceneObjectOperationByKey = [];
    readonly Dictionary<string, Operation<object>> objectOperationByAddress = [];
    readonly Dictionary<string, Operation<Sprite>> spriteOperationByAddress = [];
    IconReferences? iconReferences;

    public IconReferences Icons
    {
        // Built on first use from the sprites of the baked atlases, unless a set was given at
        // creation.
        get => iconReferences ??= IconReferences.OfBakedAtlases();
        init => iconReferences = value;
    }

    public Operation LoadAssetByAddress(string address) => Request(sceneObjectOperationByAddress, address, Assets.Load<Template>);

    public Operation LoadAssetByKey(AssetReference key) => Request(sceneObjectOperationByKey, key, _ => Assets.Instantiate(key.Address));

    public Operation LoadAtlasByAddress(string address) => Request(atlasOperationByAddress, address, Assets.Load<SpriteAtlas>);

    public Operation LoadAtlasByKey(AtlasReference key) => Request(atlasOperationByKey, key, _ => Assets.Load<SpriteAtlas>(key.Address));

    public Operation LoadObjectByAddress(string address) => Request(objectOperationByAddress, address, Assets.Load<object>);

    /// <summary>An icon that lives in an atlas is loaded as that atlas.</summary>
    public Operation LoadSpriteByAddress(string address) =>
        AtlasOf(address) is { } atlas ? LoadAtlasByAddress(atlas) : Request(spriteOperationByAddress, address, Assets.Load<Sprite>);

    public Template? GetAsset(string address) => sceneObjectOperationByAddress.GetValueOrDefault(address)?.Result;

    public SceneObject? GetAsset(AssetReference key) => sceneObjectOperationByKey.GetValueOrDefault(key)?.Result;

    public object? GetObject(string address) => objectOperationByAddress.GetValueOrDefault(address)?.Result;

    public Sprite? GetSprite(string? spriteName)
    {
        if (spriteName == null)
            return null;
        // The lookup also accepts part of a name, so the atlas is asked for the icon's full name:
        // "Coin" may come back as "Icon_Currency_Coin".
        var (atlas, icon) = Icons.GetReference(spriteName);
        return string.IsNullOrEmpty(atlas) ? spriteOperationByAddress.GetValueOrDefault(spriteName)?.Result : GetSprite(icon, atlas);
    }

    public Sprite? GetSprite(string? spriteName, string atlasAddress) =>
        atlasOperationByAddress.GetValueOrDefault(atlasAddress)?.Result?.GetSprite(spriteName);

    public Sprite? GetSprite(string spriteName, AtlasReference atlas) =>
        atlasOperationByKey.GetValueOrDefault(atlas)?.Result?.GetSprite(spriteName);

    /// <summary>
    /// An address that was not requested is logged and reported as Failed, not as still loading.
    /// </summary>
    public OperationStatus GetStatus(string address) => FindOperation(address)?.Status ?? OperationStatus.Failed;

    public OperationStatus GetStatus(AssetReference key) => StatusOf(sceneObjectOperationByKey.GetValueOrDefault(key), $"Asset Key {key.Address}");

    public OperationStatus GetStatus(AtlasReference key) => StatusOf(atlasOperationByKey.GetValueOrDefault(key), $"Asset Key {key.Address}");

    /// <summary>
    /// An icon is only as ready as its atlas, whose address holds the operation.
    /// </summary>
    public OperationStatus GetSpriteStatus(string spriteName) => GetStatus(AtlasOf(spriteName) ?? spriteName);

    public float GetProgress(string address) => FindOperation(address)?.Progress ?? 0;

    public void SetViewParentContainer(SceneObject? view)
    {
        if (view.IsAlive() && viewContainer.IsAlive())
            view.SetParent(viewContainer);
    }

    public void DestroyView() => viewContainer.IfAlive()?.Destroy();

    /// <summary>Lets go of templates, atlases and labels. Single sprites and plain objects such as sounds stay, unless they failed.</summary>
    public void UnloadAssets()
    {
        Release(assetLocationOperationByLabel);
        Release(atlasOperationByAddress);
        Release(atlasOperationByKey);
        Release(sceneObjectOperationByAddress);
        Release(sceneObjectOperationByKey);
        Release(assetsOperationByLabel);
        assetLocationsByLabel.Clear();
        // Entries that stay go on answering requests, so a failed one has to leave before its
        // address can be tried again.
        ForgetFailures(objectOperationByAddress);
        ForgetFailures(spriteOperationByAddress);
    }

    /// <summary>
    /// Only the container is taken over; the operations already held here stay, so what they loaded
    /// needs no second load.
    /// </summary>
    protected override void TransferDataFromNewInstance(AssetManager newInstance) => viewContainer = newInstance.viewContainer;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnloadAssets();
    }

    string? AtlasOf(string iconName) => Icons.GetReference(iconName).AtlasName is { Length: > 0 } atlas ? atlas : null;

    Operation? FindOperation(string address)
    {
        // The first dictionary that knows the address wins: atlases, then templates, objects and
        // sprites. The cast gives the chain a common type.
        var operation = atlasOperationByAddress.GetValueOrDefault(address)
            ?? sceneObjectOperationByAddress.GetValueOrDefault(address)
            ?? objectOperationByAddress.GetValueOrDefault(address)
            ?? (Operation?)spriteOperationByAddress.GetValueOrDefault(address);
        if (operation == null)
            Log.Error($"Asset Key {address} Not Found");
        return operation;
    }

    static OperationStatus StatusOf(Operation? operation, string description)
    {
        if (operation == null)
            Log.Error($"{description} Not Found");
        return operation?.Status ?? OperationStatus.Failed;
    }

    static TOperation Request<TKey, TOperation>(Dictionary<TKey, TOperation> requested, TKey key, Func<TKey, TOperation> start)
        where TKey : notnull where TOperation : Operation
    {
        // Failed operations stay in the dictionary too, so a repeated request gets the same
        // failure until UnloadAssets clears it.
        if (requested.TryGetValue(key, out var operation))
            return operation;
        requested[key] = operation = start(key);
        // Attached only on the first request, so a failure is logged once however many callers
        // share the operation.
        operation.WhenDone(CheckOperationStatus);
        return operation;
    }

    static void CheckOperationStatus(Operation operation)
    {
        if (operation.Status == OperationStatus.Failed)
            Log.Error("Asset load failed." + operation.Name);
    }

    static void Release<TKey, TOperation>(Dictionary<TKey, TOperation> operations) where TKey : notnull where TOperation : Operation
    {
        // Where is lazy, so IsValid is checked just before each release, and an operation that has
        // become invalid meanwhile is skipped.
        foreach (var operation in operations.Values.Where(operation => operation.IsValid))
            operation.Release();
        operations.Clear();
    }

    static void ForgetFailures<TOperation>(Dictionary<string, TOperation> operations) where TOperation : Operation
    {
        foreach (var (address, operation) in operations)
        {
            // Current .NET allows removing entries during a foreach over a Dictionary; adding one
            // would break the loop.
            if (operation.Status == OperationStatus.Failed)
                operations.Remove(address);
        }
    }
}

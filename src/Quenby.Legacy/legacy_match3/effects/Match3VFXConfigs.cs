/*
 * Finds effect assets by component id and effect type. A mapping ties an id to a list of entries,
 * and an entry stores its type as a number and its asset as an address, from which a reference is
 * rebuilt on request. The lookups give different answers when ids differ in case or occur twice,
 * so the choice between them matters.
 */
namespace Quenby.Match3;

/// <summary>Which effect belongs to which piece, tool or event.</summary>
public sealed class Match3VFXConfigs
{
    public string FilePath = "Data/Configs/Match3VFXConfig";
    public string FileExtension = ".json";
    public float GravitationalArrowTimeToFirstAppear = 3;
    public float GravitationalArrowTotalTime = 2;
    public float GravitationalArrowIntervalTime = 7;
    public List<Match3VFXMapping> vfxMappings = [];

    public enum GeneralVFXComponents { TIPS, POWERUP_FORMATION, POWERUP_FORMATION_PIECE_TRAIL, SPAWNING }

    /// <summary>Searches every mapping of that id, whatever its case.</summary>
    public AssetReference? GetVfxAssetReference(string componentId, Match3VFXTypes type) =>
        MappingsOf(componentId).SelectMany(mapping => mapping.VfxAssetReferences)
            .FirstOrDefault(entry => entry.match3VFXType == (int)type)?.Reference;

    /// <summary>
    /// Takes the first mapping that fits and hands out its own list, so a change to the result
    /// changes the configuration. With two mappings for one id, GetVfxAssetReference also finds the
    /// second's entries, but this does not. Null means no mapping.
    /// </summary>
    public List<Match3VFXAssetReference>? GetAllVfxAssetReferences(string componentId) =>
        MappingsOf(componentId).FirstOrDefault()?.VfxAssetReferences;

    /// <summary>Here the case must match.</summary>
    public Match3VFXMapping? GetVfxMapping(string componentId) => vfxMappings.Find(mapping => mapping.ComponentId == componentId);

    IEnumerable<Match3VFXMapping> MappingsOf(string componentId) =>
        vfxMappings.Where(mapping => string.Equals(mapping.ComponentId, componentId, StringComparison.OrdinalIgnoreCase));
}

public sealed class Match3VFXMapping(string componentId, List<Match3VFXAssetReference> assetReferences)
{
    public string ComponentId = componentId;
    public List<Match3VFXAssetReference> VfxAssetReferences = assetReferences;

    public enum Match3VFXTypes { ACTIVATION, TRAIL, TRAIL_END_HIT, DESTROY, SPAWNING }
}

public sealed class Match3VFXAssetReference(Match3VFXTypes match3VFXType, AssetReference assetReference)
{
    /// <summary>
    /// Kept as a number, so a lookup has to cast the type it seeks; TRAIL is 1.
    /// </summary>
    public int match3VFXType = (int)match3VFXType;

    /// <summary>A reference is stored as its address.</summary>
    public string VfxAssetReference = assetReference.Address;

    public AssetReference Reference => new(VfxAssetReference);
}

namespace Quenby;

public readonly record struct IconReferenceData(string iconName, string atlasName);

/// <summary>Says which atlas holds an icon.</summary>
public sealed class IconReferences
{
    readonly List<IconReferenceData> referenceDatas;
    readonly Dictionary<string, IconReferenceData> reference = new(StringComparer.OrdinalIgnoreCase);

    public IconReferences(IEnumerable<IconReferenceData> icons)
    {
        referenceDatas = [.. icons];
        foreach (var icon in referenceDatas)
            reference.TryAdd(icon.iconName, icon);
    }

    public static IconReferences OfBakedAtlases() =>
        new(Sprites.Atlases.SelectMany(atlas => atlas.Sprites, (atlas, sprite) => new IconReferenceData(sprite.Name, atlas.Name)));

    /// <summary>The icon of that name, or else the first whose name contains it; case is ignored.</summary>
    public (string? AtlasName, string? IconName) GetReference(string iconName)
    {
        if (!reference.TryGetValue(iconName, out var icon))
            icon = referenceDatas.Find(candidate => candidate.iconName.Contains(iconName, StringComparison.OrdinalIgnoreCase));
        return (icon.atlasName, icon.iconName);
    }
}

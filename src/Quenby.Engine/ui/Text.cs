namespace Quenby.Engine;

/// <summary>What a label says: a ready text, which any string is, or an entry of the string tables.</summary>
public readonly record struct Text(string Value, bool IsKey)
{
    public static Text Key(string key) => new(key, true);

    public static implicit operator Text(string? ready) => new(ready ?? "", false);
}

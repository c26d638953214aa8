namespace Quenby.Engine;

/// <summary>A language that the game speaks, named by its code.</summary>
public sealed record Locale(string Code)
{
    public static Locale English { get; } = new("en");

    public override string ToString() => Code;
}

/// <summary>Names an entry rather than holding its text, so that it follows a change of language.</summary>
public sealed record LocalizedString(string Table, string Entry)
{
    public string GetLocalizedString() => Localization.Get(Table, Entry);
}

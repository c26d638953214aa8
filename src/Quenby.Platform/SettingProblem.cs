namespace Quenby.Platform;

/// <summary>What the game could not use of settings.json.</summary>
public enum SettingFault { FileUnreadable, NotTrueOrFalse, NotText, NotOneOf, NotThreeAscii, NotWebAddress }

/// <summary>A setting that keeps its default because its value in settings.json cannot be used; with no key, the whole file.</summary>
/// <param name="Allowed">The values that the setting takes, for one that has a few.</param>
public sealed record SettingProblem(string Key, SettingFault Fault, string Allowed = "");

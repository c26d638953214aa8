using System.Diagnostics.CodeAnalysis;

namespace Quenby.Engine;

/// <summary>Everything that the host hands to a run of the game.</summary>
public sealed record EngineOptions
{
    /// <summary>Null for the user's own folder.</summary>
    public string? DataDirectory { get; init; }

    public string? CloudDirectory { get; init; }

    /// <summary>Folders of baked content, a later one overriding an earlier.</summary>
    public string[] ContentRoots { get; init; } = [ContentFiles.DefaultRoot];

    /// <summary>The calendar and the time zone.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The calendar's source: a host that hands in none plays on the machine's.")]
    public TimeProvider Time { get; init; } = TimeProvider.System;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The seed's source: a host that hands in none plays a game of chance.")]
    public int Seed { get; init; } = Random.Shared.Next();
    public Vector2Int WindowSize { get; init; } = new(1280, 720);
    /// <summary>Opens a page, and answers, once the system has tried, whether a browser took it.</summary>
    public Func<Uri, Task<bool>>? Browser { get; init; }

    /// <summary>The scene to open instead of scene 0.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Runs just before the first scene loads: the place to register further scenes and templates.</summary>
    public Action? Prepare { get; init; }
}

/// <summary>The game's three moments at start-up. Each listener runs in a guard of its own.</summary>
public sealed record StartupHooks(Action? BeforeSplash = null, Action? BeforeFirstScene = null, Action? AfterFirstScene = null);

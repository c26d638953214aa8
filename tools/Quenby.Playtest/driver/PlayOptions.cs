namespace Quenby.Playtest;

/// <summary>How a driven game is started. The folders are thrown away afterwards unless they are given.</summary>
public sealed record PlayOptions
{
    // The screens verb changes these two, so that every tour is played at its size and in its language.
    public static Vector2Int DefaultWindowSize { get; set; } = new(1920, 1080);
    public static Locale? DefaultLocale { get; set; }

    /// <summary>Runs one frame of every driven game. The bench puts its window here.</summary>
    public static Action<float> RunFrame { get; set; } = GameLoop.Step;

    public int Seed { get; init; } = 1;
    public DateTimeOffset Start { get; init; } = new(2027, 1, 12, 12, 0, 0, TimeSpan.Zero);
    public double UtcOffsetHours { get; init; }

    /// <summary>A zone with rules of its own, in place of the fixed offset.</summary>
    public TimeZoneInfo? Zone { get; init; }

    public Vector2Int WindowSize { get; init; } = DefaultWindowSize;
    public Locale? Locale { get; init; } = DefaultLocale;
    public string? DataDirectory { get; init; }
    public string? CloudDirectory { get; init; }

    /// <summary>Folders laid over the shipped content.</summary>
    public string[] ExtraContent { get; init; } = [];

    /// <inheritdoc cref="EngineOptions.FirstScene"/>
    public string? FirstScene { get; init; }

    /// <inheritdoc cref="EngineOptions.Prepare"/>
    public Action? Prepare { get; init; }

    /// <summary>Where the game's pages go in place of <see cref="Play.OpenedPages"/>, such as the desktop's own browser.</summary>
    public Func<Uri, Task<bool>>? Browser { get; init; }

    /// <summary>The real seconds that one frame covers.</summary>
    public float FrameTime { get; init; } = 1 / 60f;
}

/// <summary>The game did not do what its driver waited for, or logged an error.</summary>
public class PlayException(string message) : Exception(message);

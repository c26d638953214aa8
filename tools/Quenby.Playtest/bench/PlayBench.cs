/*
 * Drives the game through named stretches of play in a BenchWindow and turns what was recorded
 * into figures with limits. Run looks the stretch up, opens its window and adds the peak memory at
 * the end. A stretch brings the game to a scene, records it, and hands the frames to Smoothness,
 * Pace or Idleness, which attach the limits; Trips also times the transitions and compares memory
 * early and late. The window's Hurries flag is shared state: it has to be off during a recording,
 * or most frames go undrawn and unrecorded and none is paced.
 */
using System.Diagnostics;
using Match3;

namespace Quenby.Playtest;

/// <summary>The stretches of play that are measured. Each has a process to itself, so that none finds things warmed up by another.</summary>
static class PlayBench
{
    const double MostFrameMilliseconds = 16.7;
    const double MostLogicMilliseconds = 1;
    const double MostTransitionSeconds = 3;
    const double MostGrowthPercent = 5;
    const double MostTimesBareMemory = 3;
    const int RoundTrips = 50;
    const int SettlingTrips = 5;
    const float IdleSeconds = 4;
    const double MostIdleCores = 1.5;
    const double MostIdleTimesBareCores = 4;
    const double MostBusyCores = 2;

    /// <summary>A frame rate this close to the display's is its rate: a stretch's ends fall between frames, and a busy machine late.</summary>
    const double RateTolerance = 0.05;

    /// <summary>
    /// The keys are the names that Run accepts; its lookup throws on another.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<BenchWindow, IEnumerable<Figure>>> Stretches { get; } =
        new OrderedDictionary<string, Func<BenchWindow, IEnumerable<Figure>>>
        {
            ["opening"] = Opening, ["at-rest"] = AtRest, ["combinations"] = Combinations, ["restaurant"] = Restaurant, ["season-pass"] = SeasonPass,
            ["round-trips"] = Trips,
        };

    /// <summary>
    /// The spread runs the stretch to its end, the lazy Trips too, before the next element reads
    /// the peak. Read earlier, the peak would miss the memory that the stretch took.
    /// </summary>
    public static IEnumerable<Figure> Run(string stretch) =>
    [
        .. Stretches[stretch](BenchWindow.Open()),
        new($"{Figure.PeakMemory}: {stretch}", Figure.Megabytes(Process.GetCurrentProcess().PeakWorkingSet64), "MB", TimesBare: MostTimesBareMemory),
    ];

    /// <summary>A new player's first lobby waits on the story, its speakers in front of the dimmed restaurant: an idle screen too.</summary>
    static IEnumerable<Figure> Opening(BenchWindow window)
    {
        const float SettlingSeconds = 2, WatchedSeconds = 6;
        window.Hurries = true;
        using var game = Play.New().LeaveTitleScreen();
        game.Click("Name").Type("Robin").Click("Confirm").AwaitScene<CutsceneManager>().Wait(IdleSeconds).Click("Skip");
        window.Hurries = false;
        game.AwaitLobby(closePopups: false).Wait(SettlingSeconds);
        var story = window.Record(() => game.Wait(WatchedSeconds));
        window.Hurries = true;
        // Played after the recording, so these frames are in no frame figure, but the peak memory
        // that Run reads afterwards covers them.
        new StoryPlayer(game).PlayUntil(() => game.Level > 2);
        return Pace("a new player's first lobby, at rest", story, window);
    }

    static IEnumerable<Figure> AtRest(BenchWindow window)
    {
        const float SettlingSeconds = 2, WatchedSeconds = 6;
        using var game = Play.From(Decorator.OwnEverything).AwaitScene<HomeManager>().Wait(SettlingSeconds);
        var title = window.Record(() => game.Wait(WatchedSeconds));
        game.EnterLobby().Wait(SettlingSeconds);
        var lobby = window.Record(() => game.Wait(WatchedSeconds));
        return [.. Pace("the title at rest", title, window), .. Pace("the lobby at rest", lobby, window, keepsRate: true)];
    }

    static IEnumerable<Figure> Combinations(BenchWindow window)
    {
        const string Partners = "LHKM";
        var frames = new List<FrameCost>();
        foreach (var partner in Partners)
        {
            using var level = PuzzleScreens.Pair('M', partner);
            // The frames of all four moves are pooled, M paired with itself among them, so the
            // percentile is taken over the lot and not for each pair.
            frames.AddRange(window.Record(() => level.Move(3, 4, 4, 4)).Frames);
        }
        return Smoothness("a full board in each Lami combination", frames);
    }

    static IEnumerable<Figure> Restaurant(BenchWindow window)
    {
        const float FillingSeconds = 90, WatchedSeconds = 10;
        using var game = Play.From(Decorator.OwnEverything).EnterLobby();
        var room = RoomsConfig.Load().rooms.MaxBy(room => room.width * room.depth)!;
        // The second argument grows with the room's sides: 10 by 8 gives 18 / 6 = 3.
        Scenes.Find<CameraManager>()!.MoveCameraToPosition(LobbyWorld.CentreOf(room).WithZ(), (room.width + room.depth) / 6f, 0.1f);
        // Hurried, the filling waits for no clock. The flag is cleared before the recording, which
        // would otherwise hold one frame in eight.
        window.Hurries = true;
        game.Wait(FillingSeconds);
        window.Hurries = false;

        var watched = window.Record(() => game.Wait(WatchedSeconds));
        const string What = "a full restaurant with its crowd";
        return [.. Smoothness(What, watched.Frames), .. Idleness("lobby", watched.Frames), .. Pace(What, watched, window, MostBusyCores)];
    }

    static IEnumerable<Figure> SeasonPass(BenchWindow window)
    {
        const int Sweeps = 10, SweepFrames = 30;
        const float SweepLength = 450, GlideSeconds = 0.5f;
        using var game = Play.From(Decorator.OwnEverything).EnterLobby().EarnSeasonPoints(2).OpenEvent(GameEventType.SEASON_PASS).Wait(1);
        var list = game.Find("Ladder").Require<RecyclingList>();
        var (middle, start) = (Play.Middle(list.Object), list.Offset);
        var scrolling = window.Record(() =>
        {
            for (var i = 0; i < Sweeps; i++)
            {
                // Each third sweep goes back: of ten, those at 2, 5 and 8, which leaves seven
                // against three. The uneven count moves the list on overall, which the check on
                // its offset below relies on.
                var reach = Vector2.UnitX * SweepLength * (i % 3 == 2 ? -1 : 1);
                game.Drag(middle + reach, middle - reach, SweepFrames).Wait(GlideSeconds);
            }
        });
        const string What = "the season pass scrolling";
        // An unmoved list would give good figures that measure no scrolling, so it counts as a
        // failure.
        return list.Offset != start
            ? [.. Smoothness(What, scrolling.Frames), .. Pace(What, scrolling, window, MostBusyCores)]
            : throw game.Failure("The season pass did not scroll.");
    }

    static IEnumerable<Figure> Trips(BenchWindow window)
    {
        // Being an iterator, this plays only as its figures are asked for, and the game is
        // disposed when the enumeration ends. The steps depend on each other: the level entered
        // for the first figure is the one that rests and is then quit.
        using var game = Play.From(Decorator.OwnEverything).EnterLobby();
        game.OpenLevelInfo().Wait(1);
        yield return new("lobby to playable level", Seconds(() => EnterLevel(game)), "s", MostTransitionSeconds);
        new LevelBot(game).WaitForTurn();
        var resting = window.Record(() => game.Wait(IdleSeconds));
        // Idleness puts its limit of zero bytes on the 90th percentile, so a tenth of the frames
        // may allocate: of 240 frames the 216th smallest must be zero, and 24 may be above it.
        foreach (var figure in Idleness("level", resting.Frames).Concat(Pace("a level at rest", resting, window)))
            yield return figure;
        game.Click("Settings").Wait(1);
        yield return new("level to playable lobby", Seconds(() => game.Click("Quit").AwaitLobby(closePopups: false)), "s", MostTransitionSeconds);

        window.Hurries = true;
        // The timed visit above was the first trip, so 4 more make 5, and 45 more make 50. What is
        // loaded once and kept during the first five is thus not taken for growth.
        var (heap, textures) = SizesAfter(SettlingTrips - 1);
        var (lastHeap, lastTextures) = SizesAfter(RoundTrips - SettlingTrips);
        yield return Growth("managed heap", heap, lastHeap);
        yield return Growth("textures", textures, lastTextures);

        (long Heap, long Textures) SizesAfter(int trips)
        {
            for (var i = 0; i < trips; i++)
                EnterLevel(game.AwaitLobby().OpenLevelInfo()).Click("Settings").Wait(0.4f).Click("Quit").AwaitLobby();
            // The forced collection leaves out garbage not yet collected, so that two readings can
            // be compared.
            return (GC.GetTotalMemory(forceFullCollection: true), window.TextureBytes);
        }
    }

    /// <summary>
    /// Expects the level's panel to be open. The level counts as entered once the board has left
    /// PREGAME, and that is where the timing in Trips stops.
    /// </summary>
    static Play EnterLevel(Play game)
    {
        var bot = new LevelBot(game.Click("Panel/Play"));
        return game.Until(() => bot.State != BoardState.PREGAME);
    }

    /// <summary>
    /// In percent of the settled size: 40 MB that became 42 MB gives 5. A shrinking size gives a
    /// negative figure, which is within the limit.
    /// </summary>
    static Figure Growth(string what, long settled, long last) => new(
        $"growth from round trip {SettlingTrips} to {RoundTrips}: {what} ({Figure.Megabytes(settled):0.0} MB)",
        100.0 * (last - settled) / settled, "%", MostGrowthPercent);

    static double Seconds(Action play)
    {
        var watch = Stopwatch.StartNew();
        play();
        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Needs at least one frame, since an empty list has no percentile or maximum. Of 600 frames
    /// the 99th percentile is the 594th smallest, so the six slowest do not count towards it. The
    /// median and the slowest carry no limit.
    /// </summary>
    static Figure[] Smoothness(string what, List<FrameCost> frames)
    {
        var times = frames.ConvertAll(frame => frame.Whole.TotalMilliseconds);
        return
        [
            new($"{Figure.FrameTime}: {what}", Figure.Percentile(times, 99), "ms", MostFrameMilliseconds),
            new($"  the median of those {frames.Count} frames", Figure.Percentile(times, 50), "ms"),
            new("  the slowest of them", times.Max(), "ms"),
            new("  game logic and layout, mean", frames.Average(frame => frame.Logic.TotalMilliseconds), "ms", MostLogicMilliseconds),
        ];
    }

    /// <summary>
    /// The frames come no faster than the display's rate, and at a scene at rest they come at that rate. The processor time
    /// is that of all the process's threads, the renderer's among them, for each second of the stretch.
    /// </summary>
    static Figure[] Pace(string what, Recording recording, BenchWindow window, double? mostCores = null, bool keepsRate = false)
    {
        var rate = window.FramesPerSecond;
        // A stretch that names its own limit is held to that alone. The others get both limits, of
        // which the lower holds: a bare window at 0.3 cores allows 1.2, one at 0.5 allows 1.5 and
        // not 2.
        var (cores, timesBare) = mostCores is { } most ? (most, (double?)null) : (MostIdleCores, MostIdleTimesBareCores);
        // On a 60 Hz display the rate may reach 63, and with keepsRate it must also be at least
        // 57.
        return
        [
            new($"{Figure.FrameRate}: {what}", recording.FramesPerSecond, "", rate * (1 + RateTolerance),
                Least: keepsRate ? rate * (1 - RateTolerance) : null),
            new($"{Figure.ProcessorTime}: {what}", recording.Cores, "", cores, timesBare),
        ];
    }

    /// <summary>Left alone, a scene still has frames in which something happens, such as a guest arriving; those are counted apart.</summary>
    static Figure[] Idleness(string what, List<FrameCost> frames) =>
    [
        new($"allocation in an idle frame: {what}", Figure.Percentile(frames.Select(frame => (double)frame.AllocatedBytes), 90), "B", Limit: 0),
        new($"  frames of those {frames.Count} that allocate at all", frames.Count(frame => frame.AllocatedBytes > 0), ""),
    ];
}

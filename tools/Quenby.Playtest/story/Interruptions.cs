using Match3;

namespace Quenby.Playtest;

/// <summary>Quits or kills the game in the middle of whatever its player is doing, and starts it again.</summary>
public sealed class Interruptions(Play game, int seed)
{
    const double ChanceInAStep = 0.25;
    const float SecondsIntoAStep = 1.5f;

    /// <summary>The first that is on the screen counts. Each time one begins, it has its chance of a stop within its seconds.</summary>
    static readonly Moment[] Moments =
    [
        new("loading", 0.03, 1, _ => Scenes.IsBusy),
        new("opening", 0.4, 1, _ => Scenes.Active.Name is MockManager.SceneName or CutsceneManager.SceneName),
        new("title", 0.05, 2, _ => Scenes.Active.Name == HomeManager.SceneName),
        new("summary", 0.08, 1, window => window is BoardLevelClearedView),
        new("victory", 0.08, 3, window => window is BoardLevelCompleteView),
        new("defeat", 0.1, 0.3f, window => window is BoardLevelFailedView),
        new("level", 0.06, 40, _ => Scenes.Active.Name == Match3GameManager.SceneName),
        new("popup", 0.08, 0.6f, window => window is RewardsPopupView or PlayerDisplaySuccessView),
        new("worker", 0.2, 4, window => window is TaskSkipView),
        new("event", 0.05, 1, _ => Scenes.Loaded.Count > 1),
        new("decoration", 0.3, 4, window => window is DecorationView),
        new("book", 0.04, 2, window => window is CollectionSetView),
        new("lobby", 0.01, 1, _ => true),
    ];

    readonly Random random = new(seed);
    readonly HashSet<string> stepsSeen = [];
    Moment? moment;
    DateTimeOffset? due;

    /// <summary>How many stops fell into each kind of moment.</summary>
    public SortedDictionary<string, int> Stops { get; } = [];

    public HashSet<FeatureUnlocked> StagesStopped { get; } = [];

    /// <summary>Plays, and plays again after every stop, until it gets to the end.</summary>
    public void During(Action play)
    {
        game.Stepped += Watch;
        while (!Finishes(play))
        {
            (due, moment) = (null, null);
            (random.Next(2) == 0 ? game.Crash() : game).Restart();
        }
        game.Stepped -= Watch;
    }

    static bool Finishes(Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (Stop)
        {
            return false;
        }
    }

    void Watch()
    {
        if (Scenes.Loaded.Count == 0)
            return;
        var windows = Scenes.FindAll<BaseUIWindow>().DefaultIfEmpty().ToList();
        var now = Array.Find(Moments, candidate => windows.Exists(candidate.IsNow))!;
        if (moment != (moment = now))
            Risk(now.Chance, now.Seconds);
        var isInTutorial = !PlayerDataInfo.IsTutorialCompleted && Scenes.Active.Name == LobbyManager.SceneName && !Scenes.IsBusy;
        if (isInTutorial && stepsSeen.Add(StoryPlayer.Step))
            Risk(StagesStopped.Contains(TutorialProgress.Stage) ? ChanceInAStep : 1, SecondsIntoAStep);
        if (!(game.Calendar.Now >= due))
            return;

        if (isInTutorial)
            StagesStopped.Add(TutorialProgress.Stage);
        Stops[now.Name] = Stops.GetValueOrDefault(now.Name) + 1;
        throw new Stop();
    }

    void Risk(double chance, float seconds)
    {
        if (random.NextDouble() < chance && game.Calendar.Now.AddSeconds(seconds * random.NextDouble()) is var time && !(due < time))
            due = time;
    }

    sealed record Moment(string Name, double Chance, float Seconds, Predicate<BaseUIWindow?> IsNow);

    /// <summary>Unwinds the player from between two frames.</summary>
    sealed class Stop : Exception;
}

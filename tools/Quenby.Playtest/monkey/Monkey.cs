using Match3;
using Quenby.Platform;

namespace Quenby.Playtest;

/// <summary>Does random things to a running game, and checks after each that the balances still make sense.</summary>
public sealed class Monkey
{
    /// <summary>What the game says when a service that the monkey made fail could not be reached.</summary>
    const string Unreachable = "The service cannot be reached";

    /// <summary>What the game reports of a Google sign-in tried while the network is down.</summary>
    const string GoogleUnreachable = "Google sign-in ended with NetworkError";

    /// <summary>Where the game reports a Game Center sign-in that the network being down ended before it began.</summary>
    const string GameCenterUnreachable = "at Quenby.CloudGameCenterAuthentication.AuthenticateAsync";

    /// <summary>What the game may rightly log while the monkey keeps it offline; each error then carries one of these.</summary>
    public static readonly string[] OfflineTraces = [Unreachable, GoogleUnreachable, GameCenterUnreachable];

    /// <summary>How long after its failure the game may still report a mishap, in frames.</summary>
    const int Aftermath = 300;

    public static readonly Vector2Int[] WindowSizes = [new(1280, 720), new(1024, 768), new(1920, 1080), new(1500, 1000), new(2400, 700), new(500, 900)];
    static readonly Vector2[] Directions = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    readonly Play game;
    readonly Random random;
    readonly (int Weight, Action Act)[] habits;
    readonly Queue<string> lately = new();
    readonly List<Mishap> mishaps = [];
    int frames;

    public Monkey(Play game, int seed)
    {
        (this.game, random) = (game, new Random(seed));
        game.Excuses = entry => mishaps.Exists(mishap => mishap.Excuses(entry, frames));
        game.Stepped += () => mishaps.RemoveAll(mishap => mishap.IsOver(++frames));
        habits =
        [
            (340, ClickAControl), (170, () => Do("click", () => game.ClickAt(AnyPoint()))), (60, ClickTwice), (170, Flick), (60, DragFar),
            (40, () => Do("wheel", () => game.Wheel(AnyPoint(), random.Next(-4, 5)))), (15, Type), (110, Pause), (8, Resize),
            (8, () => Do("look away", () => game.LookAway(TimeSpan.FromSeconds(random.Next(600))))), (4, JumpClock), (6, FailAService), (6, PlayWell),
        ];
    }

    /// <summary>The last things done, oldest first.</summary>
    public string Trail => string.Join(", ", lately);

    public void Act()
    {
        var draw = random.Next(habits.Sum(habit => habit.Weight));
        habits.First(habit => (draw -= habit.Weight) < 0).Act();
        if (game.UnexpectedErrors.Any())
            throw game.Failure("The game logged errors.");
        if (game.Coins < 0 || game.Stars < 0 || game.Lives < PlayerDataUtils.UNLIMITED)
            throw game.Failure($"A balance is negative: {game.Coins} coins, {game.Stars} stars, {game.Lives} lives.");
    }

    /// <summary>Finds the way back to the lobby by pointer alone, as a lost player would: close what closes, else try anything.</summary>
    public void ReturnToLobby()
    {
        const int Patience = 1500;
        string[] waysOut = ["TapToClose", "Collect", "Close", "Cancel", "Skip", "Undo", "Save", "Quit", "Settings", "Middle", "Continue"];
        Settings.Current.offline = false;
        for (var tries = 0; !IsInLobby(); tries++)
        {
            if (tries == Patience)
                throw game.Failure("The lobby cannot be reached. Within reach: " + string.Join(", ", Controls().Select(control => control.Path)));
            var controls = Controls();
            var wayOut = waysOut.Select(name => controls.Find(control => control.Name == name)).FirstOrDefault(found => found is not null);
            if (Scenes.Active.Name == MockManager.SceneName && game.CanClick("Name"))
                game.Click("Name").Type(new string('\b', 64) + "Robin").Click("Confirm");
            else if (Scenes.Active.Name == HomeManager.SceneName && game.CanClick("Play"))
                game.Click("Play");
            else if (wayOut is not null && random.Next(4) > 0)
                Click(wayOut);
            else if (Hint() is { } hint && random.Next(2) == 0)
                Follow(hint);
            else if (random.Next(3) == 0)
                Do("click on nothing", () => game.ClickAt(EmptyPoint()));
            else if (random.Next(2) == 0)
                PlayWell();
            else
                ClickAControl();
            game.Wait(0.4f);
        }
    }

    /// <summary>While the story tutorial leads, the lobby counts as reached as soon as it offers anything to click.</summary>
    bool IsInLobby() => Scenes.Find<LobbyManager>() is { IsSetupDone: true }
        && (game.CanClick("LobbyWindow/Play") || (PlayerDataInfo.IfCanTriggerNextTutorialStep && Controls().Count > 0));

    /// <summary>A hint that points into the room has no button to find.</summary>
    static TutorialHintView? Hint() => Scenes.Find<TutorialHintView>() is { IsRunning: true, Target: not null } hint ? hint : null;

    void Follow(TutorialHintView hint)
    {
        var target = hint.Target!.Value.Center;
        Do("follow the hint", () =>
        {
            if (hint.Gesture == HintGesture.Tap)
                game.ClickAt(target);
            else
                game.Drag(target, hint.Destination, frames: 20);
        });
    }

    List<SceneObject> Controls() => [.. Scenes.FindAll<Control>().Where(control => control.Interactable).Select(control => control.Object).Where(game.CanClick)];

    Vector2 AnyPoint() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>A point on no control, where one can be found.</summary>
    Vector2 EmptyPoint()
    {
        var controls = Controls();
        var point = AnyPoint();
        for (var tries = 0; tries < 20 && controls.Exists(control => control.HasRect && control.Rect.OnScreen.Contains(point)); tries++)
            point = AnyPoint();
        return point;
    }

    Vector2 CentralPoint() => Vector2.Lerp(Screen.Size / 2, AnyPoint(), 0.8f) with { X = Screen.Width / 2 + random.Next(-450, 450) };

    void Do(string what, Action action)
    {
        const int Remembered = 25;
        lately.Enqueue(what);
        if (lately.Count > Remembered)
            lately.Dequeue();
        action();
    }

    void Click(SceneObject control) => Do($"{control.Parent?.Name}/{control.Name}", () => game.ClickAt(Play.Middle(control)));

    void ClickAControl()
    {
        var controls = Scenes.FindAll<Control>().Select(control => control.Object).ToArray();
        random.Shuffle(controls);
        if (controls.FirstOrDefault(game.CanClick) is { } chosen)
            Click(chosen);
        else
            Pause();
    }

    void ClickTwice() => Do("double click", () => game.ClickAt(random.Next(2) == 0 ? Pointer.Position : CentralPoint()).ClickAt(Pointer.Position));

    void Flick()
    {
        var from = CentralPoint();
        Do("flick", () => game.Drag(from, from + Directions[random.Next(4)] * 110, frames: 2));
    }

    void DragFar() => Do("drag", () => game.Drag(random.Next(2) == 0 ? Screen.Size / 2 : AnyPoint(), AnyPoint(), random.Next(1, 10)));

    void Type() => Do("type", () => game.Type(new string(random.GetItems<char>("abcXYZ019 <>{}%$\\/\"'é猫\b\b\r", random.Next(1, 9)))));

    void Pause() => Do("pause", () => game.Wait(random.NextSingle() * 0.8f));

    void Resize()
    {
        var size = WindowSizes[random.Next(WindowSizes.Length)];
        Do($"resize {size}", () => Screen.SetWindowSize(size.x, size.y));
    }

    void JumpClock()
    {
        var hours = random.Next(4) switch { 0 => -random.Next(48), 1 => random.Next(24 * 120), _ => random.Next(30) };
        Do($"clock {hours} h", () => _ = random.Next(2) == 0 ? game.MoveClock(TimeSpan.FromHours(hours)) : game.LookAway(TimeSpan.FromHours(hours)));
    }

    /// <summary>Makes a service fail, and lets pass the errors that the game rightly logs for that failure and no others.</summary>
    void FailAService()
    {
        var failures = Failures(random);
        var (what, cause, isPending, traces) = failures[random.Next(failures.Length)];
        Do($"service failure: {what}", cause);
        if (traces.Length > 0 && isPending())
            mishaps.Add(new Mishap(isPending, traces, frames));
    }

    /// <summary>
    /// The failures that the monkey can make the local services meet: how to cause each, whether it is still to come, and what
    /// the game may rightly log for it.
    /// </summary>
    public static (string What, Action Cause, Func<bool> IsPending, string[] Traces)[] Failures(Random random)
    {
        var (store, documents, auth, google) =
            ((LocalStore)Services.Store, (LocalService)Services.Documents, (LocalService)Services.Auth, (LocalService)Services.Google);
        return
        [
            ("offline", () => Settings.Current.offline = random.Next(3) == 0, () => Settings.Current.offline, OfflineTraces),
            ("store declines", store.DeclineNext, () => store.HasMishapPlanned, []),
            ("store defers", store.DeferNext, () => store.HasMishapPlanned, []),
            ("store approves", store.ApproveDeferred, () => false, []),
            ("cloud documents fail", documents.FailNext, () => documents.HasMishapPlanned, [Unreachable]),
            ("sign-in fails", auth.FailNext, () => auth.HasMishapPlanned, [Unreachable]),
            ("Google cancelled", google.CancelNext, () => google.HasMishapPlanned, ["Google sign-in ended with Cancelled"]),
        ];
    }

    /// <summary>
    /// A failure that the monkey made a service meet, which excuses the errors that carry one of its traces while it is still to
    /// come and for a short while after.
    /// </summary>
    sealed class Mishap(Func<bool> isPending, string[] traces, int madeAt)
    {
        int? metAt;

        public bool Excuses(LogEntry entry, int frame) => !IsOver(frame) && Array.Exists(traces, entry.Message.Contains);

        public bool IsOver(int frame)
        {
            if (metAt is null && frame > madeAt && !isPending())
                metAt = frame;
            return frame - metAt > Aftermath;
        }
    }

    /// <summary>A few sensible moves, without which no level would ever be won.</summary>
    void PlayWell() => Do("good moves", () =>
    {
        const float LongestCascade = 6;
        if (Scenes.Find<Match3GameManager>() is not { IsSetupDone: true, Board: { } board } level)
            return;
        var bot = new LevelBot(game);
        bool IsPlayersTurn() => level.IsAlive() && board.IsAtRest && board.GetCurrentBoardState() == BoardState.NORMAL;
        if (board.GetCurrentBoardState() == BoardState.TUTORIAL && board.Tutorial.CurrentStep is { stepType: not Match3TutorialStepType.CHEAT } lesson)
            bot.Answer(lesson);
        for (var moves = random.Next(25); moves > 0 && game.Within(LongestCascade, IsPlayersTurn); moves--)
        {
            if (new MoveChooser(board, random).Choose() is { } move)
                bot.Make(move);
        }
    });
}

namespace Quenby.Playtest;

public sealed partial class Play
{
    /// <summary>Goes from the title screen to the lobby, through the first-run screens if the player is new.</summary>
    /// <param name="closePopups">False leaves the event popups that greet the player on the screen.</param>
    public Play EnterLobby(bool closePopups = true)
    {
        if (Scenes.Active.Name != LobbyManager.SceneName)
        {
            LeaveTitleScreen();
            if (Scenes.Active.Name == MockManager.SceneName)
                Click("Name").Type("Robin").Click("Confirm").AwaitScene<CutsceneManager>();
            if (Scenes.Active.Name == CutsceneManager.SceneName)
                Click("Skip");
        }
        return AwaitLobby(closePopups);
    }

    /// <summary>Reads the notice that the title may greet with, such as one of a level left the last time, and goes on.</summary>
    public Play LeaveTitleScreen()
    {
        AwaitScene<HomeManager>();
        if (Sees<AlertConfirmationView>())
            Click("Middle");
        if (Sees<TOSView>())
            Click("Continue");
        return Click("Play").Until(() => Scenes.Active.Name != HomeManager.SceneName);
    }

    /// <summary>Waits for the sign-in under way to end well, and closes the notice that says so.</summary>
    public Play AwaitSignIn()
    {
        var worked = Localization.Get("Login_SignedIn_Header");
        return Until(() => Sees(worked), what: "the sign-in to be reported").Click("Middle").Until(() => !Sees(worked));
    }

    /// <summary>Signs in from the title screen, taking the account's save if it is ahead, and closes the notice.</summary>
    public Play SignInToAccount()
    {
        AwaitScene<HomeManager>().Click("SaveProgress").Click("Google").Until(() => Sees("Proceed") || !Sees("SaveProgressPanel"));
        if (Sees("Proceed"))
            Click("Proceed");
        return AwaitSignIn();
    }

    /// <summary>Play at the title, past a notice that it may greet with, and Proceed if the account's save is ahead, into the lobby.</summary>
    public Play TakeAccountSaveAtPlay()
    {
        if (AwaitScene<HomeManager>().Sees<AlertConfirmationView>())
            Click("Middle");
        Click("Play").Until(() => Sees("Proceed") || Scenes.Active.Name != HomeManager.SceneName);
        if (Sees("Proceed"))
            Click("Proceed");
        return AwaitLobby();
    }

    /// <summary>Waits until the lobby has loaded and its clouds have parted.</summary>
    public Play AwaitLobby(bool closePopups = true)
    {
        AwaitScene<LobbyManager>().Until(() => !Sees<LoadingCloudsView>());
        return closePopups ? CloseEventPopups() : this;
    }

    public Play AwaitScene<T>() where T : SceneManager =>
        Until(() => Scenes.Find<T>() is { IsSetupDone: true } && !Scenes.IsBusy, what: $"{typeof(T).Name} to be set up");

    /// <summary>Presses the lobby's Play button and waits for the level popup.</summary>
    public Play OpenLevelInfo() => Click("LobbyWindow/Play").Until(Sees<LevelInfoView>);

    /// <summary>Closes the events that open by themselves, and the rewards that they show, until no more come.</summary>
    public Play CloseEventPopups()
    {
        const float NextPopupWait = 0.4f;
        static bool IsPopupOpen() => Scenes.Loaded.Count > 1 && !Scenes.IsLoaded(LevelInfoManager.SceneName);
        // An event scene with nothing to show, such as a season that ends with nothing left to pay, goes by itself.
        while (Within(NextPopupWait, IsPopupOpen))
        {
            var close = $"{Scenes.Loaded[^1].Name}Canvas/Close";
            Until(() => !IsPopupOpen() || Sees<RewardsPopupView>() || Sees(close));
            if (!IsPopupOpen())
                continue;
            // A reward that comes up late, such as a purchase paid as its window opens, covers the close until it is taken.
            if (Sees<RewardsPopupView>())
                Click("TapToClose");
            else if (!TryClick(Find(close)) && !Sees<RewardsPopupView>())
                throw Failure(Covered(Find(close)));
            Step();
        }
        return this;
    }
}

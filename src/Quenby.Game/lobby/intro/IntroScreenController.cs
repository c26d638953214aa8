namespace Quenby;

/// <summary>The title screen: Play signs in and leads on; signing in with a provider brings back a cloud save.</summary>
public sealed class IntroScreenController : FeatureController
{
    public const string FEATURE_ID = "IntroScreen";

    readonly IntroScreenUIController uiController;
    readonly AuthenticationManager authentication = AuthenticationManager.Instance;
    bool isSigningIn;

    /// <summary>
    /// Whether the account signed in to is still to get this device's save, after a read or an upload that failed: pressing any
    /// provider that the account holds finishes that.
    /// </summary>
    bool isSaveUnfinished;

    public IntroScreenController(SceneManager manager) : base(manager)
    {
        uiController = new IntroScreenUIController(this)
        {
            PlayButtonClicked = () => WhenOnline(() => SignIn(PlayAsync)),
            LoginButtonClicked = OnLoginButtonClicked,
            GoogleButtonClicked = () => SaveProgressWith(ProviderIds.Google, authentication.GoogleAuthenticationAsync),
            FacebookButtonClicked = () => SaveProgressWith(ProviderIds.Facebook, authentication.FacebookAuthenticationAsync),
            AppleButtonClicked = () => SaveProgressWith(ProviderIds.GameCenter, authentication.GameCenterAuthenticationAsync),
            TOSButtonClicked = OpenTerms,
            PrivacyPolicyClicked = OpenTerms,
        };
        uiController.SetVersionText($"v{Application.Version}");
        subscriptions.On(OnAuthUserChanged, h => authentication.OnUserChanged += h, h => authentication.OnUserChanged -= h);
        RefreshLoginButtons();
        if (IsTOSDisplayRequired())
            DisplayTOS();
    }

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => uiController.IsReady;

    public static bool IsTOSDisplayRequired() => string.IsNullOrEmpty(PlayerDataInfo.PlayerName);

    public override void DisplayUI() => uiController.DisplayView();

    public void DisplayTOS() => uiController.ShowTOS();

    public override void Dispose()
    {
        base.Dispose();
        uiController.Dispose();
    }

    void OpenTerms() => manager?.OpenPageHandler(Settings.Current.termsHost, "/terms", "Pages/terms.html");

    static void ProceedGameWithAnonymousUser()
    {
        SceneTransitionManager.TransitionTo(
            string.IsNullOrEmpty(PlayerDataInfo.PlayerName) ? MockManager.SceneName
            : PlayerDataInfo.IfPlayerCompletedOpeningCutscene ? LobbyManager.SceneName
            : CutsceneManager.SceneName);
        Log.Guard(() => Services.Attribution.LogEvent(EVENT_NAMES_REF.SNG_LOGIN));
    }

    static AlertConfirmationInfo LoginAlert(string key)
    {
        var alert = AlertConfirmationInfo.Notice(Localization.Get($"{key}_Header"), Localization.Get($"{key}_Desc"));
        alert.MiddleBtnText = Localization.Get("Login_Btn_Proceed");
        return alert;
    }

    void OnLoginButtonClicked() => WhenOnline(() => uiController.SetSaveProgressPanelActive(true));

    void WhenOnline(Action action)
    {
        if (Services.IsNetworkReachable)
            action();
        else
            manager?.DisplayAlertHandler(LoginAlert("Login_NetworkError"));
    }

    /// <summary>One sign-in at a time, so that Play cannot leave the scene while a cloud save is on its way.</summary>
    void SignIn(Func<Task> flow)
    {
        if (!isSigningIn)
            Run().Forget();

        async Task Run()
        {
            isSigningIn = true;
            try
            {
                await flow();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                ShowErrorPopup();
            }
            isSigningIn = false;
        }
    }

    async Task PlayAsync()
    {
        await authentication.AnonymousAuthenticationAsync();
        await CatchUpWithCloud();
        ProceedGameWithAnonymousUser();
    }

    /// <summary>The account may have been played further on another device. A cloud that is down does not keep the player out.</summary>
    async Task CatchUpWithCloud()
    {
        try
        {
            await Restore(await PlayerDataManager.LoadRemoteIfAheadAsync());
        }
        catch (Exception error) when (error is ServiceException or AuthenticationInitializeFailedException)
        {
            Log.Warning(error.Message);
        }
    }

    /// <summary>
    /// A provider that the account already holds is not linked again: the account is signed in with it, and what is left
    /// is its save.
    /// </summary>
    void SaveProgressWith(string providerId, Func<Task<CloudUser>> signIn) =>
        SignIn(() => SaveProgress(authentication.IsProviderLinked(providerId) ? Task.FromResult(authentication.CurrentUser!) : signIn(),
            providerId));

    /// <summary>
    /// A refused sign-in closes the panel, but for one that another account holds, which says so and leaves the panel open for
    /// another way, such as the provider that the account signed in with; a failed read or upload leaves it open for another
    /// try, and says that the account is signed in but does not hold the game yet. One that worked says so, since the panel
    /// and its button go without a word.
    /// </summary>
    async Task SaveProgress(Task<CloudUser> signIn, string providerId)
    {
        await Task.WhenAny(signIn);
        if (signIn.Exception?.InnerException is CredentialInUseException)
        {
            RefreshLoginButtons();
            ShowHeldByAnotherAccountPopup(providerId);
            return;
        }
        if (signIn.IsCompletedSuccessfully)
        {
            isSaveUnfinished = true;
            RefreshLoginButtons();
            try
            {
                await SynchroniseSave();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                ShowNotSavedYetPopup(providerId);
                return;
            }
            isSaveUnfinished = false;
        }
        RefreshLoginButtons();
        uiController.SetSaveProgressPanelActive(false);
        await signIn;
        manager?.DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("Login_SignedIn_Header"),
            Localization.Format(Localization.Get("Login_SignedIn_Desc"), Localization.Get(SignInMethodNames.KeyOf(providerId)!))));
    }

    /// <summary>
    /// The conflict rule decides between the account's save and the one on this device, and the player is asked only when the
    /// account's is kept. The save that is replaced is kept too: this device's beside its file, the account's in the cloud.
    /// </summary>
    async Task SynchroniseSave()
    {
        var accountSave = await PlayerDataManager.LoadRemoteAsync();
        if (accountSave != null && PlayerDataManager.IsAheadOfLiveSave(accountSave))
        {
            await ShowConfirmationPopup();
            PlayerDataManager.ReplaceWithAccountSave(accountSave);
        }
        else if (accountSave != null)
            await PlayerDataManager.KeepRemoteAsPreviousAsync(accountSave);
        await Upload();
    }

    static async Task Upload()
    {
        if (await PlayerDataManager.SaveRemoteAsync() is { IsSuccess: false } failure)
            throw new ServiceException($"The save could not be uploaded: {failure.Error}");
    }

    async Task Restore(PlayerData? cloudSave)
    {
        if (cloudSave == null)
            return;
        await ShowConfirmationPopup();
        PlayerDataManager.ReplaceWithAccountSave(cloudSave);
    }

    Task ShowConfirmationPopup()
    {
        var proceed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var alert = LoginAlert("Login_ExistingGameData");
        (alert.MiddleBtnClickAction, alert.MustBeAnswered) = (proceed.SetResult, true);
        manager?.DisplayAlertHandler(alert);
        return proceed.Task;
    }

    void ShowNotSavedYetPopup(string providerId)
    {
        var provider = Localization.Get(SignInMethodNames.KeyOf(providerId)!);
        manager?.DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("Login_NotSavedYet_Header"),
            Localization.Format(Localization.Get("Login_NotSavedYet_Desc"), provider)));
    }

    void ShowHeldByAnotherAccountPopup(string providerId)
    {
        var provider = Localization.Get(SignInMethodNames.KeyOf(providerId)!);
        manager?.DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("Login_OtherAccount_Header"),
            Localization.Format(Localization.Get("Login_OtherAccount_Desc"), provider)));
    }

    void ShowErrorPopup() =>
        manager?.DisplayAlertHandler(AlertConfirmationInfo.Notice(Localization.Get("General_Error_Heaer"),
            Localization.Get("General_Error_Generic")));

    void OnAuthUserChanged(CloudUser? user)
    {
        RefreshLoginButtons();
        PlayerAnalyticsController.LogEventOnSuccessfulLogin(user);
    }

    /// <summary>A linked provider is greyed, but while the account is still to get this device's save.</summary>
    void RefreshLoginButtons()
    {
        uiController.SetLoginButtonActive(authentication.CurrentUser == null);
        bool CanPress(string providerId) => isSaveUnfinished || !authentication.IsProviderLinked(providerId);
        uiController.SetProvidersInteractable(CanPress(ProviderIds.Google), CanPress(ProviderIds.Facebook), CanPress(ProviderIds.GameCenter));
    }
}

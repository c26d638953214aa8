/*
 * Passes level data, booster state and tips from the feature controller to a popup view that
 * already exists in the scene, and turns the closing of that view into a scene change. DisplayView
 * hides the top HUD, and CloseView either loads the lobby scene or uncovers the lobby underneath.
 * After Dispose the view reference is null, so the update methods called by player events fall
 * through without touching a cell.
 */
namespace Quenby;

/// <summary>Fills the level popup. Its window belongs to the popup's scene, so closing it unloads that scene.</summary>
public sealed class LevelInfoUIController : BaseUIController
{
    /// <summary>Is given the cell's index and its booster type.</summary>
    public Action<int, int>? OnBoosterSelectedDelegate;

    LevelInfoView? levelInfoView;
    bool isClosing;

    public LevelInfoUIController(FeatureController controller, LevelInfoView view) : base(controller)
    {
        // The view is handed in rather than created, so it is set as the base class's window first
        // and GetAssets has only to report ready.
        uiWindow = levelInfoView = view;
        GetAssets();
        lifetime.On(CloseView,
            h => SceneTransitionEventNotifier.OnNextSceneLoaded += h, h => SceneTransitionEventNotifier.OnNextSceneLoaded -= h);
    }

    public override void DisplayView()
    {
        base.DisplayView();
        updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);
    }

    /// <summary>Disposal comes with a scene change that is already under way, and must not start another.</summary>
    public override void CloseView()
    {
        if (Disposed || isClosing)
            return;
        // Raised before the closing work, so a second call, such as one from the scene event bound
        // in the constructor, returns at once instead of starting another transition or unload.
        isClosing = true;
        base.CloseView();
        // Over a lost level there is no lobby underneath, so its scene is loaded; otherwise
        // unloading this scene uncovers the lobby, and its HUD is brought back.
        if (LevelInfoController.IsOverLevel)
            SceneTransitionManager.TransitionTo(LobbyManager.SceneName);
        else
        {
            Scenes.Unload(LevelInfoManager.SceneName);
            updateTopHUDWindowStateAction?.Invoke(WindowState.LOBBY);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        levelInfoView = null;
    }

    public void UpdateLevelInfo(int levelNumber, int difficulty, List<(string IconId, int Count)> objectives, Action onPlay)
    {
        if (levelInfoView is not { } view)
            return;
        view.SetLevel(levelNumber, difficulty);
        view.SetPlayButton(LevelInfoController.IsOverLevel ? "Match3_Retry_Header" : "General_Btn_Play", onPlay);
        view.SetObjectives(objectives.ConvertAll(goal => (GetSprite(goal.IconId), goal.Count)));
    }

    public void SetClosable(bool closable) => levelInfoView?.SetClosable(closable);

    public void UpdateLevelInfoCharacter() => levelInfoView?.LostLife.PlayLoss();

    public void OnPlayerRechargeLives() => levelInfoView?.LostLife.PlayRecharge();

    public void UpdateBoostersQuantity()
    {
        foreach (var type in LevelInfoView.Boosters)
        {
            // An amount of 5 gives the text 5 and false; 0 gives the text 0 and true. The lock
            // depends on the player's level and the booster's type, not on the amount.
            var amount = PlayerDataInfo.GetBoosterAmountByType(type);
            levelInfoView?.CellOf(type).SetLocked(!Lessons.IsGivenBy(PlayerDataInfo.PlayerLevel, type));
            levelInfoView?.CellOf(type).UpdateItemHolder($"{amount}", amount == 0);
        }
    }

    public void UpdateBoosterTimerViewState(BoosterType type) =>
        levelInfoView?.CellOf(type).SetUnlimitedTimerGOActiveStatus(PlayerDataUtils.IfUnlimitedBoostersIsActive(type));

    public void UpdateBoostersTimer(BoosterType type) =>
        levelInfoView?.CellOf(type).SetUnlimitedTimerText(PlayerDataUtils.GetPlayerBoosterTimerText(type));

    /// <summary>
    /// The index is a position in Boosters; CellOf maps the type found there back to the same cell.
    /// </summary>
    public void SetBoosterSelectedState(int index, bool selected)
    {
        var cell = levelInfoView?.CellOf(LevelInfoView.Boosters[index]);
        cell?.UpdateSelectedBackingStatus(selected);
        cell?.SetSelectedObjectStatus(selected);
    }

    /// <summary>Says when a booster still to be taught will be, or that an unlimited one needs no choosing.</summary>
    public void ShowTipsMessagePopup(BoosterType type) => levelInfoView?.ShowTipsMessagePopup(type,
        Lessons.IsGivenBy(PlayerDataInfo.PlayerLevel, type) ? Localization.Get("Match3_Booster_Unlimited_Tip") : Lessons.LockedText(Lessons.LevelOf(type)));

    public void ShowLesson(BoosterType type) => levelInfoView?.ShowLesson(type);

    public void OnBoostersPurchaseViewOpen() => updateTopHUDWindowStateAction?.Invoke(WindowState.COINS);

    public void OnBoostersPurchaseViewClosed() => updateTopHUDWindowStateAction?.Invoke(WindowState.HIDE_ALL);

    protected override void GetAssets() => IsReady = true;

    protected override void RegisterActions()
    {
        // Closes first, then reports the time spent in the popup.
        levelInfoView?.OnCloseDelegate = (Action)CloseView + (() => updateFeatureTimeSpentAction?.Invoke(FeatureEntryMethod.LEVEL_INFO));
        // The delegate is read now, so the feature controller must have set it before this runs.
        subscriptions.On(OnBoosterSelectedDelegate,
            h => levelInfoView?.OnBoosterSelectedEvent += h, h => levelInfoView?.OnBoosterSelectedEvent -= h);
    }

    protected override void UnregisterActions()
    {
        levelInfoView?.OnCloseDelegate = null;
        base.UnregisterActions();
    }
}

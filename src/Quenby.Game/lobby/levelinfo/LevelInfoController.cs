/*
 * Runs the popup shown before a level or after a lost one: it joins player data, the boosters
 * controller and the popup's UI controller, and starts the level scene. The constructor wires
 * events and booster callbacks, DisplayUI then shows the window and fills it, and Play leads to
 * OnPlayButtonClicked. What differs between the lobby and a lost level hangs on IsOverLevel, which
 * looks at the active scene whenever it is asked. The UI controller is owned here and disposed
 * with this object.
 */
using Match3;

namespace Quenby;

/// <summary>Shows the next level's goals and boosters, and starts it.</summary>
public sealed class LevelInfoController : FeatureController
{
    public const string FEATURE_ID = "LevelInfo";

    const string LevelScene = "Match3Game";

    readonly LevelInfoUIController levelInfoUIController;
    /// <summary>
    /// Read once, on construction; when it is null DisplayUI leaves the level's number, goals and
    /// Play action unset.
    /// </summary>
    readonly Level? level = PlayerDataInfo.GetPlayerLevelData();
    /// <summary>
    /// Set once the transition to the level begins and not cleared, so further presses of Play do
    /// nothing.
    /// </summary>
    bool isStarting;

    public LevelInfoController(SceneManager host, LevelInfoView view) : base(host)
    {
        var ui = levelInfoUIController = new LevelInfoUIController(this, view);
        subscriptions.On(ui.UpdateBoostersTimer,
            h => PlayerDataEvents.OnPlayerBoosterTimerChange += h, h => PlayerDataEvents.OnPlayerBoosterTimerChange -= h);
        // The callbacks go in before Initialize, so that they are already there for whatever it
        // reports. A host without a boosters controller still gets a popup, but its booster cells
        // have no selection handler.
        if (host.GetBoostersController() is { } boosters)
        {
            boosters.SetBoosterSelectedStateAction(ui.SetBoosterSelectedState);
            boosters.SetOnBoostersPurchaseViewOpenAction(ui.OnBoostersPurchaseViewOpen);
            boosters.SetOnBoostersPurchaseViewClosedAction(ui.OnBoostersPurchaseViewClosed);
            boosters.SetUpdateBoosterTimerViewStateAction(ui.UpdateBoosterTimerViewState);
            boosters.SetShowTipsMessagePopupAction(ui.ShowTipsMessagePopup);
            boosters.Initialize();
            ui.OnBoosterSelectedDelegate = boosters.OnBoosterSelected;
        }
        LevelUsedCurrencyInfo.ResetBoostersUsed();
        subscriptions.On(ui.OnPlayerRechargeLives,
            h => PlayerDataEvents.OnPlayerRechargeLives += h, h => PlayerDataEvents.OnPlayerRechargeLives -= h);
        subscriptions.On(ui.UpdateBoostersQuantity,
            h => PlayerDataEvents.OnPlayerCurrencyChange += h, h => PlayerDataEvents.OnPlayerCurrencyChange -= h);
    }

    /// <summary>Whether the popup offers another go at a level, rather than lying over the lobby.</summary>
    public static bool IsOverLevel => Scenes.Active.Name == LevelScene;

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => levelInfoUIController.IsReady;

    /// <summary>The first lesson points at Play and lets nothing else be pressed, the close button included.</summary>
    static bool IsHeldByTutorial => TutorialProgress.IsAt(FeatureUnlocked.MATCH3) && PlayerDataInfo.IfCanTriggerNextTutorialStep;

    public override void DisplayUI()
    {
        if (Disposed)
            return;
        levelInfoUIController.DisplayView();
        levelInfoUIController.SetClosable(!IsHeldByTutorial);
        if (level != null)
            UpdateLevelInfo(level);
        levelInfoUIController.UpdateBoostersQuantity();
        GiveBoosterLesson();
        lastOpenedUnixTimeStamp = TimerHelper.CurrentUnixTime();

        if (TutorialProgress.IsAt(FeatureUnlocked.DAILY_REWARDS_SYSTEM)
            && PlayerDataInfo.PlayerTutorialData.ShouldTriggerSideTutorialAfterLevelComplete)
            PlayerDataUtils.SetLastStarsCountBeforeTriggeringSideTaskTutorialToCurrentStars();
        if (TutorialProgress.IsAt(FeatureUnlocked.MATCH3))
        {
            PlayerDataEvents.DisplayTutorialView();
            PlayerDataEvents.UpdateSortingOrderForTutorialElements();
        }
    }

    public override void CloseUI()
    {
        if (Disposed)
            return;
        // Clears the mark that CheckIfLiveLost tests, so a later opening does not play the lost
        // life again unless another loss sets it.
        Preferences.SetInt(PlayerPrefsId.IF_LOSE_LEVEL, 0);
        levelInfoUIController.CloseView();
    }

    public override void Dispose()
    {
        base.Dispose();
        levelInfoUIController.Dispose();
    }

    /// <summary>
    /// Every go at the lesson level packs the booster, but only the first speaks of it: after a loss the bubble would stand
    /// over the face of the player's character, and say again that this one is the first.
    /// </summary>
    void GiveBoosterLesson()
    {
        // The index found is also the cell's index, because Boosters is in cell order; -1 means
        // that this level teaches none of the three.
        var taught = Array.FindIndex(LevelInfoView.Boosters, booster => Lessons.LevelOf(booster) == level?.LevelNum);
        if (taught < 0 || manager?.GetBoostersController() is not { } boosters)
            return;
        boosters.GiveLesson(LevelInfoView.Boosters[taught], taught);
        if (PlayerDataInfo.Match3Data.AttemptNumber == 0)
            levelInfoUIController.ShowLesson(LevelInfoView.Boosters[taught]);
    }

    /// <summary>An element of several layers is shown by its last one.</summary>
    static string GetIconOfObjective(BoardEntity target, ComponentConfig? componentConfig)
    {
        var iconId = componentConfig?.GetComponentConfig(target.Id)?.IconId ?? target.IconId;
        // Only elements with at least 2 HP count as layered, and sugar is exempt. The last
        // character of a layered element's icon id is replaced by 1, so an id ending in 3 comes
        // out ending in 1.
        var isLayered = target is { BoardEntityType: BoardEntityType.ELEMENT, HPComponent.HP: >= 2 }
            && target.Id != nameof(ElementType.Match3_Element_Sugar);
        return isLayered ? $"{iconId[..^1]}1" : iconId;
    }

    /// <summary>The first level costs no life.</summary>
    static bool CheckIfLiveLost(Level lost) =>
        lost.LevelNum > 1 && Preferences.GetInt(PlayerPrefsId.IF_LOSE_LEVEL) == 1 && !PlayerDataUtils.IfUnlimitedLivesIsActive();

    /// <summary>
    /// Turns the level's objectives into pairs of icon id and total count; the UI controller looks
    /// up the sprites.
    /// </summary>
    void UpdateLevelInfo(Level next)
    {
        var componentConfig = ComponentConfig.FromJson();
        var objectives = next.Boards.GetLevelObjectives()
            .ConvertAll(goal => (GetIconOfObjective(goal.ObjectiveTarget, componentConfig), goal.TotalCount));
        levelInfoUIController.UpdateLevelInfo(next.LevelNum, next.DifficultyLevel, objectives, OnPlayButtonClicked);
        if (IsOverLevel && CheckIfLiveLost(next))
            levelInfoUIController.UpdateLevelInfoCharacter();
    }

    void OnPlayButtonClicked()
    {
        if (isStarting)
            return;
        // Comes before the checks, so even a press that is then refused has asked for a remote
        // save.
        PlayerDataManager.BatchSaveRemote();
        if (LevelLoadingManager.IsGameFinished())
        {
            manager?.DisplayAlertHandler(LobbyManager.MoreLevelsComingNotice());
            return;
        }
        // Lives are checked here only for a retry. Both refusals return before isStarting is set,
        // so the player can press Play again after the notice or the lives window.
        if (IsOverLevel && !PlayerDataUtils.PlayerHasLives())
        {
            (manager as Match3GameManager)?.DisplayOutOfLivesPurchaseWindow();
            return;
        }
        isStarting = true;
        SceneTransitionManager.TransitionTo(LevelScene);
    }
}

/*
 * Stands between BoardCheatsController and the views, passing display calls down and clicks up. It
 * loads the rack and the three animated tools itself, while the purchase popup is handed in
 * through AddCheatsPurchaseView. A view may be missing: calls on it are then skipped, but a tool's
 * hit still takes place. Clicks on the rack go to the controller, which decides whether to use,
 * sell or refuse the tool.
 */
namespace Match3;

/// <summary>The tool rack, its purchase popup, and the three tools' animations over the board.</summary>
public sealed class BoardCheatsUIController : BaseUIController
{
    public const string WindowAddress = "Match3CheatsWindow";
    public const string HammerAddress = "Match3_Cheat_Hammer";
    public const string MicrowaveAddress = "Match3_Cheat_Microwave";
    public const string GloveAddress = "Match3_Cheat_Glove";

    /// <summary>
    /// Replaced by the controller at each opening of the popup. The popup's handlers stay
    /// subscribed and read these at the click, so they act for the tool now on sale.
    /// </summary>
    public Action? onPurchaseOneCheatEvent, onCheatPurchaseThreeEvent;

    readonly BoardCheatsController controller;
    BoardCheatsView? boardCheatsView;
    BoardCheatsPurchaseView? boardCheatsPurchaseView;
    HammerView? hammerView;
    MicrowaveView? microwaveView;
    GloveView? gloveView;

    public BoardCheatsUIController(BoardCheatsController controller) : base(controller)
    {
        this.controller = controller;
        GetAssets();
    }

    public void AddCheatsPurchaseView(BoardCheatsPurchaseView view)
    {
        boardCheatsPurchaseView = view;
        // Each call gives both the adding and the removing of the handler, so that lifetime can
        // undo the subscription.
        lifetime.On(OnPurchaseOne, h => view.OnPurchaseOneCheatButtonClickedAction += h, h => view.OnPurchaseOneCheatButtonClickedAction -= h);
        lifetime.On(OnPurchaseThree,
            h => view.OnPurchaseThreeCheatButtonClickedAction += h, h => view.OnPurchaseThreeCheatButtonClickedAction -= h);
    }

    void OnPurchaseOne() => onPurchaseOneCheatEvent?.Invoke();

    void OnPurchaseThree() => onCheatPurchaseThreeEvent?.Invoke();

    public void UpdateCheatsQuantity(int hammer, int glove, int microwave) =>
        boardCheatsView?.UpdateCheatsQuantity(hammer, glove, microwave);

    public void SetLocked(CheatType type, bool locked) => boardCheatsView?.CellOf(type).SetLocked(locked);

    public SceneObject? CellOf(CheatType type) => boardCheatsView?.CellOf(type).Object;

    public void UpdateCheatsViewBacking(int difficulty) => boardCheatsView?.UpdateViewBacking(difficulty);

    public void DisableAllButtons() => boardCheatsView?.DisableAllCheatButton();

    public void ResetButtonsToDefault() => boardCheatsView?.ResetAllCheatButtonToDefault();

    public void SetTutorialFocus(CheatType type) => boardCheatsView?.FocusTutorialCheatType(type);

    public void DisplaySelectedCheatInfo(string iconId, string nameText, string descriptionText, CheatType type)
    {
        boardCheatsView?.SetCheatInfoContainerActiveStatus(true);
        boardCheatsView?.UpdateCheatInfoContainerInfo(GetSprite(iconId), nameText, descriptionText);
        boardCheatsView?.SetSelectedCheatIcon(type);
        // The glove's panel is marked as not closable. IsGloveBlock is read here, so
        // SetCurrentCheatType must have run first, as it does in EnterCheatMode.
        boardCheatsView?.SetClosable(!controller.IsGloveBlock);
    }

    /// <summary>
    /// Answers the rack's close request. While IsGloveBlock holds, nothing changes; otherwise the
    /// panel is hidden and cheat mode ends without the tool being spent.
    /// </summary>
    public void HideSelectedCheatInfo()
    {
        if (controller.IsGloveBlock) return;
        ForceHideSelectedCheatInfo();
        controller.ExitCheatMode();
    }

    public void ForceHideSelectedCheatInfo() => boardCheatsView?.SetCheatInfoContainerActiveStatus(false);

    public void DisplayCheatsPurchase(
        string header, string description, string leftLabel, string leftPrice, string rightLabel, string rightPrice, string iconId)
    {
        if (boardCheatsPurchaseView is not { } popup) return;
        // Closing the popup by hand takes the same path as closing it after a purchase, so the
        // controller hears of both through ExitNonMatch3UI.
        popup.OnCloseDelegate = HideCheatsPurchaseView;
        popup.Show();
        popup.InitializeHeaderText(header);
        popup.InitializeDescText(description);
        popup.InitializeLeftButtonTexts(leftLabel, leftPrice);
        popup.InitializeRightButtonTexts(rightLabel, rightPrice);
        popup.UpdateCheatIconImage(GetSprite(iconId));
    }

    public void HideCheatsPurchaseView()
    {
        controller.ExitNonMatch3UI();
        boardCheatsPurchaseView?.Hide();
    }

    /// <summary>A tool whose asset is missing hits at once, unseen.</summary>
    public void PlayTool(CheatType type, Vector2 position, Action onHit)
    {
        if (ViewOf(type) is { } tool) tool.Play(position, onHit);
        else onHit();
    }

    public void PlayGlove(Vector2 from, Vector2 to, Action onHit)
    {
        // Aim hands the glove both ends of the swap, and the callback that allows cancelling
        // again, before Play starts it. With no glove asset Aim is skipped and PlayTool calls
        // onHit at once, so the swap still begins.
        gloveView?.Aim(from, to, controller.ReleaseGlove);
        PlayTool(CheatType.GLOVE, from, onHit);
    }

    public bool IsGloveAnimating() => IsCheatAnimating(CheatType.GLOVE);

    /// <summary>
    /// A missing tool gives null, which is not equal to true, so it counts as idle and its cell
    /// goes on accepting clicks.
    /// </summary>
    public bool IsCheatAnimating(CheatType type) => ViewOf(type)?.IsAnimating == true;

    protected override void GetAssets()
    {
        boardCheatsView = CreateWindow<BoardCheatsView>(WindowAddress);
        hammerView = GetSceneObjectAsset(HammerAddress)?.Get<HammerView>();
        microwaveView = GetSceneObjectAsset(MicrowaveAddress)?.Get<MicrowaveView>();
        gloveView = GetSceneObjectAsset(GloveAddress)?.Get<GloveView>();
        // Set whether or not the assets were found, so being ready does not mean that the views
        // are non-null.
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        boardCheatsView?.OnCloseDelegate = HideSelectedCheatInfo;
        subscriptions.On(OnCheatSelected, h => boardCheatsView?.OnCheatSelectedEvent += h, h => boardCheatsView?.OnCheatSelectedEvent -= h);
    }

    void OnCheatSelected(CheatType type)
    {
        // Drops clicks on a tool whose own animation is running. A click on a different tool goes
        // through, and the controller applies its own checks.
        if (!IsCheatAnimating(type)) controller.OnCheatSelected(type);
    }

    CheatView? ViewOf(CheatType type) => type switch
    {
        CheatType.HAMMER => hammerView,
        CheatType.MICROWAVE => microwaveView,
        CheatType.GLOVE => gloveView,
        _ => null,
    };
}

namespace Quenby;

/// <summary>What one showing of the confirmation alert says and does.</summary>
public sealed class AlertConfirmationInfo
{
    public string? HeaderText, TopDescriptionText, MiddleDescriptionText, BottomDescriptionText;
    public string? LeftBtnText, MiddleBtnText, RightBtnBeforeCurrencyText, RightBtnAfterCurrencyText;
    public bool ShowCloseBtn, ShowLeftBtn, ShowMiddleBtn, ShowRightBtn, ShowMiddleBtnIcon;
    public bool LeftBtnAutoCloseView, MiddleBtnAutoCloseView, RightBtnAutoCloseView;

    /// <summary>A tap outside the alert does not close it.</summary>
    public bool MustBeAnswered;

    /// <summary>Unset, the cells show every quantity but zero; set, they show only zero.</summary>
    public bool ShowZeroQuantity;

    public bool ShowMiddleText, TurnOnBacking, ShowToggle, IsRecipe;
    public Action? LeftBtnClickAction, MiddleBtnClickAction, RightBtnClickAction;

    /// <summary>Runs after every way of closing, not only the close button.</summary>
    public Action? CloseBtnClickAction;

    public Action<bool>? ToggleCheckedAction;

    /// <summary>Icon ids and their quantities.</summary>
    public Dictionary<string, int> Items = [];

    /// <summary>The middle button's icon; empty keeps the one it has.</summary>
    public string? CostCurrencySpriteId;

    public SoundClip? LeftButtonSfx, MiddleButtonSfx, RightButtonSfx;

    /// <summary>How far the alert sits below its usual place, for one that opens over a window whose ribbon it would cover.</summary>
    public float Lowered;

    /// <summary>A message whose one button just closes it.</summary>
    public static AlertConfirmationInfo Notice(string header, string message) => new()
    {
        HeaderText = header,
        TopDescriptionText = message,
        MiddleBtnText = Localization.Get("General_Btn_Ok"),
        ShowMiddleBtn = true,
        LeftBtnAutoCloseView = true,
        MiddleBtnAutoCloseView = true,
        RightBtnAutoCloseView = true,
    };

    public void SetTexts(
        string? header, string? topDescription = "", string? bottomDescription = "", string? leftButtonText = "", string? middleButtonText = "",
        string? rightBeforeCurrencyButtonText = "", string? rightAfterCurrencyButtonText = "", string? middleDescription = "")
    {
        HeaderText = header;
        (TopDescriptionText, MiddleDescriptionText, BottomDescriptionText) = (topDescription, middleDescription, bottomDescription);
        (LeftBtnText, MiddleBtnText) = (leftButtonText, middleButtonText);
        (RightBtnBeforeCurrencyText, RightBtnAfterCurrencyText) = (rightBeforeCurrencyButtonText, rightAfterCurrencyButtonText);
    }

    public void SetButtons(
        bool showCloseBtn, bool showLeftBtn, bool showMiddleBtn, bool showMiddleBtnIcon, bool showRightBtn,
        Action? leftBtnClickAction = null, Action? middleBtnClickAction = null, Action? rightBtnClickAction = null,
        Action? closeBtnClickAction = null,
        bool leftBtnAutoCloseView = true, bool middleBtnAutoCloseView = true, bool rightBtnAutoCloseView = true)
    {
        (ShowCloseBtn, ShowMiddleBtnIcon, CloseBtnClickAction) = (showCloseBtn, showMiddleBtnIcon, closeBtnClickAction);
        (ShowLeftBtn, LeftBtnClickAction, LeftBtnAutoCloseView) = (showLeftBtn, leftBtnClickAction, leftBtnAutoCloseView);
        (ShowMiddleBtn, MiddleBtnClickAction, MiddleBtnAutoCloseView) = (showMiddleBtn, middleBtnClickAction, middleBtnAutoCloseView);
        (ShowRightBtn, RightBtnClickAction, RightBtnAutoCloseView) = (showRightBtn, rightBtnClickAction, rightBtnAutoCloseView);
    }

    public void SetItems(
        Dictionary<string, int> items,
        bool showZeroQuantity = false, bool showMiddleText = false, bool turnOnBacking = false, bool isRecipe = false) =>
        (Items, ShowZeroQuantity, ShowMiddleText, TurnOnBacking, IsRecipe) = (items, showZeroQuantity, showMiddleText, turnOnBacking, isRecipe);

    public void SetToggle(bool showToggle, Action<bool>? toggleCheckedAction) =>
        (ShowToggle, ToggleCheckedAction) = (showToggle, toggleCheckedAction);

    public void SetLeftButtonSfx(string path) => LeftButtonSfx = LoadedSound(path) ?? LeftButtonSfx;

    public void SetMiddleButtonSfx(string path) => MiddleButtonSfx = LoadedSound(path) ?? MiddleButtonSfx;

    public void SetRightButtonSfx(string path) => RightButtonSfx = LoadedSound(path) ?? RightButtonSfx;

    static SoundClip? LoadedSound(string path) => AssetManager.Get()?.GetObject(path) as SoundClip;
}

/*
 * Builds and fills a popup with a header, three texts, a row of items, a toggle and up to three
 * buttons. Build makes the tree and hands its parts to the fields; the setters then fill those
 * parts and switch them on or off. Show calls Arrange, which reads the on and off states to size
 * texts and buttons and then fits the panel, so the setters belong before Show. Of the setters,
 * only SetMiddleDescriptionText arranges again by itself. Deactivation drops the toggle's listener
 * and the button actions, so an opener has to give them afresh.
 */
namespace Quenby;

/// <summary>The alert window. Its panel is as tall as whatever it has to show.</summary>
public sealed class AlertConfirmationView : BaseUIWindow, IDisposable
{
    const float PanelWidth = 900;
    const float PanelY = -20;
    const float ContentWidth = 760;
    /// <summary>
    /// Used both by the button row and by the width formula in Arrange; the two must agree, or
    /// three buttons no longer fill ContentWidth exactly.
    /// </summary>
    const float ButtonGap = 24;
    const float WidestButton = 360;
    const int LargeItemsAtMost = 2, ItemsInARow = 5, SmallItemsInARow = 7;

    Label windowHeaderText = null!, topDescriptionText = null!, middleDescriptionText = null!, bottomDescriptionText = null!;
    Label cancelButtonText = null!, middleButtonText = null!, rightBeforeCurrencyButtonText = null!, rightAfterCurrencyButtonText = null!;
    BaseButton leftButton = null!, middleButton = null!, rightButton = null!;
    SceneObject panel = null!, itemRow = null!, toggleRow = null!, buttonRow = null!, rightButtonIcon = null!;
    GridLayout itemContainer = null!;
    ScreenFit fit = null!;
    Image middleButtonIconImage = null!;
    Toggle toggle = null!;
    /// <summary>The one listener of the toggle, which the window's opener gives.</summary>
    readonly Subscriptions checking = new();

    public override void Show()
    {
        Object.BringToFront();
        Arrange();
        base.Show();
    }

    public void SetTexts(AlertConfirmationInfo info)
    {
        windowHeaderText.Text = info.HeaderText ?? "";
        ShowText(topDescriptionText, info.TopDescriptionText);
        ShowText(middleDescriptionText, info.MiddleDescriptionText);
        ShowText(bottomDescriptionText, info.BottomDescriptionText);
        ShowText(cancelButtonText, info.LeftBtnText);
        ShowText(middleButtonText, info.MiddleBtnText);
        ShowText(rightBeforeCurrencyButtonText, info.RightBtnBeforeCurrencyText);
        ShowText(rightAfterCurrencyButtonText, info.RightBtnAfterCurrencyText);
        // The coin shows only together with the text that follows it.
        rightButtonIcon.SetActive(!string.IsNullOrEmpty(info.RightBtnAfterCurrencyText));
    }

    /// <summary>
    /// Counts from PanelY and not from the present offset, so calls don't add up: 30 puts the panel
    /// at -50, and 0 puts it back at -20.
    /// </summary>
    public void SetLowered(float lowered) => panel.Offset = panel.Offset with { Y = PanelY - lowered };

    public void SetMiddleDescriptionText(string text)
    {
        ShowText(middleDescriptionText, text);
        // The text may have appeared or vanished, which changes the item row and the height of the
        // panel.
        Arrange();
    }

    /// <summary>The toggle always starts switched off.</summary>
    public void SetToggle(bool shown, Action<bool>? onChecked)
    {
        toggleRow.SetActive(shown);
        toggle.SetSilently(false);
        // Cleared even when no new listener comes, so that a listener from an earlier call can't
        // hear this toggle.
        checking.Clear();
        if (onChecked != null)
            checking.On(toggle.Changed, onChecked);
    }

    public void SetMiddleButtonIconStatus(bool shown) => middleButtonIconImage.Object.SetActive(shown);

    public void SetMiddleButtonIconSprite(Sprite? sprite) => middleButtonIconImage.Sprite = sprite;

    public void SetLeftButton(bool shown, Action? action, SoundClip? sound) => SetButton(leftButton, shown, action, sound);

    public void SetMiddleButton(bool shown, Action? action, SoundClip? sound) => SetButton(middleButton, shown, action, sound);

    public void SetRightButton(bool shown, Action? action, SoundClip? sound) => SetButton(rightButton, shown, action, sound);

    public void SetItems(IReadOnlyList<ItemHolderView> cells)
    {
        // One or two cells are drawn at 1.4, three to five at 0.9 and more at 0.66. The columns
        // follow the count up to seven, so nine cells make a row of seven and one of two. An empty
        // list still gets one column, but its grid is hidden.
        var scale = cells.Count <= LargeItemsAtMost ? 1.4f : cells.Count <= ItemsInARow ? 0.9f : 0.66f;
        itemContainer.Columns = Math.Clamp(cells.Count, 1, SmallItemsInARow);
        itemContainer.CellSize = new Vector2(Widgets.ItemHolderSize * scale);
        itemContainer.Object.SetActive(cells.Count > 0);
        foreach (var cell in cells)
            cell.Object.SetParent(itemContainer.Object).Scaled(scale);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        checking.Clear();
        foreach (var button in (BaseButton[])[leftButton, middleButton, rightButton])
            button.SetOnClickAction(null);
    }

    protected override void OnDestroy() => Dispose();

    public void Dispose() => checking.Dispose();

    static void ShowText(Label label, string? text)
    {
        // Null counts as empty, and an empty label is switched off; Arrange reads that state for
        // the item row.
        label.Text = text ?? "";
        label.Object.SetActive(label.Text != "");
    }

    static void SetButton(BaseButton button, bool shown, Action? action, SoundClip? sound)
    {
        button.Object.SetActive(shown);
        button.SetOnClickAction(action);
        button.AudioClip = sound ?? Sounds.Get("SFX_Click");
    }

    // The middle text takes the room that the items leave, and the buttons share their row.
    void Arrange()
    {
        const float MiddleTextBesideItems = 380;

        var hasItems = itemContainer.Object.ActiveSelf;
        middleDescriptionText.Object.Rect.Width = hasItems ? MiddleTextBesideItems : ContentWidth;
        itemRow.SetActive(hasItems || middleDescriptionText.Object.ActiveSelf);

        // Only active buttons share the row, so their number sets the width of each.
        var buttons = buttonRow.Children.Where(button => button.ActiveSelf).ToList();
        buttonRow.SetActive(buttons.Count > 0);
        foreach (var button in buttons)
        {
            const float SideMargin = 56;

            // The widths and the gaps between them fill 760: three buttons get (760 + 24) / 3 -
            // 24, about 237 each. Two would get 368 and one 760, so WidestButton holds both cases
            // at 360.
            button.Rect.Width = Math.Min(WidestButton, (ContentWidth + ButtonGap) / buttons.Count - ButtonGap);
            var face = button.Children[0];
            // The width read next must be that of the captions as they are now, so the face is
            // laid out first.
            Layout.Rebuild(face);
            // Faces are only shrunk, not enlarged: on a button 237 wide, a face of 300 has 181 to
            // fit in and is scaled to about 0.6. The lower bound of 1 avoids dividing by zero for
            // an empty face.
            face.Scaled(Math.Min(1, (button.Rect.Width - SideMargin) / Math.Max(1, face.Rect.Width)));
        }
        // Comes last, since the panel's height depends on the rows and widths settled above.
        fit.Fit();
    }

    [Template(AlertConfirmationUIController.ASSET_ALERT_WINDOW, AssetLabels.Common)]
    static SceneObject Build() => Kit.Popup<AlertConfirmationView>(CanvasOrder.UI_OVER_HUD_OVERLAY, view =>
    {
        var panel = Kit.GrowingPanel(PanelWidth, ContentWidth, 30, new Insets(0, 118, 0, 72),
                Kit.Ribbon("", 700).As(out view.windowHeaderText),
                [
                    Kit.Body("", 40, ContentWidth).As(out view.topDescriptionText),
                    Ui.Row(24,
                        Ui.Grid(1, Vector2.One, new Vector2(8)).As(out view.itemContainer),
                        Kit.Body("", 40, ContentWidth).As(out view.middleDescriptionText)).As(out view.itemRow),
                    Kit.Body("", 36, ContentWidth).As(out view.bottomDescriptionText),
                    Ui.Row(18, Kit.Checkbox(out view.toggle), Kit.Body(Text.Key("General_Alert_DontShowAgain"), 32)).As(out view.toggleRow),
                ],
                Buttons(view).As(out view.buttonRow))
            .With(Kit.CloseButton(out view.closeButton).At(Anchor.TopRight, -24, -26).OutOfLayout())
            .At(0, PanelY).As(out view.fit)
            .As(out view.panel).PoppingIn();

        // A lesson that asks for the middle button lights the question that it answers.
        TutorialElement.Mark(view.middleButton.Object, TutorialTargets.AlertMiddleButton, litWith: panel);
        return panel;
    });

    /// <summary>
    /// Arrange takes each active child of this row for a button whose first child is its face;
    /// anything else added here would be resized as one.
    /// </summary>
    static SceneObject Buttons(AlertConfirmationView view)
    {
        static SceneObject Caption(Hue hue, out Label label) => Kit.Title("", 46, outline: hue).As(out label);
        static SceneObject Coin() => Ui.Image("Icon_Currency_Coin", 62, 62);

        var middleFace = Ui.Row(10, Coin().As(out view.middleButtonIconImage), Caption(Hue.Green, out view.middleButtonText));
        var rightFace = Ui.Row(10,
            Caption(Hue.Green, out view.rightBeforeCurrencyButtonText),
            Coin().As(out view.rightButtonIcon),
            Caption(Hue.Green, out view.rightAfterCurrencyButtonText));
        var middle = Kit.Button(Hue.Green, middleFace, out view.middleButton).Named("Middle");
        return Ui.Row(ButtonGap,
            Kit.Button(Hue.Blue, Caption(Hue.Blue, out view.cancelButtonText), out view.leftButton).Named("Left"),
            middle,
            Kit.Button(Hue.Green, rightFace, out view.rightButton).Named("Right"));
    }
}

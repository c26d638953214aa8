/*
 * Builds the decoration panel in code: the hint at the bottom, the drawer with its list, the
 * corner buttons and the mode switch. Build puts the pieces together, and each helper stores its
 * controls in the view's fields and wires their clicks to the view's events. Three animators are
 * created along the way, and the view's other methods start their clips by name, so a clip renamed
 * here must be renamed there too.
 */
namespace Quenby;

public sealed partial class DecorationView
{
    public const string Address = "DecorMode";

    const float DrawerHeight = 330;
    const float Raised = -46;
    /// <summary>
    /// Works out to -330 + 14 = -316, which is 270 below Raised.
    /// </summary>
    const float Tucked = -DrawerHeight + 14;
    const float Away = -460;
    /// <summary>
    /// The knob sits this far left or right of the track's centre, so a switch moves it 124.
    /// </summary>
    const float KnobTravel = 62;

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Layer<DecorationView>(CanvasOrder.GENERIC_UI_WINDOW, view =>
    {
        var hint = Kit.Plate(900, 84, Palette.Ink.WithAlpha(0.78f)).Pinned(Anchor.Bottom, 0, 44).With(
            Kit.Title(Text.Key("Decoration_TapToMove"), 38).Stretched(new Insets(24, 6)).As(out view.bottomDescriptionText));
        // The shelf wraps the drawer so that two animators can move it at once: decorationAnimator
        // shifts the shelf when the selection changes, and panelAnimator slides the drawer inside
        // it. With a single object both would write the same Y.
        var shelf = Ui.Full("Shelf", view.Drawer());
        view.decorationAnimator = view.Object.Add(new Animator()
            .Add(new Clip("Enter", 0.3f).KeepingPose().Y(shelf, (0, Away)).Alpha(hint, (0, 0), (0.3f, 1)))
            .Add(new Clip("Selection", 0.3f).KeepingPose().Y(shelf, (0, Away), (0.3f, 0, Ease.OutCubic)).Alpha(hint, (0, 1), (0.1f, 0)))
            .Add(new Clip("NoSelection", 0.3f).KeepingPose().Y(shelf, (0, 0), (0.25f, Away)).Alpha(hint, (0.1f, 0), (0.3f, 1)))
            .Add(new Clip("Exit").KeepingPose().Y(shelf, (0, Away)).Alpha(hint, (0, 0)))
            .AddBool("ExitDecorMode", "Exit", "Enter"));
        return Ui.Full("Decoration", hint, shelf, view.CornerButtons(), view.ModeSwitch());
    });

    SceneObject Drawer()
    {
        var drawer = Kit.Panel(1840, DrawerHeight).Named("Drawer").Pinned(Anchor.Bottom, 0, Raised).With(
            Kit.List(out scrollRect, Axis.Horizontal, 1760, 230, new Vector2(190, 200)).At(0, 20),
            Kit.Dropdown(out sortDropdown, 360).Named("Sort").At(Anchor.TopLeft, 250, 26),
            Kit.RoundButton(Hue.Gold, "Kit_Arrow_Down", out var panelButton, 88).Named("DrawerHandle").At(Anchor.TopRight, -110, 22));
        // The lambda reads the event at click time, so handlers added after the panel is built are
        // still called.
        panelButton.SetOnClickAction(() => OnPanelButtonClickedEvent?.Invoke());
        sortDropdown.Changed.Wire(index => OnSortTypeChanged?.Invoke(index));

        var arrow = panelButton.buttonIcon!.Object;
        // Makes a slide of a quarter second between two heights. The arrow is unturned when the
        // drawer ends Raised and turned by 180 otherwise: Close goes from -46 to -316 and turns
        // it.
        Clip Slide(string name, float from, float to) => new Clip(name, 0.25f).KeepingPose()
            .Y(drawer, (0, from), (0.25f, to, Ease.OutCubic)).Rotation(arrow, (0, to == Raised ? 0 : 180));
        // Closing completely has two clips because the drawer may start from Raised or from
        // Tucked; UpdateFurniturePanelView picks the one that matches, which avoids a jump.
        panelAnimator = drawer.Add(new Animator()
            .Add(Slide("Raised", Raised, Raised))
            .Add(Slide("Open", Tucked, Raised))
            .Add(Slide("Close", Raised, Tucked))
            .Add(Slide("CloseCompletelyFromOpen", Raised, Away))
            .Add(Slide("CloseCompletelyFromClose", Tucked, Away)));
        return drawer;
    }

    SceneObject CornerButtons()
    {
        topRightHUDObject = Ui.Row(20,
            Kit.RoundButton(Hue.Blue, "Decor_Help", out var helpButton).Named("Help"),
            Kit.RoundButton(Hue.Red, "Decor_Undo", out var undoAll).Named("UndoAll"),
            Kit.GreenButton(Text.Key("Decoration_Btn_Save"), out var saveButton, 280).Named("Save")).Pinned(Anchor.TopRight, -40, -32)
                .PoppingIn();
        helpButton.SetOnClickAction(() => OnHelpButtonClickedEvent?.Invoke());
        saveButton.SetOnClickAction(() => OnSaveButtonClickedEvent?.Invoke());
        // Undo-all serves as the window's close button and gets no click action here;
        // OnCloseButtonClicked raises its event instead.
        closeButton = undoAll.button;
        TutorialElement.Mark(saveButton.Object, TutorialTargets.DecorSave);
        return topRightHUDObject;
    }

    SceneObject ModeSwitch()
    {
        modeToggleContainer = Ui.Image("Kit_Track", 256, 128).Named("ModeToggle").Pinned(Anchor.TopLeft, 40, -28).Blocking()
            .Having(out modeToggle).With(
            Ui.Image("Kit_Round_Gold", 116).At(-KnobTravel, 0).As(out var knob),
            Ui.Image("Decor_Chair", 76).At(-KnobTravel, 3),
            Ui.Image("Decor_Roller", 76).At(KnobTravel, 3)).PoppingIn();
        // The f suffix keeps the fraction, about 2.67; whole-number division would give 2.
        modeToggleContainer.Require<Image>().BorderScale = 128 / 48f;
        modeToggle.Changed.Wire(OnModeToggled);
        // ToggleOn and ToggleOff slide the knob for a click, while InstantToggleOn places it on
        // the right at once.
        modeToggleAnimator = modeToggleContainer.Add(new Animator()
            .Add(new Clip("Off"))
            .Add(new Clip("ToggleOn", 0.2f).X(knob, (0, -KnobTravel), (0.2f, KnobTravel, Ease.OutBack)))
            .Add(new Clip("ToggleOff", 0.2f).X(knob, (0, KnobTravel), (0.2f, -KnobTravel, Ease.OutBack)))
            .Add(new Clip("InstantToggleOn").X(knob, (0, KnobTravel))));
        TutorialElement.Mark(modeToggleContainer, TutorialTargets.DecorWallFloorToggle);
        return modeToggleContainer;
    }
}

/*
 * Builds the object tree of each level window in code and fills the fields of its view along the
 * way. The Template attribute gives the address of a window, and the controllers pass the same
 * constants to CreateWindow. Inside a builder, out arguments and As store the parts the view needs
 * later, while OnClick wires buttons to its methods. The helpers at the end build repeated parts
 * and add their holders to the view's lists in display order, so an index in a list is also a
 * place on screen.
 */
namespace Quenby.Match3;

/// <summary>The level's windows. All lie in the lowest layer, under the shop, the alerts and the level's popup.</summary>
static class WindowTemplates
{
    const CanvasOrder Layer = CanvasOrder.GENERIC_UI_WINDOW;
    /// <summary>
    /// Used for the HUD panel, the banner and the failed window alike. LevelFailedView.Initialize
    /// walks its slots, so a fifth objective would not be shown there.
    /// </summary>
    const int ObjectiveSlots = 4;
    const float AboveTheScreen = 1000;
    const float SliderButtonSize = 80;

    /// <summary>
    /// The order fixes the index in cheatsItemHolders: Hammer 0, Glove 1, Microwave 2. Each name is
    /// also part of an icon id, such as Icon_Cheat_Hammer, so renaming one needs a matching icon.
    /// </summary>
    static readonly string[] Tools = ["Hammer", "Glove", "Microwave"];

    [Template(Match3GUIController.ASSET_INGAME_HOME_VIEW, LegacyScene.Label)]
    static SceneObject Hud() => Kit.Layer<InGameHomeView>(Layer, view =>
    {
        // One object is used twice: listed in the view here and attached to MovesText below, which
        // ties the MOVES_TEXT position to that label.
        var moves = new UIFxPositionInfo(UIPositions.MOVES_TEXT);
        view.uiFxPositionInfoList = [moves];
        view.animationCurve = new Curve(new CurveKey(0, 0, 3, 3), new CurveKey(1, 1));

        // Lifted or not, the HUD stays under the windows that end the level.
        view.canvas = new Canvas { SortingLayer = "UI", SortingOrder = CanvasDepth.Windows - 1 };
        // Objectives is called twice with separate lists, for slots of 128 in the panel and of 160
        // in the banner. TapToSkip comes last so that it covers the rest of the HUD and takes the
        // clicks while it is active.
        return Ui.Full("Hud").Having(view.canvas).With(
            Kit.Panel(360, 760).Pinned(Anchor.Left, 24).With(Ui.Column(10,
                Ui.Row(12, Kit.Body(Text.Key("Match3_Hud_Level")), Kit.Body("").As(out view.stageNumText)),
                Kit.Body(Text.Key("Match3_Hud_Moves"), 30),
                Kit.Title("", 110, 240, 130).Named("MovesText").Having(moves).As(out view.movesText),
                Kit.Body(Text.Key("Match3_Hud_Goal"), 30),
                Ui.Grid(2, new Vector2(128), new Vector2(12), Objectives(view.inGameLevelObjectiveItemHolders, 128))
                    .Named("ObjectivesContainer"))),
            Ui.Column(24, [.. Tools.Select(tool => Tool(tool, view.cheatsItemHolders))]).Named("Tools").Pinned(Anchor.Right, -40, 90),
            Ui.Full("LevelObjectivesBanner", Ui.Image("Kit_Panel", 900, 340).Named("MainContent")
                .At(0, AboveTheScreen).As(out view.levelObjectiveContainer).With(
                Kit.Ribbon(Text.Key("Match3_Banner_Header")).At(Anchor.Top, 0, -8),
                Ui.Row(24, Objectives(view.levelObjectiveItemHolders, 160)).At(0, -20))),
            Ui.Full("TapToSkip").Blocking().Having(new Button()).OnClick(view.OnTapToSkipClicked).As(out view.tapToSkipObject).With(
                Kit.Title(Text.Key("Match3_Complete_Skip")).At(Anchor.Top, 0, -40).Pulsing()));
    });

    [Template(Match3GUIController.ASSET_LEVEL_COMPLETE, LegacyScene.Label)]
    static SceneObject LevelComplete() => Kit.Layer<BaseUIWindow>(Layer, view =>
    {
        // The banner grows to 1.5 by 0.35, holds until 1.15, which is 1.4 less 0.25, and shrinks
        // to nothing at 1.4.
        const float Length = 1.4f;
        var banner = Kit.Ribbon(Text.Key("Match3_Complete_Header"), 760);
        // The behaviour has to be attached with the clip, because DisplayLevelComplete fetches it
        // from this animator to learn when the animation ends.
        view.Object.Add<Animator>().Add(
            new Clip("Show", Length).Scale(banner, (0, 0), (0.35f, 1.5f, Ease.OutBack), (Length - 0.25f, 1.5f), (Length, 0, Ease.InBack)),
            behaviour: new WindowStateMachineBehaviour());
        return banner;
    });

    /// <summary>
    /// The window is not closable, which leaves Continue as its one control. The two containers
    /// already exist in the view, and Reward fills their fields.
    /// </summary>
    [Template(Match3GUIController.ASSET_LEVEL_CLEARED, LegacyScene.Label)]
    static SceneObject LevelCleared() => Kit.Window<LevelClearedView>(Text.Key("Match3_Cleared_Header"), (760, 560), view => Ui.Column(40,
        Reward("Icon_Currency_Coin", view.coinRewardsContainer),
        Reward("Icon_Currency_Star", view.starRewardsContainer),
        Kit.GreenButton(Text.Key("Match3_Cleared_Collect"), out _).Named("Continue").OnClick(view.OnContinueClicked)),
            Layer, closable: false);

    /// <summary>
    /// The offer image goes into the view twice: in continueOnPowerUpObjects, which hides it when
    /// nothing is offered, and as continuePowerUpImage, which receives the sprite. The coin panel
    /// is made here around the pill's label, so that UpdateCurrency has a text to write to.
    /// </summary>
    [Template(Match3GUIController.ASSET_LEVEL_FAILED, LegacyScene.Label)]
    static SceneObject LevelFailed() => Kit.Window<LevelFailedView>(Text.Key("Match3_Failed_Header"), (900, 780), view => Ui.Column(20,
        Kit.Pill("Icon_Currency_Coin", out var coins).Having(view.coinPanel = new ItemPanelView { bodyText = coins }),
        Kit.Body(Text.Key("Match3_Failed_Remaining")),
        Ui.Row(16, [.. Enumerable.Range(0, ObjectiveSlots).Select(_ => Remaining(view.levelObjectiveItemHolders))]),
        Ui.Row(20,
            Kit.Body(Text.Key("Match3_Failed_PlayOn"), 44),
            view.continueOnPowerUpObjects.Addd(Ui.Image(null, 120, 120).Named("Offer").As(out view.continuePowerUpImage))),
        Ui.Row(28,
            Kit.Button(Hue.Red, Text.Key("General_Btn_Quit"), out _).Named("GiveUp").OnClick(view.OnQuitContinueLevelButtonClicked),
            Kit.PriceButton(Hue.Gold, "Icon_Currency_Coin", out _).Named("PlayOn")
                .As(out view.goldAmountText).OnClick(view.OnPlayOnButtonClicked))),
        Layer, closable: false);

    [Template(Match3SettingsController.ASSET_IN_GAME_SETTINGS_SLIDER, LegacyScene.Label)]
    static SceneObject SettingsSlider() => Kit.Layer<InGameSettingsSliderView>(Layer, view =>
    {
        const float SlideTime = 0.2f;
        // The drawer starts hidden, which agrees with the view's own flag starting at closed. The
        // settings button stays outside it, or there would be nothing left to press to open it.
        var drawer = Ui.Row(12,
            SoundToggle("Icon_Music", out view.bgmToggle).Named("Music"),
            SoundToggle("Icon_Sound", out view.sfxToggle).Named("Sounds"),
            Kit.RoundButton(Hue.Red, "Icon_Quit", out _, SliderButtonSize).Named("Quit").As(out view.quitButton))
            .Pinned(Anchor.BottomRight, -144, 52).Hidden();
        // Shut has no tracks and so leaves the drawer as built. Open activates the drawer at 0 and
        // widens it to full size by 0.2. Close keeps it active while it narrows and switches it
        // off only at 0.2, or the movement would not be seen. The last two clips must keep the
        // names that OnSettingsButtonClicked plays.
        view.sliderAnimator = view.Object.Add<Animator>()
            .Add(new Clip("Shut"))
            .Add(new Clip(InGameSettingsSliderView.OpenState, SlideTime)
                .Active(drawer, (0, true)).ScaleX(drawer, (0, 0), (SlideTime, 1, Ease.OutBack)))
            .Add(new Clip(InGameSettingsSliderView.CloseState, SlideTime)
                .Active(drawer, (0, true), (SlideTime, false)).ScaleX(drawer, (0, 1), (SlideTime, 0)));
        return Ui.Full("Slider", drawer,
            Kit.RoundButton(Hue.Blue, "Icon_Settings", out _).Named("Settings")
                .Pinned(Anchor.BottomRight, -30, 40).As(out view.settingsButton));
    });

    /// <summary>
    /// No clicks are wired here: the view takes both buttons and binds them itself in OnActivated.
    /// </summary>
    [Template(InGameSettingsView.Address, LegacyScene.Label)]
    static SceneObject SettingsPanel() => Kit.Window<InGameSettingsView>(Text.Key("Settings_Header"), (680, 480), view => Ui.Column(28,
        Kit.GreenButton(Text.Key("General_Btn_Play"), out _).Named("Continue").As(out view.continueButton),
        Kit.Button(Hue.Red, Text.Key("General_Btn_Quit"), out _).Named("Exit").As(out view.exitButton)),
        Layer, closable: false);

    /// <summary>Beside the board, where the HUD's panel is, so that every cell can still be picked.</summary>
    [Template(CheatsInformationView.Address, LegacyScene.Label)]
    static SceneObject ToolInformation() => Kit.Layer<CheatsInformationView>(Layer, view =>
        Kit.Panel(360, 760).Pinned(Anchor.Left, 24).With(Ui.Column(16,
            Ui.Image(null, 200, 200).As(out view.iconImage),
            Kit.Title("", 52, 290, 70).As(out view.nameText),
            Kit.Body("", 34, 280, 240).As(out view.descriptionText))));

    /// <summary>
    /// Acts on the target's Button, which is why the plain TapToSkip layer is given one before this
    /// is called.
    /// </summary>
    static SceneObject OnClick(this SceneObject target, Action action) => target.Tune<Button>(button => button.Clicked.Wire(action));

    /// <summary>
    /// Adds new holders to the given list and returns their boxes in the same order. The spread
    /// runs the Select at once, so the list is full on return. The parts scale with the box: a size
    /// of 160 gives an image of 136, a text size of 57.6 and a tick of 72.
    /// </summary>
    static SceneObject[] Objectives(List<ObjectivesHolderView> slots, float size) => [.. Enumerable.Range(0, ObjectiveSlots).Select(_ =>
    {
        var slot = slots.Addd(new ObjectivesHolderView());
        return Ui.Box("ObjectiveHolder", size, size).Having(slot).With(
            Ui.Image(null, size * 0.85f, size * 0.85f).As(out slot.itemImage),
            Kit.Title("", size * 0.36f).Pinned(Anchor.BottomRight).As(out slot.bottomQuantityText),
            Ui.Image("Kit_Tick", size * 0.45f).Pinned(Anchor.BottomRight).Hidden().As(out slot.cornerIconObject));
    })];

    static SceneObject Tool(string name, List<CheatsHolderView> holders)
    {
        var tile = Widgets.ItemHolder<CheatsHolderView>(out var holder, 148).Named(name).Pressable(out _).As(out holder.button);
        holders.Addd(holder).UpdateItemSprite(Sprites.Get($"Icon_Cheat_{name}"));
        // The number's own object stands in for the quantity button, so switching that object
        // shows or hides the number.
        holder.quantityButtonObject = holder.bottomQuantityText!.Object;
        // The plus badge starts hidden and is handed to the holder, through which it can be shown
        // later.
        return tile.With(Ui.Image("Kit_Round_Green", 56).Pinned(Anchor.BottomRight)
            .With(Ui.Image("Kit_Plus", 34)).Hidden().As(out holder.addButtonObject));
    }

    /// <summary>
    /// Slots are added in row order, so LevelFailedView.Initialize puts objective 0 in the leftmost
    /// one.
    /// </summary>
    static SceneObject Remaining(List<UIItemHolder> slots)
    {
        var tile = Widgets.ItemHolder<UIItemHolder>(out var holder);
        slots.Add(holder);
        return tile;
    }

    /// <summary>
    /// The label goes straight into the container's field, so QuantityText is set before
    /// LevelClearedView.Initialize writes to it.
    /// </summary>
    static SceneObject Reward(string icon, LevelClearedView.RewardsContainer line) =>
        Kit.Pill(icon, out line.QuantityText, 280).As(out line.Container);

    /// <summary>The toggle is on while the sound is off.</summary>
    static SceneObject SoundToggle(string icon, out Toggle toggle)
    {
        var button = Ui.Image("Kit_Round_Blue", SliderButtonSize).Blocking().Having(out toggle)
            .With(Ui.Image(icon, 48), Ui.Image("Kit_Cross", 56).As(out var cross));
        // The cross is the toggle's mark, so a crossed icon stands for sound that is off.
        toggle.Mark = cross;
        return button;
    }
}

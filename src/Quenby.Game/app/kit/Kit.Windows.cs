namespace Quenby;

public static partial class Kit
{
    /// <summary>
    /// The usual window: a dimmed screen, a panel that pops in, a ribbon and a close button.
    /// The content is centred in the panel, a little below the middle to clear the ribbon.
    /// A window that opens over a taller one is <paramref name="lowered"/>, so that its ribbon does not land on the other's.
    /// </summary>
    public static SceneObject Window<T>(
        Text title, (float Width, float Height) size, Func<T, SceneObject> content,
        CanvasOrder order = CanvasOrder.UI_CAMERA_SPACE, bool closable = true, float lowered = 0) where T : BaseUIWindow, new() =>
        Popup<T>(order, view =>
        {
            view.ifBlockerCanCloseWindow = closable;
            var panel = Panel(size.Width, size.Height).At(0, -24 - lowered).Having(new WindowCover()).With(
                Ui.Box("Content").Stretched(new Insets(36, 84, 36, 52)).With(content(view)),
                Ribbon(title, Math.Clamp(size.Width - 170, 480, 800)).At(Anchor.Top, 0, -8));
            if (closable)
                view.closeButton = CloseButton(out _).At(Anchor.TopRight, -24, -26).SetParent(panel).Require<Button>();
            return panel.PoppingIn();
        });

    /// <summary>A window of any shape over a dimmed screen, with the open and close sounds.</summary>
    public static SceneObject Popup<T>(CanvasOrder order, Func<T, SceneObject> content) where T : BaseUIWindow, new() =>
        Layer<T>(order, view =>
        {
            (view.enableAudioClip, view.disableAudioClip) = (Sounds.Get("SFX_WindowOpen"), Sounds.Get("SFX_WindowClose"));
            view.Object.With(Dimmer(out var blocker));
            view.blocker = blocker;
            return content(view);
        });

    /// <summary>A silent window that fills the screen and blocks nothing by itself: a HUD, a bubble, an effect.</summary>
    public static SceneObject Layer<T>(CanvasOrder order, Func<T, SceneObject> content) where T : BaseUIWindow, new()
    {
        var root = Ui.Full(typeof(T).Name).Having(out T view);
        view.PriorityOrder = order;
        return root.With(content(view));
    }

    /// <summary>
    /// A panel as tall as its column, for a notice whose texts are only known when it opens: the texts, then what stays
    /// below them, such as the buttons, under a ribbon. Once the whole would not fit the screen the texts scroll, so that the
    /// ribbon and the buttons stay in view.
    /// </summary>
    public static SceneObject GrowingPanel(
        float width, float textWidth, float gap, Insets padding, SceneObject ribbon, SceneObject[] texts,
        params ReadOnlySpan<SceneObject> below)
    {
        const float RibbonDip = 8, Gutter = 40;
        var thickness = Gutter / 2;

        var scroller = ScrollView(out var view, Axis.Vertical, textWidth + 2 * Gutter, 0, Ui.Column(gap, texts).Named("Texts")).With(
            Scrollbar(out var bar, Axis.Vertical, 0).Stretched(new Insets(textWidth + Gutter + thickness / 2, 0, thickness / 2, 0)));
        view.Scrollbar = bar;
        return Ui.Column(gap, [scroller, .. below]).Named("Panel").Sized(width, 0).Padded(padding)
            .Having(new Image { Sprite = Sprites.Get("Kit_Panel"), BlocksPointer = true })
            .Having(new ScreenFit { Tall = view, Overhang = ribbon.Rect.Height / 2 - RibbonDip })
            .With(ribbon.At(Anchor.Top, 0, -RibbonDip).OutOfLayout());
    }

    /// <summary>The layer behind a window that swallows taps.</summary>
    public static SceneObject Dimmer(out BlockerView blocker, Color? color = null)
    {
        var dimmer = Ui.Fill(color ?? Palette.Dim).Named("Blocker").Blocking().FadingIn();
        blocker = dimmer.Add(new BlockerView { blockerButton = dimmer.Add<Button>() });
        return dimmer;
    }

    /// <summary>The label on a window's ribbon, for a title that is set in play.</summary>
    public static Label TitleOf(SceneObject window) => window.Find("Panel/Ribbon")!.Require<Label>();
}

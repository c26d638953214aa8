namespace Quenby;

/// <summary>What a hint asks the player to do with its target.</summary>
public enum HintGesture { Tap, Drag, Scroll }

/// <summary>A spotlight, a hand and a line from Lami on whatever the step is about. It looks its target up every frame.</summary>
public sealed class TutorialHintView : TutorialView
{
    const float SpotlightMargin = 14;
    const float BubbleGap = 16;
    const float HandLength = 70;
    const float GestureSeconds = 1.6f;

    /// <summary>A press this soon after the one before belongs to what came before, such as the end of a talk, not to the target.</summary>
    const float HeedSeconds = 0.5f;

    /// <summary>Longer than a camera takes to glide or a window to slide in: a target still away is hidden by something.</summary>
    const float MissedSeconds = 0.6f;

    /// <summary>How long the hint waits for a missed target to be brought back before it leaves the screen to the player.</summary>
    const float StandAsideSeconds = 2;

    TutorialConfig step = null!;
    Spotlight spotlight = null!;
    SpeechBubble bubble = null!;
    SceneObject hand = null!, pointer = null!;
    RestaurantHints restaurant = null!;
    bool isInRestaurant, isOnTaskCard, isUnderBoosters, hasCome, isAside;
    Vector2? cameFrom;
    float age, away, stillFor;
    double? pressBeforeTarget;
    Button? held;

    static TutorialHintView() => Statics.Track(typeof(TutorialHintView));

    /// <summary>
    /// Raised with the step's id when its target has stayed off the screen for a while, so that whatever hides it, such as a
    /// piece still being edited, can bring it back. Until it is back the hint dims nothing and blocks nothing.
    /// </summary>
    public static event Action<string>? TargetMissed;

    public HintGesture Gesture { get; private set; }

    /// <summary>Where the target is on the screen, while it is shown there and the hint points at it.</summary>
    public Rect? Target { get; private set; }

    /// <summary>Where a drag or a scroll is to end.</summary>
    public Vector2 Destination { get; private set; }

    TutorialElement? TargetElement => TutorialElement.Find(step.Id);

    SceneObject? TargetWidget => TargetElement?.Object;

    internal static SceneObject Build(TutorialConfig step) => Window<TutorialHintView>(view =>
    {
        view.step = step;
        view.isInRestaurant = TutorialTargets.InTheRestaurant.Contains(step.Id);
        view.isOnTaskCard = TutorialTargets.TaskPay.Contains(step.Id) || TutorialTargets.TaskGoToCollections.Contains(step.Id);
        view.isUnderBoosters = TutorialTargets.LevelInfoPlay.Contains(step.Id);
        view.Gesture = TutorialTargets.DecorMove.Contains(step.Id) ? HintGesture.Drag
            : TutorialTargets.SetList.Contains(step.Id) ? HintGesture.Scroll
            : HintGesture.Tap;

        var words = Ui.Row(16, Ui.Image("Icon_Lami", 110, 110),
            Kit.Body("", 36, step.IsPlayerAutonomy ? 640 : 480).Aligned(Anchor.Left).As(out view.textContainer));
        var content = Ui.Full("Hint",
            Spotlight.Build(out view.spotlight).As(out view.blockerImage),
            Ui.Full("Pointer",
                SpeechBubble.Build(out view.bubble, words).PoppingIn(0.1f),
                Ui.Box("Hand").At(Anchor.BottomLeft).With(Widgets.Finger(out _, 112).Rotated(28)).As(out view.hand))
                    .SortedAt(PopupDepth.TutorialPointer).As(out view.pointer).Hidden());

        if (step.IsPlayerAutonomy)
        {
            Kit.GreenButton(Text.Key("Tutorial_Btn_GotIt"), out var stepFinishedButton, 200, 84).Named("GotIt").SetParent(words);
            view.Listening.OnClick(stepFinishedButton, view.FinishStep);
            view.Listening.On(view.spotlight.Object.Add<Button>().Clicked, view.FinishStep);
        }
        if (view.Gesture == HintGesture.Scroll)
            view.spotlight.Opening.Blocking().SortedAt(PopupDepth.TutorialPointer - 1)
                .Having(new ScrollRelay(() => view.TargetWidget?.GetInChildren<ScrollView>()));
        else if (view.isInRestaurant)
            view.spotlight.Opening.Blocking();
        return content;
    });

    protected override void OnWake() => restaurant = new RestaurantHints(Scenes.Find<LobbyManager>()!);

    protected override void OnLateTick()
    {
        age += Clock.RealDelta;
        if (IsUnderAWindow())
            return;
        Target = isInRestaurant ? restaurant.Target : TargetWidget?.Rect.OnScreen;
        if (Target is { } shownTarget && !new Rect(Vector2.Zero, Screen.Size).Contains(shownTarget.Center))
            Target = null;
        hand.SetActive(Target != null);
        if (Target is not { } target)
        {
            WaitForTarget();
            return;
        }

        away = 0;
        var isResting = HoldTarget();
        if (!HasCome(target))
            return;
        if (!pointer.ActiveSelf)
        {
            // Laid out now, so that the bubble is placed by its own size from the first frame it shows.
            pointer.SetActive(true);
            Layout.Rebuild(pointer);
        }

        var lit = PointHand(target);
        if (!isInRestaurant && TargetElement?.LitWith is { } around)
            lit = Around(lit, around);
        lit = lit.Grow(SpotlightMargin);
        PlaceBubble(lit);

        // While the target rests nothing points at it, so that whatever shows as asked for takes the click; the bubble
        // already stands where it will, so that nothing moves once it does.
        if (isResting)
        {
            Target = null;
            hand.SetActive(false);
            spotlight.Close();
            return;
        }
        spotlight.Show(lit, Gesture == HintGesture.Drag ? restaurant.DragGrips(target) : target);

        // Ordinary UI over the opening lets a tap through to the restaurant, but not a drag of the camera.
        if (isInRestaurant)
            spotlight.Opening.Layer = restaurant.IsOnTarget(Pointer.Position) ? InputManager.UILayer : InputManager.TutorialBlockerLayer;

        // Advice on free play is taken as read once the player acts on it.
        if (step.IsPlayerAutonomy && Pointer.WasReleased && target.Contains(Pointer.PressPosition) && age > Clock.RealDelta)
            FinishStep();
    }

    /// <summary>
    /// A window that the player opened before the step began, such as the settings, lies over its target: the step leaves the
    /// screen to it, shading nothing and lifting its target no higher than the window, so that its own close is in reach, and
    /// begins once it is closed. Advice on free play stays, as the player may open any window then, and its own button puts it away.
    /// </summary>
    bool IsUnderAWindow()
    {
        var isUnder = !step.IsPlayerAutonomy && WindowStack.LiesOver(isInRestaurant ? null : TargetWidget) is not null;
        if (isUnder != isAside)
            TutorialElement.Lift(step.Id, lifted: isAside);
        if (!(isAside = isUnder))
            return false;
        Target = null;
        hand.SetActive(false);
        pointer.SetActive(false);
        spotlight.StandAside();
        (away, pressBeforeTarget) = (0, null);
        Release();
        return true;
    }

    /// <summary>
    /// Whether the target has come to a stop once, as a window's button does when the window has slid in: it has stayed put
    /// for a moment, longer than the turn at the end of a bounce. Until then the
    /// hint shows nothing but its shade, so that its bubble comes where it stands rather than sliding in or jumping there; a
    /// target that moves later on, as the camera follows a piece, takes the bubble with it.
    /// </summary>
    bool HasCome(Rect target)
    {
        const float Still = 1, StillSeconds = 0.15f;
        stillFor = cameFrom is { } before && Vector2.Distance(before, target.Center) < Still ? stillFor + Clock.RealDelta : 0;
        cameFrom = target.Center;
        if (hasCome |= stillFor >= StillSeconds)
            return true;
        Target = null;
        hand.SetActive(false);
        pointer.SetActive(false);
        spotlight.Close();
        return false;
    }

    /// <summary>
    /// Holds the screen still for a moment while the target comes, then asks for it in the middle of the screen, then lets the
    /// player find it.
    /// </summary>
    void WaitForTarget()
    {
        var wasMissed = away >= MissedSeconds;
        away += Clock.RealDelta;
        if (away >= MissedSeconds && !wasMissed)
            TargetMissed?.Invoke(step.Id);
        if (away >= MissedSeconds + StandAsideSeconds)
        {
            spotlight.StandAside();
            pointer.SetActive(false);
            return;
        }
        spotlight.Close();
        pointer.SetActive(wasMissed);
        bubble.PointAt(Rect.Around(Screen.Size / 2, Vector2.Zero));
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Release();
    }

    /// <summary>
    /// Whether the target is still resting. It rests for a moment after the press that came before it showed, and while that press
    /// is held, so that the double tap that ended a talk never reaches a button that appeared under it; a target that shows
    /// later than that takes the first click at once.
    /// </summary>
    bool HoldTarget()
    {
        if (Gesture != HintGesture.Tap || isInRestaurant || step.IsPlayerAutonomy)
            return false;
        var before = pressBeforeTarget ??= Pointer.PressedAt;
        var isResting = Clock.RealTime < before + HeedSeconds || (Pointer.IsDown && Pointer.PressedAt == before);
        if (!isResting)
        {
            Release();
            return false;
        }
        if ((held ??= TargetWidget?.GetInChildren<Button>()) is { } button)
            button.IsResting = true;
        return true;
    }

    void Release()
    {
        if (held.IsAlive())
            held.IsResting = false;
        held = null;
    }

    /// <summary>The area with the widget and whatever sticks out of it, such as a window's ribbon.</summary>
    static Rect Around(Rect lit, SceneObject widget)
    {
        lit = lit.Union(widget.Rect.OnScreen);
        foreach (var part in widget.Children)
        {
            if (part.ActiveSelf)
                lit = lit.Union(part.Rect.OnScreen);
        }
        return lit;
    }

    /// <summary>
    /// Buttons lie under the things that they act on, so the bubble goes below where it fits, or beside a task's card, or
    /// beside the level card's Play, which has the boosters right above it and no room below.
    /// </summary>
    void PlaceBubble(Rect lit)
    {
        var clear = new Rect(lit.X, lit.Y - HandLength, lit.Width, lit.Height + HandLength + BubbleGap);
        if (isOnTaskCard)
            bubble.PointAt(lit.Grow(BubbleGap), TooltipOrientation.RIGHT_ARROW);
        else if (isUnderBoosters)
            bubble.PointAt(new Rect(lit.X, lit.Y - HandLength, lit.Width + HandLength, lit.Height + HandLength), TooltipOrientation.LEFT_ARROW);
        else
            bubble.PointAt(clear, clear.Y > bubble.Height ? TooltipOrientation.TOP_ARROW : TooltipOrientation.BOTTOM_ARROW);
    }

    /// <summary>Answers the area that the gesture covers.</summary>
    Rect PointHand(Rect target)
    {
        var start = target.Center;
        switch (Gesture)
        {
            case HintGesture.Drag:
                Destination = start + restaurant.DragTo(step.SnapTilePosition);
                break;
            case HintGesture.Scroll:
                var isVertical = TargetWidget?.GetInChildren<ScrollView>()?.Axis == Axis.Vertical;
                var reach = target.Size * (isVertical ? new Vector2(0, 0.3f) : new Vector2(-0.3f, 0));
                (start, Destination) = (start - reach, start + reach);
                break;
            default:
                Destination = start += target.Size * new Vector2(0.18f, -0.12f);
                break;
        }
        hand.Rect.Position = Vector2.Lerp(start, Destination, Ease.InOutSine.Apply(Math.Min(1, age % GestureSeconds)));
        return Gesture == HintGesture.Drag ? restaurant.DragArea(step.SnapTilePosition, target) : target;
    }
}

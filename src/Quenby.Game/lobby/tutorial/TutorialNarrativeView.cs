/*
 * Shows a line of dialogue between two characters and types it out letter by letter. Build lays
 * out the window and its entrance clip, and SetupNarrativeStep fills in the name, poses and focus
 * for a step by comparing it with the one before. OnLateTick advances `typed`, which decides both
 * how much text is visible and what a tap does: complete the line, or finish the step. Each
 * Speaker animates its own character between speaking and listening.
 */
namespace Quenby;

/// <summary>One line of a talk between the player, on the left, and Lami.</summary>
public sealed class TutorialNarrativeView : TutorialView
{
    const string SpeakingFlag = "Is Speaking";
    const string SpeakingState = "CharacterSpeakingAnim";
    const string ListeningState = "CharacterNotSpeakingAnim";
    const string EntranceClip = "Entrance";
    /// <summary>
    /// At this speed the 0.22 second focus clip is over in about 2 milliseconds, so a character who
    /// already had the focus does not seem to step forward again.
    /// </summary>
    const float FocusSpeed = 100;
    /// <summary>
    /// A line of 140 letters takes two seconds.
    /// </summary>
    const float LettersPerSecond = 70;
    const float NameTagX = 350;

    Speaker left = null!, right = null!;
    Label narratorName = null!;
    SceneObject nameTag = null!, nextMark = null!;
    Button stepFinishedButton = null!;
    BaseButton skipNarrativeButton = null!;
    UITransitionBase narrativeDialogueAnimationScript = null!;
    /// <summary>
    /// Letters typed so far, kept as a float because a frame often adds only part of a letter.
    /// </summary>
    float typed;

    bool IsTyping => typed < textContainer!.Text.Length;

    /// <summary>Carries the talk on from the previous step, so that only what changes is seen to move.</summary>
    public void SetupNarrativeStep(TutorialConfig step, TutorialConfig previous)
    {
        var isPlayer = step.Narrator == NarratorType.PLAYER;
        narratorName.Text = isPlayer ? PlayerDataInfo.PlayerName : Localization.Get("General_Lami_Name");
        // Only the side changes with the narrator; the height set in Build is kept.
        nameTag.At(isPlayer ? -NameTagX : NameTagX, nameTag.Offset.Y);
        left.Show(PlayerSkin.Current, step.PlayerAnimationId, step.IsPlayerInFocus, previous.IsPlayerInFocus);
        right.Show(CharacterSkins.Lami, step.LamiAnimationId, step.IsLamiInFocus, previous.IsLamiInFocus);
        // The entrance plays when a talk opens. Between two lines of the same talk it would slide
        // everyone in again.
        if (!previous.IsNarrative)
            narrativeDialogueAnimationScript.Animate(Object);
    }

    protected override void OnWake()
    {
        Listening.On(stepFinishedButton.Clicked, OnTapped);
        // The callback is read at the click rather than at wake, so it may be assigned after the
        // window wakes.
        Listening.OnClick(skipNarrativeButton, () => onNarrativeSkipEvent?.Invoke());
    }

    protected override void OnLateTick()
    {
        typed += Clock.RealDelta * LettersPerSecond;
        // Truncation agrees with IsTyping: for 10 letters, 9.9 shows 9 and still counts as typing,
        // while 10 shows them all and brings up the next mark in the same frame.
        textContainer!.VisibleCharacters = (int)typed;
        nextMark.SetActive(!IsTyping);
    }

    void OnTapped()
    {
        if (!IsTyping)
        {
            FinishStep();
            return;
        }
        // Jumping to the full length ends IsTyping at once, so the next tap finishes the step. The
        // label itself catches up at the next OnLateTick.
        typed = textContainer!.Text.Length;
        AudioManager.Play("SFX_Type");
    }

    [Template(TutorialUIController.ASSET_NARRATIVE, AssetLabels.Tutorial)]
    static SceneObject Build() => Window<TutorialNarrativeView>(view =>
    {
        // The dimmer fills the screen and is itself the continue button, so the player need not
        // hit the small next mark.
        var content = Ui.Full("Dialogue",
            Ui.Fill(Palette.Dim.WithAlpha(0.15f)).Named("Continue").Blocking().Having(new BlockerView())
                .Having(out view.stepFinishedButton).As(out var dimmer),
            Ui.Box("Left").At(Anchor.Bottom, -715, 10).With((view.left = new Speaker(570, faceRight: true)).Object).As(out var left),
            Ui.Box("Right").At(Anchor.Bottom, 730, 10).With((view.right = new Speaker(520, faceRight: false)).Object).As(out var right),
            Ui.Image("Kit_Panel", 1100, 290).Named("Box").At(Anchor.Bottom, 0, 180).As(out var box).With(
                Kit.Body("", 42).Stretched(new Insets(70, 62, 80, 52)).Aligned(Anchor.Left).As(out view.textContainer),
                Ui.Image("Kit_Button_Gold", 300, 84).At(Anchor.Top).As(out view.nameTag).With(
                    Kit.Title("", 40, 250, 56, Hue.Gold).At(0, 5).Tune<Label>(label => label.Style.Wrap = false).As(out view.narratorName)),
                Ui.Image("Tutorial_Next", 46).At(Anchor.BottomRight, -76, 62).Bobbing(8, 0.8f).As(out view.nextMark)),
            Kit.BlueButton(Text.Key("General_Btn_Skip"), out view.skipNarrativeButton, 210, 84).Named("Skip")
                .Pinned(Anchor.TopRight, -36, -32));

        view.enableAudioClip = Sounds.Get("SFX_Pop");
        // Finds its clip by name, so it must be given the same name as the clip added below.
        view.narrativeDialogueAnimationScript = view.Object.Add(new UIAnimationScreenTransition(EntranceClip));
        // The end points are read from the offsets laid out above, so moving a character or the
        // box there needs no change here. The left character slides from -1250 to -715, and the
        // right one starts 0.05 seconds later and lands at 0.45, the clip's full length.
        view.Object.Add<ClipPlayer>().Add(new Clip(EntranceClip, 0.45f)
            .Alpha(dimmer, (0, 0), (0.3f, 1))
            .X(left, (0, -1250), (0.4f, left.Offset.X, Ease.OutBack))
            .X(right, (0.05f, 1250), (0.45f, right.Offset.X, Ease.OutBack))
            .Y(box, (0, -220), (0.35f, box.Offset.Y, Ease.OutBack)));
        return content;
    });

    /// <summary>A character who steps forward to speak and back into the shade to listen.</summary>
    sealed class Speaker
    {
        const float ListeningScale = 0.88f;
        const float FocusSeconds = 0.22f;

        readonly BaseUISkeletonUnit unit;
        readonly Animator animator;

        public Speaker(float height, bool faceRight)
        {
            Object = Characters.Widget(out unit, height, faceRight: faceRight).Pinned(Anchor.Bottom);
            // For `from` and `to`, 0 is listening and 1 is speaking: going from 0 to 1 grows the
            // character from 0.88 to full size and turns the tint from grey to white. It uses
            // Object and `unit`, so the widget must be built first.
            Clip Focus(string name, float from, float to) => new Clip(name, FocusSeconds)
                .Scale(Object, (0, float.Lerp(ListeningScale, 1, from)), (FocusSeconds, float.Lerp(ListeningScale, 1, to), Ease.OutBack))
                .Tint(unit.skeletonGraphic, Color.Grey(0.68f), Color.White, (0, from), (FocusSeconds, to));
            animator = Object.Add<Animator>().Add(Focus(ListeningState, 1, 0)).Add(Focus(SpeakingState, 0, 1))
                .AddBool(SpeakingFlag, SpeakingState, ListeningState);
        }

        public SceneObject Object { get; }

        /// <summary>
        /// A change of focus is played by the flag alone. Where the focus stays as it was, the
        /// matching clip is rushed or entered at its end, so that the character seems to hold
        /// still.
        /// </summary>
        public void Show(string skin, string animation, bool isInFocus, bool wasInFocus)
        {
            // A step that names no animation falls back to the neutral one.
            unit.skeletonGraphic.Show(CharacterRig.Data, skin, animation == "" ? nameof(AIAnimationId.AI_NEUTRAL) : animation);
            animator.SetBool(SpeakingFlag, isInFocus);
            if (isInFocus && wasInFocus)
                animator.Speed = FocusSpeed;
            else if (!isInFocus && !wasInFocus)
                animator.Play(ListeningState, 1);
        }
    }
}

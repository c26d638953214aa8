/*
 * Builds the character window and turns its input into three callbacks. Build creates the object
 * tree and fills the view's fields through out arguments, OnWake then connects the name field and
 * the button, and each portrait connects its own toggle in Look. The callbacks are fields that are
 * read only when an event fires, so the UI controller can bind or replace them after the listeners
 * are in place. In the other direction, the UI controller sets the button state, skin and
 * animation through the public methods.
 */
namespace Quenby;

/// <summary>A kitchen with the player's character on the rug, beside two portraits and a name field.</summary>
public sealed class CharacterSelectionView : BaseUIWindow
{
    public Action<string>? OnInputNameValueChangedEvent;
    public Action<Gender>? OnGenderToggledEvent;
    public Action? OnConfirmButtonClickedEvent;

    BaseButton confirmButton = null!;
    BaseUISkeletonUnit preview = null!;
    Particles changeEffect = null!;
    TextField nameInput = null!;
    Toggle maleToggle = null!;
    ClipPlayer rule = null!;

    public void SelectMaleSilently() => maleToggle.SetSilently(true);

    public void SetConfirmButtonActive(bool active) => confirmButton.UpdateButtonInteractableStatus(active);

    /// <summary>
    /// The opening display comes through here too, so the change effect plays then as well as on
    /// each later choice.
    /// </summary>
    public void SetPlayerSkeletonSkinAndAnimation(string skinId, AIAnimationId animation)
    {
        preview.SetSkeletonSkin(skinId);
        preview.SetAnimation(animation);
        changeEffect.Play();
    }

    protected override void OnWake()
    {
        (nameInput.MaxLength, nameInput.Accepts) = (CharacterSelectionController.LongestName, char.IsAsciiLetterOrDigit);
        // Characters that are not ASCII letters or digits are refused in the field itself; the
        // controller's pattern checks the whole name again on confirming.
        Listening.On(nameInput.Refused, LightRule);
        Listening.On(nameInput.Changed, text => OnInputNameValueChangedEvent?.Invoke(text));
        Listening.OnClick(confirmButton, () => OnConfirmButtonClickedEvent?.Invoke());

        // Enter does what the button does, and nothing while the button is grey.
        Listening.On(nameInput.Submitted, _ =>
        {
            if (confirmButton.button.Interactable)
                OnConfirmButtonClickedEvent?.Invoke();
        });
    }

    protected override void OnStart() => nameInput.Focus();

    /// <summary>A refused key shows the rule that refused it.</summary>
    void LightRule() => rule.Play(RefusedClip);

    [Template(CharacterSelectionUIController.ASSET_CHARACTER_SELECT_WINDOW, AssetLabels.Home)]
    static SceneObject Build() => Kit.Layer<CharacterSelectionView>(CanvasOrder.GENERIC_UI_WINDOW, view =>
    {
        // One group is shared by both portraits, which ties their toggles together as
        // alternatives.
        var looks = new ToggleGroup();
        return Ui.Full("CharacterSelection",
            Scenery.Stage(
                Ui.Image("Select_Kitchen"),
                Characters.Widget(out view.preview, 660, faceRight: true).Pivoted(Anchor.Bottom).At(-390, -430),
                Celebration.Burst(24, 1000).At(-390, -100).As(out view.changeEffect)),
            Kit.Panel(780, 880).At(450, -30).PoppingIn().With(
                Kit.Ribbon(Text.Key("Home_CharacterSelect_Header"), 660).At(Anchor.Top, 0, -8),
                Kit.Body(Text.Key("Home_CharacterSelect_Look"), 40, 620, 56).At(0, 315),
                Ui.Row(48, view.Look(Gender.MALE, looks).As(out view.maleToggle), view.Look(Gender.FEMALE, looks)).At(0, 155),
                Kit.Body(Text.Key("Home_CharacterSelect_Name"), 40, 620, 56).At(0, -20),
                Kit.TextField(out view.nameInput, Text.Key("Home_CharacterSelect_Placeholder"), 620, 96).Named("Name").At(0, -106),
                Rule().As(out view.rule).At(0, -184),
                Kit.GreenButton(Text.Key("Home_Btn_Confirm"), out view.confirmButton, 420, 128).Named("Confirm").At(0, -298)));
    });

    /// <summary>
    /// Names the clip both where Rule defines it and where LightRule plays it.
    /// </summary>
    const string RefusedClip = "Refused";
    /// <summary>
    /// Both the line's starting opacity and the clip's last alpha key, so the line ends a flash
    /// looking as it did before.
    /// </summary>
    const float RuleAtRest = 0.7f;

    /// <summary>
    /// The rule line turns red at once, holds for 70 percent of the clip, 1.12 of 1.6 seconds, and
    /// then returns to ink colour and resting opacity. The small swell to 1.06 is over after 0.2
    /// seconds.
    /// </summary>
    static SceneObject Rule()
    {
        const float Lit = 1.6f;
        var line = Kit.Body(Text.Key("Home_CharacterSelect_Rule"), 28, 620, 40).Named("Rule").Faded(RuleAtRest);
        var label = line.Require<Label>();
        return line.Having(new ClipPlayer { InRealTime = true }.Add(new Clip(RefusedClip, Lit)
            .Tint(label, Palette.Ink, Palette.Red, (0, 1), (Lit * 0.7f, 1), (Lit, 0))
            .Alpha(line, (0, 1), (Lit * 0.7f, 1), (Lit, RuleAtRest))
            .Scale(line, (0, 1), (0.08f, 1.06f), (0.2f, 1))));
    }

    /// <summary>
    /// Runs while Build is still evaluating its arguments, before the name field exists. The
    /// handler below therefore reads nameInput through the view when it fires; copying the field to
    /// a local here would capture null.
    /// </summary>
    SceneObject Look(Gender gender, ToggleGroup group)
    {
        const float Size = 240;
        var card = Kit.Card(Size, Size).Named(gender.ToString()).Blocking().Having(out Toggle toggle).With(
            Kit.Card(Size, Size, Hue.Green).As(out var chosen),
            Ui.Image($"Icon_{PlayerSkin.Of(gender)}", 200, 200).At(0, 6),
            Ui.Image("Kit_Round_Gold", 72).At(Anchor.BottomRight, -16, 20).With(Ui.Image("Kit_Tick_White", 46).At(0, 2)).PoppingIn()
                .As(out var tick));
        (toggle.Group, toggle.Mark) = (group, tick);
        chosen.Hidden();
        // Shown drives only the green backing, while Changed carries the sound and the report to
        // the controller.
        toggle.Shown.Wire(on => chosen.SetActive(on));
        toggle.Changed.Wire(on =>
        {
            // The toggle that goes off stays quiet, so going from male to female reports just
            // FEMALE.
            if (!on)
                return;
            AudioManager.Play("SFX_Toggle");
            OnGenderToggledEvent?.Invoke(gender);
            // Gives the keyboard back to the name field, so the player can go on typing after
            // choosing a portrait.
            nameInput.Focus();
        });
        return card;
    }
}

/*
 * Stands between the selection controller and its window: it creates the window, hands it the
 * controller's callbacks and passes display changes down to it. The window is created from the
 * constructor, so the preview and button calls that come later have a view to act on; with no view
 * they do nothing.
 */
using static Quenby.AIAnimationId;

namespace Quenby;

/// <summary>Builds the character window and has the preview show off.</summary>
public sealed class CharacterSelectionUIController : BaseUIController
{
    public const string ASSET_CHARACTER_SELECT_WINDOW = "CharacterSelectWindow";

    static readonly AIAnimationId[] animationList =
        [AI_BOOK, AI_BOX_IDLE, AI_CAMERA, AI_CHANGE_BODY, AI_DANCE, AI_JUMP, AI_STRETCH, AI_WAVE, EYES_FLASH];

    readonly Action<string> onInputNameValueChanged;
    readonly Action<Gender> onGenderChosen;
    readonly Action onConfirmButtonClicked;
    CharacterSelectionView? characterSelectionView;

    public CharacterSelectionUIController(FeatureController controller, Action<string> onName, Action<Gender> onGender, Action onConfirm)
        : base(controller)
    {
        (onInputNameValueChanged, onGenderChosen, onConfirmButtonClicked) = (onName, onGender, onConfirm);
        GetAssets();
    }

    /// <summary>
    /// The silent selection does not report a choice, so the male skin is put on the preview by a
    /// separate call.
    /// </summary>
    public override void DisplayView()
    {
        base.DisplayView();
        characterSelectionView?.SelectMaleSilently();
        UpdateAvatarSelected(Gender.MALE);
    }

    public void SetConfirmButtonActive(bool active) => characterSelectionView?.SetConfirmButtonActive(active);

    /// <summary>
    /// The animation is picked at random on each call, so the same look can show a different move
    /// next time.
    /// </summary>
    public void UpdateAvatarSelected(Gender gender) =>
        characterSelectionView?.SetPlayerSkeletonSkinAndAnimation(PlayerSkin.Of(gender), Rng.Pick(animationList));

    protected override void GetAssets()
    {
        characterSelectionView = CreateWindow<CharacterSelectionView>(ASSET_CHARACTER_SELECT_WINDOW);
        // The name starts empty, so the button stays off until the first accepted text arrives.
        SetConfirmButtonActive(false);
        IsReady = true;
    }

    protected override void RegisterActions()
    {
        characterSelectionView?.OnInputNameValueChangedEvent = onInputNameValueChanged;
        characterSelectionView?.OnGenderToggledEvent = onGenderChosen;
        characterSelectionView?.OnConfirmButtonClickedEvent = onConfirmButtonClicked;
    }

    /// <summary>Nothing piles up: binding replaces the view's callbacks.</summary>
    protected override void UnregisterActions() { }
}

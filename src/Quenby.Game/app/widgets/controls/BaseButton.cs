/*
 * Wraps a Button with press feedback, tints and a cooldown. A press shrinks the object and plays
 * the sound, and a release restores the size. A click travels from the Button's Clicked signal to
 * OnClicked, which starts the cooldown and then raises onButtonClicked. The cooldown is kept in
 * the Button's IsResting flag, which OnPress reads and OnDeactivated clears.
 */
namespace Quenby;

/// <summary>Gives a button its feel: it shrinks and sounds when pressed, and ignores a quick second tap.</summary>
public class BaseButton : Component, IPressHandler
{
    public SceneObject? objectToScale;
    public Image? buttonIcon;
    public Image? backingIcon;
    public Vector2 buttonOriginalSize = Vector2.One;
    public Vector2 buttonOnClickSize = new(0.9f);
    public float cooldownTime = 0.2f;
    public Color originalTextColor = Color.White;
    public Color disabledTextColor = Color.Grey(0.5f);
    public Color disabledFeatureIconColor = Color.Grey(0.55f);

    public event Action? onButtonClicked;

    /// <summary>
    /// Found on first use unless one was assigned. Assign another before waking, since OnWake wires
    /// the click of the button it finds then.
    /// </summary>
    public Button button { get => field ??= Object.Require<Button>(); set; }
    public Label? buttonText { get => field ??= Object.GetInChildren<Label>(includeInactive: true); set; }
    public SoundClip? AudioClip { get; set; }

    /// <summary>Replaces every subscriber.</summary>
    public void SetOnClickAction(Action? action) => onButtonClicked = action;

    public void UpdateButtonInteractableStatus(bool interactable)
    {
        button.Interactable = interactable;
        UpdateTextColor();
    }

    /// <summary>Changes only the look; the button reacts as before.</summary>
    public void UpdateImageInteractableStatus(bool ifInteractable)
    {
        // The icons have no enabled colour of their own: they take originalTextColor, so changing
        // that field recolours them too at the next call.
        var tint = ifInteractable ? originalTextColor : disabledFeatureIconColor;
        buttonIcon?.Color = tint;
        backingIcon?.Color = tint;
    }

    public void SetTextActiveStatus(bool active) => buttonText?.Object.SetActive(active);

    public void SetText(string textString, TextAlign alignment = TextAlign.Center)
    {
        buttonText?.Text = textString;
        buttonText?.Style.Align = alignment;
    }

    public virtual void OnPress(PointerEvent pointer)
    {
        if (!button.Interactable || button.IsResting)
            return;
        (objectToScale ?? Object).LocalScale = buttonOnClickSize;
        AudioManager.Play(AudioClip);
    }

    /// <summary>
    /// Checks nothing, so a button that is disabled while held down still returns to its full size.
    /// </summary>
    public virtual void OnRelease(PointerEvent pointer) => (objectToScale ?? Object).LocalScale = buttonOriginalSize;

    protected override void OnWake() => button.Clicked.Wire(OnClicked);

    protected override void OnActivated() => UpdateTextColor();

    /// <summary>
    /// A button hidden while held down or during its cooldown could otherwise come back shrunk or
    /// resting. The scale is reset only when it equals the pressed one, which leaves a scale set by
    /// other code alone.
    /// </summary>
    protected override void OnDeactivated()
    {
        button.IsResting = false;
        if ((objectToScale ?? Object).LocalScale == buttonOnClickSize)
            (objectToScale ?? Object).LocalScale = buttonOriginalSize;
    }

    void UpdateTextColor() => buttonText?.Color = button.Interactable ? originalTextColor : disabledTextColor;

    void OnClicked()
    {
        if (!IsRunning)
            return;
        // Comes before the handlers because one of them may hide the button; OnDeactivated then
        // clears a rest that has already begun.
        StartRoutine(CoolDown());
        onButtonClicked?.Invoke();
    }

    // The button goes on stopping the pointer, or the second tap would land on whatever is behind it.
    IEnumerator CoolDown()
    {
        button.IsResting = true;
        yield return Wait.Seconds(cooldownTime);
        button.IsResting = false;
    }
}

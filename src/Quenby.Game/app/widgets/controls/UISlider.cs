/*
 * Drives a Slider through optional buttons and keeps their enabled state in step with its value.
 * The buttons only write Value; the slider's Changed signal then leads to OnValueChanged, which
 * refreshes the buttons before it tells onValueChanged. Assign the buttons before waking, because
 * OnWake subscribes to those present at that time.
 */
namespace Quenby;

/// <summary>A slider with buttons for more, less and most.</summary>
public sealed class UISlider(Slider slider) : Component
{
    public Button? addButton, minusButton, maxButton;
    public Action? onValueChanged;
    public float stepValue = 0.1f;

    public float Value { get => slider.Value; set => slider.Value = value; }
    public float MinValue { get => slider.Min; set => slider.Min = value; }
    public float MaxValue { get => slider.Max; set => slider.Max = value; }

    public UISlider InitValues(float minValue = 0, float maxValue = 1, bool ifBatchedChangeStep = false, int step = 10)
    {
        // The range is split into equal steps: 0 to 50 with a step of 10 gives a stepValue of 5.
        // Here step is a number of parts and must not be zero; without the flag it is ignored and
        // stepValue stays.
        if (ifBatchedChangeStep)
            stepValue = (maxValue - minValue) / step;
        (MinValue, MaxValue) = (minValue, maxValue);
        // Set again, so that the new range holds it.
        var value = Value;
        Value = value;
        // Called directly because the limits may have moved while the value stayed the same.
        RefreshBtnInteractable();
        return this;
    }

    public UISlider SetIntegerOnly(bool integerOnly)
    {
        slider.WholeNumbers = integerOnly;
        return this;
    }

    public void SetValueWithoutNotify(float value) => slider.SetSilently(value);

    public void Increase() => Value += stepValue;

    public void Decrease() => Value -= stepValue;

    public void OnClickMaxButton() => Value = MaxValue;

    public void RefreshBtnInteractable()
    {
        addButton?.Interactable = MaxValue != MinValue && Value < MaxValue;
        minusButton?.Interactable = Value > MinValue;
        maxButton?.Interactable = Value < MaxValue;
    }

    protected override void OnWake()
    {
        Listening.On(slider.Changed, OnValueChanged);
        if (addButton != null)
            Listening.On(addButton.Clicked, Increase);
        if (minusButton != null)
            Listening.On(minusButton.Clicked, Decrease);
        RefreshBtnInteractable();
    }

    void OnValueChanged(float _)
    {
        RefreshBtnInteractable();
        onValueChanged?.Invoke();
    }
}

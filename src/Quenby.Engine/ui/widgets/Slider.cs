namespace Quenby.Engine;

/// <summary>A value shown as a horizontal bar. Switched off, it is a progress bar.</summary>
public sealed class Slider : TrackControl, ILayout
{
    float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left of its parent as far as the value.</summary>
    public SceneObject? Fill { get; set; }

    public float Value
    {
        get => Limit(value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Share
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float newValue)
    {
        value = Limit(float.IsNaN(newValue) ? Min : newValue);
        Arrange();
    }

    void ILayout.BeforeChildren() => Arrange();

    float Limit(float raw) => Math.Clamp(WholeNumbers ? MathF.Round(raw) : raw, Min, Math.Max(Min, Max));

    void Arrange() => Fill?.Rect.AnchorMax = Fill.Rect.AnchorMax with { X = Share };

    protected override void Follow(PointerEvent pointer)
    {
        if (Interactable)
            Share = (Object.Rect.FromScreen(pointer.Position).X - Object.Rect.Local.X) / Object.Rect.Width;
    }
}

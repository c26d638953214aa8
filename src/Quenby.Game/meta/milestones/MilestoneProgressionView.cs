namespace Quenby;

/// <summary>A progress bar with a text, along which markers can be placed.</summary>
public sealed class MilestoneProgressionView : Component
{
    Slider slider = null!;
    SceneObject sliderFillArea = null!;
    Label leftProgressText = null!;

    /// <summary>The text stands to the left of the bar, and the last marker reaches past its right end.</summary>
    /// <param name="markerLift">Raises markers that stand so close that they would hide the bar.</param>
    public static SceneObject Build(out MilestoneProgressionView view, float width, float height = 48, Hue hue = Hue.Green, float markerLift = 0) =>
        Ui.Box("Milestones", width, height).Having(out view).With(
            Kit.ProgressBar(out view.slider, width, height, hue).Stretched(),
            Kit.Body("", 34, 104, 48).Named("Percent").Aligned(Anchor.Right).At(Anchor.Left, -66).As(out view.leftProgressText),
            Ui.Box("Markers").Stretched(new Insets(4, 4 - markerLift, 4, 4 + markerLift)).As(out view.sliderFillArea));

    public void SetSliderMinValue(float value) => slider.Min = value;

    public void SetSliderMaxValue(float value) => slider.Max = value;

    public void SetSliderValue(float value) => slider.Value = value;

    public void SetLeftProgressText(string text) => leftProgressText.Text = text;

    public void SetMilestone(float position_x, float position_y, SceneObject marker) =>
        marker.SetParent(sliderFillArea).LocalPosition = new Vector3(position_x, position_y, 0);

    public void SetMilestone(float normalizedValue, SceneObject marker) => SetMilestone(GetPositionFromValue(normalizedValue).X, 0, marker);

    public Vector2 GetPositionFromValue(float normalizedValue) => new(float.Lerp(GetSliderBounds().X, GetSliderBounds().MaxX, normalizedValue), 0);

    public Rect GetSliderBounds() => sliderFillArea.Rect.Local;
}

/*
 * Assembles input controls from images, labels and plates, then hands the parts to the component
 * that drives them: the tick to Toggle, the caption and row builders to Dropdown, the labels and
 * caret to TextField. Each public method returns the outer object for placing and gives the
 * component through an out parameter. ScrollView and List share Viewport, which clips the content
 * and attaches the view.
 */
namespace Quenby;

public static partial class Kit
{
    public static SceneObject Checkbox(out Toggle toggle, float size = 64)
    {
        var box = Well(size, size).Named("Checkbox").Blocking().Clicking().Having(out toggle).With(
            Ui.Image("Kit_Tick", size * 1.05f).At(4, 4).PoppingIn().As(out var tick));
        toggle.Mark = tick;
        return box;
    }

    public static SceneObject Dropdown(out Dropdown dropdown, float width = 340, float height = 72)
    {
        var box = Ui.Image("Kit_Pill", width, height).Named("Dropdown").Blocking().Clicking().Having(out dropdown).With(
            Body("", 32).Stretched(new Insets(24, 8, 64, 8)).As(out Label caption),
            Ui.Image("Kit_Arrow_Down", 44).At(Anchor.Right, -40));
        (dropdown.Caption, dropdown.ListLayer) = (caption, "UI");
        dropdown.BuildList = rows => Ui.Column(4, rows).Padded(new Insets(14, 14, 14, 22)).Having(new Image { Sprite = Sprites.Get("Kit_Card") });
        // Takes off the list's padding of 14 on either side, so at width 340 a row is 312 wide.
        // Rows that are not chosen get a clear plate, which leaves the card behind them visible.
        dropdown.BuildRow = (text, chosen) => Plate(width - 28, 64, chosen ? Palette.Gold : Color.Clear).With(Body(text, 32).Stretched(8));
        return box;
    }

    public static SceneObject TextField(out TextField field, Text placeholder, float width = 560, float height = 88)
    {
        // Shared by the placeholder and the label, so that typed text begins at the same left edge
        // as the hint.
        var inside = new Insets(32, 8);
        var box = Ui.Image("Kit_Pill", width, height).Named("TextField").Blocking().Clicking().Clipping().Having(out field).With(
            Body(placeholder, 38).Stretched(inside).Aligned(Anchor.Left).Faded(0.4f).As(out var hint),
            Body("", 42).Stretched(inside).Aligned(Anchor.Left).As(out Label label).With(
                Ui.Box("Caret", 4, 48).Having(new Image { Sprite = Sprite.White, Color = Palette.Red }).At(Anchor.Left).Hidden().As(out var caret)));
        (label.Style.Wrap, label.Style.RichText) = (false, false);
        (field.Label, field.Placeholder, field.Caret) = (label, hint, caret);
        field.Typed.Wire(() => AudioManager.Play("SFX_Type"));
        return box;
    }

    /// <summary>A viewport onto a row, a column or a grid.</summary>
    public static SceneObject ScrollView(out ScrollView view, Axis axis, float width, float height, SceneObject content) =>
        Viewport(view = new ScrollView(), axis, width, height, content);

    public static SceneObject List(out RecyclingList list, Axis axis, float width, float height, Vector2 cellSize, float gap = 16, int lanes = 1)
    {
        // The gap serves as the margin too, so the space around the cells matches the space
        // between them.
        list = new RecyclingList { CellSize = cellSize, Gap = new Vector2(gap), Margin = gap, Lanes = lanes };
        // Passes an empty box as the content, where ScrollView passes what the caller built.
        return Viewport(list, axis, width, height, Ui.Box("Content")).Named("List");
    }

    public static SceneObject Scrollbar(out Scrollbar scrollbar, Axis axis, float length)
    {
        const float Thickness = 18;
        // The length runs along the axis: 300 gives 300 by 18 when horizontal and 18 by 300 when
        // vertical.
        var (width, height) = axis == Axis.Horizontal ? (length, Thickness) : (Thickness, length);
        var track = Plate(width, height, Palette.Wood.WithAlpha(0.25f)).Named("Scrollbar").Blocking().Having(out scrollbar).With(
            Plate(0, 0, Palette.Wood).Stretched().As(out var handle));
        (scrollbar.Axis, scrollbar.Handle) = (axis, handle);
        return track;
    }

    /// <summary>
    /// Pins the content to the edge where reading starts: the left for a horizontal axis, otherwise
    /// the top.
    /// </summary>
    static SceneObject Viewport(ScrollView view, Axis axis, float width, float height, SceneObject content)
    {
        (view.Axis, view.Content) = (axis, content.Pinned(axis == Axis.Horizontal ? Anchor.Left : Anchor.Top));
        return Ui.Box("ScrollView", width, height).Blocking().Clipping().Having(view).With(content);
    }
}

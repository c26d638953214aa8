namespace Quenby.Engine;

/// <summary>Builds detached UI trees in the shape of the code that calls it. Lengths are screen pixels, y up.</summary>
public static class Ui
{
    /// <summary>An empty rectangle.</summary>
    public static SceneObject Box(string name, float width = 0, float height = 0) => new SceneObject(name).Sized(width, height);

    /// <summary>A rectangle that fills its parent.</summary>
    public static SceneObject Full(string name, params ReadOnlySpan<SceneObject> children) => new SceneObject(name).Stretched().With(children);

    /// <summary>Shown at the sprite's own size; given only a width or a height, it keeps its shape.</summary>
    public static SceneObject Image(string? sprite, float width = 0, float height = 0)
    {
        var picture = sprite is null ? null : Sprites.Get(sprite);
        var own = picture?.Size ?? Vector2.One;
        var scale = width > 0 ? width / own.X : height > 0 ? height / own.Y : 1;
        return Box(sprite ?? "Image", own.X * scale, height > 0 ? height : own.Y * scale).Having(new Image { Sprite = picture });
    }

    /// <summary>A picture that covers its parent at any screen shape.</summary>
    public static SceneObject Backdrop(string sprite) => Image(sprite).Having(new CoverParent());

    /// <summary>A flat colour that fills its parent.</summary>
    public static SceneObject Fill(Color color) => Full("Fill").Having(new Image { Sprite = Sprite.White, Color = color });

    /// <summary>Without a width it is one line as wide as its text; without a height it is as high as its lines.</summary>
    public static SceneObject Label(Text text, in TextStyle style, float width = 0, float height = 0)
    {
        var label = new Label { Style = style, Color = style.Color, FitsWidth = width == 0, FitsHeight = height == 0 };
        label.Show(text);
        return Box("Label", width, height).Having(label);
    }

    public static SceneObject Row(float gap, params ReadOnlySpan<SceneObject> children) => Stack("Row", Axis.Horizontal, gap).With(children);

    public static SceneObject Column(float gap, params ReadOnlySpan<SceneObject> children) => Stack("Column", Axis.Vertical, gap).With(children);

    public static SceneObject Grid(int columns, Vector2 cellSize, Vector2 gap, params ReadOnlySpan<SceneObject> children) =>
        Box("Grid").Having(new GridLayout { Columns = columns, CellSize = cellSize, Gap = gap }).With(children);

    public static SceneObject Canvas(string name, CanvasMode mode, int order = 0, string layer = SortingLayers.Default) =>
        Box(name, Screen.Width, Screen.Height).Having(new Canvas { Mode = mode, SortingOrder = order, SortingLayer = layer });

    static SceneObject Stack(string name, Axis axis, float gap) =>
        Box(name).Having(new StackLayout { Axis = axis, Gap = gap, FitsWidth = true, FitsHeight = true });
}

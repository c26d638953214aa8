namespace Quenby.Engine;

public enum CanvasMode
{
    /// <summary>Above everything else, by sorting order alone. World positions are screen positions.</summary>
    Overlay,

    /// <summary>Fills the screen in front of a camera and sorts among the sprites.</summary>
    Camera,

    /// <summary>Stays where it is put in the world.</summary>
    World,
}

/// <summary>The root of a piece of UI. A canvas inside another only matters when it overrides the sorting.</summary>
public sealed class Canvas : Sorted, ILayout
{
    public CanvasMode Mode { get; set; }

    /// <summary>The camera of a camera or world canvas; the main camera when there is none.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Sorts a nested canvas, for drawing and for the pointer, by its own layer and order, and frees it from clipping.</summary>
    public bool OverrideSorting { get; set; }

    public Canvas Root => Object.Parent?.GetInParents<Canvas>()?.Root ?? this;

    internal Camera? ViewCamera => Mode == CanvasMode.Overlay ? null : Camera.IfAlive() ?? Camera.Main;

    void ILayout.BeforeChildren() => FitScreen();

    protected override void OnActivated() => FitScreen();

    void FitScreen()
    {
        if (Mode == CanvasMode.World || Root != this)
            return;
        var camera = ViewCamera;
        Object.Rect.Size = Screen.Size;
        Object.LocalScale = new Vector2(camera?.UnitsPerPixel ?? 1);
        Object.Position = (camera?.View.Center ?? Screen.Size / 2).WithZ();
    }
}

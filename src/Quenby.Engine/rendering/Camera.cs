namespace Quenby.Engine;

/// <summary>An orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> running = [];

    static Camera() => Statics.Track(typeof(Camera), running.Clear);

    /// <summary>The camera that the world is drawn through: the first active one that is tagged as main, else the first active one.</summary>
    public static Camera? Main => running.Find(static camera => camera.Object.Tag == MainTag) ?? (running.Count > 0 ? running[0] : null);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    public float UnitsPerPixel => 2 * OrthographicSize / Screen.Height;

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.Around(Object.Position.XY(), Screen.Size * UnitsPerPixel);

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateTranslation(-View.Min) * Matrix3x2.CreateScale(1 / UnitsPerPixel);

    public Vector2 WorldToScreen(Vector3 world) => (world.XY() - View.Min) / UnitsPerPixel;

    /// <summary>The point has depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => (View.Min + screen * UnitsPerPixel).WithZ();

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated() => running.Remove(this);
}

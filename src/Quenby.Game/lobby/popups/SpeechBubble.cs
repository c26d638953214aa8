namespace Quenby;

/// <summary>A bubble whose tail ends on its object. The body slides along so that it stays on the screen.</summary>
public sealed class SpeechBubble : Component
{
    const float TailMiddle = 14;
    const float TailLength = 23;
    const float ShadowDepth = 6;
    const float ScreenMargin = 16;

    SceneObject body = null!, tail = null!;
    Rect? followed;

    /// <summary>The side that carries the tail.</summary>
    public TooltipOrientation Side { get; set; } = TooltipOrientation.BOTTOM_ARROW;

    /// <summary>From the tip of a tail above or below to the far side of the body.</summary>
    public float Height => body.Rect.Height + TailLength;

    public static SceneObject Build(out SpeechBubble bubble, params ReadOnlySpan<SceneObject> content) =>
        Ui.Box("Bubble").Having(out bubble).With(
            Ui.Column(12, content).Named("Body").Padded(new Insets(36, 24, 36, 32))
                .Having(new Image { Sprite = Sprites.Get("Popup_Bubble") }).As(out bubble.body),
            Ui.Image("Popup_Bubble_Tail").As(out bubble.tail));

    /// <summary>Puts the tail on the middle of the facing edge of a screen rectangle.</summary>
    public void PointAt(Rect target, TooltipOrientation side)
    {
        followed = null;
        Aim(target, side);
    }

    /// <summary>Sits above the target, or below one that is high on the screen.</summary>
    public void PointAt(Rect target) => PointAt(target, SideFacing(target));

    /// <summary>Points at a part of the world, and keeps pointing at it as the camera moves.</summary>
    public void Follow(Rect inWorld)
    {
        followed = inWorld;
        Aim(OnScreen(inWorld), SideFacing(OnScreen(inWorld)));
    }

    static TooltipOrientation SideFacing(Rect target) =>
        target.MaxY > Screen.Height * 0.7f ? TooltipOrientation.TOP_ARROW : TooltipOrientation.BOTTOM_ARROW;

    static Rect OnScreen(Rect inWorld) => Camera.Main is not { } camera
        ? inWorld
        : Rect.Between(camera.WorldToScreen(inWorld.Min.WithZ()), camera.WorldToScreen(inWorld.Max.WithZ()));

    void Aim(Rect target, TooltipOrientation side)
    {
        Side = side;
        Object.ScreenPosition = target.Center + Away * target.Size / 2;
        Arrange();
    }

    /// <summary>From the tail's tip towards the body.</summary>
    Vector2 Away => Side switch
    {
        TooltipOrientation.LEFT_ARROW => Vector2.UnitX,
        TooltipOrientation.RIGHT_ARROW => -Vector2.UnitX,
        TooltipOrientation.TOP_ARROW => -Vector2.UnitY,
        _ => Vector2.UnitY,
    };

    protected override void OnLateTick()
    {
        if (followed is { } inWorld)
            Aim(OnScreen(inWorld), SideFacing(OnScreen(inWorld)));
        else
            Arrange();
    }

    void Arrange()
    {
        Layout.Rebuild(body);
        var half = body.Rect.Size / 2;
        var reach = Side == TooltipOrientation.BOTTOM_ARROW ? TailLength - ShadowDepth : TailLength;
        var tip = Object.ScreenPosition;
        var room = half + new Vector2(ScreenMargin);
        body.Rect.Position = Vector2.Clamp(tip + Away * (half + new Vector2(reach)), room, Screen.Size - room) - tip;
        tail.Rect.Position = Away * TailMiddle;
        tail.Rotation = float.RadiansToDegrees(MathF.Atan2(-Away.X, Away.Y));
    }
}

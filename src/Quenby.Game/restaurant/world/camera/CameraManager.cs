namespace Quenby;

/// <summary>Moves the lobby's camera: by the player's drags, pinches and wheel, and by script.</summary>
public sealed class CameraManager : BaseManager
{
    /// <summary>A pan that reaches farther than this, in world units, selects nothing.</summary>
    const float LongestTap = 1.5f;

    const float PixelsPerWheelNotch = 50;
    const float DriftEndDistance = 0.002f;

    /// <summary>The lobby's background: the view never leaves it.</summary>
    public SpriteRenderer sprite = null!;

    public InputManager inputManager = null!;
    public Camera camera = null!;

    readonly Subscriptions subscriptions = new();
    CameraMovementController cameraMovementController = null!;
    Vector3 cameraInitialPosition, dragOrigin, targetPosition;
    float pointerHoldDownTime;
    bool ifDrag;
    Routine? drift;

    /// <summary>While a scripted move runs the player cannot pan.</summary>
    public bool IfCameraTweening { get; private set; }

    Vector3 Position { get => camera.Object.Position; set => camera.Object.Position = value; }

    public override void Initialize()
    {
        cameraMovementController = new CameraMovementController(camera, sprite.WorldBounds);
        subscriptions.On(KeepInsideWorld, h => Screen.Resized += h, h => Screen.Resized -= h);
        KeepInsideWorld();
    }

    public override void Dispose()
    {
        base.Dispose();
        subscriptions.Clear();
        Tween.KillAll(this);
    }

    /// <summary>Takes hold of the world point under a screen point.</summary>
    public void SetDragOrigin(Vector2 screen) => dragOrigin = camera.ScreenToWorld(screen);

    public void SetCameraInitialPosition() => cameraInitialPosition = Position;

    /// <summary>Call in every frame of a single touch; its first moments never pan.</summary>
    public void PanCamera(float holdDownMinTime)
    {
        if (IfCameraTweening)
        {
            // The world slides under the finger meanwhile; the old grip would yank the camera back afterwards.
            SetDragOrigin(Pointer.Position);
            return;
        }
        if (pointerHoldDownTime < holdDownMinTime)
        {
            pointerHoldDownTime += Clock.Delta;
            return;
        }

        RestaurantInputHandler.SetIfOnPlayerCameraInput(true);
        drift?.Stop();
        ifDrag = true;
        targetPosition = cameraMovementController.PanCamera(dragOrigin);
        if (Vector2.Distance(targetPosition.XY(), cameraInitialPosition.XY()) > LongestTap)
            inputManager.ResetSelectionEvent();
    }

    /// <summary>Call in every frame of a pinch.</summary>
    public void ZoomCamera(Touch first, Touch second)
    {
        RestaurantInputHandler.SetIfOnPlayerCameraInput(true);
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        cameraMovementController.ZoomCamera(Vector2.Distance(first.Position, second.Position) - before);
        if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
            SetDragOrigin(first.Phase == TouchPhase.Ended ? second.Position : first.Position);
    }

    public void ZoomByWheel(float notches) => cameraMovementController.ZoomCamera(notches * PixelsPerWheelNotch);

    /// <summary>Ends the touch. After a pan the camera glides on a little.</summary>
    public void ReleasePlayerInput(float releaseDragSpeed)
    {
        pointerHoldDownTime = 0;
        RestaurantInputHandler.SetIfOnPlayerCameraInput(false);
        if (ifDrag)
            drift = StartRoutine(ReleaseDragMovement(releaseDragSpeed));
        ifDrag = false;
    }

    /// <summary>Glides to the nearest place from which a view of that size stays inside the world.</summary>
    public void MoveCameraToPosition(
        Vector3 endPosition, float targetCameraSize, float duration,
        Action? onCameraMovingCallback = null, Action? onCompleteCallback = null)
    {
        drift?.Stop();
        ifDrag = false;
        IfCameraTweening = true;
        targetPosition = cameraMovementController.ClampCamera(endPosition, targetCameraSize);
        Tween.Move(camera.Object, targetPosition, duration).Of(this).OnUpdate(onCameraMovingCallback);
        Tween.To(this, () => camera.OrthographicSize, size => camera.OrthographicSize = size, targetCameraSize, duration).OnComplete(() =>
        {
            IfCameraTweening = false;
            onCompleteCallback?.Invoke();
        });
    }

    void KeepInsideWorld() => Position = cameraMovementController.ClampCamera(Position);

    IEnumerator ReleaseDragMovement(float speed)
    {
        while (Vector3.Distance(Position, targetPosition) > DriftEndDistance && RestaurantInputHandler.GetCameraInputAllowStatus())
        {
            targetPosition = cameraMovementController.ClampCamera(targetPosition);
            Position = Vector3.Lerp(Position, targetPosition, Math.Min(1, speed * Clock.Delta));
            yield return null;
        }
    }
}

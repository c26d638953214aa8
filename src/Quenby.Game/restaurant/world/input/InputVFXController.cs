/*
 * Delays a touch's sparkle until it looks like a tap and not a drag. ProcessTouchInput has to run
 * every tick: the Began phase of a single touch arms the check, and camera movement or any other
 * number of touches disarms it. Showing the sparkle disarms it too, so a touch gets no second one.
 */
namespace Quenby;

/// <summary>Watches each touch, and shows a sparkle where it lands unless it turns out to move the camera.</summary>
public sealed class InputVFXController(SceneManager manager) : BaseController
{
    const float dragCheckBufferTime = 0.01f;

    readonly InputVFXUIController inputVFXUIController = new(manager);
    bool shouldCheckForDrag;
    float remainingTimeForDragCheck;
    Vector3? prevCameraPosition;

    public override void Dispose()
    {
        Disposed = true;
        inputVFXUIController.Dispose();
    }

    public void ProcessTouchInput()
    {
        if (Pointer.Touches is [var touch])
            Watch(touch.Phase);
        else
            shouldCheckForDrag = false;
        if (!shouldCheckForDrag)
            return;

        // At 60 frames a second Began leaves about 0.01 - 0.017 = -0.007, so a Moved call next
        // shows the sparkle. Each Stationary call first puts 0.0033 back, so a finger held still
        // shows nothing yet.
        if (remainingTimeForDragCheck > 0)
            remainingTimeForDragCheck -= Clock.RealDelta;
        else
        {
            shouldCheckForDrag = false;
            inputVFXUIController.UpdatePositionAndDisplayTouchFXView(Pointer.Position);
        }
    }

    void Watch(TouchPhase phase)
    {
        var cameraPosition = Camera.Main?.Object.Position;
        (shouldCheckForDrag, remainingTimeForDragCheck) = phase switch
        {
            TouchPhase.Began => (true, dragCheckBufferTime),
            TouchPhase.Moved => (shouldCheckForDrag && cameraPosition == prevCameraPosition, remainingTimeForDragCheck),
            TouchPhase.Stationary => (shouldCheckForDrag, dragCheckBufferTime / 3),

            // At a high frame rate the buffer would outlast the touch.
            _ => (shouldCheckForDrag, 0),
        };
        prevCameraPosition = cameraPosition;
    }
}

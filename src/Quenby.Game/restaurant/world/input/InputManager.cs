namespace Quenby;

/// <summary>Turns the pointer into panning, zooming and selecting wherever no window is in the way. Every scene has one.</summary>
public sealed class InputManager : SelectionInputBase, IDisposable
{
    public const string UILayer = "UI";
    public const string TutorialBlockerLayer = "TutorialBlocker";

    const string LevelScene = "Match3Game";

    /// <summary>How long after selecting was last blocked a release still selects nothing.</summary>
    const float COOLDOWN_DURATION = 0.2f;

    /// <summary>Only the lobby has one; elsewhere the input does no more than show where taps land.</summary>
    public CameraManager? cameraManager;

    public float holdDownMinTime = 0.1f;
    public float releaseDragSpeed = 2;
    public WindowState windowState;

    readonly List<SceneObject> uiHits = [];
    readonly IdleTimeTracker idleTime = new();
    InputVFXController? inputVFXController;
    float cooldownTimer;
    bool pressBeganOnWorld;

    public void Initialize(SceneManager manager) => inputVFXController = new InputVFXController(manager);

    public void SetTopHUDWindowState(WindowState state) => windowState = state;

    protected override void OnStart() => idleTime.OnPlayerActivity();

    protected override void OnTick()
    {
        if (Scenes.Active.Name == LevelScene)
            return;

        idleTime.Tick();
        inputVFXController?.ProcessTouchInput();
        if (cameraManager == null || Selection == null)
            return;

        if (Pointer.WasPressed)
            pressBeganOnWorld = false;
        if (!RestaurantInputHandler.GetAllowNewFurnitureSelectedStatus())
            cooldownTimer = COOLDOWN_DURATION;
        if (RestaurantInputHandler.GetCameraInputAllowStatus())
        {
            cooldownTimer -= Clock.Delta;
            if (!IsTakenByUI())
                ProcessWorldInput(cameraManager);
        }

        // Wherever the press ends, the camera must be let go.
        if (Pointer.WasReleased)
            cameraManager.ReleasePlayerInput(releaseDragSpeed);
    }

    protected override void OnFocus(bool focused) => idleTime.OnFocus(focused);

    protected override void OnDestroy() => Dispose();

    public void Dispose() => inputVFXController?.Dispose();

    static bool TutorialPointsAtFurniture() =>
        TutorialProgress.Stage is FeatureUnlocked.DECORATION_SYSTEM or FeatureUnlocked.SIDE_TASK_DECO or FeatureUnlocked.WALL_FLOOR_DECO
        && PlayerDataInfo.IfCanTriggerNextTutorialStep;

    bool IsTakenByUI()
    {
        for (var i = 0; i < Pointer.Touches.Count; i++)
        {
            Picking.AllUiAt(Pointer.Touches[i].Position, uiHits);
            if (uiHits.Count == 0)
                continue;

            var blockers = 0;
            foreach (var hit in uiHits)
                blockers += hit.EffectiveLayer == TutorialBlockerLayer ? 1 : 0;
            if (blockers == 0 && TutorialPointsAtFurniture())
            {
                // The touch went through the hole in a hint, so it reaches the world in spite of the hint's other parts.
                cooldownTimer = 0;
                Hover();
                ReleaseInput();
            }
            if (blockers < uiHits.Count)
                cooldownTimer = COOLDOWN_DURATION;
            return true;
        }
        return Pointer.Wheel != 0 && Picking.IsOverUi(Pointer.Position);
    }

    void ProcessWorldInput(CameraManager camera)
    {
        Hover();
        var touches = Pointer.Touches;
        if (Pointer.WasPressed && touches.Count == 1)
        {
            pressBeganOnWorld = true;
            camera.SetDragOrigin(Pointer.Position);
            camera.SetCameraInitialPosition();
        }

        if (touches.Count == 2)
        {
            camera.ZoomCamera(touches[0], touches[1]);
            ResetSelectionEvent();
        }
        else if (touches.Count == 1 && pressBeganOnWorld)
            camera.PanCamera(holdDownMinTime);
        if (Pointer.Wheel != 0)
            camera.ZoomByWheel(Pointer.Wheel);
        if (touches.Count > 0 || Pointer.Wheel != 0)
            idleTime.OnPlayerActivity();
        ReleaseInput();
    }

    void Hover()
    {
        base.OnTick();
        ProcessHoveringRay(Pointer.Position);
    }

    /// <summary>A selection is only a signal: whoever wants a lasting choice keeps it.</summary>
    void ReleaseInput()
    {
        if (!Pointer.WasReleased)
            return;

        if (cooldownTimer <= 0)
        {
            ProcessSelectionEvent();
            if (IsSelectionBoxMode)
            {
                EndSelectionBox();
                base.OnTick();
            }
        }
        ResetSelectionEvent();
    }
}

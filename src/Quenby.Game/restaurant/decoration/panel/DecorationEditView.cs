namespace Quenby;

/// <summary>The buttons under the piece being edited. Dragging any part of it, or the piece itself, moves the piece.</summary>
public sealed class DecorationEditView : BaseUIWindow, IDragHandler
{
    public const string Address = "DecorControls";

    const string FlipFace = "Kit_Round_Blue", OffFace = "Kit_Round_Grey";

    static readonly Vector2 SmallestGrip = new(100);

    BaseButton flipButton = null!, confirmButton = null!, undoButton = null!, moveButton = null!;
    SceneObject grip = null!;
    bool ifRoomToFlip = true;

    public event Action? OnFlipButtonClickedEvent, OnConfirmButtonClickedEvent, OnUndoButtonClickedEvent;

    /// <summary>The flip button was clicked while the piece has no room to turn; it carries the button.</summary>
    public event Action<SceneObject>? OnFlipRefusedEvent;
    public event Action? OnEditViewBeginDragEvent, OnEditViewDraggedEvent, OnEditViewEndDragEvent;

    public void SetEditViewPosition(Vector2 world) => Object.Position = world.WithZ();

    /// <summary>Lays the unseen surface that takes drags over a piece's place in the world; none for what cannot be moved.</summary>
    public void SetGrip(Rect? piece)
    {
        grip.SetActive(piece != null);
        if (piece is { } bounds)
            (grip.Position, grip.Rect.Size) = (bounds.Center.WithZ(), Vector2.Max(bounds.Size / Object.WorldScale, SmallestGrip));
    }

    public void SetConfirmButtonInteractable(bool interactable) => confirmButton.UpdateButtonInteractableStatus(interactable);

    public void SetFlipButtonInteractable(bool interactable) => flipButton.UpdateButtonInteractableStatus(interactable);

    /// <summary>Without room to turn, the flip looks switched off but still answers a click, with the reason.</summary>
    public void SetFlipRoom(bool hasRoom)
    {
        ifRoomToFlip = hasRoom;
        flipButton.backingIcon?.Sprite = Sprites.Get(hasRoom ? FlipFace : OffFace);
    }

    public void SetUndoButtonInteractable(bool interactable) => undoButton.UpdateButtonInteractableStatus(interactable);

    public void SetFlipButtonActiveStatus(bool shown) => flipButton.Object.SetActive(shown);

    public void SetMoveButtonActiveStatus(bool shown) => moveButton.Object.SetActive(shown);

    void IDragHandler.OnDragStart(PointerEvent pointer) => OnEditViewBeginDragEvent?.Invoke();

    void IDragHandler.OnDrag(PointerEvent pointer) => OnEditViewDraggedEvent?.Invoke();

    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnEditViewEndDragEvent?.Invoke();

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build()
    {
        const float ButtonSize = 96;
        var view = new DecorationEditView { PriorityOrder = CanvasOrder.UI_WORLD_SPACE };
        var root = Ui.Box("").Having(view).With(
            Ui.Box("Grip").Blocking().As(out view.grip),
            Ui.Row(14,
                Kit.RoundButton(Hue.Red, "Decor_Undo", out view.undoButton, ButtonSize).Named("Undo"),
                Kit.RoundButton(Hue.Blue, "Decor_Flip", out view.flipButton, ButtonSize).Named("Flip"),
                Kit.RoundButton(Hue.Gold, "Decor_Move", out view.moveButton, ButtonSize).Named("Move"),
                Kit.RoundButton(Hue.Green, "Kit_Tick_White", out view.confirmButton, ButtonSize).Named("Confirm")).At(0, -165).PoppingIn());
        view.undoButton.SetOnClickAction(() => view.OnUndoButtonClickedEvent?.Invoke());
        view.flipButton.SetOnClickAction(() =>
        {
            if (view.ifRoomToFlip)
                view.OnFlipButtonClickedEvent?.Invoke();
            else
                view.OnFlipRefusedEvent?.Invoke(view.flipButton.Object);
        });
        view.confirmButton.SetOnClickAction(() => view.OnConfirmButtonClickedEvent?.Invoke());
        TutorialElement.Mark(view.flipButton.Object, TutorialTargets.DecorFlip);
        TutorialElement.Mark(view.moveButton.Object, TutorialTargets.DecorMove);
        TutorialElement.Mark(view.confirmButton.Object, TutorialTargets.DecorConfirm);
        return root;
    }
}

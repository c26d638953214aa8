/*
 * Turns events on the board into objective updates and element reactions. The caller reports a hit
 * that starts, a finished move or a revealed tile, and the matching method checks the element's
 * state before it updates the count or sends the element flying to the objective panel.
 */
namespace Match3;

/// <summary>The rules of elements that follow other things: a plate's hit, a toast's exit, a marshmallow's release.</summary>
public sealed class BoardElementController(IBoardObjectives objectives)
{
    public void OnElementDestroyStarted(GameBoardEntity element)
    {
        // Expects the call before the hit point is taken off: an element with 3 points is counted
        // on the hit that finds it at 1, not at 3 or 2.
        if (element.HPComponent.CurrentHP == 1)
            objectives.UpdateObjectiveCount(element.Id, false);
    }

    public void ProcessElementMovementCompleted(GameBoardEntity? element)
    {
        if (element is ElementToastEntity toast)
            OnToastMovementCompleted(toast);
    }

    public static void ProcessElementBelowPiece(GameTile? tile)
    {
        // A null tile, or a first destructible entity that isn't a plate, ends here without
        // effect.
        if (tile?.GetFirstDestructibleEntity(DestructionType.Matches, ComponentConfig.PieceLayerOrder) is ElementPlateEntity plate)
            plate.StartDestroy(0);
    }

    public void ProcessElementRevealed(GameTile? tile)
    {
        if (tile?.GetTopLayerEntity() is not ElementMarshmallowEntity { IsLocked: false } marshmallow)
            return;
        // The flight starts whatever PreUpdateObjectiveCount returns, unlike a toast's, which
        // depends on that result.
        marshmallow.FlyToObjectivePanel(objectives.GetObjectiveImagePosition(marshmallow.Id));
        objectives.PreUpdateObjectiveCount(marshmallow.Id, false);
    }

    void OnToastMovementCompleted(ElementToastEntity toast)
    {
        if (toast.IsLocked || toast.ParentTile is not { IsExitPoint: true } tile)
            return;
        // Stops the exit when the cell's top entity isn't removable at an exit point. A null top
        // entity doesn't match the pattern and lets the toast go on.
        if (tile.GetTopLayerEntity() is { ClearingComponent.IfRemovableOnExitPoint: false })
            return;
        // Comes after the checks, so that a toast that can't leave yet doesn't touch the objective
        // count.
        if (objectives.PreUpdateObjectiveCount(toast.Id, false))
            toast.FlyToObjectivePanel(objectives.GetObjectiveImagePosition(toast.Id));
    }
}

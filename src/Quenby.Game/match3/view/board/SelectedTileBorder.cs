/*
 * Moves one pooled highlight onto a selected tile, copying the tile's position and sorting layer
 * before showing it. It starts hidden, and without a pooled view nothing is ever shown.
 */
namespace Match3;

public sealed class SelectedTileBorderView : EntityView;

/// <summary>The highlight round a selected tile.</summary>
public sealed class SelectedTileBorder : ISelectionBorder
{
    readonly SelectedTileBorderView? view = BoardPools.Take<SelectedTileBorderView>();

    public SelectedTileBorder() => Hide();

    public void Show(ITileView tileView)
    {
        var position = tileView.Object.LocalPosition;
        view?.SetPosition(position.X, position.Y);
        view?.ChangeSortingLayer(tileView.GetSortingLayer());
        view?.ShowView();
    }

    public void Hide() => view?.HideView();
}

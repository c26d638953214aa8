/*
 * Places an element on the board and reports a tap on it, judged from the press position that
 * BoardItemView.OnPress stored.
 */
namespace Quenby.Match3;

/// <summary>Shows one element. Once destroyed it is not pooled again.</summary>
public sealed class ElementView : BoardItemView
{
    const float LongestTap = 0.1f;

    public event Action? OnPieceSelected;

    public void InitializeElement(int row, int col, int sortingOrder, Sprite? sprite, Vector3 parentPosition)
    {
        Place(row, col, sprite, parentPosition);
        icon.SortingOrder = sortingOrder;
    }

    public override void OnRelease(PointerEvent pointer)
    {
        // Compares release with press in the XY plane, ignoring depth. A distance of exactly 0.1
        // still counts as a tap.
        if ((pointer.WorldPosition - touchPos).XY().Length() > LongestTap)
            return;

        OnPieceSelected?.Invoke();
        ifDragged = false;
    }
}

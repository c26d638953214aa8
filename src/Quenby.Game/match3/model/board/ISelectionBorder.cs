namespace Match3;

/// <summary>The highlight round a selected tile.</summary>
public interface ISelectionBorder
{
    void Show(ITileView tileView);

    void Hide();
}

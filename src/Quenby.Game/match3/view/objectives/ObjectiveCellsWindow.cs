/*
 * Addresses its cells by objective index; a subclass's controller hides them all and then switches
 * on those it fills, so the spare ones stay hidden.
 */
namespace Match3;

/// <summary>A window with one cell for each objective.</summary>
public abstract class ObjectiveCellsWindow : BaseUIWindow
{
    public List<ObjectivesHolderView> levelObjectiveItemHolders = [];

    public void HideAllObjectiveHolders() => levelObjectiveItemHolders.ForEach(cell => cell.Object.SetActive(false));

    public void InitializeObjectiveAtIndex(int index, Sprite? sprite, string quantityText)
    {
        if (CellAt(index) is not { } cell) return;
        cell.Object.SetActive(true);
        cell.Initialize(sprite, quantityText, false);
    }

    /// <summary>
    /// Gives null for an index below 0 or past the last cell.
    /// </summary>
    protected ObjectivesHolderView? CellAt(int index) => levelObjectiveItemHolders.ElementAtOrDefault(index);
}

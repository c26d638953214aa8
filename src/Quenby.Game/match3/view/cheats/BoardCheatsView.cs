/*
 * Draws the rack's three cells and the info panel, and reports a press on a cell as
 * OnCheatSelectedEvent with that cell's tool. Selection works through sorting order: cells rest
 * below the panel's dimmer, and the selected one is raised above it. A tutorial instead moves the
 * focused cell to the tutorial layer and leaves it the only one that can be pressed.
 */
namespace Match3;

/// <summary>The rack of tools, and the panel that explains the selected one over a dimmed screen.</summary>
public sealed class BoardCheatsView : BaseUIWindow
{
    public const int RestingOrder = 2;
    public const int DimmerOrder = 3;
    public const int RaisedOrder = 4;

    public CheatsHolderView hammerCheatHolder = null!, gloveCheatHolder = null!, ovenCheatHolder = null!;
    public SceneObject cheatInfoContainer = null!;
    public Image cheatInfoIconImage = null!, windowBackingImage = null!;
    public Label cheatInfoNameText = null!, cheatInfoDescriptionText = null!;
    public List<Sprite?> windowBackings = [];

    public event Action<CheatType>? OnCheatSelectedEvent;

    (CheatType Type, CheatsHolderView Cell)[] Cells =>
        [(CheatType.HAMMER, hammerCheatHolder), (CheatType.MICROWAVE, ovenCheatHolder), (CheatType.GLOVE, gloveCheatHolder)];

    /// <summary>
    /// Expects one of the three tools. For NONE the search finds no entry and yields a default
    /// tuple, whose Cell is null.
    /// </summary>
    public CheatsHolderView CellOf(CheatType type) => Array.Find(Cells, entry => entry.Type == type).Cell;

    /// <summary>
    /// With three backings, index 5 shows the last and -1 the first. The list must not be empty,
    /// since Clamp throws when its maximum is below its minimum.
    /// </summary>
    public void UpdateViewBacking(int index) => windowBackingImage.Sprite = windowBackings[Math.Clamp(index, 0, windowBackings.Count - 1)];

    public void UpdateCheatsQuantity(int hammer, int glove, int microwave)
    {
        hammerCheatHolder.UpdateItemHolder($"{hammer}", hammer == 0);
        gloveCheatHolder.UpdateItemHolder($"{glove}", glove == 0);
        ovenCheatHolder.UpdateItemHolder($"{microwave}", microwave == 0);
    }

    public void SetCheatInfoContainerActiveStatus(bool active)
    {
        cheatInfoContainer.SetActive(active);
        // Lowers the raised cell along with the panel: no cell has the type NONE, so none stays
        // selected.
        if (!active) SetSelectedCheatIcon(CheatType.NONE);
    }

    public void UpdateCheatInfoContainerInfo(Sprite? sprite, string name, string description) =>
        (cheatInfoIconImage.Sprite, cheatInfoNameText.Text, cheatInfoDescriptionText.Text) = (sprite, name, description);

    public void SetSelectedCheatIcon(CheatType selected)
    {
        foreach (var (type, cell) in Cells)
        {
            // With the dimmer at 3, a cell at 4 is drawn over it and the cells at 2 are dimmed.
            cell.SetSortingLayer(ComponentConfig.SORTING_LAYER_UI, type == selected ? RaisedOrder : RestingOrder);
            cell.SetSelectedObjectStatus(type == selected);
        }
    }

    public void ResetAllCheatButtonToDefault()
    {
        SetSelectedCheatIcon(CheatType.NONE);
        foreach (var (_, cell) in Cells) cell.SetButtonInteractable(true);
    }

    /// <summary>
    /// NONE matches no cell, so the focus goes and no button stays interactable.
    /// </summary>
    public void DisableAllCheatButton() => FocusTutorialCheatType(CheatType.NONE);

    public void FocusTutorialCheatType(CheatType focused)
    {
        foreach (var (type, cell) in Cells)
        {
            // Written for the unfocused cells too, which brings a cell focused earlier back to the
            // UI layer.
            cell.SetSortingLayer(type == focused ? ComponentConfig.SORTING_LAYER_TUTORIAL : ComponentConfig.SORTING_LAYER_UI, RestingOrder);
            cell.SetSelectedObjectStatus(type == focused);
            cell.SetButtonInteractable(type == focused);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var (type, cell) in Cells)
        {
            // The loop variable is new for each cell, so each handler reports its own tool and can
            // ignore the cell that the event passes.
            Listening.On<Action<CheatsHolderView>>(_ => OnCheatSelectedEvent?.Invoke(type),
                h => cell.OnButtonSelected += h, h => cell.OnButtonSelected -= h);
        }
    }
}

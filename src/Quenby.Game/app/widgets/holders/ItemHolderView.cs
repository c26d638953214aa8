/*
 * Adds backings, a plate and a corner tick to the basic item tile. The Initialize overloads form a
 * chain: the longest sets tick and plate, the next the backing, and the shortest the icon and
 * text. Calling a shorter one leaves the parts of the longer ones as they were, which matters when
 * a tile is reused.
 */
namespace Quenby;

/// <summary>An item tile with a backing, a selected look and, for dishes, a plate.</summary>
public class ItemHolderView : ItemHolderBaseView
{
    public SceneObject? itemBacking;
    public SceneObject? selectedBacking;

    PlateHolderView? plateHolderView;

    public void Initialize(Sprite? sprite, string text, bool ifShowMiddleText, bool turnOnBacking)
    {
        Initialize(sprite, text, ifShowMiddleText);
        itemBacking?.SetActive(turnOnBacking);
    }

    public void UpdateSelectedBackingStatus() => selectedBacking?.SetActive(!selectedBacking.ActiveSelf);

    public void UpdateSelectedBackingStatus(bool selected) => ToggleSelectedBacking(selected);

    public void ToggleSelectedBacking(bool selected) => selectedBacking?.SetActive(selected);

    /// <summary>
    /// The plate's component is looked up on first use and kept. A tile without one ignores the
    /// call.
    /// </summary>
    public void SetPlateStatus(bool hasPlate) =>
        (plateHolderView ??= Object.GetInChildren<PlateHolderView>(includeInactive: true))?.SetPlateActive(hasPlate);
}

/// <summary>
/// Sits apart from the plate it switches, so hiding the plate does not deactivate this component.
/// </summary>
public sealed class PlateHolderView(SceneObject plateObject) : Component
{
    public void SetPlateActive(bool hasPlate) => plateObject.SetActive(hasPlate);
}

/// <summary>An item tile that can also carry a tick in its corner.</summary>
public class UIItemHolder : ItemHolderView
{
    public SceneObject? cornerIconObject;

    public void Initialize(Sprite? sprite, string nameText, bool ifShowMiddleText, bool turnOnBacking, bool hasPlate)
    {
        // Clears the tick of an earlier item; a caller that wants one sets it after Initialize.
        SetCornerObjectActiveStatus(false);
        SetPlateActive(hasPlate);
        Initialize(sprite, nameText, ifShowMiddleText, turnOnBacking);
    }

    public void SetCornerObjectActiveStatus(bool active) => cornerIconObject?.SetActive(active);

    public void SetPlateActive(bool hasPlate) => SetPlateStatus(hasPlate);
}

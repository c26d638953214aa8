/*
 * Gives each tab the name of its collection, so that a change of tab is reported by that name, not
 * by position.
 */
namespace Quenby;

/// <param name="collectionId">The name of a <see cref="CollectionType"/>.</param>
public sealed class CollectionCatalogueTab(string collectionId) : CaptionedTab
{
    public string GetCollectionId() => collectionId;
}

/// <summary>The furniture and recipe tabs.</summary>
public sealed class CollectionCatalogueTabGroup : UITabGroup
{
    public Action<string>? onToggleAction;

    public override void ToggleScale(int index)
    {
        // Choosing the selected tab again ends here, so listeners aren't told of a change.
        if (index == selectedTabIndex)
            return;
        base.ToggleScale(index);
        if (tabs[index] is CollectionCatalogueTab tab)
            onToggleAction?.Invoke(tab.GetCollectionId());
        else
            Log.Warning($"Tab {tabs[index].Object.Name}: does not have CollectionCatalogueTab script attached!");
    }
}

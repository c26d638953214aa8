/*
 * Lets a tab switch go through to the base class only when onToggleAction agrees to it.
 */
namespace Quenby;

public sealed class TaskViewTab(TaskType taskType) : CaptionedTab
{
    public TaskType GetTaskCategory() => taskType;
}

/// <summary>The story and side tabs, which ask before they switch.</summary>
public sealed class TaskViewTabGroup : UITabGroup
{
    /// <summary>
    /// Gets the tab's type and object; while this is null, the switch is refused.
    /// </summary>
    public Func<TaskType, SceneObject, bool>? onToggleAction;

    public override void ToggleScale(int index)
    {
        // Pressing the selected tab does not ask again.
        if (index == selectedTabIndex)
            return;
        if (tabs[index] is not TaskViewTab tab)
            Log.Warning($"Tab {tabs[index].Object.Name}: does not have TaskViewTab script attached!");
        else if (onToggleAction?.Invoke(tab.GetTaskCategory(), tab.Object) == true)
            base.ToggleScale(index);
    }
}

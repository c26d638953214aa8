/*
 * Builds the task help window from a header and four hints, each a picture with a text key, under
 * the same address that the constructor hands to the base controller.
 */
using static Quenby.InfoWindow;

namespace Quenby;

/// <summary>The window that explains tasks.</summary>
public sealed class TaskInfoController(SceneManager manager) : InfoController(manager, Address)
{
    const string Address = "TaskInfoWindow";

    public override string FeatureId => "TaskInfo";

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject BuildWindow() => Build("Task_Help_Header",
        Hint("Icon_Currency_Star", "Task_Help_Stars"),
        Hint("Icon_Task_Story", "Task_Help_Story"),
        Hint("Icon_Task_Side", "Task_Help_Side"),
        Hint(Milestone.GiftIcon, "Task_Help_Day"));
}

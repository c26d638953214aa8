namespace Quenby.Playtest;

public sealed partial class Play
{
    public Play OpenTasks() => Click("LobbyWindow/Tasks").Until(Sees<TaskView>);

    /// <summary>Pays for the story's next step, hurries the worker and dismisses what the step brings.</summary>
    public Play DoStoryStep() => OpenTasks().Click("TaskWindow/Pay").SkipWorker().DismissRewards();

    public Play SkipWorker() => Click("TaskSkipWindow/Skip").Until(() => !Sees<TaskSkipView>());

    /// <summary>Taps through reward popups and success notices until none is left.</summary>
    public Play DismissRewards()
    {
        while (Sees<RewardsPopupView>() || Sees<PlayerDisplaySuccessView>())
            Click("TapToClose");
        return this;
    }
}

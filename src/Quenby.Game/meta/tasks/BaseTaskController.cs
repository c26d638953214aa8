namespace Quenby;

/// <summary>A feature that lists tasks in the task window and lets the player pay for their steps.</summary>
public abstract class BaseTaskController : FeatureController
{
    protected readonly LobbyManager lobbyManager;
    protected readonly TaskUIController taskUIController;
    protected List<TaskItem> mainTaskItemList = [];

    protected BaseTaskController(LobbyManager manager) : base(manager)
    {
        lobbyManager = manager;
        var icons = ConfigManager.GetMainTaskConfigs().Concat(ConfigManager.GetSideTaskConfigs()).Select(step => step.TaskIconName);
        var portrait = PlayerDataInfo.PlayerGender == Gender.FEMALE
            ? ConfigManager.GetPlayerInfoWindowIconIdFemale()
            : ConfigManager.GetPlayerInfoWindowIconIdMale();
        taskUIController = new TaskUIController(this, [.. icons], portrait) { onSubmitTaskButtonClicked = AttemptCompleteSelectedTask };
    }

    public override bool IsReady => taskUIController.IsReady;

    public abstract void GetMainTaskItemList();

    /// <summary>Pays for the step and completes it, or says that stars are missing.</summary>
    public abstract void AttemptCompleteSelectedTask(string taskId);

    public override void DisplayUI() => taskUIController.DisplayView();

    public override void CloseUI() => taskUIController.CloseView();

    public void CloseTipsPopupMessageHandler() => lobbyManager.CloseTipsPopupMessageHandler();

    public override void Dispose()
    {
        base.Dispose();
        taskUIController.Dispose();
    }

    /// <summary>Completes a step that has been paid for.</summary>
    protected abstract void CompleteSelectedTask(string taskId);
}

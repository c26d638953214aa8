namespace Quenby;

/// <summary>One personalised element of the story. Its value is a skin, a sprite's id or the player's name, by its type.</summary>
public sealed record CutsceneData(string stepId, string stringData, CutsceneStepType cutsceneStepType, List<string> localizedTextIds);

/// <summary>Puts the player's name and look into the opening story.</summary>
public sealed class CutsceneController(CutsceneManager manager) : FeatureController(manager)
{
    public const string FEATURE_ID = "OpeningCutscene";

    readonly CutsceneUIController cutsceneUIController = new(GetCutsceneData(), CutsceneManager.LoadNextScene);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => cutsceneUIController.IsReady;

    public override void DisplayUI() => cutsceneUIController.DisplayView();

    public override void Dispose()
    {
        base.Dispose();
        cutsceneUIController.Dispose();
    }

    static List<CutsceneData> GetCutsceneData() =>
        ConfigManager.GetCutscenConfigList()
            .ConvertAll(step => new CutsceneData(step.CutsceneStepId, ValueOf(step), step.ComponentType, step.LocalizedTextIds));

    static string ValueOf(CutsceneStepConfig step) =>
        step.ComponentType == CutsceneStepType.NAME ? PlayerDataInfo.PlayerName
        : PlayerDataInfo.PlayerGender == Gender.FEMALE ? step.FemaleComponentId
        : step.MaleComponentId;
}

namespace Quenby;

/// <summary>Builds the story's window, which brings its own canvas, and fills in its personalised elements.</summary>
public sealed class CutsceneUIController : BaseUIController
{
    public const string ASSET_ID = "OpeningCutscene";

    readonly List<CutsceneData> cutsceneDataList;
    CutsceneView? cutsceneView;

    /// <param name="onEnded">Runs when the story has played out or is skipped.</param>
    public CutsceneUIController(List<CutsceneData> data, Action onEnded)
    {
        cutsceneDataList = data;
        GetAssets();
        cutsceneView?.onSkipButtonClickedAction = onEnded;
        cutsceneView?.onDialogueButtonClickedAction = GetCutsceneDialogueData;
        data.ForEach(SetCutsceneDataForView);
    }

    public override void DisplayView()
    {
        base.DisplayView();
        cutsceneView?.StartCutscene();
    }

    protected override void GetAssets()
    {
        cutsceneView = CreateWindow<CutsceneView>(ASSET_ID);
        IsReady = true;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    static void Localize(CutsceneData step, CutsceneStepObjectMapping mapping)
    {
        foreach (var textId in step.localizedTextIds)
        {
            if (mapping.localizedTextComponents.TryGetValue(textId, out var label))
                label.Text = Localization.Get(LocalizationTableIds.OPENING_CUTSCENE, textId);
            else
                Log.Error($"The cutscene element {step.stepId} has no text {textId}.");
        }
    }

    void GetCutsceneDialogueData(string stepId)
    {
        if (cutsceneDataList.Find(data => data.stepId == stepId) is { } step && cutsceneView?.FindMapping(stepId) is { } mapping)
            Localize(step, mapping);
    }

    void SetCutsceneDataForView(CutsceneData step)
    {
        if (cutsceneView?.FindMapping(step.stepId) is not { } mapping)
        {
            Log.Error($"The cutscene has no element {step.stepId}.");
            return;
        }
        switch (step.cutsceneStepType)
        {
            case CutsceneStepType.NAME:
                mapping.textComponent?.Text = step.stringData;
                break;
            case CutsceneStepType.IMAGE:
                mapping.SetSprite(GetSprite(step.stringData));
                break;
            case CutsceneStepType.SKIN:
                mapping.skeletonComponent?.Show(CharacterRig.Data, step.stringData);
                break;
        }
        Localize(step, mapping);
    }
}

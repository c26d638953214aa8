/*
 * Creates the cutscene window, loads its pictures and writes the player's name, look and texts
 * into the elements that the window exposes as mappings. Setup runs in the constructor: the window
 * comes first, then the sprites, then a request for the step data, which is applied as soon as it
 * is received. The received steps are kept, so that a later dialogue event can look one up by id
 * and fill in its texts again. Showing the window then starts the playback.
 */
namespace Quenby;

/// <summary>Builds the story's window, which brings its own canvas, and fills in its personalised elements.</summary>
public sealed class CutsceneUIController : BaseUIController
{
    public const string ASSET_ID = "OpeningCutscene";

    readonly List<string> characterSpriteIds;
    readonly Dictionary<string, Sprite?> characterSpritesDict = [];
    Action<IReadOnlyDictionary<string, Sprite?>, Action<List<CutsceneData>>>? getCutsceneDataFromControllerAction;
    List<CutsceneData> cutsceneDataList = [];
    CutsceneView? cutsceneView;

    /// <param name="spriteIds">The pictures to load before the story's elements are filled in.</param>
    /// <param name="getData">Hands the story's elements, made with the loaded pictures, to the receiver it is given.</param>
    /// <param name="onEnded">Runs when the story has played out or is skipped.</param>
    public CutsceneUIController(
        List<string> spriteIds, Action<IReadOnlyDictionary<string, Sprite?>, Action<List<CutsceneData>>> getData, Action onEnded)
    {
        (characterSpriteIds, getCutsceneDataFromControllerAction) = (spriteIds, getData);
        // GetAssets uses both fields set above, so they must be assigned first; the window that
        // takes onEnded exists only after it.
        GetAssets();
        cutsceneView?.onSkipButtonClickedAction = onEnded;
    }

    public override void DisplayView()
    {
        base.DisplayView();
        cutsceneView?.StartCutscene();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Drops this controller's references to the sprites, and the line below lets go of the
        // data callback.
        characterSpritesDict.Clear();
        getCutsceneDataFromControllerAction = null;
    }

    protected override void GetAssets()
    {
        cutsceneView = CreateWindow<CutsceneView>(ASSET_ID);
        // TryAdd keeps the first entry if an id occurs twice.
        foreach (var id in characterSpriteIds)
            characterSpritesDict.TryAdd(id, GetSprite(id));
        // The receiver looks up elements in the window, so the window must exist and the sprites
        // must be in the dictionary before this call.
        getCutsceneDataFromControllerAction?.Invoke(characterSpritesDict, SetCutsceneDataForView);
        IsReady = true;
        cutsceneView?.onDialogueButtonClickedAction = GetCutsceneDialogueData;
    }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    static void Localize(CutsceneData step, CutsceneStepObjectMapping mapping)
    {
        // A text id without a label is logged and skipped, and the remaining texts are still
        // filled in.
        foreach (var textId in step.localizedTextIds)
        {
            if (mapping.localizedTextComponents.TryGetValue(textId, out var label))
                label.Text = Localization.Get(LocalizationTableIds.OPENING_CUTSCENE, textId);
            else
                Log.Error($"The cutscene element {step.stepId} has no text {textId}.");
        }
    }

    /// <summary>
    /// Refreshes the texts alone and leaves name, picture and skin as they are. An unknown id is
    /// ignored here, whereas the first setup logs it.
    /// </summary>
    void GetCutsceneDialogueData(string stepId)
    {
        if (cutsceneDataList.Find(data => data.stepId == stepId) is { } step && cutsceneView?.FindMapping(stepId) is { } mapping)
            Localize(step, mapping);
    }

    void SetCutsceneDataForView(List<CutsceneData> data)
    {
        cutsceneDataList = data;
        // Picks the overload for a single step, so this is not a recursive call.
        data.ForEach(SetCutsceneDataForView);
    }

    void SetCutsceneDataForView(CutsceneData step)
    {
        // A missing element costs just its own step; the loop goes on with the next one.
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
                mapping.SetSprite(step.spriteData);
                break;
            case CutsceneStepType.SKIN:
                mapping.skeletonComponent?.Show(CharacterRig.Data, step.stringData);
                break;
        }
        // Runs for each kind of step, because a name, picture or skin can have localized texts
        // beside it.
        Localize(step, mapping);
    }
}

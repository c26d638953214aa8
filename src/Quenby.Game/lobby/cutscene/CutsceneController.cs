/*
 * Turns the configured cutscene steps into data for the window, using the player's name and
 * gender. The UI controller first receives the ids of the pictures, loads them, and then calls
 * back into GetCutsceneData with the loaded sprites to get one entry per step. All of this happens
 * while the controller is being constructed, so the configuration and the player's data must be
 * ready by then.
 */
namespace Quenby;

/// <summary>One personalised element of the story: a skin or the player's name as text, or a picture.</summary>
public sealed record CutsceneData(string stepId, string stringData, CutsceneStepType cutsceneStepType, List<string> localizedTextIds)
{
    /// <summary>
    /// Picture steps carry an empty stringData, so readers must look at cutsceneStepType before
    /// choosing which value to use.
    /// </summary>
    public CutsceneData(string stepId, Sprite? spriteData, CutsceneStepType cutsceneStepType, List<string> localizedTextIds)
        : this(stepId, "", cutsceneStepType, localizedTextIds) => this.spriteData = spriteData;

    public Sprite? spriteData { get; }
}

/// <summary>Puts the player's name and look into the opening story.</summary>
public sealed class CutsceneController(CutsceneManager manager) : FeatureController(manager)
{
    public const string FEATURE_ID = "OpeningCutscene";

    readonly CutsceneUIController cutsceneUIController = new(GetSpriteIds(), GetCutsceneData, CutsceneManager.LoadNextScene);

    public override string FeatureId => FEATURE_ID;
    public override bool IsReady => cutsceneUIController.IsReady;

    public override void DisplayUI() => cutsceneUIController.DisplayView();

    public override void Dispose()
    {
        base.Dispose();
        cutsceneUIController.Dispose();
    }

    /// <summary>Both looks of every picture, each once, so that the window has them all before it is shown.</summary>
    static List<string> GetSpriteIds()
    {
        var ids = new List<string>();
        foreach (var step in ConfigManager.GetCutscenConfigList())
        {
            if (step.ComponentType != CutsceneStepType.IMAGE)
                continue;
            // Both variants are listed whatever the gender; a step that uses one id for both adds
            // it once, and the list keeps the order of first use.
            foreach (var id in (string[])[step.MaleComponentId, step.FemaleComponentId])
            {
                if (!ids.Contains(id))
                    ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>
    /// Keeps the order of the configuration. A picture id that is missing from the dictionary gives
    /// a null sprite, and the step is still passed on with its texts.
    /// </summary>
    static void GetCutsceneData(IReadOnlyDictionary<string, Sprite?> sprites, Action<List<CutsceneData>> receive) =>
        receive(ConfigManager.GetCutscenConfigList().ConvertAll(step => step.ComponentType == CutsceneStepType.IMAGE
            ? new CutsceneData(step.CutsceneStepId, sprites.GetValueOrDefault(LookOf(step)), step.ComponentType, step.LocalizedTextIds)
            : new CutsceneData(step.CutsceneStepId, ValueOf(step), step.ComponentType, step.LocalizedTextIds)));

    /// <summary>
    /// Reached only for NAME and SKIN, since IMAGE steps take the other branch above.
    /// </summary>
    static string ValueOf(CutsceneStepConfig step) => step.ComponentType == CutsceneStepType.NAME ? PlayerDataInfo.PlayerName : LookOf(step);

    static string LookOf(CutsceneStepConfig step) => PlayerDataInfo.PlayerGender == Gender.FEMALE ? step.FemaleComponentId : step.MaleComponentId;
}

/*
 * Describes the personalised steps of the opening cutscene as data: each step names an element,
 * its kind, a male and a female variant and the texts it shows. The cutscene controller picks the
 * variant by the player's gender.
 */
namespace Quenby;

public enum CutsceneStepType { SKIN, IMAGE, NAME }

/// <summary>The parts of the opening cutscene that depend on the player.</summary>
public sealed class CutsceneConfigs
{
    public const string FilePath = "Data/Configs/CutsceneConfigs";

    public List<CutsceneStepConfig> cutsceneConfigList = [];

    public List<CutsceneStepConfig> CutsceneConfigList => cutsceneConfigList;

    public void UpdateOpeningCutsceneConfigs(List<CutsceneStepConfig> value) => cutsceneConfigList = value;
}

public sealed class CutsceneStepConfig
{
    public string cutsceneStepId = "";
    /// <summary>
    /// A skin name for SKIN and a sprite id for IMAGE, as is the female one; NAME reads neither and
    /// takes the player's name.
    /// </summary>
    public string maleComponentId = "";
    public string femaleComponentId = "";
    public CutsceneStepType componentType;
    public List<string> localizedTextIds = [];

    public string CutsceneStepId => cutsceneStepId;
    public string MaleComponentId => maleComponentId;
    public string FemaleComponentId => femaleComponentId;
    public CutsceneStepType ComponentType => componentType;
    public List<string> LocalizedTextIds => localizedTextIds;
}

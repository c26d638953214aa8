/*
 * Shows the level's running figures and passes the player's clicks on as events and callbacks.
 * Initialize fills the labels and objective slots, connects the tools and starts the routine that
 * reports effect positions; the update methods then change single parts. Subscribers to
 * OnLoadIconEvent must be in place before Initialize, since objectives are filled in during that
 * call. Sorting override and tool interactivity are shared by the banner animation and the tool
 * selection, so each of them overwrites what the other has set.
 */
namespace Quenby.Match3;

/// <summary>The HUD: level, moves, objectives, the three tools and the area that skips the autoplay.</summary>
public sealed class InGameHomeView : BaseUIWindow
{
    const float CountTime = 0.25f;

    public Canvas canvas = null!;
    public SceneObject levelObjectiveContainer = null!, tapToSkipObject = null!;
    public Curve? animationCurve;
    public float dropTime = 1.15f;
    public Label stageNumText = null!, movesText = null!;

    /// <summary>The HUD's slots and the banner's, index for index.</summary>
    public List<ObjectivesHolderView> inGameLevelObjectiveItemHolders = [], levelObjectiveItemHolders = [];

    /// <summary>Hammer, glove, microwave.</summary>
    public List<CheatsHolderView> cheatsItemHolders = [];
    public List<UIFxPositionInfo> uiFxPositionInfoList = [];

    public event Action<UIPositions, Vector2, bool>? RegisterUIPositionEvent;
    public event Action? OnTapToSkip;
    public event IconRequest? OnLoadIconEvent;

    public void Initialize(
        int stageNum, int movesLeft, List<LevelObjective> levelObjectives,
        Action? onCheatHammerSelected, Action? onCheatGloveSelected, Action? onCheatMicrowaveSelected)
    {
        DisplayTapToSkipContainer(false);
        stageNumText.Text = $"{stageNum}";
        UpdateMovesText(movesLeft);
        BuildLevelObjectives(levelObjectives);
        // Holders and callbacks are paired by position, so the list must keep the order hammer,
        // glove, microwave. A null callback leaves its button without effect.
        foreach (var (holder, onSelected) in cheatsItemHolders.Zip([onCheatHammerSelected, onCheatGloveSelected, onCheatMicrowaveSelected]))
            Listening.On<Action<CheatsHolderView>>(_ => onSelected?.Invoke(),
                h => holder.OnButtonSelected += h, h => holder.OnButtonSelected -= h);
        // Positions are reported at the end of the frame, so a handler added later in this same
        // frame still receives them.
        StartRoutine(RegisterPositions());
    }

    public void UpdateMovesText(int movesLeft) => movesText.Text = $"{movesLeft}";

    public void BuildLevelObjectives(List<LevelObjective> levelObjectives)
    {
        // The HUD list sets the number of rounds, so the banner list must be at least as long.
        // With two objectives and four slots, slots 2 and 3 are hidden; objectives beyond the last
        // slot are not shown.
        foreach (var (index, slot) in inGameLevelObjectiveItemHolders.Index())
        {
            List<ObjectivesHolderView> slots = [slot, levelObjectiveItemHolders[index]];
            slots.ForEach(shown => shown.Object.SetActive(index < levelObjectives.Count));
            // One icon request serves both slots. The count is written in the same callback, so it
            // appears only once the sprite arrives.
            if (levelObjectives.ElementAtOrDefault(index) is { } objective)
                OnLoadIconEvent?.Invoke(objective.IconId,
                    sprite => slots.ForEach(shown => shown.Initialize(sprite, $"{objective.TotalCount}", false)), Log.Error);
        }
    }

    public void UpdateCheatsQuantity(int hammerQuantity, int gloveQuantity, int microwaveQuantity)
    {
        // A quantity of 0 brings up the add button.
        foreach (var (holder, quantity) in cheatsItemHolders.Zip([hammerQuantity, gloveQuantity, microwaveQuantity]))
            holder.UpdateItemHolder($"{quantity}", ifShowAddButton: quantity == 0);
    }

    /// <summary>
    /// An index outside the list is ignored.
    /// </summary>
    public void UpdateSelectedStatus(int index, bool ifActive) =>
        cheatsItemHolders.ElementAtOrDefault(index)?.UpdateSelectedBackingStatus(ifActive);

    public void SetCheatsInteractable(bool ifInteractable) =>
        cheatsItemHolders.ForEach(holder => holder.SetButtonInteractable(ifInteractable));

    public void SetCanvasOverrideSortingStatus(bool ifSelectable) => canvas.OverrideSorting = ifSelectable;

    /// <summary>Drops the banner in, holds it and takes it back. The tools rest meanwhile.</summary>
    public void AnimateLevelObjectivesBanner()
    {
        Tween Slide(Vector3 to) => Tween.MoveLocal(levelObjectiveContainer, to, dropTime).Eased(animationCurve);

        // The return target is read while the sequence is being built, before the banner moves, so
        // it is the starting place with Z set to 0. Drop, pause and return each take dropTime: at
        // 1.15 that is 3.45 seconds in all.
        Tween.Sequence()
            .Append(Slide(Vector3.Zero))
            .AppendPause(dropTime)
            .Append(Slide(levelObjectiveContainer.LocalPosition with { Z = 0 }))
            .OnStart(() => OnCameraTweening(true))
            .OnComplete(OnCheatsDisplay);
    }

    /// <summary>
    /// The two settings are opposites here: the canvas overrides sorting exactly while the tools
    /// are off.
    /// </summary>
    public void OnCameraTweening(bool ifTweening)
    {
        SetCanvasOverrideSortingStatus(ifTweening);
        SetCheatsInteractable(!ifTweening);
    }

    public void OnCheatsDisplay() => OnCameraTweening(false);

    /// <summary>
    /// Unlike OnCameraTweening, this turns on both the override and the tools, and clears each
    /// tool's selected backing.
    /// </summary>
    public void OnCheatsResetStatus()
    {
        SetCanvasOverrideSortingStatus(true);
        SetCheatsInteractable(true);
        cheatsItemHolders.ForEach(holder => holder.UpdateSelectedBackingStatus(false));
    }

    public void UpdateObjectiveCount(int index, int startCount, int countLeft)
    {
        if (inGameLevelObjectiveItemHolders.ElementAtOrDefault(index) is not { } slot)
            return;

        // At 0 the corner object replaces the number. Otherwise the text runs from startCount to
        // countLeft in a quarter of a second.
        slot.SetCornerObjectActiveStatus(countLeft == 0);
        if (countLeft == 0)
            slot.SetText("", ifShowMiddleText: false);
        else
            slot.TweenText(startCount, countLeft, CountTime, ifShowMiddleText: false);
    }

    public void DisplayTapToSkipContainer(bool ifShow) => tapToSkipObject.SetActive(ifShow);

    public void OnTapToSkipClicked() => OnTapToSkip?.Invoke();

    IEnumerator RegisterPositions()
    {
        yield return Wait.EndOfFrame;
        uiFxPositionInfoList.ForEach(info => RegisterUIPositionEvent?.Invoke(info.GetPositionId(), info.GetPosition(), true));
    }
}

namespace Quenby;

public interface ITutorialElement
{
    void UpdateSortingOrder(string currentStepId, bool shouldReset);

    void ResetSortingOrderWhenActiveAgain();
}

/// <summary>Marks a widget as the target of tutorial steps: their hints point at it, and it is lifted above their dimming.</summary>
public sealed class TutorialElement(string[] tutorialStepIdList) : Component, ITutorialElement, IDisposable
{
    static readonly List<TutorialElement> awake = [];

    readonly Subscriptions subscriptions = new();
    Canvas canvas = null!;
    bool overrideSortingSwitched = true;

    static TutorialElement() => Statics.Track(typeof(TutorialElement), awake.Clear);

    /// <summary>What the spotlight shows along with the target, such as the question that a button answers.</summary>
    public SceneObject? LitWith { get; private init; }

    /// <param name="steps">One of the <see cref="TutorialTargets"/>.</param>
    /// <param name="enabled">False for a list cell, of which the window enables the right one in play.</param>
    /// <param name="litWith">What the player must read to act on the target, lit with it.</param>
    public static SceneObject Mark(SceneObject widget, string[] steps, bool enabled = true, SceneObject? litWith = null)
    {
        // Any other kind of canvas would grow to fill the screen when a pool wakes the widget outside its window.
        var element = new TutorialElement(steps)
        {
            canvas = widget.Get<Canvas>() ?? widget.Add(new Canvas { Mode = CanvasMode.World }),
            LitWith = litWith,
        };
        widget.Add(element).Enabled = enabled;
        return widget;
    }

    /// <summary>Makes this one of several marked widgets the target, while the tutorial stands at the stage.</summary>
    public static void SingleOut(SceneObject widget, FeatureUnlocked stage)
    {
        if (TutorialProgress.IsAt(stage))
            widget.Get<TutorialElement>()?.Enabled = true;
    }

    /// <summary>For a pooled widget that is about to show something else.</summary>
    public static void Release(SceneObject widget) => widget.Get<TutorialElement>()?.Enabled = false;

    /// <summary>
    /// The step's shown and enabled target. A list that hands its cells to other items as it scrolls enables the cell of the
    /// item asked for at each fill, or holds still while a lesson points into it, so the target is that item through scrolls
    /// and new sizes of the window, where a place on the screen would soon be another item's cell.
    /// </summary>
    public static TutorialElement? Find(string stepId)
    {
        foreach (var element in awake)
        {
            if (element.Enabled && element.Object.ActiveInHierarchy && element.Lists(stepId))
                return element;
        }
        return null;
    }

    /// <summary>Puts the step's targets down among the other widgets while a window lies over them, or lifts them again.</summary>
    public static void Lift(string stepId, bool lifted)
    {
        foreach (var element in awake)
        {
            if (!lifted && element.Lists(stepId))
                element.canvas.OverrideSorting = false;
            else if (lifted)
                element.UpdateSortingOrder(stepId, shouldReset: false);
        }
    }

    public bool IfStepIdListContainsCurrentTutorial() => Lists(PlayerDataInfo.PlayerCurrentTutorialStepId);

    public void UpdateSortingOrder(string currentStepId, bool shouldReset)
    {
        if (!Enabled || !Lists(currentStepId))
            return;
        if (shouldReset)
            ResetSortingOrderWhenActiveAgain();

        // A step of free play lasts for many windows, and its target must not float above them all.
        else if (PlayerDataInfo.IfCanTriggerNextTutorialStep)
            (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, "UI", CanvasDepth.Lifted);
    }

    public void ResetSortingOrderWhenActiveAgain() => overrideSortingSwitched = false;

    protected override void OnWake()
    {
        if (PlayerDataInfo.IsTutorialCompleted)
            return;
        awake.Add(this);
        subscriptions.On<Action<string, bool>>(UpdateSortingOrder, h => TutorialController.ModifyTutorialElementForTutorialStep += h,
            h => TutorialController.ModifyTutorialElementForTutorialStep -= h);
    }

    protected override void OnTick()
    {
        if (overrideSortingSwitched)
            return;
        canvas.OverrideSorting &= IfStepIdListContainsCurrentTutorial() && PlayerDataInfo.IfCanTriggerNextTutorialStep;
        overrideSortingSwitched = true;
    }

    /// <summary>A recycled cell that its window disables must not stay lifted.</summary>
    protected override void OnDeactivated() => canvas.OverrideSorting &= Enabled;

    protected override void OnDestroy() => Dispose();

    public void Dispose()
    {
        awake.Remove(this);
        subscriptions.Dispose();
    }

    bool Lists(string stepId) => Array.IndexOf(tutorialStepIdList, stepId) >= 0;
}

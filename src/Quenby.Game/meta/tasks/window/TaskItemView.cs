/*
 * Shows one task step with its name, its step boxes and a pay button, in one of two layouts that
 * share this component. The board card also has a picture and a plate; the strip leaves both
 * fields null, so code that touches them must allow for that. A builder fills the fields, then
 * InitializeTaskItem sets the contents, and only after that should a caller subscribe to the
 * submit event, since filling clears it.
 */
namespace Quenby;

/// <summary>One task step with its price: a note on the task board, or a strip on a collection's page.</summary>
public sealed class TaskItemView : Component
{
    public static readonly Vector2 CardSize = new(304, 456);

    Image? iconImage;
    SceneObject? plateGO;
    Label headerText = null!;
    UICheckboxProgression checkboxProgression = null!;
    BaseButton submitTaskButton = null!;

    public event Action? OnSubmitTaskButtonClickedEvent;

    /// <summary>The step without its picture, for a page that shows the item already.</summary>
    public static SceneObject BuildStrip(out TaskItemView view, float width, float height) => Kit.Card(width, height).Named("Task").Having(out view).With(
        Ui.Column(2,
            Kit.Body("", 32, width - 300, 80).As(out view.headerText),
            Widgets.CheckboxRow(out view.checkboxProgression, size: 40)).At(-118, 4),
        PayButton(view, TutorialTargets.SetSubmit).At(Anchor.Right, -140));

    /// <summary>Drops every submit handler. Without a step, the texts are empty.</summary>
    public void InitializeTaskItem(Sprite? sprite, string header, GameTaskItem? step, bool isPlateActive)
    {
        // A card is filled again for other steps, so the previous step's handlers must go or one
        // click would submit both.
        OnSubmitTaskButtonClickedEvent = null;
        // A null sprite leaves the previous picture in place.
        if (sprite != null)
            iconImage?.Sprite = sprite;
        headerText.Text = header;
        submitTaskButton.SetText($"{step?.TaskRequirementsQuantity}");
        SetTaskItemActiveStatus(true);
        // Boxes are for tasks of several steps, and the steps before the current one count as
        // done: step 3 of 5 passes 5 and 2. A task of one step, or no step, passes 0 boxes.
        checkboxProgression.InitializeCheckboxes(step?.TotalSteps > 1 ? step.TotalSteps : 0, step?.StepNumber - 1 ?? 0);
        plateGO?.SetActive(isPlateActive);
    }

    public void SetTaskItemActiveStatus(bool active) => Object.SetActive(active);

    public SceneObject GetSubmitTaskButtonObject() => submitTaskButton.Object;

    /// <summary>
    /// The event is read at each click, so this one listener also serves handlers subscribed later.
    /// </summary>
    protected override void OnWake() => Listening.OnClick(submitTaskButton, () => OnSubmitTaskButtonClickedEvent?.Invoke());

    static SceneObject PayButton(TaskItemView view, string[] tutorialSteps) =>
        TutorialElement.Mark(Kit.PriceButton(Hue.Green, "Icon_Currency_Star", out view.submitTaskButton, 232, 96).Named("Pay"), tutorialSteps);

    [Template(TaskUIController.ASSET_TASK_ITEM, AssetLabels.Lobby)]
    static SceneObject BuildCard()
    {
        var card = Ui.Box("", CardSize.X, CardSize.Y).Having(out TaskItemView view);
        var note = Ui.Image("Task_Note").Pinned(Anchor.Top).With(
            Ui.Image("Collection_Placemat", 232).At(0, 78).As(out view.plateGO),
            Ui.Image(null, 212, 172).Named("Icon").At(0, 96).As(out view.iconImage),
            Ui.Column(0,
                Kit.Body("", 29, 262, 70).As(out view.headerText),
                Widgets.CheckboxRow(out view.checkboxProgression, size: 38)).At(0, -42),
            PayButton(view, TutorialTargets.TaskPay).At(0, -168));
        // The swing turns the note inside the card, so the card itself keeps still in the grid.
        return card.With(note).Playing(new Clip("Swing", 0.7f).Rotation(note, (0, 5), (0.22f, -2.5f), (0.45f, 1), (0.7f, 0)));
    }
}

namespace Match3;

/// <summary>The parts that the panels round the board are made from.</summary>
static class BoardHud
{
    public const string NormalBacking = "Match3_Panel_Normal";
    public const int MaxObjectives = 4;

    /// <summary>No layer of the shared canvas: it lies over the world, and these panels sort among the board's sprites.</summary>
    const CanvasOrder OwnCanvas = (CanvasOrder)(-1);

    /// <summary>A panel's frame for each difficulty.</summary>
    public static List<Sprite?> Backings() =>
        [Sprites.Get(NormalBacking), Sprites.Get("Match3_Panel_Hard"), Sprites.Get("Match3_Panel_SuperHard")];

    public static SceneObject Window<T>(string layer, int order, Func<T, SceneObject> content) where T : BaseUIWindow, new()
    {
        var root = Ui.Canvas(typeof(T).Name, CanvasMode.Camera, order, layer).Having(out T view);
        view.PriorityOrder = OwnCanvas;
        return root.With(content(view));
    }

    /// <summary>Sorts a part of a panel by itself, on the UI layer.</summary>
    public static SceneObject SortedAt(this SceneObject part, int order) =>
        part.Having(new Canvas { OverrideSorting = true, SortingLayer = ComponentConfig.SORTING_LAYER_UI, SortingOrder = order });

    /// <summary>A row of objective icons, each with its count in the corner.</summary>
    public static SceneObject ObjectiveRow(ObjectiveCellsWindow window, float size) => Ui.Row(size * 0.18f).WithCells(window, cell =>
        Ui.Box("Objective", size, size).With(
            Ui.Image(null, size, size).As(out cell.itemImage),
            Kit.Title("", size * 0.4f).Pinned(Anchor.BottomRight, size * 0.08f, -size * 0.12f).As(out cell.bottomQuantityText)));

    public static SceneObject WithCells(this SceneObject stack, ObjectiveCellsWindow window, Func<ObjectivesHolderView, SceneObject> build)
    {
        for (var i = 0; i < MaxObjectives; i++)
        {
            var cell = new ObjectivesHolderView();
            stack.With(build(cell).Having(cell));
            window.levelObjectiveItemHolders.Add(cell);
        }
        return stack;
    }

    /// <summary>Slowly turning light behind something won.</summary>
    public static SceneObject Rays(float size) => Ui.Image("Match3_Fx_Rays", size).Tinted(BoardArt.Gold.WithAlpha(0.8f)).Spinning();
}

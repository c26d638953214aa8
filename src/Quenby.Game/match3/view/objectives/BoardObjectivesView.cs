/*
 * Shows the level, the moves left and the objective cells, and gives the positions that effects
 * aim at. Changes to the moves and the cells are stressed by Punch, a short swell of the changed
 * object. An index without a cell is ignored, or answered with Vector3.Zero.
 */
namespace Match3;

/// <summary>The panel beside the board: level, moves left and objectives.</summary>
public sealed class BoardObjectivesView : ObjectiveCellsWindow
{
    /// <summary>
    /// The limit itself counts as few: 6 moves are white and punched to 1.25, 5 are tinted and
    /// punched to 1.6.
    /// </summary>
    const int FewMoves = 5;

    static readonly Color FewMovesColor = Color.Hex(0xFFD24A);

    public Label levelText = null!, movesText = null!, headingText = null!;
    public Canvas canvas = null!;
    public Image windowBackingImage = null!;
    public List<Sprite?> windowBackings = [];

    /// <summary>
    /// With three backings, 5 picks the last and -1 the first. The list must not be empty, since
    /// Math.Clamp throws when its upper bound is -1.
    /// </summary>
    public void UpdateViewBacking(int index) => windowBackingImage.Sprite = windowBackings[Math.Clamp(index, 0, windowBackings.Count - 1)];

    public void SetLevelText(string text) => levelText.Text = text;

    /// <summary>Names what the cells below count: the goals, or the coins of a won level's ending.</summary>
    public void SetHeading(string key) => headingText.Key = key;

    public void SetMovesText(int movesLeft)
    {
        movesText.Text = $"{movesLeft}";
        movesText.Color = movesLeft <= FewMoves ? FewMovesColor : Color.White;
        Punch(movesText.Object, movesLeft <= FewMoves ? 1.6f : 1.25f);
    }

    public void SetObjectiveCompleted(int index)
    {
        if (CellAt(index) is not { } cell) return;
        cell.SetBottomTextActiveStatus(false);
        cell.SetCornerObjectActiveStatus(true);
        Punch(cell.Object, 1.45f);
    }

    public void UpdateObjectiveCountAtIndexTween(int index, int from, int to, float duration)
    {
        if (CellAt(index) is not { } cell) return;
        cell.TweenText(from, to, duration, false);
        Punch(cell.Object, 1.2f);
    }

    public Vector3 GetObjectiveIconPosition(int index) => CellAt(index)?.GetImageLocation() ?? Vector3.Zero;

    public Vector3 GetMoveTextPosition() => movesText.Object.Position;

    public void ChangeSortingLayer(string layer) => canvas.SortingLayer = layer;

    static void Punch(SceneObject target, float scale)
    {
        // Ends earlier tweens of the target, so that quick changes in a row do not pull its scale
        // two ways.
        Tween.KillAll(target);
        Tween.Scale(target.Scaled(scale), 1, 0.3f).Eased(Ease.OutBack);
    }
}

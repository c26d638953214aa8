/*
 * Drops a bouncing arrow onto a point in the world; Build creates the window with its two clips,
 * and DisplaySelectionArrow moves it to the point and triggers Select.
 */
namespace Quenby;

/// <summary>An arrow that drops onto a piece while it is held down.</summary>
public sealed class DecorationItemSelectView : BaseUIWindow
{
    public const string Address = "DecorItemSelect";

    Animator selectionArrowAnimator = null!;

    public void DisplaySelectionArrow(Vector2 world)
    {
        Object.SetActive(true).Position = world.WithZ();
        selectionArrowAnimator.SetTrigger("Select");
    }

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build()
    {
        var view = new DecorationItemSelectView { PriorityOrder = CanvasOrder.UI_WORLD_SPACE };
        var root = Ui.Box("").Having(view).With(Ui.Image("Kit_Arrow_Down", 96).Tinted(Palette.Gold).As(out var arrow));
        // Select lowers the arrow from 190 to 120 over half a second, but it is fully opaque after
        // 0.15 seconds.
        view.selectionArrowAnimator = root.Add(new Animator()
            .Add(new Clip("Hidden").Alpha(arrow, (0, 0)))
            .Add(new Clip("Select", 0.5f).Y(arrow, (0, 190), (0.5f, 120, Ease.OutBounce)).Alpha(arrow, (0, 0), (0.15f, 1))));
        return root;
    }
}

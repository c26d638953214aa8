/*
 * Builds a board piece as a rig around a PieceView, with an animator whose clips drive the rig's
 * body and sprite. The clips also call the view, which emits the burst and, when the destroy or
 * booster clip ends, runs its completion callback.
 */
namespace Match3;

static class PieceTemplate
{
    public const string Address = "Match3_Piece.prefab";

    [Template(Address, AssetLabels.Match3)]
    static SceneObject Build()
    {
        var rig = new EntityRig<PieceView>(null, ComponentConfig.PieceLayerOrder);
        var view = rig.View;
        // In the destroy clip the burst comes at 0.09 s, just after the body is widest (1.28 at
        // 0.08 s).
        rig.Animator
            .Add(new Clip("idle"))
            .Add(rig.Hint(), next: "idle")
            .Add(rig.Land(), next: "idle")
            .Add(rig.PreLami())
            .Add(rig.Fly(takeOff: 0.18f, view.Burst))
            .Add(new Clip("destroy", 0.2f)
                .ScaleX(rig.Body, (0, 1), (0.08f, 1.28f, Ease.OutQuad), (0.18f, 0, Ease.InQuad))
                .ScaleY(rig.Body, (0, 1), (0.04f, 0.86f), (0.1f, 1.25f), (0.18f, 0, Ease.InQuad))
                .Flash(rig.Sprite, (0, 0), (0.1f, 0.55f))
                .Event(0.09f, view.Burst)
                .AtEnd(view.OnAnimateDestroyCompleted))
            .Add(new Clip("booster", 0.45f)
                .Scale(rig.Body, (0, 1), (0.45f, 0, Ease.InBack))
                .Rotation(rig.Body, (0, 0), (0.45f, 300, Ease.InQuad))
                .Flash(rig.Sprite, (0, 0), (0.3f, 0.8f))
                .AtEnd(view.AnimateBoosterDestroyComplete));
        return rig.Root;
    }
}

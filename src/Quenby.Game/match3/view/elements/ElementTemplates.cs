/*
 * Builds the scene objects of the board's elements, each under its own address. A staged factory
 * makes an EntityRig, gives its view the looks for the hit points, and only then calls
 * WithStageClips, which reads StageCount to know how many clips to add. The clip names are the
 * triggers that StagedElementView sends, and the clips' events call back into the view to swap the
 * look, emit debris and report the end. The two collectables get idle, hint, land and fly clips
 * instead.
 */
namespace Match3;

static class ElementTemplates
{
    const int Stages = 3;
    /// <summary>
    /// Seconds into a jolt at which the look changes and any debris flies; Jolt's scale peaks at
    /// the same moment, so the swap falls on the height of the swell.
    /// </summary>
    const float BreakTime = 0.09f;

    [Template(ComponentConfig.ELEMENT_CRATE_ADDRESS, AssetLabels.Match3)]
    static SceneObject Crate() => WithSprites<ElementCrateView>("Crate", ComponentConfig.PieceLayerOrder, EffectRecipes.Splinters);

    [Template(ComponentConfig.ELEMENT_WRAPPER_ADDRESS, AssetLabels.Match3)]
    static SceneObject Wrapper() => WithSprites<ElementWrapperView>("Wrapper", ComponentConfig.PieceLayerOrder, EffectRecipes.PaperScraps);

    [Template(ComponentConfig.ELEMENT_TART_ADDRESS, AssetLabels.Match3)]
    static SceneObject Tart() => WithSprites<ElementTartView>("Tart", ComponentConfig.PieceLayerOrder, EffectRecipes.PastryCrumbs);

    [Template(ComponentConfig.ELEMENT_PLATE_ADDRESS, AssetLabels.Match3)]
    static SceneObject Plate() => WithSprites<ElementPlateView>("Plate", ComponentConfig.BackgroundLayerOrder, EffectRecipes.ChinaShards);

    [Template(ComponentConfig.ELEMENT_ICE_ADDRESS, AssetLabels.Match3)]
    static SceneObject Ice()
    {
        // The rig gets no sprite name because the picture comes from one renderer per stage, each
        // on an object that ShowStage can switch without touching the body.
        var rig = new EntityRig<ElementIceView>(null, ComponentConfig.TopElementLayerOrder);
        rig.View.spriteRenderers = [.. StageNames("Ice").Select(name => BoardArt.Sprite(rig.Body, name))];
        return WithStageClips(rig, EffectRecipes.IceShards);
    }

    [Template(ComponentConfig.ELEMENT_ROPE_ADDRESS, AssetLabels.Match3)]
    static SceneObject Rope()
    {
        var rig = new EntityRig<ElementRopeView>("Icon_Match3_Element_Rope_1", ComponentConfig.TopElementLayerOrder);
        rig.View.sprite2 = BoardArt.Sprite(rig.Body, "Match3_Rope_Second", order: 1);
        return WithStageClips(rig, EffectRecipes.RopeEnds);
    }

    [Template(ComponentConfig.ELEMENT_MARSHMALLOW_ADDRESS, AssetLabels.Match3)]
    static SceneObject Marshmallow() => Collectable<ElementMarshmallowView>("Marshmallow", ComponentConfig.BackgroundLayerOrder);

    [Template(ComponentConfig.ELEMENT_TOAST_ADDRESS, AssetLabels.Match3)]
    static SceneObject Toast() => Collectable<ElementToastView>("Toast", ComponentConfig.PieceLayerOrder);

    static IEnumerable<string> StageNames(string kind) => Enumerable.Range(1, Stages).Select(hp => $"Icon_Match3_Element_{kind}_{hp}");

    static SceneObject WithSprites<T>(string kind, int order, EffectRecipe debris) where T : SpriteStagedElementView, new()
    {
        var rig = new EntityRig<T>(null, order);
        rig.View.sprites = [.. StageNames(kind).Select(Sprites.Get)];
        return WithStageClips(rig, debris);
    }

    static SceneObject WithStageClips<T>(EntityRig<T> rig, EffectRecipe debris) where T : StagedElementView, new()
    {
        var view = rig.View;
        rig.Animator.Add(new Clip("idle")).Add(rig.Land(), next: "idle");
        foreach (var hp in Enumerable.Range(1, view.StageCount))
        {
            // A down clip is named for the hit points before the hit and shows one fewer: down3
            // leads to stage 2, and down1 to the empty stage 0. The end of each one, not just of
            // down1, runs the completion callback.
            var down = Jolt(rig, $"down{hp}", hp - 1).Event(BreakTime, () => view.Emit(debris)).AtEnd(view.OnAnimateDestroyCompleted);
            rig.Animator.Add(down, next: "idle");
            // An up clip is named for the hit points after the gain, so up3 shows stage 3.
            if (hp > 1) rig.Animator.Add(Jolt(rig, $"up{hp}", hp), next: "idle");
        }
        return rig.Root;
    }

    static Clip Jolt<T>(EntityRig<T> rig, string name, int newStage) where T : StagedElementView, new() => new Clip(name, 0.24f)
        .Scale(rig.Body, (0, 1), (BreakTime, 1.16f, Ease.OutQuad), (0.17f, 0.94f), (0.24f, 1))
        .Rotation(rig.Body, (0, 0), (0.05f, -7), (0.12f, 6), (0.24f, 0))
        .Flash(rig.Sprite, (0, 0), (BreakTime, 0.5f), (0.2f, 0))
        .Event(BreakTime, () => rig.View.ShowStage(newStage));

    static SceneObject Collectable<T>(string kind, int order) where T : EntityView, new()
    {
        var rig = new EntityRig<T>($"Icon_Match3_Element_{kind}", order);
        // The fly clip names no next clip. Its event at 0.3 s calls StartFlight, which releases
        // the routine that AnimateFlyTo left waiting; the twinkle comes at half that time.
        rig.Animator
            .Add(new Clip("idle", 2.4f).Looping().Rotation(rig.Body, (0, 0), (0.2f, 5), (0.5f, -5), (0.8f, 0)))
            .Add(rig.Hint(), next: "idle")
            .Add(rig.Land(), next: "idle")
            .Add(rig.Fly(takeOff: 0.3f, () => rig.View.Emit(EffectRecipes.Twinkle, BoardArt.Gold)));
        return rig.Root;
    }
}

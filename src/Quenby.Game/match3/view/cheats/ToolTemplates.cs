/*
 * Builds the hammer, the microwave and the glove as scene objects and writes their clips in code.
 * Tool makes the root with its sorting group, animator and view, and each template then hangs
 * sprites and clips on it. In the hammer and the microwave a clip event calls Hit, which plays the
 * burst, shakes the board and passes the impact on to the view. The glove has three clips instead,
 * and GloveView starts the second and third by trigger.
 */
namespace Match3;

/// <summary>The three tools at work. Each stands on the tile that it was aimed at; impacts are timed to their sounds.</summary>
static class ToolTemplates
{
    const int Order = 9000;

    [Template(BoardCheatsUIController.HammerAddress, AssetLabels.Match3)]
    static SceneObject Hammer()
    {
        const float Impact = 0.33f;
        var view = Tool<HammerView>();
        var wrist = view.Object.CreateChild("Wrist").At(-1.36f, 0.72f);
        BoardArt.Sprite(wrist, "Icon_Cheat_Hammer").Object.Scaled(2).At(0.53f, 0.81f);
        // The wrist draws back until 0.23 s, strikes down to -58 degrees at 0.33 s and recoils by
        // 0.49 s. These keys and the event are all derived from Impact, so changing it keeps the
        // blow and its effect together.
        view.animator.Add(new Clip("Swing", 0.75f)
            .Scale(wrist, (0, 0.4f), (0.15f, 1, Ease.OutBack))
            .Rotation(wrist, (0, -15), (Impact - 0.1f, 45, Ease.OutQuad), (Impact, -58, Ease.InQuad), (Impact + 0.16f, -28, Ease.OutQuad))
            .Alpha(wrist, (0.55f, 1), (0.75f, 0))
            .Event(Impact, () => Hit(view, EffectRecipes.HammerImpact))
            .AtEnd(view.OnAnimationComplete));
        return view.Object;
    }

    [Template(BoardCheatsUIController.MicrowaveAddress, AssetLabels.Match3)]
    static SceneObject Microwave()
    {
        const float Ding = 0.72f;
        var view = Tool<MicrowaveView>();
        var glow = BoardArt.Sprite(view.Object, "Match3_Fx_Rays", -1, BoardArt.Fire, additive: true).Object;
        var oven = BoardArt.Sprite(view.Object, "Icon_Cheat_Microwave", order: 1);
        // The oven is gone at Ding + 0.45, but the clip runs to Ding + 1 because the beams added
        // below fade until then. Its end hides the whole tool, so a shorter clip would cut them
        // off.
        var cooking = new Clip("Cook", Ding + 1)
            .Sprite(oven, (0, oven.Sprite), (0.25f, Sprites.Get("Match3_Microwave_On")))
            .Scale(oven.Object, (0, 0), (0.22f, 1.8f, Ease.OutBack), (Ding, 2.1f), (Ding + 0.1f, 2.5f), (Ding + 0.45f, 0, Ease.InBack))
            .Rotation(oven.Object, BoardArt.Shiver(0.22f, Ding, 9, 11))
            .Flash(oven, (0.4f, 0), (Ding, 0.5f), (Ding + 0.2f, 0))
            .Scale(glow, (0.2f, 0), (Ding, 4.5f), (Ding + 0.3f, 0)).Rotation(glow, (0, 0), (Ding + 0.3f, 120))
            .Event(Ding, () => Hit(view, EffectRecipes.HammerImpact))
            .AtEnd(view.OnAnimationComplete);
        foreach (var angle in (int[])[0, 90])
        {
            var beam = BoardArt.Sprite(view.Object, "Match3_Fx_Beam", 0, BoardArt.Fire, additive: true).Object.Rotated(angle);
            cooking.ScaleX(beam, (Ding, 0), (Ding + 0.9f, 18, Ease.Linear)).ScaleY(beam, (0, 1.3f))
                .Alpha(beam, (Ding + 0.4f, 0.6f), (Ding + 1, 0));
        }
        view.animator.Add(cooking);
        return view.Object;
    }

    [Template(BoardCheatsUIController.GloveAddress, AssetLabels.Match3)]
    static SceneObject Glove()
    {
        const float Holding = 1.35f;
        var view = Tool<GloveView>();
        var glove = BoardArt.Sprite(view.Object, "Icon_Cheat_Glove").Object.At(0.1f, -0.35f);
        // The clip names must match the triggers in GloveView. The end of "grab" reports the hit,
        // which sets "appear" and, 0.6 * 0.3 = 0.18 s later, "fade". That clip lasts 0.42 s, so it
        // ends 0.6 s after the hit, just as the push does.
        view.animator
            .Add(new Clip("grab", 0.22f).Scale(glove, (0, 2.4f), (0.22f, Holding, Ease.InQuad)).Alpha(glove, (0, 0), (0.1f, 1))
                .AtEnd(view.OnActivateHit))
            .Add(new Clip("appear", 0.15f).Scale(glove, (0, Holding)).Rotation(glove, (0, 0), (0.15f, 18)))
            .Add(new Clip("fade", 0.42f)
                .Scale(glove, (0.1f, Holding), (0.42f, 1.8f)).Rotation(glove, (0, 18)).Alpha(glove, (0.1f, 1), (0.42f, 0))
                .AtEnd(view.OnAnimationComplete));
        return view.Object;
    }

    static T Tool<T>() where T : CheatView, new()
    {
        var root = new SceneObject("Tool")
            .Having(new SortingGroup { SortingLayer = ComponentConfig.SORTING_LAYER_TUTORIAL, SortingOrder = Order });
        return root.Add(new T { animator = root.Add<Animator>() });
    }

    /// <summary>
    /// The tool is told of its hit even when no BoardEffects is found, so the callback given to
    /// Play does not depend on the visuals.
    /// </summary>
    static void Hit(CheatView tool, EffectRecipe effect)
    {
        const float Shake = 0.14f;
        if (Scenes.Find<BoardEffects>() is { } effects)
        {
            effects.Play(effect, effects.Object.ToLocal(tool.Object.Position));
            effects.Shake(Shake);
        }
        tool.OnActivateHit();
    }
}

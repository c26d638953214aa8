/*
 * Builds the scene objects of three tools through one helper. Each template passes its sprite, its
 * sound and a function that adds the art's motion to the first clip; the helper supplies the sound
 * event, the fade and the end.
 */
namespace Quenby.Match3;

/// <summary>The tools' effects. Each acts when its first state ends, then fades and destroys itself.</summary>
static class ToolTemplates
{
    /// <summary>
    /// UseTime is both the first clip's length and the time of each motion's last key, so it must
    /// stay above the hammer's fixed key at 0.2.
    /// </summary>
    const float UseTime = 0.35f, FadeTime = 0.3f;

    [Template("LegacyHammer", LegacyScene.Label)]
    static SceneObject Hammer() =>
        Tool("Icon_Cheat_Hammer", "SFX_CheatHammer", (clip, art) => clip.Rotation(art, (0, 0), (0.2f, -50), (UseTime, 25, Ease.InQuad)));

    [Template("LegacyGlove", LegacyScene.Label)]
    static SceneObject Glove() => Tool("Icon_Cheat_Glove", "SFX_Whoosh", (clip, art) => clip.Scale(art, (0, 1.6f), (UseTime, 0.9f)));

    [Template("LegacyMicrowave", LegacyScene.Label)]
    static SceneObject Microwave() =>
        Tool("Icon_Cheat_Microwave", "SFX_Pop", (clip, art) => clip.Scale(art, (0, 0), (UseTime, 1.4f, Ease.OutBack)));

    static SceneObject Tool(string sprite, string sound, Func<Clip, SceneObject, Clip> use)
    {
        var root = new SceneObject("");
        var art = root.CreateChild("Art").Having(new SpriteRenderer { Sprite = Sprites.Get(sprite), SortingLayer = "VFX" });
        root.Add<Animator>()
            .Add(use(new Clip("use", UseTime).KeepingPose().Event(0, () => AudioManager.Play(sound)), art),
                "fade", new VfxStateMachineBehaviour())
            .Add(new Clip("fade", FadeTime).Alpha(art, (0, 1), (FadeTime, 0)).AtEnd(root.Destroy));
        return root;
    }
}

/*
 * Builds the chick power-up: a rig with a cargo sprite, a trail and two wings, plus its idle,
 * activate and vanish clips. AddWing creates a wing and adds its motion to the activate clip,
 * which the withShark and withLion triggers also lead to. Trail and wings stay inactive until that
 * clip switches them on.
 */
namespace Match3;

static partial class PowerupTemplates
{
    /// <summary>
    /// One full wing beat. The activate clip lasts four, 0.64 s, so wings and body are back in
    /// their starting pose when it loops.
    /// </summary>
    const float FlapTime = 0.16f;

    [Template("Match3_Powerup_Chick.prefab", AssetLabels.Match3)]
    static SceneObject Chick()
    {
        var rig = Rig<PowerupViewChick>(IconOf(PowerUpType.CHICK), BoardArt.Gold);
        var flying = Sprites.Get("Match3_Chick_Flying");
        var cargo = rig.View.cargo = BoardArt.Sprite(rig.Body, null, order: -1);
        (cargo.Object.LocalPosition, cargo.Object.LocalScale) = (new Vector3(0, -0.62f, 0), new Vector2(0.8f));
        var trail = rig.Stage.CreateChild("Trail").SetActive(false);
        trail.Add(Emitters.Trail("Match3_Fx_Spark", 0.4f, BoardArt.Gold)).SortingOrder = -3;

        var flap = new Clip("activate", 4 * FlapTime).Looping()
            .Sprite(rig.Sprite, (0, flying))
            .Active(trail, (0, true))
            .Scale(rig.Body, (0, 1.4f))
            .Y(rig.Body, (0, 0.1f), (2 * FlapTime, 0.24f), (4 * FlapTime, 0.1f))
            .Rotation(rig.Body, (0, -7), (2 * FlapTime, 7), (4 * FlapTime, -7));
        AddWing(rig.Body, flap, side: 1);
        AddWing(rig.Body, flap, side: -1);

        rig.Animator
            .Add(new Clip("idle", 2).Looping()
                .Y(rig.Body, (0.1f, 0), (0.25f, 0.1f, Ease.OutQuad), (0.4f, 0, Ease.InQuad), (0.52f, 0.05f), (0.64f, 0))
                .ScaleY(rig.Body, (0, 1), (0.1f, 0.9f), (0.25f, 1.06f), (0.42f, 0.94f), (0.64f, 1)))
            .Add(flap).AddTrigger("withShark", "activate").AddTrigger("withLion", "activate")
            .Add(Vanish(rig, EffectRecipes.ChickImpact, 1.4f).Sprite(rig.Sprite, (0, flying))
                .AtEnd(rig.View.powerupViewHelp.OnDestroyResetFully));
        return rig.Root;
    }

    static void AddWing(SceneObject body, Clip flap, int side)
    {
        // For side -1 the negative x scale mirrors the shoulder, so one rotation formula serves
        // both wings.
        var shoulder = body.CreateChild("Shoulder").SetActive(false);
        (shoulder.LocalPosition, shoulder.LocalScale) = (new Vector3(0.24f * side, -0.04f, 0), new Vector2(side, 1));
        var wing = BoardArt.Sprite(shoulder, "Match3_Chick_Wing", order: -1).Object;
        // One sine wave per beat: the rotation is 0 at the start, 42 at 0.04 s, 0 at 0.08 s and
        // -42 at 0.12 s.
        flap.Active(shoulder, (0, true)).Drive(time => wing.Rotation = 42 * float.SinPi(2 * time / FlapTime));
    }
}

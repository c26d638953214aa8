/*
 * Builds the horizontal and vertical sharks, and the dash that the lion's shark combo also uses. A
 * shark has two animators: the main one dashes along the heading, and the one on Mirror plays the
 * same dash turned by 180 degrees, so the view has to start both together. Neither dash clip
 * reports completion. The view does that by timer, and the shark helper resets the view a second
 * later.
 */
namespace Match3;

static partial class PowerupTemplates
{
    /// <summary>
    /// Cells from the start of the lane to where a dashing shark is gone. It also sets the final
    /// length of the beam.
    /// </summary>
    const float DashReach = 10;
    const float SplashSpacing = 0.9f;

    [Template("Match3_Powerup_Shark_H.prefab", AssetLabels.Match3)]
    static SceneObject SharkH() => Shark<PowerupViewSharkH>(PowerUpType.SHARK_H, heading: 0);

    [Template("Match3_Powerup_Shark_V.prefab", AssetLabels.Match3)]
    static SceneObject SharkV() => Shark<PowerupViewSharkV>(PowerUpType.SHARK_V, heading: 90);

    static SceneObject Shark<T>(PowerUpType type, float heading) where T : PowerupViewShark, new()
    {
        // The view's completion timer uses the same constant, so the callback falls due at the
        // launch unless the view has skipped ahead in the clip.
        const float Launch = ComponentConfig.SHARK_ACTIVATION_TIME;
        const float Speed = 1 / ComponentConfig.TILE_TO_TILE_DESTROY_DELAY;
        var rig = Rig<T>(IconOf(type), BoardArt.Gold, new PowerupViewSharkHelper());
        var view = rig.View;
        // Off while idle, when the body alone shows the shark. The view switches it on for the
        // dash and off again on reset.
        var mirror = rig.Stage.CreateChild("Mirror").SetActive(false);
        view.secondAnimator = mirror.Add<Animator>()
            .Add(new Clip("mirroractivate", PowerupViewShark.DashTime).Dashing(mirror, heading + 180, Launch, Speed, 1.55f));

        var swim = new Clip("idle", 1.4f).Looping().Rotation(rig.Body, (0, 0), (0.35f, 3), (1.05f, -3), (1.4f, 0));
        // The sway runs along the shark's own line, X at heading 0 and Y otherwise. It starts and
        // ends at -0.03, so the loop has no jump.
        Key[] sway = [(0, -0.03f), (0.7f, 0.03f), (1.4f, -0.03f)];
        rig.Animator
            .Add(heading == 0 ? swim.X(rig.Body, sway) : swim.Y(rig.Body, sway))
            .Add(new Clip("activate", PowerupViewShark.DashTime)
                .Scale(rig.Body, (0, 1), (0.12f, 1.4f)).Alpha(rig.Body, (0.06f, 1), (0.14f, 0))
                .Dashing(rig.Stage, heading, Launch, Speed, 1.55f)
                .Event(Launch, () => view.Emit(EffectRecipes.Splash, spacing: SplashSpacing))
                .Event(Launch, () => view.ShakeBoard(0.06f)))
            .Add(Vanish(rig, EffectRecipes.Splash).AtEnd(view.powerupViewHelp.OnDestroyedCompleted));
        return rig.Root;
    }

    /// <summary>Adds a shark that rears back, then races off along a lit lane with bubbles in its wake.</summary>
    static Clip Dashing(this Clip clip, SceneObject parent, float heading, float launch, float speed, float size, float appear = 0.05f)
    {
        var lane = parent.CreateChild("Lane").SetActive(false);
        // The lane's rotation carries the heading for everything below it, so the movement keys
        // need only the local X axis.
        lane.Rotation = heading;
        var swimmer = lane.CreateChild("Swimmer");
        var shark = BoardArt.Sprite(swimmer, "Match3_Shark_Dash", order: 2);
        // Turned by 180 degrees the sprite would be upside down, so headings 180 and 270 flip it,
        // while 0 and 90 leave it as drawn.
        shark.FlipY = heading is > 90 and <= 270;
        var wake = BoardArt.Sprite(swimmer, "Match3_Fx_Streak", 1, BoardArt.Water).Object;
        var bubbles = swimmer.CreateChild("Bubbles");
        bubbles.Add(Emitters.Trail("Match3_Fx_Bubble", 0.3f * size, Color.White, additive: false));
        var beam = BoardArt.Sprite(lane, "Match3_Fx_Beam", -3, BoardArt.Water, additive: true).Object;

        // When the swimmer reaches DashReach: with a launch at 0.4 and a speed of 20, that is 0.4
        // + 10 / 20 = 0.9 s. The clip has to last at least that long for the fade to finish.
        var gone = launch + DashReach / speed;
        // Appear must not be later than launch - 0.1, or the shark's scale keys fall out of time
        // order. The swimmer noses forward to 0.55 of its size, draws back to 0.35 by the launch
        // and then runs evenly. The beam's centre moves half as fast as its length grows, ending
        // at 5 with a length of 10, which holds the tail of a centred, one-unit sprite at the
        // lane's start.
        return clip
            .Active(lane, (0, false), (appear, true))
            .Active(bubbles, (0, false), (launch, true))
            .X(swimmer, (appear, 0), (float.Lerp(appear, launch, 0.5f), 0.55f * size, Ease.OutBack), (launch, 0.35f * size),
                (gone, DashReach, Ease.Linear))
            .Alpha(swimmer, (gone - 0.15f, 1), (gone, 0))
            .ScaleX(shark.Object, (appear, size * 0.7f), (launch - 0.1f, size), (launch, size * 0.8f), (launch + 0.08f, size * 1.25f))
            .ScaleY(shark.Object, (appear, size * 0.7f), (launch, size * 1.15f), (launch + 0.08f, size))
            .Rotation(shark.Object, BoardArt.Shiver(appear, launch, 12, 7))
            .ScaleX(wake, (launch, 0), (launch + 0.15f, 3.5f, Ease.Linear)).ScaleY(wake, (0, size))
            .X(beam, (launch, 0), (gone, DashReach / 2, Ease.Linear)).ScaleX(beam, (launch, 0), (gone, DashReach, Ease.Linear))
            .ScaleY(beam, (launch, size), (gone, size * 0.3f)).Alpha(beam, (launch, 0.6f), (gone, 0));
    }
}

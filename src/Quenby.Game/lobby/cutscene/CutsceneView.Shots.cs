/*
 * Builds the shots of the opening story, one method each. A method creates a Shot around a
 * mapping, lists the scenery and characters, keeps the moving objects in out variables and then
 * gives the shot's clip timed keys for them. Where a shot has characters, it is created in a
 * statement of its own, because Player and Lami are called on it while its contents are being
 * listed. Key times, animation changes, sounds and speech are matched by hand, so moving one
 * usually means moving the others.
 */
using static Quenby.AIAnimationId;

namespace Quenby;

// The six shots of the opening story.
public sealed partial class CutsceneView
{
    /// <summary>
    /// The tint Lami wears throughout the pantry shot and at the start of the stove shot, where it
    /// turns to white; sharing it keeps the two shots matched.
    /// </summary>
    static readonly Color Faded = Color.Hex(0xBCC2E4);

    /// <summary>
    /// Fills two mappings in one shot: the letter takes the localized lines and the name, the photo
    /// takes the picture.
    /// </summary>
    Shot Parcel()
    {
        var (letter, photo) = (Map("Letter"), Map("Photo"));
        SceneObject Line(string textId, float size, float y, float height, Vector2 align)
        {
            // Starts empty; the label is registered under its text id, and the UI controller finds
            // it there to write the text.
            var line = Kit.Body("", size, 520, height).Aligned(align).At(-8, y);
            letter.localizedTextComponents[textId] = line.Require<Label>();
            return line;
        }

        var shot = new Shot(photo, 9).Zoom(1, 1.04f).Caption("Cutscene_Parcel", 0.3f).Showing(
            Ui.Image("Cutscene_Table"),
            Ui.Image("Cutscene_Book", 460).At(470, 215).Rotated(-9).As(out var book),
            Ui.Image("Cutscene_Letter").At(-350, 70).As(out var sheet).With(
                Line("Cutscene_Letter_Greeting", 40, 285, 56, Anchor.Left),
                Kit.Body("", 62, 520, 80).Aligned(Anchor.Left).Tinted(Palette.Red).At(-8, 220).As(out letter.textComponent),
                Line("Cutscene_Letter_Body", 35, -20, 380, Anchor.TopLeft),
                Line("Cutscene_Letter_Signature", 36, -254, 56, Anchor.Right)),
            Ui.Image("Cutscene_Photo_Boy", 410).At(175, -110).As(out var picture).As(out photo.imageComponent),
            Ui.Image("Cutscene_Key", 320).At(540, -200).As(out var key).With(Kit.Sparkles(300, 110)));
        // Keeps the player's name on one line instead of wrapping it at the label's width of 520.
        letter.textComponent.Style.Wrap = false;
        // Objects slide in one after another, and each slide ends at the coordinate given in the
        // layout, such as 70 for the sheet and 540 for the key. Change both together, or the
        // object comes to rest somewhere else. The sounds below are timed to fall within these
        // slides.
        shot.Clip
            .Y(sheet, (0.2f, -1000), (1.1f, 70, Ease.OutCubic)).Rotation(sheet, (0.2f, 18), (1.1f, 3, Ease.OutCubic))
            .Y(picture, (1.8f, 900), (2.5f, -110, Ease.OutCubic)).Rotation(picture, (1.8f, 30), (2.6f, -6, Ease.OutBack))
            .X(book, (3.4f, 1300), (4.1f, 470, Ease.OutCubic))
            .X(key, (4.3f, 1250), (5, 540, Ease.OutCubic)).Rotation(key, (4.3f, -160), (5.1f, 28, Ease.OutBack));
        return shot.Sound(0.4f, "SFX_PageTurn").Sound(1.9f, "SFX_Whoosh").Sound(3.9f, "SFX_Place").Sound(4.9f, "SFX_Coin");
    }

    Shot Ferry()
    {
        const float WaveLength = 228;
        var shot = new Shot(Map("Ferry"), 5.5f).Caption("Cutscene_Ferry");
        shot.Showing(
            Scenery.Sky("Harbour_Sky"),
            Scenery.Clouds(),
            Scenery.Sea("Harbour_Sea"),
            Ui.Box("Shore").Scaled(-1, 1).As(out var shore).With(
                Scenery.Town("Harbour_Town", 0.68f),
                Scenery.Lighthouse("Harbour_Lighthouse", 800, 0.6f)),
            Scenery.Gull(120, 330, 90, 7),
            Scenery.Gull(380, 400, 60, 9),
            Ui.Image("Cutscene_Waves_Back").At(0, -390).As(out var back),
            Ui.Box("Boat").At(0, -330).Swaying(1.6f, 2.6f).As(out var boat).With(
                Scenery.Smoke(140, 90).At(-182, 420),
                Ui.Image("Cutscene_Ferry").At(0, 180),
                shot.Player(370, faceRight: true, (0, AI_NEUTRAL), (1.6f, AI_WAVE)).At(235, 105),
                Ui.Image("Cutscene_Ferry_Hull").At(0, 30)),
            Ui.Image("Cutscene_Waves_Front").At(0, -470).As(out var front));
        // Shore and boat move towards each other, which makes the crossing look faster than either
        // movement alone. Both tracks end at 5.5, the number the shot is built with, so change
        // them together.
        shot.Clip
            .X(shore, (0, 260), (5.5f, -40, Ease.Linear))
            .X(boat, (0, -800), (5.5f, -230, Ease.OutSine))
            .Drive(time =>
            {
                // The remainder makes x run from 114 down to -114 and jump back up by one wave
                // length, so the picture must repeat every 228 units for the jump to stay unseen.
                // At 4 seconds the back row has moved 280, which leaves 52 and gives x = 62. The
                // sine adds a rise and fall of 8.
                back.At(WaveLength / 2 - time * 70 % WaveLength, -390 + 8 * MathF.Sin(time * 2));
                // Moves faster and swings further than the back row, which gives depth.
                front.At(WaveLength / 2 - time * 130 % WaveLength, -470 + 12 * MathF.Cos(time * 2.4f));
            });
        return shot;
    }

    Shot Diner()
    {
        var shot = new Shot(Map("Diner"), 6).Zoom(1, 1.1f, new Vector2(200, -200)).Caption("Cutscene_Diner");
        // The leaves start at the right, at x = 1000, and directions close to 180 degrees carry
        // them left across the scene.
        shot.Showing(
            Scenery.Sky("Cutscene_Sky_Dusk"),
            Scenery.Sea("Cutscene_Sea_Dusk"),
            Scenery.Town("Cutscene_Town_Dusk", 0.8f),
            Scenery.Quay("Cutscene_Quay_Dusk"),
            Ui.Image("Cutscene_Diner_Shuttered", 840).Pivoted(Anchor.Bottom).At(270, -345),
            shot.Player(380, faceRight: true, (0, AI_BOX_WALK), (3, AI_BOX_SAD)).At(0, -370).As(out var player),
            new SceneObject("Leaves").At(1000, 150).Having(new Particles
            {
                Sprites = [Sprites.Get("Cutscene_Leaf")],
                Loops = true,
                Rate = 4,
                Area = new Vector2(20, 400),
                Life = 5,
                Speed = (380, 620),
                Direction = (182, 198),
                Size = (34, 58),
                Spin = (-260, 260),
            }));
        // Linear easing keeps the walk at a steady 260 units a second, and it stops at 3 seconds,
        // when the animation changes from walking to sad. The track sets x, so the 0 in the layout
        // is not where the player ends up.
        shot.Clip.X(player, (0, -1050), (3, -270, Ease.Linear));
        return shot.Sound(0.6f, "SFX_Whoosh");
    }

    Shot Pantry()
    {
        var shot = new Shot(Map("Pantry"), 7.5f).Zoom(1, 1.1f, new Vector2(200, -150)).Caption("Cutscene_Pantry");
        // Lami sits in a clipping box, so the parts outside it are hidden while Lami rises from
        // behind the teacup.
        shot.Showing(
            Ui.Image("Cutscene_Pantry"),
            Ui.Image("Cutscene_Moonbeam").At(90, 10),
            Ui.Box("Cup", 700, 600).Pivoted(Anchor.Bottom).At(280, -120).Clipping().With(
                shot.Lami(350, (0, YAWN), (3, SAD), (5.4f, SMILE)).Tinted(Faded).As(out var lami)),
            Ui.Image("Cutscene_Teacup").Pivoted(Anchor.Bottom).At(280, -212).As(out var cup),
            shot.Player(470, faceRight: true, (0, AI_WALK), (1.5f, SUPER_SURPRISED), (3.6f, TOUCHED)).Tinted(Color.Hex(0xD0D0F0))
                .At(0, -385).As(out var player));
        // The events lead into each other: the cup starts to rattle at 1.3, the player stops and
        // is startled at 1.5, and Lami comes up from 1.9 to 2.7. The speech waits until 3, when
        // Lami has settled. The rattle ends on 0 so that the cup stands straight again.
        shot.Clip
            .X(player, (0, -800), (1.5f, -330, Ease.Linear))
            .Rotation(cup, (1.3f, 0), (1.38f, 7), (1.46f, -7), (1.54f, 5), (1.62f, -3), (1.7f, 0))
            .Y(lami, (1.9f, -360), (2.7f, -30, Ease.OutBack));
        return shot.Sound(1.3f, "SFX_Place").Speech("Cutscene_Pantry_Lami", 270, 230, 3);
    }

    Shot Stove()
    {
        // The moment the stove catches: animations, warmth, light and sound all start from it. The
        // later times, 2.6 to 2.8, are fixed numbers, so Lit has to stay below them.
        const float Lit = 1.5f;
        var shot = new Shot(Map("Stove"), 6).Zoom(1.14f, 1, new Vector2(0, -200)).Caption("Cutscene_Stove");
        shot.Showing(
            Ui.Image("Cutscene_Kitchen").As(out Image kitchen),
            Ui.Image("Cutscene_Kettle", 230).Pivoted(Anchor.Bottom).At(0, -50).As(out Image kettle),
            Ui.Box("Warmth").As(out var warmth).With(
                Ui.Image("Cutscene_Fire").At(0, -249).As(out var fire),
                Ui.Image("Kit_Glow", 760).Tinted(Palette.Gold.WithAlpha(0.35f)).At(0, -250).Tune<Image>(glow => glow.Additive = true)
                    .Pulsing(1.1f, 0.8f),
                Scenery.Smoke(60, 50).At(108, 86),
                Celebration.Burst(30, 1300).At(450, -190),
                Kit.Sparkles(380, 380).At(450, -170)),
            shot.Player(470, faceRight: true, (0, CHECKING), (Lit, SURPRISED), (2.8f, CHEER)).At(-450, -385),
            shot.Lami(390, (0, SAD), (Lit, EYES_FLASH), (2.6f, AI_DANCE)).At(450, -385).As(out SkeletonRenderer lami));
        // One ramp from 1.5 to 2.1 seconds, shared by the fire's opacity and the three tints, so
        // the room brightens exactly as the flames appear.
        Key[] lighting = [(Lit, 0), (Lit + 0.6f, 1)];
        var night = Color.Hex(0x5C5C98);
        shot.Clip
            .Active(warmth, (0, false), (Lit, true))
            .Alpha(fire, lighting)
            .Tint(kitchen, night, Color.White, lighting)
            .Tint(kettle, night, Color.White, lighting)
            .Tint(lami, Faded, Color.White, lighting);
        return shot.Sound(Lit, "SFX_DecorSparkle").Speech("Cutscene_Stove_Lami", 420, 40, 2.7f);
    }

    /// <summary>
    /// Has no clip tracks; the movement comes from the zoom, the animations, the bobbing string and
    /// the lanterns. Directions near 90 degrees send the lanterns upwards, and over a life of 6
    /// seconds each fades in during the first 0.6 and out during the last 0.9, so none pops in or
    /// out.
    /// </summary>
    Shot Feast()
    {
        var shot = new Shot(Map("Feast"), 6.5f).Zoom(1.16f, 1, new Vector2(0, -300)).Caption("Cutscene_Feast");
        return shot.Sound(0.5f, "SFX_Fanfare").Showing(
            Scenery.Sky("Cutscene_Sky_Night"),
            Scenery.Sea("Cutscene_Sea_Night"),
            Scenery.Town("Cutscene_Town_Feast", 0.9f),
            Scenery.Lighthouse("Cutscene_Lighthouse_Feast", 580, 0.95f),
            new SceneObject("Lanterns").At(0, -40).Having(new Particles
            {
                Sprites = [Sprites.Get("Cutscene_Lantern")],
                Loops = true,
                Burst = 12,
                Rate = 5,
                Area = new Vector2(900, 130),
                Life = 6,
                Speed = (50, 120),
                Direction = (78, 96),
                Size = (60, 150),
                AlphaOverLife = [(0, 0), (0.1f, 1), (0.85f, 1), (1, 0)],
            }),
            Scenery.Quay("Cutscene_Quay_Dusk"),
            shot.Player(430, faceRight: true, (0, AI_BOOK), (2.4f, CHEER)).At(-140, -385),
            shot.Lami(360, (0, LOVE), (2.6f, AI_JUMP)).At(170, -385),
            Ui.Image("Cutscene_Lantern_String").At(0, 385).Bobbing(6, 3));
    }
}

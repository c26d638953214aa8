/*
 * Registers the emotional motions, from joy and fright to sorrow and doubt, which AddTo requests
 * while the rig is being built. A group method takes a base pose such as Stand or Glum, places the
 * hands with a helper, sets the face in a `with`, and lets a helper such as Sway or Tremble turn
 * that one pose into several. The nesting order matters, because the outermost change wins: what
 * Bounce or Rub sets replaces what the pose inside it brought along.
 */
using static Quenby.AIAnimationId;

namespace Quenby;

static partial class CharacterMotions
{
    /// <summary>
    /// Changes the hands and nothing else. Each pair converts to a Hand with Prop.None and angle 0,
    /// so a prop the pose already held is dropped; one that should show has to be set after the
    /// call. The hand helpers that follow work the same way.
    /// </summary>
    static CharacterPose HandsOnHips(CharacterPose pose) => pose with { Left = (-84, 146), Right = (80, 144) };

    static CharacterPose HandsClasped(CharacterPose pose) => pose with { Left = (-36, 190), Right = (0, 188) };

    static CharacterPose HandsOnCheeks(CharacterPose pose) => pose with { Left = (-116, 268), Right = (100, 266) };

    /// <summary>
    /// Each hand crosses the middle line, the left one to x 20 and the right one to -34. Seen from
    /// its shoulder at (-58, 218), the left hand is about 97 units away, still within the arm's
    /// 106.
    /// </summary>
    static CharacterPose ArmsFolded(CharacterPose pose) => pose with { Left = (20, 160), Right = (-34, 166) };

    static CharacterPose ArmsOut(CharacterPose pose) => pose with { Left = (-150, 190), Right = (150, 190) };

    static CharacterPose ArmsLimp(CharacterPose pose) => pose with { Left = (-84, 110), Right = (52, 108) };

    static CharacterPose HandOnChin(CharacterPose pose) => pose with { Left = (-10, 160), Right = (14, 240) };

    static void AddJoys(SkeletonData rig)
    {
        rig.AddPoses(SMILE, 2.4f, Sway(Stand with { Mouth = Mouth.Grin }));
        // Bounce leaves Tilt alone, so the -4 holds in both poses, but it sets Stretch and Lift
        // itself; a value given for either here would be lost.
        rig.AddPoses(SATISFIED, 1.3f, Bounce(HandsClasped(Glad) with { Emote = Emote.Sparkle, Tilt = -4 }));
        rig.AddPoses(PROUD, 2,
            Breathe(HandsOnHips(Stand) with { Eyes = Eyes.Closed, Mouth = Mouth.Grin, Lean = -5, Look = (0, 10), Emote = Emote.Sparkle }));
        rig.AddPoses(CHEER, 0.7f,
            Glad with { Left = (-134, 214), Right = (134, 214), Stretch = -0.06f },
            ArmsUp(Glad) with { Lift = 36, Stretch = 0.04f, LeftLeg = -10, RightLeg = 10 });
        rig.AddPoses(CHEER_SWEATDROP, 0.9f, Bounce(ArmsUp(Glad) with { Brows = Brows.Sad, Emote = Emote.Sweat }));
        rig.AddPoses(SMILE_SWEATDROP, 1, Sway(Glad with { Brows = Brows.Sad, Emote = Emote.Sweat, Right = (136, 290), Tilt = -3 }));
        rig.AddPoses(LOVE, 1.4f, Sway(HandsOnCheeks(Glad) with { Eyes = Eyes.Hearts, Emote = Emote.Hearts }));
        rig.AddPoses(TOUCHED, 2.2f, Sway(HandsClasped(Stand) with { Eyes = Eyes.Teary, Brows = Brows.Sad, Emote = Emote.Hearts }));
        rig.AddPoses(EYES_FLASH, 0.8f, Bounce(HandsClasped(Glad) with { Eyes = Eyes.Stars, Emote = Emote.Sparkle }));
        // The `with` runs after HandsOnHips and moves the left hand up again, so only the right
        // one stays on the hip.
        rig.AddPoses(CHEEKY, 1.1f, Sway(HandsOnHips(Stand) with { Eyes = Eyes.Wink, Mouth = Mouth.Tongue, Left = (-140, 262), Tilt = -5 }));
        rig.AddPoses(SLY, 0.7f, Rub(Stand with { Eyes = Eyes.Half, Brows = Brows.Angry, Mouth = Mouth.Smirk, Lean = 5 }));
    }

    static void AddFrights(SkeletonData rig)
    {
        // The frights build on each other: afraid keeps the wide eyes of startled and replaces
        // brows, mouth and emote. A change to startled therefore reaches FEAR as well, while
        // SCARED sets its own eyes.
        var startled = Stand with { Eyes = Eyes.Wide, Brows = Brows.Raised, Mouth = Mouth.Round, Emote = Emote.Exclaim };
        var afraid = startled with { Brows = Brows.Sad, Mouth = Mouth.Wobble, Emote = Emote.Sweat };
        // Open eyes instead of wide ones also move the drawing to the slot that blinks.
        rig.AddPoses(SURPRISED, 1.2f, Bounce(ArmsOut(startled) with { Eyes = Eyes.Open }));
        rig.AddPoses(SUPER_SURPRISED, 0.8f, Jump(ArmsUp(startled)));
        rig.AddPoses(SHOCKED, 1.2f, Breathe(ArmsOut(startled) with { Lean = -9 }));
        // Tremble sets only Step and Tilt, so the Stretch given here lasts through the shaking.
        // With Bounce or Jump it would be overwritten.
        rig.AddPoses(SUPER_SHOCKED, 0.16f, Tremble(HandsOnCheeks(startled) with { Mouth = Mouth.Wail, Stretch = 0.05f }));
        rig.AddPoses(FEAR, 0.16f, Tremble(HandsClasped(afraid) with { Mouth = Mouth.Teeth }));
        rig.AddPoses(SCARED, 0.18f, Tremble(HandsOnCheeks(afraid) with { Eyes = Eyes.Squeezed, Stretch = -0.06f }));
        rig.AddPoses(ANGRY, 0.9f, Breathe(HandsOnHips(Cross) with { Lean = 5 }));

        var rage = Cross with { Eyes = Eyes.Squeezed, Mouth = Mouth.Teeth };
        // The hands swap heights, 250 and 190, while one leg at a time kicks out; the leg that a
        // pose doesn't mention goes back to 0.
        rig.AddPoses(FURIOUS, 0.36f,
            rage with { Left = (-140, 250), Right = (132, 190), LeftLeg = -30, Lean = -3 },
            rage with { Left = (-132, 190), Right = (140, 250), RightLeg = 30, Lean = 3 });
    }

    static void AddSorrows(SkeletonData rig)
    {
        // Look is negative in y, which lowers the head too: -16 * 0.7 gives -11.2. Breathe adds to
        // the values set here, so its second pose has a Stretch of -0.02 and a Tilt of 3.5, and
        // the slump is never fully straightened.
        var slump = ArmsLimp(Glum) with { Lean = 10, Look = (-6, -16), Stretch = -0.04f };
        rig.AddPoses(SAD, 2.6f, Breathe(HandsClasped(Glum) with { Eyes = Eyes.Teary }));
        rig.AddPoses(
            CRY, 0.5f, Bounce(HandsOnCheeks(Stand) with { Eyes = Eyes.Crying, Brows = Brows.Sad, Mouth = Mouth.Wail, Look = (0, 6) }));
        rig.AddPoses(UPSET, 1.6f, Sway(ArmsFolded(Glum) with { Mouth = Mouth.Wobble }));
        rig.AddPoses(POUT, 2,
            Breathe(ArmsFolded(Stand) with { Eyes = Eyes.Closed, Brows = Brows.Angry, Mouth = Mouth.Pout, Look = (16, 8), Tilt = -6 }));
        rig.AddPoses(FAIL, 1.2f, Sway(HandsOnCheeks(Glum) with { Eyes = Eyes.Squeezed, Mouth = Mouth.Wail, Emote = Emote.Gloom }));
        // Draws up by 0.04, then sinks into the slump with a round mouth, and ends on the plain
        // slump, whose half-closed eyes and frown come from Glum.
        rig.AddPoses(SIGH, 2.6f,
            Stand with { Eyes = Eyes.Closed, Brows = Brows.Sad, Mouth = Mouth.Flat, Stretch = 0.04f, Look = (0, 8) },
            slump with { Eyes = Eyes.Closed, Mouth = Mouth.Round }, slump);
        rig.AddPoses(YAWN, 2.8f,
            Stand with { Eyes = Eyes.Half, Mouth = Mouth.Flat, Emote = Emote.Sleep },
            Stand with { Eyes = Eyes.Closed, Mouth = Mouth.Round, Emote = Emote.Sleep, Right = (146, 276), Left = (-140, 240),
                Stretch = 0.05f, Tilt = -6 });
        rig.AddPoses(MC_DEJECTED, 3, Breathe(slump with { Eyes = Eyes.Closed }));
        rig.AddPoses(MC_DOOMED, 0.22f, Tremble(slump with { Eyes = Eyes.Wide, Mouth = Mouth.Wobble, Emote = Emote.Gloom }));
        rig.AddPoses(MC_TIRED, 0.9f, Breathe(slump with { Mouth = Mouth.Talk, Emote = Emote.Sweat }));
    }

    static void AddDoubts(SkeletonData rig)
    {
        var puzzled = Stand with { Brows = Brows.Raised, Mouth = Mouth.Flat, Emote = Emote.Question };
        var scratch = puzzled with { Brows = Brows.Sad, Mouth = Mouth.Wobble, Tilt = -7 };
        var wary = HandOnChin(Stand) with { Eyes = Eyes.Half, Brows = Brows.Angry, Mouth = Mouth.Flat };
        rig.AddPoses(WONDERING, 2.6f, Sway(HandOnChin(puzzled) with { Eyes = Eyes.Up, Look = (4, 6) }));
        // Only the right hand differs between the two poses, so it alone moves, between (134, 288)
        // and (146, 268), while the tilted head keeps still.
        rig.AddPoses(CONFUSED, 0.6f, scratch with { Right = (134, 288) }, scratch with { Right = (146, 268) });
        rig.AddPoses(HUH, 1.8f, Breathe(ArmsOut(puzzled) with { Mouth = Mouth.Round, Tilt = 10 }));
        rig.AddPoses(UNIMPRESSED, 3, Breathe(ArmsFolded(Stand) with { Eyes = Eyes.Half, Mouth = Mouth.Flat, Lean = -3 }));
        // The face slides from -12 to 16 as the body leans the other way, from 6 to -3. Both poses
        // are written out because Sway leaves Look unchanged.
        rig.AddPoses(MC_SUSPICIOUS, 2.4f, wary with { Look = (-12, 0), Lean = 6 }, wary with { Look = (16, 0), Lean = -3 });
        rig.AddPoses(MC_BLUR, 1.1f, Sway(ArmsOut(puzzled) with { Eyes = Eyes.Dizzy, Mouth = Mouth.Wobble }));
    }
}

/*
 * Describes each motion as a few key poses and passes them to CharacterRig.AddPoses with an id and
 * a length in seconds. A motion typically starts from Stand, Glad, Glum or Cross, gains hands,
 * props and a face through `with`, and is then multiplied by a helper such as Breathe, Carry or
 * Talk. Some helpers add to a field and others overwrite it, which decides how much of the
 * caller's pose survives. CharacterRig.Build calls AddTo once and passes the rig in, since
 * CharacterRig.Data is not yet set at that moment.
 */
using static Quenby.AIAnimationId;

namespace Quenby;

/// <summary>The key poses of every <see cref="AIAnimationId"/>: here getting about, working, dining and playing.</summary>
static partial class CharacterMotions
{
    /// <summary>
    /// One loop of Carry's four poses, in which the legs go apart, pass, cross and pass again.
    /// Walks at an ordinary pace share it; the angry walk takes 0.42 and the sad one 0.9.
    /// </summary>
    const float StrideSeconds = 0.56f;

    /// <summary>
    /// The record's defaults: hands hanging, and the first member of each enum, so open eyes, calm
    /// brows, a smile and no emote.
    /// </summary>
    static readonly CharacterPose Stand = new();
    static readonly CharacterPose Glad = new() { Eyes = Eyes.Happy, Brows = Brows.Raised, Mouth = Mouth.Grin };
    static readonly CharacterPose Glum =
        new() { Eyes = Eyes.Half, Brows = Brows.Sad, Mouth = Mouth.Frown, Look = (-4, -12), Tilt = 5, Lean = 4 };
    /// <summary>
    /// The anger sign travels with the pose into whatever is built from it, unless a later `with`
    /// names another emote.
    /// </summary>
    static readonly CharacterPose Cross = new() { Brows = Brows.Angry, Mouth = Mouth.Frown, Emote = Emote.Anger };

    /// <summary>
    /// A group left out here would leave its ids without a motion, so a request for one would find
    /// nothing to play.
    /// </summary>
    internal static void AddTo(SkeletonData rig)
    {
        AddWalks(rig);
        AddWork(rig);
        AddWaiting(rig);
        AddDining(rig);
        AddPastimes(rig);
        AddJoys(rig);
        AddFrights(rig);
        AddSorrows(rig);
        AddDoubts(rig);
    }

    static void AddWalks(SkeletonData rig)
    {
        var merry = Glad with { Emote = Emote.Note };
        rig.AddPoses(AI_NEUTRAL, 2.4f, Breathe(Stand));
        rig.AddPoses(AI_WALK, StrideSeconds, Walk(Stand));
        rig.AddPoses(AI_COME, StrideSeconds, Walk(Stand with { Mouth = Mouth.Grin }));
        // Walk adds its own 2 to the lean, so this one strides at 9 and the sad one, starting from
        // Glum's 4, at 6.
        rig.AddPoses(AI_WALK_ANGRY, 0.42f, Walk(Cross with { Lean = 7 }));
        rig.AddPoses(AI_WALK_LEAVE_HAPPY, StrideSeconds, Walk(merry));
        rig.AddPoses(AI_WALK_LEAVE_SAD, 0.9f, Walk(Glum with { Emote = Emote.Gloom }));
        rig.AddPoses(AI_LEAVE, 0.8f, Wave(Stand));
        rig.AddPoses(AI_LEAVE_HAPPY, 0.6f, Wave(merry));
        rig.AddPoses(AI_LEAVE_SAD, 1.4f, Wave(Glum));
    }

    static void AddWork(SkeletonData rig)
    {
        // The pancake is the Item, which follows neither arm, so it can leave the pan held in the
        // left hand. Its height runs 184, 144, 340, 440, 340 and back to 184, while the pan dips
        // to 142, flicks up to 190 and then waits at 160. The angle also returns to 0, so the loop
        // closes without a jump.
        var fry = Stand with { Left = new(-112, 160, Prop.Pan), Right = (84, 140), Look = (-10, -6), Item = new(-239, 184, Prop.Pancake) };
        rig.AddPoses(AI_COOKING, 1.3f,
            fry,
            fry with { Left = new(-108, 142, Prop.Pan, 10), Item = new(-236, 144, Prop.Pancake, 10), Stretch = -0.04f },
            fry with { Left = new(-120, 190, Prop.Pan, -16), Item = new(-244, 340, Prop.Pancake, -80), Look = (-10, 6), Stretch = 0.04f },
            fry with { Item = new(-246, 440, Prop.Pancake, -150), Look = (-10, 14), Tilt = -7, Mouth = Mouth.Round, Brows = Brows.Raised },
            fry with { Item = new(-242, 340, Prop.Pancake, -70), Look = (-10, 6), Tilt = -3, Mouth = Mouth.Round },
            fry with { Eyes = Eyes.Happy, Mouth = Mouth.Grin, Stretch = -0.02f });

        // The bowl keeps its place as the Item while the right hand moves the whisk between x 14
        // and 40, turning it from 140 to 112 degrees.
        var stir = Stand with { Left = (-96, 134), Item = new(-46, 122, Prop.Bowl), Look = (-6, -10), Mouth = Mouth.Tongue };
        rig.AddPoses(AI_COOKING_SLOW, 0.9f,
            stir with { Right = new(14, 204, Prop.Whisk, 140), Tilt = 3 },
            stir with { Right = new(40, 196, Prop.Whisk, 112), Stretch = -0.015f });

        var hammer = Stand with { Look = (-12, -4), Mouth = Mouth.Tongue, Right = (84, 140) };
        // Two raised poses lead up to the blow: the hand climbs from 230 to 256, then drops to 164
        // as the hammer turns to 88 degrees and the eyes squeeze shut.
        rig.AddPoses(AI_CHECK_TOOL, 0.7f,
            hammer with { Left = new(-138, 230, Prop.Hammer, 22), Lean = -2 },
            hammer with { Left = new(-146, 256, Prop.Hammer, 8), Lean = -5, Stretch = 0.03f },
            hammer with { Left = new(-140, 164, Prop.Hammer, 88), Lean = 7, Stretch = -0.04f, Eyes = Eyes.Squeezed });

        // The box is the Item and both hands are placed to meet it. The motions below therefore
        // use helpers that leave the hands alone; Walk would swing them away from the box.
        var carry = Stand with { Left = (-104, 150), Right = (56, 140), Item = new(-28, 140, Prop.Box) };
        rig.AddPoses(AI_BOX_IDLE, 1.6f, Sway(carry with { Mouth = Mouth.Grin }));
        rig.AddPoses(AI_BOX_WALK, StrideSeconds, Carry(carry));
        rig.AddPoses(AI_BOX_JUMP, 0.8f, Jump(carry with { Eyes = Eyes.Happy, Mouth = Mouth.Grin }));
        rig.AddPoses(AI_BOX_SAD, 2.4f, Breathe(carry with { Eyes = Eyes.Teary, Brows = Brows.Sad, Mouth = Mouth.Frown, Tilt = 5 }));

        // Glad brings happy, closed eyes, so Open is set again for looking down into the box.
        var rummage = Glad with { Lean = 13, Look = (-10, -10), Eyes = Eyes.Open, Item = new(-170, 88, Prop.Box, -13) };
        rig.AddPoses(AI_UNBOXING, 0.5f,
            rummage with { Left = (-150, 210), Right = (-30, 160) },
            rummage with { Left = (-130, 160), Right = (-36, 190), Item = new(-170, 96, Prop.Box, -6), Stretch = -0.03f });

        var check = Stand with { Left = new(-92, 140, Prop.List, 8), Look = (-10, -10), Mouth = Mouth.Flat };
        // Only the right hand travels, down the list from 200 to 178 to 160, before the last pose
        // raises it a little and brings the face up from the list.
        rig.AddPoses(CHECKING, 1.6f,
            check with { Right = (-30, 200) }, check with { Right = (-32, 178), Tilt = 4 },
            check with { Right = (-26, 160), Mouth = Mouth.Smile, Tilt = 6 },
            check with { Right = (-10, 180), Mouth = Mouth.Smile, Look = (0, 0) });
    }

    static void AddWaiting(SkeletonData rig)
    {
        var ready = Stand with { Left = (-20, 150), Right = (16, 148) };
        var tray = Stand with { Left = new(-156, 196, Prop.Tray), Right = (80, 142) };
        var bow = ready with { Lean = 20, Tilt = 6, Look = (-6, -14), Eyes = Eyes.Closed };
        // The repeated bow holds the lowest point, since the stretch between two equal poses has
        // no movement. Ready at both ends does the same across the loop.
        rig.AddPoses(AI_WAITER_BOW, 2, ready, bow, bow, ready);
        rig.AddPoses(AI_WAITER_IDLE, 2.4f, Breathe(ready));
        rig.AddPoses(AI_WAITER_IDLE_SERVE, 2, Sway(tray with { Mouth = Mouth.Grin }));
        rig.AddPoses(AI_WAITER_KITCHEN, 1.2f, Talk(tray with { Look = (12, 4), Right = (130, 250) }));
        rig.AddPoses(AI_WAITER_SERVE, 1.8f, tray, tray with { Left = new(-150, 170, Prop.Tray, -14), Lean = 14, Eyes = Eyes.Happy });
        rig.AddPoses(AI_WAITER_WALK, StrideSeconds, Carry(tray));
    }

    static void AddDining(SkeletonData rig)
    {
        // Seated raises the figure by the rig's seat height and hides its shadow. Negative leg
        // angles swing the feet to the left, the way the character faces.
        var sit = Stand with { Seated = true, LeftLeg = -52, RightLeg = -44, Left = (-84, 140), Right = (40, 130) };
        var hungry = sit with { Emote = Emote.Hungry, Mouth = Mouth.Tongue };
        rig.AddPoses(AI_COME_SIT, 2.4f, Breathe(sit));
        // The legs swing against each other: the left goes from -64 to -38 while the right goes
        // from -30 to -56.
        rig.AddPoses(AI_SIT_HUNGRY, 0.9f,
            hungry with { Left = new(-124, 196, Prop.Spoon, 14), LeftLeg = -64, RightLeg = -30, Tilt = -3 },
            hungry with { Left = new(-120, 160, Prop.Spoon, 22), LeftLeg = -38, RightLeg = -56, Tilt = 3 });
        rig.AddPoses(AI_SIT_EAT_HAPPY, 1.25f, Eat(sit with { Emote = Emote.Hearts }, Eyes.Happy, Mouth.Smile));
        rig.AddPoses(AI_SIT_EAT_ANGRY, 0.7f, Eat(sit with { Emote = Emote.Sweat, Brows = Brows.Angry }, Eyes.Squeezed, Mouth.Wobble));
        rig.AddPoses(AI_SIT_FINISH, 1, Rub(sit with { Eyes = Eyes.Happy, Lean = -6 }));
        rig.AddPoses(AI_HUNGRY, 1, Rub(Glum with { Emote = Emote.Hungry, Mouth = Mouth.Wobble }));

        var nibble = Glad with { Left = new(-84, 176, Prop.Cupcake), Mouth = Mouth.Smile };
        rig.AddPoses(EATING, 1.2f,
            nibble, nibble with { Left = new(-30, 206, Prop.Cupcake, -8), Mouth = Mouth.Round, Look = (0, -8), Eyes = Eyes.Open },
            nibble with { Mouth = Mouth.Pout, Stretch = -0.03f }, nibble with { Mouth = Mouth.Tongue, Tilt = -4 });

        var toast = Stand with { Left = new(-132, 200, Prop.Glass), Right = (80, 142) };
        var sip = toast with { Left = new(-96, 236, Prop.Glass, -52), Tilt = -8, Eyes = Eyes.Closed, Mouth = Mouth.Pout };
        // The glass is raised, brought back and then tipped to -52 degrees at the mouth. Sip
        // stands twice so that the drink lasts longer than the other poses.
        rig.AddPoses(AI_WINE, 3, toast, toast with { Left = new(-150, 250, Prop.Glass, 12), Mouth = Mouth.Grin }, toast, sip, sip,
            toast with { Eyes = Eyes.Happy });
    }

    static void AddPastimes(SkeletonData rig)
    {
        var read = Stand with { Left = (-112, 170), Right = (62, 160), Item = new(-24, 150, Prop.Book) };
        // The face goes left and right twice, a little lower the second time, as if following
        // lines, and then looks up from the page.
        rig.AddPoses(AI_BOOK, 3,
            read with { Look = (-12, -10), Tilt = 3 }, read with { Look = (8, -10), Tilt = -2 }, read with { Look = (-12, -12), Tilt = 3 },
            read with { Look = (8, -12), Tilt = -2 }, read with { Look = (0, 2), Eyes = Eyes.Happy, Mouth = Mouth.Grin, Stretch = 0.02f });

        var aim = Stand with { Left = (-112, 236), Right = (-14, 216), Item = new(-66, 250, Prop.Camera), Eyes = Eyes.Wink };
        // The first three poses keep the camera at the eye and differ in lean or emote. The last
        // starts from Glad instead, with the camera lowered from 250 to 166 and the face turned
        // down to it.
        rig.AddPoses(AI_CAMERA, 2,
            aim with { Lean = 4 }, aim with { Lean = -4 }, aim with { Emote = Emote.Sparkle, Stretch = 0.03f },
            Glad with { Left = (-100, 160), Right = (10, 154), Item = new(-46, 166, Prop.Camera), Look = (-4, -8) });

        var cards = Stand with { Left = new(-90, 160, Prop.Cards, 10), Look = (-10, -8), Mouth = Mouth.Smirk };
        rig.AddPoses(AI_CARDS_PICK, 1.6f, cards with { Right = (-30, 200), Tilt = 4 }, cards with { Right = (0, 190), Tilt = -3 });
        rig.AddPoses(AI_CARDS_PLAY, 1.2f, cards, cards with { Left = new(-150, 170, Prop.Cards, 70), Lean = 8, Mouth = Mouth.Grin });

        var chat = Stand with { Emote = Emote.Chat, Right = (80, 142) };
        rig.AddPoses(AI_CHATTING, 1.3f, Talk(chat));
        rig.AddPoses(AI_CHATTING_ANGRY, 0.7f, Talk(Cross with { Lean = 6 }));
        rig.AddPoses(AI_WAVE, 0.6f, Wave(Stand with { Mouth = Mouth.Grin, Brows = Brows.Raised }));
        rig.AddPoses(AI_JUMP, 0.8f, Jump(ArmsUp(Glad)));

        var groove = Glad with { Emote = Emote.Note };
        var dip = groove with { Left = (-130, 190), Right = (130, 190), Stretch = -0.06f };
        // Dip stands between the two leaps and again after the second, so each lift of 14 rises
        // from a squashed pose and lands in one, also where the loop starts over.
        rig.AddPoses(AI_DANCE, 1,
            groove with { Left = (-150, 275), Right = (110, 150), Lean = -7, Tilt = -5, Step = -16, Lift = 14, RightLeg = 26 }, dip,
            groove with { Left = (-110, 150), Right = (150, 275), Lean = 7, Tilt = 5, Step = 16, Lift = 14, LeftLeg = -26 }, dip);

        var reach = ArmsUp(Stand) with { Eyes = Eyes.Closed, Mouth = Mouth.Round, Stretch = 0.06f, Look = (0, 8) };
        // Reach comes first without a lean and then bends by 11 to either side, so the arms are up
        // before the body moves sideways.
        rig.AddPoses(AI_STRETCH, 3.2f, Stand, reach, reach with { Lean = 11, Tilt = 5 }, reach with { Lean = -11, Tilt = -5 },
            Stand with { Eyes = Eyes.Happy, Stretch = -0.03f });

        var showOff = Glad with { Left = (-150, 180), Right = (150, 180), Emote = Emote.Sparkle };
        // Spin is 1 in the third pose alone, so the figure turns round on the way into the leap
        // and back on the way out. The squashed poses beside it serve as take-off and landing.
        rig.AddPoses(AI_CHANGE_BODY, 2.4f,
            showOff, showOff with { Stretch = -0.06f }, showOff with { Spin = 1, Lift = 50 }, showOff with { Stretch = -0.05f },
            showOff with { Eyes = Eyes.Wink, Tilt = -5 }, showOff with { Eyes = Eyes.Open, Look = (-8, -10), Tilt = 4 },
            showOff with { Eyes = Eyes.Open, Look = (12, -10), Tilt = -4 }, showOff);
    }

    static CharacterPose ArmsUp(CharacterPose pose) => pose with { Left = (-146, 276), Right = (146, 276) };

    /// <summary>
    /// Adds to the pose's own values, so a slump or a tilt is kept: a Tilt of 5 moves between 5 and
    /// 3.5. Hands, props and legs stay as given, which also suits seated and loaded figures.
    /// </summary>
    static CharacterPose[] Breathe(CharacterPose pose) => [pose, pose with { Stretch = pose.Stretch + 0.02f, Tilt = pose.Tilt - 1.5f }];

    /// <summary>
    /// Lean and Tilt swing by 3 either side of the pose's own values; a Tilt of -5 goes from -2 to
    /// -8. Stretch is different: the second pose sets it to 0.015 whatever it was.
    /// </summary>
    static CharacterPose[] Sway(CharacterPose pose) =>
    [
        pose with { Lean = pose.Lean + 3, Tilt = pose.Tilt + 3 },
        pose with { Lean = pose.Lean - 3, Tilt = pose.Tilt - 3, Stretch = 0.015f },
    ];

    /// <summary>
    /// Shifts the whole figure by 3 units to either side, replacing any Step of the pose. It looks
    /// like shaking only with a short length, such as the 0.16 seconds of FEAR.
    /// </summary>
    static CharacterPose[] Tremble(CharacterPose pose) => [pose with { Step = -3 }, pose with { Step = 3, Tilt = pose.Tilt + 1 }];

    /// <summary>
    /// Overwrites Stretch in both poses and Lift in the second, but keeps hands, lean and face.
    /// </summary>
    static CharacterPose[] Bounce(CharacterPose pose) => [pose with { Stretch = -0.04f }, pose with { Stretch = 0.03f, Lift = 12 }];

    /// <summary>
    /// Crouch, rise, peak, fall and landing. The rig shrinks the shadow by Lift / 300, so at the
    /// peak of 84 it loses 28 percent. Hands are untouched, which lets a carried box jump along;
    /// the legs are spread at the peak only.
    /// </summary>
    static CharacterPose[] Jump(CharacterPose pose) =>
    [
        pose with { Stretch = -0.1f }, pose with { Lift = 56, Stretch = 0.07f }, pose with { Lift = 84, LeftLeg = -24, RightLeg = 24 },
        pose with { Lift = 44, Stretch = 0.03f }, pose with { Stretch = -0.04f },
    ];

    /// <summary>
    /// Moves the legs and never the hands, so props stay where the pose holds them. Passing is used
    /// twice in one loop, each time lifting the body by 14 between the two wide positions.
    /// </summary>
    static CharacterPose[] Carry(CharacterPose pose)
    {
        var passing = pose with { Lift = 14, Stretch = 0.02f };
        return [pose with { LeftLeg = -28, RightLeg = 28, Tilt = pose.Tilt + 2 }, passing, pose with { LeftLeg = 28, RightLeg = -32 },
            passing];
    }

    static CharacterPose[] Walk(CharacterPose pose)
    {
        var steps = Carry(pose with { Lean = pose.Lean + 2 });
        // Carry returns its wide poses at 0 and 2, and only these get swinging arms; the passing
        // poses between them keep the caller's hands. The pairs carry no prop, so a loaded
        // character needs Carry itself.
        steps[0] = steps[0] with { Left = (-62, 118), Right = (20, 128) };
        steps[2] = steps[2] with { Left = (-126, 146), Right = (122, 138) };
        return steps;
    }

    /// <summary>
    /// Replaces the left hand and the lean but shifts the tilt: Glum's Tilt of 5 becomes 2 and then
    /// -1, and its Lean of 4 is lost.
    /// </summary>
    static CharacterPose[] Wave(CharacterPose pose) =>
    [
        pose with { Left = (-160, 236), Tilt = pose.Tilt - 3, Lean = -2 },
        pose with { Left = (-122, 290), Tilt = pose.Tilt - 6, Lean = -3 },
    ];

    static CharacterPose[] Rub(CharacterPose pose) =>
        [pose with { Left = (-56, 140), Right = (4, 160) }, pose with { Left = (-60, 134), Right = (24, 132), Stretch = 0.02f }];

    /// <summary>
    /// Each spoken pose is followed by one that names no mouth, so the mouth falls back to the
    /// caller's, a smile for a chat or a frown for a quarrel. The left hand gestures throughout, so
    /// whatever it held is dropped.
    /// </summary>
    static CharacterPose[] Talk(CharacterPose pose) =>
    [
        pose with { Left = (-140, 200), Mouth = Mouth.Talk, Tilt = 3 }, pose with { Left = (-128, 176) },
        pose with { Left = (-146, 220), Mouth = Mouth.Grin, Tilt = -3 }, pose with { Left = (-130, 180) },
        pose with { Left = (-124, 170), Mouth = Mouth.Round, Stretch = 0.02f }, pose with { Left = (-126, 174) },
    ];

    /// <summary>
    /// Verdict and chewing appear only in the last two poses; until then the diner keeps the eyes
    /// it came with, and the mouth opens for the raised spoon. The leg angles of -62 and -56 are
    /// small kicks from the seated -52 and -44, so the caller has to pass a sitting pose.
    /// </summary>
    static CharacterPose[] Eat(CharacterPose pose, Eyes verdict, Mouth chewing)
    {
        var meal = pose with { Left = (-126, 160), Item = new(-96, 150, Prop.Bowl) };
        return
        [
            meal with { Right = new(-16, 186, Prop.Spoon, 84), Look = (-8, -10), Lean = 5 },
            meal with { Right = new(36, 250, Prop.Spoon, 62), Mouth = Mouth.Round, Lean = 2 },
            meal with { Right = new(4, 196, Prop.Spoon, 56), Eyes = verdict, Mouth = chewing, Stretch = -0.03f, LeftLeg = -62 },
            meal with { Right = new(0, 190, Prop.Spoon, 66), Eyes = verdict, Mouth = chewing, Tilt = -4, RightLeg = -56 },
        ];
    }
}

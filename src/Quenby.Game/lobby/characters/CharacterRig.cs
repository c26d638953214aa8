/*
 * Defines the bones and slots that all characters share and turns key poses into keys for those
 * bones. Build assembles the skeleton, then lets CharacterSkins and CharacterMotions fill it; the
 * latter calls back into AddPoses for each motion. AddPoses maps pose fields to bones one by one,
 * and KeyArm derives the arm joints from hand positions through Reach. A new field in
 * CharacterPose has no effect until AddPoses keys it.
 */
namespace Quenby;

/// <summary>The one skeleton that every character wears, and the arithmetic that turns key poses into its motions.</summary>
public static class CharacterRig
{
    /// <summary>From the soles to the top of a small hat, in drawing units.</summary>
    public const float Height = 640;

    const float HipHeight = 105;
    const float ShoulderWidth = 58;
    const float ShoulderHeight = 218;
    const float UpperArm = 50;
    const float Forearm = 56;

    /// <summary>Lifts the hips from the floor of a chair's cell onto its seat.</summary>
    const float SeatLift = 20;

    /// <summary>
    /// Static initialisers run in textual order, so a non-constant static field declared below this
    /// one would still be unset while Build runs. Data itself is null until then, which is why the
    /// rig is passed along as an argument.
    /// </summary>
    public static SkeletonData Data { get; } = Build();

    /// <summary>Adds a motion that passes through the poses at an even pace and loops.</summary>
    internal static void AddPoses(this SkeletonData rig, AIAnimationId id, float seconds, params CharacterPose[] poses)
    {
        // The motion is named after the enum member, the same text that
        // BaseSkeletonUnit.SetAnimation makes from an id.
        var motion = rig.AddMotion(id.ToString(), seconds);

        void Key(string bone, Func<CharacterPose, BonePose> key) => motion.Key(bone, [.. poses.Select(key)]);
        void Show(string slot, Func<CharacterPose, string?> attachment) => motion.Show(slot, [.. poses.Select(attachment)]);

        // Scale is a change from the normal size: a Stretch of -0.1 makes the figure 0.06 wider
        // and 0.1 lower, and a Spin of 1 takes 2 from the width, leaving -1, the mirror image.
        Key("Figure", pose => new BonePose(
            new Vector2(pose.Step, pose.Lift + (pose.Seated ? SeatLift : 0)), 0,
            new Vector2(-pose.Stretch * 0.6f - pose.Spin * 2, pose.Stretch)));
        // Not a child of Figure, so it takes over Step but stays on the ground when the figure
        // lifts.
        Key("Shadow", pose => new BonePose(new Vector2(pose.Step, 0), 0, new Vector2(-pose.Lift / 300)));
        Key("Body", pose => new BonePose(Angle: pose.Lean));
        // Looking down lowers the head as well, by 0.7 of the way; looking up moves the face
        // alone.
        Key("Head", pose => new BonePose(new Vector2(0, Math.Min(0, pose.Look.Y) * 0.7f), pose.Tilt));
        Key("Face", pose => new BonePose(new Vector2(pose.Look.X, pose.Look.Y)));
        // Cancels lean and tilt to keep the tuft upright, then lets it swing with height, 21
        // degrees at a Lift of 84.
        Key("Tuft", pose => new BonePose(Angle: -(pose.Lean + pose.Tilt) + pose.Lift * 0.25f));
        Key("LeftLeg", pose => new BonePose(Angle: pose.LeftLeg));
        Key("RightLeg", pose => new BonePose(Angle: pose.RightLeg));
        Key("Item", pose => new BonePose(new Vector2(pose.Item.X, pose.Item.Y), pose.Item.Angle));
        KeyArm(motion, "Left", -1, [.. poses.Select(pose => pose.Left)]);
        KeyArm(motion, "Right", 1, [.. poses.Select(pose => pose.Right)]);
        motion.Scale("Emote", 0.92f, 1.1f).Turn("Emote", -6, 6);

        Show("Shadow", pose => pose.Seated ? null : "Shadow");
        Show("Item", pose => Attachment(pose.Item.Prop));
        // Just one of the two eye slots is filled for each pose. The Eyes bone is squashed by the
        // ambient blink, whereas SteadyEyes sits on Face and is spared.
        Show("Eyes", pose => Blinks(pose.Eyes) ? Attachment(pose.Eyes) : null);
        Show("SteadyEyes", pose => Blinks(pose.Eyes) ? null : Attachment(pose.Eyes));
        Show("Brows", pose => Attachment(pose.Brows));
        Show("Mouth", pose => Attachment(pose.Mouth));
        Show("Emote", pose => Attachment(pose.Emote));
    }

    /// <summary>"Eyes_Happy" for <see cref="Eyes.Happy"/>; nothing for a value called None.</summary>
    internal static string? Attachment<T>(T value) where T : struct, Enum =>
        value.ToString() == "None" ? null : $"{typeof(T).Name}_{value}";

    static bool Blinks(Eyes eyes) => eyes is Eyes.Open or Eyes.Up or Eyes.Half or Eyes.Teary;

    static SkeletonData Build()
    {
        // Item hangs from Body but is moved down by the hip height, so its coordinates start
        // between the feet, like a hand's, and still lean with the body. Both legs name one
        // attachment, as do both arms, so a skin gives a single sprite for each pair.
        var rig = new SkeletonData(Height)
            .Bone("Shadow").Bone("Figure")
            .Bone("LeftLeg", "Figure", -32, 100).Bone("RightLeg", "Figure", 32, 100)
            .Bone("Body", "Figure", 0, HipHeight).Bone("Tail", "Body", 66, 15).Bone("Item", "Body", 0, -HipHeight)
            .Bone("Head", "Body", 0, 140).Bone("Tuft", "Head", 132, 230).Bone("Emote", "Head", -196, 270)
            .Bone("Face", "Head", -22, 100).Bone("Eyes", "Face").Bone("Mouth", "Face", -2, -58);
        AddArm(rig, "Left", -1);
        AddArm(rig, "Right", 1);

        rig.Slot("Shadow", "Shadow", "Shadow").Slot("Tail", "Tail", "Tail").Slot("Tuft", "Tuft", "Tuft")
            .Slot("BackHair", "Head", "BackHair")
            .Slot("LeftLeg", "LeftLeg", "Leg").Slot("RightLeg", "RightLeg", "Leg").Slot("LeftArm", "LeftArm", "Arm")
            .Slot("Body", "Body", "Body").Slot("Head", "Head", "Head")
            .Slot("Eyes", "Eyes", Attachment(Eyes.Open)).Slot("SteadyEyes", "Face").Slot("Mouth", "Mouth", Attachment(Mouth.Smile))
            .Slot("Brows", "Face", Attachment(Brows.Calm)).Slot("Hair", "Head", "Hair")
            .Slot("LeftForearm", "LeftForearm", "Forearm").Slot("RightArm", "RightArm", "Arm")
            .Slot("RightForearm", "RightForearm", "Forearm")
            .Slot("Item", "Item").Slot("LeftGrip", "LeftGrip").Slot("LeftHand", "LeftHand", "Hand")
            .Slot("RightGrip", "RightGrip").Slot("RightHand", "RightHand", "Hand").Slot("Emote", "Emote");

        rig.Ambient = BlinkAndSway(rig);
        CharacterSkins.AddTo(rig);
        CharacterMotions.AddTo(rig);
        return rig;
    }

    static void AddArm(SkeletonData rig, string side, float sign) => rig
        .Bone(side + "Arm", "Body", sign * ShoulderWidth, ShoulderHeight - HipHeight)
        .Bone(side + "Forearm", side + "Arm", 0, -UpperArm)
        .Bone(side + "Hand", side + "Forearm", 0, -Forearm)
        .Bone(side + "Grip", side + "Hand");

    static Motion BlinkAndSway(SkeletonData rig)
    {
        // Of 40 keys over 3.8 seconds only the last closes the lids, so the blink takes about a
        // tenth of a second and the eyes rest open otherwise.
        var lids = new BonePose[40];
        lids[^1] = new BonePose(new Vector2(0, -10), 0, new Vector2(0.04f, -0.86f));
        return new Motion(rig, "Ambient", 3.8f).Key("Eyes", lids).Turn("Tail", -7, 7, -7, 7).Turn("Tuft", -3, 4, -3, 4);
    }

    static void KeyArm(Motion motion, string side, float sign, Hand[] hands)
    {
        var joints = Array.ConvertAll(hands, hand => Reach(hand, sign));
        // Grip inherits the turns of both joints, so they are subtracted to leave the prop at the
        // hand's own angle: with 32, -24 and a wanted 10, the grip turns by 2.
        motion.Turn(side + "Arm", [.. joints.Select(joint => joint.Shoulder)])
            .Turn(side + "Forearm", [.. joints.Select(joint => joint.Elbow)])
            .Turn(side + "Grip", [.. joints.Select((joint, i) => hands[i].Angle - joint.Shoulder - joint.Elbow)])
            .Show(side + "Grip", [.. hands.Select(hand => Attachment(hand.Prop))]);
    }

    /// <summary>
    /// The joint angles that bring a hand to its place: the elbow points outwards below the shoulder, downwards when the arm is held
    /// out.
    /// </summary>
    static (float Shoulder, float Elbow) Reach(Hand hand, float sign)
    {
        var target = new Vector2(hand.X - sign * ShoulderWidth, hand.Y - ShoulderHeight);
        // Keeps the distance between 7 and 105.99, where a triangle with sides 50 and 56 exists. A
        // hand placed further away stops short in the same direction.
        var length = Math.Clamp(target.Length(), Forearm - UpperArm + 1, UpperArm + Forearm - 0.01f);
        // Measured from straight down, positive to the right. For the default right hand (92, 120)
        // the target is (34, -98), about 19 degrees and 104 units away; bend is 1, so the shoulder
        // turns by about 32 and the elbow by -24.
        var direction = float.RadiansToDegrees(MathF.Atan2(target.X, -target.Y));
        var bend = Math.Abs(direction) < 50 ? sign : -Math.Sign(direction);
        return (direction + bend * Corner(UpperArm, length, Forearm), -bend * (180 - Corner(UpperArm, Forearm, length)));
    }

    /// <summary>The angle of a triangle between the sides a and b.</summary>
    static float Corner(float a, float b, float opposite) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1)));
}

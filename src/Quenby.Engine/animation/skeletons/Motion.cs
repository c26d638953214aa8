namespace Quenby.Engine;

/// <summary>How far a bone is from rest. The default value is rest itself; angles are degrees, anticlockwise.</summary>
public readonly record struct BonePose(Vector2 Shift = default, float Angle = 0, Vector2 Growth = default)
{
    public static BonePose operator +(BonePose a, BonePose b) => new(a.Shift + b.Shift, a.Angle + b.Angle, a.Growth + b.Growth);

    public static BonePose operator *(BonePose pose, float factor) => new(pose.Shift * factor, pose.Angle * factor, pose.Growth * factor);

    public Matrix3x2 ToMatrix(Vector2 restPosition) =>
        Matrix3x2.CreateScale(Vector2.One + Growth)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle))
        * Matrix3x2.CreateTranslation(restPosition + Shift);
}

/// <summary>A named animation of a skeleton. Keys are spread evenly over the duration, and the last leads back to the first.</summary>
public sealed class Motion(SkeletonData data, string name, float duration)
{
    readonly List<(int Bone, BonePose[] Keys)> boneKeys = [];
    readonly List<(int Slot, string?[] Keys)> slotKeys = [];
    readonly List<(float Time, string Name)> events = [];

    public string Name { get; } = name;
    public float Duration { get; } = duration;

    internal List<(float Time, string Name)> Events => events;

    /// <summary>Keys given for one bone in several calls add up.</summary>
    public Motion Key(string bone, params BonePose[] keys)
    {
        boneKeys.Add((data.BoneIndex(bone), keys));
        return this;
    }

    public Motion Turn(string bone, params float[] degrees) => Key(bone, Array.ConvertAll(degrees, angle => new BonePose(Angle: angle)));

    public Motion Move(string bone, params (float X, float Y)[] shifts) =>
        Key(bone, Array.ConvertAll(shifts, shift => new BonePose(new Vector2(shift.X, shift.Y))));

    public Motion Scale(string bone, params float[] scales) =>
        Key(bone, Array.ConvertAll(scales, scale => new BonePose(Growth: new Vector2(scale - 1))));

    /// <summary>Each attachment shows from half a key before its time to half a key after; null empties the slot.</summary>
    public Motion Show(string slot, params string?[] attachments)
    {
        slotKeys.Add((data.SlotIndex(slot), attachments));
        return this;
    }

    public Motion Event(float time, string eventName)
    {
        events.Add((time, eventName));
        return this;
    }

    internal void Sample(float time, Span<BonePose> poses, Span<string?> attachments)
    {
        var phase = time / Duration;
        foreach (var (bone, keys) in boneKeys)
            poses[bone] += Blend(keys, phase * keys.Length);
        foreach (var (slot, keys) in slotKeys)
            attachments[slot] = keys[(int)(phase * keys.Length + 0.5f) % keys.Length];
    }

    /// <summary>A Catmull-Rom spline round the keys, held still between two equal ones.</summary>
    static BonePose Blend(BonePose[] keys, float position)
    {
        var (index, count) = ((int)position, keys.Length);
        var (from, to) = (keys[index % count], keys[(index + 1) % count]);
        if (from == to)
            return from;

        var t = position - index;
        var rest = 1 - t;
        return keys[(index + count - 1) % count] * (-0.5f * t * rest * rest)
            + from * (1 + t * t * (1.5f * t - 2.5f))
            + to * (1 + rest * rest * (1.5f * rest - 2.5f))
            + keys[(index + 2) % count] * (-0.5f * rest * t * t);
    }
}

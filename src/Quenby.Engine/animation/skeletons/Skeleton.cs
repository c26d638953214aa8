namespace Quenby.Engine;

/// <summary>One figure made from <see cref="SkeletonData"/>: its skin, its tracks, and the pose they add up to.</summary>
public sealed class Skeleton
{
    readonly List<MotionTrack> tracks = [];
    readonly MotionTrack ambient;
    readonly BonePose[] poses;
    readonly Matrix3x2[] matrices;
    readonly string?[] attachments;
    readonly string?[] shownAttachments;
    readonly Sprite?[] shownSprites;
    IReadOnlyDictionary<string, string>? skin;
    bool stale = true;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        poses = new BonePose[data.Bones.Count];
        matrices = new Matrix3x2[data.Bones.Count];
        attachments = new string?[data.Slots.Count];
        (shownAttachments, shownSprites) = (new string?[data.Slots.Count], new Sprite?[data.Slots.Count]);
        ambient = new MotionTrack(poses.Length);
        ambient.Play(data.Ambient, loop: true);

        // A crowd must not blink in step.
        ambient.Time = Rng.Cosmetic.Range(0, data.Ambient?.Duration ?? 0);
    }

    public SkeletonData Data { get; }
    public string? SkinName { get; private set; }

    /// <summary>Tracks are made on first use. Their bone movements add up; a higher track's attachments win.</summary>
    public MotionTrack Track(int index = 0)
    {
        while (tracks.Count <= index)
            tracks.Add(new MotionTrack(poses.Length));
        return tracks[index];
    }

    public void SetSkin(string name)
    {
        if (Data.Skins.TryGetValue(name, out var found))
        {
            (skin, SkinName) = (found, name);
            Array.Clear(shownAttachments);
            Array.Clear(shownSprites);
        }
        else
            Log.Error($"The skeleton has no skin \"{name}\".");
    }

    /// <summary>Moves time on. The pose is only worked out when somebody looks at it.</summary>
    public void Advance(float seconds)
    {
        ambient.Advance(seconds);
        for (var i = 0; i < tracks.Count; i++)
            tracks[i].Advance(seconds);
        stale = true;
    }

    /// <summary>From a bone's space to the figure's.</summary>
    public Matrix3x2 BoneMatrix(int bone)
    {
        Pose();
        return matrices[bone];
    }

    /// <summary>The name of the sprite that a slot shows now, if any.</summary>
    public string? SpriteName(int slot)
    {
        Pose();
        return attachments[slot] is { } attachment
            ? skin?.GetValueOrDefault(attachment) ?? Data.SharedSkin.GetValueOrDefault(attachment)
            : null;
    }

    /// <summary>The sprite that a slot shows now, if any. It is looked up again only when the slot's attachment changes.</summary>
    public Sprite? SpriteAt(int slot)
    {
        Pose();
        if (!ReferenceEquals(attachments[slot], shownAttachments[slot]))
        {
            shownAttachments[slot] = attachments[slot];
            shownSprites[slot] = SpriteName(slot) is { } name ? Sprites.Get(name) : null;
        }
        return shownSprites[slot];
    }

    void Pose()
    {
        if (!stale)
            return;

        stale = false;
        Array.Clear(poses);
        for (var i = 0; i < attachments.Length; i++)
            attachments[i] = Data.Slots[i].Attachment;
        foreach (var track in tracks)
            track.Apply(poses, attachments);
        ambient.Apply(poses, attachments);

        for (var i = 0; i < matrices.Length; i++)
        {
            var bone = Data.Bones[i];
            var local = poses[i].ToMatrix(bone.Position);
            matrices[i] = bone.Parent < 0 ? local : local * matrices[bone.Parent];
        }
    }
}

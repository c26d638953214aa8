namespace Quenby.Engine;

/// <summary>A joint at rest, placed relative to its parent (-1 for none) in drawing units, y up.</summary>
public readonly record struct Bone(string Name, int Parent, Vector2 Position);

/// <summary>A place on a bone that shows one attachment at a time. The skin decides which sprite an attachment is.</summary>
public readonly record struct Slot(string Name, int Bone, string? Attachment);

/// <summary>A cut-out figure shared by all its instances: bones, slots from back to front, skins and motions.</summary>
public sealed class SkeletonData(float height)
{
    readonly List<Bone> bones = [];
    readonly List<Slot> slots = [];
    readonly List<Motion> motions = [];
    readonly Dictionary<string, IReadOnlyDictionary<string, string>> skins = [];

    /// <summary>From the origin to the top of the figure, in drawing units.</summary>
    public float Height { get; } = height;

    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;
    public IReadOnlyList<Motion> Motions => motions;
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Skins => skins;

    /// <summary>Sprites by attachment, for whatever the chosen skin leaves out.</summary>
    public Dictionary<string, string> SharedSkin { get; } = [];

    /// <summary>Loops on top of whatever else plays: blinking, a swaying tail.</summary>
    public Motion? Ambient { get; set; }

    /// <summary>Parents come before their children.</summary>
    public SkeletonData Bone(string name, string? parent = null, float x = 0, float y = 0)
    {
        bones.Add(new Bone(name, parent == null ? -1 : BoneIndex(parent), new Vector2(x, y)));
        return this;
    }

    public SkeletonData Slot(string name, string bone, string? attachment = null)
    {
        slots.Add(new Slot(name, BoneIndex(bone), attachment));
        return this;
    }

    public SkeletonData Skin(string name, IReadOnlyDictionary<string, string> spritesByAttachment)
    {
        skins.Add(name, spritesByAttachment);
        return this;
    }

    /// <summary>Adds an empty motion for the caller to key.</summary>
    public Motion AddMotion(string name, float duration)
    {
        motions.Add(new Motion(this, name, duration));
        return motions[^1];
    }

    public Motion? FindMotion(string name) => motions.Find(motion => motion.Name == name);

    public int BoneIndex(string name) => Found(bones.FindIndex(bone => bone.Name == name), name);

    public int SlotIndex(string name) => Found(slots.FindIndex(slot => slot.Name == name), name);

    static int Found(int index, string name) => index >= 0 ? index : throw new ArgumentException($"The skeleton has no part \"{name}\".");
}

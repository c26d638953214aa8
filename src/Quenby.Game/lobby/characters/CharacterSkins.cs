/*
 * Fills the rig with the sprite names for each look, as dictionaries from attachment to sprite.
 * AddTo first puts the shadow, faces, emotes and props into the shared skin, then registers the
 * separate skins, which Person and Woman compose from a look, a skin tone, sleeves and legs. The
 * keys must match the attachment names that CharacterRig gives its slots and poses.
 */
namespace Quenby;

/// <summary>Who the character rig can be: the two avatars, the companion, the townsfolk and a chef.</summary>
public static class CharacterSkins
{
    public const string Male = PLAYER_SKELETON_REF.PLAYER_GENERAL_MALE;
    public const string Female = PLAYER_SKELETON_REF.PLAYER_GENERAL_FEMALE;
    public const string Lami = "Lami";

    const string Prefix = "Char_";

    /// <summary>The poses in which the iris shows, and so the eyes' colour.</summary>
    static readonly Eyes[] ColouredEyes = [Eyes.Open, Eyes.Up, Eyes.Half, Eyes.Teary, Eyes.Wink];

    /// <summary>
    /// Wants a real prop: None has no attachment and yields the bare prefix.
    /// </summary>
    internal static string SpriteOf(Prop prop) => Prefix + CharacterRig.Attachment(prop);

    internal static void AddTo(SkeletonData rig)
    {
        rig.SharedSkin["Shadow"] = Prefix + "Shadow";
        Share<Eyes>(rig);
        Share<Brows>(rig);
        Share<Mouth>(rig);
        Share<Emote>(rig);
        Share<Prop>(rig);

        // A later With replaces an earlier entry. Lami's tone would give the head Head_Hoof and
        // her legs Leg_Navy, but both are overridden with her own, while her hands stay Hand_Hoof.
        rig.Skin(Male, Person("Male", "Fair", "White", "Navy"))
            .Skin(Female, Woman("Female", "Fair", "White", "Stocking").With("Tuft", "Female_Tuft"))
            .Skin(Lami, Person("Lami", "Hoof", "Wool", "Navy")
                .With("Head", "Lami_Head").With("Leg", "Lami_Leg").With("Tail", "Lami_Tail").WithEyes(ColouredEyes, "_Violet"))
            .Skin("Customer_Granny", Woman("Granny", "Fair", "Lilac", "Plum"))
            .Skin("Customer_Sailor", Person("Sailor", "Fair", "Navy", "Navy"))
            .Skin("Customer_Kid", Person("Kid", "Brown", "Gold", "Blue"))
            .Skin("Customer_Painter", Woman("Painter", "Tan", "Green", "Stocking"))
            .Skin("Customer_Surfer", Person("Surfer", "Tan", "Teal", "Cream"))
            .Skin("Customer_Florist", Woman("Florist", "Brown", "Orange", "Cream"))
            .Skin("Customer_Tourist", Person("Tourist", "Fair", "Pink", "Cream"))
            .Skin("Customer_Wizard", Person("Wizard", "Tan", "Navy", "Plum"))
            .Skin("Customer_Witch", Woman("Witch", "Fair", "Plum", "Stocking"))
            .Skin("Customer_Herbalist", Woman("Herbalist", "Tan", "Green", "Stocking"))
            .Skin("Customer_Alchemist", Person("Alchemist", "Fair", "Red", "Plum"))
            .Skin("Customer_Skater", Person("Skater", "Fair", "Teal", "Navy"))
            .Skin("Customer_Drummer", Person("Drummer", "Brown", "Orange", "Blue"))
            .Skin("Customer_Poet", Woman("Poet", "Fair", "Navy", "Stocking"))
            .Skin("Customer_Singer", Woman("Singer", "Tan", "Lilac", "Cream"))
            .Skin("Chef", Person("Chef", "Tan", "White", "Plum"));
    }

    static void Share<T>(SkeletonData rig) where T : struct, Enum
    {
        // Attachment returns null for None, and OfType drops it. Eyes.Happy is stored as
        // Eyes_Happy with the sprite Char_Eyes_Happy, so a new enum member needs a sprite of that
        // name.
        foreach (var attachment in Enum.GetValues<T>().Select(CharacterRig.Attachment).OfType<string>())
            rig.SharedSkin.With(attachment, attachment);
    }

    /// <summary>
    /// Body and hair are drawn for one look, while the rest is shared by tone or colour: the kid
    /// gets Char_Kid_Body but Char_Head_Brown and Char_Arm_Gold. Every call makes a new dictionary,
    /// so further With calls change this skin alone.
    /// </summary>
    static Dictionary<string, string> Person(string look, string tone, string sleeves, string legs) => new Dictionary<string, string>()
        .With("Body", look + "_Body").With("Hair", look + "_Hair").With("Head", "Head_" + tone).With("Hand", "Hand_" + tone)
        .With("Arm", "Arm_" + sleeves).With("Forearm", "Forearm_" + sleeves).With("Leg", "Leg_" + legs);

    /// <summary>
    /// Adds hair behind the head and lashes for all the eyes, as in Char_Eyes_Open_Lashes, so a new
    /// member of Eyes needs a lashed drawing too.
    /// </summary>
    static Dictionary<string, string> Woman(string look, string tone, string sleeves, string legs) =>
        Person(look, tone, sleeves, legs).With("BackHair", look + "_BackHair").WithEyes(Enum.GetValues<Eyes>(), "_Lashes");

    /// <summary>Gives every one of the poses the eyes drawn for this look, so that no pose falls back to another colour.</summary>
    static Dictionary<string, string> WithEyes(this Dictionary<string, string> skin, Eyes[] poses, string look)
    {
        // Eyes has no member called None, so Attachment always returns a name here.
        foreach (var pose in poses)
            skin.With(CharacterRig.Attachment(pose)!, CharacterRig.Attachment(pose) + look);
        return skin;
    }

    /// <summary>
    /// Changes the dictionary in place and returns it for chaining, which is why Share can ignore
    /// the result. The prefix goes on the sprite and not on the key.
    /// </summary>
    static Dictionary<string, string> With(this Dictionary<string, string> skin, string attachment, string sprite)
    {
        skin[attachment] = Prefix + sprite;
        return skin;
    }
}

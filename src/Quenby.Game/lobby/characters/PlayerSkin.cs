namespace Quenby;

/// <summary>The skin that the player's character wears.</summary>
public static class PlayerSkin
{
    public static string Current => Of(PlayerDataInfo.PlayerGender);

    public static string Of(Gender gender) => gender == Gender.FEMALE ? CharacterSkins.Female : CharacterSkins.Male;
}

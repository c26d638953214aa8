namespace Quenby;

/// <summary>What a colour says: green goes on, gold claims or costs, blue is neutral, red closes, grey is locked.</summary>
public enum Hue { Green, Gold, Blue, Red, Grey, Purple, Cream }

/// <summary>The colours of the game's windows.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x5A2E1A);
    public static readonly Color Wood = Color.Hex(0xA8642E);
    public static readonly Color Cream = Color.Hex(0xFFEDCF);
    public static readonly Color Red = Color.Hex(0xE03C47);
    public static readonly Color Green = Color.Hex(0x3FAE2F);
    public static readonly Color Gold = Color.Hex(0xFFB81C);
    public static readonly Color Blue = Color.Hex(0x2E9BE0);
    public static readonly Color Plum = Color.Hex(0x5D4A75);
    public static readonly Color Dim = Color.Hex(0x24120C, 0.66f);

    /// <summary>The dark tone that outlines things of this hue and the text on them.</summary>
    public static Color Outline(this Hue hue) => Color.Hex(hue switch
    {
        Hue.Green => 0x236F1F,
        Hue.Gold => 0x9A5D05,
        Hue.Blue => 0x165C98,
        Hue.Red => 0x7D1622,
        Hue.Grey => 0x6A625D,
        Hue.Purple => 0x4D2A8C,
        _ => 0x5A2E1Au,
    });
}

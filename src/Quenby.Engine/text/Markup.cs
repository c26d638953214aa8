using System.Text;

namespace Quenby.Engine;

/// <summary>A character with the look that the tags around it give. <c>Index</c> is its place in the source text.</summary>
readonly record struct Letter(Rune Character, Glyph Glyph, int Index, bool Bold, bool Italic, Color? Color)
{
    const float Tracking = 0.012f;
    const float BoldTracking = 0.035f;

    public bool IsLineFeed => Character.Value == '\n';
    public bool IsSpace => Character.Value is ' ' or '\u3000' or '\n';

    /// <summary>In ems.</summary>
    public float Advance => IsLineFeed ? 0 : Glyph.Advance + (Bold ? BoldTracking : Tracking);
}

/// <summary>Reads b, i and color tags. Each kind is counted apart, so they may close in any order; anything else is plain text.</summary>
static class Markup
{
    const string ColorTag = "color=";

    static readonly Stack<Color> colors = [];

    public static void Read(string text, bool obeyTags, List<Letter> letters)
    {
        letters.Clear();
        colors.Clear();
        int bold = 0, italic = 0;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (obeyTags && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && TryApply(rest[1..end], ref bold, ref italic))
            {
                index += end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var character, out var length);
            if (character.Value == '\n' || !Rune.IsControl(character))
                letters.Add(new Letter(character, Fonts.Get(Shown(character)), index, bold > 0, italic > 0, colors.Count > 0 ? colors.Peek() : null));
            index += length;
        }
    }

    static Rune Shown(Rune character) => character.Value is '\n' or '\u00A0' or '\u202F' ? new Rune(' ') : character;

    static bool TryApply(ReadOnlySpan<char> tag, ref int bold, ref int italic)
    {
        if (tag is "b" or "/b")
            bold = Math.Max(0, bold + (tag is "b" ? 1 : -1));
        else if (tag is "i" or "/i")
            italic = Math.Max(0, italic + (tag is "i" ? 1 : -1));
        else if (tag is "/color")
            colors.TryPop(out _);
        else if (tag.StartsWith(ColorTag) && ParseColor(tag[ColorTag.Length..].Trim('"')) is { } color)
            colors.Push(color);
        else
            return false;
        return true;
    }

    static Color? ParseColor(ReadOnlySpan<char> text) => text switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Hex(0xE8443A),
        "green" => Color.Hex(0x4CAF2E),
        "yellow" => Color.Hex(0xFFE14D),
        _ => Color.TryParse(text, out var color) ? color : null,
    };
}

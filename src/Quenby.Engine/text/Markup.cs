using System.Globalization;
using System.Text;

namespace Quenby.Engine;

/// <summary>A character with the look that the tags around it give. <c>Index</c> is its place in the source text.</summary>
readonly record struct Letter(Rune Character, Glyph Glyph, int Index, bool Bold, bool Italic, Color? Color)
{
    const float Tracking = 0.012f;
    const float BoldTracking = 0.035f;

    /// <summary>Whether a line may begin with this letter, worked out once for the whole text.</summary>
    public BreakChance BreakBefore { get; init; }

    public bool IsLineFeed => Character.Value == '\n';
    public bool IsSpace => Character.Value is ' ' or '\u3000' or '\n';

    /// <summary>A mark such as a zero-width space or a word joiner: it only tells lines where to break.</summary>
    public bool IsInvisible => Rune.GetUnicodeCategory(Character) == UnicodeCategory.Format;

    public bool IsInked => !IsSpace && !IsInvisible;

    public bool IsEastAsian => IsEastAsianCharacter(Character);

    /// <summary>In ems.</summary>
    public float Advance => IsLineFeed || IsInvisible ? 0 : Glyph.Advance + (Bold ? BoldTracking : Tracking);

    /// <summary>Chinese characters, kana, their punctuation and full-width forms.</summary>
    public static bool IsEastAsianCharacter(Rune character) =>
        character.Value is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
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
                letters.Add(Styled(character, index, bold > 0, italic > 0));
            index += length;
        }
    }

    // Chinese and Japanese faces have no italic, and slanting their characters only makes them look broken: they stand out by weight.
    static Letter Styled(Rune character, int index, bool bold, bool italic)
    {
        var upright = italic && Letter.IsEastAsianCharacter(character);
        return new Letter(character, Fonts.Get(Shown(character)), index, bold || upright, italic && !upright, colors.Count > 0 ? colors.Peek() : null);
    }

    static Rune Shown(Rune character) =>
        character.Value is '\n' or '\u00A0' or '\u202F' || Rune.GetUnicodeCategory(character) == UnicodeCategory.Format ? new Rune(' ') : character;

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

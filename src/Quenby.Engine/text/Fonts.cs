using System.Text;
using SkiaSharp;

namespace Quenby.Engine;

/// <summary>One character of one typeface, measured in ems.</summary>
sealed class Glyph(SKFont font, ushort id)
{
    public float Advance { get; } = font.GetGlyphWidths([id])[0] / Fonts.EmUnits;

    /// <summary>The outline at <see cref="Fonts.EmUnits"/> to the em, around the pen on the baseline.</summary>
    public SKPath Outline => field ??= font.GetGlyphPath(id) ?? new SKPath();
}

/// <summary>Finds each character in the first installed typeface that has it.</summary>
static class Fonts
{
    public const float EmUnits = 256;

    static readonly string[] RoundedFamilies = ["Quicksand", "Nunito", "Varela Round", "Arial Rounded MT Bold", "Segoe UI", "DejaVu Sans"];
    static readonly List<SKFont> fonts = [Open(MainTypeface())];
    static readonly Dictionary<Rune, Glyph> glyphs = [];

    public static Glyph Get(Rune character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
        {
            var font = FontWith(character.Value);
            glyphs[character] = glyph = new Glyph(font, font.GetGlyph(character.Value));
        }
        return glyph;
    }

    static SKFont FontWith(int codePoint)
    {
        if (fonts.Find(font => font.ContainsGlyph(codePoint)) is { } known)
            return known;

        // Not bold: the strokes of Chinese characters would run together once thickened.
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, null, codePoint) is not { } fallback)
            return fonts[0];
        fonts.Add(Open(fallback));
        return fonts[^1];
    }

    static SKTypeface MainTypeface() => RoundedFamilies
        .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
        .FirstOrDefault(typeface => typeface is not null) ?? SKTypeface.Default;

    static SKFont Open(SKTypeface typeface) => new(typeface, EmUnits) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}

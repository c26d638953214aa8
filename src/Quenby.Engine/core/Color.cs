/*
 * Carries colours as four floats that stay unmultiplied and unclamped through parsing, blending
 * and tinting. Only Pack, at the end, multiplies by alpha and squeezes each channel into a byte.
 * Until then a channel may pass outside 0 to 1.
 */
using System.Globalization;

namespace Quenby.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    /// <summary>
    /// Writable, so one channel can be set alone. A default(Color) skips the constructor, so its
    /// alpha is 0 and not 1.
    /// </summary>
    public float r = r, g = g, b = b, a = a;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Grey(float level) => new(level, level, level);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        var valid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value) && text.Length is 6 or 8;
        // Eight digits hold alpha in the lowest byte, so shifting by 8 leaves RRGGBB: "#FF000080"
        // is red with alpha 128/255.
        color = !valid ? White : text.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return valid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.r, to.r, t), float.Lerp(from.g, to.g, t), float.Lerp(from.b, to.b, t), float.Lerp(from.a, to.a, t));

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Premultiplied, red in the lowest byte. Without its alpha a premultiplied colour adds light.</summary>
    public readonly uint Pack(bool additive = false) =>
        Byte(r * a) | Byte(g * a) << 8 | Byte(b * a) << 16 | (additive ? 0 : Byte(a) << 24);

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

/*
 * Quantities become text in two steps: SuffixChecker decides whether a number is divided by a
 * power of a thousand and which suffix it gets, then Format writes the result with two decimals or
 * none. The FormatQuantity overloads write in the player's culture and
 * FormatQuantityWithoutCulture in the invariant one. Reward texts parse their quantity strings as
 * invariant integers before taking the same path, or TimerHelper's for durations. The rich text
 * methods only wrap a string in tags.
 */
using System.Globalization;

namespace Quenby;

/// <summary>Turns quantities into the short texts on buttons, counters and reward lines.</summary>
public static class DisplayHelper
{
    public const string THOUSAND_SUFFIX = "K", MILLION_SUFFIX = "M", BILLION_SUFFIX = "B", TRILLION_SUFFIX = "T";

    const double thousand = 1e3, million = 1e6, billion = 1e9, trillion = 1e12;
    const int quantityCharacterLimit = 13;

    public enum RICH_TEXT_TYPE { NONE, BOLD, ITALICS, BOLD_ITALICS }

    public readonly record struct SuffixedInformation(double value, string suffix, bool hasDecimalPlaces);

    /// <summary>Shortens a number whose full text would be too long.</summary>
    public static SuffixedInformation SuffixChecker(
        double value, bool checkForDecimal = false, bool onlyFormatK = false, bool addSeparator = true, bool addSpaceBeforeSuffix = true)
    {
        // The length includes separators and sign: 1,234,567,890 has 13 characters and stays
        // whole, while 12,345,678,901 has 14 and is shortened.
        if (value.ToString(addSeparator ? "n0" : "g", Localization.Culture).Length <= quantityCharacterLimit)
            return new SuffixedInformation(value, "", false);

        // Larger powers must come first, as the first match wins; onlyFormatK leaves the thousand
        // as the sole divisor.
        var (power, suffix) = value switch
        {
            >= trillion when !onlyFormatK => (trillion, TRILLION_SUFFIX),
            >= billion when !onlyFormatK => (billion, BILLION_SUFFIX),
            >= million when !onlyFormatK => (million, MILLION_SUFFIX),
            >= thousand => (thousand, THOUSAND_SUFFIX),
            _ => (1, ""),
        };
        value /= power;
        var hasDecimals = checkForDecimal && !double.IsInteger(value);
        // Decimals are cut, not rounded, so a positive amount is not overstated: 12.345678901
        // becomes 12.34.
        return new SuffixedInformation(
            hasDecimals ? Math.Floor(value * 100) / 100 : value, addSpaceBeforeSuffix && suffix != "" ? " " + suffix : suffix, hasDecimals);
    }

    /// <summary>The number grouped as the player's language groups it.</summary>
    public static string FormatQuantity(double number) => Format(number, Localization.Culture);

    public static void FormatQuantity(Label text, double number) => text.Text = FormatQuantity(number);

    /// <summary>Runs the label's number from one value to another.</summary>
    public static Tween TweenQuantity(Label text, double startValue, double endValue, float duration, bool addSeparator = true)
    {
        var start = SuffixChecker(startValue, onlyFormatK: true, addSeparator: addSeparator);
        // An end of 12,345,678,901 counts to "12,345,679 K", since larger suffixes are turned off.
        var end = SuffixChecker(endValue, onlyFormatK: true, addSeparator: addSeparator);
        return Tween.Value(start.value, end.value, duration, value => text.Text = value.ToString("n0", Localization.Culture) + end.suffix).Of(text);
    }

    public static void FormatRichText(Label text, RICH_TEXT_TYPE textType, string value, Color textColor = default, bool ifSetTextColor = false) =>
        text.Text = GetFormattedRichText(textType, value, textColor, ifSetTextColor);

    public static string FormatQuantityWithoutCulture(double number) => Format(number, CultureInfo.InvariantCulture);

    public static string GetFormattedRichText(RICH_TEXT_TYPE textType, string value, Color textColor = default, bool ifSetTextColor = false)
    {
        // The colour tag goes on before the style tags and so lies inside them; textColor is
        // ignored unless the flag is set.
        if (ifSetTextColor)
            value = $"<color=#{ToHexString(textColor)}>{value}</color>";
        return textType switch
        {
            RICH_TEXT_TYPE.BOLD => $"<b>{value}</b>",
            RICH_TEXT_TYPE.ITALICS => $"<i>{value}</i>",
            RICH_TEXT_TYPE.BOLD_ITALICS => $"<b><i>{value}</b></i>",
            _ => value,
        };
    }

    /// <summary>
    /// Eight upper-case digits with alpha last: channels 1, 0.5, 0, 1 give FF7F00FF.
    /// </summary>
    public static string ToHexString(Color color) => Convert.ToHexString([Byte(color.r), Byte(color.g), Byte(color.b), Byte(color.a)]);

    /// <summary>
    /// Needs at least one character, because the first is read by index.
    /// </summary>
    public static string CapitaliseFirstLetterAndLowerRest(string originalString) =>
        char.ToUpperInvariant(originalString[0]) + originalString[1..].ToLowerInvariant();

    /// <summary>
    /// A TIME_BASED quantity is in seconds, and autoFormat overrides HOUR_MINUTE by length, so "45"
    /// reads as seconds and "5400" as 1 hour 30 minutes. Text that is not a whole number throws.
    /// </summary>
    public static string GetQuantityTextDisplayedByRewardType(RewardType rewardType, string quantity) => rewardType switch
    {
        RewardType.RESTAURANT => "",
        RewardType.TIME_BASED =>
            TimerHelper.FormatText(TimeSpan.FromSeconds(long.Parse(quantity, CultureInfo.InvariantCulture)), TimerHelper.DATE_TIME_TYPE.HOUR_MINUTE, autoFormat: true),
        _ => "x" + FormatQuantity(long.Parse(quantity, CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// Expects a channel from 0 to 1, and drops the fraction.
    /// </summary>
    static byte Byte(float channel) => (byte)(int)(channel * 255);

    static string Format(double number, CultureInfo culture)
    {
        var (value, suffix, hasDecimalPlaces) = SuffixChecker(number, checkForDecimal: true);
        // A shortened number that divides evenly gets no decimals: 12,000,000,000 reads "12 B".
        return value.ToString(hasDecimalPlaces ? "n2" : "n0", culture) + suffix;
    }
}

namespace Quenby.Engine;

/// <summary>The letters from <c>Start</c> up to <c>End</c>, and their width in ems.</summary>
readonly record struct Line(int Start, int End, float Width);

/// <summary>Breaks at spaces and hyphens, and between Chinese or Japanese characters where their punctuation allows.</summary>
static class LineBreaker
{
    const string NeverFirst = ",.!?:;)]%…、。，．！？：；）」』】》〉”’・ー〜～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    const string NeverLast = "([（「『【《〈“‘";

    /// <returns>False when a word had to be cut in two.</returns>
    public static bool Break(List<Letter> letters, float maxWidth, List<Line> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        int start = 0, lastChance = 0;
        var width = 0f;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (i > start && CanBreakBetween(letters[i - 1], letter))
                lastChance = i;

            if (letter.IsLineFeed)
            {
                lines.Add(Trimmed(letters, start, i));
                (start, width) = (i + 1, 0);
            }
            else if (i > start && !letter.IsSpace && width + letter.Advance > maxWidth)
            {
                wordsAreWhole &= lastChance > start;
                var end = lastChance > start ? lastChance : i;
                lines.Add(Trimmed(letters, start, end));
                (start, width, i) = (end, 0, end - 1);
            }
            else
            {
                width += letter.Advance;
            }
        }

        // The last line keeps its closing spaces while they fit, so that a caret can stand after them.
        if (letters.Count > 0)
            lines.Add(width <= maxWidth ? new Line(start, letters.Count, width) : Trimmed(letters, start, letters.Count));
        return wordsAreWhole;
    }

    static Line Trimmed(List<Letter> letters, int start, int end)
    {
        while (end > start && letters[end - 1].IsSpace)
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Advance;
        return new Line(start, end, width);
    }

    static bool CanBreakBetween(in Letter before, in Letter after)
    {
        if (after.IsSpace || IsAmong(after, NeverFirst) || IsAmong(before, NeverLast))
            return false;
        return before.IsSpace || IsAmong(before, "-—") || IsIdeographic(before) || IsIdeographic(after);
    }

    static bool IsAmong(in Letter letter, string characters) => letter.Character.IsBmp && characters.Contains((char)letter.Character.Value);

    static bool IsIdeographic(in Letter letter) =>
        letter.Character.Value is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
}

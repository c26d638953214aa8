using System.Globalization;
using System.Text;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Quenby.Engine;

/// <summary>The letters from <c>Start</c> up to <c>End</c>, and their width in ems.</summary>
readonly record struct Line(int Start, int End, float Width);

/// <summary>How willingly a line begins at a letter.</summary>
enum BreakChance : byte
{
    Never,

    /// <summary>Inside a phrase that the text has marked out: taken only when the phrase is too long for a line.</summary>
    InPhrase,
    Allowed,
}

/// <summary>
/// Breaks Western text at spaces and hyphens, and Chinese or Japanese by the Unicode line-breaking rules with the strict line-start
/// and line-end rules, and keeps a paragraph's last line from holding a lone character or two.
/// A text may mark its phrases with zero-width spaces: it then breaks inside one only when it must. A word joiner forbids a break.
/// A file name, a folder or a web address is one word in any language: it breaks only when it must, and then before a dot or
/// after a slash, never at a hyphen.
/// </summary>
static class LineBreaker
{
    const string NeverFirst = ",.!?:;)]%…”’";
    const int ShortestLastLine = 3;
    const char PhraseMark = '\u200B';
    const int FirstKana = 0x3041, LastHiragana = 0x309F, LastKana = 0x30FF;

    static readonly StringBuilder plain = new();
    static BreakIterator? eastAsian;

    // Loading the rules takes a fifth of a second, so a game that shows no Chinese or Japanese never does.
    static BreakIterator EastAsian => eastAsian ??= BreakIterator.GetLineInstance(new UCultureInfo("@lb=strict"));

    /// <summary>Works out where lines may begin. Call once when the letters change.</summary>
    public static void Mark(List<Letter> letters)
    {
        var anyEastAsian = false;
        foreach (var letter in letters)
            anyEastAsian |= letter.IsEastAsian;
        if (anyEastAsian)
            MarkByRules(letters);
        else
            MarkAtSpacesAndHyphens(letters);
        KeepNamesWhole(letters);
    }

    /// <returns>False when a phrase or a word had to be cut in two.</returns>
    public static bool Break(List<Letter> letters, float maxWidth, List<Line> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        int start = 0, paragraph = 0, lastChance = 0, lastInPhrase = 0;
        var width = 0f;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (i > start && letter.BreakBefore == BreakChance.Allowed)
                lastChance = i;
            else if (i > start && letter.BreakBefore == BreakChance.InPhrase)
                lastInPhrase = i;

            if (letter.IsLineFeed)
            {
                lines.Add(Trimmed(letters, start, i));
                Balance(letters, lines, paragraph, maxWidth);
                (start, width, paragraph) = (i + 1, 0, lines.Count);
            }
            else if (i > start && letter.IsInked && width + letter.Advance > maxWidth)
            {
                var end = lastChance > start ? lastChance : lastInPhrase > start ? lastInPhrase : i;
                wordsAreWhole &= end == lastChance;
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
        Balance(letters, lines, paragraph, maxWidth);
        return wordsAreWhole;
    }

    static void MarkAtSpacesAndHyphens(List<Letter> letters)
    {
        for (var i = 1; i < letters.Count; i++)
        {
            var (before, after) = (letters[i - 1], letters[i]);
            var allowed = (before.IsSpace || before.Character.Value is '-' or '—') && !after.IsSpace && !IsAmong(after, NeverFirst);
            letters[i] = after with { BreakBefore = allowed ? BreakChance.Allowed : BreakChance.Never };
        }
    }

    static void MarkByRules(List<Letter> letters)
    {
        plain.Clear();
        var (marked, kana) = (false, false);
        foreach (var letter in letters)
        {
            plain.Append(letter.Character);
            marked |= letter.Character.Value == PhraseMark;
            kana |= letter.Character.Value is >= FirstKana and <= LastKana;
        }
        var rules = EastAsian;
        rules.SetText(plain.ToString());

        var (next, offset) = (rules.Following(0), 0);
        for (var i = 0; i < letters.Count; i++)
        {
            var chance = BreakChance.Never;
            if (offset == next && i > 0)
            {
                var endsPhrase = marked ? EndsPhrase(letters[i - 1], letters[i]) : !kana || EndsJapanesePhrase(letters, i);
                chance = endsPhrase ? BreakChance.Allowed : BreakChance.InPhrase;
                next = rules.Next();
            }
            letters[i] = letters[i] with { BreakBefore = chance };
            offset += letters[i].Character.Utf16SequenceLength;
        }
    }

    /// <summary>Takes back the breaks inside a name but before its dots and after its slashes, and leaves those for when it must.</summary>
    static void KeepNamesWhole(List<Letter> letters)
    {
        for (var start = 0; start < letters.Count; start++)
        {
            var end = start;
            while (end < letters.Count && IsInWord(letters[end]))
                end++;
            if (IsName(letters, start, end))
            {
                for (var i = start + 1; i < end; i++)
                {
                    var joint = (letters[i].Character.Value == '.' || IsSlash(letters[i - 1])) && !IsSlash(letters[i])
                        && i + 1 < end && Rune.IsLetterOrDigit(letters[i + 1].Character);
                    letters[i] = letters[i] with { BreakBefore = joint ? BreakChance.InPhrase : BreakChance.Never };
                }
            }
            start = end;
        }
    }

    // Chinese and Japanese around a Latin word are not a part of it, nor are the marks that only tell lines where to break.
    static bool IsInWord(in Letter letter) => letter.IsInked && !letter.IsEastAsian;

    /// <summary>
    /// Whether the letters spell a file name, such as save.json.backup, a folder, such as /home/robin or C:\Games, or an address:
    /// a dot between a letter or digit and a letter, a slash or backslash at the start, or two of them.
    /// </summary>
    static bool IsName(List<Letter> letters, int start, int end)
    {
        var slashes = 0;
        for (var i = start; i < end; i++)
        {
            if (IsSlash(letters[i]))
                slashes += i == start ? 2 : 1;
            else if (letters[i].Character.Value == '.' && i > start && i + 1 < end && Rune.IsLetterOrDigit(letters[i - 1].Character)
                     && Rune.IsLetter(letters[i + 1].Character))
                return true;
        }
        return slashes >= 2;
    }

    static bool IsSlash(in Letter letter) => letter.Character.Value is '/' or '\\';

    static bool EndsPhrase(in Letter before, in Letter after) =>
        before.IsSpace || before.Character.Value == PhraseMark || IsPunctuation(before)
        || Rune.GetUnicodeCategory(after.Character) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;

    // A Japanese phrase is mostly a word in kanji or katakana and the hiragana endings and particles that follow it,
    // so unmarked text breaks where hiragana gives way to anything else. The honorific o- and go- go with the word after them.
    static bool EndsJapanesePhrase(List<Letter> letters, int at)
    {
        var (before, after) = (letters[at - 1], letters[at]);
        if (EndsPhrase(before, after))
            return true;
        if (IsHonorific(after) && IsHiragana(before))
            return at + 1 < letters.Count && letters[at + 1].IsEastAsian && !IsHiragana(letters[at + 1]);
        return IsHiragana(before) && !IsHiragana(after) && !IsHonorific(before);
    }

    static bool IsHiragana(in Letter letter) => letter.Character.Value is >= FirstKana and <= LastHiragana;

    static bool IsHonorific(in Letter letter) => letter.Character.Value is 'お' or 'ご';

    /// <summary>Moves letters down from the line before when a paragraph of Chinese or Japanese would end on a line of a character or two.</summary>
    static void Balance(List<Letter> letters, List<Line> lines, int paragraph, float maxWidth)
    {
        if (lines.Count - paragraph < 2 || !IsLonely(letters, lines[^1]))
            return;
        var (before, last) = (lines[^2], lines[^1]);
        var (best, bestWidest) = (last.Start, Math.Max(before.Width, last.Width));
        for (var cut = before.Start + 1; cut < last.Start; cut++)
        {
            if (letters[cut].BreakBefore != BreakChance.Allowed)
                continue;
            var (first, second) = (Trimmed(letters, before.Start, cut), WidthOf(letters, cut, last.End));
            if (second <= maxWidth && Math.Max(first.Width, second) < bestWidest)
                (best, bestWidest) = (cut, Math.Max(first.Width, second));
        }
        if (best == last.Start)
            return;
        lines[^2] = Trimmed(letters, before.Start, best);
        lines[^1] = new Line(best, last.End, WidthOf(letters, best, last.End));
    }

    static bool IsLonely(List<Letter> letters, Line line)
    {
        if (line.End == line.Start || !letters[line.Start].IsEastAsian)
            return false;
        var characters = 0;
        for (var i = line.Start; i < line.End; i++)
            characters += letters[i].IsInked && !IsPunctuation(letters[i]) ? 1 : 0;
        return characters < ShortestLastLine;
    }

    static Line Trimmed(List<Letter> letters, int start, int end)
    {
        while (end > start && letters[end - 1].IsSpace)
            end--;
        return new Line(start, end, WidthOf(letters, start, end));
    }

    static float WidthOf(List<Letter> letters, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Advance;
        return width;
    }

    static bool IsPunctuation(in Letter letter) => Rune.IsPunctuation(letter.Character) || Rune.IsSymbol(letter.Character);

    static bool IsAmong(in Letter letter, string characters) => letter.Character.IsBmp && characters.Contains((char)letter.Character.Value);
}

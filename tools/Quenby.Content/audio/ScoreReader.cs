/*
 * Turns the lines of a score file into Score objects. ReadAll makes one reader for each header,
 * feeds it the lines up to the next header, and lets Finish build the score. Tracks add to the
 * shared list of notes and depend on the chords read so far, so a "chords" line must come before
 * the tune's tracks. Times are counted in steps and become seconds in ReadTrack.
 */
namespace Quenby.Content;

/// <summary>Reads one "sound" or "tune" and the tracks under it. The notation is described in docs/content.md.</summary>
sealed class ScoreReader
{
    const float LoudestPeak = -3.5f;

    readonly List<Note> notes = [];
    readonly bool isTune;
    readonly float defaultStep;
    readonly float swing;
    readonly int stepsInBar;
    int[][] chords = [];

    ScoreReader(ScoreLine header)
    {
        isTune = header.Words[0] == "tune";
        // A step in a tune is half a beat: tempo 120 gives 30 / 120 = 0.25 seconds. Each kind
        // takes only its own option, so "tempo" on a sound is reported as unknown.
        defaultStep = isTune ? 30 / header.Take("tempo", 120) : header.Take("step", 0.07f);
        // Doubling the whole number of beats keeps this even, so odd steps are off-beats in every
        // bar.
        stepsInBar = 2 * (int)header.Take("beats", 4);
        swing = header.Take("swing", 0);
    }

    /// <summary>
    /// Scores are read as the caller asks for them, so an error in a later score appears only after
    /// earlier ones have been handed out.
    /// </summary>
    public static IEnumerable<Score> ReadAll(SourceFile file)
    {
        var lines = ScoreLine.ReadAll(file);
        for (var next = 0; next < lines.Count;)
        {
            var header = lines[next++];
            if (header.Words is not ["sound" or "tune", _])
                throw header.Error("Expected \"sound NAME\" or \"tune NAME\".");
            var reader = new ScoreReader(header);
            while (next < lines.Count && lines[next].Words is not ["sound" or "tune", ..])
                reader.Read(lines[next++]);
            yield return reader.Finish(header);
        }
    }

    Score Finish(ScoreLine header)
    {
        // Four chords of 8 steps at 0.25 seconds loop after 8 seconds; the chords set the length,
        // not the tracks.
        var loopLength = isTune ? chords.Length * stepsInBar * defaultStep : (float?)null;
        var score = new Score(header.Words[1], notes, header.Take("peak", -9), header.Take("reverb", 0.1f), loopLength);
        // Has to wait until here, because the constructor and the lines above each take some of
        // the header's options.
        header.CheckAllTaken();
        if (score.Peak > LoudestPeak)
            throw header.Error($"No sound may peak above {LoudestPeak} dBFS.");
        return notes.Count > 0 ? score : throw header.Error($"{score.Name} has no notes.");
    }

    void Read(ScoreLine line)
    {
        if (line.Words is ["chords"])
            chords = [.. line.Steps.Where(step => step != "|").Select(name => Pitches.OfChord(name) ?? throw line.Error($"\"{name}\" is no chord."))];
        else if (line.Words is [var name] && Instruments.ByName.TryGetValue(name, out var instrument))
            ReadTrack(line, instrument);
        else
            throw line.Error($"A track starts with one of: {string.Join(", ", Instruments.ByName.Keys)}.");
        line.CheckAllTaken();
    }

    void ReadTrack(ScoreLine line, Instrument instrument)
    {
        var (at, step, hold, strum) = (line.Take("at", 0), line.Take("step", defaultStep), line.Take("hold", 1), line.Take("strum", 0));
        var (gain, pan, shift) = (line.Take("gain", 1), line.Take("pan", 0), 12 * (int)line.Take("octave", 0));
        var endGain = gain * line.Take("fade", 1);
        var (firstStep, steps) = isTune ? StepsOfTune(line) : (0, StepsOfSound(line));
        // Swing delays the odd steps only. With a step of 0.25 and a swing of 0.3, step 1 starts
        // at 0.325 seconds instead of 0.25, while step 2 stays at 0.5.
        float TimeOf(int index) => at + (firstStep + index + index % 2 * swing) * step;

        foreach (var (index, symbol) in steps.Index().Where(each => each.Item is not ("." or "-")))
        {
            // Each "-" directly after a note lengthens it by a step: for "C4 - - ." the note at 0
            // ends at step 3.
            var end = index + 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            // Rounding to milliseconds evens out float errors, so that equal notes at different
            // times get equal tones and Synthesizer can render them once.
            var length = MathF.Round((TimeOf(end) - TimeOf(index)) * hold, 3);
            // In a tune the first step of a bar is loudest, other even steps get 0.9 and odd ones
            // 0.76. Sounds have no accents.
            var accent = !isTune || index % stepsInBar == 0 ? 1 : index % 2 == 0 ? 0.9f : 0.76f;
            // The end gain is approached but not reached: with gain 1, a fade of 0 and four steps,
            // the gains are 1, 0.75, 0.5 and 0.25.
            var loudness = float.Lerp(gain, endGain, (float)index / steps.Count) * accent;
            foreach (var (order, (from, to)) in ReadStep(line, symbol, (firstStep + index) / stepsInBar).Index())
            {
                var tone = new Tone(Pitches.Hertz(from + shift), Pitches.Hertz(to + shift), length);
                notes.Add(new Note(instrument, tone, TimeOf(index) + order * strum, loudness, pan));
            }
        }
    }

    static List<string> StepsOfSound(ScoreLine line) =>
        [.. Enumerable.Repeat(line.Steps, (int)line.Take("repeat", 1)).SelectMany(steps => steps).Where(step => step != "|")];

    (int First, List<string> Steps) StepsOfTune(ScoreLine line)
    {
        // Bars count from 1 and both ends are included; without options a track spans all the
        // chords.
        var (from, to) = ((int)line.Take("from", 1), (int)line.Take("to", chords.Length));
        if (from < 1 || from > to || to > chords.Length)
            throw line.Error($"The track must lie within the {chords.Length} bars that have chords.");
        var bars = string.Join(' ', line.Steps).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // A track without any bars is tested as one empty bar, which splits into a single step and
        // so fails too.
        if (bars.DefaultIfEmpty("").FirstOrDefault(bar => bar.Split(' ').Length != stepsInBar) is { } odd)
            throw line.Error($"The bar \"{odd}\" does not have {stepsInBar} steps.");
        // Written bars repeat until the range is full: two bars over bars 1 to 5 play as 1, 2, 1,
        // 2, 1.
        return ((from - 1) * stepsInBar, [.. Enumerable.Range(0, to - from + 1).SelectMany(bar => bars[bar % bars.Length].Split(' '))]);
    }

    /// <summary>
    /// Chord degrees are tried first, then note names. "C4+E4&gt;G4" gives (48, 48) and (52, 55): a
    /// steady C4 together with a glide from E4 to G4.
    /// </summary>
    IEnumerable<(int From, int To)> ReadStep(ScoreLine line, string symbol, int bar)
    {
        if (bar < chords.Length && Pitches.InChord(symbol, chords[bar]) is { } chordNotes)
            return chordNotes.Select(note => (note, note));
        int Pitch(string name) => Pitches.OfNote(name) ?? throw line.Error($"\"{name}\" is no note.");
        return symbol.Split('+').Select(note => note.Split('>')).Select(glide => (Pitch(glide[0]), Pitch(glide[^1])));
    }
}

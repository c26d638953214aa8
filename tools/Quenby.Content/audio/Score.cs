namespace Quenby.Content;

/// <summary>A tone placed in a sound: its start in seconds, and its place from -1 (left) to 1 (right).</summary>
readonly record struct Note(Instrument Instrument, Tone Tone, float Start, float Gain, float Pan);

/// <summary>One sound, ready to be played into samples. <c>Peak</c> is in dBFS; a tune has a <c>LoopLength</c> in seconds.</summary>
sealed record Score(string Name, IReadOnlyList<Note> Notes, float Peak, float Reverb, float? LoopLength);

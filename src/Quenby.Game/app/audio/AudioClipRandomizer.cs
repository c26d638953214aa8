/*
 * Picks a clip at random, in proportion to its weight, by walking a drawn number down the list.
 */
namespace Quenby;

public sealed record AudioClipWithWeight(SoundClip? Clip, float Weight = 1);

/// <summary>Chooses one of its clips by weight.</summary>
public sealed class AudioClipRandomizer(params AudioClipWithWeight[] audioClips)
{
    public AudioClipRandomizer(IEnumerable<SoundClip?> clips) : this([.. clips.Select(clip => new AudioClipWithWeight(clip))]) { }

    public SoundClip? Get()
    {
        if (audioClips.Length == 0)
            throw new InvalidOperationException("audioClips is not setup properly. Need at least 1 audio clip");

        // With weights 1 and 3, a draw of 2.5 drops to 1.5 and then to -1.5, so the second clip is
        // chosen.
        var draw = Rng.Cosmetic.Range(0, audioClips.Sum(choice => choice.Weight));
        foreach (var choice in audioClips)
        {
            draw -= choice.Weight;
            if (draw < 0)
                return choice.Clip;
        }
        // Reached when the draw doesn't fall below zero, as when the weights are all zero.
        return audioClips[0].Clip;
    }
}

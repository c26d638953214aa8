/*
 * Advances the Mixer by hand, with no audio device, and checks which sounds still play, where they
 * are and how loud. Voices, groups and parameters are static, so Dispose resets them after each
 * test.
 */
namespace Quenby.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    static readonly SoundClip OneSecond = new("Ding", 1);

    public void Dispose() => Statics.ResetAll();

    /// <summary>
    /// A clip of one second lasts 1 / pitch seconds: half a second at pitch 2, and without end at
    /// pitch 0, where its place never moves.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0.9f, true)]
    [InlineData(1, false, 1.1f, false)]
    [InlineData(2, false, 0.6f, false)]
    [InlineData(0, false, 9, true)]
    [InlineData(1, true, 9.5f, true)]
    public void A_sound_ends_on_time_without_a_device(float pitch, bool loop, float seconds, bool stillPlaying)
    {
        var source = new SoundSource { Clip = OneSecond, Pitch = pitch, Loop = loop };
        source.Play();

        Mixer.Advance(seconds);

        Assert.Equal((stillPlaying, stillPlaying), (source.IsPlaying, Mixer.Voices.Contains(source)));
        // Played goes on listing a sound that has ended.
        Assert.Equal(["Ding"], Mixer.Played);
    }

    [Fact]
    public void A_paused_sound_keeps_its_place_and_a_silent_group_leaves_the_other_alone()
    {
        var music = new SoundSource { Clip = OneSecond, Group = Mixer.Music };
        var effect = new SoundSource { Clip = OneSecond, Volume = 0.5f };
        music.Play();
        Mixer.Advance(0.25f);
        music.Pause();
        Mixer.Advance(5);
        music.Resume();
        Mixer.SetParameter(Mixer.MusicVolume, -80);
        Mixer.SetParameter(Mixer.EffectsVolume, -20);

        Assert.Equal((true, 0.25f, 0), (music.IsPlaying, music.Time, music.Gain));
        // The effect is in the effects group without being put there. -20 decibels is a tenth, and
        // a tenth of its volume of 0.5 is 0.05.
        Assert.Equal(0.05f, effect.Gain, tolerance: 0.0001f);
    }
}

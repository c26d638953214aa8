/*
 * Holds one mute and volume record for music and one for effects. AudioPlayerConfigs falls back on
 * them when the save has none. The getters return the records themselves, not copies, so a change
 * made through one is seen by whoever reads the same AudioConfigs later.
 */
namespace Quenby;

/// <summary>The sound settings that a new save starts with.</summary>
public sealed class AudioConfigs
{
    public const string FilePath = "Data/Configs/AudioConfigs";

    public AudioConfig bgmConfig = new();
    public AudioConfig sfxConfig = new();

    public AudioConfigs() { }

    public AudioConfigs(AudioConfig bgmConfig, AudioConfig sfxConfig)
    {
        this.bgmConfig = bgmConfig;
        this.sfxConfig = sfxConfig;
    }

    public AudioConfig BGMConfig => bgmConfig;
    public AudioConfig SFXConfig => sfxConfig;
}

/// <summary>The setting of one audio channel.</summary>
public sealed class AudioConfig
{
    public bool isMuted;
    public float volume;

    /// <summary>
    /// Starts unmuted at volume 0, so a record built this way is silent until a volume is set.
    /// </summary>
    public AudioConfig() { }

    public AudioConfig(bool isMuted, float volume)
    {
        this.isMuted = isMuted;
        this.volume = volume;
    }

    public bool IsMuted { get => isMuted; set => isMuted = value; }
    public float Volume { get => volume; set => volume = value; }
}

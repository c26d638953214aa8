namespace Quenby;

public enum ConfigType { BGM, SFX }

/// <summary>A channel's limits, and its setting in the save.</summary>
public sealed class AudioPlayerConfigs(ConfigType configType, string volumeParam, int maxConcurrent)
{
    AudioConfig savedConfig = new();

    public string VolumeParam => volumeParam;
    public int MaxConcurrent => maxConcurrent;
    public float Volume => savedConfig.Volume;
    public bool IsMuted => savedConfig.IsMuted;

    /// <summary>Takes the record of the save now in use, and answers whether that is another than before.</summary>
    public bool Load()
    {
        var saved = PlayerDataInfo.Initialized ? PlayerDataInfo.PlayerAudioData : null;
        var previous = savedConfig;
        savedConfig = configType switch
        {
            ConfigType.BGM => saved?.BGM ?? ConfigManager.GetAudioConfigs().BGMConfig,
            ConfigType.SFX => saved?.SFX ?? ConfigManager.GetAudioConfigs().SFXConfig,
            _ => throw new NotSupportedException($"Config type {configType} is not supported"),
        };
        return savedConfig != previous;
    }

    public void SetVolume(float volume) => savedConfig.Volume = volume;

    public void SetIsMuted(bool isMuted) => savedConfig.IsMuted = isMuted;
}

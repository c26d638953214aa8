/*
 * Fills in the audio settings that a save lacks from the config and keeps those it has.
 */
namespace Quenby;

/// <summary>The player's settings for music and for sound effects.</summary>
public sealed class PlayerAudioData
{
    AudioConfig bgm = null!;
    AudioConfig sfx = null!;

    public AudioConfig BGM => bgm;
    public AudioConfig SFX => sfx;

    public static void InitData(PlayerData playerData)
    {
        var audio = playerData.AudioData ??= new PlayerAudioData();
        // Each setting is checked alone, so a save with only bgm still gets sfx.
        audio.bgm ??= ConfigManager.GetAudioConfigs().BGMConfig;
        audio.sfx ??= ConfigManager.GetAudioConfigs().SFXConfig;
    }
}

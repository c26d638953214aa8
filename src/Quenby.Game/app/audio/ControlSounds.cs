namespace Quenby;

/// <summary>Sounds at every press on its control.</summary>
public sealed class PointerDownSFXPlayer(SoundClip? audioClip) : Component, IPressHandler
{
    public void OnPress(PointerEvent pointer) => AudioManager.Play(audioClip);

    public void OnRelease(PointerEvent pointer) { }
}

/// <summary>Sounds when the toggle on its object changes.</summary>
public sealed class ToggleSFXPlayer(SoundClip? onAudioClip, SoundClip? offAudioClip) : Component
{
    bool isEnableSFX = true;

    public void SetEnableSFX(bool enable) => isEnableSFX = enable;

    protected override void OnActivated() => WhileActive.On(Object.Require<Toggle>().Changed, OnChanged);

    void OnChanged(bool isOn)
    {
        if (isEnableSFX)
            AudioManager.Play(isOn ? onAudioClip : offAudioClip);
    }
}

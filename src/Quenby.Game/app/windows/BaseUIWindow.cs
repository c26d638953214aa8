namespace Quenby;

/// <summary>The root of a window: its layer, its sounds, and the ways in which the player asks it to close.</summary>
public class BaseUIWindow : BaseView
{
    public Button? closeButton;
    public BlockerView? blocker;
    public bool ifBlockerCanCloseWindow = true;
    public SoundClip? enableAudioClip;
    public SoundClip? disableAudioClip;

    /// <summary>The layer that the window goes into when it is added to the canvas.</summary>
    public CanvasOrder PriorityOrder { get; set; }

    /// <summary>Runs when the window asks to close. Every deactivation clears it.</summary>
    public Action? OnCloseDelegate { get; set; }

    public override void Show()
    {
        if (!Object.ActiveInHierarchy)
            AudioManager.Play(enableAudioClip);
        base.Show();
    }

    public override void Hide()
    {
        if (Object.ActiveInHierarchy)
            AudioManager.Play(disableAudioClip);
        base.Hide();
    }

    public virtual void OnCloseButtonClicked() => OnCloseDelegate?.Invoke();

    protected override void OnActivated()
    {
        closeButton?.Clicked.Add(OnCloseButtonClicked);
        if (ifBlockerCanCloseWindow)
            blocker?.SetOnBlockerClickedAction(OnCloseButtonClicked);
    }

    protected override void OnDeactivated()
    {
        OnCloseDelegate = null;
        closeButton?.Clicked.Remove(OnCloseButtonClicked);
        blocker?.SetOnBlockerClickedAction(null);
    }
}

namespace Quenby;

/// <summary>The root of a window: its layer, its sounds, and the ways in which the player asks it to close.</summary>
public class BaseUIWindow : BaseView
{
    public Button? closeButton;
    public BlockerView? blocker;
    public bool ifBlockerCanCloseWindow = true;
    public SoundClip? enableAudioClip;
    public SoundClip? disableAudioClip;

    bool closable = true, crossCovered;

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

    /// <summary>Shows or hides the close button; a window that cannot be closed shows none.</summary>
    public void SetClosable(bool shown)
    {
        closable = shown;
        ShowCloseButton();
    }

    /// <summary>Set while another window lies over this one's cross.</summary>
    internal void SetCrossCovered(bool under)
    {
        if (crossCovered == under)
            return;
        crossCovered = under;
        ShowCloseButton();
    }

    protected override void OnActivated()
    {
        if (closeButton != null)
            WhileActive.On(closeButton.Clicked, OnCloseButtonClicked);
        if (ifBlockerCanCloseWindow)
            blocker?.SetOnBlockerClickedAction(OnCloseButtonClicked);
        if (blocker is null)
            return;
        WindowStack.Opened(this);
        // On the blocker, since a window's own routines are its feature's to stop.
        blocker.StartRoutine(RestackWhenLaidOut());
    }

    protected override void OnDeactivated()
    {
        OnCloseDelegate = null;
        blocker?.SetOnBlockerClickedAction(null);
        if (blocker is not null)
            WindowStack.Closed(this);
    }

    void ShowCloseButton() => closeButton?.Object.SetActive(closable && !crossCovered);

    static IEnumerator RestackWhenLaidOut()
    {
        yield return Wait.EndOfFrame;
        WindowStack.Restack();
    }
}

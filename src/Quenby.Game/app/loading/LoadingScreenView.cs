namespace Quenby;

/// <summary>Covers a scene while it is being set up.</summary>
public class LoadingScreenView : BaseUIWindow
{
    protected const float FadeDuration = 0.5f;

    public Image? background;

    /// <summary>Loading often takes only a few frames; the screen stays this many seconds so that it does not just flash.</summary>
    public float leastTimeShown;

    public override void Show()
    {
        base.Show();
        OpenAnimation();
    }

    public override void OpenAnimation() => Fade(background, 1);

    public void HideImmediately() => Object.SetActive(false);

    /// <summary>Says that loading failed, and lets the player try again or quit.</summary>
    public void ShowFailure(Action retry) => LoadingFailure.Notice(LoadingFailure.ContentKey, [], retry).SetParent(Object);

    protected static void Fade(Visual? visual, float alpha)
    {
        if (visual != null)
            Tween.Fade(visual, alpha, FadeDuration);
    }
}

/// <summary>A loading screen with a bar.</summary>
public class LoadingProgressScreenView : LoadingScreenView
{
    public Label? loadingText;
    public Image? loadingImage;
    public Slider progressBar = null!;

    public void SetCurrentProgress(float progress) => progressBar.Value = progress;

    public override void OpenAnimation()
    {
        base.OpenAnimation();
        Fade(loadingText, 1);
        Fade(loadingImage, 1);
        AnimateLoadingText();
    }

    public override void CloseAnimation()
    {
        Fade(loadingText, 0);
        Fade(loadingImage, 0);
    }

    protected virtual void AnimateLoadingText() { }
}

/// <summary>A loading screen with an illustrated tip.</summary>
public sealed class LoadingTipsView : LoadingScreenView
{
    public Image loadingTipsImage = null!;
    public Label caption = null!;

    /// <summary>A tip's caption is the entry that bears its picture's number.</summary>
    public void SetLoadingTipsImage(Sprite tipImage)
    {
        loadingTipsImage.Sprite = tipImage;
        caption.Key = tipImage.Name.Replace(SceneManager.ICON_LOADING_TIPS_PREFIX, "General_Loading_Tip_");
        Fade(loadingTipsImage, 1);
        Fade(caption, 1);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        loadingTipsImage.Color = loadingTipsImage.Color.WithAlpha(0);
        caption.Color = caption.Color.WithAlpha(0);
    }
}

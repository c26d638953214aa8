namespace Match3;

/// <summary>A shark splits in two, and the halves dash to opposite ends of their line.</summary>
public abstract class PowerupViewShark : PowerupView, ISharkView
{
    public const float DashTime = 1.5f;

    /// <summary>Animates the half that swims backwards.</summary>
    public Animator secondAnimator = null!;

    public override void Initialize(Vector2 position, GameBoardEntity parentEntity)
    {
        secondAnimator.Object.SetActive(false);
        base.Initialize(position, parentEntity);
    }

    public void AnimateActivate(Action? OnActivationCompleted, Action? resetView)
    {
        ReportTo(OnActivationCompleted, resetView);
        AnimateActivate(OnActivationCompleted);
        secondAnimator.Object.SetActive(true);
        secondAnimator.SetTrigger("mirroractivate");
        if (ParentEntity is PowerupEntity { ActivationTarget: null }) CatchUpWithFirstShark();
        ReportActivationAfter(ComponentConfig.SHARK_ACTIVATION_TIME);
    }

    public override void AnimateDestroy(Vector2 targetPosition, Action? OnDestroyCompleted)
    {
        powerupViewHelp.RegisterCallbacks(OnDestroyCompleted);
        animator.SetTrigger("destroy");
    }

    public override void ResetView()
    {
        base.ResetView();
        secondAnimator.Object.SetActive(false);
    }

    /// <summary>The second shark of a cross is fired late, and cuts its wind-up short to swim with the blast.</summary>
    void CatchUpWithFirstShark()
    {
        const float HeadStart = BoardController.CrossingSharkDelay / DashTime;
        animator.Play("activate", HeadStart);
        secondAnimator.Play("mirroractivate", HeadStart);
    }
}

public sealed class PowerupViewSharkH : PowerupViewShark;

public sealed class PowerupViewSharkV : PowerupViewShark;

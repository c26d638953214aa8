/*
 * Plays the loss or return of a life on the player's character and on a heart that carries the
 * life count. Build assembles the scene and one animator with two clips, whose timed events call
 * back into the view to change the face and the number. PlayLoss shows the view and starts the
 * long clip; PlayRecharge starts the short one without showing anything, so it relies on a view
 * that is already visible. Both clips refresh the number through OnLivesCountUpdate.
 */
namespace Quenby;

/// <summary>The player's character beside the level popup, watching a life go, or come back.</summary>
public sealed class LostLifeView : BaseView
{
    const string LoseTrigger = "LoseLives";
    const string RechargeTrigger = "RechargeLives";

    /// <summary>A loss opens on a sad face, already while the view pops in and before the first change of face comes through.</summary>
    const AIAnimationId Opening = AIAnimationId.SAD;

    BaseUISkeletonUnit character = null!;
    Label livesText = null!;
    Animator animator = null!;

    public void PlayLoss()
    {
        Show();
        // The count still includes the life that is about to go: with PlayerLives at 4 the heart
        // reads 5 until the event at 1.25 writes 4.
        livesText.Text = $"{PlayerDataInfo.PlayerLives + 1}";
        animator.SetTrigger(LoseTrigger);
        character.SetSkeletonSkin(PlayerSkin.Current);
        character.SetAnimation(Opening);
    }

    public void PlayRecharge() => animator.SetTrigger(RechargeTrigger);

    internal static SceneObject Build(out LostLifeView built)
    {
        var view = built = new LostLifeView();
        var root = Ui.Box("LostLife").Having(view).Hidden().With(
            Characters.Widget(out view.character, 520, animation: Opening, faceRight: true).At(0, -110),
            Ui.Image("Icon_Currency_Heart_Big", 150).At(0, 300).Faded(0).As(out var lost),
            Ui.Image("Icon_Currency_Heart_Big", 230).At(0, 300).As(out var heart).With(
                Kit.Title("", 96, outline: Hue.Red).Named("Lives").At(0, 10).As(out view.livesText)));

        // The cues are tuned together: the heart shakes from 0.7 to 1.2, then at 1.25 it is at its
        // largest, the number changes, and the second heart, now opaque, is on its way up before
        // it drops. Moving one of these times means moving the others.
        view.animator = root.Add<Animator>()
            .Add(new Clip(LoseTrigger, 2.6f)
                .Scale(root, (0, 0), (0.35f, 1, Ease.OutBack))
                .Rotation(heart, (0.7f, 0), (0.8f, 9), (0.9f, -9), (1, 9), (1.1f, -9), (1.2f, 0))
                .Scale(heart, (1.1f, 1), (1.25f, 1.25f), (1.5f, 1, Ease.OutBack))
                .Alpha(lost, (1.2f, 0), (1.25f, 1), (1.8f, 1), (2.2f, 0))
                .X(lost, (1.2f, 0), (2.2f, -170, Ease.OutQuad))
                .Y(lost, (1.2f, 300), (1.45f, 380, Ease.OutQuad), (2.2f, -60, Ease.InQuad))
                .Rotation(lost, (1.2f, 0), (2.2f, 70))
                .Event(0.6f, view.OnStartLoseLiveTransitAnim)
                .Event(1.2f, view.OnLoseStartLivesCountUpdate)
                .Event(1.25f, view.OnLivesCountUpdate)
                .AtEnd(view.OnStartEndLoseLiveAnim))
            .Add(new Clip(RechargeTrigger, 0.6f)
                .Scale(heart, (0, 1), (0.25f, 1.35f), (0.6f, 1, Ease.OutBack))
                .Event(0, view.OnRechargeStartLivesCountUpdate)
                .Event(0.25f, view.OnLivesCountUpdate));
        return root;
    }

    void OnStartLoseLiveTransitAnim() => character.SetAnimation(AIAnimationId.CHEER_SWEATDROP);

    void OnLoseStartLivesCountUpdate() => character.SetAnimation(AIAnimationId.MC_DOOMED);

    void OnRechargeStartLivesCountUpdate() => character.SetAnimation(AIAnimationId.AI_DANCE);

    void OnStartEndLoseLiveAnim() => character.SetAnimation(AIAnimationId.CRY);

    /// <summary>
    /// Reads the count when the event fires, not when the clip starts, and shows a sign instead of
    /// a number while unlimited lives run.
    /// </summary>
    void OnLivesCountUpdate() => livesText.Text = PlayerDataUtils.IfUnlimitedLivesIsActive() ? "∞" : $"{PlayerDataInfo.PlayerLives}";
}

/*
 * Lays out the success notice and lets PlayerDisplaySuccessUIController change its character and
 * headline. Build fills the fields through its out arguments, so the setters work only on a window
 * made from this template.
 */
namespace Quenby;

/// <summary>The success notice: rays, confetti, the character and a ribbon.</summary>
public sealed class PlayerDisplaySuccessView : BaseUIWindow
{
    BaseUISkeletonUnit character = null!;
    Label headerText = null!;

    public void SetCharacterSkeletonAnimation(AIAnimationId animation) => character.SetAnimation(animation);

    public void SetPlayerSkeletonSkinId(string skinId) => character.SetSkeletonSkin(skinId);

    public void SetHeaderText(string text) => headerText.Text = text;

    [Template(PlayerDisplaySuccessUIController.ASSET_PLAYER_DISPLAY_SUCCESS_WINDOW, AssetLabels.Lobby)]
    static SceneObject Build() => Celebration.Window<PlayerDisplaySuccessView>(view =>
    {
        view.enableAudioClip = Sounds.Get("SFX_Fanfare");
        // The tap area covers the whole screen and comes last, in front of the decorations, so a
        // tap anywhere reaches the close button.
        return Ui.Full("Notice",
            Celebration.Rays(1150).At(0, 110),
            Celebration.Confetti(),
            Characters.Widget(out view.character, 600).At(0, 110).PoppingIn(from: 0.3f),
            Kit.Sparkles(760, 560).At(0, 130),
            Kit.Ribbon("", 1240).At(0, -250).PoppingIn(0.15f).As(out view.headerText),
            Celebration.TapToClose(out view.closeButton));
    });
}

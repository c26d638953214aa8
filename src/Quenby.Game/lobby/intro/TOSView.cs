namespace Quenby;

/// <summary>Greets a new player with the links to the terms and the privacy policy.</summary>
public sealed class TOSView : BaseUIWindow
{
    public BaseButton TOSButton = null!, privacyPolicyButton = null!;

    [Template(IntroScreenUIController.ASSET_TOS_WINDOW, AssetLabels.Home)]
    static SceneObject Build() => Kit.Popup<TOSView>(CanvasOrder.UI_CAMERA_SPACE, view =>
    {
        // Low and lightly dimmed, because the logo above it is the first thing that a new player sees.
        view.ifBlockerCanCloseWindow = false;
        view.blocker!.Object.Tinted(Palette.Dim.WithAlpha(0.12f));
        return Kit.Panel(1240, 420).Pinned(Anchor.Bottom, 0, 10).PoppingIn().With(
            Kit.Ribbon(Text.Key("Login_Terms_Header"), 560).At(Anchor.Top, 0, -8),
            Kit.Body(Text.Key("Login_Terms_Desc"), 38, 1060, 120).At(0, 56),
            Ui.Row(24,
                Kit.BlueButton(Text.Key("Login_Btn_Terms"), out view.TOSButton, 350, 84).Named("Terms"),
                Kit.BlueButton(Text.Key("Login_Btn_Privacy"), out view.privacyPolicyButton, 350, 84).Named("Privacy"),
                Kit.GreenButton(Text.Key("Login_Btn_Continue"), out _, 340, 120).Named("Continue").As(out view.closeButton)).At(0, -84));
    });
}

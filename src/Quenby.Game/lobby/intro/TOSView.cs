namespace Quenby;

/// <summary>Greets a new player with the links to the terms and the privacy policy.</summary>
public sealed class TOSView : BaseUIWindow
{
    public BaseButton TOSButton = null!, privacyPolicyButton = null!;

    [Template(IntroScreenUIController.ASSET_TOS_WINDOW, AssetLabels.Home)]
    static SceneObject Build() => Kit.Window<TOSView>(Text.Key("Login_Terms_Header"), (980, 660), closable: false, content: view =>
    {
        view.blocker!.Object.Tinted(Palette.Dim.WithAlpha(0.4f));
        return Ui.Column(30,
            Ui.Row(50,
                Characters.Widget(out _, 230, CharacterSkins.Lami, AIAnimationId.AI_WAVE, faceRight: true),
                Kit.Body(Text.Key("Login_Terms_Desc"), 38, 560, 210).Aligned(Anchor.Left)),
            Ui.Row(24,
                Kit.BlueButton(Text.Key("Login_Btn_Terms"), out view.TOSButton, 380, 84).Named("Terms"),
                Kit.BlueButton(Text.Key("Login_Btn_Privacy"), out view.privacyPolicyButton, 380, 84).Named("Privacy")),
            Kit.GreenButton(Text.Key("Login_Btn_Continue"), out _, 400, 120).Named("Continue").As(out view.closeButton));
    });
}

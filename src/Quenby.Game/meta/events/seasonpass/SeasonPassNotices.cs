/*
 * Puts together two windows from shared kit parts and returns each as a named scene object. Their
 * texts come from localization keys, so neither window needs any season data.
 */
namespace Quenby;

/// <summary>The season pass's two plain windows.</summary>
static class SeasonPassNotices
{
    public static SceneObject Info() => Kit.Window<BaseUIWindow>(Text.Key("SeasonPass_Info_Header"), (1400, 640), _ => Ui.Row(8,
        Step("Icon_Currency_SeasonPass", "SeasonPass_Info_Earn"),
        Ui.Image("Kit_Arrow_Right", 60),
        Step("Shop_Bundle_Gift", "SeasonPass_Info_Climb"),
        Ui.Image("Kit_Arrow_Right", 60),
        Step("Icon_SeasonPass_Premium", "SeasonPass_Info_Premium"))).Named("SeasonPassInfo");

    /// <summary>
    /// With closable off, the Ok button is stored as the window's closeButton and takes on that
    /// role.
    /// </summary>
    public static SceneObject Expired() => Kit.Window<BaseUIWindow>(Text.Key("SeasonPass_Expired_Header"), (880, 660), view => Ui.Column(24,
        Ui.Image("Icon_Clock", 170),
        Kit.Body(Text.Key("SeasonPass_Expired_Desc"), 38, 740, 150),
        Kit.GreenButton(Text.Key("General_Btn_Ok"), out _).Named("Ok").As(out view.closeButton)), closable: false).Named("SeasonExpired");

    static SceneObject Step(string icon, string key) => Kit.Well(370, 450).With(
        Ui.Image(icon, 280, 200).At(0, 96),
        Kit.Body(Text.Key(key), 34, 330, 190).At(0, -112));
}

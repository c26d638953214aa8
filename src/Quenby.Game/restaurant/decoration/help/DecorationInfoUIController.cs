/*
 * Owns the decoration help window through a UI controller. Construction goes straight on to
 * GetAssets, which creates the window by the address that the template below carries, and the
 * register and unregister overrides tie its close event to CloseView.
 */
namespace Quenby;

public sealed class DecorationInfoUIController : BaseUIController
{
    const string Address = "DecorModeInfoWindow";

    /// <summary>
    /// Null until GetAssets has run, which is why the handlers below use null-conditional access.
    /// </summary>
    BaseUIWindow? decorModeInfoView;

    public DecorationInfoUIController(DecorationInfoController controller) : base(controller) => GetAssets();

    protected override void GetAssets()
    {
        decorModeInfoView = CreateWindow<BaseUIWindow>(Address);
        // Set only after the window has been created, so readiness implies that the field is
        // filled.
        IsReady = true;
    }

    protected override void RegisterActions() => decorModeInfoView?.OnCloseDelegate += CloseView;

    protected override void UnregisterActions() => decorModeInfoView?.OnCloseDelegate -= CloseView;

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build() => Kit.Window<BaseUIWindow>(Text.Key("Decoration_Help_Header"), (1380, 840), _ =>
        Ui.Grid(2, new Vector2(620, 200), new Vector2(24),
            Hint(Ui.Image("Furniture_Starter_Stove_Color_1", 150, 150), "Decoration_Help_Select"),
            Hint(Badge(Hue.Gold, "Decor_Move"), "Decoration_Help_Move"),
            Hint(Badge(Hue.Blue, "Decor_Flip"), "Decoration_Help_Flip"),
            Hint(Ui.Image("Furniture_Starter_Chair_Color_1", 150, 150), "Decoration_Help_Chairs"),
            Hint(Badge(Hue.Purple, "Decor_Roller"), "Decoration_Help_Walls"),
            Hint(Badge(Hue.Green, "Kit_Tick_White"), "Decoration_Help_Save")),
        CanvasOrder.UI_OVER_HUD_CAMERA);

    static SceneObject Badge(Hue hue, string icon) => Ui.Image($"Kit_Round_{hue}", 132).With(Ui.Image(icon, 84).At(0, 3));

    /// <summary>
    /// The well has the same 620 by 200 size as the grid cells in Build, so change both together.
    /// </summary>
    static SceneObject Hint(SceneObject picture, string key) => Kit.Well(620, 200).With(
        picture.At(Anchor.Left, 104),
        Kit.Body(Text.Key(key), 32).Stretched(new Insets(200, 12, 20, 12)).Aligned(Anchor.Left));
}

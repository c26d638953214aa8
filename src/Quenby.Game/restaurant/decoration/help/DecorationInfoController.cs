/*
 * Lays out the decoration help as six hints, each pairing a picture or badge with a text key. The
 * base constructor and the template attribute use the same address constant, so the controller and
 * the window it names change together.
 */
using static Quenby.InfoWindow;

namespace Quenby;

/// <summary>The window that explains decoration mode.</summary>
public sealed class DecorationInfoController(SceneManager manager) : InfoController(manager, Address)
{
    const string Address = "DecorModeInfoWindow";

    public override string FeatureId => "DecorModeInfo";

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject BuildWindow() => Build("Decoration_Help_Header",
        Hint("Furniture_Starter_Stove_Color_1", "Decoration_Help_Select"),
        Hint(Badge(Hue.Gold, "Decor_Move"), "Decoration_Help_Move"),
        Hint(Badge(Hue.Blue, "Decor_Flip"), "Decoration_Help_Flip"),
        Hint("Furniture_Starter_Chair_Color_1", "Decoration_Help_Chairs"),
        Hint(Badge(Hue.Purple, "Decor_Roller"), "Decoration_Help_Walls"),
        Hint(Badge(Hue.Green, "Kit_Tick_White"), "Decoration_Help_Save"));

    /// <summary>
    /// The hue's text ends the disc's sprite name, so a renamed hue asks for a different sprite.
    /// </summary>
    static SceneObject Badge(Hue hue, string icon) => Ui.Image($"Kit_Round_{hue}", 132).With(Ui.Image(icon, 84).At(0, 3));
}

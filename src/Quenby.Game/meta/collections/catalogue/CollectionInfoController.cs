/*
 * Builds the help window from a header key and four hints, each pairing an icon with a text key,
 * and registers it under the same address that the base controller is given.
 */
using static Quenby.InfoWindow;

namespace Quenby;

/// <summary>The window that explains collections.</summary>
public sealed class CollectionInfoController(SceneManager manager) : InfoController(manager, Address)
{
    const string Address = "CollectionInfoWindow";

    public override string FeatureId => "CollectionInfo";

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject BuildWindow() => Build("Collections_Help_Header",
        Hint("Icon_Lobby_Collections", "Collections_Help_Books"),
        Hint("Icon_Task_Story", "Collections_Help_Tasks"),
        Hint("Icon_Currency_Coin", "Collections_Help_Coins"),
        Hint(Milestone.ChestIcon, "Collections_Help_Chests"));
}

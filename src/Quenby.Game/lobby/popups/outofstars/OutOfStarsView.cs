/*
 * Builds both out-of-stars windows from one layout and reports a press of the play button through
 * an event. The two templates differ in asset id and text key alone; OutOfStarsUIController
 * creates one window from each and subscribes to the event of the one in use.
 */
namespace Quenby;

/// <summary>Pieces, an arrow and a star: levels pay for tasks.</summary>
public sealed class OutOfStarsView : BaseUIWindow
{
    BaseButton playMatch3GameButton = null!;

    public event Action? PlayMatch3GameClickedEvent;

    /// <summary>
    /// The event is read at the click, so handlers may come and go after waking, and a click with
    /// none does nothing.
    /// </summary>
    protected override void OnWake() => Listening.OnClick(playMatch3GameButton, () => PlayMatch3GameClickedEvent?.Invoke());

    [Template(OutOfStarsUIController.ASSET_ID, AssetLabels.Lobby)]
    static SceneObject BuildStandard() => Build("General_OutOfStars");

    [Template(OutOfStarsUIController.ASSET_ID_ALT, AssetLabels.Lobby)]
    static SceneObject BuildAlternate() => Build("General_OutOfStarsAlt");

    /// <summary>
    /// The key is a prefix: "General_OutOfStars" gives the texts "General_OutOfStars_Header" and
    /// "General_OutOfStars_Desc", so a new variant needs both.
    /// </summary>
    static SceneObject Build(string key) => Kit.Window<OutOfStarsView>(Text.Key($"{key}_Header"), (900, 690), view =>
        Ui.Column(26,
            Kit.Well(760, 230).With(Ui.Row(14,
                Ui.Grid(2, new Vector2(84), Vector2.Zero, Piece("Red"), Piece("Yellow"), Piece("Green"), Piece("Blue")),
                Ui.Image("Kit_Arrow_Right", 60),
                Ui.Image("Icon_Currency_Star", 180).Pulsing().With(Kit.Sparkles(180, 180)),
                Ui.Image("Kit_Arrow_Right", 60),
                Ui.Image("Icon_Lobby_Task", 150))),
            Kit.Body(Text.Key($"{key}_Desc"), 38, 720, 110),
            Kit.GreenButton(Text.Key("General_Btn_Play"), out view.playMatch3GameButton).Named("Play")),
        CanvasOrder.UI_OVER_HUD_OVERLAY);

    static SceneObject Piece(string colour) => Ui.Image($"Icon_Match3_Piece_{colour}", 84, 84);
}

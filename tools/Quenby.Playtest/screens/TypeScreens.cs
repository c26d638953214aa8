/*
 * Lays out one page of sample text in several sizes, scripts and styles, with a few icons, and
 * takes its picture. No save or scene of the game is played: the tour boots the engine itself on a
 * temporary data folder, fills the active scene, calls Screenshots.Snap and shuts down.
 */
namespace Quenby.Playtest;

/// <summary>A specimen of the lettering: the quickest way to see which fonts a machine has found.</summary>
static class TypeScreens
{
    [Screens]
    static void Specimen()
    {
        var folder = Directory.CreateTempSubdirectory("quenby-type");
        GameLoop.Boot(new EngineOptions { DataDirectory = folder.FullName });
        var body = new TextStyle { Size = 36, Color = Color.Hex(0x5A3218) };
        var title = new TextStyle { Size = 110, OutlineWidth = 9, OutlineColor = Color.Hex(0x8A2A1A), ShadowOffset = new Vector2(0, 8) };
        // Building the canvas takes no picture; the step and the draw come from Snap.
        Scenes.Active.Add(Ui.Canvas("Specimen", CanvasMode.Overlay).With(
            Ui.Fill(Color.Hex(0xFFF1D0)),
            Ui.Column(24,
                Ui.Label("Well done! 太棒了 すごい", title, 1700, 150),
                Ui.Label("Play 1,234 × 50%", title with { Size = 44, OutlineWidth = 4, ShadowOffset = new Vector2(0, 3) }, 900, 60),
                Ui.Label("Warm the <b>copper</b> kettle, <i>gently</i>, and add <color=#D9412BFF>three tomatoes</color>. Wait for it.", body, 800, 100),
                Ui.Label("The smallest print that the game uses: crème brûlée, 09:59.", body with { Size = 24 }, 900, 40),
                Ui.Label("把铜壶放在炉子上，再加三个番茄。等到汤汁变浓，就可以上桌了！", body, 700, 100),
                Ui.Label("やかんを火にかけて、トマトを三つ入れましょう。ちょっと待ってね！", body, 700, 100),
                Ui.Row(40, Ui.Image("Window_Icon"), Ui.Image("Icon_Chest_Closed"), Ui.Image("Icon_Chest_Closed", height: 60)))));
        Screenshots.Snap("type");
        // The engine quits before its data folder is deleted, so that it is not left running
        // without one.
        GameLoop.Quit();
        folder.Delete(recursive: true);
    }
}

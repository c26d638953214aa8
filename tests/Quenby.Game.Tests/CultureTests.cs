using System.Globalization;
using Match3;

namespace Quenby.Tests;

public class CultureTests
{
    // Turkish has a dotless i and a decimal comma. A key that is not found fails the run.
    [Fact]
    public void On_a_Turkish_system_every_key_and_icon_is_still_found()
    {
        using var game = Play.From(() => Saves.Veteran(level: 20, storySteps: 9));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");

        game.Restart().EnterLobby().OpenCollections().Click("CollectionWindow/Close").OpenLevelInfo().Click("LevelInfo/Play");
        var bot = new LevelBot(game);
        bot.WaitForTurn();
        bot.Pick(CheatType.MICROWAVE);

        Assert.True(game.Sees($"ToolInfo/{Localization.Get("Match3_Cheat_Microwave_Header")}"));
        Assert.Equal("Icon_Cheat_Microwave", BoardCheatsController.GetCheatIconId(CheatType.MICROWAVE));
    }
}

namespace Quenby.Playtest;

public sealed partial class StoryPlayer
{
    bool PlayFreely()
    {
        if (game.Sees<AlertConfirmationView>())
            return Try("Middle");
        if (game.Sees<LevelInfoView>())
            return Try("LevelInfo/Play");
        if (game.Sees("DecorMode/Save") || game.Sees("Confirm"))
            return Try("Confirm") || Try("DecorMode/Save");
        return Try("LobbyWindow/Play");
    }
}

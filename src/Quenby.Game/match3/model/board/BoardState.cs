/*
 * Lists the phases BoardController moves a level through, starting from PREGAME.
 */
namespace Match3;

public enum BoardState
{
    PREGAME,
    BOOSTER_SPAWN,
    TUTORIAL,
    RETRY_BOOSTER_SPAWN,
    NORMAL,
    CHEAT,
    SHUFFLE,
    LOST,
    WIN,
    ENDING,
    SUMMARY,
    UI_OPENED,
    SEGMENT_CHANGE,
}

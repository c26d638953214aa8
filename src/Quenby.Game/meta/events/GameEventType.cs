/*
 * Names the kinds of timed event; NONE answers for scenes that open none.
 */
namespace Quenby;

public enum GameEventType { NONE, DAILY_MISSION, DAILY_LOGIN, PIGGY_BANK, SEASON_PASS }

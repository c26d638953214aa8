namespace Quenby;

public enum UIPositions { LIVES_PANEL, COINS_PANEL, STARS_PANEL, PLAY_BUTTON, MOVES_TEXT }

/// <summary>Marks a place on the UI that things fly to.</summary>
public sealed class UIFxPositionInfo(UIPositions id) : Component
{
    public UIPositions GetPositionId() => id;

    public Vector2 GetPosition() => Object.Position.XY();
}

/// <summary>Where the top bar's icons are, so that coins, stars and hearts can fly to them.</summary>
public static class UIViewPositionInfo
{
    static UIViewPositionInfo() => Statics.Track(typeof(UIViewPositionInfo));

    public static Vector3 CoinsCurrencyIconPos { get; private set; }
    public static Vector3 StarsCurrencyIconPos { get; private set; }
    public static Vector3 LivesCurrencyIconPos { get; private set; }

    public static void SetCoinCurrencyIconPos(Vector3 position) => CoinsCurrencyIconPos = position;

    public static void SetStarsCurrencyIconPos(Vector3 position) => StarsCurrencyIconPos = position;

    public static void SetLivesCurrencyIconPos(Vector3 position) => LivesCurrencyIconPos = position;
}

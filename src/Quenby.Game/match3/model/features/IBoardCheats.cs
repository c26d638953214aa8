namespace Match3;

/// <summary>What the board's rules ask of the in-level tools: which one is in hand, to aim it, and to put it away.</summary>
public interface IBoardCheats
{
    event Action? EnterNonMatch3UIEvent;
    event Action? ExitNonMatch3UIEvent;
    event Action? EnterCheatBoardModeEvent;
    event Action? ExitCheatBoardModeEvent;

    /// <summary>With the tile aimed at and the tiles the tool hits there.</summary>
    event Action<GameTile, List<GameTile>, CheatType>? TriggerCheatEvent;

    CheatType CurrentCheatType { get; }

    void DisplayUI();

    void CloseUI();

    void SetIfAllowCheatSelection(bool allow);

    void SetCurrentCheatType(CheatType type);

    void SetOnCheatPurchasedAction(Action<CheatType, int>? action);

    /// <summary>The hammer or the microwave, at a tile shown at (x, y) in the world.</summary>
    void ExecuteSelectedCheat(GameTile originTile, GameTile[,] gameTiles, float x, float y, Vector2Int segmentOffset);

    /// <summary>The glove, which calls the swap once it has taken hold of the piece.</summary>
    void ExecuteSelectedCheat(Action<GameTile, GameTile, bool> swap, GameTile origin, GameTile target);

    bool IsCheatAnimating();

    void EndGloveCheat();

    void HideGloveCheat();

    void EndCheatMode();

    void ForceHideAllCheatUI();

    void EnterTutorialMode();

    void ExitTutorialMode();
}

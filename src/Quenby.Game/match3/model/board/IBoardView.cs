namespace Match3;

/// <summary>The board's view as the puzzle scene's manager holds it: what the rules ask of it, and the kitchen behind it.</summary>
public interface IBoardView : IBoardDisplay
{
    /// <summary>Set as soon as the level is known, so that its picture is fetched while the loading screen is up.</summary>
    void ShowKitchenOf(Level level);
}

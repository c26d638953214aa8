namespace Match3;

/// <summary>A window of the puzzle scene that one of the level's features shows.</summary>
public interface IBoardWindow;

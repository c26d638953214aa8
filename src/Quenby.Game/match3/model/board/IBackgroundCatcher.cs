namespace Match3;

public delegate void ClickedEvent();

/// <summary>The catcher of the presses that miss the board, which a tutorial step puts in front of it to hear all of them.</summary>
public interface IBackgroundCatcher
{
    SceneObject Object { get; }

    event ClickedEvent? OnClicked;

    void MoveBehindBoard();

    void MoveInFrontOfBoard();
}

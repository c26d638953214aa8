namespace Match3;

/// <summary>The notice before a reshuffle. Its clip starts at every activation and gives both cues.</summary>
public sealed class NoMovesShuffleTextView : Component, IShuffleNotice
{
    public Action? shuffleCallback;
    public Action? noMoreMoveCallback;

    public void RegisterNoMoreMoveCallback(Action? callback) => noMoreMoveCallback = callback;

    public void RegisterShuffleCallback(Action? callback) => shuffleCallback = callback;

    public void NoMoreMoveAnimCallback() => noMoreMoveCallback?.Invoke();

    public void ShuffleStart() => shuffleCallback?.Invoke();
}

namespace Match3;

/// <summary>The notice before a reshuffle, whose animation gives the cue to say so and the cue to shuffle.</summary>
public interface IShuffleNotice
{
    SceneObject Object { get; }

    void RegisterNoMoreMoveCallback(Action? callback);

    void RegisterShuffleCallback(Action? callback);
}

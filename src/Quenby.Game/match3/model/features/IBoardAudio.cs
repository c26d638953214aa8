namespace Match3;

/// <summary>The sound of a level's board, which listens to the rules on its own and lets go of them when disposed.</summary>
public interface IBoardAudio : IDisposable
{
    void AddBoardView(IBoardDisplay boardView);
}

namespace Match3;

public sealed partial class BoardController
{
    /// <summary>Gives every tile an arrow that shows its gravity, on boards where pieces do not simply fall down.</summary>
    public void BuildGravitationalArrow(GameTile[,] gameTiles)
    {
        if (!board.IfShowGravitationalArrows) return;
        boardView.BuildGravitationalArrows(new GravityArrowWave(gameTiles, gravityController).Plan());
    }
}

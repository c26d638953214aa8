namespace Match3;

public partial class BoardController
{
    /// <summary>Gives every tile an arrow that shows its gravity, on boards where pieces do not simply fall down.</summary>
    public void BuildGravitationalArrow(GameTile[,] gameTiles)
    {
        if (!board.IfShowGravitationalArrows) return;

        var arrows = new List<Particles>();
        foreach (var (tile, delay) in new GravityArrowWave(gameTiles, gravityController).Plan())
        {
            var arrow = boardView.BuildGravitationalArrowVfx(tile.Direction, BoardSpace.ToLocal(tile.Position), delay);
            if (arrow is not null) arrows.Add(arrow);
        }
        boardView.FinishGravArrowBuild(arrows);
    }
}

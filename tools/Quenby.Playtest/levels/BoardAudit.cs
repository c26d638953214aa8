/*
 * Checks that what a board shows agrees with what it holds. The public FindFault runs the private
 * one on the entities of each tile, then compares piece counts, and answers the first disagreement
 * as text, or null. LevelBot polls it before a move and puts the sketch from Describe in its
 * reports.
 */
using Match3;

namespace Quenby.Playtest;

/// <summary>Compares a resting board's views with its model, and draws a board as text.</summary>
public static class BoardAudit
{
    // A piece may still be in its landing bounce.
    const float Tolerance = 0.45f;

    public static string? FindFault(BoardController board)
    {
        var pieces = 0;
        foreach (var tile in board.AllTiles)
        {
            foreach (var entity in tile.CurrentEntities)
            {
                if (FindFault(entity, tile) is { } fault)
                    return $"{entity.Id} at {tile.Position} {fault}.";
                if (entity is PieceEntity)
                    pieces++;
            }
        }
        // The loop above starts from the model, so it cannot see a view left behind by a piece
        // that is gone; this count from the view's side can.
        var shown = ((BoardView)board.View).boardParentTranform.Children.Count(child => child.ActiveInHierarchy && child.Get<PieceView>() != null);
        return shown != pieces ? $"{shown} pieces are shown, and {pieces} are on the board." : null;
    }

    /// <summary>The current segment's piece layer in the letters of the sketches; '!' follows a busy tile and '~' a moving one.</summary>
    public static string Describe(BoardController board) => string.Join('\n', board.CurrentTiles.Chunk(board.CurrentSegment.Columns).Select(row =>
        string.Concat(row.Select(tile => $"{Letter(tile)}{(tile.IsBusy() ? '!' : tile.IsEntityMoving() ? '~' : ' ')}"))));

    /// <summary>
    /// An element with no sketch letter, or whose sketch shows hit points, is drawn as its current
    /// count: 2 left gives '2'. An empty tile is '_' if enabled, else '#'.
    /// </summary>
    public static char Letter(GameTile tile) => tile.Occupant switch
    {
        PieceEntity piece => piece.Color.ToString()[0],
        PowerupEntity powerup => " KHVLM"[(int)powerup.PowerUpType],
        { } element when BoardElements.Find(element.Id)?.Sketch is { ShowsHitPoints: false, Letters: [var letter, ..] } => letter,
        { } element => (char)('0' + element.HPComponent.CurrentHP),
        null => tile.IsEnabled() ? '_' : '#',
    };

    static string? FindFault(GameBoardEntity entity, GameTile tile)
    {
        if (entity.View is not EntityView view || !view.Object.ActiveInHierarchy || view.ParentEntity != entity)
            return "has no view of its own";
        if (entity.ParentTile != tile)
            return "does not know its tile";
        // An offset of (0.3, 0.3) is about 0.42 long and passes; (0.4, 0.3) is 0.5 long and is
        // reported.
        var offset = view.Object.LocalPosition.XY() - BoardController.TransformGameToBoardPosition(tile.Position).XY();
        return offset.Length() > Tolerance ? $"is shown {offset} away" : null;
    }
}

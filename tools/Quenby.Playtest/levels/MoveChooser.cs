/*
 * Picks one move on a match-three board by putting a number on each move available. Candidates
 * yields power-up double taps and permitted swaps, Score adds up the matches and blasts each would
 * cause, and Choose then takes either the best after some noise or a random decent one. Scores
 * travel as Worth, so that the share serving the goals survives the adding up. The grid, the goals
 * left and the tiles below toasts are read once at construction, so a new chooser is needed after
 * each move.
 */
using Match3;

namespace Quenby.Playtest;

/// <summary>A drag from one tile to another, or a double tap when they are the same.</summary>
public readonly record struct Move(GameTile From, GameTile To);

/// <summary>What a move is worth in all, and the part of that which counts towards the goals.</summary>
readonly record struct Worth(float Total, float Goals)
{
    public static Worth Zero => default;

    /// <summary>
    /// Counts in the total only, so a newcomer does not see such a gain as helping the goals.
    /// </summary>
    public static Worth Any(float score) => new(score, 0);

    /// <summary>
    /// Counts in both parts, which is what lets ChooseAsNewcomer tell helpful moves from merely
    /// lively ones.
    /// </summary>
    public static Worth Wanted(float score) => new(score, score);

    public static Worth operator +(Worth a, Worth b) => new(a.Total + b.Total, a.Goals + b.Goals);

    public static Worth operator *(float factor, Worth worth) => new(factor * worth.Total, factor * worth.Goals);

    /// <summary>
    /// Starting from Zero makes an empty sequence worth nothing; Aggregate without a seed would
    /// throw on it.
    /// </summary>
    public static Worth Sum(IEnumerable<Worth> worths) => worths.Aggregate(Zero, (sum, worth) => sum + worth);
}

/// <summary>Picks a move from what the board shows right now, as a fair player would: it never looks ahead.</summary>
sealed class MoveChooser(BoardController board, Random random)
{
    /// <summary>
    /// Only the ratios matter: a plain match of three ordinary pieces is worth 3 × 0.3 = 0.9, and
    /// one of three wanted pieces 7.5, before anything around them counts.
    /// </summary>
    const float AnyPiece = 0.3f, WantedPiece = 2.5f, Obstacle = 2, WantedElement = 6, BelowToast = 4, WantedPowerup = 20;

    // Enough doubt to make it overlook a slightly better move now and then.
    const float Doubt = 0.3f;

    /// <summary>
    /// Each step is the one before it turned by a quarter, so Corner reaches the four different
    /// squares around a tile.
    /// </summary>
    static readonly Vector2Int[] Steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    readonly GameTile[,] grid = board.CurrentGrid;
    /// <summary>
    /// Tile positions are counted on the whole board but the grid from this corner: with a corner
    /// of (5, 0), position (7, 3) is grid cell (2, 3).
    /// </summary>
    readonly Vector2Int corner = board.CurrentSegment.StartCoord;
    readonly HashSet<string> wanted = [.. board.Objectives.GetSegmentObjectivesLeft()];
    readonly HashSet<GameTile> belowToast =
        [.. board.CurrentTiles.Where(tile => tile.Occupant is ElementToastEntity).SelectMany(BoardGravityController.GetGravityTilesBelowToast)];

    // A newcomer takes any move that looks at least this share as good as the best one.
    const float NewcomerShare = 0.25f;

    public Move? Choose(Player player = Player.Strong) => player == Player.Newcomer ? ChooseAsNewcomer() : ChooseBest();

    /// <summary>The move that does most for the objectives, give or take a little doubt.</summary>
    Move? ChooseBest()
    {
        var (best, bestScore) = (default(Move?), 0f);
        foreach (var move in Candidates())
        {
            // The factor runs from 1 to just under 1.3, so a move worth 10 can beat one worth 12
            // but not one worth 13 or more. Multiplying keeps a worthless move at zero.
            var score = Score(move).Total * (1 + Doubt * random.NextSingle());
            // The comparison is strict and starts from zero, so worthless moves are never taken
            // and the result is null when there is nothing better.
            if (score > bestScore)
                (best, bestScore) = (move, score);
        }
        return best;
    }

    /// <summary>Any move, at random, of those that do something for the goals and score a quarter of the best move or more.</summary>
    Move? ChooseAsNewcomer()
    {
        var moves = Candidates().Select(move => (Move: move, Worth: Score(move))).Where(move => move.Worth.Total > 0).ToList();
        if (moves.Count == 0)
            return null;
        // With a best move of 20 the bar is 5. The best move itself always clears it, so the pool
        // below cannot be empty.
        var enough = NewcomerShare * moves.Max(move => move.Worth.Total);
        var fair = moves.FindAll(move => move.Worth.Total >= enough);
        var helpful = fair.FindAll(move => move.Worth.Goals > 0);
        var pool = helpful.Count > 0 ? helpful : fair;
        return pool[random.Next(pool.Count)].Move;
    }

    IEnumerable<Move> Candidates()
    {
        foreach (var tile in board.CurrentTiles)
        {
            if (tile.GetSwappableEntity() is PowerupEntity)
                yield return new Move(tile, tile);
            // Each tile looks at its own neighbours, so a swap can turn up once from either end.
            // Score relies on this where it drops one of the two directions.
            foreach (var neighbour in Neighbours(tile))
                if (board.Swaps.GetSwapType(tile, neighbour, isGlove: false) != SwapType.None)
                    yield return new Move(tile, neighbour);
        }
    }

    GameTile? At(Vector2Int position) => grid.At(position - corner);

    IEnumerable<GameTile> Neighbours(GameTile tile) => BoardController.ComputeTilesDestroyedByChick(corner, tile, grid, 1);

    /// <summary>0 for a move that would swap back.</summary>
    Worth Score(Move move)
    {
        // A double tap has no other occupant; otherwise a single power-up would be taken for a
        // pair of them.
        var (dragged, other) = (move.From.Occupant, move.From == move.To ? null : move.To.Occupant);
        // Both blasts are centred on the target tile, and the pair earns 1.6 times their sum. No
        // match is scored, and two LAMIs get no area here because neither has a partner piece.
        if (dragged is PowerupEntity first && other is PowerupEntity second)
            return 1.6f * (BlastScore(first, move.To, null) + BlastScore(second, move.To, null));

        // The same swap is also tried from the power-up's side.
        if (other is PowerupEntity || dragged is PowerupEntityLami && move.From != move.To && other is not PieceEntity)
            return Worth.Zero;
        // A swap changes the piece on both tiles, so a match may form at either end.
        var score = move.From == move.To ? Worth.Zero : MatchScore(move, move.To) + MatchScore(move, move.From);
        if (dragged is PowerupEntity powerup)
            score += BlastScore(powerup, move.To, other as PieceEntity);
        // The bonus only tops up a move that already scores, so shifting a toast cannot make a
        // worthless swap look good.
        if (score.Total > 0 && dragged is ElementToastEntity && belowToast.Contains(move.To))
            score += Worth.Wanted(BelowToast);
        return score;
    }

    Worth MatchScore(Move move, GameTile tile)
    {
        if (ColorAfter(move, tile.Position) is not { } color)
            return Worth.Zero;
        var (across, down) = (Line(new Vector2Int(1, 0)), Line(new Vector2Int(0, 1)));
        // Stays null unless some two-by-two square containing this tile would be all one colour.
        var square = Steps.Select(Corner).FirstOrDefault(cells => cells.TrueForAll(cell => ColorAfter(move, cell) == color));
        // The order of the cases decides which shape wins. Five in a line comes before a crossing,
        // and a square before a plain three, so its fourth cell counts too. Union drops the shared
        // cell: three across and three down give five cells, not six.
        var (cells, powerup) = (across.Count, down.Count) switch
        {
            ( >= 5, _) => (across, PowerUpType.LAMI),
            (_, >= 5) => (down, PowerUpType.LAMI),
            ( >= 3, >= 3) => ([.. across.Union(down)], PowerUpType.LION),
            (4, _) => (across, PowerUpType.SHARK_V),
            (_, 4) => (down, PowerUpType.SHARK_H),
            _ when square != null => (square, PowerUpType.CHICK),
            (3, _) => (across, PowerUpType.NONE),
            (_, 3) => (down, PowerUpType.NONE),
            _ => ([], PowerUpType.NONE),
        };
        var tiles = cells.ConvertAll(cell => At(cell)!);
        // The id comes from the colour because the swap is only imagined, and the tile itself
        // still holds its old piece.
        var pieceId = Match3GameManager.ComponentConfig!.GetCommonPieceEntityByColor(color)!.Id;
        // A roped tile scores its rope instead of its piece. Distinct makes an obstacle that
        // touches several matched tiles count once.
        return Worth.Sum(tiles.Select(matched => matched.GetEntity(ElementIds.Rope) is { } rope ? ElementScore(rope) : PieceScore(pieceId, matched)))
            + Worth.Sum(tiles.SelectMany(Neighbours).Distinct().Select(near => ElementScore(near.GetFirstDestructibleEntity(DestructionType.AdjacentMatches))))
            + PowerupScore(powerup);

        // Walks both ways from the tile, which is counted once at the start, so a lone piece gives
        // a length of 1. Cells off the grid have no colour and end the walk.
        List<Vector2Int> Line(Vector2Int step)
        {
            var line = new List<Vector2Int> { tile.Position };
            foreach (var way in (ReadOnlySpan<Vector2Int>)[step, -step])
                for (var cell = tile.Position + way; ColorAfter(move, cell) == color; cell += way)
                    line.Add(cell);
            return line;
        }

        List<Vector2Int> Corner(Vector2Int step)
        {
            // This is the step turned by a quarter: (1, 0) gives (0, 1), and (0, 1) gives (-1, 0).
            var side = new Vector2Int(-step.y, step.x);
            return [tile.Position, tile.Position + step, tile.Position + side, tile.Position + step + side];
        }
    }

    PieceColor? ColorAfter(Move move, Vector2Int position)
    {
        var tile = At(position);
        // Imagines the swap without touching the board: each of the two moved tiles reads its
        // piece from the other, while whether it can match is still asked of the tile at the
        // position.
        var source = tile == move.From ? move.To : tile == move.To ? move.From : tile;
        return tile?.IsMatchable() == true ? source!.GetPieceEntity()?.Color : null;
    }

    Worth PowerupScore(PowerUpType type)
    {
        if (type == PowerUpType.NONE)
            return Worth.Zero;
        var isWanted = wanted.Contains(Match3GameManager.ComponentConfig!.GetPowerupByType(type)!.Id);
        // A wanted LAMI is worth 20 + 14 = 34, of which 20 serves the goals; an unwanted CHICK is
        // worth 6 and serves none.
        return Worth.Wanted(isWanted ? WantedPowerup : 0) + Worth.Any(type switch { PowerUpType.LAMI => 14, PowerUpType.LION => 10, _ => 6 });
    }

    /// <summary>
    /// The blast starts from the tile where the power-up lands. Only the last case uses the
    /// partner, hitting the tiles of its colour, and without a partner it selects nothing.
    /// </summary>
    Worth BlastScore(PowerupEntity powerup, GameTile from, PieceEntity? partner)
    {
        var area = powerup.PowerUpType switch
        {
            PowerUpType.CHICK => Neighbours(from),
            PowerUpType.SHARK_H => BoardController.ComputeTilesDestroyedBySharkH(corner, from, grid),
            PowerUpType.SHARK_V => BoardController.ComputeTilesDestroyedBySharkV(corner, from, grid),
            PowerUpType.LION => BoardController.ComputeTilesDestroyedByLion(corner, from.Position, grid, ComponentConfig.PowerupLionRadius),
            _ => board.CurrentTiles.Where(tile => partner != null && tile.GetPieceEntity()?.Color == partner.Color),
        };
        // A chick flies at what the goals still ask for.
        var flight = powerup is PowerupEntityChick ? Worth.Wanted(WantedElement) : Worth.Any(AnyPiece);
        return Worth.Sum(area.Select(HitScore)) + flight + Worth.Wanted(wanted.Contains(powerup.Id) ? WantedPowerup / 2 : 0);
    }

    Worth HitScore(GameTile tile) => tile.GetFirstDestructibleEntity(DestructionType.POWERUP) switch
    {
        PieceEntity piece => PieceScore(piece.Id, tile),
        ElementEntity element => ElementScore(element),
        _ => Worth.Zero,
    };

    /// <summary>
    /// The layers add up: a wanted piece on a tile below a toast, with no plate, is worth 2.5 + 4 =
    /// 6.5.
    /// </summary>
    Worth PieceScore(string id, GameTile tile) => (wanted.Contains(id) ? Worth.Wanted(WantedPiece) : Worth.Any(AnyPiece))
        + ElementScore(tile.GetEntity(ElementIds.Plate)) + Worth.Wanted(belowToast.Contains(tile) ? BelowToast : 0);

    /// <summary>An element is worth hitting for its own sake, for what it covers, or for the toast it holds up.</summary>
    Worth ElementScore(GameBoardEntity? element)
    {
        if (element?.ParentTile is not { } tile)
            return Worth.Zero;
        // Looks through the whole tile and not just at the given element, so breaking a cover
        // earns the full value of a wanted element under it.
        foreach (var entity in tile.CurrentEntities)
            if (entity is ElementEntity && wanted.Contains(entity.Id))
                return Worth.Wanted(WantedElement);
        return belowToast.Contains(tile) ? Worth.Wanted(WantedElement) : Worth.Any(Obstacle);
    }
}

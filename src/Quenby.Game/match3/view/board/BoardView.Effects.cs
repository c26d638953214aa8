/*
 * Plays the effects that reach across the board: gravity arrows, the scroll between segments,
 * powerup trails, microwave bursts and the hint for a possible move. Public methods start them,
 * and those that unfold over time run as routines or, for the hint, as a tween that schedules its
 * successor. The arrows and the pending hint are kept in fields; short-lived visuals are borrowed
 * from BoardPools, which may have none left to lend.
 */
namespace Match3;

public sealed partial class BoardView
{
    const float SegmentScrollTime = 1;
    /// <summary>
    /// Must not exceed the column reach, where the loop in AnimateMicrowaveTiles ends, or the
    /// farthest cells of the row would be left out.
    /// </summary>
    const int MicrowaveRowReach = 8;
    const int MicrowaveColumnReach = 10;

    static readonly Wait LamiWindUp = Wait.Seconds(ComponentConfig.LAMI_INITIAL_ACTIVATION_DELAY);
    static readonly Wait LamiTrailGap = Wait.Seconds(ComponentConfig.LAMI_ACTIVATION_TRAIL_DELAY);
    static readonly Wait LamiPause = Wait.Seconds(ComponentConfig.LAMI_FINAL_ACTIVATION_DELAY);
    static readonly Wait MoveTrailGap = Wait.Seconds(ComponentConfig.MOVE_VFX_ACTIVATION_DELAY);

    readonly List<Particles> gravitationalArrowsVfxList = [];
    Tween? potentialMoveTween;

    public void BuildGravitationalArrows(OrderedDictionary<GameTile, float> delays)
    {
        var arrows = new List<Particles>();
        foreach (var (tile, delay) in delays)
        {
            var arrow = BuildGravitationalArrowVfx(tile.Direction, BoardSpace.ToLocal(tile.Position), delay);
            if (arrow is not null) arrows.Add(arrow);
        }
        FinishGravArrowBuild(arrows);
    }

    /// <summary>
    /// Needs a board with IfShowGravitationalArrows set, since the arrow's template is loaded just
    /// for those and Instantiate throws without it. Down (0, 1) turns the arrow by 0 + 90 = 90
    /// degrees and left (-1, 0) by -90 + 90 = 0; off the axes the sum stays null and becomes 0. The
    /// arrow is not played here but by ReplayArrows.
    /// </summary>
    public Particles? BuildGravitationalArrowVfx(Vector2Int direction, Vector3 boardPosition, float delay)
    {
        if (Instantiate(ComponentConfig.GRAVITATIONAL_ARROW_ADDRESS, boardParentTranform).Get<Particles>() is not { } arrow) return null;
        arrow.Object.LocalPosition = boardPosition;
        // The arrow is drawn pointing left, a quarter turn short of the other markers.
        arrow.Object.Rotation = BoardSpace.AngleOf(direction) + 90 ?? 0;
        arrow.StartDelay = delay;
        return arrow;
    }

    public void FinishGravArrowBuild(IEnumerable<Particles> gravList)
    {
        gravitationalArrowsVfxList.Clear();
        gravitationalArrowsVfxList.AddRange(gravList);
        PlayGravitationalArrowsVfx(ifInitialize: true);
    }

    public void PlayGravitationalArrowsVfx(bool ifInitialize)
    {
        // ReplayArrows calls back here after each round, so an empty list is also what ends the
        // cycle.
        if (gravitationalArrowsVfxList.Count == 0) return;
        StartRoutine(ReplayArrows(ifInitialize
            ? ComponentConfig.GRAVITATIONAL_ARROW_APPEAR_TIME
            : ComponentConfig.GRAVITATIONAL_ARROW_INTERVAL_TIME));
    }

    public void MoveToNextSegment(Segment nextSegment) => StartRoutine(ScrollTo(Showing(nextSegment)));

    /// <summary>Sends a trail to each piece of Lami's colour, and then reports the tiles that were not refused.</summary>
    public void StartAnimateLamiTilesList(
        List<GameTile> pieceSet, PowerupEntityLami powerup, Action<PowerupEntity, List<GameTile>> OnLamiTargetingCompleted,
        Action OnLamiTrailStart)
    {
        // When the copied powerup is itself a Lami, no trail is sent and neither callback is
        // called.
        if (powerup.PowerupCopy != PowerUpType.LAMI)
            StartRoutine(SendLamiTrails(pieceSet, powerup, OnLamiTargetingCompleted, OnLamiTrailStart));
    }

    public void AnimateMicrowaveTiles(Vector2 boardPosition)
    {
        for (var step = 1; step <= MicrowaveColumnReach; step++)
        {
            // The burst spreads outward: cells one step away wait two delays, cells ten steps away
            // eleven.
            var delay = (step + 1) * ComponentConfig.MICROWAVE_DESTROY_DELAY;
            PlayBothWays(new Vector2(0, step), delay);
            if (step <= MicrowaveRowReach) PlayBothWays(new Vector2(step, 0), delay);
        }

        void PlayBothWays(Vector2 offset, float delay)
        {
            BoardPools.Take<CheatViewMicrowavePieceVfx>()?.PlayAt(boardPosition + offset, delay);
            BoardPools.Take<CheatViewMicrowavePieceVfx>()?.PlayAt(boardPosition - offset, delay);
        }
    }

    /// <summary>Takes a local position.</summary>
    public void AnimateComboAppear(Vector3 boardPosition) => BoardPools.Take<ComboAppearVfx>()?.PlayAt(boardPosition);

    /// <summary>Takes a cell.</summary>
    public void AnimateLionSharkComboAppear(Vector2 boardPosition, float delay) =>
        BoardPools.Take<ComboLionSharkPieceVfx>()?.PlayAt(boardPosition, delay);

    /// <summary>Repeats the hint until it is killed; the callback hears of the first round only.</summary>
    public void AnimatePotentialMove(List<GameTile> potentialMove, Action? callback = null)
    {
        KillPotentialMoveTween();
        potentialMoveTween = Tween.After(ComponentConfig.POTENTIAL_MOVE_COUNTDOWN, () =>
        {
            foreach (var tile in potentialMove) tile.GetSwappableEntity(checkLock: false)?.PlayPotentialMoveBounce();
            // Schedules the next round before the callback runs, so that a callback which kills
            // the hint stops that round too. The callback is not passed on, which is why it is
            // heard once.
            AnimatePotentialMove(potentialMove);
            callback?.Invoke();
        }).Of(this);
    }

    public void KillPotentialMoveTween() => potentialMoveTween?.Kill();

    public void KillTweens() => KillPotentialMoveTween();

    public void AnimateMoveToPowerupConversion(
        Vector3 startPos, List<GameTile> targets, Action? OnStartMoveToVfx, Action<GameTile> OnAnimateMoveToPowerupComplete) =>
        StartRoutine(SendMoveTrails(startPos, targets, OnStartMoveToVfx, OnAnimateMoveToPowerupComplete));

    IEnumerator ReplayArrows(float interval)
    {
        yield return Wait.Seconds(interval);
        // The list is read after the wait, so arrows put there by a rebuild in the meantime are
        // the ones played.
        foreach (var arrow in gravitationalArrowsVfxList) arrow.Play();
        PlayGravitationalArrowsVfx(ifInitialize: false);
    }

    IEnumerator ScrollTo(Vector3 target)
    {
        var start = Object.Position;
        for (var elapsed = 0f; elapsed < SegmentScrollTime;)
        {
            elapsed += Clock.Delta;
            // The share is capped at 1 so that a long last frame cannot carry the board past its
            // target. Listeners hear of the arrival one frame after the board gets there.
            Object.Position = Vector3.Lerp(start, target, MathF.Min(elapsed / SegmentScrollTime, 1));
            yield return null;
        }
        Object.Position = target;
        OnSegmentMoveCompleted?.Invoke();
    }

    static IEnumerator SendLamiTrails(List<GameTile> tiles, PowerupEntityLami lami, Action<PowerupEntity, List<GameTile>> onCompleted,
        Action onTrailStart)
    {
        var ignoredTiles = new List<GameTile>();
        var inFlight = 0;
        yield return LamiWindUp;
        foreach (var tile in tiles)
        {
            // Checked when the tile's turn comes, not at the start: pieces may have moved or
            // changed during the gaps between trails.
            if (tile.IsMoving() || tile.GetPieceEntity()?.Color != lami.PieceTargetColor) continue;
            // Counted before the launch, so that a trail arriving at once still brings the count
            // back to zero and not below it.
            inFlight++;
            onTrailStart();
            new PowerupEntityLamiTrail(BoardPools.Take<PowerupViewLamiTrail>(), lami).MoveTo(tile, OnArrival);
            yield return LamiTrailGap;
        }
        yield return Wait.Until(() => inFlight == 0);
        // Drops the refused tiles and any duplicates. Tiles skipped in the loop above were not
        // refused, so they are still reported.
        var hitTiles = tiles.Except(ignoredTiles).ToList();
        yield return LamiPause;
        onCompleted(lami, hitTiles);

        void OnArrival(GameTile tile, PowerupEntityLami sender)
        {
            inFlight--;
            // Without a listener the result is null, not false, and the tile counts as hit. With
            // several listeners, the answer of the last one decides.
            if (OnLamiTrailHit?.Invoke(tile, sender) == false) ignoredTiles.Add(tile);
        }
    }

    static IEnumerator SendMoveTrails(Vector3 start, List<GameTile> targets, Action? onLaunch, Action<GameTile> onArrival)
    {
        foreach (var tile in targets)
        {
            yield return MoveTrailGap;
            var trail = BoardPools.Take<MoveToPowerupVfx>();
            onLaunch?.Invoke();
            // With no trail to lend or no tile view to fly to, the arrival is reported at once, so
            // the conversion of a target does not depend on its visual.
            if (trail is null || tile.TileView is not { } tileView) onArrival(tile);
            else trail.AnimateMoveTo(start, tileView.Object.Position,
                ComponentConfig.MOVE_VFX_FLY_TO_ARC_SIZE, ComponentConfig.MOVE_VFX_FLY_TO_SPEED_FACTOR, () => onArrival(tile));
        }
    }
}

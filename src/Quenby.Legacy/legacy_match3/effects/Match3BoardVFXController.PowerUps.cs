/*
 * Lays out what a power-up shows when it goes off. BuildPowerUpActivationVfx looks up the assets
 * and picks a builder by power-up: rockets fly to both ends of a line, planes to their targets,
 * and rainbows send a chain of trails. The builders ask LoadPieceVfxAsset for an effect and do the
 * rest in its callback, so nothing after such a call may count on the effect being there. Rockets
 * that hit nothing need the range from SetMaxViewRange. Planes, rainbows and their trails are
 * filed under the power-up's own cell for clean-up.
 */
using HitPieces = System.Collections.Generic.OrderedDictionary<Quenby.Engine.Vector2Int, Quenby.Engine.Sprite?>;

namespace Quenby.Match3;

public partial class Match3BoardVFXController
{
    /// <summary>
    /// The times are fixed whatever the distance, so an effect with further to go moves faster.
    /// </summary>
    const float RocketTime = 0.5f, PlaneTime = 1, TrailTime = 0.075f;

    /// <summary>How much of its way a rainbow's trail goes before the next sets out.</summary>
    const float TrailLead = 0.1f;

    public void BuildPowerUpActivationVfx(
        RemovedElementInfo elementInfo, Vector2Int coord, PieceView? pieceView, Action? removePieceCallback)
    {
        AssetReference? Asset(Match3VFXTypes type) => GetVfxAssetReference(elementInfo.Id, type);

        var (activation, destroy) = (Asset(Match3VFXTypes.ACTIVATION), Asset(Match3VFXTypes.DESTROY));
        var (trail, trailHit) = (Asset(Match3VFXTypes.TRAIL), Asset(Match3VFXTypes.TRAIL_END_HIT));
        var (powerUp, start) = (elementInfo.PowerUpType, BoardGrid.PositionOf(coord));
        // A new dictionary, because the rainbow chain takes out each target it serves and must not
        // empty the caller's own. The values become the icons that the combined rainbows put on
        // their targets.
        var pieces = new HitPieces(elementInfo.PiecesRemovedImmediately.Select(hit =>
            KeyValuePair.Create(hit.Key, this.GetIcon(hit.Value))));
        switch (powerUp)
        {
            case PowerUps.PLANE or PowerUps.DOUBLE_PLANES or PowerUps.PLANE_HORIZONTAL or PowerUps.PLANE_VERTICAL or PowerUps.PLANE_BOMB:
                BuildPlaneVfx(coord, powerUp, activation, trail, trailHit, destroy, elementInfo.PiecesRemovedByPlane, start, pieces);
                break;
            case PowerUps.HORIZONTAL or PowerUps.VERTICAL:
                Launch(activation, coord, powerUp == PowerUps.HORIZONTAL, pieces);
                break;
            case PowerUps.BOMB or PowerUps.DOUBLE_BOMB:
                BuildBombVfx(activation, start);
                break;
            case PowerUps.RAINBOW or PowerUps.PLANE_RAINBOW or PowerUps.ROCKET_RAINBOW or PowerUps.BOMB_RAINBOW:
                // A plain rainbow leaves its targets' sprites alone; the combined ones change them
                // to the icons in the list.
                BuildRainbowVfx(coord, activation, trail, trailHit, destroy, start, pieces, ifConvertSprites: powerUp != PowerUps.RAINBOW);
                break;
            case PowerUps.DOUBLE_ROCKET:
                Launch(activation, coord, ifHorizontal: true, pieces);
                Launch(activation, coord, ifHorizontal: false, pieces);
                break;
            case PowerUps.DOUBLE_RAINBOW:
                BuildActivateDoubleRainbowVfx(coord, destroy, start, pieceView);
                break;
            case PowerUps.ROCKET_BOMB:
                BuildBombVfx(activation, start);
                LaunchThreeEachWay(destroy, coord, pieces);
                break;
            default:
                return;
        }

        // Called once the effects have been requested, without waiting for them to end, and after
        // the double rainbow has asked to be attached to the piece. A power-up outside the cases
        // returns above without this call.
        removePieceCallback?.Invoke();
    }

    /// <summary>The outermost pieces hit on the rocket's line, or the ends of the view when it hits none.</summary>
    public void GetRocketMinMaxPositions(
        Vector2Int coord, bool ifHorizontal, HitPieces piecesCoords, out Vector2 minCoord, out Vector2 maxCoord)
    {
        int Along(Vector2Int cell) => ifHorizontal ? cell.x : cell.y;
        Vector2Int OnLine(int along) => ifHorizontal ? coord with { x = along } : coord with { y = along };

        // A hit counts when moving it onto the rocket's line leaves it where it is. For a
        // horizontal rocket at (3,2) with hits (1,2), (5,2) and (3,4), the last is dropped and 1,
        // 5 and the rocket's own 3 remain, so the ends are 1 and 5. Adding the rocket's cell also
        // keeps Min and Max from failing on an empty list.
        var reached = piecesCoords.Keys.Where(cell => cell == OnLine(Along(cell))).Append(coord).Select(Along).ToList();
        // Equal ends mean that nothing but the rocket's own cell was reached. With hits on one
        // side only, the rocket's cell is the other end, so that half stays where it starts.
        var (min, max) = reached.Min() == reached.Max()
            ? (Along(minViewableCoord), Along(maxViewableCoord))
            : (reached.Min(), reached.Max());
        (minCoord, maxCoord) = (BoardGrid.PositionOf(OnLine(min)), BoardGrid.PositionOf(OnLine(max)));
    }

    public void BuildRocketVfx(
        AssetReference? assetReference, Vector2 startPosition, Vector2 firstDestPosition, Vector2 secondDestPosition, bool ifHorizontal)
    {
        // The same asset is loaded twice, once for each half. Unturned, it serves the half bound
        // for the lower x, and its mirror image the higher x. For a vertical rocket the halves are
        // turned a quarter either way instead. Each half is given up through DestroyEvent on
        // arrival and is not filed for clean-up.
        LoadPieceVfxAsset(assetReference, startPosition, half => Fly(half.Rotated(ifHorizontal ? 0 : -QuarterTurn), firstDestPosition));
        LoadPieceVfxAsset(assetReference, startPosition,
            half => Fly(ifHorizontal ? Mirrored(half) : half.Rotated(QuarterTurn), secondDestPosition));

        void Fly(SceneObject half, Vector2 to) =>
            Tween.MoveLocal(half, to.WithZ(), RocketTime).OnComplete(() => DestroyEvent?.Invoke(half));
        static SceneObject Mirrored(SceneObject half) => half.Scaled(-half.LocalScale.X, half.LocalScale.Y);
    }

    /// <summary>A bomb shows nothing.</summary>
    public void BuildBombVfx(AssetReference? assetReference, Vector2 position) { }

    /// <summary>The two axes ease differently, which bends the flight.</summary>
    public void BuildPlaneVfx(
        Vector2Int coord, PowerUps powerUp, AssetReference? activationAssetReference, AssetReference? trailAssetReference,
        AssetReference? trailHitAssetReference, AssetReference? destroyAssetReference, List<Vector2Int> planeDestPosList, Vector2 position,
        HitPieces planePostRemovalList)
    {
        foreach (var target in planeDestPosList)
        {
            // Without a trail asset the activation effect flies instead. Several targets mean
            // several planes, all from the same position.
            LoadPieceVfxAsset(trailAssetReference ?? activationAssetReference, position, plane =>
            {
                var destination = BoardGrid.PositionOf(target);
                AddVfxAssetToCleanUp(coord, plane);
                // For a target 4 across and 4 up, the plane is at (1,3) halfway through the time:
                // InQuad has covered a quarter of x and OutQuad three quarters of y. Both tweens
                // last equally long, so hooking the arrival to one of them is enough.
                Tween.MoveLocalX(plane, destination.X, PlaneTime).Eased(Ease.InQuad);
                Tween.MoveLocalY(plane, destination.Y, PlaneTime).Eased(Ease.OutQuad).OnComplete(() =>
                {
                    BuildPlaneTrailEndHitVfx(trailHitAssetReference, destination, plane);
                    BuildPostPlanePowerUpVfx(powerUp, destroyAssetReference, target, planePostRemovalList);
                });
            });
        }
    }

    /// <summary>
    /// The plane may have been cleaned up by the time the hit effect is loaded, hence the check.
    /// The trigger depends on that load, as it is set in its callback.
    /// </summary>
    public void BuildPlaneTrailEndHitVfx(AssetReference? trailHitAssetReference, Vector2 planeDestPos, SceneObject plane) =>
        LoadPieceVfxAsset(trailHitAssetReference, planeDestPos, _ => plane.IfAlive()?.Get<Animator>()?.SetTrigger("destroy"));

    /// <summary>What a plane lets go of at its target.</summary>
    public void BuildPostPlanePowerUpVfx(
        PowerUps powerUp, AssetReference? destroyAssetReference, Vector2Int coord, HitPieces planePiecesPostRemoved)
    {
        // The other planes, PLANE_BOMB among them, let nothing go. The rocket starts from the
        // plane's target, not from the cell where the plane was set off.
        if (destroyAssetReference is not null && powerUp is PowerUps.PLANE_HORIZONTAL or PowerUps.PLANE_VERTICAL)
            Launch(destroyAssetReference, coord, powerUp == PowerUps.PLANE_HORIZONTAL, planePiecesPostRemoved);
    }

    public void BuildRainbowVfx(
        Vector2Int coord, AssetReference? activation, AssetReference? trail, AssetReference? trailHit, AssetReference? destroy,
        Vector2 position, HitPieces rainbowDestPosList, bool ifConvertSprites)
    {
        // Filed under the rainbow's cell, so it stays until the last trail lands. With no targets
        // there is no trail to end it, and the cell's effects are destroyed straight away.
        LoadPieceVfxAsset(activation, position, effect => AddVfxAssetToCleanUp(coord, effect));
        if (rainbowDestPosList.Count == 0)
            DestroyEffectsOf(coord);
        else
            BuildRainbowTrailHelper(coord, trail, trailHit, position, rainbowDestPosList, ifConvertSprites, () => DestroyEffectsOf(coord));
    }

    /// <summary>Sends a trail to one target and takes it off the list. Each trail starts the next; the last completes the chain.</summary>
    public void BuildRainbowTrailHelper(
        Vector2Int coord, AssetReference? trailAssetReference, AssetReference? trailHitAssetReference, Vector2 startPos,
        HitPieces rainbowDestPosList, bool ifConvertSprites, Action onComplete)
    {
        // Targets are served in random order. The list must not be empty, which BuildRainbowVfx
        // checks for the first trail and ifLast for those after it.
        var (cell, sprite) = rainbowDestPosList.GetAt(Rng.Range(0, rainbowDestPosList.Count - 1));
        // Removed before the load, so that ifLast is already settled when the callback runs and
        // the next trail cannot pick the same cell.
        rainbowDestPosList.Remove(cell);
        var (target, ifLast) = (BoardGrid.PositionOf(cell), rainbowDestPosList.Count == 0);
        LoadPieceVfxAsset(trailAssetReference, startPos, trail =>
        {
            AddVfxAssetToCleanUp(coord, trail);
            // The piece is told, and its sprite changed, as the trail sets out and not when it
            // lands.
            PreDestroySelectedPiece?.Invoke(cell);
            LoadPieceVfxAsset(trailHitAssetReference, target, hit => AddVfxAssetToCleanUp(coord, hit));
            if (ifConvertSprites)
                UpdateSelectedPieceSprite?.Invoke(cell, sprite);

            var back = startPos - target;
            // Points the effect's upper side back to the start. A target straight below gives 90 -
            // 90 = 0, and one straight to the right gives 180 - 90 = 90 degrees.
            trail.Rotation = float.RadiansToDegrees(MathF.Atan2(back.Y, back.X)) - QuarterTurn;
            Tween.MoveLocal(trail, target.WithZ(), TrailTime).OnComplete(ifLast ? onComplete : null);
            // The next trail leaves after 0.075 * 0.1 = 0.0075, long before this one lands. With
            // ten targets, the waits between first and last add up to 0.0675. All trails fly
            // equally long, so the last to leave is also the last to land and may end the chain.
            if (!ifLast)
                Tween.After(TrailTime * TrailLead, SendNext).RealTime(false).Of(trail);
        });

        void SendNext() => BuildRainbowTrailHelper(
            coord, trailAssetReference, trailHitAssetReference, startPos, rainbowDestPosList, ifConvertSprites, onComplete);
    }

    /// <summary>
    /// Shared by both stages of a double rainbow: the earlier one passes in the activation asset,
    /// this one the destroy asset. The piece is checked inside the callback, as it may be gone by
    /// then; the effect then stays at its position without a parent.
    /// </summary>
    public void BuildActivateDoubleRainbowVfx(
        Vector2Int coord, AssetReference? destroyAssetReference, Vector2 position, PieceView? rainbowPiece) =>
        LoadPieceVfxAsset(destroyAssetReference, position, effect =>
        {
            AddVfxAssetToCleanUp(coord, effect);
            if (rainbowPiece.IsAlive())
                SetObjectToParent(effect, rainbowPiece.Object, Vector3.Zero);
        });

    public void BuildPredestroyDoubleRainbowVfx(
        Vector2Int coord, AssetReference? activationAssetReference, Vector2 position, PieceView? rainbowPiece) =>
        BuildActivateDoubleRainbowVfx(coord, activationAssetReference, position, rainbowPiece);

    void Launch(AssetReference? rocket, Vector2Int from, bool ifHorizontal, HitPieces pieces)
    {
        GetRocketMinMaxPositions(from, ifHorizontal, pieces, out var first, out var second);
        BuildRocketVfx(rocket, BoardGrid.PositionOf(from), first, second, ifHorizontal);
    }

    void LaunchThreeEachWay(AssetReference? rocket, Vector2Int coord, HitPieces pieces)
    {
        // The power-up's own line is kept unconditionally, its neighbours only from first up to
        // but not including end. With own 0, first 0 and end 8, the lines -1, 0 and 1 come down to
        // 0 and 1.
        static IEnumerable<int> Lines(int own, int first, int end) =>
            Enumerable.Range(own - 1, 3).Where(line => line == own || (line >= first && line < end));

        foreach (var row in Lines(coord.y, minViewableCoord.y, maxViewableCoord.y))
            Launch(rocket, coord with { y = row }, ifHorizontal: true, pieces);
        foreach (var col in Lines(coord.x, minViewableCoord.x, maxViewableCoord.x))
            Launch(rocket, coord with { x = col }, ifHorizontal: false, pieces);
    }
}

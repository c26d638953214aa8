/*
 * Turns what happens to pieces into requests for effects. Assets are found in the configs by
 * component id and effect type, or by name among the general ones, and then go to
 * LoadPieceVfxAsset, the one place to override to make them appear. The controller neither
 * destroys objects nor runs routines itself: it raises DestroyEvent and StartRoutineEvent, and
 * needs listeners for both. Effects that must outlast their request are filed by cell until
 * CleanUpVfxObjects or the end of a rainbow's chain.
 */
using static Quenby.Match3.Match3VFXConfigs;

namespace Quenby.Match3;

/// <summary>Chooses and lays out the board's effects. Its loader is empty, so none is ever seen.</summary>
public partial class Match3BoardVFXController : BaseUIController
{
    const float HALF_ROTATION = 180;
    const float QuarterTurn = HALF_ROTATION / 2;
    const float ColliderDelay = 0.1f;

    /// <summary>Played together at intervals. Only a loader that makes arrows would fill it.</summary>
    protected readonly List<Particles> gravitationalArrowsVfxList = [];

    /// <summary>
    /// The key is the cell of the power-up that caused the effects, not the cell where they appear:
    /// a trail's hit on a far piece is filed under the rainbow.
    /// </summary>
    readonly Dictionary<Vector2Int, List<SceneObject>> vfxObjectsToRemove = [];
    readonly List<Match3VFXMapping> generalVfxAssetReferences;
    Match3VFXConfigs match3VfxConfigs = new();
    List<Vector2Int> powerUpsTriggeredByUser = [];
    /// <summary>
    /// Both are (0,0) until SetMaxViewRange is called, and a rocket without hits would fly to that
    /// cell's line.
    /// </summary>
    Vector2Int minViewableCoord, maxViewableCoord;

    public Match3BoardVFXController()
    {
        // Must come before the next line, which picks the general mappings out of the loaded
        // configs once. LoadConfigs does not rebuild that list. Names without a mapping are left
        // out.
        LoadConfigs();
        generalVfxAssetReferences = [.. Enum.GetNames<GeneralVFXComponents>().Select(match3VfxConfigs.GetVfxMapping).WhereNotNull()];
    }

    public event Action<Vector2Int>? PreDestroySelectedPiece;
    public event Action<Vector2Int, Sprite?>? UpdateSelectedPieceSprite;
    public event Action<IEnumerator>? StartRoutineEvent;
    public event Action<SceneObject>? DestroyEvent;

    /// <summary>
    /// Takes row before column, while a cell is x before y: row 2, column 5 is the cell (5,2).
    /// </summary>
    public static Vector2 GetPiecePosition(int row, int col) => BoardGrid.PositionOf(new Vector2Int(col, row));

    /// <summary>
    /// The scale is set after the parent, and the position counts from the parent, so Vector3.Zero
    /// puts the object on it.
    /// </summary>
    public static void SetObjectToParent(SceneObject gameObjectToSet, SceneObject parent, Vector3 position) =>
        gameObjectToSet.SetParent(parent).Scaled(1).LocalPosition = position;

    public static IEnumerator LoadAssetCollider(SceneObject gameObject, Action<SceneObject>? callback)
    {
        yield return Wait.Seconds(ColliderDelay);
        callback?.Invoke(gameObject);
    }

    /// <summary>
    /// The path comes from the configs held so far, which at first are the defaults.
    /// </summary>
    public void LoadConfigs() => match3VfxConfigs = Records.Read<Match3VFXConfigs>(match3VfxConfigs.FilePath);

    public AssetReference? GetVfxAssetReference(string componentId, Match3VFXTypes actionType) =>
        match3VfxConfigs.GetVfxAssetReference(componentId, actionType);

    /// <summary>The mapping's first effect, whatever its type.</summary>
    public AssetReference? GetGeneralVfxAssetReference(string componentId) =>
        generalVfxAssetReferences.Find(mapping => mapping.ComponentId == componentId)?.VfxAssetReferences.FirstOrDefault()?.Reference;

    public void SetMaxViewRange(Vector2Int startCoord, Vector2Int endCoord) =>
        (minViewableCoord, maxViewableCoord) = (startCoord, endCoord);

    /// <summary>
    /// Replaces the pair of the move before, so IfCurrentPieceTriggeredByUser knows the latest two
    /// cells only.
    /// </summary>
    public void SetPowerUpsCoordsTriggered(Vector2Int coord1, Vector2Int coord2) => powerUpsTriggeredByUser = [coord1, coord2];

    public bool IfCurrentPieceTriggeredByUser(Vector2Int coord) => powerUpsTriggeredByUser.Contains(coord);

    /// <summary>
    /// The range relies on the order in which PowerUps is declared: a member inserted between its
    /// two ends would count as combinable as well.
    /// </summary>
    public bool CheckIfCombinableAnimationExist(PowerUps powerUp) =>
        powerUp is (>= PowerUps.DOUBLE_BOMB and <= PowerUps.PLANE_BOMB) or PowerUps.ROCKET_BOMB;

    /// <summary>Every request ends here. An override would make the effect at the position and hand it to the callback.</summary>
    public virtual void LoadPieceVfxAsset(AssetReference? assetReference, Vector2 positionToSpawnAt, Action<SceneObject>? callback) { }

    public void BuildPieceInitialVfx(SceneObject pieceObject, string componentId, Vector2Int coord, bool ifVertical)
    {
        if (GetVfxAssetReference(componentId, Match3VFXTypes.SPAWNING) is not { } asset)
            return;

        LoadPieceVfxAsset(asset, BoardGrid.PositionOf(coord), effect =>
        {
            SetObjectToParent(effect, pieceObject, Vector3.Zero);
            if (ifVertical)
                effect.Rotation = QuarterTurn;
        });
    }

    /// <summary>The conversion has no effect asset yet.</summary>
    public void BuildPieceAutoplayConversionVfx(Vector2Int coord) => LoadPieceVfxAsset(null, BoardGrid.PositionOf(coord), null);

    /// <summary>The arrows have no effect asset yet.</summary>
    public void BuildGravitationalArrowVfx(Vector2 direction, Vector2Int coord, float delay) =>
        LoadPieceVfxAsset(null, BoardGrid.PositionOf(coord), null);

    public void BuildGeneralPieceUpdateVfxAnimation(bool ifSpawnedAtTheStart, Vector2Int selectedPieceCoord)
    {
        var component = ifSpawnedAtTheStart ? GeneralVFXComponents.SPAWNING : GeneralVFXComponents.POWERUP_FORMATION;
        // The lookup may find nothing, so an override of the loader has to accept a null asset,
        // and here a null callback too.
        LoadPieceVfxAsset(GetGeneralVfxAssetReference(component.ToString()), BoardGrid.PositionOf(selectedPieceCoord), null);
    }

    public void PlayGravitationalArrowsVfx(bool ifInitialize)
    {
        // Does nothing while the list is empty, which is also what ends the repetition:
        // PlayArrowsAfter comes back here after each round, then with the regular interval.
        if (gravitationalArrowsVfxList.Count > 0)
            StartRoutineEvent?.Invoke(PlayArrowsAfter(ifInitialize
                ? match3VfxConfigs.GravitationalArrowTimeToFirstAppear
                : match3VfxConfigs.GravitationalArrowIntervalTime));
    }

    public void BuildPiecePredestroyVfx(RemovedElementInfo elementInfo, Vector2Int coord, PieceView? pieceView)
    {
        if (elementInfo.PowerUpType != PowerUps.NONE)
            BuildPowerUpPredestroyVfx(elementInfo, coord, pieceView);
    }

    public void BuildPowerUpPredestroyVfx(RemovedElementInfo elementInfo, Vector2Int coord, PieceView? pieceView)
    {
        // Among the power-ups, only the double rainbow shows something before its destruction.
        if (elementInfo.PowerUpType == PowerUps.DOUBLE_RAINBOW)
            BuildPredestroyDoubleRainbowVfx(coord, GetVfxAssetReference(elementInfo.Id, Match3VFXTypes.ACTIVATION),
                BoardGrid.PositionOf(coord), pieceView);
    }

    public void BuildPieceDestroyVfx(RemovedElementInfo elementInfo, Vector2Int coord, PieceView? pieceView, Action? removePieceCallback)
    {
        if (elementInfo.PowerUpType != PowerUps.NONE)
        {
            // The callback is handed on and called there, so it must not be called here as well,
            // or the piece would be removed twice.
            BuildPowerUpActivationVfx(elementInfo, coord, pieceView, removePieceCallback);
            return;
        }

        // An ordinary piece is removed first; its effect stands at the cell's position and does
        // not need the view.
        removePieceCallback?.Invoke();
        if (GetVfxAssetReference(elementInfo.Id, Match3VFXTypes.DESTROY) is { } asset)
            LoadPieceVfxAsset(asset, BoardGrid.PositionOf(coord), null);
    }

    public void AddVfxAssetToCleanUp(Vector2Int coord, SceneObject gameObject)
    {
        // TryAdd starts a list for a new cell; when the cell has one already, the effect joins it.
        if (!vfxObjectsToRemove.TryAdd(coord, [gameObject]))
            vfxObjectsToRemove[coord].Add(gameObject);
    }

    /// <summary>
    /// The keys are copied first, since DestroyEffectsOf takes entries out as the loop goes on.
    /// </summary>
    public void CleanUpVfxObjects() => vfxObjectsToRemove.Keys.ToList().ForEach(DestroyEffectsOf);

    protected override void GetAssets() { }

    protected override void RegisterActions() { }

    protected override void UnregisterActions() { }

    void DestroyEffectsOf(Vector2Int coord)
    {
        // The entry is gone before the events are raised, so a second call for the cell, from a
        // clean-up or a chain that ends later, does nothing.
        if (vfxObjectsToRemove.Remove(coord, out var effects))
            effects.ForEach(effect => DestroyEvent?.Invoke(effect));
    }

    IEnumerator PlayArrowsAfter(float interval)
    {
        // Rounded up to whole seconds: an interval of 1.2 waits 2.
        yield return Wait.Seconds(MathF.Ceiling(interval));
        gravitationalArrowsVfxList.ForEach(arrow => arrow.Play());
        // Asks for a new routine through StartRoutineEvent and lets this one end, so the rounds do
        // not nest.
        PlayGravitationalArrowsVfx(ifInitialize: false);
    }
}

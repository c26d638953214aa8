/*
 * Fetches what the board needs and fills the pools before anything is built. Each PoolPlan pairs
 * an address to load with a deferred Create and a readiness check, because a pool can build its
 * views only from a loaded template. LoadAssetsAndBuildBoard runs the stages in order and ends in
 * OnLoadAssetCompleted, which lends the first views. Lent views hang under the board's parent
 * object; returned ones are switched off and parked under their pool's holder.
 */
namespace Match3;

public sealed partial class BoardView
{
    IEnumerator LoadAssetsAndBuildBoard(Board board, IEnumerable<KeyValuePair<string, int>> entityCounts)
    {
        List<PoolPlan> pools =
            [.. MainPools(board.ActiveTileCount), .. entityCounts.SelectMany(entry => EntityPools(entry.Key, entry.Value))];
        // Tiles and outlines are instantiated directly and have no pool, so their templates are
        // listed by hand.
        List<string> addresses = [tileAssetRef, outlineShapeTemplate, .. pools.Select(pool => pool.Address)];
        if (board.IfShowGravitationalArrows) addresses.Add(ComponentConfig.GRAVITATIONAL_ARROW_ADDRESS);
        // ConvertAll starts every load before the first is waited for, so they overlap instead of
        // queueing.
        foreach (var load in addresses.ConvertAll(AssetManager.Instance.LoadAssetByAddress))
        {
            if (!load.IsDone) yield return load;
        }

        FillSpriteReferences();
        pools.ForEach(pool => pool.Create());
        // Waits at least one frame, even when the pools are ready at once.
        do yield return null;
        while (!pools.TrueForAll(static pool => pool.IsReady()));
        OnLoadAssetCompleted();
    }

    void FillSpriteReferences()
    {
        foreach (var piece in Match3GameManager.ComponentConfig!.PieceEntities)
        {
            // A missing or repeated icon is logged and loading goes on; for a repeated id the
            // first sprite is kept.
            if (AssetManager.Instance.GetSprite(piece.IconId) is not { } icon || !spriteReferences.TryAdd(piece.IconId, icon))
                Log.Error($"Error loading sprites: {piece.IconId} is missing or used twice");
        }
    }

    /// <summary>
    /// The two numbers are the views made up front and the upper limit: 64 active tiles give 64
    /// piece views and at most 128. The microwave pool starts with 2 * (8 + 10) = 36, exactly what
    /// one AnimateMicrowaveTiles call borrows.
    /// </summary>
    PoolPlan[] MainPools(int tiles) =>
    [
        Pool<PieceView>(entityAssetRef, tiles, 2 * tiles),
        Pool<PowerupViewChick>(AddressOf(PowerUpType.CHICK), 10, tiles),
        Pool<PowerupViewSharkH>(AddressOf(PowerUpType.SHARK_H), 10, tiles),
        Pool<PowerupViewSharkV>(AddressOf(PowerUpType.SHARK_V), 10, tiles),
        Pool<PowerupViewLion>(AddressOf(PowerUpType.LION), 10, tiles),
        Pool<PowerupViewLami>(AddressOf(PowerUpType.LAMI), 10, tiles),
        Pool<PowerupViewLamiTrail>(ComponentConfig.LAMI_TRAIL_FX_ADDRESS, tiles, tiles),
        Pool<SelectedTileBorderView>(ComponentConfig.SELECTED_TILE_ADDRESS, 2, 2),
        Pool<PowerupViewChick4TileVfx>(ComponentConfig.CHICK_4_TILE_FX_ADDRESS, tiles, tiles),
        Pool<PowerupViewChick10TileVfx>(ComponentConfig.CHICK_10_TILE_FX_ADDRESS, 10, 20),
        Pool<CheatViewMicrowavePieceVfx>(ComponentConfig.MICROWAVE_FX_ADDRESS, 2 * (MicrowaveRowReach + MicrowaveColumnReach), tiles),
        Pool<ComboAppearVfx>(ComponentConfig.POWERUP_COMBO_FX_ADDRESS, 20, tiles),
        Pool<BoosterSpawningVfx>(ComponentConfig.BOOSTER_SPAWNING_FX_ADDRESS, 6, tiles),
        Pool<MoveToPowerupVfx>(ComponentConfig.WIN_TRAIL_FX_ADDRESS, 10, tiles),
        Pool<ComboLionSharkPieceVfx>(ComponentConfig.LION_SHARK_COMBO_FX_ADDRESS, 4, tiles),
    ];

    /// <summary>
    /// The count of portal entrances sizes the pool of exits as well. A key that matches nothing
    /// gets no pool.
    /// </summary>
    PoolPlan[] EntityPools(string key, int count) => key switch
    {
        ComponentConfig.PORTAL_IN_ADDRESS =>
            [Pool<PortalInView>(key, count, count), Pool<PortalOutView>(ComponentConfig.PORTAL_OUT_ADDRESS, count, count)],
        ComponentConfig.EXIT_POINT_ADDRESS => [Pool<ExitPointView>(key, count, count)],
        _ when BoardElements.Find(key) is { } element => [ElementPool(element, count)],
        _ => [],
    };

    /// <summary>Element views are pooled by their template's address: the template holds the view of its kind.</summary>
    PoolPlan ElementPool(BoardElement element, int count)
    {
        var address = element.TemplateAddress;
        return Pool(address, address, element.Pool.Initial(count), element.Pool.Most(count));
    }

    /// <summary>
    /// First throws when the type is not configured, so each powerup in MainPools needs an entry.
    /// </summary>
    static string AddressOf(PowerUpType type) =>
        Match3GameManager.ComponentConfig!.PowerUpEntities.First(powerup => powerup.PowerUpType == type).Id + ComponentConfig.TemplateExtension;

    PoolPlan Pool<T>(string address, int initialSize, int maxSize) where T : Component => Pool(typeof(T), address, initialSize, maxSize);

    /// <summary>The pool under a component type or a template address.</summary>
    PoolPlan Pool(object key, string address, int initialSize, int maxSize)
    {
        var pools = PoolManager.Instance;
        // Nothing is created yet; the plan just captures what Create will need once the loads are
        // done.
        return new PoolPlan(address, Create, () => pools.IsPoolReady(key));

        void Create()
        {
            pools.CreatePool(key, () => Park(LoadedTemplate(address).Build()), Lend, TakeBack, null, initialSize, maxSize);

            // A lent view moves to the board, so the holder can be off: the walk of every frame then passes over the parked ones at once.
            pools.GetHolder(key)?.SetActive(false);
        }

        // Moved before it is switched on, so the view becomes active in its place under the board
        // and not under the holder.
        void Lend(SceneObject pooled) => pooled.SetParent(boardParentTranform).SetActive(true);

        void TakeBack(SceneObject pooled)
        {
            // Rotation is cleared here but position is not, so a borrower has to place the view
            // itself.
            pooled.Get<EntityView>()?.ResetView();
            Park(pooled).Rotation = 0;
        }

        SceneObject Park(SceneObject pooled)
        {
            pools.SetHolder(key, pooled.SetActive(false));
            return pooled;
        }
    }

    sealed record PoolPlan(string Address, Action Create, Func<bool> IsReady);
}

namespace Quenby.Match3;

/// <summary>The earlier engine's scene. The game does not know of it until <see cref="Register"/> is called.</summary>
public static class LegacyScene
{
    public const string Name = "LegacyMatch3";
    public const string Label = "Legacy Match 3";

    const float CameraSize = 4.3f;

    /// <summary>Nine rows high, so that new pieces wait out of sight above a full segment.</summary>
    static readonly Rect MaskArea = Rect.Around(new Vector2(0, 0.02f), new Vector2(24, 9) * BoardGrid.TILE_WIDTH);

    /// <summary>The ids that the code asks for, and the live sprites that stand in for them.</summary>
    static readonly (string Id, string Sprite)[] StandIns =
    [
        (GameManager.BackdropId, "Match3_Backdrop_Starter"),
        (LevelFailedView.RainbowOfferIcon, "Icon_Match3_Booster_Chick-Lami"),
        (LevelFailedView.BombOfferIcon, "Icon_Match3_Booster_Chick-Lion"),
        (LevelFailedView.RocketOfferIcon, "Icon_Match3_Powerup_Shark_H"),
    ];

    /// <summary>Call before the first scene loads. It replaces the live level's settings window, which has the same address.</summary>
    public static void Register()
    {
        Assets.RegisterAll(typeof(LegacyScene).Assembly);
        foreach (var (id, sprite) in StandIns)
            Assets.Register(id, Sprites.Get(sprite)!, Label);
    }

    [SceneTemplate(Name)]
    static IEnumerable<SceneObject> Build()
    {
        var manager = new GameManager { levelViewAssetRef = new(Match3LevelViewController.ASSET_MATCH3_LEVEL_VIEW) };
        var camera = SceneServices.MainCamera(CameraSize)
            .With(new SceneObject(Match3LevelView.BoardMaskName).Having(new SpriteMask { Area = MaskArea }));
        var pooler = new ObjectPooler { settings = { itemsToPool = [new(BoardTemplates.Piece, 0), new(BoardTemplates.Element, 0)] } };
        List<SceneObject> roots =
            [.. SceneServices.For(manager, "BGM_Level", LoadingScreens.Progress(), camera), SceneServices.Holding(pooler)];

        // The game's first scene brings one that stays.
        if (Scenes.Find<BugReportUpdater>() is null)
            roots.Add(SceneServices.Holding(new BugReportUpdater()));
        return roots;
    }
}

namespace Match3;

/// <summary>The puzzle screen: a kitchen, the board in the middle of it, and the windows that a level can open.</summary>
static class Match3Scene
{
    /// <summary>Under the shop and the top bar, which these windows can call up.</summary>
    const int WindowDepth = CanvasDepth.Windows - 5;
    const int BackdropOrder = -100;
    const float CatcherSize = 100;

    /// <summary>Where the camera looks: the middle of a nine-by-nine segment whose first cell is at the origin.</summary>
    internal static readonly Vector2 BoardCentre = new(4, -4);

    [SceneTemplate(Match3GameManager.SceneName)]
    static IEnumerable<SceneObject> Build()
    {
        var manager = new Match3GameManager();
        BoardController.FeatureFactory = new LevelFeatureFactory();
        BoardSpawnController.Views = new PooledPowerupViews();
        var camera = SceneServices.MainCamera(ComponentConfig.CameraSize16x9).At(BoardCentre.X, BoardCentre.Y);
        var backdrop = Ui.Canvas("Backdrop", CanvasMode.Camera, BackdropOrder).With(Kitchen().As(out Image kitchen));
        return
        [
            .. SceneServices.For(manager, "BGM_Level", LoadingScreens.Tips(leastTimeShown: 0.6f), camera),
            backdrop,
            BoardTemplates.Board(backdrop.Require<Canvas>(), kitchen, out _).Tune<BoardView>(view => manager.boardView = view),
            ClickCatcher().Tune<BackgroundClickCatcher>(view => manager.backgroundClickCatcher = view),
            TutorialTemplates.View(BoardCentre, WindowDepth).Tune<Match3TutorialView>(view => manager.match3TutorialView = view),
            Ui.Canvas("LevelWindows", CanvasMode.Overlay, WindowDepth).With(
                ShuffleNotice().Hidden().Tune<NoMovesShuffleTextView>(view => manager.shuffleTextView = view),
                CheatTemplates.PurchaseWindow().Hidden().Tune<BoardCheatsPurchaseView>(view => manager.cheatsPurchaseView = view),
                LevelClearedTemplates.Pose().Hidden().Tune<BoardLevelCompleteView>(view => manager.levelCompleteView = view),
                LevelClearedTemplates.TapToSkip().Hidden().As(out manager.tapToExecuteView),
                LevelClearedTemplates.Summary().Hidden().Tune<BoardLevelClearedView>(view => manager.levelClearedView = view),
                LevelFailedTemplate.Window().Hidden().Tune<BoardLevelFailedView>(view => manager.levelFailedView = view)),
        ];
    }

    /// <summary>
    /// The kitchen's counter runs along the foot of every shape of screen, as it does at 16:9, and a taller screen sees more
    /// wall above. The cupboards under the counter, the picture's lowest eighth, never show.
    /// </summary>
    static SceneObject Kitchen() =>
        Ui.Backdrop(BoardArt.FirstKitchen).Tune<CoverParent>(cover => (cover.Trim, cover.Align) = (new Insets(0, 0, 0, 1 / 8f), Anchor.Bottom));

    static SceneObject ClickCatcher()
    {
        var root = new SceneObject("BackgroundClickCatcher").Hidden().Having(new HitBox { Size = new Vector2(CatcherSize) });
        root.Add<BackgroundClickCatcher>().MoveBehindBoard();
        return root;
    }

    static SceneObject ShuffleNotice()
    {
        const float ShuffleTime = 1.5f;
        var notice = Ui.Image(BoardHud.NormalBacking, 760, 220).With(
            Ui.Image("Icon_Match3_Powerup_Lami", 140).At(-260, 6).Spinning(1.5f),
            Kit.Body(Text.Key("Match3_Shuffle_NoMoves"), 44, 500, 140).At(70, 6));
        var root = Ui.Full("ShuffleNotice", notice).Having(out NoMovesShuffleTextView view);
        root.Add<Animator>().Add(new Clip("Shuffle", ShuffleTime)
            .Scale(notice, (0, 0), (0.3f, 1, Ease.OutBack), (ShuffleTime - 0.25f, 1), (ShuffleTime, 0, Ease.InBack))
            .Event(0.05f, view.NoMoreMoveAnimCallback)
            .AtEnd(view.ShuffleStart));
        return root;
    }
}

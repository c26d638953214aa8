/*
 * Builds the pose, the tap-to-skip window and the summary in code. Each method gives Kit.Layer a
 * function that receives the view, fills the fields the view works with and returns the content.
 * The pose ends by its own clip, while the summary waits for its button and is then sent off by
 * the "Exit" trigger. StarRow and Confetti supply the parts that are repeated.
 */
namespace Match3;

/// <summary>The three windows of a win, in the order they are seen.</summary>
static class LevelClearedTemplates
{
    const float PoseTime = 2.2f;
    const int MostStars = 3;

    public static SceneObject Pose() => Kit.Layer<BoardLevelCompleteView>(CanvasOrder.GENERIC_UI_WINDOW, view =>
    {
        var stage = Ui.Box("Stage").With(
            BoardHud.Rays(1150).At(0, 60),
            Characters.Widget(out view.player, 620, animation: AIAnimationId.CHEER).At(0, 90),
            Kit.Ribbon(Text.Key("Match3_Complete_Header"), 640).Scaled(1.4f).At(0, -270));
        // The argument is the side: -1 stands in the left corner and throws between 35 and 75
        // degrees, up and to the right; 1 mirrors this with 105 to 145 degrees.
        var pose = Ui.Full("Pose", Ui.Fill(Palette.Dim).Blocking(), stage, Confetti(-1), Confetti(1));
        // The pose is fully visible from 0.15 s to 1.95 s and gone at 2.2 s. The later keys are
        // counted back from PoseTime, so the fade always meets the end of the clip, where the
        // window is closed as if its button had been clicked.
        pose.Add<Animator>().Add(new Clip("Pose", PoseTime)
            .Alpha(pose, (0, 0), (0.15f, 1), (PoseTime - 0.25f, 1), (PoseTime, 0))
            .Scale(stage, (0, 0.3f), (0.4f, 1, Ease.OutBack), (PoseTime - 0.25f, 1.04f), (PoseTime, 1.25f))
            .AtEnd(view.OnCloseButtonClicked));
        return pose;
    });

    /// <summary>
    /// The dimmer is fully clear, so the board stays in view beneath the window's blocker.
    /// </summary>
    public static SceneObject TapToSkip() => Kit.Layer<BaseUIWindow>(CanvasOrder.GENERIC_UI_WINDOW, view => Ui.Full("TapToSkip",
        Kit.Dimmer(out view.blocker, Color.Clear),
        Kit.Title(Text.Key("Match3_Complete_Skip"), 44, 420).At(Anchor.BottomLeft, 244, 80).Pulsing()));

    public static SceneObject Summary() => Kit.Layer<BoardLevelClearedView>(CanvasOrder.GENERIC_UI_WINDOW, view =>
    {
        // The coin image is kept in view.coin because flying coins start from its place. The text
        // beside it stays empty until Show sets it.
        var card = Ui.Box("Card").At(0, -30).With(
            BoardHud.Rays(1400),
            Kit.Panel(820, 700).With(
                StarRow(view).At(0, 130),
                Kit.Sparkles(640, 260).At(0, 130),
                Kit.Well(460, 124).At(0, -70).With(Ui.Row(18,
                    Ui.Image("Icon_Currency_Coin", 96).As(out view.coin),
                    Kit.Title("", 72).Named("Coins").As(out view.coinText))),
                Kit.GreenButton(Text.Key("Match3_Cleared_Collect"), out _, 380, 124).Named("Collect").At(0, -226).As(out view.closeButton),
                Kit.Ribbon(Text.Key("Match3_Cleared_Header"), 720).At(Anchor.Top, 0, -8)),
            Characters.Widget(out _, 400, CharacterSkins.Lami, AIAnimationId.AI_DANCE).At(500, -170));
        var dimmer = Ui.Fill(Palette.Dim.WithAlpha(0.4f)).Blocking().FadingIn();
        var summary = Ui.Full("Summary", dimmer, card, Confetti(-1), Confetti(1));
        // "Exit" must keep its name, as FlyStars triggers it. It shrinks only the card, starting
        // at 0.25 s and reaching zero at 0.6 s; the dimmer and the confetti lie outside the card
        // and keep their size.
        view.animator = summary.Add<Animator>()
            .Add(new Clip("Enter", 0.4f).Scale(card, (0, 0.5f), (0.4f, 1, Ease.OutBack)).Alpha(card, (0, 0), (0.12f, 1)))
            .Add(new Clip("Exit", 0.6f).Scale(card, (0.25f, 1), (0.6f, 0, Ease.InBack)));
        return summary;
    });

    static SceneObject StarRow(BoardLevelClearedView view)
    {
        const float Size = 220;
        var row = Ui.Row(4);
        for (var i = 0; i < MostStars; i++)
        {
            var star = Ui.Image("Icon_Currency_Star", Size).Named("Star");
            // The slot is what Show switches on or off and what pops in, after 0.3, 0.5 and 0.7 s.
            // The star inside is a separate object, so it can leave the slot and fly.
            row.With(Ui.Box("Slot", Size, Size).With(star).PoppingIn(delay: 0.3f + 0.2f * i, from: 2.2f));
            // Stars are listed from left to right, and Show and FlyStars count from the start of
            // this list.
            view.stars.Add(star);
        }
        return row;
    }

    /// <summary>A party popper in one bottom corner.</summary>
    static SceneObject Confetti(int side) => Ui.Box("Confetti").At(side < 0 ? Anchor.BottomLeft : Anchor.BottomRight).Having(new Particles
    {
        Sprites = [Sprites.Get("Match3_Fx_Confetti"), Sprites.Get("Match3_Fx_Confetti"), Sprites.Get("Match3_Fx_Star")],
        Colors = BoardArt.Rainbow,
        Burst = 70,
        Life = (1.6f, 2.6f),
        Direction = (90 + side * 15, 90 + side * 55),
        Speed = (1200, 3200),
        Drag = 2.2f,
        Gravity = new Vector2(0, -800),
        Size = (26, 48),
        StartRotation = (0, 360),
        Spin = (-400, 400),
    }).Having(new ParticleSystemHandler());
}

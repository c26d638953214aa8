namespace Quenby.Tests;

public sealed class MotionTests : IDisposable
{
    readonly Play game = Workbench.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_transition_reports_once_and_leaves_its_target_as_it_was_even_with_game_time_stopped(bool slides, bool goesOut)
    {
        var bench = Workbench.Ready(game);
        var target = bench.Place(Ui.Box("Target", 200, 100).At(30, 40));
        UITweenScreenTransition transition = slides ? new UISlideScreenTransition() : new UIScaleScreenTransition();
        (transition.isOutAnimation, Clock.TimeScale) = (goesOut, 0);
        var reports = 0;

        transition.Animate(target, () => reports++);
        game.Wait(0.2f);
        Assert.NotEqual((new Vector2(30, 40), Vector2.One), (target.Rect.Position, target.LocalScale));
        game.Wait(1);

        Assert.Equal((1, new Vector2(30, 40), Vector2.One), (reports, target.Rect.Position, target.LocalScale));
    }

    [Fact]
    public void Flying_icons_arrive_at_their_panel_one_after_another()
    {
        var bench = Workbench.Ready(game);
        var panel = new Vector2(300, 1000);
        var effects = new UIFXController();
        effects.SetPosition(UIPositions.COINS_PANEL, panel);
        List<UIFXItem> icons = [Icon(), Icon()];
        List<long> arrivals = [];

        effects.AnimateFlyingImage(icons, Screen.Size / 2, UIPositions.COINS_PANEL, () => arrivals.Add(Clock.Frame));
        game.Wait(2);

        Assert.Equal(2, arrivals.Distinct().Count());
        Assert.All(icons, icon => Assert.InRange(Vector2.Distance(panel, icon.Object.ScreenPosition), 0, 1));

        UIFXItem Icon() => bench.Place(Assets.Find<Template>(BaseUIController.ASSET_UIFX_ITEM)!.Build()).Require<UIFXItem>();
    }

    [Fact]
    public void A_row_of_checkboxes_filled_while_hidden_shows_its_ticks_when_it_appears()
    {
        var window = Workbench.Ready(game).Place(Ui.Full("Window", Widgets.CheckboxRow(out var steps)).Hidden());

        steps.InitializeCheckboxes(3, 1);
        window.SetActive(true);
        game.Step(2);

        Assert.Equal([1f, 0, 0], Scenes.FindAll<UICheckbox>().Select(box => box.Object.Children[0].LocalScale.X));
    }
}

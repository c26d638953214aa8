namespace Quenby.Tests;

/// <summary>The screens check's measure of a text drawn past where it belongs.</summary>
public sealed class SpillTests : IDisposable
{
    const string Long = "signed in with Google as someone.with.a.very.long.address@example.com, saved to this account";

    readonly Play game = Workbench.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A text with no width of its own is measured against the panel that it is drawn on and the screen, as one with a box is
    /// against its box; a text scrolled out of its view is not drawn.
    /// </summary>
    [Theory]
    [InlineData("short, no width", "Saved to this account", 0, 0, false)]
    [InlineData("long, no width", Long, 0, 0, true)]
    [InlineData("long, in its own one-line box", Long, 560, 40, true)]
    [InlineData("long, wrapped in a tall box", Long, 560, 300, false)]
    [InlineData("short, no width, past the screen's edge", "Saved to this account", 0, 0, true, 1500)]
    public void A_text_past_its_panel_or_the_screen_counts_as_spilled(string what, string text, float width, float height, bool spills, float x = 0)
    {
        var label = Kit.Body(text, 30, width, height);
        var body = label.Get<Label>()!;
        Workbench.Ready(game).Place(Ui.Box("Panel", 600, 400).At(x, 0)
            .Having(new Image { Sprite = Sprites.Get("Kit_Panel"), BlocksPointer = true }).With(label));
        game.Step(2);

        Assert.True((Spill.Of(body) != null) == spills, $"{what}: {Spill.Of(body) ?? "no spill"}");
    }

    [Fact]
    public void A_text_scrolled_out_of_its_view_is_not_counted()
    {
        var list = Kit.ScrollView(out _, Axis.Vertical, 600, 200, Ui.Column(0, Ui.Box("Gap", 10, 800), Kit.Body(Long, 30).Named("Far")));
        Workbench.Ready(game).Place(Ui.Box("Panel", 640, 260).Having(new Image { Sprite = Sprites.Get("Kit_Panel") }).With(list));
        game.Step(2);

        Assert.Null(Spill.Of(game.Find("Far").Get<Label>()!));
    }
}

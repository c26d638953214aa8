/*
 * Tries out shared controls on a bare workbench: slider, dropdown, audio fader, clip transition
 * and icon sizing. Each case gets its own running game and bench, places a control there, acts on
 * it by clicks or direct calls, and lets game time pass with Wait before it checks the outcome.
 * Animations and fades move on only during such waits, so the waits are a little longer than the
 * effects they cover.
 */
namespace Quenby.Tests;

/// <summary>The shared controls that no window of the game exercises.</summary>
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game is already started when the
    /// bench is made ready on it.
    /// </summary>
    readonly Play game = Workbench.Start();
    readonly Workbench bench;

    public ControlTests() => bench = Workbench.Ready(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sliders_buttons_step_it_and_stop_at_its_ends()
    {
        var row = Ui.Row(20, Kit.GreenButton("-", out var less), Kit.ProgressBar(out var bar, 400), Kit.GreenButton("+", out var more));
        // With batched steps, step is the number of parts the range is split into, not the size of
        // a move: 10 / 2 = 5, so two clicks go 0, 5, 10, and one click back gives 5.
        var slider = row.Add(new UISlider(bar) { minusButton = less.button, addButton = more.button }).InitValues(0, 10, ifBatchedChangeStep: true, step: 2);
        bench.Place(row);
        Assert.False(less.button.Interactable);

        game.Click(more).Click(more);
        Assert.Equal((10, false), (slider.Value, more.button.Interactable));
        game.Click(less);
        Assert.Equal((5, true), (slider.Value, more.button.Interactable));
    }

    [Fact]
    public void The_language_list_follows_the_language_and_chooses_it()
    {
        bench.Place(Kit.Dropdown(out var list).Having(new LanguageSelectBehaviour()));

        // Both directions are tried: choosing in the list changes the language, and changing the
        // language elsewhere changes the list's caption.
        game.Click(list).Click("JA");
        Assert.Equal("ja", Localization.SelectedLocale.Code);
        Localization.Select(Locale.English);
        Assert.Equal("EN", list.Caption?.Text);
    }

    /// <summary>A list left open over a holder that is gone from sight would take the next click anywhere with its catcher.</summary>
    [Theory]
    [InlineData("slides away")]
    [InlineData("fades out")]
    public void A_list_closes_when_what_holds_it_goes_and_the_next_click_counts(string how)
    {
        var holder = bench.Place(Ui.Column(20, Kit.Dropdown(out var list), Kit.GreenButton("Go", out var go)));
        list.SetOptions(["One", "Two"]);
        var clicks = 0;
        go.SetOnClickAction(() => clicks++);

        game.Click(list);
        Assert.True(game.Sees("OpenList"));
        if (how == "slides away")
            Tween.MoveLocal(holder, holder.LocalPosition + new Vector3(300, 0, 0), 0.2f);
        else
            Tween.Fade(holder, 0, 0.2f);
        // Longer than the 0.2 seconds of either movement, so the holder has fully gone by then.
        game.Wait(0.5f);

        Assert.False(game.Sees("OpenList"));
        // The faded holder must be visible again for its button to take a click.
        holder.Alpha = 1;
        // The click goes to a point on the screen, taken from where the button is now, so it also
        // works after the slide. A catcher left behind would take it and the count would stay 0.
        game.ClickAt(Play.Middle(go.Object)).Wait(0.3f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_fader_starts_its_source_and_stops_it_only_at_silence()
    {
        var source = new SoundSource { Clip = Sounds.Get("BGM_Title"), Loop = true, Group = Mixer.Music };
        // Both ramps last one second, so half a second in the volume should be near 0.5; the wide
        // range leaves room for frame timing.
        var fader = bench.Object.Add(new AudioFader(source, Ramp(0, 1), Ramp(1, 0)));

        fader.PlayFadeIn();
        game.Wait(0.5f);
        Assert.InRange(source.Volume, 0.3f, 0.7f);
        game.Wait(1);
        Assert.Equal((1, true), (source.Volume, source.IsPlaying));
        fader.PlayFadeOut();
        game.Wait(1.1f);
        Assert.False(source.IsPlaying);

        static Curve Ramp(float from, float to) => new(new CurveKey(0, from), new CurveKey(1, to));
    }

    [Fact]
    public void A_clip_transition_that_is_started_again_first_reports_the_running_one()
    {
        var target = bench.Place(Ui.Box("Target", 100, 100));
        target.Add<ClipPlayer>().Add(new Clip("Grow", 1).Scale(target, (0, 0), (1, 1)));
        var transition = target.Add(new UIAnimationScreenTransition("Grow"));
        List<string> reports = [];

        // The second call comes while the first clip is still running. The first callback must
        // fire at once, before any time passes, and must not fire again at the end.
        transition.Animate(target, () => reports.Add("in"));
        transition.playReverse = true;
        transition.Animate(target, () => reports.Add("out"));
        Assert.Equal(["in"], reports);
        game.Wait(1.1f);

        // The reversed clip runs from full size back to zero, which shows that the second run, not
        // the first, decided the final scale.
        Assert.Equal(("in out", Vector2.Zero), (string.Join(' ', reports), target.LocalScale));
    }

    /// <summary>
    /// The frame is 200 by 100: covering it takes a square as wide as its longer side, fitting
    /// inside it one as high as its shorter side.
    /// </summary>
    [Theory]
    [InlineData(BaseIconResizeComponent.IconSizing.PRESERVE_RATIO, 200)]
    [InlineData(BaseIconResizeComponent.IconSizing.FIT_TO_BOUNDS, 100)]
    public void A_square_icon_covers_a_wide_frame_or_fits_inside_it(BaseIconResizeComponent.IconSizing sizing, float side)
    {
        var icon = bench.Place(Ui.Box("Icon", 200, 100).Having(new Image { Sprite = Sprite.White }).Having(new ImageResizeComponent { iconSizingType = sizing }));

        Assert.Equal(new Vector2(side), icon.Rect.Size);
    }
}

namespace Quenby.Engine.Tests;

public sealed class FramePacingTests
{
    static readonly TimeSpan Sixtieth = TimeSpan.FromSeconds(1 / 60.0);

    [Theory]
    [InlineData(60, false, 1000 / 60.0)]
    [InlineData(0, false, 1000 / 60.0)]
    [InlineData(144, false, 1000 / 144.0)]
    [InlineData(144, true, 33)]
    [InlineData(0, true, 33)]
    public void The_interval_is_the_display_s_own_or_a_sixtieth_and_slower_while_away(int refreshRate, bool isAway, double milliseconds) =>
        Assert.Equal(milliseconds, FramePacing.IntervalFor(refreshRate, isAway).TotalMilliseconds, 3);

    [Theory]
    [InlineData(60, 2, false, 1000 / 30.0)]
    [InlineData(144, 2, false, 1000 / 72.0)]
    [InlineData(0, 2, false, 1000 / 30.0)]
    [InlineData(60, 3, false, 1000 / 20.0)]
    [InlineData(60, 2, true, 1000 / 30.0)]
    [InlineData(60, 3, true, 1000 / 20.0)]    // away, a scene at a third keeps the slower of the two
    public void Half_the_rate_shows_every_other_refresh_and_a_third_every_third(int refreshRate, int divisor, bool isAway, double milliseconds) =>
        Assert.Equal(milliseconds, FramePacing.IntervalFor(refreshRate, isAway, divisor).TotalMilliseconds, 3);

    [Theory]
    [InlineData(1, 2.3, true, 2)]    // the title under a software rasteriser, the player away from the keys
    [InlineData(1, 1.4, true, 1)]    // a lobby at rest is within the limit
    [InlineData(1, 2.3, false, 1)]   // the player acts: the full rate, whatever it costs
    [InlineData(2, 2.3, false, 1)]   // and at once, from half the rate
    [InlineData(2, 1.4, true, 2)]    // a scene just under the limit does not go back yet, or it would go to and fro
    [InlineData(2, 1.1, true, 1)]    // well under it, it does
    [InlineData(1, 3.2, true, 3)]    // where half would still be too much, a third, at once
    [InlineData(3, 2.2, true, 2)]    // and back to half once that is well within the limit
    public void A_scene_at_rest_that_would_keep_too_many_cores_busy_is_drawn_at_half_the_rate_or_a_third(
        int divisor, double coresAtFullRate, bool isAtRest, int expected) =>
        Assert.Equal(expected, FramePacing.DivisorFor(divisor, coresAtFullRate, isAtRest));

    [Theory]
    [InlineData(6, 0, 10.667)]       // software rendering that ignores v-sync: wait out the rest of the sixtieth
    [InlineData(1, 0, 15.667)]
    [InlineData(6, 0.5, 10.167)]     // the last wait overran, so this one is shorter
    [InlineData(6, -0.6, 11.267)]    // and one that fell short makes this one longer
    [InlineData(1, 40, 0)]           // a long stall is not paid back with a burst of frames
    [InlineData(16.6, 0, 0)]         // the display held the frame back itself
    [InlineData(15.5, 0, 0)]         // close enough to its refresh to be the display's jitter
    [InlineData(25, 0, 0)]           // a slow frame waits for nothing
    public void A_frame_that_came_early_waits_for_the_rest_of_the_interval(double sinceLast, double lateBy, double wait) =>
        Assert.Equal(wait, FramePacing.WaitBefore(Ms(sinceLast), Ms(lateBy), Sixtieth).TotalMilliseconds, 3);

    [Fact]
    public void Frames_keep_the_display_s_rate_though_sleeps_are_cut_to_whole_milliseconds_and_then_overrun()
    {
        const int Frames = 600;
        var work = Ms(3);
        var (clock, lateBy) = (TimeSpan.Zero, TimeSpan.Zero);
        for (var i = 0; i < Frames; i++)
        {
            var wait = FramePacing.WaitBefore(work, lateBy, Sixtieth);
            var slept = wait > TimeSpan.Zero ? Ms(Math.Floor(wait.TotalMilliseconds) + 0.4) : TimeSpan.Zero;
            lateBy = slept - wait;
            clock += work + slept;
        }
        Assert.Equal(60, Frames / clock.TotalSeconds, 0.2);
    }

    static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}

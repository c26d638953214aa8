/*
 * Checks which parts of the window Damage wants drawn again when the quads of a frame differ from
 * those of the frame before. Each test calls Find twice on one Damage: the first call gives it a
 * frame to compare with, and the parts are read after the second. Frame turns rectangles into a
 * draw list in the given order. Quads that stay put, such as Title, show whether unchanged areas
 * are left alone.
 */
using Quenby.Desktop;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Quenby.Game.Tests;

public sealed class DamageTests
{
    static readonly Point Window = new(1280, 720);
    static readonly Texture Page = new("Page", 64, 64, () => new byte[64 * 64 * 4]);
    static readonly Rect Title = new(600, 300, 100, 40);
    static readonly Rect Caption = new(900, 500, 60, 20);

    [Fact]
    public void A_background_cut_in_fewer_pieces_leaves_the_quads_after_it_alone()
    {
        // A card over a strip of background, which is cut around it; at the strip's end the card leaves one piece. A sparkle
        // drawn last twinkles.
        Rect sparkle = new(10, 40, 10, 10);
        var damage = new Damage();
        // The first frame has three quads before Title and the second has two, so Title and
        // Caption move up one place in the list. Comparing quads by index alone would report both
        // as changed.
        damage.Find(Frame(new(0, 0, 100, 20), new(140, 0, 260, 20), new(100, 0, 40, 20), Title, Caption, sparkle), Window);
        damage.Find(Frame(new(40, 0, 360, 20), new(0, 0, 40, 20), Title, Caption, Moved(sparkle)), Window);

        Assert.False(damage.IsWhole);
        // The strip ends at x 400 and the moved sparkle at y 51, so the limits leave one pixel to
        // spare, while Title starts at x 600.
        Assert.All(damage.Parts.ToArray(), part => Assert.True(part.Bottom <= 52 && part.Right <= 401, $"{part} reaches past the strip"));
        Assert.Contains(damage.Parts.ToArray(), part => part.Contains(new Rectangle(0, 0, 140, 20)));
    }

    [Fact]
    public void Two_quads_that_change_places_in_the_order_are_drawn_again_where_they_overlap()
    {
        Rect under = new(100, 100, 80, 80), over = new(140, 140, 80, 80);
        var damage = new Damage();
        damage.Find(Frame(under, over, Title), Window);
        damage.Find(Frame(over, under, Title), Window);

        // Neither quad moves, so only their overlap, from 140 to 180 both ways, looks different.
        Assert.Contains(damage.Parts.ToArray(), part => part.Contains(new Rectangle(140, 140, 40, 40)));
        Assert.DoesNotContain(damage.Parts.ToArray(), part => part.Intersects(new Rectangle(600, 300, 100, 40)));
    }

    /// <summary>
    /// The joined box is weighed against the separate areas. The first pair takes 4,000 pixels
    /// joined and 3,200 apart, a small surplus; the second takes 62,500 against 80,000. The third
    /// would take 228,000 against 181,600, too much to be worth saving a pass.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 40, 40, 160, 100, 40, 40, 1, "two small changes side by side are drawn as one")]
    [InlineData(100, 100, 200, 200, 150, 150, 200, 200, 1, "two changes that overlap much are drawn as one")]
    [InlineData(100, 100, 600, 300, 600, 440, 40, 40, 2, "a small change near a big one is drawn apart, not with the band between them")]
    public void Changes_are_joined_when_the_pixels_between_them_cost_less_than_another_pass(
        float x, float y, float width, float height, float otherX, float otherY, float otherWidth, float otherHeight, int parts, string why)
    {
        Rect first = new(x, y, width, height), second = new(otherX, otherY, otherWidth, otherHeight);
        var damage = new Damage();
        damage.Find(Frame(first, second, Title), Window);
        damage.Find(Frame(Moved(first), Moved(second), Title), Window);

        Assert.True(damage.PartCount == parts, why);
    }

    /// <summary>
    /// One pixel is enough to make a quad count as changed, and it keeps the old and new places
    /// nearly the same area.
    /// </summary>
    static Rect Moved(Rect area) => area with { Y = area.Y + 1 };

    static DrawList Frame(params Rect[] quads)
    {
        var frame = new DrawList();
        var white = Color.White.Pack();
        foreach (var quad in quads)
        {
            // The corners go round from Min, each with its matching texture corner. Page and
            // colour are the same for all quads, so frames differ only in geometry and order.
            frame.Add(Page, new Vertex(quad.Min, white, Vector2.Zero), new Vertex(new Vector2(quad.MaxX, quad.Y), white, Vector2.UnitX),
                new Vertex(quad.Max, white, Vector2.One), new Vertex(new Vector2(quad.X, quad.MaxY), white, Vector2.UnitY));
        }
        return frame;
    }
}

/*
 * Checks how TextBlock breaks, shrinks, colours and paints text. The layout tests first measure a
 * text in an unbounded box and then use a fraction of that width, so they do not depend on exact
 * font measures. The glyph tests look at the quads and the texture page they point into, down to
 * single texels. Two tests count allocated bytes around repeated layouts, after a first layout has
 * done the work that may allocate.
 */
using System.Runtime.InteropServices;

namespace Quenby.Engine.Tests;

public class TextBlockTests
{
    static readonly TextStyle Plain = new() { Size = 40, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top };

    [Theory]
    [InlineData("one two three", "one two t", "onetwo|three")]
    [InlineData("one\n\ntwo", "one two three", "one|two")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("今天天气很好啊", "今天天气", "今天天气|很好啊")]
    [InlineData("今天天气。很好", "今天天气", "今天天|气。很好")]
    [InlineData("欢迎来到这里吧！", "欢迎来到这里", "欢迎来到|这里吧！")]
    [InlineData("第一行\n欢迎来到这里吧！", "欢迎来到这里", "第一行|欢迎来到|这里吧！")]
    [InlineData("价格是￥100", "价格是￥", "价格是|￥100")]
    [InlineData("ほら、\u200Bおばあちゃんの\u200B店を\u200B開ける", "ほら、おばあちゃんの店", "ほら、おばあちゃんの|店を開ける")]
    [InlineData("ほら、\u200Bおばあちゃんの\u200B店を\u200B開ける", "おばあちゃんの店", "ほら、|おばあちゃんの|店を開ける")]
    [InlineData("おばあちゃ\u2060んの店", "おばあちゃ", "おばあ|ちゃんの店")]
    [InlineData("コンロをミント色にぬる", "コンロをミント", "コンロを|ミント色にぬる")]
    [InlineData("ここでお客さんが食事します", "ここでお客", "ここで|お客さんが|食事します")]
    [InlineData("ギフトを受け\u2060取ろう", "ギフトを受け", "ギフトを|受け取ろう")]
    [InlineData("<b><i>a</b></i> <3 <u>", "a long enough line", "a<3<u>")]
    [InlineData("rename save.json.backup.other-key-1 now", "save.json.backup.other-ke", "rename|save.json.backup|.other-key-1now")]
    [InlineData("rename save.json.other-key-1.", "rename save.json.other-", "rename|save.json.other-key-1.")]
    [InlineData("/tmp/quenby-JQ7q3T/data", "/tmp/quenby-JQ7q3T/da", "/tmp/quenby-JQ7q3T/|data")]
    [InlineData("a well-known one-off", "a well-known one-", "awell-knownone-|off")]
    [InlineData("再把 save.json.other-key-1 改名为 save.json", "再把 save.json.other-key", "再把|save.json.other-key-1改|名为save.json")]
    [InlineData("{0} の名前を save.json.backup.other-key-1 に変えて", "の名前を save.json.backup.other-", "{0}の名前を|save.json.backup.other-key-1に|変えて")]
    [InlineData("文件夹：C:\\Users\\robin-7\\Quenby", "文件夹：C:\\Users\\robin-", "文件夹：|C:\\Users\\robin-7\\|Quenby")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string expected)
    {
        var block = Block(text, Plain with { LineSpacing = 3 }, new Vector2(Block(asWideAs, Plain).Size.X, 0));

        // With a line spacing of 3 and a size of 40, lines are 120 apart, so dividing a glyph's
        // centre by 120 gives its line. A blank line has no glyphs and forms no group, which is
        // why "one\n\ntwo" gives "one|two".
        var lines = block.Glyphs(1).ToArray().GroupBy(quad => (int)(quad.Bounds.Center.Y / (3 * Plain.Size)));

        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line.Select(quad => text[quad.CharIndex])))));
    }

    [Fact]
    public void A_marked_phrase_shrinks_before_it_splits_and_the_marks_take_no_room()
    {
        var style = Plain with { MinSize = 20 };
        var width = Block("いちばんお得", style).Size.X;

        // The first phrase is four of six equally wide characters. To fit in half the full width
        // it must shrink from 40 to about 30, and the rest goes to the second line.
        var marked = Block("いちばん\u200Bお得", style, new Vector2(width * 0.5f, 200));
        var joined = Block("1回限り！", style, new Vector2(Block("1回限り！", style).Size.X * 0.8f, 200));

        Assert.Equal((2, false), (marked.LineCount, marked.Overflows));
        Assert.InRange(marked.FontSize, 20, 30);
        Assert.Equal((1, false), (joined.LineCount, joined.Overflows));
        Assert.Equal(width, Block("いちばん\u200Bお\u2060得", style).Size.X, 3);
        // The text has eight characters, but the two marks produce no glyphs.
        Assert.Equal(6, Block("いちばん\u200Bお\u2060得", style).Glyphs(1).Length);
    }

    [Fact]
    public void A_file_name_shrinks_to_stay_on_one_line_and_breaks_only_before_a_dot_when_even_that_fails()
    {
        const string Name = "save.json.backup.other-key-1";
        var style = Plain with { MinSize = 20 };
        var width = Block(Name, style).Size.X;

        var shrunk = Block(Name, style, new Vector2(width * 0.8f, 0));
        // Staying on one line would need a size of 0.4 * 40 = 16, which is below the minimum of
        // 20. The name is therefore set at 20 and broken before a dot.
        var broken = Block(Name, style, new Vector2(width * 0.4f, 0));

        Assert.Equal([Name], shrunk.Lines);
        Assert.InRange(shrunk.FontSize, 30, 32.1);
        Assert.Equal((20, false), (broken.FontSize, broken.Overflows));
        Assert.Equal(["save.json.backup", ".other-key-1"], broken.Lines);
    }

    [Fact]
    public void Chinese_and_japanese_emphasis_stands_upright_in_bold_while_latin_italic_slants()
    {
        // The bounds show the shape and place of the first glyph, and the Uv shows which picture
        // in the texture it uses. If both are equal, the two styles look the same.
        static (Rect, Rect) Looks(string text) => (Block(text, Plain).Glyphs(1)[0].Bounds, Block(text, Plain).Glyphs(1)[0].Uv);

        Assert.Equal(Looks("<b>那儿</b>"), Looks("<i>那儿</i>"));
        Assert.Equal(Looks("<b>ちゃ</b>"), Looks("<i>ちゃ</i>"));
        Assert.NotEqual(Looks("<b>ab</b>"), Looks("<i>ab</i>"));
        Assert.NotEqual(Looks("ab"), Looks("<i>ab</i>"));
    }

    [Fact]
    public void A_chinese_text_in_a_changing_box_is_laid_out_again_without_allocating()
    {
        // The first layout may allocate, so it happens before the count starts. The fourteen
        // widths that follow, 120 to 380, must reuse what it left.
        var block = Block("欢迎来到这里吧！不过……奥黛尔绝不会把它放在那儿。", Plain, new Vector2(100, 0));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var width = 120; width < 400; width += 20)
            block.Set("欢迎来到这里吧！不过……奥黛尔绝不会把它放在那儿。", Plain, new Vector2(width, 0));
        // The counter covers only the current thread, so work on other threads cannot disturb the
        // exact comparison.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_text_shrinks_into_its_box_before_it_cuts_a_word_and_says_when_even_that_fails()
    {
        var style = Plain with { MinSize = 20 };
        var width = Block("Restaurant", style).Size.X;

        // 0.75 * 40 = 30, so the word fits on one line at about that size. The second box would
        // need 12, below the minimum of 20, and so reports an overflow.
        var shrunk = Block("Restaurant", style, new Vector2(width * 0.75f, 200));
        var hopeless = Block("Restaurant", style, new Vector2(width * 0.3f, 30));

        Assert.Equal((1, false), (shrunk.LineCount, shrunk.Overflows));
        Assert.InRange(shrunk.FontSize, 28, 30.1);
        Assert.Equal((20, true), (hopeless.FontSize, hopeless.Overflows));
    }

    [Fact]
    public void Outlines_lie_under_all_fills_and_colour_tags_nest()
    {
        var style = Plain with { OutlineWidth = 3, OutlineColor = Color.Black };
        var (red, clearBlue) = (Color.Hex(0xFF0000), Color.Hex(0x0000FF, 0));

        var quads = Block("<color=#FF0000FF>a<color=#0000FF00>b</color>c</color>d", style).Glyphs(1).ToArray();

        // Four outlines come first, then four fills. The b has alpha 0, and its outline vanishes
        // with it; closing its tag returns c to red, and d has the default white.
        Assert.Equal([Color.Black, Color.Clear, Color.Black, Color.Black, red, clearBlue, red, Color.White], quads.Select(quad => quad.Color));
        Assert.True(quads[0].Bounds.Contains(quads[4].Bounds));
    }

    [Fact]
    public void A_growing_text_uses_few_pictures_and_an_unchanged_one_allocates_nothing()
    {
        var block = Block("Wow", Plain);
        var pictures = Enumerable.Range(1, 200).Select(step => block.Glyphs(step / 100f)[0]).Select(quad => (quad.Texture, quad.Uv));
        // The 200 scales from 0.01 to 2 share a few pictures, which are stretched in between. The
        // query is lazy, so the glyphs are only made here by Distinct.
        Assert.InRange(pictures.Distinct().Count(), 3, 8);

        block.Set("Wow", Plain, Vector2.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();
        block.Set("Wow", Plain, Vector2.Zero);
        // The last scale drawn above was 200 / 100 = 2, so this asks for the same glyphs again.
        block.Glyphs(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_glyph_is_painted_white_and_premultiplied_with_a_solid_middle_and_soft_edges()
    {
        var quad = Block("O", Plain with { Size = 80 }).Glyphs(1)[0];

        var texture = quad.Texture;
        var texels = MemoryMarshal.Cast<byte, uint>(texture.ReadPixels());
        // Uv runs from 0 to 1 across the texture, so scaling by its size gives the glyph's area in
        // texels.
        var area = quad.Uv.Transform(Matrix3x2.CreateScale(texture.Width, texture.Height));
        var alphas = new List<uint>();
        for (var y = (int)area.Y; y < (int)area.MaxY; y++)
        {
            for (var x = (int)area.X; x < (int)area.MaxX; x++)
            {
                var texel = texels[y * texture.Width + x];
                // Premultiplied white has the alpha in each of its four bytes; multiplying by
                // 0x01010101 repeats it, so 0x80 gives 0x80808080.
                Assert.Equal((texel >> 24) * 0x01010101u, texel);
                alphas.Add(texel >> 24);
            }
        }
        Assert.Contains(255u, alphas);
        Assert.Contains(0u, alphas);
        Assert.Contains(alphas, alpha => alpha is > 0 and < 255);
    }

    [Fact]
    public void A_new_glyph_changes_only_the_rows_it_lies_in_and_a_copy_of_just_those_rows_holds_it()
    {
        // Size 90 here and 91 below differ from the sizes in the other tests, so each glyph has to
        // be painted anew.
        var page = Block("Q", Plain with { Size = 90 }).Glyphs(1)[0].Texture;
        page.ReadPixels();
        var copied = page.Version;

        var quad = Block("¶", Plain with { Size = 91 }).Glyphs(1)[0];
        var (top, bottom) = page.RowsChangedSince(copied);
        var area = quad.Uv.Transform(Matrix3x2.CreateScale(page.Width, page.Height));

        // Both glyphs must lie on the same page, or the versions and rows could not be compared.
        Assert.Same(page, quad.Texture);
        Assert.Equal((0, page.Height), page.RowsChangedSince(null));
        // The changed rows must hold the whole glyph yet stay within an eighth of the page. The
        // bottom row is exclusive, so the difference is the number of rows.
        Assert.InRange(bottom - top, area.Height, page.Height / 8);
        Assert.InRange(area.Y, top, area.MaxY);
        Assert.InRange(area.MaxY, area.Y, bottom);

        using var pixels = page.OpenPixels();
        // The cast to long comes before the multiplication, so the offset is not computed in 32
        // bits.
        pixels.Seek((long)top * page.Width * sizeof(uint), SeekOrigin.Begin);
        var rows = new byte[(bottom - top) * page.Width * sizeof(uint)];
        pixels.ReadExactly(rows);
        var texels = MemoryMarshal.Cast<byte, uint>(rows);
        var inked = 0;
        for (var y = (int)area.Y; y < (int)area.MaxY; y++)
        {
            for (var x = (int)area.X; x < (int)area.MaxX; x++)
                inked += texels[(y - top) * page.Width + x] >> 24 == 255 ? 1 : 0;
        }
        Assert.True(inked > 0);
    }

    /// <summary>
    /// Lays the text out in a new block. The default box of zero sets no limit, which the tests use
    /// to measure a text's full width.
    /// </summary>
    static TextBlock Block(string text, TextStyle style, Vector2 box = default)
    {
        var block = new TextBlock();
        block.Set(text, style, box);
        return block;
    }
}

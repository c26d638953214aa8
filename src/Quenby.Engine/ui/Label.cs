using System.Runtime.CompilerServices;

namespace Quenby.Engine;

/// <summary>Text in a UI rectangle. Its <see cref="Visual.Color"/> is the colour of the letters.</summary>
public class Label : Visual, ILayout
{
    /// <summary>A field, so that one of its values can be changed in place.</summary>
    public TextStyle Style = new();

    readonly TextBlock block = new();
    string text = "";
    string? key;

    /// <summary>Setting a ready text ends any binding to a <see cref="Key"/>.</summary>
    public string Text
    {
        get => text;
        set => (text, key) = (value ?? "", null);
    }

    /// <summary>The string table entry that the label shows, following the language.</summary>
    public string? Key
    {
        get => key;
        set
        {
            key = value;
            Translate();
        }
    }

    /// <summary>Whether the rectangle takes the width of the text, which then stays on one line.</summary>
    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    /// <summary>Letters from this place in the text on are not drawn: a typewriter.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    public Vector2 TextSize => Block.Size;
    public bool Overflows => Block.Overflows;

    /// <summary>The text of each line as it is laid out in the rectangle.</summary>
    public IReadOnlyList<string> Lines => Block.Lines;

    TextBlock Block => LaidOutIn(Object.Rect.Size);

    public void Show(Text value)
    {
        if (value.IsKey)
            Key = value.Value;
        else
            Text = value.Value;
    }

    /// <summary>The size of a rectangle is worked out from its parents' each time it is read, so it is read once here.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void ILayout.BeforeChildren()
    {
        if (!FitsWidth && !FitsHeight)
            return;
        var rect = Object.Rect;
        var size = rect.Size;
        var fitted = LaidOutIn(size).Size;
        rect.Size = new Vector2(FitsWidth ? fitted.X : size.X, FitsHeight ? fitted.Y : size.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    TextBlock LaidOutIn(Vector2 size)
    {
        block.Set(text, Style with { Color = Color.WithAlpha(1) }, new Vector2(FitsWidth ? 0 : size.X, FitsHeight ? 0 : size.Y));
        return block;
    }

    protected override void OnActivated()
    {
        WhileActive.On<Action<Locale>>(OnLocaleChanged, h => Localization.LocaleChanged += h, h => Localization.LocaleChanged -= h);
        Translate();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected internal override void Draw(Painter painter)
    {
        var area = Object.Rect.Local;
        if (text.Length == 0 || !painter.CanSee(area.Grow(Style.Size)))
            return;
        foreach (ref readonly var glyph in LaidOutIn(area.Size).Glyphs(painter.PixelsPerUnit))
        {
            if (glyph.CharIndex >= VisibleCharacters)
                continue;
            var bounds = glyph.Bounds with { X = area.X + glyph.Bounds.X, Y = area.MaxY - glyph.Bounds.MaxY };
            painter.Quad(glyph.Texture, bounds, glyph.Uv, glyph.Color.WithAlpha(glyph.Color.a * Color.a));
        }
    }

    /// <summary>Turns the entry's text into what is shown; the place to fill in parameters.</summary>
    protected virtual string FormatEntry(string template) => template;

    protected void Translate()
    {
        if (key is not null)
            text = FormatEntry(Localization.Get(key));
    }

    void OnLocaleChanged(Locale _) => Translate();
}

namespace Match3;

/// <summary>A coloured badge with a few characters, pinned to a view by its debugging aids.</summary>
sealed class DebugTag
{
    const float PixelsPerCell = 100;
    const int Order = 90002;

    public static readonly Color Alarm = Color.Hex(0xE02020), Free = Color.Hex(0x20A040), Still = Color.Hex(0x707070);

    readonly Label label;
    readonly Image badge;

    /// <param name="height">Above the middle of the cell, in cells.</param>
    /// <param name="read">Gives the text anew in every frame.</param>
    public DebugTag(SceneObject parent, float height, Func<string>? read = null)
    {
        var text = Ui.Label("", new TextStyle { Size = 20 }).As(out label);
        var tag = Ui.Box("Debug", 72, 24).Having(new Image { Sprite = Sprite.White, Color = Still }).As(out badge).With(text);
        tag.Add(new SortingGroup { SortingOrder = Order });
        if (read is not null)
            tag.Add(new Reader(label, read));
        tag.Scaled(1 / PixelsPerCell).At(0, height).SetParent(parent);
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public void Tint(Color color) => badge.Color = color;

    sealed class Reader(Label label, Func<string> read) : Component
    {
        protected override void OnTick() => label.Text = read();
    }
}

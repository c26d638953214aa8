namespace Match3;

/// <summary>One cell of the board. It turns the pointer into the board's input.</summary>
public sealed class TileView : Component, ITileView, IPressHandler, ILeaveHandler
{
    public SpriteRenderer spriteRenderer = null!;

    DebugTag? debugText;

    static TileView() => Statics.Track(typeof(TileView));

    public static event TileInputEvent? TileSelected;

    /// <summary>Comes from the tile that was pressed, wherever the button is let go.</summary>
    public static event TileInputEvent? TileDeselected;

    /// <summary>Only while the button is held: hovering swaps nothing.</summary>
    public static event TileInputEvent? TileExited;

    public bool InputEnabled { get; private set; }

    public void EnableInput() => InputEnabled = true;

    public void DisableInput() => InputEnabled = false;

    public void ChangeSortingLayer(string sortingLayer) => spriteRenderer.SortingLayer = sortingLayer;

    public string GetSortingLayer() => spriteRenderer.SortingLayer;

    /// <summary>A debugging aid: shows the tile's id, on red while the tile is locked.</summary>
    public void DrawDebug(TileStatus state, int id)
    {
        debugText ??= new DebugTag(Object, height: 0.36f);
        debugText.Text = $"{id}";
        debugText.Tint(state == TileStatus.Open ? DebugTag.Free : DebugTag.Alarm);
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Raise(TileSelected, pointer);

    void IPressHandler.OnRelease(PointerEvent pointer) => Raise(TileDeselected, pointer);

    void ILeaveHandler.OnLeave(PointerEvent pointer) => Raise(TileExited, pointer);

    protected override void OnDestroy() => TileSelected = TileDeselected = TileExited = null;

    void Raise(TileInputEvent? input, PointerEvent pointer)
    {
        if (InputEnabled) input?.Invoke(this, pointer.WorldPosition);
    }
}

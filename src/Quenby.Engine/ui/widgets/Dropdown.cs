namespace Quenby.Engine;

/// <summary>A choice among texts. The template supplies the look of the open list.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    const int AboveEverything = 30000;
    const float BeyondTheScreen = 10000;
    const float Unseen = 0.01f;

    readonly List<string> options = [];
    SceneObject? openList;
    Vector2 openedAt;
    int value;

    public Signal<int> Changed { get; } = new();
    public Label? Caption { get; set; }

    /// <summary>Builds the panel of the open list around its rows.</summary>
    public Func<SceneObject[], SceneObject> BuildList { get; set; } = rows => Ui.Column(0, rows);

    /// <summary>Builds one row from its text and whether it is the current choice.</summary>
    public Func<string, bool, SceneObject> BuildRow { get; set; } = (text, _) => Ui.Label(text, new TextStyle());

    /// <summary>The sorting layer that the open list is drawn on, on a camera canvas.</summary>
    public string ListLayer { get; set; } = SortingLayers.Default;

    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed.Raise(this.value);
        }
    }

    /// <summary>Keeps the chosen place, as far as the new list reaches, and raises nothing.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        SetSilently(value);
    }

    public void SetSilently(int index)
    {
        value = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        Caption?.Text = options.ElementAtOrDefault(value) ?? "";
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable && openList is null)
            Open();
    }

    protected override void OnDeactivated() => Close();

    /// <summary>
    /// The list belongs where it was opened. Once what holds it slides away, fades out or is switched off, it closes, since its
    /// catcher of outside clicks would stay over the whole screen and take the next click anywhere.
    /// </summary>
    protected internal override void OnLateTick()
    {
        if (openList is not null && (!Interactable || HasMoved() || IsUnseen()))
            Close();
    }

    /// <summary>
    /// Gone from where it was opened by more than its own height, or off the screen: a window that settles as it opens, or a press
    /// that squeezes the control for a moment, is no slide.
    /// </summary>
    bool HasMoved()
    {
        var now = Object.Rect.OnScreen;
        return Vector2.Distance(now.Center, openedAt) > MathF.Max(now.Height, 1) || !new Rect(Vector2.Zero, Screen.Size).Contains(now.Center);
    }

    bool IsUnseen()
    {
        var alpha = 1f;
        for (var holder = Object; holder is not null; holder = holder.Parent)
            alpha *= holder.Alpha;
        return alpha < Unseen;
    }

    static SceneObject Clickable(SceneObject target, Action onClick)
    {
        target.Blocking().Add<Button>().Clicked.Wire(onClick);
        return target;
    }

    void Open()
    {
        var rows = options.Select((text, index) => Clickable(BuildRow(text, index == value).Named($"Option{index}"), () => Choose(index)));
        var list = BuildList([.. rows]).Pinned(Anchor.Top).At(Anchor.Bottom);
        openList = Ui.Full("OpenList", Clickable(Ui.Box("Outside", BeyondTheScreen, BeyondTheScreen), Close), list)
            .Having(new Canvas { OverrideSorting = true, SortingLayer = ListLayer, SortingOrder = AboveEverything })
            .SetParent(Object);
        Layout.Rebuild(openList);
        openedAt = Object.Rect.OnScreen.Center;
        if (list.Rect.OnScreen.Y < 0)
            list.Pinned(Anchor.Bottom).At(Anchor.Top);
        Tween.Scale(list.Scaled(1, 0.6f), 1, 0.15f).Eased(Ease.OutBack).RealTime();
    }

    void Choose(int index)
    {
        Close();
        Value = index;
    }

    void Close()
    {
        openList?.SetActive(false).Destroy();
        openList = null;
    }
}

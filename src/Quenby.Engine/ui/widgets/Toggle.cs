namespace Quenby.Engine;

/// <summary>Toggles of which at most one is on. A click cannot switch that one off.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}

/// <summary>An on/off control.</summary>
public sealed class Toggle : Control, IClickHandler
{
    bool isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Raised at every change, silent ones too: for the template to draw the state.</summary>
    public Signal<bool> Shown { get; } = new();

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set => field = value?.SetActive(isOn);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetSilently(bool value) => Set(value, notify: false);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable && !(isOn && Group is not null))
            IsOn = !isOn;
    }

    protected override void OnDestroy() => Group = null;

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        Mark?.SetActive(value);
        Shown.Raise(value);
        if (notify)
            Changed.Raise(value);
    }
}

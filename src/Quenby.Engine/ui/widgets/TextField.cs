using System.Globalization;

namespace Quenby.Engine;

/// <summary>One line of typed text. A click gives it the keyboard; Enter or a press elsewhere ends the edit.</summary>
public sealed class TextField : Control, IClickHandler
{
    const double BlinkPeriod = 1;

    string text = "";

    static TextField() => Statics.Track(typeof(TextField));

    public static TextField? Focused { get; private set; }

    public Signal<string> Changed { get; } = new();
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised when Enter ends the edit, after <see cref="EditEnded"/>: the player means the text to be taken as it is.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised for every key that the field takes from the player.</summary>
    public Signal Typed { get; } = new();

    /// <summary>Raised for every character that the field turns away: one it does not accept, or one past its length.</summary>
    public Signal Refused { get; } = new();

    /// <summary>Left-aligned, filling the field.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>A child of the label, anchored at its left.</summary>
    public SceneObject? Caret { get; set; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Which characters may be typed in; any, when not set.</summary>
    public Func<char, bool>? Accepts { get; set; }
    public bool IsPassword { get; set; }

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            SetSilently(value);
            Changed.Raise(text);
        }
    }

    public void SetSilently(string value)
    {
        text = value;
        Label.Text = IsPassword ? new string('•', text.Length) : text;
        Placeholder?.SetActive(text.Length == 0);
    }

    public void Focus()
    {
        if (Focused != this)
            Focused?.EndEdit();
        Focused = this;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Focus();
    }

    protected override void OnDeactivated()
    {
        if (Focused == this)
            Focused = null;
    }

    protected internal override void OnTick()
    {
        if (Focused == this)
            TakeInput();
        Caret?.SetActive(Focused == this && Clock.RealTime % BlinkPeriod < BlinkPeriod * 0.6).At(Label.TextSize.X + 3, 0);
    }

    void TakeInput()
    {
        foreach (var typed in Keyboard.Typed)
        {
            if (Focused != this)
                return;
            if (typed is '\r' or '\n')
                Submit();
            else if (typed == '\b' && text.Length > 0)
                Text = text[..StringInfo.ParseCombiningCharacters(text)[^1]];
            else if (char.IsControl(typed))
                continue;
            else if (text.Length < MaxLength && Accepts?.Invoke(typed) != false)
                Text += typed;
            else
            {
                Refused.Raise();
                continue;
            }
            Typed.Raise();
        }
        if (Pointer.WasPressed && !Object.Rect.OnScreen.Contains(Pointer.Position))
            EndEdit();
    }

    void Submit()
    {
        EndEdit();
        Submitted.Raise(text);
    }

    void EndEdit()
    {
        if (Focused != this)
            return;
        Focused = null;
        EditEnded.Raise(text);
    }
}

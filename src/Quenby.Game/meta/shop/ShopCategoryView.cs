/*
 * Makes a pooled tab button whose toggle reports to whoever borrowed it. Build wires the toggle
 * once, and InitializeToggle later swaps the name, label and handler for each use. SetToggleOn
 * changes the highlight silently, while SelectWithoutSound still notifies the handler.
 */
namespace Quenby;

/// <summary>One tab of the shop.</summary>
public sealed class ShopCategoryView : Component
{
    const float Width = 290, Height = 96;

    Action<bool>? OnToggleEvent;
    Toggle toggle = null!;
    Label categoryName = null!;
    ToggleSFXPlayer sound = null!;

    public static SceneObject Build()
    {
        var root = Ui.Image("Kit_Button_Cream", Width, Height).Blocking().Having(out ShopCategoryView view).Having(out view.toggle).With(
            Ui.Image("Kit_Button_Gold", Width + 14, Height + 10).PoppingIn(from: 0.9f).As(out var selected),
            Kit.Title("", 42, Width - 40, 60).At(0, 5).As(out view.categoryName));
        view.toggle.Mark = selected;
        // The lambda reads the handler when the toggle changes, so a reused tab calls its latest
        // one.
        view.toggle.Changed.Wire(isOn => view.OnToggleEvent?.Invoke(isOn));
        view.sound = root.Add(new ToggleSFXPlayer(Sounds.Get("SFX_Click"), null));
        return root;
    }

    public void InitializeToggle(string key, string label, Action<bool> onToggle) =>
        (Object.Name, categoryName.Text, OnToggleEvent) = ($"{key}Tab", label, onToggle);

    /// <summary>Tells nobody.</summary>
    public void SetToggleOn(bool isOn) => toggle.SetSilently(isOn);

    public void SelectWithoutSound()
    {
        sound.SetEnableSFX(false);
        toggle.IsOn = true;
        sound.SetEnableSFX(true);
    }
}

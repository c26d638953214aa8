/*
 * Builds tab rows: Tab makes each tab in its unselected look, and Tabs lines them up and gives the
 * first the selected look. The 0.92 scale in Tab must match inactiveScale, or unselected tabs
 * would differ in size.
 */
namespace Quenby;

public static partial class Kit
{
    const float TabHeight = 88;

    /// <summary>A row of tabs, to stand on the upper edge of what they switch. The first is selected.</summary>
    public static SceneObject Tabs<T>(out T group, params ReadOnlySpan<SceneObject> tabs) where T : UITabGroup, new()
    {
        var row = Ui.Row(10, tabs).Named("Tabs").Having(out group);
        (group.activeBackground, group.inactiveBackground) = (Sprites.Get("Kit_Tab_On"), Sprites.Get("Kit_Tab_Off"));
        group.inactiveScale = new Vector2(0.92f);
        // Needs at least one tab, with an Image on it as Tab builds it; an empty span throws here.
        tabs[0].Scaled(1).Require<Image>().Sprite = group.activeBackground;
        return row;
    }

    public static SceneObject Tab(CaptionedTab tab, string name, string icon, Text text, float width = 340)
    {
        tab.audioClip = Sounds.Get("SFX_Toggle");
        // The bottom pivot keeps a tab standing on its lower edge when its scale changes.
        return Ui.Image("Kit_Tab_Off", width, TabHeight).Named(name).Pivoted(Anchor.Bottom).Scaled(0.92f).Blocking()
            .As(out tab.background).Having(out tab.tabButton).Having(tab).With(
                Ui.Image(icon, 64, 64).At(Anchor.Left, 54, -2).As(out tab.icon),
                Title(text, 38).Stretched(new Insets(92, 14, 20, 10)).As(out tab.headerText));
    }
}

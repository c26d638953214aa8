/*
 * Lets the player pick one tab of a group and restyles the whole group to match. At start the
 * group gives each tab its ToggleScale as click action; a click sends the tab's sibling index
 * there, and the group compares it with positions in its own list. The two numberings must
 * therefore agree: the tabs should be the parent's only children, in list order.
 */
namespace Quenby;

/// <summary>One tab. Its index is its place among its parent's children.</summary>
public class UITab : Component
{
    public Button tabButton = null!;
    public Image? background;
    public Image? icon;
    public SoundClip? audioClip;

    public void SetTabAction(Action<int> action) => Listening.On(tabButton.Clicked, () =>
    {
        // Read at the click, so a tab that has been moved among its siblings reports its new
        // place.
        action(Object.SiblingIndex);
        AudioManager.Play(audioClip);
    });

    public void SetBackgroundImage(Sprite? sprite) => background?.Sprite = sprite;

    public void SetScale(Vector2 scale) => Object.LocalScale = scale;

    public virtual void SetColor(Color color) => icon?.Color = color;
}

/// <summary>A tab with a word beside its icon.</summary>
public abstract class CaptionedTab : UITab
{
    public Label? headerText;

    public override void SetColor(Color color)
    {
        base.SetColor(color);
        headerText?.Color = color;
    }
}

/// <summary>The tabs below its object, of which one is selected. The template gives them their first look.</summary>
public class UITabGroup : Component
{
    public Color activeColor = Color.White, inactiveColor = Color.White;
    public Vector2 activeScale = Vector2.One, inactiveScale = Vector2.One;
    public Sprite? activeBackground, inactiveBackground;

    protected int selectedTabIndex;

    /// <summary>
    /// Gathered once, inactive tabs included; a tab added after the first use is not in the list.
    /// </summary>
    protected List<UITab> tabs => field ??= Object.GetAllInChildren<UITab>(includeInactive: true);

    public virtual void ToggleScale(int index)
    {
        // Picking the selected tab again changes nothing. As the index starts at 0, a first call
        // with 0 also leaves the template's look as it is.
        if (index == selectedTabIndex)
            return;
        selectedTabIndex = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].SetBackgroundImage(i == index ? activeBackground : inactiveBackground);
            tabs[i].SetScale(i == index ? activeScale : inactiveScale);
            tabs[i].SetColor(i == index ? activeColor : inactiveColor);
        }
    }

    protected override void OnStart() => tabs.ForEach(tab => tab.SetTabAction(ToggleScale));

    protected override void OnDestroy() => tabs.Clear();
}

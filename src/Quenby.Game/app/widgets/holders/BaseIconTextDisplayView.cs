namespace Quenby;

/// <summary>An icon with a text.</summary>
public class BaseIconTextDisplayView : Component
{
    public Image iconImage = null!;
    public Label displayText = null!;

    public void Initialize(Sprite? sprite, string text)
    {
        SetSpriteImage(sprite);
        SetDisplayText(text);
    }

    public void SetSpriteImage(Sprite? sprite) => iconImage.Sprite = sprite;

    public void SetDisplayText(string text) => displayText.Text = text;
}

/// <summary>An icon with its amount in the corner and, for a timed grant, the sign for unlimited.</summary>
public class IconBottomRightTextDisplayView : BaseIconTextDisplayView
{
    public SceneObject? infiniteTextContainer;

    public void SetInfiniteTextContainerActiveStatus(bool active) => infiniteTextContainer?.SetActive(active);

    public void SetDisplayTextAlignment(TextAlign alignment) => displayText.Style.Align = alignment;
}

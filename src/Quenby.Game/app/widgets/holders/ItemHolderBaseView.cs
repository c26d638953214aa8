namespace Quenby;

/// <summary>The small tile that shows one item: an icon, and a text in the middle or at the bottom.</summary>
public class ItemHolderBaseView : Component
{
    public Label? middleQuantityText;
    public Label? bottomQuantityText;
    public Image itemImage = null!;

    public virtual void Initialize(Sprite? sprite, string nameText, bool ifShowMiddleText)
    {
        UpdateItemSprite(sprite);
        SetMiddleTextActiveStatus(ifShowMiddleText);
        SetBottomTextActiveStatus(!ifShowMiddleText);
        TextAt(ifShowMiddleText)?.Text = nameText;
    }

    public void UpdateItemSprite(Sprite? sprite)
    {
        if (sprite != null)
            itemImage.Sprite = sprite;
    }

    public void SetText(string text, bool ifShowMiddleText)
    {
        Tween.KillAll(this);
        StopCount(ifShowMiddleText)?.Text = text;
    }

    public void TweenText(double startValue, double endValue, float duration, bool ifShowMiddleText)
    {
        if (StopCount(ifShowMiddleText) is { } label)
            DisplayHelper.TweenQuantity(label, startValue, endValue, duration);
    }

    public void SetMiddleTextActiveStatus(bool active) => middleQuantityText?.Object.SetActive(active);

    public void SetBottomTextActiveStatus(bool active) => bottomQuantityText?.Object.SetActive(active);

    public Vector3 GetImageLocation() => itemImage.Object.Position;

    Label? TextAt(bool middle) => middle ? middleQuantityText : bottomQuantityText;

    /// <summary>A count that is still running would write over the label's next text.</summary>
    Label? StopCount(bool ifShowMiddleText)
    {
        var label = TextAt(ifShowMiddleText);
        if (label is not null)
            Tween.KillAll(label);
        return label;
    }
}

/// <summary>One goal of a level; ticked when it is met.</summary>
public class ObjectivesHolderView : ItemHolderBaseView
{
    public SceneObject? cornerIconObject;

    public override void Initialize(Sprite? sprite, string nameText, bool ifShowMiddleText)
    {
        base.Initialize(sprite, nameText, ifShowMiddleText);
        SetCornerObjectActiveStatus(false);
    }

    public void SetCornerObjectActiveStatus(bool active) => cornerIconObject?.SetActive(active);
}

/*
 * Shows one item's picture, texts and state, and beneath them a single action area. Build stacks
 * the possible actions in the same place, and SetItemDetails switches on the one that fits the
 * item's state. SetActions supplies the clicks for buying and decorating, while the submit handler
 * of a task is tied to its step and so is replaced whenever a step is filled in. That subscription
 * is the one resource held here, and it is released by Dispose or when the component is destroyed.
 */
namespace Quenby;

/// <summary>The book's right page: the selected item, its story, and the one thing that can be done about it.</summary>
public sealed class CollectionItemDetailsView : Component, IDisposable
{
    const float Width = 660;
    /// <summary>
    /// The unlock hint and the task strip share this height, so the area keeps its size when one
    /// takes the other's place.
    /// </summary>
    const float ActionY = -280, ActionHeight = 160;

    /// <summary>The submit handler of the step shown, which goes when another item is shown.</summary>
    readonly Subscriptions submitting = new();
    Label itemDetailName = null!, itemDetailDescription = null!, howToUnlockText = null!;
    Image itemDetailIcon = null!;
    SceneObject picture = null!, itemPlateContainer = null!, itemObtainedIcon = null!, itemLockedInfo = null!, onTheMenu = null!;
    BaseButton itemBuyBtn = null!, itemDecorBtn = null!;
    TaskItemView itemTaskInfo = null!;

    public static SceneObject Build(out CollectionItemDetailsView view)
    {
        var page = Ui.Box("Details").Having(out view);
        return page.With(
            Kit.Body("", 48, Width, 70).Named("Name").At(0, 346).As(out view.itemDetailName),
            Ui.Image("Collection_Picture").At(0, 108).With(
                Ui.Image("Collection_Placemat", 440).At(0, -40).As(out view.itemPlateContainer),
                Ui.Image(null, 400, 296).Named("Picture").PoppingIn(from: 0.8f).As(out view.picture).As(out view.itemDetailIcon),
                Ui.Image("Collection_Rosette").Named("Obtained").At(Anchor.TopRight, -44, -56).As(out view.itemObtainedIcon)),
            Kit.Body("", 32, Width - 40, 112).Named("Description").At(0, -138).As(out view.itemDetailDescription),
            Ui.Box("Action").At(0, ActionY).With(
                Kit.Well(Width, ActionHeight).Named("HowToUnlock").As(out view.itemLockedInfo).With(
                    Ui.Image("Kit_Lock", 76).At(Anchor.Left, 78),
                    Ui.Column(2,
                        Kit.Body(Text.Key("Collections_HowToUnlock_Header"), 26, 490).Tinted(Palette.Wood),
                        Kit.Body("", 32, 490, 84).As(out view.howToUnlockText)).At(56, 0)),
                TaskItemView.BuildStrip(out view.itemTaskInfo, Width, ActionHeight),
                Kit.PriceButton(Hue.Gold, "Icon_Currency_Coin", out view.itemBuyBtn, 360).Named("Buy"),
                Kit.GreenButton(Text.Key("Collections_Btn_Decorate"), out view.itemDecorBtn, 360).Named("Decorate"),
                Kit.Ribbon(Text.Key("Collections_Recipe_Learnt"), 600, Hue.Blue).Scaled(0.8f).As(out view.onTheMenu)));
    }

    public SceneObject DecorateButton => itemDecorBtn.Object;

    public void SetActions(Action? onPurchase, Action? onDecorate)
    {
        itemBuyBtn.SetOnClickAction(onPurchase);
        itemDecorBtn.SetOnClickAction(onDecorate);
    }

    /// <param name="onSubmit">Given the item's current step and the button that was pressed for it.</param>
    public void SetItemDetails(CollectionItemUIInfo info, Sprite? icon, Action<TaskItemConfig, SceneObject> onSubmit)
    {
        var item = info.ItemData;
        (itemDetailName.Text, itemDetailDescription.Text, howToUnlockText.Text) = (item.LocalizedName(), info.Description, info.HowToUnlockText);
        // Turning the picture off and on replays its pop-in. The comparison keeps that to a change
        // of icon, so a refresh of the same item, after a purchase for instance, doesn't make it
        // jump.
        if (itemDetailIcon.Sprite != icon)
            picture.SetActive(false).SetActive(true);
        itemDetailIcon.Sprite = icon;
        itemPlateContainer.SetActive(info.IsRecipeItem);
        itemObtainedIcon.SetActive(info.IsObtained);
        // The conditions from here on exclude one another. A locked item gets the unlock hint, one
        // on offer gets the buy button if it has a price or else the task strip, and an obtained
        // one gets the decorate button if it is furniture or the ribbon if it is a recipe.
        itemLockedInfo.SetActive(info.LooksLocked);
        itemBuyBtn.Object.SetActive(info.IsOnOffer && item.IsPurchasable());
        itemBuyBtn.SetText(DisplayHelper.FormatQuantity(item.Cost));
        itemDecorBtn.Object.SetActive(info is { IsObtained: true, IsRecipeItem: false });
        onTheMenu.SetActive(info is { IsObtained: true, IsRecipeItem: true });
        // The strip goes off first, because the item shown before may have used it. Only an item
        // on offer that can't be bought goes on to fill it again.
        itemTaskInfo.SetTaskItemActiveStatus(false);
        if (info.IsOnOffer && !item.IsPurchasable())
            SetItemTaskInfo(info.CurrentStep, onSubmit);
    }

    public void Dispose() => submitting.Dispose();

    protected override void OnDestroy() => Dispose();

    void SetItemTaskInfo(TaskItemConfig? step, Action<TaskItemConfig, SceneObject> onSubmit)
    {
        // The strip is reused, so the handler of the step before has to go first. Otherwise one
        // press would submit both steps.
        submitting.Clear();
        // Without a current step the strip gets an empty name, and no submit handler is added
        // below.
        itemTaskInfo.InitializeTaskItem(null, step?.LocalizedName() ?? "", step, isPlateActive: false);
        if (step != null)
            submitting.On(() => onSubmit(step, itemTaskInfo.GetSubmitTaskButtonObject()),
                h => itemTaskInfo.OnSubmitTaskButtonClickedEvent += h, h => itemTaskInfo.OnSubmitTaskButtonClickedEvent -= h);
    }
}

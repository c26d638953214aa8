/*
 * Draws one set as a book and reports presses on it. The recycling list reuses these cells, so
 * Initialize sets every state that depends on the set, whether on or off, and nothing is left over
 * from the book shown before. The lock is a separate component: PlayUnlockAnimation starts it, and
 * its end is passed on with this holder as the argument, so the listener can tell by
 * collectionSetIndex which set has opened.
 */
namespace Quenby;

/// <summary>One book on the shelf, with its progress on the shelf's edge.</summary>
public sealed class CollectionSetHolder : UIItemHolder
{
    /// <summary>
    /// Both the template's box and the list's cell size come from this value, so the spacing on the
    /// shelf follows the book.
    /// </summary>
    public static readonly Vector2 Size = new(350, 540);

    /// <summary>The middle of the front cover lies to the right of the book's, because of the spine.</summary>
    internal const float CoverX = 8;

    /// <summary>
    /// The controller assigns these anew each time the cell is filled. It doesn't add to them, so
    /// reuse can't pile up handlers.
    /// </summary>
    public Action<CollectionSetHolder>? OnSetClicked, OnUnlockAnimationCompleteEvent;

    Slider completionSlider = null!;
    Label completionSliderText = null!;
    Image backingImage = null!, clothImage = null!;
    BaseButton button = null!;
    CollectionSetItemLockedView lockedView = null!;
    SceneObject redDotObject = null!, setCompletedIcon = null!;

    public int collectionSetIndex { get; private set; }

    public void Initialize(int index, CollectionSetUIInfo info, Sprite? iconSprite, Sprite? backingSprite)
    {
        var set = info.SetData;
        // A newly unlocked book still counts as shut, since the animation needs a strap and
        // padlock to throw off.
        var isShut = info.IfCollectionJustUnlocked || info.IfShowCollectionLocked;
        // Placeholders and event sets can't earn the rosette, however many items they hold.
        var isRestaurant = !set.IsPlaceholder() && !set.IfEventSet;

        (collectionSetIndex, Object.Name) = (index, set.Id);
        Initialize(iconSprite, info.SetName, ifShowMiddleText: false, turnOnBacking: true, hasPlate: false);
        (backingImage.Sprite, clothImage.Color) = (backingSprite, BookCloth.Of(set));
        redDotObject.SetActive(info.HasUnclaimedRewards && !set.IfEventSet);
        // The rosette waits until the rewards are claimed, so it never shows together with the red
        // dot. A full set with one chest left has the dot, and the rosette follows once that chest
        // is claimed.
        setCompletedIcon.SetActive(isRestaurant && set.IsFull() && !info.HasUnclaimedRewards);
        completionSlider.Max = set.Items.Count;
        completionSlider.SetSilently(info.SetObtainedItemsCount);
        completionSliderText.Text = info.SetCompletionText;
        // For a newly unlocked set the bar stays away here, and the controller turns it on when
        // the animation is over.
        SetProgressBarActiveStatus(!isShut && !set.IfEventSet);
        lockedView.SetLockedContainerActiveStatus(isShut);
        // A placeholder keeps its strap but has no padlock.
        lockedView.SetLockedIconGOActiveStatus(!set.IsPlaceholder());
    }

    public void SetProgressBarActiveStatus(bool active) => completionSlider.Object.SetActive(active);

    public void PlayUnlockAnimation() => lockedView.PlayUnlockAnimation();

    protected override void OnWake()
    {
        Listening.OnClick(button, () => OnSetClicked?.Invoke(this));
        lockedView.onUnlockAnimationCompleteEvent = () => OnUnlockAnimationCompleteEvent?.Invoke(this);
    }

    [Template(CollectionCatalogueUIController.ASSET_SET_ITEM, AssetLabels.Lobby)]
    static SceneObject Build()
    {
        var cell = Ui.Box("", Size.X, Size.Y).Having(out CollectionSetHolder holder).With(
            Ui.Image("Collection_Book_Cloth").Named("Book").Pinned(Anchor.Bottom, 0, 70).PoppingIn(from: 0.9f).As(out holder.clothImage).With(
                Ui.Image(FurnitureSet.COMMON_BACKING_ID).As(out holder.backingImage),
                Ui.Image(null, 196, 196).Named("Icon").At(CoverX, 56).As(out holder.itemImage),
                CollectionSetItemLockedView.Build(out holder.lockedView),
                Ui.Image("Collection_Book_Label").At(CoverX, -124).With(Kit.Body("", 29, 200, 76).As(out holder.bottomQuantityText)),
                Ui.Image("Collection_Rosette").Named("Completed").At(Anchor.TopRight, -44, -66).As(out holder.setCompletedIcon),
                Kit.RedDot(56).At(Anchor.TopRight, -28, -18).As(out holder.redDotObject)),
            Kit.ProgressBar(out holder.completionSlider, 270, 44).At(Anchor.Bottom, 0, 27).FadingIn().With(
                Kit.Title("", 28, 240, 40).As(out holder.completionSliderText))).Pressable(out holder.button);
        (holder.button.AudioClip, holder.button.buttonText) = (Sounds.Get("SFX_PageTurn"), holder.completionSliderText);
        holder.button.originalTextColor = Color.White;
        holder.button.buttonOnClickSize = new Vector2(0.96f);
        return TutorialElement.Mark(cell, TutorialTargets.CatalogueSet, enabled: false);
    }
}

/*
 * Builds small widget trees in code and hands back, through out parameters, the component that
 * drives each one. The builders create the scene objects, attach the component and fill its public
 * fields with the children it will later switch, so a caller needs no lookup by name. The checkbox
 * and the finger also get an animator whose clip names are the constants their components play, so
 * both sides must keep using the same constants.
 */
namespace Quenby;

/// <summary>Ready-wired instances of the shared widgets.</summary>
public static class Widgets
{
    public const float ItemHolderSize = 160;

    [Template(AlertConfirmationUIController.ASSET_ITEM_HOLDER, AssetLabels.Common)]
    static SceneObject ItemHolder() => ItemHolder<ItemHolderView>(out _);

    /// <summary>An item tile of any holder class, with its backing, selected look, plate, icon and two texts.</summary>
    public static SceneObject ItemHolder<T>(out T holder, float size = ItemHolderSize) where T : ItemHolderView, new()
    {
        // Made ahead of the tile because it is used twice: PlateHolderView receives it to switch
        // it, and the child list places it between the backings and the icon. At the default size
        // of 160 it is about 150 wide and sits 25.6 off centre.
        var plate = Ui.Image("Widget_Plate", size * 0.94f).At(0, -size * 0.16f).Hidden();
        return Ui.Box(typeof(T).Name, size, size).Having(out holder).Having(new PlateHolderView(plate)).With(
            Kit.Well(size, size).As(out holder.itemBacking),
            Kit.Card(size, size, Hue.Gold).Hidden().As(out holder.selectedBacking),
            plate,
            Ui.Image(null, size * 0.78f, size * 0.78f).Named("Icon").As(out holder.itemImage),
            Kit.Title("", size * 0.3f, size * 0.8f, size * 0.5f).At(0, size * 0.03f).Hidden().As(out holder.middleQuantityText),
            Kit.Title("", size * 0.25f, size * 0.9f, size * 0.32f).Aligned(Anchor.Right).At(0, -size * 0.32f).As(out holder.bottomQuantityText));
    }

    /// <summary>A red dot that starts hidden.</summary>
    public static SceneObject RedDot(out UINotificationRedDot dot, float size = 44) =>
        Ui.Box("Notification", size, size).Having(out dot).With(Kit.RedDot(size).Hidden().As(out dot.redDotObject));

    public static SceneObject Checkbox(out UICheckbox checkbox, float size = 44)
    {
        var box = Kit.Well(size, size).Named("Checkbox").Having(out checkbox).With(
            Ui.Image("Kit_Tick", size * 1.1f).At(3, 3).Scaled(0).As(out var tick));
        // The border follows the size of the box: the default 44 gives a scale of 0.44, and 100
        // gives 1.
        box.Require<Image>().BorderScale = size / 100;
        // The tick starts at scale 0, so an unplayed checkbox looks empty. The middle clip swells
        // it to 1.5 at 0.25 s and settles at 1, the same scale that the full-tick clip sets at
        // once.
        checkbox.checkboxAnimator = box.Add<Animator>()
            .Add(new Clip(UICheckbox.INCOMPLETE_ANIM_ID).Scale(tick, (0, 0)))
            .Add(new Clip(UICheckbox.SHOW_TICK_ANIM_ID, 0.45f)
                .Scale(tick, (0, 0), (0.25f, 1.5f, Ease.OutQuad), (0.45f, 1))
                .Rotation(tick, (0, 40), (0.3f, 0)))
            .Add(new Clip(UICheckbox.SHOW_FULL_TICK_ANIM_ID).Scale(tick, (0, 1)));
        return box;
    }

    public static SceneObject CheckboxRow(out UICheckboxProgression progression, int count = 5, float size = 44)
    {
        var row = Ui.Row(8).Named("Steps").Having(out progression);
        for (var i = 0; i < count; i++)
        {
            // Boxes enter the row and the list in the same order, so an index in the progression
            // is also the place in the row.
            row.With(Checkbox(out var checkbox, size));
            progression.uiCheckboxes.Add(checkbox);
        }
        return row;
    }

    /// <summary>A hand whose fingertip comes to rest on the object's position.</summary>
    public static SceneObject Finger(out UITutorialPulse pulse, float size = 120)
    {
        var hand = Ui.Image("Icon_Hand", size);
        var sprite = hand.Require<Image>().Sprite!;
        // Turns the sprite's pivot from pixels into fractions and flips its vertical axis. A pivot
        // of (30, 40) in a 100 by 200 sprite becomes (0.3, 0.8).
        hand.Pivoted(new Vector2(sprite.Pivot.X / sprite.Size.X, 1 - sprite.Pivot.Y / sprite.Size.Y));
        var finger = Ui.Box("Finger").With(hand);
        // Both clips move the hand inside its parent box, which leaves the box's own position free
        // for the caller.
        var animator = finger.Add<Animator>()
            .Add(new Clip(UITutorialPulse.InTrigger, 0.4f).Alpha(hand, (0, 0), (0.25f, 1)).Y(hand, (0, -size), (0.4f, 0, Ease.OutQuad)))
            .Add(new Clip(UITutorialPulse.PulseTrigger, 0.9f).Looping().Scale(hand, (0, 1), (0.3f, 0.84f), (0.6f, 1)));
        pulse = finger.Add(new UITutorialPulse { animator = animator, playOnStart = true });
        return finger;
    }
}

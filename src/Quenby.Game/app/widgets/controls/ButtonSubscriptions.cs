namespace Quenby;

/// <summary>The one subscription that nearly every window makes, written short.</summary>
public static class ButtonSubscriptions
{
    /// <summary>Runs <paramref name="handler"/> at each click of <paramref name="button"/> until the bag is let go of.</summary>
    public static void OnClick(this Subscriptions bag, BaseButton button, Action handler) =>
        bag.On(handler, h => button.onButtonClicked += h, h => button.onButtonClicked -= h);
}

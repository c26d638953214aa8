namespace Quenby;

/// <summary>The layer behind a window that swallows taps. While any is active, the restaurant's camera stands still.</summary>
public sealed class BlockerView : Component
{
    public Button? blockerButton;

    Action? onBlockerClickedEvent;

    public void SetOnBlockerClickedAction(Action? action) => onBlockerClickedEvent = action;

    public void OnBlockerClicked() => onBlockerClickedEvent?.Invoke();

    protected override void OnWake() => Listening.On((blockerButton ??= Object.GetOrAdd<Button>()).Clicked, OnBlockerClicked);

    protected override void OnActivated() => RestaurantInputHandler.IncrementBlockerActiveCount();

    protected override void OnDeactivated() => RestaurantInputHandler.DecrementBlockerActiveCount();

    protected override void OnDestroy() => onBlockerClickedEvent = null;
}

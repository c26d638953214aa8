namespace Quenby;

/// <summary>Lies over a list and passes on drags and the wheel, so that the list scrolls but its cells cannot be tapped.</summary>
public sealed class ScrollRelay(Func<ScrollView?> findList) : Component, IDragHandler, IWheelHandler
{
}

/*
 * Forwards pointer events to plain callbacks, with OnClicked running at the press itself and not
 * after the release.
 */
namespace Quenby;

/// <summary>An invisible area that reports presses and drags.</summary>
public sealed class UIClickCatcherHelper : Component, IPressHandler, IDragHandler
{
    public Action? OnClicked, OnRelease, OnDragged;

    /// <summary>
    /// Added on first use if the object has none, so the offset and the size can be set in either
    /// order.
    /// </summary>
    HitBox BoxCollider => Object.GetOrAdd<HitBox>();

    public void SetColliderOffset(Vector2 offset) => BoxCollider.Offset = offset;

    public void SetColliderSize(Vector2 size) => BoxCollider.Size = size;

    void IPressHandler.OnPress(PointerEvent pointer) => OnClicked?.Invoke();

    void IPressHandler.OnRelease(PointerEvent pointer) => OnRelease?.Invoke();

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDragged?.Invoke();
}

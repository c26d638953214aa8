namespace Quenby;

/// <summary>A piece of event currency on its way to the event's button.</summary>
public sealed class IconFXView : BaseUIWindow
{
    Image itemImage = null!;

    public void SetImage(Sprite? sprite) => itemImage.Sprite = sprite;

    /// <summary>Flies there in an arc, then goes back to its pool.</summary>
    public IEnumerator CoinToTarget(Vector3 target, float arcHeight, float duration, float delay, Action onArrived)
    {
        var start = Object.Position;
        yield return Wait.Seconds(delay);
        for (var t = 0f; t < 1; t += Clock.Delta / duration)
        {
            Object.Position = Vector3.Lerp(start, target, t) + Vector3.UnitY * arcHeight * MathF.Sin(t * MathF.PI);
            yield return null;
        }
        Object.Position = target;
        onArrived();
        PoolManager.Instance.Return(this);
    }

    [Template(LobbyUIController.ASSET_FX_ICON, AssetLabels.Common)]
    static SceneObject Build()
    {
        var view = new IconFXView { PriorityOrder = CanvasOrder.EFFECTS };
        return Ui.Image(null, 96, 96).As(out view.itemImage).Having(view);
    }
}

/// <summary>The sparkle on an event button when currency arrives.</summary>
public sealed class ButtonFeedbackVfx : OneShotVfx
{
    [Template(LobbyUIController.ASSET_FX_BUTTON_FEEDBACK, AssetLabels.Lobby)]
    static SceneObject Build() => Celebration.Burst(6, 380).Having(new ButtonFeedbackVfx());
}

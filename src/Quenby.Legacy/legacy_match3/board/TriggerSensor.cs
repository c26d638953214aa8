namespace Quenby.Match3;

/// <summary>Tells when its hit box begins to overlap a tagged one, also when either appears already overlapping.</summary>
public sealed class TriggerSensor(HitBox box) : Component
{
    List<HitBox> touching = [], touchedBefore = [];

    /// <summary>Raised with the other box's tag.</summary>
    public event Action<string>? Entered;

    protected override void OnDeactivated() => touching.Clear();

    protected override void OnLateTick()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        var (bounds, all) = (box.WorldBounds, HitBox.All);
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Object.Tag is not null && all[i].WorldBounds.Overlaps(bounds))
                touching.Add(all[i]);
        }

        for (var i = 0; i < touching.Count; i++)
        {
            if (!touchedBefore.Contains(touching[i]))
                Entered?.Invoke(touching[i].Object.Tag!);
        }
    }
}

/*
 * Builds a burst of dust for either side of a piece, through a base-class method that each side's
 * template calls with its own component and angle, and passes the end of the particles on to a
 * callback held by that component.
 */
namespace Quenby;

/// <summary>The dust that a piece kicks up along one side as it is put down.</summary>
public abstract class FloorDecorSmokeVfx : Component
{
    public Action? onParticleSystemStoppedEvent;

    protected static SceneObject Build(FloorDecorSmokeVfx puff, float direction)
    {
        var dust = new Particles
        {
            Sprites = [Sprites.Get("Kit_Dot")],
            Colors = [Color.White, Palette.Cream],
            SortingLayer = DecorationLayers.FURNITURE_SELECTED_LAYER,
            Burst = 6,
            Area = new Vector2(0.2f, 0.08f),
            Direction = (direction - 25, direction + 25),
            Speed = (0.7f, 1.5f),
            Drag = 4,
            Gravity = new Vector2(0, 0.9f),
            Life = (0.35f, 0.55f),
            Size = (0.14f, 0.28f),
            SizeOverLife = [(0, 0.4f), (0.3f, 1), (1, 0.2f)],
        };
        // The callback is read when the dust stops, not here, so it can be set after the object is
        // built; while it is null, nothing is called.
        dust.Stopped += () => puff.onParticleSystemStoppedEvent?.Invoke();
        return new SceneObject("").Having(dust).Having(puff);
    }
}

public sealed class FloorDecorLeftSmokeVfx : FloorDecorSmokeVfx
{
    public const string Address = "FxLeftSmokeFloorDecor";

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build() => Build(new FloorDecorLeftSmokeVfx(), direction: 205);
}

public sealed class FloorDecorRightSmokeVfx : FloorDecorSmokeVfx
{
    public const string Address = "FxRightSmokeFloorDecor";

    [Template(Address, AssetLabels.Lobby)]
    static SceneObject Build() => Build(new FloorDecorRightSmokeVfx(), direction: -25);
}

/*
 * Builds the left and right puffs of dust as scene objects, each offered as a Lobby template; both
 * come from one method, given the side's component and the angle at which its dust flies.
 */
namespace Quenby;

/// <summary>The dust that a piece kicks up along each side as it is put down.</summary>
static class FloorDecorSmokeTemplates
{
    public const string ASSET_LEFT_SMOKE_FLOOR_DECOR = "FxLeftSmokeFloorDecor";
    public const string ASSET_RIGHT_SMOKE_FLOOR_DECOR = "FxRightSmokeFloorDecor";

    [Template(ASSET_LEFT_SMOKE_FLOOR_DECOR, AssetLabels.Lobby)]
    static SceneObject BuildLeft() => Puff(new FloorDecorLeftSmokeVfx(), direction: 205);

    [Template(ASSET_RIGHT_SMOKE_FLOOR_DECOR, AssetLabels.Lobby)]
    static SceneObject BuildRight() => Puff(new FloorDecorRightSmokeVfx(), direction: -25);

    /// <summary>
    /// The direction is the middle of a fan 50 wide: 205 gives 180 to 230 and -25 gives -50 to 0,
    /// which mirror each other left to right.
    /// </summary>
    static SceneObject Puff(FloorDecorSmokeVfx puff, float direction)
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
        return new SceneObject("").Having(dust).Having(puff);
    }
}

namespace Quenby;

/// <summary>The earlier engine's power-ups. The price lists are still keyed by them.</summary>
public enum PowerUps
{
    NONE, PLANE, HORIZONTAL, VERTICAL, BOMB, RAINBOW, DOUBLE_PLANES, DOUBLE_ROCKET, DOUBLE_BOMB, DOUBLE_RAINBOW,
    PLANE_HORIZONTAL, PLANE_VERTICAL, PLANE_BOMB, PLANE_RAINBOW, ROCKET_BOMB, ROCKET_RAINBOW, BOMB_RAINBOW, CHEATS, HAMMER,
    GLOVE, MICROWAVE,
}

/*
 * Names the power-ups; their order sets the combination bit values.
 */
namespace Match3;

public enum PowerUpType { NONE, CHICK, SHARK_H, SHARK_V, LION, LAMI }

namespace Match3;

/// <summary>The ten combinations of two power-ups.</summary>
public enum PowerUpComboType
{
    NONE, CHICK_CHICK, CHICK_SHARK, CHICK_LION, CHICK_LAMI, SHARK_SHARK, SHARK_LION, SHARK_LAMI, LION_LION, LION_LAMI, LAMI_LAMI,
}

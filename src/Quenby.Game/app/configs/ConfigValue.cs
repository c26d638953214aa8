using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quenby;

/// <summary>Refuses a config value that the game cannot use, naming its key, as a damaged file is refused.</summary>
public static class ConfigValue
{
    /// <exception cref="JsonException">The value is below the least that its key takes.</exception>
    public static void AtLeast(int least, int value, [CallerArgumentExpression(nameof(value))] string key = "")
    {
        if (value < least)
            throw new JsonException($"{key} is {value}, and must be at least {least}.");
    }
}

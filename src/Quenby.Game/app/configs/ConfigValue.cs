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
            Refuse(key, $"{key} is {value}, and must be at least {least}.");
    }

    /// <exception cref="JsonException">The value is below the least that its key takes.</exception>
    public static void AtLeast(float least, float value, [CallerArgumentExpression(nameof(value))] string key = "")
    {
        if (!(value >= least))
            Refuse(key, $"{key} is {value}, and must be at least {least}.");
    }

    /// <exception cref="JsonException">The value is outside the range that its key takes.</exception>
    public static void Within(int least, int most, int value, [CallerArgumentExpression(nameof(value))] string key = "")
    {
        if (value < least || value > most)
            Refuse(key, $"{key} is {value}, and must be from {least} to {most}.");
    }

    /// <exception cref="JsonException">The list has no entries.</exception>
    public static void NotEmpty<T>(IReadOnlyCollection<T> values, [CallerArgumentExpression(nameof(values))] string key = "")
    {
        if (values.Count == 0)
            Refuse(key, $"{key} is empty, and must hold at least one entry.");
    }

    /// <exception cref="JsonException">The list has not the number of entries that its key takes.</exception>
    public static void Count<T>(int count, IReadOnlyCollection<T> values, [CallerArgumentExpression(nameof(values))] string key = "")
    {
        if (values.Count != count)
            Refuse(key, $"{key} has {values.Count} entries, and must have {count}.");
    }

    /// <exception cref="JsonException">One of the values is below the least that the key takes.</exception>
    public static void EachAtLeast(int least, IReadOnlyList<int> values, [CallerArgumentExpression(nameof(values))] string key = "")
    {
        for (var i = 0; i < values.Count; i++)
            AtLeast(least, values[i], $"{key}[{i}]");
    }

    /// <summary>
    /// A reward that a config pays gives at least one of its item. The reward lines of a save are not held to this,
    /// so a config checks its own where it is read.
    /// </summary>
    /// <exception cref="JsonException">A line pays nothing or takes away.</exception>
    public static void Pays(List<RewardItemInfo> rewards, [CallerArgumentExpression(nameof(rewards))] string key = "")
    {
        for (var i = 0; i < rewards.Count; i++)
            AtLeast(1, rewards[i].quantity, $"{key}[{i}].quantity");
    }

    /// <exception cref="JsonException">The list has not as many entries as the one that it is read beside.</exception>
    public static void SameCount<T, TBeside>(
        IReadOnlyCollection<T> values, IReadOnlyCollection<TBeside> beside,
        [CallerArgumentExpression(nameof(values))] string key = "", [CallerArgumentExpression(nameof(beside))] string besideKey = "")
    {
        if (values.Count != beside.Count)
            Refuse(key, $"{key} has {values.Count} entries, and must have as many as {besideKey}, {beside.Count}.");
    }

    /// <summary>
    /// The notice of a damaged config names the file from where it is read, and the key from here. A config's read goes on to
    /// name every value that it refuses; any other read ends here.
    /// </summary>
    /// <exception cref="JsonException">The read does not list what it refuses.</exception>
    public static void Refuse(string key, string why) => Json.Refuse(key, why);
}

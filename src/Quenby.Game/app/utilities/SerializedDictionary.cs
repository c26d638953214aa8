namespace Quenby;

/// <summary>A dictionary that is stored as two parallel lists.</summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IJsonHooks where TKey : notnull
{
    List<TKey> keys = [];
    List<TValue> values = [];

    public void BeforeWrite() => (keys, values) = ([.. Keys], [.. Values]);

    /// <summary>A repeated key, or a key without a value, fails the read.</summary>
    public void AfterRead()
    {
        for (var i = 0; i < keys.Count; i++)
            Add(keys[i], values[i] ?? throw new ArgumentException($"The key {keys[i]} has no value."));
        keys.Clear();
        values.Clear();
    }
}

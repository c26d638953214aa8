using System.Text.Json;

namespace Quenby.Engine;

/// <summary>A value that reads well but that its record cannot take. The reader adds where the record stands; this adds the key.</summary>
public sealed class RefusedValueException(string key, string message) : JsonException(message)
{
    public string Key { get; } = key;
}

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quenby.Engine;

/// <summary>Keeps a field out of JSON, both ways.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>A record that prepares its stored fields before it is written, or its other state after it is read.</summary>
public interface IJsonHooks
{
    void BeforeWrite() { }

    void AfterRead() { }
}

/// <summary>
/// Reads and writes records by their fields, private and inherited ones too, under their exact names and never by
/// their properties. Unknown keys are ignored and absent keys keep the constructor's values. So does a null for a
/// field that is not nullable. A field marked [JsonRequired] fails the read when its key is absent. Enums are written
/// as numbers; a hand-written file may also give their names.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions compact = new()
    {
        TypeInfoResolver = new RecordContracts(),
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonSerializerOptions indented = new(compact) { WriteIndented = true, NewLine = "\n" };
    static readonly JsonSerializerOptions reading = new(compact) { Converters = { new JsonStringEnumConverter() } };

    /// <exception cref="JsonException">The text is malformed, has another shape, or is just "null".</exception>
    public static T Read<T>(string text) => (T)Read(text, typeof(T));

    public static object Read(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, reading) ?? throw new JsonException($"Expected a {type.Name} but found null.");

    /// <summary>
    /// Reads as <see cref="Read{T}"/> does, but a value that a record refuses, or a required key that it lacks, does not end the
    /// read: each is listed, with its key from the root, so that a hand-written file can be mended in one go. The record read is
    /// only of use when none is listed.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed, has another shape, or is just "null".</exception>
    public static T Read<T>(string text, out IReadOnlyList<RefusedValueException> refused) =>
        (T)RecordContracts.Gathering(() => Read<T>(text)!, out refused);

    /// <summary>
    /// Refuses a value of the record being read, by its key within that record: the read fails, or, when it lists what it
    /// refuses, goes on. Meant for <see cref="IJsonHooks.AfterRead"/>.
    /// </summary>
    /// <exception cref="RefusedValueException">The read does not list what it refuses.</exception>
    public static void Refuse(string key, string why) => RecordContracts.Refuse(key, why);

    public static string Write(object record, bool indent = false) =>
        JsonSerializer.Serialize(record, record.GetType(), indent ? indented : compact);

    /// <summary>A deep copy of the stored fields.</summary>
    public static T Copy<T>(T record) where T : notnull => Read<T>(Write(record));
}

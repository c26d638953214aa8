using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quenby.Engine;

/// <summary>Describes every record to the serializer by its stored fields.</summary>
sealed class RecordContracts : DefaultJsonTypeInfoResolver
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<FieldInfo, NullabilityInfo> annotations = [];

    // The serializer's own check of required keys names none of those it misses, so each record read counts off its own,
    // and those still absent at its end are refused by name. A read that lists what it refuses counts off every key, so that
    // a value refused because its key was left out is called missing rather than named by the default that it kept.
    static readonly ConditionalWeakTable<object, HashSet<string>> absent = [];

    /// <summary>The values refused so far by a read that lists them, each with the record that refused it; none for any other read.</summary>
    [ThreadStatic] static List<(object Record, string Key, string Why)>? gathered;

    /// <summary>The record whose checks run now.</summary>
    [ThreadStatic] static object? checking;

    /// <summary>Runs a read that lists what its records refuse, each by its key from the root, in place of failing at the first.</summary>
    public static object Gathering(Func<object> read, out IReadOnlyList<RefusedValueException> refused)
    {
        var outer = gathered;
        gathered = [];
        try
        {
            var root = read();
            var paths = PathsOf(root);
            // A key that is missing may also be refused as empty by the record's own checks; it is named once.
            refused = [.. gathered.Select(entry => new RefusedValueException(Joined(paths.GetValueOrDefault(entry.Record, ""), entry.Key), entry.Why))
                .DistinctBy(refusal => refusal.Key)];
            return root;
        }
        finally
        {
            gathered = outer;
        }
    }

    public static void Refuse(string key, string why)
    {
        if (gathered == null || checking == null)
            throw new RefusedValueException(key, why);
        gathered.Add((checking, key, IsAbsent(checking, key) ? Missing(key) : why));
    }

    static string Missing(string key) => $"{key} is missing, and must be given.";

    /// <summary>Whether a key such as "list[2].inner", from the record given, was left out of the text that the record was read from.</summary>
    static bool IsAbsent(object record, string key)
    {
        object? at = record;
        var steps = key.Split('.');
        for (var i = 0; i < steps.Length && at != null; i++)
        {
            var indexes = steps[i].Split('[');
            if (i == steps.Length - 1 && indexes.Length == 1)
                return absent.TryGetValue(at, out var missing) && missing.Contains(indexes[0]);
            at = StoredField(at.GetType(), indexes[0])?.GetValue(at);
            foreach (var index in indexes[1..])
                at = at is IList items && int.TryParse(index.TrimEnd(']'), out var n) && n >= 0 && n < items.Count ? items[n] : null;
        }
        return false;
    }

    static FieldInfo? StoredField(Type? type, string name)
    {
        for (; type != null && !IsFramework(type); type = type.BaseType)
        {
            if (type.GetField(name, Own) is { } field && IsStored(field))
                return field;
        }
        return null;
    }

    static void Check(object record, Action check)
    {
        var outer = checking;
        checking = record;
        try
        {
            check();
        }
        finally
        {
            checking = outer;
        }
    }

    public override JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        if (!IsRecord(type))
            return base.GetTypeInfo(type, options);

        var contract = (JsonTypeInfo)typeof(RecordContracts)
            .GetMethod(nameof(EmptyContract), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .Invoke(null, [options])!;
        var required = new List<string>();
        var keys = new List<string>();
        AddFields(contract, type, required, keys);
        if (!type.IsAbstract)
            contract.CreateObject = Creator(type);
        // The keys that a record lacks are named before the values that its own checks refuse.
        contract.OnDeserializing = record =>
        {
            if (gathered != null)
                absent.AddOrUpdate(record, [.. keys]);
            else if (required.Count > 0)
                absent.AddOrUpdate(record, [.. required]);
        };
        if (required.Count > 0)
            contract.OnDeserialized = record => Check(record, () => RefuseAbsent(record, required));
        if (type.IsAssignableTo(typeof(IJsonHooks)))
        {
            contract.OnSerializing = static record => ((IJsonHooks)record).BeforeWrite();
            contract.OnDeserialized += static record => Check(record, ((IJsonHooks)record).AfterRead);
        }
        return contract;
    }

    static void RefuseAbsent(object record, List<string> required)
    {
        if (!absent.TryGetValue(record, out var missing))
            return;
        // The checks of the records around this one still ask what it lacks.
        if (gathered == null)
            absent.Remove(record);
        foreach (var key in required.Where(missing.Contains))
            Refuse(key, Missing(key));
    }

    /// <summary>Where each record below the root lies, as a key such as "list[2].inner"; the root lies at "".</summary>
    static Dictionary<object, string> PathsOf(object root)
    {
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Walk(root, "");
        return paths;

        void Walk(object? value, string path)
        {
            if (value is null or string || value.GetType() is { IsPrimitive: true } or { IsEnum: true }
                || IsFramework(value.GetType()) && value is not IEnumerable || !paths.TryAdd(value, path))
                return;
            switch (value)
            {
                case IDictionary entries when !IsRecord(value.GetType()):
                    foreach (DictionaryEntry entry in entries)
                        Walk(entry.Value, Joined(path, $"{entry.Key}"));
                    break;
                case IList items when !IsRecord(value.GetType()):
                    for (var i = 0; i < items.Count; i++)
                        Walk(items[i], $"{path}[{i}]");
                    break;
                default:
                    for (var type = value.GetType(); type != null && !IsFramework(type); type = type.BaseType)
                    {
                        foreach (var field in type.GetFields(Own).Where(IsStored))
                            Walk(field.GetValue(value), Joined(path, field.Name));
                    }
                    break;
            }
        }
    }

    static string Joined(string outer, string inner) => outer == "" ? inner : inner == "" ? outer : $"{outer}.{inner}";

    // A collection with hooks fills fields of its own, and is stored by those rather than by its items.
    static bool IsRecord(Type type) =>
        IsVector(type) || type.IsAssignableTo(typeof(IJsonHooks))
        || !(IsFramework(type) || type.IsEnum || type.IsAssignableTo(typeof(IEnumerable)));

    static bool IsVector(Type type) => type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion);

    static bool IsFramework(Type type) => type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    static JsonTypeInfo<T> EmptyContract<T>(JsonSerializerOptions options) where T : notnull =>
        JsonMetadataServices.CreateObjectInfo(options, new JsonObjectInfoValues<T> { PropertyMetadataInitializer = static _ => [], NumberHandling = options.NumberHandling });

    static Func<object> Creator(Type type) => type.GetConstructor(Own, Type.EmptyTypes) is { } constructor
        ? () => constructor.Invoke(null)
        : () => RuntimeHelpers.GetUninitializedObject(type);

    static void AddFields(JsonTypeInfo contract, Type? type, List<string> required, List<string> keys)
    {
        if (type == null || IsFramework(type) && !IsVector(type))
            return;
        AddFields(contract, type.BaseType, required, keys);
        foreach (var field in type.GetFields(Own).Where(IsStored).OrderBy(field => field.MetadataToken))
        {
            var member = contract.CreateJsonPropertyInfo(field.FieldType, IsVector(type) ? field.Name.ToLowerInvariant() : field.Name);
            var key = member.Name;
            member.Get = field.GetValue;
            member.Set = (record, value) =>
            {
                Assign(field, record, value);
                Given(record, key);
            };
            keys.Add(key);
            if (field.IsDefined(typeof(JsonRequiredAttribute)))
                required.Add(key);
            contract.Properties.Add(member);
        }
    }

    static void Given(object record, string key)
    {
        if (absent.TryGetValue(record, out var missing))
            missing.Remove(key);
    }

    static void Assign(FieldInfo field, object record, object? value)
    {
        if (value is IList items && items.Contains(null) && Annotations(field).GenericTypeArguments is [{ ReadState: NullabilityState.NotNull }])
            throw new JsonException($"The list {field.Name} holds a null.");
        if (value != null || Annotations(field).ReadState != NullabilityState.NotNull)
            field.SetValue(record, value);
    }

    static NullabilityInfo Annotations(FieldInfo field) => annotations.GetOrAdd(field, static key => new NullabilityInfoContext().Create(key));

    // The compiler's own fields, behind properties and captured parameters, have names that start with '<'.
    static bool IsStored(FieldInfo field) =>
        !field.Name.StartsWith('<') && !field.IsDefined(typeof(NotStoredAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate));
}

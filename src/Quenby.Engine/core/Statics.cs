using System.Reflection;

namespace Quenby.Engine;

/// <summary>Gives static state an end, so that one process can boot the game many times.</summary>
public static class Statics
{
    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<Action> resets = [];

    /// <summary>
    /// Call from a static constructor. At every shutdown the type's writable static fields, properties and events
    /// return to the values they have now, and then <paramref name="reset"/> runs: the place to clear collections.
    /// </summary>
    public static void Track(Type type, Action? reset = null)
    {
        var fields = Array.FindAll(type.GetFields(OwnStatics), field => !field.IsLiteral && !field.IsInitOnly);
        var firstValues = Array.ConvertAll(fields, field => field.GetValue(null));
        lock (resets)
            resets.Add(Reset);

        void Reset()
        {
            for (var i = 0; i < fields.Length; i++)
                fields[i].SetValue(null, firstValues[i]);
            reset?.Invoke();
        }
    }

    public static void ResetAll()
    {
        for (var i = 0; i < resets.Count; i++)
            resets[i]();
    }
}

/*
 * Keeps a catalogue of assets by address, filled one by one through Register or by scanning an
 * assembly for marked static methods. Find looks there first and falls back to sounds, sprites and
 * atlases by name, also when the catalogued asset is of another type. Load and Instantiate wrap
 * Find in an operation that works in the next frame, while Locate matches labels against the
 * catalogue alone.
 */
using System.Reflection;

namespace Quenby.Engine;

public enum AssetKind { Template, Atlas, Sprite, Other }

public sealed record AssetLocation(string Address, AssetKind Kind, IReadOnlyList<string> Labels, object Asset);

/// <summary>The catalogue of everything that is loaded by address or label. Atlases, sprites and sounds answer to their names.</summary>
public static class Assets
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Scans are kept per assembly and are not cleared with the catalogue, since they depend only
    /// on the assembly.
    /// </summary>
    static readonly Dictionary<Assembly, (MethodInfo Method, object Attribute)[]> markedMethods = [];
    static readonly OrderedDictionary<string, AssetLocation> catalogue = [];

    static Assets() => Statics.Track(typeof(Assets), catalogue.Clear);

    /// <summary>
    /// A live view of the catalogue. Assets that Find reaches only through Sounds or Sprites are
    /// not in it.
    /// </summary>
    public static IReadOnlyCollection<AssetLocation> All => catalogue.Values;

    /// <summary>A later registration of an address replaces the earlier one.</summary>
    public static void Register(string address, object asset, params string[] labels)
    {
        var kind = asset switch
        {
            Template => AssetKind.Template,
            SpriteAtlas => AssetKind.Atlas,
            Sprite => AssetKind.Sprite,
            _ => AssetKind.Other,
        };
        // Replacing an address keeps its first place in the order, so with A, B and then A again,
        // a label that all carry still lists A before B.
        catalogue[address] = new AssetLocation(address, kind, labels, asset);
    }

    public static void RegisterTemplate(string address, Func<SceneObject> build, params string[] labels) =>
        Register(address, new Template(address, build), labels);

    /// <summary>Registers every template and scene that the assembly marks with an attribute.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        foreach (var (method, attribute) in MarkedMethods(assembly))
        {
            switch (attribute)
            {
                // CreateDelegate throws if the marked method's return type does not fit the
                // delegate.
                case TemplateAttribute template:
                    RegisterTemplate(template.Address, method.CreateDelegate<Func<SceneObject>>(), template.Labels);
                    break;
                case SceneTemplateAttribute scene:
                    Scenes.Register(scene.Name, method.CreateDelegate<Func<IEnumerable<SceneObject>>>(), scene.Index);
                    break;
                case RegistersAssetsAttribute:
                    Log.Guard(method.CreateDelegate<Action>());
                    break;
            }
        }
    }

    /// <summary>The asset, at once; null when nothing of that type has the address.</summary>
    public static T? Find<T>(string address) where T : class =>
        catalogue.GetValueOrDefault(address)?.Asset as T
        ?? Sounds.Find(address) as T
        ?? Sprites.Find(address) as T
        ?? Sprites.Atlases.FirstOrDefault(atlas => atlas.Name == address) as T;

    /// <summary>The label's contents in registration order. Fails for a label that nothing carries.</summary>
    public static Operation<List<AssetLocation>> Locate(string label) =>
        new(label, () => catalogue.Values.Where(location => location.Labels.Contains(label)).ToList() is { Count: > 0 } found ? found : null);

    /// <summary>
    /// The lookup waits for the next frame, so an asset registered in the meantime is still found.
    /// A null from Find ends the operation as failed.
    /// </summary>
    public static Operation<T> Load<T>(string address) where T : class => new(address, () => Find<T>(address));

    /// <summary>
    /// The new object joins the root of the active scene, and releasing the operation destroys it.
    /// </summary>
    public static Operation<SceneObject> Instantiate(string address) => new(address, () => Find<Template>(address)?.Instantiate());

    static (MethodInfo, object)[] MarkedMethods(Assembly assembly)
    {
        if (markedMethods.TryGetValue(assembly, out var known))
            return known;
        // Types are sorted by name so that their registrations, where the later one wins, run in a
        // repeatable order. A method yields one pair per attribute, so two template attributes
        // register it under two addresses. Property accessors and methods with parameters are
        // passed over.
        return markedMethods[assembly] =
        [
            .. from type in assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal)
               from method in type.GetMethods(StaticMethods)
               where !method.IsSpecialName && method.GetParameters().Length == 0
               from attribute in method.GetCustomAttributes(inherit: false)
               where attribute is TemplateAttribute or SceneTemplateAttribute or RegistersAssetsAttribute
               select (method, attribute),
        ];
    }
}

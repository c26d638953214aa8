namespace Quenby.Engine;

/// <summary>A recipe for a tree of objects. Every instance is built afresh.</summary>
public sealed class Template(string address, Func<SceneObject> build)
{
    public string Address => address;

    /// <summary>A detached instance, named after the address: nothing on it has woken yet.</summary>
    public SceneObject Build()
    {
        var instance = build();
        instance.Name = address;
        return instance;
    }

    /// <summary>A live instance under the parent, or at the root of the active scene. It wakes now if it is active.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => parent is null ? Scenes.Active.Add(Build()) : Build().SetParent(parent);
}

/// <summary>Registers a static <c>SceneObject Method()</c> as a template.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string address, params string[] labels) : Attribute
{
    public string Address => address;
    public string[] Labels => labels;
}

/// <summary>Registers a static method that returns the root objects of a scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneTemplateAttribute(string name, int index = -1) : Attribute
{
    public string Name => name;
    public int Index => index;
}

/// <summary>Marks a static method that registers a family of assets itself. It runs before the first scene loads.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RegistersAssetsAttribute : Attribute;

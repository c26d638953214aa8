namespace Quenby.Tests.Fixtures;

// Each type below names its target in one way only, so that the architecture test can see its reader find every way.
// A new way of naming is one more such type, marked with what it names.

/// <summary>The fixture type that this one names, and nothing else of its assembly.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class NamesAttribute(string target) : Attribute
{
    public string Target { get; } = target;
}

/// <summary>What the others name.</summary>
public sealed class Target;

/// <summary>An enum, which has no method to place it by.</summary>
public enum TargetKind { ONE }

/// <summary>An interface to implement.</summary>
public interface ITarget;

/// <summary>Names its target only inside a method body.</summary>
[Names(nameof(Target))]
public static class NamesInBody
{
    public static object Make() => new Target();
}

/// <summary>Names its target only as the argument of a generic field type.</summary>
[Names(nameof(Target))]
public sealed class NamesInGenericField
{
    public readonly List<Target> Items = [];
}

/// <summary>Names its target only in a lambda, which the compiler moves into a class of its own.</summary>
[Names(nameof(Target))]
public static class NamesInLambda
{
    public static Func<object> Maker() => static () => new Target();
}

/// <summary>Names its target only by its type token.</summary>
[Names(nameof(TargetKind))]
public static class NamesInTypeof
{
    public static Type Kind() => typeof(TargetKind);
}

/// <summary>Names its target only in a parameter.</summary>
[Names(nameof(TargetKind))]
public static class NamesInParameter
{
    public static int Number(TargetKind kind) => (int)kind;
}

/// <summary>Names its target only as an interface it implements.</summary>
[Names(nameof(ITarget))]
public sealed class NamesInInterface : ITarget;

/// <summary>Names nothing of its assembly.</summary>
public static class NamesNothing
{
    public static int Twice(int number) => number * 2;
}

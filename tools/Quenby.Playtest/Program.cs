using System.Reflection;

namespace Quenby.Playtest;

/// <summary>Marks <c>static bool Run(Arguments)</c> as a verb of the tool. A verb prints its summary last and answers whether it passed.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class VerbAttribute(string name, string usage) : Attribute
{
    public string Name => name;
    public string Usage => usage;
}

static class Program
{
    /// <summary>The tool's static methods that carry an attribute, in a fixed order.</summary>
    public static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>() where T : Attribute =>
        from type in typeof(Program).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let mark = method.GetCustomAttribute<T>()
        where mark is not null
        orderby type.Name, method.MetadataToken
        select (method, mark);

    static int Main(string[] words)
    {
        var verbs = Marked<VerbAttribute>().ToList();
        try
        {
            var run = verbs.Find(verb => verb.Mark.Name == words.FirstOrDefault()).Method ?? throw new UsageException("Choose a verb.");
            return run.CreateDelegate<Func<Arguments, bool>>()(new Arguments(words[1..])) ? 0 : 1;
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine(mistake.Message);
            foreach (var (_, verb) in verbs)
                Console.Error.WriteLine($"  playtest {verb.Name} {verb.Usage}");
            return 2;
        }
        catch (Desktop.NoDisplayException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}

namespace Quenby.Content;

/// <summary>Turns one kind of source into what the game reads. Every subclass takes part in the bake; there is no list to join.</summary>
abstract class BakeStep
{
    /// <summary>
    /// When this changes, the step's jobs run again. By default that is whenever the tool is rebuilt;
    /// a slow step gives a number instead, to be raised by whoever changes what it writes.
    /// </summary>
    public virtual string Version => typeof(BakeStep).Module.ModuleVersionId.ToString();

    public static IEnumerable<BakeStep> All() => typeof(BakeStep).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BakeStep)) && !type.IsAbstract)
        .Select(type => (BakeStep)Activator.CreateInstance(type)!);

    /// <summary>Names the work. This runs in every build, so the work itself belongs inside the jobs.</summary>
    public abstract IEnumerable<BakeJob> Plan(Bakery bakery);

    /// <summary>Looks over the finished output for faults that no single job can see.</summary>
    public virtual void Check(Bakery bakery) { }
}

/// <summary>Work that is redone, on any thread, when one of its inputs has changed. Its name is unique within its step.</summary>
sealed record BakeJob(string Name, IReadOnlyList<SourceFile> Inputs, Action<JobOutput> Run)
{
    public BakeJob(SourceFile input, Action<JobOutput> run) : this(input.Path, [input], run) { }
}

/*
 * Keeps a list of components for each phase of the frame and a queue of those still to be started.
 * Component.Reconcile calls Enlist when a component begins to run; nothing is taken off the lists
 * when it stops, as the next Run of each phase drops it. Each Run first empties the start queue.
 * Objects to be destroyed wait in their own queue until RunDestroys.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenby.Engine;

[Flags]
enum Phases { None = 0, FixedStep = 1, Tick = 2, Animate = 4, LateTick = 8 }

/// <summary>Calls the components' handlers in the order in which they became active.</summary>
static class Lifecycle
{
    /// <summary>
    /// Reflection is done once for each type.
    /// </summary>
    static readonly Dictionary<Type, Phases> phasesByType = [];
    static readonly Queue<Component> unstarted = new();
    static readonly Queue<SceneObject> doomedObjects = new();

    public static readonly Phase FixedStep = new(Phases.FixedStep, nameof(Component.OnFixedStep), static c => c.OnFixedStep());
    public static readonly Phase Tick = new(Phases.Tick, nameof(Component.OnTick), static c => c.OnTick());
    public static readonly Phase Animate = new(Phases.Animate, nameof(Component.OnAnimate), static c => c.OnAnimate());
    public static readonly Phase LateTick = new(Phases.LateTick, nameof(Component.OnLateTick), static c => c.OnLateTick());
    /// <summary>
    /// Has to stand below the four phases, since static fields are initialised in textual order.
    /// </summary>
    static readonly Phase[] phases = [FixedStep, Tick, Animate, LateTick];

    static Lifecycle() => Statics.Track(typeof(Lifecycle), () =>
    {
        unstarted.Clear();
        doomedObjects.Clear();
        Array.ForEach(phases, phase => phase.Members.Clear());
    });

    /// <summary>
    /// Swallows what the handler throws, so that the caller can finish its own change of state.
    /// </summary>
    public static void Call(Component component, Action<Component> handler)
    {
        try
        {
            handler(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// A component may be queued twice if it stops and runs again before its start; RunStarts skips
    /// the second entry.
    /// </summary>
    public static void Enlist(Component component)
    {
        if (!component.Started)
            unstarted.Enqueue(component);
        // Phases it is still listed in are left out, so one that stops and resumes between two
        // runs keeps its place and is not called twice.
        var wanted = PhasesOf(component.GetType()) & ~component.Listed;
        component.Listed |= wanted;
        foreach (var phase in phases)
        {
            if ((wanted & phase.Flag) != 0)
                phase.Members.Add(component);
        }
    }

    public static void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // One that has stopped is dropped here and queued again by Enlist when it next runs.
            if (!component.IsRunning || component.Started)
                continue;
            // Set before the call, so an OnStart that throws is not repeated.
            component.Started = true;
            Call(component, static c => c.OnStart());
        }
    }

    public static void DestroyLater(SceneObject target) => doomedObjects.Enqueue(target);

    public static void RunDestroys()
    {
        while (doomedObjects.TryDequeue(out var target))
            target.DestroyNow();
    }

    /// <summary>Only components that override a handler are visited in its phase.</summary>
    static Phases PhasesOf(Type type)
    {
        if (phasesByType.TryGetValue(type, out var found))
            return found;
        foreach (var phase in phases)
        {
            // Finds the most derived override, whose declaring type is Component only if nothing
            // overrides it.
            var handler = type.GetMethod(phase.HandlerName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (handler!.DeclaringType != typeof(Component))
                found |= phase.Flag;
        }
        return phasesByType[type] = found;
    }

    public sealed record Phase(Phases Flag, string HandlerName, Action<Component> Handler)
    {
        public List<Component> Members { get; } = [];

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run()
        {
            RunStarts();
            // Closes gaps in place: with A, B, C and B stopped, C moves to slot 1 and the last
            // slot is cut off. Members added by a handler are reached in the same run.
            var (kept, next) = (0, 0);
            while (next < Members.Count)
            {
                // One guard for the whole run rather than one a call: after a throw the run goes on from the next member.
                try
                {
                    while (next < Members.Count)
                    {
                        var component = Members[next++];
                        if (!component.IsRunning)
                        {
                            // Lets Enlist add it again later.
                            component.Listed &= ~Flag;
                            continue;
                        }
                        Members[kept++] = component;
                        // A component activated during this run waits for its OnStart, except in
                        // Animate, which calls it at once.
                        if (component.Started || Flag == Phases.Animate)
                            Handler(component);
                    }
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
            Members.RemoveRange(kept, Members.Count - kept);
        }
    }
}

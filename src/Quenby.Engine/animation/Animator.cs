namespace Quenby.Engine;

/// <summary>Hears of one animator state. Normalized time counts clip lengths and grows past 1.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateUpdate(Animator animator, float normalizedTime) { }

    public virtual void OnStateExit(Animator animator) { }
}

/// <summary>
/// A state machine of clips. The first state added is where every activation begins. Requests are taken at the next
/// animation step, never inside the call; the last one wins, and an inactive object drops them. Leaving a state puts back
/// the values that its clip found, unless the clip keeps its pose.
/// </summary>
public sealed class Animator : Component
{
    readonly OrderedDictionary<string, State> states = [];
    readonly Dictionary<string, string> triggers = [];
    readonly Dictionary<string, (string WhenTrue, string WhenFalse, bool Value)> switches = [];
    readonly Playhead playhead = new();
    State? current, requested;
    float requestedTime;

    public float Speed { get; set; } = 1;
    public bool InRealTime { get; set; }

    /// <summary>Carries on after a deactivation where it stood, instead of starting over.</summary>
    public bool KeepsStateWhenInactive { get; set; }

    /// <summary>The state that is playing or about to.</summary>
    public string? StateName => Upcoming?.Clip.Name;

    public float StateLength => Upcoming?.Clip.Length ?? 0;

    State? Upcoming => requested ?? current ?? (states.Count > 0 ? states.GetAt(0).Value : null);

    /// <summary>Adds a state named after its clip; a trigger of the same name leads to it.</summary>
    /// <param name="next">The state to go on to when the clip ends; without one the last pose holds.</param>
    public Animator Add(Clip clip, string? next = null, StateBehaviour? behaviour = null)
    {
        states.Add(clip.Name, new State(clip, next, behaviour));
        return this;
    }

    /// <summary>Adds a trigger whose name differs from that of its state.</summary>
    public Animator AddTrigger(string trigger, string state)
    {
        triggers.Add(trigger, state);
        return this;
    }

    /// <summary>Adds a flag that leads to one of two states whenever it changes.</summary>
    public Animator AddBool(string name, string whenTrue, string whenFalse)
    {
        switches.Add(name, (whenTrue, whenFalse, false));
        return this;
    }

    /// <summary>Drops every state, so that another set can be added.</summary>
    public void Clear()
    {
        Reset();
        states.Clear();
        triggers.Clear();
        switches.Clear();
    }

    public bool HasState(string name) => states.ContainsKey(triggers.GetValueOrDefault(name, name));

    public T? GetBehaviour<T>() where T : StateBehaviour => states.Values.Select(state => state.Behaviour).OfType<T>().FirstOrDefault();

    public void SetTrigger(string trigger) => Play(triggers.GetValueOrDefault(trigger, trigger));

    public void SetBool(string name, bool value)
    {
        var flag = switches[name];
        if (flag.Value == value || !Object.ActiveInHierarchy)
            return;
        switches[name] = flag with { Value = value };
        Play(value ? flag.WhenTrue : flag.WhenFalse);
    }

    public void Play(string state, float normalizedTime = 0)
    {
        if (!states.TryGetValue(state, out var found))
            Log.Error($"{Object.Path} has no animation state \"{state}\".");
        else if (Object.ActiveInHierarchy)
            (requested, requestedTime) = (found, normalizedTime);
    }

    /// <summary>Puts back the resting pose and starts over at the next step.</summary>
    public void Reset()
    {
        if (current is { Clip.KeepsPose: false })
            current.Clip.Restore();
        current = requested = null;
        playhead.Set(null);
        if (switches.Count > 0)
        {
            foreach (var name in switches.Keys.ToArray())
                switches[name] = switches[name] with { Value = false };
        }
    }

    protected override void OnDeactivated()
    {
        if (!KeepsStateWhenInactive || Object.ActiveInHierarchy)
            Reset();
    }

    protected internal override void OnAnimate()
    {
        if ((requested is not null || current is null) && Upcoming is { } upcoming)
            Enter(upcoming, requested is null ? 0 : requestedTime);
        if (current is not { } state || !playhead.Advance((InRealTime ? Clock.RealDelta : Clock.Delta) * Speed))
            return;
        state.Behaviour?.OnStateUpdate(this, Normalize(state));
        if (current == state && requested is null && state.Next is not null && playhead.Time >= state.Clip.Length)
            Play(state.Next);
    }

    float Normalize(State state) => playhead.Time / (state.Clip.Length > 0 ? state.Clip.Length : 1);

    void Enter(State state, float normalizedTime)
    {
        var previous = current;
        if (previous is { Clip.KeepsPose: false })
            previous.Clip.Restore();
        (current, requested) = (state, null);
        state.Clip.Remember();
        playhead.Set(state.Clip, normalizedTime * state.Clip.Length);
        previous?.Behaviour?.OnStateExit(this);
        if (current == state)
            state.Behaviour?.OnStateEnter(this);
    }

    sealed class State(Clip clip, string? next, StateBehaviour? behaviour)
    {
        public Clip Clip => clip;
        public string? Next => next;
        public StateBehaviour? Behaviour => behaviour;
    }
}

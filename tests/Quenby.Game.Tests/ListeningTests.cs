extern alias legacy;

using System.Reflection;
using System.Reflection.Emit;

namespace Quenby.Tests;

/// <summary>
/// Holds the shipped code to one way of listening: each event subscription, and each listener added to a widget's signal, goes
/// through its owner's bag.
/// </summary>
public sealed class ListeningTests
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    const string Adder = "add_", Remover = "remove_";

    /// <summary>A widget's events, whose listeners are added and removed by plain methods.</summary>
    static readonly Type[] Signals = [typeof(Signal), typeof(Signal<>)];

    static readonly Lazy<string[]> Fixtures = new(() => [.. BareSubscriptions(typeof(Listener).Assembly)]);

    /// <summary>Every assembly built from src/, the earlier match-3 engine's too.</summary>
    static readonly Assembly[] Sources = [typeof(Subscriptions).Assembly, typeof(Services).Assembly, typeof(QuenbyGame).Assembly,
        typeof(Desktop.Program).Assembly, typeof(legacy::Quenby.Match3.LegacyScene).Assembly];

    /// <summary>
    /// Subscriptions still made outside a bag, as "type.method → hub.event", in groups under their reason. The list can only shrink:
    /// a subscription made outside a bag that is not on it fails the test, and so does a listed one that is no longer made, until it
    /// is taken off. What is left: the tutorial's bus, which ClearAllTutorialEvents ends all at once, and the crash handler, which
    /// lasts as long as the process.
    /// </summary>
    static readonly HashSet<string> Unbagged =
    [
        // Ended by PlayerDataEvents.ClearAllTutorialEvents, which drops them all at once.
        "Quenby.LobbyManager.SetupFeatureSystems → Quenby.PlayerDataEvents.TriggerMatch3ForTutorialEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.CloseTutorialViewEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.DisplayTutorialViewEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.OnTutorialButtonClickedEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.OnWallOrFloorReceivedEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.ReloadCurrentTutorialStepEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.TriggerNextStepForTutorialEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.TriggerTutorialStepFromIdEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.UpdateSortingOrderForTutorialElementsEvent",
        // The one handler of the exceptions that nothing caught, hooked by a static constructor, which runs once a process: letting
        // it go at a shutdown would lose the crashes of every later run that the process boots.
        "Quenby.Platform.LocalCrashReporting..cctor → System.AppDomain.UnhandledException",
    ];

    [Fact]
    public void Every_event_subscription_goes_through_a_bag()
    {
        var found = Sources.SelectMany(BareSubscriptions).ToHashSet();
        var offending = new SortedSet<string>(found.Except(Unbagged), StringComparer.Ordinal);
        foreach (var listed in Unbagged.Except(found))
            offending.Add($"{listed} is listed but no longer made outside a bag: take it off the list");

        Assert.True(offending.Count == 0, $"{offending.Count} subscriptions are made outside a bag:\n" + string.Join("\n", offending));
    }

    /// <summary>Each way of subscribing that the compiler lowers in a way of its own, and whether the reader takes it for bare.</summary>
    [Theory]
    [InlineData(nameof(Listener.Bare), true)]
    [InlineData(nameof(Listener.Bagged), false)]
    [InlineData(nameof(Listener.BaggedOn), false)]
    [InlineData(nameof(Listener.BareLambda), true)]
    [InlineData(nameof(Listener.BareStaticLambda), true)]
    [InlineData(nameof(Listener.BareStaticMethod), true)]
    [InlineData(nameof(Listener.BareInLocalFunction), true)]
    [InlineData(nameof(Listener.BareInLambda), true)]
    [InlineData(nameof(Listener.BareAfterAwait), true)]
    [InlineData(nameof(Listener.BaggedInGenericMethod), false)]
    [InlineData(nameof(Listener.BaggedInGenericClosure), false)]
    [InlineData(nameof(Listener.BareInGenericClosure), true)]
    [InlineData(nameof(Listener.BaggedWithAListeningHandler), false)]
    [InlineData(nameof(Listener.ListensWhenHeard), true)]
    [InlineData(nameof(Listener.BaggedButUndoneElsewhere), true)]
    [InlineData(nameof(Listener.BareSignal), true)]
    [InlineData(nameof(Listener.BareValueSignal), true)]
    [InlineData(nameof(Listener.BaggedSignal), false)]
    [InlineData(nameof(Listener.BaggedValueSignal), false)]
    [InlineData(nameof(Listener.WiredSignal), false)]
    [InlineData(nameof(Listener.BaggedSignalButUndoneElsewhere), true)]
    public void The_reader_tells_a_bagged_subscription_from_a_bare_one(string fixture, bool isBare)
    {
        var owner = $"{typeof(Listener).FullName}.{fixture} → ";
        Assert.Equal(isBare, Fixtures.Value.Any(found => found.StartsWith(owner, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each subscription to an event or a signal that an assembly makes outside a bag, once per method and event: an adder (or a
    /// signal's <see cref="Signal.Add"/>) called anywhere but in a bag's subscribing delegate whose undoing calls the matching
    /// remover. An event that hands its handlers on to another one subscribes nothing of its own; a signal's template wiring is
    /// no subscription.
    /// </summary>
    static IEnumerable<string> BareSubscriptions(Assembly assembly)
    {
        var readings = assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Where(method => EventOf(method, Adder) is null)
            .ToDictionary(Key, Read);
        var undone = readings.Values.SelectMany(reading => reading.Bagged).ToLookup(entry => Key(entry.Subscribe),
            entry => readings.TryGetValue(Key(entry.Undo), out var undoing) ? undoing.Removed : []);
        return readings.SelectMany(pair => pair.Value.Added
                .Where(added => !undone[pair.Key].Any(removed => removed.Contains(added)))
                .Select(added => $"{Owner(pair.Value.Method)} → {added}"))
            .Distinct();
    }

    /// <summary>Notes each call of an event's adder or remover, and each pair of delegates handed to a bag.</summary>
    static Reading Read(MethodBase method)
    {
        var reading = new Reading(method, [], [], []);
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            return reading;
        var delegates = new List<MethodBase>();
        for (var at = 0; at < il.Length;)
        {
            short code = il[at++];
            if (code == 0xFE)
                code = unchecked((short)(0xFE00 | il[at++]));
            var operand = Operands[code];
            if (operand == OperandType.InlineMethod && Resolve(method, BitConverter.ToInt32(il, at)) is { } called)
            {
                if (code == OpCodes.Ldftn.Value || code == OpCodes.Ldvirtftn.Value)
                    delegates.Add(called);
                else if (code != OpCodes.Newobj.Value || !called.DeclaringType!.IsSubclassOf(typeof(Delegate)))
                {
                    Note(reading, called, delegates);
                    delegates.Clear();
                }
            }
            at += Size(operand, il, at);
        }
        return reading;
    }

    /// <summary>
    /// A bag's <see cref="Subscriptions.Add"/> and <see cref="Subscriptions.On{T}"/> take the subscribing delegate and its undoing
    /// last: the last two made since the call before the bag's own, as lambdas and method groups are.
    /// </summary>
    static void Note(Reading reading, MethodBase called, List<MethodBase> delegates)
    {
        if (called.DeclaringType == typeof(Subscriptions))
        {
            if (called.Name is nameof(Subscriptions.Add) or nameof(Subscriptions.On) && delegates is [.., var subscribe, var undo])
                reading.Bagged.Add((subscribe, undo));
        }
        else if ((EventOf(called, Adder) ?? SignalOf(called, nameof(Signal.Add))) is { } added)
            reading.Added.Add(added);
        else if ((EventOf(called, Remover) ?? SignalOf(called, nameof(Signal.Remove))) is { } removed)
            reading.Removed.Add(removed);
    }

    /// <summary>
    /// The widget's signal type to which the method adds a listener or from which it removes one; none when it does neither. Which
    /// signal it is the IL does not say near the call: the handler's own making can come between.
    /// </summary>
    static string? SignalOf(MethodBase method, string accessor)
    {
        var type = method.DeclaringType!;
        return method.Name == accessor && Signals.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type) ? Name(type) : null;
    }

    /// <summary>A method that the IL names, in the generic context of the method whose IL it is.</summary>
    static MethodBase? Resolve(MethodBase method, int token) => method.Module.ResolveMethod(token,
        method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
        method.IsGenericMethod ? method.GetGenericArguments() : null);

    /// <summary>
    /// The same for a method and each of its instantiations: a lambda in a generic method or type is made as one of its own.
    /// </summary>
    static (Module, int) Key(MethodBase method) => (method.Module, method.MetadataToken);

    /// <summary>The event, as "type.event", of which the method is the adder or the remover; none when it is neither.</summary>
    static string? EventOf(MethodBase method, string accessor)
    {
        var name = method.Name[(method.Name.LastIndexOf('.') + 1)..];
        if (method is not MethodInfo { IsSpecialName: true } || !name.StartsWith(accessor, StringComparison.Ordinal))
            return null;
        var key = Key(method);
        var isAccessor = method.DeclaringType!.GetEvents(Declared)
            .Any(each => (accessor == Adder ? each.AddMethod : each.RemoveMethod) is { } own && Key(own) == key);
        return isAccessor ? $"{Name(method.DeclaringType)}.{name[accessor.Length..]}" : null;
    }

    /// <summary>
    /// The type and method that the source names: a lambda's, a local function's or an async method's machine is the method that
    /// it is written in.
    /// </summary>
    static string Owner(MethodBase method)
    {
        var (type, name) = (method.DeclaringType!, method.Name);
        for (; type.DeclaringType != null && type.Name.StartsWith('<'); type = type.DeclaringType)
        {
            if (!name.StartsWith('<'))
                name = type.Name;
        }
        // "<Method>b__0_0", "<Method>g__Local|0_0", "<<Method>b__0_0>d__1".
        var written = name.TrimStart('<');
        return $"{Name(type)}.{(written.Length < name.Length ? written[..written.IndexOf('>', StringComparison.Ordinal)] : name)}";
    }

    static string Name(Type type) => (type.IsGenericType ? type.GetGenericTypeDefinition() : type).FullName!;

    static int Size(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    /// <summary>What one method does: the events it adds to and removes from, and the delegates it hands a bag.</summary>
    sealed record Reading(
        MethodBase Method, List<string> Added, List<string> Removed, List<(MethodBase Subscribe, MethodBase Undo)> Bagged);

    /// <summary>One subscription of each way.</summary>
    sealed class Listener : IDisposable
    {
        readonly Subscriptions bag = new();

        public event Action? Changed;

        public event Action? Other;

        public Signal Clicked { get; } = new();

        public Signal<int> Picked { get; } = new();

        public void Bare() => Changed += Heard;

        public void Bagged() => bag.Add(() => Changed += Heard, () => Changed -= Heard);

        public void BaggedOn() => bag.On(Heard, h => Changed += h, h => Changed -= h);

        public void BareLambda() => Changed += () => Other?.Invoke();

        public void BareStaticLambda() => Changed += static () => { };

        public void BareStaticMethod() => Changed += HeardStatically;

        public void BareInLocalFunction()
        {
            Listen();

            void Listen() => Changed += Heard;
        }

        public void BareInLambda() => Later(() => Changed += Heard);

        public async Task BareAfterAwait(Task before)
        {
            await before;
            Changed += Heard;
        }

        public void BaggedInGenericMethod<T>() => bag.On(Heard, h => Changed += h, h => Changed -= h);

        public void BaggedInGenericClosure<T>(Action<T> handler, T value) => bag.Add(() =>
        {
            handler(value);
            Changed += Heard;
        }, () => Changed -= Heard);

        public void BareInGenericClosure<T>(Action<T> handler, T value) => Later(() => Changed += () => handler(value));

        public void BaggedWithAListeningHandler() => bag.On(ListensWhenHeard, h => Changed += h, h => Changed -= h);

        public void ListensWhenHeard() => Other += Heard;

        public void BaggedButUndoneElsewhere() => bag.Add(() => Changed += Heard, () => Other -= Heard);

        public void BareSignal() => Clicked.Add(Heard);

        public void BareValueSignal() => Picked.Add(_ => Other?.Invoke());

        public void BaggedSignal() => bag.On(Clicked, Heard);

        public void BaggedValueSignal() => bag.On(Picked, HeardValue);

        public void WiredSignal() => Clicked.Wire(Heard);

        public void BaggedSignalButUndoneElsewhere() => bag.Add(() => Clicked.Add(Heard), () => Picked.Remove(HeardValue));

        public void Raise() => Changed?.Invoke();

        public void Dispose() => bag.Dispose();

        static void HeardStatically() { }

        static void Later(Action action) => action();

        void Heard() { }

        void HeardValue(int value) { }

    }
}

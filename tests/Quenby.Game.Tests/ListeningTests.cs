using System.Reflection;
using System.Reflection.Emit;

namespace Quenby.Tests;

/// <summary>Holds the shipped code to one way of listening: each event subscription goes through its owner's bag.</summary>
public sealed class ListeningTests
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    static readonly Assembly[] Shipped =
        [typeof(Subscriptions).Assembly, typeof(Services).Assembly, typeof(QuenbyGame).Assembly, typeof(Desktop.Program).Assembly];

    /// <summary>
    /// Subscriptions made outside a bag, as "type.method → hub.event", each with its reason. To be emptied, not filled: one leaves
    /// the list once it goes through a bag, and a listed one that is no longer made fails the test until it is taken off.
    /// </summary>
    static readonly HashSet<string> Unbagged =
    [
        // Ended by PlayerDataEvents.ClearAllTutorialEvents or ResetAskTutorialElementToUpdateTutorialPosition, which drop them all at once.
        "Quenby.CollectionSetUIController.StartTutorial → Quenby.PlayerDataEvents.AskTutorialElementToUpdateTutorialPosition",
        "Quenby.LobbyManager.SetupFeatureSystems → Quenby.PlayerDataEvents.TriggerMatch3ForTutorialEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.CloseTutorialViewEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.DisplayTutorialViewEvent",
        "Quenby.TutorialController.ListenToBus → Quenby.PlayerDataEvents.OnForceTutorialStepPositionEvent",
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
        var found = Shipped.SelectMany(BareSubscriptions).ToHashSet();
        var offending = new SortedSet<string>(found.Except(Unbagged), StringComparer.Ordinal);
        foreach (var listed in Unbagged.Except(found))
            offending.Add($"{listed} is listed but no longer made outside a bag: take it off the list");

        Assert.True(offending.Count == 0, $"{offending.Count} subscriptions are made outside a bag:\n" + string.Join("\n", offending));
    }

    [Fact]
    public void The_reader_tells_a_bagged_subscription_from_a_bare_one()
    {
        Assert.Equal(["Quenby.Tests.ListeningTests+Listener.Bare → Quenby.Tests.ListeningTests+Listener.Changed"],
            BareSubscriptions(typeof(Listener).Assembly).Where(found => found.Contains("+Listener.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each subscription to an event that an assembly makes outside a bag, once per method and event. An event that hands its
    /// handlers on to another one subscribes nothing of its own.
    /// </summary>
    static IEnumerable<string> BareSubscriptions(Assembly assembly)
    {
        var bagged = new HashSet<MethodBase>();
        var adders = new List<(MethodBase From, MethodInfo Adder)>();
        var methods = assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)));
        foreach (var method in methods)
            Read(method, bagged, adders);
        return adders.Where(call => !bagged.Contains(call.From) && !IsAdder(call.From))
            .Select(call => $"{Owner(call.From)} → {Name(call.Adder.DeclaringType!)}.{call.Adder.Name[4..]}").Distinct();
    }

    /// <summary>
    /// Notes each call of an event's adder, and each method whose delegate is handed to a bag: one made since the last call
    /// before the bag's own, as a lambda is.
    /// </summary>
    static void Read(MethodBase method, HashSet<MethodBase> bagged, List<(MethodBase, MethodInfo)> adders)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            return;
        var pending = new List<MethodBase>();
        for (var at = 0; at < il.Length;)
        {
            short code = il[at++];
            if (code == 0xFE)
                code = unchecked((short)(0xFE00 | il[at++]));
            var operand = Operands[code];
            if (operand == OperandType.InlineMethod && Resolve(method, BitConverter.ToInt32(il, at)) is { } called)
            {
                if (code == OpCodes.Ldftn.Value || code == OpCodes.Ldvirtftn.Value)
                    pending.Add(called);
                else if (code != OpCodes.Newobj.Value || !called.DeclaringType!.IsSubclassOf(typeof(Delegate)))
                {
                    if (called.DeclaringType == typeof(Subscriptions))
                        bagged.UnionWith(pending);
                    else if (IsAdder(called))
                        adders.Add((method, (MethodInfo)called));
                    pending.Clear();
                }
            }
            at += Size(operand, il, at);
        }
    }

    static MethodBase? Resolve(MethodBase method, int token) => method.Module.ResolveMethod(token,
        method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
        method.IsGenericMethod ? method.GetGenericArguments() : null);

    static bool IsAdder(MethodBase method) => method is MethodInfo { IsSpecialName: true }
        && method.Name[(method.Name.LastIndexOf('.') + 1)..] is var name && name.StartsWith("add_", StringComparison.Ordinal)
        && method.DeclaringType!.GetEvents(Declared).Any(each => each.AddMethod == method);

    /// <summary>The type and method that the source names: a lambda's or a local function's is the method it is written in.</summary>
    static string Owner(MethodBase method)
    {
        var type = method.DeclaringType!;
        while (type.DeclaringType != null && type.Name.StartsWith('<'))
            type = type.DeclaringType;
        var name = method.Name.StartsWith('<') ? method.Name[1..method.Name.IndexOf('>', StringComparison.Ordinal)] : method.Name;
        return $"{Name(type)}.{name}";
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

    /// <summary>One subscription of each way.</summary>
    sealed class Listener : IDisposable
    {
        readonly Subscriptions bag = new();

        public event Action? Changed;

        public void Bare() => Changed += Heard;

        public void Bagged() => bag.Add(() => Changed += Heard, () => Changed -= Heard);

        public void Raise() => Changed?.Invoke();

        public void Dispose() => bag.Dispose();

        void Heard() { }
    }
}

using System.Reflection;
using Match3;

namespace Quenby.Game.Tests;

/// <summary>No static event keeps a handler of something its scene took away.</summary>
public sealed class StaticHubLeakTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // A level's rules hang off its manager through a controller or two: that far, a handler's owner is still found.
    const int OwnerDepth = 2;
    static readonly Assembly[] Hubs = [typeof(PlayerDataEvents).Assembly, typeof(Signal).Assembly];

    [Fact]
    public void Leaving_the_lobby_for_a_level_and_the_level_for_the_lobby_leaves_no_handler_of_what_was_unloaded()
    {
        using var game = Play.From(() => Saves.Veteran(level: 12, storySteps: 9, coins: 600)).EnterLobby();
        var bot = new LevelBot(game.OpenLevelInfo().Click("LevelInfo/Play"));
        bot.WaitForTurn();
        Assert.Empty(Leaks());

        bot.Make(new MoveChooser(bot.Board, new Random(1)).Choose()!.Value);
        bot.WaitForTurn();
        game.Click("Settings").Wait(0.4f).Click("Quit").Click("Left").Click("LevelInfo/Close").AwaitLobby();

        Assert.Empty(Leaks());
    }

    /// <summary>Each static event's handler whose target was disposed or went with its scene, by event and target.</summary>
    static List<string> Leaks()
    {
        var leaks = new List<string>();
        foreach (var type in Hubs.SelectMany(assembly => assembly.GetTypes()).SelectMany(WithBases).Distinct())
            foreach (var field in type.GetFields(Statics))
                foreach (var handler in Handlers(field))
                    if (handler.Target is { } target && IsGone(target, OwnerDepth))
                        leaks.Add($"{type.Name}.{field.Name} → {target.GetType().Name}.{handler.Method.Name}");
        return leaks;
    }

    /// <summary>A type and its generic bases as this type closes them, where a single instance keeps its statics.</summary>
    static IEnumerable<Type> WithBases(Type type)
    {
        for (var each = type; each != null && each != typeof(object); each = each.BaseType)
            if (each == type || each.IsConstructedGenericType)
                yield return each;
    }

    /// <summary>The handlers of a static event, or of the events of a live single instance that a static field holds.</summary>
    static IEnumerable<Delegate> Handlers(FieldInfo field)
    {
        if (field.IsLiteral || field.DeclaringType!.ContainsGenericParameters)
            return [];
        return field.GetValue(null) switch
        {
            Delegate hub => hub.GetInvocationList(),
            { } single when !IsGone(single, 0) && Hubs.Contains(single.GetType().Assembly) =>
                single.GetType().GetFields(Fields).Select(own => own.GetValue(single)).OfType<Delegate>().SelectMany(hub => hub.GetInvocationList()),
            _ => [],
        };
    }

    static bool IsGone(object target, int depth) => target switch
    {
        Component component => component.IsDestroyed,
        BaseController controller => controller.Disposed,
        BaseViewController controller => controller.Disposed,
        _ => depth > 0 && HoldsGoneManager(target, depth - 1),
    };

    static bool HoldsGoneManager(object target, int depth)
    {
        foreach (var field in target.GetType().GetFields(Fields))
            if (field.GetValue(target) is SceneManager or BoardController && IsGone(field.GetValue(target)!, depth))
                return true;
        return false;
    }
}

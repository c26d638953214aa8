/*
 * Counts, by reflection, the handlers that the decoration world attaches to its parts and checks
 * that disposal removes them and empties its public delegate fields. The order is essential: the
 * slots are filled before DisplayView so that the binding has something to attach, and the parts
 * are collected before Dispose so that they can still be inspected.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Quenby.Tests;

/// <summary>The world half of decoration lets go of everything that it bound and that was bound to it.</summary>
public sealed class DecorationWorldDisposalTests
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void Disposing_the_world_unbinds_what_its_display_bound_and_clears_every_callback_slot()
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var world = new DecorationRestaurantViewController();
        var slots = typeof(DecorationRestaurantViewController).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field => field.FieldType.IsSubclassOf(typeof(Delegate))).ToList();
        // Empty slots would add no handlers and would be null at the end anyway, so each gets a
        // harmless delegate of its own type.
        foreach (var slot in slots)
            slot.SetValue(world, Nothing(slot.FieldType));
        // A handler is ours if it is a slot's delegate or a method whose target is the world, so
        // the set holds both kinds.
        var ours = slots.Select(slot => slot.GetValue(world)).Append(world).ToHashSet();
        world.DisplayView();
        var parts = typeof(DecorationRestaurantViewController).GetFields(Fields)
            .Where(field => field.FieldType.Name is "DecorationInitializeController" or "DecorationMoveController" or "DecorationSwapController")
            .Select(field => field.GetValue(world)!).Append(game.Find<SelectionSystem>()).ToList();
        Assert.Equal(4, parts.Count);
        // The exact count keeps the later check for emptiness from passing for want of any
        // binding; it changes when an event is bound or dropped.
        Assert.Equal(14, parts.Sum(part => Handlers(part, ours).Count()));

        world.Dispose();

        Assert.Empty(parts.SelectMany(part => Handlers(part, ours)));
        Assert.Equal(17, slots.Count);
        Assert.All(slots, slot => Assert.Null(slot.GetValue(world)));
    }

    /// <summary>A delegate of the given type that does nothing.</summary>
    static Delegate Nothing(Type type) => Expression.Lambda(type, Expression.Empty(),
        type.GetMethod("Invoke")!.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType))).Compile();

    /// <summary>The handlers among those of <paramref name="part"/>'s events that are the world's methods or its slots.</summary>
    static IEnumerable<Delegate> Handlers(object part, HashSet<object?> ours) => part.GetType().GetEvents()
        .Select(each => part.GetType().GetField(each.Name, Fields)?.GetValue(part)).OfType<Delegate>()
        .SelectMany(hub => hub.GetInvocationList()).Where(handler => ours.Contains(handler) || ours.Contains(handler.Target));
}

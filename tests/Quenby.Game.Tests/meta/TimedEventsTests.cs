/*
 * Checks the table of timed events in three passes. The first looks at the table alone: one entry
 * for each kind, no shared names, buttons without gaps. The second uses reflection to match its
 * feature ids and scene names with the constants and attributes declared in the game's assembly.
 * The third runs once for each entry that has a scene, and follows it in a real lobby from the
 * button to the opened scene.
 */
using System.Reflection;
using static Quenby.GameEventType;

namespace Quenby.Game.Tests;

/// <summary>Holds each kind of timed event to one entry, and each entry to the controller, scene, button and sprites it names.</summary>
public sealed class TimedEventsTests
{
    /// <summary>
    /// Enum.GetValues returns the values in ascending order, which the comparison with the sorted
    /// entries relies on. NONE stands for no event and has no entry.
    /// </summary>
    static readonly GameEventType[] Kinds = [.. Enum.GetValues<GameEventType>().Where(kind => kind != NONE)];

    /// <summary>
    /// Entries without a scene have nothing to open, so they give no case to the lobby test.
    /// </summary>
    public static TheoryData<GameEventType> Running => [.. TimedEvents.All.Where(entry => entry.Scene != null).Select(entry => entry.Kind)];

    [Fact]
    public void Every_kind_has_one_entry_of_its_own()
    {
        var entries = TimedEvents.All;

        // Comparing sorted lists catches a missing kind and a doubled one alike.
        Assert.Equal(Kinds, entries.Select(entry => entry.Kind).Order());
        Assert.All(Kinds, kind => Assert.Equal(kind, TimedEvents.Of(kind)?.Kind));
        Assert.Null(TimedEvents.Of(NONE));
        // Feature id, scene and currency are optional: OfType drops the nulls, so several entries
        // may lack one but no two may share one.
        IEnumerable<object?>[] columns =
        [
            entries.Select(entry => entry.FeatureId).OfType<string>(),
            entries.Select(entry => entry.Scene).OfType<string>(),
            entries.Select(entry => entry.Currency).OfType<string>(),
        ];
        Assert.All(columns, column => Assert.Equal(column.Count(), column.Distinct().Count()));
        // The buttons of each side must be numbered from 0 without gaps or doubles: three buttons
        // need 0, 1 and 2, and 0, 2, 3 would fail.
        foreach (var side in entries.GroupBy(entry => entry.Button.Side))
            Assert.Equal(Enumerable.Range(0, side.Count()), side.Select(entry => entry.Button.Index).Order());
        Assert.All(entries.Where(entry => entry.Scene != null), entry => Assert.Equal(entry.Kind, TimedEvents.InScene(entry.Scene!)));
        Assert.Equal(NONE, TimedEvents.InScene(LobbyManager.SceneName));
        var openings = entries.Where(entry => entry.Scene != null).Select(entry => entry.OpeningKey).ToList();
        // Sorting and removing doubles must change nothing, so the keys have to be unique and
        // ascending in the table's own order: 1, 3, 2 fails, and so does 1, 1.
        Assert.Equal(openings.Order().Distinct(), openings);
    }

    [Fact]
    public void Every_feature_id_and_scene_is_a_controllers_and_a_templates()
    {
        var game = typeof(TimedEvents).Assembly.GetTypes();
        // GetRawConstantValue reads the constant without creating the controller. Controllers
        // without a public FEATURE_ID give null and are dropped.
        var featureIds = game.Where(type => type.IsSubclassOf(typeof(FeatureController)))
            .Select(type => type.GetField("FEATURE_ID")?.GetRawConstantValue()).OfType<string>();
        // Scene names come from the attribute on static methods, public or not, so a template is
        // found wherever it is declared.
        var scenes = game.SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttributes(typeof(SceneTemplateAttribute), false).Cast<SceneTemplateAttribute>())
            .Select(template => template.Name);

        // Except leaves the ids that no controller declares. The check runs one way: a controller
        // may exist without an entry.
        Assert.Empty(TimedEvents.All.Select(entry => entry.FeatureId).OfType<string>().Except(featureIds));
        Assert.Empty(TimedEvents.All.Select(entry => entry.Scene).OfType<string>().Except(scenes));
    }

    /// <summary>Each kind that opens runs after the tutorial: its button stands in its place with its sprite and opens its scene.</summary>
    [Theory]
    [MemberData(nameof(Running))]
    public void Every_running_kind_has_its_button_in_its_place_with_its_sprites_and_opens_its_scene(GameEventType kind)
    {
        using var game = Play.From(Saves.AfterTutorial).EnterLobby();
        var entry = TimedEvents.Of(kind)!;
        // The button and its sprites are named after the id of the event now running, not after
        // its kind.
        var id = GameEventsDispatcher.RunningEventId(kind)!;
        var button = game.Find($"{id}EventButton").Require<EventButtonView>();
        var lobby = game.Find<LobbyView>();

        Assert.Same(entry.Button.Side == EventButtonSide.Left ? lobby.LeftHUD : lobby.RightHUD, button.Object.Parent);
        // The sibling index is the button's real place in its column, so a button missing before
        // it would shift it and fail here.
        Assert.Equal(entry.Button.Index, button.Object.SiblingIndex);
        // Checked first because Assert.Same would accept two nulls if the sprite did not exist.
        Assert.NotNull(Sprites.Find(entry.Icon(id)));
        Assert.Same(Sprites.Find(entry.Icon(id)), button.buttonIcon?.Sprite);
        if (entry.Currency != null)
            Assert.NotNull(Sprites.Find(entry.Currency));

        game.OpenEvent(kind);

        Assert.True(Scenes.IsLoaded(entry.Scene!), $"{kind} did not open {entry.Scene}");
    }
}

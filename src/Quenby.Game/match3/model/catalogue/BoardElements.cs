/*
 * Describes each kind of board element once: its factory, view template, pool size, hit-point
 * stages, sound, introduction and sketch letters. The static properties are built in the order
 * written, then All lists them and byId indexes that list for Find, which Match3TutorialConfig
 * uses to look up introductions. An element left out of All can't be found, and two entries with
 * one id would make ToDictionary throw while the class initialises.
 */
using static Match3.ComponentConfig;
using static Match3.Match3TutorialConfig;

namespace Match3;

/// <summary>The board's elements, one entry each. A new element is an entry here, its entity class, and its view's template.</summary>
public static class BoardElements
{
    const int Stages = 3;
    const int RopeStages = 2;
    const int Spare = 20;

    /// <summary>
    /// The pool ignores how many toasts the level places: with 5 placed, 0 * 5 + 20 gives 20 views
    /// at the start and 20 at most.
    /// </summary>
    public static BoardElement Toast { get; } = new(
        ElementIds.Toast, static definition => new ElementToastEntity(definition), ELEMENT_TOAST_ADDRESS, new(0, Spare, Spare), Stages,
        ElementSound.Silent, new(MATCH3_TUTORIAL_TOAST_TEXT_ID, MATCH3_TUTORIAL_TOAST), new("toast", "T"));

    /// <summary>
    /// Two stages go with two sketch letters: r is a rope with one hit point, s one with two.
    /// </summary>
    public static BoardElement Rope { get; } = new(
        ElementIds.Rope, static definition => new ElementRopeEntity(definition), ELEMENT_ROPE_ADDRESS, ElementPoolSize.OnePerPlaced, RopeStages,
        new("SFX_Rope"), new(MATCH3_TUTORIAL_ROPE_TEXT_ID, MATCH3_TUTORIAL_ROPE), new("rope", "rs"));

    public static BoardElement Marshmallow { get; } = new(
        ElementIds.Marshmallow, static definition => new ElementMarshmallowEntity(definition), ELEMENT_MARSHMALLOW_ADDRESS,
        ElementPoolSize.OnePerPlaced, Stages,
        new("SFX_Mashmellowwrapper"), new(MATCH3_TUTORIAL_MARSHMALLOW_TEXT_ID, MATCH3_TUTORIAL_WRAPPER), new("marshmallow", ""));

    /// <summary>Sketches only ever show it around a marshmallow.</summary>
    public static BoardElement Wrapper { get; } = new(
        ElementIds.Wrapper, static definition => new ElementWrapperEntity(definition), ELEMENT_WRAPPER_ADDRESS, ElementPoolSize.OnePerPlaced, Stages,
        new("SFX_Mashmellowwrapper"), new("", MATCH3_TUTORIAL_WRAPPER), new("wrapper", "mn"));

    public static BoardElement Ice { get; } = new(
        ElementIds.Ice, static definition => new ElementIceEntity(definition), ELEMENT_ICE_ADDRESS, new(1, 0, Spare), Stages,
        new("SFX_Ice"), new(MATCH3_TUTORIAL_ICE_TEXT_ID, MATCH3_TUTORIAL_ICE), new("ice", "ijk"));

    /// <summary>
    /// With 5 tarts placed, 5 + 20 = 25 views are made ready and 5 + 40 = 45 is the limit.
    /// </summary>
    public static BoardElement Tart { get; } = new(
        ElementIds.Tart, static definition => new ElementTartEntity(definition), ELEMENT_TART_ADDRESS, new(1, Spare, 2 * Spare), Stages,
        new("SFX_Tart"), new(MATCH3_TUTORIAL_TART_TEXT_ID, MATCH3_TUTORIAL_TART), new("tart", "tuv"));

    /// <summary>
    /// The letters are digits, so ShowsHitPoints is true and a sketch's 2 is a crate with two hit
    /// points.
    /// </summary>
    public static BoardElement Crate { get; } = new(
        ElementIds.Crate, static definition => new ElementCrateEntity(definition), ELEMENT_CRATE_ADDRESS, new(1, 0, Spare), Stages,
        new("SFX_Crates", "SFX_Crates_alt"), new(MATCH3_TUTORIAL_CRATE_TEXT_ID, MATCH3_TUTORIAL_CRATE), new("crate", "123"));

    public static BoardElement Plate { get; } = new(
        ElementIds.Plate, static definition => new ElementPlateEntity(definition), ELEMENT_PLATE_ADDRESS, ElementPoolSize.OnePerPlaced, Stages,
        new("SFX_Plates"), new(MATCH3_TUTORIAL_PLATE_TEXT_ID, MATCH3_TUTORIAL_PLATE), new("plate", "oOQ"));

    /// <summary>
    /// Must stay below the entries and above byId: static initialisers run in textual order, so an
    /// entry declared later would still be null here.
    /// </summary>
    public static IReadOnlyList<BoardElement> All { get; } = [Toast, Rope, Marshmallow, Wrapper, Ice, Tart, Crate, Plate];

    static readonly Dictionary<string, BoardElement> byId = All.ToDictionary(static element => element.Id);

    /// <summary>Null for an id that is no element, such as a piece's.</summary>
    public static BoardElement? Find(string? id) => id is not null && byId.TryGetValue(id, out var element) ? element : null;
}

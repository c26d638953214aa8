/*
 * Pairs each introducible element with a text id and an animation template. IntroductionOf first
 * asks BoardElements, whose entries are themselves built from these constants, and falls back to
 * OthersOf for the portal and for elements without an entry there. The crate's id gives
 * Match3_Tutorial_Crate with Tutorial_Element_Crate.prefab, while a null or unknown id ends in a
 * pair of empty strings, not in null or an exception.
 */
namespace Match3;

/// <summary>Which text and which animation introduce each board element.</summary>
public static class Match3TutorialConfig
{
    public const string MATCH3_TUTORIAL_TOAST_TEXT_ID = "Match3_Tutorial_Toast";
    public const string MATCH3_TUTORIAL_SYRUP_TEXT_ID = "Match3_Tutorial_Syrup";
    public const string MATCH3_TUTORIAL_ROPE_TEXT_ID = "Match3_Tutorial_Rope";
    /// <summary>
    /// There is no animation constant of the same name: the marshmallow's entry pairs this text
    /// with MATCH3_TUTORIAL_WRAPPER.
    /// </summary>
    public const string MATCH3_TUTORIAL_MARSHMALLOW_TEXT_ID = "Match3_Tutorial_Marshmallow";
    public const string MATCH3_TUTORIAL_TART_TEXT_ID = "Match3_Tutorial_Tart";
    public const string MATCH3_TUTORIAL_INK_TEXT_ID = "Match3_Tutorial_Ink";
    public const string MATCH3_TUTORIAL_ICE_TEXT_ID = "Match3_Tutorial_Ice";
    public const string MATCH3_TUTORIAL_PLATE_TEXT_ID = "Match3_Tutorial_Plate";
    /// <summary>
    /// Reached through PORTAL_IN_ADDRESS and not through an element id; PORTAL_OUT_ADDRESS has no
    /// case and yields the empty pair.
    /// </summary>
    public const string MATCH3_TUTORIAL_PORTAL_TEXT_ID = "Match3_Tutorial_Portal";
    public const string MATCH3_TUTORIAL_CRATE_TEXT_ID = "Match3_Tutorial_Crate";

    public const string MATCH3_TUTORIAL_TOAST = "Tutorial_Element_Toast.prefab";
    public const string MATCH3_TUTORIAL_SYRUP = "Tutorial_Element_Syrup.prefab";
    public const string MATCH3_TUTORIAL_ROPE = "Tutorial_Element_Rope.prefab";
    /// <summary>
    /// The file is named Cookie, in line with the tart's catalogue id and not with its constant.
    /// </summary>
    public const string MATCH3_TUTORIAL_TART = "Tutorial_Element_Cookie.prefab";
    public const string MATCH3_TUTORIAL_INK = "Tutorial_Element_Ink.prefab";
    public const string MATCH3_TUTORIAL_ICE = "Tutorial_Element_Ice.prefab";
    public const string MATCH3_TUTORIAL_PLATE = "Tutorial_Element_Plate.prefab";
    public const string MATCH3_TUTORIAL_PORTAL = "Tutorial_Element_Portal.prefab";
    public const string MATCH3_TUTORIAL_CRATE = "Tutorial_Element_Crate.prefab";
    /// <summary>
    /// Shared by the marshmallow and the wrapper, so a change here alters both introductions.
    /// </summary>
    public const string MATCH3_TUTORIAL_WRAPPER = "Tutorial_Element_Wrapper.prefab";

    /// <summary>An element without a text is not introduced by itself.</summary>
    public static (string TextId, string Asset) IntroductionOf(string? elementId) =>
        BoardElements.Find(elementId)?.Introduction is { } introduction ? (introduction.TextId, introduction.Asset) : OthersOf(elementId);

    /// <summary>The portal, and the introductions kept for elements that the board has no kind of.</summary>
    static (string TextId, string Asset) OthersOf(string? elementId) => elementId switch
    {
        ComponentConfig.PORTAL_IN_ADDRESS => (MATCH3_TUTORIAL_PORTAL_TEXT_ID, MATCH3_TUTORIAL_PORTAL),
        nameof(ElementType.Match3_Element_Syrup_Maple) => (MATCH3_TUTORIAL_SYRUP_TEXT_ID, MATCH3_TUTORIAL_SYRUP),
        nameof(ElementType.Match3_Element_Suds_Squid) => (MATCH3_TUTORIAL_INK_TEXT_ID, MATCH3_TUTORIAL_INK),
        _ => ("", ""),
    };
}

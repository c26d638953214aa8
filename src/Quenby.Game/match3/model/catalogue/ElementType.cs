/*
 * Defines the ids that name elements in the catalogue, taken from the enum's member names, and
 * maps them to the names used in the rest of the code. The two vocabularies differ, so go through
 * ElementIds: Marshmallow is Match3_Element_Cherries and Crate is Match3_Element_Boxes.
 */
namespace Match3;

public enum ElementType
{
    None,
    Match3_Element_Toast,
    Match3_Element_Rope,
    Match3_Element_Cherries,
    Match3_Element_Jelly,
    Match3_Element_Sugar,
    Match3_Element_Syrup_Maple,
    Match3_Element_Ice,
    Match3_Element_Suds_Squid,
    Match3_Element_Cookies,
    Match3_Element_Boxes,
}

/// <summary>The catalogue ids of the elements, under the names that players know them by.</summary>
public static class ElementIds
{
    /// <summary>
    /// nameof turns the member's name into the id, so renaming an enum member changes the string,
    /// and data that holds the old one no longer matches.
    /// </summary>
    public const string Toast = nameof(ElementType.Match3_Element_Toast);
    public const string Rope = nameof(ElementType.Match3_Element_Rope);
    public const string Marshmallow = nameof(ElementType.Match3_Element_Cherries);
    public const string Wrapper = nameof(ElementType.Match3_Element_Jelly);
    public const string Plate = nameof(ElementType.Match3_Element_Sugar);
    public const string Ice = nameof(ElementType.Match3_Element_Ice);
    public const string Tart = nameof(ElementType.Match3_Element_Cookies);
    public const string Crate = nameof(ElementType.Match3_Element_Boxes);
}

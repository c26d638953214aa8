/*
 * Maps widgets to the full ids of the tutorial steps that point at them, so a widget can be marked
 * once, when it is built, for all its steps. LobbyView passes these arrays to
 * TutorialElement.Mark, and TutorialProgress.ReportClickAt takes an array of the same form and
 * compares it with the current step id. The match is on the exact string, so a number here must
 * agree with the id of a configured step.
 */
namespace Quenby;

/// <summary>For each widget that the story tutorial points at, the steps that do.</summary>
public static class TutorialTargets
{
    public static readonly string[] LevelInfoPlay = Steps("1_2_1");
    public static readonly string[] AlertMiddleButton = Steps("4_2_7");

    public static readonly string[] LobbyPlay = Steps("3_2_1");
    /// <summary>
    /// The button serves steps of several stages; a tap reported with this array ends the current
    /// step if its id is among these five.
    /// </summary>
    public static readonly string[] LobbyTask = Steps("2_2_1", "4_4_1", "6_2_1", "11_14_1", "11_14_10");
    public static readonly string[] LobbyDecor = Steps("4_2_1", "12_2_1", "13_7_1");
    public static readonly string[] LobbyCollections = Steps("5_2_1");

    public static readonly string[] TaskPay = Steps("2_2_2", "11_14_12");
    public static readonly string[] TaskSideTab = Steps("11_14_2", "11_14_11");
    public static readonly string[] TaskGoToCollections = Steps("11_14_3");

    public static readonly string[] DecorFlip = Steps("4_2_3");
    public static readonly string[] DecorMove = Steps("4_2_4");
    public static readonly string[] DecorConfirm = Steps("4_2_5", "12_3_1", "13_8_1");
    public static readonly string[] DecorSave = Steps("4_2_6");
    public static readonly string[] DecorWallFloorToggle = Steps("13_7_2");
    public static readonly string[] DecorCell = Steps("12_2_3", "13_7_4");

    public static readonly string[] CatalogueSet = Steps("5_2_2", "11_14_4");
    public static readonly string[] CatalogueClose = Steps("5_2_6");
    public static readonly string[] SetCell = Steps("5_2_3", "11_14_6");
    public static readonly string[] SetList = Steps("11_14_5");
    public static readonly string[] SetChest = Steps("5_2_4");
    public static readonly string[] SetSubmit = Steps("11_14_7");
    public static readonly string[] SetClose = Steps("5_2_5");

    /// <summary>The steps that point at a stove, a wall or a floor rather than at a widget.</summary>
    public static readonly string[] InTheRestaurant = Steps("4_2_2", "12_2_2", "13_7_3");

    /// <summary>
    /// Steps("3_2_1") gives a one-element array holding "Tutorial_Main_3_2_1".
    /// </summary>
    static string[] Steps(params string[] numbers) => Array.ConvertAll(numbers, number => $"Tutorial_Main_{number}");
}

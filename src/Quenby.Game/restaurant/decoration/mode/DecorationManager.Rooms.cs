namespace Quenby;

public sealed partial class DecorationManager
{
    readonly List<RoomConfig> rooms = ConfigManager.GetRoomsConfig().rooms;
    string? roomAsked;

    /// <summary>Why the restaurant's room cannot be decorated now, or null when it can.</summary>
    public string? WhyRoomCannotBeDecorated(string restaurantId) =>
        rooms.Exists(room => room.id == restaurantId) && !PlayerDataInfo.IfRestaurantUnlocked(restaurantId)
            ? UnlockRestaurantTip(restaurantId)
            : null;

    /// <summary>The next visit decorates this restaurant's room, if the town has one.</summary>
    public void AskForRoom(string restaurantId) => roomAsked = restaurantId;

    /// <summary>The room asked for, or else the open room nearest the middle of the view.</summary>
    RoomConfig? TakeRoomToDecorate()
    {
        var open = rooms.FindAll(room => PlayerDataInfo.IfRestaurantUnlocked(room.id));
        var asked = open.Find(room => room.id == roomAsked);
        roomAsked = null;
        var here = Camera.Main!.Object.Position.XY();
        return asked ?? open.MinBy(room => Vector2.Distance(LobbyWorld.FramingOf(room), here));
    }
}

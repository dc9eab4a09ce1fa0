namespace Cardvale.Client;

/// <summary>The words for a Dummy room's kind, as the room label and the result windows show them.</summary>
public static class RoomTypeText
{
    public static string Key(Room.RoomInfo info) =>
        info.type != Const.RoomType.NORMAL ? $"room_info_{info.type.ToString().ToLowerInvariant()}"
        : info.guide ? "room_info_normal"
        : "room_menu_title_advance";
}

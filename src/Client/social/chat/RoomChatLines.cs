using System.Globalization;

namespace Cardvale.Client;

/// <summary>Where a table keeps its chat, and how a line reads: the same for every game.</summary>
public static class RoomChatLines
{
    /// <summary>The Dummy and poker rooms keep their own logs with the chat; every other table uses the game's.</summary>
    public static PubSubValue<List<Room.Message>> Of(Game game) =>
        game.DummyRoom?._Message ?? PokerRoom.Current?._Message ?? SlotRoom.Current?._Message ?? game.RoomMessages;

    /// <summary>0 a normal room, 1 private, 2 a league room; anything else looks like a normal room.</summary>
    public static int ThemeIndex(Game game)
    {
        var index = game.DummyRoom is { } room ? (int)room.GetRoomInfo().GetValue().type : 0;
        return index is >= 0 and < RoomChatConfig.Themes ? index : 0;
    }

    /// <summary>The sender's name in the seat's colour, the words in ink. A name or a line can open no tag and break no line.</summary>
    public static string PlayerLine(Room.Message line)
    {
        var color = Colors.GetRoomChatColor((int)line.seat);
        var hex = string.Create(
            CultureInfo.InvariantCulture,
            $"{(int)(color.R * 255):X2}{(int)(color.G * 255):X2}{(int)(color.B * 255):X2}"
        );
        return $"<color=#{hex}>{Markup.Escape(line.from)}:</color> {Markup.Escape(line.message)}";
    }

    public static bool IsBlocked(Room.Message line) => Game.GetInstance().Block.IsBlock(line.seat_user_id);

    public static void Add(ControlChat chat, Room.Message line, bool top, int index = -1)
    {
        if (line.channel == 1)
            chat.AddMessageComplex(
                0,
                line.message,
                top ? ControlChat.MessageType.ROOM_TOP_CHAT_SYSTEM : ControlChat.MessageType.ROOM_CHAT_SYSTEM,
                1,
                0,
                index
            );
        else
            chat.AddMessage(
                0,
                PlayerLine(line),
                top ? ControlChat.MessageType.ROOM_TOP_CHAT : ControlChat.MessageType.ROOM_CHAT,
                (int)line.channel,
                0,
                index
            );
    }
}

/// <summary>The chat's looks by room kind.</summary>
public static class RoomChatConfig
{
    public const int Themes = 3;

    public static readonly Color NORMAL_MODE_CHAT_COLOR = new(0.58f, 0.33f, 0.13f, 1);
    public static readonly Color LEAGUE_MODE_CHAT_COLOR = new(0.52f, 0.52f, 0.45f, 1);
    public static readonly Color NORMAL_MODE_TINT_COLOR = new(0.65f, 0.52f, 0.41f, 0.8f);
    public static readonly Color LEAGUE_MODE_TINT_COLOR = new(0.72f, 0.72f, 0.72f, 0.8f);

    /// <summary>The frame of each kind of room: night, plum for private rooms, ruby for leagues.</summary>
    public static ShapeStyle Frame(int theme) =>
        new ShapeStyle(
            theme == 1 ? Theme.Plum
                : theme == 2 ? Theme.Ruby
                : Theme.Dusk,
            18
        )
        {
            Shadow = 4,
        }.Outlined(Theme.Gold, 2);
}

using System.Globalization;

namespace Cardvale.Client;

/// <summary>The room's label on the felt: its kind, number, end and stake, and its name when it has one.</summary>
public sealed partial class UIRoomInfo : Component
{
    public Node _RoomName = null!;
    public DetectTextLang _Info = null!;

    static IRoom? Room() => Game.GetInstance().GameRoom as IRoom;

    protected override void OnStart()
    {
        _RoomName.Active = false;
        Game.GetInstance()._Receiver.OnRoomName += OnRecvRoomName;
        Room()?.RoomInfoSubscribe(SetInfo);
    }

    protected override void OnDestroy()
    {
        Game.GetInstance()._Receiver.OnRoomName -= OnRecvRoomName;
        Room()?.RoomInfoUnsubscribe(SetInfo);
    }

    public void OnRecvRoomName(string room_name)
    {
        _RoomName["Text"].Require<Text>().Value = room_name;
        _RoomName.Active = true;
    }

    Room.RoomInfo? _Shown;
    bool _TwoLines;

    public void SetInfo(Room.RoomInfo? info)
    {
        _Shown = info;
        if (info is not null)
            _Info.SetText(BuildInfo(info, _TwoLines));
    }

    /// <summary>
    /// Where the table has its full width the line stands on the felt between the upper seats' melds: it takes two
    /// lines there, the room's kind above its stake, so as not to fill the gap between them from one to the other.
    /// Where the felt shrinks the line rises above the melds, where it has the whole width.
    /// </summary>
    void Lay(bool narrow)
    {
        _TwoLines = !narrow;
        SetInfo(_Shown);
    }

    /// <summary>
    /// Kind, number, end, the word for the stake, the stake and its currency, each looked up once; on
    /// <paramref name="twoLines"/> the stake begins a line of its own.
    /// </summary>
    public static string BuildInfo(Room.RoomInfo info, bool twoLines = false)
    {
        var kind = info.type switch
        {
            Const.RoomType.NORMAL => info.guide ? "room_info_normal" : "room_menu_title_advance",
            _ => "room_info_" + info.type.ToString().ToLowerInvariant(),
        };
        var currency = info.type == Const.RoomType.TOURNAMENT ? "credit" : "chip";
        var mode = Localization.Get("room_info_" + info.mode.ToString().ToLowerInvariant());
        var stake = string.Join(
            ' ',
            Localization.Get("room_info_cost"),
            info.cost.ToString("N0", CultureInfo.InvariantCulture),
            Localization.Get("room_info_" + currency)
        );
        var room = $"{Localization.Get(kind)} {info.id.ToString(CultureInfo.InvariantCulture)}";
        // The end is written between two separators; at the end of a line the second one would stand alone.
        return twoLines ? $"{room} {mode.TrimEnd(' ', '·')}\n{stake}" : $"{room} {mode} {stake}";
    }
}

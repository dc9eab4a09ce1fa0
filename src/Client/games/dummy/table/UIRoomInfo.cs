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

    public void SetInfo(Room.RoomInfo? info)
    {
        if (info is not null)
            _Info.SetText(BuildInfo(info));
    }

    /// <summary>Kind, number, end, the word for the stake, the stake and its currency, each looked up once.</summary>
    public static string BuildInfo(Room.RoomInfo info)
    {
        var kind = info.type switch
        {
            Const.RoomType.NORMAL => info.guide ? "room_info_normal" : "room_menu_title_advance",
            _ => "room_info_" + info.type.ToString().ToLowerInvariant(),
        };
        var currency = info.type == Const.RoomType.TOURNAMENT ? "credit" : "chip";
        return string.Join(
            ' ',
            Localization.Get(kind),
            info.id.ToString(CultureInfo.InvariantCulture),
            Localization.Get("room_info_" + info.mode.ToString().ToLowerInvariant()),
            Localization.Get("room_info_" + "cost"),
            info.cost.ToString("N0", CultureInfo.InvariantCulture),
            Localization.Get("room_info_" + currency)
        );
    }
}

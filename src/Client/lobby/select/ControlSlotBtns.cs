/*
 * Keeps a tile for each slot room that the server has listed. OnCreate asks for the rooms and
 * listens for the lobby's event; each list then passes through Fill, which redraws a tile that is
 * here or asks the factory for a missing one. As tiles arrive later than the data, the newest data
 * waits in _Pending until the callback draws it.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>The jackpot tab: a tile per slot room, event rooms first; rooms are only ever added.</summary>
public sealed class ControlSlotBtns : Component
{
    readonly Dictionary<uint, Node> _CurrBtn = [];

    // The latest room of each tile still on its way, so that a second list before it arrives makes no second tile.
    readonly Dictionary<uint, Action<SlotJoinGameBtn>> _Pending = [];
    SelectRoomListener? listener;
    SceneLobby? _Lobby;

    public required Node _MainParent { get; init; }

    public void SetSlotJoinBtn(SlotRoomData[] data, SlotEventRoomData[] eventData)
    {
        if (data.Length == 0)
            return;
        foreach (var room in eventData)
            Fill(room.slot_id, room.theme, button => button.SetDisplay(room));
        foreach (var room in data)
            Fill(room.slot_id, room.theme, button => button.SetDisplay(room));
        // Event rooms take the lead over plain ones; only a tile that has already arrived can be
        // enlarged.
        var first = eventData.Length > 0 ? eventData[0].slot_id : data[0].slot_id;
        _CurrBtn.GetValueOrDefault(first)?.Get<SlotJoinGameBtn>()?.ScaleLargeObject(true, false);
        _MainParent.Active = true;
    }

    public void ResetScroll() => Node.GetInChildren<ScrollView>()?.ScrollToStart();

    protected override void OnCreate()
    {
        NetworkHelper.SendRequestSlotRoomData();
        _Lobby = Game.GetSceneLobby();
        listener = _Lobby?.GetSelectRoomListener();
        _Lobby?.onRecvSlotRoomData += SetSlotJoinBtn;
    }

    protected override void OnDestroy() => _Lobby?.onRecvSlotRoomData -= SetSlotJoinBtn;

    void Fill(uint slot, uint theme, Action<SlotJoinGameBtn> show)
    {
        if (_CurrBtn.GetValueOrDefault(slot)?.Get<SlotJoinGameBtn>() is { } known)
        {
            show(known);
            return;
        }
        // Taken before the entry is written, since afterwards a new slot could not be told from a
        // pending one.
        var pending = _Pending.ContainsKey(slot);
        _Pending[slot] = show;
        if (pending)
            return;
        GameObjectFactory.NewJoinButton(
            GameType.SLOT,
            theme,
            0,
            _MainParent,
            made =>
            {
                _CurrBtn[slot] = made;
                // Takes out the newest data, which may come from a later list than the one that
                // asked for this tile.
                _Pending.Remove(slot, out var latest);
                if (made.Get<SlotJoinGameBtn>() is not { } button)
                    return;
                button.SetupListener(listener);
                latest?.Invoke(button);
            },
            this
        );
    }

    public static Node Layout()
    {
        var row = Row().Named("SlotRow").Gap(22);
        var room = Box("Slot_ControlBtns", Scroller(row, horizontal: true, centred: true)).Fill();
        row.GrowsToFill(room);
        return room.With(new ControlSlotBtns { _MainParent = row });
    }
}

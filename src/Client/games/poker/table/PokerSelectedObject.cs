/*
 * Sets the alpha of each entry's nodes to 1 or 0 by the room's game mode, on creation and again at
 * each room setup event, until destruction unsubscribes it.
 */
namespace Cardvale.Client;

/// <summary>Shows the table's objects that belong to one game mode only, and hides them in the others.</summary>
public sealed class PokerSelectedObject : Component
{
    public sealed record Entry(Const.PokerRoomType type, Node[] objs);

    public Entry[] _SelectedObjs = [];

    PokerBoardDelegateReceiver? _Receiver;

    protected override void OnCreate()
    {
        if (Game.GetInstance().GameRoom is not PokerRoom room)
            return;
        // Applied at once, because the subscription below only hears setups that come later.
        SetupObjects(room.GetGameMode());
        _Receiver = room.GetBoardDelegate();
        _Receiver.OnSetupRoomInfo += OnSetupRoomInfo;
    }

    protected override void OnDestroy()
    {
        if (_Receiver is not null)
            _Receiver.OnSetupRoomInfo -= OnSetupRoomInfo;
        _Receiver = null;
    }

    public void OnSetupRoomInfo(int roomId, int gamemode, long small_blind, long big_blind) => SetupObjects(gamemode);

    void SetupObjects(int gamemode)
    {
        // Only alpha changes, so the nodes stay active; a node listed under two modes ends as the
        // later entry leaves it.
        foreach (var entry in _SelectedObjs)
        foreach (var obj in entry.objs)
            obj.GetOrAdd<CanvasGroup>().Alpha = gamemode == (int)entry.type ? 1 : 0;
    }
}

/*
 * Joins the fish game with the tile's own stake and mode, or does nothing without a listener.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

public sealed class FishJoinGameBtn : BaseJoinGameBtn
{
    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(_CostIndex, _ModeIndex, DummyEndPoint.ONE_ROUND, 0));
}

namespace Cardvale.Client;

// Round ends and the game's result: the steps that are not card moves.
public sealed partial class SceneGame
{
    static void CloseRoundResult()
    {
        if (UIEndRound.Get() is { } board)
            board.Close();
    }

    /// <summary>A round that the stock ended, not a knock, is announced before its score board.</summary>
    void RoundEnd(Dictionary<int, Room.PlayerSeatInfo> player_info, RoundResult result, uint[] discard, uint[] stock)
    {
        if (result.type == (uint)Const.GameEndType.END)
            Main(new ActionTableNotify(NOTIFY.RoundEnd, byte.MaxValue, byte.MaxValue));
        Main(new ActionEndRound(result, discard, stock));
    }

    void RoomResult(RoomResult result) => Main(new ActionRoomResult(result));
}

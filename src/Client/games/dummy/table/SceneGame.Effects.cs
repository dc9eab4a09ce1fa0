namespace Cardvale.Client;

// Round ends and the game's result: the steps that are not card moves.
public sealed partial class SceneGame
{
    static void CloseRoundResult()
    {
        if (UIEndRound.Get() is { } board)
            board.Close();
    }

    void RoundEnd(Dictionary<int, Room.PlayerSeatInfo> player_info, RoundResult result, uint[] discard, uint[] stock) =>
        Main(new ActionEndRound(result, discard, stock));

    void RoomResult(RoomResult result) => Main(new ActionRoomResult(result));
}

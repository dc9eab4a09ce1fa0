using Cardvale.Client;
using Cardvale.Protocol;

namespace Cardvale.Desktop;

sealed partial class BenchPlay
{
    /// <summary>
    /// Keeps the player at a table of the named game: from the lobby it asks for one, it leaves a table of another
    /// game, and it leaves a game that is over for the next. At the table the player makes the plainest moves at once:
    /// in Dummy a draw from the stock and the discard of the card drawn, in poker a check or a call; what the server
    /// refuses, it plays itself when the turn's time runs out. Null for a name that is not a game's.
    /// </summary>
    IEnumerator<Wait>? SeatAt(string game) =>
        game switch
        {
            "dummy" => KeepSeated("Game", () => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0)),
            "poker" => KeepSeated("PokerGame", () => NetworkHelper.SendPokerFindRoom(0, 0, 1, 0)),
            "sitandgo" => KeepSeated("PokerGame", () => NetworkHelper.SendPokerFindRoom(0, 0, 0, 1)),
            _ => null,
        };

    IEnumerator<Wait> KeepSeated(string scene, Action find)
    {
        var over = false;
        PlayPlainly(Game.GetInstance(), () => over = true);
        while (true)
        {
            if (Stage.SceneName == "Lobby" && !Has("Connecting"))
            {
                yield return Wait.RealSeconds(0.5f);
                over = false;
                find();
                foreach (var step in Until(() => Stage.SceneName is "Game" or "PokerGame", "a table"))
                    yield return step;
            }
            else if (Stage.SceneName is "Game" or "PokerGame" && (Stage.SceneName != scene || over))
            {
                yield return Wait.RealSeconds(1);
                if (Stage.SceneName == "Game")
                    NetworkHelper.SendRoomExit();
                else
                    NetworkHelper.SendPokerLeaveRoom();
                foreach (var step in Until(() => Stage.SceneName == "Lobby", "the lobby"))
                    yield return step;
            }
            yield return Wait.Frame;
        }
    }

    static void PlayPlainly(Game game, Action gameOver)
    {
        var receiver = game._Receiver;
        var (dummySeat, pokerPosition) = (-1L, -1L);
        receiver.OnRoundPrivateData += (seat, _) => dummySeat = seat;
        receiver.OnRoundPlayerBegin += (seat, _, resumed) =>
        {
            if (seat == dummySeat && resumed == 0)
                NetworkHelper.SendCommandDrawFromStock();
        };
        receiver.OnCommandDrawFromStockPrivate += NetworkHelper.SendCommandDiscard;
        receiver.OnRoomEnd += _ => gameOver();
        receiver.OnPokerBoardBegin += (order, _, _, _) => pokerPosition = Array.IndexOf(order, game._UserID);
        receiver.OnPokerNextPlayer += (position, _) =>
        {
            if (position == pokerPosition)
                NetworkHelper.SendPokerActCall();
        };
        receiver.OnPokerSitngoResult += (_, _) => gameOver();
    }
}

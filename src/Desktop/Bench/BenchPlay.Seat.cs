using Cardvale.Client;
using Cardvale.Protocol;

namespace Cardvale.Desktop;

sealed partial class BenchPlay
{
    /// <summary>
    /// Keeps the player at a table of the named game: from the lobby it asks for one, it leaves a table of another
    /// game, and it leaves a game that is over for the next. At the table the player makes the plainest moves at once:
    /// in Dummy a draw from the stock and the discard of the card drawn, in poker a check or a call; what the server
    /// refuses, it plays itself when the turn's time runs out; at Pokdeng it bets the least and stands, in a duel it
    /// shows rock, at the slot machine it spins the least bet once a second. A cash table and a sit-and-go share their
    /// scene, so a start that the server brings back to a seat kept at the other kind leaves it. Null for a name that
    /// is not a game's.
    /// </summary>
    IEnumerator<Wait>? SeatAt(string game) =>
        game switch
        {
            "dummy" => KeepSeated("Game", () => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0)),
            "poker" => KeepSeated("PokerGame", () => NetworkHelper.SendPokerFindRoom(0, 0, 1, 0), OfAnotherMode(0)),
            "sitandgo" => KeepSeated("PokerGame", () => NetworkHelper.SendPokerFindRoom(0, 0, 0, 1), OfAnotherMode(1)),
            "pokdeng" => KeepSeated("PokdengGame", () => NetworkHelper.SendPokdengFindRoom(0, 0)),
            "rps" => KeepSeated("RPSGame", () => NetworkHelper.SendRPSJoin(0, 0)),
            "slot" => KeepSeated("SlotGame", () => NetworkHelper.SendJoinSlotRoomV2(101)),
            "fish" => KeepSeated("FishGame", NetworkHelper.SendFishFindRoom),
            _ => null,
        };

    /// <summary>Tells whether the poker room is of another mode than this: 0 for a cash table, 1 for a sit-and-go.</summary>
    static Func<bool> OfAnotherMode(int mode) => () => PokerRoom.Current is { } room && room.GetRoomMode() != mode;

    IEnumerator<Wait> KeepSeated(string scene, Action find, Func<bool>? otherKind = null)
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
                foreach (var step in Until(() => IsTable(Stage.SceneName), "a table"))
                    yield return step;
            }
            else if (IsTable(Stage.SceneName) && (Stage.SceneName != scene || over || otherKind?.Invoke() == true))
            {
                yield return Wait.RealSeconds(1);
                Leave(Stage.SceneName);
                foreach (var step in Until(() => Stage.SceneName == "Lobby", "the lobby"))
                    yield return step;
            }
            else if (Stage.SceneName == "FishGame")
                Shoot();
            yield return Wait.Frame;
        }
    }

    static bool IsTable(string scene) =>
        scene is "Game" or "PokerGame" or "PokdengGame" or "RPSGame" or "SlotGame" or "FishGame";

    static void Leave(string scene)
    {
        switch (scene)
        {
            case "Game":
                NetworkHelper.SendRoomExit();
                break;
            case "PokdengGame":
                NetworkHelper.SendPokdengLeave(1);
                break;
            case "RPSGame":
                NetworkHelper.SendRPSLeave();
                break;
            case "SlotGame":
                NetworkHelper.SendSlotLeaveRoom();
                break;
            case "FishGame":
                NetworkHelper.SendFishLeaveRoom();
                break;
            default:
                NetworkHelper.SendPokerLeaveRoom();
                break;
        }
    }

    // At the fish table the plainest move is a shot straight up, as often as the turret fires.
    static void Shoot()
    {
        if (Stage.Find<FishGameController>() is { } controller && FishRoom.Current is { } room)
            controller.GetTurretPosition().ClientFire(room.GetClientSeat(), 90);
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
        var (leastBet, pokdengPosition) = (0UL, -1L);
        receiver.OnScenePokdeng += (_, setting) => leastBet = setting.min_bet;
        receiver.OnPokdengBoardBegin += (order, _) => pokdengPosition = Array.IndexOf(order, game._UserID);
        receiver.OnPokdengPublicData += players =>
            pokdengPosition = Array.FindIndex(players, player => player.user_id == game._UserID);
        receiver.OnPokdengBetPhase += _ =>
        {
            if (pokdengPosition > 0)
                NetworkHelper.SendPokdengBetCommand(leastBet);
        };
        receiver.OnPokdengNextPlayerDraw += (position, _) =>
        {
            if (position == pokdengPosition)
                NetworkHelper.SendPokdengSkipDraw();
        };
        receiver.OnRPSChosePhase += _ => NetworkHelper.SendRPSPick(0);
        // At the machine: the least bet on one line, a spin a second, none while free spins play themselves.
        var freeLeft = 0u;
        receiver.OnSpinSlotResultV2 += (_, _, left, _, _) => freeLeft = left;
        receiver.OnSlotSpinCount += _ =>
            game.After(
                1,
                () =>
                {
                    if (Stage.SceneName == "SlotGame" && freeLeft == 0)
                        NetworkHelper.SendSpinCostSlotV2(0, 1);
                }
            );
    }
}

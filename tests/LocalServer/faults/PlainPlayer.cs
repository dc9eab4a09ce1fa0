using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

/// <summary>
/// Plays whichever game its client sits at in the plainest way, and counts the rounds that it saw to their end: at
/// Dummy it throws away what it draws, at poker it calls, at Pokdeng it bets the least and stays, in a duel it picks
/// rock; the slot and the fish sea go on only when asked, so <see cref="Nudge"/> spins and fires.
/// </summary>
internal sealed class PlainPlayer
{
    private readonly TestClient _client;
    private uint? _seat;
    private ulong _leastBet = 1;
    private long? _chipsInTheSea;

    public PlainPlayer(TestClient client)
    {
        _client = client;
        var hears = client.Receiver;
        _ = new PlainDummyPlayer(client);
        hears.OnRoomEnd += _ => Rounds++;

        hears.OnPokerBoardBegin += (order, _, _, _) => _seat = SeatIn(order);
        hears.OnPokerNextPlayer += (seat, _) =>
        {
            if (seat == _seat)
                client.Send(CreatePokerActCall());
        };
        hears.OnPokerBoardEndV2 += (_, _, _, _) => Rounds++;

        hears.OnScenePokdeng += (_, setting) => _leastBet = setting.min_bet;
        hears.OnPokdengBoardBegin += (players, _) => _seat = SeatIn(players);
        hears.OnPokdengBetPhase += _ => client.Send(CreatePokdengBetCommand(_leastBet));
        hears.OnPokdengNextPlayerDraw += (seat, _) =>
        {
            if (seat == _seat)
                client.Send(CreatePokdengSkipDraw());
        };
        hears.OnPokdengPlayerEndPhase += (_, _) => Rounds++;

        hears.OnRPSChosePhase += _ => client.Send(CreateRPSPick(0));
        hears.OnRPSReveal += (_, _, _, _) => Rounds++;

        hears.OnSpinSlotResultV2 += (_, _, _, _, _) => Rounds++;
    }

    /// <summary>The rounds played to their end, the slot's spins and the shots that the sea took.</summary>
    public int Rounds { get; private set; }

    /// <summary>Spins at the slot and fires in the sea; elsewhere the table's own turns ask for the moves.</summary>
    public void Nudge()
    {
        switch (_client.Player.Table)
        {
            case LocalServer.Slot.SlotMachine:
                _client.Send(CreateSpinCostSlotV2(0, 9));
                break;
            // The sea tells a shooter nothing of its own shots: the chips at its turret show that they were taken.
            case LocalServer.Fish.FishTable sea when sea.SeatOf(_client.Player) is { } turret:
                if (sea.ChipsAt(turret) != _chipsInTheSea)
                    Rounds += _chipsInTheSea is null ? 0 : 1;
                _chipsInTheSea = sea.ChipsAt(turret);
                _client.Send(CreateFishDoFire(90, 10, 0));
                break;
        }
    }

    private uint? SeatIn(uint[] order) => Array.IndexOf(order, _client.Id) is >= 0 and var seat ? (uint)seat : null;
}

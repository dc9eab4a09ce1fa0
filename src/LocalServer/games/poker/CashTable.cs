using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

/// <summary>A table with fixed blinds, whose stacks are real chips in escrow. Players come and go between hands.</summary>
public sealed partial class CashTable : PokerTable
{
    const int RakePercent = 3;
    const int RakeCapInBlinds = 3;
    const int SmallestCompany = 6;

    /// <param name="company">For a developer's test table, which takes nobody else: the players that bots fill it to.</param>
    public CashTable(Service service, CashLevel level, int? company = null)
        : base(service, HoldemHand.MostPlayers)
    {
        Level = level;
        IsTest = company is not null;
        Company = company ?? Random.Next(SmallestCompany, Seats.Count + 1);
        Open();
    }

    public CashLevel Level { get; }
    public bool IsTest { get; }

    protected override PokerMode Mode => PokerMode.Cash;
    protected override int Company { get; }
    protected override Rake Rake => new(RakePercent, RakeCapInBlinds * Level.BigBlind);

    protected override void OnJoin(Player player, bool toWatch) => SendScene(player);

    protected override void SendDetails(Player player)
    {
        if (HasDealt)
            player.Send(RoundInfo());
        if (waiting.Contains(player))
            player.Send(ServerMessages.ObserverWaiting());
    }

    protected override Blinds? PrepareHand()
    {
        ChangeSeats();
        return new(Level.SmallBlind, Level.BigBlind);
    }

    protected override long StackOf(Player player) => Held(player);

    protected override void Announce(PacketWriter begin)
    {
        Broadcast(RoundInfo());
        Broadcast(begin);
    }

    // What a leaver has bet stays in escrow until the hand is paid, so that a killed server returns that too.
    protected override void CashOut(Player player, HandPlayer? playing)
    {
        waiting.Remove(player);
        buyIns.Remove(player);
        ForgiveMissedTurns(player);
        if (SeatOf(player) is not null)
            Release(player, playing?.Stack);
    }

    protected override void Bank(IReadOnlyList<long> stacks)
    {
        Settle(
            Lineup.Select(
                (player, position) =>
                    (player, stacks[position] - (SeatOf(player) is null ? Hand.Players[position].Stack : 0))
            )
        );
        foreach (var leaver in Lineup.Where(player => SeatOf(player) is null))
            Release(leaver);
    }

    PacketWriter RoundInfo() =>
        ServerMessages.PokerCashgameRoundInfo((uint)HandNumber, (ulong)Level.SmallBlind, (ulong)Level.BigBlind);
}

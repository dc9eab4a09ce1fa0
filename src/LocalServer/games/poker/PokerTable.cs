using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

/// <summary>The two ways to play, numbered as on the wire.</summary>
public enum PokerMode
{
    Cash,
    SitAndGo,
}

/// <summary>Deals hand after hand to those who are seated. Who sits, and what their chips are worth, is the mode's.</summary>
public abstract partial class PokerTable(Service service, int seats) : Table(service, seats)
{
    readonly List<Player> lineup = [];
    Action? nextStep;
    Alarm? stepAlarm;

    /// <summary>By position in the latest hand; before the first, in the order of sitting down, as clients show them.</summary>
    public IReadOnlyList<Player> Lineup => lineup;

    public bool HasDealt => hand is not null;

    /// <summary>On a developer's test table, the cards that every hand deals first, as described at the deal.</summary>
    public IReadOnlyList<int>? StackedDeck { get; init; }

    protected abstract PokerMode Mode { get; }
    protected virtual uint RoomType => 0;

    /// <summary>The number of players up to which bots fill the table.</summary>
    protected abstract int Company { get; }

    protected bool AnyPersonSeated => Seats.Any(player => player is { IsBot: false });

    protected override int NoPlace => HoldemHand.MostPlayers;

    /// <summary>A person who is watching asks to play.</summary>
    public abstract void RequestSeat(Player player, BuyIn buyIn);

    /// <summary>Sends what the mode adds to the picture of the table.</summary>
    protected abstract void SendDetails(Player player);

    /// <summary>Settles with a person who leaves.</summary>
    /// <param name="playing">Their position if they are in a hand that is not yet paid.</param>
    protected abstract void CashOut(Player player, HandPlayer? playing);

    protected override int? PlaceOf(Player player) => SeatOf(player) is null ? null : PositionOf(player);

    protected override void OnResume(Player player) => SendScene(player);

    protected void SendScene(Player player)
    {
        player.Send(ServerMessages.PokerSceneRoom(Id, (uint)Mode, RoomType));
        if (HasDealt)
            SendHand(player);
        SendDetails(player);
        if (HasDealt)
            return;
        foreach (var seated in lineup)
            player.Send(Sitting(seated));
    }

    protected override void OnLeave(Player player)
    {
        var position = PlaceOf(player);
        if (!HasDealt && SeatOf(player) is { } seat)
        {
            lineup.Remove(player);
            Broadcast(ServerMessages.PokerPlayerLeave((uint)seat));
        }
        CashOut(player, IsInPlay && position is not null ? Hand.Players[position.Value] : null);
        if (position is not null && position == turn)
            Play(Move.Fold);
    }

    /// <summary>With nobody left to watch, the hand is played out at once: who left all-in may still win it.</summary>
    protected override void OnDeserted()
    {
        while (IsInPlay)
        {
            stepAlarm?.Cancel();
            nextStep!();
        }
        Close();
    }

    /// <summary>Shows a player who has sat down. Only before the first hand: later it would wipe the clients' tables.</summary>
    protected void Introduce(Player player)
    {
        lineup.Add(player);
        Broadcast(Sitting(player));
    }

    /// <summary>Lets bots take the seats that people don't, one by one, and then deals.</summary>
    protected void Open() => Then(Pace.Opening, Gather);

    protected virtual void AddBot(int seat) => SeatBot(seat);

    void Gather()
    {
        if (lineup.Count >= Company || FreeSeat is not { } seat)
        {
            Deal();
            return;
        }
        AddBot(seat);
        Introduce(Seats[seat]!);
        Then(Pace.BotArrival, Gather);
    }

    int? PositionOf(Player player) => lineup.IndexOf(player) is >= 0 and var position ? position : null;

    PacketWriter Sitting(Player player) => ServerMessages.PokerPlayerSit((uint)SeatOf(player)!.Value, player.Id);

    /// <summary>A table waits for one thing at a time: this replaces the step that it was waiting for.</summary>
    void Then(TimeSpan delay, Action step, bool evenIfFast = false)
    {
        stepAlarm?.Cancel();
        nextStep = step;
        stepAlarm = evenIfFast ? After(delay, step) : Pause(delay, step);
    }
}

using Cardvale.LocalServer.Poker;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Poker;

/// <summary>A person at a poker table who works out the stacks from the messages alone, by a client's arithmetic.</summary>
sealed class Guest
{
    readonly TestServer server;
    ulong[] chips = [],
        inPot = [],
        bets = [];

    public Guest(TestServer server, long balance = 100_000)
    {
        this.server = server;
        Client = server.NewPlayer(balance);
        var hub = Client.Receiver;
        hub.OnPokerBoardBegin += (order, blinds, stacks, _) => Begin(order, stacks, new ulong[order.Length], blinds);
        hub.OnPokerResumeData += (table, _) =>
            Begin(table.users_id_by_pos, table.users_chip, table.users_bet, table.users_round_bet);
        hub.OnPokerPlayerActCall += (position, bet) =>
            Bet(position, bets.Max() >= chips[position] - inPot[position] ? bet : bets.Max());
        hub.OnPokerPlayerActRaise += Bet;
        hub.OnPokerNextState += (_, _) =>
            (inPot, bets) = ([.. inPot.Zip(bets, (a, b) => a + b)], new ulong[bets.Length]);
        hub.OnPokerBoardEndV2 += (pots, _, _, totals) =>
        {
            foreach (var winner in pots.SelectMany(pot => pot.winner_pos))
                Stacks[winner] = (long)totals[winner];
        };
        hub.OnPokerNextPlayer += (position, _) =>
        {
            if (position == Position && Plays?.Invoke() is { } request)
                Client.Send(request);
        };
    }

    public TestClient Client { get; }

    /// <summary>The answer to each turn; without one the turn is left open.</summary>
    public Func<PacketWriter?>? Plays { get; set; }
    public int Position { get; private set; } = -1;
    public long[] Stacks { get; private set; } = [];
    public long Balance => Client.Player.Chips;
    public PokerTable Table => (PokerTable)Client.Player.Table!;
    public PokerView View => Table.View!;
    public PositionView Own => View.Positions.Single(position => position.UserId == Client.Id);

    public static PacketWriter Fold() => ApiTranslator.CreatePokerActFold();

    public static PacketWriter Call() => ApiTranslator.CreatePokerActCall();

    public PacketWriter AllIn() => ApiTranslator.CreatePokerActRaise(chips[Position]);

    /// <summary>Goes all-in exactly when the cards to come will win the hand, or exactly when they will lose it.</summary>
    public PacketWriter Foresee(bool toWin)
    {
        HandScore Score(PositionView player) => HandEvaluator.Score([.. player.Hole, .. View.FullBoard]);
        var rivals = View.Positions.Where(player => !player.Folded && player.UserId != Client.Id).Select(Score);
        var sure = toWin ? !rivals.Any(rival => rival.Beats(Score(Own))) : rivals.All(rival => rival.Beats(Score(Own)));
        return sure ? AllIn() : Fold();
    }

    /// <summary>Asks for a table of the lowest level, and waits until it is shown.</summary>
    public Guest Find(PokerMode mode = PokerMode.Cash, ulong buyIn = 10_000, bool rebuys = true)
    {
        Client.Send(ApiTranslator.CreatePokerFindRoom(0, buyIn, rebuys ? 1u : 0, (uint)mode));
        server.Until(() => Client.Player.Table is not null);
        server.Pump();
        return this;
    }

    public void AwaitTurn() => Await(view => view.Turn is { } turn && view.Positions[turn].UserId == Client.Id);

    public void AwaitPayout(int hand) => Await(view => view.HandNumber == hand && view.Settlement is not null);

    /// <summary>Waits for a state of the table, and for its messages to arrive.</summary>
    public void Await(Func<PokerView, bool> state)
    {
        server.Until(() => Table.View is { } view && state(view), seconds: 3600);
        server.Pump();
    }

    void Begin(uint[] order, ulong[] stacks, ulong[] earlier, ulong[] current)
    {
        Position = Array.IndexOf(order, Client.Id);
        (chips, inPot, bets) = (stacks, earlier, current);
        Stacks = [.. stacks.Select((stack, position) => (long)(stack - earlier[position] - current[position]))];
    }

    void Bet(uint position, ulong bet)
    {
        bets[position] = bet;
        Stacks[position] = (long)(chips[position] - inPot[position] - bet);
    }
}

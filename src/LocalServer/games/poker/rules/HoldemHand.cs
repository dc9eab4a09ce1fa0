namespace Cardvale.LocalServer.Poker;

/// <summary>The stages of a hand, numbered as on the wire.</summary>
public enum Street
{
    Preflop,
    Flop,
    Turn,
    River,
    Showdown,
}

/// <summary>The two forced bets.</summary>
public readonly record struct Blinds(long Small, long Big);

/// <summary>The betting of one hand of no-limit hold'em. Position 0 sits left of the button, the last one on it.</summary>
public sealed class HoldemHand
{
    public const int MostPlayers = 9;

    readonly HandPlayer[] players;
    readonly int[] board;
    int boardShown;
    long fullRaise;

    /// <param name="deck">Two cards for each position in turn, then the five of the board.</param>
    public HoldemHand(IReadOnlyList<long> stacks, Blinds blinds, int[] deck)
    {
        players =
        [
            .. stacks.Select((stack, position) => new HandPlayer(stack, deck.AsSpan(2 * position, 2).ToArray())),
        ];
        board = deck.AsSpan(2 * players.Length, 5).ToArray();
        Blinds = blinds;
        fullRaise = blinds.Big;

        var bigBlind = BigBlindPosition(players.Length);
        Post(players[1 - bigBlind], blinds.Small);
        Post(players[bigBlind], blinds.Big);
        ToAct = FirstToActFrom(bigBlind + 1);
    }

    public IReadOnlyList<HandPlayer> Players => players;
    public Blinds Blinds { get; }
    public Street Street { get; private set; }
    public IReadOnlyList<int> Board => board[..boardShown];

    /// <summary>All five cards of the board, dealt or not.</summary>
    public IReadOnlyList<int> FullBoard => board;

    /// <summary>The position to move; null when the street's betting is over.</summary>
    public int? ToAct { get; private set; }

    /// <summary>The bet to match. After a short big blind it is the larger blind as posted, as clients count it.</summary>
    public long CurrentBet => players.Max(player => player.Bet);

    public long MinRaiseTo => CurrentBet + fullRaise;
    public long Pot => players.Sum(player => player.InPot + player.Bet);
    public int Contenders => players.Count(player => !player.Folded);

    /// <summary>All-ins have ended the betting, and only the rest of the board can decide.</summary>
    public bool IsRunOut => ToAct is null && Contenders > 1 && players.Count(player => player.CanBet) <= 1;

    /// <summary>Heads-up the button posts the small blind.</summary>
    public static int BigBlindPosition(int playerCount) => playerCount == 2 ? 0 : 1;

    /// <summary>Plays the legal move nearest to the one asked for, and returns it with the bet that it leaves.</summary>
    public Move Play(Move asked)
    {
        var position = ToAct ?? throw new InvalidOperationException("Nobody is to act.");
        var player = players[position];
        var played = asked.Kind switch
        {
            MoveKind.Fold => Fold(player),
            MoveKind.Raise when asked.Amount > CurrentBet && MayRaise(player) => Raise(player, asked.Amount),
            _ => Call(player),
        };
        ToAct = FirstToActFrom(position + 1);
        return played;
    }

    /// <summary>Sweeps the bets into the pot and deals on; goes straight to the end when only one player is left.</summary>
    public void NextStreet()
    {
        if (ToAct is not null || Street == Street.Showdown)
            throw new InvalidOperationException("There is no street to deal now.");
        foreach (var player in players)
            player.EndStreet();
        fullRaise = Blinds.Big;
        Street = Contenders > 1 ? Street + 1 : Street.Showdown;
        if (Street == Street.Showdown)
            return;
        boardShown = (int)Street + 2;
        ToAct = FirstToActFrom(0);
    }

    static void Post(HandPlayer player, long blind) =>
        player.Did(blind < player.Reach ? LastAction.Nothing : LastAction.AllInBlind, Math.Min(blind, player.Reach));

    static Move Fold(HandPlayer player)
    {
        player.Did(LastAction.Fold, player.Bet);
        return new(MoveKind.Fold, player.Bet);
    }

    Move Call(HandPlayer player)
    {
        var bet = Math.Min(CurrentBet, player.Reach);
        var action = bet == player.Bet ? LastAction.Check : LastAction.Call;
        player.Did(bet == player.Reach ? LastAction.AllInCall : action, bet);
        return new(MoveKind.Call, bet);
    }

    Move Raise(HandPlayer player, long asked)
    {
        var bet = Math.Min(Math.Max(asked, MinRaiseTo), player.Reach);
        var action = CurrentBet == 0 ? LastAction.Bet : LastAction.Raise;
        fullRaise = Math.Max(fullRaise, bet - CurrentBet);
        player.Did(bet == player.Reach ? LastAction.AllInRaise : action, bet);
        return Move.RaiseTo(bet);
    }

    bool MayRaise(HandPlayer player)
    {
        // An all-in short of a full raise does not reopen the betting for those who have acted.
        var open = player.Last == LastAction.Nothing || CurrentBet - player.Bet >= fullRaise;
        var contested = players.Any(other => other != player && !other.Folded && other.Reach > CurrentBet);
        return open && contested && player.Reach > CurrentBet;
    }

    int? FirstToActFrom(int start)
    {
        if (Contenders == 1)
            return null;
        var bet = CurrentBet;
        var contested = players.Count(player => player.CanBet) > 1;
        for (var step = 0; step < players.Length; step++)
        {
            var position = (start + step) % players.Length;
            var player = players[position];
            if (player.CanBet && (player.Bet < bet || contested && player.Last == LastAction.Nothing))
                return position;
        }
        return null;
    }
}

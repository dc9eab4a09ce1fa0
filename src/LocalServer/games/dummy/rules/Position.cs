using System.Collections.Immutable;

namespace Cardvale.LocalServer.Dummy;

/// <summary>Where every card of a round lies at one moment. It never changes, so an undo is a step back.</summary>
public sealed partial record Position
{
    public const int Seats = 4;
    public const int HandSize = 7;

    /// <summary>The next card to be drawn comes first.</summary>
    public required ImmutableArray<int> Stock { get; init; }

    /// <summary>The oldest card comes first.</summary>
    public required ImmutableArray<int> Pile { get; init; }

    public required ImmutableArray<CardSet> Hands { get; init; }

    /// <summary>The seats that play, in turn order.</summary>
    public required ImmutableArray<int> Players { get; init; }

    public required int Head { get; init; }
    public required int Turn { get; init; }
    public ImmutableArray<TableMeld> Melds { get; init; } = [];
    public TurnPhase Phase { get; init; }

    /// <summary>The cards taken from the pile in this turn, the deepest first.</summary>
    public ImmutableArray<int> Picked { get; init; } = [];

    /// <summary>The player on turn has laid cards down without being born, and can only go on to a knock.</summary>
    public bool MustKnock { get; init; }

    /// <summary>Cards that everybody has seen go into a hand.</summary>
    public CardSet Revealed { get; init; }

    public int? KnockCard { get; init; }

    public CardSet Hand => Hands[Turn];
    public int NextPlayer => Players[(Players.IndexOf(Turn) + 1) % Players.Length];

    /// <summary>Seven cards to each player in order, then the head card; the rest is the stock.</summary>
    public static Position Deal(IReadOnlyList<int> pack, IReadOnlyList<int> players, int first)
    {
        var hands = new CardSet[Seats];
        for (var i = 0; i < players.Count; i++)
            hands[players[i]] = CardSet.Of(pack.Skip(i * HandSize).Take(HandSize));
        var dealt = players.Count * HandSize;
        return new Position
        {
            Hands = [.. hands],
            Head = pack[dealt],
            Pile = [pack[dealt]],
            Stock = [.. pack.Skip(dealt + 1)],
            Players = [.. players],
            Turn = first,
        };
    }

    /// <summary>A player is born with the first meld made by picking up from the pile.</summary>
    public bool IsBorn(int seat) => Melds.Any(meld => meld.Owner == seat) && !(seat == Turn && MustKnock);

    /// <summary>The cards that a seat has melded or laid off.</summary>
    public CardSet Used(int seat) =>
        CardSet.Of(Melds.SelectMany(meld => meld.Cards.Where(card => meld.PlayedBy(card) == seat)));
}

/// <summary>How far the player on turn has come.</summary>
public enum TurnPhase
{
    Draw,
    MeldPickUp,
    Play,
    RoundOver,
}

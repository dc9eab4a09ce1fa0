namespace Cardvale.LocalServer.Dummy;

/// <summary>One step of a turn.</summary>
public abstract record Move
{
    public sealed record Draw : Move;

    /// <summary>Takes the top cards of the pile; a meld with the deepest of them must follow.</summary>
    public sealed record PickUp(int Count) : Move;

    public sealed record Meld(CardSet Cards) : Move;

    public sealed record LayOff(int MeldIndex, CardSet Cards) : Move;

    public sealed record Discard(int Card) : Move;

    public sealed record Knock : Move;

    /// <summary>Ends the round when the stock is empty.</summary>
    public sealed record EndRound : Move;

    public bool ClosesTurn => this is Discard or Knock or EndRound;
}

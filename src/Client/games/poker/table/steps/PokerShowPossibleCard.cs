namespace Cardvale.Client;

/// <summary>Shows the best hand that the coming cards could still make.</summary>
public sealed class PokerShowPossibleCard(PokerTableControl table, PokerRank possibleRank, uint[] possibleCard)
    : PokerTableStep
{
    readonly UIPokerPossibleCard? _UIPossibleCard = table.GetPossibleCard();
    readonly PokerRank _PossibleRank = possibleRank;
    readonly uint[] _PossibleCard = possibleCard;

    public override void Start()
    {
        _UIPossibleCard?.DisplayPossible(_PossibleRank, _PossibleCard);
        End();
    }
}

namespace Cardvale.Client;

/// <summary>Deals the new shared cards of a street; on the river the possible-hand hint goes first.</summary>
public sealed class PokerOpenCenterCard(PokerTableControl table, int phase, uint[] shareCards, int playerNotFold)
    : PokerTableStep
{
    readonly PokerTableControl _TableControl = table;
    readonly int _Phase = phase;
    readonly uint[] _ShareCards = shareCards;
    readonly int _PlayerNotFold = playerNotFold;

    public override void Start()
    {
        if (_Phase == (int)PokerGameState.RIVER)
            _TableControl.ClosePossibleCard();
        _TableControl.OpenCard(_ShareCards, _PlayerNotFold, End);
    }
}

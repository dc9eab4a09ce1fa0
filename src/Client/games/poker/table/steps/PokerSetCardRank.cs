namespace Cardvale.Client;

/// <summary>Names the best hand of the player, and of every opponent whose cards are shown, beside their cards.</summary>
public sealed class PokerSetCardRank(
    PokerSeatsControl seats,
    UIPokerRankingGuide? guide,
    int clientPos,
    uint[]? playerCards,
    uint[][]? revealCards,
    uint[]? shareCards
) : PokerTableStep
{
    readonly PokerSeatsControl _SeatControl = seats;
    readonly UIPokerRankingGuide? _Guide = guide;
    readonly int _ClientPos = clientPos;
    readonly uint[]? _PlayerCards = playerCards;
    readonly uint[][]? _RevealCards = revealCards;
    readonly uint[]? _ShareCards = shareCards;

    public override void Start()
    {
        if (
            _ClientPos >= 0
            && _PlayerCards is { Length: > 0 }
            && PokerLogicScore.GetBestHand(With(_PlayerCards)) is { } own
        )
        {
            _SeatControl.SetRankPokerHandRate(_ClientPos, own.rank, true);
            _Guide?.SetHandRate(own.rank);
        }
        if (_RevealCards is not null)
            foreach (var (pos, hand) in _RevealCards.Index())
            {
                if (hand is not { Length: 2 } || pos == _ClientPos)
                    continue;
                if (PokerLogicScore.GetBestHand(With(hand)) is not { } best)
                    break;
                _SeatControl.SetRankPokerHandRate(pos, best.rank, false);
                _SeatControl.SetCardRate(pos, best.GetHandScoreProgress());
            }
        End();
    }

    uint[] With(uint[] hand) => _ShareCards is { Length: > 0 } board ? [.. hand, .. board] : hand;
}

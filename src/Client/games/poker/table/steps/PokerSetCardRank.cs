/*
 * Scores the known hands together with the shared cards and passes the resulting ranks to the
 * seats. The player's own hand comes first and also goes to the ranking guide; each revealed hand
 * then gets a rank and a progress value. All of it happens within Start, which ends the step
 * before it returns.
 */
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
        if (_ClientPos >= 0 && _PlayerCards is { Length: > 0 })
        {
            var own = PokerLogicScore.GetPokerRankFromScore(PokerLogicScore.Score(With(_PlayerCards)));
            _SeatControl.SetRankPokerHandRate(_ClientPos, own, true);
            _Guide?.SetHandRate(own);
        }
        if (_RevealCards is not null)
            foreach (var (pos, hand) in _RevealCards.Index())
            {
                // The index in the array is the seat position. A null hand, or one without exactly
                // two cards, is skipped, as is the player's own seat.
                if (hand is not { Length: 2 } || pos == _ClientPos)
                    continue;
                var cards = With(hand);
                var score = PokerLogicScore.Score(cards);
                var rank = PokerLogicScore.GetPokerRankFromScore(score);
                _SeatControl.SetRankPokerHandRate(pos, rank, false);
                _SeatControl.SetCardRate(
                    pos,
                    PokerLogicScore.GetPokerProgress(
                        rank,
                        score,
                        Math.Min(cards.Length, PokerLogicScore.SCORING_LENGTH)
                    )
                );
            }
        End();
    }

    /// <summary>
    /// Two hand cards and a board of three give five to score; without a board the hand array
    /// itself comes back.
    /// </summary>
    uint[] With(uint[] hand) => _ShareCards is { Length: > 0 } board ? [.. hand, .. board] : hand;
}

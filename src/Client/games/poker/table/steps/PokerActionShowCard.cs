namespace Cardvale.Client;

/// <summary>Lifts and turns up the hole cards of some positions; the player's own are face up already.</summary>
public sealed class PokerActionShowCard : PokerTableStep
{
    // A shown pair is small enough to fit between two seats of the top row where a narrow canvas brings them closer,
    // its second card leaving the first one's corner in sight.
    public const float HORIZONTAL_DIST = 18;
    public const float SCALE_RATIO = 1.8f;

    readonly PokerSeatsControl _SeatControl;
    readonly List<int> _PlayerPos;
    readonly List<uint[]> _PlayerCard;
    readonly bool _ShowCardWinRate;
    int _CardAmount;

    public PokerActionShowCard(PokerSeatsControl seats, List<int> positions, List<uint[]> cards, bool showCardWinRate)
    {
        (_SeatControl, _PlayerPos, _PlayerCard, _ShowCardWinRate) = (seats, positions, cards, showCardWinRate);
        _CardAmount = cards.Sum(hand => hand.Length);
    }

    public override void Start()
    {
        if (_CardAmount <= 0)
        {
            End();
            return;
        }
        foreach (var (k, pos) in _PlayerPos.Index())
        {
            var hand = _PlayerCard[k];
            foreach (var (j, id) in hand.Index())
                Reveal(pos, j, id);
            if (_ShowCardWinRate && PokerLogicScore.GetBestHand(hand) is { } best)
            {
                _SeatControl.ShowCardRate(pos, true);
                _SeatControl.SetCardRate(pos, best.GetHandScoreProgress());
            }
        }
    }

    void Reveal(int pos, int index, uint id)
    {
        // A card that is already face up, or that the seat lacks, is done: the step must not wait for it.
        if (pos == _SeatControl.GetClientPos() || _SeatControl.GetCardFromIndex(pos, index) is not { } card)
        {
            CountDown();
            return;
        }
        var view = card.Require<CardObject>();
        var at = card.LocalPosition + _SeatControl.RevealShift(pos);
        view.DoLiftAndScaleCard(
            at.X + (index == 0 ? -HORIZONTAL_DIST : HORIZONTAL_DIST),
            at.Y,
            SCALE_RATIO,
            () =>
            {
                if (!Cancelled && card.IsAlive)
                {
                    view.SetCardImage(PokerSeatsControl.FaceOf((int)id));
                    card.Name = CardObject.NameOf((int)id);
                }
                CountDown();
            }
        );
    }

    void CountDown()
    {
        if (--_CardAmount <= 0)
            End();
    }
}

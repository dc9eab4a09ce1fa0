namespace Cardvale.Client;

/// <summary>The name of a hand's rank, which pops up when the rank changes and not when it repeats.</summary>
public sealed class UIPokerHandRate : Component
{
    const string State = "hand_rate";

    Animator? _RankRoyal;
    Animator? _RankStraightFlush;
    Animator? _RankFourKind;
    Animator? _RankFullHouse;
    Animator? _RankFlush;
    Animator? _RankStraight;
    Animator? _RankThreeKind;
    Animator? _RankTwoPairs;
    Animator? _RankPair;
    Animator? _RankHighCard;
    PokerRank _CurrentRank = PokerRank.NONE;

    public PokerRank CurrentRank => _CurrentRank;

    public void SetRank(PokerRank rank)
    {
        if (rank == _CurrentRank)
            return;
        ClearAllRank();
        _CurrentRank = rank;
        if (GetRankAnim(rank) is not { } anim)
            return;
        anim.Node.Active = true;
        anim.Play(State);
    }

    public void ClearAllRank()
    {
        foreach (var anim in Ranks)
            anim?.Node.Active = false;
        _CurrentRank = PokerRank.NONE;
    }

    Animator?[] Ranks =>
        [
            _RankRoyal,
            _RankStraightFlush,
            _RankFourKind,
            _RankFullHouse,
            _RankFlush,
            _RankStraight,
            _RankThreeKind,
            _RankTwoPairs,
            _RankPair,
            _RankHighCard,
        ];

    public Animator? GetRankAnim(PokerRank rank) =>
        rank is >= PokerRank.ROYAL_FLUSH and <= PokerRank.HIGH_CARD ? Ranks[(int)rank - 1] : null;

    void SetRankAnim(PokerRank rank, Animator anim)
    {
        switch (rank)
        {
            case PokerRank.ROYAL_FLUSH:
                _RankRoyal = anim;
                break;
            case PokerRank.STRAIGHT_FLUSH:
                _RankStraightFlush = anim;
                break;
            case PokerRank.FOUR_KIND:
                _RankFourKind = anim;
                break;
            case PokerRank.FULL_HOUSE:
                _RankFullHouse = anim;
                break;
            case PokerRank.FLUSH:
                _RankFlush = anim;
                break;
            case PokerRank.STRAIGHT:
                _RankStraight = anim;
                break;
            case PokerRank.THREE_KIND:
                _RankThreeKind = anim;
                break;
            case PokerRank.TWO_PAIR:
                _RankTwoPairs = anim;
                break;
            case PokerRank.PAIR:
                _RankPair = anim;
                break;
            default:
                _RankHighCard = anim;
                break;
        }
    }

    /// <summary>The localization key of a rank's name.</summary>
    public static string RankKey(PokerRank rank) =>
        rank switch
        {
            PokerRank.ROYAL_FLUSH => "poker_rank_royal",
            PokerRank.STRAIGHT_FLUSH => "poker_rank_straight_flush",
            PokerRank.FOUR_KIND => "poker_rank_four_kind",
            PokerRank.FULL_HOUSE => "poker_rank_full_house",
            PokerRank.FLUSH => "poker_rank_flush",
            PokerRank.STRAIGHT => "poker_rank_straight",
            PokerRank.THREE_KIND => "poker_rank_three_kind",
            PokerRank.TWO_PAIR => "poker_rank_two_pair",
            PokerRank.PAIR => "poker_rank_pair",
            _ => "poker_rank_high_card",
        };

    public static Node Layout(float size = 24) =>
        Template.Build<UIPokerHandRate>(label =>
        {
            var names = new List<Node>();
            for (var rank = PokerRank.ROYAL_FLUSH; rank <= PokerRank.HIGH_CARD; rank++)
            {
                var fill =
                    rank <= PokerRank.FOUR_KIND ? Theme.Gold
                    : rank <= PokerRank.STRAIGHT ? Theme.Ember
                    : Theme.Plum;
                var pill = Row(Label(RankKey(rank), size).OneLine().Outlined())
                    .Named($"Rank{(int)rank}")
                    .Pad(16, 2)
                    .Backed(Theme.Pill(fill))
                    .Hidden();
                var anim = new Animator(
                    new AnimationState(State, 0.35f).Scale(pill, (0, 0.4f), (0.2f, 1.15f), (0.35f, 1))
                );
                label.SetRankAnim(rank, pill.Add(anim));
                names.Add(pill);
            }
            return Row(names).Named("HandRate");
        });
}

/*
 * Keeps one hidden, animated pill for each of the ten ranks and shows the one for the current
 * rank. Layout builds the pills and stores their animators in _Ranks; SetRank hides them all, then
 * activates and plays the one that matches. _CurrentRank remembers what was last set, so that a
 * repeated rank does nothing until ClearAllRank forgets it.
 */
namespace Cardvale.Client;

/// <summary>The name of a hand's rank, which pops up when the rank changes and not when it repeats.</summary>
public sealed class UIPokerHandRate : Component
{
    const string State = "hand_rate";

    readonly PokerRankSlots<Animator> _Ranks = new();
    PokerRank _CurrentRank = PokerRank.NONE;

    public PokerRank CurrentRank => _CurrentRank;

    public void SetRank(PokerRank rank)
    {
        if (rank == _CurrentRank)
            return;
        // This must come before the assignment below, because it also resets _CurrentRank to NONE.
        ClearAllRank();
        _CurrentRank = rank;
        // A rank outside the ten has no pill: the old name is gone and nothing replaces it.
        if (GetRankAnim(rank) is not { } anim)
            return;
        anim.Node.Active = true;
        anim.Play(State);
    }

    public void ClearAllRank()
    {
        foreach (var anim in _Ranks.All)
            anim?.Node.Active = false;
        // Without this reset, setting the same rank again after a clear would return early and
        // show nothing.
        _CurrentRank = PokerRank.NONE;
    }

    public Animator? GetRankAnim(PokerRank rank) => _Ranks[rank];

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
                // Rank numbers grow as hands get weaker, so the first test takes royal flush to
                // four of a kind, the second full house to straight, and the rest are three of a
                // kind and below.
                var fill =
                    rank <= PokerRank.FOUR_KIND ? Theme.Gold
                    : rank <= PokerRank.STRAIGHT ? Theme.Ember
                    : Theme.Plum;
                // Light letters outlined read on the ember and plum pills; on the pale gold only dark ones do.
                var name = Label(RankKey(rank), size).OneLine();
                var pill = Row(rank <= PokerRank.FOUR_KIND ? name.Tint(Theme.OnGold) : name.Outlined())
                    .Named($"Rank{(int)rank}")
                    .Pad(16, 2)
                    .Backed(Theme.Pill(fill))
                    .Hidden();
                // The pill grows from 0.4 of its size to 1.15 at 0.2 seconds, then settles at full
                // size at 0.35.
                var anim = new Animator(
                    new AnimationState(State, 0.35f).Scale(pill, (0, 0.4f), (0.2f, 1.15f), (0.35f, 1))
                );
                label._Ranks[rank] = pill.Add(anim);
                names.Add(pill);
            }
            return Row(names).Named("HandRate");
        });
}

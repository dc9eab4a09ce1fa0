/*
 * Scores each card in hand as Danger, what it may give the others, plus Use, what its holder loses
 * with it, and picks the lowest total. The hand lists its cards in ascending order and MinBy keeps
 * the first of equals, so a tie goes to the lowest number. An empty hand makes MinBy throw.
 */
namespace Cardvale.LocalServer.Dummy;

/// <summary>Picks the card that costs least to throw away. Costs are rough guesses in points.</summary>
public static class DiscardChoice
{
    const int Penalty = 100;
    const int FeedsNextPlayer = 30;
    const int GivesAwaySpayto = 45;
    const int InvitesPrize = 18;
    const int OpensPile = 3;
    const int CompletesOwnMeld = 25;
    const int PerChanceOfMeld = 5;

    public static int For(SeatView view) => view.Hand.MinBy(card => Danger(view, card) + Use(view, card));

    static double Danger(SeatView view, int card)
    {
        var pile = CardSet.Of(view.Pile);
        var known = view.NextPlayerIsKnownToHold;
        return (Discards.IsMee(card, view.Melds) ? Penalty : 0)
            + (Discards.IsFull(card, pile) ? Penalty : 0)
            + (known.Any(held => Cards.Completing(card, held).Overlaps(known + pile)) ? FeedsNextPlayer : 0)
            + (Cards.IsSpayto(card) ? GivesAwaySpayto : 0)
            + (Discards.InvitesHead(card, pile, view.Head) ? InvitesPrize : 0)
            + (Discards.InvitesSpayto(card, pile) ? InvitesPrize : 0)
            + OpensPile * pile.Count(other => Cards.ArePartners(card, other));
    }

    static double Use(SeatView view, int card)
    {
        var melded = CardSet.Of(view.Melds.SelectMany(meld => meld.Cards));
        var others = view.Hand - card;
        var reachable = others + CardSet.Of(view.Pile);
        var wanted = CardSet.Of(others.SelectMany(other => Cards.Completing(card, other))) - melded;
        // With cards 3, 4 and 5 in hand, card 5 wants 3, 4 and 6; 3 is within reach, so the
        // promise is 25, less its 5 points times the urgency.
        var promise = wanted.Overlaps(reachable) ? CompletesOwnMeld : PerChanceOfMeld * wanted.Count;
        return promise - view.Urgency * Cards.Points(card);
    }
}

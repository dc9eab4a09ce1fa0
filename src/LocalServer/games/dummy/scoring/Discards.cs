namespace Cardvale.LocalServer.Dummy;

/// <summary>What is wrong or risky about putting a card on the pile.</summary>
public static class Discards
{
    /// <summary>The card could have been laid off.</summary>
    public static bool IsMee(int card, IEnumerable<TableMeld> melds) => melds.Any(meld => meld.Takes(card));

    /// <summary>The card completes a meld inside the pile.</summary>
    public static bool IsFull(int card, CardSet pile) =>
        pile.Any(other => Cards.Completing(card, other).Overlaps(pile));

    /// <summary>The card helps somebody to pick up the head card.</summary>
    public static bool InvitesHead(int card, CardSet pile, int head) =>
        pile.Contains(head) && Cards.ArePartners(card, head);

    /// <summary>The card helps somebody to pick up a spayto.</summary>
    public static bool InvitesSpayto(int card, CardSet pile) =>
        (pile & CardSet.Spaytos).Any(spayto => Cards.ArePartners(card, spayto));
}

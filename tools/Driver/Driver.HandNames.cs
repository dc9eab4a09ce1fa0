namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>Canvas units within which a hand's name reaches the cards, avatar or plate of the seat it names.</summary>
    const float HandNameReach = 16;

    /// <summary>
    /// The name of a hand shown at a table, such as the winning poker hand, that reaches no seat's shown cards, avatar
    /// or plate: over the shared cards between two seats it reads as nobody's. A name on a panel of its own, as the hand
    /// that one more card could make, and one where no seat sits, as in a guide, are left out.
    /// </summary>
    public IEnumerable<string> HandNamesFarFromSeats()
    {
        var seats = Seats().ToList();
        if (seats.Count == 0)
            yield break;
        var cards = ShownCards().ToList();
        var reach = HandNameReach * Screen.PixelsPerUnit;
        foreach (var label in Stage.FindAll<UIPokerHandRate>())
        {
            if (label.Node.GetInAncestors<UIPokerPossibleCard>() is not null)
                continue;
            foreach (var name in label.Node.Children)
            {
                if (!name.ActiveInHierarchy || CanvasGroup.At(name).Alpha < 0.05f || IsMoving(name))
                    continue;
                if (!seats.Exists(seat => seat.Node.Root == name.Root))
                    continue;
                var area = OnScreen(name, name.Rect).Grow(reach);
                var near = seats.Exists(seat =>
                    SeatParts(seat.Node).Any(part => OnScreen(part, part.Rect).Overlaps(area))
                    || cards.Exists(card => card.Card.IsWithin(seat.Own) && card.Face.Overlaps(area))
                );
                if (!near)
                    yield return $"Hand's name far from every seat at {name.Path}";
            }
        }
    }
}

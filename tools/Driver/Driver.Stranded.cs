namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// A button that acts on a hand of cards, its sort say, standing far from the hand's ends: the player looks for it
    /// beside the cards, and one left at the screen's corner on a wide screen reads as a button of something else.
    /// </summary>
    IEnumerable<string> ButtonsStrandedFromTheirHands()
    {
        var most = StrandedFrom * Screen.PixelsPerUnit;
        foreach (var beside in Stage.FindAll<BesideHand>())
        {
            var button = beside.Node;
            if (!button.ActiveInHierarchy || !Seen(button) || !beside.Hand.IsAlive)
                continue;
            Rect? hand = null;
            foreach (var card in beside.Hand.Node.Children)
                if (card.ActiveInHierarchy && !IsMoving(card))
                    hand = Around(hand, Unclipped(card, card.Rect));
            if (hand is not { } cards)
                continue;
            var area = Unclipped(button, button.Rect);
            var across = Math.Max(0, Math.Max(cards.Min.X - area.Max.X, area.Min.X - cards.Max.X));
            var up = Math.Max(0, Math.Max(cards.Min.Y - area.Max.Y, area.Min.Y - cards.Max.Y));
            if (MathF.Sqrt(across * across + up * up) > most)
                yield return $"Button stranded from the hand it acts on at {button.Path}";
        }
    }

    /// <summary>The most room, in canvas units, between a hand's cards and a button that acts on them.</summary>
    const float StrandedFrom = 120;

    static Rect Around(Rect? a, Rect b) =>
        a is { } area ? Rect.Between(Vector2.Min(area.Min, b.Min), Vector2.Max(area.Max, b.Max)) : b;
}

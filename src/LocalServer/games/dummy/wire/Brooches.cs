namespace Cardvale.LocalServer.Dummy;

/// <summary>The marks worn by a seat that has laid down a special card, numbered as on the wire.</summary>
static class Brooches
{
    public const uint ShownSpaytos = 3;

    public static uint[] For(CardSet used, int head) =>
        new[] { head, Cards.TwoOfClubs, Cards.QueenOfSpades }
            .Index()
            .Where(special => used.Contains(special.Item))
            .Select(special => special.Index)
            .ToWire();

    public static uint[] Of(Round round, int seat)
    {
        var laidDown = For(round.Shown.Used(seat), round.Shown.Head);
        return round.Sheet.Has(seat, Badge.ShowSpayto) ? [.. laidDown, ShownSpaytos] : laidDown;
    }
}

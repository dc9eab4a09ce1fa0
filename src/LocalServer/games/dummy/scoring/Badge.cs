namespace Cardvale.LocalServer.Dummy;

/// <summary>Bonuses, penalties and multipliers, numbered as on the wire.</summary>
public enum Badge
{
    DiscardMee,
    DiscardFull,
    DiscardPeeHead,
    DiscardPeeSpayto,
    DiscardStupid,
    LayoffSpayto,
    CollectHead,
    EndLayoff,
    EndSpayto,
    Knock,
    KnockDark,
    KnockColor,
    KnockDarkColor,
    NegativeDark,
    ShowSpayto,
}

/// <summary>A badge given to a seat, with the card that it is about and the seat that caused it.</summary>
public sealed record Award(int Seat, Badge Badge, int? Card = null, int? By = null)
{
    const int Worth = 50;

    public bool IsKnock => Badge is >= Badge.Knock and <= Badge.KnockDarkColor;

    /// <summary>Multipliers have no points of their own.</summary>
    public int Points =>
        Badge switch
        {
            <= Badge.LayoffSpayto => -Worth,
            <= Badge.Knock or Badge.ShowSpayto => Worth,
            _ => 0,
        };

    public int Multiplier =>
        Badge switch
        {
            Badge.KnockDark or Badge.KnockColor => 2,
            Badge.KnockDarkColor => 4,
            _ => 1,
        };
}

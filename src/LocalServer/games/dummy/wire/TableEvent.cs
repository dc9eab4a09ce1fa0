namespace Cardvale.LocalServer.Dummy;

/// <summary>What the client announces at a seat, numbered as on the wire.</summary>
enum TableEvent
{
    DiscardFull,
    DiscardMee,
    DiscardPeeHead,
    DiscardPeeSpaytoTwo,
    DiscardPeeSpaytoQueen,
    LayoffSpaytoTwo,
    LayoffSpaytoQueen,
    Knock,
    KnockDark,
    KnockColor,
    KnockDarkColor,
    DiscardStupid,
}

/// <summary>What the client tells one player in a pop-up, numbered as on the wire.</summary>
public enum TableWarning
{
    DiscardPeeHead,
    DiscardPeeSpayto,
    ShowSpaytoFailed,
}

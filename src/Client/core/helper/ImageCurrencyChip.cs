namespace Cardvale.Client;

/// <summary>The picture that a currency widget shows.</summary>
public enum ImageCurrencyChip
{
    CHIP,
    GOLD,
    DIAMOND,
    TICKET,
    CREDIT,
    ZOBOCOIN,
}

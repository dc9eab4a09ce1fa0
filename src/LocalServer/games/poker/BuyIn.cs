namespace Cardvale.LocalServer.Poker;

/// <summary>The chips that a person asks to bring to a cash table, and whether to buy again when they are gone.</summary>
public readonly record struct BuyIn(ulong Chips, bool Rebuys)
{
    /// <summary>The nearest amount within the level's range and the balance; null when the balance is below the range.</summary>
    public long? Clamp(CashLevel level, long balance) =>
        balance < level.MinBuy
            ? null
            : (long)Math.Clamp(Chips, (ulong)level.MinBuy, (ulong)Math.Min(level.MaxBuy, balance));
}

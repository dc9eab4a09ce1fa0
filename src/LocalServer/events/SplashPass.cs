namespace Cardvale.LocalServer.Events;

/// <summary>
/// One track of a splash event: its points and redeemed milestones by name, the points that each coin poured gives,
/// the coins poured by each of the four choices (0 pours them all) and its four milestones.
/// </summary>
public sealed record SplashTrack(string Points, string Redeemed, uint PerCoin, uint[] Amounts, EventStep[] Milestones);

/// <summary>
/// A splash event: track A's pours are actions 0 to 3 and track B's 4 to 7; <paramref name="RedeemA"/> redeems track
/// A's next milestone and the action after it track B's; <paramref name="Refresh"/> sends the state again. The
/// exchange's rewards are the actions from <see cref="ExchangeStart"/>.
/// </summary>
public sealed record SplashPass(
    SplashTrack A,
    SplashTrack B,
    byte RedeemA,
    byte Refresh,
    bool TellsPours,
    ExchangeProduct[] Exchange
)
{
    public const uint ExchangeStart = 20;

    /// <summary>The chips paid for a decoration of the exchange already owned: its price at the chips' rate.</summary>
    public const ulong ChipsPerCoin = 1_000;
}

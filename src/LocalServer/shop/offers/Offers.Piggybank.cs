using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The piggy bank: a tenth of what a player wins at the tables is saved in it, up to its cap, for seven days from its
/// start. Breaking it is a store purchase that pays the savings, or twice them with the larger product; then a new
/// bank starts. The state goes out before the offer, so that the lobby never shows a bank that it has not heard of.
/// </summary>
public sealed partial class Offers
{
    public const string PiggyProduct = StoreProducts.Prefix + "piggybank_t3";
    public const string PiggyHardHitProduct = StoreProducts.Prefix + "piggybank_t6";
    public const long PiggyCap = 2_000_000;
    public const long PiggyMilliseconds = 7 * DaySeconds * 1000;
    public const int PiggyShare = 10;

    void SendPiggybank(Player player)
    {
        if (player.IsBot || !player.IsStored)
            return;
        player.Send(ServerMessages.PiggybankMultiplier("1"));
        SendPiggybankState(player, Piggybank(player));
    }

    void OfferPiggybank(Player player)
    {
        if (Piggybank(player).Created + PiggyMilliseconds > _service.Clock.UnixMilliseconds)
            _notifications.Offer(player, PiggybankKey, "{}");
    }

    void Collect(Player player, PlayedGames game, long net, bool won)
    {
        if (player.IsBot || !player.IsStored || !won || net <= 0)
            return;
        var bank = Piggybank(player);
        var point = Math.Min(bank.Point + net / PiggyShare, PiggyCap);
        if (point == bank.Point)
            return;
        _service.Database.Execute("UPDATE piggy_banks SET point = ?2 WHERE user_id = ?1", player.Id, point);
        SendPiggybankState(player, bank with { Point = point });
    }

    void BreakPiggybank(Player player, bool hardHit)
    {
        var bank = Piggybank(player);
        var pay = hardHit ? HardHit(bank.Point) : bank.Point;
        _service.Players.SaveAll(
            [(player, player.Account with { Chip = player.Chips + pay })],
            alongside: () => NewPiggybank(player)
        );
        SendPiggybankState(player, Piggybank(player));
    }

    /// <summary>The player's bank, a new one when there was none or the last one has ended.</summary>
    PiggyState Piggybank(Player player)
    {
        var bank = _service
            .Database.Query(
                "SELECT point, created FROM piggy_banks WHERE user_id = ?1",
                row => new PiggyState(row.GetInt64(0), row.GetInt64(1)),
                player.Id
            )
            .SingleOrDefault();
        if (bank is not null && bank.Created + PiggyMilliseconds > _service.Clock.UnixMilliseconds)
            return bank;
        NewPiggybank(player);
        return new(0, _service.Clock.UnixMilliseconds);
    }

    void NewPiggybank(Player player) =>
        _service.Database.Execute(
            """
            INSERT INTO piggy_banks VALUES (?1, 0, ?2)
            ON CONFLICT DO UPDATE SET point = 0, created = excluded.created
            """,
            player.Id,
            _service.Clock.UnixMilliseconds
        );

    static void SendPiggybankState(Player player, PiggyState bank) =>
        player.Send(
            ServerMessages.UpdatePiggybank((ulong)bank.Point, (ulong)bank.Created, PiggyCap, (ulong)HardHit(bank.Point))
        );

    static long HardHit(long point) => point * 2;

    sealed record PiggyState(long Point, long Created);
}

using System.Globalization;
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// A chip gift from one person to another: the giver's account must be bound and at VIP 2 or more; the giver pays the
/// whole amount, the service keeps the tax of the giver's VIP level, and the receiver is told in their system messages.
/// </summary>
internal sealed class ChipGifts
{
    public const uint LowestVip = 2;
    private const int LongestNote = 100;
    private const uint RichMessage = 1;

    private readonly Service _service;

    public ChipGifts(Service service)
    {
        _service = service;
        service.Requests.OnChipGift += Give;
    }

    private void Give(Player player, uint to, ulong chips, string message)
    {
        var vip = _service.Shop.Vip;
        var refusal =
            player.Account.Email is null ? "server_chip_gift_not_bound"
            : vip.LevelOf(vip.ExpOf(player.Id)) < LowestVip ? "can_not_send_chip_vip_lv_low"
            : to == player.Id || _service.Players.Find(to) is null || Blocks.Between(_service.Database, player.Id, to)
                ? "server_chip_gift_nobody"
            : chips == 0 || (long)Math.Min(chips, long.MaxValue) > player.Chips ? "server_chip_gift_too_much"
            : null;
        if (refusal is not null)
        {
            player.Notify(refusal);
            return;
        }
        var receiver = _service.Players.Find(to)!;
        var amount = (long)chips;
        var kept = (long)Math.Floor(amount * vip.SendChipTax(player.Id));
        var note = PlayerText.Clean(message, LongestNote);
        _service.Players.SaveAll(
            [
                (player, player.Account with { Chip = player.Chips - amount }),
                (receiver, receiver.Account with { Chip = receiver.Chips + amount - kept }),
            ],
            alongside: () => Mailbox.SendSystem(_service, receiver, RichMessage, Received(player, amount - kept, note))
        );
        player.Notify("server_chip_gift_sent");
    }

    /// <summary>A rich message whose name and note stay values, whatever they hold.</summary>
    private static string Received(Player from, long chips, string note) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["code"] = note == "" ? "chip_gift_received" : "chip_gift_received_note",
                ["params"] = new object[] { from.Name, chips.ToString("N0", CultureInfo.InvariantCulture), note },
                ["reward"] = new Dictionary<string, long> { ["chip"] = chips },
            }
        );
}

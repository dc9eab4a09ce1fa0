/*
 * Takes chip gifts and reports on them, with the donations table as the only record. The
 * constructor hooks both requests: Send reads the total, the top donors and the player's own
 * latest gifts, while Donate checks a gift, stores it and then calls Send. The fortune comes last,
 * because it is worked out from a row count that must include the new gift.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Gifts of chips to the service with a few words, each answered with one of 28 fortunes.</summary>
internal sealed class Donations
{
    private const int Fortunes = 28;
    private const int TopDonors = 10;
    private const int HistoryLength = 30;
    private const int LongestComment = 250;

    private readonly Service _service;

    public Donations(Service service)
    {
        _service = service;
        service.Requests.OnDonateData += Send;
        service.Requests.OnDonate += Donate;
    }

    private Database Database => _service.Database;

    private void Send(Player player)
    {
        // The sum over an empty table is NULL, which becomes a total of 0.
        var total = (ulong)(Database.Number("SELECT sum(amount) FROM donations") ?? 0);
        var top = Database.Query(
            "SELECT user_id, sum(amount) AS given FROM donations GROUP BY user_id ORDER BY given DESC LIMIT ?1",
            row => new DonateLBEntry((uint)row.GetInt64(0), (ulong)row.GetInt64(1)),
            TopDonors
        );
        var history = Database.Query(
            "SELECT time, amount, comment FROM donations WHERE user_id = ?1 ORDER BY id DESC LIMIT ?2",
            row => new DonateHistory((ulong)row.GetInt64(0), (ulong)row.GetInt64(1), row.GetString(2)),
            player.Id,
            HistoryLength
        );
        // The query takes the newest 30 by descending id; reversing sends them oldest first.
        history.Reverse();
        player.Send(ServerMessages.DonateData(total, [.. top], [.. history]));
        Profiles.SendDisplay(_service, player, top.Select(entry => entry.user_id));
    }

    private void Donate(Player player, ulong amount, string comment)
    {
        var words = PlayerText.Clean(comment, LongestComment);
        // Capping before the cast matters: an amount of 2^63 cast directly would turn negative and
        // pass as affordable.
        if (amount == 0 || words == "" || (long)Math.Min(amount, long.MaxValue) > player.Chips)
        {
            player.Notify("server_donate_refused");
            return;
        }
        var given = (long)amount;
        // The lowered balance and the donation row go through one SaveAll call, so keep them
        // together.
        _service.Players.SaveAll(
            [(player, player.Account with { Chip = player.Chips - given })],
            alongside: () =>
                Database.Execute(
                    "INSERT INTO donations (user_id, amount, comment, time) VALUES (?1, ?2, ?3, ?4)",
                    player.Id,
                    given,
                    words,
                    _service.Clock.UnixSeconds
                )
        );
        Send(player);
        // Counted rather than drawn, so that the seeded dealer's draws stay as they were.
        var count = Database.Number("SELECT count(*) FROM donations") ?? 0;
        // The result runs from 1 to 28: player 5 after the fourth gift gets 1 + (5 + 28) % 28 = 6.
        var fortune = 1 + (player.Id + count * 7) % Fortunes;
        player.Send(
            ServerMessages.SpecialUI("fortune", fortune.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
    }
}

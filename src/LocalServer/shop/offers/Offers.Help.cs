namespace Cardvale.LocalServer;

/// <summary>
/// Help when broke: a player who comes to the lobby with almost no chips is offered a top-up, a few times a day. From
/// VIP level 2 the top-up is taken at once; below it, a video pays a larger one. Once the day's helps are used the
/// offer still comes, without free chips, to show the other ways to chips.
/// </summary>
public sealed partial class Offers
{
    public const string EmergencyVideoKey = "emergency-chip-ads";

    /// <summary>Below this balance a player is offered help.</summary>
    public const long HelpBelow = 10_000;

    /// <summary>The balance that the free help tops up to.</summary>
    public const long HelpChip = 50_000;

    /// <summary>The chips that a video's help gives.</summary>
    public const long HelpByVideoChip = 100_000;

    public const int HelpsPerDay = 3;

    void OfferHelp(Player player)
    {
        // A newcomer's first chips are the start chips, not help.
        if (player.Chips >= HelpBelow || player.Account.UnlockState == UnlockState.StartChips)
        {
            Withdraw(player, EmergencyKey);
            return;
        }
        var count = HelpsToday(player);
        _notifications.Offer(
            player,
            EmergencyKey,
            Flow(
                ("chip", Number(count < HelpsPerDay ? HelpChip : 0)),
                ("count", Number(count)),
                ("limit", Number(HelpsPerDay)),
                ("boost_ads", Number(HelpByVideoChip))
            )
        );
    }

    void AcceptHelp(Player player) => Help(player, HelpChip);

    void HelpByVideo(Player player) => Help(player, HelpByVideoChip);

    /// <summary>Tops the balance up to the amount, once more of today's helps, while the player is still broke.</summary>
    void Help(Player player, long chip)
    {
        if (player.Chips >= HelpBelow || HelpsToday(player) >= HelpsPerDay)
            return;
        var day = Day(_service.Clock.UnixSeconds);
        _service.Players.SaveAll(
            [(player, player.Account with { Chip = Math.Max(player.Chips, chip) })],
            alongside: () =>
                _service.Database.Execute(
                    """
                    INSERT INTO emergency_help VALUES (?1, ?2, 1)
                    ON CONFLICT DO UPDATE SET count = count + 1
                    """,
                    player.Id,
                    day
                )
        );
        Withdraw(player, EmergencyKey);
    }

    int HelpsToday(Player player) =>
        (int)(
            _service.Database.Number(
                "SELECT count FROM emergency_help WHERE user_id = ?1 AND day = ?2",
                player.Id,
                Day(_service.Clock.UnixSeconds)
            ) ?? 0
        );
}

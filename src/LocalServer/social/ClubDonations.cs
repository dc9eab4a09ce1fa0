/*
 * Takes chips from a club member and turns them into club experience, up to a daily count that
 * diamonds can clear. Both handlers ignore a request that breaks the rules and notify the player
 * only when the balance is too low. Each then saves the account together with its database change,
 * and sends club news after that.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Members give chips to their club, five times a day in one of five amounts, and the club gains experience for them;
/// diamonds buy five more. The chips leave the game: they are the club's growth.
/// </summary>
public sealed class ClubDonations
{
    public const uint Max = 5;
    public const uint ResetDiamonds = 3;
    public const long ChipsForExp = 1_000;

    public static readonly ulong[] Steps = [100_000, 500_000, 1_000_000, 2_500_000, 5_000_000];

    private readonly Service _service;
    private readonly Clubs _clubs;

    internal ClubDonations(Service service, Clubs clubs)
    {
        (_service, _clubs) = (service, clubs);
        service.Requests.OnClubDonate += Donate;
        service.Requests.OnClubDonateReset += Reset;
    }

    private Database Database => _service.Database;
    private long Today => _clubs.Today;

    private uint CountOf(uint user) => _clubs.DonationsToday(user);

    private void Donate(Player player, uint club, ulong chips)
    {
        // Only the exact amounts in Steps pass, which also keeps the casts to long below from
        // overflowing.
        if (club == 0 || _clubs.ClubOf(player.Id) != club || !Steps.Contains(chips) || CountOf(player.Id) >= Max)
            return;
        if ((long)chips > player.Chips)
        {
            player.Notify("server_club_donate_no_chips");
            return;
        }
        _service.Players.SaveAll(
            [(player, player.Account with { Chip = player.Chips - (long)chips })],
            alongside: () =>
            {
                // The row is keyed by person and day without the club, so moving to another club
                // brings no fresh donations.
                Database.Execute(
                    "INSERT INTO club_donations VALUES (?1, ?2, 1) ON CONFLICT DO UPDATE SET count = count + 1",
                    player.Id,
                    Today
                );
                // A gift of 100,000 chips grows the club by 100, one of 5,000,000 by 5,000.
                _clubs.Grow(club, (long)chips / ChipsForExp);
            }
        );
        _clubs.Pushed(club);
        player.Notify("server_club_donated");
    }

    private void Reset(Player player, uint club)
    {
        // Refused while donations remain, so diamonds are not spent before the fifth gift.
        if (club == 0 || _clubs.ClubOf(player.Id) != club || CountOf(player.Id) < Max)
            return;
        if (player.Account.Diamond < ResetDiamonds)
        {
            player.Notify("server_club_donate_no_diamonds");
            return;
        }
        // Deleting the day's row lets the next donation insert a new one at 1.
        _service.Players.SaveAll(
            [(player, player.Account with { Diamond = player.Account.Diamond - ResetDiamonds })],
            alongside: () =>
                Database.Execute("DELETE FROM club_donations WHERE user_id = ?1 AND day = ?2", player.Id, Today)
        );
        _clubs.SendClub(player, club);
    }
}

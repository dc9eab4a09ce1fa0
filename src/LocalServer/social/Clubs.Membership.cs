namespace Cardvale.LocalServer;

// Who is in a club: asking, inviting, taking in, leaving, removing and handing the club over.
internal sealed partial class Clubs
{
    private void Ask(Player player, uint club)
    {
        if (ClubOf(player.Id) != 0 || Database.Number("SELECT public FROM clubs WHERE id = ?1", club) is not { } open)
            return;
        if (RefusedAsFull(player, club))
            return;
        // A public club takes whoever asks; another waits for its head.
        Database.Execute(
            "INSERT INTO club_members VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET role = excluded.role",
            club,
            player.Id,
            open != 0 ? (long)Role.Member : (long)Role.Asking
        );
        if (open == 0)
            player.Notify("server_club_asked");
        Push(club, player.Id);
    }

    private void Answer(Player head, uint user, bool accept)
    {
        var club = ClubOf(head.Id);
        if (club == 0 || RoleIn(club, head.Id) != Role.Owner || RoleIn(club, user) != Role.Asking)
            return;
        // A request taken in once the club has filled up waits, for a place may come free.
        if (accept && RefusedAsFull(head, club))
            return;
        if (accept && ClubOf(user) == 0)
            Database.Execute(
                "UPDATE club_members SET role = ?3 WHERE club_id = ?1 AND user_id = ?2",
                club,
                user,
                (long)Role.Member
            );
        else
            Database.Execute("DELETE FROM club_members WHERE club_id = ?1 AND user_id = ?2", club, user);
        Push(club, user);
    }

    // A head who leaves hands the club to the longest member; the last one to leave closes it.
    private void Leave(Player player)
    {
        var club = ClubOf(player.Id);
        if (club == 0)
            return;
        var wasHead = RoleIn(club, player.Id) == Role.Owner;
        Database.Transaction(() =>
        {
            Database.Execute("DELETE FROM club_members WHERE club_id = ?1 AND user_id = ?2", club, player.Id);
            if (wasHead)
                Database.Execute(
                    "UPDATE club_members SET role = 1 WHERE rowid = (SELECT rowid FROM club_members WHERE club_id = ?1 AND role = 2 ORDER BY rowid LIMIT 1)",
                    club
                );
            if (Database.Number("SELECT count(*) FROM club_members WHERE club_id = ?1 AND role IN (1, 2)", club) == 0)
                Database.Execute("DELETE FROM clubs WHERE id = ?1", club);
        });
        Push(club, player.Id);
    }

    /// <summary>Whether the club's places are all taken, which the player who would fill one is told.</summary>
    private bool RefusedAsFull(Player player, uint club)
    {
        var members = Database.Number("SELECT count(*) FROM club_members WHERE club_id = ?1 AND role IN (1, 2)", club);
        if (members < Database.Number("SELECT max_members FROM clubs WHERE id = ?1", club))
            return false;
        player.Notify("server_club_full");
        return true;
    }

    private uint HeadsClub(Player player)
    {
        var club = ClubOf(player.Id);
        return club != 0 && RoleIn(club, player.Id) == Role.Owner ? club : 0;
    }

    // Only the head invites, and only somebody without a club; the invitation waits in their system messages.
    private void Invite(Player head, uint user)
    {
        var club = HeadsClub(head);
        if (club == 0 || ClubOf(user) != 0 || _service.Players.Find(user) is not { } invited)
            return;
        Database.Execute(
            "INSERT INTO club_members VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET role = excluded.role",
            club,
            user,
            (long)Role.Invited
        );
        var name = (string)Database.Query("SELECT name FROM clubs WHERE id = ?1", row => row.GetString(0), club)[0];
        Mailbox.SendSystem(
            _service,
            invited,
            1,
            System.Text.Json.JsonSerializer.Serialize(
                new Dictionary<string, object>
                {
                    ["code"] = "club_invite_message",
                    ["params"] = new object[] { head.Name, name },
                    ["link"] = new[] { $"club-invite/{club}/{user}" },
                }
            )
        );
        Push(club);
    }

    private void Accept(Player player, uint club, bool join)
    {
        if (RoleIn(club, player.Id) != Role.Invited)
            return;
        // However many the head invited, the club holds no more than its places.
        if (join && RefusedAsFull(player, club))
            return;
        if (join && ClubOf(player.Id) == 0)
            Database.Execute(
                "UPDATE club_members SET role = ?3 WHERE club_id = ?1 AND user_id = ?2",
                club,
                player.Id,
                (long)Role.Member
            );
        else
            Database.Execute("DELETE FROM club_members WHERE club_id = ?1 AND user_id = ?2", club, player.Id);
        Push(club, player.Id);
    }

    private void Kick(Player head, uint user)
    {
        var club = HeadsClub(head);
        // A member goes, and an invitation not yet answered is taken back.
        if (club == 0 || user == head.Id || RoleIn(club, user) is not (Role.Member or Role.Invited))
            return;
        Database.Execute("DELETE FROM club_members WHERE club_id = ?1 AND user_id = ?2", club, user);
        Push(club, user);
    }

    // The one option: whether whoever asks joins at once.
    private void SetOption(Player head, uint option, uint value)
    {
        var club = HeadsClub(head);
        if (club == 0 || option != 0)
            return;
        Database.Execute("UPDATE clubs SET public = ?2 WHERE id = ?1", club, value != 0 ? 1 : 0);
        Push(club);
    }

    private void ClearRequests(Player head)
    {
        var club = HeadsClub(head);
        if (club == 0)
            return;
        var asking = Database.Query(
            "SELECT user_id FROM club_members WHERE club_id = ?1 AND role = ?2",
            row => (uint)row.GetInt64(0),
            club,
            (long)Role.Asking
        );
        Database.Execute("DELETE FROM club_members WHERE club_id = ?1 AND role = ?2", club, (long)Role.Asking);
        Push(club, [.. asking]);
    }

    private void HandOver(Player head, uint user)
    {
        var club = HeadsClub(head);
        if (club == 0 || RoleIn(club, user) != Role.Member)
            return;
        Database.Transaction(() =>
        {
            Database.Execute("UPDATE club_members SET role = 2 WHERE club_id = ?1 AND user_id = ?2", club, head.Id);
            Database.Execute("UPDATE club_members SET role = 1 WHERE club_id = ?1 AND user_id = ?2", club, user);
        });
        Push(club);
    }
}

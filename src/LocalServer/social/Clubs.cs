/*
 * Keeps the clubs, their members and their chat, and answers the players' club requests. The
 * constructor seeds an empty database, then subscribes the handlers to the request hub, the lobby
 * and the players. One table, club_members, holds those who belong and those only invited or
 * asking, told apart by role; ClubOf counts just the first kind. A handler that changes a club
 * checks the sender's standing, writes to the database and then calls Push, which sends the club
 * again to the people online and raises Moved. Changes that cost currency write the club through
 * the same SaveAll that stores the account.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Clubs: a few seeded ones whose members are bots, and those that people found. A person is in one club at a time;
/// the head alone edits the club and takes in members. Every change is pushed again to whom it concerns.
/// </summary>
internal sealed partial class Clubs
{
    /// <summary>
    /// A founder pays one of these two prices, not both; Found takes chips for any payment code
    /// other than PayGold.
    /// </summary>
    public const long FoundingChips = 50_000;
    public const uint FoundingGold = 100;

    /// <summary>How the founder pays: the game's two buttons.</summary>
    private const uint PayGold = 0;
    /// <summary>
    /// Counted in runes by ClubName, which refuses a longer name.
    /// </summary>
    private const int LongestName = 20;
    private const int LongestStatus = 60;
    private const int LongestMessage = 200;
    /// <summary>
    /// Pictures and backgrounds are both numbered from 1 to this, and Found and Edit clamp what the
    /// request asks for into that range.
    /// </summary>
    private const uint Emblems = 8;

    /// <summary>A head buys ten more places for the club at a time, in diamonds, up to fifty members.</summary>
    public const uint ExpandDiamonds = 20;
    /// <summary>
    /// The last purchase may bring fewer: a club of 45 places goes to 50, not 55.
    /// </summary>
    public const uint ExpandPlaces = 10;
    public const uint MostMembers = 50;

    /// <summary>The role codes that the game shares with the server.</summary>
    public enum Role
    {
        /// <summary>
        /// RoleIn gives this when no row ties the person to the club. The other codes are stored in
        /// club_members and written as plain numbers in many queries, such as role IN (1, 2) for
        /// those who belong, so renumbering them here alone would break those queries.
        /// </summary>
        None = 0,
        Owner = 1,
        Member = 2,
        /// <summary>
        /// This role and the next are pending: they take up no place in the club, and one person
        /// may have such rows in several clubs at once.
        /// </summary>
        Invited = 3,
        Asking = 4,
    }

    /// <summary>
    /// Bots is how many members the club starts with, its head included.
    /// </summary>
    private static readonly (string Name, string Status, uint Level, long League, long Chips, int Bots)[] Seeds =
    [
        ("Lantern Riders", "Friendly tables every night", 7, 12_400, 98_000_000, 12),
        ("ดัมมี่สายชิล", "เล่นสบาย ๆ ไม่ซีเรียส", 5, 8_300, 41_000_000, 9),
        ("River Kings", "Top ten or bust", 9, 21_000, 250_000_000, 16),
        ("Night Market", "Everyone welcome", 3, 2_100, 8_500_000, 6),
        ("ปลาทองทอง", "สายปั่นสล็อต", 4, 4_600, 17_000_000, 8),
        ("Full House", "Poker and Dummy", 6, 9_900, 63_000_000, 11),
    ];

    private readonly Service _service;
    /// <summary>
    /// The chat of all the clubs in one list, oldest line first. It lives in memory only, so it
    /// starts empty with each new instance.
    /// </summary>
    private readonly List<ClubMessageEntry> _chat = [];

    /// <summary>A member's quest points in a club this period; the quests set it once they are made.</summary>
    internal Func<uint, uint, long> QuestPointsOf { get; set; } = (_, _) => 0;

    public Clubs(Service service)
    {
        _service = service;
        // Seeding comes before the subscriptions, so the first request already finds the clubs.
        Seed();
        var hub = service.Requests;
        hub.OnRequestClubData += (player, club) => SendClub(player, club);
        hub.OnRequestClubMember += (player, club) => SendMembers(player, club);
        hub.OnClubQueryRequest += player =>
            player.Send(
                ServerMessages.ClubQueryCache([
                    .. Database.Query(
                        "SELECT id, name FROM clubs ORDER BY id",
                        row => new ClubQueryData((uint)row.GetInt64(0), row.GetString(1))
                    ),
                ])
            );
        hub.OnUserClubData += (player, user) => SendUserClub(player, user);
        hub.OnCreateClub += Found;
        hub.OnSendClubJoinReq += Ask;
        hub.OnAcceptClubJoinReq += (player, user) => Answer(player, user, accept: true);
        hub.OnRefuseClubJoinReq += (player, user) => Answer(player, user, accept: false);
        hub.OnLeaveClub += Leave;
        // A deleted account leaves its club as a member who leaves does, whether or not its game asked first.
        service.Players.Deleting += Leave;
        hub.OnInviteUserJoinClub += Invite;
        // The middle argument is passed over: an answer counts for the player who sends it, and
        // Accept checks that this player was invited.
        hub.OnAcceptClubInvite += (player, _, club) => Accept(player, club, join: true);
        hub.OnRefuseClubInvite += (player, _, club) => Accept(player, club, join: false);
        hub.OnKickMember += Kick;
        hub.OnChangeClubHead += HandOver;
        hub.OnClubEdit += Edit;
        hub.OnClubOption += SetOption;
        hub.OnClubClearRequests += ClearRequests;
        hub.OnClubExpand += Expand;
        hub.OnClubMessageSend += Write;
        service.Lobby.SignedIn += SignedIn;
    }

    private Database Database => _service.Database;

    /// <summary>Somebody online may be in another club now, or in none.</summary>
    public event Action<Player>? Moved;

    /// <summary>
    /// Gives 0 for somebody without a club, which callers test for. Invitations and requests do not
    /// count, so a person who has only those can still found or join one.
    /// </summary>
    public uint ClubOf(uint user) =>
        (uint)(Database.Number("SELECT club_id FROM club_members WHERE user_id = ?1 AND role IN (1, 2)", user) ?? 0);

    /// <summary>The day in Thailand, as the donations count it.</summary>
    public long Today => _service.Clock.ThaiDay;

    /// <summary>A member's donations to the club today.</summary>
    public uint DonationsToday(uint user) =>
        (uint)(Database.Number("SELECT count FROM club_donations WHERE user_id = ?1 AND day = ?2", user, Today) ?? 0);

    /// <summary>The club gains experience, and a level for each thousand.</summary>
    public void Grow(uint club, long exp) =>
        Database.Execute(
            "UPDATE clubs SET exp = exp + ?2, level = max(level, 1 + (exp + ?2) / 1000) WHERE id = ?1",
            club,
            exp
        );

    /// <summary>Tells everybody of the club what it is now.</summary>
    public void Pushed(uint club) => Push(club);

    /// <summary>The club's rank, from 1 to 7, which its level gives.</summary>
    public uint RankOf(uint club) =>
        RankFor((uint)(Database.Number("SELECT level FROM clubs WHERE id = ?1", club) ?? 0));

    /// <summary>
    /// Levels 0 and 1 give rank 1, level 5 gives 3, and level 12 or more gives 7.
    /// </summary>
    private static uint RankFor(uint level) => Math.Min(7, 1 + level / 2);

    private Role RoleIn(uint club, uint user) =>
        (Role)(Database.Number("SELECT role FROM club_members WHERE club_id = ?1 AND user_id = ?2", club, user) ?? 0);

    private void Seed()
    {
        // Any club at all stops the seeding, so a later start does not add the same clubs twice.
        if (Database.Number("SELECT count(*) FROM clubs") > 0)
            return;
        // Runs on from one club to the next, so each takes the bots after those already placed;
        // past the end of the roster it begins again.
        var bot = 0;
        // One transaction for all the seeds: if only some were stored, the count above would keep
        // the next start from adding the rest.
        Database.Transaction(() =>
        {
            foreach (var (index, seed) in Seeds.Index())
            {
                // The figures come from the seed's place and level. At index 2 the picture is 3
                // and the background 1; level 7 brings 4,900 experience; the clubs at index 1 and
                // 4 are not public, so joining them waits for the head.
                Database.Execute(
                    "INSERT INTO clubs (name, status, pic, bg, level, exp, league_point, chip_point, public) VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9)",
                    seed.Name,
                    seed.Status,
                    1 + (uint)index % Emblems,
                    1 + (uint)(index * 3 + 2) % Emblems,
                    seed.Level,
                    seed.Level * 700L,
                    seed.League,
                    seed.Chips,
                    index % 3 == 1 ? 0 : 1
                );
                // Read before the members go in, since each of their inserts would change the last
                // row id.
                var club = Database.Number("SELECT last_insert_rowid()")!.Value;
                for (var member = 0; member < seed.Bots; member++)
                    Database.Execute(
                        "INSERT INTO club_members VALUES (?1, ?2, ?3)",
                        club,
                        BotRoster.All[bot++ % BotRoster.All.Count].Id,
                        member == 0 ? (long)Role.Owner : (long)Role.Member
                    );
            }
        });
    }

    private void SignedIn(Player player)
    {
        var club = ClubOf(player.Id);
        player.Send(ServerMessages.UpdateClubId(club));
        SendUserClub(player, player.Id);
        // Only this club's lines are picked from the shared list, and they go out newest first.
        if (club != 0)
            player.Send(ServerMessages.ClubMessageList([.. _chat.Where(line => line.club_id == club).Reverse()]));
    }

    /// <summary>
    /// The player need not belong to the club, so this also serves somebody looking at another one.
    /// </summary>
    public void SendClub(Player player, uint club)
    {
        var found = Database.Query(
            "SELECT name, status, pic, bg, level, exp, league_point, chip_point, max_members, public FROM clubs WHERE id = ?1",
            row =>
                (
                    Name: row.GetString(0),
                    Status: row.GetString(1),
                    Pic: (uint)row.GetInt64(2),
                    Bg: (uint)row.GetInt64(3),
                    Level: (uint)row.GetInt64(4),
                    Exp: (ulong)row.GetInt64(5),
                    League: row.GetInt64(6),
                    Chips: (ulong)row.GetInt64(7),
                    Max: (uint)row.GetInt64(8),
                    Public: row.GetInt64(9) != 0
                ),
            club
        );
        // An id that no club has sends nothing. That includes a club closed by its last member,
        // for whom Push still calls this.
        if (found is not [var info])
            return;
        var members = (uint)
            Database.Number("SELECT count(*) FROM club_members WHERE club_id = ?1 AND role IN (1, 2)", club)!;
        player.Send(
            ServerMessages.ClubInfo(
                info.Name,
                club,
                info.Status,
                info.Pic,
                info.Bg,
                info.Max,
                members,
                info.League,
                0,
                0,
                info.Chips
            )
        );
        var rank = RankFor(info.Level);
        // Experience and league points go out as progress within the current step: 4,900
        // experience shows as 900 of 1,000, and 12,400 league points as 2,400 of 5,000. The
        // donations are those of the player addressed, and the price of more places is 0 once the
        // club has the most it can.
        player.Send(
            ServerMessages.ClubInfoDetail(
                club,
                info.Level,
                info.Exp % 1000,
                1000,
                DonationsToday(player.Id),
                ClubDonations.Max,
                rank,
                (uint)(info.League % 5000),
                5000,
                ClubDonations.ResetDiamonds,
                info.Max < MostMembers ? ExpandDiamonds : 0,
                info.Public ? 1u : 0
            )
        );
    }

    public void SendMembers(Player player, uint club)
    {
        // Row order puts the earliest row first, and changing a role keeps the row's place. Leave
        // picks the next head by the same order.
        var rows = Database.Query(
            "SELECT user_id, role FROM club_members WHERE club_id = ?1 ORDER BY rowid",
            row => ((uint)row.GetInt64(0), (Role)row.GetInt64(1)),
            club
        );
        var members = rows.Where(row => row.Item2 is Role.Owner or Role.Member).Select(row => row.Item1).ToArray();
        // Everybody whose role is not plain membership: the head, who is in the list above too,
        // and the invited and asking, who are not.
        var special = rows.Where(row => row.Item2 != Role.Member)
            .Select(row => new ClubRole(row.Item1, (uint)row.Item2))
            .ToArray();
        player.Send(ServerMessages.ClubMembers(club, members, special));
        // These points depend on the place in the list alone: three members get 411, 274 and 137.
        // The quest points below are looked up for each member.
        var points = members.Select((user, index) => new MemberPoint(user, (members.Length - index) * 137L)).ToArray();
        var quests = members.Select(user => new MemberPoint(user, QuestPointsOf(club, user))).ToArray();
        var counts = members.Select(user => new ClubMemberPlayCount(user, (uint)(user % 4), 5)).ToArray();
        player.Send(
            ServerMessages.ClubMemberPoint(
                club,
                [new ClubMemberPoint(0, points), new ClubMemberPoint(4, quests)],
                counts
            )
        );
        // Covers the pending people as well, since the roles sent above name them.
        Profiles.SendDisplay(_service, player, rows.Select(row => row.Item1));
    }

    /// <summary>
    /// For somebody without a club this sends club 0, an empty name and the role None.
    /// </summary>
    private void SendUserClub(Player player, uint user)
    {
        var club = ClubOf(user);
        var name =
            club == 0
                ? ""
                : (string)Database.Query("SELECT name FROM clubs WHERE id = ?1", row => row.GetString(0), club)[0];
        player.Send(ServerMessages.UserClubData(user, club, name, (uint)RoleIn(club, user)));
    }

    // Whoever the change concerns hears their club again: its members and those it names.
    private void Push(uint club, params uint[] also)
    {
        // The query has no role test, so the invited and asking hear of changes too. Those whose
        // row has just been deleted are no longer found by it, which is why callers such as Leave
        // and Kick name them in also.
        var people = Database
            .Query("SELECT user_id FROM club_members WHERE club_id = ?1", row => (uint)row.GetInt64(0), club)
            .Concat(also)
            .Distinct();
        foreach (var id in people)
            if (_service.Players.Find(id) is { IsOnline: true } person)
            {
                SendClub(person, club);
                SendMembers(person, club);
                // Asked afresh for each person, because somebody who has just left is sent the old
                // club's data above but now belongs to none.
                person.Send(ServerMessages.UpdateClubId(ClubOf(id)));
                SendUserClub(person, id);
                // Raised for each person reached, even when their club is the same as before;
                // ClubQuests answers by sending the quest again, so its points must already be
                // stored.
                Moved?.Invoke(person);
            }
    }

    // A name longer than a club's may be, or with anything but letters, digits, Thai and spaces, is refused, as the
    // founding and editing windows refuse it, rather than cut: a club never goes by a name that its head did not
    // choose, nor one that a doctored game slipped tags or signs into for every other player to see. None comes back
    // as empty, which is refused too.
    private static string ClubName(string name)
    {
        // One more than the limit is asked for, so that a name that is too long still measures as
        // too long: cut to exactly 20, it would pass the test below.
        var clean = PlayerText.Clean(name, LongestName + 1);
        return clean.EnumerateRunes().Count() > LongestName || !clean.All(IsNameCharacter) ? "" : clean;
    }

    /// <summary>
    /// The Thai range takes in vowel signs, tone marks and digits as well as consonants. Each half
    /// of a surrogate pair fails on its own, so emoji are refused.
    /// </summary>
    private static bool IsNameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is (>= 'ก' and <= '๙') or ' ';

    private void Found(Player player, string name, string status, uint pic, uint bg, uint payment)
    {
        var clean = ClubName(name);
        // The first reason that applies is the one told, so a player already in a club hears that
        // even when the name is bad too. Null means that the founding goes ahead.
        var refusal =
            ClubOf(player.Id) != 0 ? "server_club_already_in"
            : clean == "" ? "server_club_name_invalid"
            : Database.Number("SELECT count(*) FROM clubs WHERE name = ?1", clean) > 0 ? "server_club_name_taken"
            : payment == PayGold && player.Account.Gold < FoundingGold ? "server_club_no_gold"
            : payment != PayGold && player.Chips < FoundingChips ? "server_club_no_chips"
            : null;
        if (refusal is not null)
        {
            player.Notify(refusal);
            return;
        }
        // Declared out here because the callback sets it and Push needs it afterwards.
        var club = 0L;
        _service.Players.SaveAll(
            [
                (
                    player,
                    payment == PayGold
                        ? player.Account with
                        {
                            Gold = player.Account.Gold - FoundingGold,
                        }
                        : player.Account with
                        {
                            Chip = player.Chips - FoundingChips,
                        }
                ),
            ],
            alongside: () =>
            {
                Database.Execute(
                    "INSERT INTO clubs (name, status, pic, bg) VALUES (?1, ?2, ?3, ?4)",
                    clean,
                    PlayerText.Clean(status, LongestStatus),
                    Math.Clamp(pic, 1, Emblems),
                    Math.Clamp(bg, 1, Emblems)
                );
                club = Database.Number("SELECT last_insert_rowid()")!.Value;
                // Clears the founder's open invitations and requests elsewhere, so that no other
                // head can still answer one.
                Database.Execute("DELETE FROM club_members WHERE user_id = ?1", player.Id);
                Database.Execute("INSERT INTO club_members VALUES (?1, ?2, ?3)", club, player.Id, (long)Role.Owner);
            }
        );
        Push((uint)club);
    }

    // Only the head spends for the club, and only the diamonds that the head has.
    private void Expand(Player head)
    {
        var club = ClubOf(head.Id);
        if (club == 0 || RoleIn(club, head.Id) != Role.Owner)
            return;
        // Checked before the diamonds, so a club at its largest costs its head nothing.
        if (Database.Number("SELECT max_members FROM clubs WHERE id = ?1", club) >= MostMembers)
            return;
        if (head.Account.Diamond < ExpandDiamonds)
        {
            head.Notify("server_club_donate_no_diamonds");
            return;
        }
        _service.Players.SaveAll(
            [(head, head.Account with { Diamond = head.Account.Diamond - ExpandDiamonds })],
            alongside: () =>
                Database.Execute(
                    "UPDATE clubs SET max_members = min(?2, max_members + ?3) WHERE id = ?1",
                    club,
                    MostMembers,
                    ExpandPlaces
                )
        );
        Push(club);
    }

    // Only the head edits; a name that another club has, or none, is refused.
    private void Edit(Player head, uint club, string name, string status, uint pic, uint bg)
    {
        var clean = ClubName(name);
        // HeadsClub gives 0 to anybody who is not a head, which would match a request for club 0;
        // the second test closes that case.
        if (HeadsClub(head) != club || club == 0)
            return;
        // The club's own row is left out of the search, so a head can keep the name and change
        // only the rest.
        if (clean == "" || Database.Number("SELECT count(*) FROM clubs WHERE name = ?1 AND id != ?2", clean, club) > 0)
        {
            head.Notify(clean == "" ? "server_club_name_invalid" : "server_club_name_taken");
            return;
        }
        Database.Execute(
            "UPDATE clubs SET name = ?2, status = ?3, pic = ?4, bg = ?5 WHERE id = ?1",
            club,
            clean,
            PlayerText.Clean(status, LongestStatus),
            Math.Clamp(pic, 1, Emblems),
            Math.Clamp(bg, 1, Emblems)
        );
        Push(club);
    }

    private void Write(Player player, uint club, string message)
    {
        var text = PlayerText.Clean(message, LongestMessage);
        // TryUse stands last, so a message refused for its text or its club does not reach the
        // sender's chat allowance.
        if (text == "" || club == 0 || ClubOf(player.Id) != club || !player.Chatter.TryUse(_service.Clock.Now))
            return;
        var line = new ClubMessageEntry(club, player.Id, 0, text, (uint)_service.Clock.UnixSeconds);
        _chat.Add(line);
        // Unlike Push, this reads only the roles that belong, so the invited and asking do not get
        // the chat. The writer is among those who do.
        foreach (
            var id in Database.Query(
                "SELECT user_id FROM club_members WHERE club_id = ?1 AND role IN (1, 2)",
                row => (uint)row.GetInt64(0),
                club
            )
        )
            _service.Players.Find(id)?.Send(ServerMessages.ClubMessageAdd(line));
    }
}

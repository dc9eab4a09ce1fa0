using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Friendships and friend requests between people. Each relation is stored from both sides, so that each sees it as
/// theirs: a request is the asker's "asked" and the other's "waiting for my answer". The bots befriend whoever asks
/// them, a moment later; those friendships are stored on the person's side alone.
/// </summary>
internal sealed class Friends
{
    private const int MostSuggestions = 20;
    private const int BotsSuggested = 6;
    private static readonly TimeSpan BotThinks = TimeSpan.FromSeconds(2);

    private readonly Service _service;

    public Friends(Service service)
    {
        _service = service;
        service.Requests.OnFriendUpdate += (player, id, type) => Update(player, id, (Relation)type);
    }

    /// <summary>The relation as a player sees it, and on the wire also the one a player asks for.</summary>
    private enum Relation
    {
        None = 0,
        Friend = 1,
        Asked = 2,
        Waiting = 3,
        Blocked = 4,
    }

    private Database Database => _service.Database;

    public void SendList(Player player)
    {
        var relations = Database.Query(
            "SELECT other_id, status FROM friends WHERE user_id = ?1 ORDER BY rowid",
            row => ((uint)row.GetInt64(0), (Relation)row.GetInt64(1)),
            player.Id
        );
        uint[] With(Relation relation) =>
            [.. relations.Where(entry => entry.Item2 == relation).Select(entry => entry.Item1)];
        uint[] friends = [.. With(Relation.Friend), .. BotsOf(player.Id)];
        uint[] blocked = [.. Blocks.Of(Database, player.Id)];
        player.Send(ServerMessages.FriendList(friends, With(Relation.Asked), With(Relation.Waiting), blocked));
        Profiles.SendDisplay(_service, player, [.. relations.Select(entry => entry.Item1), .. friends, .. blocked]);
    }

    /// <summary>The bots that are the player's friends.</summary>
    public List<uint> BotsOf(uint user) =>
        Database.Query(
            "SELECT bot_id FROM bot_friends WHERE user_id = ?1 ORDER BY rowid",
            row => (uint)row.GetInt64(0),
            user
        );

    public bool AreFriends(uint user, uint other) => Between(Database, user, other);

    /// <summary>Whether the user counts the other, a person or a bot, among their friends.</summary>
    public static bool Between(Database database, uint user, uint other) =>
        database.Number("SELECT status FROM friends WHERE user_id = ?1 AND other_id = ?2", user, other)
            == (long)Relation.Friend
        || database.Number("SELECT count(*) FROM bot_friends WHERE user_id = ?1 AND bot_id = ?2", user, other) > 0;

    /// <summary>People whom the player might like to befriend: the ones online first, then the newest accounts.</summary>
    public IEnumerable<uint> Suggest(Player player)
    {
        var newest = Database.Query(
            "SELECT id FROM accounts WHERE id != ?1 ORDER BY id DESC LIMIT ?2",
            row => (uint)row.GetInt64(0),
            player.Id,
            MostSuggestions * 2
        );
        var bots = BotsOf(player.Id);
        // Each player is offered bots of their own, without a draw from the seeded dealer.
        var strangers = Enumerable
            .Range(0, BotRoster.All.Count)
            .Select(i => BotRoster.All[(int)((player.Id * 7 + i * 11) % BotRoster.All.Count)].Id)
            .Distinct()
            .Where(id => !bots.Contains(id))
            .Take(BotsSuggested);
        return _service
            .Players.Online.Select(other => other.Id)
            .Concat(newest)
            .Distinct()
            .Where(id =>
                id != player.Id && Of(player.Id, id) == Relation.None && !Blocks.Between(Database, player.Id, id)
            )
            .Take(MostSuggestions - BotsSuggested)
            .Concat(strangers.Where(id => !Blocks.Between(Database, player.Id, id)));
    }

    /// <summary>Ends whatever the two had, and tells both.</summary>
    public void End(Player player, uint id)
    {
        if (BotRoster.Find(id) is not null)
        {
            if (Database.Execute("DELETE FROM bot_friends WHERE user_id = ?1 AND bot_id = ?2", player.Id, id) > 0)
                Tell(player, id, Relation.None);
            return;
        }
        if (Database.Execute("DELETE FROM friends WHERE user_id = ?1 AND other_id = ?2", player.Id, id) == 0)
            return;
        Database.Execute("DELETE FROM friends WHERE user_id = ?1 AND other_id = ?2", id, player.Id);
        Tell(player, id, Relation.None);
        Tell(_service.Players.Find(id), player.Id, Relation.None);
    }

    private void Update(Player player, uint id, Relation wanted)
    {
        if (BotRoster.Find(id) is not null)
        {
            UpdateWithBot(player, id, wanted);
            return;
        }
        if (id == player.Id || _service.Players.Find(id) is not { } other)
            return;
        var mine = Of(player.Id, id);
        if (wanted is Relation.Asked or Relation.Friend && mine == Relation.Waiting)
            Befriend(player, other);
        else if (wanted == Relation.Asked && mine == Relation.None)
            Ask(player, other);
        else if (wanted == Relation.None)
            Database.Transaction(() => End(player, id));
    }

    // A bot takes a moment to look at a request, and then always says yes.
    private void UpdateWithBot(Player player, uint bot, Relation wanted)
    {
        if (wanted == Relation.None)
        {
            Database.Transaction(() => End(player, bot));
            return;
        }
        if (
            wanted != Relation.Asked
            || AreFriends(player.Id, bot)
            || Blocks.Between(Database, player.Id, bot)
            || !HasRoom(player, "server_friend_list_full")
        )
            return;
        Tell(player, bot, Relation.Asked);
        _service.Clock.Pause(
            BotThinks,
            () =>
            {
                if (Blocks.Between(Database, player.Id, bot) || !HasRoom(player, "server_friend_list_full"))
                    return;
                Database.Execute("INSERT OR IGNORE INTO bot_friends VALUES (?1, ?2)", player.Id, bot);
                Tell(player, bot, Relation.Friend);
            }
        );
    }

    // A request to somebody who has blocked the asker, or whom the asker has blocked, goes nowhere.
    private void Ask(Player player, Player other)
    {
        if (Blocks.Between(Database, player.Id, other.Id) || !HasRoom(player, "server_friend_list_full"))
            return;
        Database.Transaction(() =>
        {
            Store(player.Id, other.Id, Relation.Asked);
            Store(other.Id, player.Id, Relation.Waiting);
        });
        Tell(player, other.Id, Relation.Asked);
        Tell(other, player.Id, Relation.Waiting);
    }

    private void Befriend(Player player, Player other)
    {
        if (!HasRoom(player, "server_friend_list_full") || !HasRoom(other, "server_friend_list_full_other", player))
            return;
        Database.Transaction(() =>
        {
            Store(player.Id, other.Id, Relation.Friend);
            Store(other.Id, player.Id, Relation.Friend);
        });
        Tell(player, other.Id, Relation.Friend);
        Tell(other, player.Id, Relation.Friend);
    }

    private bool HasRoom(Player whose, string fullKey, Player? told = null)
    {
        var count =
            Database.Number(
                "SELECT count(*) FROM friends WHERE user_id = ?1 AND status = ?2",
                whose.Id,
                (long)Relation.Friend
            ) + BotsOf(whose.Id).Count;
        if (count < _service.Shop.Vip.MostFriends(whose.Id))
            return true;
        (told ?? whose).Notify(fullKey);
        return false;
    }

    private Relation Of(uint user, uint other) =>
        (Relation)(
            Database.Number("SELECT status FROM friends WHERE user_id = ?1 AND other_id = ?2", user, other) ?? 0
        );

    private void Store(uint user, uint other, Relation relation) =>
        Database.Execute(
            "INSERT INTO friends VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET status = excluded.status",
            user,
            other,
            (long)relation
        );

    private static void Tell(Player? player, uint about, Relation relation) =>
        player?.Send(ServerMessages.FriendUpdate(about, (uint)relation));
}

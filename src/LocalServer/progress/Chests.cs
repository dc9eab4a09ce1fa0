using System.Globalization;
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The player's chest inbox. A normal chest keeps its contents until it is opened; a custom chest carries them. Each
/// is valid for a week from its issue. A chest issued with a mailed link is answered, when opened, with the chest's
/// opening; one issued to the inbox with a reward result. After every change both lists are told again, even empty.
/// </summary>
public sealed class Chests
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    /// <summary>What a custom chest of the day's quests names as its source.</summary>
    public const int DailyQuestSource = 70;

    private const string OpenedName = "chests-open";
    private const string CustomName = "custom-chest";
    private const uint RichMessage = 1;

    /// <summary>The contents of each normal chest type; a type without its own row pays the first.</summary>
    public static readonly Dictionary<uint, Season.Reward[]> Contents = new()
    {
        [0] = [new("chip", 2_000)],
        [1] = [new("chip", 5_000), new("ticket", 1)],
        [2] = [new("chip", 10_000), new("gold", 2)],
        [3] = [new("chip", 20_000), new("diamond", 1)],
        [4] = [new("chip", 30_000), new("gold", 5)],
        [5] = [new("chip", 50_000), new("diamond", 2)],
        [6] = [new("chip", 80_000), new("diamond", 3), new("ticket", 3)],
        [89] = [new("chip", 100_000), new("gold", 10), new("hat", 6)],
    };

    private readonly Service _service;

    private Chests(Service service) => _service = service;

    private sealed record Chest(
        uint Id,
        uint Type,
        bool Custom,
        long Created,
        string MessageType,
        uint Donor,
        int Source,
        string Content,
        bool Opened,
        bool ByLink
    )
    {
        public bool IsValid(long now) => Created + (long)Lifetime.TotalSeconds > now;
    }

    internal static Chests Register(Service service)
    {
        var chests = new Chests(service);
        service.Lobby.SignedIn += chests.Send;
        service.Requests.OnOpenChest += chests.Open;
        service.Requests.OnOpenCustomChest += chests.OpenCustom;
        service.Requests.OnOpenAllChest += chests.OpenAll;
        return chests;
    }

    private Database Database => _service.Database;

    private long Now => _service.Clock.UnixSeconds;

    /// <summary>Puts a normal chest in the inbox, or mails a link to it; returns its id.</summary>
    public uint Issue(Player player, uint type, string messageType, uint donor = 0, bool byLink = false)
    {
        var id = Insert(player, type, custom: false, messageType, donor, source: 0, content: "", byLink);
        if (byLink)
            Mailbox.SendSystem(
                _service,
                player,
                RichMessage,
                JsonSerializer.Serialize(
                    new Dictionary<string, object>
                    {
                        ["code"] = "chest_link_message",
                        ["params"] = Array.Empty<object>(),
                        ["link"] = new[] { Invariant($"open-chest/{type}/{id}/{(long)Lifetime.TotalSeconds}/{Now}") },
                    }
                )
            );
        Send(player);
        return id;
    }

    /// <summary>Puts a chest whose contents are known in the inbox; returns its id.</summary>
    public uint IssueCustom(Player player, int source, IReadOnlyList<Season.Reward> rewards, uint from = 0)
    {
        var content = JsonSerializer.Serialize(
            rewards.Select(reward => new Dictionary<string, object>
            {
                ["reward_type"] = reward.Type,
                ["amount"] = reward.Amount,
            })
        );
        var id = Insert(player, 0, custom: true, "", from, source, content, byLink: false);
        Send(player);
        return id;
    }

    private uint Insert(
        Player player,
        uint type,
        bool custom,
        string messageType,
        uint donor,
        int source,
        string content,
        bool byLink
    )
    {
        Database.Execute(
            "INSERT INTO chests (user_id, type, custom, created, message_type, donor_id, source, content, opened, by_link) "
                + "VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, 0, ?9)",
            player.Id,
            type,
            custom ? 1 : 0,
            Now,
            messageType,
            donor,
            source,
            content,
            byLink ? 1 : 0
        );
        return (uint)Database.Query("SELECT last_insert_rowid()", row => row.GetInt64(0))[0];
    }

    private List<Chest> Load(Player player) =>
        Database.Query(
            """
            SELECT id, type, custom, created, message_type, donor_id, source, content, opened, by_link
            FROM chests WHERE user_id = ?1 ORDER BY id
            """,
            row => new Chest(
                (uint)row.GetInt64(0),
                (uint)row.GetInt64(1),
                row.GetInt64(2) != 0,
                row.GetInt64(3),
                row.GetString(4),
                (uint)row.GetInt64(5),
                (int)row.GetInt64(6),
                row.GetString(7),
                row.GetInt64(8) != 0,
                row.GetInt64(9) != 0
            ),
            player.Id
        );

    /// <summary>Both lists of the chests that are still valid or were opened lately, even when empty.</summary>
    public void Send(Player player)
    {
        // Chests that ended a week ago are forgotten.
        Database.Execute(
            "DELETE FROM chests WHERE user_id = ?1 AND created < ?2",
            player.Id,
            Now - 2 * (long)Lifetime.TotalSeconds
        );
        var chests = Load(player);
        var (normal, custom) = (
            chests.Where(chest => !chest.Custom).ToList(),
            chests.Where(chest => chest.Custom).ToList()
        );
        var (lifetime, now) = ((uint)Lifetime.TotalSeconds, Now);
        player.Send(
            ServerMessages.UserValidChests([
                .. normal.Where(chest => Openable(chest, now)).Select(chest => (ulong)chest.Id),
            ])
        );
        player.Send(
            ServerMessages.UserValidChestDetail([
                .. normal.Select(chest => new ChestDetail(
                    chest.Id,
                    chest.Type,
                    lifetime,
                    (ulong)chest.Created,
                    Invariant(
                        $"{{status: {(chest.Opened ? "Y" : "N")}, message_type: '{chest.MessageType}', donor_id: {chest.Donor}}}"
                    )
                )),
            ])
        );
        player.Send(
            ServerMessages.UserValidCustomChests([
                .. custom.Where(chest => Openable(chest, now)).Select(chest => (ulong)chest.Id),
            ])
        );
        player.Send(
            ServerMessages.UserValidCustomChestDetail([
                .. custom.Select(chest => new CustomChestDetail(
                    chest.Id,
                    lifetime,
                    (ulong)chest.Created,
                    Invariant(
                        $"{{status: {(chest.Opened ? 1 : 0)}, from_id: {chest.Donor}, source: {chest.Source}, content: {JsonSerializer.Serialize(chest.Content)}}}"
                    )
                )),
            ])
        );
    }

    private static bool Openable(Chest chest, long now) => !chest.Opened && chest.IsValid(now);

    private Chest? Find(Player player, uint id, bool custom) =>
        Load(player).Find(chest => chest.Id == id && chest.Custom == custom && Openable(chest, Now));

    private void Open(Player player, uint id)
    {
        if (Find(player, id, custom: false) is not { } chest)
            return;
        var rewards = RewardsOf(chest);
        var (shown, actual) = Pay(player, [chest], rewards);
        if (chest.ByLink)
            player.Send(
                ServerMessages.OpenChestResult(
                    chest.Type,
                    [
                        .. rewards.Select(reward => new ChestReward(
                            reward.Type,
                            (uint)Math.Min(reward.Amount, uint.MaxValue)
                        )),
                    ]
                )
            );
        else
            player.Send(ServerMessages.GachaResult(OpenedName, shown, actual));
        Send(player);
    }

    private void OpenCustom(Player player, uint id)
    {
        if (Find(player, id, custom: true) is not { } chest)
            return;
        var (shown, actual) = Pay(player, [chest], RewardsOf(chest));
        player.Send(ServerMessages.GachaResult(CustomName, shown, actual));
        Send(player);
    }

    private void OpenAll(Player player)
    {
        var now = Now;
        var chests = Load(player).Where(chest => Openable(chest, now)).ToList();
        if (chests.Count == 0)
        {
            Send(player);
            return;
        }
        // One result for everything, with each kind of reward added up.
        var rewards = chests
            .SelectMany(RewardsOf)
            .GroupBy(reward => Rewards.IsDecoration(reward.Type) ? $"{reward.Type}/{reward.Amount}" : reward.Type)
            .Select(group =>
                Rewards.IsDecoration(group.First().Type)
                    ? group.First()
                    : new Season.Reward(group.Key, (ulong)group.Sum(reward => (decimal)reward.Amount))
            )
            .ToList();
        var (shown, actual) = Pay(player, chests, rewards);
        player.Send(ServerMessages.GachaResult(OpenedName, shown, actual));
        Send(player);
    }

    private (string Shown, string Actual) Pay(Player player, List<Chest> chests, List<Season.Reward> rewards) =>
        Rewards.Pay(
            _service,
            player,
            [.. rewards.Select(reward => (reward, Season.Replacement.GetValueOrDefault(reward.Type, 100_000ul)))],
            account => account,
            alongside: () =>
            {
                foreach (var chest in chests)
                    Database.Execute("UPDATE chests SET opened = 1 WHERE id = ?1", chest.Id);
            }
        );

    private static List<Season.Reward> RewardsOf(Chest chest)
    {
        if (!chest.Custom)
            return [.. Contents.GetValueOrDefault(chest.Type, Contents[0])];
        return
        [
            .. JsonSerializer
                .Deserialize<List<Dictionary<string, JsonElement>>>(chest.Content)!
                .Select(entry => new Season.Reward(entry["reward_type"].GetString()!, entry["amount"].GetUInt64())),
        ];
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

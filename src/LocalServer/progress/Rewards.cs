using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Pays rewards: currencies to the balances, decorations to the owned items, collection cards to the held cards. A
/// decoration that is already owned is paid as its replacement in chips. Everything of one payment is stored in one
/// transaction.
/// </summary>
internal static class Rewards
{
    /// <summary>The kinds of decoration, with the message that tells the client of a new one.</summary>
    private static readonly Dictionary<string, Func<EquipmentProperties, PacketWriter>> Added = new()
    {
        ["hat"] = ServerMessages.HatAdd,
        ["frame"] = ServerMessages.FrameAdd,
        ["trinket"] = ServerMessages.TrinketAdd,
        ["banner"] = ServerMessages.BannerAdd,
        ["pic"] = ServerMessages.PicAdd,
    };

    private static readonly Dictionary<string, Func<EquipmentProperties[], PacketWriter>> Lists = new()
    {
        ["hat"] = ServerMessages.HatList,
        ["frame"] = ServerMessages.FrameList,
        ["trinket"] = ServerMessages.TrinketList,
        ["banner"] = ServerMessages.BannerList,
        ["pic"] = ServerMessages.PicList,
    };

    public static bool IsDecoration(string type) => Added.ContainsKey(type);

    /// <summary>
    /// Pays the rewards, with a change of the account made alongside, and returns what was won and what was given
    /// instead, as the reward lists of a gacha result.
    /// </summary>
    public static (string Shown, string Actual) Pay(
        Service service,
        Player player,
        IReadOnlyList<(Season.Reward Reward, ulong Replacement)> rewards,
        Func<Account, Account> change,
        Action? alongside = null
    )
    {
        var owned = Owned(service.Database, player);
        var account = change(player.Account);
        List<Season.Reward> actual = [];
        List<(string Kind, uint Id)> gained = [];
        List<uint> cards = [];
        foreach (var (reward, replacement) in rewards)
        {
            var paid = reward;
            if (reward.Type == "card" && CardCatalogue.Cards.ContainsKey((uint)Math.Min(reward.Amount, uint.MaxValue)))
                cards.Add((uint)reward.Amount);
            if (IsDecoration(reward.Type))
            {
                if (owned.Add((reward.Type, (uint)reward.Amount)))
                    gained.Add((reward.Type, (uint)reward.Amount));
                else
                    paid = new("chip", replacement);
            }
            account = Credit(account, paid);
            actual.Add(paid);
        }
        service.Players.SaveAll(
            [(player, account)],
            alongside: () =>
            {
                foreach (var (kind, id) in gained)
                    service.Database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", player.Id, kind, id);
                service.Cards.Store(player.Id, cards);
                alongside?.Invoke();
            }
        );
        service.Cards.Tell(player, cards);
        foreach (var (kind, id) in gained)
            player.Send(Added[kind](new EquipmentProperties(id)));
        return (Text(rewards.Select(entry => entry.Reward)), Text(actual));
    }

    /// <summary>Tells a player who signs in which decorations they own.</summary>
    public static void SendOwned(Service service, Player player)
    {
        var owned = Owned(service.Database, player);
        foreach (var (kind, list) in Lists)
            player.Send(
                list([.. owned.Where(item => item.Kind == kind).Select(item => new EquipmentProperties(item.Id))])
            );
    }

    private static HashSet<(string Kind, uint Id)> Owned(Database database, Player player) =>
        [
            .. database.Query(
                "SELECT kind, item_id FROM decorations WHERE user_id = ?1 ORDER BY rowid",
                row => (row.GetString(0), (uint)row.GetInt64(1)),
                player.Id
            ),
        ];

    private static Account Credit(Account account, Season.Reward reward) =>
        reward.Type switch
        {
            "chip" => account with { Chip = account.Chip + (long)Math.Min(reward.Amount, (ulong)Wallet.MostChips) },
            "gold" => account with { Gold = Add(account.Gold, reward.Amount) },
            "diamond" => account with { Diamond = Add(account.Diamond, reward.Amount) },
            "ticket" => account with { Ticket = Add(account.Ticket, reward.Amount) },
            "card_dust" => account with { CardDust = Add(account.CardDust, reward.Amount) },
            _ => account,
        };

    private static uint Add(uint balance, ulong amount) => (uint)Math.Min(uint.MaxValue, balance + amount);

    // A sequence of one-key maps: an amount, or for a decoration its id.
    public static string Text(IEnumerable<Season.Reward> rewards) =>
        "["
        + string.Join(
            ",",
            rewards.Select(reward =>
                IsDecoration(reward.Type)
                    ? $"{{\"{reward.Type}\":{{\"equip_id\":{reward.Amount}}}}}"
                    : $"{{\"{reward.Type}\":{reward.Amount}}}"
            )
        )
        + "]";
}

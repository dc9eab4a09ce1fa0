using System.Globalization;
using System.Text.Json;

namespace Cardvale.LocalServer;

/// <summary>
/// The lobby's daily gifts, which developers set by name with their first and last moment and their rewards. On each
/// day of a gift's time every player finds it once in the chest inbox, as a chest from the administration whose
/// contents it shows: at the first sign-in of the day, or at once when the gift is set while they play. Resetting a
/// player's gift gives it to them again.
/// </summary>
public sealed class DailyGifts
{
    /// <summary>What the inbox names as the source of a gift's chest: the administration.</summary>
    public const int Source = 20;

    /// <summary>The amounts that a gift may give, and the decorations, each given by its id.</summary>
    private static readonly string[] Amounts = ["chip", "diamond", "ticket"];

    private static readonly string[] Decorations = ["hat", "frame", "trinket", "pic"];

    private readonly Service _service;

    private DailyGifts(Service service) => _service = service;

    private sealed record Gift(string Name, long First, long Last, string Rewards);

    internal static DailyGifts Register(Service service)
    {
        var gifts = new DailyGifts(service);
        service.Lobby.SignedIn += gifts.Give;
        return gifts;
    }

    private Database Database => _service.Database;

    private long Today => _service.Clock.ThaiDay;

    /// <summary>
    /// Sets a gift, or replaces the one of that name: its time in Unix seconds and its rewards as a JSON object of
    /// amounts and of decorations ({"chip":100,"hat":{"equip_id":12}}). A gift that ends before it starts, gives
    /// nothing, or names a reward that there is not is refused.
    /// </summary>
    public bool Add(string name, long first, long last, string json)
    {
        if (name.Length == 0 || first > last || Parse(json) is not { Count: > 0 } rewards)
            return false;
        Database.Execute(
            "INSERT OR REPLACE INTO daily_gifts VALUES (?1, ?2, ?3, ?4)",
            name,
            first,
            last,
            JsonSerializer.Serialize(rewards.Select(reward => new[] { reward.Type, Number(reward.Amount) }))
        );
        foreach (var player in _service.Players.Online)
            Give(player);
        return true;
    }

    /// <summary>Ends a gift at once; its chests that were given stay in the inboxes.</summary>
    public bool Remove(string name)
    {
        if (Database.Number("SELECT count(*) FROM daily_gifts WHERE name = ?1", name) is not > 0)
            return false;
        Database.Transaction(() =>
        {
            Database.Execute("DELETE FROM daily_gifts WHERE name = ?1", name);
            Database.Execute("DELETE FROM daily_gifts_given WHERE name = ?1", name);
        });
        return true;
    }

    /// <summary>Lets the player take the gift again, at once when they are in the game.</summary>
    public bool Reset(string name, Player player)
    {
        if (Database.Number("SELECT count(*) FROM daily_gifts WHERE name = ?1", name) is not > 0)
            return false;
        Database.Execute("DELETE FROM daily_gifts_given WHERE name = ?1 AND user_id = ?2", name, player.Id);
        if (player.IsOnline)
            Give(player);
        return true;
    }

    /// <summary>Every gift of the moment that the player has not had today goes into their inbox.</summary>
    private void Give(Player player)
    {
        if (player.IsBot || !player.IsStored)
            return;
        var (now, today) = (_service.Clock.UnixSeconds, Today);
        var due = Database.Query(
            """
            SELECT name, first_second, last_second, rewards FROM daily_gifts
            WHERE first_second <= ?2 AND ?2 <= last_second AND name NOT IN
                (SELECT name FROM daily_gifts_given WHERE user_id = ?1 AND day = ?3)
            ORDER BY name
            """,
            row => new Gift(row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetString(3)),
            player.Id,
            now,
            today
        );
        foreach (var gift in due)
        {
            Database.Execute(
                "INSERT OR REPLACE INTO daily_gifts_given VALUES (?1, ?2, ?3)",
                gift.Name,
                player.Id,
                today
            );
            _service.Chests.IssueCustom(player, Source, Stored(gift.Rewards));
        }
    }

    private static List<Season.Reward>? Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var rewards = new List<Season.Reward>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (Amounts.Contains(entry.Name) && entry.Value.TryGetUInt64(out var amount) && amount > 0)
                    rewards.Add(new(entry.Name, amount));
                else if (
                    Decorations.Contains(entry.Name)
                    && entry.Value.ValueKind == JsonValueKind.Object
                    && entry.Value.TryGetProperty("equip_id", out var id)
                    && id.TryGetUInt32(out var item)
                    && item > 0
                )
                    rewards.Add(new(entry.Name, item));
                else
                    return null;
            }
            return rewards;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static List<Season.Reward> Stored(string text) =>
        [
            .. JsonSerializer
                .Deserialize<string[][]>(text)!
                .Select(pair => new Season.Reward(pair[0], ulong.Parse(pair[1], CultureInfo.InvariantCulture))),
        ];

    private static string Number(ulong amount) => amount.ToString(CultureInfo.InvariantCulture);
}

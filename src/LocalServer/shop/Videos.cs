using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Cardvale.LocalServer;

/// <summary>
/// Rewarded videos: the ad stand-in reports each video watched to the end, as an ad network reports a view to the
/// publisher; each view pays one reward that the game then claims with its key, within a daily quota. A player who
/// bought the ad removal skips the videos for its month: each skip pays as a view would, within the same quota.
/// </summary>
public sealed class Videos
{
    public const int PerDay = 5;

    /// <summary>The store product that removes the videos, and for how long each purchase of it does.</summary>
    public const string AdRemovalProduct = "com.lumora.cardvale.disable_ads_t1";

    public static readonly TimeSpan AdRemovalTime = TimeSpan.FromDays(30);

    private readonly Service _service;
    private readonly Dictionary<string, Action<Player>> _rewards = [];

    private Videos(Service service) => _service = service;

    internal static Videos Register(Service service)
    {
        var videos = new Videos(service);
        service.Requests.OnWatchAds += videos.Claim;
        service.Requests.OnSkipAds += videos.Skip;
        service.Shop.Credited += videos.RemoveAds;
        service.Lobby.SignedIn += player =>
        {
            if (videos.AdsRemovedUntil(player.Id) > videos.NowMilliseconds)
                player.Send(Protocol.ServerMessages.CloseAds((ulong)videos.AdsRemovedUntil(player.Id)));
        };
        videos.Reward(StartChipsDoubled, player => Newcomers.TakeStartChips(service, player, 2));
        return videos;
    }

    public const string StartChipsDoubled = "get_start_chip_x2";

    /// <summary>What a claim with this key pays; a feature with a video reward adds its own.</summary>
    public void Reward(string key, Action<Player> pay) => _rewards[key] = pay;

    public WebReply Quota(IFormCollection form) =>
        WebReply.Json(
            new JsonObject
            {
                ["max_view_daily"] = PerDay,
                ["current"] = UserId(form) is { } id ? _service.Locked(() => Today(id).Views) : 0,
            }
        );

    /// <summary>A video seen to its end; beyond the day's quota it is not counted.</summary>
    public WebReply Viewed(IFormCollection form)
    {
        if (UserId(form) is not { } id)
            return WebReply.Json(new JsonObject { ["status"] = "invalid" });
        var counted = _service.Locked(() =>
        {
            if (_service.Players.Find(id) is not { IsStored: true } || Today(id).Views >= PerDay)
                return false;
            _service.Database.Execute(
                """
                INSERT INTO video_views (user_id, day, views) VALUES (?1, ?2, 1)
                ON CONFLICT (user_id, day) DO UPDATE SET views = views + 1
                """,
                id,
                Day
            );
            return true;
        });
        return WebReply.Json(new JsonObject { ["status"] = counted ? "ok" : "quota" });
    }

    private void Claim(Player player, string key)
    {
        if (_rewards.TryGetValue(key, out var pay) && TakeView(player))
            pay(player);
    }

    private long NowMilliseconds => _service.Clock.UnixSeconds * 1000;

    /// <summary>The Unix millisecond at which the player's ad removal ends; 0 when they never bought it.</summary>
    public long AdsRemovedUntil(uint id) =>
        _service.Database.Number("SELECT until_ms FROM ad_removal WHERE user_id = ?1", id) ?? 0;

    public bool AdsRemoved(Player player) => AdsRemovedUntil(player.Id) > NowMilliseconds;

    // Each purchase adds its month to what is left.
    private void RemoveAds(Player player, StoreProduct product)
    {
        if (product.Id != AdRemovalProduct)
            return;
        var until = Math.Max(AdsRemovedUntil(player.Id), NowMilliseconds) + (long)AdRemovalTime.TotalMilliseconds;
        _service.Database.Execute("INSERT OR REPLACE INTO ad_removal VALUES (?1, ?2)", player.Id, until);
        player.Send(Protocol.ServerMessages.CloseAds((ulong)until));
    }

    private void Skip(Player player, string key)
    {
        if (_rewards.TryGetValue(key, out var pay) && TakeSkip(player))
            pay(player);
    }

    /// <summary>
    /// Counts a video skipped under the ad removal as one watched and paid; false without the removal or beyond the
    /// day's quota.
    /// </summary>
    public bool TakeSkip(Player player)
    {
        if (!AdsRemoved(player) || Today(player.Id).Views >= PerDay)
            return false;
        _service.Database.Execute(
            """
            INSERT INTO video_views (user_id, day, views, claimed) VALUES (?1, ?2, 1, 1)
            ON CONFLICT (user_id, day) DO UPDATE SET views = views + 1, claimed = claimed + 1
            """,
            player.Id,
            Day
        );
        return true;
    }

    /// <summary>Takes one of today's watched videos that has not paid yet; false when there is none.</summary>
    public bool TakeView(Player player)
    {
        var (views, claimed) = Today(player.Id);
        if (claimed >= views)
            return false;
        _service.Database.Execute(
            "UPDATE video_views SET claimed = claimed + 1 WHERE user_id = ?1 AND day = ?2",
            player.Id,
            Day
        );
        return true;
    }

    private (int Views, int Claimed) Today(uint id) =>
        _service
            .Database.Query(
                "SELECT views, claimed FROM video_views WHERE user_id = ?1 AND day = ?2",
                row => (row.GetInt32(0), row.GetInt32(1)),
                id,
                Day
            )
            .SingleOrDefault();

    private long Day => _service.Clock.UnixSeconds / (24 * 60 * 60);

    private static uint? UserId(IFormCollection form) =>
        form["User"].ToString() is var user
        && user.StartsWith("user@", StringComparison.Ordinal)
        && uint.TryParse(user["user@".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
}

using System.Globalization;
using System.Text.Json.Nodes;
using Cardvale.Protocol;
using YamlDotNet.RepresentationModel;

namespace Cardvale.LocalServer;

/// <summary>
/// Each person's VIP experience, earned by store purchases. The VIP level follows from it by the thresholds of
/// content/tables/Database/vip-benefit.yaml, the table whose benefits the game shows.
/// </summary>
public sealed class VipProgress
{
    private readonly Service _service;
    private readonly Database _database;
    private readonly JsonObject[] _benefits;
    private readonly uint[] _thresholds;

    internal VipProgress(Service service, string contentFolder)
    {
        (_service, _database) = (service, service.Database);
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(contentFolder, "tables", "Database", "vip-benefit.yaml")))
            yaml.Load(reader);
        var levels = (YamlSequenceNode)((YamlMappingNode)yaml.Documents[0].RootNode)["by_level"];
        _thresholds = [.. levels.Select(level => Number((YamlMappingNode)level, "exp_max"))];
        _benefits = [.. levels.Select(level => Benefits((YamlMappingNode)level))];
    }

    public int Levels => _thresholds.Length;

    public uint ExpOf(uint userId) =>
        (uint)(_database.Number("SELECT exp FROM vip_progress WHERE user_id = ?1", userId) ?? 0);

    /// <summary>The level reached with this experience: the number of thresholds passed, at most the last level.</summary>
    public uint LevelOf(uint vipExp)
    {
        var level = 0;
        while (level < _thresholds.Length - 1 && vipExp >= _thresholds[level])
            level++;
        return (uint)level;
    }

    /// <summary>A benefit of the player's VIP level, as the table gives it (percents for the bonuses).</summary>
    public long Benefit(uint userId, string key) => _benefits[LevelOf(ExpOf(userId))][key]?.GetValue<long>() ?? 0;

    /// <summary>The share of a chip gift that the service keeps, at the giver's VIP level.</summary>
    /// <summary>
    /// How many friends the player's VIP level allows, bots among them, as their friend list shows it; the wire holds
    /// at most 255.
    /// </summary>
    public uint MostFriends(uint userId) => (uint)Math.Clamp(Benefit(userId, "maximum_friend"), 0, byte.MaxValue);

    public double SendChipTax(uint userId) =>
        _benefits[LevelOf(ExpOf(userId))]["send_chip_tax"]?.GetValue<double>() ?? 0;

    /// <summary>Adds a purchase's VIP points; call it inside the purchase's transaction.</summary>
    internal void Add(uint userId, uint exp) =>
        _database.Execute(
            "INSERT INTO vip_progress VALUES (?1, ?2) ON CONFLICT DO UPDATE SET exp = exp + excluded.exp",
            userId,
            exp
        );

    /// <summary>Sends the spent baht, the VIP settings of the level reached and its experience.</summary>
    public void Send(Player player)
    {
        var (baht, exp) = (Spending.Baht(_service, player), ExpOf(player.Id));
        var level = LevelOf(exp);
        var settings = new VipSettings
        {
            vip_level = level,
            maximum_friend = MostFriends(player.Id),
            egg_gacha_cooldown = (uint)EggGachas.Cooldown.TotalSeconds,
            tournament_playgame_maximum = 10 + level,
            tournament_revived_maximum = 1 + level / 3,
            vip_exp = exp,
            vip_exp_next = _thresholds[level],
            vip_benefit = _benefits[level].ToJsonString(),
        };
        player.Send(ServerMessages.UpdateBaht(baht));
        player.Send(ServerMessages.VipSettings(settings));
        // The game's VIP model hears the second version only; both carry the same settings.
        player.Send(ServerMessages.VipSettingsV2(settings));
        player.Send(ServerMessages.UpdateVipExp(exp));
    }

    private static JsonObject Benefits(YamlMappingNode level)
    {
        var benefits = new JsonObject();
        foreach (
            var key in new[]
            {
                "emergency_chip",
                "share_chest_amount",
                "gacha_diamond_used",
                "maximum_friend",
                "chest_bonus",
                "daily_bonus",
                "video_ads_bonus",
                "send_chip_tax",
            }
        )
            benefits[key] = (long)Number(level, key);
        // The table keeps the gift's tax in percent; the game reads it as a share.
        benefits["send_chip_tax"] = Number(level, "send_chip_tax") / 100.0;
        return benefits;
    }

    private static uint Number(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var node)
            ? uint.Parse(((YamlScalarNode)node).Value!, CultureInfo.InvariantCulture)
            : 0;
}

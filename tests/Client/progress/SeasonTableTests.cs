/*
 * Reads the client's battle pass and egg gacha tables from their YAML files and compares them with
 * the values that the local server pays by. Sequences are compared in order, so a price, reward or
 * rate has to be changed on both sides, and at the same place in the list.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The local server pays what the client's tables show.</summary>
public sealed class SeasonTableTests
{
    static Yaml Table(string address) => Yaml.Parse(File.ReadAllText(Content.PathOf($"tables/{address}.yaml")));

    [Fact]
    public void TheServersSeasonIsTheOneThatTheClientShows()
    {
        var shown = Table(Database.BATTLEPASS_DATA_PATH).Record(Database.BattlePassData.Read)!;
        Assert.Equal(
            (Season.LevelGapPoint, Season.PremiumPrice, Season.PointPrice),
            (shown.level_gap_point, shown.premium_pass_price, shown.point_price)
        );

        // Each cell of a level must hold exactly one reward, as Assert.Single fails on none or
        // several; a missing replacement counts as 0.
        static (string, ulong, ulong) Single(Database.NormalChestReward[] rewards) =>
            Assert.Single(rewards) is var reward
                ? (reward.reward_type, reward.amount, reward.replacement?.amount ?? 0)
                : default;
        // A free reward must have no replacement, hence the fixed 0; a premium one takes its
        // replacement from the server's table by type, or 0 if the type is not in it.
        Assert.Equal(
            Season.Levels.Select(level =>
                (
                    (level.Normal.Type, level.Normal.Amount, 0ul),
                    (level.Premium.Type, level.Premium.Amount, Season.Replacement.GetValueOrDefault(level.Premium.Type))
                )
            ),
            shown.rewards.Select(level => (Single(level.normal), Single(level.premium)))
        );
        // The server keeps its missions in a single list, which must run through the daily ones
        // first and then the weekly.
        Assert.Equal(
            Season.Missions.Select(mission => (mission.Kind, mission.Id, mission.Point, mission.Count)),
            [
                .. shown.daily.Select(mission => (Season.Kind.Daily, mission.id, mission.point, mission.cond.count)),
                .. shown.weekly.Select(mission => (Season.Kind.Weekly, mission.id, mission.point, mission.cond.count)),
            ]
        );
    }

    [Fact]
    public void TheEggsPrizesAndRatesAreTheOnesThatTheClientShows()
    {
        var shown = Table(Database.EGG_GACHA_PATH).List(Database.GachaRewards.Read);
        // An entry with equipment is matched by the item's type and id, so the server's amount
        // stands for the id there; an entry without it is chips and has no replacement.
        Assert.Equal(
            EggGachas.Prizes.Select(prize => (prize.Rate, prize.Prize.Type, prize.Prize.Amount, prize.Replacement)),
            shown.Select(entry =>
                entry.equipment is { } item
                    ? ((double)entry.dropRate, item.equipType, (ulong)item.id, entry.replaceChip)
                    : ((double)entry.dropRate, "chip", entry.chip, 0ul)
            )
        );
    }
}

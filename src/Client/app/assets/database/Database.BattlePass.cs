/*
 * Models the battle pass as init-only records that are built from YAML, from the top down.
 * BattlePassData.Read takes the root node and hands the Read method of each nested record to List
 * or Record, so one call builds the whole season. Database.LoadData has it run on a worker before
 * the result is stored, so the Read methods must go on using nothing but the node they are given.
 * Values are found by key, not by their place in the file.
 */
namespace Cardvale.Client;

public sealed partial class Database
{
    /// <summary>One season, with a reward entry for each level from 1.</summary>
    public sealed record BattlePassData
    {
        public uint season { get; init; }
        public uint premium_pass_price { get; init; }
        public uint point_price { get; init; }
        public uint level_gap_point { get; init; }
        /// <summary>
        /// Both dates stay plain text here, so reading a season does not check their format.
        /// </summary>
        public string start_date { get; init; } = "";
        public string expire_date { get; init; } = "";
        public NormalChestReward[] special_reward { get; init; } = [];
        public MissionDetail[] daily { get; init; } = [];
        public MissionDetail[] weekly { get; init; } = [];
        /// <summary>
        /// The order in the file sets the level: level 1 is rewards[0] and level 5 is rewards[4],
        /// so an entry left out would shift the levels after it.
        /// </summary>
        public BattlePassReward[] rewards { get; init; } = [];

        public static BattlePassData Read(Yaml yaml) =>
            new()
            {
                season = yaml["season"].As<uint>(),
                premium_pass_price = yaml["premium_pass_price"].As<uint>(),
                point_price = yaml["point_price"].As<uint>(),
                level_gap_point = yaml["level_gap_point"].As<uint>(),
                start_date = yaml["start_date"].Text,
                expire_date = yaml["expire_date"].Text,
                special_reward = yaml["special_reward"].List(NormalChestReward.Read),
                daily = yaml["daily"].List(MissionDetail.Read),
                weekly = yaml["weekly"].List(MissionDetail.Read),
                rewards = yaml["rewards"].List(BattlePassReward.Read),
            };
    }

    /// <summary>One level's rewards on the free and the premium track.</summary>
    public sealed record BattlePassReward
    {
        public NormalChestReward[] normal { get; init; } = [];
        public NormalChestReward[] premium { get; init; } = [];

        public static BattlePassReward Read(Yaml yaml) =>
            new()
            {
                normal = yaml["normal"].List(NormalChestReward.Read),
                premium = yaml["premium"].List(NormalChestReward.Read),
            };
    }

    /// <summary>A reward, and what is given instead to a player who owns it.</summary>
    public sealed record NormalChestReward
    {
        public string reward_type { get; init; } = "";
        public ulong amount { get; init; }
        /// <summary>
        /// Null when nothing is given instead, so test it before use.
        /// </summary>
        public NormalChestReward? replacement { get; init; }

        /// <summary>
        /// Hands itself to Record for the nested reward, so a replacement may have a replacement of
        /// its own, as deep as the file nests them.
        /// </summary>
        public static NormalChestReward Read(Yaml yaml) =>
            new()
            {
                reward_type = yaml["reward_type"].Text,
                amount = yaml["amount"].As<ulong>(),
                replacement = yaml["replacement"].Record(NormalChestReward.Read),
            };
    }

    /// <summary>A mission, its points, and where its go button leads.</summary>
    public sealed record MissionDetail
    {
        public string id { get; init; } = "";
        public uint point { get; init; }
        /// <summary>
        /// A struct, so it needs no null test, but in a MissionDetail made without Read its type is
        /// null and its count 0.
        /// </summary>
        public Cond cond { get; init; }
        public string link { get; init; } = "";

        public static MissionDetail Read(Yaml yaml) =>
            new()
            {
                id = yaml["id"].Text,
                point = yaml["point"].As<uint>(),
                cond = yaml["cond"].Record(Cond.Read),
                link = yaml["link"].Text,
            };
    }

    /// <summary>A mission's kind and the count to reach.</summary>
    public readonly record struct Cond(string type, uint count)
    {
        public static Cond Read(Yaml yaml) => new(yaml["type"].Text, yaml["count"].As<uint>());
    }
}

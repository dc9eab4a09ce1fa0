/*
 * Models the VIP benefits as one VipBenefitYaml with an entry for each level and a separate one
 * for the top tier. VipBenefitYaml.Read builds them all through VipBenefitYamlEntry.Read, which in
 * turn reads the room locks. LoadData stores the result whole, and the Database's getters then
 * look up entries by index.
 */
namespace Cardvale.Client;

public sealed partial class Database
{
    /// <summary>The benefits of each VIP level from 0, and of the tier above them.</summary>
    public sealed record VipBenefitYaml
    {
        /// <summary>
        /// The place in the list is the level: by_level[0] is level 0 and by_level[3] is level 3.
        /// Entries must stay in order without gaps, since they hold no level number to check
        /// against.
        /// </summary>
        public VipBenefitYamlEntry[] by_level { get; init; } = [];
        /// <summary>
        /// Kept out of by_level, so it does not count towards Database.MaxVipLevel and no index
        /// reaches it. Null when absent.
        /// </summary>
        public VipBenefitYamlEntry? top_pay { get; init; }
        public uint poker_chat_enable_lv { get; init; }

        public static VipBenefitYaml Read(Yaml yaml) =>
            new()
            {
                by_level = yaml["by_level"].List(VipBenefitYamlEntry.Read),
                top_pay = yaml["top_pay"].Record(VipBenefitYamlEntry.Read),
                poker_chat_enable_lv = yaml["poker_chat_enable_lv"].As<uint>(),
            };
    }

    /// <summary>The benefits of one level. Bonuses and the tax are percentages.</summary>
    public sealed record VipBenefitYamlEntry
    {
        public uint exp_max { get; init; }
        public uint maximum_friend { get; init; }
        public ulong emergency_chip { get; init; }
        public ulong piggybank { get; init; }
        public uint share_chest_amount { get; init; }
        public uint gacha_diamond_used { get; init; }
        /// <summary>
        /// Whole percents, as in the other bonuses and the tax: 20 means 20 percent, so divide by
        /// 100 after multiplying, or integer division gives 0.
        /// </summary>
        public uint chest_bonus { get; init; }
        public uint daily_bonus { get; init; }
        public uint video_ads_bonus { get; init; }
        public uint quest_amount { get; init; }
        public uint banner_bonus { get; init; }
        public uint send_chip_max { get; init; }
        public uint send_chip_tax { get; init; }
        public RpsRoomLockData rps_room_lock { get; init; }

        /// <summary>
        /// A new benefit needs both a property and a line here; with the property alone it compiles
        /// and stays 0.
        /// </summary>
        public static VipBenefitYamlEntry Read(Yaml yaml) =>
            new()
            {
                exp_max = yaml["exp_max"].As<uint>(),
                maximum_friend = yaml["maximum_friend"].As<uint>(),
                emergency_chip = yaml["emergency_chip"].As<ulong>(),
                piggybank = yaml["piggybank"].As<ulong>(),
                share_chest_amount = yaml["share_chest_amount"].As<uint>(),
                gacha_diamond_used = yaml["gacha_diamond_used"].As<uint>(),
                chest_bonus = yaml["chest_bonus"].As<uint>(),
                daily_bonus = yaml["daily_bonus"].As<uint>(),
                video_ads_bonus = yaml["video_ads_bonus"].As<uint>(),
                quest_amount = yaml["quest_amount"].As<uint>(),
                banner_bonus = yaml["banner_bonus"].As<uint>(),
                send_chip_max = yaml["send_chip_max"].As<uint>(),
                send_chip_tax = yaml["send_chip_tax"].As<uint>(),
                rps_room_lock = yaml["rps_room_lock"].Record(RpsRoomLockData.Read),
            };
    }

    /// <summary>Which rock-paper-scissors rooms a level opens.</summary>
    public readonly record struct RpsRoomLockData
    {
        /// <summary>
        /// Both locks are passed on as plain numbers, without a range check.
        /// </summary>
        public uint mode_lock { get; init; }
        public uint cost_lock { get; init; }

        public static RpsRoomLockData Read(Yaml yaml) =>
            new() { mode_lock = yaml["mode_lock"].As<uint>(), cost_lock = yaml["cost_lock"].As<uint>() };
    }
}

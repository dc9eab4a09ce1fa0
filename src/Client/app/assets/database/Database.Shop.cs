/*
 * Models what the shop sells and what the egg gacha can drop, as records read from YAML. LoadData
 * reads the products as a map from product id to ProductData, and the gacha as a list whose order
 * gives each prize its index. The nested RewardData and Equipment are read by the parent's Read
 * method.
 */
namespace Cardvale.Client;

public sealed partial class Database
{
    /// <summary>What a store product costs in baht, and what it gives, by platform.</summary>
    public sealed record ProductData
    {
        public uint baht { get; init; }
        /// <summary>
        /// Both platforms' rewards are structs, so they are never null; a ProductData made without
        /// Read has 0 for each amount.
        /// </summary>
        public RewardData ios { get; init; }
        public RewardData android { get; init; }

        public static ProductData Read(Yaml yaml) =>
            new()
            {
                baht = yaml["baht"].As<uint>(),
                ios = yaml["ios"].Record(RewardData.Read),
                android = yaml["android"].Record(RewardData.Read),
            };
    }

    /// <summary>Amounts of each currency, and VIP points.</summary>
    public readonly record struct RewardData
    {
        /// <summary>
        /// Like zobo_credit this is 64 bits wide, while the other amounts end at 4,294,967,295; add
        /// them up as ulong.
        /// </summary>
        public ulong chip { get; init; }
        public uint gold { get; init; }
        public uint vip { get; init; }
        public ulong zobo_credit { get; init; }
        public uint diamond { get; init; }
        public uint ticket { get; init; }
        public uint lotto_ticket { get; init; }

        public static RewardData Read(Yaml yaml) =>
            new()
            {
                chip = yaml["chip"].As<ulong>(),
                gold = yaml["gold"].As<uint>(),
                vip = yaml["vip"].As<uint>(),
                zobo_credit = yaml["zobo_credit"].As<ulong>(),
                diamond = yaml["diamond"].As<uint>(),
                ticket = yaml["ticket"].As<uint>(),
                lotto_ticket = yaml["lotto_ticket"].As<uint>(),
            };
    }

    /// <summary>One prize of the egg gacha; its drop rate is a percentage.</summary>
    public sealed record GachaRewards
    {
        /// <summary>
        /// 12.5 means 12.5 percent, not a factor of 0.125.
        /// </summary>
        public float dropRate { get; init; }
        public ulong chip { get; init; }
        /// <summary>
        /// Null for a prize without a decoration, so test it before reading the id.
        /// </summary>
        public Equipment? equipment { get; init; }
        public ulong replaceChip { get; init; }

        public static GachaRewards Read(Yaml yaml) =>
            new()
            {
                dropRate = yaml["dropRate"].As<float>(),
                chip = yaml["chip"].As<ulong>(),
                equipment = yaml["equipment"].Record(Equipment.Read),
                replaceChip = yaml["replaceChip"].As<ulong>(),
            };
    }

    /// <summary>A decoration, with its kind by name.</summary>
    public sealed record Equipment
    {
        /// <summary>
        /// Kept as the file spells it and not checked here, so an unknown kind does not fail the
        /// load.
        /// </summary>
        public string equipType { get; init; } = "";
        public uint id { get; init; }

        public static Equipment Read(Yaml yaml) =>
            new() { equipType = yaml["equipType"].Text, id = yaml["id"].As<uint>() };
    }
}

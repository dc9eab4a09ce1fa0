/*
 * Holds the game's static tables and answers lookups in them. The fields start out empty, so
 * lookups before or during a load give empty, null or default results instead of failing on a null
 * table. LoadData replaces most tables whole and raises the matching ready flag, while the two
 * bundle dictionaries are filled in place. Several getters hand out the stored collection itself,
 * so callers should treat it as read-only.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The static game data: products, the battle pass, texts, bundle groups, rewards and benefits.</summary>
public sealed partial class Database
{
    readonly Dictionary<int, HashSet<string>> bundleData = [];
    readonly Dictionary<Const.GameType, int> dicGameType2BundleId = [];
    Dictionary<string, ProductData> iapData = [];
    Dictionary<string, string> en = [];
    Dictionary<string, string> th = [];
    FootballData footballData = new();
    GachaRewards[] eggGachaRewards = [];
    VipBenefitYaml vipBenefitYaml = new();
    FeatureLevelData[] featureLevelData = [];

    public bool IAPIsReady { get; private set; }
    public bool BattlePassIsReady { get; private set; }
    public bool FootballDataIsReady { get; private set; }
    public bool LanguageDataIsReady { get; private set; }
    public bool VipBenefitYamlIsReady { get; private set; }
    public bool FeatureLevelDataIsReady { get; private set; }

    public BattlePassData battlePassData { get; private set; } = new();
    /// <summary>
    /// The number of levels, counting level 0: with entries for levels 0 to 10 this is 11, one more
    /// than the last valid index.
    /// </summary>
    public int MaxVipLevel => vipBenefitYaml.by_level.Length;
    public uint PokerChatEnableLv => vipBenefitYaml.poker_chat_enable_lv;

    public IReadOnlyDictionary<string, ProductData> GetIAPData() => iapData;

    public bool IsIapProductID(string id) => iapData.ContainsKey(id);

    /// <summary>
    /// An unknown product logs a warning and gives a reward with 0 for each amount; use
    /// IsIapProductID to tell whether an id exists.
    /// </summary>
    public RewardData GetIapRewardData(string productId)
    {
        if (iapData.TryGetValue(productId, out var product))
            return product.android;
        Log.Warning($"Key:{productId} not found in Database.iapData");
        return default;
    }

    public BattlePassData GetBattlePassData() => battlePassData;

    public BattlePassReward[] GetBattlePassReward() => battlePassData.rewards;

    public string GetFootballTournamentName() => footballData.tournament;

    public string[]? GetFootballTeams() => CheckFootballData() ? footballData.teams : null;

    public DateTime GetFootballEventEndTime()
    {
        // Before the data is stored, callers get a fixed date instead of an exception.
        if (!CheckFootballData())
            return new(2022, 1, 1);
        var (text, culture) = (footballData.expire_date, CultureInfo.InvariantCulture);
        // The format is exact and independent of the device's culture. A valid text gives midnight
        // at the start of that day; after a failed parse, end is DateTime.MinValue.
        if (!DateTime.TryParseExact(text, "yyyy-MM-dd", culture, DateTimeStyles.None, out var end))
            Log.Warning("Cannot pass football expire time");
        return end;
    }

    /// <summary>
    /// Any code other than "th" gets the English table.
    /// </summary>
    public Dictionary<string, string> GetLanguageDb(string lang) => lang == "th" ? th : en;

    public HashSet<string>? GetBundleDependencies(int id) => bundleData.GetValueOrDefault(id);

    public IReadOnlyDictionary<int, HashSet<string>> GetAllBundleData() => bundleData;

    public int GetBundleIdByGameType(Const.GameType game)
    {
        // For a game without a group, id is 0 after the error is logged.
        if (!dicGameType2BundleId.TryGetValue(game, out var id))
            Log.Error($"Undefined bundle for game {game}");
        return id;
    }

    /// <summary>
    /// The unsigned index cannot be negative, so the one comparison covers the whole range; null
    /// means there is no such prize.
    /// </summary>
    public GachaRewards? GetEggGachaReward(uint index) =>
        index < eggGachaRewards.Length ? eggGachaRewards[index] : null;

    public VipBenefitYamlEntry? GetVipBenefitByLevel(uint index) =>
        index < MaxVipLevel ? vipBenefitYaml.by_level[index] : null;

    public VipBenefitYamlEntry? GetVipBenefitTopPay() => vipBenefitYaml.top_pay;

    /// <summary>
    /// Matches the exact level: with entries for 2 and 5, level 3 gives null, not the features of
    /// level 2.
    /// </summary>
    public string[]? getNewFeaturesForLevel(uint level) =>
        Array.Find(featureLevelData, entry => entry.level == level)?.unlock_features;

    bool CheckFootballData()
    {
        if (!FootballDataIsReady)
            Log.Warning("Football data is not ready");
        return FootballDataIsReady;
    }
}

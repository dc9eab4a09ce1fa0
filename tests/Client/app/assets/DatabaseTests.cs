/*
 * Checks the game's data tables twice over: the shipped ones for completeness and for references
 * that lead to existing content, and small published ones for how the reader treats broken,
 * duplicate or missing entries. Tests publish before they load, since LoadData works on what the
 * site offers at that time. Its two callbacks, loaded and failed with a retry, are counted to show
 * that each outcome is reported once.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client.Tests;

public class DatabaseTests : ContentTest
{
    [Fact]
    public void TheShippedTablesAreWholeAndReferToContentThatExists()
    {
        Driver.LoadContent();
        // The literal numbers here describe the shipped tables and have to be changed along with
        // them.
        Assert.Equal(43, Database.GetIAPData().Count);
        Assert.Equal(1_000_000ul, Database.GetIapRewardData("com.lumora.cardvale.chip_t1").chip);
        Assert.Equal(default, Database.GetIapRewardData("unknown"));
        // Levels count from 0, so MaxVipLevel is the first one without an entry.
        Assert.NotNull(Database.GetVipBenefitByLevel((uint)Database.MaxVipLevel - 1));
        Assert.Null(Database.GetVipBenefitByLevel((uint)Database.MaxVipLevel));
        Assert.Equal(2027, Database.GetFootballEventEndTime().Year);
        Assert.All(
            Enum.GetValues<GameType>().Where(game => game != GameType.NONE),
            game => Assert.True(AddressablesRequired.CheckRequired(game))
        );

        // Indexes past the end give null, which OfType drops. Should the table outgrow 50 prizes,
        // this range must grow too, or the sum below falls short.
        var prizes = Enumerable
            .Range(0, 50)
            .Select(index => Database.GetEggGachaReward((uint)index))
            .OfType<Database.GachaRewards>()
            .ToList();
        // Drop rates are percentages, and the tolerance absorbs the rounding of their sum.
        Assert.Equal(100, prizes.Sum(prize => prize.dropRate), precision: 3);
        var decorations = prizes
            .Where(prize => prize.equipment is not null)
            .Select(prize => (Kind: prize.equipment!.equipType, Id: (ulong)prize.equipment.id))
            .Concat(
                Database
                    .GetBattlePassReward()
                    .SelectMany(level => level.premium)
                    .Where(reward => reward.replacement is not null)
                    .Select(reward => (Kind: reward.reward_type, Id: reward.amount))
            );
        Assert.All(
            decorations,
            item => Assert.NotNull(Templates.Find($"{char.ToUpper(item.Kind[0])}{item.Kind[1..]}/{item.Id}"))
        );
    }

    [Theory]
    [InlineData("by_level: [")]
    [InlineData("by_level: [{ exp_max: -1 }]")]
    [InlineData("by_level: 3")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void BrokenTablesFailOnceAndTheRetryFetchesTheMendedOnes(string broken)
    {
        Publish(Database.VIP_BENEFIT_YAML_PATH, broken);
        Publish(Database.EGG_GACHA_PATH, "not a list");
        Bootstrap();
        var (loaded, retries) = (0, new List<Action>());
        Database.LoadData(() => loaded++, retries.Add);
        Driver.Run(1);
        // Two tables are broken, yet the failure callback has run once.
        Assert.Equal((0, 1, false), (loaded, retries.Count, Database.VipBenefitYamlIsReady));

        // The unknown key must be ignored, so that a table may carry fields this client does not
        // read.
        Publish(Database.VIP_BENEFIT_YAML_PATH, "{ by_level: [{ exp_max: 7, unknown_key: 1 }] }");
        Publish(Database.EGG_GACHA_PATH, "[]");
        retries[0]();
        Driver.Run(1);
        Assert.Equal((1, 1, 7u), (loaded, retries.Count, Database.GetVipBenefitByLevel(0)!.exp_max));
        // Reading the tables a second time must replace the first attempt's entries, not collide
        // with them.
        Assert.Equal(0, Logged("same id"));
    }

    [Fact]
    public void TheFirstOfTwoEntriesWins()
    {
        // The second entry with id 1 is ignored, and A, listed twice, is kept once.
        Publish(Database.BUNDLE_GAME_PATH, "[{ id: 1, dependencies: [A, A] }, { id: 1, dependencies: [B] }]");
        // Both spellings mean GameType.POKER, so the first value, 1, holds. SLOT is not listed and
        // gives 0.
        Publish(Database.BUNDLE_REQUIRED_PATH, "Game2BundleId: { poker: 1, Poker: 2 }");
        LoadDatabase();
        Assert.Equal(["A"], Database.GetBundleDependencies(1)!);
        Assert.Equal(
            (1, 0),
            (Database.GetBundleIdByGameType(GameType.POKER), Database.GetBundleIdByGameType(GameType.SLOT))
        );
    }

    [Fact]
    public void APublishedLanguageTableChangesOnlyItsOwnTexts()
    {
        Publish(Database.LANGUAGE_EN_PATH, "hat_1: Farmer's Hat");
        LoadDatabase();
        ItemDB.Setup();
        Localization.Load("en");
        // Hat 1 takes the published text, hat 2 keeps the shipped one although the new table lacks
        // it, and hat 99 has no text at all, so its key is shown.
        Assert.Equal(["Farmer's Hat", "Party Hat", "hat_99"], new uint[] { 1, 2, 99 }.Select(ItemDB.GetHatNameByID));
        Localization.Load("th");
        Assert.Equal("หมวกสาน", ItemDB.GetHatNameByID(1));
    }
}

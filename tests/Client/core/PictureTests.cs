/*
 * Checks that the picture helpers name sprites that exist. The first test walks through the range
 * of inputs for each helper and catches a miss as a null or as a "not found" log line; the second
 * compares helper results with named sprites to fix how an index becomes a picture number.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client.Tests;

public class PictureTests : GameTest
{
    [Fact]
    public void EveryPictureThatAHelperNamesIsShipped()
    {
        string[] rewards = ["chip", "ticket", "diamond", "gold", "vip"];
        // FromTo includes both ends, so the amounts run from 1 to 2^32; the ulong literal matters,
        // because an int shifted by 32 would give 1 again.
        var piles = rewards.SelectMany(reward =>
            Helper.FromTo(0, 32, power => Helper.GetRewardPath(new(reward, 1ul << power)))
        );
        var hands = Helper.FromTo(1, 10, rank => Helper.GetPokerRankSpritePath((PokerRank)rank));
        Assert.All(piles.Concat(hands), path => Assert.NotNull(Sprites.Find(path)));
        Assert.All(
            Enum.GetValues<CurrencyType>().Except([CurrencyType.VIP]),
            currency => Assert.NotNull(Helper.GetCurrencyIcon(currency, "default"))
        );
        Assert.All(
            [
                Helper.LoadAvatar("nobody"),
                Helper.GetDefaultPlayerImage(),
                Helper.GetRewardSprite("nothing"),
                Helper.GetEventCurrencyIcon("none"),
            ],
            Assert.NotNull
        );

        // The results of these loops are dropped: a missing sprite shows up only in the log, which
        // the last assertion reads.
        foreach (var type in Enum.GetValues<LeaderBoardRankIconType>())
            Helper.FromTo(0, 3, rank => Helper.GetLeaderBoardRankSprite(rank, type));
        foreach (var category in Enum.GetValues<RankCategory>())
            Helper.FromTo(
                0,
                category == RankCategory.END ? 9 : 5,
                index => Helper.GetLeaderBoardRankGroupSprite(category, index)
            );
        Array.ForEach(Enum.GetValues<ClubDisplay.Status>(), role => Helper.GetClubRoleSprite(role));
        Assert.DoesNotContain(LogLines, line => line.Contains("not found"));
    }

    [Fact]
    public void DivisionsCountDownFromTheTopAndTrophiesUpFromTheBottom()
    {
        // Division pictures are numbered against the index: DUMMY index 0 gives picture 6, END
        // index 2 gives 8. A trophy keeps its index, so 2 gives 2.
        Assert.Same(
            Sprites.Get("Leaderboard/icon_dummy_6"),
            Helper.GetLeaderBoardRankGroupSprite(RankCategory.DUMMY, 0)
        );
        Assert.Same(Sprites.Get("LeagueIcon/icon_league_8"), Helper.GetLeaderBoardRankGroupSprite(RankCategory.END, 2));
        Assert.Same(Sprites.Get("Leaderboard/icon_poker_2"), Helper.GetTrophySprite(RankCategory.POKER, 2));
        Assert.Null(Helper.GetTrophySprite(RankCategory.EVENT, 3));
        Assert.Contains("Trophy sprite not found: EVENT, 3", LogLines);
    }
}

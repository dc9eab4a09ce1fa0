/*
 * Checks two ranking widgets on a stage: how a place or a range of places turns into a medal, a
 * number or a text, and how a reused trophy row treats answers that arrive late.
 */
namespace Cardvale.Client.Tests;

public class RankWidgetTests : GameTest
{
    /// <summary>
    /// A max of 0 selects the Setup overload without a range. An empty icon or text means that part
    /// is hidden, and a range whose ends are equal, such as 10 to 10, shows one number.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, false, "", "league_division_none")]
    [InlineData(2u, 0u, false, "RankingIcon/League/Rank_2", "")]
    [InlineData(4u, 0u, false, "", "4")]
    [InlineData(4u, 0u, true, "RankingIcon/default", "4")]
    [InlineData(4u, 10u, false, "", "4 - 10")]
    [InlineData(10u, 10u, false, "", "10")]
    [InlineData(1u, 1u, false, "RankingIcon/League/Rank_1", "")]
    public void APlaceShowsAMedalANumberOrARange(uint rank, uint max, bool disc, string icon, string text)
    {
        var widget = OnScreen(ControlRankNumber.Layout(60, disc)).Require<ControlRankNumber>();
        Run(0.1);
        if (max == 0)
            widget.Setup(rank, "League");
        else
            widget.Setup(rank, max, "League");
        Assert.Equal(icon, widget._Icon.Node.Active ? widget._Icon.Sprite!.Name : "");
        var shown = widget._RankText.Node.Active ? widget._RankText : null;
        // A label holds either a localization key or literal text, so the key is compared when
        // there is one.
        Assert.Equal(
            text,
            shown is null ? ""
                : shown._Key == "" ? shown.Text.Value
                : shown._Key
        );
    }

    [Fact]
    public void APooledTrophyRowForgetsItsEarlierUser()
    {
        var row = OnScreen(ControlCategoryTrophy.Layout(3, 40)).Require<ControlCategoryTrophy>();
        Run(0.1);
        // A row for user 0 must not send a request.
        row.FindSetData(0, RankCategory.DUMMY);
        AssertSent();

        row.FindSetData(31, RankCategory.POKER);
        row.FindSetData(32, RankCategory.POKER);
        AssertSent(ApiTranslator.CreateUserTrophies(31), ApiTranslator.CreateUserTrophies(32));
        // The answer for 31 comes last, after the row has moved on to 32. It must be ignored,
        // leaving user 32's one trophy and two empty places.
        Receive(ServerMessages.UserTrophies(32, [new((uint)RankCategory.POKER, [3])]));
        Receive(ServerMessages.UserTrophies(31, [new((uint)RankCategory.POKER, [6, 6, 6])]));

        Assert.Equal(
            ["Leaderboard/icon_poker_3", "LeagueIcon/icon_league_0", "LeagueIcon/icon_league_0"],
            row._Trophy.Select(image => image!.Sprite!.Name)
        );
        Assert.All(row._Trophy, image => Assert.Equal(1f, image!.Color.A));
    }
}

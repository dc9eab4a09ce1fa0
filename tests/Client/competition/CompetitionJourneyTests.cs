/*
 * Each test signs a guest in and takes the start chips, then sends a request or clicks and waits
 * until the game's observable values show the reply. Account states that would take long to reach
 * are written straight into the server's player store. The test of the pinned row instead injects
 * group lists through Receive, which lets it choose the group's size and the player's place.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The league and the lotto as a signed-in player has them from the local server.</summary>
public sealed class CompetitionJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Me;

    [Fact]
    public void TheLeagueComesWithTheSignInAndItsShopSellsCredit()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var league = driver.Game.League;
        driver.WaitFor(() => league.LeagueShopContent.GetValue().Count == 2);
        Assert.Equal((uint)Const.TournamentState.BEGIN, league.TournamentState.GetValue().state);
        // The range is in seconds: the league is still running and ends within a week, and the
        // shop refills within a day.
        Assert.InRange(league.LeagueTime.GetValue(), 1u, 7 * 24 * 3600u);
        Assert.InRange(league.ShopLeagueTime.GetValue(), 1u, 24 * 3600u);
        Assert.Equal(1u, league.LeagueGroupPlace.GetValue());

        // Raises the level on the server without playing; the with expression keeps the account's
        // other fields. It must precede the purchase, which the server handles with the account it
        // has stored.
        driver.Server.Players.Save(Me, Me.Account with { Level = 10 });
        var product = league.LeagueShopContent.GetValue()[(uint)ShopProductType.CHIP2CREDIT][0];
        NetworkHelper.SendTournamentShopPurchase(product.pd.id);
        driver.WaitFor(() => league.LeagueProductRefill.GetValue().ContainsKey(product.pd.id));
        // One purchase is counted against the product's limit. The credit equals that product's
        // amount, so the account held none before, and the chips are the start gift less the
        // price.
        Assert.Equal(1u, league.LeagueProductRefill.GetValue()[product.pd.id].time);
        Assert.Equal(product.pd.productAmount, league.TournamentUserState.GetValue().credit);
        Assert.Equal(StartGift.Chips(Content.Root) - product.pd.priceAmount, driver.Game.Chip.GetValue());
    }

    [Fact]
    public void TheRankingsHelpTabShowsTheLeaguesStepsAndOpensTheHelpAtItsFirstPage()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        LeagueLeaderboard.Create();
        driver.Click("LeagueLeaderboard/league_tab_info");
        var steps = driver.Find("LeagueLeaderboard/Info/Steps");
        // Inactive steps are filtered out, so the comparison covers just what the player can see,
        // in child order.
        Assert.Equal(
            ["Register and play", "Climb your group", "Win chests"],
            steps.Children.Where(step => step.ActiveInHierarchy).Select(step => step.GetInChildren<Text>()!.Value)
        );
        driver.Click("LeagueLeaderboard/Info/LeagueInfo");
        Assert.Equal(0, driver.Find<UILeagueTutorial>().CurrentPage);
    }

    [Fact]
    public void ALottoNumberIsPaidInTicketsAndItsRoundEndsWithAResultAndAHistory()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Players.Save(Me, Me.Account with { UnlockState = UnlockState.Complete });
        var lotto = driver.Game.LottoInfo;
        // The later check of 20 tickets counts from these 30: the one number bought costs 10.
        driver.WaitFor(() => driver.Game.LottoTicket.GetValue() == 30);
        Assert.Equal(new TableStateInfo((uint)Const.LottoRunningState.RUNNING, 1), lotto.TicketTableState.GetValue());
        // This time is in milliseconds, unlike the league's: at most 900,000, a quarter of an
        // hour.
        Assert.InRange(lotto.TicketTableTimeToNext.GetValue(), 1ul, 15 * 60_000ul);

        NetworkHelper.SendBuyLotto(12345, 1, (uint)Const.LottoType.LOTTO_TICKET);
        driver.WaitFor(() => lotto.TicketTableUserCurrentBetList.GetValue().Length == 1);
        Assert.Equal(20, driver.Game.LottoTicket.GetValue());

        // Frames of one second let the round pass quickly. The limit of 16 minutes is longer than
        // the 15 that a round can still have to run.
        driver.FrameSeconds = 1;
        driver.WaitFor(() => lotto.HasNotify.GetValue(), seconds: 16 * 60);
        driver.WaitFor(() => lotto.TicketTableState.GetValue().state == (uint)Const.LottoRunningState.COOLDOWN);
        Assert.Null(lotto.TakeRoundResult());

        NetworkHelper.SendOpenLottoHistory((uint)Const.LottoType.LOTTO_TICKET);
        driver.WaitFor(() => lotto.TicketTableBetHistory.GetValue().Length == 1);
        Assert.Equal([12345u], lotto.TicketTableBetHistory.GetValue()[0].bet_data.Select(bet => bet.lotto_number));
    }

    /// <summary>
    /// Both league windows pin the player's own row beneath the group's list only while the list's own row is out of
    /// view: a group of one shows the player once, and so does a long group with the player near its top.
    /// </summary>
    [Fact]
    public void The_own_row_is_pinned_beneath_the_group_only_while_the_list_s_own_row_is_out_of_view()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Game._UserID;
        // The own id goes to the given place and the others get 9000 plus theirs: Group(30, 2)
        // lists 9001, the player, 9003 and so on. A place above the number of players would leave
        // the player out.
        void Group(int players, int place) =>
            driver.Receive(
                ServerMessages.TournamentLeaderBoard([
                    .. Enumerable
                        .Range(1, players)
                        .Select(at => new TournamentLeaderBoardEntryV2(at == place ? me : 9000u + (uint)at, 10, 5)),
                ])
            );
        // A row can be hidden by being inactive or by full transparency, so both are checked.
        static bool Shown(Node row) => row.ActiveInHierarchy && CanvasGroup.At(row).Alpha > 0;
        (int Players, int Place, bool Pinned)[] groups = [(1, 1, false), (30, 2, false), (30, 25, true)];

        LeagueLeaderboard.Create();
        foreach (var (players, place, pinned) in groups)
        {
            Group(players, place);
            driver.Run(0.5);
            Assert.Equal(pinned, Shown(driver.Find<LeagueLeaderboard>().MyRank.Node));
        }
        driver.Find<LeagueLeaderboard>().Close();
        driver.Run(1);
        UILeaderBoard.Create();
        // The same cases run against the second window, which must follow the same rule.
        foreach (var (players, place, pinned) in groups)
        {
            Group(players, place);
            driver.Run(0.5);
            Assert.Equal(pinned, Shown(driver.Find<UILeaderBoard>().MyRank.Node));
        }
    }
}

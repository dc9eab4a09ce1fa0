/*
 * Checks the club league page, the club shop and its window for buying for several members, with
 * server messages fed in by Receive and requests compared by AssertSent. The constructor makes the
 * player a member of a club before each test, and OpenShop adds the club's details and members and
 * then opens the shop tab. The shop stays blocked until the availability and product messages
 * arrive, so the purchase tests feed both before they click. Requests refer to groups and items by
 * position, while the page finds groups by name.
 */
using Cardvale.LocalServer;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.Client.Tests;

public sealed class ClubLeagueShopTests : UiTest
{
    const uint Me = 100,
        Club = 7;

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts as player 100 in club 7 with no
    /// requests recorded.
    /// </summary>
    public ClubLeagueShopTests()
    {
        Receive(ServerMessages.UserData(Me, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0), ServerMessages.UpdateClubId(Club));
        ForgetSent();
    }

    [Fact]
    public void TheLeagueFillsItsPodiumAndRowsKeepsSignedScoresAndCountsDownToTheNextTable()
    {
        UIClub.Create(UIClub.TAB_LEAGUE);
        Run(1);
        var league = Driver.Find<ClubLeaderboard>();
        // Only two clubs are ranked, one with a negative score, to show that the sign is kept and
        // that the third podium place stays empty with id 0 and score 0.
        Receive(
            ServerMessages.ClubLeaderboard(0, [new(31, 1_200), new(32, -500)], 0),
            ServerMessages.ClubLeaderboardSelf(0, 21, -500),
            ServerMessages.ClubLeaderboardRefreshTime(0, 125)
        );
        Run(0.5);
        Assert.Equal([31u, 32u, 0u], league.Podium.Select(place => place.ClubId));
        Assert.Equal(["1,200", "-500", "0"], league.Podium.Select(place => place.Score));
        var rows = league.LeagueList.Rows.ToArray();
        Assert.Equal([(true, "1,200"), (true, "-500")], rows.Select(row => (row.ShowsMedal, row.Score)));
        // Place 21 is shown as the text for no division, whereas 4 below is shown as a number and
        // 3 earns a medal.
        Assert.Equal(Localization.Get("league_division_none"), league.Self.Rank);
        // The 125 seconds would read 2:05; after half a second about 124.5 are left, and the part
        // of a second is dropped.
        Assert.Equal("Updates in 2:04", Driver.Find("ClubLeague/Refresh").Require<Text>().Value);

        Receive(ServerMessages.ClubLeaderboardSelf(0, 4, 10));
        Assert.Equal(("4", false), (league.Self.Rank, league.Self.ShowsMedal));
        Receive(ServerMessages.ClubLeaderboardSelf(0, 3, 10));
        Assert.True(league.Self.ShowsMedal);

        // Another page that listens hears the same replies.
        var heard = 0;
        Game.LeaderBoardClub.AddListener(() => heard++);
        Driver.Click("club_league_prev");
        // The first number picks the table: 2 fills the previous league's list, while the podium,
        // filled by 0, must stay as it was.
        Receive(ServerMessages.ClubLeaderboard(2, [new(33, 7)], 0));
        Assert.Equal(1, heard);
        Assert.Equal([33u], league.PrevList.Rows.Select(row => row.ClubId));
        Assert.Equal([31u, 32u, 0u], league.Podium.Select(place => place.ClubId));
        Driver.Click("club_league_current");
        // Runs well past the two minutes that remain, so the clock has to stop at zero and not go
        // negative.
        Run(200);
        Assert.Equal("Updates in 0:00", Driver.Find("ClubLeague/Refresh").Require<Text>().Value);
    }

    /// <summary>
    /// Sample items hold the same 20,000 chips, so a test tells them apart by name and price only.
    /// </summary>
    static ClubShopItem Item(string name, ulong price) =>
        new(name, new("chip", 20_000), new("gold", price), new("gold", price));

    /// <summary>
    /// Player 203 is in the member list but has role 4, which marks a request to join, so the tests
    /// can check that such a player is left out.
    /// </summary>
    void OpenShop()
    {
        Receive(
            ServerMessages.ClubInfoDetail(Club, 3, 0, 1000, 0, 5, 2, 0, 5000, 3, 0, 1),
            ServerMessages.ClubMembers(Club, [Me, 201, 202, 203], [new(Me, 1), new(203, 4), new(201, 2)])
        );
        var window = UIClub.Create();
        Run(1);
        // Drops what creating the window sent, so that the first request seen afterwards comes
        // from the shop tab.
        ForgetSent();
        window.SelectTab(UIClub.TAB_SHOP);
        Run(1);
    }

    [Fact]
    public void TheShopAsksForItsListDrawsTheGroupsItKnowsAndLocksThoseAboveTheClubsRank()
    {
        OpenShop();
        // The first visit asks with 1; once the list has been received, the later visit at the end
        // of this test asks with 0.
        AssertSent(CreateShopClubQuery(1));
        var shop = Driver.Find<ClubShop>();
        Assert.True(shop.Blocked);
        Assert.DoesNotContain(Driver.VisibleTexts(), text => text.PlainText == Localization.Get("club_shop_hint"));
        // The last group has a name that the page does not know; it must be passed over without
        // upsetting the two that it does.
        Receive(
            ServerMessages.ClubShopAvailable(1),
            ServerMessages.ClubShopProducts([
                new("club_shop_group_tickets", 3, [Item("club_item_tickets", 15)]),
                new("club_shop_group_chips", 0, [Item("club_item_chips_small", 10), Item("club_item_chips_big", 60)]),
                new("club_shop_group_from_a_newer_game", 0, []),
            ])
        );
        Assert.False(shop.Blocked);
        Assert.True(shop.Notice);
        Assert.True(shop.Premade["club_shop_group_tickets"].Locked);
        Assert.False(shop.Premade["club_shop_group_chips"].Locked);
        Assert.Equal(2, shop.Premade["club_shop_group_chips"].Items.Count());
        // The tickets group asks for 3. These details raise the club's figures from 3 and 2 to 6
        // and 4, and the lock opens without a new product list.
        Receive(ServerMessages.ClubInfoDetail(Club, 6, 0, 1000, 0, 5, 4, 0, 5000, 3, 0, 1));
        Assert.False(shop.Premade["club_shop_group_tickets"].Locked);

        var window = Driver.Find<UIClub>();
        window.SelectTab(0);
        Run(1);
        ForgetSent();
        window.SelectTab(UIClub.TAB_SHOP);
        Run(1);
        AssertSent(CreateShopClubQuery(0));
    }

    [Fact]
    public void AnItemIsBoughtForOneselfOrForTheMembersTicked()
    {
        OpenShop();
        Receive(
            ServerMessages.ClubShopAvailable(1),
            ServerMessages.ClubShopProducts([
                new("club_shop_group_chips", 0, [Item("club_item_chips_small", 10), Item("club_item_chips_big", 60)]),
            ])
        );
        ForgetSent();
        var big = Driver.Find<ClubShop>().Premade["club_shop_group_chips"].Items.Last().Node;
        Driver.Click($"{big.Path}/club_shop_buy_self");
        // The big item is second in the only group, hence 0 and 1; the third number is 0 when
        // buying for oneself and 2 when buying for ticked members.
        AssertSent(CreateShopClubPurchase(0, 1, 0, [Me]));

        Driver.Click($"{big.Path}/club_shop_buy_members");
        var picker = Driver.Find<ClubShopMulti>();
        // The buyer and 203, who has only asked to join, are not offered.
        Assert.Equal([201u, 202u], picker.Candidates.Order());
        Driver.Click("Members/Content/202");
        Driver.Click("Members/Content/201");
        // Two members ticked at 60 gold each make 120.
        Assert.Contains("120 Gold", picker.Price);
        Driver.Click("Members/Content/201");
        Driver.Click("Members/Content/202");
        // A second click takes a tick away, and with nobody ticked there is nothing to accept.
        Assert.False(Driver.CanClick("ClubShopMulti/accept"));
        Driver.Click("Members/Content/201");
        Driver.Click("ClubShopMulti/accept");
        AssertSent(CreateShopClubPurchase(0, 1, 2, [201]));
        Run(1);
        Assert.False(picker.IsAlive);
    }

    [Fact]
    public void AClubWithNobodyElseToBuyForSaysSo()
    {
        OpenShop();
        // The later member list replaces the one from OpenShop; it leaves only the buyer and a
        // player who has asked to join, so no candidate remains.
        Receive(
            ServerMessages.ClubShopAvailable(1),
            ServerMessages.ClubShopProducts([new("club_shop_group_chips", 0, [Item("club_item_chips_small", 10)])]),
            ServerMessages.ClubMembers(Club, [Me, 203], [new(Me, 1), new(203, 4)])
        );
        var item = Driver.Find<ClubShop>().Premade["club_shop_group_chips"].Items.Single().Node;

        Driver.Click($"{item.Path}/club_shop_buy_members");

        Assert.Empty(Driver.Find<ClubShopMulti>().Candidates);
        Assert.True(Driver.Find("ClubShopMulti/Choices/Empty").ActiveInHierarchy);
        Assert.False(Driver.CanClick("ClubShopMulti/accept"));
    }
}

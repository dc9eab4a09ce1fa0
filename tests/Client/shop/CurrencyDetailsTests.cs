/*
 * Walks through the lobby as a player would, tapping the "+" beside a currency and following the
 * details window to its trading place. Each test starts its own driver as a guest and takes the
 * start chips before anything else is tapped. The local server's player record and messages pushed
 * to the client set up the balances and level needed.
 */
using Cardvale.LocalServer;
using ServerLeague = Cardvale.LocalServer.Competition.League;

namespace Cardvale.Client.Tests;

/// <summary>The "+" of the currencies that the shop does not sell tells what they are and leads to where they are traded.</summary>
public sealed class CurrencyDetailsTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up at each use, so it gives the player as last saved rather than an earlier copy.
    /// </summary>
    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void TheCreditOfTheLeagueRankingIsExplainedWithItsBalanceAndLeadsToTheLeagueShop()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        LanguageManager.Change("en");
        // The level goes into the server's record first, then the lobby message tells the client;
        // the league steps below rely on both.
        driver.Server.Players.Save(Me, Me.Account with { Level = 10, Email = "mali@example.com" });
        driver.Receive(ServerMessages.SceneLobby(Levels.FeatureLevel(10), 0));
        // Time runs once before the first check and after each click, so any number of level-up
        // windows is closed, none included.
        for (driver.Run(1); driver.Has("LevelUpAnnounce"); driver.Run(1))
            driver.Click("LevelUpAnnounce/lv_up_ok");
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/LeagueMode");
        driver.Click("MSGBox/ok");
        // The credit arrives some time after the confirmation; going on earlier could open the
        // details with an old balance.
        driver.WaitFor(() => driver.Game.League.TournamentUserState.GetValue().credit == ServerLeague.CreditToJoin);
        driver.Click("LeagueRoom/Ranking");
        driver.Find<LeagueLeaderboard>();

        driver.Click("LobbyTopSection/credit/OpenShop");
        var details = driver.Find<CurrencyDetails>();
        Assert.Equal("credit", details.Currency);
        // Lets the window settle before its texts are looked for.
        driver.Run(0.5);
        Assert.True(driver.Sees("20,000") && driver.Sees("League shop"));
        driver.Click("CurrencyDetails/Shop");
        driver.Find<LeagueShop>();
        driver.WaitGone("CurrencyDetails");
    }

    [Fact]
    public void OpenedByItsNameAloneItsShopButtonOnlyClosesIt()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Opened without telling it a currency, so the button has no place to lead to.
        UIManager.NewUI("CurrencyDetails");
        driver.Run(1);

        driver.Click("CurrencyDetails/Shop");
        driver.WaitGone("CurrencyDetails");
        Assert.False(driver.Has("Shop") || driver.Has("LeagueShop"));
    }

    [Fact]
    public void CardDustIsExplainedAndLeadsToTheCardPacksWhileChipsStillOpenTheShop()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        LanguageManager.Change("th");
        // The balance is pushed before the top section is built with its card dust entry, and 340
        // is then expected in the details.
        driver.Receive(ServerMessages.UpdateCardDust(340));
        Helper.SetupCurrencyTopSection(chip: true, cardDust: true, buyEventCoin: true);
        driver.Run(0.5);

        driver.Click("LobbyTopSection/card_dust/OpenShop");
        Assert.Equal("card_dust", driver.Find<CurrencyDetails>().Currency);
        driver.Run(0.5);
        Assert.True(driver.Sees("340") && driver.Sees("ผงการ์ด"));
        driver.Click("CurrencyDetails/Shop");
        driver.Find<UICardPackExchange>();
        driver.WaitGone("CurrencyDetails");

        // The exchange is closed and waited for, so that the chip button in the top section can be
        // tapped next.
        UIManager.CloseUI(driver.Find<UICardPackExchange>().Node);
        driver.WaitGone("CardPackExchange");
        driver.Click("LobbyTopSection/chip/OpenShop");
        driver.Find<UIShop>();
        // Chips are sold in the shop, so their "+" goes there directly, with no details window in
        // between.
        Assert.False(driver.Has("CurrencyDetails"));
    }
}

/*
 * Plays the card collection as a guest would, clicking through the client's windows while a local
 * server holds the truth. Each test begins with Collector, which signs in and hands out cards, and
 * then opens windows by their node paths. Server changes reach the client later, so the tests wait
 * for a client value before comparing it with the server's. They cover completing and redeeming a
 * set, buying packs, mixing spares, trading with a bot friend, sending prices and the shortcut to
 * the slots.
 */
using System.Globalization;
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The card collection of a guest, by clicks against the local server.</summary>
public sealed class CardCollectionJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up again at each use, so it needs a signed-in user; before that there is no player to
    /// find.
    /// </summary>
    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    InventoryProfile Inventory => driver.Game.InventoryProfile;

    /// <summary>A guest of level 5, in the lobby, who holds these cards.</summary>
    void Collector(params uint[] cards)
    {
        // The sign-in has to come first, since Me is found by the user id it yields.
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Players.Save(Me, Me.Account with { Level = 5, UnlockState = LocalServer.UnlockState.Complete });
        driver.Server.Cards.Give(Me, cards);
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        // Raising the level can bring up announcements, one after another. Left open, they would
        // stand over the lobby buttons that the tests click next.
        while (driver.Has("LevelUpAnnounce"))
        {
            driver.Click("LevelUpAnnounce/lv_up_ok");
            driver.Run(1);
        }
    }

    /// <summary>
    /// Expects the lobby in view. The closing Find makes sure the set's window is there before the
    /// caller looks into it.
    /// </summary>
    void OpenFirstSet()
    {
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/Album1");
        driver.Click("CardCollection/Set1");
        driver.Find("CardSet");
    }

    [Fact]
    public void ASetWhoseLastCardWasBrokenAsksNothingAndOnceCompleteIsRedeemedForItsReward()
    {
        // One copy each of cards 1 to 8, which together make up the first set.
        Collector([.. Enumerable.Range(1, 8).Select(card => (uint)card)]);
        // The eighth card broken to dust comes back as a count of 0, which is no card held.
        NetworkHelper.SendCardColMultipleDesynth(8, 1);
        // The entry stays in the list with a count of 0, so waiting for the key to vanish would
        // never end.
        driver.WaitFor(() => Inventory.CardList.TryGetValue(8, out var count) && count == 0);
        OpenFirstSet();
        driver.Run(1);
        Assert.False(driver.Has("MSGBox"));
        // Slots are numbered from 0, so Card7 is the place of the eighth card, the broken one.
        Assert.Equal("7/8", driver.Find("CardSet/SetCardCount").Require<Text>().Value);
        Assert.True(driver.Find("CardSet/Card7/Empty").ActiveInHierarchy);

        // The set is still open when its last card arrives, and that alone must bring up the offer
        // to redeem.
        driver.Server.Cards.Give(Me, [8]);
        driver.Find("MSGBox");
        Assert.Equal("8/8", driver.Find("CardSet/SetCardCount").Require<Text>().Value);
        // Taken before the click, because the reward may be paid as soon as the box is confirmed.
        var chips = Me.Chips;
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => Inventory.IsCardSetRedeem(1, 1));
        Assert.True(Me.Chips > chips);
        // The server pays first and the client hears of it afterwards, so the client's balance is
        // waited for, not read at once.
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);
        Assert.Equal(Me.Account.CardDust, driver.Game.CardDust.GetValue());
        Assert.True(driver.Server.Cards.IsRedeemed(Me.Id, 1, 1));
    }

    [Fact]
    public void APackBoughtByClicksCostsItsDustAndItsCardsJoinTheCollectionAndTheHistory()
    {
        // Starting with no cards means that whatever is held or recorded later came out of the
        // packs.
        Collector();
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/PackBtn");
        driver.Click("CardPackExchange/Pack1/Buy");
        driver.Click("MSGBox/ok");
        driver.Find("card-pack/SkipButton", seconds: 10);
        // A pack costs 35 dust and brings three cards, so the history then holds three entries,
        // each marked as drawn from a pack.
        driver.WaitFor(() => driver.Game.CardDust.GetValue() == CardCollections.StarterDust - 35);
        Assert.Equal(driver.Server.Cards.Held(Me.Id), Inventory.CardList);
        Assert.Equal(3, Inventory.CardHistoryList.Count);
        Assert.All(
            Inventory.CardHistoryList,
            drop => Assert.Equal(DataStruct.CardDropRecord.CardDropType.PACK, drop.dropType)
        );

        // A second pack is bought to bring the history to six cards, enough to test how its rows
        // fill the box.
        driver.Click("card-pack/SkipButton");
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Click("CardCollection/PackBtn");
        driver.Click("CardPackExchange/Pack1/Buy");
        driver.Click("MSGBox/ok");
        driver.Click("card-pack/SkipButton");
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Click("CardCollection/HistoryBtn");
        driver.Run(1);
        // Six cards: the history shows as many rows whole as fill its box, no empty strip of it beneath them.
        var view = driver.Find("CardRecord/Area/List/Viewport");
        // Y grows upwards, so the gap is the lowest row's bottom edge less the box's own, divided
        // by the box's height. Under 0.02 means less than two percent stands empty.
        Assert.True(RoomBeneath(driver.Find("CardRecord/Area"), [view]) < 0.02f);
    }

    [Fact]
    public void AChoiceBeyondTheTenThatAMixTakesIsRefusedWithABoxThatSaysGotIt()
    {
        // One copy of a card is kept back from mixing: eleven of card 1 give exactly ten spares,
        // and two of card 2 give the one spare that goes beyond the limit.
        Collector([.. Enumerable.Repeat(1u, 11), 2, 2]);
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/ExchangeBtn");
        driver.Click("CardCollection/SelectCardBtn");
        for (var i = 0; i < 10; i++)
            driver.Click("CardSelectForMix/CardID:1/Right");
        // This is the eleventh card chosen, so the warning box appears in place of a larger
        // choice.
        driver.Click("CardSelectForMix/CardID:2/Right");
        Assert.Equal("msgbox_select_card_warn_max", driver.Find("MSGBox/Message").Require<DetectTextLang>()._Key);
        Assert.Equal("msgbox_confirm", driver.Find("MSGBox/ok/Text").Require<DetectTextLang>()._Key);
    }

    [Fact]
    public void TenSparesChosenByClicksMixIntoANewCard()
    {
        Collector([.. Enumerable.Repeat(1u, 11)]);
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/ExchangeBtn");
        driver.Click("CardCollection/SelectCardBtn");
        for (var i = 0; i < 10; i++)
            driver.Click("CardSelectForMix/CardID:1/Right");
        // With ten of the eleven copies chosen no spare is left, so the button that adds another
        // goes dead.
        Assert.False(driver.Find("CardSelectForMix/CardID:1/Right").Require<Button>().Interactable);
        // The row of spares fills the choice's box, no empty strip of it beneath.
        Assert.True(
            RoomBeneath(driver.Find("CardSelectForMix/Area"), [driver.Find("CardSelectForMix/CardID:1")]) < 0.02f
        );
        driver.Click("CardSelectForMix/close");
        driver.WaitGone("CardSelectForMix");
        Assert.Equal("x50", driver.Find("CardCollection/PriceText").Require<Text>().Value);
        // A chosen card's slot takes no press but is not greyed as a locked one: the card shows as chosen.
        var slot = driver.Find("CardCollection/Slot0/Card").Require<Button>();
        Assert.False(slot.Interactable || slot.ShadesItself);
        driver.Click("CardCollection/MixCardBtn");
        // Eleven copies less the ten mixed leave one. The card that comes out of the mix brings
        // the total held to two.
        driver.WaitFor(() => Inventory.CardList.GetValueOrDefault(1u) == 1);
        Assert.Equal(2, Inventory.CardList.Values.Sum(count => (int)count));
        Assert.Equal(driver.Server.Cards.Held(Me.Id), Inventory.CardList);
    }

    [Fact]
    public void ARebuiltChoiceForgetsWhatWasChosenSoNoUnseenCardIsMixed()
    {
        // Five spares of each card make ten in all, and the five chosen below are half of a full
        // mix.
        Collector([.. Enumerable.Repeat(1u, 6), .. Enumerable.Repeat(2u, 6)]);
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/ExchangeBtn");
        driver.Click("CardCollection/SelectCardBtn");
        for (var i = 0; i < 5; i++)
            driver.Click("CardSelectForMix/CardID:1/Right");
        var window = driver.Find<UICardSelectForMix>();
        Assert.Equal(5u, window.GetSelectedCount());
        // A card arriving from the server rebuilds the open choice. The count has to fall to 0
        // with it, or cards no longer shown as chosen would still go into the mix.
        driver.Server.Cards.Give(Me, [3]);
        driver.WaitFor(() => Inventory.CardList.ContainsKey(3));
        driver.Run(0.5);
        Assert.Equal(0u, window.GetSelectedCount());
        Assert.Equal("0/10", driver.Find("CardSelectForMix/SelectedCount/Text").Require<Text>().Value);
    }

    /// <summary>How much of a box stands empty beneath the lowest of its rows, as a share of its height.</summary>
    static float RoomBeneath(Node box, IEnumerable<Node> rows) =>
        (rows.Min(row => row.WorldRect.Min.Y) - box.WorldRect.Min.Y) / box.WorldRect.Height;

    /// <summary>
    /// Sends a request to the first bot and waits until it is listed as a friend. Cards can be
    /// asked of it or sent to it through the user list only after that.
    /// </summary>
    void BefriendABot()
    {
        NetworkHelper.SendFriendUpdate(BotRoster.FirstId, (uint)Const.FriendType.REQUEST);
        driver.WaitFor(() =>
            driver.Game.Friend.GetFilteredIdsList(Const.FriendType.FRIEND).Contains(BotRoster.FirstId)
        );
    }

    [Fact]
    public void AMissingCardAskedOfABotFriendArrivesAndAHeldOneIsSentForDust()
    {
        // Two copies of card 1 leave one to send away, while card 2 is missing and can be asked
        // for.
        Collector(1, 1);
        BefriendABot();
        OpenFirstSet();
        // Slots count from 0, so Card1 is the place of card 2, the missing one. Card0, clicked
        // further down, is card 1.
        driver.Click("CardSet/Card1");
        driver.Click("MSGBox/ok");
        driver.Click($"Users/Content/{BotRoster.FirstId}");
        driver.Click("UserSelection/accept");
        // The bot answers in its own time, hence the longer wait of 30 seconds.
        driver.WaitFor(() => Inventory.CardList.GetValueOrDefault(2u) == 1, seconds: 30);
        Assert.Equal("2/8", driver.Find("CardSet/SetCardCount").Require<Text>().Value);
        driver.WaitToSee("server_card_request_sent");
        driver.Click("MSGBox/ok");

        driver.Click("CardSet/Card0");
        driver.Click("CardView/SendByDust");
        driver.Click($"Users/Content/{BotRoster.FirstId}");
        driver.Click("UserSelection/accept");
        driver.WaitGone("CardView");
        driver.WaitFor(() => driver.Game.UserDailyData.SendCardLeft.GetValue() == CardCollections.SendsPerDay - 1);
        Assert.Equal(1u, Inventory.CardList[1]);
        Assert.Equal(Me.Account.CardDust, driver.Game.CardDust.GetValue());
        // The price is read from the server instead of being written here, so the test still holds
        // if the standard price changes.
        Assert.Equal(
            CardCollections.StarterDust - driver.Server.Cards.SendPrice(1, "card_dust")!.Value,
            Me.Account.CardDust
        );
    }

    [Fact]
    public void ANewPriceForSendingReachesTheOpenCardAndIsWhatTheSendCosts()
    {
        // Card 7 has three stars: 6 gold or 30 dust to send at the standard prices.
        Collector(7, 7);
        BefriendABot();
        // The role lets the price command below be given, and 100 gold is enough to pay the new
        // price, leaving 85.
        driver.Server.Players.Save(Me, Me.Account with { Gold = 100, Role = Role.Developer });
        OpenFirstSet();
        driver.Click("CardSet/Card6");
        string Price(string button) => driver.Find($"CardView/{button}").GetInChildren<Text>()!.Value;
        string Label(uint amount) =>
            string.Format(CultureInfo.InvariantCulture, Localization.Get("col_card_send_btn"), amount);
        Assert.Equal((Label(6), Label(30)), (Price("SendByGold"), Price("SendByDust")));

        NetworkHelper.SendDevCmd("send_cost gold 5");
        // The command sets the gold price for each star: 5 times three stars is 15. The dust price
        // was not named and stays at 30.
        driver.WaitFor(() => Price("SendByGold") == Label(15), 10, "the new price on the card");
        Assert.Equal(Label(30), Price("SendByDust"));
        driver.Click("CardView/SendByGold");
        var asked = Localization.Get("col_card_select_send_gold");
        driver.WaitToSee(string.Format(CultureInfo.InvariantCulture, asked, CardCollections.SendsPerDay, 15));
        driver.Click($"Users/Content/{BotRoster.FirstId}");
        driver.Click("UserSelection/accept");
        driver.WaitFor(() => Me.Account.Gold == 85, 10, "the new price paid");
        driver.WaitFor(() => driver.Game.Gold.GetValue() == Me.Account.Gold && Inventory.CardList[7] == 1);
        // The send was paid in gold, so the starting dust must be untouched.
        Assert.Equal(CardCollections.StarterDust, Me.Account.CardDust);
    }

    [Fact]
    public void TheSlotShortcutClosesTheCollectionAndOpensTheLobbysSlotRooms()
    {
        Collector();
        // Finds the lobby tab by its language key and asks whether it is switched on. It is
        // checked to be off first, so that finding it on later can be put down to the shortcut.
        bool JackpotOpen() =>
            Stage
                .FindAll<Toggle>()
                .Any(toggle => toggle.IsOn && toggle.Node.GetInChildren<DetectTextLang>()?._Key == "lobby_tab_jackpot");
        Assert.False(JackpotOpen());
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/PlaySlot");
        driver.WaitGone("CardCollection");
        driver.WaitFor(JackpotOpen);
    }
}

/*
 * Opens the collection's windows and plays server messages to them, so that each state can be set
 * up exactly and the requests sent in return can be checked. ReceiveSets and Hold supply the sets
 * and the cards held, which the windows need before they can count anything. The tests then click
 * through pages, complete an album, try the developer's album and read the send buttons' texts.
 * Run gives the windows time to take in a message before they are read.
 */
using static Cardvale.Client.CardCollectionConst;

namespace Cardvale.Client.Tests;

/// <summary>The collection's windows against messages played to them, without a server.</summary>
public sealed class CardWindowTests : UiTest
{
    /// <summary>Set data as the server sends it, for every set of the albums.</summary>
    void ReceiveSets() =>
        Receive(
            ServerMessages.ColCardSets([
                .. Albums
                    .SelectMany(album => album.Sets)
                    .Select(set => new ColCardSetData(set, [.. CardsOfSet(set)], 1)),
            ])
        );

    /// <summary>
    /// Gives one copy of each card through a card list message. A second call adds to what is held,
    /// which the album test relies on to supply its missing card.
    /// </summary>
    void Hold(IEnumerable<uint> cards)
    {
        var list = string.Join(",", cards.Select(card => $"{{\"card_id\":{card},\"count\":1}}"));
        Receive(ServerMessages.CardList($"[{list}]"));
    }

    [Fact]
    public void NextAndPreviousGoRoundTheAlbumsAndCloseStepsBackAPageAtATime()
    {
        Receive(ServerMessages.ActivateFeature((uint)ActiveFeatures.Feature.REDEEM_CARD));
        var window = UICardCollection.Create();
        Run(1);
        // Stepping to -1 wraps round to the last album, and the clicks below cross the same border
        // in both directions.
        window.OpenCardColletionTab(-1);
        Assert.Equal(Albums.Count() - 1, window._ActiveTab);
        Driver.Click("CardCollection/NextBtn");
        Assert.Equal(0, window._ActiveTab);
        Driver.Click("CardCollection/PrevBtn");
        Assert.Equal(Albums.Count() - 1, window._ActiveTab);

        // Closing goes back one level at a time: from an album to the main page, where the tab is
        // -1, then from the mix page, and the window itself goes last.
        Driver.Click("CardCollection/close");
        Assert.Equal(-1, window._ActiveTab);
        Assert.True(Driver.Find("CardCollection/MainPage").ActiveInHierarchy);
        Driver.Click("CardCollection/ExchangeBtn");
        Assert.True(window.IsMixPageOpen);
        Driver.Click("CardCollection/close");
        Assert.False(window.IsMixPageOpen);
        Driver.Click("CardCollection/close");
        Run(1);
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void AnAlbumOfNineCompleteSetsAndOneShortCountsNineAndAsksNothing()
    {
        Receive(ServerMessages.ActivateFeature((uint)ActiveFeatures.Feature.REDEEM_CARD));
        ReceiveSets();
        // Leaving out the very last card makes nine sets whole and the tenth one card short.
        Hold(FIRST_COLLECTION_SETS.SelectMany(CardsOfSet).SkipLast(1));
        var window = UICardCollection.Create();
        Run(1);
        Assert.Equal("9 / 10", Driver.Find("CardCollection/Album1/Info/Total").Require<Text>().Value);
        // The books count without the albums' pages, which are built as they are shown.
        var pages = Driver.Find("CardCollection/Pages");
        // Opening the first album adds the third child, which shows that its page was not built
        // for the counting.
        Assert.Equal(2, pages.ChildCount);
        window.OpenCardColletionTab(0);
        Run(1);
        Assert.Equal(3, pages.ChildCount);
        Assert.False(Driver.Has("MSGBox"));
        // Clears what was sent while setting up, so that the last check sees just the redeem
        // request.
        ForgetSent();

        Hold([CardsOfSet(10).Last()]);
        Run(1);
        Assert.Equal(
            "card_set_redeem_reward",
            Driver.Find("MSGBox").GetInChildren<UIMSGBox>()!.GetTextContent().Node.Require<DetectTextLang>()._Key
        );
        Driver.Click("MSGBox/ok");
        // The request carries 0 in the place of a set and the album's number, because the whole
        // album is redeemed here.
        AssertSent(ApiTranslator.CreateCardColRedeem(0, (uint)CardCollectionName.FIRST));
    }

    [Fact]
    public void TheDevelopersAlbumRedeemsNothing()
    {
        var page = CardCollectionContent.Page(CardCollectionName.DEV).Require<CardCollectionContent>();
        // Anything sent while the page was being made is forgotten, so the empty check below
        // speaks for RedeemComplete alone.
        ForgetSent();
        page.RedeemComplete();
        AssertSent();
    }

    [Fact]
    public void TheCardViewTellsWhyASendIsNotAllowed()
    {
        ReceiveSets();
        Hold([5]);
        // Dust has a price of 20, while gold has an empty currency and 0, which stands for a way
        // of sending that is not allowed.
        Receive(
            ServerMessages.ColCardData(5, 2, 10, new("card_dust", 20), new("", 0)),
            ServerMessages.UpdateSendCardLeft(3)
        );
        var view = UIManager.Open<UICardView>();
        view.Setup(5);
        Run(1);
        string Key(string button) => Driver.Find($"CardView/{button}").GetInChildren<DetectTextLang>()!._Key;
        Assert.Equal(("col_card_send_btn", "send_card_not_allow"), (Key("SendByDust"), Key("SendByGold")));
        Assert.False(Driver.Find("CardView/SendByGold").Require<Button>().Interactable);

        // With no sends left for the day, that reason replaces both texts, even the one saying
        // that gold is not allowed.
        Receive(ServerMessages.UpdateSendCardLeft(0));
        Run(0.5);
        Assert.Equal(("send_card_full", "send_card_full"), (Key("SendByDust"), Key("SendByGold")));
        Assert.False(Driver.Find("CardView/SendByDust")["CurrencyUsed"].Active);
    }
}

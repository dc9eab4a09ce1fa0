namespace Cardvale.Gallery;

/// <summary>The card collection: its albums and sets, a card, desynthesis, packs, the history and mixing.</summary>
static class CardShots
{
    /// <summary>Every face of the collection on sheets of 72, with the back, the packs and the mix book.</summary>
    [Shoot]
    static void CardFaces(Driver driver)
    {
        var faces = LocalServer.CardCatalogue.Cards.Keys.Order().Select(id => $"CardCollection/{id}").ToArray();
        for (var sheet = 0; sheet * 72 < faces.Length; sheet++)
        {
            Sheet(faces.Skip(sheet * 72).Take(72));
            driver.Snap($"card-faces-{sheet + 1}");
        }
        Sheet(["CardCollection/0", "CardCollection/back", "CardPack/0", "CardPack/1", "CardPack/2", "CardPack/3"]);
        driver.Snap("card-backs-and-packs");
    }

    static void Sheet(IEnumerable<string> addresses) =>
        AssetShots.Show(Grid(12, 75, 105, addresses.Select(address => Picture(address, 75, 105))).Gap(4));

    /// <summary>A player of level 5 with the first album half full, one set complete and spare copies to mix.</summary>
    [Shoot]
    static void Collection(Driver driver)
    {
        Collector(driver);
        driver.Click("bottom_menu_card_collection");
        driver.Find("CardCollection/MainPage");
        driver.Snap("cards-albums", settle: 2);
        driver.Click("CardCollection/Album1");
        driver.Snap("cards-album-first", settle: 2);
        driver.Click("CardCollection/Set1");
        driver.Find("CardSet");
        driver.Snap("cards-set-complete-prompt", settle: 1.5);
        driver.Click("MSGBox/cancel");
        driver.Snap("cards-set", settle: 1);
        driver.Click("CardSet/Card0");
        driver.Find("CardView");
        driver.Snap("cards-view", settle: 1.5);
        driver.Click("CardView/Rotate");
        driver.Snap("cards-view-turned", settle: 1);
        driver.Click("CardView/SendByDust");
        driver.Find("UserSelection");
        driver.Snap("cards-send-pick-friend", settle: 1.5);
        driver.Click("UserSelection/close");
        driver.WaitGone("UserSelection");
        driver.Click("CardView/Desynth");
        driver.Find("DesynthCard");
        driver.Snap("cards-desynth", settle: 1);
        driver.Click("DesynthCard/cancel");
        driver.Click("CardView/close");
        driver.Click("CardSet/NextBtn");
        driver.Snap("cards-set-missing", settle: 1.5);
        driver.Click("CardSet/Card7");
        driver.Snap("cards-ask-friend", settle: 1);
        driver.Click("MSGBox/ok");
        driver.Find("UserSelection");
        driver.Snap("cards-ask-friend-pick", settle: 1.5);
        driver.Click("UserSelection/close");
        driver.WaitGone("UserSelection");
        driver.Click("CardSet/close");
        driver.WaitGone("CardSet");
        driver.Click("CardCollection/close");
        driver.Click("CardCollection/HistoryBtn");
        driver.Find("CardRecord");
        driver.Snap("cards-history-empty", settle: 1);
        driver.Click("CardRecord/close");
        driver.Click("CardCollection/PackBtn");
        driver.Find("CardPackExchange");
        driver.Snap("cards-packs", settle: 1.5);
        driver.Click("CardPackExchange/Pack2/Buy");
        driver.Snap("cards-pack-prompt", settle: 1);
        driver.Click("MSGBox/ok");
        driver.Find("card-pack/SkipButton", seconds: 10);
        // A card of the pack as it stands revealed, between its way in and its way out.
        driver.Run(1.5);
        driver.WaitFor(
            () =>
                Stage
                    .FindAll<EggReward>()
                    .Any(card => card.Node.Get<Animator>() is { NormalizedTime: > 0.7f and < 0.9f }),
            seconds: 5,
            "a card revealed"
        );
        driver.Snap("cards-pack-opened", settle: 0);
        driver.Click("card-pack/SkipButton");
        driver.Find("GachaSummary");
        driver.Snap("cards-pack-summary", settle: 1.5);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Click("CardCollection/HistoryBtn");
        driver.Find("CardRecord");
        driver.Snap("cards-history", settle: 1.5);
    }

    /// <summary>The mix page, the choice of ten spares, the book at work and the card that it makes.</summary>
    [Shoot]
    static void Mixing(Driver driver)
    {
        Collector(driver);
        // A collector who has played a while holds spares of many cards, not of one alone.
        driver.Server.Cards.Give(driver.Me, [2, 2, 3, 4, 4, 4, 5, 6, 6, 7, 8, 8, 9, 10, 11, 11, 12]);
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/ExchangeBtn");
        driver.Snap("cards-mix-empty", settle: 1.5);
        driver.Click("CardCollection/SelectCardBtn");
        driver.Find("CardSelectForMix");
        driver.Snap("cards-mix-choose", settle: 1.5);
        for (var i = 0; i < 10; i++)
            driver.Click("CardSelectForMix/CardID:1/Right");
        driver.Snap("cards-mix-chosen", settle: 1);
        driver.Click("CardSelectForMix/close");
        driver.WaitGone("CardSelectForMix");
        driver.Snap("cards-mix-ready", settle: 1.5);
        driver.Click("CardCollection/MixCardBtn");
        driver.Snap("cards-mix-book", settle: 0.4);
        // The mixed card's reveal, which takes the whole screen.
        driver.WaitFor(() => Stage.Find<MixCardRewardResult>() is not null, seconds: 10, "the mixed card");
        driver.Run(3);
        driver.Snap("cards-mix-result", settle: 0.5);
    }

    /// <summary>A guest of level 5 who holds the first set whole, half of the second, and eleven copies of card 1.</summary>
    public static void Collector(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.Save(me, me.Account with { Level = 5, UnlockState = LocalServer.UnlockState.Complete });
        driver.Server.Cards.Give(me, [.. Enumerable.Repeat(1u, 10), .. Enumerable.Range(1, 12).Select(id => (uint)id)]);
        // Friends enough to fill the list that a card is asked of or sent to, as a player who has played a while has.
        uint[] friends = [.. Enumerable.Range(0, 6).Select(friend => LocalServer.BotRoster.FirstId + (uint)friend)];
        foreach (var friend in friends)
            driver.Server.Database.Execute("INSERT INTO bot_friends VALUES (?1, ?2)", me.Id, friend);
        driver.Receive(ServerMessages.FriendList(friends, [], [], []));
        driver.Run(3);
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        while (driver.Has("LevelUpAnnounce"))
        {
            driver.Click("LevelUpAnnounce/lv_up_ok");
            driver.Run(1);
        }
    }
}

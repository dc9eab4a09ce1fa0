/*
 * Brings the profile windows into different states and snaps each one. Every method starts its own
 * guest session, so none relies on what another left behind. States that a new guest lacks are
 * made through driver.Server, by database rows, a saved account or messages, or by a purchase in
 * the shop. The client then gets time to take in the change before the window that shows it is
 * opened.
 */
namespace Cardvale.Gallery;

/// <summary>The profile: the player's own, another's, its statistics, the change of name, and at a poker seat.</summary>
static class ProfileShots
{
    [Shoot]
    static void OwnProfile(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.Snap("profile-own", settle: 2);
        driver.Click("ExtendProfile/TabStat");
        driver.Snap("profile-own-statistics", settle: 1);
        driver.Click("ExtendProfile/TabHome");
        driver.Click("ExtendProfile/EditName");
        driver.Snap("profile-edit-name", settle: 1);
        // A name of the screen's own letters: one typed in others is told from the game's words only once it is known.
        driver.Type("EditName/Input", driver.Language == "th" ? "สมหญิงโชคดี" : "Lucky Som");
        driver.Click("EditName/submit");
        driver.Snap("profile-edit-name-confirm", settle: 1);
    }

    [Shoot]
    static void Decorate(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabDecorate");
        driver.Snap("profile-decorate-empty", settle: 1);
        // The profile is closed here and opened anew after the items arrive, so the later pictures
        // come from a window built with them.
        driver.Click("ExtendProfile/close");
        // A player past the newcomer's first level, whose lobby counts the decorations not yet looked at.
        driver.Promote(account => account with { Level = 2 });
        // The server's record of the signed-in player, found by the client's user id. It exists
        // only after the session has started, and both the rows and the messages below go through
        // it.
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        (string Kind, uint Id)[] owned =
        [
            ("hat", 1),
            ("hat", 3),
            ("hat", 5),
            ("frame", 2),
            ("trinket", 1),
            ("pic", 3),
            ("pic", 7),
            ("pic", 12),
        ];
        foreach (var (kind, id) in owned)
        {
            // Each item is given twice: the row stores it on the server, and the message below
            // tells the running client, which the row alone would not do.
            driver.Server.Database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", me.Id, kind, id);
            // The last arm takes whatever is not a hat, frame or pic, which in this list is only
            // "trinket". A new kind added above needs its own arm, or it would be announced as a
            // trinket.
            me.Send(
                kind switch
                {
                    "hat" => ServerMessages.HatAdd(new(id)),
                    "frame" => ServerMessages.FrameAdd(new(id)),
                    "pic" => ServerMessages.PicAdd(new(id)),
                    _ => ServerMessages.TrinketAdd(new(id)),
                }
            );
        }
        // Lets the messages reach the client before the profile is opened.
        driver.Run(1);
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabDecorate");
        // The name joins kind and id, matching the ("hat", 3) entry above. Hats are pictured here,
        // so the loop below covers only the other three kinds.
        driver.Click("ExtendProfile/hat_3");
        driver.Snap("profile-decorate", settle: 2);
        foreach (var kind in (string[])["frame", "trinket", "pic"])
        {
            driver.Click($"ExtendProfile/Kind_{kind}");
            driver.Snap($"profile-decorate-{kind}", settle: 1);
        }
        driver.Click("ExtendProfile/TabHome");
        driver.Snap("profile-new-items", settle: 1);
        driver.Click("ExtendProfile/Inventory");
        driver.Snap("inventory", settle: 2);
        driver.Click("InventoryProfile/TabBanner");
        driver.Snap("inventory-banners-empty", settle: 1);
        driver.Click("InventoryProfile/TabPic");
        driver.Snap("inventory-pictures", settle: 1);
    }

    [Shoot]
    static void OtherProfile(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Opens the window directly for a bot of the local server, with no need to meet it at a
        // table first.
        UIExtendProfile.Create((int)LocalServer.BotRoster.FirstId);
        driver.Snap("profile-other", settle: 2);
        driver.Click("ExtendProfile/TabStat");
        driver.Snap("profile-other-statistics", settle: 1);
    }

    [Shoot]
    static void SeatProfile(Driver driver)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        // Level 0, buy-in 0 and mode 0, in the argument order that SitDown uses for its own
        // request. The chips must have arrived first, hence the wait above.
        NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
        var scene = driver.Find<ScenePokerGame>(seconds: 60);
        var me = driver.Game._UserID;
        // A seat map holding only the player would make First below throw, so somebody else has to
        // sit down before the lookup.
        driver.WaitFor(() => scene._Seat.GetSeatRef().Keys.Any(id => id != me), seconds: 60, "a table mate");
        var (other, seat) = scene._Seat.GetSeatRef().First(entry => entry.Key != me);
        // Passing the seat along with the id ties the profile to a place at the table, unlike the
        // call in OtherProfile, which gives an id alone.
        UIExtendProfile.Create((int)other, seat);
        driver.Snap("profile-at-a-seat", settle: 2);
    }

    [Shoot]
    static void CompactProfile(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        UIUserProfile.Create(-1).Setup(LocalServer.BotRoster.FirstId);
        driver.Snap("user-profile-other", settle: 2);
        driver.Click("UserProfile/close");
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        // The with expression changes only level and gold and keeps the rest of the account. The
        // level is set to exactly CheckLevel, the value that the wait below looks for.
        driver.Server.Players.Save(me, me.Account with { Level = LocalServer.LevelResets.CheckLevel, Gold = 40 });
        // Save acts on the server, so the windows below must wait until the client's own level has
        // followed, or they could show the old one.
        driver.WaitFor(
            () => driver.Game.Level.GetValue() == LocalServer.LevelResets.CheckLevel,
            seconds: 5,
            "the level"
        );
        UIUserProfile.Create(-1).Setup(driver.Game._UserID);
        driver.Snap("user-profile-own", settle: 2);
        driver.Click("UserProfile/close");
        driver.Click("LobbyTopSection/UserProfile");
        driver.Snap("profile-reset-level", settle: 1.5);
        driver.Click("ExtendProfile/ResetLevel");
        driver.Snap("profile-reset-level-prompt", settle: 1);
        // The prompt is closed rather than accepted, so the profile stays at the same level for
        // the rule's picture.
        driver.Click("MSGBox/close");
        driver.Click("ExtendProfile/ResetInfo");
        driver.Snap("profile-reset-level-rule", settle: 1);
    }

    [Shoot]
    static void CreditSlips(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabCredit");
        // Taken before the purchase, as the same tab is pictured again once a slip exists.
        driver.Snap("profile-credit-slips-empty", settle: 1.5);
        driver.Click("ExtendProfile/close");
        driver.Click("LobbyTopSection/chip/OpenShop");
        driver.Click("Shop/com.lumora.cardvale.chip_t4/BuyButton");
        driver.Click("TestPurchase/buy");
        // The purchase ends on the server's side some time after the click. The count must be
        // exactly 1, which holds for a new guest who has bought once.
        driver.WaitFor(() => driver.Game.UserZoboCredit.Slips.GetValue().Count == 1, seconds: 10, "the slip");
        driver.Click("Shop/close");
        driver.Click("LobbyTopSection/UserProfile");
        driver.Click("ExtendProfile/TabCredit");
        driver.Snap("profile-credit-slips", settle: 1.5);
    }
}

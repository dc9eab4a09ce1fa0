namespace Cardvale.Gallery;

/// <summary>The lobby, from a newcomer's first entry to the game menus.</summary>
static class LobbyShots
{
    [Shoot]
    static void FirstEntry(Driver driver)
    {
        driver.StartAsGuest();
        driver.Find("GetStartChip");
        driver.Snap("lobby-start-chips", settle: 2);
        driver.TakeStartChips();
        driver.Snap("lobby", settle: 3);
        driver.Click("lobby_tab_card_games");
        driver.Snap("lobby-card-games", settle: 2);
        driver.Click("Card_ControlBtns/Dummy");
        driver.Snap("lobby-dummy-menu", settle: 2);
        driver.Click("DummyMenuV2/room_menu_title_advance");
        driver.Snap("lobby-dummy-advanced", settle: 1);
        driver.Click("DummyMenuV2/room_menu_title_private");
        driver.Snap("lobby-dummy-private", settle: 1);
        driver.Click("DummyMenuV2/close");
        driver.Click("Card_ControlBtns/Poker");
        driver.Snap("lobby-poker-menu", settle: 2);
        // The cash tables follow the sit-and-gos, beyond the first screenful on a narrow window.
        driver.Click(driver.FindAll("PokerMenuV2/Lists/Button").First());
        driver.Snap("lobby-custom-buy-in", settle: 1);
        driver.Click("CustomBuyin/close");
        driver.Click("PokerMenuV2/close");
        UICreateRoom.Create(null);
        driver.Snap("lobby-create-room", settle: 1);
        driver.Click("CreateRoom/close");
        driver.Click("QuickJoin");
        driver.Snap("lobby-tutorial-offer", settle: 1);
        driver.Click("TutorialConfirm/tutorial_confirm_skip");
        driver.Click("QuickJoin");
        driver.Snap("lobby-finding-a-table", settle: 0.5);
    }

    /// <summary>The guide as a newcomer without any game's content would see it.</summary>
    [Shoot]
    static void FirstRunGuide(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var guide = GameObjectFactory.InstantiateGameBundleTutorial()!.Require<GameBundleTutorial>();
        driver.Run(0.5);
        guide.FindJoinGameBtn(Const.GameType.DUMMY, GameBundleTutorial.DUMMYGAME_BTN_PATH, _ => { });
        guide.FindJoinGameBtn(Const.GameType.POKER, GameBundleTutorial.POKERGAME_BTN_PATH, _ => { });
        driver.Snap("lobby-first-run-guide", settle: 1.5);
    }

    /// <summary>Every game's tab, for a player who has played them all.</summary>
    [Shoot]
    static void AllGames(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Me;
        var all = (LocalServer.PlayedGames)63;
        driver.Server.Players.Save(
            me,
            me.Account with
            {
                PlayedGames = all,
                UnlockState = LocalServer.UnlockState.Complete,
            }
        );
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        driver.Click("lobby_tab_jackpot");
        driver.Snap("lobby-jackpot", settle: 2);
        driver.Click("lobby_tab_fish");
        driver.Snap("lobby-fish", settle: 1);
        driver.Click("lobby_tab_rps");
        driver.Click("RPS_ControlBtns/rps_extra_mode");
        driver.Snap("lobby-duel-big", settle: 1);
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Pokdeng");
        driver.Snap("lobby-pokdeng-menu", settle: 2);
    }

    /// <summary>
    /// The first generation of the notification strip, which developers may choose, with the hot deal's time left
    /// beneath its disc, named under the pointer.
    /// </summary>
    [Shoot]
    static void HotdealTime(Driver driver)
    {
        driver.StartAsNewcomer();
        Preferences.SetInt("debug.use-old-noti", 1);
        driver.PlayAsGuest();
        driver.TakeStartChips();
        var hotdeal = driver.Find("LobbyNotification/" + LobbyNotification.HOTDEAL_KEY);
        driver.Run(1);
        Input.ReportMove(driver.Reach(hotdeal)!.Value);
        driver.Snap("lobby-hotdeal-time", settle: 1);
    }
}

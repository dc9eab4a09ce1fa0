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
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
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
        driver.Click("PokerMenuV2/Lists/Button");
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
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        var guide = GameObjectFactory.InstantiateGameBundleTutorial()!.Require<GameBundleTutorial>();
        driver.Run(0.5);
        guide.FindJoinGameBtn(Const.GameType.DUMMY, GameBundleTutorial.DUMMYGAME_BTN_PATH, _ => { });
        guide.FindJoinGameBtn(Const.GameType.POKER, GameBundleTutorial.POKERGAME_BTN_PATH, _ => { });
        driver.Snap("lobby-first-run-guide", settle: 1.5);
    }
}

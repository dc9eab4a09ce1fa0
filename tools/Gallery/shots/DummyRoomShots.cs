using static Cardvale.Protocol.ServerMessages;

namespace Cardvale.Gallery;

/// <summary>The Dummy room's own texts: its round log, the hints of the own turn, and the marks on cards.</summary>
static class DummyRoomShots
{
    [Shoot]
    static void RoundLog(Driver driver)
    {
        DialogShots.Begin();
        var room = new Room(0, 7, 0, true, 1000);
        var receiver = new DelegateReceiver();
        room.RegisterNetwork(receiver);
        // The players of the seats beside the chat, one of them with a name that looks like markup: the log and
        // the seat show it alike, as the player wrote it.
        DummyExtrasShots.SeatPlayers();
        Game.GetInstance().UserCache.UserDisplay.SetValue(731, new(731, "<b>Chai\"\\", new(), 0));
        Play(
            receiver,
            RoomPlayerSit(0, 1042, 0),
            RoomPlayerSit(1, 2210, 0),
            RoomPlayerSit(2, 731, 0),
            RoundBegin(2),
            RoundPublicData(20, [40, 8, 9], [], 40, [new(7, 0, 0, []), new(7, 0, 0, []), new(7, 0, 0, [])], [1, 1, 1]),
            RoundPlayerBegin(1, 30000, 0),
            CommandDrawFromStockPublic(1),
            CommandDiscard(1, 35),
            RoundPlayerEnd(1),
            RoundPlayerBegin(2, 30000, 0),
            CommandDrawFromDiscard(2, 2),
            CommandMeld(2, [9, 10, 8]),
            CommandDiscard(2, 49),
            RoundPlayerEnd(2),
            RoundPlayerBegin(1, 30000, 0),
            CommandLayoff(1, 0, [11]),
            RoundEventText("{\"code\":\"dummy_log_discard_mee\",\"target_id\":2,\"card_id\":49}"),
            RoundEnd(2, new(0, 40, [new(0, 0, [], [], [], []), new(0, 0, [11], [2], [], [])]), [], [])
        );
        // Read where a player reads it: on the table's log in the room's chat, at a table whose seats have names.
        Game.GetInstance().InstallRoom(room);
        DummyExtrasShots.SeatedTable();
        RoomTopChat.Create();
        driver.Click("RoomTopChat/View");
        driver.Click("room_chat_tab_log");
        driver.Run(1);
        driver.Snap("dummy-round-log");
    }

    /// <summary>The hints of the own turn, as a player reads them: over the table, with the hand and the pile dealt.</summary>
    [Shoot]
    static void TurnHints(Driver driver)
    {
        DummyTableShots.Join(driver, guide: false);
        DummyTableShots.WaitForOwnTurn(driver);
        var warning = new GameWarning(Game.GetInstance());
        foreach (
            var key in new[]
            {
                "game_step2_knock_dark_mode",
                "game_step2_cannot_layoff_warn",
                "game_step1_suggest_warn",
            }
        )
        {
            warning.Warn(key);
            warning.Show(false);
            driver.Snap($"dummy-hint-{key}");
        }
        warning.Clear();
        driver.Run(0.5);
        driver.Receive(RoundWarn(0));
        driver.Snap("dummy-warn-discard-pee-head");
    }

    [Shoot]
    static void CardMarks(Driver driver)
    {
        DialogShots.Begin();
        var row = CardContainer.Create(560, 140);
        ScreenCanvas("Cards", SortingLayer.Default, Box("Table", row).Sized(600, 180).Centered(Anchor.Center))
            .SetParent(null);
        var container = row.Require<CardContainer>();
        container.InitCards([3, 4, 5, 6, 7, 49]);
        driver.Tick();
        var cards = row.Children.ToList();
        Helper.SetLayoffColor(cards[0], Colors.SEAT_LAYOFF_COLOR[1]);
        Helper.SetLayoffColor(cards[4], Colors.SEAT_LAYOFF_COLOR[2]);
        Helper.SetFreezeCard(cards[5]);
        driver.Snap("dummy-card-marks");
    }

    static void Play(DelegateReceiver receiver, params PacketWriter[] messages)
    {
        foreach (var message in messages)
            ApiTranslator.DispatchPacket(receiver, message.ToReader());
    }
}

/*
 * Pictures what lies around a game of Dummy, partly from samples and partly from live play. The
 * offline shots set up a backdrop and a room of four known players, then feed made-up rounds,
 * messages and stickers to the windows. The live ones sign in as a guest and play the tutorial or
 * sit at a server's table. The seat number ties the samples together: it indexes players, scores
 * and places alike. Other shots reuse the room, the sample round and the tutorial player.
 */
using Cardvale.Protocol;

namespace Cardvale.Gallery;

/// <summary>What surrounds a game of Dummy: the tutorial, the results, and what players send each other.</summary>
public static class DummyExtrasShots
{
    [Shoot]
    static void Tutorial(Driver driver)
    {
        // Signed in, as a newcomer meets it: the own seat shows the player's name and portrait.
        driver.StartAsGuest();
        driver.TakeStartChips();
        // The scene gets one tick after loading, before PlayTutorial looks it up.
        Stage.LoadScene("DummyTutorial");
        driver.Tick();
        PlayTutorial(
            driver,
            step =>
            {
                // Only steps worth a picture are snapped, and before their action is taken, so the
                // picture shows what the player is asked to do. Numbers are padded to two digits,
                // as in tutorial-06.
                if (step is 0 or 6 or 13 or 24 or 31 or 42 or 45 or 47)
                    driver.Snap($"tutorial-{step:00}", settle: 1.5);
            }
        );
    }

    /// <summary>
    /// The index is the seat, and the ids here are repeated as plain numbers in the chat samples
    /// and in the crowded round.
    /// </summary>
    static readonly (uint Id, string Name)[] players = [(1042, "Mali"), (2210, "น้ำฝน"), (731, "Chai"), (88, "Nok")];

    /// <summary>A finished round as the server reports it: a knock by seat 1, with badges, lay-offs and a full hand.</summary>
    public static RoundResult SampleRound() =>
        new(
            0,
            30,
            [
                new(45, 45, [17, 43, 30, 11], [0, 0, 0, 1], [2, 41, 49], [new(6, 1, 50)]),
                new(175, 175, [0, 13, 26, 6, 7, 8, 9], [0, 0, 0, 1, 0, 0, 2], [], [new(9, 1, 50), new(7, 1, 0)]),
                new(-35, -35, [], [], [12, 25, 38], []),
                new(45, 45, [4, 5, 6], [0, 0, 0], [20], []),
            ]
        );

    /// <summary>
    /// The first row repeats the totals of SampleRound. With the second, seat 1 reaches 175 + 75 =
    /// 250 and ends the game, ahead of seat 0 with 125, seat 3 with 5 and seat 2 with -15. Seat 0
    /// is paid by two players and pays one, a net 5,000, less 5% is 4,750; seat 1 gets 15,000, less
    /// 5% is 14,250. Losses are not reduced.
    /// </summary>
    public static RoomResult SampleGame() =>
        new(
            (uint)Const.DummyEndPoint.SCORE_250,
            [
                [45, 175, -35, 45],
                [80, 75, 20, -40],
            ],
            [0, 0, 0, 0],
            // As the server shares them out: each pays a stake of 5,000 to each player who finished above them, and
            // the house keeps 5% of winnings.
            [4750, 14250, -15000, -5000]
        );

    /// <summary>A Dummy room with four players at it, for the windows that read the room.</summary>
    public static Room SeatPlayers(Const.RoomType type = Const.RoomType.NORMAL)
    {
        // Needs a game to exist, so callers run DialogShots.Begin first. The room is installed
        // before anyone sits, and each player's name is cached before the seat is taken.
        var room = new Room((uint)type, 1042, (uint)Const.DummyEndPoint.SCORE_250, false, 5000);
        Game.GetInstance().InstallRoom(room);
        foreach (var (seat, (id, name)) in players.Index())
        {
            Game.GetInstance().UserCache.UserDisplay.SetValue(id, new(id, name, new(), 0));
            room.PlayerSit((uint)seat, id, 0);
        }
        return room;
    }

    [Shoot]
    static void Results(Driver driver)
    {
        DialogShots.Begin();
        var room = SeatPlayers();
        var round = SampleRound();
        var board = UIEndRound.Create();
        // Lists seats from best to worst, while ranks follows the position in that list. Seats 0
        // and 3 both scored 45, so they share rank 1 and seat 2 comes next with rank 2.
        int[] order = [1, 0, 3, 2];
        int[] ranks = [0, 1, 1, 2];
        foreach (var (pos, seat) in order.Index())
            board.AddScore((int)players[seat].Id, seat, ranks[pos], pos, round.player[seat], 30);
        board.SetRoomText(room.GetRoomInfo().GetValue());
        board.SetRemainCard([40, 45, 8, 42], [1, 2, 3, 14, 15, 16, 27, 28]);
        // The game's result is handed over while the round's board is still showing; the click on
        // Continue below is what brings it up.
        board.ShowResult(SampleGame(), [true, true, true, true]);
        driver.Snap("end-round");
        driver.Click("EndRound/Continue");
        driver.Snap("end-game", settle: 1.5);
        driver.Click("EndGameRow/Report");
        driver.Click("report_cheat");
        driver.Snap("report");
    }

    [Shoot]
    static void ThreePlayerResult(Driver driver)
    {
        DialogShots.Begin();
        SeatPlayers(Const.RoomType.TOURNAMENT);
        // The last flag marks the fourth seat as empty, and its score and winnings stay zero to
        // agree with that. The other three balance: 900 + 900 - 1,800 = 0.
        UIEndGame
            .Create()
            .AddResult(
                new(
                    0,
                    [
                        [120, 120, 45, 0],
                    ],
                    [0, 0, 0, 0],
                    [900, 900, -1800, 0]
                ),
                [true, true, true, false]
            );
        driver.Snap("end-game-three", settle: 1.5);
    }

    /// <summary>
    /// Offsets from the centre of the felt, by seat: 0 and 1 share one side, 2 and 3 the other.
    /// </summary>
    static readonly Vector2[] seatPlaces = [new(-585, -140), new(-585, 150), new(585, 150), new(585, -140)];

    /// <summary>A table of four avatars, where what players send each other is shown.</summary>
    public static SeatSocial SeatedTable()
    {
        // Filled in the loop below and then kept by the returned SeatSocial, which looks avatars
        // up by seat.
        var avatars = new Node[4];
        // Laid out as the real tables are: centred, the felt shrunk on a narrow window and the seats kept upright.
        var felt = Stagebox("Felt", 1366, Picture("Table/dummy", 1246, 614).Centered(Anchor.Center, y: -12));
        var table = ScreenCanvas("Table", SortingLayer.Default, Backdrop(), felt);
        foreach (var (seat, place) in seatPlaces.Index())
        {
            var name = PlayerName(size: 20);
            var avatar = ControlAvatar.Layout(96, name).As(out ControlAvatar view);
            view.Setup((int)players[seat].Id);
            avatars[seat] = avatar;
            felt.With(
                Column(avatar, name).Named($"Seat{seat}").Gap(4).Centered(Anchor.Center, place.X, place.Y).Upright()
            );
        }
        table.SetParent(null);
        // Seats outside 0 to 3 give null instead of an index error.
        return new SeatSocial(seat => seat is >= 0 and < 4 ? avatars[seat] : null);
    }

    [Shoot]
    static void Chat(Driver driver)
    {
        DialogShots.Begin();
        var room = SeatPlayers();
        SeatedTable();
        UIRoomChat.Create();
        driver.Snap("chat-empty", settle: 1.5);
        // The empty chat is destroyed from its root before any message is added, and the second
        // that follows keeps it out of the next picture.
        driver.Find<UIRoomChat>().Node.Root.Destroy();
        driver.Run(1);
        room.RoomMessage(2210, 1, "น้ำฝน", "สวัสดีค่ะ ขอให้สนุกนะ");
        room.AddSystemMessage("""{"code":"chatwheel_msg_1"}""");
        // This line tests two things at once: markup typed by a player, and a text too long for
        // one row.
        room.RoomMessage(
            731,
            2,
            "Chai",
            "<b>bold?</b> a very long line that goes on and on so that it has to wrap in the window"
        );
        RoomTopChat.Create();
        driver.Snap("chat-top");
        driver.Click("RoomTopChat/View");
        driver.Snap("chat-full", settle: 1.5);
        driver.Click("room_chat_tab_log");
        driver.Snap("chat-log");
        driver.Press(Key.Escape);
        driver.Run(1);
        ChatWheelPanel.Create();
        driver.Snap("chat-wheel");
    }

    [Shoot]
    static void Stickers(Driver driver)
    {
        DialogShots.Begin();
        SeatPlayers();
        var seats = SeatedTable();
        driver.LoadContent();
        Game.GetInstance().InventoryEmotionPackValid.SetValue([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10]);
        // The packs and the recently used sticker are stored before the window is created, so that
        // it opens with them.
        Helper.SaveRecentlyUsed(UIEmotionV2.RECENTLY_PREFS_KEY, 10, "3-1");
        UIEmotionV2.Create();
        driver.Snap("stickers-at-the-table", settle: 1.5);
        driver.Press(Key.Escape);
        driver.Run(1);
        UIEmotion.Create();
        driver.Snap("stickers-first", settle: 1.5);
        driver.Press(Key.Escape);
        driver.Run(1);
        ActionPanel.Create(2, players[2].Id, 1);
        driver.Snap("action-panel", settle: 1.5);
        driver.Press(Key.Escape);
        driver.Run(1);
        // Stickers, speech and a thrown item are started together and snapped after 0.3 seconds
        // with no settling, to catch them before they fade.
        seats.PlayEmotion(1, 2, 4);
        seats.PlayEmotion(3, 5, 0);
        seats.Say(2, "ไพ่สวยจัง! Nice cards!");
        seats.Throw(0, 2, 21);
        driver.Run(0.3);
        driver.Snap("seat-social", settle: 0);
    }

    /// <summary>A real table: a line, a sticker and a thrown item go through the server; then the game ends.</summary>
    [Shoot]
    static void AtTheTable(Driver driver)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        NetworkHelper.SendDummyFindRoom(0, 0, 1, 0);
        // A function, not a value, because the room appears only once the server has found a
        // table; each call reads it afresh.
        var room = () => driver.Game.DummyRoom;
        driver.WaitFor(
            () => room()?.GetPlayerSeatInfo().Count == 4 && UIPlayerInfo.GetInstance() is not null,
            30,
            "a full table"
        );
        driver.Run(3);
        var mine = room()!.GetSeat((int)driver.Game._UserID);
        NetworkHelper.SendRoomMessage("สวัสดีครับ ขอให้สนุกนะ!");
        NetworkHelper.SendRoomEmotion(2, 4);
        // Two seats on, modulo four, is the seat opposite: from seat 3 that is 5 % 4 = 1. The
        // player can therefore never be the target.
        NetworkHelper.SendRoomAction((uint)((mine + 2) % 4), 21);
        driver.Run(0.5);
        driver.Snap("table-social", settle: 0);
        // No moves are sent for the player, so the game has to run to its end by itself, which is
        // why the limit is so long.
        driver.WaitFor(() => UIEndRound.Get()?.IsResultShowing() == true, 900, "the game's end");
        driver.Snap("table-round-result", settle: 1);
        driver.Click("EndRound/Continue");
        driver.Snap("table-game-result", settle: 1.5);
    }

    /// <summary>
    /// Plays the tutorial by clicks from its first step, to the last or up to <paramref name="until"/>;
    /// <paramref name="before"/> sees each step.
    /// </summary>
    public static void PlayTutorial(Driver driver, Action<int>? before = null, int until = SceneDummyTutorial.StepCount)
    {
        var scene = driver.Find<SceneDummyTutorial>();
        for (var step = 0; step < until; step++)
        {
            // CurrentStep runs one ahead of the loop: it is 1 when step 0 is ready. Waiting for
            // idle as well keeps clicks from landing in the middle of an animation.
            driver.WaitFor(() => scene.CurrentStep == step + 1 && scene.IsIdle, 10, $"tutorial step {step}");
            before?.Invoke(step);
            Act(driver, step);
        }
        // After the last step there is no next one to wait for, so the end is seen by its window
        // going inactive. With a smaller until, steps 0 to until - 1 are played and the next is
        // left ready but untouched.
        if (until == SceneDummyTutorial.StepCount)
            driver.WaitFor(() => !scene.Steps[^1].GetRoot().Active, 10, "the tutorial's end");
        else
            driver.WaitFor(() => scene.CurrentStep == until + 1 && scene.IsIdle, 10, $"tutorial step {until}");
    }

    /// <summary>
    /// Carries out what a step asks for. Card and button names must match the tutorial's script, or
    /// the next wait in PlayTutorial runs out.
    /// </summary>
    static void Act(Driver driver, int step)
    {
        switch (step)
        {
            case 4:
                driver.Drag(driver.Find("Hand/43"), new(-260, 0));
                break;
            case 6:
                driver.Click("Sort");
                break;
            case 11 or 41:
                driver.Click("tutorial_bar_pick");
                break;
            case 12:
                driver.Click("Discard/30");
                break;
            case 13 or 31 or 33 or 43:
                driver.Click("SelectButton");
                break;
            case 16:
                driver.Click("Hand/40");
                break;
            case 17 or 36:
                driver.Click("tutorial_bar_discard");
                break;
            case 27:
                driver.Click("tutorial_bar_draw");
                break;
            case 30 or 32:
                driver.Click("tutorial_bar_help_layoff");
                break;
            case 35:
                driver.Click("Hand/8");
                break;
            case 42:
                driver.Click("Discard/39");
                break;
            case 44:
                driver.Click("Hand/49");
                break;
            case 45:
                driver.Click("tutorial_bar_knock");
                break;
            // Nothing to click: the tutorial moves on from this step by itself, and the loop's
            // next wait covers the time it takes.
            case 46:
                break;
            // Steps that only explain something have a Next button under their own zero-based
            // number, such as Step0/Next.
            default:
                driver.Click($"Step{step}/Next");
                break;
        }
    }
}

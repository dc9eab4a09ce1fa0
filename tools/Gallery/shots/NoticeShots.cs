/*
 * Snaps the lobby's smaller pieces, some in the running app or lobby and some alone on a bare
 * stage. The bare ones start with DialogShots.Begin, put their pieces up themselves, and then feed
 * them by hand: server messages through the driver, entries in the user cache, or amounts set on
 * each piece. Pieces go on the canvas before they are set up, and the driver runs or settles
 * before a snap so that they have time to show the change.
 */
using System.Globalization;
using static Cardvale.Client.Kiv;

namespace Cardvale.Gallery;

/// <summary>The lobby's notice board, announcements, level-up window, avatars and currency frames.</summary>
static class NoticeShots
{
    /// <summary>
    /// The board without the lobby behind it: only the app is started, and no guest enters.
    /// </summary>
    [Shoot]
    static void NoticeBoard(Driver driver)
    {
        driver.StartApp();
        driver.WaitFor(Notice.IsReady, seconds: 30, "the notice board");
        // The policy window may or may not be up by now; when it is missing, nothing is done.
        Stage.Find("CanvasPolicyReq")?.Destroy();
        Notice.Show(Helper.ShowNotice);
        var slider = driver.Find<Cardvale.Client.Kiv.NoticeCarousel>();
        driver.Snap("notice-board", settle: 1.5);
        // The carousel is moved by code, not by a drag, and the long settle gives it time to reach
        // the next notice.
        slider.MovingObjectsToTarget(-200);
        driver.Snap("notice-board-second", settle: 4);
    }

    /// <summary>The board as the lobby opens it, over the lobby's bars.</summary>
    [Shoot]
    static void NoticeBoardInTheLobby(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(Notice.IsReady, seconds: 30, "the notice board");
        Notice.Show(Helper.ShowNotice);
        driver.Snap("notice-board-lobby", settle: 1.5);
    }

    /// <summary>
    /// Two levels stand for the two forms of the window: 5 for the one with three features, 3 for
    /// the plain one. The first is closed and given a second to go, so that it does not stand
    /// behind the other.
    /// </summary>
    [Shoot]
    static void LevelUp(Driver driver)
    {
        DialogShots.Begin();
        driver.LoadContent();
        var popup = UILvUpAnnounce.Create(5);
        driver.Snap("level-up-three-features", settle: 1.5);
        popup.Close();
        driver.Run(1);
        UILvUpAnnounce.Create(3);
        driver.Snap("level-up-plain", settle: 1.5);
    }

    [Shoot]
    static void LobbyMessage(Driver driver)
    {
        DialogShots.Begin();
        // With no message received yet, the strip shows its default text. The second strip is
        // created only after the message has been handed to DynamicAnnounce, so that it starts
        // with that text.
        var marquee = UIMovingTextAnnounce.Create();
        driver.Snap("lobby-message-default", settle: 4);
        marquee.Close();
        Game.GetInstance()
            .DynamicAnnounce.OnRecvLobbyMessageAnnounce(
                1,
                "โต๊ะดัมมี่เปิดใหม่แล้ว มาเล่นกันเลย!",
                "New Dummy tables are open. Come and play!"
            );
        UIMovingTextAnnounce.Create();
        driver.Snap("lobby-message", settle: 4);
    }

    [Shoot]
    static void NotificationButtons(Driver driver)
    {
        DialogShots.Begin();
        // 86,400,000 milliseconds is 24 hours, so the lantern event ends a day from now whenever
        // the shot is taken. The invariant culture keeps the number's text free of the machine's
        // settings.
        var ends = (Time.UtcNow.ToUnixTimeMilliseconds() + 86_400_000).ToString(CultureInfo.InvariantCulture);
        // The counter is a function that gives 2 at each call. It is set before the strip exists
        // and before its share-chest button arrives.
        NotificationHelper.SetBubbleCounter("share-chest", () => 2);
        LobbyNotificationV2.Create();
        driver.Run(0.1);
        driver.Receive(
            ServerMessages.LobbyNotificationAdd("buyonce-offer", 1, ""),
            ServerMessages.LobbyNotificationAdd("share-chest", 2, ""),
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 3, "{ expired: 1800 }"),
            ServerMessages.LobbyNotificationAdd(
                "event-lantern",
                4,
                $"{{ event_name: event-lantern, expire_time: {ends} }}"
            )
        );
        driver.Run(1);
        // The pointer is only moved over the button, not pressed. Value throws when the button has
        // no point to reach, so the shot fails there instead of being taken without the pointer in
        // place.
        Input.ReportMove(driver.Reach(driver.Find("PromoBtn"))!.Value);
        driver.Snap("lobby-notifications", settle: 1);
    }

    [Shoot]
    static void Avatars(Driver driver)
    {
        DialogShots.Begin();
        driver.LoadContent();
        // The cache is filled before anything is set up, because the avatars and the board's rows
        // are given only a player's id and need the name, hat, frame and banner to be found by it.
        var displays = Game.GetInstance().UserCache.UserDisplay;
        (uint Id, string Name, uint Hat, uint Frame, uint Trinket, uint Pic, uint Banner)[] players =
        [
            (1042, "Mali", 1, 1, 0, 1, 1),
            (2210, "น้ำฝน ใจดี", 2, 3, 2, 2, 2),
            (731, "Chai", 0, 4, 3, 3, 3),
            (88, "Kittipong Kanchanawat", 5, 6, 4, 5, 4),
            (5, "ปุยฝ้าย", 6, 2, 0, 0, 0),
        ];
        foreach (var (id, name, hat, frame, trinket, pic, banner) in players)
            displays.SetValue(id, new(id, name, new("", hat, frame, trinket, pic), banner));

        // Each name stands on one line on its banner: a long one is cut to its first letters and "...", and shrinks
        // a little where even that is wider than the plate.
        static (Node Avatar, Node Plate) Plated()
        {
            // The name and banner nodes go to two places: they are laid out in the plate, and the
            // avatar is told of them too. That is how setting up the avatar can fill a plate that
            // stands outside it.
            var (name, banner) = (Kit.PlayerName(size: 20).AtMost(132), Kit.Box("Banner").Stretch());
            var plate = Kit.Box("NameBanner", banner, name.Centered(Anchor.Center)).Sized(160, 72);
            return (ControlAvatar.Layout(104, name, bannerMark: banner), plate);
        }
        // The closing ToList matters: the list is walked once for the grid and again for the
        // setup. Without it the second walk would build new avatars that are not on the canvas,
        // and those shown would stay empty.
        var avatars = players
            .Select(player =>
            {
                var (avatar, plate) = Plated();
                return (Node: Kit.Column(avatar, plate).Gap(4).Wide(170), Id: player.Id);
            })
            .ToList();
        // The guide has no banner of its own, and stands on the plain one of a player who has chosen none.
        var (npc, npcPlate) = Plated();
        var emblem = PureClubAvatar.Layout(104);
        // The board's rows keep room above each avatar for its hat: a 4:3 canvas has room for three beneath the grid.
        var narrow = Screen.Size.X < 1120;
        // Kept as a list for the same reason as the avatars. Three or four rows never outrun the
        // five players or the four ranks they are paired with below.
        var rows = Enumerable
            .Range(0, narrow ? 3 : 4)
            .Select(_ => GameObjectFactory.InstantiateGameObject("Prefabs/UELeaderboard")!)
            .ToList();
        // The grid holds six cells, the five players and then the guide: one row when six wide,
        // two rows when three wide.
        Kit.ScreenCanvas(
                "Avatars",
                SortingLayer.Default,
                Kit.Column(
                        // Six to a row where they fit, three on a 4:3 canvas, whose two rows and the board leave
                        // room for the hats above them.
                        Kit.Grid(
                                narrow ? 3 : 6,
                                170,
                                180,
                                [.. avatars.Select(avatar => avatar.Node), Kit.Column(npc, npcPlate).Gap(4).Wide(170)]
                            )
                            .Gap(28),
                        Kit.Row(Kit.Column(emblem).Wide(170), Kit.Column(rows).Gap(4)).Gap(40)
                    )
                    .Gap(12)
                    .Centered(Anchor.Center, y: -8)
            )
            .SetParent(null);
        foreach (var (node, id) in avatars)
            node.GetInChildren<ControlAvatar>()!.Setup((int)id, resizeName: true);
        npc.Require<ControlAvatar>().SetupNPC(3);
        emblem.Require<PureClubAvatar>().Setup(new(pic: 1, bg: 1, frame: 5, hat: 3));
        uint[] ranks = [1, 2, 3, 14];
        // Whole division shares the score out by place: 1,250,000, then 625,000, 416,666 and
        // 312,500. The fourth row, left out on a narrow canvas, jumps to rank 14 to show a rank of
        // two digits.
        foreach (var (row, index) in rows.Select((row, index) => (row, index)))
            row.Require<UserEntry>()
                .Setup((int)players[index].Id, new(listRank: ranks[index], listScore: 1_250_000 / (ulong)(index + 1)));
        driver.Snap("avatars", settle: 2);
    }

    [Shoot]
    static void CurrencyFrames(Driver driver)
    {
        DialogShots.Begin();
        var chip = ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.CHIP), 230);
        var gold = ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.GOLD), 190);
        var diamond = ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.DIAMOND), 160);
        var ticket = ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.TICKET), 160);
        Kit.ScreenCanvas(
                "Frames",
                SortingLayer.Default,
                Kit.Row(chip, gold, diamond, ticket).Gap(18).At(Anchor.Top, y: -20)
            )
            .SetParent(null);
        driver.Run(0.1);
        chip.Require<ExtendCurrencyFrame>().SetAmount(1_250_000);
        gold.Require<ExtendCurrencyFrame>().SetAmount(340);
        diamond.Require<ExtendCurrencyFrame>().SetAmount(28);
        ticket.Require<ExtendCurrencyFrame>().SetAmount(10);
        ticket.Require<ExtendCurrencyFrame>().DisableShop(true);
        driver.Run(0.2);
        // Gold goes from 340 to 1,340 while it is on show. The first snap comes soon after the
        // change and the second 1.5 seconds later, so the pair shows the frame on its way and at
        // rest.
        gold.Require<ExtendCurrencyFrame>().SetAmount(1_340);
        // Looked for beneath the gold frame alone, so that another frame's ShowFull is not clicked
        // by mistake.
        driver.Click(gold.Descendants().First(node => node.Name == "ShowFull"));
        driver.Snap("currency-frames", settle: 0.2);
        driver.Snap("currency-frames-settled", settle: 1.5);
    }

    /// <summary>The pieces in the lobby itself, where the lobby places them.</summary>
    [Shoot]
    static void InTheLobby(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);
        // No strip is created here, unlike in NotificationButtons: the messages go to the one the
        // lobby has.
        driver.Receive(
            ServerMessages.LobbyNotificationAdd("buyonce-offer", 1, ""),
            ServerMessages.LobbyNotificationAdd("share-chest", 2, "")
        );
        driver.Run(1);
        Input.ReportMove(driver.Reach(driver.Find("MissionBtn"))!.Value);
        driver.Snap("lobby-parts", settle: 2);
    }
}

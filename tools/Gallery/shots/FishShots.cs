namespace Cardvale.Gallery;

/// <summary>The fish game: the sea with its fish, shots and a catch, the guide to the fish, leaving, and the developers' panel.</summary>
static class FishShots
{
    [Shoot]
    static void Sea(Driver driver)
    {
        var controller = EnterSea(driver);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count >= 12, seconds: 60);
        driver.Run(2);
        driver.Snap("fish-sea", settle: 0.2);

        // The player shoots by holding the pointer over the sea, with the bet raised twice.
        driver.Click("Slot0/TurretGroup/BetButtons/Plus");
        driver.Click("Slot0/TurretGroup/BetButtons/Plus");
        Input.ReportMove(Camera.WorldToScreenPoint(new(0, 1)));
        Input.ReportButton(PointerButton.Left, down: true);
        driver.WaitFor(() => controller._EffectParent.Children.Any(child => child.Active), seconds: 120);
        Input.ReportButton(PointerButton.Left, down: false);
        driver.Snap("fish-catch", settle: 0.3);
        // The rewards that float up from the bots' catches would cross the words of the shots that follow.
        controller._EffectParent.Active = false;

        driver.Click("ActionButtons/double");
        driver.Click("ActionButtons/auto");
        driver.Run(0.6);
        driver.Snap("fish-skills", settle: 0.1);
        driver.Click("ActionButtons/auto");

        driver.Click("GameUI/FishInfo");
        driver.Snap("fish-info", settle: 0.6);
        driver.Click("FishInfo/close");

        // A player sees the sea dimmed under its word while the room lets go; the local server would answer at once.
        driver.Click("GameTopSection/Leave");
        driver.RunWhileServerIsSlow(0.5);
        driver.Snap("fish-leaving", settle: 0);
        driver.WaitFor(() => Stage.SceneName == "Lobby", seconds: 60);
    }

    /// <summary>A player at a top seat sees the sea turned, with the own turret at the bottom and the words upright.</summary>
    [Shoot]
    static void TopSeat(Driver driver)
    {
        EnterSea(driver);
        var me = driver.Game._UserID;
        FishPlayerInfoPack Seat(uint seat, uint user, ulong chip) =>
            new()
            {
                seat = seat,
                user_id = user,
                chip = chip,
            };
        FishListEntry Group(uint index, uint group, uint pattern) =>
            new()
            {
                index = index,
                spawn_t = 0,
                swim_t = 24_000,
                group = group,
                pattern = pattern,
            };
        // Back in the lobby, the sea comes from these messages alone, as a room would send them to its top seat.
        NetworkHelper.SendFishLeaveRoom();
        driver.WaitFor(() => Stage.SceneName == "Lobby", seconds: 30);
        driver.Receive(ServerMessages.SceneFishRoom(99));
        driver.Run(0.5);
        driver.Receive(
            ServerMessages.FishRoomSetup(
                [Seat(0, 9_000_001, 250_000), Seat(1, 9_000_002, 80_000), Seat(3, me, 100_000)],
                6_000,
                60_000,
                [
                    Group(60_000, 1, 2),
                    Group(60_100, 5, 6),
                    Group(60_200, 2, 0),
                    Group(60_300, 0, 3),
                    Group(60_400, 4, 1),
                ],
                []
            ),
            ServerMessages.FishGameOptions(10, 500_000)
        );
        var controller = driver.Find<FishGameController>(seconds: 10);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count >= 10, seconds: 10);
        driver.Run(1);
        driver.Snap("fish-top-seat", settle: 0.2);
    }

    /// <summary>A VIP player locks on to a fish: the crosshair follows it and every bullet homes on it.</summary>
    [Shoot]
    static void LockOn(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Receive(ServerMessages.VipSettingsV2(driver.Game.Vip.VipSettings.GetValue() with { vip_level = 1 }));
        driver.ClickText("game_name_fish");
        var controller = driver.Find<FishGameController>(seconds: 60);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count >= 8, seconds: 60);
        driver.Run(2);
        driver.Click("ActionButtons/lockon");
        // The pointer goes down on a fish in the middle of the sea, and lets go once the turret has it.
        Node Target() =>
            controller
                .Spawner.FishOnScene.Values.Where(fish => fish.GetIsAlive())
                .MinBy(fish =>
                    Vector2.Distance(Camera.WorldToViewportPoint(fish.Node.WorldPosition), new(0.5f, 0.55f))
                )!
                .Node;
        Input.ReportMove(Camera.WorldToScreenPoint(Target().WorldPosition));
        Input.ReportButton(PointerButton.Left, down: true);
        driver.WaitFor(() => ObjectPooler._ObjectPoolDictionary["LockonCrosshair"].Any(node => node.Active));
        Input.ReportButton(PointerButton.Left, down: false);
        driver.Run(0.4);
        driver.Snap("fish-lock-on", settle: 0.1);
        driver.Click("ActionButtons/lockon");
    }

    /// <summary>An item thrown from the player's turret to a bot's, in flight and as it lands.</summary>
    [Shoot]
    static void ThrownItem(Driver driver)
    {
        var controller = EnterSea(driver);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count >= 6, seconds: 60);
        var bot = Enumerable.Range(1, 3).First(seat => FishRoom.Current!.GetPlayer(seat) is not null);
        NetworkHelper.SendRoomAction((uint)bot, 1);
        driver.WaitFor(() => Stage.Find<MovingObject>() is not null, seconds: 10);
        driver.Run(0.25);
        driver.Snap("fish-thrown-item", settle: 0);
        driver.Run(0.3);
        driver.Snap("fish-thrown-item-lands", settle: 0);
    }

    [Shoot]
    static void DeveloperPanel(Driver driver)
    {
        EnterSea(driver);
        UIManager.Open<DevFishPanel>();
        driver.Snap("fish-dev-panel", settle: 0.6);
    }

    static FishGameController EnterSea(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.ClickText("game_name_fish");
        return driver.Find<FishGameController>(seconds: 60);
    }
}

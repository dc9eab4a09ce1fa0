using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>
/// A guest's week by clicks, a day at a time with the server's clock moved on: each day's duels and the quests that
/// they move, the chests that the quests pay, the pass's login mission, an egg a day, and one day a card set
/// completed, redeemed and its spares mixed; at the week's end the pass's level. After each step the screen shows the
/// server's balances, items, cards and progress, and asking again pays nothing.
/// </summary>
public sealed class WeekOfPlayJourneyTests : IDisposable
{
    const string Daily = "BattlePass/Missions/GMissionDaily/Viewport/Content/";
    const string Weekly = "BattlePass/Missions/GMissionWeekly/Viewport/Content/";

    readonly Driver driver = new() { FrameSeconds = 0.05 };
    readonly RpsPlayer duel;

    public WeekOfPlayJourneyTests() => duel = new(driver, 3);

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    InventoryProfile Inventory => driver.Game.InventoryProfile;

    string Shown(string path) => driver.Find(path).Require<Text>().Value;

    [Fact]
    public void AWeekOfDuelsQuestsChestsPassEggsAndCardsShowsTheServersStateAndPaysEachOnce()
    {
        driver.StartServer(options => options with { Seed = 3 });
        driver.StartAsGuest();
        driver.TakeStartChips();
        var start = Me.Account with { Level = 7, Diamond = 7 * EggGachas.DiamondsPerRoll };
        driver.Server.Players.Save(Me, start with { UnlockState = UnlockState.Complete });
        NetworkHelper.SendTutorialDo(0);
        for (var day = 0; day < 7; day++)
        {
            if (day > 0)
            {
                driver.Clock.Advance(TimeSpan.FromDays(1));
                driver.LaunchApp();
                driver.WaitUntilSignedIn();
            }
            driver.ClearTheLobby();
            Duel();
            OpenTheChests();
            CheckTheQuests();
            ClaimTheLogin(weekly: day == 5);
            RollAnEgg();
            if (day == 3)
                CompleteTheFirstSetAndMixItsSpares();
        }
        RedeemTheLevel();

        // Everything asked again, the same day: nothing more is paid.
        var paid = Me.Account;
        var held = driver.Server.Cards.Held(Me.Id);
        NetworkHelper.SendClaimMissionReward((uint)BattlePass.MissionType.DAILY, "daily_login");
        NetworkHelper.SendClaimMissionReward((uint)BattlePass.MissionType.WEEKLY, "weekly_egg_gacha");
        NetworkHelper.SendRedeemPass();
        NetworkHelper.SendOpenAllChest();
        NetworkHelper.SendCardColRedeem(1, 1);
        NetworkHelper.SendEggGachaOpenMulti(1);
        driver.Run(3);
        Assert.Equal(paid, Me.Account);
        Assert.Equal(held, driver.Server.Cards.Held(Me.Id));
        ShowsTheServersBalances();
    }

    void ShowsTheServersBalances() =>
        driver.WaitFor(
            () =>
                (
                    driver.Game.Chip.GetValue(),
                    driver.Game.Gold.GetValue(),
                    driver.Game.Diamond.GetValue(),
                    driver.Game.Ticket.GetValue(),
                    driver.Game.CardDust.GetValue()
                ) == (Me.Chips, Me.Account.Gold, Me.Account.Diamond, Me.Account.Ticket, Me.Account.CardDust),
            10,
            "the server's balances on screen"
        );

    // Plays out whatever reward result and summary a step brought.
    void EndTheResults()
    {
        driver.WaitFor(() => driver.Has("RewardResult") || driver.Has("GachaSummary"), 30, "a reward result");
        for (var quiet = 0; quiet < 2; driver.Run(1))
            if (driver.Has("GachaSummary"))
                driver.Click("GachaSummary/ok");
            else if (driver.CanClick("RewardResult/EndButton"))
                driver.Click("RewardResult/EndButton");
            else if (!driver.Has("RewardResult"))
                quiet++;
    }

    // Three rounds of a free duel move the day's duel quest to its end.
    void Duel()
    {
        duel.Join();
        duel.Play(rounds: 3);
        driver.Click("GameTopSection/Menu");
        driver.Click("TableMenu/Leave");
        driver.WaitFor(() => driver.Game.IsSceneLobby(), 60, "the lobby");
    }

    // The quest pop-up shows the server's counts.
    void CheckTheQuests()
    {
        driver.ClearTheLobby();
        var progress = driver.Server.Quests.Progress(Me);
        Assert.Equal(3u, progress["rps-play"]);
        driver.Click("MissionBtn");
        driver.Click("NotifMission/daily-quest");
        foreach (var quest in Quests.Day)
            Assert.Equal(
                $"{progress.GetValueOrDefault(quest.Key)}/{quest.Goal}",
                Shown($"DailyQuestPanel/{quest.Key}/Info/Track/amout_Text")
            );
        driver.Click("NotifMission/close");
        driver.WaitGone("NotifMission");
    }

    long Unopened() =>
        driver.Server.Database.Number(
            "SELECT count(*) FROM chests WHERE user_id = ?1 AND opened = 0 AND by_link = 0",
            Me.Id
        ) ?? 0;

    // The quest's chest waits in the inbox; opening all pays it, once.
    void OpenTheChests()
    {
        Assert.True(Unopened() > 0);
        var chips = Me.Chips;
        // Back from the table, the lobby may open the inbox with the new chest by itself.
        driver.ClearTheLobby();
        if (!driver.Has("UserChest"))
            driver.Click("LobbyTopSection/Chest");
        driver.WaitFor(() => driver.CanClick("UserChest/OpenAll"), 10, "a chest to open");
        driver.Click("UserChest/OpenAll");
        EndTheResults();
        Assert.Equal(0, Unopened());
        Assert.True(Me.Chips >= chips + 2_000);
        ShowsTheServersBalances();
        Assert.False(driver.Find("UserChest/OpenAll").Require<Button>().Interactable);
        driver.Click("UserChest/close");
        driver.WaitGone("UserChest");
    }

    (uint Point, uint LevelRedeem) Pass() =>
        driver
            .Server.Database.Query(
                "SELECT point, level_redeem FROM battle_pass WHERE user_id = ?1",
                row => ((uint)row.GetInt64(0), (uint)row.GetInt64(1)),
                Me.Id
            )
            .SingleOrDefault();

    void OpenThePass()
    {
        driver.ClearTheLobby();
        driver.Click("bottom_menu_battle_pass");
        driver.Find("BattlePass");
    }

    void ClosePass()
    {
        driver.Click("BattlePass/close");
        driver.WaitGone("BattlePass");
    }

    // The day's login is claimed in the pass; on the sixth day, a Sunday, the five eggs of the days before are too.
    void ClaimTheLogin(bool weekly)
    {
        OpenThePass();
        var before = Pass().Point;
        driver.Click(Daily + "daily_login/bp_claim");
        driver.Find(Daily + "daily_login/bp_claimed");
        EndTheResults();
        driver.WaitFor(() => Pass().Point == before + 10, 10, "the login's points");
        if (weekly)
        {
            driver.ClickText("bp_weekly");
            driver.Click(Weekly + "weekly_egg_gacha/bp_claim");
            EndTheResults();
            driver.WaitFor(() => Pass().Point == before + 70, 10, "the eggs' points");
        }
        driver.WaitFor(() => driver.Game.BattlePass.Point.GetValue() == Pass().Point, 10, "the pass's points");
        // A level is a hundred points: the bar shows those past the level.
        driver.WaitToSee($"{Pass().Point % 100}/100");
        ClosePass();
    }

    // An egg a day, which the egg cools down from until the next.
    void RollAnEgg()
    {
        driver.ClearTheLobby();
        var owned = Inventory.HatList.Count + Inventory.FrameList.Count + Inventory.TrinketList.Count;
        var diamonds = Me.Account.Diamond;
        driver.Click("bottom_menu_egg_gacha");
        driver.WaitFor(() => driver.CanClick("EggGacha/Send"), 10, "the eggs to rest");
        driver.Click("EggGacha/Send");
        EndTheResults();
        Assert.Equal(diamonds - EggGachas.DiamondsPerRoll, Me.Account.Diamond);
        ShowsTheServersBalances();
        var decorations = driver.Server.Database.Number(
            "SELECT count(*) FROM decorations WHERE user_id = ?1 AND kind IN ('hat', 'frame', 'trinket')",
            Me.Id
        );
        driver.WaitFor(
            () => Inventory.HatList.Count + Inventory.FrameList.Count + Inventory.TrinketList.Count == decorations,
            10,
            "the decorations held"
        );
        Assert.InRange(decorations ?? 0, owned, owned + 1);
        driver.Click("EggGacha/close");
        driver.WaitGone("EggGacha");
    }

    // A friend's gift of the first set's cards, and ten spares of its first: the set is redeemed once, and the spares
    // mix into a new card for their dust.
    void CompleteTheFirstSetAndMixItsSpares()
    {
        driver.Server.Cards.Give(
            Me,
            [.. Enumerable.Range(1, 8).Select(card => (uint)card), .. Enumerable.Repeat(1u, 10)]
        );
        driver.WaitFor(() => Inventory.CardList.GetValueOrDefault(1u) == 11, 10, "the gift");
        driver.ClearTheLobby();
        var chips = Me.Chips;
        driver.Click("bottom_menu_card_collection");
        driver.Click("CardCollection/Album1");
        driver.Click("CardCollection/Set1");
        driver.Click("MSGBox/ok");
        EndTheResults();
        driver.WaitFor(() => Inventory.IsCardSetRedeem(1, 1), 10, "the set's reward");
        Assert.True(driver.Server.Cards.IsRedeemed(Me.Id, 1, 1));
        Assert.True(Me.Chips > chips);
        ShowsTheServersBalances();
        driver.Click("CardSet/close");
        driver.WaitGone("CardSet");

        var dust = Me.Account.CardDust;
        driver.Click("CardCollection/ExchangeBtn");
        driver.Click("CardCollection/SelectCardBtn");
        for (var i = 0; i < 10; i++)
            driver.Click("CardSelectForMix/CardID:1/Right");
        driver.Click("CardSelectForMix/close");
        driver.WaitGone("CardSelectForMix");
        driver.Click("CardCollection/MixCardBtn");
        driver.WaitFor(() => Inventory.CardList.GetValueOrDefault(1u) == 1, 10, "the spares taken");
        EndTheResults();
        Assert.True(Me.Account.CardDust < dust);
        driver.WaitFor(() => driver.Server.Cards.Held(Me.Id).SequenceEqual(Inventory.CardList), 10, "the cards held");
        ShowsTheServersBalances();
        // The close button steps back from the mix page to the album, to the albums, then closes.
        for (var step = 0; step < 3; step++)
            driver.Click("CardCollection/close");
        driver.WaitGone("CardCollection");
    }

    // The week's points make a level, whose reward is redeemed once.
    void RedeemTheLevel()
    {
        Assert.Equal((130u, 0u), Pass());
        OpenThePass();
        driver.WaitFor(() => driver.Game.BattlePass.Level.GetValue() == 1, 10, "the first level");
        var chips = Me.Chips;
        driver.Click("BattlePass/Redeem");
        EndTheResults();
        driver.WaitFor(() => Pass().LevelRedeem == 1, 10, "the level redeemed");
        Assert.True(Me.Chips > chips);
        driver.WaitFor(() => driver.Game.BattlePass.LevelRedeem.GetValue() == 1, 10, "the redeemed level on screen");
        ShowsTheServersBalances();
        ClosePass();
    }
}

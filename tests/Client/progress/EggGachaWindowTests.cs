/*
 * Clicks through the egg gacha window in a driver that runs the client against a local server, and
 * compares what the window shows with the server's account and prize table. Both tests begin with
 * StartWithDiamonds, which signs a guest in, sets the balance on the server and clears the lobby
 * of announcements. One then rolls ten eggs and follows the payment, the summary and the cooldown;
 * the other reads the list of chances. xUnit makes a new instance for each test, so no driver or
 * server state passes between them.
 */
using System.Globalization;
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The egg gacha's window, rolled by clicks against the local server.</summary>
public sealed class EggGachaWindowTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up again at each use and only after sign-in, when the game has its user id; a figure
    /// needed for a later comparison has to be copied before the click that changes it.
    /// </summary>
    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    string Shown(string path) => driver.Find(path).Require<Text>().Value;

    /// <summary>A guest of a level that has the eggs, with diamonds for 80 of them, in the lobby.</summary>
    void StartWithDiamonds(uint diamonds)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Players.Save(
            Me,
            Me.Account with
            {
                Level = 7,
                Diamond = diamonds,
                UnlockState = UnlockState.Complete,
            }
        );
        // The save changes the server's account; the window goes by the client's balance, so the
        // new figure must have arrived before anything is clicked.
        driver.WaitFor(() => driver.Game.Diamond.GetValue() == diamonds);
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        // The jump to level 7 may bring several announcements in a row, so the loop dismisses each
        // and lets the game run before it looks for another.
        while (driver.Has("LevelUpAnnounce"))
        {
            driver.Click("LevelUpAnnounce/lv_up_ok");
            driver.Run(1);
        }
    }

    [Fact]
    public void TenEggsRolledByClicksPayWhatTheSummaryListsAndStartTheCooldown()
    {
        StartWithDiamonds(400);
        driver.Click("bottom_menu_egg_gacha");
        var window = driver.Find("EggGacha").Require<UIEggGacha>();
        // An egg costs 5 diamonds, so 400 pay for the largest batch; the window starts on that
        // one, and 50 × 5 gives the 250 below.
        Assert.Equal([1u, 10u, 50u], window.Offered);
        Assert.Equal("250", Shown("EggGacha/DiamondUsed"));
        Assert.True(window.CanRoll);
        Assert.False(driver.Has("EggGacha/Countdown"));

        driver.Click("EggGacha/Dropdown");
        driver.Click("Option1");
        Assert.Equal(10u, window.SelectedCount);
        Assert.Equal("50", Shown("EggGacha/DiamondUsed"));
        Assert.Contains("10", Shown("EggGacha/Send/Text"), StringComparison.Ordinal);

        var (chips, decorations) = (Me.Chips, OwnedDecorations());
        driver.Click("EggGacha/Send");
        driver.Find("RewardResult");
        // Ten eggs go from the cracked egg straight to the list of what they brought.
        var summary = driver.Find("GachaSummary", 30).Require<UIGachaSummary>();
        Assert.Equal(10, summary.Rows.Count);
        // What a row actually paid decides where it must turn up: chips in the balance, anything
        // else as a new row in the decorations table.
        var paidChips = summary.Rows.Where(row => row.actualType == "chip").Sum(row => (long)row.actualValue);
        var newDecorations = summary.Rows.Count(row => row.actualType != "chip");
        Assert.Equal(chips + paidChips, Me.Chips);
        Assert.Equal(decorations + newDecorations, OwnedDecorations());
        // Ten eggs at 5 diamonds each take 50 from the 400.
        Assert.Equal(350u, Me.Account.Diamond);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips && driver.Game.Diamond.GetValue() == 350);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        // The batch starts eight hours of cooldown, which the window counts down and the phone is told of.
        Assert.False(window.CanRoll);
        Assert.False(driver.CanClick("EggGacha/Send"));
        Assert.True(driver.Has("EggGacha/Countdown"));
        // Some seconds of the eight hours have gone by now; the prefix accepts 07:59:50 to
        // 07:59:59.
        Assert.StartsWith("07:59:5", Shown("EggGacha/Countdown/Time"), StringComparison.Ordinal);
        var alert = Notification.Pending[Notification.KeyToId("EggGachaAlert")];
        Assert.InRange((alert.Due - DateTime.Now).TotalHours, 7.9, 8.01);
    }

    [Fact]
    public void TheChancesListEveryPrizeOfTheTableWithItsReplacement()
    {
        StartWithDiamonds(20);
        driver.Click("bottom_menu_egg_gacha");
        // Twenty diamonds pay for a few eggs but not ten: only one is offered, and the choice cannot open.
        var window = driver.Find("EggGacha").Require<UIEggGacha>();
        Assert.Equal([1u], window.Offered);
        Assert.False(driver.Find("EggGacha/Dropdown").Require<Dropdown>().Interactable);

        driver.Click("EggGacha/gacha_rate_btn");
        driver.Find("GachaRate");
        for (var index = 0; index < EggGachas.Prizes.Length; index++)
        {
            var (rate, prize, replacement) = EggGachas.Prizes[index];
            var row = $"GachaRate/Reward{index}";
            Assert.Equal(rate.ToString("0.00", CultureInfo.InvariantCulture) + "%", Shown(row + "/Rate"));
            // For a decoration the table's amount is the item's id, not a quantity, so its row
            // must show x1; chips are shown with separators, as 15000 would be x15,000.
            var amount = prize.Type == "chip" ? prize.Amount.ToString("N0", CultureInfo.InvariantCulture) : "1";
            Assert.Equal("x" + amount, Shown(row + "/Amount"));
            Assert.Equal(replacement != 0, driver.Has(row + "/Replace"));
            Assert.Equal(
                prize.Type != "chip",
                driver.Find(row + "/RewardIcon").GetInChildren<RewardDisplay>() is not null
            );
        }
        driver.Click("GachaRate/close");
        driver.WaitGone("GachaRate");
        driver.Find("EggGacha");
    }

    long OwnedDecorations() =>
        driver.Server.Database.Number("SELECT COUNT(*) FROM decorations WHERE user_id = ?1", Me.Id) ?? 0;
}

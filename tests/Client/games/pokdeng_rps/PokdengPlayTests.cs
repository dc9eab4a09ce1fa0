using Cardvale.LocalServer.Pokdeng;

namespace Cardvale.Client.Tests;

/// <summary>Whole rounds through the real client, codec and local server. CARDVALE_LONG=1 plays 100 of them.</summary>
public class PokdengPlayTests
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RoundsPlayedByClicksLeaveTheServersHandsAndChipsOnScreen(int seed)
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = seed });
        var player = new PokdengPlayer(driver, seed);
        player.SitDownFromLobby();
        player.Play(rounds: 3);
        Assert.Contains(
            player.Clicked,
            name => name.StartsWith("Bet", StringComparison.Ordinal) || name == "ButtonBet"
        );
    }

    /// <summary>
    /// At every shape of the window, a full table's cards, badges and labels keep off each other's seats and the room's
    /// line through whole rounds, winners' rising cards and crowns among them.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void AFullTableKeepsEverySeatClearOfTheOthers(int width, int height)
    {
        using var driver = new Driver { FrameSeconds = 0.05, Pixels = new(width, height) };
        driver.StartServer(options => options with { Dev = true, Seed = 3 });
        var player = new PokdengPlayer(driver, 3);
        player.SitDownAtFullTable();
        player.Play(rounds: 2);
        Assert.Equal(PokdengTable.Positions, player.ServerTable.Lineup.Count);
    }

    /// <summary>
    /// Every hand's badge, the widest in either language among them, fits beside its own seat at every shape without
    /// reaching another seat: on a 4:3 screen a lowest side seat's "Three of a kind X5" once reached over the foot
    /// seat's avatar.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "en")]
    [InlineData(1366, 768, "en")]
    [InlineData(2560, 1080, "en")]
    [InlineData(1024, 768, "th")]
    public void EveryHandsBadgeFitsBesideItsOwnSeat(int width, int height, string language)
    {
        using var driver = new Driver(language) { FrameSeconds = 0.05, Pixels = new(width, height) };
        driver.StartServer(options => options with { Dev = true, Seed = 3 });
        var player = new PokdengPlayer(driver, 3);
        player.SitDownAtFullTable();
        player.Play(rounds: 1);
        player.ShowEveryHand();
    }

    /// <summary>
    /// On a narrow screen the quests' list, on the felt by the empty seats' side, and the banner that opens each hand
    /// both show, clear of each other: the list once ended against the tail of the banner's ribbon.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    public void TheQuestsListStandsClearOfTheBannerThatOpensAHand(int width, int height)
    {
        using var driver = new Driver { FrameSeconds = 0.05, Pixels = new(width, height) };
        driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendPokdengFindRoom(0, 0);
        var list = driver.Find("QuestList", seconds: 60);
        driver.WaitFor(() => driver.Has("Notices/Start/Ribbon"), 60, "the banner that opens a hand");
        // Once the ribbon has grown in to its size.
        driver.Run(0.5);
        var ribbon = driver.Find("Notices/Start/Ribbon");
        Assert.True(list.ActiveInHierarchy, "the quests' list shows");
        Assert.False(
            list.WorldRect.Overlaps(ribbon.WorldRect),
            $"the quests' list at {list.WorldRect} lies against the ribbon at {ribbon.WorldRect}"
        );
    }

    /// <summary>
    /// The own seat's label and the room's line tell one amount, the one by which the seat's chips changed: the label
    /// once added the stake to a winner's gain, showing +390 beside the line's "You won 190".
    /// </summary>
    [Fact]
    public void TheOwnSeatsLabelAndTheRoomsLineTellWhatTheRoundChanged()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        var scene = driver.PlayAFullPokdengRound();
        var data = PokdengRoom.Current!.GetRoomData()!;
        var (mine, table) = (data.players[data.myPos], driver.MyTable<PokdengTable>());
        var seat = scene.GetSeatsManager().GetSeatFromPos((uint)data.myPos)!;
        Assert.Equal(table.Lineup[data.myPos].Diff, mine.diff);
        Assert.Equal(table.Lineup[data.myPos].Chips + mine.diff, seat.GetPlayerInfo()!.Chip);
        var amount = Helper.ChipText(Math.Abs(mine.diff), 4);
        Assert.Equal((mine.diff >= 0 ? "+" : "-") + amount, seat._ChipWinner!.Node.GetInChildren<Text>()!.Value);
        var line = Game.GetInstance().LatestMessage.GetValue().message;
        Assert.Equal(
            Localization.Fill(
                Localization.Get(mine.diff > 0 ? ScenePokdengGame.MSG_CODE_WIN : ScenePokdengGame.MSG_CODE_LOSE),
                [amount]
            ),
            line
        );
    }

    [Fact]
    public void AHundredSeededRounds()
    {
        if (!Long)
            return;
        var clicked = new HashSet<string>();
        for (var seed = 1; seed <= 5; seed++)
        {
            using var driver = new Driver { FrameSeconds = 0.1 };
            driver.StartServer(options => options with { Seed = seed });
            var player = new PokdengPlayer(driver, seed);
            player.SitDownFromLobby();
            player.Play(rounds: 8, most: 36_000);
            PokdengRolesTests.PlayEveryRole(driver, player, rounds: 12);
            clicked.UnionWith(player.Clicked);
        }
        Assert.Superset(
            new HashSet<string>
            {
                "ButtonBet",
                "Bet20",
                "Bet40",
                "Bet60",
                "Bet80",
                "Bet100",
                "ButtonDraw",
                "ButtonStand",
                "plus",
                "minus",
            },
            clicked
        );
    }
}

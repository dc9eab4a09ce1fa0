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

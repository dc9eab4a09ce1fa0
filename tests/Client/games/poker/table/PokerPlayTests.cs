namespace Cardvale.Client.Tests;

/// <summary>Whole hands through the real client, codec and local server. CARDVALE_LONG=1 plays 500 of them.</summary>
public class PokerPlayTests
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void HandsPlayedByClicksLeaveTheServersStacksOnScreen(int seed)
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = seed });
        var player = new PokerTablePlayer(driver, seed);
        player.SitDown(mode: 0, level: 1, buyIn: 30_000);
        player.Play(hands: 8);
    }

    [Fact]
    public void FiveHundredSeededHands()
    {
        if (!Long)
            return;
        var clicked = new HashSet<string>();
        for (var seed = 1; seed <= 10; seed++)
        {
            using var driver = new Driver { FrameSeconds = 0.1 };
            driver.StartServer(options => options with { Seed = seed });
            var player = new PokerTablePlayer(driver, seed);
            player.SitDown(mode: 0, level: 1, buyIn: 30_000);
            player.Play(hands: 50, most: 36_000);
            clicked.UnionWith(player.Clicked);
        }
        Assert.Superset(
            new HashSet<string>
            {
                "ButtonFold",
                "ButtonCheck",
                "ButtonCall",
                "ButtonRaise",
                "ButtonAllIn",
                "ButtonCheckFold",
                "ButtonCallAny",
                "ButtonRSPot",
                "plus",
            },
            clicked
        );
    }
}

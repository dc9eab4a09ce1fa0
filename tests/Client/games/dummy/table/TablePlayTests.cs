namespace Cardvale.Client.Tests;

/// <summary>Whole games played by clicks through the real client, codec and local server.</summary>
public class TablePlayTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(1, Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1" ? 100 : 3)];

    public void Dispose() => driver.Dispose();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_game_is_played_by_clicks_and_the_screen_keeps_to_the_server(int seed)
    {
        // Each seed at another shape of window: 16:9, 4:3 and 21:9.
        driver.Pixels = (seed % 3) switch
        {
            1 => new(1366, 768),
            2 => new(1024, 768),
            _ => new(2560, 1080),
        };
        driver.StartServer(options => options with { Seed = seed });
        // The first comes from the lobby by clicks; every third game runs to 250 points, through round ends and deals.
        if (seed == 1)
            TablePlayer.JoinFromLobby(driver);
        else
            TablePlayer.Join(driver, mode: seed % 3 == 0 ? 1u : 0, guide: seed % 2 == 0);
        var player = new TablePlayer(driver, seed);
        player.PlayGame();
        Assert.True(player.Checks > 0 || player.Turns == 0);

        // Every card step found the cards it moves, and nothing was logged as an error.
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
        Assert.DoesNotContain(
            driver.Logged,
            entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Action")
        );
    }
}

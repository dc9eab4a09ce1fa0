using Cardvale.LocalServer.Rps;

namespace Cardvale.Client.Tests;

/// <summary>Duels through the real client, codec and local server. CARDVALE_LONG=1 plays 100 rounds.</summary>
public class RpsPlayTests
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    [Fact]
    public void RoundsPickedByClicksShowTheServersHandsAndChips()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 5 });
        var player = new RpsPlayer(driver, 5);
        player.SitDownFromLobby();
        player.Play(rounds: 4);
    }

    [Fact]
    public void AHundredSeededRounds()
    {
        if (!Long)
            return;
        for (var seed = 1; seed <= 4; seed++)
        {
            using var driver = new Driver { FrameSeconds = 0.1 };
            driver.StartServer(options => options with { Seed = seed });
            var player = new RpsPlayer(driver, seed);
            player.SitDownFromLobby();
            player.Play(rounds: 25, most: 36_000);
        }
    }
}

/// <summary>A guest at a duel who picks by clicks, now and then lets the clock pick, and checks every round.</summary>
sealed class RpsPlayer(Driver driver, int seed)
{
    static readonly string[] Hands = ["Rock", "Paper", "Scissor"];

    readonly Random random = new(seed);
    int checkedRounds;
    int seen;
    int revealed;
    ulong[] totals = [];

    SceneRPSGame Scene => Stage.Find<SceneRPSGame>() ?? throw new InvalidOperationException("No duel scene.");

    RpsTable Table => driver.MyTable<RpsTable>();

    public void SitDownFromLobby()
    {
        driver.StartWithChips();
        driver.Run(1);
        Join();
    }

    /// <summary>Takes a free duel from the lobby.</summary>
    public void Join()
    {
        driver.ClickText("rps_free_mode");
        driver.Find<SceneRPSGame>(seconds: 60);
        RPSRoom.Current!.GetListener().OnReveal += (_, _, _, sums) => (totals, revealed) = (sums, revealed + 1);
    }

    /// <summary>Plays so many more rounds, checking each.</summary>
    public void Play(int rounds, double most = 3_600)
    {
        var end = Time.RealNow + most;
        rounds += checkedRounds;
        while (checkedRounds < rounds)
        {
            if (Time.RealNow > end)
                throw new DriverException($"Only {checkedRounds} of {rounds} rounds were played.");
            driver.Run(0.1);
            if (Scene._Bar.Shown == RPSCommandBar.Phase.READY && random.Next(8) != 0)
                driver.Click(Hands[random.Next(3)]);
            if (revealed > seen)
            {
                seen = revealed;
                driver.WaitFor(() => !Scene.IsBusy && !driver.Has("FAnimOverlay"), seconds: 30, what: "the reveal");
                Check();
                checkedRounds++;
            }
        }
    }

    // The server's reveal is what the screen must show: the two seats' new chips, and no card left on the table.
    void Check()
    {
        var players = RPSRoom.Current!.GetRoomData().players;
        var me = players.FindIndex(player => player.userId == driver.Game._UserID);
        Assert.Equal((me, 1 - me), (Scene.MySeat, Scene.TheirSeat));
        Assert.Equal(Table.Lineup.Select(player => player.Id), players.Select(player => player.userId));
        for (var pos = 0; pos < totals.Length; pos++)
        {
            var seat = Scene._Seats.GetSeatFromPos((uint)pos)!;
            Assert.Equal((long)totals[pos], seat.GetPlayerInfo()!.Chip);
            Assert.Empty(seat.Cards);
        }
    }
}

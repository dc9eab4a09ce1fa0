/*
 * Tells the client through a server message how many seconds ago the last batch of eggs was
 * received, then checks the cooldown left as time runs and after the user is reset.
 */
namespace Cardvale.Client.Tests;

public sealed class EggGachaTests : GameTest
{
    /// <summary>
    /// Eight hours are 28800 seconds: 3600 gone leave 25200, while 30000 gone leave -1200, as the
    /// cooldown runs on below zero instead of stopping there.
    /// </summary>
    [Theory]
    [InlineData(3600u, 7 * 3600)]
    [InlineData(30000u, 28800 - 30000)]
    public void TheCooldownCountsFromTheLastBatch(uint since, int left)
    {
        var gacha = Game.EggGacha;
        List<DateTime> heard = [];
        gacha.LatestReceivedTime.Subscribe(heard.Add);
        Receive(ServerMessages.EggGachaLatestReceived(since));
        Assert.Equal(left, gacha.GetEggGachaCooldown().TotalSeconds, 1);
        Run(10);
        Assert.Equal(left - 10, gacha.GetEggGachaCooldown().TotalSeconds, 1);
        // Subscribing reports the value already held, so MinValue comes first; the comparer allows
        // a second of difference.
        Assert.Equal([DateTime.MinValue, Time.LocalNow.DateTime.AddSeconds(-since - 10)], heard, new Close());

        Game.ResetUser();
        Assert.True(gacha.GetEggGachaCooldown() < TimeSpan.Zero);
    }

    sealed class Close : IEqualityComparer<DateTime>
    {
        public bool Equals(DateTime a, DateTime b) => Math.Abs((a - b).TotalSeconds) < 1;

        public int GetHashCode(DateTime value) => 0;
    }
}

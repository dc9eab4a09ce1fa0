using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// The egg gacha: a batch of rolls for diamonds, then a cooldown of eight hours. Each roll draws one prize of the
/// table by its rate; a decoration that is already owned is paid as its chips.
/// </summary>
public sealed class EggGachas(Service service, BattlePasses passes)
{
    public const uint DiamondsPerRoll = 5;
    public const uint MostRolls = 50;
    public const string ResultName = "egg-gacha";
    public static readonly TimeSpan Cooldown = TimeSpan.FromHours(8);

    /// <summary>The prizes, with their rates in percent that add up to 100, as the client's chance table shows them.</summary>
    public static readonly (double Rate, Season.Reward Prize, ulong Replacement)[] Prizes =
    [
        (0.25, new("chip", 5000000), 0),
        (0.75, new("frame", 4), 1000000),
        (1.5, new("hat", 4), 600000),
        (2.5, new("trinket", 3), 400000),
        (5, new("chip", 250000), 0),
        (15, new("chip", 80000), 0),
        (30, new("chip", 30000), 0),
        (45, new("chip", 10000), 0),
    ];

    internal static void Register(Service service, BattlePasses passes)
    {
        var gacha = new EggGachas(service, passes);
        service.Lobby.SignedIn += gacha.SendLatest;
        service.Requests.OnEggGachaOpenMulti += gacha.Open;
    }

    /// <summary>Draws one prize; the roll is a number from 0 to 100.</summary>
    public static int Draw(double roll)
    {
        for (var (index, below) = (0, 0.0); index < Prizes.Length; index++)
            if (roll < (below += Prizes[index].Rate))
                return index;
        return Prizes.Length - 1;
    }

    private DateTimeOffset Now => service.Options.Time.GetUtcNow();

    private void SendLatest(Player player) => player.Send(ServerMessages.EggGachaLatestReceived(SecondsSince(player)));

    private void Open(Player player, uint count)
    {
        if (count is 0 or > MostRolls)
            return;
        if (SecondsSince(player) < Cooldown.TotalSeconds)
        {
            player.Notify("egg_gacha_cooling_down");
            return;
        }
        var price = count * DiamondsPerRoll;
        if (player.Account.Diamond < price)
        {
            player.Notify("egg_gacha_not_enough_diamond");
            return;
        }
        var prizes = Enumerable
            .Range(0, (int)count)
            .Select(_ => Prizes[Draw(service.Random.NextDouble() * 100)])
            .Select(prize => (prize.Prize, prize.Replacement))
            .ToArray();
        var (shown, actual) = Rewards.Pay(
            service,
            player,
            prizes,
            account => account with { Diamond = account.Diamond - price },
            () =>
                service.Database.Execute(
                    "INSERT OR REPLACE INTO egg_gacha VALUES (?1, ?2)",
                    player.Id,
                    Now.ToUnixTimeSeconds()
                )
        );
        player.Send(ServerMessages.GachaResult(ResultName, shown, actual));
        SendLatest(player);
        passes.Advance(player, Season.Goal.EggGacha, count);
    }

    // Seconds since the last batch; a player who never rolled has waited as long as can be told.
    private uint SecondsSince(Player player)
    {
        var last = service.Database.Number("SELECT last_roll FROM egg_gacha WHERE user_id = ?1", player.Id);
        return last is { } time ? (uint)Math.Clamp(Now.ToUnixTimeSeconds() - time, 0, uint.MaxValue) : uint.MaxValue;
    }
}

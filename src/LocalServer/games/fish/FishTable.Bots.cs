using Cardvale.Protocol;

namespace Cardvale.LocalServer.Fish;

// Bots shoot slowly enough that a room of four stays well within the one message a frame that a client reads. Their
// bullets meet a fish that swims, after a bullet's journey, and are judged like anybody's.
public sealed partial class FishTable
{
    static readonly TimeSpan Journey = TimeSpan.FromMilliseconds(700);

    static readonly long[] BotBets = [10, 20, 50, 100, 200];

    readonly Alarm?[] botTurns = new Alarm?[SeatCount];
    readonly List<uint> swimming = [];

    void SeatFishBot(int seat)
    {
        var bot = SeatBot(seat);
        chips[seat] = bot.Chips;
        bullets[seat].Clear();
        var bet = BotBets[Random.Next(BotBets.Length)];
        botTurns[seat] = After(Pace(), () => BotShoots(bot, seat, bet));
    }

    void Unseat(Player bot, int seat)
    {
        botTurns[seat]?.Cancel();
        botTurns[seat] = null;
        Stand(bot);
        chips[seat] = 0;
        Broadcast(ServerMessages.FishPlayerLeave((uint)seat));
    }

    TimeSpan Pace() => TimeSpan.FromMilliseconds(Random.Next(700, 1500));

    void BotShoots(Player bot, int seat, long bet)
    {
        if (Seats[seat] != bot)
            return;
        botTurns[seat] = After(Pace(), () => BotShoots(bot, seat, bet));
        var angle = (uint)Random.Next(15, 166);
        if (!Charge(seat, bet, bulletType: 0))
            return;
        Broadcast(ServerMessages.FishPlayerFire((uint)seat, 0, (ulong)bet, angle));
        After(
            Journey,
            () =>
            {
                if (Seats[seat] != bot || !Spend(seat, bet))
                    return;
                Sea.SwimmingAt(Now, swimming);
                if (swimming.Count > 0)
                    Judge(seat, swimming[Random.Next(swimming.Count)], bet);
            }
        );
    }
}

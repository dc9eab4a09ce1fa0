using Cardvale.Client;
using Cardvale.Protocol;

namespace Cardvale.Desktop;

// The rest of the game in the benchmark: the two side tables, the first opening of every window that a feature
// declares, and trips through every table.
sealed partial class BenchPlay
{
    /// <summary>Every table of the lobby, as the trips go round them: how to join it, its scene, and how to leave it.</summary>
    static readonly (string Scene, Action Join, Action Leave)[] Tables =
    [
        ("Game", () => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0), NetworkHelper.SendRoomExit),
        ("PokerGame", () => NetworkHelper.SendPokerFindRoom(0, 0, 1, 0), NetworkHelper.SendPokerLeaveRoom),
        ("PokdengGame", () => NetworkHelper.SendPokdengFindRoom(0, 0), () => NetworkHelper.SendPokdengLeave(1)),
        ("RPSGame", () => NetworkHelper.SendRPSJoin(0, 0), NetworkHelper.SendRPSLeave),
        ("SlotGame", () => NetworkHelper.SendJoinSlotRoomV2(101), NetworkHelper.SendSlotLeaveRoom),
        ("FishGame", NetworkHelper.SendFishFindRoom, NetworkHelper.SendFishLeaveRoom),
    ];

    /// <summary>The two side tables, each joined from the lobby and watched through its first rounds.</summary>
    IEnumerable<Wait> SideTables()
    {
        foreach (var step in Table("pokdeng_round", "PokdengGame", Tables[2].Join, seconds: 10))
            yield return step;
        Memory("the Pokdeng table");
        foreach (var step in Leave(Tables[2].Leave))
            yield return step;
        foreach (var step in Table("rps_round", "RPSGame", Tables[3].Join, seconds: 10))
            yield return step;
        Memory("the duel table");
        foreach (var step in Leave(Tables[3].Leave))
            yield return step;
    }

    /// <summary>
    /// Opens every window that the features declare, one at a time over the lobby, as a player's first click would,
    /// and keeps the longest frame. A window that needs what only its caller gives may refuse to show: that is logged
    /// and counted, and the next one comes.
    /// </summary>
    IEnumerable<Wait> EveryWindow()
    {
        var (longest, slowest, opened, refused) = (0.0, "", 0, 0);
        var costs = new List<(double Frame, double Update, string Name)>();
        foreach (var (entry, _) in Features.Windows.OrderBy(window => window.Entry.name, StringComparer.Ordinal))
        {
            if (Stage.SceneName != "Lobby")
                break;
            FrameStats.Clear();
            FrameStats.Recording = true;
            Node? window = null;
            try
            {
                window = UIManager.NewUI(entry.name);
            }
            catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException)
            {
                Log.Warning($"The bench could not open {entry.name} bare: {exception.Message}");
            }
            for (var frame = 0; frame < 10; frame++)
                yield return Wait.Frame;
            FrameStats.Recording = false;
            if (window is null || !window.IsAlive)
            {
                refused++;
                continue;
            }
            opened++;
            var frameMs = FrameStats.Frames.DefaultIfEmpty(0).Max();
            var at = FrameStats.Frames.IndexOf(frameMs);
            costs.Add((frameMs, at >= 0 ? FrameStats.Updates[at] : 0, entry.name));
            if (frameMs > longest)
                (longest, slowest) = (frameMs, entry.name);
            window.Destroy();
            // Whatever the window opened besides itself goes with it.
            foreach (var open in Stage.FindAll<IUI>().ToList())
                if (open is Component { Node.IsAlive: true } component && component.Node != window)
                    UIManager.Dismiss(component.Node);
            yield return Wait.Frame;
        }
        Console.WriteLine(
            $"Opened {opened} windows bare, {refused} of them needing their caller; the longest frame was {longest:0.#} ms, opening {slowest}."
        );
        Console.WriteLine(
            "The slowest, with the update's share of the frame: "
                + string.Join(
                    ", ",
                    costs
                        .OrderByDescending(cost => cost.Frame)
                        .Take(12)
                        .Select(cost => $"{cost.Name} {cost.Frame:0.#} ms ({cost.Update:0.#})")
                )
        );
        results["every_window_max_ms"] = longest;
        results["every_window_opened"] = opened;
    }

    /// <summary>Goes round every table from the lobby, and compares what is held after ten trips and after all.</summary>
    IEnumerable<Wait> Trips()
    {
        var trips = int.Parse(
            Environment.GetEnvironmentVariable("CARDVALE_BENCH_TRIPS") ?? "200",
            System.Globalization.CultureInfo.InvariantCulture
        );
        for (var trip = 1; trip <= trips; trip++)
        {
            var (scene, join, leave) = Tables[(trip - 1) % Tables.Length];
            join();
            foreach (var step in Until(() => Stage.SceneName == scene, scene))
                yield return step;
            yield return Wait.Frame;
            foreach (var step in Leave(leave))
                yield return step;
            if (trip == Math.Min(10, trips))
                Held("after10");
            if (trip % 50 == 0)
                Memory($"{trip} trips");
        }
        Held("after_all");
        results["trips"] = trips;
    }
}

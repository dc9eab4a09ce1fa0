using System.Reflection;
using Cardvale.LocalServer;
using Cardvale.Protocol;
using Xunit.Abstractions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// A server that sends well-formed messages with random values, in the lobby and at each game's table. The game may log what it can't use, but goes on, and afterwards plays on where it was sent.
/// CARDVALE_LONG=1 sends the long run of a hundred thousand.
/// </summary>
public sealed class HostileServerTests(ITestOutputHelper output) : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    // Messages that end the session or change the scene would end the run rather than test the scene.
    static readonly HashSet<string> SceneChangers =
    [
        "Error",
        "InvalidProtocolVersion",
        "ErrorLogin",
        "ForwardToFrontend",
        "SceneLobby",
        "SceneRoom",
        "SceneDailyLogin",
        "SceneDailyLoginV2",
        "SceneSlotRoom",
        "SceneRPSRoom",
        "ScenePokdeng",
        "PokerSceneRoom",
        "SceneFishRoom",
        "PokerSitngoResult",
    ];

    static readonly MethodInfo[] Messages =
    [
        .. typeof(ServerMessages)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.ReturnType == typeof(PacketWriter) && !SceneChangers.Contains(method.Name)),
    ];

    readonly Driver driver = new() { FailsOnException = false };

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("Lobby", 1)]
    [InlineData("Game", 2)]
    [InlineData("PokerGame", 3)]
    [InlineData("DummyTutorial", 4)]
    [InlineData("PokdengGame", 5)]
    [InlineData("RPSGame", 6)]
    [InlineData("SlotGame", 7)]
    [InlineData("FishGame", 8)]
    [InlineData("DailyLogin", 9)]
    public void The_game_outlives_a_hostile_server_in_each_scene(string scene, int seed)
    {
        var random = new Random(seed);
        if (scene == "DailyLogin")
        {
            // The first sign-in of the day goes to the dishes, and stays there until one is taken.
            driver.StartServer(options => options with { DailyLogin = true });
            driver.StartAsNewcomer();
            driver.Click("NewUser/login_play_as_guest");
            driver.Click("GuestInfo/guest_info_play");
        }
        else
        {
            driver.StartServer();
            driver.StartAsGuest();
            NetworkHelper.SendGetStartChip();
            driver.Run(1);
        }
        if (scene == "Game")
            NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        else if (scene == "PokerGame")
            NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
        else if (scene == "DummyTutorial")
            Game.GetInstance().EnterDummyTutorial();
        else if (scene == "PokdengGame")
            NetworkHelper.SendPokdengFindRoom(0, 0);
        else if (scene == "RPSGame")
            NetworkHelper.SendRPSJoin(0, 0);
        else if (scene == "SlotGame")
            NetworkHelper.SendJoinSlotRoomV2(101);
        else if (scene == "FishGame")
            NetworkHelper.SendFishFindRoom();
        driver.WaitFor(() => Stage.SceneName == scene, 30, "the scene");

        var count = Long ? 100_000 : 3_000;
        var (halfway, mostBoxes, cut, refused) = (0, 0, 0, 0);
        var (heapAtStart, heapHalfway) = (Heap(), 0L);
        var census = new Dictionary<string, int>();
        var broken = new Dictionary<string, string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var sent = 0; sent < count; sent++)
        {
            var before = Thrown();
            var (name, packet) = Message(random);
            var whole = random.Next(20) != 0;
            if (!whole)
            {
                packet = CutShort(packet, random);
                cut++;
            }
            // As the connection hands a packet over: what a handler throws is logged, and the next packet comes.
            try
            {
                driver.Receive(packet);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            if (Thrown() > before)
            {
                if (whole)
                    Note(name);
                else
                    refused++;
            }
            if (sent % 20 == 0)
            {
                // What the frames show of the messages since the last ones.
                before = Thrown();
                driver.Run(0.05);
                mostBoxes = Math.Max(mostBoxes, WaitingBoxes.Open.Count);
                if (Thrown() > before)
                    Note("a frame after them");
            }
            if (sent == count / 2)
                (halfway, census, heapHalfway) = (Held(), Census(), Heap());
        }
        driver.Run(2);
        var (nodesAfter, censusAfter, heapAfter) = (Held(), Census(), Heap());

        int Thrown() => driver.ExceptionsLogged;
        void Note(string what)
        {
            var thrown = driver.Logged.Last(entry => entry.Level == LogLevel.Exception);
            broken.TryAdd(what, $"{thrown.Message} {Where(thrown.StackTrace)}");
        }
        var flooded = clock.Elapsed;
        output.WriteLine(
            $"seed {seed}: {count} messages ({cut} cut short, {refused} of them refused) in {flooded.TotalSeconds:F0} s; {halfway} nodes halfway, {nodesAfter} at the end, at most {mostBoxes} boxes waiting; managed heap {heapAtStart / 1_000_000} MB at the start, {heapHalfway / 1_000_000} MB halfway, {heapAfter / 1_000_000} MB at the end"
        );

        // What a handler could not take is logged and survived; the list says where values are still trusted.
        output.WriteLine($"{broken.Count} kinds of message, or frames after them, made a handler throw:");
        foreach (var (name, error) in broken)
            output.WriteLine($"{name}: {error}");

        // The connection drops, and the game comes back to where the server has it: the lobby or its own table. The
        // tutorial's table is the game's own, so the server has the player in the lobby.
        var scenery = SceneOf();
        var backIn = scene == "DummyTutorial" ? "Lobby" : scene;
        Game.GetInstance().GetConnector()!.GetClient().Close();
        driver.WaitFor(
            () => SceneOf() is { } again && again != scenery && Stage.SceneName == backIn && !driver.Has("Connecting"),
            60,
            "the scene after the reconnect"
        );
        if (scene == "Game")
            driver.WaitFor(() => Game.GetInstance().DummyRoom?.GetMyCard() is { Count: > 0 }, 60, "the hand again");
        // Every box left can be answered, and then the player leaves for the lobby as usual.
        for (var left = 0; left < 3 * WaitingBoxes.Most && WaitingBoxes.Open.Count > 0; left++)
        {
            WaitingBoxes.Open[^1].Get<IUI>()!.Close();
            driver.Run(0.5);
        }
        Assert.Empty(WaitingBoxes.Open);
        // The table goes on with the player, as the server now has it, and nothing that it sends is refused.
        var thrownBefore = Thrown();
        driver.Run(20);
        Assert.Equal(backIn, Stage.SceneName);
        Assert.True(
            Thrown() == thrownBefore,
            $"After the reconnect: {driver.Logged.LastOrDefault(entry => entry.Level == LogLevel.Exception).StackTrace}"
        );
        if (scene == "Game")
            NetworkHelper.SendRoomExit();
        else if (scene == "PokerGame")
            NetworkHelper.SendPokerLeaveRoom();
        else if (scene == "PokdengGame")
            NetworkHelper.SendPokdengLeave(1);
        else if (scene == "RPSGame")
            NetworkHelper.SendRPSLeave();
        else if (scene == "SlotGame")
            NetworkHelper.SendSlotLeaveRoom();
        else if (scene == "FishGame")
            NetworkHelper.SendFishLeaveRoom();
        else if (scene == "DailyLogin")
            NetworkHelper.SendDailyLoginFinish();
        driver.WaitFor(() => Stage.SceneName == "Lobby" && Game.GetInstance().IsSceneLobby(), 60, "the lobby");
        driver.Run(2);

        // Lists and caches fill up to their limits, and then stop growing; so do the boxes that wait for a click.
        Assert.True(
            nodesAfter < 1.5 * halfway + 200,
            $"The scene grew from {halfway} nodes halfway to {nodesAfter}, most of all {Growth(census, censusAfter)}."
        );
        Assert.InRange(mostBoxes, 0, WaitingBoxes.Most + 1);
        Assert.True(
            heapAfter < 1.5 * heapHalfway + 20_000_000,
            $"The heap grew from {heapHalfway / 1_000_000} MB halfway to {heapAfter / 1_000_000} MB."
        );
    }

    /// <summary>What the managed heap holds once all that nothing refers to is collected.</summary>
    static long Heap() => GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>The packet's id and the start of its body, as a connection that breaks off would leave it.</summary>
    static PacketWriter CutShort(PacketWriter packet, Random random)
    {
        var shortened = new PacketWriter();
        shortened.WriteData(packet.GetContent()[..random.Next(2, Math.Max(3, packet.GetLength()))]);
        return shortened;
    }

    /// <summary>The game's own frame nearest to where it was thrown.</summary>
    static string Where(string stackTrace) =>
        stackTrace
            .Split('\n')
            .Select(line => line.Trim())
            .FirstOrDefault(line => line.StartsWith("at Cardvale.Client.", StringComparison.Ordinal))
        ?? "";

    static Component? SceneOf() =>
        (Component?)Stage.Find<SceneLobby>()
        ?? (Component?)Stage.Find<SceneGame>()
        ?? (Component?)Stage.Find<ScenePokerGame>()
        ?? (Component?)Stage.Find<ScenePokdengGame>()
        ?? (Component?)Stage.Find<SceneRPSGame>()
        ?? (Component?)Stage.Find<SlotSceneController>()
        ?? (Component?)Stage.Find<FishGameController>()
        ?? (Component?)Stage.Find<SceneDailyLogin>()
        ?? Stage.Find<SceneDummyTutorial>();

    static int Held() => Stage.AllNodes(includeInactive: true).Count();

    /// <summary>How many nodes of each name the stage holds.</summary>
    static Dictionary<string, int> Census() =>
        Stage.AllNodes(includeInactive: true).CountBy(node => node.Name).ToDictionary();

    /// <summary>The names whose nodes grew the most between two censuses.</summary>
    static string Growth(Dictionary<string, int> before, Dictionary<string, int> after) =>
        string.Join(
            ", ",
            after
                .Select(pair => (pair.Key, More: pair.Value - before.GetValueOrDefault(pair.Key)))
                .OrderByDescending(pair => pair.More)
                .Take(6)
                .Select(pair => $"{pair.Key} +{pair.More}")
        );

    /// <summary>One message of a random kind, with random values.</summary>
    static (string Name, PacketWriter Packet) Message(Random random)
    {
        var method = Messages[random.Next(Messages.Length)];
        var packet = (PacketWriter)
            method.Invoke(null, [.. method.GetParameters().Select(p => Value(p.ParameterType, random, 0))])!;
        return (method.Name, packet);
    }

    static object? Value(Type type, Random random, int depth)
    {
        if (type == typeof(uint))
            return Pick(random, 0u, 1u, 3u, 9u, 255u, 65_535u, uint.MaxValue, (uint)random.Next());
        if (type == typeof(int))
            return Pick(random, 0, 1, -1, 3, 255, int.MaxValue, int.MinValue, random.Next());
        if (type == typeof(ulong))
            return Pick(random, 0ul, 1ul, 1_000ul, 281_474_976_710_655ul, ulong.MaxValue, (ulong)random.NextInt64());
        if (type == typeof(long))
            return Pick(random, 0L, 1L, -1L, long.MaxValue, long.MinValue, random.NextInt64());
        if (type == typeof(string))
            return Pick(random, "", "x", "<color=red>ไพ่</color>", "{\"code\":1", new string('ก', 300), "a\nb", "-1");
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = Array.CreateInstance(element, depth > 2 ? 0 : random.Next(0, 6));
            for (var i = 0; i < items.Length; i++)
                items.SetValue(Value(element, random, depth + 1), i);
            return items;
        }
        if (type.IsEnum)
            return Enum.ToObject(type, random.Next(0, 300));
        if (type == typeof(bool))
            return random.Next(2) == 0;
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(record, Value(field.FieldType, random, depth + 1));
        return record;
    }

    static T Pick<T>(Random random, params T[] choices) => choices[random.Next(choices.Length)];
}

using System.Collections.Concurrent;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>A real service on a virtual clock and a folder of its own. Any error that it logs fails the test.</summary>
public sealed class TestServer : IDisposable
{
    private readonly List<TestClient> _clients = [];
    private readonly ConcurrentQueue<string> _errors = [];

    public TestServer(
        int seed = 1,
        bool fast = false,
        bool dev = false,
        int newAccountsPerMinute = 60,
        bool dailyLogin = false,
        bool events = false
    )
    {
        var options = new ServiceOptions
        {
            DataFolder = Folder,
            ContentFolder = FindContent(),
            Seed = seed,
            Fast = fast,
            Dev = dev,
            NewAccountsPerMinute = newAccountsPerMinute,
            DailyLogin = dailyLogin,
            Events = events,
            Time = Clock,
            Log = (severity, line) => (severity == Severity.Error ? _errors : Log).Enqueue(line),
        };
        Service = StartBelowTheEphemeralPorts(options);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("cardvale-server-").FullName;
    public VirtualClock Clock { get; } = new();
    public ConcurrentQueue<string> Log { get; } = [];
    public Service Service { get; private set; }

    /// <summary>A connection that has not signed in.</summary>
    public TestClient Connect()
    {
        var client = new TestClient(this);
        _clients.Add(client);
        client.Connect();
        return client;
    }

    /// <summary>A guest in the lobby with an empty inbox, who has taken the start chips or was given others.</summary>
    public TestClient NewPlayer(long? chips = null)
    {
        var client = Connect();
        client.SignUp();
        return Welcome(client, chips);
    }

    /// <summary>
    /// Guests whose accounts were all made beforehand, each then signed in by its password and in the lobby with the
    /// start chips. A crowd comes from one address, which may make only so many accounts a minute: the making waits
    /// for the next minute where it must, and a minute more at its end, so that the crowd leaves the allowance whole.
    /// </summary>
    public List<TestClient> Crowd(int count)
    {
        List<TestClient> crowd = [];
        while (crowd.Count < count)
        {
            var client = Connect();
            if (client.Request(ApiTranslator.CreateNewUserCampaign(2, "")).Single() is { Name: "NewUserData" } made)
            {
                (client.Id, client.Password) = ((uint)made.Number("user_id"), made.Text("password"));
                crowd.Add(client);
            }
            else
                Advance(61);
        }
        Advance(61);
        foreach (var client in crowd)
        {
            client.SignIn();
            Welcome(client, chips: null);
        }
        return crowd;
    }

    private TestClient Welcome(TestClient client, long? chips)
    {
        client.Request(ApiTranslator.CreateGetStartChip());
        if (chips is { } amount)
            Service.Players.Save(client.Player, client.Player.Account with { Chip = amount });
        Pump();
        client.Inbox.Clear();
        return client;
    }

    /// <summary>Lets both ends work until no client hears anything more. No time passes.</summary>
    public void Pump()
    {
        while (Step()) { }
    }

    /// <summary>Lets time pass, stopping at every timer on the way.</summary>
    public void Advance(TimeSpan time)
    {
        var end = Clock.Elapsed + time;
        do Tick(end);
        while (Clock.Elapsed < end);
        Pump();
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Lets time pass, from timer to timer, until the condition holds; fails when it never does.</summary>
    public void Until(Func<bool> condition, double seconds = 600)
    {
        var end = Clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (Step())
                continue;
            if (condition())
                return;
            Assert.True(Clock.Elapsed < end, $"What was waited for did not happen within {seconds} s.");
            MoveClock(end);
        }
    }

    /// <summary>Stops the service without a goodbye, and starts another on the same ports and folder.</summary>
    public void Restart()
    {
        var options = Service.Options with { Port = Service.Port, WebPort = Service.WebPort };
        Service.Dispose();
        Service = new Service(options);
        Pump();
    }

    /// <summary>
    /// Ports that the system hands out to outgoing connections can be taken by any of them while the service is
    /// restarted; the ports below that range are taken only by those who ask for them.
    /// </summary>
    private static Service StartBelowTheEphemeralPorts(ServiceOptions options)
    {
        for (var attempt = 1; ; attempt++)
        {
            var port = Random.Shared.Next(20_000, 32_000) & ~1;
            try
            {
                return new Service(options with { Port = port, WebPort = port + 1 });
            }
            catch (ServiceException error) when (attempt < 20 && error.Message.Contains("already in use")) { }
        }
    }

    /// <summary>Takes the oldest error out of the log, for a test that provokes one.</summary>
    public string? TakeError() => _errors.TryDequeue(out var error) ? error : null;

    public void Dispose()
    {
        _clients.ForEach(client => client.Cut());
        Service.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.True(_errors.IsEmpty, string.Join("\n", _errors));
    }

    private void Tick(TimeSpan end)
    {
        if (!Step())
            MoveClock(end);
    }

    private void MoveClock(TimeSpan end)
    {
        var next = Clock.Elapsed + Service.Clock.UntilNext();
        Clock.Elapsed = next < end ? next.Value : end;
    }

    private bool Step()
    {
        Service.Pump();
        var heard = false;
        // By index: a handler may connect another client.
        for (var i = 0; i < _clients.Count; i++)
            heard |= _clients[i].Receive();
        return heard;
    }

    private static string FindContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Cardvale.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "content");
    }
}

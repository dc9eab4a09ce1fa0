using Cardvale.LocalServer;

namespace Cardvale.Testing;

// The whole game: the client and the local server, on one clock and one data folder, over real sockets.
public sealed partial class Driver
{
    Service? server;
    ServiceOptions? serverOptions;

    public Service Server => server ?? throw new DriverException("The server is not running.");
    public Game Game => Game.GetInstance();

    /// <summary>Starts the server, or starts it again with its data, ports and options as they were.</summary>
    public Service StartServer(Func<ServiceOptions, ServiceOptions>? change = null)
    {
        StopServer();
        var options =
            serverOptions
            ?? new()
            {
                DataFolder = Path.Combine(DataFolder, "server"),
                ContentFolder = Content.Root,
                Seed = 1,
                Time = Clock,
                // The day's login scene stands between sign-in and the lobby only where a test asks for it.
                DailyLogin = false,
                // Nor do the calendar's events come unasked: their windows would stand in the way.
                Events = false,
                // Nor the shop that the day's offer opens once in a run.
                LimitedOffer = false,
                Log = RecordServer,
            };
        server = new(change?.Invoke(options) ?? options);
        serverOptions = server.Options with { Port = server.Port, WebPort = server.WebPort };
        Pumping += server.Pump;
        return server;
    }

    public void StopServer()
    {
        if (server is null)
            return;
        Pumping -= server.Pump;
        server.Dispose();
        server = null;
    }

    /// <summary>
    /// Starts the client, or starts it again, as a new process would, and returns at once. The server is started too,
    /// unless it has been before.
    /// </summary>
    public void LaunchApp(Func<Settings, Settings>? change = null)
    {
        if (serverOptions is null)
            StartServer();
        var settings = new Settings
        {
            Login = $"127.0.0.1:{serverOptions!.Port}",
            Web = $"http://127.0.0.1:{serverOptions.WebPort}",
            Dev = serverOptions.Dev,
        };
        StartStage();
        CardvaleApp.Start(change?.Invoke(settings) ?? settings);
    }

    /// <summary>Launches the client and waits until it is ready to log in.</summary>
    public Game StartApp(Func<Settings, Settings>? change = null)
    {
        LaunchApp(change);
        WaitUntilReady();
        return Game;
    }

    public void WaitUntilReady()
    {
        WaitFor(() => Game.IsPostSetupReady, seconds: 90);
        Tick();
    }

    /// <summary>Hands messages to the client as if the server had sent them.</summary>
    public void Receive(params IEnumerable<PacketWriter> messages)
    {
        foreach (var message in messages)
            ApiTranslator.DispatchPacket(Game._Receiver, message.ToReader());
    }

    void RecordServer(Severity severity, string line)
    {
        var entry = new LogEntry(LogLevel.Info, $"server: {line}");
        log.Enqueue(entry);
        logFile?.Write(entry);
        if (severity == Severity.Error && FailsOnException)
            Fault($"The server failed: {line}");
    }
}

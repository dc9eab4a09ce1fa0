using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Cardvale.Protocol;
using Microsoft.AspNetCore.Http;

namespace Cardvale.LocalServer;

/// <summary>
/// The local stand-in for the online service. Its ports listen as soon as it is made; the game side then works only
/// inside <see cref="Pump"/>, which <see cref="Run"/> or a test calls.
/// </summary>
public sealed partial class Service : IDisposable
{
    private readonly Lock _lock = new();
    private readonly Stack<IDisposable> _owned = [];

    [SuppressMessage("Usage", "CA2213", Justification = "Owned, and disposed with the rest of what the service owns.")]
    private readonly Gateway _gateway;
    private readonly WebHost _web;

    /// <exception cref="ServiceException">A port is taken, or the data folder can't be used.</exception>
    public Service(ServiceOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : Random.Shared;
        Clock = new Scheduler(options.Time, options.Fast);
        // The JSON writer's first use builds what it knows of values and of the types that it reflects on, which the
        // first sign-in would wait for: a worker does it while the service is made.
        _ = Task.Run(() =>
            JsonSerializer.Serialize(
                new
                {
                    id = 1u,
                    sets = new[] { new uint[] { 1 } },
                    counts = new Dictionary<string, uint> { ["count"] = 1 },
                }
            )
        );
        // The web side starts at once, beside the rest of the service: its first request, the content's entry point,
        // comes while the service is made, and waits only for the service itself, not for the web stack's own start.
        var routes = new TaskCompletionSource<RequestDelegate>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            var gameSocket = Own(Loopback.Listen(options.Port));
            var webSocket = Own(Loopback.Listen(options.WebPort));
            (Port, WebPort) = (Loopback.PortOf(gameSocket), Loopback.PortOf(webSocket));
            _web = new WebHost(webSocket, async context => await (await routes.Task)(context), LogFault);
            options.Listening?.Invoke(Port, WebPort);
            Database = Own(new Database(options.DataFolder));
            _gateway = Own(new Gateway(this, gameSocket));
            Players = new Players(Database);
            Wallet = new Wallet(Database, Players);
            EmailAccounts = new EmailAccounts(Database, Clock);
            Lobby = new Lobby(this);
            Joins = new Joins(this);
            Tables = new Tables(this);
            AddFeatures();
            routes.SetResult(WebRoutes.Build(this).Answer);
        }
        catch (Exception fault)
        {
            // A request that came meanwhile is refused rather than left waiting.
            routes.TrySetException(fault);
            _web?.Dispose();
            ReleaseOwned();
            throw;
        }
    }

    public ServiceOptions Options { get; }

    /// <summary>The port of both the login server and the game server, on 127.0.0.1.</summary>
    public int Port { get; }
    public int WebPort { get; }

    /// <summary>The web side's address, without a closing slash.</summary>
    public string WebUrl => WebUrlAt(WebPort);

    public static string WebUrlAt(int webPort) => $"http://{Loopback.Host}:{webPort}";

    /// <summary>The file that one-time passwords are written to in place of mail.</summary>
    public string OutboxPath => Path.Combine(Options.DataFolder, "outbox.txt");

    /// <summary>The requests of signed-in players. Nothing in them is checked yet but their form.</summary>
    public RequestHub<Player> Requests { get; } = new();
    public Scheduler Clock { get; }
    public Random Random { get; }
    public Database Database { get; }
    public Players Players { get; }
    public Wallet Wallet { get; }
    public Lobby Lobby { get; }
    public Joins Joins { get; }
    public Tables Tables { get; }

    /// <summary>The requests of connections that have not signed in.</summary>
    internal RequestHub<Connection> Visitors { get; } = new();
    internal EmailAccounts EmailAccounts { get; }

    public void Log(string line) => Options.Log(Severity.Info, line);

    public void LogFault(Exception fault) => Options.Log(Severity.Error, fault.ToString());

    /// <summary>Stop <see cref="Run"/> first. Chips that lie on tables are handed back at the next start.</summary>
    public void Dispose()
    {
        // Outside the lock, which the web requests in flight need in order to finish.
        _web.Dispose();
        lock (_lock)
            ReleaseOwned();
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }

    private void ReleaseOwned()
    {
        while (_owned.TryPop(out var resource))
            resource.Dispose();
    }
}

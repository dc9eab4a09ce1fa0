using Cardvale.LocalServer;

namespace Cardvale.Desktop;

/// <summary>The local server at work on a thread of its own.</summary>
sealed class RunningServer : IDisposable
{
    readonly CancellationTokenSource stopping = new();
    readonly IDisposable claim;
    readonly Service service;
    readonly Thread thread;

    /// <param name="listening">Told the login and web addresses as soon as they listen, before the service is made.</param>
    public RunningServer(
        Options options,
        int port,
        bool dev,
        Action<Severity, string> log,
        Action<string, string>? listening = null
    )
    {
        claim = DataFolderLock.Take(options.DataFolder, "server");
        try
        {
            service = new(
                new()
                {
                    DataFolder = Path.Combine(options.DataFolder, "server"),
                    ContentFolder = Content.Root,
                    Port = port,
                    Seed = options.Seed,
                    Fast = options.Fast,
                    // The benchmark times the way from the start to the lobby.
                    DailyLogin = options.DailyLogin && !options.Bench && options.BenchPlay is null,
                    // So are its scrolls and deals, which an event's window would cover.
                    Events = options.Events && !options.Bench && options.BenchPlay is null,
                    Dev = dev,
                    Log = log,
                    Listening = listening is null
                        ? null
                        : (gamePort, webPort) => listening(LoginAt(gamePort), Service.WebUrlAt(webPort)),
                }
            );
        }
        catch (ServiceException exception)
        {
            claim.Dispose();
            throw new StartException(exception.Message);
        }
        thread = new(() => service.Run(stopping.Token)) { Name = "Local server", IsBackground = true };
        thread.Start();
    }

    public string Login => LoginAt(service.Port);
    public string Web => service.WebUrl;

    static string LoginAt(int port) => $"127.0.0.1:{port}";

    public void Dispose()
    {
        stopping.Cancel();
        thread.Join();
        stopping.Dispose();
        service.Dispose();
        claim.Dispose();
    }
}

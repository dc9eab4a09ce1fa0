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
    /// <param name="lockPatience">How long to wait for another server to let go of the data folder.</param>
    public RunningServer(
        Options options,
        int port,
        bool dev,
        Action<Severity, string> log,
        Action<string, string>? listening = null,
        TimeSpan lockPatience = default
    )
    {
        claim = DataFolderLock.Take(options.DataFolder, "server", lockPatience);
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
                    DailyLogin = options.DailyLogin,
                    Events = options.Events,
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

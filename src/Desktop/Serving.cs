/*
 * Runs the server in the foreground: the calling thread starts it, prints how to join, then sleeps
 * until a stop signal sets the event.
 */
using Cardvale.LocalServer;

namespace Cardvale.Desktop;

/// <summary>The local server alone, without a window, until it is told to stop.</summary>
static class Serving
{
    public const int DefaultPort = 33400;

    public static int Run(Options options)
    {
        using var stopped = new ManualResetEventSlim();
        // Disposal runs in reverse, so the event outlives both the server and the handlers that
        // set it.
        using var signals = new StopSignals(stopped.Set);
        using var server = new RunningServer(options, options.Port ?? DefaultPort, options.Dev, Print);
        Console.WriteLine($"Cardvale is serving. Join with: ./run --login {server.Login} --web {server.Web}");
        stopped.Wait();
        return 0;
    }

    static void Print(Severity severity, string line) =>
        (severity == Severity.Info ? Console.Out : Console.Error).WriteLine(
            $"{TimeProvider.System.GetLocalNow().DateTime:HH:mm:ss} {line}"
        );
}

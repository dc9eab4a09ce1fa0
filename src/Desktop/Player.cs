using System.Net.NetworkInformation;
using Cardvale.Client;
using Cardvale.LocalServer;

namespace Cardvale.Desktop;

/// <summary>The game in its window, from start to quit.</summary>
static class Player
{
    public static int Run(Options options)
    {
        using var claim = DataFolderLock.Take(options.DataFolder, "game");
        using var log = new LogFile(Path.Combine(options.DataFolder, "cardvale.log"));
        Log.Written += log.Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash(log, (Exception)crash.ExceptionObject);
        try
        {
            Play(options, log);
            return 0;
        }
        catch (Exception exception) when (exception is not StartException)
        {
            ReportCrash(log, exception);
            return 1;
        }
    }

    static void Play(Options options, LogFile log)
    {
        var settings = options.ReadSettings();
        using var signals = new StopSignals(() => Background.Post(Stage.Quit));
        _ = Task.Run(Fonts.Warm);

        // The art in files is read while the window opens; what code draws is registered by the scan, and read after.
        _ = Task.Run(Sprites.Warming());
        var serving = Task.Run(() =>
            settings.Login == "" || settings.Web == ""
                ? new RunningServer(
                    options,
                    options.Port ?? 0,
                    settings.Dev,
                    (severity, line) => log.Write(Entry(severity, line))
                )
                : null
        );
        var scanning = Task.Run(() => Templates.Scan(typeof(Kit).Assembly));
        using var window = new GameWindow(options.Size.Width, options.Size.Height, options.UseGl);
        Log.Info($"Drawing with {(window.UsesGl ? "OpenGL" : "the processor")}.");
        scanning.GetAwaiter().GetResult();
        _ = Task.Run(Sprites.Warming());
        using var server = serving.GetAwaiter().GetResult();
        Sprites.RasteriseAhead = true;

        Stage.Start(
            new DesktopHost(options.DataFolder, window)
            {
                Language = DesktopHost.UserLanguage(),
                IsOnline = NetworkInterface.GetIsNetworkAvailable,
            }
        );
        using var sound = new SoundDevice(Stage.Host.Mixer);
        CardvaleApp.Start(
            settings with
            {
                Login = settings.Login == "" ? server!.Login : settings.Login,
                Web = settings.Web == "" ? server!.Web : settings.Web,
            }
        );
        if (options.Link is { } link)
            FirebaseDynamicLinks.Arrive(link);
        if (options.BenchPlay is { } script)
            BenchPlay.Attach(script);
        new FrameLoop(window).Run();
        Stage.Stop();
    }

    static LogEntry Entry(Severity severity, string line) =>
        new(
            severity switch
            {
                Severity.Error => LogLevel.Error,
                Severity.Warning => LogLevel.Warning,
                _ => LogLevel.Info,
            },
            $"server: {line}"
        );

    static void ReportCrash(LogFile log, Exception exception)
    {
        log.Write(new(LogLevel.Exception, exception.Message, $"{exception}"));
        Console.Error.WriteLine($"Cardvale has crashed: {exception.Message} The log is in {log.Location}");
    }
}

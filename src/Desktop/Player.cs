using System.Net.NetworkInformation;
using Cardvale.Client;
using Cardvale.LocalServer;

namespace Cardvale.Desktop;

/// <summary>The game in its window, from start to quit.</summary>
static class Player
{
    public static int Run(Options options)
    {
        NativeHeap.ReturnLargeBlocks();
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
        CardvaleApp.Prepare();

        // The art in files is read while the window opens, from the recordings that earlier starts kept; what code
        // draws is registered by the scan, and read after.
        Sprites.KeepPicturesIn(Path.Combine(options.DataFolder, "cache", "art"));
        var addresses = new TaskCompletionSource<(string Login, string Web)>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        var serving = Task.Run(() => Serve(options, settings, log, addresses));
        _ = Task.Run(() =>
        {
            // Listing the art in files reads the content's folders: here, not on the thread that starts the server and
            // opens the window. The list is taken before the scan adds what code draws.
            _ = Task.Run(Sprites.Warming());
            Templates.Scan(typeof(Kit).Assembly);
            Sprites.Warming()();
        });
        var host = new DesktopHost(options.DataFolder)
        {
            Language = DesktopHost.UserLanguage(),
            IsOnline = NetworkInterface.GetIsNetworkAvailable,
        };

        // The window draws every frame, and the art that comes on screen is rasterised ahead of its drawing.
        Sprites.RasteriseAhead = true;
        Stage.CollectOnSceneChange = true;

        // The mixer drops what is played without a device, so the device is there before the game plays anything.
        var sound = new SoundDevice(host.Mixer);

        // The game needs no window to read its content and sign in, and goes as far as it can while the window opens.
        var early = new EarlyStart(() =>
        {
#pragma warning disable RS0030 // The early start runs on a thread of its own, which has nothing to do until the ports are known.
            var (login, web) = addresses.Task.GetAwaiter().GetResult();
#pragma warning restore RS0030
            Stage.Start(host);
            Screen.Resize(options.Size.Width, options.Size.Height);
            CardvaleApp.Start(settings with { Login = login, Web = web });
            if (options.Link is { } link)
                FirebaseDynamicLinks.Arrive(link);
            if (options.BenchPlay is { } script)
                BenchPlay.Attach(script);
            if (options.Probe)
                Probe.Listen();
        });
        GameWindow? window = null;
        try
        {
            window = new GameWindow(options.Size.Width, options.Size.Height, options.UseGl);
            early.HandOver();
            StartTimeline.Mark("the window takes over");
            Sprites.Upload = window.Upload;
            host.Window = window;
            Log.Info($"Drawing with {(window.UsesGl ? "OpenGL" : "the processor")}.");

            // A server that fails once it listens ends the game, and its message is told as at any failed start.
            _ = serving.ContinueWith(
                _ => Background.Post(Stage.Quit),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnFaulted,
                TaskScheduler.Default
            );
            new FrameLoop(window).Run();
            Stage.Stop();
        }
        finally
        {
            early.Dispose();

            // The window takes the whole media layer down with it, the sound system too.
            sound.Dispose();
            Sprites.Upload = null;
            Sprites.ReleaseRasters();
            window?.Dispose();
            ((IAsyncResult)serving).AsyncWaitHandle.WaitOne();
#pragma warning disable RS0030 // The window has closed: the process waits for its server to stop, and fails as it failed.
            if (serving.IsCompletedSuccessfully)
                serving.Result?.Dispose();
        }
        serving.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>
    /// The local server, unless the settings name another; the addresses to sign in at are told as soon as they are
    /// known, which for the local server is once it listens, before it is made.
    /// </summary>
    static RunningServer? Serve(
        Options options,
        Settings settings,
        LogFile log,
        TaskCompletionSource<(string Login, string Web)> addresses
    )
    {
        if (settings.Login != "" && settings.Web != "")
        {
            addresses.SetResult((settings.Login, settings.Web));
            return null;
        }
        try
        {
            var server = new RunningServer(
                options,
                options.Port ?? 0,
                settings.Dev,
                (severity, line) => log.Write(Entry(severity, line)),
                (login, web) =>
                {
                    StartTimeline.Mark("server listening");
                    addresses.SetResult(
                        (settings.Login == "" ? login : settings.Login, settings.Web == "" ? web : settings.Web)
                    );
                }
            );
            StartTimeline.Mark("server ready");
            return server;
        }
        catch (Exception exception)
        {
            addresses.TrySetException(exception);
            throw;
        }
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

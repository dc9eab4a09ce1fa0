using System.Net.NetworkInformation;
using Cardvale.Client;

namespace Cardvale.Desktop;

/// <summary>The game in its window, from start to quit.</summary>
static class Player
{
    /// <summary>The most bytes of drawn glyphs that Skia keeps.</summary>
    const int GlyphBudget = 1 << 20;

    public static int Run(Options options)
    {
        NativeHeap.ReturnLargeBlocks();
        NativeHeap.ShareHeaps();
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

        // The art in files is read while the window opens, from the recordings that earlier starts kept; what code
        // draws is registered by the scan's families, and read after. The features' declarations are the first thing
        // that the game's creation waits for: they need only the manifests and the names of the layouts, which the
        // scan finds in the metadata before its families run, so they are read beside the families. All of it begins
        // before the server and the window, and listing the art reads the content's folders on a worker of its own.
        Sprites.KeepPicturesIn(Path.Combine(options.DataFolder, "cache", "art"));
        _ = Task.Run(() =>
        {
            _ = Templates.Manifests(typeof(Kit).Assembly);
            _ = Task.Run(CardvaleApp.ReadFeatures);
            Templates.Scan(typeof(Kit).Assembly);
            StartTimeline.Mark("templates scanned");
            Sprites.Warming()();
        });
        _ = Task.Run(Sprites.WarmFiles);

        // The local server starts next, in a process of its own, for the sign-in waits on it.
        using var server =
            settings.Login != "" && settings.Web != ""
                ? null
                : ServerProcess.Start(
                    options,
                    settings.Dev,
                    (level, line) => log.Write(new(level, $"server: {line}")),
                    // A server that fails once it listens ends the game, and its message is told as at any failed start.
                    ended: () => Background.Post(Stage.Quit)
                );
        using var signals = new StopSignals(() => Background.Post(Stage.Quit));
        _ = Task.Run(Fonts.Warm);
        CardvaleApp.Prepare();

        var host = new DesktopHost(options.DataFolder)
        {
            Language = DesktopHost.UserLanguage(),
            IsOnline = NetworkInterface.GetIsNetworkAvailable,
        };

        // The window draws every frame, and the art that comes on screen is rasterised ahead of its drawing. The art
        // of closed windows is kept up to a budget that holds the lobby's art at rest (some 6 MB) with room for a
        // window over it: opening every window in turn, a budget of 16 MB held some 4 MB more at the peak, and the
        // frames that opened them were no shorter for it.
        Sprites.RasteriseAhead = true;
        Sprites.RasterBudget = 8L << 20;
        Stage.CollectOnSceneChange = true;

        // Skia keeps the glyphs that it has drawn up to 2 MB by default, which the game reached once it had opened its
        // windows, each with texts at sizes of its own; the lobby's texts took some 130 KB, and each table a few
        // hundred more.
        SkiaSharp.SKGraphics.SetFontCacheLimit(GlyphBudget);

        // The game needs no window to read its content and sign in, and goes as far as it can while the window opens.
        var early = new EarlyStart(() =>
        {
            // The stage and its preferences need no server.
            Stage.Start(host);
            Screen.Resize(options.Size.Width, options.Size.Height);
            var (login, web) = (settings.Login, settings.Web);
            if (server is not null)
            {
#pragma warning disable RS0030 // The early start runs on a thread of its own, which has nothing to do until the ports are known.
                var (served, servedWeb) = server.Addresses.GetAwaiter().GetResult();
#pragma warning restore RS0030
                (login, web) = (login == "" ? served : login, web == "" ? servedWeb : web);
                StartTimeline.Mark("server listening");
            }
            CardvaleApp.Start(settings with { Login = login, Web = web });
            if (options.Link is { } link)
                FirebaseDynamicLinks.Arrive(link);
            if (options.BenchPlay is { } script)
                BenchPlay.Attach(script);
            if (options.Probe)
                Probe.Listen();
        });
        GameWindow? window = null;
        SoundDevice? sound = null;
        try
        {
            window = new GameWindow(options.Size.Width, options.Size.Height, options.UseGl);

            // The mixer drops what is played without a device, so the device is there before the game plays anything:
            // the game's sounds are loaded after the hand-over. Opening it takes a while, in which the early start
            // works on.
            sound = new SoundDevice(host.Mixer);
            early.HandOver();
            StartTimeline.Mark("the window takes over");
            Sprites.Upload = window.Upload;
            host.Window = window;
            Log.Info($"Drawing with {(window.UsesGl ? "OpenGL" : "the processor")}.");
            new FrameLoop(window).Run();
            Stage.Stop();
        }
        finally
        {
            early.Dispose();

            // The window takes the whole media layer down with it, the sound system too.
            sound?.Dispose();
            Sprites.Upload = null;
            Sprites.ReleaseRasters();
            window?.Dispose();
        }
    }

    static void ReportCrash(LogFile log, Exception exception)
    {
        log.Write(new(LogLevel.Exception, exception.Message, $"{exception}"));
        Console.Error.WriteLine($"Cardvale has crashed: {exception.Message} The log is in {log.Location}");
    }
}

using Cardvale.Client;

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
            Play(options);
            return 0;
        }
        catch (Exception exception) when (exception is not StartException)
        {
            ReportCrash(log, exception);
            return 1;
        }
    }

    static void Play(Options options)
    {
        _ = Task.Run(Fonts.Warm);
        var scanning = Task.Run(() => Templates.Scan(typeof(Kit).Assembly));
        using var window = new GameWindow(options.Size.Width, options.Size.Height, options.UseGl);
        Log.Info($"Drawing with {(window.UsesGl ? "OpenGL" : "the processor")}.");
        scanning.GetAwaiter().GetResult();

        Stage.Start(new DesktopHost(options.DataFolder, window) { Language = DesktopHost.UserLanguage() });
        LanguageManager.Setup();
        Kit.ScreenCanvas(
                "Start",
                SortingLayer.Default,
                Kit.Backdrop(),
                Kit.Dialog("Cardvale", Stage.Quit, Kit.Field("ok"))
            )
            .SetParent(null);
        new FrameLoop(window).Run();
        Stage.Stop();
    }

    static void ReportCrash(LogFile log, Exception exception)
    {
        log.Write(new(LogLevel.Exception, exception.Message, $"{exception}"));
        Console.Error.WriteLine($"Cardvale has crashed: {exception.Message} The log is in {log.Location}");
    }
}

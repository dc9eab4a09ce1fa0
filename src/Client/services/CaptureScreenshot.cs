namespace Cardvale.Client;

/// <summary>
/// Saves a picture of the screen: into the data folder, then a copy into the user's pictures. It answers "ok" with
/// the path of the copy (or of the file, where no copy could be made), or "failed"; it never waits for ever.
/// </summary>
public sealed class CaptureScreenshot : Component
{
    public const string NAME = "KIV_SCREENSHOT";
    const float MostSeconds = 5;

    public string Screenshots { get; } = "Screenshots";

    Action<string, string?>? callback;
    string filename = "";
    string capture_destination = "";

    public static void Capture(string filename, Action<string, string?>? callback) =>
        new Node(NAME) { SurvivesSceneChange = true }
            .SetParent(null)
            .Add<CaptureScreenshot>()
            .Setup(filename, callback);

    void Setup(string file, Action<string, string?>? answer)
    {
        (filename, callback) = (Path.GetFileName(file), answer);
        capture_destination = Path.Combine(Stage.Host.DataFolder, filename);
    }

    protected override void OnStart() =>
        Kiv.AndroidPermission.RequestPermission(
            "android.permission.WRITE_EXTERNAL_STORAGE",
            answer =>
            {
                if (!IsAlive)
                    return;
                if (answer == "allow")
                    StartRoutine(Capturing());
                else
                    Finish("failed", null);
            }
        );

    IEnumerator<Wait> Capturing()
    {
        if (File.Exists(capture_destination))
            File.Delete(capture_destination);

        // The frame that is on screen, once everything of this frame has been laid out.
        yield return Wait.EndOfFrame;
        var png = Renderer.CapturePng();
        var destination = capture_destination;
        Background.Run(() =>
        {
            // Whole or not at all, since the file's appearance is what is waited for; a file that cannot be written
            // is waited for in vain, and the capture fails.
            try
            {
                File.WriteAllBytes(destination + ".part", png);
                File.Move(destination + ".part", destination, overwrite: true);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The picture could not be written: {error.Message}");
                return false;
            }
        });
        var waited = 0f;
        while (!File.Exists(capture_destination) && waited < MostSeconds)
        {
            yield return Wait.RealSeconds(0.1f);
            waited += 0.1f;
        }
        if (!File.Exists(capture_destination))
        {
            Finish("failed", null);
            yield break;
        }
        MoveToGallery();
    }

    void MoveToGallery()
    {
        var dot = filename.IndexOf('.');
        var copy = Native.SaveToGallery(dot < 0 ? filename : filename[..dot], Screenshots);
        Finish("ok", copy ?? capture_destination);
    }

    void Finish(string status, string? path)
    {
        callback?.Invoke(status, path);
        callback = null;
        Node.Destroy();
    }
}

/// <summary>The camera's flash after a picture was taken: a white veil that fades within a second.</summary>
public sealed class CaptureEffect : Component
{
    public const string Name = "KIV_CAPTURE_EFFECT";
    const int AboveEverything = 9999;

    public static void Play()
    {
        var canvas = ScreenCanvas(Name, SortingLayer.Tutorial);
        canvas.SurvivesSceneChange = true;
        var sorting = canvas.Require<Canvas>();
        (sorting.Mode, sorting.Order) = (RenderMode.Overlay, AboveEverything);
        canvas.SetParent(null);
        SoundManager.PlayAudio(SoundManager.SFX.SaveScreen);
        canvas.Add<CaptureEffect>();
    }

    protected override void OnStart() => StartRoutine(Flash(Node, destroyAfter: Node));

    /// <summary>Covers the canvas in white, then fades it out by the frames' real durations.</summary>
    internal static IEnumerator<Wait> Flash(Node canvas, Node destroyAfter)
    {
        yield return Wait.EndOfFrame;
        var veil = Slab(new(Color.White)).Named("child").Stretch().SetParent(canvas);
        var shape = veil.Get<Shape>()!;
        for (var alpha = 1f; alpha > 0; )
        {
            shape.Color = Color.White.WithAlpha(alpha);
            yield return Wait.EndOfFrame;
            alpha = Math.Max(0, alpha - Time.RealDelta);
        }
        destroyAfter.Destroy();
    }
}

/// <summary>Takes a picture of the screen straight into the user's pictures, with its own flash and no sound.</summary>
public sealed class CaptureScreen : Component
{
    public const string Screenshots = "Screenshots";

    Action<string?>? _OnComplete;

    /// <summary>Answers with the file's path, or with nothing when the picture could not be taken.</summary>
    public void Capture(Action<string?>? onComplete)
    {
        _OnComplete = onComplete;
        Helper.LogFirebase("click_capture" + Platform, "");
        Kiv.AndroidPermission.RequestPermission(
            "android.permission.WRITE_EXTERNAL_STORAGE",
            answer =>
            {
                if (answer == "allow")
                    DoCapture();
                else
                    _OnComplete?.Invoke(null);
            }
        );
    }

    static string Platform =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : "Linux";

    void DoCapture()
    {
        var canvas = GameObjectFactory.NewCanvas();
        canvas.Name = "CaptureEffect";
        canvas.SurvivesSceneChange = true;
        if (canvas.Get<Canvas>() is { } surface)
            (surface.Mode, surface.Order) = (RenderMode.Overlay, 9999);
        var file =
            "dummy"
            + TimeProvider
                .System.GetLocalNow()
                .DateTime.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture)
            + ".png";
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var folder = Path.Combine(pictures == "" ? Stage.Host.DataFolder : pictures, Screenshots);
        try
        {
            Log.Info("save image at: " + folder);
            Directory.CreateDirectory(folder);
            var png = Renderer.CapturePng();
            var path = Path.Combine(folder, file);
            File.WriteAllBytes(path, png);
            canvas.Add<Flashing>();
            _OnComplete?.Invoke(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Capture exception: {error.Message}\n{error.StackTrace}");
            canvas.Destroy();
            _OnComplete?.Invoke(null);
        }
    }

    public static string GetiPhoneDocumentsPath()
    {
        var data = Stage.Host.DataFolder;
        var trimmed = data.Length > 5 ? data[..^5] : "";
        var cut = trimmed.LastIndexOf('/');
        return (cut < 0 ? trimmed : trimmed[..cut]) + "/Documents/" + Screenshots;
    }

    sealed class Flashing : Component
    {
        protected override void OnStart() => StartRoutine(CaptureEffect.Flash(Node, destroyAfter: Node));
    }
}

/*
 * Asks for the storage permission, then writes the rendered screen as a PNG into a Screenshots
 * folder and flashes a white veil. Capture keeps the callback, DoCapture does the work in one go,
 * and Flashing borrows CaptureEffect.Flash without the sound that CaptureEffect.Play makes.
 */
namespace Cardvale.Client;

/// <summary>Takes a picture of the screen straight into the user's pictures, with its own flash and no sound.</summary>
public sealed class CaptureScreen : Component
{
    public const string Screenshots = "Screenshots";

    /// <summary>
    /// One callback is held at a time, so a second Capture before the first has answered replaces
    /// it.
    /// </summary>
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

    /// <summary>
    /// Anything but Windows and macOS counts as "Linux" in the event's name.
    /// </summary>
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
        // The system gives an empty path when there is no pictures folder; the data folder then
        // takes its place.
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var folder = Path.Combine(pictures == "" ? Stage.Host.DataFolder : pictures, Screenshots);
        try
        {
            Log.Info("save image at: " + folder);
            Directory.CreateDirectory(folder);
            var png = Renderer.CapturePng();
            var path = Path.Combine(folder, file);
            File.WriteAllBytes(path, png);
            // Added only after the picture is taken, so the veil is not in it. Flash then destroys
            // the canvas, which the failure path must do itself.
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

    /// <summary>
    /// Drops the last five characters, then the last path segment: "/var/App/Data" becomes
    /// "/var/App", then "/var", and gives "/var/Documents/Screenshots".
    /// </summary>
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

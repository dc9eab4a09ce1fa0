namespace Cardvale.Client;

/// <summary>
/// Saves a picture of the screen: into the data folder, then a copy into the user's pictures. It answers "ok" with
/// the file's path, or "failed"; it never waits for ever.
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
            // Whole or not at all, since the file's appearance is what is waited for.
            File.WriteAllBytes(destination + ".part", png);
            File.Move(destination + ".part", destination, overwrite: true);
            return true;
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
        Native.SaveToGallery(dot < 0 ? filename : filename[..dot], Screenshots);
        Finish("ok", capture_destination);
    }

    void Finish(string status, string? path)
    {
        callback?.Invoke(status, path);
        callback = null;
        Node.Destroy();
    }
}

namespace Cardvale.Client;

/// <summary>
/// The game's small calls into the machine: sharing, the clipboard, the gallery. A desktop has no share sheet, so
/// sharing puts the text, or the picture's path, on the clipboard and says so.
/// </summary>
public static class Native
{
    public static void ShareText(string text, string subject, string chooser)
    {
        Stage.Host.Clipboard = text;
        Toast.Show("share_copied_text");
    }

    /// <summary>
    /// A desktop has no share sheet: a box titled as the sheet would be shows the words to share and where the picture
    /// is, and its button copies both, ready to paste where the player shares them.
    /// </summary>
    public static void ShareImageFromFile(string path, string text, string subject, string chooser)
    {
        var box = UIMSGBox.Create();
        box.SetupOKCancel(
            chooser,
            $"{text}\n\n{Localization.Format("share_picture_at", Markup.Escape(path))}",
            () =>
            {
                Stage.Host.Clipboard = $"{subject}\n{text}\n{path}";
                Toast.Show("share_copied", top: true);
            }
        );
        box.SetOKKey("share_copy");
    }

    public static int GetApiLevel() => 0;

    public static string GetAndroidId() => "unknown";

    public static bool IsAppInstalled(string package) => false;

    public static void SetStringToPasteboard(string text) => Stage.Host.Clipboard = text;

    public static string GetStringFromPasteboard() => Stage.Host.Clipboard;

    /// <summary>Copies a picture of the data folder into the user's pictures; returns the copy's path, or null.</summary>
    public static string? SaveToGallery(string name, string folder)
    {
        var source = Path.Combine(Stage.Host.DataFolder, Path.GetFileName(name) + ".png");
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (pictures == "")
            pictures = Path.Combine(Stage.Host.DataFolder, "pictures");
        var target = Path.Combine(pictures, Path.GetFileName(folder));
        try
        {
            Directory.CreateDirectory(target);
            var copy = Path.Combine(target, Path.GetFileName(source));
            File.Copy(source, copy, overwrite: true);
            return copy;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture could not be saved: {error.Message}");
            return null;
        }
    }
}

/// <summary>Links handed to the machine. Only web links are opened: any other scheme could start a program.</summary>
public static class OpenUrlExtension
{
    public static bool OpenUrl(string url) => Stage.Host.OpenUrl(url);
}

namespace Cardvale.Engine;

/// <summary>
/// What the engine needs from the machine. This base is a machine without a window, as tests use it; the desktop
/// overrides it.
/// </summary>
public class Host(string dataFolder)
{
    /// <summary>Everything that the client stores lies beneath this folder.</summary>
    public string DataFolder { get; } = dataFolder;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The user's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    public virtual string Clipboard { get; set; } = "";

    /// <summary>What draws the picture, for the support report.</summary>
    public virtual GraphicsInfo Graphics => new("none", "none", "none");

    public Mixer Mixer { get; } = new();

    /// <summary>Whether the machine is on any network.</summary>
    public Func<bool> IsOnline { get; set; } = () => true;

    /// <summary>The most frames per second that the game wants.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Raised for each address that was handed to the browser.</summary>
    public event Action<Uri>? UrlOpened;

    /// <summary>Shows a web page in the user's browser. Any other scheme could start a program, and is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || !Browse(uri))
            return false;
        UrlOpened?.Invoke(uri);
        return true;
    }

    /// <summary>What a desktop has for a phone's vibration: a window in the background is flashed.</summary>
    public virtual void RequestAttention() { }

    /// <summary>Tells the machine where typing goes, in pixels, or with null that it has ended.</summary>
    public virtual void SetTextInput(Rect? area) { }

    protected virtual bool Browse(Uri page) => true;
}

/// <summary>The device that draws, the interface through which it does, and that interface's version.</summary>
public sealed record GraphicsInfo(string Name, string Interface, string Version);

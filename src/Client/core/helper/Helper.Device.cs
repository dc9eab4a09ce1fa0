using System.Globalization;
using System.Runtime.InteropServices;

namespace Cardvale.Client;

public static partial class Helper
{
    const string InstanceIdKey = "instance_id";

    /// <summary>The id that every login carries. A desktop has no device id, so one is made up once and kept.</summary>
    public static string GetClientID()
    {
        if (Preferences.GetString(InstanceIdKey) == "")
            Preferences.SetString(InstanceIdKey, Guid.NewGuid().ToString());
        return Preferences.GetString(InstanceIdKey);
    }

    public static void AdjustFrameRate()
    {
        if (Environment.ProcessorCount > 3)
            Stage.Host.TargetFrameRate = 60;
    }

    /// <summary>
    /// A line of the device report: a heading has no value. <see cref="DeviceLine.Key"/> names its text on screen,
    /// <see cref="DeviceLine.Label"/> is the support desk's own word for it.
    /// </summary>
    public sealed record DeviceLine(string Key, string Label, object? Value = null)
    {
        public bool IsHeading => Value is null;
    }

    /// <summary>
    /// What the support desk needs to know of this machine, in the report's order. It leaves out the machine's name,
    /// which is often a person's, and the graphics memory, which a desktop's drawing interface does not tell.
    /// </summary>
    public static IReadOnlyList<DeviceLine> DeviceReport()
    {
        var graphics = Stage.Host.Graphics;
        var family =
            OperatingSystem.IsWindows() ? "Windows"
            : OperatingSystem.IsMacOS() ? "macOS"
            : "Linux";
        return
        [
            new("uid", "UID", Game.GetInstance()._UserID),
            new("game_version", "Game Version", BuildInfo.Version),
            new("device", "Device"),
            new("device_type", "Type", "Desktop"),
            new("graphic", "Graphic"),
            new("graphic_name", "Name", graphics.Name),
            new("graphic_type", "Type", graphics.Interface),
            new("graphic_version", "Version", graphics.Version),
            new("os", "OS"),
            new("os_name", "Name", RuntimeInformation.OSDescription),
            new("os_family", "Family", family),
            new("processor", "Processor"),
            new("processor_count", "Count", Environment.ProcessorCount),
            new("processor_frequency", "Frequency", ProcessorMegahertz()),
            new("processor_type", "Type", RuntimeInformation.ProcessArchitecture),
            new("support", "Support"),
            new("support_audio", "Audio", Stage.Host.Mixer.HasDevice),
            new("support_vibration", "Vibration", false),
        ];
    }

    /// <summary>The report that the support windows copy and send, in the support desk's words.</summary>
    public static string GetDeviceInfo() =>
        string.Join(
            '\n',
            DeviceReport()
                .Select(line =>
                    line.IsHeading
                        ? line.Label
                        : $"{line.Label}: {Convert.ToString(line.Value, CultureInfo.InvariantCulture)}"
                )
        );

    /// <summary>The processor's clock in MHz as the system tells it, where it does (Linux does); else 0.</summary>
    static int ProcessorMegahertz()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
                if (
                    line.StartsWith("cpu MHz", StringComparison.Ordinal)
                    && double.TryParse(
                        line[(line.IndexOf(':') + 1)..],
                        NumberStyles.Float,
                        CultureInfo.InvariantCulture,
                        out var megahertz
                    )
                )
                    return (int)Math.Round(megahertz);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    public static bool CheckInternetConnect(bool show_dialog)
    {
        var reachable = IsNetworkReachable();
        if (!reachable && show_dialog)
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "no_internet_connection");
        return reachable;
    }

    public static void OpenStoreLink()
    {
        if (Game.GetInstance().IsSceneLobby())
            Stage.Host.OpenUrl(Const.GAME_PLAYSTORE_LINK);
    }

    // A service on this machine needs no network.
    static bool IsNetworkReachable() =>
        (Uri.TryCreate("http://" + Settings.Current.Login, UriKind.Absolute, out var login) && login.IsLoopback)
        || Stage.Host.IsOnline();
}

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

    /// <summary>The report that the support windows show. It leaves out the machine's name, which is often a person's.</summary>
    public static string GetDeviceInfo()
    {
        var graphics = Stage.Host.Graphics;
        var family =
            OperatingSystem.IsWindows() ? "Windows"
            : OperatingSystem.IsMacOS() ? "macOS"
            : "Linux";
        return $"""
            UID: {Game.GetInstance()._UserID}
            Game Version: {BuildInfo.Version}
            Device
            Type: Desktop
            Graphic
            Name: {graphics.Name}
            Type: {graphics.Interface}
            Version: {graphics.Version}
            Memory: 0
            OS
            Name: {RuntimeInformation.OSDescription}
            Family: {family}
            Processor
            Count: {Environment.ProcessorCount}
            Frequency: {ProcessorMegahertz()}
            Type: {RuntimeInformation.ProcessArchitecture}
            Support
            Audio: {Stage.Host.Mixer.HasDevice}
            Vibration: False
            """;
    }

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

using System.Text;

namespace Cardvale.Client;

/// <summary>
/// Posts every distinct error and exception of the log to the publisher's exception service, once per process, with
/// a description of the machine. Nothing is posted while no service host is set.
/// </summary>
public static class ExceptionCollector
{
    const string HostName = "KIV-Exception-Collector";

    sealed class Carrier : Component;

    static Carrier? _ExceptionCollector;
    static ExceptionSubmitter? _ExceptionSubmitter;

    public static void Setup(int gameId, string version, string accessKey, string clientId)
    {
        if (_ExceptionCollector is not { IsAlive: true })
            _ExceptionCollector = ServicePost.Carrier<Carrier>(HostName);
        if (_ExceptionSubmitter is not null)
            return;
        _ExceptionSubmitter = new ExceptionSubmitter(gameId, version, accessKey);
        _ExceptionSubmitter.SetClientId(clientId);
        Log.Written += OnLog;
    }

    public static void SetUsername(string username) => Submitter.SetUsername(username);

    public static void SetClientId(string clientId) => Submitter.SetClientId(clientId);

    public static void SendExceptionCollector(string msg) => Submit(Submitter, "ExceptionCollector: \n" + msg);

    static ExceptionSubmitter Submitter =>
        _ExceptionSubmitter
        ?? throw new InvalidOperationException("ExceptionCollector Not Initial [call Setup() first]");

    // A development build reports nothing of its own log, as its developer reads it.
    static void OnLog(LogEntry entry)
    {
        if (Settings.Current.Dev || entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        if (_ExceptionSubmitter is { } submitter)
            Background.Post(() => Submit(submitter, entry.Message + "\n" + entry.StackTrace));
    }

    static void Submit(ExceptionSubmitter submitter, string message)
    {
        if (_ExceptionCollector is not { IsAlive: true })
            _ExceptionCollector = ServicePost.Carrier<Carrier>(HostName);
        _ExceptionCollector.StartRoutine(submitter.Submit(message));
    }
}

/// <summary>Builds and posts one exception record.</summary>
public sealed class ExceptionSubmitter(int gameId, string version, string accessKey)
{
    public sealed record SubmitPayload(
        string key,
        string version,
        string platform,
        string device,
        string clientId,
        string username,
        string message
    );

    readonly HashSet<string> occurredError = [];
    string? device;
    string username = "";
    string clientId = "";

    public string url => Settings.Join(Settings.Current.Services.Exceptions, "/submit/" + gameId);

    public void SetUsername(string name) => username = name;

    public void SetClientId(string id) => clientId = id;

    public IEnumerator<Wait> Submit(string message)
    {
        if (!occurredError.Add(message))
            yield break;
        var record = new SubmitPayload(accessKey, version, "android", getDeviceInfo(), clientId, username, message);
        var post = ServicePost.Json(Settings.Current.Services.Exceptions, "/submit/" + gameId, record, _ => { });
        while (post.MoveNext())
            yield return post.Current;
    }

    public string getDeviceInfo()
    {
        if (device is not null)
            return device;
        var graphics = Stage.Host.Graphics;
        var text = new StringBuilder();
        void Line(string line) => text.Append(line).Append('\n');
        Line("Device");
        Line($"Name: {Environment.MachineName}");
        Line("Type: Desktop");
        Line("OS");
        Line($"Name: {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        Line($"Family: {Environment.OSVersion.Platform}");
        Line("System");
        Line($"CPU: {System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture}");
        Line($"CPU Count: {Environment.ProcessorCount}");
        Line("CPU Frequency: 0 MHz");
        Line($"Memory: {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)} MB");
        Line($"Audio: {Stage.Host.Mixer.HasDevice}");
        Line("Vibration: False");
        Line("Graphic");
        Line($"Name: {graphics.Name}");
        Line($"Type: {graphics.Interface}");
        Line($"Version: {graphics.Version}");
        Line("Memory: 0");
        return device = text.ToString();
    }
}

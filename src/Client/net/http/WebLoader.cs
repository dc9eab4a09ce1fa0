namespace Cardvale.Client;

/// <summary>Downloads, one at a time or at once. A failure is reported late, which paces callers that try again.</summary>
public sealed class WebLoader : Component
{
    const string _Name = "WebLoader";
    const float FailureDelay = 10;

    static WebLoader? _instance;

    readonly Queue<IEnumerator<Wait>> _CoPending = [];
    Routine? _queueRoutine;

    public enum Flag
    {
        QUEUE,
        IMMEDIATELY,
    }

    /// <summary>A callback, and the arguments that are passed back to it.</summary>
    public sealed record LoadURLData(Action<WebRequest, object?[]?>? action, object?[]? args = null);

    static WebLoader Instance =>
        _instance is { IsAlive: true }
            ? _instance
            : _instance = new Node(_Name) { SurvivesSceneChange = true }
                .SetParent(null)
                .Add<WebLoader>();

    public static void LoadURLDynamic(string url, LoadURLData?[]? on_complete, LoadURLData?[]? on_failed, Flag flag)
    {
        if (flag == Flag.IMMEDIATELY)
            Instance.StartRoutine(LoadURL(url, on_complete, on_failed));
        else if (flag == Flag.QUEUE)
            Instance.Enqueue(LoadURL(url, on_complete, on_failed));
    }

    /// <summary>Tries again after every failure, until the load succeeds.</summary>
    public static void LoadURLDynamic(string url, LoadURLData?[]? on_complete, Flag flag) =>
        LoadURLDynamic(url, on_complete, [new((_, _) => LoadURLDynamic(url, on_complete, flag))], flag);

    public static IEnumerator<Wait> LoadURL(string url, LoadURLData?[]? on_complete, LoadURLData?[]? on_failed)
    {
        WebRequest? request = null;
        Http.Get(url, finished => request = finished);
        while (request is null)
            yield return Wait.Frame;

        if (request.Succeeded)
            Call(on_complete, request);
        else if (on_failed is not null)
        {
            yield return Wait.Seconds(FailureDelay);
            Call(on_failed, request);
        }
    }

    // Guarded, so that one caller's fault does not end the queue for everybody.
    static void Call(LoadURLData?[]? entries, WebRequest request) =>
        Log.Guard(() =>
        {
            foreach (var entry in entries ?? [])
                entry?.action?.Invoke(request, entry.args);
        });

    void Enqueue(IEnumerator<Wait> load)
    {
        _CoPending.Enqueue(load);
        if (_queueRoutine is not { IsRunning: true })
            _queueRoutine = StartRoutine(WorkOffQueue());
    }

    IEnumerator<Wait> WorkOffQueue()
    {
        while (_CoPending.TryDequeue(out var load))
            yield return Wait.For(load);
    }
}

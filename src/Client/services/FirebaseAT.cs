using System.Globalization;

namespace Cardvale.Client;

/// <summary>Analytics: a screen view on every scene change, and named events with typed parameters.</summary>
public static class FirebaseAT
{
    public enum ValueType
    {
        STRING = 0,
        LONG = 1,
        DOUBLE = 2,
    }

    public sealed record ParamData(string name, object? value, ValueType type);

    public static bool Inited { get; private set; }

    public static string UserId { get; private set; } = "";

    public static IEnumerator<Wait> Setup()
    {
        Log.Info("FirebaseAT Setup");
        var core = FirebaseCore.Setup();
        while (core.MoveNext())
            yield return core.Current;
        if (!FirebaseCore.IsReady)
        {
            Log.Error("FirebaseAT: Initialization failed");
            yield break;
        }
        Stage.SceneLoaded -= OnSceneLoaded;
        Stage.SceneLoaded += OnSceneLoaded;
        Inited = true;
    }

    public static void SetCurrentScreen(string screen_name, string screen_class) =>
        LogEvent(
            "screen_view",
            [new("screen_name", screen_name, ValueType.STRING), new("screen_class", screen_class, ValueType.STRING)]
        );

    static void OnSceneLoaded(string name) => SetCurrentScreen(name, "");

    public static void SetUserId(string user_id)
    {
        if (Inited)
            UserId = user_id;
    }

    public static void LogEvent(string name, ParamData[]? parameters = null)
    {
        if (!Inited)
            return;
        var list = new List<(string, object)>();
        foreach (var parameter in parameters ?? [])
            list.Add((parameter.name, Convert(parameter)));
        AnalyticsSink.Write(name, list);
    }

    static object Convert(ParamData parameter)
    {
        var invariant = CultureInfo.InvariantCulture;
        return parameter.type switch
        {
            ValueType.LONG => System.Convert.ToInt64(parameter.value ?? 0L, invariant),
            ValueType.DOUBLE => System.Convert.ToDouble(parameter.value ?? 0.0, invariant),
            _ => System.Convert.ToString(parameter.value, invariant) ?? "",
        };
    }
}

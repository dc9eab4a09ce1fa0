using System.Globalization;
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>The build's ids of the ad networks, which become defaults of the remote values.</summary>
public sealed record FirebaseRCArgs(
    string admob_banner_adid_android,
    string admob_banner_adid_ios,
    string admob_interstitial_adid_android,
    string admob_interstitial_adid_ios,
    string unity_video_adid_android,
    string unity_video_adid_ios,
    string vungle_video_adid_android,
    string vungle_video_adid_ios,
    string vungle_video_placement_android,
    string vungle_video_placement_ios,
    string chartboost_video_adid_android,
    string chartboost_video_adid_ios,
    string chartboost_video_adkey_android,
    string chartboost_video_adkey_ios,
    string adcolony_video_adid_android,
    string adcolony_video_adid_ios,
    string adcolony_video_adkey_android,
    string adcolony_video_adkey_ios
);

/// <summary>
/// Values that the operators can change without a new build. Here they are the defaults, overridden by the flat JSON
/// object of "remote-config.json" in the data folder when there is one.
/// </summary>
public static class FirebaseRC
{
    public static Dictionary<string, object> DefaultValue { get; } = [];
    public static bool Inited { get; private set; }

    static Dictionary<string, string>? fetched;

    public static string File => Path.Combine(Stage.Host.DataFolder, "remote-config.json");

    public static IEnumerator<Wait> Setup(FirebaseRCArgs args, IReadOnlyDictionary<string, object>? default_key_value)
    {
        Log.Info("FirebaseRC Setup");
        if (!Inited && DefaultValue.Count == 0)
            MakeDefaultValue(args, default_key_value);
        var core = FirebaseCore.Setup();
        while (core.MoveNext())
            yield return core.Current;
        if (!FirebaseCore.IsReady)
        {
            Log.Warning("Firebase RemoteConfig: Initialization failed");
            yield break;
        }
        var fetch = FetchDataAsync();
        while (fetch.MoveNext())
            yield return fetch.Current;
        Inited = true;
    }

    public static void MakeDefaultValue(FirebaseRCArgs args, IReadOnlyDictionary<string, object>? default_key_value)
    {
        DefaultValue["banner_admob_unitid"] = args.admob_banner_adid_android;
        DefaultValue["inter_admob_unitid"] = args.admob_interstitial_adid_android;
        DefaultValue["video_unity_appid"] = args.unity_video_adid_android;
        DefaultValue["video_vungle_appid"] = args.vungle_video_adid_android;
        DefaultValue["video_vungle_unitid"] = args.vungle_video_placement_android;
        DefaultValue["video_chartboost_appid"] = args.chartboost_video_adid_android;
        DefaultValue["video_chartboost_unitid"] = args.chartboost_video_adkey_android;
        DefaultValue["video_adcolony_appid"] = args.adcolony_video_adid_android;
        DefaultValue["video_adcolony_unitid"] = args.adcolony_video_adkey_android;
        foreach (var (key, value) in default_key_value ?? new Dictionary<string, object>())
            DefaultValue[key] = value;
    }

    public static IEnumerator<Wait> FetchDataAsync()
    {
        yield return Wait.Frame;
        FetchComplete();
        yield return Wait.EndOfFrame;
    }

    // The local file stands for the service's server: absent is a success with nothing changed.
    static void FetchComplete()
    {
        try
        {
            fetched = System.IO.File.Exists(File) ? Read(System.IO.File.ReadAllText(File)) : [];
            Log.Info(
                $"Remote data loaded and ready (last fetch time {TimeProvider.System.GetLocalNow().DateTime.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture)})."
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            fetched = [];
            Log.Warning("Firebase RemoteConfig: Fetch failed for unknown reason");
        }
    }

    static Dictionary<string, string> Read(string json)
    {
        var values = new Dictionary<string, string>();
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
            values[member.Name] =
                member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return values;
    }

    public static bool VerifyDefaultKey(string key)
    {
        if (DefaultValue.ContainsKey(key))
            return true;
        Log.Error("Firebase RemoteConfig: DefaultValue not exits by key :" + key);
        return false;
    }

    public static object? GetDefaultValue(string key) => DefaultValue.GetValueOrDefault(key);

    public static string GetStringValueDefault(string key) =>
        Convert.ToString(GetDefaultValue(key), CultureInfo.InvariantCulture) ?? "";

    public static long GetLongValueDefault(string key) =>
        long.TryParse(GetStringValueDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    public static string GetStringValue(string key)
    {
        VerifyDefaultKey(key);
        return Inited && fetched!.TryGetValue(key, out var value) ? value : GetStringValueDefault(key);
    }

    public static long GetLongValue(string key)
    {
        VerifyDefaultKey(key);
        if (
            Inited
            && fetched!.TryGetValue(key, out var text)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
        )
            return value;
        return GetLongValueDefault(key);
    }
}

/*
 * Keeps one campaign text, prefixed by a letter for its source, in a shared Result. Setup starts a
 * CampaignRetriever routine on a carrier; its answer goes through SetVantorResult, which marks the
 * result final. The Firebase, Adjust and AppFlyer setters may come before or after that answer:
 * until the result is final the latest of them wins, afterwards they change nothing. GetResult and
 * GetResultData can be read at any time and give what is known so far.
 */
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// Where this installation came from, as one short text: from the publisher's campaign server (final), a dynamic
/// link, or an attribution service. It goes with a new guest account and with the version text at login.
/// </summary>
public static class CampaignTracker
{
    public const string PROVIDER_VANTOR = "d|{0}";
    public const string PROVIDER_FIREBASE = "f|{0}";
    public const string PROVIDER_ADJUST = "j|{0}";
    public const string PROVIDER_APPSFLYER = "a|{0}";
    const string HostName = "KIV-Campaign-Tracker";

    /// <summary>
    /// A true status means final, and the setters that respect it then leave data alone. The data
    /// is null until a source has been set.
    /// </summary>
    public sealed class Result
    {
        public bool status;
        public string? data;
    }

    /// <summary>
    /// The names must match the JSON keys exactly, since the serializer's default matching is
    /// case-sensitive.
    /// </summary>
    public sealed record AppFlyerData(string? media_source, string? af_adset, string? campaign, string? af_ad);

    sealed class Carrier : Component;

    static Carrier? _CampaignTracker;
    static CampaignRetriever? _CampaignRetriever;
    static Result _Result = new();
    static string _ReferralCode = "";

    /// <summary>
    /// While the carrier lives, a further call does nothing and its callbacks are dropped. Once it
    /// is gone, the result starts afresh and the server is asked again, still with the first
    /// gameId.
    /// </summary>
    public static void Setup(string gameId, Action<string>? ev, Action<string>? referralCallback)
    {
        _CampaignRetriever ??= new CampaignRetriever(gameId);
        if (_CampaignTracker is { IsAlive: true })
            return;
        _Result = new();
        _CampaignTracker = ServicePost.Carrier<Carrier>(HostName);
        _CampaignTracker.StartRoutine(
            _CampaignRetriever.WaitForRetrieveCompleted(data =>
            {
                // An empty answer still reaches ev but leaves the result open to the other
                // sources.
                if (data != "")
                {
                    // IsReferralData has to run first because it fills _ReferralCode. The callback
                    // runs before the result is set, so GetResultData does not show this data to
                    // it yet.
                    if (IsReferralData(data) && referralCallback is not null)
                        referralCallback(_ReferralCode);
                    SetVantorResult(data);
                }
                ev?.Invoke(data);
            })
        );
    }

    public static Result GetResult()
    {
        CheckSetup();
        return _Result;
    }

    public static string GetResultData()
    {
        CheckSetup();
        return _Result.data ?? "";
    }

    /// <summary>
    /// Overwrites whatever is there, final or not: "x" becomes "d|x".
    /// </summary>
    public static void SetVantorResult(string data)
    {
        _Result.status = true;
        _Result.data = string.Format(PROVIDER_VANTOR, data);
    }

    public static void SetFirebaseResult(string data) => SetUnlessFinal(PROVIDER_FIREBASE, data);

    public static void SetAdjustResult(string data) => SetUnlessFinal(PROVIDER_ADJUST, data);

    public static void SetAppFlyerResult(string data)
    {
        CheckSetup();
        if (_Result.status || data == "" || !data.StartsWith('{') || !data.EndsWith('}'))
            return;
        AppFlyerData? fields;
        try
        {
            fields = JsonSerializer.Deserialize<AppFlyerData>(data);
        }
        catch (JsonException)
        {
            Log.Warning("AppFlyer Campaign : Convert data to JSON failed\nData : " + data);
            return;
        }
        if (fields?.media_source is not { } source)
            return;
        // Each part is added only if the one before it was, so a part's position tells what it is.
        // Source "s", adset "t", campaign "c" and ad "v" give "a|s|t|c|v"; without an adset the
        // rest is dropped, leaving "a|s". An empty adset keeps its place: "a|s||c|v".
        var text = source;
        if (fields.af_adset is { } adset)
        {
            text += "|" + adset;
            if (!string.IsNullOrEmpty(fields.campaign))
            {
                text += "|" + fields.campaign;
                if (!string.IsNullOrEmpty(fields.af_ad))
                    text += "|" + fields.af_ad;
            }
        }
        _Result.data = string.Format(PROVIDER_APPSFLYER, text);
    }

    /// <summary>
    /// Also stores the code when it answers true: "x|referral-code|player-invite|AB12" stores
    /// "AB12". On false the earlier code stays.
    /// </summary>
    public static bool IsReferralData(string data)
    {
        var fields = data.Split('|');
        if (fields.Length < 4 || fields[1] != "referral-code" || fields[2] != "player-invite")
            return false;
        _ReferralCode = fields[3];
        return true;
    }

    static void SetUnlessFinal(string form, string data)
    {
        CheckSetup();
        if (!_Result.status)
            _Result.data = string.Format(form, data);
    }

    /// <summary>
    /// Only logs; the caller carries on, which works because _Result is never null.
    /// </summary>
    static void CheckSetup()
    {
        if (_CampaignRetriever is null)
            Log.Error("CampaignTracker call Setup first");
    }
}

/// <summary>Asks the publisher's campaign server, once, what it knows of this installation.</summary>
public sealed class CampaignRetriever(string gameId)
{
    public const string URL = "/retrieve/{0}";

    public sealed record Result(string? data, string? status);

    public string GetUrl() => string.Format(URL, gameId);

    /// <summary>
    /// Calls ev only for a reply with status "ok" and data that is not null, though it may be
    /// empty. Every other ending leaves ev uncalled, so nobody should wait on it.
    /// </summary>
    public IEnumerator<Wait> WaitForRetrieveCompleted(Action<string> ev)
    {
        WebRequest? reply = null;
        var post = ServicePost.Json(Settings.Current.Services.Campaign, GetUrl(), new { }, done => reply = done);
        while (post.MoveNext())
            yield return post.Current;
        if (reply is null)
            yield break;
        if (!reply.Succeeded)
        {
            Log.Error($"CampaignTracker error ({reply.Status}, {reply.Error}, {reply.Url})");
            yield break;
        }
        var result = ServicePost.Read<Result>(reply);
        if (result?.status != "ok")
            Log.Error("CampaignTracker status failed (" + result?.status + ")");
        else if (result.data is { } data)
            ev(data);
    }
}

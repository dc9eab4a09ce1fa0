/*
 * Sends named events with a JSON payload to the activity service, as routines run on a carrier
 * component. Setup must come first: it makes the one ActivitySubmitter, which holds the app's
 * fields and the user name, and sending or setting a name throws without it. The SendUserActivity
 * overloads all end in the one that takes text, which starts ActivitySubmitter.Submit on the
 * carrier. A failed post is only logged, so the caller learns nothing of the outcome.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cardvale.Client;

/// <summary>Reports each activity of the player to the publisher's activity service, beside the analytics.</summary>
public static class ActivityCollector
{
    const string HostName = "KIV-Activity-Collector";

    // The payloads that the game sends have their writers made at build time: the first of them goes with the sign-in
    // at the start, where the runtime's reflecting writer took long to set up and held its tables from then on.
    static readonly JsonSerializerOptions Fields = new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ActivityPayloads.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Empty, since it only gives the routines a living component to run on.
    /// </summary>
    sealed class Carrier : Component;

    static Carrier? _ActivityCollector;
    static ActivitySubmitter? _ActivitySubmitter;

    /// <summary>
    /// May be called again: a carrier that is no longer alive is replaced, but the first call's
    /// submitter stays, so later arguments have no effect.
    /// </summary>
    public static void Setup(string app_name, string app_version, string client_id)
    {
        if (_ActivityCollector is not { IsAlive: true })
            _ActivityCollector = ServicePost.Carrier<Carrier>(HostName);
        _ActivitySubmitter ??= new ActivitySubmitter(app_name, app_version, client_id);
    }

    public static void SetUsername(string username) => Submitter.SetUsername(username);

    public static void SendUserActivity(string event_name) => SendUserActivity(event_name, "{}");

    /// <summary>
    /// Serializes by the payload's runtime type, as the declared type is only object. A type that
    /// ActivityPayloads does not list falls back to the reflecting resolver.
    /// </summary>
    public static void SendUserActivity(string event_name, object payload) =>
        SendUserActivity(event_name, JsonSerializer.Serialize(payload, payload.GetType(), Fields));

    public static void SendUserActivity(string event_name, string payload)
    {
        // Read before the carrier is touched, so that a send before Setup throws without making
        // one.
        var submitter = Submitter;
        if (_ActivityCollector is not { IsAlive: true })
            _ActivityCollector = ServicePost.Carrier<Carrier>(HostName);
        _ActivityCollector.StartRoutine(submitter.Submit(event_name, payload));
    }

    static ActivitySubmitter Submitter =>
        _ActivitySubmitter ?? throw new InvalidOperationException("ActivityCollector Not Initial [call Setup() first]");
}

/// <summary>Builds and posts one activity record.</summary>
public sealed class ActivitySubmitter(string app_name, string app_version, string client_id)
{
    public const string Path = "/api/v1/entrypoint/activity";

    /// <summary>
    /// The payload is JSON held as a string, so an event without data carries the two characters {}
    /// as text, not a nested object.
    /// </summary>
    public sealed record SubmitPayload(
        string app_name,
        string app_version,
        string platform,
        string os_version,
        string device_id,
        string user_name,
        string event_name,
        string payload
    );

    public sealed record Result(string? activity, string? message);

    readonly string os_version = Environment.OSVersion.VersionString;
    string user_name = "";

    public string URL => Settings.Join(Settings.Current.Services.Activity, Path);

    public void SetUsername(string name) => user_name = name;

    /// <summary>
    /// An iterator runs only as it is advanced, so the record takes the user name held at the first
    /// step, not at the call.
    /// </summary>
    public IEnumerator<Wait> Submit(string event_name, string payload)
    {
        var record = new SubmitPayload(
            app_name,
            app_version,
            "android",
            os_version,
            client_id,
            user_name,
            event_name,
            payload
        );
        WebRequest? reply = null;
        var post = ServicePost.Json(Settings.Current.Services.Activity, Path, record, done => reply = done);
        while (post.MoveNext())
            yield return post.Current;
        // The post may end without having called back, and then there is no reply to judge.
        if (reply is null)
            yield break;
        if (!reply.Succeeded)
        {
            Log.Warning("Activity Collector Disconnected");
            yield break;
        }
        var result = ServicePost.Read<Result>(reply);
        // A reply that yields no result is logged with its raw text and not thrown; one that does
        // is reported only if it carries a message.
        if (result is null)
            Log.Exception(new KivException("Activity Collecter request error: " + reply.Text));
        else if (result.message is { } message)
            Log.Warning($"Activity Collector: {message}");
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Helper.Payload))]
[JsonSerializable(typeof(Game.FirebaseDynamicLinkData))]
sealed partial class ActivityPayloads : JsonSerializerContext;

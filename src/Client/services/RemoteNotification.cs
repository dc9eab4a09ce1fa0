/*
 * Keeps the push server's record of user and device token in step with logins, and passes incoming
 * notifications on. Setup must come first, since Login and Logout do nothing without the component
 * it creates. A login and a token may arrive in either order; Register posts once both are known
 * and no fresh registration of the same pair is stored. Logout leaves a flag in Preferences that
 * is removed when the server confirms, so an unfinished unregistration is tried again at the next
 * start or before the next registration.
 */
using System.Globalization;
using System.Text.Json;

namespace Cardvale.Client;

/// <summary>
/// Receives push notifications and tells the publisher's push server which user is behind this device's token. A
/// desktop has no messaging service, so no token arrives and nothing is registered; a pending unregistration of an
/// earlier install is still sent when the push server is set.
/// </summary>
public sealed class RemoteNotification : Component
{
    public const string HOST_NAME = "KIV_REMOTE_NOTIFICATION";
    public const string PROPERTY_NOTIFY_USER = "_rnur";
    public const string PROPERTY_NOTIFY_TOKEN = "_rntk";
    public const string PROPERTY_NOTIFY_TIME = "_rnti";
    public const string PROPERTY_UNREGISTER_NEED = "_rnurn";
    public const string PROPERTY_UNREGISTER_USER = "_rnuru";
    public const string PROPERTY_UNREGISTER_TOKEN = "_rnurt";
    public const string platform = "android";
    /// <summary>
    /// Three hours: within this span the same user and token are not registered again.
    /// </summary>
    const double FreshSeconds = 10800;

    public static readonly DateTime ORIGIN = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static RemoteNotification? instance;
    static string appId = "";
    static string appToken = "";

    string? currentUsername;
    string? currentDeviceToken;

    public static event Action<Payload>? OnRemoteNotificationEventReceived;

    public interface Payload
    {
        IReadOnlyDictionary<string, string>? GetData();
    }

    /// <summary>A notification as the messaging service delivers it.</summary>
    public sealed record FirebasePayload(IReadOnlyDictionary<string, string>? Data) : Payload
    {
        public IReadOnlyDictionary<string, string>? GetData() => Data;
    }

    /// <summary>A notification whose data the native side forwarded as text.</summary>
    public sealed record AndroidForwardPayload(IReadOnlyDictionary<string, string> Data) : Payload
    {
        public IReadOnlyDictionary<string, string>? GetData() => Data;
    }

    public sealed record Result(string? status);

    /// <summary>
    /// The parameter names become the JSON field names, so renaming one changes the request: token
    /// is the app's token, u the user, d the device's token.
    /// </summary>
    sealed record Registration(string token, string u, string d);

    /// <summary>
    /// Seconds of local time since ORIGIN; one day after it gives 86400. The result is stored with
    /// a registration, so changing the origin or unit would misread times already saved.
    /// </summary>
    public static double Now() => (TimeProvider.System.GetLocalNow().DateTime - ORIGIN.ToLocalTime()).TotalSeconds;

    public static void Setup(string app_id, string app_token, string web_token, string web_url)
    {
        // While the component lives, a repeated call is ignored, its new id and token included.
        if (instance is { IsAlive: true })
            return;
        (appId, appToken) = (app_id, app_token);
        instance = ServicePost.Carrier<RemoteNotification>(HOST_NAME);
    }

    public static void Login(string username) => instance?.SetUser(username);

    public static void Logout() => instance?.ResetUser();

    /// <summary>
    /// Sends an unregistration that an earlier run left pending; without the flag the routine ends
    /// at once.
    /// </summary>
    protected override void OnStart() => StartRoutine(Unregister());

    /// <summary>The messaging service's new token for this device.</summary>
    public void FirebaseOnTokenReceived(string token)
    {
        Log.Info("FCM token received");
        currentDeviceToken = token;
        Register();
    }

    public void FirebaseOnMessageReceived(IReadOnlyDictionary<string, string>? data, bool opened)
    {
        // The link opens when the player opened the notification; subscribers hear of the message
        // either way.
        if (data is not null && opened && data.TryGetValue("url", out var url))
            Stage.Host.OpenUrl(url);
        OnRemoteNotificationEventReceived?.Invoke(new FirebasePayload(data));
    }

    /// <summary>The native side's notification, as a flat JSON object of texts.</summary>
    public void EventRemoteNotification(string payload)
    {
        Dictionary<string, string>? data;
        try
        {
            data = JsonSerializer.Deserialize<Dictionary<string, string>>(payload);
        }
        catch (JsonException)
        {
            // Text that is not JSON, or whose values are not all texts, is dropped without raising
            // the event.
            return;
        }
        if (data is null)
            return;
        if (data.TryGetValue("url", out var url))
            Stage.Host.OpenUrl(url);
        OnRemoteNotificationEventReceived?.Invoke(new AndroidForwardPayload(data));
    }

    void SetUser(string username)
    {
        currentUsername = username;
        Register();
    }

    void Register()
    {
        if (currentUsername is null || currentDeviceToken is null)
            return;
        // An absent preference reads as "\0", so it does not pass for an empty name or token. A
        // matching pair registered two hours ago (7200 seconds) is skipped, one of four hours ago
        // (14400) is sent again. The absolute difference also makes a stored time far in the
        // future count as stale.
        if (
            Preferences.GetString(PROPERTY_NOTIFY_USER, "\0") == currentUsername
            && Preferences.GetString(PROPERTY_NOTIFY_TOKEN, "\0") == currentDeviceToken
            && Preferences.Has(PROPERTY_NOTIFY_TIME)
            && Math.Abs(RegisteredAt() - Now()) <= FreshSeconds
        )
            return;
        StartRoutine(WaitForRegisterCompleted(currentUsername, currentDeviceToken));
    }

    static double RegisteredAt()
    {
        var text = Preferences.GetString(PROPERTY_NOTIFY_TIME);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var time))
            return time;
        Log.Info($"The time of the last push registration does not read as a number: {text}");
        // Zero stands for ORIGIN, far outside the fresh span, so an unreadable time leads to a new
        // registration.
        return 0;
    }

    IEnumerator<Wait> WaitForRegisterCompleted(string user, string token)
    {
        // An unregistration still pending would otherwise be overwritten, and then undo this registration later.
        var pending = Unregister();
        // Runs the inner routine to its end by handing on its waits; registration goes ahead
        // whether or not the unregistration succeeded.
        while (pending.MoveNext())
            yield return pending.Current;

        WebRequest? reply = null;
        var post = Post("/v1/register/{0}/{1}", user, token, done => reply = done);
        while (post.MoveNext())
            yield return post.Current;
        // No reply means the push server has no host. Nothing is stored, so a later Register tries
        // again.
        if (reply is null)
            yield break;
        if (Failed(reply, "registration"))
            yield break;
        Preferences.SetString(PROPERTY_NOTIFY_USER, user);
        Preferences.SetString(PROPERTY_NOTIFY_TOKEN, token);
        Preferences.SetString(PROPERTY_NOTIFY_TIME, Now().ToString(CultureInfo.InvariantCulture));
        // A second copy of the pair, because ResetUser deletes the first one while Unregister
        // still needs to know whom to remove.
        Preferences.SetString(PROPERTY_UNREGISTER_USER, user);
        Preferences.SetString(PROPERTY_UNREGISTER_TOKEN, token);
        Preferences.Save();
        Log.Info("FCM registration with (" + user + " completed)");
    }

    void ResetUser()
    {
        // Without a stored registration there is nothing to undo on the server.
        if (!Preferences.Has(PROPERTY_NOTIFY_USER) || !Preferences.Has(PROPERTY_NOTIFY_TOKEN))
            return;
        Preferences.Delete(PROPERTY_NOTIFY_USER);
        Preferences.Delete(PROPERTY_NOTIFY_TOKEN);
        Preferences.Delete(PROPERTY_NOTIFY_TIME);
        // The flag is saved before the request starts, so the unregistration is still due if the
        // program ends before the reply.
        Preferences.SetInt(PROPERTY_UNREGISTER_NEED, 1);
        Preferences.Save();
        StartRoutine(Unregister());
    }

    IEnumerator<Wait> Unregister()
    {
        if (!Preferences.Has(PROPERTY_UNREGISTER_NEED))
            yield break;
        WebRequest? reply = null;
        var user = Preferences.GetString(PROPERTY_UNREGISTER_USER);
        var post = Post(
            "/v1/unregister/{0}/{1}",
            user,
            Preferences.GetString(PROPERTY_UNREGISTER_TOKEN),
            done => reply = done
        );
        while (post.MoveNext())
            yield return post.Current;
        // On a missing or failed reply the flag and the pair stay for the next attempt.
        if (reply is null || Failed(reply, "unregistration"))
            yield break;
        Preferences.Delete(PROPERTY_UNREGISTER_NEED);
        Preferences.Delete(PROPERTY_UNREGISTER_USER);
        Preferences.Delete(PROPERTY_UNREGISTER_TOKEN);
        Preferences.Save();
    }

    /// <summary>
    /// Fills the path with the app's id and the platform: for an id "abc", "/v1/register/{0}/{1}"
    /// becomes "/v1/register/abc/android".
    /// </summary>
    static IEnumerator<Wait> Post(string path, string user, string token, Action<WebRequest?> answer) =>
        ServicePost.Json(
            Settings.Current.Services.Push,
            string.Format(CultureInfo.InvariantCulture, path, appId, platform),
            new Registration(appToken, user, token),
            answer
        );

    /// <summary>
    /// Logs the reason and returns true unless the reply succeeded and its body has the status
    /// "ok"; a body that can't be read gives a null status and so counts as failed.
    /// </summary>
    static bool Failed(WebRequest reply, string what)
    {
        if (reply.Status == 0)
            Log.Error($"FCM {what} network error");
        else if (!reply.Succeeded)
            Log.Error($"FCM {what} http error ({reply.Status}, {reply.Error}, {reply.Url})");
        else if (ServicePost.Read<Result>(reply)?.status is var status && status != "ok")
            Log.Error($"FCM {what} status failed ({status})");
        else
            return false;
        return true;
    }
}

namespace Cardvale.Client;

/// <summary>What the game sets up of push notifications: one listener for every notification that arrives.</summary>
public static class FirebaseNotification
{
    static Action<RemoteNotification.Payload>? listener;

    public sealed record FirebaseNotificationArgs(string appid, string client_token, string web_key, string web_url);

    public static void Setup(FirebaseNotificationArgs args, Action<RemoteNotification.Payload>? remote)
    {
        RemoteNotificationSetup(args);
        listener = remote;
    }

    static void RemoteNotificationSetup(FirebaseNotificationArgs args)
    {
        RemoteNotification.Setup(args.appid, args.client_token, args.web_key, args.web_url);
        RemoteNotification.OnRemoteNotificationEventReceived -= OnRemoteNotificationMessageReceived;
        RemoteNotification.OnRemoteNotificationEventReceived += OnRemoteNotificationMessageReceived;
    }

    public static void SetListener(Action<RemoteNotification.Payload>? remote) => listener = remote;

    public static void OnRemoteNotificationMessageReceived(RemoteNotification.Payload payload) =>
        listener?.Invoke(payload);

    public static void RemoteNotifyLogin(string user) => RemoteNotification.Login(user);
}

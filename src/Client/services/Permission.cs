/*
 * Answers permission requests through a replaceable test, in two steps as a system dialog would.
 * Kiv.AndroidPermission replies at once when the permission is held; otherwise it keeps the
 * callback, puts up a named node and registers that name as the listener. Permission then posts
 * the verdict, finds the node by name and calls OnAllow or OnDeny, which remove the node and
 * answer the callback. Listener, callback and node are static, so there is room for one open
 * request at a time.
 */
namespace Cardvale.Client;

/// <summary>Runtime permissions. A desktop program holds all that the game asks for.</summary>
public static class Permission
{
    public enum AndroidPermission
    {
        ACCESS_COARSE_LOCATION = 0,
        ACCESS_FINE_LOCATION = 1,
        ADD_VOICEMAIL = 2,
        BODY_SENSORS = 3,
        CALL_PHONE = 4,
        CAMERA = 5,
        GET_ACCOUNTS = 6,
        PROCESS_OUTGOING_CALLS = 7,
        READ_CALENDAR = 8,
        READ_CALL_LOG = 9,
        READ_CONTACTS = 10,
        READ_EXTERNAL_STORAGE = 11,
        READ_PHONE_STATE = 12,
        READ_SMS = 13,
        RECEIVE_MMS = 14,
        RECEIVE_SMS = 15,
        RECEIVE_WAP_PUSH = 16,
        RECORD_AUDIO = 17,
        SEND_SMS = 18,
        USE_SIP = 19,
        WRITE_CALENDAR = 20,
        WRITE_CALL_LOG = 21,
        WRITE_CONTACTS = 22,
        WRITE_EXTERNAL_STORAGE = 23,
    }

    static string? listener;

    /// <summary>Whether the machine grants a permission; a test can make it refuse.</summary>
    public static Func<string, bool> Granted { get; set; } = _ => true;

    public static bool HasPermission(string permission) => Granted(permission);

    public static void SetListener(string name) => listener = name;

    /// <summary>Answers the listener on a later frame, as a system dialog would.</summary>
    public static void RequestPermission(string permission)
    {
        // Name and verdict are taken now, so a change of listener or of Granted before the posted
        // answer runs does not affect it.
        var name = listener;
        var allowed = Granted(permission);
        Background.Post(() =>
        {
            // If the node is gone by then, the answer is dropped.
            if (name is not null && Stage.Find(name)?.Get<Kiv.AndroidPermission>() is { } answer)
                (allowed ? (Action<string>)answer.OnAllow : answer.OnDeny)(permission);
        });
    }

    /// <summary>
    /// CAMERA gives "android.permission.CAMERA", so the enum's member names are part of the result.
    /// </summary>
    public static string ToString(AndroidPermission permission) => "android.permission." + permission;
}

public static partial class Kiv
{
    /// <summary>One open permission request and the callback that hears its answer.</summary>
    public sealed class AndroidPermission : Component
    {
        public const string NAME = "KIV_ANDROID_PERMISSION_REQUEST";

        static AndroidPermission? _Instance;
        static Action<string>? _Action;

        public static bool HasPermission(string permission) => Permission.HasPermission(permission);

        public static void RequestPermission(string permission, Action<string>? callback)
        {
            if (Permission.HasPermission(permission))
            {
                callback?.Invoke("allow");
                return;
            }
            _Action = callback;
            CreateListenerObject();
            Permission.SetListener(NAME);
            Permission.RequestPermission(permission);
        }

        public void OnAllow(string permission) => Answer("allow");

        public void OnDeny(string permission) => Answer("deny");

        static void Answer(string answer)
        {
            // Callback slot and node are cleared before the callback runs; otherwise a callback
            // that starts another request would have its new state wiped.
            var action = _Action;
            _Action = null;
            DestroyListenerObject();
            action?.Invoke(answer);
        }

        /// <summary>
        /// An existing instance is kept, and the node outlives scene changes so that a posted
        /// answer can still find it.
        /// </summary>
        public static void CreateListenerObject() =>
            _Instance ??= new Node(NAME) { SurvivesSceneChange = true }
                .SetParent(null)
                .Add<AndroidPermission>();

        public static void DestroyListenerObject()
        {
            if (_Instance is { IsAlive: true })
                _Instance.Node.Destroy();
            _Instance = null;
        }
    }
}

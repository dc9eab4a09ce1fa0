namespace Cardvale.Client;

/// <summary>
/// Links that open the game, with a campaign in their query. On a desktop a link comes from the command line
/// (<see cref="Arrive"/>), once the game is set up to hear it.
/// </summary>
public static class FirebaseDynamicLinks
{
    public sealed record FirebaseDynamicLinksArgs(string url, Dictionary<string, string> query_string);

    static bool _Inited;
    static FirebaseDynamicLinksArgs _Args = new("", []);
    static Action<FirebaseDynamicLinksArgs>? _Action;
    static string? waiting;

    public static IEnumerator<Wait> Setup(Action<FirebaseDynamicLinksArgs>? action)
    {
        if (_Inited)
            yield break;
        _Action = action;
        var core = FirebaseCore.Setup();
        while (core.MoveNext())
            yield return core.Current;
        if (!FirebaseCore.IsReady)
        {
            Log.Error("FirebaseDynamicLinks: Initialization failed");
            yield break;
        }
        _Inited = true;
        if (waiting is { } url)
        {
            waiting = null;
            OnDynamicLinkReceived(null, url);
        }
    }

    /// <summary>A link that the player opened the game with; it is held until the service is set up.</summary>
    public static void Arrive(string url)
    {
        if (_Inited)
            OnDynamicLinkReceived(null, url);
        else
            waiting = url;
    }

    public static void OnDynamicLinkReceived(object? sender, string url)
    {
        _Args = new(url, ParseQueryString(url));
        _Action?.Invoke(_Args);
    }

    public static Dictionary<string, string> ParseQueryString(string url)
    {
        var map = new Dictionary<string, string>();
        var mark = url.IndexOf('?');
        if (mark < 0)
            return map;
        var query = url[(mark + 1)..];
        if (query == "")
            return map;
        var pieces = query.Split('&');
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = i == 0 && pieces[i].StartsWith('?') ? pieces[i][1..] : pieces[i];
            var equals = piece.IndexOf('=');
            if (equals < 0)
                continue;
            map[Uri.UnescapeDataString(piece[..equals])] = Uri.UnescapeDataString(piece[(equals + 1)..]);
        }
        return map;
    }
}

namespace Cardvale.Client;

// What waits for the lobby.
public sealed partial class Game
{
    readonly List<string> _WaitingUI = [];
    readonly List<EventCurrency> _WaitingEvCurrency = [];
    bool fromLogin = true;

    /// <summary>The player has already answered the Facebook-login warning.</summary>
    public bool IsOpenedFBDialog { get; set; }

    /// <summary>Asks the lobby to open the account-binding settings.</summary>
    public bool ShowBindPanelOnLobby { get; set; }

    /// <summary>Whether the next entry into the lobby follows a login.</summary>
    public bool GetFromLogin() => fromLogin;

    public void SetFromLogin(bool setlogin) => fromLogin = setlogin;

    public void AddLobbyWaitingUILink(string link)
    {
        _WaitingUI.Add(link);
        HandLinksToLobby();
    }

    public string[] AcceptWaitingUI() => TakeAll(_WaitingUI);

    public void AddWaitingEventCurrency(string name, uint amount) => _WaitingEvCurrency.Add(new(name, amount));

    public EventCurrency[] AcceptWaitingEvCurrency() => TakeAll(_WaitingEvCurrency);

    /// <summary>Follows the link of a push message, unless the player is at a table.</summary>
    public void OnRemoteNotification(IReadOnlyDictionary<string, string>? data)
    {
        if (data is not null && !IsSceneGame())
            ProcessNotification(data);
    }

    static T[] TakeAll<T>(List<T> queue)
    {
        T[] taken = [.. queue];
        queue.Clear();
        return taken;
    }

    void ProcessNotification(IReadOnlyDictionary<string, string> data)
    {
        foreach (var (key, value) in data)
        {
            Log.Info($"{key} = {value}");
            if (key == "link")
                _WaitingUI.Add(value);
        }
        HandLinksToLobby();
    }

    void HandLinksToLobby() => ILobby.Current?.ProcessNotiLink(AcceptWaitingUI());
}

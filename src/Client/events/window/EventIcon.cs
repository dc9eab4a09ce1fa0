/*
 * Binds one lobby button to one event. SetupEventIcon stores the name and end action, then
 * subscribes to milestone, event-end and timer sources; their handlers drive the dot, the end
 * action and the button's removal. The milestone and end handlers receive an event name and ignore
 * all but their own. OnDestroy undoes the subscriptions.
 */
namespace Cardvale.Client;

/// <summary>
/// An event's button in the lobby: the event's coin, a red dot while a reward waits to be claimed, and the
/// notification's end action when the event's time runs out; the button goes when the event ends.
/// </summary>
public sealed class EventIcon : Component
{
    Image? _Picture;
    Node? _Bubble;
    string _Name = "";
    Action? _OnEnd;
    bool ended;

    static Game Game => Game.GetInstance();

    public string EventName => _Name;

    public void SetupEventIcon(EventInfo? info, Action? onEnd)
    {
        if (info is null)
            return;
        (_Name, _OnEnd) = (info.name, onEnd);
        _Picture = Node.Find("Icon")?.Get<Image>() ?? Node.GetInChildren<Image>();
        _Picture?.Sprite = Helper.GetEventCurrencyIcon(_Name);
        _Bubble = Node.Find("Dot");
        var delegates = Game.EventCurrency.GetEventCurrencyDelegate();
        delegates.OnReachMilestone += ReachMilestone;
        delegates.OnNotReachMilestone += NotReachMilestone;
        Game.LobbyNotificationData.EventDetail.OnEventEnd += ClearEvent;
        Game.LobbyNotificationData.EventDetail.EventTime.Subscribe(_Name, SetTimer);
        // The handlers hear only later news, so the dot's present state is asked for once here.
        SetTriggerActive(Game.EventCurrency.IsReachMilestone(_Name));
    }

    protected override void OnDestroy()
    {
        // A null info leaves the name unset and nothing subscribed, so there is nothing to undo.
        if (_Name == "")
            return;
        var delegates = Game.EventCurrency.GetEventCurrencyDelegate();
        delegates.OnReachMilestone -= ReachMilestone;
        delegates.OnNotReachMilestone -= NotReachMilestone;
        Game.LobbyNotificationData.EventDetail.OnEventEnd -= ClearEvent;
        Game.LobbyNotificationData.EventDetail.EventTime.Unsubscribe(_Name, SetTimer);
    }

    void SetTimer(ulong left)
    {
        // Times of 5, 0, 0 run the end action once, at the first 0; the flag is not reset.
        if (left != 0 || ended)
            return;
        ended = true;
        _OnEnd?.Invoke();
    }

    void ReachMilestone(string name)
    {
        if (name == _Name)
            SetTriggerActive(true);
    }

    void NotReachMilestone(string name)
    {
        if (name == _Name)
            SetTriggerActive(false);
    }

    void SetTriggerActive(bool active) => _Bubble?.Active = active;

    void ClearEvent(string name)
    {
        if (name == _Name)
            Node.Destroy();
    }
}

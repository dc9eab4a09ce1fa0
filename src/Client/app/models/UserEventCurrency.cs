namespace Cardvale.Client;

/// <summary>The amounts of the event currencies, and whether they reach an event's next milestone.</summary>
public sealed class UserEventCurrency : IModel
{
    EventCurrencyDelegateReceiver _CurrencyDelegate = new();
    DelegateReceiver? _Receiver;

    /// <summary>Amounts by currency name. The number of milestones claimed is kept here too, under a progress key.</summary>
    public PubSubDictionary<string, uint> CurrencyDict { get; } = new();

    IEventMilestones? _Events;

    /// <summary>The running events: those of the lobby's notifications unless told otherwise.</summary>
    public IEventMilestones Events
    {
        get => _Events ?? Game.GetInstance().LobbyNotificationData.EventDetail;
        init => _Events = value;
    }

    public void Setup(DelegateReceiver receiver)
    {
        (_CurrencyDelegate, _Receiver) = (new(), receiver);
        Listen(true, receiver);
    }

    public void Cleanup()
    {
        if (_Receiver is { } listening)
            Listen(false, listening);
        _Receiver = null;
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnUserEventCurrency, RecvEventCurrency);
        Callback.Hook(on, ref receiver.OnUpdateCurrency, RecvUpdateCurrency);
        Callback.Hook(on, ref receiver.OnEventCurrencyGain, RecvEventCurrencyGain);
    }

    public EventCurrencyDelegateReceiver GetEventCurrencyDelegate() => _CurrencyDelegate;

    public bool HasEventCurrency(string name) => CurrencyDict.TryGetValue(name, out _);

    public uint GetEventCurrency(string name) => CurrencyDict.TryGetValue(name, out var amount) ? amount : 0;

    public bool IsReachMilestone(string name)
    {
        if (!HasEventCurrency(name) || Events.GetMilestones(name) is not var (progressKey, goals))
            return false;
        var next = GetEventCurrency(progressKey);
        return next < goals.Length && GetEventCurrency(name) >= goals[next];
    }

    void RecvEventCurrency(EventCurrency[] currencies)
    {
        CurrencyDict.ClearValues();
        foreach (var currency in currencies)
            CurrencyDict.SetValue(currency.name, currency.amount);
    }

    void RecvUpdateCurrency(string name, uint amount)
    {
        CurrencyDict.SetValue(name, amount);
        UpdateEventReachMilestone(name);
    }

    void UpdateEventReachMilestone(string name)
    {
        var eventName = Events.HasEventDetail(name) ? name : Events.GetEventNameFromMilestone(name);
        _CurrencyDelegate.Notify(eventName, IsReachMilestone(eventName));
    }

    static void RecvEventCurrencyGain(string name, uint amount) =>
        Game.GetInstance().AddWaitingEventCurrency(name, amount);
}

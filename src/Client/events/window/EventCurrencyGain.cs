/*
 * Shows a gain of event currency in a window that runs its course without input. Create opens the
 * window and calls Setup, which fills the stage made by Layout with the event's art and numbers.
 * When the art's animation ends it calls DoEnd on the WarningObject that Setup attached, which
 * leads to Close, the caller's callback and the removal of the window.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The coins of an event won at a table: the gain rises with the total beneath it, and the window closes itself
/// when its animation ends.
/// </summary>
public sealed class EventCurrencyGain : Component, IUI
{
    /// <summary>
    /// The fade starts 0.4 before the end, at 2.0, and must come after the key at 0.25, so this has
    /// to stay above 0.65.
    /// </summary>
    public const float Seconds = 2.4f;

    Node _Stage = null!;
    string _EventName = "";
    uint _Amount;
    Action? _CloseAction;
    bool closed;

    public static EventCurrencyGain Create(string eventName, uint amount, Action? closeAction)
    {
        var window = UIManager.Open<EventCurrencyGain>();
        window.Setup(eventName, amount, closeAction);
        return window;
    }

    /// <summary>
    /// A second call replaces the art and the callback; the earlier callback is not invoked.
    /// </summary>
    public void Setup(string eventName, uint amount, Action? closeAction)
    {
        (_EventName, _Amount, _CloseAction) = (eventName, amount, closeAction);
        _Stage.DestroyChildren();
        var art = GameObjectFactory.NewEventCurrencyGainObject(_Stage, eventName).Centered(Anchor.Center);
        // An art may lack an Icon, but "number" and "text/total_reward" are required.
        if (art.Find("Icon")?.Get<Image>() is { } icon)
            icon.Sprite = Helper.GetEventCurrencyIcon(eventName);
        art.Find("number")!.Require<Text>().Value = RewardList.Amount(amount);
        // The total is read as the store holds it now; amount is not added to it.
        var total = Game.GetInstance().EventCurrency.GetEventCurrency(eventName);
        art.Find("text/total_reward")!.Require<Text>().Value = total.ToString("N0", CultureInfo.InvariantCulture);
        // Without this component the animation's end finds nothing to call, and the window would
        // stay open.
        art.GetOrAdd<WarningObject>().SetEndEvent(Close);
    }

    public string EventName => _EventName;

    public uint Amount => _Amount;

    public void Close()
    {
        if (closed)
            return;
        // Set before the callback runs, so a callback that calls Close again returns at once.
        closed = true;
        _CloseAction?.Invoke();
        UIManager.CloseUI(Node);
    }

    [Template("Prefabs/UI/EventCurrencyGain")]
    Node Layout() => Box("EventCurrencyGain", Box("Stage").Stretch().As(out _Stage)).Stretch().Blocking();

    /// <summary>The default gain: the event's coin springs up, then its count, then the total that it makes.</summary>
    [Template("Prefabs/EventCurrencyGainObject/default")]
    static Node GainArt() =>
        Column(
                Picture("EventIcon/default", 150).Named("Icon"),
                Words("x0", 46).OneLine().Tint(Theme.Amber).Outlined().Named("number"),
                Row(Caption("event_total_reward").OneLine(), Words("0", 26).OneLine().Named("total_reward"))
                    .Named("text")
                    .Gap(10)
                    .Pad(20, 6)
                    .Backed(Theme.Plate)
            )
            .Named("EventCurrencyGainObject")
            .Gap(12)
            .Animated(node =>
                new AnimationState("gain", Seconds)
                    .Scale(node, (0, 0.4f), (0.35f, 1.12f), (0.5f, 1), (Seconds, 1))
                    .Alpha(node, (0, 0), (0.25f, 1), (Seconds - 0.4f, 1), (Seconds, 0))
                    .AtEnd(() => node.Get<WarningObject>()?.DoEnd())
            );
}

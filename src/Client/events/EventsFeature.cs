/*
 * Registers the event windows and reward popups with the client's feature list, each with a
 * number, a transition and its traits, along with the model for gacha results, which Game then
 * hands out through a property.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The event windows, the reward results that every source of rewards plays, their summary, and the notification centre.</summary>
sealed class EventsFeature : Feature
{
    /// <summary>
    /// EventTemplate and NotificationCenter are each added twice, so one class serves two window
    /// names; EventTemplate's two entries also differ in number, transition and traits, so a change
    /// to one leaves the other as it was.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(EventTemplate), "EventTemplate", 8, FADE_IN, TapCloses | Sorted)
            .Popup(nameof(EventTemplate), "EventPopup", 20, SCALE_UP, Dim)
            .Popup(nameof(EventCurrencyGain), 30, SCALE_UP, Dim | Overlay)
            .Popup(nameof(DailyEvent), 40, SCALE_UP, Dim)
            .Popup(nameof(DecemberSpecial), 7, FADE_IN, TapCloses | Sorted)
            .Popup(nameof(UIRewardResult), 41, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIGachaSummary), 41, SCALE_UP, Dim | Overlay)
            .Popup(nameof(NotificationCenter), "NotifPromo", 18, FADE_IN, Dim | Sorted)
            .Popup(nameof(NotificationCenter), "NotifMission", 18, FADE_IN, Dim | Sorted)
            .Model<GachaResultListener>(5);
}

public sealed partial class Game
{
    public GachaResultListener GachaResultListener => Model<GachaResultListener>();
}

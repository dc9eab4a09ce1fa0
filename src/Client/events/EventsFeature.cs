using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The event windows, the reward results that every source of rewards plays, their summary, and the notification centre.</summary>
sealed class EventsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup<EventTemplate>("EventTemplate", 8, FADE_IN, TapCloses | Sorted)
            .Popup<EventTemplate>("EventPopup", 20, SCALE_UP, Dim)
            .Popup<EventCurrencyGain>(30, SCALE_UP, Dim | Overlay)
            .Popup<DailyEvent>(40, SCALE_UP, Dim)
            .Popup<DecemberSpecial>(7, FADE_IN, TapCloses | Sorted)
            .Popup<UIRewardResult>(41, SCALE_UP, Dim | Overlay)
            .Popup<UIGachaSummary>(41, SCALE_UP, Dim | Overlay)
            .Popup<NotificationCenter>("NotifPromo", 18, FADE_IN, Dim | Sorted)
            .Popup<NotificationCenter>("NotifMission", 18, FADE_IN, Dim | Sorted)
            .Model<GachaResultListener>(5);
}

public sealed partial class Game
{
    public GachaResultListener GachaResultListener => Model<GachaResultListener>();
}

using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The reward results that every source of rewards plays, their summary, and the notification centre.</summary>
sealed class EventsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup<UIRewardResult>(41, SCALE_UP, Dim)
            .Popup<UIGachaSummary>(41, SCALE_UP, Dim)
            .Popup<NotificationCenter>("NotifPromo", 18, FADE_IN, Dim | Sorted)
            .Popup<NotificationCenter>("NotifMission", 18, FADE_IN, Dim | Sorted)
            .Model<GachaResultListener>(5);
}

public sealed partial class Game
{
    public GachaResultListener GachaResultListener => Model<GachaResultListener>();
}

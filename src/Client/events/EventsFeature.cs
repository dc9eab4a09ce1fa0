using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The reward results that every source of rewards plays, and their summary.</summary>
sealed class EventsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup<UIRewardResult>(41, SCALE_UP, Dim)
            .Popup<UIGachaSummary>(41, SCALE_UP, Dim)
            .Model<GachaResultListener>(5);
}

public sealed partial class Game
{
    public GachaResultListener GachaResultListener => Model<GachaResultListener>();
}

using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>Friends, messages, chat, emotions and reports.</summary>
sealed class SocialFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Panel<RoomTopChat>(18, TOP, Calm)
            .Popup<UIPlayerReport>(16, DOWN, Dim | Overlay | TapCloses)
            .Popup<UIEmotion>(12, DOWN, Dim | TapCloses)
            .Popup<UIEmotionV2>(12, DOWN, Dim | TapCloses)
            .Popup<ActionPanel>("ActionPanel", 12, DOWN, Clear | TapCloses)
            .Popup<UIRoomChat>(19, TOP, Dim | TapCloses | Calm)
            .Popup<ChatWheelPanel>("ChatWheelPanel", 20, DOWN, Dim | Overlay | TapCloses | Calm)
            .Model<Block>(160)
            .Model<Friend>(170)
            .Model<SendHelp>(180)
            .Model<SuggestFriend>(190)
            .Model<MessageCache>(200);
}

public sealed partial class Game
{
    public Block Block => Model<Block>();
    public Friend Friend => Model<Friend>();
    public SendHelp SendHelp => Model<SendHelp>();
    public SuggestFriend SuggestFriend => Model<SuggestFriend>();
    public MessageCache MessageCache => Model<MessageCache>();
}

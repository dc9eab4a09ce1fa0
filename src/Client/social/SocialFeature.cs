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
            .Popup<UISocial>(16, DOWN, Dim | Overlay | TapCloses)
            .Popup<UIFriendAdd>(20, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UIBlockAdd>(20, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UISendChip>(18, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UIInviteRoom>(16, DOWN, Dim | Overlay | TapCloses)
            .Popup<FriendShareChest>(11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<PlayingUserUI>(10, SCALE_UP, Dim | TapCloses | Sorted)
            .Panel<UIFriend>(9, RIGHT, Dim | TapCloses)
            .Popup<UIClub>(8, FADE_IN, Dim | Sorted)
            .Popup<UICreateClub>(30, SCALE_UP, Dim | Overlay)
            .Popup<UIMemberAdd>(20, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UserSelection>(30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<ClubLeave>(30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<UIClubOption>(30, SCALE_UP, Dim | Overlay)
            .Popup<UIEditClub>(30, SCALE_UP, Dim | Overlay)
            .Popup<ClubPopup>(20, TOP, Dim | Overlay | TapCloses)
            .Popup<ClubShopMulti>(19, TOP, Dim | Overlay | TapCloses)
            .Popup<UIDonate>(7, FADE_IN, TapCloses | Sorted)
            .Popup<UIDonateResult>(12, SCALE_UP, Dim)
            .Model<Block>(160)
            .Model<Friend>(170)
            .Model<SendHelp>(180)
            .Model<SuggestFriend>(190)
            .Model<MessageCache>(200)
            .Model<InviteFriendManager>(205)
            .Model<ClubSearchCache>(206)
            .Model<DonateCache>(207)
            .Model<ClubShopData>(208);
}

public sealed partial class Game
{
    public Block Block => Model<Block>();
    public Friend Friend => Model<Friend>();
    public SendHelp SendHelp => Model<SendHelp>();
    public SuggestFriend SuggestFriend => Model<SuggestFriend>();
    public MessageCache MessageCache => Model<MessageCache>();
    public InviteFriendManager InviteFriendManager => Model<InviteFriendManager>();
    public ClubSearchCache ClubSearchCache => Model<ClubSearchCache>();
    public DonateCache DonateCache => Model<DonateCache>();
    public ClubShopData ClubShopData => Model<ClubShopData>();
}

/*
 * Registers the social windows and data models with the client, and gives Game a typed property
 * for each of those models. Declare is one chained expression on the FeatureList: panels and
 * popups go in under their class name with a number, a transition and a set of traits, then models
 * go in by type with a number. The bare transition and trait names come from the two static
 * usings. Other code, such as the block window, reaches a model through Game, so a new model used
 * that way needs both a Model entry and a property here.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>Friends, messages, chat, emotions and reports.</summary>
sealed class SocialFeature : Feature
{
    /// <summary>
    /// The key comes from nameof, so renaming a class also changes the key it is declared under.
    /// Traits are flags joined with |, and a missing one matters: of the popups at 30,
    /// UserSelection and ClubLeave have TapCloses while UICreateClub, UIClubOption and UIEditClub
    /// do not.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Panel(nameof(RoomTopChat), 18, TOP, Calm)
            .Popup(nameof(UIPlayerReport), 16, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(UIEmotion), 12, DOWN, Dim | TapCloses)
            .Popup(nameof(UIEmotionV2), 12, DOWN, Dim | TapCloses)
            .Popup(nameof(ActionPanel), "ActionPanel", 12, DOWN, Clear | TapCloses)
            .Popup(nameof(UIRoomChat), 19, TOP, Dim | TapCloses | Calm)
            .Popup(nameof(ChatWheelPanel), "ChatWheelPanel", 20, DOWN, Dim | Overlay | TapCloses | Calm)
            .Popup(nameof(UISocial), 16, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(UIFriendAdd), 20, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIBlockAdd), 20, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UISendChip), 18, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIInviteRoom), 16, DOWN, Dim | Overlay | TapCloses)
            .Popup(nameof(FriendShareChest), 11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(PlayingUserUI), 10, SCALE_UP, Dim | TapCloses | Sorted)
            .Panel(nameof(UIFriend), 9, RIGHT, Dim | TapCloses)
            .Popup(nameof(UIClub), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UICreateClub), 30, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIMemberAdd), 20, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UserSelection), 30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(ClubLeave), 30, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIClubOption), 30, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UIEditClub), 30, SCALE_UP, Dim | Overlay)
            .Popup(nameof(ClubPopup), 20, TOP, Dim | Overlay | TapCloses)
            .Popup(nameof(ClubShopMulti), 19, TOP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIDonate), 7, FADE_IN, TapCloses | Sorted)
            .Popup(nameof(UIDonateResult), 12, SCALE_UP, Dim)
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
    /// <summary>
    /// Looked up by type on each read; these properties keep no reference of their own.
    /// </summary>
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

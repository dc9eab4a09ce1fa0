/*
 * Holds the expected table of windows and the expected order of models, and compares both with
 * what the game registers at run time. The helpers Panel, Popup and GenericWindow turn compact
 * texts of name:order pairs into entries, each call giving a whole group one way in and one set of
 * traits. The tests then look those entries up in UIManager, check that declared windows have a
 * layout and open by type, and compare the game's model list with ModelOrder. Changing a window's
 * order, transition or traits, or the place of a listed model, therefore means changing the table
 * here as well.
 */
using System.Globalization;
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client.Tests;

/// <summary>The features' manifests together give the game the windows and models, in the order, that it had.</summary>
public sealed class FeatureTests : UiTest
{
    /// <summary>
    /// Every window of the game as name:order, grouped by its way in and its traits. Five that the list of windows
    /// once named are not windows of this game, each being one that it has by another name: the daily login's dishes
    /// (the scene's own table), the news (the notice board), Dummy's pass (the battle pass), the egg's result (the
    /// reward result's egg scene) and a panel of notifications (the notification centre). The reward result and its
    /// summary draw over the screen as the exchange window does, so that a reward bought there plays in front of it.
    /// </summary>
    static readonly UIManager.UIEntry[] Windows =
    [
        .. Panel(RIGHT, Plain, "DummyMenu:1 PokerMenu:1 SlotMenu:1 PokdengMenu:1 RPSMenu:1"),
        .. Panel(TOP, Plain, "LobbyNotification:1 LobbyNotificationV2:1 LobbyTopSection:9"),
        .. Panel(LEFT, Plain, "LeftPanel:2 LobbyRanking:2"),
        .. Panel(DOWN, Overlay, "NewUser:1"),
        .. Panel(SCALE_UP, Overlay, "GuestInfo:1"),
        .. Panel(NONE, Overlay, "GameOptionButton:2"),
        .. Panel(NONE, Sorted, "DailyCheckinTable:0"),
        .. Panel(RIGHT, Dim | TapCloses, "LeagueMenu:8"),
        .. Panel(DOWN, Plain, "BottomMenu:1"),
        .. Panel(FADE_IN, Plain, "SelectRoomMode:1 RouletteTable:10"),
        .. Panel(TOP, Overlay, "GameTopSection:10"),
        .. Panel(TOP, Calm, "RoomTopChat:18"),
        .. Popup(
            SCALE_UP,
            Dim | Overlay | TapCloses,
            """
            CurrencyDetails:15 CurrencyTool:10 GenerateCardTool:10 ClubOwnerLeave:30 UserSelection:30
            BindAccount:19 EditName:30 InputField:30 UserToken:30 Hotdeal:10 HotdealPopup:10 EmergencyChip:10
            TestDialog:10 TestGuideRoom:10 DevFishPanel:10 GachaRate:30 CreateRoom:11 TourNotRegistered:11
            TourRegistered:11 InventoryProfile:10 FriendShareChest:11 ShareChestDetail:11 ExchangeWindow:14
            SendChipGift:18 SitNGoResult:20 SlotTableReward:1000 Black:2000 FriendAdd:20 MemberAdd:20 BlockAdd:20
            ContactSupport:25
            """
        ),
        .. Popup(
            SCALE_UP,
            Dim | Overlay,
            """
            LangPanel:30 LeaderboardPanel:15 JoinWaitingDialog:10 LoadWaitOrCancelPanel:10 CreateClub:30 EditClub:30
            ClubOption:30 FBindAccount:19 EventCurrencyGain:30 GachaSummary:41 RewardResult:41 CustomBuyin:18
            MSGBox:1000 ImageMsgBox:1000
            UsersMSGBox:1000 ItemMSGBox:1000 HelpMSGBox:1000 RPSMSGBox:1000 ScrollMSGBox:1000 TutorialConfirm:1000
            PolicyReq:1000 DesynthCard:1000 DeleteAccountConfirm:1000 TestPurchase:2100 VideoStandIn:2100
            """
        ),
        .. Popup(
            FADE_IN,
            Dim | Sorted,
            """
            DummyMenuV2:8 PokdengMenuV2:8 PokerMenuV2:8 LobbyLeaderBoard:8 Shop:8 FreeReward:8 Club:8
            NotifMission:18 NotifPromo:18 Vip:8 BattlePass:8 UserChest:8 LeagueLeaderboard:8
            CardCollection:8
            """
        ),
        .. Popup(
            SCALE_UP,
            Dim | TapCloses,
            """
            ShareChest:10 OpenChest:17 LeagueShop:11 NewbiePackage:11 BuyOncePackage:11 Piggybank:11 MinimalShop:11
            LumoraBonus:11 LeagueTutorial:12 PiggybankTutorial:40 RankingReward:12 DebugItems:11 AnimOverlay:17
            """
        ),
        .. Popup(
            SCALE_UP,
            Dim,
            """
            EventPopup:20 DonateResult:12 GetStartChip:11
            FAnimOverlay:17 DailyEvent:40 DailyQuest:40 GMPanel:11 LevelUpAnnounce:40
            """
        ),
        .. Popup(
            DOWN,
            Dim | Overlay | TapCloses,
            """
            CardSet:13 CardRecord:13 CardPackExchange:13 CardView:14 Suggest:13 PlayerReport:16 Social:16
            PrivateRoomInvite:16
            """
        ),
        .. Popup(
            TOP,
            Dim | Overlay | TapCloses,
            """
            EndRound:15 EndGame:14 Setting:17 UserProfile:20 ExtendProfile:20 GameProfile:20 ClubPopup:20
            ClubShopMulti:19
            """
        ),
        .. Popup(
            FADE_IN,
            TapCloses | Sorted,
            "EggGacha:7 DecemberSpecial:7 EventTemplate:8 Donate:7 MiniGame:7 Lotto:7"
        ),
        .. Popup(DOWN, Dim | Overlay, "BuyPassLevel:13 BattlePassInfo:13 BattlePassBuyLv:13 CardSelectForMix:13"),
        .. Popup(DOWN, Clear | Overlay | TapCloses, "PokdengGuidePanel:1000 RPSGuidePanel:1000 FishInfo:1000"),
        .. Popup(SCALE_UP, Dim | TapCloses | Sorted, "PreConsent:10 PlayingUser:10"),
        .. Popup(SCALE_UP, DimInGame | Overlay | TapCloses, "Login:20 LoginGuest:30"),
        .. Popup(FADE_IN, Dim | Overlay, "LUMORAID:40"),
        .. Popup(LEFT, Dim | TapCloses | Sorted, "Leaderboard:8"),
        .. Popup(DOWN, Dim | TapCloses, "Emotion:12 EmotionV2:12"),
        .. Popup(FADE_IN, TapCloses, "PayLineButtonsUI:21 SeleteBetRangeUI:19"),
        .. Popup(NONE, Clear | Overlay, "DialogBox:500 Connecting:500"),
        .. Popup(SCALE_UP, Dim | Overlay | TapCloses | Sorted, "FreeRewardPopup:30"),
        .. Popup(SCALE_UP, Plain, "SlotResult:41"),
        .. Popup(SCALE_UP, Dim | Sorted, "ShareChestResult:19"),
        .. Popup(SCALE_UP, Clear, "VisualActionWrapper:17"),
        .. Popup(DOWN, Clear | TapCloses, "ActionPanel:12"),
        .. Popup(TOP, Dim | TapCloses | Calm, "RoomChat:19"),
        .. Popup(DOWN, Dim | Overlay | TapCloses | Calm, "ChatWheelPanel:20"),
        .. Popup(FADE_IN, DimInGame | Sorted, "LottoResultDetail:20"),
        .. GenericWindow(TOP, Overlay | TapCloses, "Warning:20"),
        .. GenericWindow(TOP, Overlay | TapCloses | Calm, "Announce:2000"),
        .. GenericWindow(NONE, TapCloses, "MovingTextAnnounce:8"),
    ];

    /// <summary>The order in which the models subscribe, and so hear a message and forget a user.</summary>
    static readonly Type[] ModelOrder =
    [
        typeof(EggGacha),
        typeof(UserChest),
        typeof(ShopData),
        typeof(InventoryProfile),
        typeof(Vip),
        typeof(UserIAPValue),
        typeof(AdsCondition),
        typeof(CrossedGames),
        typeof(UserEventCurrency),
        typeof(UserZoboCredit),
        typeof(UserDailyData),
        typeof(FeatureRequest),
        typeof(FreeReward),
        typeof(DailyQuest),
        typeof(BattlePass),
        typeof(ActiveFeatures),
        typeof(LobbyNotificationData),
        typeof(DynamicAnnounce),
        typeof(Block),
        typeof(Friend),
        typeof(SendHelp),
        typeof(SuggestFriend),
        typeof(MessageCache),
        typeof(InviteFriendManager),
        typeof(League),
        typeof(Lotto),
        typeof(DailyLogin),
        typeof(LobbyLeaderBoard),
        typeof(LobbyLeaderBoardClub),
        typeof(ShareChest),
    ];

    /// <summary>
    /// A window's order is the number after its name, so BindAccount:19 must be registered with 19,
    /// the SCALE_UP way in and the traits Dim, Overlay and TapCloses.
    /// </summary>
    [Fact]
    public void Every_window_keeps_its_order_way_in_and_traits()
    {
        // Looks up each expected entry by name and reports all that differ, not just the first. It
        // checks in one direction: a registered window that the table does not name passes.
        Assert.All(Windows, window => Assert.Equal(window, UIManager.GetEntry(window.name)));
        var names = UIManager.GetAll().Select(entry => entry.name).ToList();
        // Names are the key for looking a window up, so two entries of one name would leave one of
        // them out of reach. Distinct drops repeats, and a smaller count then shows a clash.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Looking up each registered name has to give back that very entry, in the same sequence,
        // so the list and the lookup cannot drift apart.
        Assert.Equal(UIManager.GetAll(), names.Select(name => UIManager.GetEntry(name)));
    }

    [Fact]
    public void Every_declared_window_has_its_layout_and_opens_by_its_type()
    {
        var declared = Features.Windows.ToList();
        // Needed because the check that follows passes on an empty list, and would then prove
        // nothing.
        Assert.NotEmpty(declared);
        // The layout is found by the window's name under Prefabs/UI, so renaming a window without
        // its layout fails here.
        Assert.All(declared, window => Assert.NotNull(Templates.Find($"Prefabs/UI/{window.Entry.name}")));
        // Opening by type has to find the window from its class alone and return an instance of
        // that class.
        Assert.IsType<UIPlayerReport>(UIManager.Open<UIPlayerReport>());
        // The window's root on the stage is named by "Canvas" and the window's name, as other
        // tests rely on when they look for CanvasSetting.
        Assert.Contains(Stage.Roots, root => root.Name == "CanvasPlayerReport");
        // A window that is not declared by type cannot be opened this way and throws. BindAccount
        // is opened by its own Create, which takes a reason, a callback and whether it may be
        // closed.
        Assert.Throws<InvalidOperationException>(() => UIManager.Open<BindAccount>());
    }

    /// <summary>
    /// The position in the list matters because models hear a message and forget a user in that
    /// order, so one that reads another's state may depend on coming after it.
    /// </summary>
    [Fact]
    public void The_models_subscribe_in_the_games_order_each_once()
    {
        var game = Game.GetInstance();
        // Takes the run-time type of each model, which is what the expected list names, whatever
        // type the collection is declared with.
        var order = game.Models.Select(model => model.GetType()).ToList();
        // A model that subscribed twice would handle each message twice, so a repeated type fails
        // even if it is not in the expected list.
        Assert.Equal(order.Count, order.Distinct().Count());
        // Keeps only the listed types before comparing. Other models may stand anywhere between
        // them, but each listed one must be present and in its place relative to the rest: with A,
        // X, B registered and A, B listed, the test passes, and with B, A it fails.
        Assert.Equal(ModelOrder, order.Where(ModelOrder.Contains));
        // The property and the lookup by type must give the same object, or two parts of the
        // client would work on separate league states.
        Assert.Same(game.League, game.Model<League>());
    }

    /// <summary>
    /// Sets only the kind of window; the splitting and building are left to GenericWindow.
    /// </summary>
    static IEnumerable<UIManager.UIEntry> Panel(TransitionUI.Type wayIn, UIManager.Traits traits, string windows) =>
        GenericWindow(wayIn, traits, windows, UIManager.UIType.PANEL);

    /// <summary>
    /// Does the same for popups, the largest part of the table, whose long groups are written as
    /// raw strings over several lines.
    /// </summary>
    static IEnumerable<UIManager.UIEntry> Popup(TransitionUI.Type wayIn, UIManager.Traits traits, string windows) =>
        GenericWindow(wayIn, traits, windows, UIManager.UIType.POPUP);

    /// <summary>
    /// Splits at blanks and line breaks and drops empty pieces, so a group may be wrapped freely.
    /// "Login:20 LoginGuest:30" gives two entries, with the orders 20 and 30, that share the way in
    /// and the traits. Each piece needs its colon and a whole number, or building the table throws.
    /// Without a kind the entries are generic windows, as in the last three groups of the table.
    /// </summary>
    static IEnumerable<UIManager.UIEntry> GenericWindow(
        TransitionUI.Type wayIn,
        UIManager.Traits traits,
        string windows,
        UIManager.UIType type = UIManager.UIType.GENERICWINDOW
    ) =>
        windows
            .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(window => window.Split(':'))
            .Select(parts =>
                UIManager.Entry(type, parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), wayIn, traits)
            );
}

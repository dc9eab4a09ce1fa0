namespace Cardvale.Client;

public sealed partial class Game
{
    public UserChest UserChest { get; } = new();
    public InventoryProfile InventoryProfile { get; } = new();
    public ShopData ShopData { get; } = new();
    public Vip Vip { get; } = new();
    public UserIAPValue UserIAPValue { get; } = new();
    public UserEventCurrency EventCurrency { get; } = new();
    public UserZoboCredit UserZoboCredit { get; } = new();
    public UserDailyData UserDailyData { get; } = new();
    public FeatureRequest FeatureRequest { get; } = new();
    public ActiveFeatures ActiveFeatures { get; } = new();
    public AdsCondition AdsCondition { get; } = new();
    public CrossedGames CrossedGames { get; } = new();
    public LobbyNotificationData LobbyNotificationData { get; } = new();
    public DynamicAnnounce DynamicAnnounce { get; } = new();
    public EggGacha EggGacha { get; } = new();
    public BattlePass BattlePass { get; } = new();
    public League League { get; } = new();
    public Lotto LottoInfo { get; } = new();

    /// <summary>The models in the order in which they subscribe, which is the order in which they hear a message.</summary>
    IModel[] Models =>
        [
            EggGacha,
            UserChest,
            ShopData,
            InventoryProfile,
            Vip,
            UserIAPValue,
            AdsCondition,
            CrossedGames,
            EventCurrency,
            UserZoboCredit,
            UserDailyData,
            FeatureRequest,
            BattlePass,
            ActiveFeatures,
            LobbyNotificationData,
            DynamicAnnounce,
            Block,
            Friend,
            SendHelp,
            SuggestFriend,
            MessageCache,
            League,
            LottoInfo,
        ];
}

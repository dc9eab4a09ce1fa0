using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The mini games: an entry for each lotto table with its state and countdown, and a store of lotto tickets. Opening
/// it asks both tables for their state and clears the mark of a waiting result.
/// </summary>
public sealed class UIMiniGame : UIBase
{
    const string TicketPacks = "com.lumora.cardvale.minigame_ticket";

    Node _MiniGameIAPObj = null!;
    Node _AdsBtn = null!;
    ControlContentTab _Tab = null!;

    public ControlContentTab Tabs => _Tab;

    public static UIMiniGame Create()
    {
        var hub = UIManager.Open<UIMiniGame>();
        hub.Setup();
        return hub;
    }

    /// <summary>The hub that is open, or a new one, on its store.</summary>
    public static void OpenShop()
    {
        var hub = Stage.Find<UIMiniGame>() ?? Create();
        hub.OpenMinigameShop();
    }

    public void Setup()
    {
        Helper.SetupCurrencyTopSection(chip: true);
        NetworkHelper.SendRequestLottoState((uint)Const.LottoType.LOTTO_CHIP);
        NetworkHelper.SendRequestLottoState((uint)Const.LottoType.LOTTO_TICKET);
        SetProductIAPPrice(_MiniGameIAPObj);
        _AdsBtn.Require<Button>().Pressable(OnAdsButtonClick);
        Helper.SetupCurrencyTopSection(chip: true, lotto_ticket: true);
    }

    public void OpenMinigameShop() => _Tab.SetSelectIndex(1);

    /// <summary>The store takes real money, which this game does not: each pack says that the store is not open.</summary>
    public static void SetProductIAPPrice(Node productList)
    {
        foreach (var tile in productList.Children)
        {
            if (tile.Find("Price")?.Get<DetectTextLang>() is { } price)
                price.SetKey("iap_not_ready");
        }
    }

    public void OnAdsButtonClick()
    {
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(OpenFreeReward);
        else
            OpenFreeReward();
    }

    static Node? OpenFreeReward() => UIFreeReward.Create(UIFreeReward.Tab.REWARD_ADS).Node;

    protected override void OnEnable() => Game.GetInstance().LottoInfo.HasNotify.SetValue(false);

    [Template("Prefabs/UI/MiniGame")]
    Node Layout()
    {
        var games = Row(
                MiniGameModeSelect.Layout(Const.MiniGameType.LOTTO_TICKET),
                MiniGameModeSelect.Layout(Const.MiniGameType.LOTTO_CHIP)
            )
            .Named("Games")
            .Gap(24);
        var packs = Game.GetInstance()
            .Database.GetIAPData()
            .Where(product => product.Key.StartsWith(TicketPacks, StringComparison.Ordinal))
            .Select(product => Pack(product.Key, product.Value.android.lotto_ticket));
        var store = Row(packs).Named("Store").Gap(20).Hidden().As(out _MiniGameIAPObj);
        var group = new ToggleGroup();
        _Tab = new ControlContentTab();
        _Tab.SetContent(games, store);
        return Dialog(
                "minigame_title",
                Close,
                Row(
                        Tabs(Tab("minigame_tab_games", group, on: true), Tab("minigame_tab_store", group))
                            .With(_Tab)
                            .Wide(420),
                        Spacer(),
                        GlyphButton("minigame_free_reward", "gift").Named("FreeReward").As(out _AdsBtn)
                    )
                    .FillWidth(),
                Box("Pages", games.Centered(Anchor.Center), store.Centered(Anchor.Center)).High(400).FillWidth()
            )
            .Wide(900)
            .With(ControlMinigameNotify.Layout().Centered(Anchor.TopLeft, 30, 30));
    }

    static Node Pack(string id, ulong tickets) =>
        Column(
                Picture("CurrencyIcon/lotto_ticket", 96),
                Words("x" + tickets.ToString(CultureInfo.InvariantCulture), 26).OneLine().Tint(Theme.Amber),
                PrimaryButton("")
                    .Named("Buy")
                    .Wide(190)
                    .Set<Button>(button => button.Pressable(() => StorePurchase.Start(id, button)))
                    .With(
                        Words(StorePurchase.Price(id), 20)
                            .OneLine()
                            .Named("Price")
                            .Tint(Theme.OnGold)
                            .Centered(Anchor.Center)
                    )
            )
            .Named(id)
            .Gap(10)
            .Pad(14, 14)
            .Wide(220)
            .Backed(Theme.Plate);
}

/// <summary>A lotto table's entry in the mini games: open or not, the time to its next change, and the way in.</summary>
public sealed class MiniGameModeSelect : Component
{
    public const uint MINIMUM_BAHT_TO_JOIN = 159;

    Node _PlaynowBtn = null!;
    Node _GotoPromoBtn = null!;
    Node _Locked = null!;
    Text _TimeText = null!;
    DetectTextLang _StateText = null!;
    bool _Following;

    public Const.MiniGameType _GameType { get; private set; }

    public bool CanPlay => _PlaynowBtn.Active && _PlaynowBtn.Require<Button>().Interactable;

    static Lotto Model => Game.GetInstance().LottoInfo;
    bool IsChip => _GameType == Const.MiniGameType.LOTTO_CHIP;
    PubSubValue<TableStateInfo> State => IsChip ? Model.ChipTableState : Model.TicketTableState;
    PubSubValue<ulong> TimeToNext => IsChip ? Model.ChipTableTimeToNext : Model.TicketTableTimeToNext;

    public static Node Layout(Const.MiniGameType type) =>
        Template.Build<MiniGameModeSelect>(entry =>
        {
            entry._GameType = type;
            var chip = type == Const.MiniGameType.LOTTO_CHIP;
            return Column(
                    Heading(chip ? "lotto_chip_table" : "lotto_ticket_table").OneLine(),
                    Box(
                            "Art",
                            Picture(chip ? "CurrencyIcon/chip" : "CurrencyIcon/lotto_ticket", 120)
                                .Centered(Anchor.Center),
                            Box("Locked", Glyph("lock", 48).Centered(Anchor.Center))
                                .Stretch()
                                .Backed(new(Theme.Ink.WithAlpha(0.55f), 14))
                                .Hidden()
                                .As(out entry._Locked)
                        )
                        .Sized(200, 140),
                    Label("lotto_time_open_in", 20).OneLine().Tint(Theme.Quiet).As(out entry._StateText),
                    Words("00:00:00", 26).Named("Time").OneLine().As(out entry._TimeText),
                    GoButton("minigame_play", entry.OnPlayBtnClick).Named("Play").Wide(220).As(out entry._PlaynowBtn),
                    chip
                        ? Column(
                                Caption("minigame_chip_locked").OneLine(),
                                PlainButton("minigame_see_offers", OpenPromo).Named("Promo").Wide(220)
                            )
                            .Gap(6)
                            .Hidden()
                            .As(out entry._GotoPromoBtn)
                        : Box("NoPromo").Hidden().As(out entry._GotoPromoBtn)
                )
                .Named(chip ? "ChipTable" : "TicketTable")
                .Gap(10)
                .Pad(20, 16)
                .Wide(340)
                .Backed(Theme.Plate);
        });

    static void OpenPromo()
    {
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => UIManager.NewUI("NotifPromo"));
    }

    protected override void OnStart() => SetLockMode(CheckCondition());

    protected override void OnEnable()
    {
        if (_Following)
            return;
        TimeToNext.Subscribe(OnTableTime);
        State.Subscribe(OnTableState);
        _Following = true;
    }

    protected override void OnDisable()
    {
        if (!_Following)
            return;
        TimeToNext.Unsubscribe(OnTableTime);
        State.Unsubscribe(OnTableState);
        _Following = false;
    }

    /// <summary>The chip table opens to those who spent 159 baht or more in the store.</summary>
    public bool CheckCondition() => IsChip && Game.GetInstance().UserIAPValue.Baht.GetValue() < MINIMUM_BAHT_TO_JOIN;

    public void SetLockMode(bool islock)
    {
        _Locked.Active = islock;
        if (IsChip)
        {
            _PlaynowBtn.Active = !islock;
            _GotoPromoBtn.Active = islock;
        }
        else
            _PlaynowBtn.Require<Button>().Interactable = !islock;
    }

    public void OnTableState(TableStateInfo val)
    {
        _StateText.SetKey(
            val.state switch
            {
                (uint)Const.LottoRunningState.RUNNING => "lotto_remaining_time",
                (uint)Const.LottoRunningState.GM_STOP => "lotto_gm_closed",
                _ => "lotto_time_open_in",
            }
        );
        if (!IsChip || _PlaynowBtn.Active)
            _PlaynowBtn.Require<Button>().Interactable =
                val.state != (uint)Const.LottoRunningState.GM_STOP && !CheckCondition();
    }

    public void OnTableTime(ulong ms)
    {
        if (LottoNumbers.Countdown(ms) is { } text)
            _TimeText.Value = text;
    }

    public void OnPlayBtnClick()
    {
        var table = _GameType switch
        {
            Const.MiniGameType.LOTTO_TICKET => Const.LottoType.LOTTO_TICKET,
            Const.MiniGameType.LOTTO_CHIP => Const.LottoType.LOTTO_CHIP,
            _ => (Const.LottoType?)null,
        };
        if (table is not { } type)
            return;
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => UILotto.Create(type).Node);
        else
            UILotto.Create(type);
    }
}

/// <summary>The mark of a lotto result that waits to be seen.</summary>
public sealed class ControlMinigameNotify : Component
{
    bool _Following;

    public static Node Layout() => Template.Build<ControlMinigameNotify>(_ => RedDot().Named("LottoNotify"));

    public void ShowNotify(bool val) => Node.Active = val;

    protected override void OnStart()
    {
        if (_Following)
            return;
        Game.GetInstance().LottoInfo.HasNotify.Subscribe(ShowNotify);
        _Following = true;
    }

    protected override void OnDestroy()
    {
        if (_Following && Game.Exists)
            Game.GetInstance().LottoInfo.HasNotify.Unsubscribe(ShowNotify);
    }
}

/*
 * Keeps the lobby's balance frames in step with the game's values and routes presses on the strip
 * to shops, dialogs and news. SetupCurrency picks the frames and subscribes to the balances; each
 * change passes through _CurrencyMemory, which reports the previous and new amounts to
 * OnRecvUpdateCurrency for display and sound. OnCreate wires the buttons and that report, and
 * OnDestroy takes the report and the balance subscriptions down. SetupCurrency may be called
 * again, as it first undoes its earlier subscriptions.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>The lobby's strip of balances, with the settings, chat and news buttons beside it.</summary>
public sealed class TopSectionElements : Component
{
    public const string NULL_EVENT = "";

    /// <summary>The news board has been shown once in this run, or is on its way.</summary>
    public enum NoticeStatus
    {
        NOT_SHOW_YET = 0,
        LOADING = 1,
        AVAILABLE = 2,
    }

    /// <summary>
    /// Static, so the state outlasts this component and is shared by any later one. It moves from
    /// NOT_SHOW_YET to LOADING on a press, and to AVAILABLE when the callback in ShowNews runs.
    /// </summary>
    public static NoticeStatus NOTICE_STATUS { get; set; } = NoticeStatus.NOT_SHOW_YET;

    readonly CurrencyMemory _CurrencyMemory = new();
    /// <summary>
    /// One undo action for each balance subscription made by Follow, run and emptied by
    /// Unsubscribe.
    /// </summary>
    readonly List<Action> _Unsubscribe = [];
    bool _IsSetup;
    string _EventName = NULL_EVENT;
    bool _EvntCurrBtn = true;
    Action? _OnCurrencyBtn;

    public required IReadOnlyDictionary<string, ExtendCurrencyFrame> _Frames { get; init; }
    public required Node _Setting { get; init; }
    public required Node _SettingNoti { get; init; }
    public required Node _Social { get; init; }
    public required Node _News { get; init; }
    public required Node _Test { get; init; }

    /// <summary>
    /// Sets what runs after a currency button has opened its shop or details; null means nothing
    /// more happens. The VIP button does not run it.
    /// </summary>
    public void SetOnCurrencyPressed(Action? action = null) => _OnCurrencyBtn = action;

    /// <summary>Replaces the whole choice of frames; a frame's amount restarts from its first value.</summary>
    public void SetupCurrency(
        bool chip = false,
        bool credit = false,
        bool diamond = false,
        bool gold = false,
        bool ticket = false,
        bool vip = false,
        bool clubCoin = false,
        bool cardDust = false,
        bool lotto_ticket = false,
        string eventName = NULL_EVENT,
        bool buyEventCoin = true
    )
    {
        _CurrencyMemory.Clear();
        // The old handlers must go before new ones are added, or each balance change would be
        // handled twice.
        if (_IsSetup)
            Unsubscribe();
        _IsSetup = true;
        (string Key, bool On)[] choice =
        [
            ("chip", chip),
            ("credit", credit),
            ("diamond", diamond),
            ("gold", gold),
            ("ticket", ticket),
            ("vip", vip),
            ("club_coin", clubCoin),
            ("card_dust", cardDust),
            ("lotto_ticket", lotto_ticket),
        ];
        (_EventName, _EvntCurrBtn) = (eventName, buyEventCoin);
        // Bind reads _EvntCurrBtn, so the flag is assigned before this loop. The frames are also
        // registered before Follow starts feeding amounts in.
        foreach (var (key, on) in choice)
            Bind(key, on);
        var game = Game.GetInstance();
        Follow(game.Vip.VipExp, "vip", value => value);
        // Amounts are kept unsigned, so a negative balance is raised to 0 first; cast directly, -5
        // would become 18446744073709551611.
        Follow(game.Chip, "chip", value => (ulong)Math.Max(0, value));
        Follow(game.Gold, "gold", value => (ulong)Math.Max(0, value));
        Follow(game.Diamond, "diamond", value => (ulong)Math.Max(0, value));
        Follow(game.Ticket, "ticket", value => (ulong)Math.Max(0, value));
        Follow(game.ClubCoin, "club_coin", value => (ulong)Math.Max(0, value));
        Follow(game.CardDust, "card_dust", value => value);
        Follow(game.LottoTicket, "lotto_ticket", value => (ulong)Math.Max(0, value));
        // Credit has no value of its own to follow; it is read out of the league's tournament
        // state whenever that state changes.
        Follow(game.League.TournamentUserState, "credit", state => state.credit);
    }

    public void UnsubscribeEventCurrency() => _EventName = NULL_EVENT;

    /// <summary>The sound of a balance that moved; none for the first value.</summary>
    public static SoundManager.SFX? ChangeSound(CurrencyType kind, long previous, long next)
    {
        // Frames are registered at 0, so a previous amount of 0 counts as the first value. For
        // chips, 0 to 500 is silent, 500 to 800 plays GainChip and 800 to 0 plays LoseChip; a
        // later rise from 0 is silent again.
        if (previous == 0 || previous == next)
            return null;
        var gain = next > previous;
        return kind switch
        {
            CurrencyType.CHIP or CurrencyType.CREDIT => gain ? SoundManager.SFX.GainChip : SoundManager.SFX.LoseChip,
            CurrencyType.GOLD => gain ? SoundManager.SFX.GainGold : SoundManager.SFX.LoseGold,
            CurrencyType.DIAMOND or CurrencyType.CLUB_COIN or CurrencyType.CARD_DUST => gain
                ? SoundManager.SFX.GainDiamond
                : SoundManager.SFX.LoseDiamond,
            CurrencyType.TICKET => gain ? SoundManager.SFX.GainTicket : SoundManager.SFX.LoseTicket,
            _ => null,
        };
    }

    protected override void OnCreate()
    {
        _Setting.Pressable(() => UISetting.Create());
        _Social.Pressable(() =>
        {
            Helper.LogFirebase("bottom_menu_social");
            UISocial.Create();
        });
        _News.Pressable(() => OnNewsButton());
        // Each callback captures its own key, so one handler, OnCurrencyButton, can serve all the
        // frames.
        foreach (var (key, frame) in _Frames)
            frame.SetShopCallback(() => OnCurrencyButton(key));
        _Frames["credit"].DisableShop(true);
        _Frames["card_dust"].DisableShop(true);
        Game.GetInstance().ShowBindMenu.Subscribe(this, show => _SettingNoti.Active = show);
        // The news button stays hidden until the notice service reports at least one page.
        _News.Active = false;
        _Test.Active = Game.GetInstance().IsServerTest;
        _Test.Pressable(() => TestDialog.Create());
        Kiv.Notice.Notify.NoticeReady.Subscribe(this, pages => _News.Active = pages > 0);
        _CurrencyMemory.onUpdateCurrency += OnRecvUpdateCurrency;
    }

    protected override void OnDestroy()
    {
        _CurrencyMemory.onUpdateCurrency -= OnRecvUpdateCurrency;
        if (_IsSetup)
            Unsubscribe();
    }

    /// <summary>A frame's shop button follows the buy flag of its own configuration.</summary>
    void Bind(string key, bool on)
    {
        if (!_Frames.TryGetValue(key, out var frame))
            return;
        frame.SetShow(on);
        // The flag is applied to every bound frame, shown or not, and replaces what OnCreate set
        // for credit and card_dust.
        frame.DisableShop(!_EvntCurrBtn);
        if (on)
            _CurrencyMemory.RegisterCurrency(key, 0);
    }

    void Follow<T>(PubSubValue<T> value, string key, Func<T, ulong> amount)
    {
        // The delegate is held in a local because unsubscribing needs the same instance that was
        // subscribed. This subscription names no owner, so its undo is stored for Unsubscribe to
        // run.
        Subscriber<T> handler = next => _CurrencyMemory.UpdateRegisterCurrencyData(key, amount(next));
        value.Subscribe(handler);
        _Unsubscribe.Add(() => value.Unsubscribe(handler));
    }

    void Unsubscribe()
    {
        foreach (var undo in _Unsubscribe)
            undo();
        _Unsubscribe.Clear();
        _EventName = NULL_EVENT;
    }

    void OnRecvUpdateCurrency(string key, ulong previous, ulong amount)
    {
        if (!_Frames.TryGetValue(key, out var frame))
            return;
        frame.SetAmount((long)amount);
        // Lotto tickets borrow the card dust kind, and with it the diamond sounds. VIP experience
        // changes its frame's amount without any sound.
        var kind = key == "lotto_ticket" ? CurrencyType.CARD_DUST : Helper.GetCurrencyFromName(key);
        if (key != "vip" && ChangeSound(kind, (long)previous, (long)amount) is { } sound)
            SoundManager.PlayAudio(sound);
    }

    public void OnChipButton() => OnShop("click_chip_topsection", ShopTabIndex.CHIP);

    public void OnDiamondButton() => OnShop("click_diamond_topsection", ShopTabIndex.CHIP2TICKETDIAMOND);

    public void OnTicketButton() => OnShop("click_ticket_topsection", ShopTabIndex.CHIP2TICKETDIAMOND);

    public void OnGoldButton() => OnShop("click_gold_topsection", ShopTabIndex.GOLD);

    public void OnVipButton()
    {
        Helper.LogFirebase("click_vip_topsection");
        // Without a lobby scene the press is logged but no page opens.
        Game.GetSceneLobby()?.CreateLobbyFullScreenUI(() => UIVip.Create().Node);
    }

    public void OnClubCoinButton()
    {
        Helper.LogFirebase("click_club_coin_topsection");
        OpenClubMission();
        _OnCurrencyBtn?.Invoke();
    }

    public static void OpenClubMission()
    {
        // A club window that is already open is switched to its quests tab instead of a second one
        // being created.
        if (Stage.Find<UIClub>() is { } open)
            open.SelectTab(UIClub.TAB_QUESTS);
        else
            UIClub.Create(UIClub.TAB_QUESTS);
    }

    public void OnLottoTicketButton()
    {
        Helper.LogFirebase("click_lotto_ticket_topsection");
        UIMiniGame.OpenShop();
        _OnCurrencyBtn?.Invoke();
    }

    public static void OnChatButton()
    {
        Helper.LogFirebase("bottom_menu_social");
        UISocial.Create();
    }

    void OnCurrencyButton(string key)
    {
        // Keys with a shop or page of their own are matched first. Another key opens its details
        // only if CurrencyDetails explains it; otherwise the handler stays null and the press does
        // nothing.
        Action? handler = key switch
        {
            "chip" => OnChipButton,
            "gold" => OnGoldButton,
            "diamond" => OnDiamondButton,
            "ticket" => OnTicketButton,
            "vip" => OnVipButton,
            "club_coin" => OnClubCoinButton,
            "lotto_ticket" => OnLottoTicketButton,
            _ when CurrencyDetails.Explains(key) => () => ShowDetails(key),
            _ => null,
        };
        handler?.Invoke();
    }

    // The main shop sells neither league credit nor card dust: their "+" tells where they come from.
    void ShowDetails(string key)
    {
        CurrencyDetails.Create(key, _Frames[key]._CurrencyAmount);
        _OnCurrencyBtn?.Invoke();
    }

    /// <summary>
    /// The shared path of the chip, diamond, ticket and gold buttons: log the press, open the shop
    /// at the given tab, then run the owner's callback.
    /// </summary>
    void OnShop(string tag, ShopTabIndex tab)
    {
        Helper.LogFirebase(tag);
        Helper.OpenShop(tab);
        _OnCurrencyBtn?.Invoke();
    }

    public void OnNewsButton()
    {
        // Presses are ignored until the notices are ready, and while a first showing is still
        // loading, so that quick repeated presses do not ask for the board twice.
        if (!Kiv.Notice.IsReady() || NOTICE_STATUS == NoticeStatus.LOADING)
            return;
        if (NOTICE_STATUS == NoticeStatus.NOT_SHOW_YET)
            NOTICE_STATUS = NoticeStatus.LOADING;
        ShowNews();
    }

    public static void ShowNews()
    {
        Helper.LogFirebase("bottom_menu_news");
        Kiv.Notice.Show(
            () =>
            {
                // Runs as the callback of Kiv.Notice.Show; setting AVAILABLE here is what lets
                // OnNewsButton accept presses again after LOADING.
                Helper.ShowNotice();
                NOTICE_STATUS = NoticeStatus.AVAILABLE;
            },
            Kiv.Notice.PAGE_RATIO
        );
    }
}

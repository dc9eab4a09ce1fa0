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

    public static NoticeStatus NOTICE_STATUS { get; set; } = NoticeStatus.NOT_SHOW_YET;

    readonly Dictionary<string, (Node Frame, long Amount)> _Shown = [];
    readonly List<Action> _Unsubscribe = [];
    bool _IsSetup;
    string _EventName = NULL_EVENT;
    bool _EvntCurrBtn = true;
    Action? _OnCurrencyBtn;

    public required IReadOnlyDictionary<string, Node> _Frames { get; init; }
    public required Node _Setting { get; init; }
    public required Node _SettingNoti { get; init; }
    public required Node _Social { get; init; }
    public required Node _News { get; init; }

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
        _Shown.Clear();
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
        foreach (var (key, on) in choice)
            if (_Frames.TryGetValue(key, out var frame))
            {
                frame.Active = on;
                if (on)
                    _Shown[key] = (frame, 0);
            }
        (_EventName, _EvntCurrBtn) = (eventName, buyEventCoin);
        var game = Game.GetInstance();
        Follow(game.Vip.VipExp, "vip", value => (long)value);
        Follow(game.Chip, "chip", value => value);
        Follow(game.Gold, "gold", value => value);
        Follow(game.Diamond, "diamond", value => value);
        Follow(game.Ticket, "ticket", value => value);
        Follow(game.ClubCoin, "club_coin", value => value);
        Follow(game.CardDust, "card_dust", value => value);
        Follow(game.LottoTicket, "lotto_ticket", value => value);
    }

    public void UnsubscribeEventCurrency() => _EventName = NULL_EVENT;

    /// <summary>The sound of a balance that moved; none for the first value.</summary>
    public static SoundManager.SFX? ChangeSound(CurrencyType kind, long previous, long next)
    {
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
        _Setting.ToPubSubButton().Subscribe(_ => UISetting.Create());
        _Social
            .ToPubSubButton()
            .Subscribe(_ =>
            {
                Helper.LogFirebase("bottom_menu_social");
                Unbuilt.Feature("social");
            });
        _News.ToPubSubButton().Subscribe(_ => OnNewsButton());
        foreach (var (key, frame) in _Frames)
            if (frame.Get<Button>() is not null)
                frame.ToPubSubButton().Subscribe(_ => OnCurrencyButton(key));
        Game.GetInstance().ShowBindMenu.Subscribe(this, show => _SettingNoti.Active = show);
        _News.Active = false;
    }

    protected override void OnDestroy()
    {
        if (_IsSetup)
            Unsubscribe();
    }

    void Follow<T>(PubSubValue<T> value, string key, Func<T, long> amount)
    {
        Subscriber<T> handler = next => OnRecvUpdateCurrency(key, amount(next));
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

    void OnRecvUpdateCurrency(string key, long amount)
    {
        if (!_Shown.TryGetValue(key, out var shown))
            return;
        _Shown[key] = (shown.Frame, amount);
        shown.Frame.Find("Text")?.Get<Text>()?.Value = Helper.ChipText(amount, numOfZero: 4);
        var kind = key == "lotto_ticket" ? CurrencyType.CARD_DUST : Helper.GetCurrencyFromName(key);
        if (key != "vip" && ChangeSound(kind, shown.Amount, amount) is { } sound)
            SoundManager.PlayAudio(sound);
    }

    void OnCurrencyButton(string key)
    {
        switch (key)
        {
            case "chip":
                OnShop("click_chip_topsection", ShopTabIndex.CHIP);
                break;
            case "gold":
                OnShop("click_gold_topsection", ShopTabIndex.GOLD);
                break;
            case "diamond":
                OnShop("click_diamond_topsection", ShopTabIndex.CHIP2TICKETDIAMOND);
                break;
            case "ticket":
                OnShop("click_ticket_topsection", ShopTabIndex.CHIP2TICKETDIAMOND);
                break;
            default:
                Helper.LogFirebase($"click_{key}_topsection");
                Unbuilt.Feature(key);
                return;
        }
        _OnCurrencyBtn?.Invoke();
    }

    static void OnShop(string tag, ShopTabIndex tab)
    {
        Helper.LogFirebase(tag);
        Helper.OpenShop(tab);
    }

    // The notice board is another part of the lobby; until it is there, the news button stays hidden.
    void OnNewsButton()
    {
        if (NOTICE_STATUS == NoticeStatus.LOADING)
            return;
        NOTICE_STATUS = NoticeStatus.LOADING;
        Helper.LogFirebase("bottom_menu_news");
        Unbuilt.Feature("news");
        NOTICE_STATUS = NoticeStatus.AVAILABLE;
    }
}

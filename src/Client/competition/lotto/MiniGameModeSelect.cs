/*
 * Shows one lotto table as a card and keeps it in step with the lotto model. Layout builds the
 * nodes and fixes the game type, by which the private properties pick the chip or the ticket
 * values. While enabled, the card follows the table's state, which sets the caption and whether
 * Play can be pressed, and its countdown, which sets the clock. OnStart applies the chip table's
 * spending lock, and Play opens the lotto window for the matching table.
 */
namespace Cardvale.Client;

/// <summary>A lotto table's entry in the mini games: open or not, the time to its next change, and the way in.</summary>
public sealed class MiniGameModeSelect : Component
{
    /// <summary>
    /// CheckCondition compares with a strict less-than, so 158 baht keeps the chip table locked and
    /// 159 opens it.
    /// </summary>
    public const uint MINIMUM_BAHT_TO_JOIN = 159;

    Node _PlaynowBtn = null!;
    /// <summary>
    /// For the chip table this holds the locked caption and the offers button; for the ticket table
    /// it is an empty hidden box, so the field is set either way.
    /// </summary>
    Node _GotoPromoBtn = null!;
    Node _Locked = null!;
    Node _Art = null!;
    Text _TimeText = null!;
    DetectTextLang _StateText = null!;
    bool _Following;

    public Const.MiniGameType _GameType { get; private set; }

    /// <summary>
    /// Both tests are needed: the chip table's lock hides the button, while a stopped table leaves
    /// it visible but not pressable.
    /// </summary>
    public bool CanPlay => _PlaynowBtn.Active && _PlaynowBtn.Require<Button>().Interactable;

    static Lotto Model => Game.GetInstance().LottoInfo;
    bool IsChip => _GameType == Const.MiniGameType.LOTTO_CHIP;
    PubSubValue<TableStateInfo> State => IsChip ? Model.ChipTableState : Model.TicketTableState;
    PubSubValue<ulong> TimeToNext => IsChip ? Model.ChipTableTimeToNext : Model.TicketTableTimeToNext;

    public static Node Layout(Const.MiniGameType type) =>
        Template.Build<MiniGameModeSelect>(entry =>
        {
            // This must be set before OnEnable subscribes, because State and TimeToNext choose
            // their source by it.
            entry._GameType = type;
            var chip = type == Const.MiniGameType.LOTTO_CHIP;
            return Column(
                    Heading(chip ? "lotto_chip_table" : "lotto_ticket_table").OneLine(),
                    // Each table's currency on a medallion of its own, so that the flat ticket and the round chip
                    // stand alike side by side.
                    Box(
                            "Art",
                            Box("Medallion")
                                .Sized(136)
                                .Centered(Anchor.Center)
                                .Backed(
                                    new ShapeStyle(Theme.Dusk, Theme.Round).Outlined(Theme.Amber.WithAlpha(0.6f), 2)
                                ),
                            Picture(chip ? "CurrencyIcon/chip" : "CurrencyIcon/lotto_ticket", 104)
                                .Centered(Anchor.Center)
                                .As(out entry._Art),
                            // A locked table's own art dims under the lock: no backing of its own, which the open
                            // table's art beside it lacks, stands round it.
                            Box("Locked", Glyph("lock", 48).Centered(Anchor.Center))
                                .Sized(76)
                                .Centered(Anchor.Center)
                                .Backed(new(Theme.Ink.WithAlpha(0.7f), 38))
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
                // Both tables stand as tall as the taller, the locked one with its offer.
                .FillHeight()
                .Align(Anchor.Top)
                .Backed(Theme.Plate);
        });

    static void OpenPromo()
    {
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => UIManager.NewUI("NotifPromo"));
    }

    /// <summary>
    /// The spending is read here and not subscribed to, so a lock set at the start stays until
    /// SetLockMode is called again.
    /// </summary>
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
        // Unsubscribing has to reach the same model values that OnEnable used, which holds because
        // _GameType is set only in Layout.
        TimeToNext.Unsubscribe(OnTableTime);
        State.Unsubscribe(OnTableState);
        _Following = false;
    }

    /// <summary>The chip table opens to those who spent 159 baht or more in the store.</summary>
    public bool CheckCondition() => IsChip && Game.GetInstance().UserIAPValue.Baht.GetValue() < MINIMUM_BAHT_TO_JOIN;

    /// <summary>
    /// The chip table swaps Play for the offers, while the ticket table keeps Play in place and
    /// only disables it. A chip table at 100 baht is locked, as 100 &lt; 159: the lock shows, the
    /// art fades to 0.5, Play goes and the offers appear.
    /// </summary>
    public void SetLockMode(bool islock)
    {
        _Locked.Active = islock;
        _Art.Faded(islock ? 0.5f : 1);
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
        // A locked chip table has Play hidden and is left alone here. Otherwise only GM_STOP or
        // too little spending disables the button, so a table that is not running can still be
        // entered.
        if (!IsChip || _PlaynowBtn.Active)
            _PlaynowBtn.Require<Button>().Interactable =
                val.state != (uint)Const.LottoRunningState.GM_STOP && !CheckCondition();
    }

    public void OnTableTime(ulong ms)
    {
        // When Countdown gives null, the clock keeps its last text.
        if (LottoNumbers.Countdown(ms) is { } text)
            _TimeText.Value = text;
    }

    public void OnPlayBtnClick()
    {
        // A game type that is neither lotto table gives null, and the press then opens nothing.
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

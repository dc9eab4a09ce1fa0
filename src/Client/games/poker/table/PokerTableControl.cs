namespace Cardvale.Client;

/// <summary>
/// The middle of the poker table: the room and blind lines, the sit-and-go prizes and blind clock, the pot, the shared
/// cards and the showdown's rank. It follows the table-level events at once; the steps drive its animations.
/// </summary>
public sealed partial class PokerTableControl : Component
{
    const float DealtPause = 0.75f;

    public Node _Center = null!;
    public Node _CheatCenter = null!;
    public Node _Pot = null!;
    Text _PotText = null!;
    Node _Dealer = null!;
    public Node _CardRank = null!;
    Node _RankName = null!;

    internal const float TableNameSize = 26;

    /// <summary>The winning hand's name, over the shared cards or beside the winner's seat.</summary>
    public Node RankName => _RankName;
    public Text _RoomInfoText = null!;
    public Node _PossibleCard = null!;
    public Text _TableInfoPrize = null!;
    public Text _TableTime = null!;
    public Text _TableInfoCenter = null!;

    UIPokerCenterCard _CenterCard = null!;
    UIPokerCenterCard _CheatCenterCard = null!;
    PokerBoardDelegateReceiver? _Receiver;
    ClockTickFromNow? _BlindTimer;

    static PokerRoom? Room => Game.GetInstance().GameRoom as PokerRoom;

    protected override void OnCreate()
    {
        _CenterCard = _Center.Require<UIPokerCenterCard>();
        _CheatCenterCard = _CheatCenter.Require<UIPokerCenterCard>();
        SetupListener();
    }

    // The room's line waits for the first hand or the rejoin, which tell the blinds with it.
    protected override void OnStart() => _RoomInfoText.Node.Active = false;

    protected override void OnDestroy() => CleanupListener();

    public void SetupListener()
    {
        if (Room?.GetBoardDelegate() is not { } receiver)
            return;
        _Receiver = receiver;
        Listen(receiver, on: true);
    }

    public void CleanupListener()
    {
        if (_Receiver is not { } receiver)
            return;
        Listen(receiver, on: false);
        _Receiver = null;
    }

    void Listen(PokerBoardDelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnSetupPokerTable, OnSetupTable);
        Callback.Hook(on, ref receiver.OnSetupRoomInfo, OnSetupRoomInfo);
        Callback.Hook(on, ref receiver.OnRoomInfo, OnRoomInfo);
        Callback.Hook(on, ref receiver.OnRoundInfo, OnRoundInfo);
        Callback.Hook(on, ref receiver.OnCashgameRoundInfo, OnCashgameRoundInfo);
    }

    public Node GetPot() => _Pot;

    public UIPokerPossibleCard? GetPossibleCard() =>
        _PossibleCard.GetInChildren<UIPokerPossibleCard>(includeInactive: true);

    Node Dealer => _Dealer;

    void OnSetupRoomInfo(int roomId, int gamemode, long small_blind, long big_blind)
    {
        var key = gamemode switch
        {
            0 => "poker_mode_info_cashgame",
            1 => "poker_mode_info_sitngo",
            _ => "",
        };
        SetText(_RoomInfoText, key, roomId, Blind(small_blind), Blind(big_blind));
        Log.Info($"Set room info text room id {roomId}, mode {gamemode}");
    }

    void OnRoomInfo(long[] prize) =>
        SetText(_TableInfoPrize, "poker_table_info_prize", string.Join("/", prize.Select(Amount)));

    void OnCashgameRoundInfo(uint round, ulong sb, ulong bb) =>
        SetText(_TableInfoCenter, "poker_table_info_center_observer", Blind((long)sb), Blind((long)bb), round);

    void OnRoundInfo(long sb, long bb, int round, int rank, int next_b)
    {
        SetText(
            _TableInfoCenter,
            rank > 0 ? "poker_table_info_center" : "poker_table_info_center_observer",
            Blind(sb),
            Blind(bb),
            round,
            rank
        );
        _BlindTimer ??= new ClockTickFromNow(this, OnBlindTimeUpdate);
        _BlindTimer.SetTime(next_b);
    }

    public void OnBlindTimeUpdate(long t)
    {
        _TableTime.Value = Helper.GetDigitime(t);
        _TableTime.Node.Active = true;
    }

    static string Blind(long amount) => Helper.ChipText(amount, numOfZero: 3);

    static string Amount(long amount) => Helper.ChipText(amount, numOfZero: 4);

    static void SetText(Text text, string key, params object?[] args)
    {
        text.Node.Get<DetectTextLang>()?.SetKeyFormat(key, args);
        text.Node.Active = true;
    }

    /// <summary>A new hand or a rejoin: the pot shows, the rows are emptied, the showdown's marks go.</summary>
    void OnSetupTable(ulong pot)
    {
        _Pot.GetOrAdd<CanvasGroup>().Alpha = 1;
        _PotText.Value = Helper.ChipText(pot, numOfZero: 4);
        _CenterCard.ClearCenterCard();
        _CheatCenterCard.ClearCenterCard();
        GetPossibleCard()?.DisplayPossible(PokerRank.NONE, null);
        SetupCardRankImage(false, PokerRank.NONE);
    }

    public void SetPot(ulong pot)
    {
        _Pot.GetOrAdd<CanvasGroup>().Alpha = pot == 0 ? 0 : 1;
        _PotText.Value = Helper.ChipText(pot, numOfZero: 4);
    }

    public void SetupCardRankImage(bool show, PokerRank rank)
    {
        _CardRank.Active = show;
        if (show)
            _RankName.Require<UIPokerHandRate>().SetRank(rank);
        else
            NameRankAt(null);
    }

    /// <summary>
    /// Moves the winning hand's name beside the seat whose hand it is, onto the place where that seat names its hand,
    /// at the size of the seat's own name there and drawn over it; null puts it back over the shared cards. Over the
    /// shared cards between two seats it read as nobody's.
    /// </summary>
    public void NameRankAt((Node Spot, float Size)? seat)
    {
        if (seat is not ({ Parent: { } holder } spot, var size))
        {
            _RankName.SetParent(_CardRank).Centered(Anchor.Center).Scale = Vector2.One;
            return;
        }
        _RankName.Scale = new(size / TableNameSize);
        _RankName
            .SetParent(holder)
            .Pin(spot.AnchorMin, Anchor.Center, spot.AnchoredPosition.X, spot.AnchoredPosition.Y);
    }

    /// <summary>Deals the new shared cards while more than one player is in, and calls back a little after they land.</summary>
    public void OpenCard(IReadOnlyList<uint> cards, int playerNotFold, Action onEnd)
    {
        if (playerNotFold > 1)
            _CenterCard.AddCard(Dealer, cards, () => After(DealtPause, onEnd));
        else
            onEnd();
    }

    public void SetAllCardClear() => _CenterCard.SetAllCardClear();

    public void SetCardsGray(IEnumerable<uint> cards) => _CenterCard.SetCardGray(cards);

    public void DoLiftCard(IEnumerable<uint> cards)
    {
        foreach (var id in cards)
            _CenterCard.DoLiftCard(id);
    }

    public void DoUnliftAllCards(Action onEnd) => _CenterCard.DoUnliftCard(onEnd);

    /// <summary>Hides the widget itself, which shows itself again at its next hint.</summary>
    public void ClosePossibleCard() => GetPossibleCard()?.Node.Active = false;

    /// <summary>
    /// The line beneath the pot gives way while the raise's amounts lie on it, as they do where the canvas is narrower
    /// than 16:9; the room's line at the top still names the blinds.
    /// </summary>
    public void KeepClearOf(Node? panel)
    {
        LayoutPass.Flush();
        var line = _TableInfoCenter.Node;
        var covered =
            panel is { ActiveInHierarchy: true }
            && panel.WorldRect.Intersect(line.WorldRect) is { Width: > 0, Height: > 0 };
        line.GetOrAdd<CanvasGroup>().Alpha = covered ? 0 : 1;
    }

    public void SetCheatCenter(uint[] flop)
    {
        _CheatCenterCard.SetAllCardClear();
        _CheatCenterCard.AddCard(Dealer, flop, null);
    }
}

/*
 * Shows the poker tables as one scrolling row that is filled from two separate option streams.
 * Setup runs its body once and subscribes to the sit-and-go and the cash levels; each handler lets
 * its own JoinButtonList build buttons in the shared row and keeps them in a waiting list.
 * SetBtnSibling puts the row in order once both groups are waiting, then empties the lists. The
 * two switches only report to the listener, and OnDestroy takes the subscriptions off again.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>
/// The poker menu: one list of tables, the sit-and-go levels before the cash levels, each group highest first, with
/// the switches for automatic re-buy and for choosing the buy-in.
/// </summary>
public sealed class PokerMenuV2 : RoomMenu
{
    Node _MainParent = null!;
    Toggle _AutoBuyin = null!;
    Toggle _CostomBuyin = null!;
    bool _IsPlayed;
    JoinOption? _RecentOption;
    List<Node> _NormalBtn = [];
    List<Node> _SitNGOBtn = [];
    /// <summary>
    /// The button of the player's recent table, from whichever group had it; it waits here for
    /// SetBtnSibling to put it in front.
    /// </summary>
    Node? _RecentBtn;
    bool _HasSitNGo;
    JoinButtonList _CurrentNormalBtns = null!;
    JoinButtonList _CurrentSitNGoBtns = null!;
    PokerModeOptions? _Options;

    public void Init(float anim_delay, SelectRoomListener? listener, int lastTab, bool isAutoBuyin, bool isCustomBuyin)
    {
        OpenFrame(anim_delay);
        _MainParent.Active = true;
        Setup(listener, isAutoBuyin, isCustomBuyin);
        TakeTopBar();
    }

    public void Setup(SelectRoomListener? listener, bool isAutoBuyin, bool isCustomBuyin)
    {
        if (_IsSetUp)
            return;
        _Listener = listener;
        _IsPlayed = listener?.DoGetPlayedGame(GameType.POKER) ?? false;
        // Both switches get their opening state before the Changed handlers are added below, so
        // this state is not sent to the listener as if the player had chosen it.
        _AutoBuyin.SetSilently(isAutoBuyin);
        _CostomBuyin.SetSilently(isCustomBuyin);
        if (_IsPlayed)
            _RecentOption = listener?.DoGetRecentJoinOption(GameType.POKER);
        _Options = Game.GetInstance().PokerModeOption;
        _Options.SitAndGoOptions.Subscribe(UpdateChipOptionSitNGo);
        _Options.CashGameOptions.Subscribe(UpdateChipOptionCash);
        _Close.Pressable(() => Close());
        _QuickJoin.Pressable(() => _Listener?.DoQuickJoin(GameType.POKER, 0));
        _AutoBuyin.Changed.Add(on => _Listener?.DoTogglePokerAutoBuyIn(on));
        _CostomBuyin.Changed.Add(on => _Listener?.DoTogglePokerCustomBuyIn(on));
        _IsSetUp = true;
    }

    public void UpdateChipOptionCash(CashModeData modeConfigs)
    {
        var (holders, recent) = _CurrentNormalBtns.Update(
            modeConfigs.CashModeOptions.Count,
            _Listener,
            _IsPlayed,
            _RecentOption,
            reorder: false
        );
        // Without cash buttons the waiting list stays as it is. Below, a null recent button keeps
        // the one that the sit-and-go update may have found.
        if (holders.Count == 0)
            return;
        (_NormalBtn, _RecentBtn) = (holders, recent ?? _RecentBtn);
        SetBtnSibling();
    }

    public void UpdateChipOptionSitNGo(SitAndGoModeData modeConfigs)
    {
        // A missing list and an empty one both end here, before the flag is set.
        if (modeConfigs.SitAndGoModeOptions is not { Count: > 0 } levels)
            return;
        // Set before the buttons are built and not cleared again; the cash list reads it to decide
        // on its large top tile.
        _HasSitNGo = true;
        var (holders, recent) = _CurrentSitNGoBtns.Update(
            levels.Count,
            _Listener,
            _IsPlayed,
            _RecentOption,
            reorder: false
        );
        (_SitNGOBtn, _RecentBtn) = (holders, recent ?? _RecentBtn);
        SetBtnSibling();
    }

    public void SetBtnSibling()
    {
        // The groups arrive in separate updates, so the first to come waits here for the other.
        if (_SitNGOBtn.Count == 0 || _NormalBtn.Count == 0)
            return;
        // Each move puts a button at the very front, so walking backwards keeps the group's order:
        // for A, B, C it moves C, B, A and ends with A, B, C. The sit-and-go buttons move after
        // the cash ones and so land before them, and the recent button moves last to lead the row.
        for (var i = _NormalBtn.Count - 1; i >= 0; i--)
            _NormalBtn[i].MoveToFirst();
        _NormalBtn = [];
        for (var i = _SitNGOBtn.Count - 1; i >= 0; i--)
            _SitNGOBtn[i].MoveToFirst();
        _SitNGOBtn = [];
        _RecentBtn?.MoveToFirst();
        _RecentBtn = null;
        ResetScroll();
    }

    public void ResetScroll() => _MainParent.GetInAncestors<ScrollView>()?.ScrollToStart();

    public override void Close()
    {
        _MainParent.Active = false;
        base.Close();
    }

    protected override void OnCreate()
    {
        // The lambda reads the flag when it is called, not when it is made, so a cash update that
        // follows sit-and-go levels gives up the large tile.
        _CurrentNormalBtns = new(GameType.POKER, (uint)PokerRoomType.CASH, _MainParent, this)
        {
            TopIsLarge = (_, _) => !_HasSitNGo,
        };
        _CurrentSitNGoBtns = new(GameType.POKER, (uint)PokerRoomType.SITNGO, _MainParent, this)
        {
            TopIsLarge = (recent, _) => recent is null,
        };
    }

    protected override void OnEnable() => ResetScroll();

    /// <summary>
    /// The options model belongs to the game instance rather than to this menu, so the handlers
    /// have to be removed here. The model is still null if Setup never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        _Options?.SitAndGoOptions.Unsubscribe(UpdateChipOptionSitNGo);
        _Options?.CashGameOptions.Unsubscribe(UpdateChipOptionCash);
    }

    [Template("Prefabs/UI/PokerMenuV2")]
    Node Layout()
    {
        var list = Row().Named("Main").Gap(18).Pad(8, 14);
        var frame = Frame(
            "PokerMenuV2",
            "game_name_poker",
            Row(
                    Paragraph("poker_menu_detail", 20).Tint(Theme.Quiet),
                    Row(Label("poker_auto_buyin", 20).OneLine(), Switch(true).As(out Node auto)).Gap(10),
                    Row(Label("poker_custom_buyin", 20).OneLine(), Switch(true).As(out Node custom)).Gap(10)
                )
                .Gap(26)
                .FillWidth(),
            Scroller(list, horizontal: true).Named("Lists").High(330).WholeTiles(BaseJoinGameBtn.Width, 18, 8)
        );
        (_MainParent, _AutoBuyin, _CostomBuyin) = (list, auto.Require<Toggle>(), custom.Require<Toggle>());
        return frame.With(FollowPlayerButton.Layout(GameType.POKER).Centered(Anchor.BottomLeft, 150, 44));
    }
}

/*
 * Shows what the LobbyLeaderBoard model holds, one slice at a time: _CurrentCategory picks the
 * board and _TabStarting the first place on the page, counted from 0. OnStart hooks the model's
 * events, draws what is already known and asks for more. A change of game or page draws from the
 * model first and then calls RequestData; when onDataReady fires, Refresh draws the rows, leaders
 * and own places again from the same dictionaries. OnUpdate reads both countdowns from the model,
 * and TryCloseLoading lifts the wait only while the data has time left. Close and OnUIDestroy both
 * unhook the events.
 */
namespace Cardvale.Client;

/// <summary>
/// The week's leaderboards: a button for each game with its leader, the chosen game's board in pages of places with
/// the player's own place, the friends board, last week's results and the countdowns to the weekly reset and to the
/// end of the shown data's validity. The lobby's ranking button opens it.
/// </summary>
public sealed partial class UILobbyLeaderBoard : UIBase
{
    /// <summary>
    /// The order must follow the enum's values from 0: OnLastWeekCategoryToggle casts a tab's index
    /// straight to a category, so index 2 has to be POKDENG.
    /// </summary>
    static readonly RankCategory[] Games = [RankCategory.DUMMY, RankCategory.POKER, RankCategory.POKDENG];

    LobbyLeaderBoard? _LeaderBoard;
    RankCategory _CurrentCategory = RankCategory.DUMMY;
    uint _TabStarting;
    readonly Dictionary<RankCategory, LeaderBoardCategory> _CateButton = [];
    readonly Dictionary<RankCategory, Toggle> _CateToggle = [];
    bool _IsLastWeekAlreadySet;
    bool _IsExpired;
    /// <summary>
    /// True once the present expiry is announced, or if the data had already expired when the
    /// window opened; TryCloseLoading clears it so that a later expiry is announced again.
    /// </summary>
    bool _IsExpireAnnounce;
    bool _IsDataArrived;
    float _LastResetT;
    float _LastExpireT;
    bool IsStarted;

    public RankCategory _DefaultCategory { get; set; } = RankCategory.DUMMY;
    public uint _EntriesPerTab { get; set; } = LobbyLeaderBoard.ENTRIES_PER_REQ;
    public UIBase? _LoadPanel { get; set; }

    public RankCategory CurrentCategory => _CurrentCategory;
    public uint TabStarting => _TabStarting;
    public LobbyLbList MainList => _MainList;
    public LobbyLbList FriendList => _FriendRankList;
    public LobbyLbList LastWeekList => _LastWeekList;
    public LeaderBoardRankEntry SelfEntry => _SelfEntry;
    public LeaderBoardRankEntry SelfFriendEntry => _SelfFriendEntry;
    public bool IsLoading => _LoadingOverlay.Active;

    public static UILobbyLeaderBoard Create(int forceTransitionInType = -1, int forceTransitionOutType = -1)
    {
        Helper.LogFirebase("lobby_leaderboard_open");
        var root = UIManager.NewUI(
            "LobbyLeaderBoard",
            forceTransitionInType: forceTransitionInType,
            forceTransitionOutType: forceTransitionOutType
        );
        Helper.SetupCurrencyTopSection(chip: true, buyEventCoin: true);
        return root?.GetInChildren<UILobbyLeaderBoard>()
            ?? throw new InvalidOperationException("The ranking window has no layout.");
    }

    protected override void OnStart()
    {
        _LeaderBoard = Game.GetInstance().LobbyLeaderBoard;
        _LeaderBoard.onDataReady += Refresh;
        _LeaderBoard.onDataReset += OnSessionExpire;
        // With no validity left at the start the window waits for data, and the expiry counts as
        // announced, so OnUpdate does not report it.
        _IsExpireAnnounce = _LeaderBoard.GetExpireTLeft() <= 0;
        ShowLoading(_IsExpireAnnounce);
        foreach (var (category, toggle) in _CateToggle)
        {
            // Set directly, because the first ShowCategoryChoice call below runs before IsStarted
            // is set and so only colours the buttons; later calls animate the scale.
            toggle.Node.Scale = new(category == RankCategory.DUMMY ? 1 : 0.9f);
            toggle.Changed.Add(on =>
            {
                if (on)
                    ChangeCategory(category);
            });
        }
        _WeekPage?.Changed.Add(_ => ShowCategoryChoice());
        ShowCategoryChoice();
        IsStarted = true;
        LabelPages(_CurrentCategory);
        TryFillTopData();
        TryFillSelfData(_DefaultCategory);
        InitCategory(_DefaultCategory);
        TryFillRankData(RankCategory.FRIEND, 0);
        _LeaderBoard.RequestData(RankCategory.FRIEND, false);
        _LastWeekPage.Changed.Add(on =>
        {
            // The first visit sends the request and meanwhile shows what the model holds;
            // OnLastWeekData fills the list again and sets the same flag, so later visits send
            // nothing.
            if (on && !_IsLastWeekAlreadySet)
            {
                NetworkHelper.SendLeaderBoardReqLastWeek();
                OnLastWeekCategoryToggle(true);
                _IsLastWeekAlreadySet = true;
            }
        });
        foreach (var toggle in _LastWeekToggles)
            toggle.Changed.Add(OnLastWeekCategoryToggle);
    }

    public override void Close()
    {
        if (!IsAlive)
            return;
        Helper.LogFirebase("lobby_leaderboard_close");
        _LoadPanel?.Close();
        Unhook();
        base.Close();
    }

    protected override void OnUIDestroy()
    {
        Unhook();
        ResourcesLoadManager.UnloadAll();
    }

    void Unhook()
    {
        if (_LeaderBoard is null)
            return;
        _LeaderBoard.onDataReady -= Refresh;
        _LeaderBoard.onDataReset -= OnSessionExpire;
    }

    protected override void OnUpdate()
    {
        if (_LeaderBoard is null)
            return;
        var reset = _LeaderBoard.GetResetTLeft();
        // The text is rewritten only after a move of 1 or more: from 100, a reading of 99.4
        // changes nothing and 99 does.
        if (Math.Abs(reset - _LastResetT) >= 1)
        {
            _WeekResetText.Value = Helper.GetDigitime(reset);
            _LastResetT = reset;
        }
        var expire = _LeaderBoard.GetExpireTLeft();
        // The second test catches the end itself: from 0.6 to 0 the move is under 1, yet the
        // expiry must still be announced.
        if (Math.Abs(expire - _LastExpireT) >= 1 || (expire <= 0 && _LastExpireT > 0))
        {
            var whole = (int)Math.Max(0, expire);
            _UpdateText.SetKey("leaderboard_update_hour", [whole / 60, whole % 60]);
            if (expire <= 0 && !_IsExpireAnnounce)
            {
                _IsExpireAnnounce = true;
                Game.GetInstance().AnnounceCode("leaderboard_session_expired");
            }
            _LastExpireT = expire;
        }
    }

    public void CheckCategory(RankCategory category) => _CurrentCategory = category;

    /// <summary>
    /// Unlike ChangeCategory it does not return when the category is already current, so the first
    /// draw and request happen even if the default equals the field's initial value.
    /// </summary>
    public void InitCategory(RankCategory category)
    {
        _MainList.ResetScrollPos();
        _CurrentCategory = category;
        _TabStarting = 0;
        MarkPages();
        TryFillRankData(category, 0);
        _LeaderBoard?.RequestData(category, false);
    }

    public void ChangeCategory(RankCategory category)
    {
        if (category == _CurrentCategory)
            return;
        // Set before the fills, since TryFillSelfData takes a game's figures from the board of
        // _CurrentCategory.
        _CurrentCategory = category;
        _EntryBG.Backed(new(CategoryColour(category), 16));
        _TabStarting = 0;
        _MainList.ResetScrollPos();
        MarkPages();
        // Cleared first, because TryFillSelfData leaves the row untouched when the new board has
        // no own entry, and the last game's place would remain.
        _SelfEntry.ResetData(true);
        _SelfFriendEntry.ResetData(true);
        TryFillRankData(category, 0);
        TryFillSelfData(category);
        _LeaderBoard?.RequestData(category, false);
        LabelPages(category);
    }

    public void ChangePage(uint start)
    {
        if (start == _TabStarting)
            return;
        _TabStarting = start;
        _MainList.ResetScrollPos();
        MarkPages();
        TryFillRankData(_CurrentCategory, start);
        _LeaderBoard?.RequestData(_CurrentCategory, false);
    }

    public void Refresh()
    {
        // Set by the first arrival; until then OnSessionExpire ignores a reset, so a window still
        // waiting for data stays open.
        _IsDataArrived = true;
        OnSelfData();
        OnEntryData();
        OnTopData();
        OnFriendEntryData();
        OnFriendSelfData();
    }

    public void OnSelfData()
    {
        TryCloseLoading();
        TryFillSelfData(_CurrentCategory);
    }

    public void OnEntryData()
    {
        TryCloseLoading();
        TryFillRankData(_CurrentCategory, _TabStarting);
    }

    public void OnFriendEntryData() => TryFillRankData(RankCategory.FRIEND, 0);

    public void OnFriendSelfData() => TryFillSelfData(RankCategory.FRIEND);

    public void OnTopData()
    {
        TryCloseLoading();
        TryFillTopData();
    }

    public void OnResetData()
    {
        TryCloseLoading();
        // Forces the next OnUpdate to rewrite the text: even a reading of 0 lies 1 away from -1.
        _LastResetT = -1;
    }

    public void OnLastWeekData()
    {
        OnLastWeekCategoryToggle(true);
        _IsLastWeekAlreadySet = true;
    }

    /// <summary>The data was dropped after it expired: the window says so once, and closes.</summary>
    public void OnSessionExpire()
    {
        if (_IsExpired || !_IsDataArrived)
            return;
        _IsExpired = true;
        _LoadPanel?.Close();
        UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "leaderboard_session_expired", Close);
    }

    void TryCloseLoading()
    {
        if (_LeaderBoard is null || _LeaderBoard.GetExpireTLeft() <= 0)
            return;
        ShowLoading(false);
        _IsExpireAnnounce = false;
    }

    // A first load can be slow: the wait stands over the window with a way out of it.
    void ShowLoading(bool on)
    {
        _LoadingOverlay.Active = on;
        _SideTab.Active = !on;
        // _LoadPanel being null means that no wait panel stands, so repeated calls neither stack a
        // second one nor close one twice.
        if (on && _LoadPanel is null)
        {
            var wait = LoadWaitOrCancelPanel.Create();
            wait.CancelButton.Pressable(Close);
            _LoadPanel = wait;
        }
        else if (!on && _LoadPanel is { } shown)
        {
            _LoadPanel = null;
            shown.Close();
        }
    }

    void TryFillTopData()
    {
        if (_LeaderBoard is null)
            return;
        foreach (var category in Enum.GetValues<RankCategory>())
        {
            // A category needs both a leader and a button; FRIEND, for one, has no button and is
            // passed over.
            if (
                _LeaderBoard._TopDict.TryGetValue(category, out var leader)
                && _CateButton.TryGetValue(category, out var b)
            )
                b.SetData((int)leader.user_id, leader.value);
        }
    }

    void TryFillSelfData(RankCategory category)
    {
        var board = category == RankCategory.FRIEND ? RankCategory.FRIEND : _CurrentCategory;
        if (_LeaderBoard is null || !_LeaderBoard._DataDict.TryGetValue(board, out var data))
            return;
        if (data.selfData is not { } own)
            return;
        var row = category == RankCategory.FRIEND ? _SelfFriendEntry : _SelfEntry;
        row.SetData((int)own.user_id, own.rank, own.value, category, null);
    }

    void TryFillRankData(RankCategory category, uint start)
    {
        if (_LeaderBoard is null || !_LeaderBoard._DataDict.TryGetValue(category, out var data))
            return;
        List<LeaderBoardEntry> rows = [];
        // Rows stop at the first gap: from start 20, with places 20 to 22 held and 23 missing,
        // three rows result, even if 24 is there.
        for (var place = start; place < start + _EntriesPerTab && data.entries.TryGetValue(place, out var e); place++)
            rows.Add(e);
        var target = category == RankCategory.FRIEND ? _FriendRankList : _MainList;
        target.SetCatagory(category);
        target.SetData(rows, null);
        // The friends' note shows when no row belongs to another user, which an empty list
        // satisfies too.
        if (target == _MainList)
            _PageEmpty.Active = rows.Count == 0;
        else
            _FriendsAlone.Active = rows.TrueForAll(row => row.user_id == Game.GetInstance()._UserID);
    }

    void FillLastWeekOfCate(RankCategory category)
    {
        // A board the model does not hold becomes an empty one, so the list is cleared and the
        // empty note shown, where TryFillRankData would leave the old rows.
        if (_LeaderBoard is null || !_LeaderBoard._DataDict.TryGetValue(category, out var data))
            data = new();
        _LastWeekList.SetCatagory(category);
        _LastWeekList.SetData([.. data.lastWeekEntries.Values], null);
        if (category is RankCategory.DUMMY or RankCategory.POKER or RankCategory.POKDENG)
            _LastWeekCategoryText.SetKey($"leaderboard_prev_type{(int)category}");
        _LastWeekEmpty.Active = data.lastWeekEntries.Count == 0;
        _LastWeekList.Node.Active = !_LastWeekEmpty.Active;
    }

    void OnLastWeekCategoryToggle(bool isOn)
    {
        // A tab that turns off is ignored; the chosen one is looked up among the toggles, so
        // OnLastWeekData can pass true merely to redraw.
        if (!isOn)
            return;
        var index = Array.FindIndex(_LastWeekToggles, toggle => toggle.IsOn);
        if (index >= 0)
            FillLastWeekOfCate((RankCategory)index);
    }

    void MarkPages()
    {
        foreach (var page in _RankButtonArea.Children)
        {
            if (page.Get<ToggleButton>() is { } toggle)
            {
                // Compares start places, not page numbers, so the indexes must come from the same
                // _EntriesPerTab as _TabStarting; LabelPages sets them.
                toggle.SetToggleStatus(toggle.index == _TabStarting);
                page.Backed(toggle.GetToggleStatus() ? Theme.Chosen : Theme.Plate);
            }
        }
    }

    void LabelPages(RankCategory category)
    {
        foreach (var (i, page) in _RankButtonArea.Children.Index())
        {
            // With 20 places a page, i = 2 covers 40 to 59, both ends included.
            var start = i * (int)_EntriesPerTab;
            page.Get<RankTopButton>()?.SetData(start, start + (int)_EntriesPerTab - 1, category, i);
            page.Get<ToggleButton>()?.index = start;
        }
    }
}

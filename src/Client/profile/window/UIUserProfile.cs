/*
 * Shows one user's record and keeps it current while the window is open. Create opens the window
 * and stores the seat, then Setup must be called with the user: it resets the texts, subscribes to
 * that user's cached records and requests them. Answers arrive through handlers such as
 * OnBaseStats and OnDummyStats. The player's own tickets, level and experience come from
 * subscriptions made in OnAwake instead. Watch collects an undo action for each record
 * subscription, and OnUIDestroy runs them.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The profile on one page: level, chips, the Dummy record, league trophies and tickets, with the packs of thrown
/// items aimed at a seated player, and the change of name, the level reset, chat, friendship and block.
/// </summary>
public sealed partial class UIUserProfile : UIBase
{
    /// <summary>
    /// Static, so it is shared by all windows of this type and holds the seat of the latest Create.
    /// Setup and DisplayAction read it to aim the action bar.
    /// </summary>
    static int _Seat = -1;

    uint _UserID;
    readonly List<Action> _Unsubscribe = [];

    static Game Game => Game.GetInstance();

    public uint UserID => _UserID;

    public static UIUserProfile Create(int seat)
    {
        var window = UIManager.Open<UIUserProfile>();
        _Seat = seat;
        return window;
    }

    protected override void OnAwake()
    {
        _EditName.Pressable(() => UIEditName.Create());
        _ResetLevel.Pressable(LevelReset.Ask);
        _ResetInfo.Pressable(LevelReset.OnClickInfoButton);
        _Chat.Pressable(OnChat);
        _AddFriend.Pressable(() =>
        {
            // The button goes away only when SendAddFriend returns true; otherwise it stays for
            // another try.
            if (Helper.SendAddFriend(_UserID))
                _AddFriend.Node.Active = false;
        });
        _Block.Pressable(OnBlock);
        _Unblock.Pressable(() =>
        {
            _Unblock.Interactable = false;
            Game.Block.DoUnblock(_UserID);
        });
        // A negative count is raised to 0 first, because casting -1 to ulong would show
        // 18,446,744,073,709,551,615.
        Game.Ticket.Subscribe(this, ticket => _TextTicket.Value = N0((ulong)Math.Max(ticket, 0)));
        Game.Level.Subscribe(this, _ => RefreshReset());
        Game.Exp.Subscribe(this, _ => ShowExp());
        Game.ExpNext.Subscribe(this, _ => ShowExp());
    }

    protected override void OnUIDestroy()
    {
        foreach (var unsubscribe in _Unsubscribe)
            unsubscribe();
    }

    static string N0(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The player's own experience, as it changes: on the player's own page it is the level bar's, which then shows
    /// one bar and no copy of it.
    /// </summary>
    void ShowExp()
    {
        if (!IsOwn)
            return;
        var (exp, next) = (Game.Exp.GetValue(), Game.ExpNext.GetValue());
        // A next value of 0 means there is no goal to divide by, so the text shows the experience
        // alone and the bar is full. With 250 of 1000 the text is "250/1,000" and the bar 0.25.
        _BarText.Value = next != 0 ? $"{N0(exp)}/{N0(next)}" : N0(exp);
        _BarFill.Value = next != 0 ? (float)exp / next : 1;
    }

    bool IsOwn => _UserID == Game._UserID;

    void RefreshReset()
    {
        _ResetLevel.Node.Active = _ResetInfo.Node.Active = LevelReset.IsOffered(_UserID, Game.Level.GetValue());
    }

    /// <summary>The profile with its packs of thrown items shown whatever the user does, as a developer asks.</summary>
    public void DisplayAction(uint userId)
    {
        // Setup comes first because it sets up the action bar without force, which would undo the
        // forced setup below.
        Setup(userId);
        _ActionBar.Setup(userId, _Seat, force: true);
    }

    public void Setup(uint userId)
    {
        // Must be set before anything else here, since IsOwn, RefreshReset, ShowExp and Watch all
        // read it.
        _UserID = userId;
        var inGame = !Game.IsSceneLobby();
        var friend = Game.Friend.GetFriend(userId) is not null;
        _EditName.Node.Active = IsOwn && !inGame;
        _Chat.Node.Active = !IsOwn;
        _AddFriend.Node.Active = !IsOwn && !friend;
        // The tickets are the player's own.
        _TextTicket.Node.Parent!.Active = IsOwn;
        RefreshReset();
        _ActionBar.SetParent(this);
        _ActionBar.Setup(userId, _Seat);
        if (!IsOwn)
            _Unread.Setup(userId);
        (_TextLevel.Value, _TextCurChip.Value, _TextMaxChip.Value) = ("-", "-", "-");
        (_BarText.Value, _BarFill.Value) = ("0/0", 0);
        // Comes after the reset to "0/0" so that the player's own page shows the live experience
        // at once; for others it does nothing.
        ShowExp();
        foreach (var text in DummyTexts)
            text.Value = "-";
        _TextID.Value = $"ID {userId.ToString(CultureInfo.InvariantCulture)}";
        var cache = Game.UserCache;
        Watch(cache.UserBaseStats, OnBaseStats);
        Watch(cache.UserDummyStats, OnDummyStats);
        Watch(
            cache.UserLeagueDatas,
            league => _Trophy.UpdateTrophy([.. league.prev_league.Select(division => (int)division)])
        );
        Watch(cache.UserTrophyData, _CateTrophyGroup.SetData);
        _Avatar.Setup((int)userId, false, false);
        // The requests follow the Watch calls so that the handlers are in place before an answer
        // can come.
        cache.RequestUserBaseStats(userId, IsOwn);
        cache.RequestUserDummyStats(userId, IsOwn);
        cache.RequestUserLeagueDatas(userId, IsOwn);
        cache.RequestUserTrophies(userId, IsOwn);
        // Both stay hidden on the player's own page; for others OnBlockState shows one of them.
        _Block.Node.Active = _Unblock.Node.Active = false;
        if (!IsOwn)
            WatchBlock();
    }

    void Watch<T>(PubSubDictionary<uint, T> records, Action<T> show)
    {
        // The same delegate goes to Subscribe and Unsubscribe, because a second lambda would not
        // equal the first.
        Subscriber<T> handler = record => show(record);
        records.Subscribe(_UserID, handler);
        _Unsubscribe.Add(() => records.Unsubscribe(_UserID, handler));
    }

    // Somebody never blocked has no entry, which reads as not blocked.
    void WatchBlock()
    {
        Watch(Game.Block.UserBlock, OnBlockState);
        if (!Game.Block.UserBlock.TryGetValue(_UserID, out _))
            OnBlockState(false);
    }

    void OnBaseStats(UserBaseStats stats)
    {
        _TextLevel.Value = $"LV {stats.level}";
        _TextCurChip.Value = N0(stats.chip);
        _TextMaxChip.Value = N0(stats.chip_highest);
        // The cast comes before the division: 300 of 1200 gives 0.25, where whole numbers would
        // give 0.
        _BarFill.Value = stats.exp_next == 0 ? 1 : (float)stats.exp / stats.exp_next;
        _BarText.Value = $"{N0(stats.exp)}/{N0(stats.exp_next)}";
    }

    void OnDummyStats(UserDummyStats stats)
    {
        // Same order and length as DummyLines, whose index picks the text for each value.
        uint[] values =
        [
            stats.play,
            stats.knock,
            stats.knock_dark,
            stats.dai_stupid,
            stats.knock_color,
            stats.knock_dark_color,
            stats.stupid,
        ];
        for (var i = 0; i < values.Length; i++)
            DummyTexts[i].Value = N0(values[i]);
    }

    void OnBlockState(bool blocked)
    {
        _Block.Node.Active = !blocked;
        _Unblock.Node.Active = blocked;
        // A press disables its button while the request is under way, so a new state makes both
        // usable again.
        _Block.Interactable = _Unblock.Interactable = true;
    }

    void OnBlock() =>
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "msg_box_notice_title",
                "msg_box_block_warn",
                () =>
                {
                    _Block.Interactable = false;
                    Game.Block.DoBlock(_UserID);
                }
            );

    void OnChat()
    {
        UISocial.Get().OpenAndViewChatHistory(_UserID);
        Close();
    }
}

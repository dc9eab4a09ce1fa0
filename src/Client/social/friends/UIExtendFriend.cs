/*
 * Shows people in one shared list area, one tab at a time. SwitchTab records the tab, sets the
 * header parts that belong to it and hands over to PopulateEntries, which hides the old rows, adds
 * the new ones through AddEntries and decides on the notice for an empty list. Friend and block
 * messages, closed dialogs and the refresh button lead to RefreshList, which forces the same path
 * for the tab already shown. The day's help lives in _AssistedList, a local set that starts from
 * the SendHelp model, grows with clicks and server messages, and feeds the counter and the button
 * that helps all. OnCreate hooks the receiver before the first fill, and OnDestroy unhooks it.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The friends half of the social window: six tabs of people (friends, requests, suggestions, the blocked, the
/// referral friends and recent table mates), the day's help for friends, and adding or blocking by id.
/// </summary>
public sealed class UIExtendFriend : Component, IUI
{
    /// <summary>
    /// AssistAll stops adding when the helped set reaches this size, and RefreshAssist shuts the
    /// button for all at the same point.
    /// </summary>
    public const int MAX_ASSIST = 30;

    /// <summary>
    /// The numbers double as positions in TabButtons: SwitchTab compares a button's index with the
    /// tab's number, and OnCreate casts the index back to a tab. BLOCKED is 3 because _TabBlocked
    /// is the fourth button, so a new or moved tab needs the same place in both.
    /// </summary>
    public enum Tab
    {
        FRIENDS = 0,
        REQUEST = 1,
        SUGGEST = 2,
        BLOCKED = 3,
        REF_FRIENDS = 4,
        RECENT_PLAY = 5,
    }

    Toggle _TabFriends = null!;
    Toggle _TabRequest = null!;
    Toggle _TabSuggest = null!;
    Toggle _TabBlocked = null!;
    Toggle _TabRefFriends = null!;
    Toggle _TabRecentPlay = null!;
    Node _HeaderSentAssist = null!;
    Node _HeaderSuggest = null!;
    Node _HeaderBlock = null!;
    Node _HeaderEmpty = null!;
    /// <summary>
    /// The usual parent of _HeaderEmpty. The referral tab lends the notice to _ListArea when nobody
    /// invited the player, and PopulateEntries brings it back before it fills a tab.
    /// </summary>
    Node _EmptyHome = null!;
    DetectTextLang _EmptyText = null!;
    Node _HeaderFriendCount = null!;
    Node _InviterTop = null!;
    Node _RecentPlayTop = null!;
    Text _FriendCount = null!;
    Text _AssistCount = null!;
    Text _BlockCount = null!;
    Button _HeaderSendAll = null!;
    Button _HeaderAddFriend = null!;
    Button _HeaderAddBlock = null!;
    Button _HeaderRefreshSuggest = null!;
    Node _ListArea = null!;
    Node _SuggestedTop = null!;
    Node _RequestReceived = null!;
    Node _RequestSent = null!;
    Node _InviteeTop = null!;
    Node _InviteesEmpty = null!;
    Node _InviterListTop = null!;
    Text _MyRefCode = null!;
    Button _CopyRefCode = null!;
    Button _ShareRefCode = null!;
    Button _AddRefCode = null!;
    readonly Stack<FriendEntry> _Pool = new();
    /// <summary>
    /// Starts on the tab whose toggle Layout builds as on, so the buttons and the first fill agree.
    /// </summary>
    Tab _CurrentTab = Tab.FRIENDS;
    Action<uint>? _ChatListener;
    /// <summary>
    /// The friends counted as helped, including those just sent to the server and not yet
    /// confirmed. It is null until the first load; being a set, it counts a friend once even when a
    /// click and a server message both report the help.
    /// </summary>
    HashSet<uint>? _AssistedList;
    /// <summary>
    /// Kept from OnCreate so that OnDestroy unhooks from the very object that was hooked.
    /// </summary>
    DelegateReceiver? _Receiver;

    public Tab CurrentTab => _CurrentTab;

    /// <summary>The tab buttons in the order of <see cref="Tab"/>.</summary>
    Toggle[] TabButtons => [_TabFriends, _TabRequest, _TabSuggest, _TabBlocked, _TabRefFriends, _TabRecentPlay];

    public IReadOnlyCollection<uint>? Assisted => _AssistedList;

    /// <summary>The rows shown now, in their order.</summary>
    public IEnumerable<FriendEntry> Rows =>
        _ListArea.Children.Where(row => row.Active).Select(row => row.Get<FriendEntry>()).OfType<FriendEntry>();

    /// <summary>
    /// Holds a single listener: a second call replaces the first, and with null the rows' chat
    /// buttons do nothing.
    /// </summary>
    public void SetChatListener(Action<uint>? action) => _ChatListener = action;

    public void OpenChat(uint user_id) => _ChatListener?.Invoke(user_id);

    /// <summary>
    /// The panel has no window of its own to close, so it climbs from its parent to the nearest
    /// ancestor with a UISocial and closes that; without one, nothing happens.
    /// </summary>
    public void Close()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node.Get<UISocial>() is { } window)
            {
                window.Close();
                return;
            }
    }

    /// <summary>
    /// Redraws the current tab from the models. The switch is forced because the target equals
    /// _CurrentTab and would otherwise return at once. On the suggestions tab this also yields a
    /// new random draw, since GetSuggestions draws afresh on each call, and that is how the refresh
    /// button works.
    /// </summary>
    public void RefreshList()
    {
        SwitchTab(_CurrentTab, forced: true);
        UpdateCount();
        RefreshBlock();
        RefreshAssist();
    }

    public void SwitchTab(Tab target, bool forced)
    {
        if (!forced && target == _CurrentTab)
            return;
        // Set before the toggles and the rows are touched, so that an unforced call for the same
        // tab arriving during the switch stops at the check above.
        _CurrentTab = target;
        var game = Game.GetInstance();
        switch (target)
        {
            case Tab.REQUEST:
                game.Friend.DoReadFriendTotal();
                break;
            case Tab.BLOCKED:
                RefreshBlock();
                break;
            case Tab.FRIENDS:
                // Entering the tab by a click takes the server's list anew, while a forced refresh
                // keeps the local set. If the server knows of 4 helped and AssistAll has just
                // added 6, the refresh that follows still shows 10/30 instead of falling back to
                // 4.
                if (_AssistedList is null || !forced)
                    _AssistedList = [.. game.SendHelp.HelpedList.GetValue()];
                RefreshAssist();
                break;
        }
        // Exactly one toggle ends up on, also when the switch came from code, as after the dialog
        // for adding a friend, and not from a click.
        foreach (var (index, tab) in TabButtons.Index())
            tab.SetSilently(index == (int)target);
        _HeaderSentAssist.Active = target == Tab.FRIENDS;
        _HeaderBlock.Active = target == Tab.BLOCKED;
        _HeaderSuggest.Active = target == Tab.SUGGEST;
        _HeaderFriendCount.Active = target != Tab.REF_FRIENDS;
        _InviterTop.Active = _InviteeTop.Active = target == Tab.REF_FRIENDS;
        _RecentPlayTop.Active = target == Tab.RECENT_PLAY;
        // Hidden for now; PopulateEntries shows it again once it knows whether the tab has
        // anybody.
        _HeaderEmpty.Active = false;
        UpdateCount();
        PopulateEntries(target);
    }

    /// <summary>
    /// Rows and headings are siblings in _ListArea, and AddEntries puts each row last, so the order
    /// of the statements below is the order on screen. A heading that follows rows must be moved to
    /// the end after those rows are added and before its own.
    /// </summary>
    public void PopulateEntries(Tab target)
    {
        ClearList();
        _HeaderEmpty.SetParent(_EmptyHome);
        var game = Game.GetInstance();
        var friends = game.Friend;
        var empty = false;
        switch (target)
        {
            case Tab.FRIENDS:
                var all = friends.GetFilteredIdsList(Const.FriendType.FRIEND);
                AddEntries(all, FriendEntry.Preset.FRIEND);
                empty = all.Count == 0;
                break;
            case Tab.REQUEST:
                var received = friends.GetFilteredIdsList(Const.FriendType.WAIT_RESPONSE);
                // Turns the order round, so that the request at the end of the model's list stands
                // at the top.
                received.Reverse();
                _RequestReceived.Active = received.Count > 0;
                AddEntries(received, FriendEntry.Preset.RECEIVED);
                var sent = friends.GetFilteredIdsList(Const.FriendType.REQUEST);
                sent.Reverse();
                // Moved behind the received rows just added, so the sent rows land beneath it. The
                // received heading needs no such move, because rows are put after it anyway.
                _RequestSent.MoveToLast();
                _RequestSent.Active = sent.Count > 0;
                AddEntries(sent, FriendEntry.Preset.SENT);
                empty = received.Count == 0;
                break;
            case Tab.SUGGEST:
                var suggested = game.SuggestFriend.GetSuggestions();
                _SuggestedTop.Active = suggested.Count > 0;
                AddEntries(suggested, FriendEntry.Preset.SUGGESTED);
                empty = suggested.Count == 0;
                break;
            case Tab.BLOCKED:
                var blocked = game.Block.GetBlockList();
                blocked.Reverse();
                AddEntries(blocked, FriendEntry.Preset.BLOCKED);
                empty = blocked.Count == 0;
                break;
            case Tab.REF_FRIENDS:
                var inviter = game.InviteFriendManager.GetInviterId();
                _MyRefCode.Value = game.InviteFriendManager.GetMyRefCode();
                // An inviter id of 0 stands for nobody, and a code can be entered only in that
                // case.
                _AddRefCode.Interactable = inviter == 0;
                // The notice that nobody invited the player stands under its own heading, above the invitees.
                _InviterListTop.Active = true;
                // The tab is laid out from top to bottom: this heading, the inviter's row or the
                // notice, the heading of the invitees, their rows, and their own notice. With no
                // inviter and two invitees that gives heading, notice, heading, two rows.
                _InviterListTop.MoveToFirst();
                if (inviter != 0)
                    AddEntries([inviter], FriendEntry.Preset.REF_FRIEND);
                else
                    _HeaderEmpty.SetParent(_ListArea).MoveToLast();
                // Only its place is set here; SwitchTab has already made it visible for this tab.
                _InviteeTop.MoveToLast();
                var invitees = game.InviteFriendManager.GetInviteeList();
                AddEntries(invitees, FriendEntry.Preset.REF_FRIEND);
                _InviteesEmpty.MoveToLast();
                _InviteesEmpty.Active = invitees.Count == 0;
                empty = inviter == 0;
                break;
            case Tab.RECENT_PLAY:
                var recent = game.UserCache.RecentPlayUser.GetValue();
                AddEntries(recent, FriendEntry.Preset.SUGGESTED);
                empty = recent.Count == 0;
                break;
        }
        // The key is set even if the notice stays hidden, which leaves no text of an earlier tab
        // in it.
        _EmptyText.SetKey(EmptyKey(target));
        _HeaderEmpty.Active = empty;
    }

    static string EmptyKey(Tab tab) =>
        tab switch
        {
            Tab.FRIENDS => "friend_empty_friends",
            Tab.REQUEST => "friend_empty_requests",
            Tab.SUGGEST => "friend_empty_suggest",
            Tab.BLOCKED => "friend_empty_blocked",
            Tab.REF_FRIENDS => "friend_empty_inviter",
            _ => "friend_empty_recent",
        };

    /// <summary>
    /// Adds a row for each id in the given order, below whatever the list holds already. The preset
    /// tells the row which kind of person it shows, and only friends get the link to the day's
    /// help.
    /// </summary>
    public void AddEntries(IEnumerable<uint> ids, FriendEntry.Preset preset)
    {
        foreach (var id in ids)
        {
            var row = _Pool.TryPop(out var pooled)
                ? pooled
                : Templates.Instantiate("Prefabs/FriendEntry", _ListArea)!.Require<FriendEntry>();
            row.Node.SetParent(_ListArea);
            row.Node.MoveToLast();
            // A row may have served another person and preset before, so the person, the chat
            // action and the callback for a closed profile are all set again here.
            row.Setup(id, preset);
            row.SetChatAction(OpenChat);
            row.SetProfileCloseCb(RefreshList);
            // The callback holds the set that was current when the row was built. SwitchTab may
            // put a new set in the field, but it then builds the rows again, so rows and counter
            // share one set. Both branches set the callback, since a reused row could still carry
            // that of a friend.
            if (preset == FriendEntry.Preset.FRIEND && _AssistedList is { } assisted)
            {
                row.SetHasSentAssist(assisted.Contains(id));
                row.SetActionCb(() =>
                {
                    assisted.Add(id);
                    RefreshAssist();
                });
            }
            else
                row.SetActionCb(null);
            row.Node.Active = true;
        }
    }

    /// <summary>
    /// Hides the headings inside the list together with the rows. The heading of the invitees is
    /// left alone, as SwitchTab sets it for every tab.
    /// </summary>
    public void ClearList()
    {
        _SuggestedTop.Active = _RequestReceived.Active = _RequestSent.Active = _InviterListTop.Active = false;
        _InviteesEmpty.Active = false;
        foreach (var node in _ListArea.Children.ToList())
            if (node.Get<FriendEntry>() is { } row)
            {
                node.Active = false;
                _Pool.Push(row);
            }
    }

    public void UpdateCount()
    {
        var game = Game.GetInstance();
        // The invariant culture keeps the digits and separators the same on every device: 1200
        // friends of 2000 read 1,200/2,000.
        _FriendCount.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0:N0}/{1:N0}",
            game.Friend.GetFriendCount(),
            game.Vip.VipBenefit.GetValue().maximum_friend
        );
    }

    public void RefreshBlock() =>
        _BlockCount.Value = Game.GetInstance().Block.GetBlockList().Count.ToString(CultureInfo.InvariantCulture);

    public void RefreshAssist()
    {
        _AssistedList ??= [];
        _AssistCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _AssistedList.Count, MAX_ASSIST);
        var friends = Game.GetInstance().Friend.GetFilteredIdsList(Const.FriendType.FRIEND).Count;
        // Open while there is both help left and somebody to give it to, judged by the two counts.
        // With 12 friends and 12 helped the text is 12/30 and the button is shut; with 40 friends
        // and 12 helped it is open.
        _HeaderSendAll.Interactable = _AssistedList.Count < MAX_ASSIST && _AssistedList.Count < friends;
    }

    /// <summary>Helps the friends not helped yet, in list order, up to the day's thirty.</summary>
    public void AssistAll()
    {
        _AssistedList ??= [];
        var ids = new List<uint>();
        foreach (var friend in Game.GetInstance().Friend.GetFilteredIdsList(Const.FriendType.FRIEND))
        {
            if (_AssistedList.Count >= MAX_ASSIST)
                break;
            // Add returns false for a friend already in the set, who therefore takes up no place.
            // With 28 helped and five friends still waiting, the first two of them are sent and
            // the set stands at 30.
            if (_AssistedList.Add(friend))
                ids.Add(friend);
        }
        NetworkHelper.SendSendHelp([.. ids]);
        // The friends sent are in the set already, so the rows and the counter change without
        // waiting for the server's answer.
        RefreshList();
    }

    protected override void OnCreate()
    {
        _Receiver = Game.GetInstance()._Receiver;
        Listen(true);
        // Each round of the loop has its own index variable, so each handler keeps the number of
        // its own tab.
        foreach (var (index, tab) in TabButtons.Index())
            tab.Changed.Add(on =>
            {
                // A toggle that goes off is ignored; the one that goes on makes the switch.
                if (on)
                    SwitchTab((Tab)index, forced: false);
            });
        _HeaderSendAll.Pressable(AssistAll);
        _HeaderAddBlock.Pressable(() => UIBlockAdd.Create().SetCloseCb(RefreshList));
        // The unforced switch shows the requests after the dialog closes, and leaves the list
        // untouched if that tab is already open.
        _HeaderAddFriend.Pressable(() => UIFriendAdd.Create().SetCloseCb(() => SwitchTab(Tab.REQUEST, false)));
        _HeaderRefreshSuggest.Pressable(RefreshList);
        var invites = Game.GetInstance().InviteFriendManager;
        _CopyRefCode.Pressable(invites.CopyMyRefCode);
        _ShareRefCode.Pressable(Helper.ShareRefCode);
        _AddRefCode.Pressable(() => UIInputField.Create("referral_code", null, invites.SendReferralCode));
        // The inviter may become known while the panel is open. The referral tab is the one that
        // shows it, so other tabs skip the redraw.
        invites.InviterId.SubscribeWhileActive(
            Node,
            _ =>
            {
                if (_CurrentTab == Tab.REF_FRIENDS)
                    RefreshList();
            }
        );
        // The first fill comes last, after the hooks and buttons are set. It loads _AssistedList,
        // which is still null here.
        RefreshList();
    }

    protected override void OnDestroy()
    {
        ClearList();
        Listen(false);
    }

    /// <summary>
    /// Called with true on creation and false on destruction, naming the same handlers both times.
    /// Delegates made from the same method and object compare equal, which lets the second pass
    /// match the first; the receiver's fields go by ref so that Hook can change them.
    /// </summary>
    void Listen(bool on)
    {
        if (_Receiver is not { } receiver)
            return;
        Callback.Hook(on, ref receiver.OnFriendUpdate, OnFriendUpdate);
        Callback.Hook(on, ref receiver.OnBlockAdd, OnBlockAdd);
        // Unblocking shares the handler for blocking, because either way the whole tab is read
        // again from the models.
        Callback.Hook(on, ref receiver.OnBlockRemove, OnBlockAdd);
        Callback.Hook(on, ref receiver.OnUpdateSendHelpList, OnHelpList);
    }

    void OnFriendUpdate(uint user_id, uint type) => RefreshList();

    void OnBlockAdd(uint user_id) => RefreshList();

    // A friend helped elsewhere, as in the lobby's friend list, counts here too.
    void OnHelpList(uint[] helped)
    {
        // Before the first load there is nothing to merge into, and that load will read the
        // model's list itself.
        if (_AssistedList is null)
            return;
        // A union only adds, so help sent from here and not yet in the server's list is kept: a
        // local 1 and 2 with 2 and 3 from the server make 1, 2 and 3, shown as 3/30.
        _AssistedList.UnionWith(helped);
        RefreshAssist();
    }

    public static Node Layout() =>
        Template.Build<UIExtendFriend>(panel =>
        {
            var group = new ToggleGroup();
            var tabs = Tabs(
                Tab("friend_tab_friends", group, on: true).As(out panel._TabFriends),
                Tab("friend_tab_requests", group).As(out panel._TabRequest),
                Tab("friend_tab_suggest", group).As(out panel._TabSuggest),
                Tab("friend_tab_blocked", group).As(out panel._TabBlocked),
                Tab("friend_tab_referral", group).As(out panel._TabRefFriends),
                Tab("friend_tab_recent", group).As(out panel._TabRecentPlay)
            );
            // Holds the parts of all the tabs side by side; SwitchTab shows those that belong to
            // the current one.
            var header = Row(
                    Row(
                            Caption("friend_help_count"),
                            Words("0/30", 22).Tint(Theme.Amber).Named("AssistCount").As(out panel._AssistCount),
                            GlyphButton("friend_help_all", "gift").As(out panel._HeaderSendAll)
                        )
                        .Named("Assist")
                        .As(out panel._HeaderSentAssist),
                    Row(GlyphButton("friend_refresh", "refresh").As(out panel._HeaderRefreshSuggest))
                        .Named("Suggest")
                        .As(out panel._HeaderSuggest),
                    Row(
                            Caption("friend_block_count"),
                            Words("0", 22).Tint(Theme.Amber).Named("BlockCount").As(out panel._BlockCount),
                            GlyphButton("friend_block_add", "block").As(out panel._HeaderAddBlock)
                        )
                        .Named("Block")
                        .As(out panel._HeaderBlock),
                    Row(
                            Caption("friend_my_code").OneLine(),
                            Words("", 24)
                                .Tint(Theme.Amber)
                                .OneLine()
                                .Named("MyCode")
                                .InItsOwnLanguage()
                                .As(out panel._MyRefCode),
                            RoundButton("copy", null, 48).Captioned("friend_copy_code").As(out panel._CopyRefCode),
                            RoundButton("share", null, 48).Captioned("friend_share_code").As(out panel._ShareRefCode),
                            PlainButton("friend_enter_code").Named("EnterCode").As(out panel._AddRefCode)
                        )
                        .Named("InviterTop")
                        .Gap(10)
                        .As(out panel._InviterTop),
                    Caption("friend_recent_hint").Named("RecentTop").As(out panel._RecentPlayTop),
                    Spacer(),
                    Row(
                            Glyph("people", 28).Tint(Theme.Amber),
                            Words("0/0", 22).Named("Count").As(out panel._FriendCount)
                        )
                        .Named("FriendCount")
                        .As(out panel._HeaderFriendCount),
                    GlyphButton("friend_add_title", "plus").Named("AddFriend").As(out panel._HeaderAddFriend)
                )
                .Named("Header")
                .Gap(14)
                .High(60)
                .FillWidth();
            // These headings live in the same node as the rows, so code that walks the children
            // must tell them apart by FriendEntry, as Rows and ClearList do.
            var list = ScrollList(
                    out panel._ListArea,
                    ListTitle("friend_suggested").As(out panel._SuggestedTop),
                    ListTitle("friend_received").As(out panel._RequestReceived),
                    ListTitle("friend_sent", follows: true).As(out panel._RequestSent),
                    ListTitle("friend_inviter").As(out panel._InviterListTop),
                    ListTitle("friend_invitees", follows: true).As(out panel._InviteeTop),
                    EmptyState("friend_empty_invitees", "people")
                        .Named("InviteesEmpty")
                        .Hidden()
                        .As(out panel._InviteesEmpty)
                )
                .Named("List");
            // Built inside the box around the list, not in the list itself, so it does not take
            // part in the order of the rows unless the referral tab moves it there.
            var empty = EmptyState("friend_empty_friends", "people").As(out panel._HeaderEmpty);
            panel._EmptyText = empty.GetInChildren<DetectTextLang>()!;
            return Column(tabs, header, Box("ListArea", list, empty.Hidden()).Fill().As(out panel._EmptyHome))
                .Named("FriendPanel")
                .Gap(10)
                .Fill();
        });

    // A heading that opens a second part of the list stands apart from the rows or the notice above it, nearer its own.
    static Node ListTitle(string key, bool follows = false) =>
        follows
            ? Column(Caption(key)).Named(key).Pad(new Insets(0, 18, 0, 0)).FillWidth().Hidden()
            : Caption(key).Named(key).Align(Anchor.Left).Hidden();
}

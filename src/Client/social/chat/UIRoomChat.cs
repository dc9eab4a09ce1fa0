/*
 * Shows the room's chat in one list, filtered by the chosen tab, and sends what the player types.
 * OnStart subscribes OnRecvRoomMessage to the room's list of lines. The first list with content is
 * split: its last lines become rows at once and the older ones wait in _UnloadMessage, from which
 * OnUpdate takes a batch whenever the view is scrolled near the top. Typed text goes through Send
 * to OnSend, which holds the flood limit. Close hands the input flag and the logging settings to
 * RoomTopChat, which takes this window's place.
 */
namespace Cardvale.Client;

/// <summary>The table's whole chat: every line of the room in three tabs, and a line to type in.</summary>
public sealed class UIRoomChat : Component, IUI
{
    public const int START_LOAD = 10;
    public const int SCROLL_LOAD = 10;
    public const double DETECT_FLOOD_SEC = 7.0;
    const int MostSentInAWindow = 2;

    /// <summary>By tab: all lines, the players' lines, the table's own lines.</summary>
    static readonly int[] TAP_TO_CHANNEL = [-1, 0, 1];

    Button _Close = null!;
    ControlChat _ControlChat = null!;
    ScrollView _ScrollRect = null!;
    Node _RoomInput = null!;
    Node _Frame = null!;
    Node _Empty = null!;
    InputField _Field = null!;
    Toggle[] _TabContent = null!;
    /// <summary>
    /// Older lines without a row yet, oldest first, so the last element is the one that belongs
    /// right above the rows already shown.
    /// </summary>
    readonly List<Room.Message> _UnloadMessage = [];
    PubSubValue<List<Room.Message>>? _Source;
    /// <summary>
    /// Stays false until a list with content has been split into rows and backlog; from then on a
    /// delivery adds just its last line.
    /// </summary>
    bool _CheckPreviousMessage;
    bool _Closing;
    int _MessageSpamCount;
    /// <summary>
    /// When the current window opened, not when the last line was sent: refused lines do not move
    /// it, so they cannot prolong the wait.
    /// </summary>
    double _MessageLastSpamCheck;
    bool _EnableInput = true;
    string? _LogFirebase;
    /// <summary>
    /// Kept so that Cleanup can remove the very delegate that SetupListener added, and so that
    /// Close can pass it on.
    /// </summary>
    Action<string>? _LogActivity;

    public event Action<string>? onLogActivity;

    public static UIRoomChat Create(
        bool enableInput = true,
        string? firebase = null,
        Action<string>? logActivity = null
    )
    {
        var chat = UIManager.Open<UIRoomChat>();
        chat.SetActiveInputField(enableInput);
        (chat._LogFirebase, chat._LogActivity) = (firebase, logActivity);
        chat.SetupListener();
        return chat;
    }

    public ControlChat Lines => _ControlChat;

    public int Unloaded => _UnloadMessage.Count;

    /// <summary>
    /// The flag is stored as well as applied, because Close passes it to RoomTopChat.
    /// </summary>
    public void SetActiveInputField(bool active)
    {
        _EnableInput = active;
        _RoomInput.Active = active;
    }

    public void SetLogFirebase(string? firebase) => _LogFirebase = firebase;

    public void OnLogActivity(string tag) => onLogActivity?.Invoke(tag);

    public void SetupListener()
    {
        // Removing the listener first keeps a second call from attaching it twice; removing one
        // that is not attached does nothing.
        Cleanup();
        onLogActivity += _LogActivity;
    }

    public void Cleanup() => onLogActivity -= _LogActivity;

    /// <summary>At most two lines go in a window of 7 s that opens with the first line after the last one closed.</summary>
    public void OnSend(string message)
    {
        // Pressing Enter in the field reaches this method without the send button, so the blank
        // test is repeated here. A blank line does not count towards the limit.
        if (message.Trim() == "")
            return;
        var now = Time.Now;
        var elapsed = now - _MessageLastSpamCheck;
        // Lines at 100 s, 103 s and 105 s, after a long silence: the first opens the window with
        // count 1, the second makes 2, the third makes 3 and gets the warning. At 107 s the window
        // has lasted 7 s, so the next line opens a new one.
        if (elapsed >= DETECT_FLOOD_SEC)
            (_MessageSpamCount, _MessageLastSpamCheck) = (0, now);
        _MessageSpamCount++;
        if (elapsed >= DETECT_FLOOD_SEC || _MessageSpamCount <= MostSentInAWindow)
        {
            Helper.LogFirebase("send_message_in_room");
            NetworkHelper.SendRoomMessage(message);
        }
        else
            Game.GetInstance().DummyRoom?.AddSystemMessage("room_chat_spam_warn");
    }

    public void Close()
    {
        if (_Closing)
            return;
        _Closing = true;
        // The exit is logged before Cleanup, which detaches the listener that receives it.
        if (_LogFirebase is { } name)
            OnLogActivity(name + "_exit");
        Cleanup();
        // The settings are copied to locals, so the callback does not read them from a window that
        // is being closed.
        var (input, firebase, activity) = (_EnableInput, _LogFirebase, _LogActivity);
        UIManager.CloseUI(Node, () => RoomTopChat.Create(input, firebase, activity));
    }

    protected override void OnStart()
    {
        var theme = RoomChatLines.ThemeIndex(Game.GetInstance());
        _Frame.Backed(RoomChatConfig.Frame(theme));
        foreach (var (tab, toggle) in _TabContent.Index())
            toggle.Changed.Add(on =>
            {
                if (on)
                    _ControlChat.FilterChannel(TAP_TO_CHANNEL[tab]);
            });
        _Source = RoomChatLines.Of(Game.GetInstance());
        _Source.Subscribe(OnRecvRoomMessage);
    }

    protected override void OnDestroy()
    {
        // The source is still null if the window is destroyed before OnStart ran.
        _Source?.Unsubscribe(OnRecvRoomMessage);
        Cleanup();
    }

    protected override void OnUpdate()
    {
        _Empty.Active = !_ControlChat.ShowsAny();
        if (_UnloadMessage.Count == 0 || _ScrollRect.NormalizedPosition.Y <= 0.95f)
            return;
        // The newest waiting line is taken first and put at index 0, then the next older one above
        // it, which keeps the rows in time order. Blocked lines use up the batch too, so ten taken
        // lines may give fewer rows.
        for (var taken = 0; taken < SCROLL_LOAD && _UnloadMessage.Count > 0; taken++)
        {
            var line = _UnloadMessage[^1];
            _UnloadMessage.RemoveAt(_UnloadMessage.Count - 1);
            if (!RoomChatLines.IsBlocked(line))
                RoomChatLines.Add(_ControlChat, line, top: false, index: 0);
        }
    }

    void OnRecvRoomMessage(List<Room.Message> lines)
    {
        // An empty list means the chat was emptied, so the backlog goes with the rows; otherwise
        // scrolling up would bring old lines back.
        if (lines.Count == 0)
        {
            _UnloadMessage.Clear();
            _ControlChat.ClearMessage();
            return;
        }
        // Later deliveries add the last line alone, which relies on the list being published after
        // each appended line.
        IEnumerable<Room.Message> added = [lines[^1]];
        if (!_CheckPreviousMessage)
        {
            // With 25 lines the first 15 wait in the backlog and the last 10 become rows; with 10
            // or fewer nothing waits.
            _UnloadMessage.AddRange(lines.SkipLast(START_LOAD));
            added = lines.TakeLast(START_LOAD);
        }
        _CheckPreviousMessage = true;
        foreach (var line in added.Where(line => !RoomChatLines.IsBlocked(line)))
            RoomChatLines.Add(_ControlChat, line, top: false);
    }

    void Send()
    {
        OnSend(_Field.Value);
        _Field.Value = "";
    }

    [Template("Prefabs/UI/RoomChat")]
    Node Layout()
    {
        var tabs = Tabs(out var group, "room_chat_tab_all", "room_chat_tab_players", "room_chat_tab_log");
        _TabContent = [.. group.Toggles];
        var list = ScrollList(out var content).Named("List").GathersAtFoot();
        _ScrollRect = list.Require<ScrollView>();
        // ControlChat receives the scroll view found just above, so the list has to be built
        // first.
        _ControlChat = content.Add(new ControlChat { _Content = content, _ScrollRect = _ScrollRect });
        var input = Row(
                Field("room_chat_hint", limit: 120).As(out _Field),
                PrimaryButton("room_chat_send", Send).Named("Send").As(out Button send)
            )
            .Named("Input")
            .Gap(12)
            .FillWidth()
            .As(out _RoomInput);
        _Field.Submitted.Add(_ => Send());
        // A line of nothing but spaces is not sent: the button shows it.
        send.Interactable = false;
        _Field.Changed.Add(words => send.Interactable = words.Trim() != "");
        // The list leaves room for its empty state, which stands in its middle while the tab has no line.
        return Dialog(
                "room_chat_title",
                OnClose,
                out _Close,
                tabs.FillWidth(),
                Box("Lines", list, EmptyState("room_chat_empty", "chat").Centered(Anchor.Center).As(out _Empty))
                    .FillWidth()
                    .High(330),
                input
            )
            .Named("RoomChat")
            .Gap(14)
            .Wide(760)
            .As(out _Frame)
            .Centered(Anchor.Top, y: -336)
            // The table's top bar stands above the chat, and on a narrow canvas its buttons at the right reach the
            // dialog's corner, where they would cover its close button: there the dialog hangs beneath them.
            .WhenNarrower(1200, narrow => _Frame.Centered(Anchor.Top, y: narrow ? -376 : -336));

        void OnClose()
        {
            // The button is disabled at once, while _Closing in Close covers calls that do not
            // come from it.
            _Close.Interactable = false;
            Close();
        }
    }
}

namespace Cardvale.Client;

/// <summary>The table's compact chat: the latest line at the top of the screen; a tap opens the whole chat.</summary>
public sealed class RoomTopChat : Component, IUI
{
    Button _Close = null!;
    Button _AreaClose = null!;
    Node _View = null!;
    ControlChat _ControlChat = null!;
    Node _Hint = null!;
    Node _QuickChat = null!;
    PubSubValue<List<Room.Message>>? _Source;
    bool _CheckPreviousMessage;
    bool _EnableInput = true;
    string? _LogFirebase;
    Action<string>? _LogActivity;

    /// <summary>The last size of the compact chat, which the table's warnings take its place by.</summary>
    public static Vector2 ChatViewSize { get; private set; }

    public event Action<string>? onLogActivity;

    public static Node Create(bool enableInput = true, string? logFirebase = null, Action<string>? logActivity = null)
    {
        var chat = UIManager.Open<RoomTopChat>();
        (chat._EnableInput, chat._LogFirebase, chat._LogActivity) = (enableInput, logFirebase, logActivity);
        chat.SetupListener();
        return chat.Node.Root;
    }

    public ControlChat Lines => _ControlChat;

    public void SetEnableInput(bool enableInput) => _EnableInput = enableInput;

    public void SetLogFirebase(string? firebase) => _LogFirebase = firebase;

    public void OnLogActivity(string tag) => onLogActivity?.Invoke(tag);

    public void SetupListener()
    {
        Cleanup();
        onLogActivity += _LogActivity;
    }

    public void Cleanup() => onLogActivity -= _LogActivity;

    public void Close()
    {
        if (_LogFirebase is { } name)
            OnLogActivity(name);
        ChatViewSize = _View.Size * _View.Scale;
        Cleanup();
        var (input, firebase, activity) = (_EnableInput, _LogFirebase, _LogActivity);
        UIManager.CloseUI(Node);
        UIRoomChat.Create(input, firebase, activity);
    }

    void OnClose(Button pressed)
    {
        pressed.Interactable = false;
        Close();
    }

    protected override void OnStart()
    {
        _View.Backed(RoomChatConfig.Frame(RoomChatLines.ThemeIndex(Game.GetInstance())));
        _QuickChat.Active = ChatWheelPanel.LinesOf(Game.GetInstance().GameRoom).Length > 0;
        _Source = RoomChatLines.Of(Game.GetInstance());
        _Source.Subscribe(OnLines);
    }

    // The same list that was subscribed to, whatever room the game has by now.
    protected override void OnDestroy()
    {
        _Source?.Unsubscribe(OnLines);
        Cleanup();
    }

    void OnLines(List<Room.Message> lines)
    {
        if (lines.Count == 0)
        {
            _ControlChat.ClearMessage();
            _Hint.Active = true;
            return;
        }
        IEnumerable<Room.Message> added = _CheckPreviousMessage ? [lines[^1]] : lines;
        _CheckPreviousMessage = true;
        foreach (var line in added.Where(line => !RoomChatLines.IsBlocked(line)))
            RoomChatLines.Add(_ControlChat, line, top: true);
        _Hint.Active = _ControlChat.GetMessage().Count == 0;
    }

    /// <summary>
    /// What the strip leaves of the canvas's width: its two buttons and, as it stands in the middle, twice the widest
    /// end of the bar: a poker table's way out with its room and blinds beside it (some 376 units from the canvas's
    /// side), wider than the settings with the day's quests at the other end.
    /// </summary>
    const float StripBeside = 872;

    [Template("Prefabs/UI/RoomTopChat")]
    Node Layout()
    {
        var lines = Box("Content")
            .Stretch(new Insets(12, 4, 12, 4))
            .With(new ColumnLayout { Alignment = Anchor.Center });
        _ControlChat = lines.Add(new ControlChat { _Content = lines });
        _ControlChat.Setup(1);
        _Hint = Caption("room_chat_tap").Font(20, bold: false).OneLine();
        // The line shown takes two lines in the strip before it is cut short, and the strip all the room that the bar
        // leaves it between its buttons at both ends.
        var view = Box("View", _Hint, lines)
            .Sized(480, ControlChat.TopLinesHigh + 12)
            .With(
                new WideAsRoom
                {
                    Beside = StripBeside,
                    Least = 480,
                    Most = 760,
                }
            )
            .Pressable(() => OnClose(_AreaClose))
            .As(out _AreaClose)
            .Do(node => _View = node);
        var root = Row(
                view,
                RoundButton("chat", () => OnClose(_Close), 50).Named("Open").As(out _Close),
                RoundButton("smile", null, 50).Named("QuickChat").With<ChatWheelBtn>().As(out _QuickChat)
            )
            .Named("TopChat")
            .Gap(10);
        // Other windows find the view at "RoomTopChat/Root/TopChat/View" and take their size from it.
        // A part of the table's top bar, which gives way to a reveal that takes the screen, and to a dialog that reaches
        // up over it, as the bar does.
        return Box("RoomTopChat", Box("Root", root.Centered(Anchor.Top, y: -42)).Stretch())
            .Dock(Anchor.Top, 84)
            .With(new GivesWay { ToDialogs = true, Reach = 0 });
    }
}

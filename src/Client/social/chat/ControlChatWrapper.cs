namespace Cardvale.Client;

/// <summary>
/// The conversation of the chat window: a first few bubbles of the newest messages, older ones shown a few at a time
/// as the player scrolls up, and the row to type in. It is handed the lists of the chat model, newest first.
/// </summary>
public sealed class ControlChatWrapper : Component
{
    public const int START_LOAD = 7;
    public const int SCROLL_LOAD = 5;
    public const int STEP_LOAD = 5;

    // What a string can hold in a message, with room for the widest characters.
    const int LongestMessage = 200;

    public enum ChatBubbleType
    {
        NORMAL = 0,
        SELF = 1,
        NORMAL_CLUB = 2,
        SELF_CLUB = 3,
    }

    Node _ChatLayout = null!;
    ScrollView _Scroll = null!;
    InputField _MessageField = null!;
    Node _InputLayout = null!;
    readonly HashSet<uint> _ShowingMessages = [];

    // The messages not shown yet are those of the last version handed in from this index on, less the ones shown
    // since: a conversation of ten thousand is neither copied nor walked again until the model changes.
    IReadOnlyList<DataStruct.ChatMessage> _WaitingMessages = [];
    int _FirstWaiting;

    // The shown messages that the last version still holds.
    readonly HashSet<uint> _Met = [];
    uint _LatestMsgId;

    // Frames in which the list still follows its newest message while the bubbles find their sizes.
    int _FollowBottom;

    public Action<string>? _OnSendMessage { get; set; }

    public IReadOnlyCollection<uint> Showing => _ShowingMessages;

    public int Waiting
    {
        get
        {
            var waiting = 0;
            for (var i = _FirstWaiting; i < _WaitingMessages.Count; i++)
                if (!IsShown(_WaitingMessages[i]))
                    waiting++;
            return waiting;
        }
    }

    public static string TemplateOf(ChatBubbleType type) =>
        type switch
        {
            ChatBubbleType.NORMAL => "Prefabs/ChatBubble/TextChat",
            ChatBubbleType.NORMAL_CLUB => "Prefabs/ChatBubble/TextChatClub",
            _ => "Prefabs/ChatBubble/TextChatSelf",
        };

    /// <summary>The list over its input row, filling its parent; <paramref name="hint"/> is the field's placeholder.</summary>
    public static Node Layout(string hint) =>
        Template.Build<ControlChatWrapper>(chat =>
        {
            var list = ScrollList(out chat._ChatLayout).Named("Messages").GathersAtFoot();
            chat._ChatLayout.Gap(14).Pad(8, 10);
            chat._Scroll = list.Require<ScrollView>();
            var send = PrimaryButton("chat_send", chat.Send).Named("Send");
            chat._InputLayout = Row(Field(hint, limit: LongestMessage).As(out chat._MessageField).FillWidth(), send)
                .Named("Input")
                .Gap(12)
                .FillWidth();
            chat._MessageField.Submitted.Add(_ => chat.Send());
            return Column(Box("List", list).Fill(), chat._InputLayout).Named("Conversation").Gap(10).Fill();
        });

    public void Setup(IReadOnlyList<DataStruct.ChatMessage>? msgs) => AddMessages(msgs);

    public void AddMessages(IReadOnlyList<DataStruct.ChatMessage>? msgs)
    {
        ClearMessages();
        if (msgs is not null)
            UpdateMessages(msgs);
    }

    public void SetOnSendMessage(Action<string>? onSend) => _OnSendMessage = onSend;

    public void SetShowInput(bool toShow) => _InputLayout.Active = toShow;

    public void OnReadyInput() => _MessageField.Interactable = true;

    public void ClearMessages()
    {
        _ShowingMessages.Clear();
        (_WaitingMessages, _FirstWaiting) = ([], 0);
        _LatestMsgId = 0;
        foreach (var bubble in _ChatLayout.Children.ToList())
            bubble.DestroyImmediate();
    }

    /// <summary>
    /// Brings the bubbles in line with a new version of the list: a few more of the messages not shown yet appear, the
    /// rest wait for the scroll, and bubbles whose message has left the list go.
    /// </summary>
    public void UpdateMessages(IReadOnlyList<DataStruct.ChatMessage>? msgs)
    {
        if (msgs is null)
            return;
        var shownBefore = _ShowingMessages.Count > 0;
        var toShow = shownBefore ? SCROLL_LOAD : START_LOAD;
        // What waits is what is not shown of this version, so that no message waits twice.
        (_WaitingMessages, _FirstWaiting) = (msgs, msgs.Count);
        _Met.Clear();
        var atBottom = _Scroll.Range.Y == 0 || _Scroll.NormalizedPosition.Y <= 0.05f;
        var appended = false;
        for (var i = 0; i < msgs.Count; i++)
        {
            var msg = msgs[i];
            if (IsShown(msg))
            {
                _Met.Add(msg.msgId);
                continue;
            }
            if (toShow > 0)
            {
                toShow--;
                var top = msg.msgId < _LatestMsgId;
                appended |= !top;
                AppendMessage(msg, top);
                _Met.Add(msg.msgId);
            }
            else
            {
                _FirstWaiting = Math.Min(_FirstWaiting, i);
                if (_ShowingMessages.Contains(msg.msgId))
                    _Met.Add(msg.msgId);
            }
        }
        if (_Met.Count < _ShowingMessages.Count)
            foreach (var id in _ShowingMessages)
                if (!_Met.Contains(id) && _ChatLayout.Find(Decimal(id)) is { } gone)
                    gone.DestroyImmediate();
        if (appended && atBottom)
            _FollowBottom = 3;
    }

    public void AppendMessage(DataStruct.ChatMessage msg, bool appendToTop)
    {
        if (msg.msgId != 0 && _ShowingMessages.Contains(msg.msgId))
            return;
        var type =
            msg.inClubId != 0 && !msg.isAlignRight && msg.fromId != 0 ? ChatBubbleType.NORMAL_CLUB
            : msg.inClubId != 0 && msg.isAlignRight ? ChatBubbleType.SELF_CLUB
            : msg.isAlignRight ? ChatBubbleType.SELF
            : ChatBubbleType.NORMAL;
        var bubble = GameObjectFactory.NewChatBubble(_ChatLayout, type)!;
        bubble.Setup(msg);
        if (appendToTop)
            bubble.Node.MoveToFirst();
        _ShowingMessages.Add(msg.msgId);
        _LatestMsgId = Math.Max(_LatestMsgId, msg.msgId);
    }

    // Older messages come in at the top while the player holds the list there, or while they do not fill it.
    protected override void OnUpdate()
    {
        if (_FollowBottom > 0)
        {
            _FollowBottom--;
            ScrollToBottom();
            return;
        }
        if (_FirstWaiting >= _WaitingMessages.Count || (_Scroll.Range.Y > 0 && _Scroll.NormalizedPosition.Y <= 0.95f))
            return;
        for (var taken = 0; taken < STEP_LOAD && _FirstWaiting < _WaitingMessages.Count; )
        {
            var msg = _WaitingMessages[_FirstWaiting++];
            if (IsShown(msg))
                continue;
            AppendMessage(msg, appendToTop: true);
            taken++;
        }
    }

    bool IsShown(DataStruct.ChatMessage msg) => msg.msgId != 0 && _ShowingMessages.Contains(msg.msgId);

    void Send()
    {
        var text = _MessageField.Value;
        if (text.Trim() == "")
            return;
        _MessageField.Value = "";
        _OnSendMessage?.Invoke(text);
    }

    void ScrollToBottom()
    {
        LayoutPass.Flush();
        _Scroll.ScrollToEnd();
    }

    static string Decimal(uint id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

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
    readonly List<DataStruct.ChatMessage> _WaitingMessages = [];
    readonly HashSet<uint> _Met = [];
    uint _LatestMsgId;

    // Frames in which the list still follows its newest message while the bubbles find their sizes.
    int _FollowBottom;

    public Action<string>? _OnSendMessage { get; set; }

    public IReadOnlyCollection<uint> Showing => _ShowingMessages;

    public int Waiting => _WaitingMessages.Count;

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
            var list = ScrollList(out chat._ChatLayout).Named("Messages");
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
        _WaitingMessages.Clear();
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
        // The waiting list is what is not shown of this version, so that it never holds a message twice.
        _WaitingMessages.Clear();
        _Met.Clear();
        var atBottom = _Scroll.Range.Y == 0 || _Scroll.NormalizedPosition.Y <= 0.05f;
        var appended = false;
        foreach (var msg in msgs)
        {
            _Met.Add(msg.msgId);
            if (_ShowingMessages.Contains(msg.msgId) && msg.msgId != 0)
                continue;
            if (toShow > 0)
            {
                toShow--;
                var top = msg.msgId < _LatestMsgId;
                appended |= !top;
                AppendMessage(msg, top);
            }
            else
                _WaitingMessages.Add(msg);
        }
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
        var bubble = Templates.Instantiate(TemplateOf(type), _ChatLayout)!;
        bubble.Require<ChatBubble>().Setup(msg);
        if (appendToTop)
            bubble.MoveToFirst();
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
        if (_WaitingMessages.Count == 0 || (_Scroll.Range.Y > 0 && _Scroll.NormalizedPosition.Y <= 0.95f))
            return;
        var taken = Math.Min(STEP_LOAD, _WaitingMessages.Count);
        for (var i = 0; i < taken; i++)
            AppendMessage(_WaitingMessages[i], appendToTop: true);
        _WaitingMessages.RemoveRange(0, taken);
    }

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

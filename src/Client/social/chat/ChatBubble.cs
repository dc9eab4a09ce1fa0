using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One message of the chat window: its words (a player's as typed, a rich message with its rewards and links), its
/// time, and who sent it. A tap opens a small menu to copy the words or delete the message.
/// </summary>
public sealed class ChatBubble : Component
{
    public const float FADE_STEP = 0.1f;
    const float MaxTextWidth = 400;

    Text _MsgText = null!;
    ControlTextRect _MsgControlText = null!;
    Text _TimeText = null!;
    Node _Sender = null!;
    Node _MsgMenu = null!;
    CanvasGroup _MenuFade = null!;
    Node _TextLayout = null!;
    Button _CopyBtn = null!;
    Button _DeleteBtn = null!;
    ControlAvatar? _Avatar;
    bool _IsMenuOn;

    public DataStruct.ChatMessage? _Message { get; private set; }

    public bool IsMenuOn => _IsMenuOn;

    public void Setup(DataStruct.ChatMessage msg)
    {
        _Message = msg;
        Node.Name = msg.msgId.ToString(CultureInfo.InvariantCulture);
        if (msg.isComplex)
            SetComplex(msg.content);
        else
            SetText(msg);
        SetTime(msg.msgTime);
        if (msg.fromId != 0)
        {
            _Sender.Active = false;
            _Avatar?.Node.Active = true;
            _Avatar?.Setup((int)msg.fromId);
        }
        else
        {
            SetSender("chat_system_name");
            _Avatar?.Node.Active = false;
        }
    }

    public void SetText(DataStruct.ChatMessage msg) => _MsgControlText.SetText(msg.content);

    /// <summary>A rich message's code in the player's language, or the content as a key when it is none.</summary>
    public void SetComplex(string content)
    {
        var rich = ComplexMessage.Get(content);
        _MsgControlText.SetComplexText(rich?.Code ?? content, rich?.Params?.Select(Escaped).ToArray());
        foreach (var extra in (rich?.Reward ?? []).Concat(rich?.Link ?? []))
            extra.SetParent(_TextLayout);
    }

    public void SetTime(uint time) =>
        _TimeText.Value = string.Format(
            CultureInfo.InvariantCulture,
            "{0:dd/MM/yyyy HH:mm}",
            DateTimeOffset.FromUnixTimeSeconds(time).ToLocalTime()
        );

    public void SetSender(string code)
    {
        _Sender.Active = true;
        _Sender.Require<DetectTextLang>().SetKey(code);
    }

    /// <summary>The bubble's own tap opens or closes the menu.</summary>
    public void ToggleMenu() => SetMenu(!_IsMenuOn);

    // The menu keeps its place in the bubble's row, beside the words that it acts on and clear of them: moved to the
    // row's end it stood at the far side of the list, away from a partner's message.
    void SetMenu(bool on) => _IsMenuOn = on;

    // The values of a rich message may be players' names.
    static object Escaped(object value) => value is string text ? Markup.Escape(text) : value;

    protected override void OnCreate()
    {
        _CopyBtn.Pressable(() =>
        {
            Game.SetStringToClipboard(_Message?.isComplex == true ? _MsgText.Value : _Message?.content ?? "");
            SetMenu(false);
        });
        _DeleteBtn.Pressable(AskDelete);
        Node.Require<Button>().Pressable(ToggleMenu);
    }

    void AskDelete()
    {
        SetMenu(false);
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "msg_box_notice_title",
                "msg_box_chat_remove_warn",
                () =>
                {
                    Node.Active = false;
                    if (_Message is { msgId: not 0, inClubId: 0, fromType: DataStruct.ChatMessage.MessageType.USER })
                        NetworkHelper.SendMessageRemove(_Message.msgId);
                }
            );
    }

    // The menu fades in and out; the release of the tap that opened it comes while it is still clear.
    protected override void OnUpdate()
    {
        var alpha = _MenuFade.Alpha;
        if (_IsMenuOn)
        {
            if (Input.PointerUp() && alpha > 0.3f)
                SetMenu(false);
            else if (alpha < 1)
            {
                _MenuFade.Alpha = Math.Min(1, alpha + FADE_STEP);
                _MsgMenu.Active = true;
            }
        }
        else if (_MsgMenu.Active)
        {
            _MenuFade.Alpha = Math.Max(0, alpha - FADE_STEP);
            if (_MenuFade.Alpha <= 0)
                _MsgMenu.Active = false;
        }
    }

    // The others' words stand on dark faces, where the icons and amounts of rewards read as elsewhere.
    static readonly ShapeStyle PartnerFace = new ShapeStyle(new Gradient("#4a3590", "#33236c"), 18).Outlined(
        Theme.Quiet.WithAlpha(0.35f),
        1.5f
    );
    static readonly ShapeStyle ClubFace = new ShapeStyle(new Gradient("#1f7a66", "#0f4f44"), 18).Outlined(
        Theme.Good.WithAlpha(0.4f),
        1.5f
    );

    [Family]
    static void Register()
    {
        foreach (var type in Enum.GetValues<ControlChatWrapper.ChatBubbleType>())
            if (type != ControlChatWrapper.ChatBubbleType.SELF_CLUB)
                Templates.Add(ControlChatWrapper.TemplateOf(type), () => Layout(type));
    }

    // A partner's words on paper at the left, the player's on gold at the right, a club mate's on jade with a name.
    static Node Layout(ControlChatWrapper.ChatBubbleType type) =>
        Template.Build<ChatBubble>(bubble =>
        {
            var self = type is ControlChatWrapper.ChatBubbleType.SELF;
            var club = type is ControlChatWrapper.ChatBubbleType.NORMAL_CLUB;
            var ink = self ? Theme.Ink : Theme.Cream;
            var text = Words("", 22).Tint(ink).Set<Text>(t => t.Alignment = Anchor.Left).Named("Text");
            bubble._MsgText = text.Require<Text>();
            bubble._MsgControlText = text.Add(new ControlTextRect { _MaxWidth = MaxTextWidth });
            var sender = Label("chat_system_name", 19).Tint(Theme.Amber).Named("Sender").As(out bubble._Sender);
            bubble._Sender = sender;
            var name = club ? PlayerName("", 19).Tint(Theme.Good).Align(Anchor.Left) : null;
            bubble._TextLayout = Column(sender, name, text)
                .Named("TextLayout")
                .Gap(4)
                .Align(self ? Anchor.Right : Anchor.Left)
                .Pad(18, 10)
                .Backed(
                    self ? new ShapeStyle(Theme.Gold, 18)
                    : club ? ClubFace
                    : PartnerFace
                );
            var time = Caption().Font(18, bold: false).OneLine().Named("Time");
            bubble._TimeText = time.Require<Text>();
            var words = Column(bubble._TextLayout, time).Gap(2).Align(self ? Anchor.Right : Anchor.Left);
            var avatar = self
                ? null
                : ControlAvatar.Layout(56, name).Do(n => bubble._Avatar = n.Require<ControlAvatar>());
            var menu = Row(
                    RoundButton("copy", null, 48).As(out bubble._CopyBtn),
                    RoundButton("trash", null, 48).As(out bubble._DeleteBtn)
                )
                .Named("Menu")
                .Gap(8)
                .Pad(8, 6)
                .Backed(Theme.Floating)
                .Faded(0)
                .Hidden();
            bubble._MsgMenu = menu;
            bubble._MenuFade = menu.Require<CanvasGroup>();
            Node[] parts = self ? [Spacer(), menu, words] : [avatar!, words, menu, Spacer()];
            return Row(parts).Named("Bubble").Gap(12).Align(Anchor.Top).FillWidth().Pressable();
        });
}

namespace Cardvale.Client;

/// <summary>The general message box. Create it, call one setup, then any adjustments. Closing runs at most one action.</summary>
public sealed partial class UIMSGBox : Component, IUI
{
    const float TallestMessage = 400;
    const float TallestBox = 660;

    /// <summary>
    /// A message too long for the box at its tallest shrinks a little, to <see cref="LeastMessageSize"/>, and then
    /// scrolls in a view of the room that the box's other pieces leave it, so that its words keep the design's size.
    /// </summary>
    const float TallestPlainMessage = 460;
    const float LeastMessageSize = 22;
    const float LeastMessageView = 96;

    Node? _MessageView;

    DetectTextLang _Title = null!;
    DetectTextLang _Message = null!;
    Button _OK = null!;
    DetectTextLang _OKText = null!;
    Node _Close = null!;
    Node _Cancel = null!;
    Node _Content = null!;
    Node _ButtonParent = null!;
    Action? _OnOK;
    Action? _OnCancel;

    public enum Type
    {
        NONE,
        OK,
        OK_CANCEL,
        RECONNECT,
    }

    public Type _Type { get; private set; }

    /// <summary>For a question that must be answered.</summary>
    public bool IgnoresBackKey { get; set; }

    public static UIMSGBox Create() => UIManager.Open<UIMSGBox>();

    /// <summary>A message box for another window's layout, with a piece of that window's own under the message.</summary>
    public static Node Frame(Node? extra = null, bool scrolls = false) =>
        Template.Build<UIMSGBox>(box => box.Layout(extra, scrolls));

    /// <summary>One of <see cref="Anchor"/>'s places.</summary>
    public void SetupMessageAlignment(Vector2 textAnchor) => _Message.Node.Align(textAnchor);

    public void SetupMsgBoxWidth(float width)
    {
        Node.Wide(width);
        _Content.Wide(width - 100);
        _Message.Node.Wide(width - 150);
    }

    public void SetSortingOrder(int sortOrder) => Node.GetInAncestors<Canvas>()?.Order = sortOrder;

    public Text GetTextContent() => _Message.Text;

    public void SetActiveOkButton(bool active)
    {
        _OK.Node.Active = active;
        _ButtonParent.Active = _ButtonParent.Children.Any(button => button.Active);
    }

    public void SetActiveCloseButton(bool active) => _Close.Active = active;

    public void SetInteractableOKButton(bool isInteracable) => _OK.Interactable = isInteracable;

    /// <summary>Words of its own on the OK button, set after the box's setup.</summary>
    public void SetOKKey(string key) => _OKText.SetKey(key);

    public void OnOK() => UIManager.CloseUI(Node, _OnOK);

    /// <summary>The back key. It reconnects on an error box, which would otherwise leave the player cut off.</summary>
    public void Close()
    {
        if (!IgnoresBackKey)
            UIManager.CloseUI(Node, _Type == Type.RECONNECT ? _OnOK : _OnCancel);
    }

    public void BCClose() => UIManager.CloseUI(Node, _OnCancel);

    /// <summary>Takes on the actions of a box that says the same and is not shown, each of them once.</summary>
    public void Absorb(UIMSGBox duplicate)
    {
        (_OnOK, _OnCancel) = (Join(_OnOK, duplicate._OnOK), Join(_OnCancel, duplicate._OnCancel));

        static Action? Join(Action? mine, Action? theirs) =>
            theirs is null || mine is not null && theirs.GetInvocationList().All(mine.GetInvocationList().Contains)
                ? mine
                : mine + theirs;
    }

    /// <summary>Closes without running any action.</summary>
    public void CloseUI() => UIManager.CloseUI(Node);

    // By now the caller has set the box up.
    protected override void OnStart()
    {
        if (UIManager.GetEntry(Node.Name) is not null)
            WaitingBoxes.Admit(Node);
    }

    // Once the message has shrunk as far as it may, its view gives up what the box still has too much.
    protected override void OnLateUpdate()
    {
        if (
            _MessageView is not { } view
            || Node.Height <= TallestBox + 0.5f
            || _Message.Text.FontSize > LeastMessageSize
        )
            return;
        var most = Math.Max(LeastMessageView, view.Height - (Node.Height - TallestBox));
        if (most < view.MaxSize.Y - 0.5f)
            view.AtMost(height: most);
    }

    [Template("Prefabs/UI/MSGBox")]
    static Node Plain() => Frame();

    Node Layout(Node? extra, bool scrolls)
    {
        var message = Paragraph("msg_box_no_message", 25)
            .Named("Message")
            .As(out _Message)
            .AtLeast(height: extra is null ? 96 : 0);
        var box = Dialog(
            "msg_box_notice_title",
            BCClose,
            out var close,
            scrolls
                ? Section(ScrollList(out _, message.Align(Anchor.TopLeft)).High(TallestMessage))
                : ScrollList(out _, message).HighAsRows(TallestPlainMessage).Do(view => _MessageView = view),
            Grid(0, RewardIcon.Width, RewardIcon.Height).Named("Content").FillWidth().Hidden().As(out _Content),
            extra,
            Actions(
                    PlainButton("cancel", BCClose).As(out _Cancel),
                    PrimaryButton("ok", OnOK).As(out _OK).As(out _OKText)
                )
                .Named("ButtonParent")
                .As(out _ButtonParent)
        );
        if (!scrolls)
            message
                .Set<Text>(text => text.MinFontSize = LeastMessageSize)
                .Add(new AdjustFontSize { Refer = box, MaxHeight = TallestBox });
        _Close = close.Node;
        return box.TitleAs(out _Title);
    }
}

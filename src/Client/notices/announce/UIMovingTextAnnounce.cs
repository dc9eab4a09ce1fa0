namespace Cardvale.Client;

/// <summary>
/// The lobby's message, scrolling from right to left over and over in the player's language. A new message shows on
/// the next pass, and a change of language at once. The words run on without a jump: the end of one pass trails
/// into the strip as the next pass's words come in behind it, as on a ring of words.
/// </summary>
public sealed class UIMovingTextAnnounce : Component
{
    public const float Width = 640;

    /// <summary>How much of the message, in canvas units, the strip shows at the least.</summary>
    public const float ShownAtLeast = 120;

    /// <summary>How far in from each end of the strip the words fade in and out, so that no letter shows cut.</summary>
    public const float EdgeFade = 56;

    Text _Text = null!;
    Node _RectText = null!;

    // The same words a period before and after the label: the last pass's tail, and the next pass's head.
    Text _Leader = null!;
    Text _Follower = null!;
    float _Period;
    Node _View = null!;
    Routine? _Task;
    float _PosXLeft;
    bool _Moving;

    public string _DefaultCode { get; private set; } = "lobby_message_default";
    public float _Speed { get; private set; } = 110;

    // A pass starts with the message's first words already in the strip, so that it never stands empty, and ends a
    // period later, where the words that followed it stand where the pass began.
    public float _PaddingRight { get; private set; } = -ShownAtLeast;

    /// <summary>The room between the message's end and its next pass's start.</summary>
    public float _PaddingLeft { get; private set; } = 160;
    public LobbyMessage _Message { get; private set; } = new(LobbyMessageType.REPEATED, "", "");

    public static UIMovingTextAnnounce Create() => UIManager.Open<UIMovingTextAnnounce>();

    /// <summary>The scrolling strip alone, to sit in a bar.</summary>
    public static Node Strip(float width = Width) =>
        Template.Build<UIMovingTextAnnounce>(marquee => marquee.Band(width));

    public void Close() => UIManager.CloseUI(Node);

    public void OnUpdateLobbyMessage(LobbyMessage message)
    {
        _Message = message;
        if (!_Moving)
            ResetMoving();
    }

    public void ChooseMessageLang()
    {
        var language = Localization.GetCurrentLanguage();
        if (language == "th")
            SetupShowingText(_Message.thMessage);
        else if (language == "en")
            SetupShowingText(_Message.engMessage);
    }

    public void SetupShowingText(string showText)
    {
        var shown = showText == DynamicAnnounce.NULL_MSG ? Localization.Get(_DefaultCode) : showText;
        _Text.Value = _Leader.Value = _Follower.Value = shown;
    }

    /// <summary>
    /// Puts the text's head near the right edge, and works out where the pass ends: a period further left, the
    /// message's width and its room, or the strip's width for a short one, so that at most three of them show.
    /// </summary>
    public void AdjustPosition()
    {
        LayoutPass.Flush();
        var (view, text) = (_View.Width, _RectText.Width);
        _Period = Math.Max(text + _PaddingLeft, view);
        var start = 0.5f * view + _PaddingRight;
        _PosXLeft = start - _Period;
        _RectText.AnchoredPosition = new(start, 0);
        Trail();
    }

    void Trail()
    {
        var at = _RectText.AnchoredPosition;
        _Leader.Node.AnchoredPosition = at - new Vector2(_Period, 0);
        _Follower.Node.AnchoredPosition = at + new Vector2(_Period, 0);
    }

    public void ResetMoving()
    {
        _Task?.Stop();
        _Task = StartRoutine(MovingAnnounceShowing());
    }

    public void OnReceiveUpdateLanguage() => ChooseMessageLang();

    protected override void OnStart() =>
        After(Wait.Frame, () => Game.GetInstance().DynamicAnnounce.LobbyMessage.Subscribe(this, OnUpdateLobbyMessage));

    IEnumerator<Wait> MovingAnnounceShowing()
    {
        ChooseMessageLang();
        yield return Wait.Frame;
        _Moving = true;
        AdjustPosition();
        while (true)
        {
            _RectText.AnchoredPosition -= new Vector2(_Speed * Time.Delta, 0);
            if (_RectText.AnchoredPosition.X < _PosXLeft)
            {
                // The next pass takes the message up as it now stands, from where the words that followed had come.
                var over = _PosXLeft - _RectText.AnchoredPosition.X;
                ChooseMessageLang();
                AdjustPosition();
                _RectText.AnchoredPosition -= new Vector2(over, 0);
            }
            Trail();
            yield return Wait.Frame;
        }
    }

    Node Band(float width)
    {
        _RectText = Runner("Text", out _Text);
        _View = Box("View", _RectText, Runner("Leader", out _Leader), Runner("Follower", out _Follower))
            .Stretch(new Insets(54, 0, 18, 0))
            .Clipped(fade: EdgeFade)
            .With<Ticker>();
        return Box("MovingTextAnnounce", Glyph("bell", 28).Tint(Theme.Amber).Centered(Anchor.Left, 30), _View)
            .Sized(width, 48)
            .Backed(Theme.Plate with { Radius = Theme.Round });
    }

    static Node Runner(string name, out Text text)
    {
        var label = Words("", 22).OneLine().Named(name).As(out text);
        text.Rich = false;
        (label.AnchorMin, label.AnchorMax, label.Pivot) = (Anchor.Center, Anchor.Center, Anchor.Left);
        label.IgnoreLayout = true;
        return label;
    }

    [Template("Prefabs/UI/MovingTextAnnounce")]
    Node Layout() => Band(Width).Centered(Anchor.Top, y: -110);
}

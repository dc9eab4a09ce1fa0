namespace Cardvale.Client;

/// <summary>
/// The lobby's message, scrolling from right to left over and over in the player's language. A new message or a change
/// of language shows on the next pass, and a change of language at once.
/// </summary>
public sealed class UIMovingTextAnnounce : Component
{
    public const float Width = 640;

    /// <summary>How much of the message, in canvas units, the strip shows at the least.</summary>
    public const float ShownAtLeast = 120;

    Text _Text = null!;
    Node _RectText = null!;
    Node _View = null!;
    Routine? _Task;
    float _PosXLeft;
    bool _Moving;

    public string _DefaultCode { get; private set; } = "lobby_message_default";
    public float _Speed { get; private set; } = 110;

    // A pass starts with the message's first words already in the strip and ends while its last words still are, so
    // that the strip never stands empty or shows a lone letter between passes.
    public float _PaddingRight { get; private set; } = -ShownAtLeast;
    public float _PaddingLeft { get; private set; } = ShownAtLeast;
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

    public void SetupShowingText(string showText) =>
        _Text.Value = showText == DynamicAnnounce.NULL_MSG ? Localization.Get(_DefaultCode) : showText;

    /// <summary>Puts the text just beyond the right edge, and works out where it will have left on the left.</summary>
    public void AdjustPosition()
    {
        LayoutPass.Flush();
        var (view, text) = (_View.Width, _RectText.Width);
        _PosXLeft = -0.5f * view - text + _PaddingLeft;
        _RectText.AnchoredPosition = new(0.5f * view + _PaddingRight, 0);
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
        while (_RectText.AnchoredPosition.X >= _PosXLeft)
        {
            _RectText.AnchoredPosition -= new Vector2(_Speed * Time.Delta, 0);
            yield return Wait.Frame;
        }
        ResetMoving();
    }

    Node Band(float width)
    {
        _RectText = Words("", 22).OneLine().Named("Text").As(out _Text);
        _Text.Rich = false;
        (_RectText.AnchorMin, _RectText.AnchorMax, _RectText.Pivot) = (Anchor.Center, Anchor.Center, Anchor.Left);
        _RectText.IgnoreLayout = true;
        _View = Box("View", _RectText).Stretch(new Insets(54, 0, 18, 0)).Clipped(0).With<Ticker>();
        return Box("MovingTextAnnounce", Glyph("bell", 28).Tint(Theme.Amber).Centered(Anchor.Left, 30), _View)
            .Sized(width, 48)
            .Backed(Theme.Plate with { Radius = Theme.Round });
    }

    [Template("Prefabs/UI/MovingTextAnnounce")]
    Node Layout() => Band(Width).Centered(Anchor.Top, y: -110);
}

namespace Cardvale.Client;

/// <summary>The mascot's banner at a table. Each open banner sits under the one before.</summary>
public sealed class UIWarning : Component, IUI
{
    const float DELAY = 5;
    const float Pitch = 100;
    const string BannerTag = "UIWarning";

    static readonly Vector2 leastSize = new(560, 88);

    DetectTextLang _Message = null!;

    public bool isClosing => UIManager.IsClosing(Node);

    /// <summary>The special position is just above the middle of the table, not under the top bar.</summary>
    public static UIWarning Create(bool special_pos = false) =>
        UIManager.NewUI("Warning", root => Place(root["Warning"], special_pos))!.GetInChildren<UIWarning>()!;

    public void Setup(string message, bool auto_destroy = true)
    {
        _Message.SetKey(message);
        if (auto_destroy)
            After(DELAY, Close);
    }

    public void Close() => UIManager.CloseUI(Node);

    // Measured once a run, as wide as the room chat's view, and kept for every later banner.
    static Vector2 _WarningSize;
    static Vector2 _IphoneXScale;

    static void Place(Node banner, bool special)
    {
        if (_WarningSize == Vector2.Zero)
        {
            var chat = Stage.Find(ChatView);
            _WarningSize = chat is null ? RoomTopChat.ChatViewSize : chat.Size * chat.Scale;
        }
        if (_WarningSize != Vector2.Zero)
            banner.Size = Vector2.Clamp(_WarningSize, leastSize, new(Screen.Size.X, Pitch));
        if (Screen.UnsafeBands.Bottom > 0)
        {
            if (_IphoneXScale == Vector2.Zero && Stage.Find("/CanvasGameTopSection/GameTopSection") is { } bar)
                _IphoneXScale = bar.Scale;
            if (_IphoneXScale != Vector2.Zero)
                banner.Scale = _IphoneXScale;
        }
        var above = Stage.FindAllWithTag(BannerTag).Count(other => !UIManager.IsClosing(other)) - 1;
        var y = special ? 80 : banner.AnchoredPosition.Y;
        banner.AnchoredPosition = new(0, ClearOfRoomLine(y, banner.Size.Y) - above * Pitch - 10);
    }

    /// <summary>The banner's room from the table's room line, in canvas units.</summary>
    const float RoomLineGap = 6;

    /// <summary>
    /// The banner's height above the screen's middle, moved beneath the table's room line where it would stand on the
    /// line's words: on a narrow screen the line stands up where the banner would. A banner above the line that comes
    /// closer to the line than to the room chat's bar is lifted to stand midway between them.
    /// </summary>
    static float ClearOfRoomLine(float y, float height)
    {
        if (Stage.Find("/SceneController/Felt/RoomInfo") is not { ActiveInHierarchy: true } line)
            return y;
        var (top, foot) = Span(line);
        var words = (foot - top) / 4;
        var (bannerTop, bannerFoot) = (
            Screen.Size.Y / 2 - y - height / 2 + 10,
            Screen.Size.Y / 2 - y + height / 2 + 10
        );
        if (bannerTop >= foot - words)
            return y;
        if (bannerFoot <= top + words)
        {
            if (Stage.Find(ChatView) is not { ActiveInHierarchy: true } chat)
                return y;
            // The words' ink starts a little below the top of their line.
            var lift = bannerTop - (Span(chat).Foot + top + words / 2 - height) / 2;
            return lift > 0 ? y + lift : y;
        }
        return Screen.Size.Y / 2 - foot - RoomLineGap - height / 2 + 10;
    }

    const string ChatView = "/CanvasRoomTopChat/RoomTopChat/Root/TopChat/View";

    /// <summary>Where a node stands from the screen's top to its foot, in canvas units.</summary>
    static (float Top, float Foot) Span(Node node)
    {
        var (one, other) = (Screen.ToPixels(node.WorldRect.Min).Y, Screen.ToPixels(node.WorldRect.Max).Y);
        return (Math.Min(one, other) / Screen.PixelsPerUnit, Math.Max(one, other) / Screen.PixelsPerUnit);
    }

    [Template("Prefabs/UI/Warning")]
    Node Layout() =>
        Box(
                "Warning",
                Box("Content", Label("", 22).Stretch(new(100, 4, 18, 4)).As(out _Message))
                    .Stretch()
                    .Backed(Theme.Floating),
                Picture("Mascot/point", 92).At(Anchor.Left, 4, 4)
            )
            .Sized(leastSize.X, leastSize.Y)
            .Centered(Anchor.Center, y: 270)
            .Tagged(BannerTag);
}

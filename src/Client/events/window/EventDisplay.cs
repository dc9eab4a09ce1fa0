namespace Cardvale.Client;

/// <summary>
/// The content of an event's window, made from the display of its name or the default one. Its numbered buttons send
/// the server the event's actions.
/// </summary>
public abstract class EventDisplay : Component
{
    protected Node[] _Buttons = [];
    protected string _Name = "event_default";
    protected EventInfo _Info = EventDetail.GetNullEventInfo();

    /// <summary>The form of a name in text keys and analytics: every "-" becomes "_".</summary>
    public static string KeyOf(string name) => name.Replace('-', '_');

    protected static Game Game => Game.GetInstance();

    protected static EventDetail Events => Game.LobbyNotificationData.EventDetail;

    public string GetEventName() => _Name;

    public void Setup(string name, EventInfo? testInfo)
    {
        _Name = name;
        if ((testInfo ?? Events.GetEventInfo(name)) is not { } info)
        {
            Helper.SetupCurrencyTopSection(chip: true, eventName: name, buyEventCoin: true);
            ShowUpdateNotice();
            return;
        }
        _Info = info;
        SetupEventButton(_Name, info);
        CreateDisplay(_Name, _Info);
    }

    protected virtual void SetupEventButton(string name, EventInfo info)
    {
        for (var i = 0; i < _Buttons.Length; i++)
        {
            var index = (byte)i;
            _Buttons[i]
                .Pressable(() =>
                {
                    Helper.LogFirebase($"do_{KeyOf(name)}_{index}");
                    OnDoEvent(name, index);
                });
        }
    }

    protected virtual void OnDoEvent(string name, byte index) => NetworkHelper.SendDoEvent(name, index);

    protected abstract void CreateDisplay(string name, EventInfo info);

    /// <summary>The window that this display is in.</summary>
    protected EventTemplate? Window
    {
        get
        {
            for (var above = Node.Parent; above is not null; above = above.Parent)
                if (above.Get<EventTemplate>() is { } window)
                    return window;
            return null;
        }
    }

    public void Close() => Window?.Close();

    public void CustomCloseButton(Button button) => Window?.CustomCloseButton(button);

    public void SetupCloseCallback(Action action) => Window?.SetCloseCallback(action);

    /// <summary>This game cannot show the event: the box says so, and its OK closes the window.</summary>
    protected void ShowUpdateNotice() =>
        UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "event_need_update", Close);

    /// <summary>The event ended while its window was open.</summary>
    protected void ShowEnded() => UIMSGBox.Create().SetupOKCode("maintenance_title", "event_not_available", Close);
}

/// <summary>The pieces that the event displays share.</summary>
public static class EventPieces
{
    /// <summary>
    /// The event's points beside its coin, and the time left at the other end of the row, with what stands between them.
    /// </summary>
    public static Node PointsAndTime(
        float iconSize,
        float pointsSize,
        out Image icon,
        out Text points,
        out Text timeLeft,
        Node? between = null
    ) =>
        Row(
                Picture("EventIcon/default", iconSize).Named("PointsIcon").As(out icon),
                Column(
                        Caption("event_points").OneLine(),
                        Words("0", pointsSize).OneLine().Tint(Theme.Amber).Named("Points").As(out points)
                    )
                    .Align(Anchor.Left)
                    .Gap(2),
                between?.FillWidth() ?? Spacer(),
                Glyph("clock", 30),
                Label("event_time_left").OneLine().Named("TimeLeft").As(out timeLeft)
            )
            .Gap(12)
            .FillWidth();

    /// <summary>Shows how long the event has left, from its milliseconds.</summary>
    public static void ShowTimeLeft(Text timeLeft, ulong milliseconds) =>
        timeLeft.Node.Require<DetectTextLang>().SetKey("event_time_left", Helper.GetDigitime(milliseconds / 1000.0));
}

/// <summary>The display of an event that this game does not know: the update notice.</summary>
public sealed class NullEventDisplay : EventDisplay
{
    protected override void CreateDisplay(string name, EventInfo info) => ShowUpdateNotice();

    [Template("Prefabs/EventDisplay/default")]
    Node Layout() => EmptyState("event_need_update").Centered(Anchor.Center);
}

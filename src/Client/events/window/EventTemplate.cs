namespace Cardvale.Client;

/// <summary>
/// The window of an event: full screen ("EventTemplate") or over the lobby ("EventPopup") as its record says, with the
/// event's title and logo, and the display that its name asks for.
/// </summary>
public sealed class EventTemplate : Component, IUI
{
    Node _Stage = null!;
    Node _Title = null!;
    Node _EventLogo = null!;
    Button _Close = null!;
    Action? _CloseCallback;
    bool closing;
    UILobbyTopSection? hidStrip;

    public EventDisplay? Display { get; private set; }

    // The lobby's message strip runs below the top bar, where this window's title plate stands: it waits meanwhile.
    protected override void OnEnable()
    {
        if (Helper.GetLobbyTopSection() is { StripShown: true } top)
            (hidStrip = top).ShowStrip(false);
    }

    protected override void OnDisable()
    {
        // Leaving the lobby takes the bar with this window.
        if (hidStrip is { IsRunning: true })
            hidStrip.ShowStrip(true);
        hidStrip = null;
    }

    /// <summary>Opens the window of an event; <paramref name="testInfo"/> stands in for the cached record.</summary>
    public static EventTemplate Create(string name, EventUIType type, EventInfo? testInfo)
    {
        var window = UIManager.Open<EventTemplate>(type == EventUIType.OVERLAY ? "EventPopup" : "EventTemplate");
        window.SetupEvent(name, testInfo);
        return window;
    }

    public void SetupEvent(string name, EventInfo? testInfo)
    {
        var title = EventDisplay.KeyOf(name) + "_title";
        _Title.GetInChildren<DetectTextLang>()?.SetKey(Localization.Has(title) ? title : "event_default_title");
        _EventLogo.Require<Image>().Sprite =
            Sprites.Find($"EventIcon/{name}-logo")
            ?? Sprites.Find($"EventIcon/{name}")
            ?? Sprites.Get("EventIcon/default");
        _Stage.DestroyChildren();
        Display = GameObjectFactory.NewEventDisplayObject(_Stage, name, testInfo);
    }

    public void SetCloseCallback(Action? action) => _CloseCallback = action;

    /// <summary>Lets another button close the window, in place of the corner's.</summary>
    public void CustomCloseButton(Button button)
    {
        button.Pressable(Close);
        _Close.Node.Active = false;
    }

    public void Close()
    {
        if (closing)
            return;
        closing = true;
        _CloseCallback?.Invoke();
        UIManager.CloseUI(Node);
    }

    [Template("Prefabs/UI/EventTemplate")]
    Node FullScreen() => Frame(1180, 460).OnItsOwnGround();

    [Template("Prefabs/UI/EventPopup")]
    Node Overlay() => Frame(820, 470);

    Node Frame(float width, float height) =>
        Dialog("event_default_title", Close, out _Close, Box("Stage").FillWidth().High(height).As(out _Stage))
            .Wide(width)
            .With(Picture("EventIcon/default", 76).Named("Logo").Centered(Anchor.TopLeft, 34, -16).As(out _EventLogo))
            .Do(dialog => _Title = dialog.Find("Title")!);
}

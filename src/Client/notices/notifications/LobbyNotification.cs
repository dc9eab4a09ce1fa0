namespace Cardvale.Client;

/// <summary>
/// The first generation of the lobby's notification area, kept for developers ("debug.use-old-noti"): a strip of
/// icons, one for each lobby notification whose key has a handler, made and wired by that handler.
/// </summary>
public sealed partial class LobbyNotification : Component, IUI
{
    public const string HOTDEAL_KEY = "hotdeal-v2";
    public const string EMERGENCY_CHIP_KEY = "emergency-chip-v3";
    public const string MINIMAL_SHOP_KEY = "minimal-shop";

    public static event Action? OnDailyEventOpen;
    public static event Action? OnDailyEventClose;

    Node _Content = null!;
    DelegateReceiver? _Receiver;
    ulong emergencyChip = ulong.MaxValue;

    public static LobbyNotification Create(float delay = 0) => UIManager.Open<LobbyNotification>(delay);

    protected override void OnStart()
    {
        _Receiver = Game.GetInstance().GetReceiver();
        Listen(true);
        Game.GetInstance().Chip.Subscribe(this, UpdateEmergencyChip);
        UILobbyTopSection.KeepStripClearOf(Node, true);
    }

    protected override void OnDestroy()
    {
        UILobbyTopSection.KeepStripClearOf(Node, false);
        if (_Receiver is not null)
            Listen(false);
    }

    void Listen(bool on)
    {
        Callback.Hook(on, ref _Receiver!.OnLobbyNotificationAdd, Add);
        Callback.Hook(on, ref _Receiver!.OnLobbyNotificationRemove, Remove);
    }

    public void Add(string key, Node icon) => icon.Named(key).SetParent(_Content);

    public Node? Get(string key) => _Content.Find(key);

    public void Remove(string key)
    {
        Get(key)?.Destroy();
        if (key == NotificationHelper.DAILY_EVENT_KEY)
            OnDailyEventClose?.Invoke();
    }

    public void HideUI() => UIManager.HideUI(Node);

    public void UnhideUI() => UIManager.UnHideUI(Node);

    public void Close() => UIManager.CloseUI(Node);

    /// <summary>Every key made of "event", a dash and a name shares the event handler.</summary>
    public static string HandlerKey(string key) => key.Split('-')[0] == "event" ? "event" : key;

    public static bool Has(string key) => Handlers.ContainsKey(HandlerKey(key));

    /// <summary>Makes the icon of a notification through the handler of its key; a key without one makes none.</summary>
    public void Add(string key, uint signature, string args)
    {
        var handlerKey = HandlerKey(key);
        if (!Handlers.TryGetValue(handlerKey, out var handler))
            return;
        var icon = GameObjectFactory.NewLobbyNotificationIcon(handlerKey);
        Add(key, icon);
        handler(this, icon, args, () => NetworkHelper.SendLobbyNotificationAccept(key, signature));
    }

    void UpdateEmergencyChip(long chip)
    {
        if (Get(EMERGENCY_CHIP_KEY) is not null && chip >= 0 && (ulong)chip > emergencyChip)
            Remove(EMERGENCY_CHIP_KEY);
    }

    /// <summary>The icon's press: on its disc, where the icon is the disc's place with a plate hung beneath it.</summary>
    static void OnTap(Node icon, Action tap) =>
        (icon.Get<Button>() is null && icon.GetInChildren<Button>() is { } disc ? disc.Node : icon).Pressable(() =>
            tap()
        );

    static void FullScreen(Func<Node?> window) => ILobby.Current?.CreateLobbyFullScreenUI(window);

    [Template("Prefabs/UI/LobbyNotification")]
    Node Layout() =>
        Row()
            .Named("Content")
            // As the discs of the newer row do, the icons step aside while a reward's reveal takes the screen, and
            // for a dialog whose close button comes to rest beside them.
            .With(new GivesWay { ToDialogs = true, ToPanels = true })
            .KeepsPlatesApart(8)
            // The discs stand in line along the top, the time that hangs beneath one of them below the line.
            .Align(Anchor.Top)
            .As(out _Content)
            .At(Anchor.TopRight, -18, -84)
            .Do(row =>
                row.WhenNarrower(
                    UILobbyTopSection.NarrowWidth,
                    narrow => TransitionUI.Settle(row, new(-18, narrow ? -144 : -84))
                )
            );
}

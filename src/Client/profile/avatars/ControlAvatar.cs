namespace Cardvale.Client;

/// <summary>A player's avatar, which follows their name and equipment and opens their profile on a click.</summary>
public sealed class ControlAvatar : Component
{
    public const float REFRESH_CD = 2;
    public const int RESIZE_NAME_MAX = 12;
    public const string UNKNOW_USER_NAME = "Unknow User";

    PureAvatar _PureAvatar = null!;
    Button _Button = null!;
    AvatarData? _StoredData;
    Action? _TryCloseCb;
    Action? unfollow;
    Routine? lateRedraw;
    bool _ResizeName;
    double _RefreshT = double.NegativeInfinity;

    /// <summary>Optional, as are the id text and the banner's mark: <c>PlayerName().As(out avatar._Name)</c>.</summary>
    public Text? _Name;
    public Text? _IDText;
    public Node? _BannerMark;

    /// <summary>-1 until set up; 0 for nobody and for computer players.</summary>
    public int _UserID { get; private set; } = -1;

    /// <summary>A record of another user is refused.</summary>
    public AvatarData? _Data
    {
        get => _StoredData;
        set => _StoredData = value?.id == _UserID ? value : _StoredData;
    }

    static UserCache Cache => Game.GetInstance().UserCache;

    /// <summary>A round portrait of that side on a button. The texts and the banner's mark may stand anywhere.</summary>
    public static Node Layout(float side, Node? name = null, Node? idText = null, Node? bannerMark = null) =>
        Template.Build<ControlAvatar>(avatar =>
        {
            (avatar._Name, avatar._IDText) = (name?.Require<Text>(), idText?.Require<Text>());
            avatar._BannerMark = bannerMark;
            var node = Box("Avatar", PureAvatar.Layout(side).As(out avatar._PureAvatar)).Sized(side);
            node.Pressable(avatar.OnClick).As(out avatar._Button);
            avatar._Button.Interactable = false;
            avatar._Button.ShadesItself = false;
            return node;
        });

    /// <summary>A name longer than the widget takes, as its first units and "..."; one that fits is shown whole.</summary>
    public static string CutName(string name)
    {
        if (name.Length <= RESIZE_NAME_MAX)
            return name;
        var splitsPair = char.IsHighSurrogate(name[RESIZE_NAME_MAX - 1]);
        return name[..(splitsPair ? RESIZE_NAME_MAX - 1 : RESIZE_NAME_MAX)] + "...";
    }

    /// <param name="isInGame">Also notes the user as a recent table partner.</param>
    public void Setup(int intId, bool resizeName = false, bool isInGame = false)
    {
        _ResizeName = resizeName;
        if (intId < 0)
            return;
        var id = (uint)intId;
        Bind(intId);
        if (id == 0)
        {
            Show(AvatarData.Create(0, null));
            return;
        }
        if (Cache.UserDisplay.TryGetValue(id, out var entry))
            OnUserDisplay(entry);
        else
            Show(AvatarData.Create(id, null) with { username = UNKNOW_USER_NAME });
        if (IsRunning)
            Follow();
        Cache.RequestUserDisplay(id, false, isInGame);
    }

    public void SetupNPC(uint id)
    {
        _ResizeName = false;
        Bind(0);
        Show(AvatarData.CreateNPC(id));
    }

    public void Clear() => Setup(0);

    /// <summary>Runs after a click has opened the profile.</summary>
    public void SetTryCloseCb(Action? callback) => _TryCloseCb = callback;

    /// <summary>The table seat that the avatar shows, which the profile aims thrown items at; -1 away from a seat.</summary>
    public int Seat { get; set; } = -1;

    /// <summary>Whether its own click opens the profile: off where the widget around it answers the click itself.</summary>
    public bool OpensProfile { get; set; } = true;

    /// <summary>
    /// Whether the pointer meets it at all: off on the full profile's own portrait, where a click would only lay a
    /// second copy of the same window over it.
    /// </summary>
    public bool TakesClicks
    {
        get => takesClicks;
        set => (takesClicks, _Button.Interactable) = (value, value && _UserID >= 0);
    }
    bool takesClicks = true;

    protected override void OnEnable() => Follow();

    protected override void OnDisable() => Unfollow();

    void Bind(int id)
    {
        Unfollow();
        (_UserID, _StoredData, _RefreshT) = (id, null, double.NegativeInfinity);
        _Button.Interactable = takesClicks;
    }

    void Follow()
    {
        if (_UserID <= 0)
            return;
        var (id, entries) = ((uint)_UserID, Cache.UserDisplay);
        unfollow = () => entries.Unsubscribe(id, OnUserDisplay);
        entries.Subscribe(id, OnUserDisplay);
    }

    void Unfollow()
    {
        unfollow?.Invoke();
        lateRedraw?.Stop();
        (unfollow, lateRedraw) = (null, null);
    }

    // Another player is redrawn at most once in the cool-down. What comes meanwhile is kept at once, and drawn at its end.
    void OnUserDisplay(UserDisplayEntry entry)
    {
        var data = AvatarData.Create(entry.user_id, entry);
        if (!IsAlive || entry.user_id != _UserID || (data == _StoredData && lateRedraw is not { IsRunning: true }))
            return;
        lateRedraw?.Stop();
        var wait = _RefreshT + REFRESH_CD - Time.Now;
        if (wait > 0 && entry.user_id != Game.GetInstance()._UserID)
        {
            _Data = data;
            lateRedraw = After((float)wait, Redraw);
        }
        else
            Redraw();

        void Redraw()
        {
            _RefreshT = Time.Now;
            Show(data);
        }
    }

    void Show(AvatarData data)
    {
        _Data = data;
        _PureAvatar.Setup(data);
        _IDText?.Value = $"{_UserID}";
        var name = data.username == "" ? AvatarData.NoName : data.username;
        _Name?.Value = ThaiFontAdjuster.Adjust(_ResizeName ? CutName(name) : name);
        if (_BannerMark is { } mark)
            GameObjectFactory.NewBanner(data.avatarBanner, banner => AttachBanner(data.avatarBanner, banner), mark);
    }

    void AttachBanner(uint id, Node banner)
    {
        if (id != _StoredData?.avatarBanner)
        {
            banner.DestroyImmediate();
            return;
        }
        _BannerMark!.DestroyChildren();
        banner.At(Anchor.Center).Scaled(1).SetParent(_BannerMark);
    }

    void OnClick()
    {
        if (!OpensProfile || _UserID <= 0 || Cache.IsUserInactive((uint)_UserID))
            return;
        UIExtendProfile.Create(_UserID, Seat);
        _TryCloseCb?.Invoke();
    }
}

namespace Cardvale.Client;

/// <summary>
/// Across the top of the lobby: the player's avatar, name, level and experience, and the currency bar. Windows that
/// cover the lobby choose what the bar shows and give the lobby's choice back when they close.
/// </summary>
public sealed class UILobbyTopSection : Component
{
    const string Name = "LobbyTopSection";

    bool _IgnoreResetUI;
    Action? _OnResetUI;
    Node _ProfileCanvasGroup = null!;
    Node _AnnounceCanvas = null!;
    Text _Level = null!;
    GaugeFilled _ExpFilled = null!;
    Text _VipText = null!;
    GaugeFilled _VipFilled = null!;
    Node _Chest = null!;
    Node _VIP = null!;
    ControlAvatar _ControlAvatar = null!;
    TopSectionElements _TopElements = null!;
    Node _UserProfile = null!;
    Narrowing? _Tiers;
    bool? _TwoTiers;
    GivesWay _SecondTier = null!;
    bool _MainShown = true;
    bool _Roomy;

    public static UILobbyTopSection Create(float anim_delay)
    {
        var section = UIManager.Open<UILobbyTopSection>(Name, anim_delay);
        section.ResetDefault();
        return section;
    }

    public void SetupLobbyTopSection(
        bool mainElement = false,
        bool chip = false,
        bool credit = false,
        bool diamond = false,
        bool gold = false,
        bool ticket = false,
        bool vip = false,
        bool clubCoin = false,
        bool cardDust = false,
        bool lotto_ticket = false,
        string eventName = "",
        bool buyEventCoin = true
    )
    {
        ShowMainLobbyElements(mainElement);
        _TopElements.SetupCurrency(
            chip,
            credit,
            diamond,
            gold,
            ticket,
            vip,
            clubCoin,
            cardDust,
            lotto_ticket,
            eventName,
            buyEventCoin
        );
        // A window's few balances fit the first tier where the lobby's own pieces would take two.
        _Tiers?.ReadAgain();
    }

    public void ResetUI()
    {
        _OnResetUI?.Invoke();
        if (!_IgnoreResetUI)
            ResetDefault();
    }

    public void SetIgnoreResetUI(bool set, Action? onResetUI = null) =>
        (_IgnoreResetUI, _OnResetUI) = (set, set ? onResetUI : null);

    public void SetOnCurrencyPressed(Action? action = null) => _TopElements.SetOnCurrencyPressed(action);

    public void ShowMainLobbyElements(bool isShow)
    {
        _MainShown = isShow;
        // Hidden, not only faded, so that a window's four or five currencies have the room.
        _ProfileCanvasGroup.Faded(isShow ? 1 : 0);
        _ProfileCanvasGroup.Active = isShow && !_Roomy;
        // Beneath a test's banner the gauge and the chest stand in the second tier, outside the profile's group.
        _VIP.Active = _Chest.Active = isShow;
        _AnnounceCanvas.Faded(isShow && !_Roomy ? 1 : 0);
        foreach (var button in (Node[])[_UserProfile, _VIP, _Chest])
            button.Require<Button>().Interactable = isShow;
    }

    /// <summary>Hides the section for whole seconds; a negative time does nothing.</summary>
    public void HideUIUntilTime(int second)
    {
        if (second < 0)
            return;
        Node.Faded(0);
        StartRoutine(ShowAfter(second));
    }

    public void OnUserProfile()
    {
        if (Game.GetInstance()._UserID > 0)
            UIExtendProfile.Create((int)Game.GetInstance()._UserID);
    }

    protected override void OnCreate()
    {
        var game = Game.GetInstance();
        game.Level.Subscribe(this, level => _Level.Value = $"LV {level}");
        game.Exp.Subscribe(this, _ => UpdateExp());
        game.ExpNext.Subscribe(this, _ => UpdateExp());
        game.Vip.VipExp.Subscribe(this, _ => UpdateVip());
        game.Vip.VipSettings.Subscribe(
            this,
            settings =>
            {
                _VipText.Value = $"VIP {settings.vip_level}";
                UpdateVip();
            }
        );
        _UserProfile.Pressable(() => OnUserProfile());
        _Chest.Pressable(() => Game.GetSceneLobby()?.CreateLobbyFullScreenUI(() => UIUserChest.Create().Node));
        _VIP.Pressable(() => Game.GetSceneLobby()?.CreateLobbyFullScreenUI(() => UIVip.Create().Node));
        _ControlAvatar.Setup((int)game._UserID);
    }

    void ResetDefault() => SetupLobbyTopSection(mainElement: true, chip: true, gold: true, ticket: true);

    void UpdateExp()
    {
        var game = Game.GetInstance();
        var (exp, next) = (game.Exp.GetValue(), game.ExpNext.GetValue());
        _ExpFilled.UpdateFilled(exp, next, next < exp);
    }

    void UpdateVip()
    {
        var vip = Game.GetInstance().Vip;
        var (exp, next) = (vip.VipExp.GetValue(), vip.GetExpForNextLevel());
        _VipFilled.UpdateFilled(exp, next, next < exp);
    }

    IEnumerator<Wait> ShowAfter(int second)
    {
        yield return second == 0 ? Wait.Frame : Wait.Seconds(second);
        Node.Faded(1);
    }

    /// <summary>
    /// Below this width of canvas the bar takes two tiers, and what lies under it starts lower: the width that its
    /// pieces take in one tier (the profile, the VIP gauge, the chest, three currencies and three buttons, with their
    /// gaps and the bar's sides), with a little to spare for a higher level's longer words.
    /// </summary>
    public const float NarrowWidth = 1300;

    /// <summary>What the test servers' test button takes from the bar: the button and its gap.</summary>
    const float TestButtonRoom = 44 + ElementGap;

    const float ElementGap = 10;

    // The message strip starts over the lobby's first tile, which stays centred in the room right of the tabs.
    const float Strip = -72;

    /// <summary>
    /// The width below which the bar takes two tiers now: a test server's test button takes room of its own. What lies
    /// under the bar follows it with <see cref="Kit.WhenNarrower(Node, Func{float}, Action{bool})"/>.
    /// </summary>
    public static float TwoTiersBelow() =>
        CommandForTest.BannerShown
            ? float.PositiveInfinity
            : NarrowWidth + (Game.Exists && Game.GetInstance().IsServerTest ? TestButtonRoom : 0);

    /// <summary>
    /// The width below which what lies under the bar places itself for two tiers: while a bar stands, the tiers that it
    /// stands in now, since a window's few balances keep it in one tier on a canvas where the lobby's pieces take two.
    /// A panel that follows it lays itself out again whenever the bar changes its tiers.
    /// </summary>
    public static float TiersNowBelow() =>
        Helper.GetLobbyTopSection() is { _TwoTiers: { } two } ? (two ? float.PositiveInfinity : 0) : TwoTiersBelow();

    /// <summary>Where a shown frame of a balance takes its width, and the gap between two.</summary>
    const float FrameWidth = 168,
        FrameGap = 12;

    /// <summary>
    /// The width below which this bar takes two tiers: while a window that covers the lobby hides the player's pieces,
    /// the width of the balances that it chose beside the buttons, so that a window's one or two balances stand in
    /// the first tier, above the window, and not half behind its title in a second tier beneath it.
    /// </summary>
    float TiersBelow()
    {
        if (CommandForTest.BannerShown || _ProfileCanvasGroup.Active)
            return TwoTiersBelow();
        var shown = 0;
        foreach (var frame in _TopElements._Frames.Values)
            if (frame.Node.Active)
                shown++;
        // The bar's sides, the buttons with their gaps, and a little to spare for a long balance.
        const float rest = 44 + 4 * (44 + ElementGap) + 40;
        return rest + shown * FrameWidth + Math.Max(0, shown - 1) * FrameGap;
    }

    /// <summary>Shows or hides the message strip beneath the bar, which a menu that takes the screen reaches up to.</summary>
    public void ShowStrip(bool shown) => _AnnounceCanvas.Active = shown;

    public bool StripShown => _AnnounceCanvas.Active;

    /// <summary>The rows of icons beside the message strip, which it ends short of.</summary>
    static readonly HashSet<Node> StripNeighbours = [];

    /// <summary>Keeps the message strip short of a row of icons that may reach along it, while the row lives.</summary>
    public static void KeepStripClearOf(Node row, bool on)
    {
        if (on)
            StripNeighbours.Add(row);
        else
            StripNeighbours.Remove(row);
    }

    /// <summary>The rows of icons that the message strip ends short of, which a banner in its place keeps clear of too.</summary>
    public static IReadOnlyCollection<Node> StripNeighbourRows => StripNeighbours;

    public const float StripGap = 12;
    bool _Narrow;
    float _StripWidth = StripFull(false);

    static float StripFull(bool narrow) => narrow ? 380 : 620;

    /// <summary>
    /// Lays the strip out at its tier's place, with its left end fixed and its right end drawn in to a width.
    /// </summary>
    void PlaceStrip(bool narrow, float width)
    {
        (_Narrow, _StripWidth) = (narrow, width);
        var full = StripFull(narrow);
        _AnnounceCanvas.Width = width;
        _AnnounceCanvas.Centered(
            narrow ? Anchor.BottomLeft : Anchor.Bottom,
            (narrow ? 212 : Strip) - (full - width) / 2,
            -30
        );
    }

    /// <summary>
    /// A row of notification icons grows leftwards from the screen's right edge as events start: the strip ends that
    /// far short of the first icon that stands at its height, and takes its full width back as they go.
    /// </summary>
    protected override void OnLateUpdate()
    {
        // Only a tier that holds the balances asks for the room, and the room stays until the window goes.
        MakeRoom(_SecondTier.Aside && (_Roomy || (_MainShown && _SecondTier.Node.ChildCount > 0)));
        if (!_AnnounceCanvas.ActiveInHierarchy)
            return;
        var strip = _AnnounceCanvas.WorldRect;
        var full = StripFull(_Narrow);
        var perUnit = strip.Width / _StripWidth;
        var fullRight = strip.Min.X + full * perUnit;
        var right = fullRight;
        foreach (var row in StripNeighbours)
        {
            if (!row.ActiveInHierarchy)
                continue;
            foreach (var icon in row.Children)
            {
                var rect = Carries.Extent(icon);
                if (icon.ActiveInHierarchy && rect.Max.Y > strip.Min.Y && rect.Min.Y < strip.Max.Y)
                    right = Math.Min(right, rect.Min.X - StripGap * perUnit);
            }
        }
        var width = Math.Clamp((right - strip.Min.X) / perUnit, UIMovingTextAnnounce.ShownAtLeast, full);
        if (Math.Abs(width - _StripWidth) > 0.5f)
            PlaceStrip(_Narrow, width);
    }

    /// <summary>
    /// A window that keeps the lobby's pieces and dims the lobby, the egg hunt's, reaches over the second tier on a
    /// narrow screen, and the tier steps aside: the balances that it shows would be lost with it. Meanwhile the
    /// player's pieces and the news strip, dimmed beneath the window, leave the first tier to the balances, which stand
    /// in it above the window's shade as on a wide screen; the window's going gives the lobby its two tiers back.
    /// </summary>
    void MakeRoom(bool roomy)
    {
        if (roomy == _Roomy)
            return;
        _Roomy = roomy;
        _ProfileCanvasGroup.Active = _MainShown && !roomy;
        _AnnounceCanvas.Faded(_MainShown && !roomy ? 1 : 0);
        _Tiers?.ReadAgain();
    }

    /// <summary>The order of the bar's canvas in two tiers: beneath the menus that take the lobby's screen.</summary>
    const int TwoTiersOrder = 6;

    /// <summary>
    /// In two tiers the second reaches over the top of the windows that take the lobby's screen, a league's or the
    /// lotto's menu, and would cover their titles and close buttons: there the bar goes beneath them, dimmed with the
    /// rest of the lobby as behind a dialog.
    /// </summary>
    void SinkBeneathWindows(bool narrow)
    {
        if (Node.GetInAncestors<Canvas>()?.RootCanvas is { } canvas && UIManager.GetEntry(Name) is { } entry)
            canvas.Order = narrow ? Math.Min(entry.order, TwoTiersOrder) : entry.order;
    }

    /// <summary>
    /// Where the bar ends, in one tier and in two: the second tier's pieces hang 52 units beneath the first, and end
    /// a little above it. A panel hung from here covers nothing of the bar.
    /// </summary>
    public static float Foot(bool narrow) => narrow ? 142 : 84;

    /// <summary>Where the lobby's middle starts beneath the bar, in one tier and in two.</summary>
    public static float Beneath(bool narrow) => narrow ? 150 : 100;

    [Template("Prefabs/UI/LobbyTopSection")]
    Node Layout()
    {
        Node name = null!;
        Const.CurrencyType[] kinds =
        [
            Const.CurrencyType.CHIP,
            Const.CurrencyType.CREDIT,
            Const.CurrencyType.DIAMOND,
            Const.CurrencyType.GOLD,
            Const.CurrencyType.TICKET,
            Const.CurrencyType.VIP,
            Const.CurrencyType.CLUB_COIN,
            Const.CurrencyType.CARD_DUST,
            Const.CurrencyType.LOTTO_TICKET,
        ];
        var frames = kinds
            .Select(CurrencyData.Of)
            .ToDictionary(
                data => data.currencyName,
                data =>
                    ExtendCurrencyFrame.Layout(data, FrameWidth).Named(data.currencyName).Require<ExtendCurrencyFrame>()
            );
        // The portrait sits at the foot of its seat: a hat that it wears rises above it, and is not cut by the top of
        // the screen.
        var portrait = ControlAvatar.Layout(60, PlayerName("", 24).As(out name)).As(out _ControlAvatar);
        var profile = Row(
                Box("Seat", portrait.At(Anchor.Bottom)).Sized(60, 68),
                Column(
                        name.Align(Anchor.Left),
                        Row(
                                Words("LV 1", 20).Tint(Theme.Amber).OneLine().As(out _Level),
                                GaugeFilled.Layout(170).As(out _ExpFilled)
                            )
                            .Gap(10)
                    )
                    .Gap(4)
                    .Align(Anchor.Left)
            )
            .Named("UserProfile")
            .Gap(12)
            .Pressable()
            .As(out _UserProfile);
        var vip = Row(
                Words("VIP 0", 19).Tint(Theme.Amber).OneLine().As(out _VipText),
                GaugeFilled.Layout(92, Theme.Plum).As(out _VipFilled)
            )
            .Named("VIP")
            .Gap(8)
            .Pad(10, 0)
            .High(44)
            .Backed(Theme.Plate with { Radius = Theme.Round })
            .Pressable()
            .As(out _VIP);
        var chest = RoundButton("gift").Named("Chest").As(out _Chest).With(ControlUserChestUnread.Layout());
        var profileGroup = Row(profile, vip, chest)
            .Named("Profile")
            .With(new GivesWay { OverDims = true })
            .Gap(14)
            .As(out _ProfileCanvasGroup);
        Node setting = null!,
            dot = null!,
            social = null!,
            news = null!;
        var currencies = Row(frames.Values.Select(frame => frame.Node)).Named("Currencies").Gap(FrameGap);
        var elements = Row(
                currencies,
                Spacer(),
                RoundButton("help").Named("Test").As(out Node test),
                RoundButton("mail").Named("News").As(out news).With(ControlNewsUnread.Layout()),
                // The chat's count sits on the button's corner as the mail's does, below the screen's top.
                RoundButton("chat").Named("Social").As(out social).With(ControlUnread.Layout(y: -2)),
                RoundButton("menu").Named("Setting").As(out setting).With(RedDot().Hidden().As(out dot))
            )
            .Named("TopElements")
            .Gap(ElementGap)
            .FillWidth();
        elements.With(
            new TopSectionElements
            {
                _Frames = frames,
                _Setting = setting,
                _SettingNoti = dot,
                _Social = social,
                _News = news,
                _Test = test,
            }
        );
        _TopElements = elements.Require<TopSectionElements>();
        // The player's own pieces and the news strip are the lobby's: a window that dims the lobby beneath the bar
        // dims them too, and keeps only the balances that it chose.
        _AnnounceCanvas = UIMovingTextAnnounce
            .Strip(StripFull(false))
            .With(new GivesWay { OverDims = true })
            .Centered(Anchor.Bottom, Strip, -30);
        // Beneath a window that dims the lobby and whose frame or title reaches up over it, the second tier steps aside,
        // as the bar does for a dialog over it: its balances would peek out half behind the window's title.
        var tier = Row()
            .Named("SecondTier")
            .With(
                new GivesWay
                {
                    ToDialogs = true,
                    Reach = 0,
                    ToTitles = true,
                }
            )
            .Do(row => _SecondTier = row.Get<GivesWay>()!)
            .At(Anchor.BottomRight, -22, -52);
        return Row(profileGroup, elements)
            .With(_AnnounceCanvas, tier)
            // A canvas narrower than the bar's pieces takes the currencies to a second tier beneath it, beside a
            // shorter message strip.
            .WhenNarrower(TiersBelow, Lay)
            .Do(bar => _Tiers = bar.Get<Narrowing>())
            // A scripted test's banner changes the tiers also where the bar has two already.
            .WhenNarrower(
                () => CommandForTest.BannerShown ? float.PositiveInfinity : 0,
                _ => Lay(Screen.Size.X < TiersBelow())
            )
            .Named(Name)
            .Tagged("UILobbyTopSection")
            // A reward's reveal takes the whole screen: the bar and its strip would run into the reveal's title. Drawn
            // beneath a dialog that reaches up over it, its ends would peek out beside the dialog's title.
            .With(new GivesWay { ToDialogs = true, Reach = 0 })
            .Gap(20)
            .Pad(new Insets(22, 8, 22, 8))
            .High(84)
            .FillWidth()
            .Backed(new(new Gradient("#221650", "#160f3a")))
            .At(Anchor.Top);

        void Lay(bool narrow)
        {
            currencies.SetParent(narrow ? tier : elements);
            currencies.SiblingIndex = 0;
            // A scripted test's banner stands over the middle of the first tier: the VIP gauge and the chest go down
            // with the currencies, so that only the profile and the buttons stand beside it.
            var beneath = narrow && CommandForTest.BannerShown;
            vip.SetParent(beneath ? tier : profileGroup);
            vip.SiblingIndex = beneath ? 0 : 1;
            chest.SetParent(beneath ? tier : profileGroup);
            chest.SiblingIndex = beneath ? 1 : 2;
            // On a canvas too narrow for them beside the strip, the strip ends short of them.
            KeepStripClearOf(tier, beneath);
            PlaceStrip(narrow, StripFull(narrow));
            SinkBeneathWindows(narrow);
            // What lies under the bar and follows its tiers lays itself out again; the bar's own layouts find it as
            // it is, and do nothing more.
            if (_TwoTiers != narrow)
            {
                _TwoTiers = narrow;
                Narrowing.Reconsider();
            }
        }
    }
}

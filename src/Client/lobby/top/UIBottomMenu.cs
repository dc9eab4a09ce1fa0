using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// The row of feature buttons along the foot of the lobby. A feature shows once the player's level opens it, and
/// carries a dot until it has been opened once.
/// </summary>
public sealed class UIBottomMenu : Component
{
    const string Name = "BottomMenu";

    /// <summary>How high the bar stands at the screen's foot.</summary>
    public const float Height = 96;

    /// <summary>Each feature's button: the feature level that shows it, its dot's bit and its analytics event.</summary>
    static readonly (string Key, string Icon, int Level, ClickedFeatures Bit, string Event)[] features =
    [
        ("bottom_menu_shop", "shop", 0, ClickedFeatures.None, "bottom_menu_shop"),
        ("bottom_menu_egg_gacha", "egg_gacha", 1, ClickedFeatures.EGG_GACHA, "bottom_menu_egggacha"),
        ("bottom_menu_leaderboard", "leaderboard", 0, ClickedFeatures.None, "bottom_menu_leaderboard"),
        ("bottom_menu_club", "club", 5, ClickedFeatures.CLUB, "bottom_menu_club"),
        ("bottom_menu_donate", "donate", 7, ClickedFeatures.DONATION, "bottom_menu_donate"),
        ("bottom_menu_card_collection", "card_collection", 3, ClickedFeatures.CARD_COLLECTION, "open_card_collection"),
        ("bottom_menu_battle_pass", "battle_pass", 3, ClickedFeatures.None, ""),
        ("bottom_menu_mini_game", "mini_game", 4, ClickedFeatures.MINI_GAME, ""),
    ];

    readonly Dictionary<string, Node> _Buttons = [];
    readonly Dictionary<ClickedFeatures, Node> _Dots = [];
    Node _ShopTimer = null!;
    Node _ShopBadge = null!;
    Node _EggLock = null!;
    Node _EggRemaining = null!;
    Text _DummyPassLv = null!;
    Node _DummyPassNotif = null!;
    DelegateReceiver? _Receiver;
    int _FeatureLevel;

    /// <summary>The egg gacha whose cooldown the egg button counts down.</summary>
    public EggGacha? EggGachaInstance { get; private set; }

    public static Node? Create(float anim_delay, EggGacha eggGacha)
    {
        var window = UIManager.NewUI(Name, anim_delay: anim_delay);
        window?.GetInChildren<UIBottomMenu>()?.FollowEggGacha(eggGacha);
        return window;
    }

    public void HideUI() => UIManager.HideUI(Node);

    public void UnhideUI() => UIManager.UnHideUI(Node);

    /// <summary>The pass's button shows while its season runs, from feature level 3.</summary>
    public void UpdateBattlePassBtn() =>
        _Buttons["bottom_menu_battle_pass"].Active =
            Game.GetInstance().BattlePass.IsOpenBattlePass() && _FeatureLevel > 2;

    /// <summary>Below feature level 1 the lucky egg is locked, and its cover says why.</summary>
    public void SetUnlockFeature(int featureLevel)
    {
        var egg = _Buttons["bottom_menu_egg_gacha"];
        var unlocked = featureLevel >= 1;
        egg.Require<Button>().Interactable = unlocked;
        _EggLock.Active = !unlocked;
    }

    public void EnableNotifAsFlagged(ClickedFeatures flags)
    {
        foreach (var (bit, dot) in _Dots)
            dot.Active = (flags & bit) == 0;
    }

    protected override void OnCreate()
    {
        var game = Game.GetInstance();
        var level = _FeatureLevel = Game.GetSceneLobby()?.FeatureLevel ?? 0;
        SetUnlockFeature(level);
        _EggLock.Pressable(() => UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "msg_box_level_lock_gachapon"));
        _Receiver = game.GetReceiver();
        _Receiver.OnLimitedTimeOffer += OnRecvLimitedTimeOffer;
        var pass = game.BattlePass;
        pass.Notif.NotifAll.Subscribe(this, due => _DummyPassNotif.Active = due);
        pass.Level.Subscribe(this, ShowPassLevel);
        _Buttons["bottom_menu_battle_pass"].Active = pass.IsOpenBattlePass();
        game.ClickedFeatures.Subscribe(this, EnableNotifAsFlagged);
        if (game.UnlockState.GetValue() != UnlockState.MAX_STATE)
            foreach (var (key, _, needed, _, _) in features)
                _Buttons[key].Active = level >= needed && (key != "bottom_menu_battle_pass" || pass.IsOpenBattlePass());
        _Buttons["bottom_menu_card_collection"].Active &= game.ActiveFeatures.IsActive(
            ActiveFeatures.Feature.COLLECTION_CARD
        );
    }

    // A season not yet begun has no level to show, and a pill that reads 0 beside the red dot says nothing.
    void ShowPassLevel(uint level)
    {
        _DummyPassLv.Value = level.ToString(CultureInfo.InvariantCulture);
        _DummyPassLv.Node.Parent!.Active = level > 0;
    }

    void FollowEggGacha(EggGacha eggGacha)
    {
        EggGachaInstance = eggGacha;
        eggGacha.LatestReceivedTime.Subscribe(this, _ => StartRoutine(CountEggCooldown()));
    }

    // Each new roll starts another count; they all write the same text, and each ends when the cooldown is over.
    IEnumerator<Wait> CountEggCooldown()
    {
        var text = _EggRemaining.Find("Text")!.Require<Text>();
        for (double left; (left = EggGachaInstance!.GetEggGachaCooldown().TotalSeconds) > 0; )
        {
            ShowEggCooldown(true);
            text.Value = Helper.GetDigitime(Math.Ceiling(left));
            yield return Wait.Seconds(1);
        }
        ShowEggCooldown(false);
    }

    /// <summary>
    /// Shows or hides the egg's time left. The feature's dot stays in sight over it, on the pill's end, where it
    /// covers none of the time's figures; without a pill it goes back to the button's corner.
    /// </summary>
    void ShowEggCooldown(bool shown)
    {
        _EggRemaining.Active = shown;
        var dot = _Dots[ClickedFeatures.EGG_GACHA];
        if (shown)
            dot.SetParent(_EggRemaining).Centered(Anchor.TopRight, -2, 2);
        else
            dot.SetParent(_Buttons["bottom_menu_egg_gacha"]).Centered(Anchor.TopRight, FeatureDotX, FeatureDotY);
    }

    protected override void OnDestroy() => _Receiver?.OnLimitedTimeOffer -= OnRecvLimitedTimeOffer;

    /// <summary>The game object keeps the end first, so the countdown reads it there.</summary>
    void OnRecvLimitedTimeOffer(ulong end_t) => StartRoutine(CountOffer());

    IEnumerator<Wait> CountOffer()
    {
        _ShopTimer.Active = _ShopBadge.Active = true;
        var text = _ShopTimer.Find("Text")?.Get<Text>();
        for (
            long left;
            text is not null
                && (left = (long)Game.GetInstance().GetLimitedOfferEndT() - Time.UtcNow.ToUnixTimeSeconds()) >= 0;

        )
        {
            text.Value = Helper.GetDigitime(left);
            yield return Wait.Seconds(1);
        }
        _ShopTimer.Active = _ShopBadge.Active = false;
    }

    void OnFeature(string key, ClickedFeatures bit, string analytics)
    {
        if (analytics != "")
            Helper.LogFirebase(analytics);
        if (bit != ClickedFeatures.MINI_GAME && _Dots.TryGetValue(bit, out var dot) && dot.ActiveInHierarchy)
            Game.GetInstance().AddClickedFeaturesFlags(bit);
        if (key == "bottom_menu_shop")
            Helper.OpenShop(ShopTabIndex.CHIP);
        else if (key == "bottom_menu_club")
            UIClub.Create();
        else if (key == "bottom_menu_donate")
            UIDonate.Create();
        else if (key == "bottom_menu_leaderboard")
            UILobbyLeaderBoard.Create(-1, -1);
        else if (key == "bottom_menu_mini_game")
            OpenMiniGames();
        else if (key == "bottom_menu_battle_pass" && !Game.GetInstance().BattlePass.IsOpenBattlePass())
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "dummy-pass-close-msg");
        else if (key == "bottom_menu_battle_pass")
            OpenFullScreen(() => UIBattlePass.Create().Node);
        else if (key == "bottom_menu_egg_gacha")
            OpenFullScreen(() => UIEggGacha.Create(EggGachaInstance ?? Game.GetInstance().EggGacha).Node);
        else if (key == "bottom_menu_card_collection")
            OpenFullScreen(() => UICardCollection.Create().Node);
    }

    static void OpenMiniGames() => OpenFullScreen(() => UIMiniGame.Create().Node);

    static void OpenFullScreen(Func<Node> open)
    {
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(open);
        else
            open();
    }

    [Template("Prefabs/UI/BottomMenu")]
    Node Layout()
    {
        var row = Row().Named("Buttons").Gap(22);
        foreach (var (key, icon, _, bit, analytics) in features)
        {
            var button = PictureButton($"MenuIcon/{icon}", key, () => OnFeature(key, bit, analytics)).Wide(142);
            if (bit != ClickedFeatures.None)
                button.With(RedDot().As(out Node dot).Centered(Anchor.TopRight, FeatureDotX, FeatureDotY));
            if (bit != ClickedFeatures.None)
                _Dots[bit] = button["RedDot"];
            _Buttons[key] = button;
            row.With(button);
        }
        var shop = _Buttons["bottom_menu_shop"];
        shop.With(CountdownPill("ShopTimer").As(out _ShopTimer));
        // The time left takes the bag's top. The offer's tag stands on the bag's lower corner, as a sticker, so that
        // the caption stays centred under the bag as every other button's does.
        shop.GetChild(0)
            .With(
                Row(Label("bottom_menu_offer", 18).OneLine().Tint(Theme.OnGold))
                    .Named("ShopBadge")
                    .Pad(6, 0)
                    .High(28)
                    .Backed(Theme.Pill(Theme.Gold).Outlined(Theme.Cream, 1.5f))
                    .Centered(Anchor.BottomRight, BadgeX, BadgeY)
                    .Hidden()
                    .As(out _ShopBadge)
            );
        _Buttons["bottom_menu_battle_pass"]
            .With(
                RedDot().Centered(Anchor.TopRight, FeatureDotX, FeatureDotY).Hidden().As(out _DummyPassNotif),
                Row(Words("0", 18).Named("Text").OneLine().Tint(Theme.OnGold).As(out Node passLevel))
                    .Named("PassLevel")
                    .Pad(8, 0)
                    .High(28)
                    .Backed(Theme.Pill(Theme.Gold))
                    .Centered(Anchor.TopLeft, 24, 0)
            );
        _DummyPassLv = passLevel.Require<Text>();
        _Buttons["bottom_menu_egg_gacha"]
            .With(
                CountdownPill("RemainingTime").As(out _EggRemaining),
                // The button greys its egg while it is locked, and a lock on a gold disc stands on the egg's corner,
                // with no cover over the button and in its own bright colours; the whole button still takes the press
                // that tells the player why.
                Box(
                        "LockedLevel",
                        Box("Lock", Glyph("lock", 20).Tint(Theme.OnGold))
                            .Sized(30)
                            .Backed(Theme.Pill(Theme.Gold).Outlined(Theme.Cream, 1.5f))
                            .Centered(Anchor.Top, LockX, -LockY)
                    )
                    .Stretch()
                    .Pressable()
                    .Set<Button>(button => button.StandsApart = true)
                    .Hidden()
                    .As(out _EggLock)
            );
        // Eight buttons at full width and the version are wider than a 4:3 canvas.
        row.WhenNarrower(
            1480,
            narrow =>
            {
                row.Gap(narrow ? 4 : 22);
                foreach (var button in _Buttons.Values)
                    button.Width = narrow ? 104 : 142;
            }
        );
        // The version stands at the bar's end, where no room tile of the lobby's field, scrolled in or not, reaches.
        return Row(Spacer(), row, Spacer(), BuildReference.Build())
            .Named(Name)
            // A reward's reveal takes the whole screen, and its button stands where the bar's would show through; a
            // dialog that reaches down over the bar would leave its labels peeking out cut beneath the frame.
            .With(new GivesWay { ToDialogs = true, Reach = 0 })
            .Gap(8)
            .Pad(new Insets(8, 4, 8, 4))
            .High(Height)
            .FillWidth()
            .Backed(new ShapeStyle(new Gradient("#1c123f", "#0f0a26")).Outlined(Theme.Amber.WithAlpha(0.3f), 1))
            .At(Anchor.Bottom);
    }

    /// <summary>Where the lock of a locked feature stands from the top middle of its button: on its picture's corner.</summary>
    const float LockX = 24,
        LockY = 38;

    /// <summary>Where the middle of the offer's tag stands from the bottom right corner of the shop's bag.</summary>
    const float BadgeX = -2,
        BadgeY = 15;

    /// <summary>Where a feature's red dot stands on its button's top right corner.</summary>
    const float FeatureDotX = -34,
        FeatureDotY = -6;

    /// <summary>The red pill at a button's top that counts a time down, hidden until there is one to count.</summary>
    static Node CountdownPill(string name) =>
        Row(Words("", 18).Named("Text").OneLine())
            .Named(name)
            .Pad(8, 0)
            .High(28)
            .Backed(Theme.Pill(Theme.Ruby))
            .Centered(Anchor.Top, y: 4)
            .Hidden();
}

using System.Globalization;

namespace Cardvale.Client;

/// <summary>Builds the day's dish table from the server's daily-login data, and takes it away.</summary>
public static class RouletteTableManager
{
    public const int WEEK_DAYS = 7;

    public static RouletteTable? RouletteTableObject { get; private set; }

    /// <summary>Opens the table; <paramref name="endAction"/> runs when the player confirms the result.</summary>
    public static RouletteTable Create(DailyLoginData loginData, Action endAction)
    {
        var table = UIManager.Open<RouletteTable>();
        RouletteTableObject = table;
        table.Setup(loginData, endAction);
        return table;
    }

    /// <summary>Closes the table and forgets the day's data and result, so that a later login starts afresh.</summary>
    public static void ClearRouletteTable()
    {
        if (RouletteTableObject is { } table && table.Node.IsAlive)
            UIManager.CloseUI(table.Node);
        RouletteTableObject = null;
        var game = Game.GetInstance();
        game.ClearDailyLoginData();
        game.ClearDailyLoginResult();
        Helper.LogFirebase("daily_reward_complete");
    }

    /// <summary>The rank of each amount: how many amounts of the list are smaller; equal amounts share a rank.</summary>
    public static int[] Ranks(ulong[] chip) => [.. chip.Select(amount => chip.Count(other => other < amount))];
}

/// <summary>
/// The dish table: the day's dishes with their chip amounts, the week row and its bar. Any dish asks the server for
/// the day's bonus; the server's result is revealed and split into the daily part and the VIP share.
/// </summary>
public sealed class RouletteTable : Component, IUI
{
    public const string ZOBO_TEXT_DEFAULT = "daily_select_dish";
    public const string WARNING_LV_LESS_THEN_60 = "daily_select_dish_except_facebook_warning";
    public const string WARNING_LV_ABOVE_60_BINDED = "daily_select_dish_fb_login_binded";
    public const string WARNING_LV_ABOVE_60_NOTBIND = "daily_select_dish_fb_login_not_bind";

    /// <summary>The most dishes that the table has room for; a shorter chip list hides the spare ones.</summary>
    public const int DISH_COUNT = 6;
    const float RevealSeconds = 0.6f;

    readonly Node[] _ChipDish = new Node[DISH_COUNT];
    readonly Text[] _Date = new Text[RouletteTableManager.WEEK_DAYS];
    Node _TicketContent = null!;
    Node _Dishes = null!;
    Node _ResultBox = null!;
    Gauge _ProgressDayImage = null!;
    Text _Result = null!;
    Text _DailyChip = null!;
    Text _VipChip = null!;
    DetectTextLang _VipDescription = null!;
    DetectTextLang _ZoboText = null!;
    Node _OKButton = null!;
    Node _SkipButton = null!;
    Node _VDO = null!;
    Node _SkipAds = null!;
    Node _ChipGainEffect = null!;
    FacebookWarnBtn _FbButtonWarn = null!;

    Action? _OnEnd;
    Subscriber<DailyLoginResult>? _Listener;
    Routine? _Reveal;
    bool _AlreadyRecvBonus;
    bool _Skip;

    // The day's chips are doubled already, or the server offers no doubling of them.
    bool _IsWatchedAds;
    bool _Listening;
    long _TotalChip;
    float _VipBonus;

    protected override void OnCreate()
    {
        _SkipButton.Require<Button>().Pressable(OnSkip);
        _OKButton.Require<Button>().Pressable(() => _OnEnd?.Invoke());
        _VDO.Require<Button>().Pressable(OnVDOPressed);
        _SkipAds.Require<Button>().Pressable(OnSkipAds);
        _OKButton.Active = false;
        _VDO.Active = false;
        _SkipAds.Active = false;
        _ResultBox.Active = false;
    }

    public void Setup(DailyLoginData loginData, Action endAction)
    {
        _OnEnd = endAction;
        SetupTable();
        var ranks = RouletteTableManager.Ranks(loginData.chip);
        for (var i = 0; i < DISH_COUNT; i++)
        {
            var dish = _ChipDish[i];
            // A short chip list leaves the spare dishes out rather than offering nothing.
            dish.Active = i < loginData.chip.Length;
            if (!dish.Active)
                continue;
            dish["Image"].Require<Image>().Sprite = Sprites.Get(
                $"DailyLogin/chips_{Math.Min(ranks[i], DISH_COUNT - 1) + 1}"
            );
            dish["Text"].Require<Text>().Value = Helper.ChipText(loginData.chip[i], numOfZero: 4);
            dish.Require<Button>().Pressable(() => AcceptDailyLogin(false));
        }
        var result = Game.GetInstance().GetDailyLoginResult();
        _Listener = OnResult;
        // The value held at subscription is the empty one that the table starts with; every published result is
        // the server's, and one of 0 chips is shown too, or the table would wait for ever.
        _Listening = false;
        result.Subscribe(_Listener);
        _Listening = true;

        var day = (long)loginData.consecutive_day;
        var today = (int)(day % RouletteTableManager.WEEK_DAYS);
        _ProgressDayImage.Value = (today + 1) / (float)RouletteTableManager.WEEK_DAYS;
        for (var i = 0; i < RouletteTableManager.WEEK_DAYS; i++)
        {
            _Date[i].Value = (i + RouletteTableManager.WEEK_DAYS * (day / RouletteTableManager.WEEK_DAYS) + 1).ToString(
                CultureInfo.InvariantCulture
            );
            var slot = _TicketContent[$"{i.ToString(CultureInfo.InvariantCulture)}/Slot"];
            slot.DestroyChildren();
            if (i >= loginData.week_reward.Length || loginData.week_reward[i].amount == 0)
                continue;
            var dish = NewDailyDishObject(loginData.week_reward[i], out var aura, out var wink, out var check);
            dish.SetParent(slot);
            if (i < today)
            {
                check.Active = true;
                dish.Faded(0.6f);
            }
            else if (i == today)
            {
                aura.Active = true;
                wink.Active = true;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_Listener is { } listener)
            Game.GetInstance().GetDailyLoginResult().Unsubscribe(listener);
    }

    // The mascot's line, and the warnings for accounts that the day's bonus is not for.
    void SetupTable()
    {
        var game = Game.GetInstance();
        _ZoboText.SetKey(ZOBO_TEXT_DEFAULT);
        _FbButtonWarn.Node.Active = false;
        var (facebook, guest) = (game.IsCurrentLoginFB(), game.IsCurrentLoginGuest());
        if (facebook || guest)
        {
            var type = Localization.Get(facebook ? "daily_login_type_facebook" : "daily_login_type_guest");
            var level = game.Level.GetValue();
            if (level <= 60)
                _ZoboText.SetKey(WARNING_LV_LESS_THEN_60, type);
            else
            {
                Helper.LogFirebase("daily_reward_reject", $"level={level}");
                _Dishes.Active = false;
                _SkipButton.Active = false;
                _FbButtonWarn.Node.Active = true;
                var bound = game.BindAccount.GetValue();
                if (bound.Contains(3) || bound.Contains(2) || bound.Contains(1))
                {
                    _ZoboText.SetKey(WARNING_LV_ABOVE_60_BINDED, type);
                    _FbButtonWarn.Setup(true, false, true);
                }
                else
                {
                    _ZoboText.SetKey(WARNING_LV_ABOVE_60_NOTBIND, type);
                    _FbButtonWarn.Setup(false, true, false);
                }
            }
        }
        // The table gives the share in percents; a missing benefit (-1) is no share at all.
        var rate = game.Vip.VipBenefit.GetValue().daily_bonus;
        _VipBonus = rate > 0 ? rate / 100f : 0;
    }

    void OnSkip()
    {
        Helper.LogFirebase("daily_login_skip");
        if (_AlreadyRecvBonus)
            SkipToResult();
        else
            AcceptDailyLogin(true);
    }

    public void AcceptDailyLogin(bool skipAnim)
    {
        Helper.LogFirebase("daily_reward_accept");
        _Skip = skipAnim;
        _Dishes.Active = false;
        NetworkHelper.SendDailyLoginAccept();
    }

    void OnResult(DailyLoginResult result)
    {
        if (!_Listening || _AlreadyRecvBonus)
            return;
        // The result of a day whose chips were doubled before a restart holds the doubled chips and offers the
        // video no more; a result that names no offers, as one of nothing, offers none either.
        _IsWatchedAds = !result.feature.Contains((uint)DailyVDOAndIAPBonus.DailyLoginFeature.VideoX2);
        _ChipGainEffect.Active = _IsWatchedAds && result.chip > 0;
        var end = _OnEnd;
        ShowResult(result.chip, () => end?.Invoke());
    }

    public void ShowResult(long totalChip, Action onEnd)
    {
        _TotalChip = totalChip;
        _AlreadyRecvBonus = true;
        _OnEnd = onEnd;
        ShowTotal(totalChip);
        _Dishes.Active = false;
        if (_Skip)
            SkipToResult();
        else
            _Reveal = StartRoutine(Reveal());
    }

    /// <summary>Shows the doubled total once the video has been watched; the server has paid it.</summary>
    public void UpdateChipX2()
    {
        ShowTotal(2 * _TotalChip);
        _ChipGainEffect.Active = true;
    }

    /// <summary>Jumps to the end of the reveal.</summary>
    public void SkipToResult()
    {
        _Reveal?.Stop();
        _Reveal = null;
        ShowRouletteResult();
    }

    /// <summary>The opened result and its button.</summary>
    public void ShowRouletteResult()
    {
        _ResultBox.Active = true;
        _OKButton.Active = true;
        _SkipButton.Active = false;
        // A player who bought the ad removal doubles the chips without the video.
        var adsRemoved = Game.GetInstance().AdsCondition.IsCloseAdsReward.GetValue();
        _VDO.Active = !_IsWatchedAds && !adsRemoved;
        _SkipAds.Active = !_IsWatchedAds && adsRemoved;
        _VDO.Require<Button>().Interactable = !_IsWatchedAds && VideoAds.IsReady();
    }

    // The server pays the skip as a watched video, once.
    void OnSkipAds()
    {
        if (_IsWatchedAds)
            return;
        _IsWatchedAds = true;
        Helper.LogFirebase("skip_" + DAIY_LOGIN_X2_KEY);
        NetworkHelper.SendSkipAds(DAIY_LOGIN_X2_KEY);
        UpdateChipX2();
        _SkipAds.Active = false;
    }

    IEnumerator<Wait> Reveal()
    {
        RouletteTableSound.PlaySoundHideReward();
        yield return Wait.Seconds(RevealSeconds);
        RouletteTableSound.PlaySoundOpenReward();
        _Reveal = null;
        ShowRouletteResult();
    }

    void ShowTotal(long total)
    {
        _Result.Value = Helper.ChipText((ulong)total, numOfZero: 4);
        var daily = (long)Math.Round(total / (1 + (double)_VipBonus));
        _DailyChip.Value = Helper.AddCommaToNumberString(daily.ToString(CultureInfo.InvariantCulture));
        _VipDescription.SetKey("vip_bonus_rate", _VipBonus * 100);
        _VipChip.Value = Helper.AddCommaToNumberString(
            ((long)Math.Floor(_VipBonus * daily)).ToString(CultureInfo.InvariantCulture)
        );
    }

    public void Close() { }

    public const string DAIY_LOGIN_X2_KEY = "daily_login_vdo_x2";

    void OnVDOPressed()
    {
        if (!VideoAds.IsReady() || _IsWatchedAds)
            return;
        _VDO.Require<Button>().Interactable = false;
        VideoAds.ShowVideoAds(OnVideoStatus, "daily_login");
    }

    /// <summary>
    /// A video watched to the end asks the server to double the day's chips, even when the table has gone meanwhile;
    /// only the redrawing needs the table.
    /// </summary>
    public void OnVideoStatus(string status)
    {
        switch (status)
        {
            case "started":
                SoundManager.SilenceMusic();
                break;
            case "finished":
                if (_IsWatchedAds)
                    return;
                _IsWatchedAds = true;
                Helper.LogFirebase(DAIY_LOGIN_X2_KEY);
                NetworkHelper.SendDailyLoginVideoX2();
                if (!Node.IsAlive)
                    return;
                UpdateChipX2();
                _VDO.Active = false;
                break;
            case "closed":
                SoundManager.RestoreMusic();
                break;
            default:
                if (Node.IsAlive && !_IsWatchedAds && VideoAds.IsReady())
                    _VDO.Require<Button>().Interactable = true;
                break;
        }
    }

    /// <summary>A day's reward in the week row, with its marks for a past day and for today.</summary>
    static Node NewDailyDishObject(RewardAmount reward, out Node aura, out Node wink, out Node check) =>
        Column(
                Box(
                        "Image",
                        // Today's tile: lit in amber and ringed in gold, as a chosen tile is.
                        Slab(new ShapeStyle(Theme.Amber.WithAlpha(0.22f), 18).Outlined(Theme.Amber, 3))
                            .Named("AuraImage")
                            .Sized(84, 70)
                            .Centered(Anchor.Center)
                            .Hidden()
                            .As(out aura),
                        Picture(Helper.GetRewardPath(reward), 60).Centered(Anchor.Center),
                        Glyph("star", 24)
                            .Named("wink")
                            .Tint(Theme.Amber)
                            .Centered(Anchor.TopRight)
                            .Hidden()
                            .As(out wink),
                        Glyph("check", 40)
                            .Named("Check")
                            .Tint(Theme.Jade.Top)
                            .Centered(Anchor.Center)
                            .Hidden()
                            .As(out check)
                    )
                    .Sized(84, 70),
                Words("x" + reward.amount.ToString(CultureInfo.InvariantCulture), 20).Named("Amount").OneLine()
            )
            .Named("DailyDish");

    static Node Dish(int index) =>
        Column(
                Picture("DailyLogin/chips_1", 80).Named("Image"),
                Words("", 24).Named("Text").Tint(Theme.Amber).OneLine()
            )
            .Named($"ChipDish{index}")
            .Sized(128, 132)
            .Backed(Theme.Well)
            .Gap(6)
            .Pressable();

    static Node DaySlot(int index) =>
        Column(Words("", 19).Named("Date").OneLine(), Box("Slot").Sized(90, 96))
            .Named(index.ToString(CultureInfo.InvariantCulture))
            .Gap(2);

    // The node of that name anywhere beneath the window; a slash names a child of it.
    static Node Named(Node window, string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? path : path[..slash];
        var node = window.Descendants(includeInactive: true).First(node => node.Name == first);
        return slash < 0 ? node : node[path[(slash + 1)..]];
    }

    [Template("Prefabs/UI/RouletteTable")]
    Node Layout()
    {
        var days = Enumerable.Range(0, RouletteTableManager.WEEK_DAYS).Select(DaySlot).ToArray();
        var dishes = Enumerable.Range(0, DISH_COUNT).Select(Dish).ToArray();
        return Dialog(
                "daily_login_title",
                null,
                Row(Picture("Mascot/wave", 88, 100), Paragraph(ZOBO_TEXT_DEFAULT).Named("ZoboText"))
                    .Gap(16)
                    .FillWidth(),
                Box(
                        "Stage",
                        Row(dishes).Named("Dishes").Gap(14).Centered(Anchor.Center),
                        Column(
                                Row(
                                        Picture("CurrencyIcon/chip", 64),
                                        Words("", 48).Named("Result").Tint(Theme.Amber).OneLine(),
                                        Row(Words("x2", 28).OneLine().Tint(Theme.OnGold))
                                            .Pad(12, 2)
                                            .Backed(Theme.Pill(Theme.Gold))
                                            .Named("ChipGainEffect")
                                            .Hidden()
                                    )
                                    .Gap(12),
                                Row(Label("daily_chip_part"), Words("", 24).Named("DailyChip").OneLine()).Gap(10),
                                Row(
                                        Label("vip_bonus_rate").Named("VipDescription"),
                                        Words("", 24).Named("VipChip").OneLine()
                                    )
                                    .Gap(10)
                            )
                            .Named("ResultBox")
                            .Gap(8)
                            // In the middle of the room that the offer's card leaves on its left.
                            .Centered(Anchor.Center, x: -150),
                        FacebookWarnBtn.Layout().Centered(Anchor.Bottom),
                        DailyVDOAndIAPBonus.Layout().Centered(Anchor.Right, x: -130)
                    )
                    .Sized(880, 156),
                Row(days).Named("TicketContent").Gap(24),
                GaugeBar(760, 16).Named("ProgressDayImage"),
                Actions(
                    PlainButton("daily_login_skip").Named("SkipButton"),
                    GlyphButton("daily_login_watch_x2", "play").Named("VDO"),
                    // Without a video: the perk of a player who bought the game free of adverts, not the play mark of a video.
                    GlyphButton("daily_login_skip_x2", "star").Named("SkipAds"),
                    PrimaryButton("daily_login_ok").Named("OKButton")
                )
            )
            .Wide(940)
            // A little above the middle, so that a notice at the screen's foot, the thanks for a purchase of the day's
            // offer say, stands clear of the window's trim.
            .Centered(Anchor.Center, y: 6)
            .Do(window =>
            {
                for (var i = 0; i < DISH_COUNT; i++)
                    _ChipDish[i] = Named(window, $"ChipDish{i}");
                for (var i = 0; i < RouletteTableManager.WEEK_DAYS; i++)
                    _Date[i] = Named(window, "TicketContent")[$"{i.ToString(CultureInfo.InvariantCulture)}/Date"]
                        .Require<Text>();
                _TicketContent = Named(window, $"TicketContent");
                _Dishes = Named(window, $"Dishes");
                _ResultBox = Named(window, $"ResultBox");
                _ProgressDayImage = Named(window, $"ProgressDayImage").Require<Gauge>();
                _Result = Named(window, $"Result").Require<Text>();
                _DailyChip = Named(window, $"DailyChip").Require<Text>();
                _VipChip = Named(window, $"VipChip").Require<Text>();
                _VipDescription = Named(window, $"VipDescription").Require<DetectTextLang>();
                _ZoboText = Named(window, $"ZoboText").Require<DetectTextLang>();
                _OKButton = Named(window, $"OKButton");
                _SkipButton = Named(window, $"SkipButton");
                _VDO = Named(window, "VDO");
                _SkipAds = Named(window, "SkipAds");
                _ChipGainEffect = Named(window, "ChipGainEffect");
                DailyVDOAndIAPBonus.AddTo(window, path => Named(window, path));
                _FbButtonWarn = Named(window, $"FbButtonWarn").Require<FacebookWarnBtn>();
            });
    }
}

/// <summary>The sounds of the reveal: the dishes are covered, then opened.</summary>
public static class RouletteTableSound
{
    public static void PlaySoundHideReward() => SoundManager.PlayAudio(SoundManager.SFX.DailyLogin1);

    public static void PlaySoundOpenReward() => SoundManager.PlayAudio(SoundManager.SFX.DailyLogin2);
}

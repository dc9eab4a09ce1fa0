using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// An event whose coins are poured on one of two tracks, chosen in amounts from a list; each track has four
/// milestones, each redeemed once. The server keeps every amount: the window asks for the state when it opens and
/// every five minutes, and draws what the event currencies say. Its exchange and its leaderboard are a press away.
/// </summary>
public abstract class SplashPassDisplay : EventDisplay
{
    /// <summary>One track: its page, its pour, its amounts, its milestones and the mascot beside them.</summary>
    public sealed class Track
    {
        public required int Type { get; init; }
        public required Node ChangeModeBtn { get; init; }
        public required Node Window { get; init; }
        public required Node SplashBtn { get; init; }
        public required Dropdown Dropdown { get; init; }
        public required MilestoneSlider Milestone { get; init; }
        public required Text TitleAmountText { get; init; }
        public required RedeemRow[] RedeemPanel { get; init; }
        public required Image ZoboAnimator { get; init; }
    }

    /// <summary>One milestone of a track: its amount, its redeem button and the tick once it is redeemed.</summary>
    public sealed class RedeemRow
    {
        public required Node Amount { get; init; }
        public required Text AmountText { get; init; }
        public required Node Redeem { get; init; }
        public required Node Check { get; init; }
    }

    public const float MascotSeconds = 3;
    static readonly string[] TrackBAmounts = ["1", "5", "10", "100"];

    protected float _TimeCounter;
    protected float _TimeToRefresh = 300;
    protected ExtendCurrencyFrame _WaterFrame = null!;
    protected Node _RankingBtn = null!;
    protected Node _RedeemRewardBtn = null!;
    protected Track[] _Event = [];
    Text _TimeLeft = null!;
    bool listening;

    static UserEventCurrency Currencies => Game.EventCurrency;

    /// <summary>The word of the event in texts and analytics: "songkran" or "thirdanni".</summary>
    protected abstract string Key { get; }
    protected abstract string Currency { get; }
    protected abstract string PointsA { get; }
    protected abstract string PointsB { get; }
    protected abstract string RedeemedA { get; }
    protected abstract string RedeemedB { get; }
    protected abstract uint[] MilestonesA { get; }
    protected abstract uint[] MilestonesB { get; }
    protected abstract byte RedeemIndexA { get; }
    protected abstract byte RefreshIndex { get; }

    /// <summary>The picture of the event's coin as a reward of its exchange.</summary>
    protected virtual string ExchangeCoinPicture => "ItemImage/event-songkran";

    public IReadOnlyList<Track> Tracks => _Event;

    protected override void CreateDisplay(string name, EventInfo info)
    {
        Helper.SetupCurrencyTopSection(chip: true, gold: true, eventName: Currency, buyEventCoin: true);
        SendRefresh();
        foreach (var track in _Event)
        {
            track.ChangeModeBtn.Pressable(() => ToggleMode());
            var trackA = track.Type == 0;
            track.SplashBtn.Pressable(() =>
            {
                var option = Math.Clamp(track.Dropdown.Value, 0, 3);
                if (trackA)
                    SplashWater(option);
                else
                    SplashPowder(option);
            });
            track.Milestone.Setup(trackA ? MilestonesA : MilestonesB);
            if (!trackA)
                track.Dropdown.Options = TrackBAmounts;
            PrepareRows(track, trackA ? MilestonesA : MilestonesB, trackA ? DoRedeemWater : DoRedeemPowder);
        }
        FillTrackADropdown(Currencies.HasEventCurrency(Currency) ? Currencies.GetEventCurrency(Currency) : null);
        _RedeemRewardBtn.Pressable(() => OpenExchange(info));
        _RankingBtn.Pressable(() =>
        {
            Helper.LogFirebase($"click_event_{Key}_leaderboard");
            LeaderboardPanel.Create(RankCategory.EVENT, name, RankCategory.EVENT_FRIEND);
        });
        _WaterFrame.SetIcon(
            Sprites.Find("EventIcon/" + Currency) is null ? "EventIcon/default" : "EventIcon/" + Currency
        );
        _WaterFrame.SetFullText(true);
        // The coins come from games played: there is nowhere to buy them.
        _WaterFrame.DisableShop(true);
        Listen(true);
        Helper.LogFirebase($"event_{Key}_join");
    }

    void OpenExchange(EventInfo info)
    {
        Helper.LogFirebase($"click_event_{Key}_exchange");
        if (info.specialCatalog is { } catalog)
            EventExchange.Open(_Name, catalog, $"exchange_{Key}_reward_{{0}}", ExchangeCoinPicture);
        else
            UIMSGBox.Create().SetupOKCode(_Name.Replace('-', '_') + "_title", "exchange_empty");
    }

    /// <summary>Fills track A's amounts: 1, 10 and 100, and the whole balance when there is one to offer.</summary>
    protected void FillTrackADropdown(uint? balance) =>
        _Event[0].Dropdown.Options = balance is { } all
            ? ["1", "10", "100", all.ToString(CultureInfo.InvariantCulture)]
            : ["1", "10", "100"];

    protected abstract void PrepareRows(Track track, uint[] milestones, Action redeem);

    void SendRefresh()
    {
        _TimeCounter = 0;
        NetworkHelper.SendDoEvent(_Name, RefreshIndex);
    }

    protected override void OnUpdate()
    {
        if (!listening)
            return;
        _TimeCounter += Time.Delta;
        if (_TimeCounter >= _TimeToRefresh)
            SendRefresh();
    }

    void Listen(bool on)
    {
        if (listening == on)
            return;
        listening = on;
        var dict = Currencies.CurrencyDict;
        (string Key, Subscriber<uint> Show)[] follows =
        [
            (Currency, SetWater),
            (PointsA, SetWaterPts),
            (PointsA, SetUnlockWaterReward),
            (PointsB, SetPowderPts),
            (PointsB, SetUnlockPowderReward),
            (RedeemedA, PassA),
            (RedeemedB, PassB),
        ];
        foreach (var (key, show) in follows)
            if (on)
                dict.Subscribe(key, show);
            else
                dict.Unsubscribe(key, show);
        if (on)
            Events.EventTime.Subscribe(_Name, ShowTimeLeft);
        else
            Events.EventTime.Unsubscribe(_Name, ShowTimeLeft);
        ListenMore(on);
    }

    /// <summary>What a body hears besides the event's currencies.</summary>
    protected virtual void ListenMore(bool on) { }

    protected override void OnDestroy() => Listen(false);

    void ShowTimeLeft(ulong milliseconds) => EventPieces.ShowTimeLeft(_TimeLeft, milliseconds);

    protected virtual void SetWater(uint amount) => _WaterFrame.SetAmount(amount);

    public void SetWaterPts(uint amount) => ShowPoints(0, amount);

    public void SetPowderPts(uint amount) => ShowPoints(1, amount);

    void ShowPoints(int type, uint amount)
    {
        foreach (var track in _Event.Where(track => track.Type == type))
        {
            track.TitleAmountText.Value = amount.ToString("N0", CultureInfo.InvariantCulture);
            track.Milestone.UpdateValue(amount);
        }
    }

    public void SetUnlockWaterReward(uint point) => SetUnlock(0, point, Redeemed(RedeemedA), MilestonesA);

    public void SetUnlockPowderReward(uint point) => SetUnlock(1, point, Redeemed(RedeemedB), MilestonesB);

    static uint Redeemed(string key) => Currencies.GetEventCurrency(key);

    /// <summary>Shows which milestones of a track the points reach, with those below the redeemed level done.</summary>
    protected abstract void SetUnlock(int type, uint point, uint redeemed, uint[] milestones);

    /// <summary>Marks the first milestones of track A redeemed, as many as the level says; <see cref="PassB"/> B's.</summary>
    protected abstract Subscriber<uint> PassA { get; }
    protected abstract Subscriber<uint> PassB { get; }

    public virtual void SplashWater(int option) => NetworkHelper.SendDoEvent(_Name, (byte)option);

    public virtual void SplashPowder(int option) => NetworkHelper.SendDoEvent(_Name, (byte)(option + 4));

    public void DoRedeemWater()
    {
        Helper.LogFirebase($"click_event_{Key}_redeem_{TrackWord(0)}");
        NetworkHelper.SendDoEvent(_Name, RedeemIndexA);
    }

    public void DoRedeemPowder()
    {
        Helper.LogFirebase($"click_event_{Key}_redeem_{TrackWord(1)}");
        NetworkHelper.SendDoEvent(_Name, (byte)(RedeemIndexA + 1));
    }

    /// <summary>The track's word in analytics and texts: "water" and "powder", or "cake" and "gift".</summary>
    protected abstract string TrackWord(int type);

    /// <summary>Shows the hidden page and hides the shown one.</summary>
    public virtual void ToggleMode()
    {
        foreach (var track in _Event)
            track.Window.Active = !track.Window.Active;
    }

    /// <summary>
    /// The mascot of a track's pages pours, and the pour's effect bursts over the mascot for three seconds: over what
    /// pours it, so that it leaves the milestones and their buttons to be read and pressed.
    /// </summary>
    protected void PlayPour(int type)
    {
        foreach (var track in _Event.Where(track => track.Type == type))
        {
            track.ZoboAnimator.Sprite = Sprites.Get("Mascot/cheer");
            var effect = Picture(type == 0 ? "Effect/anim_splash_water" : "Effect/anim_powder", PourSide)
                .Named(type == 0 ? "anim_splash_water" : "anim_powder")
                .Centered(Anchor.Center)
                .SetParent(track.ZoboAnimator.Node);
            StartRoutine(
                Later(() =>
                {
                    track.ZoboAnimator.Sprite = Sprites.Get("Mascot/idle");
                    effect.Destroy();
                })
            );
        }
    }

    /// <summary>The pour's burst, as wide as the mascot's column and the gap beside it.</summary>
    const float PourSide = 190;

    protected void ResetMascot(Track track) => track.ZoboAnimator.Sprite = Sprites.Get("Mascot/idle");

    static IEnumerator<Wait> Later(Action then)
    {
        yield return Wait.Seconds(MascotSeconds);
        then();
    }

    // The layout: a row of the coins, the time left, the exchange and the leaderboard; beneath it the two pages.
    protected Node Build()
    {
        var pages = new[] { Page(0), Page(1) };
        pages[1].Window.Active = false;
        _Event = pages;
        return Column(
                Row(
                        ExtendCurrencyFrame.Layout(null, 220).Named("Coins").As(out Node frame),
                        Spacer(),
                        Glyph("clock", 30),
                        Label("event_time_left").OneLine().Named("TimeLeft").As(out _TimeLeft),
                        PlainButton("exchange_reward").Named("Exchange").As(out _RedeemRewardBtn),
                        PlainButton("event_ranking").Named("Ranking").As(out _RankingBtn)
                    )
                    .Gap(14)
                    .FillWidth(),
                Box("Pages", pages[0].Window, pages[1].Window).FillWidth().High(360)
            )
            .Named(Key)
            .Gap(12)
            .Stretch()
            .Do(_ => _WaterFrame = frame.Require<ExtendCurrencyFrame>());
    }

    Track Page(int type)
    {
        var word = TrackWord(type);
        var other = TrackWord(1 - type);
        var fill = Slab(Theme.Pill(type == 0 ? Theme.Sky : Theme.Ember)).Named("Fill").Stretch();
        var slider = new Slider { Fill = fill, Interactable = false };
        var bar = Box("Bar", Box("Track", fill).Backed(Theme.Well).Stretch(new(4, 4))).FillWidth().High(26);
        var milestone = new MilestoneSlider { _Slider = slider };
        bar.With(slider).With(milestone);
        var parts = new RedeemRow[4];
        var rows = new Node[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            rows[i] = MilestoneRow(i, $"EventIcon/{Key}-{word}", out parts[i]);
        var page = Row(
                Picture("Mascot/idle", 150, 170).Named("Mascot").As(out Node mascot),
                Column(
                        Row(
                                Picture($"EventIcon/{Key}-{word}", 52).Named("TrackIcon"),
                                Heading($"{Key}_track_{word}").OneLine(),
                                Spacer(),
                                Caption("event_points").OneLine(),
                                Words("0", 30).OneLine().Tint(Theme.Amber).Named("Points").As(out Node points)
                            )
                            .Gap(12)
                            .FillWidth(),
                        bar,
                        // The steps take the height that the page leaves, as a dialog's content fills its frame.
                        Row(rows).Gap(12).Named("Milestones").FillWidth().FillHeight(),
                        Row(
                                Choice(150).As(out Node dropdown),
                                GoButton($"{Key}_pour_{word}").Named("Splash").As(out Node splash),
                                Spacer(),
                                PlainButton($"{Key}_track_{other}").Named("Switch").As(out Node change)
                            )
                            .Gap(14)
                            .FillWidth()
                    )
                    .Gap(14)
                    .FillWidth()
                    .FillHeight()
            )
            .Named(type == 0 ? "TrackA" : "TrackB")
            .Gap(20)
            .Stretch();
        return new()
        {
            Type = type,
            ChangeModeBtn = change,
            Window = page,
            SplashBtn = splash,
            Dropdown = dropdown.Require<Dropdown>(),
            Milestone = milestone,
            TitleAmountText = points.Require<Text>(),
            RedeemPanel = parts,
            ZoboAnimator = mascot.Require<Image>(),
        };
    }

    // The event tells the points of each milestone and not what it pays, which is the server's to choose: a milestone
    // shows the track's emblem over its points, as the other events' steps show their prize over theirs.
    static Node MilestoneRow(int index, string emblem, out RedeemRow parts)
    {
        var row = Column(
                Picture(emblem, 64).Named("Emblem"),
                Box("amount", Words("0", 24).OneLine().Named("Text").As(out Text amountText))
                    .High(34)
                    .FillWidth()
                    .As(out Node amount),
                Row(
                        PrimaryButton("event_redeem").Named("redeem").AtLeast(130).As(out Node redeem),
                        Glyph("check", 34).Tint(Theme.Good).Named("CheckIcon").Hidden().As(out Node check)
                    )
                    .Gap(6)
                    .High(56)
                    .Named("Claim")
            )
            .Named($"Milestone{index}")
            .Gap(4)
            .Backed(Theme.Floating)
            .Pad(8, 8)
            // The four share the track's width, which a 4:3 screen narrows.
            .AtLeast(height: 112)
            .FillHeight()
            .FillWidth()
            .AtMost(188);
        parts = new()
        {
            Amount = amount,
            AmountText = amountText,
            Redeem = redeem,
            Check = check,
        };
        return row;
    }
}

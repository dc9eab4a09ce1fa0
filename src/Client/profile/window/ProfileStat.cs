using System.Globalization;

namespace Cardvale.Client;

/// <summary>The profile's statistics tab: Dummy, poker, Pokdeng and rock-paper-scissors records of a user.</summary>
public sealed class ProfileStat : Component
{
    /// <summary>Below this many hands a win rate says little.</summary>
    public const long FewestHands = 50;

    static readonly (PokerRank Rank, string Key)[] handKeys =
    [
        (PokerRank.ROYAL_FLUSH, "count_royal_flush"),
        (PokerRank.STRAIGHT_FLUSH, "count_straight_flush"),
        (PokerRank.FOUR_KIND, "count_four_kind"),
        (PokerRank.FULL_HOUSE, "count_fullhouse"),
        (PokerRank.FLUSH, "count_flush"),
        (PokerRank.STRAIGHT, "count_straight"),
        (PokerRank.THREE_KIND, "count_three_kind"),
        (PokerRank.TWO_PAIR, "count_two_pairs"),
        (PokerRank.PAIR, "count_pair"),
        (PokerRank.HIGH_CARD, "count_high_card"),
    ];

    Text _DummyPlayed = null!;
    Text _KnockText = null!;
    Text _KnockDarkText = null!;
    Text _KnockColorText = null!;
    Text _StupidText = null!;
    DetectTextLang _WinRateText = null!;
    Image _PokerHighest = null!;
    Text _PokerHands = null!;
    Text _PokdengGames = null!;
    Text _Pok9 = null!;
    Text _Pok8 = null!;
    Text _RPSWin = null!;
    Text _RPSLose = null!;
    Text _RPSDraw = null!;
    uint _UserID;
    readonly List<Action> _Unsubscribe = [];

    static string N0(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public void Setup(uint userID)
    {
        if (userID == 0)
            return;
        _UserID = userID;
        var cache = Game.GetInstance().UserCache;
        Once(cache.UserDummyStats, ShowDummy);
        Once(cache.UserRPSStats, ShowRps);
        Once(cache.UserPokerStat, ShowPoker);
        Once(cache.UserPokdengStats, ShowPokdeng);
        cache.RequestFullUserData(userID, userID == Game.GetInstance()._UserID);
    }

    // Each kind shows the first record heard while the tab is open.
    void Once<T>(PubSubDictionary<uint, T> records, Action<T> show)
    {
        Subscriber<T>? handler = null;
        handler = record =>
        {
            show(record);
            records.Unsubscribe(_UserID, handler!);
        };
        records.Subscribe(_UserID, handler);
        _Unsubscribe.Add(() => records.Unsubscribe(_UserID, handler));
    }

    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _Unsubscribe)
            unsubscribe();
    }

    void ShowDummy(UserDummyStats stats)
    {
        _DummyPlayed.Value = N0(stats.play);
        _KnockText.Value = N0(stats.knock);
        _KnockDarkText.Value = N0(stats.knock_dark);
        _KnockColorText.Value = N0(stats.knock_color + stats.knock_dark_color);
        _StupidText.Value = N0(stats.stupid);
    }

    void ShowRps(UserRPSStats stats) =>
        (_RPSWin.Value, _RPSLose.Value, _RPSDraw.Value) = (N0(stats.win), N0(stats.lose), N0(stats.draw));

    void ShowPokdeng(UserPokdengStats stats) =>
        (_PokdengGames.Value, _Pok9.Value, _Pok8.Value) = (
            N0(stats.win + stats.lose + stats.draw),
            N0(stats.pok_9),
            N0(stats.pok_8)
        );

    void ShowPoker(Dictionary<string, string> stats)
    {
        var counts = PokerCounts(stats);
        _PokerHands.Value = counts is var (w, l, f) ? N0((ulong)(w + l + f)) : "0";
        if (WinRate(stats) is { } rate)
            _WinRateText.SetText(rate.ToString("0.00", CultureInfo.InvariantCulture) + "%");
        else
            _WinRateText.SetKey("stat_poker_low_count");
        _PokerHighest.Sprite = Sprites.Get(Helper.GetPokerRankSpritePath(BestHand(stats)));
    }

    /// <summary>Wins, losses and folds; null when one of them is missing or no number.</summary>
    public static (long Win, long Lose, long Fold)? PokerCounts(IReadOnlyDictionary<string, string> stats) =>
        Count(stats, "win") is { } win && Count(stats, "lose") is { } lose && Count(stats, "fold") is { } fold
            ? (win, lose, fold)
            : null;

    /// <summary>
    /// Wins among the hands played to their end, in percent, once more than <see cref="FewestHands"/> hands were
    /// played; folds count towards those but not into the rate. Null without enough hands, or with none played out.
    /// </summary>
    public static float? WinRate(IReadOnlyDictionary<string, string> stats) =>
        PokerCounts(stats) is var (win, lose, fold) && win + lose + fold > FewestHands && win + lose > 0
            ? (float)win / (win + lose) * 100
            : null;

    /// <summary>The best rank made at least once; high card when none was.</summary>
    public static PokerRank BestHand(IReadOnlyDictionary<string, string> stats)
    {
        foreach (var (rank, key) in handKeys)
            if (Count(stats, key) > 0)
                return rank;
        return PokerRank.HIGH_CARD;
    }

    static long? Count(IReadOnlyDictionary<string, string> stats, string key) =>
        stats.TryGetValue(key, out var text)
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    public static Node Layout() => Template.Build<ProfileStat>(stat => stat.Build());

    Node Build()
    {
        static Node Cell(string key, out Text value) =>
            Row(Caption(key).Align(Anchor.Left).FillWidth(), Words("0", 22).OneLine().Tint(Theme.Amber).As(out value))
                .Gap(8)
                .Pad(14, 0)
                .High(44)
                .FillWidth()
                .Backed(Theme.Inset);
        static Node Heading(string key) => Label(key, 22).Tint(Theme.Amber).Align(Anchor.Left);
        Node Rate(string key, out DetectTextLang value) =>
            // Both shrink together where a long value needs the room.
            Row(Caption(key).OneLine(), Spacer(), Label("", 22).OneLine().Tint(Theme.Amber).As(out value))
                .Gap(8)
                .Pad(14, 0)
                .High(44)
                .FillWidth()
                .Backed(Theme.Inset);
        return Column(
                Heading("stat_dummy"),
                Grid(
                    3,
                    204,
                    44,
                    Cell("stat_dummy_games", out _DummyPlayed),
                    Cell("stat_knock", out _KnockText),
                    Cell("stat_knock_dark", out _KnockDarkText),
                    Cell("stat_knock_color", out _KnockColorText),
                    Cell("stat_stupid", out _StupidText)
                ),
                Heading("stat_poker"),
                Row(
                        Cell("stat_poker_hands", out _PokerHands).Wide(150),
                        Rate("stat_poker_win_rate", out _WinRateText).Wide(300),
                        Row(
                                Caption("stat_poker_best").Align(Anchor.Left).FillWidth(),
                                Picture(Helper.GetPokerRankSpritePath(PokerRank.HIGH_CARD), 106, 38)
                                    .As(out _PokerHighest)
                            )
                            .Gap(8)
                            .Pad(14, 0)
                            .High(44)
                            .Wide(236)
                            .Backed(Theme.Inset)
                    )
                    .Gap(12),
                Heading("stat_other_games"),
                Grid(
                    3,
                    204,
                    44,
                    Cell("stat_pokdeng_games", out _PokdengGames),
                    Cell("stat_pok_9", out _Pok9),
                    Cell("stat_pok_8", out _Pok8),
                    Cell("stat_rps_win", out _RPSWin),
                    Cell("stat_rps_lose", out _RPSLose),
                    Cell("stat_rps_draw", out _RPSDraw)
                )
            )
            .Named("ProfileStat")
            .Gap(6)
            .Align(Anchor.TopLeft)
            .Stretch();
    }
}

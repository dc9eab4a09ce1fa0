/*
 * Shows a user's game records in three columns and works out the poker figures from counts kept as
 * text. Layout builds the lines with their starting values, then Setup subscribes to five caches
 * and requests the data. Once passes the first record of a kind to its Show method and stops
 * listening, so later changes do not alter an open tab. PokerCounts, WinRate and BestHand read
 * nothing but the dictionary they are given, so they work without a tab; ProfileInfo uses
 * PokerCounts for its total of games.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The profile's statistics tab: Dummy, poker, Pokdeng and rock-paper-scissors records of a user.</summary>
public sealed class ProfileStat : Component
{
    /// <summary>Below this many hands a win rate says little.</summary>
    public const long FewestHands = 50;

    /// <summary>
    /// Ordered from the strongest hand to the weakest. BestHand returns the first rank with a count
    /// above zero, so moving an entry would change the hand it reports.
    /// </summary>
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

    /// <summary>
    /// The nodes from here to _HighestRankImage are assigned by Build through As(out ...), so they
    /// can be written once Layout has returned.
    /// </summary>
    Text _KnockText = null!;
    Text _KnockDarkText = null!;
    Text _GetStupidText = null!;
    Text _KnockColorText = null!;
    Text _KnockDarkColorText = null!;
    Text _StupidText = null!;
    DetectTextLang _WinRateText = null!;
    Image _PokerHighest = null!;
    DetectTextLang _PokerHighestName = null!;
    Text _PokerHands = null!;
    Text _Pok9 = null!;
    Text _Pok8 = null!;
    Text _PokThreeKind = null!;
    Text _PokStraightFlush = null!;
    Text _PokStraight = null!;
    Text _PokGuru = null!;
    Text _PokZero = null!;
    Text _RPSWin = null!;
    Text _RPSLose = null!;
    Text _RPSDraw = null!;
    DetectTextLang _HighestRankText = null!;
    Image _HighestRankImage = null!;
    uint _UserID;
    /// <summary>
    /// One entry for each Once call, run when the tab is destroyed.
    /// </summary>
    readonly List<Action> _Unsubscribe = [];

    /// <summary>
    /// Invariant grouping, so 12345 reads "12,345" in every language of the game.
    /// </summary>
    static string N0(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes an id other than 0; with 0 the tab keeps its starting values and no data is requested.
    /// The nodes must be built by then, because the Pokdeng counts are written at once.
    /// </summary>
    public void Setup(uint userID)
    {
        if (userID == 0)
            return;
        // Set before the Once calls, whose subscribing and unsubscribing both read the key from
        // this field.
        _UserID = userID;
        var cache = Game.GetInstance().UserCache;
        ShowPokdeng(new UserPokdengStats());
        Once(cache.UserDummyStats, ShowDummy);
        Once(cache.UserRPSStats, ShowRps);
        Once(cache.UserPokerStat, ShowPoker);
        Once(cache.UserPokdengStats, ShowPokdeng);
        Once(cache.UserLeagueDatas, ShowLeague);
        // Asked for last, so that a record delivered during the call already has a handler
        // waiting. The second argument tells whether the user is the player.
        cache.RequestFullUserData(userID, userID == Game.GetInstance()._UserID);
    }

    // Each kind shows the first record heard while the tab is open.
    void Once<T>(PubSubDictionary<uint, T> records, Action<T> show)
    {
        // Declared before it is assigned because the lambda refers to itself in order to
        // unsubscribe; C# would reject that use in a single declaration with an initializer.
        Subscriber<T>? handler = null;
        handler = record =>
        {
            // Shown before the handler is removed, so if showing throws, the subscription stays in
            // place.
            show(record);
            records.Unsubscribe(_UserID, handler!);
        };
        records.Subscribe(_UserID, handler);
        // Covers a kind whose record never came. For one that did come, this removes the handler a
        // second time, so Unsubscribe has to accept a handler that is already gone.
        _Unsubscribe.Add(() => records.Unsubscribe(_UserID, handler));
    }

    /// <summary>
    /// Ends whatever is still waiting, so a record that comes late does not write to the nodes of a
    /// destroyed tab.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _Unsubscribe)
            unsubscribe();
    }

    /// <summary>
    /// Fields and captions are paired here and in Build: _GetStupidText takes dai_stupid and stands
    /// under user_profile_dai_stupid, _StupidText takes stupid. Swapping them in one place alone
    /// would put a right number under a wrong caption.
    /// </summary>
    void ShowDummy(UserDummyStats stats)
    {
        _KnockText.Value = N0(stats.knock);
        _KnockColorText.Value = N0(stats.knock_color);
        _KnockDarkText.Value = N0(stats.knock_dark);
        _KnockDarkColorText.Value = N0(stats.knock_dark_color);
        _GetStupidText.Value = N0(stats.dai_stupid);
        _StupidText.Value = N0(stats.stupid);
    }

    void ShowRps(UserRPSStats stats) =>
        (_RPSWin.Value, _RPSLose.Value, _RPSDraw.Value) = (N0(stats.win), N0(stats.lose), N0(stats.draw));

    // Until a record comes, every count reads 0.
    void ShowPokdeng(UserPokdengStats stats)
    {
        _Pok9.Value = N0(stats.pok_9);
        _Pok8.Value = N0(stats.pok_8);
        _PokThreeKind.Value = N0(stats.threekind);
        _PokStraightFlush.Value = N0(stats.straight_flush);
        _PokStraight.Value = N0(stats.straight);
        _PokGuru.Value = N0(stats.guru);
        _PokZero.Value = N0(stats.zero);
    }

    // Rank 0 or less is no league played: the empty icon, and no division named.
    void ShowLeague(UserLeagueData league)
    {
        // Ranks count from 1 and the division keys from 0: rank 3 reads league_division_2. The
        // test also keeps rank 0 from asking for a division of -1.
        if (league.highest_rank > 0)
            _HighestRankText.SetKey($"league_division_{league.highest_rank - 1}");
        else
            _HighestRankText.SetKey("stat_league_none");
        _HighestRankImage.Sprite = Helper.GetTrophySprite(RankCategory.END, league.highest_rank);
    }

    /// <summary>
    /// The record is a dictionary of texts, so each figure is parsed on its own, and a bad entry
    /// spoils the figures that use it without stopping the rest.
    /// </summary>
    void ShowPoker(Dictionary<string, string> stats)
    {
        var counts = PokerCounts(stats);
        // Folds are included in the hands played: 30 wins, 18 losses and 12 folds read 60. The
        // pattern fails on null, so incomplete counts read "0".
        _PokerHands.Value = counts is var (w, l, f) ? N0((ulong)(w + l + f)) : "0";
        // With 30 wins, 18 losses and 12 folds, the 60 hands pass the limit and 30 of 48 gives
        // "62.50%". Exactly 50 hands are not enough, and 60 folds alone leave nothing to divide
        // by; both give null and the translated notice. SetText takes the finished text, SetKey a
        // key to translate.
        if (WinRate(stats) is { } rate)
            _WinRateText.SetText(rate.ToString("0.00", CultureInfo.InvariantCulture) + "%");
        else
            _WinRateText.SetKey("stat_poker_low_count");
        // The picture and the name come from the same rank, so they cannot disagree.
        var best = BestHand(stats);
        _PokerHighest.Sprite = Sprites.Get(Helper.GetPokerRankSpritePath(best));
        _PokerHighestName.SetKey(UIPokerHandRate.RankKey(best));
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
        // A missing or unreadable count is null, and null > 0 is false, so that rank is passed
        // over. With two flushes, forty pairs and nothing higher, the flush is returned.
        foreach (var (rank, key) in handKeys)
            if (Count(stats, key) > 0)
                return rank;
        // Reached also with an empty dictionary, so callers get a rank to draw in any case.
        return PokerRank.HIGH_CARD;
    }

    /// <summary>
    /// Reads plain digits with an optional leading sign. Texts such as "1,200", "12.0", " 12" or an
    /// empty one give null, as does a number too large for a long; null therefore means unknown,
    /// which is different from a count of 0.
    /// </summary>
    static long? Count(IReadOnlyDictionary<string, string> stats, string key) =>
        stats.TryGetValue(key, out var text)
        && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    /// <summary>
    /// Template.Build runs Build on the new component, so the fields are filled before the node is
    /// returned to the caller.
    /// </summary>
    public static Node Layout() => Template.Build<ProfileStat>(stat => stat.Build());

    Node Build()
    {
        // Names the row after its caption key, so it can be found in the tree by that key, and
        // starts its value at "0".
        static Node Line(string key, out Text value) =>
            Row(
                    Caption(key).OneLine().Align(Anchor.Left).FillWidth(),
                    Words("0", 21).OneLine().Tint(Theme.Amber).As(out value)
                )
                .Gap(8)
                .Pad(12, 0)
                .High(30)
                .FillWidth()
                .Backed(Theme.Inset)
                .Named(key);
        // A long value, such as a picture or a sentence, goes under its caption.
        static Node Shown(string key, Node value, float height) =>
            Column(Caption(key).OneLine().Align(Anchor.Left), value.Align(Anchor.Right))
                .Gap(0)
                .Pad(12, 2)
                .High(height)
                .FillWidth()
                .Backed(Theme.Inset);
        // The heading is put in front of the lines with a spread, so a section may be given any
        // number of them, even none.
        static Node Section(string key, params IEnumerable<Node> lines) =>
            // A heading keeps to one line, centred over its column like the others, however long its game's name.
            Column([Label(key, 21).OneLine().Tint(Theme.Amber).Align(Anchor.Center), .. lines]).Gap(3).FillWidth();
        // Aligned to the top, so that a column with fewer sections starts level with its
        // neighbours.
        static Node Side(params IEnumerable<Node> sections) => Column(sections).Gap(10).Align(Anchor.Top).FillWidth();
        // The cards are small even at this size: the hand's name, centred under them, tells it (in a row of its own,
        // which takes the right alignment that a shown value gets).
        var bestHand = Column(
                Picture(Helper.GetPokerRankSpritePath(PokerRank.HIGH_CARD), 140, 50).As(out _PokerHighest),
                Label(UIPokerHandRate.RankKey(PokerRank.HIGH_CARD), 18)
                    .OneLine()
                    .Tint(Theme.Amber)
                    .As(out _PokerHighestName)
            )
            .Gap(0);
        // The win rate starts empty and not at "0", since neither a rate nor the notice of too few
        // hands holds before the poker record arrives. The best hand and the league start on their
        // lowest case, high card and no league, which is also what an empty record would show.
        return Row(
                Side(
                    Section(
                        "stat_dummy",
                        Line("user_profile_knock", out _KnockText),
                        Line("user_profile_knock_dark", out _KnockDarkText),
                        Line("user_profile_knock_color", out _KnockColorText),
                        Line("user_profile_knock_dark_color", out _KnockDarkColorText),
                        Line("user_profile_stupid", out _StupidText),
                        Line("user_profile_dai_stupid", out _GetStupidText)
                    ),
                    Section(
                        "stat_league",
                        Shown(
                            "stat_league_highest",
                            Row(
                                    Picture("LeagueIcon/icon_league_0", 30).As(out _HighestRankImage),
                                    Label("stat_league_none", 20).OneLine().Tint(Theme.Amber).As(out _HighestRankText)
                                )
                                .Gap(4),
                            60
                        )
                    )
                ),
                Side(
                    Section(
                        "stat_pokdeng",
                        Line("stat_pok_9", out _Pok9),
                        Line("stat_pok_8", out _Pok8),
                        Line("stat_pok_three_kind", out _PokThreeKind),
                        Line("stat_pok_straight_flush", out _PokStraightFlush),
                        Line("stat_pok_straight", out _PokStraight),
                        Line("stat_pok_guru", out _PokGuru),
                        Line("stat_pok_zero", out _PokZero)
                    )
                ),
                Side(
                    Section(
                        "stat_poker",
                        Line("stat_poker_hands", out _PokerHands),
                        Shown(
                            "stat_poker_win_rate",
                            Label("", 20).OneLine().Tint(Theme.Amber).As(out _WinRateText),
                            54
                        ),
                        Shown("stat_poker_best", Row(bestHand), 100)
                    ),
                    Section(
                        "stat_rps",
                        Line("stat_rps_win", out _RPSWin),
                        Line("stat_rps_lose", out _RPSLose),
                        Line("stat_rps_draw", out _RPSDraw)
                    )
                )
            )
            .Named("ProfileStat")
            .Gap(12)
            .Align(Anchor.Top)
            .Stretch();
    }
}

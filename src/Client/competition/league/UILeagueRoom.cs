/*
 * Shows the player's league figures and leads on to a table, the shop, the ranking and the group
 * strip. Layout builds the page and fills its fields, OnCreate wires the buttons and subscribes to
 * the league model, and each handler then writes its own part of the page. UILeagueMenu supplies
 * the game and the listener through SetupMenu, and joining a table goes through that listener. A
 * first sight of low credit after some games also queues the shop in the lobby.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The Dummy league's page: the division, credit, points and games, the place in the group and the time left, with the
/// ways to a league table, the league shop and the league ranking.
/// </summary>
public sealed class UILeagueRoom : Component, ILeagueMenu
{
    /// <summary>
    /// Credit below this makes OnTournamentUserState offer the shop. LeagueMode has a separate
    /// constant of the same value for its registration check.
    /// </summary>
    public const ulong MIN_CREDIT_JOIN = 20_000;

    Button _JoinButton = null!;
    /// <summary>
    /// Has a default, so that the join button has a game to name even before SetupMenu is called.
    /// </summary>
    Const.GameType _Game = Const.GameType.DUMMY_LEAGUE;
    SelectRoomListener? _Listener;
    Text _CurrentCredit = null!;
    Text _LeaguePoint = null!;
    Text _LeagueGameToday = null!;
    Text _LeagueGameTotal = null!;
    Text _TextKnock = null!;
    Text _TextKnockDark = null!;
    Text _TextGetStupid = null!;
    Text _TextKnockColor = null!;
    Text _TextKnockDarkColor = null!;
    Text _TextStupid = null!;
    Button _LeaguePointBTN = null!;
    Button _RewardLeagueBTN = null!;
    DetectTextLang _TextCurrentLeague = null!;
    Text _LeagueTime = null!;
    ControlRankNumber _CurrentRank = null!;
    ControlLeagueDivision _CurrentLeague = null!;
    /// <summary>
    /// Allows the shop to be offered once in this page's life; a newly built page may offer it
    /// again.
    /// </summary>
    bool _AutoOpenShop = true;

    static League Model => Game.GetInstance().League;

    public string Credit => _CurrentCredit.Value;
    public string Points => _LeaguePoint.Value;
    public string GamesToday => _LeagueGameToday.Value;

    const float StatWide = 144;
    const float StatGap = 10;
    /// <summary>
    /// Four stats and the three gaps between them: 4 × 144 + 3 × 10 = 606.
    /// </summary>
    const float StatsWide = 4 * StatWide + 3 * StatGap;

    public static Node Layout() =>
        Template.Build<UILeagueRoom>(room =>
        {
            // A stat starts as a dash and hands its text out, so that the handlers can fill it
            // once figures arrive.
            static Node Stat(string key, out Text value) =>
                Column(Caption(key).OneLine(), Words("-", 26).OneLine().Tint(Theme.Amber).As(out value))
                    .Gap(2)
                    .Pad(8, 6)
                    .Wide(StatWide)
                    .Backed(Theme.Plate);
            // The counts' table stands as wide as the four stats above it, so that the two share their edges. Its two
            // columns are parted by a rule with room on both sides, so that a count never reads as the number of the
            // label beside it.
            const float countsPad = 12;
            const float countsGap = 20;
            // Takes from the full width both paddings, the two gaps around the rule and the rule's
            // own 2, then halves the rest: (606 - 24 - 40 - 2) / 2 = 270. A change to the rule's
            // width below has to be made here too, or the table no longer lines up with the stats.
            var countWide = (StatsWide - 2 * countsPad - 2 * countsGap - 2) / 2;

            Node Count(string key, out Text value) =>
                Row(Caption(key).OneLine().FillWidth().Align(Anchor.Left), Words("-", 22).OneLine().As(out value))
                    .Gap(8)
                    .High(34)
                    .Wide(countWide);

            // The left column: badge, division name, place in the group and time. The row with the
            // place is itself a button that opens the group's strip.
            var side = Column(
                    ControlLeagueDivision.Layout(150).As(out room._CurrentLeague),
                    Label("", 24).OneLine().Tint(Theme.Amber).As(out room._TextCurrentLeague),
                    Row(
                            Caption("league_group_place").OneLine(),
                            ControlRankNumber.Layout(48, true).As(out room._CurrentRank)
                        )
                        .Named("Group")
                        .Gap(8)
                        .Pad(10, 0)
                        .Backed(Theme.Plate)
                        .Pressable(OpenGroup),
                    Row(Glyph("clock", 26), Words("", 22).OneLine().Named("LeagueTime").As(out room._LeagueTime)).Gap(6)
                )
                .Gap(8)
                .Wide(230);
            // The right column: four stats, the table of counts and the buttons. In the table,
            // plain knocks and stupids stand left of the rule, with the dark and dai counts to the
            // right.
            var stats = Column(
                    Row(
                            Stat("league_credit", out room._CurrentCredit),
                            Stat("league_points", out room._LeaguePoint),
                            Stat("league_games_today", out room._LeagueGameToday),
                            Stat("league_games_total", out room._LeagueGameTotal)
                        )
                        .Gap(StatGap),
                    Row(
                            Column(
                                    Count("league_knock", out room._TextKnock),
                                    Count("league_knock_color", out room._TextKnockColor),
                                    Count("league_stupid", out room._TextStupid)
                                )
                                .Gap(GridSpacing),
                            Slab(new(Theme.Amber.WithAlpha(0.25f)), width: 2).FillHeight(),
                            Column(
                                    Count("league_knock_dark", out room._TextKnockDark),
                                    Count("league_knock_dark_color", out room._TextKnockDarkColor),
                                    Count("league_dai_stupid", out room._TextGetStupid)
                                )
                                .Gap(GridSpacing)
                        )
                        .Named("Counts")
                        .Gap(countsGap)
                        .Pad(countsPad, 8)
                        .Wide(StatsWide)
                        // Solid: the room's picture behind would run through the counts.
                        .Backed(Theme.Plate),
                    Row(
                            PlainButton("league_shop").Named("Shop").As(out room._LeaguePointBTN),
                            PlainButton("league_ranking").Named("Ranking").As(out room._RewardLeagueBTN),
                            GoButton("league_join").Named("Join").Wide(220).As(out room._JoinButton)
                        )
                        .Gap(14)
                )
                .Gap(14)
                .FillWidth();
            // Narrow enough for the four counts to stand whole in the menu's frame at 4:3.
            return Row(side, stats).Named("LeagueRoom").Gap(14).Pad(12, 12);
        });

    /// <summary>
    /// The page has no use for configStr; it keeps the game and the listener for a later join.
    /// </summary>
    public void SetupMenu(Const.GameType game, SelectRoomListener? listener, string configStr) =>
        (_Game, _Listener) = (game, listener);

    protected override void OnCreate()
    {
        // The lambda reads _Game when pressed, so a game set later by SetupMenu is the one joined.
        _JoinButton.Pressable(() => DoJoinRoom(_Game));
        // Dashes stand for figures not yet received. They are written before the subscriptions, as
        // afterwards they would wipe out any value that subscribing had already delivered.
        foreach (var text in new[] { _CurrentCredit, _LeaguePoint, _LeagueGameToday, _LeagueGameTotal })
            text.Value = "-";
        Model.TournamentState.Subscribe(this, OnTournamentState);
        Model.UserStats.Subscribe(this, OnUserStats);
        Model.TournamentUserState.Subscribe(this, OnTournamentUserState);
        Model.LeagueTime.Subscribe(this, OnTimeChange);
        Model.LeagueGroupPlace.Subscribe(this, OnRankChange);
        _LeaguePointBTN.Pressable(OnLeaguePointBTN);
        _RewardLeagueBTN.Pressable(OnLeagueRanking);
    }

    public void OnTournamentState(TournamentState ts)
    {
        // The model may still publish when this page is gone, so each handler first checks that
        // the page is alive before touching its texts.
        if (!IsAlive)
            return;
        _CurrentLeague.Setup(ts.division);
        // Uses the zero-based division in the key, as the ranking's ladder page does, so the two
        // show the same name.
        _TextCurrentLeague.SetKey($"league_division_{ts.division}");
    }

    public void OnUserStats(UserDummyStats stats)
    {
        if (!IsAlive)
            return;
        static string N(uint value) => value.ToString(CultureInfo.InvariantCulture);
        _TextKnock.Value = N(stats.knock);
        _TextKnockDark.Value = N(stats.knock_dark);
        // The names part ways here: _TextGetStupid shows dai_stupid, under the "league_dai_stupid"
        // label, while _TextStupid shows the plain count.
        _TextGetStupid.Value = N(stats.dai_stupid);
        _TextKnockColor.Value = N(stats.knock_color);
        _TextKnockDarkColor.Value = N(stats.knock_dark_color);
        _TextStupid.Value = N(stats.stupid);
    }

    public void OnTournamentUserState(TournamentUserState s)
    {
        if (!IsAlive)
            return;
        // Offers the shop to someone who has played and run low: 15,000 credit after 3 games does,
        // but 15,000 with no games doesn't, since such a player still has registration ahead.
        // Exactly 20,000 doesn't either.
        if (s.credit < MIN_CREDIT_JOIN && s.playgame_total != 0 && _AutoOpenShop)
        {
            // Cleared before the lobby is checked, so that repeated publications of a low credit
            // don't queue the shop again.
            _AutoOpenShop = false;
            if (Game.GetInstance().IsSceneLobby() && Game.GetSceneLobby() is { } lobby)
                lobby.EnqueueLobbyUI(() => LeagueShop.Create().Node, true);
        }
        _CurrentCredit.Value = LeagueMode.Number(s.credit);
        _LeaguePoint.Value = s.point.ToString("N0", CultureInfo.InvariantCulture);
        _LeagueGameTotal.Value = LeagueMode.Number(s.playgame_total);
        // Today's games against the day's maximum, such as "3/20".
        _LeagueGameToday.Value = $"{LeagueMode.Number(s.playgame_today)}/{LeagueMode.Number(s.maximum_game)}";
    }

    public void OnTimeChange(uint seconds)
    {
        if (IsAlive)
            _LeagueTime.Value = Helper.GetDigitime(seconds);
    }

    public void OnRankChange(uint place)
    {
        // Passes the place on as it comes; the rank widget decides how to draw it.
        if (IsAlive)
            _CurrentRank.Setup(place, "League");
    }

    public void OnLeaguePointBTN()
    {
        // The press is logged before the scene is checked, so it counts even where no lobby is
        // there to open the shop.
        Helper.LogFirebase("league_shop");
        if (Game.GetInstance().IsSceneLobby() && Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => LeagueShop.Create().Node);
    }

    public void OnLeagueRanking()
    {
        Helper.LogFirebase("league_ranking");
        // The ranking opens through the lobby, as the shop does; outside the lobby scene the press
        // is logged and nothing opens.
        if (Game.GetInstance().IsSceneLobby() && Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => LeagueLeaderboard.Create().Node);
    }

    /// <summary>The group's strip stands at the lobby's side, in place of the league menu.</summary>
    public static void OpenGroup()
    {
        // The menu closes first, through UILeagueMenu.Close, so that its listener hears of it
        // before the strip appears. The search works without a menu too, as this method is static
        // and doesn't depend on a room.
        Stage.Find<UILeagueMenu>()?.Close();
        // A strip that already stands is left as it is, so that a second press doesn't stack
        // another on it.
        if (Stage.Find<UILobbyRanking>() is null)
            UILobbyRanking.Create(0);
    }

    public void DoJoinRoom(Const.GameType game)
    {
        // Stops before the log and the join when the game's required assets are missing.
        if (!AddressablesRequired.CheckRequired(game, true))
            return;
        Helper.LogFirebase("join_league_room");
        // The listener carries out the join; until SetupMenu has supplied one, the press is logged
        // and no table is joined.
        _Listener?.DoJoinRoom(game);
    }
}

/*
 * Shows the club league in two tabs, this season and the last, from one shared leaderboard cache.
 * Turning a tab on runs SelectMode, which records the chosen score type, swaps the visible table
 * and asks the cache for data. The cache calls PopulateData back as its listener, and that reads
 * whatever is cached for the chosen type, fills the own club's row and hands the table to
 * AddEntries for the list and podium. Separately, OnFixedUpdate counts down to the refresh time of
 * the same type. OnCreate must have set the cache before any of these run.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The club league: this season's table with its podium, the last season's, the player's club and its place, and the
/// time until the table is made again.
/// </summary>
public sealed class ClubLeaderboard : Component
{
    /// <summary>The club rankings' score types, as the server numbers them.</summary>
    public enum ClubScoreType
    {
        LEAGUE = 0,
        CHIP = 1,
        PREV_LEAGUE = 2,
        PREV_CHIP = 3,
        QUEST_POINTS = 4,
        LAST = 5,
    }

    Toggle _CurrentButton = null!;
    Toggle _PrevButton = null!;
    ClubTopEntry _First = null!;
    ClubTopEntry _Second = null!;
    ClubTopEntry _Third = null!;
    ClubScoreEntry _Self = null!;
    ClubLeagueList _LeagueList = null!;
    ClubLeagueList _PrevList = null!;
    DetectTextLang _RefreshText = null!;
    Node _CurrentTab = null!;
    Node _LastTab = null!;
    Node _Podium = null!;
    Node _Left = null!;
    ClubScoreType _CurrentType = ClubScoreType.LEAGUE;
    /// <summary>
    /// True once the zero countdown has been written, so that it is not written again on each
    /// update.
    /// </summary>
    bool _HasExpired;
    /// <summary>
    /// Whole seconds last written; -1 matches no countdown and so forces the next write.
    /// </summary>
    int _ShownSeconds = -1;
    LobbyLeaderBoardClub _Cache = null!;

    public ClubScoreEntry Self => _Self;
    /// <summary>
    /// In order of place, unlike the layout, which stands the second to the left of the first.
    /// </summary>
    public IReadOnlyList<ClubTopEntry> Podium => [_First, _Second, _Third];
    public ClubLeagueList LeagueList => _LeagueList;
    public ClubLeagueList PrevList => _PrevList;

    public static Node Layout() =>
        Template.Build<ClubLeaderboard>(page =>
        {
            var group = new ToggleGroup();
            // The toggles are picked out of the group by position, so the order of these two tabs
            // decides which field gets which.
            var tabs = Tabs(Tab("club_league_current", group, on: true), Tab("club_league_prev", group)).Wide(460);
            (page._CurrentButton, page._PrevButton) = (group.Toggles[0], group.Toggles[1]);
            var refresh = Label("leaderboard_update_hour", 21).OneLine().Named("Refresh").As(out page._RefreshText);
            var top = Row(tabs, Spacer(), Glyph("clock", 28).Tint(Theme.Quiet), refresh).Gap(10).FillWidth();
            page._Podium = Row(
                    ClubTopEntry.Layout(2, 72).As(out page._Second),
                    ClubTopEntry.Layout(1, 92).As(out page._First),
                    ClubTopEntry.Layout(3, 72).As(out page._Third)
                )
                .Named("Podium")
                .Gap(8)
                .Align(Anchor.Bottom);
            page._Left = Column(page._Podium, Spacer(), ClubScoreEntry.Layout().As(out page._Self))
                .Gap(10)
                .Wide(380)
                .FillHeight();
            page._CurrentTab = Row(page._Left, ClubLeagueList.Layout("LeagueList").As(out page._LeagueList).Fill())
                .Named("Current")
                .Gap(16)
                .Stretch();
            // The last season has no podium: its table takes the width, and the own club's row stands beneath it.
            page._LastTab = Column(ClubLeagueList.Layout("PrevList").As(out page._PrevList).Fill())
                .Named("Last")
                // The own club's caption stands between: no gap, so that the table keeps three whole rows above it.
                .Gap(0)
                .Stretch()
                .Hidden();
            return Column(top, Box("Lists", page._CurrentTab, page._LastTab).Fill()).Named("ClubLeague").Gap(12).Fill();
        });

    /// <summary>
    /// Draws no rows itself; they change when PopulateData next runs. The single own-club row moves
    /// to whichever tab is showing, and the countdown is reset because the other type has its own
    /// refresh time.
    /// </summary>
    public void SelectMode(ClubScoreType scoreType)
    {
        _CurrentType = scoreType;
        var last = scoreType == ClubScoreType.PREV_LEAGUE;
        _LastTab.Active = last;
        _CurrentTab.Active = scoreType == ClubScoreType.LEAGUE;
        _Self.Node.SetParent(last ? _LastTab : _Left);
        _ShownSeconds = -1;
        _Cache.SendRequest(scoreType);
    }

    public void PopulateData()
    {
        var club = Game.GetInstance()._ClubID;
        _Self.Node.Active = club > 0;
        if (club > 0 && _Cache._SelfData.TryGetValue(_CurrentType, out var own) && own.TryGetValue(club, out var entry))
        {
            // The rank counts from 1, and 0 shows as unranked. Both calls redraw the row, so the
            // old score left by the first is replaced at once by the second.
            _Self.Setup(club, _CurrentType, entry.rank);
            _Self.SetScore(_CurrentType, entry.value);
        }
        if (_Cache._Data.TryGetValue(_CurrentType, out var table))
            AddEntries(table);
    }

    /// <summary>
    /// The table is keyed by place, counted from 1, while the podium array counts from 0: place 3
    /// goes to podium[2]. Podium places absent from the table are first reset to club 0, so that no
    /// earlier club lingers there.
    /// </summary>
    void AddEntries(Dictionary<uint, ClubEntry> table)
    {
        var league = _CurrentType == ClubScoreType.LEAGUE;
        ClubTopEntry[] podium = [_First, _Second, _Third];
        if (league)
            foreach (var (index, place) in podium.Index())
                if (!table.ContainsKey((uint)index + 1))
                    place.Setup(0, _CurrentType, 0);
        var rows = new List<ClubListEntry.ClubListEntryData>();
        // Asking for the places in turn puts the rows in rank order, which a dictionary's own
        // enumeration does not promise.
        for (var place = 1u; place <= table.Count; place++)
        {
            if (!table.TryGetValue(place, out var entry))
                continue;
            rows.Add(new((int)entry.club_id, new(listRank: place, listScore: entry.value, useRankIcon: true)));
            if (league && place <= podium.Length)
                podium[place - 1].Setup(entry.club_id, _CurrentType, entry.value);
        }
        if (league)
            _LeagueList.SetData(rows);
        else if (_CurrentType == ClubScoreType.PREV_LEAGUE)
            _PrevList.SetData(rows);
    }

    protected override void OnCreate()
    {
        // Only the toggle turning on selects a mode; the one turning off is ignored.
        _CurrentButton.Changed.Add(on =>
        {
            if (on)
                SelectMode(ClubScoreType.LEAGUE);
        });
        _PrevButton.Changed.Add(on =>
        {
            if (on)
                SelectMode(ClubScoreType.PREV_LEAGUE);
        });
        _Cache = Game.GetInstance().LeaderBoardClub;
        // Listening starts before the request so that its answer cannot be missed, and the direct
        // PopulateData call shows what is already cached.
        _Cache.AddListener(PopulateData);
        _Cache.SendRequest(_CurrentType);
        PopulateData();
    }

    protected override void OnFixedUpdate()
    {
        var left = _Cache.GetRefreshT(_CurrentType) - Time.Now;
        if (left > 0)
        {
            // The words change once a second: the frames between write nothing.
            var seconds = (int)left;
            // A countdown shown again may run out again, and then says so.
            _HasExpired = false;
            if (seconds == _ShownSeconds)
                return;
            _ShownSeconds = seconds;
            // Minutes and seconds, with hours left in the minutes: 3725.8 seconds left is cut to
            // 3725 and gives 62 and 5.
            _RefreshText.SetKeyFormat("leaderboard_update_hour", seconds / 60, seconds % 60);
        }
        else if (!_HasExpired)
        {
            _RefreshText.SetKeyFormat("leaderboard_update_hour", 0, 0);
            _HasExpired = true;
        }
    }

    protected override void OnDestroy()
    {
        // The cache belongs to the game, so a listener left behind would keep calling a destroyed
        // page.
        if (Game.Exists)
            _Cache.RemoveListener(PopulateData);
    }
}

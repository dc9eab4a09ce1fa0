using System.Globalization;

namespace Cardvale.Client;

/// <summary>A place on the league's podium: its medal, the club's emblem and name, and its points.</summary>
public sealed class ClubTopEntry : Component
{
    ClubAvatar _Avatar = null!;
    Text _ScoreText = null!;
    long _Score;

    public uint ClubId => _Avatar.ClubId;
    public string Score => _ScoreText.Value;

    /// <summary>Two lines of a name, with room for the marks above and below Thai letters.</summary>
    const float NameHeight = 56;

    public static Node Layout(int place, float side) =>
        Template.Build<ClubTopEntry>(entry =>
        {
            // A long name takes a second line beneath the emblem; only a name longer still ends in "…".
            var name = PlayerName("", 20).Tint(Theme.Cream).Wraps();
            return Column(
                    Picture($"RankingIcon/League/Rank_{place.ToString(CultureInfo.InvariantCulture)}", 48),
                    ClubAvatar.Layout(side, name, opens: true).As(out entry._Avatar),
                    name.Sized(120, NameHeight),
                    Words("0", 20).Tint(Theme.Amber).OneLine().As(out entry._ScoreText)
                )
                .Named($"Place{place.ToString(CultureInfo.InvariantCulture)}")
                .Gap(2)
                .Wide(120);
        });

    public void Setup(uint clubId, ClubLeaderboard.ClubScoreType type, long score)
    {
        _Score = score;
        _Avatar.Setup(clubId);
        PopulateData();
    }

    public void PopulateData() => _ScoreText.Value = _Score.ToString("N0", CultureInfo.InvariantCulture);
}

/// <summary>The player's own club in the league: its place, or that it has none, and its points.</summary>
public sealed class ClubScoreEntry : Component
{
    public const int MAX_RANK = 20;
    public const int IMAGE_RANK = 3;

    ClubAvatar _Avatar = null!;
    Text _ScoreText = null!;
    DetectTextLang _RankText = null!;
    Image _RankImage = null!;
    uint _Rank;
    long _Score;

    public string Rank => _RankText.Node.Active ? _RankText.Node.Require<Text>().Value : "";
    public bool ShowsMedal => _RankImage.Color.A > 0;

    public static Node Layout() =>
        Template.Build<ClubScoreEntry>(entry =>
        {
            var name = PlayerName("", 22).Align(Anchor.Left).FillWidth();
            return Column(
                    Caption("club_league_mine"),
                    Row(
                            Box(
                                    "Place",
                                    Picture("RankingIcon/default", 52).As(out entry._RankImage),
                                    Label("", 20).OneLine().Named("Rank").As(out entry._RankText)
                                )
                                .Sized(100, 56),
                            ClubAvatar.Layout(56, name).As(out entry._Avatar),
                            name,
                            Words("0", 22).Tint(Theme.Amber).OneLine().As(out entry._ScoreText)
                        )
                        .Gap(10)
                        .Pad(10, 6)
                        .High(72)
                        .FillWidth()
                        .Backed(Theme.Chosen)
                )
                .Named("OwnClub")
                .Gap(4)
                .FillWidth();
        });

    /// <summary>A place from 1; 0, the unranked, wraps round to the largest and shows no place.</summary>
    public void Setup(uint clubId, ClubLeaderboard.ClubScoreType type, uint rank)
    {
        _Avatar.Setup(clubId);
        _Rank = unchecked(rank - 1);
        RefreshData();
    }

    public void SetScore(ClubLeaderboard.ClubScoreType type, long val)
    {
        _Score = val;
        RefreshData();
    }

    public void RefreshData()
    {
        _ScoreText.Value = _Score.ToString("N0", CultureInfo.InvariantCulture);
        var medal = _Rank < IMAGE_RANK;
        _RankText.Node.Active = !medal;
        _RankImage.Color = medal ? Color.White : Color.White.WithAlpha(0);
        if (medal)
            _RankImage.Sprite = Helper.GetLeaderBoardRankSprite((int)_Rank, LeaderBoardRankIconType.LEAGUE);
        else if (_Rank >= MAX_RANK)
            _RankText.SetKey("league_division_none");
        else
            _RankText.SetText((_Rank + 1).ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>The rows of a league table, built a page at a time as the list scrolls.</summary>
public sealed class ClubLeagueList : ListDisplay<ClubListEntry.ClubListEntryData>
{
    public static Node Layout(string name) => Template.Build<ClubLeagueList>(list => list.LazyList(name));

    public IEnumerable<ClubListEntry> Rows =>
        _Scroll.GetContent().Children.Select(row => row.Get<ClubListEntry>()).OfType<ClubListEntry>();

    /// <summary>Shows these rows from the top, without asking anybody for more.</summary>
    public void SetData(IEnumerable<ClubListEntry.ClubListEntryData> entries) => OnDataArrived(entries);

    protected override void CreateEntries(List<ClubListEntry.ClubListEntryData> entries)
    {
        var content = _Scroll.GetContent();
        foreach (var entry in entries)
            GameObjectFactory.NewClubEntry(ClubListEntry.Variant.LEAGUE_SCORE, content, entry.id, entry.opt);
    }
}

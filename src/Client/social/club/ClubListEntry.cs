/*
 * Draws one club row and fills it for several kinds of list. NewClubEntry turns a variant into a
 * template path, builds the row from it and calls Setup, which writes the club and its figures
 * into the pieces the layout made. The three templates share one Row method and differ in whether
 * they have a medal and a score, so Setup checks for those pieces before using them. Setup can run
 * again on the same row, as ClubList does for the player's own club.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>One club of a list: its place or id, its emblem and name, and its score.</summary>
public sealed class ClubListEntry : Component
{
    /// <summary>
    /// The last place that gets a medal; from place 4 on the number is shown.
    /// </summary>
    public const int IMAGE_RANK = 3;

    public enum Variant
    {
        NORMAL = 0,
        CUSTOM_SCORE = 1,
        LEAGUE_SCORE = 2,
    }

    /// <summary>A place from 1 (0 for none), or the club's id when <c>isId</c>; a score keeps its sign.</summary>
    public sealed record OptionalData(
        uint listRank = 0,
        long listScore = 0,
        bool isId = false,
        bool useRankIcon = false
    );

    public sealed record ClubListEntryData(int id, OptionalData opt);

    ClubAvatar _ClubAvatar = null!;
    /// <summary>
    /// Stays null in the NORMAL variant, whose layout has no medal; _ListScoreText is null there
    /// too.
    /// </summary>
    Image? _RankImage;
    Text? _ListRankText;
    Node? _ListRankUnrankText;
    Text? _ListScoreText;

    public uint ClubId => _ClubAvatar.ClubId;
    public string Score => _ListScoreText?.Value ?? "";
    /// <summary>
    /// Empty while a medal or the unranked caption stands in for the number, since both hide its
    /// node.
    /// </summary>
    public string Rank => _ListRankText is { Node.Active: true } rank ? rank.Value : "";
    public bool ShowsMedal => _RankImage is { Node.Active: true };

    /// <summary>
    /// Each path must match a Template attribute below; a variant without a case of its own gets
    /// the plain row.
    /// </summary>
    public static string TemplateOf(Variant variant) =>
        $"Prefabs/Variants/ClubListEntry/{variant switch
        {
            Variant.CUSTOM_SCORE => "ClubLECustomScore",
            Variant.LEAGUE_SCORE => "ClubLELeagueScore",
            _ => "ClubListEntry",
        }}";

    /// <summary>
    /// With a null opt only the club changes, and the place and score keep what they showed before.
    /// </summary>
    public void Setup(int id, OptionalData? opt)
    {
        // A negative id counts as 0 here because the cast to uint would turn -1 into 4294967295.
        _ClubAvatar.Setup((uint)Math.Max(0, id));
        Node.Name = id.ToString(CultureInfo.InvariantCulture);
        if (opt is null)
            return;
        if (_ListRankText is { } rank)
        {
            // Only a place can be missing: rank 0 shows the unranked caption, but an id of 0 still
            // reads "#0".
            var unranked = !opt.isId && opt.listRank == 0;
            // An id is written without separators and a place with them: 1234 gives "#1234" or
            // "1,234".
            rank.Value = opt.isId
                ? $"#{opt.listRank.ToString(CultureInfo.InvariantCulture)}"
                : opt.listRank.ToString("N0", CultureInfo.InvariantCulture);
            rank.Node.Active = !unranked;
            _ListRankUnrankText?.Active = unranked;
            if (_RankImage is { } image)
            {
                var medal = !opt.isId && opt.useRankIcon && opt.listRank is >= 1 and <= IMAGE_RANK;
                image.Node.Active = medal;
                if (medal)
                {
                    // Has to follow the general rule above, which has just switched the number on
                    // for this ranked row.
                    rank.Node.Active = false;
                    // Sprites are counted from 0, so place 1 asks for index 0 and place 3 for
                    // index 2.
                    image.Sprite = Helper.GetLeaderBoardRankSprite(
                        (int)opt.listRank - 1,
                        LeaderBoardRankIconType.LEAGUE
                    );
                }
            }
        }
        _ListScoreText?.Value = opt.listScore.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Marks the row as the player's own club's, as it stands apart from the list it belongs to: the colours of a
    /// chosen row, and a word on a pill after the club's name.
    /// </summary>
    public void MarkAsOwn(string key)
    {
        Node.Backed(Theme.Chosen);
        // ClubList.TitlesSelf finds the pill by the name "Own", so the two must change together.
        var tag = Tag(key, Theme.Gold, Theme.OnGold).Named("Own");
        tag.SetParent(Node);
        // Taking the score's index puts the pill between name and score; without a score it goes
        // last.
        tag.SiblingIndex = _ListScoreText?.Node.SiblingIndex ?? int.MaxValue;
    }

    [Template("Prefabs/Variants/ClubListEntry/ClubListEntry")]
    Node Normal() => Row("ClubListEntry", score: false, medal: false);

    [Template("Prefabs/Variants/ClubListEntry/ClubLECustomScore")]
    Node CustomScore() => Row("ClubLECustomScore", score: true, medal: true);

    [Template("Prefabs/Variants/ClubListEntry/ClubLELeagueScore")]
    Node LeagueScore() => Row("ClubLELeagueScore", score: true, medal: true);

    Node Row(string name, bool score, bool medal)
    {
        var clubName = PlayerName("", 22).Align(Anchor.Left).FillWidth();
        // The fixed size keeps the club names in line whether a medal, a number or the caption is
        // showing.
        var place = Box(
                "Place",
                medal
                    ? Picture("RankingIcon/default", 52)
                        .Named("Medal")
                        .Hidden()
                        .Do(n => _RankImage = n.Require<Image>())
                    : null,
                Words("", 22).OneLine().Named("Rank").Do(n => _ListRankText = n.Require<Text>()),
                Caption("league_division_none").OneLine().Named("Unranked").Hidden().Do(n => _ListRankUnrankText = n)
            )
            .Sized(110, 56);
        return Kit.Row(
                place,
                ClubAvatar.Layout(56, clubName, opens: true).As(out _ClubAvatar),
                clubName,
                score
                    ? Words("0", 22)
                        .Tint(Theme.Amber)
                        .OneLine()
                        .Named("Score")
                        .Do(n => _ListScoreText = n.Require<Text>())
                    : null
            )
            .Named(name)
            .Gap(12)
            .Pad(12, 6)
            .High(72)
            .FillWidth()
            .Backed(Theme.Plate);
    }
}

public static partial class GameObjectFactory
{
    /// <summary>A club row of a layout under a parent.</summary>
    public static ClubListEntry NewClubEntry(
        ClubListEntry.Variant variant,
        Node parent,
        int id,
        ClubListEntry.OptionalData? opt = null
    )
    {
        var entry = New(ClubListEntry.TemplateOf(variant), parent).Require<ClubListEntry>();
        entry.Setup(id, opt);
        return entry;
    }
}

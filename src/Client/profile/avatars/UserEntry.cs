using System.Globalization;

namespace Cardvale.Client;

/// <summary>A player's row in lists and leaderboards: the avatar and name, and a rank and score where the list has them.</summary>
public sealed class UserEntry : Component
{
    public enum Variant
    {
        SMALL = 0,
        LARGE = 1,
        LEADERBOARD = 2,
        DONATOR = 3,
        FOLLOW = 4,
    }

    /// <summary>What a list adds to a player: a rank, a score and what a click on the row does.</summary>
    public sealed record OptionalData(
        uint listRank = 0,
        ulong listScore = 0,
        RankCategory listCategory = RankCategory.END,
        Action? btnAction = null
    );

    public sealed record UserEntryData(int userId, OptionalData? opt);

    ControlAvatar _Avatar = null!;
    Text? _ScoreText;
    Node? _RankIcon;
    Button? _Button;
    Action? listAction;

    public static string TemplateOf(Variant variant) =>
        variant switch
        {
            Variant.SMALL => "UserEntrySmall",
            Variant.LEADERBOARD => "UELeaderboard",
            Variant.DONATOR => "UEDonator",
            Variant.FOLLOW => "UserEntryFollow",
            _ => "UserEntryLarge",
        };

    /// <summary>Shows a user, and what the list says of them; a new set-up replaces the last one's click action.</summary>
    public void Setup(int userId, OptionalData? opt = null)
    {
        _Avatar.Setup(userId);
        if (opt is null)
            return;
        _ScoreText?.Value = opt.listScore.ToString("N0", CultureInfo.InvariantCulture);
        if (_RankIcon is { } rank)
            ShowRank(rank, opt.listRank);
        if (_Button is { } button)
        {
            // Rows are reused as a list scrolls: the last user's action must not run for this one.
            if (listAction is not null)
                button.DropClick(listAction);
            listAction = opt.btnAction;
            if (listAction is not null)
                button.Pressable(listAction);
        }
    }

    public static List<UserEntryData> MockUserData(int size, Func<int, OptionalData>? generator = null) =>
        [.. Enumerable.Range(1, size).Select(id => new UserEntryData(id, generator?.Invoke(id)))];

    // The first three ranks have medals; the others are written on a plain disc.
    static void ShowRank(Node rank, uint place)
    {
        rank.Require<Image>().Sprite = Sprites.Get(
            place is >= 1 and <= 3 ? $"RankingIcon/Normal/rank_{place}" : "RankingIcon/default"
        );
        var number = rank.GetInChildren<Text>()!;
        number.Value = place is >= 1 and <= 3 ? "" : place.ToString(CultureInfo.InvariantCulture);
    }

    [Template("Prefabs/UserEntrySmall")]
    Node Small() =>
        Row(Avatar(56, out var name), name.FillWidth().High(56))
            .Named("UserEntrySmall")
            .Gap(10)
            .Wide(260)
            .Do(_ => _Button = null);

    [Template("Prefabs/UserEntryLarge")]
    Node Large() => Entry("UserEntryLarge", rank: false, score: true);

    [Template("Prefabs/UELeaderboard")]
    Node Leaderboard() => Entry("UELeaderboard", rank: true, score: true);

    [Template("Prefabs/UEDonator")]
    Node Donator() => Entry("UEDonator", rank: false, score: true);

    [Template("Prefabs/UserEntryFollow")]
    Node Follow() => Entry("UserEntryFollow", rank: false, score: false);

    const float AvatarSide = 64;

    /// <summary>The height of a large entry, a leaderboard's or a donor's: the avatar with the room for its hat.</summary>
    public static float Height => AvatarSide + PureAvatar.HatRise(AvatarSide) + 6;

    Node Entry(string name, bool rank, bool score)
    {
        var rankIcon = rank
            ? Picture("RankingIcon/default", 52).Named("Rank").With(Words("", 22).Centered(Anchor.Center))
            : null;
        _RankIcon = rankIcon;
        var scoreText = score
            ? Words("0", 22).Tint(Theme.Amber).OneLine().Named("Score").Do(node => _ScoreText = node.Require<Text>())
            : null;
        var row = Row(
                rankIcon,
                Avatar(AvatarSide, out var playerName),
                playerName.FillWidth().Align(Anchor.Left),
                scoreText
            )
            .Named(name)
            .Gap(12)
            .Pad(new Insets(12, PureAvatar.HatRise(AvatarSide), 12, 6))
            .Wide(520)
            .Backed(Theme.Plate)
            .Pressable();
        _Button = row.Require<Button>();
        return row;
    }

    Node Avatar(float side, out Node name)
    {
        name = PlayerName();
        return ControlAvatar.Layout(side, name).As(out _Avatar);
    }
}

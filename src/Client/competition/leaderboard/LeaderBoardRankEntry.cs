using System.Globalization;

namespace Cardvale.Client;

/// <summary>One row of a leaderboard: the place as a medal or a number, the player, the trophies and the score.</summary>
public sealed class LeaderBoardRankEntry : Component
{
    public const int TOP_RANKS_WITH_ICON = 3;

    /// <summary>The template that the lists take their rows from.</summary>
    public const string PoolKey = "RankEntry";

    public static readonly Template Pooled = new(PoolKey, () => Layout());

    public bool showRankText { get; set; } = true;
    public Text rankText = null!;
    public Image rankImage = null!;
    public Image valueIcon = null!;
    public ControlAvatar avatar = null!;
    public Text scoreText = null!;
    public ControlCategoryTrophy trophies = null!;
    Node _Player = null!;
    Node _Name = null!;
    Node _Open = null!;
    Node _Score = null!;

    const float AvatarSide = 52;
    const float PlaceHeight = 56;

    /// <summary>The height of a row, with the room above its avatar for a hat.</summary>
    public static float Height => PureAvatar.HatRise(AvatarSide) + PlaceHeight + 4;

    /// <summary>A row as wide as its list; the own row stands out on a plate of its own.</summary>
    public static Node Layout(bool own = false) =>
        Template.Build<LeaderBoardRankEntry>(row =>
        {
            // On a narrow screen a name shrinks on its one line rather than ending in "…".
            var name = PlayerName(size: 22).Align(Anchor.Left).FillWidth().FillHeight();
            row._Name = name;
            var rise = PureAvatar.HatRise(AvatarSide);
            return Row(
                    // The plate starts where the hat's room ends, so that the place, the player and the score stand
                    // in its middle while a hat still rises within the row.
                    Slab(own ? Theme.Chosen : Theme.Plate).Named("Plate").Stretch(new Insets(0, rise - 4, 0, 0)),
                    Box(
                            "Rank",
                            Picture(null, 52).Named("RankImage").As(out row.rankImage),
                            Words("??", 24).Named("RankText").OneLine().Tint(Theme.Amber).As(out row.rankText)
                        )
                        .Sized(84, PlaceHeight),
                    ControlAvatar.Layout(AvatarSide, name).As(out row.avatar).Do(node => row._Player = node),
                    name,
                    // A place that nobody holds says so where the name would be.
                    Label("leaderboard_place_open", 21)
                        .Named("Open")
                        .OneLine()
                        .Tint(Theme.Quiet)
                        .Align(Anchor.Left)
                        .FillWidth()
                        .FillHeight()
                        .Hidden()
                        .As(out row._Open),
                    ControlCategoryTrophy.Layout(3, 34).As(out row.trophies),
                    Row(
                            Picture("CurrencyIcon/chip", 30).Named("ValueIcon").As(out row.valueIcon),
                            Words("???", 22).Named("Score").OneLine().As(out row.scoreText)
                        )
                        .Named("Value")
                        .Gap(6)
                        // As wide as a score of nine digits, and no wider: the name takes the rest.
                        .Wide(170)
                        .Align(Anchor.Right)
                        .As(out row._Score)
                )
                .Named(PoolKey)
                .Gap(10)
                // Room above the avatar for its hat, so that a hat stays within its own row.
                .Pad(new Insets(10, rise, 10, 4))
                .High(Height)
                .FillWidth();
        });

    /// <summary>The text of a place from 0 that has no medal.</summary>
    public static string PlaceText(uint rank) =>
        rank == LobbyLeaderBoard.UNRANK_NUMBER ? "???"
        : rank >= LobbyLeaderBoard.MAX_RANK_NUMBER
            ? LobbyLeaderBoard.MAX_RANK_NUMBER.ToString(CultureInfo.InvariantCulture) + "+"
        : (rank + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the row stands for a place that nobody holds: a board's gap, or the end of a short board.</summary>
    public bool IsOpen => _Open.Active;

    /// <summary>The player of the row; 0 for a place without one.</summary>
    public int UserId { get; private set; }

    /// <summary>Whether a row of a board's list is the player's own.</summary>
    public static bool IsOwn(Node row) =>
        row.Get<LeaderBoardRankEntry>() is { UserId: > 0 and var id } && id == Game.GetInstance()._UserID;

    public void SetData(int userId, uint rank, ulong score, RankCategory category, string? eventName)
    {
        UserId = userId;
        // A place without a player keeps its number, but no medal, no stand-in player and no score of nothing.
        var open = userId == 0;
        ShowPlayer(!open);
        if (open)
        {
            rankImage.Color = Color.Clear;
            rankText.Node.Active = showRankText;
            rankText.Value = PlaceText(rank);
            rankText.Color = Theme.Quiet;
            avatar.Clear();
            trophies.SetData(RankCategory.END, null);
            return;
        }
        rankText.Color = Theme.Amber;
        if (rank < TOP_RANKS_WITH_ICON)
        {
            rankText.Node.Active = false;
            rankImage.Color = Color.White;
            rankImage.Sprite = Helper.GetLeaderBoardRankSprite((int)rank, LeaderBoardRankIconType.LEAGUE);
        }
        else
        {
            rankImage.Color = Color.Clear;
            rankText.Node.Active = showRankText;
            rankText.Value = PlaceText(rank);
        }
        avatar.Setup(userId, false, false);
        scoreText.Value = score.ToString("#,0", CultureInfo.InvariantCulture);
        trophies.FindSetData(userId, category);
        if (!string.IsNullOrEmpty(eventName))
            valueIcon.Sprite = Helper.GetCurrencyIcon(Const.CurrencyType.EVENT_COIN, eventName);
    }

    void ShowPlayer(bool shown)
    {
        (_Player.Active, _Name.Active, _Score.Active) = (shown, shown, shown);
        _Open.Active = !shown;
    }

    public void ResetData(bool freezeId)
    {
        ShowPlayer(true);
        rankText.Color = Theme.Amber;
        rankText.Node.Active = true;
        rankText.Value = "??";
        scoreText.Value = "???";
        rankImage.Color = Color.Clear;
        if (!freezeId)
            avatar.Clear();
        trophies.SetData(RankCategory.END, null);
    }
}

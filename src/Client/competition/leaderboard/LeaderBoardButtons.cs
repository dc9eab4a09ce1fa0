/*
 * Builds two kinds of leaderboard button: one for a game's board with its leader, one for a page
 * of places. Each has a static Layout that builds the node tree and stores the parts that change
 * later in the component's fields, and a SetData that writes into those fields. Layout has to come
 * first, because the fields start out as null. Neither button asks for data or binds a press of
 * its own, so its owner does both.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A game's button on the leaderboard: its board's badge, and the leader's face and score.</summary>
public sealed class LeaderBoardCategory : Component
{
    public RankCategory _Category;
    public Text _ChampScore = null!;
    public ControlAvatar _ChampAvatar = null!;

    public static Node Layout(RankCategory category, string key) =>
        Template.Build<LeaderBoardCategory>(button =>
        {
            button._Category = category;
            return Row(
                    Picture(GameIcon(category), 56),
                    Column(
                            Label(key, 22).OneLine().Align(Anchor.Left),
                            Row(
                                    ControlAvatar.Layout(34).As(out button._ChampAvatar),
                                    Words("-", 20)
                                        .Named("ChampScore")
                                        .OneLine()
                                        .Tint(Theme.Amber)
                                        .As(out button._ChampScore)
                                )
                                .Gap(6)
                                .Align(Anchor.Left)
                        )
                        .Gap(2)
                        .Align(Anchor.Left)
                        .FillWidth()
                )
                .Named($"Category{(int)category}")
                .Gap(10)
                .Pad(10, 6)
                .Sized(250, 84);
        });

    /// <summary>
    /// Everything but POKER and POKDENG gets the dummy icon, so a newly added category shows that
    /// one until it has a case here.
    /// </summary>
    static string GameIcon(RankCategory category) =>
        category switch
        {
            RankCategory.POKER => "Leaderboard/icon_poker_6",
            RankCategory.POKDENG => "Leaderboard/icon_pokdeng_6",
            _ => "Leaderboard/icon_dummy_6",
        };

    public RankCategory GetCategory() => _Category;

    public void SetData(int userId, ulong score)
    {
        // Scores are unsigned but the formatter takes a signed number, so the score is capped
        // first: a plain cast of anything above long.MaxValue would turn negative.
        _ChampScore.Value = Helper.ChipTextWithPadding((long)Math.Min(score, long.MaxValue));
        _ChampAvatar.Setup(userId, false, false);
        // The champion's picture belongs to the category's button, which a press anywhere on it chooses.
        _ChampAvatar.Node.Get<Button>()?.Interactable = false;
    }
}

/// <summary>A page of a board: the places that it holds, and its division's badge.</summary>
public sealed class RankTopButton : Component
{
    public DetectTextLang _ButtonText = null!;
    public Image _ButtonIcon = null!;

    public static Node Layout(int page) =>
        Template.Build<RankTopButton>(button =>
            Row(
                    Picture(null, 30).Named("Icon").As(out button._ButtonIcon),
                    Label("", 20).OneLine().As(out button._ButtonText)
                )
                .Named($"Page{page}")
                .Gap(4)
                .Pad(6, 0)
                // The pages share their row's width, which is the board's beneath them.
                .High(48)
                .FillWidth()
        );

    public void SetData(int start, int end, RankCategory category, int iconIndex)
    {
        // Places count from 0 and `end` is inclusive, while players read them from 1: 50 and 99
        // come out as "51" and "100".
        _ButtonText.SetKey(
            "leaderboard_type0_rankbutton",
            [(start + 1).ToString(CultureInfo.InvariantCulture), (end + 1).ToString(CultureInfo.InvariantCulture)]
        );
        // Pages count from 0 and the sprite groups from 1, so page 0 asks for group 1.
        _ButtonIcon.Sprite = Helper.GetLeaderBoardRankGroupSprite(category, iconIndex + 1);
    }
}

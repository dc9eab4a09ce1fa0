/*
 * Builds a row for each board and hands each user's tiers to the row of their category. Layout
 * makes the rows and records them in _Trophies, OnCreate indexes them by category, and SetData
 * looks them up there, so it has an effect only after OnCreate.
 */
namespace Cardvale.Client;

/// <summary>A user's leaderboard trophies, one row of tiers for each game's board.</summary>
public sealed class CategoryTrophyLayout : Component
{
    public sealed record TrophyRef(ControlCategoryTrophy trophies, RankCategory category);

    /// <summary>
    /// The order here is the order of the rows; a category listed twice would make OnCreate throw.
    /// </summary>
    static readonly (RankCategory Category, string Picture)[] boards =
    [
        (RankCategory.DUMMY, "TabIcon/cards"),
        (RankCategory.POKER, "PokerChip/0"),
        (RankCategory.POKDENG, "TabIcon/featured"),
    ];

    /// <summary>The number of <see cref="RankCategory"/> names: later categories are not a board of this layout.</summary>
    const uint Categories = 8;

    public List<TrophyRef> _Trophies = [];
    readonly Dictionary<RankCategory, TrophyRef> _Dict = [];

    public static Node Layout(float side) =>
        Template.Build<CategoryTrophyLayout>(layout =>
            Row(
                    boards.Select(board =>
                    {
                        var row = ControlCategoryTrophy.Layout(3, side);
                        // Runs as the Select is enumerated, so the rows must be enumerated once,
                        // before OnCreate reads the list.
                        layout._Trophies.Add(new(row.Require<ControlCategoryTrophy>(), board.Category));
                        return Row(Picture(board.Picture, side * 0.85f), row)
                            .Gap(4)
                            .Named($"Board{(int)board.Category}");
                    })
                )
                .Named("CategoryTrophyLayout")
                .Gap(14)
        );

    protected override void OnCreate()
    {
        foreach (var row in _Trophies)
            if (!_Dict.TryAdd(row.category, row))
                throw new InvalidOperationException($"Two trophy rows for {row.category}");
    }

    public void SetData(UserTrophies[] trophies)
    {
        // An entry of category 8 or above, or without a row, is skipped. A board with no entry is
        // not touched and keeps what it showed before.
        foreach (var entry in trophies)
            if (entry.category < Categories && _Dict.TryGetValue((RankCategory)entry.category, out var row))
                row.trophies.SetData(row.category, [.. entry.trophies.Select(tier => (int)tier)]);
    }
}

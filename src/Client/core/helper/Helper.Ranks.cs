/*
 * Maps game enums and places to sprite resource paths or text keys. The sprite getters build a
 * path and pass it to LoadSprite, which the other parts of Helper share; the rest return a bare
 * string for the caller to use. League and leaderboard divisions go through DivisionPath, whose
 * number rises with the division. The group method counts from the top and so subtracts its index
 * first, while the trophy method passes its index unchanged.
 */
namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>
    /// Stands both for no trophy won and for a category without division art. It is also what
    /// DivisionPath gives for END and number 0.
    /// </summary>
    const string NoTrophy = "LeagueIcon/icon_league_0";

    /// <summary>
    /// An unlisted rank gives an empty path, not null, so a caller must check for that before it
    /// loads.
    /// </summary>
    public static string GetPokerRankSpritePath(PokerRank rank) =>
        rank switch
        {
            PokerRank.ROYAL_FLUSH => "Poker/Rank/rate_royal",
            PokerRank.STRAIGHT_FLUSH => "Poker/Rank/rate_straight_flush",
            PokerRank.FOUR_KIND => "Poker/Rank/rate_four_of_kind",
            PokerRank.FULL_HOUSE => "Poker/Rank/rate_full_house",
            PokerRank.FLUSH => "Poker/Rank/rate_flush",
            PokerRank.STRAIGHT => "Poker/Rank/rate_straight",
            PokerRank.THREE_KIND => "Poker/Rank/rate_three_of_kind",
            PokerRank.TWO_PAIR => "Poker/Rank/rate_twopair",
            PokerRank.PAIR => "Poker/Rank/rate_onepair",
            PokerRank.HIGH_CARD => "Poker/Rank/rate_highcard",
            _ => "",
        };

    /// <summary>The medal of a place, counted from 0.</summary>
    public static Sprite? GetLeaderBoardRankSprite(int rank, LeaderBoardRankIconType type) =>
        LoadSprite(
            rank is < 0 or > 2 ? "RankingIcon/default"
                : type == LeaderBoardRankIconType.LEAGUE ? $"RankingIcon/League/Rank_{rank + 1}"
                : $"RankingIcon/Normal/rank_{rank + 1}",
            $"LeaderBoardRank sprite not found: {rank}"
        );

    /// <summary>The badge of a division, counted from the highest.</summary>
    public static Sprite? GetLeaderBoardRankGroupSprite(RankCategory category, int index) =>
        LoadSprite(
            category == RankCategory.EVENT
                ? $"Leaderboard/icon_event_baccarat_{6 - index}"
                : DivisionPath(category, (category == RankCategory.END ? 10 : 6) - index) ?? NoTrophy,
            $"LeaderBoardGroup sprite not found: {category}"
        );

    /// <summary>The trophy of a division, counted from the lowest; 0 is none won.</summary>
    public static Sprite? GetTrophySprite(RankCategory category, int index) =>
        index <= 0
            ? LoadSprite(NoTrophy)
            : LoadSprite(DivisionPath(category, index) ?? "", $"Trophy sprite not found: {category}, {index}");

    /// <summary>
    /// Two pictures cover all roles: whatever is not OWNER shares the default one, though
    /// GetClubRoleKey names members and the rest apart.
    /// </summary>
    public static Sprite? GetClubRoleSprite(ClubDisplay.Status role) =>
        LoadSprite(
            role == ClubDisplay.Status.OWNER ? "ClubRoleIcon/icon_owner" : "ClubRoleIcon/icon_default",
            $"Club Role icon not found: {role}"
        );

    public static string GetClubRoleKey(ClubDisplay.Status role) =>
        role switch
        {
            ClubDisplay.Status.OWNER => "club_role_owner",
            ClubDisplay.Status.MEMBER => "club_role_member",
            _ => "club_role_none",
        };

    public static string GetLangNameKey(Language lang) =>
        lang switch
        {
            Language.THA => "lang_th",
            Language.ENG => "lang_en",
            _ => "",
        };

    /// <summary>
    /// Null means that the category has no numbered art here, and leaves the fallback to the
    /// caller. Numbers are not range-checked. For the group at index 2, POKER asks for 6 - 2 = 4,
    /// "icon_poker_4", and END for 10 - 2 = 8, "icon_league_8".
    /// </summary>
    static string? DivisionPath(RankCategory category, int number) =>
        category switch
        {
            RankCategory.DUMMY => $"Leaderboard/icon_dummy_{number}",
            RankCategory.POKER => $"Leaderboard/icon_poker_{number}",
            RankCategory.POKDENG => $"Leaderboard/icon_pokdeng_{number}",
            RankCategory.END => $"LeagueIcon/icon_league_{number}",
            _ => null,
        };

    /// <summary>
    /// Without whenMissing a miss is silent, which suits callers that probe several paths or have a
    /// fallback. Either way the caller gets null and must cope with it.
    /// </summary>
    static Sprite? LoadSprite(string path, string? whenMissing = null)
    {
        var sprite = ResourcesLoadManager.LoadSpriteFromResources(path);
        if (sprite is null && whenMissing is not null)
            Log.Info(whenMissing);
        return sprite;
    }
}

namespace Cardvale.Gallery;

/// <summary>The shared pictures, a sheet for each kind.</summary>
static class ArtShots
{
    [Shoot]
    static void Deck(Driver driver)
    {
        Sheet(13, 100, 140, Enumerable.Range(0, 52).Select(id => $"cards/card{id}").Union(Sprites.List("cards")));
        driver.Snap("art-deck");
    }

    [Shoot]
    static void Rewards(Driver driver)
    {
        Sheet(
            13,
            100,
            100,
            In("CurrencyIcon", "EventIcon", "ItemImage", "Chest", "VipIcon", "PokerChip").Except(ClubChests)
        );
        driver.Snap("art-rewards");
    }

    [Shoot]
    static void Clubs(Driver driver)
    {
        Sheet(8, 150, 150, ClubChests.Concat(In("ClubRank")));
        driver.Snap("art-clubs");
    }

    static IEnumerable<string> ClubChests =>
        Enumerable.Range(51, 15).Select(id => $"Chest/{id}").Append("Chest/unknown");

    [Shoot]
    static void Badges(Driver driver)
    {
        Sheet(14, 92, 92, In("Pic", "TabIcon", "MenuIcon", "RankingIcon", "Leaderboard", "LeagueIcon", "ClubRoleIcon"));
        driver.Snap("art-badges");
    }

    [Shoot]
    static void Illustrations(Driver driver)
    {
        Sheet(6, 216, 180, In("Mascot", "GameArt", "Logo", "Table", "Background"));
        driver.Snap("art-illustrations");
    }

    static IEnumerable<string> In(params string[] folders) => folders.SelectMany(Sprites.List);

    static void Sheet(int columns, float width, float height, IEnumerable<string> addresses) =>
        AssetShots.Show(
            Grid(columns, width, height, addresses.Select(address => Picture(address, width, height))).Gap(2)
        );
}

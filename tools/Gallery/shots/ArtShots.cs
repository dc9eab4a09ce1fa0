namespace Cardvale.Gallery;

/// <summary>The shared pictures, a sheet for each kind.</summary>
static class ArtShots
{
    [Shoot]
    static void Deck(Driver driver)
    {
        Sheet(
            13,
            100,
            140,
            Enumerable.Range(0, 52).Select(id => $"cards/card{id}").Union(Sprites.List("cards")),
            OnACard
        );
        driver.Snap("art-deck");
    }

    // The veil of a card laid off and the rim of a chosen one are drawn over a face, the veil in a seat's colour: alone
    // on the night they would show as a grey card and an empty frame.
    static Node OnACard(string address, float width, float height) =>
        address switch
        {
            "cards/card_deposit" => Laid(address, width, height, "cards/card38", Colors.SEAT_LAYOFF_COLOR[1]),
            "cards/highlight" => Laid(address, width, height, "cards/card25", Color.White),
            _ => Picture(address, width, height),
        };

    static Node Laid(string address, float width, float height, string face, Color tint) =>
        Box(
                address,
                Picture(face, width, height).Centered(Anchor.Center),
                Picture(address, width, height).Tint(tint).Centered(Anchor.Center)
            )
            .Sized(width, height);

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

    // Each folder in the order a reader counts: a rank's 10 after its 9, not after its 1.
    static IEnumerable<string> In(params string[] folders) =>
        folders.SelectMany(folder =>
            Sprites
                .List(folder)
                .OrderBy(address => Counted(address).Stem, StringComparer.Ordinal)
                .ThenBy(address => Counted(address).Number)
        );

    static (string Stem, long Number) Counted(string address)
    {
        var digits = address.Length;
        while (digits > 0 && char.IsAsciiDigit(address[digits - 1]))
            digits--;
        return digits < address.Length && long.TryParse(address[digits..], out var number)
            ? (address[..digits], number)
            : (address, -1);
    }

    // As many to a row as the canvas's width holds, at most the given number, and smaller where all the rows would not
    // fit its height: a sheet shows every picture of its kind at each window shape.
    static void Sheet(
        int columns,
        float width,
        float height,
        IEnumerable<string> addresses,
        Func<string, float, float, Node>? picture = null
    )
    {
        picture ??= Picture;
        const float gap = 2;
        const float margin = 24;
        var pictures = addresses.ToList();
        var room = Screen.Size - new Vector2(2 * margin);
        var scale = 1f;
        int across;
        while (true)
        {
            across = Math.Clamp((int)((room.X + gap) / (width * scale + gap)), 1, columns);
            var rows = (pictures.Count + across - 1) / across;
            if (rows * (height * scale + gap) - gap <= room.Y || scale < 0.3f)
                break;
            scale *= 0.95f;
        }
        var (w, h) = (width * scale, height * scale);
        AssetShots.Show(Grid(across, w, h, pictures.Select(address => picture(address, w, h))).Gap(gap));
    }
}

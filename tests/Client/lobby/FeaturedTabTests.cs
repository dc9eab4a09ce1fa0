namespace Cardvale.Client.Tests;

public sealed class FeaturedTabTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>World units to the canvas's units at the tile.</summary>
    static float Unit(Node tile) => tile.WorldRect.Height / tile.Size.Y;

    /// <summary>Where an image that keeps its shape inside its box is drawn.</summary>
    static Rect Drawn(Node art)
    {
        var (box, natural) = (art.WorldRect, art.Require<Image>().Sprite!.Size);
        var size = natural * MathF.Min(box.Width / natural.X, box.Height / natural.Y);
        return new(box.Center - size / 2, size);
    }

    static readonly string[] places = ["DummyPos", "PokdengPos", "SlotPos", "PokerPos", "FishPos", "RPSPos"];

    /// <summary>
    /// Every featured game stands whole in the field beneath the notification discs, in two rows, and can be pressed
    /// where it stands; a window wide enough draws Dummy large beside the others. The caption that a disc shows under the
    /// pointer covers none of them.
    /// </summary>
    [Theory]
    [AtEveryShape(1280, 800)]
    public void EveryFeaturedTileStandsWholeInTwoRowsBeneathTheDiscs(int width, int height)
    {
        driver.Pixels = new(width, height);
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);
        var viewport = driver.Find("Rec_ControlBtns/Scroll/Viewport");
        // The tiles keep their trim's room from the view's edges, less a hair for rounding.
        var view = viewport.WorldRect.Grow(0.001f - SelectRoomMode.TrimRoom * Unit(viewport));
        var discs = driver.Find("LobbyNotificationV2").WorldRect;
        var tiles = places.Select(place => driver.Find(place + "/Button")).ToArray();
        foreach (var tile in tiles)
        {
            var rect = tile.WorldRect;
            Assert.True(
                view.Contains(rect.Min) && view.Contains(rect.Max) && rect.Max.Y <= discs.Min.Y,
                $"{tile.Parent!.Parent!.Name} at {rect} is not whole in {view} beneath the discs at {discs}"
            );
            Assert.NotNull(driver.Reach(tile));
        }
        var rows = tiles.Skip(1).Select(tile => MathF.Round(tile.WorldRect.Max.Y)).Distinct().Count();
        Assert.Equal(2, rows);
        var large = tiles[0].WorldRect.Height > 1.5f * tiles[1].WorldRect.Height;
        Assert.Equal(viewport.Size.X >= FeaturedPlaces.LargeFrom, large);
        // The pills on a picture's corner are as light on the large tile as on the others, and its picture stands
        // beneath them rather than under them.
        var (dummyPill, pokerPill) = (tiles[0].Find("Pills/GameName")!, tiles[3].Find("Pills/GameName")!);
        Assert.Equal(pokerPill.WorldRect.Height, dummyPill.WorldRect.Height, 0.5f);
        if (large)
            Assert.True(tiles[0].Find("GameIcon")!.WorldRect.Max.Y <= tiles[0].Find("Pills")!.WorldRect.Min.Y);

        // Where a picture is low, the pills on its corner stand beside the game's art rather than over it, and the art
        // keeps a size that reads.
        foreach (var tile in tiles)
        {
            var (icon, pills) = (tile.Find("GameIcon")!, tile.Find("Pills"));
            if (pills is null || icon.WorldRect.Height / Unit(tile) >= BaseJoinGameBtn.LowPicture)
                continue;
            var art = Drawn(icon.Find("Avatar")!);
            var unit = Unit(tile);
            Assert.False(
                art.Intersect(pills.WorldRect) is { Width: > 0.001f, Height: > 0.001f },
                $"{tile.Parent!.Parent!.Name}'s pills at {pills.WorldRect} lie on its art at {art}"
            );
            Assert.True(
                art.Height / unit >= 60,
                $"{tile.Parent!.Parent!.Name}'s art is {art.Height / unit} units high"
            );
        }

        var named = 0;
        foreach (var disc in driver.Find("LobbyNotificationV2").Children)
            if (disc.Get<HoverCaption>() is not null && driver.Reach(disc) is { } pointer)
            {
                Input.ReportMove(pointer);
                driver.Run(0.3);
                var caption = disc.Find("Caption")!.WorldRect;
                var covered = tiles.FirstOrDefault(tile => tile.WorldRect.Overlaps(caption));
                Assert.True(covered is null, $"{disc.Name}'s caption at {caption} covers {covered?.WorldRect}");
                named++;
            }
        Assert.True(named >= 3, $"{named} discs named under the pointer");

        driver.Click(tiles[5]);
        driver.Find<SceneRPSGame>(seconds: 60);
    }
}

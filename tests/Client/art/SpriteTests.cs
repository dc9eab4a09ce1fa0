/*
 * Renders sprites to small bitmaps and judges them by their pixels, so that a blank picture or two
 * cards with the same left edge are found without reference images.
 */
using SkiaSharp;

namespace Cardvale.Client.Tests;

public class SpriteTests
{
    [Fact]
    public void Every_picture_draws_something()
    {
        using var driver = new Driver();

        Assert.NotEmpty(Sprites.Addresses);
        Assert.Empty(Sprites.Addresses.Where(IsBlank).ToList());
    }

    [Fact]
    public void Every_card_can_be_told_by_its_left_edge()
    {
        using var driver = new Driver();

        // Pixels come row by row, so i % 50 is the column and i / 50 the row. The filter keeps the
        // top left 17 by 35: pixel 120, at column 20 of row 2, is dropped.
        var edges = Enumerable
            .Range(0, 52)
            .Select(id => string.Concat(Pixels($"cards/card{id}", 50, 70).Where((_, i) => i % 50 < 17 && i / 50 < 35)));

        Assert.Equal(52, edges.Distinct().Count());
    }

    /// <summary>
    /// Fewer than 10 of the 1,024 pixels being more than faintly opaque counts as blank.
    /// </summary>
    static bool IsBlank(string address) => Pixels(address, 32, 32).Count(pixel => pixel.Alpha > 16) < 10;

    static SKColor[] Pixels(string address, int width, int height)
    {
        using var bitmap = SKBitmap.Decode(Sprites.Get(address).ToPng(width, height));
        return bitmap.Pixels;
    }
}

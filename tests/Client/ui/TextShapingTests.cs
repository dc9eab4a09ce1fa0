/*
 * Checks how Thai text is rewritten before it is drawn, and how the chosen font is ordered.
 */
namespace Cardvale.Client.Tests;

public class TextShapingTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("Deal 5 cards", "Deal 5 cards")]
    [InlineData("ป่", "ป\uF705")]
    [InlineData("ก่", "ก\uF70A")]
    [InlineData("ปิ้", "ป\uF701\uF714")]
    [InlineData("กุ่", "กุ\uF70A")]
    [InlineData("ป่ำ", "ป\uF711\uF713า")]
    [InlineData("ก่ำ", "ก่ำ")]
    [InlineData("ป่\u0E4D", "ป\uF711\uF713")]
    [InlineData("ฎุ", "ฎ\uF718")]
    [InlineData("ฐุ", "\uF700ุ")]
    [InlineData("ฐ", "ฐ")]
    [InlineData("่ก", "่ก")]
    public void Thai_marks_take_the_form_that_their_neighbours_call_for_and_keep_it(string text, string shaped)
    {
        Assert.Equal(shaped, ThaiFontAdjuster.Adjust(text));
        // Shaped text that is adjusted again must come out unchanged, so a caption may pass
        // through Adjust twice.
        Assert.Equal(shaped, ThaiFontAdjuster.Adjust(shaped));
    }

    [Fact]
    public void The_chosen_font_comes_first_and_the_others_keep_their_order() =>
        Assert.Equal(["Sarabun", "Noto", "Roboto"], FontManager.Reorder("Sarabun", ["Noto", "Sarabun", "Roboto"]));
}

namespace Cardvale.Engine.Tests;

public class TextTests : StageTest
{
    [Theory]
    [InlineData("<color=#FF000080>a</color><color=\"red\">b</color><size=30><b>c</b></size>", true, "abc")]
    [InlineData("1 < 2 <i>x</i> </color>", true, "1 < 2 <i>x</i> ")]
    [InlineData("<color=red>a</color>", false, "<color=red>a</color>")]
    [InlineData("ป\uF705า ป\uF711\uF714า \uF70Fู ฎ\uF718", true, "ป่า ป้ำ ญู ฎุ")]
    [InlineData("ไพ่ A ♤♡♢♧ ∞", true, "ไพ่ A ♤♡♢♧ ∞")]
    public void Markup_and_positional_forms_are_resolved_and_every_glyph_is_found(string value, bool rich, string seen)
    {
        var text = Box(Surface, 500, 50).Add(new Text { Value = value, Rich = rich });
        Assert.Equal((seen, false), (text.PlainText, text.HasMissingGlyph));
    }

    [Fact]
    public void An_escaped_text_opens_no_tag_and_breaks_no_line() =>
        Assert.Equal("<size=99>a b", Markup.Strip($"<b>{Markup.Escape("<size=99>a\nb")}</b>"));

    [Fact]
    public void Thai_wraps_between_words()
    {
        var (sentence, words) = (
            new Text { Value = "ผู้เล่นสามารถฝากไพ่" },
            new Text { Value = "ผู้เล่น\nสามารถ\nฝากไพ่" }
        );
        var broken = words.MeasureAt(1000);
        Assert.Equal(broken, sentence.MeasureAt(broken.X + 8));
    }

    /// <summary>
    /// Broken at the width of the first of the lines given, a sentence whose last word would stand alone on a line of
    /// its own brings the word before it down; a last word long enough, or one that follows a line break, stays.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc dd", "aaaa bbbb cccc", "aaaa bbbb\ncccc dd")]
    [InlineData("พร้อมลงโต๊ะจริงแล้วล่ะ", "พร้อมลงโต๊ะจริงแล้ว", "พร้อมลงโต๊ะจริง\nแล้วล่ะ")]
    [InlineData("aaaa bbbb cccc dddddd", "aaaa bbbb cccc", "aaaa bbbb cccc\ndddddd")]
    [InlineData("aaaa bbbb cccc\ndd", "aaaa bbbb cccc", "aaaa bbbb cccc\ndd")]
    public void A_last_short_word_takes_the_word_before_it_onto_its_line(string sentence, string first, string lines)
    {
        var width =
            new Text { Value = first }
                .MeasureAt(float.PositiveInfinity)
                .X + 2;
        Assert.Equal(new Text { Value = lines }.MeasureAt(1000), new Text { Value = sentence }.MeasureAt(width));
    }

    [Fact]
    public void A_text_shrinks_before_it_is_cut_and_a_name_ends_in_an_ellipsis()
    {
        var text = Box(Surface, 0, 30)
            .Add(
                new Text
                {
                    Value = "Congratulations",
                    FontSize = 24,
                    MinFontSize = 12,
                }
            );
        text.Node.Width = text.PreferredWidth * 0.6f;
        Assert.False(text.IsCut);
        text.Node.Width = text.PreferredWidth * 0.2f;
        Assert.True(text.IsCut);
        text.Ellipsis = true;
        Assert.False(text.IsCut);
    }
}

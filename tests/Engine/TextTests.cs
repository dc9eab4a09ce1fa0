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

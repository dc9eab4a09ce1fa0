using System.Globalization;

namespace Cardvale.Engine.Tests;

public class TextTests : StageTest
{
    [Theory]
    [InlineData("<color=#FF000080>a</color><color=\"red\">b</color><size=30><b>c</b></size>", true, "abc")]
    [InlineData("1 < 2 <i>x</i> </color>", true, "1 < 2 <i>x</i> ")]
    [InlineData("<color=red>a</color>", false, "<color=red>a</color>")]
    [InlineData("<size=>a<color='red\">b</color<b>c", true, "<size=>ab</colorc")]
    [InlineData("ป\uF705า ป\uF711\uF714า \uF70Fู ฎ\uF718", true, "ป่า ป้ำ ญู ฎุ")]
    [InlineData("ไพ่ A ♤♡♢♧ ∞", true, "ไพ่ A ♤♡♢♧ ∞")]
    // Marks stacked past a letter's places, or with no letter beneath them, are left out; a written word keeps all.
    [InlineData("ฝ่่่่ กิิ๊๊ ่ก ู", false, "ฝ่ กิ๊ ก ")]
    [InlineData("<b>่</b>น้ำ ปู่ ก็ ก์ ซั่ม", true, "น้ำ ปู่ ก็ ก์ ซั่ม")]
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
    /// Broken at the width of the first of the lines given, a sentence whose last word or two would stand alone on a
    /// line of their own bring the words before them down, Thai ones from the space between two phrases, at the end
    /// of each paragraph; a last line long enough, or one after a line break, stays.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc dd", "aaaa bbbb cccc", "aaaa bbbb\ncccc dd")]
    [InlineData("aaaa bbbb cccc d e", "aaaa bbbb cccc", "aaaa bbbb\ncccc d e")]
    [InlineData("พร้อมลงโต๊ะจริงแล้วล่ะ", "พร้อมลงโต๊ะจริงแล้ว", "พร้อมลงโต๊ะจริง\nแล้วล่ะ")]
    [InlineData(
        "แตะไพ่ในกองทิ้งที่ต้องการเก็บ ไพ่ที่ทับอยู่จะมาด้วย",
        "แตะไพ่ในกองทิ้งที่ต้องการเก็บ ไพ่ที่ทับอยู่จะ",
        "แตะไพ่ในกองทิ้งที่ต้องการเก็บ\nไพ่ที่ทับอยู่จะมาด้วย"
    )]
    [InlineData("aaaa bbbb cccc dddddd", "aaaa bbbb cccc", "aaaa bbbb cccc\ndddddd")]
    [InlineData("aaaa bbbb cccc\ndd", "aaaa bbbb cccc", "aaaa bbbb cccc\ndd")]
    [InlineData("aaaa bbbb cccc dd\neeee", "aaaa bbbb cccc", "aaaa bbbb\ncccc dd\neeee")]
    public void A_short_last_line_takes_words_from_the_line_above(string sentence, string first, string lines)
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

    [Fact]
    public void A_name_cut_short_keeps_each_Thai_letter_whole_with_its_marks()
    {
        const string name = "น้ำฝ้ำฝ้ำฝ่ ฤๅษีกิ๊ก";
        var text = Box(Surface, 0, 30).Add(new Text { Value = name, Ellipsis = true });
        var starts = StringInfo.ParseCombiningCharacters(name);
        var full = text.PreferredWidth;
        for (var share = 0.95f; share > 0.2f; share -= 0.025f)
        {
            text.Node.Width = full * share;
            var kept = string.Concat(text.ShownLineTexts)[..^1];
            Assert.StartsWith(kept, name, StringComparison.Ordinal);
            Assert.Contains(kept.Length, starts);
        }
    }
}

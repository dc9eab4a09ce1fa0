namespace Cardvale.Engine.Tests;

public class LineBreakTests
{
    /// <summary>Each case marks with '|' every place where a new line may start, but the first and the last.</summary>
    [Theory]
    [InlineData("ดัมมี่")]
    [InlineData("ไพ่|ดัมมี่")]
    [InlineData("เล่น|ป๊อกเด้ง|กับ|เพื่อน")]
    [InlineData("น็อก|ด้วย|สเปโต")]
    [InlineData("ทัวร์นาเมนต์|ซิทแอนด์โก")]
    [InlineData("ราคา |1,500 บาท")]
    [InlineData("ได้|รับ|100ชิป")]
    [InlineData("ชนะ |2.5 เท่า")]
    [InlineData("จ่าย |40 เท่า|ของ|เดิมพัน")]
    [InlineData("ที่|รอ|เป็น|เจ้ามือ")]
    [InlineData("แลก|ที่|ร้านค้า|ลีก")]
    [InlineData("ใบ|ที่ |16 ใน|รอบ")]
    [InlineData("ได้ |16 |x2")]
    [InlineData("Deal |5 |cards")]
    [InlineData("x1,500")]
    [InlineData("เร็ว ๆ |นี้")]
    [InlineData("ห้อง|ของ|เลเวล|แรก ๆ |ได้")]
    public void Thai_breaks_only_between_words_and_before_a_number_that_keeps_the_word_it_counts(string marked)
    {
        var text = marked.Replace("|", "");
        var breaks = LineBreaks.Find(text);
        var seen = string.Concat(text.Select((c, i) => (i > 0 && breaks[i] ? "|" : "") + c));
        Assert.Equal(marked, seen);
    }

    [Fact]
    public void Each_word_of_the_vocabulary_is_one_that_the_language_files_use()
    {
        var texts = string.Concat(Content.List("lang", ".yaml").Select(file => File.ReadAllText(file.File)));
        var words = File.ReadAllLines(Content.PathOf("lang/thai-words.txt")).Where(line => line is [not '#', ..]);
        Assert.All(words, word => Assert.Contains(word, texts, StringComparison.Ordinal));
    }
}

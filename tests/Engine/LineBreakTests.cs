namespace Cardvale.Engine.Tests;

public class LineBreakTests : StageTest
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

    /// <summary>
    /// Broken at the width of the first of the lines given, a Thai line parts at the space between two phrases rather
    /// than between two words of a phrase, unless it would keep less than half its width or the text would take
    /// another line; a space by a number belongs to its phrase. A word joined by hyphens goes down whole when it fits
    /// a line, and is parted at a hyphen when it does not.
    /// </summary>
    [Theory]
    [InlineData(
        "เล่นไพ่กับเพื่อน ชนะรางวัลใหญ่ทุกวัน",
        "เล่นไพ่กับเพื่อน ชนะรางวัล",
        "เล่นไพ่กับเพื่อน\nชนะรางวัลใหญ่ทุกวัน"
    )]
    [InlineData(
        "ชนะ เล่นไพ่กับเพื่อนทุกวันได้รางวัลใหญ่",
        "ชนะ เล่นไพ่กับเพื่อนทุกวัน",
        "ชนะ เล่นไพ่กับเพื่อนทุกวัน\nได้รางวัลใหญ่"
    )]
    [InlineData(
        "คุณอยู่ในกลุ่ม 30 คนของดิวิชันเดียวกัน ทุกเกมคะแนนจะขึ้นหรือลงตามจำนวนผู้เล่นที่คุณจบเหนือกว่า",
        "คุณอยู่ในกลุ่ม 30 คนของดิวิชันเดียวกัน ทุกเกมคะแนนจะ",
        "คุณอยู่ในกลุ่ม 30 คนของดิวิชันเดียวกัน ทุกเกมคะแนนจะ\nขึ้นหรือลงตามจำนวนผู้เล่นที่คุณจบเหนือกว่า"
    )]
    [InlineData(
        "ยินดีต้อนรับสู่ Cardvale! รับ 100,000 ชิปไปเริ่มเล่นกันเลย",
        "ยินดีต้อนรับสู่ Cardvale! รับ 100,000 ชิปไป",
        "ยินดีต้อนรับสู่ Cardvale!\nรับ 100,000 ชิปไปเริ่มเล่นกันเลย"
    )]
    [InlineData("Win rate of rock-paper-scissors", "Win rate of rock-paper-", "Win rate of\nrock-paper-scissors")]
    [InlineData("rock-paper-scissors", "rock-paper-", "rock-paper-\nscissors")]
    [InlineData("a rock-paper-scissors", "a rock-paper-", "a rock-paper-\nscissors")]
    public void A_line_parts_phrases_at_their_space_and_keeps_a_hyphened_word_whole(
        string sentence,
        string first,
        string lines
    )
    {
        var width =
            new Text { Value = first }
                .MeasureAt(float.PositiveInfinity)
                .X + 2;
        Assert.Equal(new Text { Value = lines }.MeasureAt(1000), new Text { Value = sentence }.MeasureAt(width));
    }
}

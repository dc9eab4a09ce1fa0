/*
 * Pins down the text helpers with exact examples: amounts, times, cards, typed input, message
 * codes, referral codes, rewards and stored records. The tests call static methods directly and
 * share no state, so each stands alone. Several of the formats are read back by a matching
 * decoder, and those tests check the round trip as well as the refusal of bad input.
 */
using System.Text;

namespace Cardvale.Client.Tests;

public class FormattingTests
{
    /// <summary>
    /// ChipText cuts off while ChipTextWithPadding rounds: 12,345 is 12.34K in one and 12.35K in
    /// the other. The second argument is how many digits may stand before a unit is used, so 9,999
    /// stays whole with 4. Rounding does not move to the next unit, hence 1,000.00K, and the padded
    /// form leaves negative amounts as plain digits.
    /// </summary>
    [Theory]
    [InlineData(999, 3, "999", "999")]
    [InlineData(1_009, 3, "1K", "1.01K")]
    [InlineData(1_010, 3, "1.01K", "1.01K")]
    [InlineData(9_999, 4, "9,999", "10.00K")]
    [InlineData(12_345, 4, "12.34K", "12.35K")]
    [InlineData(999_999, 3, "999.99K", "1,000.00K")]
    [InlineData(1_005_000, 3, "1M", "1.01M")]
    [InlineData(123_456_789_012, 3, "123.45B", "123.46B")]
    [InlineData(2_000_000_000_000, 3, "2T", "2.00T")]
    [InlineData(-1_500, 3, "-1.50K", "-1500")]
    [InlineData(long.MinValue, 3, "-9223372.03T", "-9223372036854775808")]
    public void ChipAmounts(long chips, int zeros, string text, string padded) =>
        Assert.Equal((text, padded), (Helper.ChipText(chips, zeros), Helper.ChipTextWithPadding(chips)));

    /// <summary>
    /// The sign is not counted as a digit, or -123 would come out as -,123.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("123456", "123,456")]
    [InlineData("-123", "-123")]
    [InlineData("-1234567", "-1,234,567")]
    public void Commas(string digits, string text) => Assert.Equal(text, Helper.AddCommaToNumberString(digits));

    /// <summary>
    /// One argument is supplied, so {1} has no value; the whole text then stays untouched,
    /// including its valid {0}.
    /// </summary>
    [Theory]
    [InlineData("{0} chips", "5 chips")]
    [InlineData("{0} of {1}", "{0} of {1}")]
    [InlineData("{name} won", "{name} won")]
    [InlineData("100% {0", "100% {0")]
    public void AFaultyPlaceholderIsShownAsItStands(string text, string shown) =>
        Assert.Equal(shown, Localization.Fill(text, [5]));

    [Fact]
    public void TimesScoresAndCards()
    {
        // A negative time is shown as zero; 86,399 is one second short of a day.
        Assert.Equal(["00:00:00", "23:59:59"], new double[] { -5, 86_399 }.Select(Helper.GetDigitime));
        // Minutes run on past the hour: 3,725 seconds are 62 × 60 + 5, so 62:05.
        Assert.Equal(["0:09", "62:05"], new long[] { 9, 3725 }.Select(StringUtil.FormatTimeMinute));
        Assert.Equal("<color=#068442FF>+1,250P</color>", Helper.GetScoreText(1250));
        Assert.Equal("<color=#FF0000FF>x2</color>", Helper.GetScoreTextX(-2));
        // Thirteen cards to a suit, starting from the 2: 34 is 2 × 13 + 8, the ninth card of the
        // third suit, so 10♡.
        Assert.Equal("2♧ 2♢ 10♡ A♤", Helper.GetCardString([0, 13, 34, 51]));
    }

    [Fact]
    public void TypedTextIsReadForgivingly()
    {
        // Commas, line breaks and spaces all separate; empty pieces, words and negative numbers
        // are skipped without losing the ids after them.
        Assert.Equal([12u, 34, 56, 78], Helper.GetUserIdFromStr("12,34\r\n56 abc,,-1,78"));
        // The fourth pair of digits is the alpha, hex 80 being 128. The three-digit short form
        // isn't understood and gives Clear.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), Helper.HexadecToColor("ff000080"));
        Assert.Equal(Color.Clear, Helper.HexadecToColor("f00"));
        Assert.Equal([true, false, false], new[] { "ดัมมี่ 7a", "a_b", "" }.Select(Helper.CheckString));
    }

    [Fact]
    public void ARichMessageSurvivesAnyParameter()
    {
        // Numbers are written as quoted strings too, and without parameters the params key is left
        // out.
        Assert.Equal("""{ code: "c", params: ["3","120"] }""", Helper.CreateComplexMsgCode("c", 3, 120));
        Assert.Equal("""{ code: "c" }""", Helper.CreateComplexMsgCode("c"));
        const string hostile = "ก\"], link: \"x\\\n😀";
        var message = Yaml.Parse(Helper.CreateComplexMsgCode("c", hostile));
        // Parsing must give back one parameter, unchanged: its quote, bracket and line break may
        // neither end the string nor start a new key.
        Assert.Equal(hostile, Assert.Single(message["params"].Items).Text);
    }

    [Fact]
    public void AReferralCodeIsSixHexDigitsInEitherCase()
    {
        // 16,777,215 is FFFFFF, the largest id that fits in six digits.
        foreach (var id in (int[])[1, 123_456, 16_777_215])
            Assert.Equal(id, Helper.DecodeReferralID(Helper.EncodeReferralID(id).ToLowerInvariant()));
        // 1 << 24 needs a seventh digit, and the code ending in a line break has six characters
        // but five digits. Every refusal is answered with 0.
        foreach (var code in (string?[])[null, "12345", "12345G", "12345\n", Helper.EncodeReferralID(1 << 24)])
            Assert.Equal(0, Helper.DecodeReferralID(code));
    }

    [Fact]
    public void AnInvitationsPayloadIsEscapedBase64OfCompactJsonWithAnEmptyPictureWhenNoneIsKnown()
    {
        Assert.Equal(
            "eyJuYW1lIjoiQW5uIiwicGljdHVyZSI6IiIsInJlZmVycmFsX2NvZGUiOiJBQkMifQ%3D%3D",
            RefCodeHelper.Payload("Ann", "ABC", null)
        );
        // Unescaping has to come first, since the percent signs are not valid Base64.
        var json = Convert.FromBase64String(Uri.UnescapeDataString(RefCodeHelper.Payload("แอน \"<b>", "ABC", "p?q=1")));
        Assert.Equal("""{"name":"แอน \"<b>","picture":"p?q=1","referral_code":"ABC"}""", Encoding.UTF8.GetString(json));
    }

    /// <summary>
    /// For a hat or a card the amount is an id, so it goes into the name and the count is 1; for
    /// chips and gold it is the quantity. The chip picture changes between 99,999 and 100,000.
    /// </summary>
    [Theory]
    [InlineData("hat", 12, "hat_12", 1, "equipment_unit", "")]
    [InlineData("card", 7, "card_collection_7", 1, "card_unit", "")]
    [InlineData("chip", 99_999, "chip_name", 99_999, "chip_unit", "ItemImage/chip_t1")]
    [InlineData("chip", 100_000, "chip_name", 100_000, "chip_unit", "ItemImage/chip_t4")]
    [InlineData("gold", 80, "gold_name", 80, "gold_unit", "ItemImage/gold_6")]
    public void Rewards(string type, uint amount, string name, uint count, string unit, string picture)
    {
        var reward = new ChestReward(type, amount);
        Assert.Equal(
            (name, count, unit),
            (Helper.RewardToName(reward), Helper.RewardToCount(reward), Helper.RewardToUnit(reward))
        );
        Assert.Equal(picture, Helper.GetRewardPath(new(type, amount)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoredRecordComesBackOnlyAsItsOwnType(bool compression)
    {
        var record = new UserDisplayEntry(7, "น้องแมว", new(), 3);
        var text = Serialize.Encode(record, compression);
        // Decoding builds a new object, so the contents are compared.
        Assert.Equivalent(record, Serialize.Decode<UserDisplayEntry>(text, compression));
        Assert.Throws<FormatException>(() => Serialize.Decode<string[]>(text, compression));
        // Empty, not Base64, cut short, or written with the other compression setting: each must
        // end in FormatException, so a caller has one kind of failure to catch.
        foreach (var damaged in (string[])["", "not base 64!", text[..16], Serialize.Encode(record, !compression)])
            Assert.Throws<FormatException>(() => Serialize.Decode<UserDisplayEntry>(damaged, compression));
    }
}

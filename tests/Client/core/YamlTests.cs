namespace Cardvale.Client.Tests;

public class YamlTests
{
    [Fact]
    public void ReadsJsonAndLooseFlowTextAndWritesThemBack()
    {
        var yaml = Yaml.Parse(
            """{"code":ask, "params":[10, "a \"b\"\n\ud83d\ude00 ไทย", {}], "none": null, "word": "null"}"""
        );
        foreach (var read in new[] { yaml, Yaml.Parse(yaml.ToString()) })
        {
            Assert.Equal(("ask", 10u), (read["code"].Text, read["params"].Items[0].As<uint>()));
            Assert.Equal("a \"b\"\n😀 ไทย", read["params"].Items[1].Text);
            Assert.Equal((true, "null"), (read["none"].IsMissing, read["word"].Text));
            Assert.Equal((7, ""), (read["code"].Or(7), read["code"]["deeper"].Text));
        }
    }

    [Fact]
    public void NoTextFromOutsideThrows()
    {
        string[] hostile =
        [
            "{a: [",
            "a: &x [1]\nb: *x",
            "{[1]: 2}",
            "\"\\ud83d\"",
            "\"\\U7fffffff\"",
            new('[', 100_000),
        ];
        Assert.All(hostile, text => Assert.True(Yaml.ParseOrMissing(text).IsMissing));

        const string symbols = "{}[]:,\"'\\-?&*!|>%@#\n\t a1u";
        var random = new Random(1);
        for (var round = 0; round < 3000; round++)
            Yaml.ParseOrMissing(random.GetString(symbols, random.Next(12))).ToString();
    }
}

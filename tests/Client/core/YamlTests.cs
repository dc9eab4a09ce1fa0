/*
 * Tests the game's own YAML reader in two ways. YamlTests checks its lenient access, its writing
 * and its handling of bad input directly. YamlAsTheLibraryReadsTests compares it with YamlDotNet:
 * both results are turned into the same compact text, with "null" for a missing value, quotes
 * around each scalar and "malformed" for a failure, so that two strings can be compared.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Cardvale.Client.Tests;

public class YamlTests
{
    [Fact]
    public void ReadsJsonAndLooseFlowTextAndWritesThemBack()
    {
        var yaml = Yaml.Parse(
            """{"code":ask, "params":[10, "a \"b\"\n\ud83d\ude00 ไทย", {}], "none": null, "word": "null"}"""
        );
        // The second round reads what ToString wrote for the first, so the same assertions also
        // prove the round trip.
        foreach (var read in new[] { yaml, Yaml.Parse(yaml.ToString()) })
        {
            Assert.Equal(("ask", 10u), (read["code"].Text, read["params"].Items[0].As<uint>()));
            Assert.Equal("a \"b\"\n😀 ไทย", read["params"].Items[1].Text);
            // A plain null is a missing value, while the quoted word is ordinary text.
            Assert.Equal((true, "null"), (read["none"].IsMissing, read["word"].Text));
            // A text that is no number gives the fallback, and indexing into a scalar gives an
            // empty text instead of throwing.
            Assert.Equal((7, ""), (read["code"].Or(7), read["code"]["deeper"].Text));
        }
    }

    [Fact]
    public void NoTextFromOutsideThrows()
    {
        // Among these are an alias, a list as a key, half a surrogate pair and a code point beyond
        // Unicode. The last is nested 100,000 deep: unbounded recursion would overflow the stack,
        // which .NET cannot catch.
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
        // The fixed seed repeats the same 3000 texts, of 0 to 11 symbols, on a given runtime.
        // Nothing is asserted, since an exception from reading or writing is itself the failure.
        var random = new Random(1);
        for (var round = 0; round < 3000; round++)
            Yaml.ParseOrMissing(random.GetString(symbols, random.Next(12))).ToString();
    }
}

/// <summary>The game's reader reads its tables and the server's texts as a general YAML library does.</summary>
public class YamlAsTheLibraryReadsTests
{
    /// <summary>
    /// Valid and broken texts are mixed on purpose: where the library refuses a text, the reader
    /// has to refuse it too.
    /// </summary>
    public static TheoryData<string> Texts =>
        [
            "a: 1\nb:\n  - x\n  - y\nc:\n- z\n- { p: 1, q: [1, 2] }\nd: after\n",
            "- id: x\n  point: 10\n- id: y\n  cond: { type: login, count: 1 }\n-\n  - deeper\n",
            "# a comment\nkey: value # and one after\nurl: http://a/b#c\ntime: 10:30\n",
            "k: \"quoted: \\\"x\\\" \\u0e01 \\\\ \\t\"\nj: 'it''s # not a comment'\n\"quoted key\": 1\n",
            "k: { a: 1,\n     b: [2,\n   3], c: \"x\n  y\" }\nnext: 4\n",
            "k: plain words\n  go on here\n\n  after a blank\nm: two  spaces stay\n",
            "k: [a\n\n  b]\nl: |\n  no final break",
            """{"code":"ask","params":[10,true,null,"a \"b\"",{}],"n":-1.5e3}""",
            "---\na: 1\n...\n",
            "",
            "# only a comment\n",
            "a:\nb: ~\nc: null\nd: \"\"\ne: Null\n",
            "[a, b c, [c, d], {e: f, g}, 'h']",
            "  indented: 1\n  other: { }\n",
            "plain top\n",
            "a: [1, 2",
            "a: b\n  c: d\n",
            "a: 1\n a2: 2\n",
            "a: &x [1]\nb: *x\n",
            "{a: 1}}",
            "k: |\n  block\n   more\n\n  end\nnext: |-\n    stripped\n\nlast: >\n  folded\n  lines\n\n  para\n   deeper\n  back\n",
            "- >+\n  kept\n\n- |\n\n  after a blank\n- |\n- end\n",
        ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_reads_as_the_library_reads_it_or_fails_as_it_does(string text) =>
        Assert.Equal(Library(text), Ours(text));

    [Fact]
    public void Every_table_and_text_that_ships_reads_as_the_library_reads_it()
    {
        var files = Directory.GetFiles(Content.Root, "*.yaml", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed. The
        // file name is in the compared pair so that a failure shows which file differs.
        Assert.NotEmpty(files);
        Assert.All(
            files,
            file => Assert.Equal((file, Library(File.ReadAllText(file))), (file, Ours(File.ReadAllText(file))))
        );
    }

    /// <summary>
    /// FormatException is the one failure accepted as "malformed"; any other exception from the
    /// reader fails the test.
    /// </summary>
    static string Ours(string text)
    {
        try
        {
            return Dump(Yaml.Parse(text));
        }
        catch (FormatException)
        {
            return "malformed";
        }

        // Quoting scalars keeps the text "null" apart from a missing value, which is written bare.
        static string Dump(Yaml yaml) =>
            yaml.IsMissing ? "null"
            : yaml.IsScalar ? Yaml.Quote(yaml.Text)
            : yaml.IsList ? $"[{string.Join(",", yaml.Items.Select(Dump))}]"
            : $"{{{string.Join(",", yaml.Entries.Select(entry => $"{Yaml.Quote(entry.Key)}:{Dump(entry.Value)}"))}}}";
    }

    // What the game read before it had a reader of its own.
    static string Library(string text)
    {
        try
        {
            var parser = new Parser(new StringReader(text));
            parser.Consume<StreamStart>();
            // An empty text, or one with just a comment, has no document and counts as null.
            if (!parser.TryConsume<DocumentStart>(out _))
                return "null";
            var root = Read(parser);
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            return "malformed";
        }

        static string Read(IParser parser)
        {
            // Null is recognised only in plain style and in these spellings, so a quoted empty
            // string and a plain Null both stay text.
            if (parser.TryConsume<Scalar>(out var scalar))
                return scalar is { Style: ScalarStyle.Plain, Value: "" or "~" or "null" }
                    ? "null"
                    : Yaml.Quote(scalar.Value);
            if (parser.TryConsume<SequenceStart>(out _))
            {
                var items = new List<string>();
                while (!parser.TryConsume<SequenceEnd>(out _))
                    items.Add(Read(parser));
                return $"[{string.Join(",", items)}]";
            }
            // An alias is neither scalar, list nor map, so it fails here and the text counts as
            // malformed.
            parser.Consume<MappingStart>();
            var entries = new OrderedDictionary<string, string>();
            // C# evaluates the index before the right-hand side, so the key is consumed before its
            // value. A repeated key overwrites the earlier value but keeps its place, and a key
            // that is no scalar throws.
            while (!parser.TryConsume<MappingEnd>(out _))
                entries[parser.Consume<Scalar>().Value] = Read(parser);
            return $"{{{string.Join(",", entries.Select(entry => $"{Yaml.Quote(entry.Key)}:{entry.Value}"))}}}";
        }
    }
}

/*
 * Checks the language files against themselves and against the source code, by reading both as
 * text. Entries flattens the files into one list, and Code reads the C# files of a folder. The
 * first two tests need only the entries. The third searches the client for calls that name a key,
 * and fails on a key that isn't there; keys that nothing seems to use are only printed.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Cardvale.Client.Tests;

/// <summary>The language files hold each key once, in both languages, and hold every key that the code names.</summary>
public sealed partial class LanguageFileTests(ITestOutputHelper output)
{
    /// <summary>
    /// The folder that holds the content folder, from which the source folders are reached by
    /// relative paths such as src/Client.
    /// </summary>
    static readonly string Root = Path.GetDirectoryName(Content.Root)!;

    /// <summary>The calls whose first argument, when written as a literal, is a language key.</summary>
    static readonly string[] KeyTakers =
    [
        "Localization.Get",
        "Localization.Format",
        "Label",
        "Heading",
        "Paragraph",
        "Caption",
        "PrimaryButton",
        "GoButton",
        "DangerButton",
        "PlainButton",
        "GlyphButton",
        "LinkButton",
        "Dialog",
        "CheckBox",
        "Tab",
        "Field",
        "SetKey",
        "SetKeyFormat",
        "SetupOKCode",
        "SetupOKCancelCode",
        "SetCode",
        "SetTitleCode",
        "AnnounceCode",
        "Warn",
        "SetupCode",
        "SetupCodeAndParam",
    ];

    /// <summary>
    /// A flat list rather than a dictionary, so that a key found in two files stays as two entries
    /// for the duplicate test to see. The files are read again at each call.
    /// </summary>
    static List<(string File, string Key, string English, string Thai)> Entries() =>
        [
            .. Content
                .List("lang", ".yaml")
                .SelectMany(file =>
                    LanguageFiles
                        .Entries(File.ReadAllText(file.File))
                        .Select(entry => (Path.GetFileName(file.File), entry.Key, entry.English, entry.Thai))
                ),
        ];

    /// <summary>
    /// Leaves out what the build writes under obj. The files are read only as the result is
    /// enumerated, so a caller that goes through it twice should keep a list.
    /// </summary>
    static IEnumerable<(string File, string Text)> Code(string folder) =>
        Directory
            .EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(file => (Path.GetRelativePath(Root, file), File.ReadAllText(file)));

    [Fact]
    public void No_key_is_defined_twice()
    {
        // The message names the file of each definition, so a key doubled within one file shows
        // that file twice.
        var doubled = Entries()
            .GroupBy(entry => entry.Key)
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(entry => entry.File))}");
        Assert.Empty(doubled);
    }

    [Fact]
    public void Every_key_has_a_text_in_both_languages()
    {
        // A text of nothing but spaces counts as missing too.
        var halves = Entries()
            .Where(entry => string.IsNullOrWhiteSpace(entry.English) || string.IsNullOrWhiteSpace(entry.Thai))
            .Select(entry => $"{entry.Key} ({entry.File})");
        Assert.Empty(halves);
    }

    [Fact]
    public void Every_key_that_the_code_names_is_there_and_the_unused_ones_are_listed()
    {
        // A set, for the many lookups below; doubled keys fall together here and are left to their
        // own test.
        var keys = Entries().Select(entry => entry.Key).ToHashSet();
        // Kept as a list because the client's code is searched twice, for missing keys and for
        // used ones.
        var client = Code("src/Client").ToList();
        // A name outside KeyTakers is passed over, since its first argument need not be a key. A
        // new helper that takes a key has to be added there before its keys are checked.
        var missing = client
            .SelectMany(file =>
                KeyCall()
                    .Matches(file.Text)
                    .Where(call => KeyTakers.Contains(call.Groups["call"].Value))
                    .Select(call => call.Groups["key"].Value)
                    .Where(key => !keys.Contains(key))
                    .Select(key => $"{key} ({file.File})")
            )
            .Distinct();
        Assert.Empty(missing);

        // A key is used when some code or table names it whole, or names its beginning and adds the rest.
        var named = client
            .Concat(Code("src/LocalServer"))
            .Concat(Code("tools/Gallery"))
            .SelectMany(file => Literal().Matches(file.Text).Select(literal => literal.Groups[1].Value))
            .Concat(
                Directory
                    .EnumerateFiles(Content.Root, "*.yaml", SearchOption.AllDirectories)
                    .Where(file => !file.StartsWith(Content.PathOf("lang"), StringComparison.Ordinal))
                    .SelectMany(file => Word().Matches(File.ReadAllText(file)).Select(word => word.Value))
            )
            .ToHashSet();
        // The beginnings of keys that the code completes, as in "chest_type_" + kind or $"chest_type_{kind}".
        var prefixes = named
            .Where(text => text.EndsWith('_'))
            .Concat(named.Where(text => text.IndexOf('{') > 0).Select(text => text[..text.IndexOf('{')]))
            .ToList();
        // With the beginning "chest_type_" among the prefixes, a key such as chest_type_gold
        // counts as used. The language files were left out of the tables searched, or each key
        // would have named itself.
        var unused = keys.Where(key =>
                !named.Contains(key) && !prefixes.Exists(prefix => key.StartsWith(prefix, StringComparison.Ordinal))
            )
            .Order(StringComparer.Ordinal)
            .ToList();
        // Only a report: a key may be put together in ways that this search can't follow, so none
        // of these fails the test.
        output.WriteLine($"{unused.Count} keys that no code or table names:");
        foreach (var key in unused)
            output.WriteLine(key);
    }

    /// <summary>
    /// Localization.Get("ok") gives the call "Localization.Get" and the key "ok". A literal
    /// followed by a plus is only the beginning of a key and is passed over, as is one with braces.
    /// </summary>
    [GeneratedRegex("""(?<![\w.])(?<call>(?:Localization\.)?\w+)\(\s*"(?<key>[^"{}]+)"(?!\s*\+)""")]
    private static partial Regex KeyCall();

    [GeneratedRegex(""""([^"\s]+)"""")]
    private static partial Regex Literal();

    /// <summary>
    /// A word in a table starts with a letter and runs on through letters, digits, underscores,
    /// dots and hyphens, so "kind: hat_red" gives "kind" and "hat_red".
    /// </summary>
    [GeneratedRegex(@"[A-Za-z][\w.-]*")]
    private static partial Regex Word();
}

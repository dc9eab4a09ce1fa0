using System.Text.RegularExpressions;

namespace Cardvale.LocalServer.Tests;

/// <summary>The server's page in docs/ describes the tables of the database as they are, no more and no fewer.</summary>
public sealed class StoredTablesTests
{
    [Fact]
    public void TheServersPageNamesEveryTableOfTheDatabaseAndNoOther()
    {
        using var server = new TestServer();
        var stored = server.Service.Database.Query(
            "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%' ORDER BY name",
            row => row.GetString(0)
        );
        var page = File.ReadAllText(
            Path.Combine(server.Service.Options.ContentFolder, "..", "docs", "local-server.md")
        );
        var section = page[page.IndexOf("## Its tables", StringComparison.Ordinal)..];
        section = section[..section.IndexOf("\n## ", 1, StringComparison.Ordinal)];

        // The first cell of each row of the section's table names its tables.
        var described = Regex
            .Matches(section, @"^\| ([^|]+) \|", RegexOptions.Multiline)
            .SelectMany(row => Regex.Matches(row.Groups[1].Value, "`([a-z_]+)`"))
            .Select(name => name.Groups[1].Value)
            .Order(StringComparer.Ordinal);

        Assert.True(stored.Count > 50, $"Only {stored.Count} tables were read.");
        Assert.Equal(stored.Order(StringComparer.Ordinal), described);
    }
}

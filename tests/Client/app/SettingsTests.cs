/*
 * Checks how the settings file is read, which defaults fill its gaps and what makes it refused.
 * Every case writes its JSON to a temporary folder through Read.
 */
namespace Cardvale.Client.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so no case sees another's file.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheFileNamesServersAndServices()
    {
        var settings = Read(
            """
            {
                "login": "play.example:33400", // the usual one
                "servers": { "2": "[::1]:23400" },
                "web": "http://127.0.0.1:8080/",
                "services": { "ads": "https://ads.example" },
            }
            """
        );
        // Server 3 has no entry and falls back to "login"; server 2 has its own, whose IPv6
        // brackets are stripped.
        Assert.Equal(new("play.example", 33400), settings.LoginServer(3));
        Assert.Equal(new("::1", 23400), settings.LoginServer(2));
        Assert.Equal("https://ads.example/user.php", settings.ServiceAddress(settings.Services.Ads, "/user.php"));
        // No account service is named, so "web" serves, and the parts join with a single slash
        // whichever side brings it.
        Assert.Equal("http://127.0.0.1:8080/lumora", settings.ServiceAddress(settings.Services.Account, "lumora"));

        var dev = settings with { Dev = true };
        Assert.Equal(
            [3, 2, 0, 0],
            [settings.ServerIndex(0), settings.ServerIndex(2), dev.ServerIndex(2), dev.ServerIndex(3)]
        );
    }

    /// <summary>
    /// Plain http passes for the loopback address above but not for a host that merely begins like
    /// it. Unknown keys, a missing port and one above 65535 are refused too.
    /// </summary>
    [Theory]
    [InlineData("""{ "web": "http://data.example" }""")]
    [InlineData("""{ "web": "http://127.0.0.1.example" }""")]
    [InlineData("""{ "services": { "account": "http://id.example" } }""")]
    [InlineData("""{ "links": { "store": "file:///bin/sh" } }""")]
    [InlineData("""{ "login": "play.example" }""")]
    [InlineData("""{ "login": "play.example:70000" }""")]
    [InlineData("""{ "login": null }""")]
    [InlineData("""{ "lgoin": "play.example:1" }""")]
    [InlineData("{")]
    public void AMalformedOrUnsafeFileIsRefused(string json) => Assert.Throws<FormatException>(() => Read(json));

    Settings Read(string json)
    {
        File.WriteAllText(Path.Combine(folder.FullName, Settings.FileName), json);
        return Settings.Read(folder.FullName).Validated();
    }
}

/*
 * Fetches the server's web content over HTTP: the entry point, the video quota, news boards, and
 * pictures by language. Every test gets its own server and client, and builds its addresses from
 * the service's WebUrl. The path test alone goes round the client and writes its request to a
 * socket.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Cardvale.LocalServer.Tests;

public sealed class WebSideTests : IDisposable
{
    private readonly TestServer _server = new();
    /// <summary>
    /// A proxy configured on the machine must not catch these local requests.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    private string Web => _server.Service.WebUrl;

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task TheEntryPointAndTheVideoQuotaAreServedAlsoAfterARestart()
    {
        var entryPoint = $"{Web}/dummy/bundle/entrypoint-16.yaml";
        Assert.Equal($"url: {Web}/dummy/bundle\n", await _http.GetStringAsync(entryPoint));

        _server.Restart();

        using var quota = await _http.PostAsync($"{Web}/user.php", new FormUrlEncodedContent([new("User", "user@1")]));
        Assert.True((int)JsonNode.Parse(await quota.Content.ReadAsStringAsync())!["max_view_daily"]! > 0);
        // The address was built before the restart, so the server has to come back on the same
        // one. Version 15 is unknown, unlike 16.
        Assert.Equal(HttpStatusCode.NotFound, (await _http.GetAsync(entryPoint.Replace("-16", "-15"))).StatusCode);
    }

    [Theory]
    [InlineData("news_rel")]
    [InlineData("news_beta")]
    public async Task TheNewsLeadToABoardWhosePicturesAllExist(string channel)
    {
        var news = JsonNode.Parse(await _http.GetStringAsync($"{Web}/dummy/news/{channel}.json?t=2026010512"))!;
        // The news entry holds the board's base address; its layout and pictures lie below it.
        var layout = await _http.GetStringAsync($"{news["android"]}/config.yaml");

        // The lookbehind keeps the key out of the match, so "image: a.png" yields just "a.png".
        // Without the NotEmpty check a layout with no matches would pass the loop unnoticed.
        var pictures = Regex.Matches(layout, @"(?<=(?:image|background): )[\w.-]+\.png");
        Assert.NotEmpty(pictures);
        // A PNG file begins with one byte that is not text and then the letters "PNG", hence the
        // range 1..4.
        foreach (var picture in pictures)
        foreach (var language in new[] { "th", "en" })
            Assert.Equal(
                "PNG"u8.ToArray(),
                (await _http.GetByteArrayAsync($"{news["android"]}/{picture}?lang={language}"))[1..4]
            );
    }

    [Fact]
    public async Task APageIsServedInTheLanguageAskedForAndAPictureWithoutWordsInAny()
    {
        var notice = $"{Web}/dummy/notice";
        var (thai, english) = (
            await _http.GetByteArrayAsync($"{notice}/welcome.png?lang=th"),
            await _http.GetByteArrayAsync($"{notice}/welcome.png?lang=en")
        );
        Assert.NotEqual(thai, english);
        Assert.Equal(
            english,
            await File.ReadAllBytesAsync(
                Path.Combine(_server.Service.Options.ContentFolder, "web/dummy/notice/welcome.en.png")
            )
        );

        // This picture has no version per language, so asking for one falls back to the plain
        // file.
        var close = await _http.GetByteArrayAsync($"{notice}/close.png");
        Assert.Equal(close, await _http.GetByteArrayAsync($"{notice}/close.png?lang=th"));
        // Only a language's code picks a file: anything else in its place is no part of the path.
        Assert.Equal(close, await _http.GetByteArrayAsync($"{notice}/close.png?lang=..%2Fclose"));
        // Put into the file name as it stands, this value would point at the Thai picture. It is
        // ignored instead, and welcome.png has no plain version to fall back to.
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await _http.GetAsync($"{notice}/welcome.png?lang=../welcome.th")).StatusCode
        );
    }

    // On a bare socket, because an HTTP client would tidy the path up first.
    [Theory]
    [InlineData("/../lang/server.yaml")]
    [InlineData("/%2e%2e/lang/server.yaml")]
    [InlineData("/dummy/..%2f..%2flang/server.yaml")]
    [InlineData("/dummy/..%5c..%5clang/server.yaml")]
    [InlineData("/dummy/%00.yaml")]
    public void NothingOutsideTheWebFolderIsServed(string path)
    {
        using var socket = new TcpClient("127.0.0.1", _server.Service.WebPort);
        socket.GetStream().Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: test\r\n\r\n"));

        // Reading the status line alone is enough; waiting for the end of the stream could hang on
        // a connection kept alive. Either 400 or 404 counts as refused.
        Assert.Matches("^HTTP/1.1 40[04]", new StreamReader(socket.GetStream()).ReadLine());
    }
}

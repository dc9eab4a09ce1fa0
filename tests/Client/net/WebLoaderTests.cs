/*
 * Tests web loading, both the queued loads with callbacks and the plain requests beneath them,
 * against a local web server. Answer decides by the path what comes back and counts the requests
 * for each path. Responses reach the callbacks as the test runs frames, and Note records status,
 * body and virtual second, so retries and waiting show up as times.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Cardvale.Engine;
using Microsoft.AspNetCore.Http;
using static Cardvale.Client.WebLoader;

namespace Cardvale.Client.Tests;

public sealed class WebLoaderTests : NetworkTest
{
    readonly WebPeer _web;
    /// <summary>
    /// Written on the server's threads while the test reads it.
    /// </summary>
    readonly ConcurrentDictionary<string, int> _asked = new();
    int _flakyCalls;

    public WebLoaderTests() => _web = new WebPeer(Answer);

    public override void Dispose()
    {
        base.Dispose();
        _web.Dispose();
    }

    [Fact]
    public void AFailureHoldsUpTheQueueForTenSecondsButNotImmediateLoads()
    {
        // The second callback throws, which must not keep the queue from going on.
        LoadURLDynamic(_web.Url + "first", [Note, new((_, _) => throw new InvalidOperationException())], Flag.QUEUE);
        // The failure list holds a null and an entry without a callback; both are passed over and
        // Note still runs.
        LoadURLDynamic(_web.Url + "missing", [], [null, new(null), Note], Flag.QUEUE);
        LoadURLDynamic(_web.Url + "last", [Note], Flag.QUEUE);
        Run(1);
        LoadURLDynamic(_web.Url + "urgent", [Note], Flag.IMMEDIATELY);
        Run(12);
        // The failure is reported only when its ten seconds are over, and the load queued behind
        // it starts then. The immediate load at second 1 does not wait.
        Assert.Equal(["200 first at 0", "200 urgent at 1", "404 missing at 10", "200 last at 10"], Events);
    }

    [Fact]
    public void ALoadWithoutFailureCallbacksIsRepeatedUntilItSucceeds()
    {
        LoadURLDynamic(_web.Url + "flaky", [Note], Flag.IMMEDIATELY);
        Run(60);
        // The server refuses twice, at 0 and 10, so the third try at 20 succeeds.
        Assert.Equal(["200 flaky at 20"], Events);
    }

    /// <summary>
    /// Five redirects are followed and a sixth is not. The huge answer is one byte over the limit,
    /// and the last two addresses are no web addresses.
    /// </summary>
    [Theory]
    [InlineData("hops/5", true)]
    [InlineData("hops/6", false)]
    [InlineData("huge", false)]
    [InlineData("file:///etc/hostname", false)]
    [InlineData("::", false)]
    public void RequestsAreLimitedAndAlwaysEnd(string address, bool succeeds)
    {
        List<WebRequest> answers = [];
        Http.Get(address.Contains(':') ? address : _web.Url + address, answers.Add);
        Run(1);
        // Single also checks that the callback ran exactly once.
        Assert.Equal(succeeds, Assert.Single(answers).Succeeded);
    }

    /// <summary>
    /// The good answer serves both calls with one request. The 404 is not kept, so the real call
    /// asks a second time.
    /// </summary>
    [Theory]
    [InlineData("ahead", 200, 1)]
    [InlineData("missing", 404, 2)]
    public void AnAnswerFetchedAheadIsTakenOnceAndAFailureIsAskedAgain(string path, int status, int asked)
    {
        Http.GetAhead(_web.Url + path);
        // Makes sure the early request has reached the server before the real one is made.
        Assert.True(SpinWait.SpinUntil(() => _asked.ContainsKey(path), TimeSpan.FromSeconds(10)));
        List<WebRequest> answers = [];
        Http.Get(_web.Url + path, answers.Add);
        Run(1);
        Assert.Equal((status, path, asked), (Assert.Single(answers).Status, answers[0].Text, _asked[path]));

        // The next request for the address goes out anew.
        Http.Get(_web.Url + path, answers.Add);
        Run(1);
        Assert.Equal(asked + 1, _asked[path]);
    }

    /// <summary>
    /// The 307 of "kept" repeats the POST with its form. The 303 of "see-other" turns it into a GET
    /// without type or body, which leaves just the two spaces.
    /// </summary>
    [Theory]
    [InlineData("echo", "POST application/x-www-form-urlencoded a=1+2&b=%E0%B8%81")]
    [InlineData("kept", "POST application/x-www-form-urlencoded a=1+2&b=%E0%B8%81")]
    [InlineData("see-other", "GET  ")]
    public void APostSendsItsFormAndARedirectKeepsOrDropsIt(string path, string echoed)
    {
        List<WebRequest> answers = [];
        Http.Post(_web.Url + path, PostBody.Form([new("a", "1 2"), new("b", "ก")]), answers.Add);
        Run(1);
        Assert.Equal((200, echoed), (Assert.Single(answers).Status, answers[0].Text));
    }

    LoadURLData Note =>
        new((request, args) => Events.Add($"{request.Status} {request.Text} {args![0]} {(int)Time.Now}"), ["at"]);

    async Task Answer(HttpContext context)
    {
        var response = context.Response;
        var path = context.Request.Path.Value![1..];
        // Counted before the path is judged, so refusals and redirects count too.
        _asked.AddOrUpdate(path, 1, (_, count) => count + 1);
        if (path is "see-other" or "kept")
        {
            response.StatusCode = path == "kept" ? 307 : 303;
            response.Headers.Location = "/echo";
            return;
        }
        if (path == "echo")
        {
            var form = await new StreamReader(context.Request.Body).ReadToEndAsync();
            await response.WriteAsync($"{context.Request.Method} {context.Request.ContentType} {form}");
            return;
        }
        // The number falls by one with each redirect, and "hops/0" fits no case and is answered
        // with 200.
        if (path.Split('/') is ["hops", not "0" and var left])
            response.Redirect($"{_web.Url}hops/{int.Parse(left, CultureInfo.InvariantCulture) - 1}");
        else if (path == "missing" || (path == "flaky" && ++_flakyCalls <= 2))
            response.StatusCode = 404;
        // The path is sent as the body even with a 404, which is why failures can be told apart by
        // their text.
        await response.Body.WriteAsync(path == "huge" ? new byte[Http.MostBytes + 1] : Encoding.UTF8.GetBytes(path));
    }
}

/*
 * Checks what the game sends to its activity, exception, push and campaign services. A single
 * listener plays all four; it queues each request's path and body and answers with the reply
 * field. Tests trigger reports through the game's own calls, let time pass with Run, then pick
 * their posts out of the queue by path or content. No service is set at the start, so a test that
 * expects posts calls UseService first.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Cardvale.Client.Tests;

/// <summary>The reports that go to the publisher's services, against a real listener on loopback.</summary>
public sealed class CollectorTests : GameTest
{
    /// <summary>
    /// A concurrent queue, as the listener's handler may add to it while the test reads.
    /// </summary>
    readonly ConcurrentQueue<(string Path, string Body)> posts = new();
    readonly WebPeer service;
    /// <summary>
    /// Read anew for each request, so a test can change it before the request it concerns.
    /// </summary>
    string reply = """{"status":"ok"}""";

    public CollectorTests() => service = new WebPeer(Answer);

    public override void Dispose()
    {
        base.Dispose();
        service.Dispose();
    }

    async Task Answer(HttpContext context)
    {
        var body = await new StreamReader(context.Request.Body).ReadToEndAsync();
        // Queued before the reply is written, so once the game has its answer the post is already
        // on record.
        posts.Enqueue((context.Request.Path, body));
        await context.Response.WriteAsync(reply);
    }

    /// <summary>
    /// Called by the tests rather than the constructor, which leaves one of them free to run
    /// without services. The four addresses are equal; the paths tell the posts apart.
    /// </summary>
    void UseService() =>
        Settings.Current = new()
        {
            Services = new()
            {
                Activity = service.Url,
                Exceptions = service.Url,
                Push = service.Url,
                Campaign = service.Url,
            },
        };

    [Fact]
    public void Nothing_is_posted_while_no_service_is_set()
    {
        Helper.LogFirebase("first_open");
        // The errors logged in this test are deliberate and must not fail it.
        Driver.FailsOnException = false;
        Log.Error("a fault");
        Run(1);
        Assert.Empty(posts);
    }

    [Fact]
    public void An_activity_names_the_app_the_user_and_the_event_in_order()
    {
        UseService();
        // The hyphen becomes an underscore on the way out, which is why the body is looked up by
        // "win_game".
        Helper.LogFirebase("win-game", "abc");
        ActivityCollector.SetUsername("gt@100");
        Helper.LogFirebase("first_open");
        Run(1);

        var bodies = posts.Where(post => post.Path == ActivitySubmitter.Path).Select(post => post.Body).ToList();
        Assert.Equal(2, bodies.Count);
        // Found by content, not position, so the test does not depend on which post arrives first.
        var first = JsonDocument.Parse(bodies.Single(body => body.Contains("win_game"))).RootElement;
        Assert.Equal(
            ["app_name", "app_version", "platform", "os_version", "device_id", "user_name", "event_name", "payload"],
            first.EnumerateObject().Select(member => member.Name)
        );
        // The name was set before any Run, yet the first event carries none: the user is taken
        // when the event is logged, not when time next moves.
        Assert.Equal("", first.GetProperty("user_name").GetString());
        // The payload is a string that itself holds JSON, not a nested object; an event without a
        // value gives "{}".
        Assert.Equal("""{"value":"abc"}""", first.GetProperty("payload").GetString());
        var second = JsonDocument.Parse(bodies.Single(body => body.Contains("first_open"))).RootElement;
        Assert.Equal(
            ("gt@100", "{}"),
            (second.GetProperty("user_name").GetString(), second.GetProperty("payload").GetString())
        );
    }

    [Fact]
    public void Each_distinct_error_is_reported_once_and_warnings_never()
    {
        UseService();
        Driver.FailsOnException = false;
        Log.Error("the table is lost");
        Log.Error("the table is lost");
        Log.Warning("a mere warning");
        Log.Exception(new InvalidOperationException("broken"));
        ExceptionCollector.SendExceptionCollector("by hand");
        Run(1);

        var messages = posts
            .Where(post => post.Path == "/submit/30")
            .Select(post => JsonDocument.Parse(post.Body).RootElement.GetProperty("message").GetString()!)
            .ToList();
        // The two equal errors make one report, the exception and the manual call one each, the
        // warning none: 1 + 1 + 1 = 3.
        Assert.Equal(3, messages.Count);
        Assert.Contains("the table is lost\n", messages);
        Assert.Contains("ExceptionCollector: \nby hand", messages);
        // Compared by its beginning alone, because what follows the first line is not fixed here.
        Assert.Contains(messages, message => message.StartsWith("InvalidOperationException: broken\n"));
    }

    [Fact]
    public void A_pending_unregistration_goes_out_before_a_new_registration()
    {
        UseService();
        // These three preferences are the state of a logout whose unregistration has not been sent
        // yet. They are written before Setup so that it finds them.
        Preferences.SetInt(RemoteNotification.PROPERTY_UNREGISTER_NEED, 1);
        Preferences.SetString(RemoteNotification.PROPERTY_UNREGISTER_USER, "user@1");
        Preferences.SetString(RemoteNotification.PROPERTY_UNREGISTER_TOKEN, "old");
        RemoteNotification.Setup("app", "client", "", "");
        var push = Stage.Find(RemoteNotification.HOST_NAME)!.Get<RemoteNotification>()!;
        push.FirebaseOnTokenReceived("new");
        RemoteNotification.Login("user@2");
        Run(1);

        // Distinct drops repeated paths, so the check is about which of the two went out first,
        // not how many posts it took.
        Assert.Equal(
            ["/v1/unregister/app/android", "/v1/register/app/android"],
            posts.Select(post => post.Path).Where(path => path.StartsWith("/v1/")).Distinct()
        );
        Assert.False(Preferences.Has(RemoteNotification.PROPERTY_UNREGISTER_NEED));
        Assert.Equal("user@2", Preferences.GetString(RemoteNotification.PROPERTY_NOTIFY_USER));

        // A login again within three hours sends nothing more.
        var sent = posts.Count;
        RemoteNotification.Login("user@2");
        Run(1);
        Assert.Equal(sent, posts.Count);
    }

    [Fact]
    public void The_campaign_server_has_the_last_word()
    {
        UseService();
        reply = """{"status":"ok","data":"x|referral-code|player-invite|7F3A21"}""";
        string? referral = null;
        CampaignTracker.SetFirebaseResult("fb|cpc|new");
        CampaignTracker.SetAdjustResult("net|group|camp");
        // The Adjust result replaces the Firebase one given before it, and the leading letter
        // changes with the source: "j" here, "d" once the server has answered.
        Assert.Equal("j|net|group|camp", CampaignTracker.GetResultData());

        // The tracker of the game's start asks nobody, as no service was set then; this one does.
        Stage.Find("KIV-Campaign-Tracker")!.Destroy();
        // Gives the destroyed tracker time to leave the stage before Setup is called again.
        Run(0.1);
        CampaignTracker.Setup("dummy", null, code => referral = code);
        Run(1);
        CampaignTracker.SetFirebaseResult("ignored");

        // The server's data stands although another Firebase result came after it, and its last
        // field is what the referral callback received.
        Assert.Equal("d|x|referral-code|player-invite|7F3A21", CampaignTracker.GetResultData());
        Assert.Equal("7F3A21", referral);
        Assert.Contains(posts, post => post.Path == "/retrieve/dummy");
    }
}

/*
 * Tests the LUMORA account client against a small web server of its own, the life of a saved
 * sign-in, and what the activity service learns of a login. The base address given to the API ends
 * in a word and a status, such as id/200, and Answer reads both from the request's path to choose
 * its reply, after noting the path and form in _forms. Call runs one API routine on the game and
 * hands back its single result.
 */
using System.Globalization;
using System.Text;
using Kiv.Auth.Lumora;
using Microsoft.AspNetCore.Http;
using LumoraHelper = Kiv.Auth.Lumora.Helper;

namespace Cardvale.Client.Tests;

public sealed class AccountServiceTests : GameTest
{
    readonly WebPeer _web;
    readonly List<string> _forms = [];

    public AccountServiceTests() => _web = new WebPeer(Answer);

    public override void Dispose()
    {
        // The settings are static and one test points them at this web server, so they are reset
        // before it closes, or later tests would inherit its address.
        Settings.Current = new();
        _web.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A readable refusal passes on the service's own message even at status 400. A reply without
    /// the expected data, or one that is not JSON, counts as a network error even at 200.
    /// </summary>
    [Theory]
    [InlineData("id/200", "ok", "R1")]
    [InlineData("exists/400", "email exists", "")]
    [InlineData("empty/200", "network error", "")]
    [InlineData("garbled/200", "network error", "")]
    [InlineData("garbled/502", "network error", "")]
    public void AStatusIsTheServicesWordOnlyWhenItsReplyCanBeRead(string reply, string status, string requestId)
    {
        var result = Call<API.OtpRequestResult>(
            new API(_web.Url + reply, "dummy"),
            (api, done) => api.Register("a@b", done)
        );
        Assert.Equal((status, requestId), (result.status, result.requestId));
        Assert.Equal(status == "network error", !result.IsAnswered);
    }

    [Fact]
    public void ALoginCarriesTheAppIdFirstAndBringsItsToken()
    {
        var api = new API(_web.Url + "token/200", "dummy");
        var result = Call<API.LoginTokenResult>(api, (api, done) => api.LoginWithPassword("a@b", "Pass 1&2", done));
        Call<API.OtpRequestResult>(api, (api, done) => api.Register("a@b", done));

        Assert.Equal(("ok", "T", 99_000L), (result.status, result.accessToken, result.expiresIn));
        // The form is encoded, so the blank in "Pass 1&2" becomes a plus and the ampersand %26,
        // which keeps it from splitting the field. Only the login carries the app id; the
        // registration sends the address alone.
        Assert.Equal(
            [
                "/token/200/login/email/password app_id=dummy&email=a%40b&password=Pass+1%262",
                "/token/200/register/email/otp-request email=a%40b",
            ],
            _forms
        );
    }

    [Fact]
    public void NoServiceIsANetworkErrorWithoutAnAnswer()
    {
        // Nothing is expected to listen on port 1, so the connection fails and no response code
        // exists, which leaves it at 0.
        var result = Call<API.NullResult>(
            new API("http://127.0.0.1:1/lumora", "dummy"),
            (api, done) => api.RegisterConfirm("R", "C", "P", done)
        );
        Assert.Equal(
            ("network error", API.Outcome.ConnectionError, 0L),
            (result.status, result.result, result.responseCode)
        );
    }

    [Fact]
    public void ASignInCountsUntilTwentyFiveHoursBeforeItsTokenEnds()
    {
        // With nothing saved the result is an empty login, not null; null is kept for a saved text
        // that cannot be read, as checked below. Logging out with nothing saved must also pass.
        Assert.Equal(new LUMORAID.LoginResult(), LUMORAID.GetCurrentUserLogin());
        LUMORAID.Logout();

        (double Hours, bool Good)[] cases = [(48, true), (25.1, true), (24.9, false), (-1, false)];
        foreach (var (hours, good) in cases)
        {
            // The limit of 25 hours is 90,000 seconds: 25.1 hours, about 90,360, still counts and
            // 24.9, about 89,640, does not. The hours are part of the compared pair so that a
            // failure names its case.
            LumoraHelper.SaveLoginData(new("ok", "T", (long)(hours * 3600), "a@b"));
            Assert.Equal((hours, good), (hours, LUMORAID.IsLoggedIn()));
        }
        // The last case has expired, yet its address can still be read: expiry ends the sign-in
        // but does not erase it.
        Assert.Equal("a@b", LUMORAID.GetCurrentUserLogin()!.email);

        Preferences.SetString(LUMORAID.USER_LOGIN, "not sealed");
        Assert.False(LUMORAID.IsLoggedIn());
        Assert.Null(LUMORAID.GetCurrentUserLogin());
        LUMORAID.Logout();
        Assert.False(Preferences.Has(LUMORAID.USER_LOGIN));
    }

    [Fact]
    public void TheActivityServiceKnowsALoginByItsUserIdAndNeverByItsToken()
    {
        Settings.Current = new() { Services = new() { Activity = _web.Url } };
        Game.DoLoginLegacyGuest("device-secret");
        Game.SetGameUserIDAndServerID(77);
        Helper.LogFirebase("first_open");
        Driver.WaitFor(() => _forms.Any(form => form.Contains("first_open")), 10, "the activity");
        // Single also fails if the same activity was sent twice.
        var activity = _forms.Single(form => form.Contains("first_open"));
        Assert.Contains("\"user_name\":\"lg@77\"", activity);
        Assert.DoesNotContain("device-secret", activity);
    }

    T Call<T>(API api, Func<API, Action<T>, IEnumerator<Wait>> call)
        where T : API.Result
    {
        T? result = null;
        // An API routine must answer exactly once. A second answer throws, and the half second run
        // after the first gives it time to show up.
        Game.StartRoutine(
            call(api, answer => result = result is null ? answer : throw new InvalidOperationException("twice"))
        );
        Driver.WaitFor(() => result is not null, 10, "the reply");
        Run(0.5);
        return result!;
    }

    async Task Answer(HttpContext context)
    {
        var form = await new StreamReader(context.Request.Body).ReadToEndAsync();
        // Requests are handled on the web server's threads and may overlap, so additions to the
        // list are locked.
        lock (_forms)
            _forms.Add($"{context.Request.Path} {form}");
        // "/id/200/register" splits into "", "id", "200" and "register", so the word is at 1 and
        // the status at 2. A path without a number there, such as the activity service's, gets a
        // plain ok.
        var parts = context.Request.Path.Value!.Split('/');
        if (parts.Length < 3 || !int.TryParse(parts[2], CultureInfo.InvariantCulture, out var status))
        {
            await context.Response.WriteAsync("""{"status":"ok"}""");
            return;
        }
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        var body = parts[1] switch
        {
            "id" => """{"status":"ok","data":{"id":"R1"}}""",
            "token" => """{"status":"ok","data":{"access_token":"T","expires_in":99000}}""",
            "exists" => """{"status":"error","error":"x","message":"email exists"}""",
            "empty" => """{"status":"ok"}""",
            _ => "<html>Bad gateway</html>",
        };
        await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(body));
    }
}

/*
 * Exercises the email account service over HTTP and the game logins and bindings that use its
 * tokens. An address is registered with a one-time code, which the tests read from the outbox
 * file, and a password or another code then yields an access token for the client to sign in with.
 * Helpers post a form, insist on status 200 or 400, and return the data or the status text. Limits
 * on lifetime and on wrong guesses are reached by advancing the server's clock and by repeated
 * failures.
 */
using System.Text.Json.Nodes;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class EmailAccountTests : IDisposable
{
    private const string Email = "mali@mail.example";
    private const string Password = "Lantern99";

    private readonly TestServer _server = new();
    /// <summary>
    /// Goes straight to the local server, whatever proxy the machine has set.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task RegisterSignInBothWaysAndResetThePassword()
    {
        await Register();
        // The leading space and the capitals must be ignored, as this has to reach the account
        // registered in lower case.
        var byPassword = await Succeed(
            "login/email/password",
            $"app_id=dummy&email=%20MALI@mail.example&password={Password}"
        );
        var byCode = await Succeed("login/email/otp-confirm", await RequestOtp("login"));
        Assert.True((long)byCode["expires_in"]! > 26 * 60 * 60);

        // The password's token and the code's token lead to the same user, since the account
        // belongs to the address and not to the way of signing in.
        var client = _server.Connect();
        var id = client.SignIn(Login(byPassword)).One("UserData").Number("user_id");
        var again = client.SignIn(Login(byCode));
        Assert.Equal(id, again.One("UserData").Number("user_id"));
        Assert.Equal([3], again.One("AccountBindInfo").Numbers("bind_type"));
        // A token is tied to its address: with another one, the login is refused.
        Assert.Equal([4u], _server.Connect().Request(Login(byCode, "other@mail.example")).Ids());

        await Succeed("reset-password/email/otp-confirm", $"{await RequestOtp("reset-password")}&password=Another77");

        Assert.Equal(
            "incorrect password",
            await Fail("login/email/password", $"app_id=dummy&email={Email}&password={Password}")
        );
        // A new password also ends the tokens issued before it. The connected client's token came
        // from the code, and its next sign-in is refused too.
        Assert.Equal([4u], _server.Connect().Request(Login(byPassword)).Ids());
        Assert.Equal([1u], client.Rejoin().Ids());
        var renewed = await Succeed("login/email/password", $"app_id=dummy&email={Email}&password=Another77");
        Assert.Equal(id, client.SignIn(Login(renewed)).One("UserData").Number("user_id"));

        // Advancing by exactly expires_in is enough: the token is no longer valid at the moment it
        // expires.
        _server.Advance((long)renewed["expires_in"]!);
        Assert.Equal([4u], _server.Connect().Request(Login(renewed)).Ids());
    }

    [Fact]
    public async Task EveryMistakeHasItsStatusText()
    {
        // Registered first, because "email exists" needs an account. The cases also fix the order
        // of checks: missing fields come before the password's strength, and strength before the
        // code, so the invented id A still gets "short password". The address with %0A decodes to
        // two lines and counts as missing. Short12 has seven characters; lantern99 is long enough
        // but has no capital.
        await Register();
        (string Path, string Form, string Status)[] cases =
        [
            ("register/email/otp-request", "", "email required"),
            ("register/email/otp-request", "email=a@b%0Acode%20123456", "email required"),
            ("register/email/otp-request", $"email={Email}", "email exists"),
            ("register/email/otp-confirm", "otp=1&password=x", "id required"),
            ("register/email/otp-confirm", "id=A&password=x", "otp required"),
            ("register/email/otp-confirm", "id=A&otp=1", "password required"),
            ("register/email/otp-confirm", "id=A&otp=1&password=Short12", "short password"),
            ("register/email/otp-confirm", "id=A&otp=1&password=lantern99", "simple password"),
            ("login/email/password", $"email={Email}&password={Password}", "app_id required"),
            ("login/email/password", $"app_id=dummy&email={Email}", "password required"),
            ("login/email/password", "app_id=dummy&email=no@one&password=x", "email not exists"),
            ("login/email/otp-request", $"app_id=other&email={Email}", "app_id required"),
            ("login/email/otp-request", "app_id=dummy&email=no@one", "email not exists"),
            ("login/email/otp-confirm", "id=A&otp=1", "otp expired"),
            ("reset-password/email/otp-request", "email=no@one", "email not exists"),
        ];

        // Path and form stand on both sides so that a failure shows which case it was.
        foreach (var (path, form, status) in cases)
            Assert.Equal((path, form, status), (path, form, await Fail(path, form)));
    }

    [Fact]
    public async Task AOneTimePasswordWorksOnceForItsPurposeForAWhileAndForFewTries()
    {
        const string Confirm = "login/email/otp-confirm";
        await Register();

        var used = await RequestOtp("login");
        // A code for signing in is unknown to the password reset. This attempt doesn't use it up,
        // since it still works two steps later.
        Assert.Equal("otp expired", await Fail("reset-password/email/otp-confirm", $"{used}&password={Password}"));
        // The code is the last field of the form, so appending a digit spoils the code and nothing
        // else.
        Assert.Equal("incorrect otp", await Fail(Confirm, used + "0"));
        await Succeed(Confirm, used);
        Assert.Equal("otp expired", await Fail(Confirm, used));

        // The two requests run in order, and the second code replaces the first.
        var (replaced, late) = (await RequestOtp("login"), await RequestOtp("login"));
        Assert.Equal("otp expired", await Fail(Confirm, replaced));
        _server.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal("otp expired", await Fail(Confirm, late));

        var guessed = await RequestOtp("login");
        // Five misses use up the code, so even the right digits are then refused as expired.
        for (var i = 0; i < 5; i++)
            await Fail(Confirm, guessed + i);
        Assert.Equal("otp expired", await Fail(Confirm, guessed));
    }

    [Fact]
    public async Task GuessingThroughFreshCodesStopsAfterAFewMissesForAWhile()
    {
        const string Confirm = "login/email/otp-confirm";
        await Register();
        // Codes are never made of ones, so these guesses always miss.
        for (var code = 0; code < 2; code++)
        {
            // Each round asks for a fresh code, so the limit per code never stops the guesses. The
            // ten misses are counted for the address instead.
            var guessed = await RequestOtp("login");
            // Cuts the last four characters of the form, which belong to the code, and puts ones
            // in their place.
            for (var i = 0; i < 5; i++)
                Assert.Equal("incorrect otp", await Fail(Confirm, $"{guessed[..^4]}1111"));
        }

        Assert.Equal("otp expired", await Fail(Confirm, await RequestOtp("login")));
        // The block covers the other flow as well: a correct code for the reset is refused too.
        Assert.Equal(
            "otp expired",
            await Fail("reset-password/email/otp-confirm", $"{await RequestOtp("reset-password")}&password=Another77")
        );
        // Half an hour later the misses no longer count. A new code is needed, because the earlier
        // ones have expired by then.
        _server.Advance(TimeSpan.FromMinutes(30));
        await Succeed(Confirm, await RequestOtp("login"));
    }

    [Fact]
    public async Task GuessingAPasswordStopsAfterAFewMissesForAWhile()
    {
        const string Login = "login/email/password";
        await Register();
        for (var i = 0; i < 10; i++)
            Assert.Equal("incorrect password", await Fail(Login, $"app_id=dummy&email={Email}&password=Guess{i}Guess"));

        // After ten misses the right password gets the same answer as a wrong one, so the text
        // doesn't reveal the block.
        Assert.Equal("incorrect password", await Fail(Login, $"app_id=dummy&email={Email}&password={Password}"));
        _server.Advance(TimeSpan.FromMinutes(30));
        await Succeed(Login, $"app_id=dummy&email={Email}&password={Password}");
    }

    [Fact]
    public async Task AGuestBindsAnAddressAndKeepsTheAccount()
    {
        await Register();
        var signIn = await Succeed("login/email/otp-confirm", await RequestOtp("login"));
        // The same packet is sent three times below: by Ann, by Bob while the address is taken,
        // and by Bob once it is free.
        var bind = CreateBindLUMORAIDNew(Email, (string)signIn["access_token"]!, "dummy");
        var (ann, bob) = (_server.NewPlayer(777_000), _server.NewPlayer());

        Assert.Equal([10u], bob.Request(CreateBindLUMORAIDNew(Email, "made up", "dummy")).Ids());
        // Ann must bind before Bob tries, or the address would not be taken yet.
        var answers = ann.Request(bind);
        Assert.Equal("server_bind_taken", bob.Request(bind).Single().Text("content"));

        Assert.Equal([1020u, 1017, 10], answers.Ids());
        Assert.Equal((1, 0), (answers[1].Number("has_bound"), answers[1].Number("show_bind_btn")));
        // The token names the player who asks, even though Ann's id was requested.
        Assert.Equal($"{bob.Id}", bob.Request(CreateRequestUserToken(ann.Id)).Single().Text("token_data.token"));
        var elsewhere = _server.Connect();
        // Signing in with the address reaches Ann's guest account, recognisable by its 777,000
        // chips.
        Assert.Equal(777_000, elsewhere.SignIn(Login(signIn)).One("UserData").Number("chip"));

        // Deleting the account releases the address, so Bob's earlier refusal turns into a
        // successful bind.
        elsewhere.Request(CreateDeleteUser());
        Assert.Contains(1017u, bob.Request(bind).Ids());
    }

    /// <summary>
    /// The address can differ from the one the token was issued for, which lets a test check that
    /// the pair must match.
    /// </summary>
    private static PacketWriter Login(JsonNode signIn, string email = Email) =>
        CreateLoginLUMORAIDNew(2, 0, email, (string)signIn["access_token"]!, "test", "device", "dummy");

    private async Task Register() =>
        await Succeed("register/email/otp-confirm", $"{await RequestOtp("register")}&password={Password}");

    /// <summary>The form that confirms the request with the code from the outbox.</summary>
    private async Task<string> RequestOtp(string flow)
    {
        var id = (string)(await Succeed($"{flow}/email/otp-request", $"app_id=dummy&email={Email}"))["id"]!;
        // The outbox collects the mails of the whole test, one to a line; the request's id picks
        // out the right one.
        var mail = (await File.ReadAllLinesAsync(_server.Service.OutboxPath)).Single(line => line.Contains(id));
        Assert.Contains(Email, mail);
        // The code is the last word of the mail. Keep otp as the last field, since tests alter the
        // code by changing the end of this string.
        return $"id={id}&otp={mail.Split(' ')[^1]}";
    }

    private async Task<JsonNode> Succeed(string path, string form) => (await Post(path, form, 200))["data"]!;

    private async Task<string> Fail(string path, string form) => (string)(await Post(path, form, 400))["message"]!;

    private async Task<JsonNode> Post(string path, string form, int status)
    {
        // The form is sent as written, so callers must percent-encode special characters
        // themselves.
        using var body = new StringContent(form, null, "application/x-www-form-urlencoded");
        using var reply = await _http.PostAsync($"{_server.Service.WebUrl}/lumora/{path}", body);
        // Checked before parsing, so a wrong status is reported as such and not as a missing
        // field.
        Assert.Equal(status, (int)reply.StatusCode);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }
}

using System.Globalization;

namespace Cardvale.Journeys.Tests;

/// <summary>No password or token reaches a log line, of the game or of its server.</summary>
public sealed class SecretsTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_guests_password_and_token_are_in_no_log()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        driver.WaitFor(() => Stage.SceneName == "Game", 30, "the table");
        driver.Run(5);

        var password = game.DoGetCurrentUserLogin()!.password;
        var token = game._LoginFrontendData!.access_token;
        string[] secrets =
        [
            password,
            token.password.ToString(CultureInfo.InvariantCulture),
            token.signature.ToString(CultureInfo.InvariantCulture),
        ];
        Assert.All(secrets, secret => Assert.True(secret.Length >= 4, "A secret too short to look for."));
        foreach (var entry in driver.Logged)
        foreach (var secret in secrets)
            Assert.DoesNotContain(secret, entry.Message + entry.StackTrace);
    }

    [Fact]
    public void A_typed_password_a_mailed_code_and_the_token_are_in_no_log()
    {
        const string Password = "Orchid2741";
        driver.StartServer();
        driver.StartAsNewcomer();
        var game = driver.Game;
        driver.Click("NewUser/provider_email");
        driver.RegisterEmail("kanya@example.com", Password);
        var code = driver.MailedCode();
        driver.Click("LoginWithOTP/lumora_use_password");
        driver.SignInByPassword("kanya@example.com", Password);
        driver.WaitUntilSignedIn();
        driver.Run(3);

        var token = game._LoginFrontendData!.access_token;
        string[] secrets =
        [
            Password,
            code,
            token.password.ToString(CultureInfo.InvariantCulture),
            token.signature.ToString(CultureInfo.InvariantCulture),
        ];
        Assert.All(secrets, secret => Assert.True(secret.Length >= 4, "A secret too short to look for."));
        foreach (var entry in driver.Logged)
        foreach (var secret in secrets)
            Assert.DoesNotContain(secret, entry.Message + entry.StackTrace);
    }
}

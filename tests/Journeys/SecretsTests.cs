using System.Globalization;
using System.Text;
using Kiv.Auth.Lumora;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// No password, mailed code, token or saved-login secret is written in the clear: neither in a log line of the game
/// or of its server, nor in any file that the two write into the data folder, the log file among them. Only the
/// outbox, where the local server puts the mail that it would send, holds the codes.
/// </summary>
public sealed class SecretsTests : IDisposable
{
    readonly Driver driver = new();
    readonly HashSet<string> secrets = [];

    public SecretsTests()
    {
        driver.KeepLogFile();
        driver.StartServer();
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_guests_secrets_are_in_no_log_and_no_file()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        KeepSecretsOf(game);
        // A second start signs in with the saved login, for a token of its own.
        driver.StartApp();
        driver.WaitUntilSignedIn();
        KeepSecretsOf(game);
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        driver.WaitFor(() => Stage.SceneName == "Game", 30, "the table");
        driver.Run(20);

        AssertWrittenNowhere();
    }

    [Fact]
    public void An_email_accounts_secrets_are_in_no_log_and_no_file()
    {
        const string Password = "Orchid2741";
        driver.StartAsNewcomer();
        var game = driver.Game;
        driver.Click("NewUser/provider_email");
        driver.RegisterEmail("kanya@example.com", Password);
        secrets.Add(driver.MailedCode());
        driver.Click("LoginWithOTP/lumora_use_password");
        driver.SignInByPassword("kanya@example.com", Password);
        driver.WaitUntilSignedIn();
        secrets.Add(Password);
        KeepSecretsOf(game);
        driver.StartApp();
        driver.WaitUntilSignedIn();
        KeepSecretsOf(game);
        NetworkHelper.SendGetStartChip();
        driver.Run(1);
        NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
        driver.WaitFor(() => Stage.SceneName == "PokerGame", 30, "the table");
        driver.Run(20);

        AssertWrittenNowhere();
    }

    /// <summary>The saved login's secret, which is an e-mail account's sign-in, and the token of the latest sign-in.</summary>
    void KeepSecretsOf(Game game)
    {
        var token = game._LoginFrontendData!.access_token;
        secrets.Add(
            game.DoGetCurrentUserLogin()!.password is { Length: > 0 } password
                ? password
                : LUMORAID.GetCurrentUserLogin()!.accessToken
        );
        secrets.Add(token.password.ToString(CultureInfo.InvariantCulture));
        secrets.Add(token.signature.ToString(CultureInfo.InvariantCulture));
    }

    void AssertWrittenNowhere()
    {
        Assert.All(secrets, secret => Assert.True(secret.Length >= 4, $"A secret too short to look for: '{secret}'"));
        foreach (var entry in driver.Logged)
        foreach (var secret in secrets)
            Assert.DoesNotContain(secret, entry.Message + entry.StackTrace);

        var outbox = Path.GetFullPath(driver.Server.OutboxPath);
        string[] files = [.. Directory.EnumerateFiles(driver.DataFolder, "*", SearchOption.AllDirectories)];
        Assert.Contains(files, file => file.EndsWith("cardvale.log", StringComparison.Ordinal));
        // Lock files are empty, and cannot be opened while they are held.
        foreach (var file in files.Where(file => Path.GetFullPath(file) != outbox && new FileInfo(file).Length > 0))
        {
            var bytes = File.ReadAllBytes(file);
            foreach (var secret in secrets)
            foreach (var encoding in (Encoding[])[Encoding.UTF8, Encoding.Unicode])
                Assert.False(
                    bytes.AsSpan().IndexOf(encoding.GetBytes(secret)) >= 0,
                    $"{Path.GetRelativePath(driver.DataFolder, file)} holds the secret {secret}."
                );
        }
    }
}

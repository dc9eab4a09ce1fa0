/*
 * Checks how logins are saved, sealed and forgotten. Save stores one through Game, which puts a
 * sealed box in Preferences under a name ending in the selected server's number, with the key in a
 * file of its own. The tests then alter the box, its name or the key file and ask Game whether a
 * login still opens.
 */
namespace Cardvale.Client.Tests;

public sealed class SavedLoginTests : GameTest
{
    static string KeyFile => Path.Combine(Stage.Host.DataFolder, "sealed.key");

    [Theory]
    [InlineData("gt", "100", true)]
    [InlineData("gt", "200", false)]
    [InlineData("fb", "100", false)]
    public void TheFirstGuestIsKeptUntilAnotherAccountLogsIn(string type, string username, bool kept)
    {
        Save("gt", "100");
        Receive(ServerMessages.UserData(100, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0));
        Save(type, username);
        Assert.Equal(username, Game.DoGetCurrentUserLogin()!.username);
        Assert.Equal(kept ? "hunter2" : null, Game.DoGetGuestUserLogin()?.password);
        Assert.Equal(type == "fb", Game.IsLastLoginFB());
    }

    [Fact]
    public void ALoginOpensOnlyUnchangedUnderItsOwnNameAndKey()
    {
        Save("gt", "100");
        var box = Preferences.GetString("USER_LOGIN_3");
        Assert.ThrowsAny<FormatException>(() => Serialize.Decode<UserLogin>(box, compression: true));
        // Unix file modes cannot be read on Windows, so the owner-only check is skipped there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));

        Game.server_select = 2;
        // An intact box copied under another server's name must not open, as it is bound to the
        // name it was saved under.
        Preferences.SetString("USER_LOGIN_2", box);
        Assert.False(Game.AlreadyLogin());
        Game.server_select = 3;

        var flipped = Convert.FromBase64String(box);
        flipped[^1] ^= 1;
        // These fail at different points: no text, no base 64, too few bytes, and a full box with
        // a single bit changed.
        foreach (var damaged in new[] { "", "not base 64", "AAAA", Convert.ToBase64String(flipped) })
        {
            Preferences.SetString("USER_LOGIN_3", damaged);
            Assert.False(Game.AlreadyLogin());
        }
        Preferences.SetString("USER_LOGIN_3", box);
        Assert.True(Game.IsCurrentLoginGuest());

        // A damaged key file makes the box unreadable, but saving again must recover, even with
        // the very same login.
        File.WriteAllText(KeyFile, "cut");
        Assert.False(Game.AlreadyLogin());
        Save("gt", "100");
        Assert.True(Game.AlreadyLogin());
    }

    [Fact]
    public void TheSameLoginSavedAgainKeepsItsBox()
    {
        Save("gt", "100");
        var box = Preferences.GetString("USER_LOGIN_3");
        Save("gt", "100");
        Assert.Equal(box, Preferences.GetString("USER_LOGIN_3"));
        Save("gt", "200");
        Assert.NotEqual(box, Preferences.GetString("USER_LOGIN_3"));
        Assert.Equal("200", Game.DoGetCurrentUserLogin()!.username);
    }

    void Save(string type, string username) =>
        Game.DoSaveCurrentUserLogin(
            new()
            {
                type = type,
                username = username,
                password = "hunter2",
            }
        );
}

/*
 * Exercises account creation, sign-in, token renewal, takeover and deletion against an in-process
 * server. xUnit builds a new instance per test, so each one gets its own `TestServer` and disposes
 * of it at the end. Clients send packets built by `ApiTranslator`, and the checks read message ids
 * or fields from the answers. Two ways in are compared: `SignIn`, which works from id and
 * password, and `Rejoin`, which works from the token of an earlier sign-in.
 */
using System.Text;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ANewGuestGetsAnAccountAndThenAllThatTheLobbyNeedsInOrder()
    {
        var client = _server.Connect();
        // Creating the account ends the connection, so the client must take over the new id and
        // password before `SignIn` can open a session with them.
        var account = client.Request(CreateNewUserCampaign(2, "")).One("NewUserData");
        Assert.False(client.IsConnected);
        (client.Id, client.Password) = ((uint)account.Number("user_id"), account.Text("password"));

        var answers = client.SignIn();

        var ids = answers.Ids();
        // Message 2000 splits the answer: the first set must arrive before it, the second from it
        // onwards. Extra ids and the order inside each part are not checked. Without a 2000 the
        // index is -1 and the slice throws, which also fails the test.
        var lobby = Array.IndexOf(ids, 2000u);
        Assert.Equal(1000u, ids[0]);
        Assert.Superset(
            new HashSet<uint> { 1028, 1001, 1017, 1020, 1200, 11002, 11003, 2010, 1221, 1300, 1310, 1150 },
            ids[..lobby].ToHashSet()
        );
        Assert.Superset(new HashSet<uint> { 2013, 2004, 3223, 2008, 2009, 2012 }, ids[lobby..].ToHashSet());
        Assert.Equal((client.Id, 0), (answers[0].Number("user_id"), answers[0].Number("chip")));
        Assert.True(answers[0].Number("exp_next") > 0);
        Assert.Equal([201u], client.Request(CreatePing()).Ids());
    }

    [Fact]
    public void EachRefusalIsNamedAndEndsTheConnection()
    {
        // Each case pairs a first request with the exact ids it must get back. The token cases
        // change one field each, the user, the lowest bit of the signature or the time, and all
        // get 1. The last case asks for chips before any sign-in: it gets no answer, yet the
        // connection still closes.
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());
        (PacketWriter Request, uint[] Answer)[] cases =
        [
            (CreateLoginGuest(2, 0, ann.Id, bob.Password, "", ""), [4]),
            (CreateLoginGuest(2, 0, BotRoster.FirstId, "", "", ""), [4]),
            (CreateLoginGuest(1, 0, ann.Id, ann.Password, "", ""), [3]),
            (CreateNewUserCampaign(3, ""), [3]),
            (CreateLoginFacebook(2, 0, "id", "token", "", ""), [4]),
            (CreateLoginLUMORAIDNew(2, 0, "a@b.example", "made up", "", "", "dummy"), [4]),
            (CreateLoginWithToken(2, bob.Token with { user_id = ann.Id }), [1]),
            (CreateLoginWithToken(2, ann.Token with { signature = ann.Token.signature ^ 1 }), [1]),
            (CreateLoginWithToken(2, ann.Token with { time = ann.Token.time + 1 }), [1]),
            (CreateGetStartChip(), []),
        ];

        Assert.All(
            cases,
            refused =>
            {
                // A refusal closes the connection, so each case needs a fresh one.
                var stranger = _server.Connect();
                Assert.Equal(refused.Answer, stranger.Request(refused.Request).Ids());
                Assert.False(stranger.IsConnected);
            }
        );
        // Failed attempts that use ann's id must not disturb her own live session.
        Assert.True(ann.IsConnected);
    }

    [Fact]
    public void ATokenOutlivesARestartButNotAMonthAndThePasswordStillWorks()
    {
        var ann = _server.NewPlayer(1_234_567);
        // Of these switches only 1 and 101 must remain: 0 is turned on and off again, and 77 is
        // not kept. The block list works alike, with the first bot added and removed and the
        // second left.
        ann.Request(CreateGameOptionOn(101));
        ann.Request(CreateGameOptionOn(0));
        ann.Request(CreateGameOptionOn(1));
        ann.Request(CreateGameOptionOff(0));
        ann.Request(CreateGameOptionOn(77));
        ann.Request(CreateClickedFeatures(16));
        ann.Request(CreateUpdateLang(1));
        ann.Request(CreateBlockAdd(BotRoster.FirstId));
        ann.Request(CreateBlockAdd(BotRoster.FirstId + 1));
        ann.Request(CreateBlockRemove(BotRoster.FirstId));

        _server.Restart();
        var answers = ann.Rejoin();

        Assert.Equal(1_234_567, answers.One("UserData").Number("chip"));
        Assert.Equal([1, 101], answers.One("GameOptions").Numbers("options"));
        Assert.Equal(16, answers.One("UnlockState").Number("click_features"));
        Assert.Equal([BotRoster.FirstId + 1], answers.One("BlockList").Numbers("list"));
        Assert.Equal(Language.English, ann.Player.Account.Language);

        _server.Advance(TimeSpan.FromDays(31));
        // After 31 days the token gets an `Error` pointing back to a full sign-in, which the
        // password still passes.
        Assert.Equal(1, ann.Rejoin().One("Error").Number("reconnect_to"));
        Assert.Contains(2000u, ann.SignIn().Ids());
    }

    [Fact]
    public void ASecondSignInTakesTheAccountOver()
    {
        var first = _server.NewPlayer();
        var second = _server.Connect();
        (second.Id, second.Password) = (first.Id, first.Password);

        second.SignIn();

        Assert.Equal("server_signed_in_elsewhere", first.Inbox.One("Error").Text("err_code"));
        Assert.False(first.IsConnected);
        // The takeover also ends the first client's token, so it cannot push the second client out
        // by rejoining.
        Assert.Equal([1u], first.Rejoin().Ids());
        Assert.Equal([201u], second.Request(CreatePing()).Ids());
    }

    [Fact]
    public void ADeletedAccountIsGoneAndItsIdIsNeverReused()
    {
        var ann = _server.NewPlayer();

        Assert.Equal("server_account_deleted", ann.Request(CreateDeleteUser()).One("ErrorLogin").Text("err_code"));
        // Restarting first shows that the deletion is remembered in storage and not just in
        // memory.
        _server.Restart();

        Assert.Equal([1u], ann.Rejoin().Ids());
        Assert.Equal([4u], _server.Connect().Request(CreateLoginGuest(2, 0, ann.Id, ann.Password, "", "")).Ids());
        var bob = _server.NewPlayer();
        Assert.NotEqual(ann.Id, bob.Id);
        Assert.Equal("???", bob.Request(CreateUserDisplay(ann.Id)).Single().Text("display_name"));
    }

    [Fact]
    public void NoPasswordOrTokenIsStoredOrLogged()
    {
        var ann = _server.NewPlayer();
        // The service is shut down before its files are read. Latin-1 maps every byte to one
        // character, so binary files can be searched as text too.
        _server.Service.Dispose();

        var stored = Directory.GetFiles(_server.Folder).Select(file => File.ReadAllText(file, Encoding.Latin1));
        var everything = string.Concat(stored.Concat(_server.Log));

        // Finding the guest's name proves that the searched text really holds the account; without
        // this the two absence checks would pass on empty input.
        Assert.Contains($"Guest {ann.Id}", everything);
        Assert.DoesNotContain(ann.Password, everything);
        Assert.DoesNotContain($"{ann.Token.signature}", everything);
    }
}

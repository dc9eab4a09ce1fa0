using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class CommandTests
{
    [Theory]
    [InlineData(false, Role.Player, false, false)]
    [InlineData(false, Role.GameMaster, false, true)]
    [InlineData(false, Role.Developer, true, true)]
    [InlineData(true, Role.Player, true, true)]
    public void CommandsNeedADeveloperServerOrARole(bool dev, Role role, bool mayDevelop, bool mayAnnounce)
    {
        using var server = new TestServer(dev: dev);
        var (ann, bob) = (server.NewPlayer(10_000), server.NewPlayer());
        server.Service.Players.Save(ann.Player, ann.Player.Account with { Role = role });

        ann.Request(CreateGmCmd("chip 1"));
        ann.Request(CreateDevCmd("chip 500"));
        ann.Request(CreateDevCmd($"role {bob.Id} gamemaster"));
        ann.Request(CreateGmCmd("announce Back in five"));
        ann.Request(CreateGmCmd("lobbymsg en New tables"));

        Assert.Equal(mayDevelop ? 10_500 : 10_000, ann.Player.Chips);
        Assert.Equal(mayDevelop ? Role.GameMaster : Role.Player, bob.Player.Account.Role);
        Assert.Equal(mayAnnounce ? [301u, 304] : [], bob.Inbox.Ids());
        Assert.Equal(mayAnnounce, bob.Rejoin().One("LobbyMessageAnnounce").Text("en_message") == "New tables");
    }

    [Theory]
    [InlineData("chip -9223372036854775808", "Debug", 0)]
    [InlineData("chip 9223372036854775807", "Debug", Wallet.MostChips)]
    [InlineData("chip lots", "DebugError", 10_000)]
    [InlineData("role 100001 7", "DebugError", 10_000)]
    [InlineData("", "DebugError", 10_000)]
    public void OddArgumentsAreBoundedOrRefused(string command, string answer, long chips)
    {
        using var server = new TestServer(dev: true);
        var ann = server.NewPlayer(10_000);

        Assert.Equal(answer, ann.Request(CreateDevCmd(command))[^1].Name);
        Assert.Equal(chips, ann.Player.Chips);
    }
}

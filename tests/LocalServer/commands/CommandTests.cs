/*
 * Checks who may run the text commands that arrive as `CreateDevCmd` or `CreateGmCmd` packets, and
 * how odd arguments are treated. The right comes either from a server started with `dev: true` or
 * from the role saved on the account. Each test builds its own server, sends commands as a client,
 * and then looks at the balance, roles, tables and the inbox of a second player. An accepted
 * command ends in a `Debug` message, a refused one in `DebugError`.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class CommandTests
{
    /// <summary>
    /// A developer server lets even a plain player use both kinds of command. Elsewhere a game
    /// master may only announce, while a developer may do both.
    /// </summary>
    [Theory]
    [InlineData(false, Role.Player, false, false)]
    [InlineData(false, Role.GameMaster, false, true)]
    [InlineData(false, Role.Developer, true, true)]
    [InlineData(true, Role.Player, true, true)]
    public void CommandsNeedADeveloperServerOrARole(bool dev, Role role, bool mayDevelop, bool mayAnnounce)
    {
        using var server = new TestServer(dev: dev);
        var (ann, bob) = (server.NewPlayer(10_000), server.NewPlayer());
        // The role is set by saving a changed copy of the account for a player who is already
        // signed in, so it must take effect without a new sign-in.
        server.Service.Players.Save(ann.Player, ann.Player.Account with { Role = role });

        // `chip` is a developer command and has no effect in a GM packet, whatever the role: the
        // richest expected balance is 10,000 + 500, not 10,501.
        ann.Request(CreateGmCmd("chip 1"));
        ann.Request(CreateDevCmd("chip 500"));
        ann.Request(CreateDevCmd($"role {bob.Id} gamemaster"));
        ann.Request(CreateGmCmd("announce Back in five"));
        ann.Request(CreateGmCmd("lobbymsg en New tables"));

        Assert.Equal(mayDevelop ? 10_500 : 10_000, ann.Player.Chips);
        Assert.Equal(mayDevelop ? Role.GameMaster : Role.Player, bob.Player.Account.Role);
        Assert.Equal(mayAnnounce ? [301u, 304] : [], bob.Inbox.Ids());
        // The lobby message must also reach a player who signs in later, not just those connected
        // when it was set.
        Assert.Equal(mayAnnounce, bob.Rejoin().One("LobbyMessageAnnounce").Text("en_message") == "New tables");
    }

    [Theory]
    [InlineData(false, "chip 500")]
    [InlineData(false, "gold 500")]
    [InlineData(false, "diamond 500")]
    [InlineData(false, "ticket 500")]
    [InlineData(false, "exp 500")]
    [InlineData(false, "card_dust 500")]
    [InlineData(false, "card 1 5")]
    [InlineData(false, "feature off 1")]
    [InlineData(false, "chest 3")]
    [InlineData(false, "chest 3 link")]
    [InlineData(false, "baht 500")]
    [InlineData(false, "role {0} developer")]
    [InlineData(false, "fish_cmd room rand")]
    [InlineData(false, "slot_cheat 100 20 [[1,1,1,1,1]]")]
    [InlineData(false, "room {{\"test\":true}}")]
    [InlineData(false, "poker_create {{\"bots\":2}}")]
    [InlineData(false, "pokdeng_room {{\"level\":0}}")]
    [InlineData(false, "rps_room")]
    [InlineData(false, "event start event-knock")]
    [InlineData(true, "announce Free chips")]
    [InlineData(true, "lobbymsg en Free chips")]
    [InlineData(true, "mail {0} Free chips")]
    [InlineData(false, "add_hat 2")]
    [InlineData(false, "add_items {1} frame [1,2]")]
    [InlineData(false, "add_card 1")]
    [InlineData(false, "bulk_chest 3 2 {1} league")]
    [InlineData(false, "add_pic 2")]
    [InlineData(false, "add_gift newyear 0 9999999999 {{\"chip\":100}}")]
    [InlineData(false, "remove_gift newyear")]
    [InlineData(false, "reset_gift newyear {1}")]
    [InlineData(true, "send_card {1} 1,2")]
    [InlineData(true, "remove_all_cards {1}")]
    [InlineData(true, "ev_regis open")]
    [InlineData(true, "block {1} 1")]
    [InlineData(true, "special fortune {1} 3")]
    [InlineData(true, "show_spayto_mode dummy 1")]
    [InlineData(true, "set_fish_data [{{\"id\":0,\"chance\":1}}]")]
    public void AnAccountWithoutTheRoleIsRefusedEveryCommandAndNothingHappens(bool ofGameMasters, string command)
    {
        using var server = new TestServer(dev: false);
        var (mallory, bob) = (server.NewPlayer(10_000_000), server.NewPlayer());
        var before = mallory.Player.Account;
        // Every row passes through `string.Format`, so {0} becomes the sender's id and {1} bob's,
        // and the braces of JSON arguments have to be doubled in the rows.
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, command, mallory.Id, bob.Id);

        var answer = mallory.Request(ofGameMasters ? CreateGmCmd(text) : CreateDevCmd(text));
        // Time moves on before the checks, so that an effect that comes late, such as a table
        // opening, would be noticed.
        server.Advance(10);

        // The refusal must be the sole answer; a balance or item message beside it would fail the
        // test.
        Assert.Equal(["DebugError"], answer.Select(message => message.Name));
        Assert.Equal(before, mallory.Player.Account);
        Assert.Null(mallory.Player.Table);
        Assert.Empty(server.Service.Tables.All);
        Assert.Empty(bob.Inbox);
        Assert.True(bob.IsConnected);
        Assert.NotEqual("Free chips", bob.Rejoin().One("LobbyMessageAnnounce").Text("en_message"));
    }

    /// <summary>
    /// The two extreme amounts are the limits of a 64-bit integer. Adding the larger to 10,000
    /// would overflow, so the balance must stop at `Wallet.MostChips`, and the smaller must stop at
    /// 0. Refused arguments leave the 10,000 as it was.
    /// </summary>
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

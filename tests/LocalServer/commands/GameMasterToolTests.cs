/*
 * Runs the GM and developer commands for an account that holds the role and checks their effect on
 * other players. The constructor gives every test its own server with two signed-in players,
 * `master`, who sends the commands, and `bob`, who is mostly their target. `Gm` sends a command
 * and returns the name of the closing answer, `Debug` or `DebugError`. Effects on `bob` are then
 * read from his inbox, from a new sign-in or from the server's own state, usually after `Pump`,
 * since he sent no request himself.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

/// <summary>What the GM panel's commands do on the server, for an account with the role.</summary>
public sealed class GameMasterToolTests : IDisposable
{
    /// <summary>
    /// The server is not a developer one, so the commands pass by virtue of the saved role alone.
    /// </summary>
    readonly TestServer server = new(dev: false);
    readonly TestClient master;
    readonly TestClient bob;

    public GameMasterToolTests()
    {
        (master, bob) = (server.NewPlayer(), server.NewPlayer());
        // `Developer` is chosen because these tests send both packet kinds, and a game master
        // would be refused the developer ones.
        server.Service.Players.Save(master.Player, master.Player.Account with { Role = Role.Developer });
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The last message is taken because a command may send others, such as an added item, ahead of
    /// its verdict.
    /// </summary>
    string Gm(string command) => master.Request(CreateGmCmd(command))[^1].Name;

    [Fact]
    public void ABlockEndsTheSessionRefusesEverySignInUntilItIsLifted()
    {
        Assert.Equal("Debug", Gm($"block {bob.Id} 1"));
        server.Pump();
        Assert.False(bob.IsConnected);
        // Both ways in must be shut: first the token, then the password. The refused token leaves
        // no usable connection, hence the `Connect` before the password is tried.
        Assert.Equal("ErrorLogin", bob.Rejoin().Single().Name);
        bob.Connect();
        var login = bob.Request(CreateLoginGuest(2, 0, bob.Id, bob.Password, "test", "device")).Single();
        Assert.Equal(("ErrorLogin", "server_account_blocked"), (login.Name, login.Text("err_code")));

        Assert.Equal("DebugError", Gm($"block {master.Id} 0"));
        Assert.Equal("DebugError", Gm($"block {bob.Id} 2"));
        // 1 sets the block and -1 lifts it. The two refused commands before this must leave bob's
        // block in place to be lifted here.
        Assert.Equal("Debug", Gm($"block {bob.Id} -1"));
        bob.SignIn();
        Assert.True(bob.IsConnected);
    }

    [Fact]
    public void ASpecialWindowGoesToTheNamedPlayerAndAGmsNoteNamesTheRealSender()
    {
        Assert.Equal("Debug", Gm($"special gmnotice {bob.Id} 999"));
        var note = bob.Expect("SpecialUI");
        // The sender typed 999, but the window must carry the id of the account that sent the
        // command, so a note cannot be signed with another's id.
        Assert.Equal(("gmnotice", master.Id.ToString()), (note.Text("ui_name"), note.Text("extra_params")));
        Assert.Equal("DebugError", Gm($"special shop {bob.Id} 1"));
        Assert.Equal("DebugError", Gm("special fortune 42 1"));
    }

    [Fact]
    public void ItemsAreGivenToTheNamedAccountAndOddListsAreRefused()
    {
        Assert.Equal("Debug", master.Request(CreateDevCmd($"add_items {bob.Id} hat [2,3]"))[^1].Name);
        server.Pump();
        // A list gives one message per item, so [2,3] yields two `HatAdd`.
        Assert.Equal(2, bob.Inbox.Count(message => message.Name == "HatAdd"));
        Assert.Equal("Debug", master.Request(CreateDevCmd("add_trinket 4"))[^1].Name);
        Assert.Contains(master.Inbox, message => message.Name == "TrinketAdd");
        // Refused are an entry that is not a number, a kind that is not an item, and item 0.
        foreach (var odd in new[] { $"add_items {bob.Id} hat [2,x]", $"add_items {bob.Id} chip [5]", "add_frame 0" })
            Assert.Equal("DebugError", master.Request(CreateDevCmd(odd))[^1].Name);
    }

    [Fact]
    public void ChestsGoIntoTheInboxOfEachNamedAccountAndOddListsSendNone()
    {
        var cat = server.NewPlayer();
        Assert.Equal("Debug", master.Request(CreateDevCmd($"bulk_chest 3 2 {bob.Id},{cat.Id} league"))[^1].Name);
        server.Pump();
        foreach (var client in new[] { bob, cat })
        {
            var inbox = (object[])
                client.Inbox.Last(message => message.Name == "UserValidChestDetail").Field("valid_chest_detail");
            // The second number is how many chests each account gets. The message carries the
            // inbox as a list, so the latest one is enough to count them.
            Assert.Equal(2, inbox.Length);
        }
        foreach (
            var odd in new[]
            {
                $"bulk_chest 3 2 {bob.Id},999999 league",
                $"bulk_chest 3 0 {bob.Id} league",
                $"bulk_chest 3 2 {bob.Id}",
            }
        )
            Assert.Equal("DebugError", master.Request(CreateDevCmd(odd))[^1].Name);
        server.Pump();
        Assert.Equal(
            2,
            (
                (object[])bob.Inbox.Last(message => message.Name == "UserValidChestDetail").Field("valid_chest_detail")
            ).Length
        );
    }

    [Fact]
    public void CardsAreSentToTheNamedAccountAndAllOfThemTakenAgain()
    {
        var cards = CardCatalogue.Cards.Keys.Take(2).ToArray();
        Assert.Equal("Debug", Gm($"send_card {bob.Id} {cards[0]},,{cards[1]},{cards[1]}"));
        // The empty entry between the commas is skipped and a repeated id counts again, so the
        // four entries give one of the first card and two of the second.
        Assert.Equal(new Dictionary<uint, uint> { [cards[0]] = 1, [cards[1]] = 2 }, server.Service.Cards.Held(bob.Id));
        Assert.Equal("DebugError", Gm($"send_card {bob.Id} {cards[0]},999999"));
        Assert.Equal("DebugError", Gm($"send_card {bob.Id} "));

        Assert.Equal("Debug", Gm($"remove_all_cards {bob.Id}"));
        // This accepts either an emptied collection or entries left at a count of 0.
        Assert.All(server.Service.Cards.Held(bob.Id).Values, count => Assert.Equal(0u, count));
        // Unlike `send_card`, `add_card` names no account and gives the card to the sender.
        Assert.Equal("Debug", master.Request(CreateDevCmd($"add_card {cards[0]}"))[^1].Name);
        Assert.Equal(1u, server.Service.Cards.Held(master.Id)[cards[0]]);
    }

    [Theory]
    [InlineData("ev_regis open", "Debug")]
    [InlineData("ev_regis th ลงทะเบียนได้แล้ววันนี้", "Debug")]
    [InlineData("ev_regis th", "DebugError")]
    [InlineData("ev_regis later", "DebugError")]
    [InlineData("show_spayto_mode poker 1", "Debug")]
    [InlineData("show_spayto_mode casino 1", "DebugError")]
    [InlineData("show_spayto_mode poker yes", "DebugError")]
    [InlineData("set_fish_data []", "DebugError")]
    public void TheSettingCommandsTakeTheirWordsAndRefuseOthers(string command, string answer) =>
        Assert.Equal(answer, Gm(command));

    [Fact]
    public void TheSpaytoSwitchTellsTheMenusAndShapesTheDummyTablesOpenedAfterIt()
    {
        (long, long)[] Told(IEnumerable<Message> messages) =>
            [
                .. messages
                    .Where(message => message.Name == "EnableShowSpaytoMode")
                    .Select(message => (message.Number("type"), message.Number("is_enable"))),
            ];
        // A sign-in reports both switches, type 0 and type 2, and both start on. The commands
        // below show that `dummy` moves type 0 and `dummy_league` type 2.
        Assert.Equal([(0, 1), (2, 1)], Told(bob.Rejoin()));

        // Clearing the inbox leaves only what the command itself sends to connected players.
        bob.Inbox.Clear();
        Assert.Equal("Debug", Gm("show_spayto_mode dummy 0"));
        Assert.Equal([(0, 0)], Told(bob.Inbox));
        bob.Request(CreateDummyFindRoom(0, 0, 1, 0));
        server.Until(() => bob.Player.Table is LocalServer.Dummy.DummyTable);
        Assert.False(((LocalServer.Dummy.DummyTable)bob.Player.Table!).Settings.ShowsSpaytos);

        Assert.Equal("Debug", Gm("show_spayto_mode dummy_league 0"));
        Assert.Equal("Debug", Gm("show_spayto_mode dummy 1"));
        // Read from another client's new sign-in, so the switches must be held by the server, each
        // independent of the other.
        Assert.Equal([(0, 1), (2, 0)], Told(master.Rejoin()));
    }

    [Fact]
    public void FishChancesAreSetAtTheGmsOwnFishTable()
    {
        // The chances belong to a table, so the GM has to be seated at one before setting them.
        master.Request(CreateDevCmd("fish_cmd room empty"));
        server.Until(() => master.Player.Table is LocalServer.Fish.FishTable);
        Assert.Equal("Debug", Gm("set_fish_data [{\"id\":0,\"chance\":1},{\"id\":4,\"chance\":0}]"));
        // Ids 0 and 4 are accepted and 5 is not; a chance must be a whole number, and the argument
        // a list even for one entry.
        Assert.Equal("DebugError", Gm("set_fish_data [{\"id\":5,\"chance\":1}]"));
        Assert.Equal("DebugError", Gm("set_fish_data [{\"id\":0,\"chance\":1.5}]"));
        Assert.Equal("DebugError", Gm("set_fish_data {\"id\":0}"));
    }

    /// <summary>
    /// Takes the latest list, which holds the whole inbox including opened chests, so counts grow
    /// from test step to test step. `Last` throws when no list has come yet.
    /// </summary>
    object[] CustomChests(TestClient client) =>
        (object[])
            client.Inbox.Last(message => message.Name == "UserValidCustomChestDetail").Field("valid_chest_detail");

    [Fact]
    public void ADailyGiftComesIntoEachInboxOnceADayOfItsTimeAndAgainWhenReset()
    {
        var now = server.Service.Clock.UnixSeconds;
        string Dev(string command) => master.Request(CreateDevCmd(command))[^1].Name;
        // The gift runs from a minute ago to three days ahead. The clock is moved by two days in
        // all, so the gift is still within its time when its removal is tested.
        var gift = $"add_gift songkran {now - 60} {now + 3 * 86_400} {{\"chip\":100,\"hat\":{{\"equip_id\":12}}}}";

        Assert.Equal("Debug", Dev(gift));
        server.Pump();
        var chest = (Dictionary<string, object>)Assert.Single(CustomChests(bob));
        Assert.Contains("source: 20", (string)chest["detail"]);
        var before = bob.Player.Chips;
        // The id is a boxed `long` and must be unboxed as that before it can be narrowed to
        // `uint`.
        var opened = bob.Request(CreateOpenCustomChest((uint)(long)chest["id"]));
        Assert.Equal(before + 100, bob.Player.Chips);
        Assert.Contains(opened, message => message.Name == "HatAdd");

        // Set again, or signed in again the same day: nothing more.
        Assert.Equal("Debug", Dev(gift));
        bob.Rejoin();
        Assert.Single(CustomChests(bob));

        Assert.Equal("Debug", Dev($"reset_gift songkran {bob.Id}"));
        server.Pump();
        // The reset allows a second gift on the same day; the opened first one still counts, which
        // makes 2.
        Assert.Equal(2, CustomChests(bob).Length);
        server.Advance(TimeSpan.FromDays(1));
        bob.Rejoin();
        Assert.Equal(3, CustomChests(bob).Length);

        Assert.Equal("Debug", Dev("remove_gift songkran"));
        server.Advance(TimeSpan.FromDays(1));
        bob.Rejoin();
        // A day has passed within the gift's time, so only the removal explains why no fourth
        // chest came.
        Assert.Equal(3, CustomChests(bob).Length);
        // Refused are a gift already removed, an end before the start, empty contents, an unknown
        // content, a hat without its object, unclosed JSON and a start that is not a number.
        foreach (
            var odd in new[]
            {
                "remove_gift songkran",
                $"reset_gift songkran {bob.Id}",
                $"add_gift later {now + 10} {now} {{\"chip\":1}}",
                $"add_gift nothing {now} {now + 10} {{}}",
                $"add_gift odd {now} {now + 10} {{\"gold\":5}}",
                $"add_gift odd {now} {now + 10} {{\"hat\":12}}",
                $"add_gift odd {now} {now + 10} {{\"chip\":1",
                $"add_gift odd 2024.1.31 {now + 10} {{\"chip\":1}}",
            }
        )
            Assert.Equal("DebugError", Dev(odd));
    }

    [Fact]
    public void APictureIsAddedAndListedAtTheNextSignIn()
    {
        Assert.Equal("Debug", master.Request(CreateDevCmd("add_pic 7"))[^1].Name);
        Assert.Contains(master.Inbox, message => message.Name == "PicAdd");
        Assert.Equal("Debug", master.Request(CreateDevCmd($"add_items {bob.Id} pic [8]"))[^1].Name);
        var list = bob.Rejoin().Last(message => message.Name == "PicList");
        Assert.Equal(
            8L,
            Convert.ToInt64(list.Field("list.0.equip_id"), System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}

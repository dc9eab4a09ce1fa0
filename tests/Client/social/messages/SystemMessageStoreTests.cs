/*
 * Tests the store that keeps system messages on the device as one array of text in the
 * preferences. Helper.UpdateMessageForPlayerPref appends a batch, which arrives newest first and
 * is written oldest first, and then tells the server up to which message it may forget.
 * Helper.GetSysMsgFromPlayerPrefs reads the array back newest first and writes it again without
 * entries that are too old, too many or unreadable. The tests look at both the messages read and
 * the raw stored text.
 */
using System.Text;
using static Cardvale.Client.UIExtendChat;

namespace Cardvale.Client.Tests;

public sealed class SystemMessageStoreTests : GameTest
{
    /// <summary>
    /// The key ends in the user's id, so it must match the user 100 that the constructor logs in.
    /// </summary>
    const string Store = "systemMsg100";
    readonly uint now;

    public SystemMessageStoreTests()
    {
        Receive(ServerMessages.UserData(100, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0));
        now = (uint)Time.UtcNow.ToUnixTimeSeconds();
    }

    /// <summary>
    /// Makes a plain system message, written age seconds before the instant taken in the
    /// constructor. Messages with the same age therefore have exactly equal times.
    /// </summary>
    MessageEntryV2 Plain(uint id, string text, uint age = 0) => new(id, 0, 0, text, now - age);

    static string[] Read() => [.. Helper.GetSysMsgFromPlayerPrefs().Select(message => message.content)];

    [Fact]
    public void BatchesAreStoredOldestFirstInOneArrayAndReadBackNewestFirst()
    {
        Helper.UpdateMessageForPlayerPref(0, [Plain(3, "c"), Plain(2, "b", 1), Plain(1, "a", 2)]);
        // The exact beginning of the text is compared, spacing included, and shows that message 1,
        // the oldest and last in the batch, is written first.
        Assert.StartsWith(
            """[{"msg_id":1, "from_user_id": 0,"user_id":0, "type": 0, "content": "a", "time": """,
            Preferences.GetString(Store)
        );
        Helper.UpdateMessageForPlayerPref(0, [Plain(5, "e"), Plain(4, "d", 1)]);
        Assert.Equal(["e", "d", "c", "b", "a"], Read());
        // The second batch must go inside the existing array; a second array behind the first
        // would not parse as one list.
        Assert.True(Yaml.Parse(Preferences.GetString(Store)).IsList);
        // Each batch is acknowledged once, by its latest message: 3 for the first and 5 for the
        // second.
        AssertSent(ApiTranslator.CreateMessageDelete(3, 0), ApiTranslator.CreateMessageDelete(5, 0));
    }

    [Fact]
    public void TheServerIsToldOfTheLatestMessageWithAnIdTheFirstWrittenOfATie()
    {
        Helper.UpdateMessageForPlayerPref(0, [Plain(0, "no id"), Plain(0, "none either", 5)]);
        // Without any id above 0 there is nothing to name to the server, though the messages are
        // stored.
        AssertSent();
        // Received newest first, so written the other way round.
        Helper.UpdateMessageForPlayerPref(0, [Plain(8, "x"), Plain(9, "y"), Plain(0, "z", 1)]);
        // The written order is z, 9, 8. Messages 9 and 8 have the same time, so 9, written first,
        // is kept as the latest, while z is older and has no id.
        AssertSent(ApiTranslator.CreateMessageDelete(9, 0));
    }

    [Fact]
    public void TheServerMayForgetABatchOnlyOnceItIsOnTheDisk()
    {
        var stored = new List<bool>();
        var file = Path.Combine(Driver.DataFolder, "preferences.json");
        // The connector runs its action inside Send, so the file is read at the very moment the
        // server is told. If the preferences were saved later, the list would hold false.
        NetworkHelper.Setup(new Watching(() => stored.Add(File.ReadAllText(file).Contains("kept safe"))));
        Helper.UpdateMessageForPlayerPref(0, [Plain(4, "kept safe")]);
        Assert.Equal([true], stored);
    }

    [Fact]
    public void TheStoreKeepsTheNewest200OfTheLast15DaysAndIsWrittenAgainWithoutTheRest()
    {
        var kept = KeptSeconds();
        Helper.UpdateMessageForPlayerPref(0, [Plain(2, "today"), Plain(1, "just kept", kept)]);
        // One second past the limit is enough to drop a message, while the one exactly at the
        // limit stays.
        Helper.UpdateMessageForPlayerPref(0, [Plain(0, "too old", kept + 1)]);
        Assert.Equal(["today", "just kept"], Read());
        Assert.DoesNotContain("too old", Preferences.GetString(Store));

        Preferences.SetString(Store, "");
        // All 250 have the same time, so only their position tells their age. Reversing puts m250
        // first, as the newest of a batch, and keeping 200 leaves m250 down to m51.
        Helper.UpdateMessageForPlayerPref(0, [.. Enumerable.Range(1, 250).Select(i => Plain(0, $"m{i}")).Reverse()]);
        var read = Read();
        Assert.Equal(200, read.Length);
        Assert.Equal(("m250", "m51"), (read[0], read[^1]));
        // Reading has also shortened the stored array, not just the list it returned.
        Assert.Equal(200, Yaml.Parse(Preferences.GetString(Store)).Items.Count);

        // Fifteen days in seconds, 1,296,000.
        static uint KeptSeconds() => 15 * 24 * 3600;
    }

    /// <summary>
    /// The texts hold what could end a string or an entry early, such as quotes, backslashes,
    /// brackets and line breaks, along with a control character and characters beyond ASCII.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("quotes \" and \\ and ]} and , and: colons")]
    [InlineData("two\nlines\tand a tab \u0001")]
    [InlineData("ยินดีด้วย 🎉 mixed")]
    [InlineData("")]
    public void AnyPlainTextReadsBackAsItWas(string text)
    {
        Helper.UpdateMessageForPlayerPref(0, [Plain(1, text)]);
        Assert.Equal([text], Read());
    }

    [Fact]
    public void ARichMessageKeepsOnlyWhatItShowsAndItsTextsSurviveQuotesAndCommas()
    {
        // The keys are unquoted, so the content is read as a YAML flow mapping and not as strict
        // JSON.
        const string rich = """
            {code: "mail_reward", params: ["Ann \"the\" best", "1,000"], color: "FF0000",
             reward: {gold: 5, chip: 100, hat: {equip_id: 3, colour: 1}, event: {name: "songkran", amount: 2}, mystery: 1},
             link: ["shop/0", "a, b]"]}
            """;
        Helper.UpdateMessageForPlayerPref(0, [new(1, 0, 1, rich, now)]);
        var message = Assert.Single(Helper.GetSysMsgFromPlayerPrefs());
        Assert.True(message.isComplex);
        var read = Yaml.Parse(message.content);
        // The colour at the top, the colour inside the hat and the unknown reward are dropped. The
        // reward's keys come out in the writer's order, chip before gold, though the message had
        // gold first.
        Assert.Equal(["code", "params", "reward", "link"], read.Entries.Keys);
        Assert.Equal(["Ann \"the\" best", "1,000"], read["params"].List(item => item.Text));
        Assert.Equal(["chip", "gold", "hat", "event"], read["reward"].Entries.Keys);
        Assert.Equal("100", read["reward"]["chip"].Text);
        Assert.Equal(["equip_id"], read["reward"]["hat"].Entries.Keys);
        Assert.Equal("songkran", read["reward"]["event"]["name"].Text);
        Assert.Equal(["shop/0", "a, b]"], read["link"].List(link => link.Text));
    }

    [Fact]
    public void AnEntryThatCannotBeReadIsLeftOutAndTheOthersStay()
    {
        var entries = new StringBuilder("[");
        Helper.WriteMessage(entries, [Plain(1, "before")], 0);
        // The closing bracket is taken off so that four entries can be appended by hand. They have
        // an id that is no number, a rich entry without a mapping, a link that is no list, and a
        // text without quotes; only the last can be read.
        var text =
            entries.ToString().TrimEnd(']')
            + $$""", {"msg_id": "abc", "from_user_id": 0, "type": 0, "content": "bad id", "time": {{now}}}"""
            + $$""", {"msg_id": 3, "from_user_id": 0, "type": 1, "content": "not a mapping", "time": {{now}}}"""
            + $$""", {"msg_id": 4, "from_user_id": 0, "type": 1, "content": {"code": "x", "link": "no list"}, "time": {{now}}}"""
            + $$""", {"msg_id": 5, "from_user_id": 0, "type": 0, "content": older form, "time": {{now}}}]""";
        Preferences.SetString(Store, text);
        Assert.Equal(["older form", "before"], Read());
        // The first read has rewritten the store, so the second shows that the unquoted text
        // survives being written again.
        Assert.Equal(["older form", "before"], Read());
        Assert.DoesNotContain("bad id", Preferences.GetString(Store));
    }

    [Fact]
    public void AStoreThatIsNoArrayIsEmptiedAndAUsersEntryIsKeptAside()
    {
        Preferences.SetString(Store, "[{broken");
        Assert.Empty(Read());
        // The text cannot be parsed as an array, so nothing in it can be rescued and the store is
        // cleared; later batches then start a new array.
        Assert.Equal("", Preferences.GetString(Store));

        // An entry from user 7 stays in the store and is named in the log, but is left out of what
        // is read as system messages.
        Helper.UpdateMessageForPlayerPref(7, [Plain(1, "a friend's")]);
        Helper.UpdateMessageForPlayerPref(0, [Plain(2, "system")]);
        Assert.Equal(["system"], Read());
        Assert.Contains(LogLines, line => line.Contains("from 7"));
        Assert.Contains("a friend's", Preferences.GetString(Store));
        Assert.Equal(
            ["system"],
            Game.MessageCache.GetMessageListFronTarget(ChatType.SYSTEM, 0).Select(line => line.content)
        );
    }

    /// <summary>
    /// A connector that is always connected and runs the given action for each packet, in place of
    /// passing the packet on.
    /// </summary>
    sealed class Watching(Action sent) : IConnector
    {
        public bool Connected() => true;

        public void Send(PacketWriter packet) => sent();
    }
}

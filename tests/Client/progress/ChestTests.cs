/*
 * Follows chests from the server that issues them to the client that opens them, both from the
 * inbox and from a link in a message box. SignIn starts a server with its developer option on and
 * brings a guest to the lobby; EndResult sits through the reward windows after an opening. Chests
 * are issued straight on the server, so each test waits until the client lists them before it
 * clicks. Balances are read before an opening and compared afterwards, on the client and in places
 * on the server too.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The chest inbox and the opening of a mailed chest, against the local server.</summary>
public sealed class ChestTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 1 / 30.0 };

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    static UserChest Chests => Game.GetInstance().UserChest;

    /// <summary>
    /// The server is started before the guest signs in, because the developer option is given at
    /// its start.
    /// </summary>
    void SignIn()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);
    }

    // The reward result plays, then its summary is closed.
    void EndResult()
    {
        // Either window may be the first one seen, so the wait accepts both.
        driver.WaitFor(() => driver.Has("RewardResult") || driver.Has("GachaSummary"), 30, "the reward result");
        driver.Run(6);
        // After six seconds the result may have closed by itself, so its button is pressed only if
        // it is still there. The summary has to be closed in either case.
        if (driver.Has("RewardResult"))
            driver.Click("RewardResult/EndButton");
        driver.WaitGone("RewardResult");
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
    }

    [Fact]
    public void TheInboxOpensEachChestOnceAndPaysWhatTheServerCounts()
    {
        SignIn();
        driver.Server.Chests.Issue(Me, 2, "gift");
        driver.Server.Chests.IssueCustom(Me, LocalServer.Chests.DailyQuestSource, [new("chip", 3_000)]);
        // The two chests arrive in separate lists, and the unread mark adds them up to 2.
        driver.WaitFor(() => Chests.ValidCustomChest.GetValue().Count == 1 && Chests.ValidChest.GetValue().Count == 1);
        Assert.Equal("2", driver.Find("Chest/ChestUnread").GetInChildren<Text>()!.Value);

        driver.Click("LobbyTopSection/Chest");
        var entries = driver.Find("UserChest/Scroll/Viewport/Content");
        driver.WaitFor(() => entries.Children.Count == 2);
        // The custom chest comes first, named by its source, with its contents.
        var custom = entries.Children[0].Require<UserChestObject>();
        driver.Run(0.5);
        Assert.True(driver.Sees("daily_quest_chest"));
        Assert.True(driver.Find("UserChest/OpenAll").Require<Button>().Interactable);

        var chips = driver.Game.Chip.GetValue();
        driver.Click(custom.Node["Side/OpenButton"]);
        EndResult();
        driver.WaitFor(() => driver.Game.Chip.GetValue() == chips + 3_000);
        // The opened chest stays in the inbox but moves behind the unopened one, so its id is
        // looked for in second place.
        driver.WaitFor(() =>
            entries.Children.Count == 2 && entries.Children[1].Require<UserChestObject>().Id == custom.Id
        );
        Assert.True(driver.Sees("chest_opened"));

        var gold = driver.Game.Gold.GetValue();
        driver.Click("UserChest/OpenAll");
        EndResult();
        // The chest of type 2 pays 2 gold and 10,000 chips, which with the 3,000 of the custom
        // chest makes the 13,000 checked next.
        driver.WaitFor(() => driver.Game.Gold.GetValue() == gold + 2);
        Assert.Equal(chips + 13_000, driver.Game.Chip.GetValue());
        Assert.False(driver.Find("UserChest/OpenAll").Require<Button>().Interactable);
        Assert.False(driver.Has("Chest/ChestUnread"));

        // Asking again pays nothing more.
        NetworkHelper.SendOpenChest(entries.Children[1].Require<UserChestObject>().Id);
        NetworkHelper.SendOpenAllChest();
        driver.Run(2);
        // The two seconds before this let the server answer both requests. Its account must still
        // show what was paid once, and the client must agree with it.
        Assert.Equal((chips + 13_000, gold + 2), (Me.Account.Chip, Me.Account.Gold));
        Assert.Equal(Me.Account.Chip, driver.Game.Chip.GetValue());
    }

    [Fact]
    public void AnInboxEntryOfARepeatedIdOrOfASenderThatIsNoNumberIsLeftOut()
    {
        SignIn();
        driver.Click("LobbyTopSection/Chest");
        // Created now and lasting 86,400 seconds, the chests have a full day left, so none is left
        // out for having run out.
        var now = (ulong)driver.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The donor goes into the detail without quotes, so that abc is read as text and not as a
        // number.
        ChestDetail Chest(uint id, uint type, string donor) =>
            new(id, type, 86_400, now, $"{{status: N, message_type: 'gift', donor_id: {donor}}}");
        // Four details make two entries: the second with id 1 repeats an id, and id 2 names a
        // sender that is no number. Ids 1 and 3 remain.
        driver.Receive(
            ServerMessages.UserValidChestDetail([
                Chest(1, 2, "0"),
                Chest(1, 3, "0"),
                Chest(2, 2, "abc"),
                Chest(3, 4, "7"),
            ])
        );
        var entries = driver.Find("UserChest/Scroll/Viewport/Content");
        driver.WaitFor(() => entries.Children.Count == 2, 10, "two entries");
        Assert.Equal([1u, 3u], entries.Children.Select(entry => entry.Require<UserChestObject>().Id).Order());
        // The repeated id keeps its first entry, a chest of type 2.
        var names = entries
            .Children.SelectMany(entry => entry.GetAllInChildren<DetectTextLang>())
            .Select(key => key._Key);
        Assert.Equal(
            ["chest_type_2", "chest_type_4"],
            names.Where(key => key.StartsWith("chest_type_", StringComparison.Ordinal)).Order()
        );
    }

    [Fact]
    public void AChestPressedWithoutAConnectionStaysUnopenedToBeOpenedLater()
    {
        SignIn();
        driver.Server.Chests.Issue(Me, 2, "gift");
        driver.WaitFor(() => Chests.ValidChest.GetValue().Count == 1);
        driver.Click("LobbyTopSection/Chest");
        var entries = driver.Find("UserChest/Scroll/Viewport/Content");
        driver.WaitFor(() => entries.Children.Count == 1);
        // The button is taken hold of while the server still runs, so that it can be pressed
        // directly afterwards.
        var open = entries.Children[0]["Side/OpenButton"].Require<Button>();
        driver.StopServer();
        // Stopping the server is not noticed at once. A press before the client knows of the loss
        // would test an ordinary request instead.
        driver.WaitFor(() => !NetworkHelper.IsConnected, 10, "the lost connection");
        // The window may stand beneath the reconnecting notice: the buttons are pressed as a click would.
        open.Press();
        driver.Find("UserChest/OpenAll").Require<Button>().Press();
        driver.Run(0.5);
        // A press that could not be sent must not use up the chest: both buttons stay usable and
        // nothing is marked as opened.
        Assert.True(open.Interactable);
        Assert.False(driver.Sees("chest_opened"));
        Assert.True(driver.Find("UserChest/OpenAll").Require<Button>().Interactable);
    }

    [Fact]
    public void AMailedChestOpensWithItsTypesOpeningAndACardForEachReward()
    {
        SignIn();
        var id = driver.Server.Chests.Issue(Me, 89, "gift", byLink: true);
        // Searched by id, since the window below is made for that one chest and needs it in the
        // client's list.
        driver.WaitFor(() => Chests.ValidChest.GetValue().Exists(chest => chest.id == id));
        var chips = driver.Game.Chip.GetValue();

        var window = UIOpenChest.Create(id);
        driver.WaitFor(() => window.Result is not null);
        Assert.Equal(89u, window.Result!.chest_type);
        Assert.True(driver.Has("OpenChest/ChestOpen"));
        // While the opening plays there is no way to close the window. Four seconds later the
        // opening is gone, three rewards lie there and the close button shows.
        Assert.False(driver.Has("OpenChest/Close"));
        driver.Run(4);
        Assert.Equal(3, driver.Find("OpenChest/Reward").Children.Count);
        Assert.False(driver.Has("OpenChest/ChestOpen"));
        Assert.True(driver.Find("OpenChest/Close").Active);
        // The opening takes the whole screen: the lobby's bar, whose buttons its close would stand among, gives way.
        Assert.Equal(0, CanvasGroup.At(driver.Find("LobbyTopSection")).Alpha);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == chips + 100_000);
        driver.Click("OpenChest/Close");
        driver.WaitGone("OpenChest");
        Assert.Equal(1, CanvasGroup.At(driver.Find("LobbyTopSection")).Alpha);
        // An opened chest is not removed from the list; its detail changes to status Y, and that
        // is how it is known as opened.
        Assert.True(
            Yaml.ParseOrMissing(Chests.ValidChest.GetValue().Find(chest => chest.id == id)!.detail)["status"].Text
                == "Y"
        );
    }

    [Fact]
    public void AChestLinkShowsTheChestAndItsTimeLeftUntilTheChestIsOpened()
    {
        SignIn();
        var id = driver.Server.Chests.Issue(Me, 89, "gift", byLink: true);
        driver.WaitFor(() => Chests.ValidChest.GetValue().Exists(chest => chest.id == id));
        // The link repeats the chest's type, id, lasting time and creation time, so these are
        // taken from the entry the client received.
        var chest = Chests.ValidChest.GetValue().Find(chest => chest.id == id)!;
        UIMSGBox
            .Create()
            .SetupOKComplex(
                "",
                $"{{ code: chest_link_message, link: [open-chest/89/{id}/{chest.exp_t}/{chest.create_t}] }}"
            );
        Assert.Single(driver.Find("MSGBox/open-chest/ChestType").Children);
        // The lasting time is a length in seconds, not a date, so the end is the creation time
        // plus it.
        var left = (long)(chest.create_t + chest.exp_t) - Time.UtcNow.ToUnixTimeSeconds();
        var time = driver.Find("MSGBox/open-chest/ExpireTime").Require<Text>();
        // The time text starts out empty and is filled in a moment later, so it is waited for
        // before it is compared.
        driver.WaitFor(() => time.Value != "", seconds: 2);
        Assert.Equal(Helper.GetDigitime(left), time.Value);

        driver.Click("MSGBox/open-chest");
        driver.Find("OpenChest");
        driver.Run(4);
        driver.Click("OpenChest/Close");
        driver.WaitGone("OpenChest");
        // Once opened, a link to it offers nothing.
        UIMSGBox
            .Create()
            .SetupOKComplex(
                "",
                $"{{ code: chest_link_message, link: [open-chest/89/{id}/{chest.exp_t}/{chest.create_t}] }}"
            );
        driver.Find("MSGBox");
        // The link is the same as before and its time has not run out, so the missing chest is
        // owed to its having been opened.
        Assert.False(driver.Has("MSGBox/open-chest"));
    }
}

using System.Globalization;
using System.Text.Json;
using Cardvale.LocalServer.Dummy;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.Client.Tests;

/// <summary>
/// A player and a friend on a second client of one local server help each other, give chips and meet at tables: the
/// chips that the player sees are the server's after each step, and no chip appears but the help that the service gives.
/// </summary>
public sealed class FriendPeerJourneyTests : IDisposable
{
    const long HelpChips = 2_000;

    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Game Game => driver.Game;

    long ServerChips(uint id) => driver.Server.Players.Find(id)!.Chips;

    long ShownChips() => driver.Find("LobbyTopSection/chip").GetInChildren<ExtendCurrencyFrame>()!._CurrencyAmount;

    void WaitForShownChips(long chips) =>
        driver.WaitFor(() => ShownChips() == chips && ServerChips(Game._UserID) == chips, 30, $"{chips} chips shown");

    /// <summary>The friend asks, and the player accepts from the friends window.</summary>
    LobbyPeer Befriend()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        var peer = LobbyPeer.SignUp(driver);
        peer.Send(CreateFriendUpdate(Game._UserID, (uint)Const.FriendType.REQUEST));
        driver.WaitFor(() => Game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.WAIT_RESPONSE);
        driver.Click("LobbyTopSection/Social");
        driver.Click("Social/Friend");
        driver.Click("friend_tab_requests");
        driver.Click($"FriendPanel/{peer.Id}/friend_accept");
        driver.WaitFor(() => Game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.FRIEND);
        driver.Click("friend_tab_friends");
        return peer;
    }

    /// <summary>
    /// A friend's request comes as a banner whose answers go to the server: accepted, the two are friends on both
    /// sides; declined, the request is gone on both sides. Either answer closes the banner.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerOfAFriendsRequestTakesTheAnswer(bool accept)
    {
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        using var peer = LobbyPeer.SignUp(driver);
        var theirs = Const.FriendType.REQUEST;
        peer.Receiver.OnFriendUpdate += (id, type) => theirs = id == Game._UserID ? (Const.FriendType)type : theirs;
        peer.Send(CreateFriendUpdate(Game._UserID, (uint)Const.FriendType.REQUEST));
        driver.WaitFor(() => driver.CanClick("Announce/friend_accept"), 10, "the banner's answers");

        driver.Click(accept ? "Announce/friend_accept" : "Announce/friend_refuse");

        var wanted = accept ? Const.FriendType.FRIEND : Const.FriendType.NONE;
        driver.WaitFor(
            () => (Game.Friend.GetFriend(peer.Id)?.status ?? Const.FriendType.NONE) == wanted && theirs == wanted,
            10,
            $"{wanted} on both sides"
        );
        driver.WaitFor(() => Stage.FindAll<UIAnnounce>().Count == 0, 5, "the banner to close");
    }

    static JsonElement Rich(MessageEntryV2 message) => JsonDocument.Parse(message.content).RootElement;

    [Fact]
    public void FriendsHelpEachOtherOnceADayAndAChipGiftArrivesLessItsTax()
    {
        using var peer = Befriend();
        var told = new List<MessageEntryV2>();
        peer.Receiver.OnMessageFromUserAddV2 += (_, message) => told.Add(message);
        var (mine, theirs) = (ServerChips(Game._UserID), ServerChips(peer.Id));
        Assert.Equal(mine, ShownChips());

        // The player helps from the friend's row: the service gives the friend the chips, and once a day only.
        driver.Click($"FriendPanel/{peer.Id}/friend_help");
        driver.WaitFor(() => ServerChips(peer.Id) == theirs + HelpChips);
        driver.WaitFor(() =>
            told.Any(message => Rich(message).GetProperty("code").GetString() == "friend_help_received")
        );
        Assert.False(driver.CanClick($"FriendPanel/{peer.Id}/friend_help"));
        Assert.Equal(mine, ShownChips());
        Assert.Equal(mine, ServerChips(Game._UserID));

        // The friend helps back: the player's chips rise on screen as on the server, and the chat tells who it was.
        peer.Send(CreateSendHelp([Game._UserID]));
        peer.Send(CreateSendHelp([Game._UserID]));
        WaitForShownChips(mine + HelpChips);
        driver.Run(1);
        Assert.Equal(mine + HelpChips, ShownChips());
        mine += HelpChips;

        // A chip gift: a bound account at VIP 2 sends it, and the service keeps its tax.
        var me = driver.Server.Players.Find(Game._UserID)!;
        driver.Server.Players.Save(me, me.Account with { Email = "ann@example.org" });
        driver.Server.Database.Execute("INSERT INTO vip_progress VALUES (?1, 350)", Game._UserID);
        me.Send(ServerMessages.AccountBindInfo([3]));
        driver.Server.Shop.Vip.Send(me);
        driver.WaitFor(() => Game.IsBound() && Game.Vip.VipSettings.GetValue().vip_level >= 2);
        theirs = ServerChips(peer.Id);
        driver.Click($"FriendPanel/{peer.Id}/friend_chip_gift");
        driver.Type("SendChipGift/send_chip_amount_hint", "10000");
        Assert.Equal(10_000UL, driver.Find<UISendChip>().Amount);
        driver.Type("SendChipGift/send_chip_message_hint", "<b>โชคดี</b>");
        driver.Click("SendChipGift/send");
        driver.Click("MSGBox/ok");
        WaitForShownChips(mine - 10_000);
        var tax = driver.Server.Shop.Vip.SendChipTax(Game._UserID);
        Assert.InRange(tax, 0.01, 0.5);
        var kept = (long)Math.Floor(10_000 * tax);
        driver.WaitFor(() => ServerChips(peer.Id) == theirs + 10_000 - kept);
        var gift = told.Select(Rich)
            .Last(rich => rich.GetProperty("code").GetString()!.StartsWith("chip_gift", StringComparison.Ordinal));
        Assert.Equal(
            [
                driver.Server.Players.Find(Game._UserID)!.Name,
                (10_000 - kept).ToString("N0", CultureInfo.InvariantCulture),
                "<b>โชคดี</b>",
            ],
            gift.GetProperty("params").EnumerateArray().Select(value => value.GetString())
        );
    }

    [Fact]
    public void AFriendsInvitationInTheChatTakesThePlayerToTheirTable()
    {
        using var peer = Befriend();
        driver.Click("Social/close");
        driver.WaitFor(() => Stage.Find<UISocial>() is null);
        var friend = driver.Server.Players.Find(peer.Id)!;
        driver.Server.Players.Save(friend, friend.Account with { Chip = 500_000 });

        // The friend sits at a Dummy table and invites the player, who follows the link in the chat.
        uint theirTable = 0;
        peer.Receiver.OnSceneRoom += (id, _) => theirTable = id;
        peer.Send(CreateDummyFindRoom(0, 0, 0, 0));
        driver.WaitFor(() => theirTable != 0 && friend.Table is DummyTable);
        peer.Send(CreateRoomInvite(Game._UserID));
        driver.WaitFor(() => Game.MessageCache.GetMessageListFronTarget(UIExtendChat.ChatType.SYSTEM, 0).Count == 1);
        driver.Click("LobbyTopSection/Social");
        driver.WaitToSee(
            string.Format(CultureInfo.InvariantCulture, Localization.Get("room_invite_dummy"), friend.Name)
        );
        driver.ClickText("link_join_table");
        driver.WaitFor(() =>
            Game.GetSceneGame() is not null && Game.DummyRoom?.GetRoomInfo().GetValue().id == theirTable
        );
        Assert.Same(friend.Table, driver.Server.Players.Find(Game._UserID)!.Table);
    }

    [Fact]
    public void ThePlayerInvitesAFriendFromTheirPrivateTableAndTheFriendsSeatFillsOnScreen()
    {
        using var peer = Befriend();
        driver.Click("Social/close");
        driver.WaitFor(() => Stage.Find<UISocial>() is null);
        var friend = driver.Server.Players.Find(peer.Id)!;
        driver.Server.Players.Save(friend, friend.Account with { Chip = 500_000 });
        var told = new List<MessageEntryV2>();
        peer.Receiver.OnMessageFromUserAddV2 += (_, message) => told.Add(message);

        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/room_menu_title_private");
        driver.Click("CreateRoom/time_60");
        driver.Click("CreateRoom/Create");
        driver.WaitFor(() => Game.GetSceneGame() is not null);
        var me = driver.Server.Players.Find(Game._UserID)!;
        driver.WaitFor(() => me.Table is DummyTable);
        var table = me.Table!;

        driver.Click("Waiting/Invite");
        driver.Click($"PrivateRoomInvite/{peer.Id}/friend_invite");
        driver.WaitFor(() => told.Any(message => Rich(message).GetProperty("code").GetString() == "room_invite_dummy"));
        var invitation = told.Last();
        var link = Rich(invitation).GetProperty("link")[0].GetString()!;
        Assert.Equal($"dummy/{table.Id}", link);
        peer.Send(CreateRoomUseGameInvite(invitation.msg_id, 0, table.Id));
        driver.WaitFor(() => friend.Table == table);
        peer.Send(CreateRoomPlayerSit(2));
        driver.WaitFor(() => UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(2) is not null, 30, "the friend's seat");
    }
}

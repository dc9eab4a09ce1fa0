/*
 * Turns the named links of a message into buttons. RegisterButtons adds a button template for each
 * name in LinkMap; the name's setup then takes a button and the link's string arguments, prepares
 * the button and returns the action of a press, or null for none. Room, chest and event arguments
 * are parsed during setup, so a malformed number throws there and not on the press. The scene, the
 * connection and the clock are read on the press, since they may change while the message is on
 * screen.
 */
using System.Globalization;

namespace Cardvale.Client;

public static partial class ComplexMessage
{
    /// <summary>
    /// The setups index args without checking its length, so the number beside each label has to
    /// cover the highest index read: OpenChest reads args[0] to args[3] and therefore needs 4.
    /// </summary>
    static readonly Dictionary<string, Link> LinkMap = new()
    {
        ["shop"] = new("link_shop", 1, (_, args) => () => OpenShop(args[0])),
        ["open-chest"] = new("link_open_chest", 4, OpenChest),
        ["league-shop"] = new("link_league_shop", 0, (_, _) => () => LeagueShop.Create()),
        ["dummy"] = new("link_join_table", 1, Join(Const.GameType.DUMMY)),
        ["poker"] = new("link_join_table", 1, Join(Const.GameType.POKER)),
        ["pokdeng"] = new("link_join_table", 1, Join(Const.GameType.POKDENG)),
        ["event"] = new("link_event", 4, EventLink),
        ["reset-level"] = new("reset_level_buy", 0, (button, _) => LevelReset.SetupButton(button)),
        ["daily-event"] = new("link_event", 2, DailyEventLink),
        ["club-invite"] = new("link_club_invite", 2, ClubInvite),
        ["club"] = new(
            "link_club",
            1,
            (_, args) => () => UIClub.Create(int.Parse(args[0], CultureInfo.InvariantCulture))
        ),
        ["send-card"] = new("link_send_card", 2, SendCard),
        ["vdo-Ads"] = new("link_watch_video", 2, WatchVideo),
        ["emergency"] = new("link_emergency", 0, (_, _) => TakeEmergencyChips),
        ["logout"] = new("link_logout", 0, (_, _) => UISetting.OnSwitchUser),
        ["fblogin-gologin-page"] = new("link_go_login", 0, (_, _) => UISetting.OnSwitchUser),
        ["fblogin-playnow"] = new("link_play_now", 0, (_, _) => () => Game.GetInstance().IsOpenedFBDialog = true),
        ["fblogin-bindnow"] = new("link_bind", 0, (_, _) => BindNow),
        ["lumora-bind"] = new("link_bind", 0, (_, _) => LinkLUMORABind),
        ["nothing"] = new("ok", 0, (_, _) => null),
    };

    /// <summary>Reads a link's arguments and gives what a press does, if anything.</summary>
    delegate Action? LinkSetup(Node button, string[] args);

    /// <summary>
    /// A name's layout and its setup must be changed together: OpenChest, for one, requires a
    /// TextChestObject of its button, which is why "open-chest" takes that layout. Names with a
    /// layout of their own make no use of their label here.
    /// </summary>
    [Family]
    static void RegisterButtons()
    {
        foreach (var (name, link) in LinkMap)
            Templates.Add(
                $"Prefabs/MSGBoxButton/{name}",
                name switch
                {
                    "club-invite" => ClubInviteButtons.Layout,
                    "open-chest" => TextChestObject.Layout,
                    "event" or "daily-event" => EventRewardObject.Layout,
                    _ => () => GoButton(link.Label),
                }
            );
    }

    static LinkSetup Join(Const.GameType game) =>
        (button, args) =>
        {
            // Parsed once for the button and kept by the closure, whereas the message id is looked
            // up on each press.
            var room = uint.Parse(args[0], CultureInfo.InvariantCulture);
            return () => Helper.GameJoin(game, room, GetMessageIDForLinkBtn(button), $"game_join_from_invite_{game}");
        };

    // The invitation answers itself, yes or no, with its message; only the invited player sees its buttons.
    static Action? ClubInvite(Node button, string[] args)
    {
        var club = uint.Parse(args[0], CultureInfo.InvariantCulture);
        var invited = uint.Parse(args[1], CultureInfo.InvariantCulture);
        button.Require<ClubInviteButtons>().Setup(club, invited);
        return null;
    }

    // Type, id, lifetime and creation: the button shows while the chest can still be opened.
    static Action? OpenChest(Node button, string[] args)
    {
        var type = int.Parse(args[0], CultureInfo.InvariantCulture);
        var id = uint.Parse(args[1], CultureInfo.InvariantCulture);
        var expire = int.Parse(args[2], CultureInfo.InvariantCulture);
        var create = long.Parse(args[3], CultureInfo.InvariantCulture);
        var chests = Game.GetInstance().UserChest;
        // The link gives type before id, while SetChestState takes id first.
        button.Require<TextChestObject>().SetChestState(id, type, expire, create);
        return () =>
        {
            // Marked opened only when the request can go.
            if (!NetworkHelper.IsConnected)
                return;
            chests.RemoveUserValidChest(id);
            Helper.LogFirebase("received_chest");
            UIOpenChest.Create(id);
        };
    }

    // A video of the help when broke pays instead of the help, so its window closes once the video has paid.
    static Action? WatchVideo(Node button, string[] args) =>
        () =>
            OfferVideo.Watch(
                args[0],
                args[1],
                args[0] == EmergencyChip.KEY_EMERGENCY_CHIP ? () => EmergencyChip.Find()?.Close() : null
            );

    static void TakeEmergencyChips()
    {
        Helper.LogFirebase("emergency_chip_via_normal");
        // When no EmergencyChip is found, the press does nothing beyond the log entry.
        EmergencyChip.Find()?.OnAcceptReward();
    }

    static void LinkLUMORABind() => BindButtons.BindLumoraAccount();

    /// <summary>An event's window while the event runs, then the event's step of the link, such as a claim.</summary>
    static Action? EventLink(Node button, string[] args)
    {
        // The index must fit a byte: "255" parses, while "256" throws an OverflowException during
        // setup.
        var (name, index) = (args[0], byte.Parse(args[1], CultureInfo.InvariantCulture));
        var expiry = long.Parse(args[2], CultureInfo.InvariantCulture);
        var type = (EventUIType)int.Parse(args[3], CultureInfo.InvariantCulture);
        button.Require<EventRewardObject>().Setup(name);
        return () =>
        {
            // Expiry is in Unix milliseconds and is tested on the press, so a button that outlives
            // its event opens no window: with an expiry of 1000, 999 still opens it and 1000 does
            // not. Neither a past expiry nor a missing lobby stops the steps below.
            if (Time.UtcNow.ToUnixTimeMilliseconds() < expiry && ILobby.Current is { } lobby)
                lobby.CreateLobbyFullScreenUI(() => EventTemplate.Create(name, type, null).Node);
            var game = Game.GetInstance();
            // An event that is unknown, or has no milestones, ends here with no request sent,
            // though its window may already be open.
            if (game.LobbyNotificationData.EventDetail.GetEventInfo(name)?.milestoneDetail is not { } milestones)
                return;
            var key = EventDisplay.KeyOf(name);
            // Registration is logged only while the player holds no currency under the milestones'
            // progress key; the "do_" entry below is logged on every press that gets this far.
            if (!game.EventCurrency.HasEventCurrency(milestones.progressKey))
                Helper.LogFirebase(
                    key + "_registered",
                    game.EventCurrency.GetEventCurrency(name).ToString(CultureInfo.InvariantCulture)
                );
            Helper.LogFirebase($"do_{key}_{index}");
            NetworkHelper.SendDoEvent(name, index);
        };
    }

    /// <summary>The daily event's window while it runs, and the claim of its next reward.</summary>
    static Action? DailyEventLink(Node button, string[] args)
    {
        var (name, expiry) = (args[0], long.Parse(args[1], CultureInfo.InvariantCulture));
        button.Require<EventRewardObject>().Setup(name);
        return () =>
        {
            if (Time.UtcNow.ToUnixTimeMilliseconds() < expiry && ILobby.Current is { } lobby)
                lobby.CreateLobbyFullScreenUI(() => DailyEvent.Create(name).Node);
            // As with EventLink, the window and the claim are decided apart. The claim depends on
            // resetMileDetail, and its index is the constant REWARD_IDX, as this link carries
            // none.
            if (Game.GetInstance().LobbyNotificationData.EventDetail.GetEventInfo(name)?.resetMileDetail is null)
                return;
            Helper.LogFirebase("daily_event_click_reward");
            NetworkHelper.SendDoEvent(name, DailyEvent.REWARD_IDX);
        };
    }

    static void OpenShop(string tab)
    {
        var game = Game.GetInstance();
        if (game.IsSceneLobby())
        {
            // A tab that is no number falls back to 0: "3" opens tab 3 and "x" opens tab 0.
            UIShop.Create(int.TryParse(tab, CultureInfo.InvariantCulture, out var open) ? open : 0);
            return;
        }
        // Outside the lobby the shop is left as a waiting link, such as "shop/3", with the same
        // fallback to 0. It is queued before the request to leave the slot room, so it is already
        // waiting when the lobby comes. In scenes other than SlotGame nothing makes the player
        // leave.
        game.AddLobbyWaitingUILink(
            $"shop/{(int.TryParse(tab, CultureInfo.InvariantCulture, out var number) ? number : 0)}"
        );
        if (Stage.SceneName == "SlotGame")
            NetworkHelper.SendSlotLeaveRoom();
    }

    static void BindNow()
    {
        UISetting.Create().ShowAccountTab();
        // The same flag that "fblogin-playnow" sets without opening a window.
        Game.GetInstance().IsOpenedFBDialog = true;
    }

    static Action? SendCard(Node button, string[] args)
    {
        // Unlike the setups that use Parse, this one answers a malformed or zero id with null, so
        // the button gets no action and its visibility is left alone. Both arguments must still be
        // present.
        if (
            !uint.TryParse(args[0], CultureInfo.InvariantCulture, out var card)
            || !uint.TryParse(args[1], CultureInfo.InvariantCulture, out var friend)
            || card == 0
            || friend == 0
        )
            return null;
        // Hides the button from the player the card would go to. It is assigned either way, so a
        // button hidden earlier shows again for anyone else.
        button.Active = friend != Game.GetInstance()._UserID;
        return () => OfferCard(button, card, friend);
    }

    static void OfferCard(Node button, uint card, uint friend)
    {
        const string title = "msg_box_notice_title";
        var (box, messageId) = (UIMSGBox.Create(), GetMessageIDForLinkBtn(button));
        // A card missing from CardList counts as 0 and gets only the notice; a count of 1 goes on
        // to the question.
        if (Game.GetInstance().InventoryProfile.CardList.GetValueOrDefault(card) == 0)
        {
            box.SetupOKCode(title, "col_card_require_copies");
            return;
        }
        var question = Helper.CreateComplexMsgCode("card_send_to_friend", card, Helper.GetItemTypeToName("card", card));
        box.SetupOKCancelComplex(
            title,
            question,
            () =>
            {
                // Runs only on OK, so cancelling keeps the card, the message and the button.
                // Hiding the button at once prevents a second press from offering the same card
                // again; the count in CardList is not lowered here.
                NetworkHelper.SendCardColSend(card, friend);
                NetworkHelper.SendMessageRemove(messageId);
                button.Active = false;
            }
        );
    }

    /// <summary>A link with fewer arguments than it needs still has its button, which does nothing of its own.</summary>
    sealed record Link(string Label, int Needs, LinkSetup Setup);
}

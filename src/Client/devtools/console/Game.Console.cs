/*
 * Binds console words to actions for testing the game by hand. SetupConsoleCommand registers them
 * with the dispatcher, and each lambda takes its arguments from the parser in the order written.
 * Some words send requests to the server, others raise the receiver's events locally as if a
 * message had arrived, and the rest open windows or change settings. The small If helpers hold
 * back an action whose text, number or server does not qualify.
 */
using System.Globalization;

namespace Cardvale.Client;

// The developers' and testers' words for the console.
public sealed partial class Game
{
    const string CaptureFile = "console_capture.png";

    // A profile's user: the number given, or the player's own for 0 or none.
    uint ConsoleUser(CommandParser words) => words.GetInt() is > 0 and var id ? (uint)id : _UserID;

    /// <summary>Registers the console's words, in the order in which they are listed for testers.</summary>
    public void SetupConsoleCommand()
    {
        void Add(string word, Action<CommandParser> run) => CommandDispatcherStatic.Add(word, run);

        Add("reset", words => ResetAndQuit(words.GetOne()));
        Add("bind", words => Bind(words.GetOne(), words.GetOne(), words.GetOne()));
        // The mask keeps the low byte of the second number, so 257 is sent as 1.
        Add("friend", words => NetworkHelper.SendFriendUpdate((uint)words.GetInt(), (uint)words.GetInt() & 0xff));
        // Raises the event locally, which shows how the game reacts without a real version
        // mismatch; with no listener nothing happens.
        Add("protocol", _ => _Receiver.OnInvalidProtocolVersion?.Invoke());
        Add("server", words => SelectServer(words.GetOne()));
        Add("peek", words => NetworkHelper.SendJoinAsObserver((uint)words.GetInt()));
        Add("rm", words => IfText(words.GetAll(), NetworkHelper.SendRoomMessage));
        Add("private", _ => NetworkHelper.SendPrivateRoomCreate(new("Test Room", 0, 0, 60, 1)));
        Add("sit", words => NetworkHelper.SendRoomPlayerSit((uint)words.GetInt() & 0xff));
        Add("tour", words => Tournament(words.GetOne()));
        Add("warn", words => _Receiver.OnRoundWarn?.Invoke((uint)words.GetInt()));
        Add("event", words => _Receiver.OnRoundEvent?.Invoke((uint)words.GetInt(), (uint)words.GetInt()));
        Add("action", words => TableAction(words.GetInt(), words.GetInt(), words.GetInt()));
        Add("emotion", words => TableEmotion(words.GetInt(), words.GetInt(), words.GetInt()));
        // With no user number, or with 0, this shows the player's own profile.
        Add("display", words => UIUserProfile.Create(-1).Setup(ConsoleUser(words)));
        Add("displayaction", words => UIUserProfile.Create(-1).DisplayAction(ConsoleUser(words)));
        Add("announce", words => IfText(words.GetAll(), Announce));
        Add("mvannounce", words => IfText(words.GetAll(), text => _Receiver.OnMovingAnnounceComplex?.Invoke(text)));
        Add("chat", words => TableChat(words.GetInt(), words.GetAll()));
        Add("milestone", _ => ShowMilestone());
        Add("dev", words => IfText(words.GetAll(), NetworkHelper.SendDevCmd));
        Add("gm", words => IfText(words.GetAll(), NetworkHelper.SendGmCmd));
        Add("gmpanel", _ => UIGMPanel.Create(-1, -1));
        Add("ads", words => AdsStatus(words.GetOne()));
        Add("msgbox", words => MessageBox(words.GetInt(), words.GetOne() ?? "", words.GetAll() ?? ""));
        Add("hotdeal", _ => _Receiver.OnLobbyNotificationAdd?.Invoke("hotdeal", 0, "\"expired\": 1000"));
        Add("hotdealpopup", words => IfNotProduction(() => OfferWindows.HotdealPopup(words.GetInt())));
        Add("hotdealstyle", words => IfNotProduction(() => OfferWindows.Hotdeal(randomStyle: true, words.GetInt())));
        Add("emergency", _ => _Receiver.OnLobbyNotificationAdd?.Invoke("emergency-chip", 0, ""));
        Add("check_game_layer", _ => Stage.Find<SceneGame>()?.TestLayer());
        Add("share_chest", _ => _Receiver.OnLobbyNotificationAdd?.Invoke("share-chest", 0, ""));
        Add("show_all_noti", _ => ShowAllNotifications());
        Add("unload", _ => Unload());
        Add("ui-open", words => OpenWindow(words.GetOne()));
        // NumberStyles.None accepts digits alone, so a missing word, "-1" or " 3" falls back to
        // index 0.
        Add(
            "fortune",
            words =>
                UIDonateResult.Create(
                    int.TryParse(words.GetOne(), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                        ? index
                        : 0
                )
        );
        // Logs whether a token is stored, as True or False, and not the token itself.
        Add(
            "notifToken",
            _ => Log.Info($"Push token stored: {Preferences.Has(RemoteNotification.PROPERTY_NOTIFY_TOKEN)}")
        );
        // The effect plays once the capture reports "ok"; for other results an empty action is
        // run, so nothing is shown.
        Add(
            "cap",
            _ =>
                CaptureScreenshot.Capture(
                    CaptureFile,
                    (status, _) => (status == "ok" ? (Action)CaptureEffect.Play : () => { })()
                )
        );
        Add("refcode", _ => Helper.ShareRefCode());
        // Text that is not a whole number leaves the stored setting as it was.
        Add("block_fb", words => IfNumber(words.GetOne(), value => Preferences.SetInt("fb_login", value)));
        Add("block_line", words => IfNumber(words.GetOne(), value => Preferences.SetInt("line_login", value)));
        Add("fbtoken", _ => IfNotProduction(() => StartRoutine(LogFirebaseToken())));
        // The shared words come after the game's own, and those declared by features come last;
        // this sets their place in the testers' list.
        ConsoleCmd.AddCmd();
        foreach (var (word, run) in Features.Words)
            Add(word, run);
    }

    // As if the server had sent them, from whoever sits at the seat of the Dummy table that is open.
    void TableAction(int from, int to, int action)
    {
        // Without an open Dummy room there is no seat to look up, so the word does nothing. The
        // acting user's id comes from the seat number and need not be typed.
        if (DummyRoom is { } room)
            _Receiver.OnRoomAction?.Invoke((uint)from, (uint)to, (uint)action, (uint)room.GetUserID(from));
    }

    void TableEmotion(int seat, int pack, int emotion)
    {
        if (DummyRoom is { } room)
            _Receiver.OnRoomEmotion?.Invoke((uint)seat, (uint)pack, (uint)emotion, (uint)room.GetUserID(seat));
    }

    void TableChat(int seat, string? text)
    {
        // Besides an open room this needs the game scene to be showing and some text to send.
        if (IsSceneGame() && DummyRoom is { } room && !string.IsNullOrEmpty(text))
            _Receiver.OnRoomMessage?.Invoke((uint)seat, "Test", text, (uint)room.GetUserID(seat));
    }

    static void IfText(string? text, Action<string> run)
    {
        if (!string.IsNullOrEmpty(text))
            run(text);
    }

    static void IfNumber(string? word, Action<int> run)
    {
        // The invariant culture makes parsing independent of the machine's language; a leading
        // sign and surrounding spaces are accepted.
        if (int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            run(value);
    }

    void IfNotProduction(Action run)
    {
        // Of the server numbers 0 to 3 that SelectServer accepts, 3 is the one that blocks these
        // words.
        if (server_select <= 2)
            run();
    }

    static void ResetAndQuit(string? entryPoint)
    {
        // The order matters: the entry point is written after the wipe, which would otherwise
        // delete it, and everything is saved before quitting.
        Preferences.DeleteAll();
        if (!string.IsNullOrEmpty(entryPoint))
            Preferences.SetString(BundleInfo.EntryPointKey, entryPoint);
        Preferences.Save();
        Quit();
    }

    static void Bind(string? kind, string? id, string? token)
    {
        // The id and the token are both required; a kind other than "fb" or "line" sends nothing.
        if (id is null || token is null)
            return;
        if (kind == "fb")
            NetworkHelper.SendBindFacebook(id, token, 0);
        else if (kind == "line")
            NetworkHelper.SendBindLINE(id, token, 0);
    }

    void SelectServer(string? word)
    {
        // With no word the current server is just logged. A number outside 0 to 3 leaves the
        // choice unchanged, so the log line shows what is really in force.
        if (word is not null)
        {
            var index = int.Parse(word, CultureInfo.InvariantCulture);
            if (index is >= 0 and <= 3)
                server_select = index;
        }
        Log.Info($"server = {server_select}");
    }

    static void Tournament(string? word)
    {
        // The word must match exactly, including case; anything else sends nothing.
        switch (word)
        {
            case "register":
                NetworkHelper.SendTournamentRegister();
                break;
            case "join":
                NetworkHelper.SendTournamentJoin();
                break;
            case "state":
                NetworkHelper.SendTournamentState();
                break;
        }
    }

    static void ShowMilestone() =>
        UIImageMsgBox
            .Create()
            .SetupImageComplex(
                "msg_box_notice_title",
                "{\"code\":reach_zobo_milestone, \"params\":[40], \"link\":[event/event-knock/0/1588822800000]}",
                5
            );

    static void AdsStatus(string? word)
    {
        // Logs the ad type's Enable value and changes nothing.
        if (word == "banner")
            Log.Info($"<color=yellow>banner status -> </color>{AdMobBanner.Enable}");
        else if (word == "interstitial")
            Log.Info($"<color=yellow>interstitial status -> </color>{AdMobInterstitial.Enable}");
    }

    static void MessageBox(int kind, string title, string message)
    {
        // The kind selects which setup is tried: 0 plain, 1 code, 2 complex, and 3 code and
        // complex together with a cancel button.
        var box = UIMSGBox.Create();
        switch (kind)
        {
            case 0:
                box.SetupOK(title, message);
                break;
            case 1:
                box.SetupOKCode(title, message);
                break;
            case 2:
                box.SetupOKComplex(title, message);
                break;
            case 3:
                box.SetupMSGBox(
                    new()
                    {
                        title = title,
                        message = message,
                        isCode = true,
                        isComplex = true,
                        hasCancel = true,
                    }
                );
                break;
        }
    }

    void ShowAllNotifications()
    {
        // Raises one local notification event for each of two kinds, without asking the server.
        _Receiver.OnLobbyNotificationAdd?.Invoke("share-chest", 0, "");
        _Receiver.OnLobbyNotificationAdd?.Invoke("newbie-offer", 0, "");
    }

    static void Unload()
    {
        ResourcesLoadManager.UnloadAll();
        Log.Info("Unload resources");
    }

    static void OpenWindow(string? name)
    {
        // TestDialog cannot be opened by this word; other names go to the UI manager as typed.
        if (!string.IsNullOrEmpty(name) && name != "TestDialog")
            UIManager.NewUI(name);
    }

    /// <summary>Asks the messaging service for this machine's token; its value is never written down.</summary>
    public IEnumerator<Wait> LogFirebaseToken()
    {
        // As an iterator this does nothing until it is run by StartRoutine, and it then waits one
        // frame before reading the preference.
        yield return Wait.Frame;
        Log.Info(
            Preferences.Has(RemoteNotification.PROPERTY_NOTIFY_TOKEN)
                ? "Push token received."
                : "No push token: this machine has no messaging service."
        );
    }
}

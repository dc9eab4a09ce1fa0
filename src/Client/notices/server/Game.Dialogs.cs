/*
 * Turns the server's notices into message boxes and a few special windows. BindDialogs ties each
 * event of the receiver to one handler, and the handler picks the box and what its buttons run.
 * The error, login and version handlers first set reconnect to false and close the login dialog;
 * the plain dialogs leave both alone. Most boxes end in ClearUIState, which gives the waiting
 * forms their buttons back.
 */
using System.Globalization;

namespace Cardvale.Client;

public sealed partial class Game
{
    const string PrivateRoomPanel = "CanvasDummyMenuV2/DummyMenuV2/DummyPrivate";

    static readonly string[] formsAwaitingServer =
    [
        "CanvasNewUser/NewUser",
        "CanvasLogin/Login",
        "CanvasLoginGuest/LoginGuest",
        "CanvasGuestInfo/GuestInfo",
        PrivateRoomPanel,
        PrivateRoomPanel + "/CreateRoom",
    ];

    /// <summary>Makes the buttons of the open login and private-room forms usable again, through their <c>Clear()</c>.</summary>
    public void ClearUIState()
    {
        // Stage.Find may give null for a form that is not there; such a path is skipped and the
        // rest are still cleared.
        foreach (var path in formsAwaitingServer)
            Stage.Find(path)?.SendMessage("Clear");
    }

    static void OpenStorePage() => Stage.Host.OpenUrl(Const.GAME_PLAYSTORE_LINK);

    /// <summary>
    /// Call it once per receiver: the handlers are added with +=, so a second call would open two
    /// boxes for one notice.
    /// </summary>
    void BindDialogs(DelegateReceiver receiver)
    {
        receiver.OnError += OnRecvError;
        receiver.OnErrorLogin += OnRecvErrorLogin;
        receiver.OnInvalidProtocolVersion += OnRecvInvalidProtocolVersion;
        receiver.OnDialogCode += OnRecvDialogCode;
        receiver.OnDialog += OnRecvDialog;
        receiver.OnDialogComplex += OnRecvDialogComplex;
        receiver.OnDialogImageComplex += OnRecvDialogImageComplex;
        receiver.OnSpecialUI += OnRecvSpecialUI;
        receiver.OnLogFirebase += OnLogFirebase;
    }

    void OnRecvError(string code, string text, uint reconnectTo)
    {
        reconnect = false;
        ClearLoginDialog();
        UIMSGBox.Create().SetupError(code, text, (int)reconnectTo, ClearUIState);
    }

    void OnRecvErrorLogin(string code, string text)
    {
        reconnect = false;
        ClearLoginDialog();
        // A refused login that was typed in speaks of its own account only, never of the saved one.
        var refusesSaved =
            DoGetCurrentUserLogin() is { } saved
            && (_CurrentLoginData is not { } tried || (tried.type, tried.username) == (saved.type, saved.username));
        // The saved login is dropped if nothing else was tried or if type and username both match.
        // With "ann" saved and "bob" refused, ann's login stays and the box only clears the forms.
        // The test result is kept in a variable because the box below needs it after the login is
        // gone.
        if (refusesSaved)
            ForgetCurrentUserLogin();
        UIMSGBox.Create().SetupError(code, text, 0, refusesSaved ? SendToLogin : ClearUIState);
    }

    void OnRecvInvalidProtocolVersion()
    {
        reconnect = false;
        ClearLoginDialog();
        // The combined delegate opens the store page first and then clears the forms. The cast
        // gives the method group a type, without which + would not compile.
        UIMSGBox
            .Create()
            .SetupOKCode(
                "protocol_version_title",
                "protocol_version_content_mobile",
                (Action)OpenStorePage + ClearUIState
            );
    }

    void OnRecvDialogCode(string title, string content)
    {
        if (title == "join_room_not_exist")
            OnLogFirebase("join_private_room_fail");
        UIMSGBox.Create().SetupOKCode(title, content, ClearUIState);
    }

    void OnRecvDialog(string title, string content)
    {
        // The code to log is looked for in the content here, while the two neighbouring handlers
        // compare the title.
        if (content == "action_no_ticket")
            OnLogFirebase("send_action_item_fail");
        UIMSGBox.Create().SetupOK(title, content, ClearUIState);
    }

    void OnRecvDialogComplex(string title, string content)
    {
        if (title == "join_failed_no_ticket")
            OnLogFirebase("create_private_room_fail");
        UIMSGBox.Create().SetupOKCancelComplex(title, content, ClearUIState, ClearUIState);
    }

    static void OnRecvDialogImageComplex(string title, string content, uint image, uint usedQueue)
    {
        // A box is queued only if usedQueue is not 0 and a lobby exists; otherwise it opens at
        // once, without the preference test. The queued function reads the preference when it is
        // called, so a value set in the meantime still yields null.
        if (usedQueue != 0 && ILobby.Current is { } lobby)
            lobby.EnqueueLobbyUI(
                () => Preferences.GetInt(Helper.DAILY_LOGIN_PREF_KEY) == 1 ? null : Open(),
                late: true
            );
        else
            Open();

        Node Open()
        {
            var box = UIImageMsgBox.Create();
            box.SetupImageComplex(title, content, (int)image);
            return box.Node;
        }
    }

    static void OnRecvSpecialUI(string uiName, string extraParam)
    {
        switch (uiName.ToLowerInvariant())
        {
            case "fortune":
                // NumberStyles.None takes digits only: "250" gives 250, while "-5" or a number
                // beyond int gives 0, and the window opens all the same.
                UIDonateResult.Create(
                    int.TryParse(extraParam, NumberStyles.None, CultureInfo.InvariantCulture, out var fortune)
                        ? fortune
                        : 0
                );
                break;
            // Without a readable user id the guard fails, no case matches and nothing opens.
            case "gmnotice" when uint.TryParse(extraParam, CultureInfo.InvariantCulture, out var userId):
                var notice = new DataStruct.MSGBoxInput
                {
                    title = "msg_box_notice_title",
                    message = "gm_notice",
                    isCode = true,
                    hasCancel = true,
                    onOk = () => UISocial.Get().OpenAndViewChatHistory(userId),
                };
                UIUsersMSGBox.Create().Setup([userId], notice);
                break;
        }
    }

    static void OnLogFirebase(string name) => Helper.LogFirebase(name);
}

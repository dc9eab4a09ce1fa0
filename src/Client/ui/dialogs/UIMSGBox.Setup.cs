/*
 * Fills in a message box that has already been created: Offer stores its type and two actions, one
 * of three text steps writes title and message, and Setup then reads the stored type to choose the
 * buttons. OnOK, Close and BCClose later pick which stored action runs. Everything must be in
 * place by OnStart, when WaitingBoxes compares the box's texts with those of the open ones.
 */
namespace Cardvale.Client;

// Three kinds of text: plain, a key ("Code"), and a rich message ("Complex"), which falls back to being a key.
public sealed partial class UIMSGBox
{
    public void SetupOK(string title, string message, Action? on_ok = null) =>
        Offer(Type.OK, on_ok).SetupBasic(title, message);

    public void SetupOKCancel(string title, string message, Action? on_ok = null, Action? on_cancel = null) =>
        Offer(Type.OK_CANCEL, on_ok, on_cancel).SetupBasic(title, message);

    public void SetupOKCode(string title_code, string message_code, Action? on_ok = null) =>
        Offer(Type.OK, on_ok).SetupCode(title_code, message_code);

    /// <summary>An OK box whose action also runs on the back key, for a caller that would be left waiting.</summary>
    public void SetupFailure(string title_code, string message_code, Action? then) =>
        Offer(Type.OK, then, then).SetupCode(title_code, message_code);

    /// <summary>
    /// No cancel button shows, so on_close runs from the close button or the back key.
    /// </summary>
    public void SetupOKCodeClose(
        string title_code,
        string message_code,
        Action? on_ok = null,
        Action? on_close = null
    ) => Offer(Type.OK, on_ok, on_close).SetupCode(title_code, message_code, closeBtn: true);

    public void SetupOKCancelCode(string title, string message, Action? on_ok = null, Action? on_cancel = null) =>
        Offer(Type.OK_CANCEL, on_ok, on_cancel).SetupCode(title, message);

    public void SetupOKComplex(string title_code, string message_code, Action? on_ok = null, bool closeBtn = false) =>
        SetupComplex(title_code, message_code, on_ok, null, closeBtn);

    public void SetupOKCancelComplex(
        string title,
        string message,
        Action? on_ok = null,
        Action? on_cancel = null,
        bool closeBtn = false
    ) => Offer(Type.OK_CANCEL, on_ok, on_cancel).SetupComplex_(title, message, closeBtn);

    /// <summary>
    /// Stays an OK box even when on_cancel is given; that action is then reached by the back key or
    /// the close button.
    /// </summary>
    public void SetupComplex(
        string title,
        string message,
        Action? on_ok = null,
        Action? on_cancel = null,
        bool closeBtn = false
    ) => Offer(Type.OK, on_ok, on_cancel).SetupComplex_(title, message, closeBtn);

    public void SetupMSGBox(DataStruct.MSGBoxInput data)
    {
        // A cancel button wins over a close button: with both flags set, closeBtn is false and the
        // type is OK_CANCEL. With hasClose alone, onCancel is stored for a code box only.
        var closeBtn = data.hasClose && !data.hasCancel;
        var takesCancel = data.hasCancel || (closeBtn && data.isCode);
        Offer(data.hasCancel ? Type.OK_CANCEL : Type.OK, data.onOk, takesCancel ? data.onCancel : null);
        if (data.isCode)
            SetupCode(data.title, data.message, closeBtn);
        else if (data.isComplex)
            SetupComplex_(data.title, data.message, closeBtn);
        else
            SetupBasic(data.title, data.message);
    }

    /// <summary>Replaces every other box. OK reconnects: to the game server for 0, through the login server for 1.</summary>
    public void SetupError(string err_code, string err_string, int reconnect_to, Action? callback = null)
    {
        UIManager.CloseAllDialogAndMSGBox([Node]);
        // Reconnect runs before callback, and a null callback leaves Reconnect alone. The
        // RECONNECT type makes the back key run this action too and keeps WaitingBoxes from
        // folding the box.
        Offer(Type.RECONNECT, (() => Reconnect(reconnect_to)) + callback);
        if (Game.GetInstance().AlreadyLogin())
            _OKText.SetKey("error_reconnect_button");
        // With an empty err_code, err_string takes its place and is likewise handed over as a key.
        SetupCode("error_title", err_code == "" ? err_string : err_code);
    }

    public void SetupBasic(string title, string message)
    {
        _Title.SetText(title);
        _Message.SetText(message);
        Setup(null, closeBtn: false);
    }

    public void SetupCode(string title_code, string message_code, bool closeBtn = false)
    {
        _Title.SetKeyFormat(title_code, null);
        _Message.SetKeyFormat(message_code, null);
        Setup(null, closeBtn);
    }

    public void SetupComplex_(string title_code, string message_code, bool closeBtn = false)
    {
        _Title.SetKeyFormat(title_code, null);
        var rich = ComplexMessage.Show(message_code, _Message, _ButtonParent, OnOK);
        // With adds the reward tiles before ChildCount is read, so the grid shows as soon as it
        // holds one.
        _Content.With(rich?.Reward?.Select(RewardIcon.AsTile) ?? []).Active = _Content.ChildCount > 0;
        Setup(rich, closeBtn);
    }

    /// <summary>
    /// Without a login, or for a target other than 0 and 1, nothing happens here.
    /// </summary>
    static void Reconnect(int target)
    {
        var game = Game.GetInstance();
        if (target == 1 && game.AlreadyLogin())
        {
            Log.Info("reconnect to 1 Connect to login server");
            game.DoLoginWithCurrentUser();
        }
        else if (target == 0 && game.AlreadyLogin())
        {
            Log.Info("reconnect to 0 Connect to current server");
            game.DoLoginWithCurrentServer();
        }
    }

    /// <summary>
    /// Overwrites all three fields, so an action left out becomes null.
    /// </summary>
    UIMSGBox Offer(Type type, Action? onOk, Action? onCancel = null)
    {
        (_Type, _OnOK, _OnCancel) = (type, onOk, onCancel);
        return this;
    }

    void Setup(ComplexMessage.Message? c_msg, bool closeBtn)
    {
        var hasLinks = c_msg?.Link is not null;
        // The public text steps can be called without Offer, which leaves the type at NONE.
        if (_Type == Type.NONE)
            _Type = Type.OK;
        _Cancel.Active = _Type == Type.OK_CANCEL;
        // Must follow the line that sets _Cancel: the button row is shown only if one of its
        // children is active at this moment.
        SetActiveOkButton(!hasLinks);
        SetActiveCloseButton(closeBtn || hasLinks);
        _Message.Node.Get<AdjustFontSize>()?.DoAdjust();
    }
}

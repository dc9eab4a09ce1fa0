namespace Cardvale.Client;

/// <summary>
/// Who brought the player into the game and whom the player brought, as the server last told, and the player's own
/// referral code, made from the user id.
/// </summary>
public sealed class InviteFriendManager : IModel
{
    string _MyRefCode = "";
    DelegateReceiver? _Receiver;

    /// <summary>0 while nobody is recorded.</summary>
    public PubSubValue<uint> InviterId { get; } = new(0);

    /// <summary>A new list with every change.</summary>
    public PubSubValue<List<uint>> InviteeIds { get; } = new([]);

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnInviterId += SetInviterId;
        receiver.OnInviteeIds += UpdateInviteeIds;
        receiver.OnAddInviteeId += AddInviteeId;
    }

    public void Cleanup()
    {
        _Receiver?.OnInviterId -= SetInviterId;
        _Receiver?.OnInviteeIds -= UpdateInviteeIds;
        _Receiver?.OnAddInviteeId -= AddInviteeId;
        _Receiver = null;
    }

    public void ResetUser() => ClearData();

    public void ClearData()
    {
        _MyRefCode = "";
        InviterId.SetValue(0);
        InviteeIds.SetValue([]);
    }

    public string GetMyRefCode() =>
        _MyRefCode != "" ? _MyRefCode : _MyRefCode = Helper.EncodeReferralID((int)Game.GetInstance()._UserID);

    public void CopyMyRefCode()
    {
        Helper.LogFirebase("copy_refcode");
        Game.SetStringToClipboard(GetMyRefCode());
    }

    /// <summary>A code the player typed; the server judges the player's own.</summary>
    public void SendReferralCode(string input)
    {
        var id = Helper.DecodeReferralID(input);
        if (id > 0)
        {
            Helper.LogFirebase("add_refcode_success");
            NetworkHelper.SendAddInviterId((uint)id);
        }
        else
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "wrong_referral_code_input");
    }

    /// <summary>A code found on the clipboard, taken silently when it can be.</summary>
    public void SendReferralCodeFromClipboard()
    {
        var text = Stage.Host.Clipboard;
        if (!CanSendReferralcodeFromClipboard(text))
            return;
        var id = Helper.DecodeReferralID(text.Trim());
        if (!IsReferralInviterIdValid(id))
            return;
        Helper.LogFirebase("add_refcode_from_clipboard");
        NetworkHelper.SendAddInviterId((uint)id);
        ClearReferralCodeClipboard();
    }

    public void ClearReferralCodeClipboard() => Game.SetStringToClipboard("");

    public uint GetInviterId() => InviterId.GetValue();

    public List<uint> GetInviteeList() => InviteeIds.GetValue();

    public bool CanSendReferralcodeFromClipboard(string code) =>
        InviterId.GetValue() == 0 && Game.GetInstance().IsBound() && code != "";

    public bool IsReferralInviterIdValid(int id) => id > 0 && (uint)id != Game.GetInstance()._UserID;

    public void SetInviterId(uint id) => InviterId.SetValue(id);

    public void UpdateInviteeIds(uint[] ids) => InviteeIds.SetValue([.. ids]);

    public void AddInviteeId(uint id) => InviteeIds.SetValue([.. InviteeIds.GetValue(), id]);
}

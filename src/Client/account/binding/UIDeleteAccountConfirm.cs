namespace Cardvale.Client;

/// <summary>
/// Deletes the player's account, after the player has typed the confirmation word and has answered a last warning.
/// A member of a club leaves the club first.
/// </summary>
public sealed class UIDeleteAccountConfirm : MSGBoxVariant
{
    public const string CONFIRM_TEXT_TH = "ยืนยัน";
    public const string CONFIRM_TEXT_EN = "confirm";

    ControlAvatar _Avatar = null!;
    InputField _ConfirmField = null!;

    static Game Game => Game.GetInstance();

    public static UIDeleteAccountConfirm Create() => UIManager.Open<UIDeleteAccountConfirm>();

    public void Setup()
    {
        Box.SetupMSGBox(
            new()
            {
                title = "delete_user_account",
                message = "user_delete_acc_warning",
                isCode = true,
                hasCancel = true,
                onOk = OnPreConirm,
            }
        );
        _Avatar.Setup((int)Game._UserID);
        // The leave step of a member works in the club's window, which the lobby shows behind this one.
        if (Game._ClubID > 0 && Stage.FindAll<UIClub>().Count == 0)
            UIClub.Create();
    }

    /// <summary>Only the exact word counts: a capital or a blank makes it another.</summary>
    void OnPreConirm()
    {
        if (_ConfirmField.Value is not (CONFIRM_TEXT_TH or CONFIRM_TEXT_EN))
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "please_type_confirm", () => Create().Setup());
            return;
        }
        if (Game._ClubID > 0 && Stage.FindAll<UIClub>().FirstOrDefault() is { } club)
            club.Page.LeaveClubWithAction(OnConfirm);
        else
            OnConfirm();
    }

    static void OnConfirm() =>
        UIMSGBox
            .Create()
            .SetupMSGBox(
                new()
                {
                    title = "delete_user_account_confirm",
                    message = "user_delete_acc_warning_confirm",
                    isCode = true,
                    hasCancel = true,
                    onOk = NetworkHelper.SendDeleteUser,
                }
            );

    [Template("Prefabs/UI/DeleteAccountConfirm")]
    Node Layout() =>
        UIMSGBox
            .Frame(
                Column(
                        ControlAvatar.Layout(96).As(out _Avatar),
                        Caption("delete_type_hint"),
                        Field("delete_type_placeholder").Wide(360).As(out _ConfirmField)
                    )
                    .Gap(10)
            )
            .Wide(640);
}

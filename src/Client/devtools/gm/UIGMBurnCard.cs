/*
 * Reads one account id and, once the confirmation is accepted, sends remove_all_cards for it.
 * SendCommand parses the id and stops on bad input; ShowConfirm then holds the parsed number, so
 * editing the field while the confirmation is open does not change the account.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Takes every collection card from an account, after a confirmation.</summary>
public sealed class UIGMBurnCard : Component
{
    public InputField _UserIdInput = null!;
    public ControlAvatar _UserEntry = null!;
    public Button _Send = null!;

    public static Node Layout() =>
        Template.Build<UIGMBurnCard>(panel =>
            GmTools.Frame(
                nameof(UIGMBurnCard),
                "gm_burn_card_title",
                GmTools.UserRow(out panel._UserEntry, out panel._UserIdInput),
                Paragraph("gm_burn_card_info"),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_burn_card_send").Named("Send").As(out panel._Send))
            )
        );

    protected override void OnCreate()
    {
        _Send.Pressable(SendCommand);
    }

    public void SendCommand()
    {
        if (!GmTools.TryUserId(_UserIdInput.Value, out var id))
        {
            ShowInputFailed();
            return;
        }
        ShowConfirm(id);
    }

    public void ShowConfirm(int id) =>
        GmTools.ConfirmUsers(
            [(uint)id],
            "gm_confirm",
            "user_id",
            () =>
            {
                // Sending and hiding both sit in the callback: pressing Send alone neither removes
                // cards nor closes the panel, so the typed id is still there if the confirmation
                // is not accepted.
                NetworkHelper.SendGmCmd("remove_all_cards " + id.ToString(CultureInfo.InvariantCulture));
                Node.Active = false;
            }
        );

    public static void ShowInputFailed() => GmTools.WrongInput();
}

/*
 * Sends one send_card command with an account id and a list of card ids, without asking for
 * confirmation. SendCommand stops with the wrong-input message if the account id does not parse;
 * otherwise the card ids go out in the form GmTools.Commas gives them.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Gives an account collection cards by their ids, at once.</summary>
public sealed class UIGMSendCard : Component
{
    public InputField _UserIdInput = null!;
    public InputField _CardIdInput = null!;
    public ControlAvatar _UserEntry = null!;
    public Button _Send = null!;

    public static Node Layout() =>
        Template.Build<UIGMSendCard>(panel =>
            GmTools.Frame(
                nameof(UIGMSendCard),
                "gm_send_card_title",
                GmTools.UserRow(out panel._UserEntry, out panel._UserIdInput),
                GmTools.Labelled(
                    "gm_card_ids",
                    Field("gm_card_ids_placeholder", Keys.Lines).High(90).As(out panel._CardIdInput)
                ),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_send").Named("Send").As(out panel._Send))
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
        // The account comes first and the card list second, parted by one blank: account 42 with
        // the list "3,8" gives "send_card 42 3,8". The panel is not hidden afterwards, so another
        // send can follow.
        NetworkHelper.SendGmCmd(
            $"send_card {id.ToString(CultureInfo.InvariantCulture)} {GmTools.Commas(_CardIdInput.Value)}"
        );
    }

    public static void ShowInputFailed() => GmTools.WrongInput();
}

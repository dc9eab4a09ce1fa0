/*
 * Turns a typed list of account ids and one chosen option into a separate block command for each
 * account. Layout names the options by number, and OnCreate parses the chosen name back into
 * _Selectoption. SendBan reads the ids, stops with an error box if there are none, and otherwise
 * leaves the sending to the callback it gives to the confirmation.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Blocks accounts, lightly or severely, or lifts a block: a list of ids, then a confirmation.</summary>
public sealed class UIGMBlock : Component
{
    /// <summary>
    /// These numbers are also the option names in Layout and the last word of the block command, so
    /// all three must change together.
    /// </summary>
    public enum SelectBanType
    {
        UNBAN = -1,
        BAN_DEFAULT = 0,
        BAN_SEVERE = 1,
    }

    public InputField _UserId = null!;
    public Button _Ban = null!;
    public Node _Selection = null!;
    public SelectBanType _Selectoption = SelectBanType.BAN_DEFAULT;

    public static Node Layout() =>
        Template.Build<UIGMBlock>(panel =>
            GmTools.Frame(
                nameof(UIGMBlock),
                "gm_block_title",
                GmTools.Labelled(
                    "gm_user_ids",
                    Field("gm_user_ids_placeholder", Keys.Lines).High(110).As(out panel._UserId)
                ),
                GmTools.Options(
                    out panel._Selection,
                    ("-1", "gm_block_unban"),
                    ("0", "gm_block_default"),
                    ("1", "gm_block_severe")
                ),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_block_send").Named("Ban").As(out panel._Ban))
            )
        );

    protected override void OnCreate()
    {
        _Ban.Pressable(() => SendBan(_Ban));
        // The field's starting value is passed as the initial choice, which keeps the options and
        // _Selectoption in step from the start.
        GmTools.ChooseBy(
            _Selection,
            ((int)_Selectoption).ToString(CultureInfo.InvariantCulture),
            name =>
            {
                // NumberStyles.Integer allows a leading sign, which "-1" for UNBAN needs.
                if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var option))
                    _Selectoption = (SelectBanType)option;
            }
        );
    }

    public void SendBan(Button button)
    {
        var ids = Helper.GetUserIdFromStr(_UserId.Value);
        if (_UserId.Value == "" || ids.Count == 0)
        {
            GmTools.ErrorBox("gm_error", "please_type_userid");
            return;
        }
        GmTools.ConfirmUsers(
            ids,
            "gm_confirm",
            "user_id",
            () =>
            {
                var option = ((int)_Selectoption).ToString(CultureInfo.InvariantCulture);
                // Ids 12 and 15 with BAN_SEVERE send "block 12 1" and "block 15 1".
                foreach (var id in ids)
                    NetworkHelper.SendGmCmd($"block {id.ToString(CultureInfo.InvariantCulture)} {option}");
                Log.Info($"block [{string.Join(",", ids)}] {option}");
            }
        );
    }
}

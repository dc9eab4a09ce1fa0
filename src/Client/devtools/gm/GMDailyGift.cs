using System.Globalization;
using System.Text;

namespace Cardvale.Client;

/// <summary>The lobby's daily gifts: one added for a span of dates with its rewards, one removed, or one given again.</summary>
public sealed class GMDailyGift : Component
{
    /// <summary>The rewards that a gift may hold: currencies by amount, decorations by id.</summary>
    public static readonly string[] RewardRows = ["chip", "diamond", "ticket", "hat", "frame", "trinket", "pic"];

    public InputField _GiftNameInput = null!;
    public InputField _StartDateInput = null!;
    public InputField _EndDateInput = null!;
    public Node _RewardPanel = null!;
    public Button _AddGiftButton = null!;
    public InputField _RemoveGiftInput = null!;
    public Button _RemoveGiftButton = null!;
    public InputField _ResetGiftInput = null!;
    public InputField _UserIdInput = null!;
    public Button _ResetButton = null!;

    public static Node Layout() =>
        Template.Build<GMDailyGift>(panel =>
            GmTools.Frame(
                nameof(GMDailyGift),
                "gm_gift_title",
                // Rows of the least height that a control takes, so that the last row of buttons keeps off the panel's
                // foot at 4:3.
                Row(
                        Field("gm_gift_start", Keys.Any).Wide(215).High(44).As(out panel._StartDateInput),
                        Field("gm_gift_end", Keys.Any).Wide(215).High(44).As(out panel._EndDateInput)
                    )
                    .Gap(12),
                Grid(2, 226, 44)
                    .With(
                        RewardRows.Select(row =>
                            Row(
                                    CheckBox($"gm_gift_{row}", oneLine: true).Named("Toggle").Wide(150),
                                    Field("gm_gift_amount", Keys.Digits).Named("InputField").Wide(64).High(44)
                                )
                                .Named(row)
                                .Gap(12)
                        )
                    )
                    .Named("Rewards")
                    .As(out panel._RewardPanel),
                Row(
                        Field("gm_gift_name", Keys.Any).Wide(170).As(out panel._GiftNameInput),
                        PrimaryButton("gm_gift_add").Named("AddGift").Wide(130).As(out panel._AddGiftButton),
                        GmTools.Hide(panel).Wide(130)
                    )
                    .Gap(12),
                Row(
                        Field("gm_gift_name", Keys.Any).Wide(170).As(out panel._RemoveGiftInput),
                        PlainButton("gm_gift_remove").Named("RemoveGift").Wide(150).As(out panel._RemoveGiftButton)
                    )
                    .Gap(12),
                Row(
                        Field("gm_gift_name", Keys.Any).Wide(130).As(out panel._ResetGiftInput),
                        Field("gm_user_id_placeholder", Keys.Any).Wide(130).As(out panel._UserIdInput),
                        PlainButton("gm_gift_reset").Named("ResetGift").Wide(160).As(out panel._ResetButton)
                    )
                    .Gap(12)
            )
        );

    protected override void OnCreate()
    {
        _AddGiftButton.Pressable(() => AddGift(_AddGiftButton));
        _RemoveGiftButton.Pressable(() => RemoveGift(_RemoveGiftButton));
        _ResetButton.Pressable(() => ResetGift(_ResetButton));
    }

    // A gift's name is one word of a blank-separated command.
    static bool NameRefused(string name)
    {
        if (name == "")
            GmTools.ErrorBox("error_title", "gift_name_empty");
        else if (name.Any(char.IsWhiteSpace))
            GmTools.ErrorBox("error_title", "gm_no_blanks");
        else
            return false;
        return true;
    }

    public void AddGift(Button _)
    {
        var name = _GiftNameInput.Value;
        if (NameRefused(name))
            return;
        var (start, end) = (
            Helper.GetUnixTimestampFromString(_StartDateInput.Value),
            Helper.GetUnixTimestampFromString(_EndDateInput.Value)
        );
        if (start == -1 || end == -1)
        {
            GmTools.ErrorBox("error_title", "gift_date_failed");
            return;
        }
        var json = new StringBuilder("{");
        List<(string Kind, ulong Amount)> shown = [];
        foreach (var row in _RewardPanel.Children)
        {
            if (row["Toggle"].Get<Toggle>() is not { IsOn: true })
                continue;
            var text = row["InputField"].Require<InputField>().Value;
            if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                GmTools.ErrorBox("error_title", "gift_reward_failed");
                return;
            }
            if (shown.Count > 0)
                json.Append(',');
            var number = amount.ToString(CultureInfo.InvariantCulture);
            json.Append('"').Append(row.Name).Append("\":");
            json.Append(row.Name is "chip" or "diamond" or "ticket" ? number : $"{{\"equip_id\":{number}}}");
            shown.Add((row.Name, amount));
        }
        json.Append('}');
        var command =
            $"add_gift {name} {start.ToString(CultureInfo.InvariantCulture)} {end.ToString(CultureInfo.InvariantCulture)} {json}";
        UIItemMSGBox
            .Create()
            .Setup(
                shown,
                new DataStruct.MSGBoxInput
                {
                    title = "gm_title",
                    message = "lobby_gift_items",
                    isCode = true,
                    hasCancel = true,
                    onOk = () => GmTools.SendAndTell(() => NetworkHelper.SendDevCmd(command)),
                }
            );
    }

    public void RemoveGift(Button _)
    {
        var name = _RemoveGiftInput.Value;
        if (NameRefused(name))
            return;
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "gm_title",
                "remove_gift_items",
                () => GmTools.SendAndTell(() => NetworkHelper.SendDevCmd("remove_gift " + name))
            );
    }

    public void ResetGift(Button _)
    {
        var name = _ResetGiftInput.Value;
        if (NameRefused(name))
            return;
        var ids = Helper.GetUserIdFromStr(_UserIdInput.Value);
        if (ids.Count == 0)
        {
            GmTools.ErrorBox("error_title", "input_user_ids_wrong");
            return;
        }
        GmTools.ConfirmUsers(
            ids,
            "gm_confirm",
            "user_id",
            () =>
                GmTools.SendAndTell([
                    .. ids.Select(id =>
                        (Action)(
                            () =>
                                NetworkHelper.SendDevCmd(
                                    $"reset_gift {name} {id.ToString(CultureInfo.InvariantCulture)}"
                                )
                        )
                    ),
                ])
        );
    }
}

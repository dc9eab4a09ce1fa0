/*
 * Builds the daily gift form and turns it into the commands add_gift, remove_gift and reset_gift.
 * Layout makes the fields and buttons, and OnCreate ties each button to its method. Those methods
 * follow one path: check the input, stop at the first mistake with an error box, then ask for
 * confirmation. Only OK sends, through GmTools.SendAndTell, which first checks the connection.
 */
using System.Globalization;
using System.Text;

namespace Cardvale.Client;

/// <summary>The lobby's daily gifts: one added for a span of dates with its rewards, one removed, or one given again.</summary>
public sealed class GMDailyGift : Component
{
    /// <summary>The rewards that a gift may hold: currencies by amount, decorations by id.</summary>
    public static readonly string[] RewardRows = ["chip", "diamond", "ticket", "hat", "frame", "trinket", "pic"];

    /// <summary>The form's width inside the tool's sides on a 4:3 canvas.</summary>
    const float FormWidth = 444;
    /// <summary>
    /// The columns of a gift row add up to FormWidth either way. With an id they are 130 + 12 + 130
    /// + 12 + 160 = 444; without one, the name takes 2 * 130 + 12 = 272, and 272 + 12 + 160 is 444
    /// again.
    /// </summary>
    const float FieldWidth = 130;

    /// <summary>
    /// A gift form's row: its name, and the player's id where the form takes one, then its button, in the same columns
    /// on every row. A name alone takes the id's place too, so that it reaches its button.
    /// </summary>
    static Node GiftRow(Node? name, Node? second, Node button) =>
        Row(
                (name ?? new Node("Empty")).Wide(second is null ? 2 * FieldWidth + 12 : FieldWidth).High(44),
                second?.Wide(FieldWidth).High(44),
                button.Wide(FormWidth - 2 * FieldWidth - 2 * 12).High(44)
            )
            .Gap(12);

    public InputField _GiftNameInput = null!;
    public InputField _StartDateInput = null!;
    public InputField _EndDateInput = null!;
    /// <summary>
    /// Holds one child for each entry of RewardRows. AddGift finds the parts by the node names
    /// "Toggle" and "InputField" and uses the row's own name as the reward's JSON key, so those
    /// names must stay in step with Layout.
    /// </summary>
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
                // At 4:3 the form has no height to spare: the reward rows stand close, and the three gift forms share
                // their columns, names in the first and buttons in the last, with Close at the foot of the buttons.
                Row(
                        Field("gm_gift_start", Keys.Any).Wide(FormWidth / 2 - 6).High(44).As(out panel._StartDateInput),
                        Field("gm_gift_end", Keys.Any).Wide(FormWidth / 2 - 6).High(44).As(out panel._EndDateInput)
                    )
                    .Gap(12),
                Grid(2, FormWidth / 2 - 6, 44)
                    .With(
                        RewardRows.Select(row =>
                            Row(
                                    CheckBox($"gm_gift_{row}", oneLine: true).Named("Toggle").Wide(150),
                                    Field("gm_gift_amount", Keys.Digits).Named("InputField").Wide(60).High(44)
                                )
                                .Named(row)
                                .Gap(6)
                        )
                    )
                    .Gap(12, 4)
                    .Named("Rewards")
                    .As(out panel._RewardPanel),
                Column(
                        GiftRow(
                            Field("gm_gift_name", Keys.Any).As(out panel._GiftNameInput),
                            null,
                            PrimaryButton("gm_gift_add").Named("AddGift").As(out panel._AddGiftButton)
                        ),
                        GiftRow(
                            Field("gm_gift_name", Keys.Any).As(out panel._RemoveGiftInput),
                            null,
                            PlainButton("gm_gift_remove").Named("RemoveGift").As(out panel._RemoveGiftButton)
                        ),
                        GiftRow(
                            Field("gm_gift_name", Keys.Any).As(out panel._ResetGiftInput),
                            Field("gm_user_id_placeholder", Keys.Any).As(out panel._UserIdInput),
                            PlainButton("gm_gift_reset").Named("ResetGift").As(out panel._ResetButton)
                        ),
                        GiftRow(null, null, GmTools.Hide(panel))
                    )
                    .Gap(8)
                    .Named("Gifts")
            )
        );

    protected override void OnCreate()
    {
        // Layout makes these three buttons without an action, so they do nothing until this has
        // run.
        _AddGiftButton.Pressable(() => AddGift(_AddGiftButton));
        _RemoveGiftButton.Pressable(() => RemoveGift(_RemoveGiftButton));
        _ResetButton.Pressable(() => ResetGift(_ResetButton));
    }

    // A gift's name is one word of a blank-separated command.
    static bool NameRefused(string name)
    {
        // True means refused, with the error box already shown, so callers just return. "" gets
        // the message for an empty name, while "a b", or a name of blanks alone, gets the one
        // about blanks.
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
        // The helper's -1 marks a date it could not read, and one such date stops the whole gift.
        if (start == -1 || end == -1)
        {
            GmTools.ErrorBox("error_title", "gift_date_failed");
            return;
        }
        // Written by hand without any blanks, so that the JSON stays one word of the command. Chip
        // at 500 and hat at 12 give {"chip":500,"hat":{"equip_id":12}}.
        var json = new StringBuilder("{");
        List<(string Kind, ulong Amount)> shown = [];
        foreach (var row in _RewardPanel.Children)
        {
            if (row["Toggle"].Get<Toggle>() is not { IsOn: true })
                continue;
            var text = row["InputField"].Require<InputField>().Value;
            // Digits only, so an empty field, a sign or a blank fails. One bad amount in a ticked
            // row drops the whole gift, while rows that are not ticked are passed over unread.
            if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                GmTools.ErrorBox("error_title", "gift_reward_failed");
                return;
            }
            // shown grows by one with each reward written, so its count tells whether a comma is
            // due before this one.
            if (shown.Count > 0)
                json.Append(',');
            // Written from the parsed number rather than the typed text, since JSON allows no
            // leading zeros: "007" becomes 7.
            var number = amount.ToString(CultureInfo.InvariantCulture);
            json.Append('"').Append(row.Name).Append("\":");
            // The three currencies carry a bare amount; the other rows carry an object, in which
            // the typed number is an id.
            json.Append(row.Name is "chip" or "diamond" or "ticket" ? number : $"{{\"equip_id\":{number}}}");
            shown.Add((row.Name, amount));
        }
        json.Append('}');
        // Put together before the box opens, so what is sent on OK matches the rewards listed
        // there, even if the form's fields change meanwhile.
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
        // Read once here and captured by the OK action, so the name that was checked is the name
        // that is sent.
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
        // An empty list means that no id could be read from the text, and nothing is asked or
        // sent.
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

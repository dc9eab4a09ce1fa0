/*
 * Collects a chest kind, an amount, account ids and a message type, and sends them as one
 * bulk_chest command after a confirmation. Layout names each chest tile by its number and puts the
 * tiles in _ChestToggle; SendCommand reads the kind back from the chosen tile's name. SendCommand
 * checks the amount, the number of ids and the message type in turn, and the first failure shows
 * an error box and ends the call before anything is built or sent.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Chests, from 1 to 100 of a kind, to up to a thousand accounts at once, with a message type.</summary>
public sealed class UIGMSendChest : Component
{
    /// <summary>
    /// The limit applies to distinct, valid ids, not to the tokens typed; exactly 1000 still
    /// passes.
    /// </summary>
    public const int MostIds = 1000;
    public const uint MostChests = 100;

    /// <summary>The kinds of chest on offer, by their numbers.</summary>
    public static readonly uint[] ChestTypes = [0, 1, 2, 3, 4, 5];

    public InputField _IDField = null!;
    public InputField _DescField = null!;
    public InputField _AmountField = null!;
    public ToggleGroup _ChestToggle = new();
    public Button _SendBtn = null!;

    /// <summary>
    /// A tile's node name must stay the plain chest number, as SendCommand parses it; the first
    /// kind in ChestTypes starts chosen.
    /// </summary>
    public static Node Layout() =>
        Template.Build<UIGMSendChest>(panel =>
            GmTools.Frame(
                nameof(UIGMSendChest),
                "gm_chest_title",
                // The chest stands over its name, which so has the tile's whole width for one line in either language,
                // and three tiles still fit the narrow tool pane of a 4:3 screen.
                Grid(3, 150, 78)
                    .With(
                        ChestTypes.Select(type =>
                            Column(
                                    Picture($"Chest/{type}", 40),
                                    Label($"chest_type_{type}").Font(18, bold: false).OneLine()
                                )
                                .Named(type.ToString(CultureInfo.InvariantCulture))
                                .Gap(2)
                                .Pad(4, 4)
                                .Sized(146, 74)
                                .Backed(Theme.Plate)
                                .Do(row =>
                                    row.Toggled(
                                        type == ChestTypes[0],
                                        panel._ChestToggle,
                                        on => row.Backed(on ? Theme.Chosen : Theme.Plate)
                                    )
                                )
                                .Do(node => node.With(new DebugChestEntry()))
                        )
                    )
                    .Named("Chests"),
                GmTools.Labelled(
                    "gm_user_ids",
                    Field("gm_user_ids_placeholder", Keys.Lines).High(70).As(out panel._IDField)
                ),
                Row(
                        GmTools.Labelled(
                            "gm_chest_amount",
                            Field("gm_chest_amount_placeholder", Keys.Digits).As(out panel._AmountField)
                        ),
                        GmTools.Labelled(
                            "gm_chest_message",
                            Field("gm_chest_message_placeholder", Keys.Digits).As(out panel._DescField)
                        )
                    )
                    .Gap(16)
                    .FillWidth(),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_send").Named("Send").As(out panel._SendBtn))
            )
        );

    protected override void OnCreate() => _SendBtn.Pressable(SendCommand);

    public void SendCommand()
    {
        var tokens = GmTools.Commas(_IDField.Value).Split(',');
        var desc = _DescField.Value;
        // An empty field means one chest. Text that is not plain digits, such as "-3", and numbers
        // too large for a uint become 0, which the next test rejects together with a typed 0.
        var amount =
            _AmountField.Value == "" ? 1u
            : uint.TryParse(_AmountField.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var typed) ? typed
            : 0u;
        if (amount == 0)
        {
            GmTools.ErrorBox("error_title", "gm_chest_invalid_input");
            return;
        }
        // This test comes after the one for 0 so that a readable but excessive amount, such as
        // 101, gets its own message.
        if (amount > MostChests)
        {
            GmTools.ErrorBox("error_title", "gm_chest_large_input");
            return;
        }
        var ids = new List<uint>();
        // Unreadable tokens, zeros and repeats are skipped without a message and the typed order
        // is kept: the tokens 7, 7, 0, x and 9 leave 7 and 9.
        foreach (var token in tokens)
            if (
                uint.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && id != 0
                && !ids.Contains(id)
            )
                ids.Add(id);
        if (ids.Count > MostIds)
        {
            GmTools.ErrorBox("error_title", "gm_chest_large_input");
            return;
        }
        // The message type goes into a blank-separated command: a blank in it would shift the words.
        if (desc.Any(char.IsWhiteSpace))
        {
            GmTools.ErrorBox("error_title", "gm_no_blanks");
            return;
        }
        // With no chosen tile, or a name that is not a number, the kind falls back to 0.
        var type =
            _ChestToggle.Current is { } chosen
            && uint.TryParse(chosen.Node.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? number
                : 0;
        // The default is filled in before the command and the confirmation text are built, so both
        // use the same message type.
        if (desc == "")
            desc = "500";
        // Kind 2, an empty amount, ids 7 and 9 and an empty message type give "bulk_chest 2 1 7,9
        // 500". The ids are joined without blanks so that they stay one word.
        var command =
            $"bulk_chest {type.ToString(CultureInfo.InvariantCulture)} {amount.ToString(CultureInfo.InvariantCulture)} {string.Join(",", ids)} {desc}";
        // The command is already a finished string here, so changes made in the panel while the
        // box is open do not alter what onOk sends.
        UIUsersMSGBox
            .Create()
            .Setup(
                ids,
                new DataStruct.MSGBoxInput
                {
                    title = $"Send {amount} x {Localization.Get($"chest_type_{type}")}?",
                    message = $"To {ids.Count} ids w/ msg: \"{Localization.Get("chest_message_type_" + desc)}\"",
                    hasCancel = true,
                    onOk = () => GmTools.SendAndTell(() => NetworkHelper.SendDevCmd(command)),
                }
            );
    }
}

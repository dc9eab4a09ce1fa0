/*
 * Runs the chip gift from the first tap to the network call. Offer checks whether the player may
 * send, opens the window and fills it through Setup with the balances, the tax and two callbacks.
 * While the player types, UpdateCredit keeps the amount field, the used-credit text and
 * _SendChipValue in step. Pressing send hands that value to one of the callbacks, and Confirm
 * sends the gift only after a second yes.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Sends chips to another player as a gift, with a few words: the amount field keeps its thousands separators and
/// never goes past ten trillion. The window does not weigh the amount against the balance; the server does.
/// </summary>
public sealed class UISendChip : UIBase
{
    public const ulong MAX_SENDING_CHIP = 10_000_000_000_000;

    // What a string can hold in a message, with room for the widest characters.
    const int LongestMessage = 200;

    /// <summary>
    /// The two balances are only displayed. onSend receives the receiver's id, the amount and the
    /// message, while send_chip_tax is a fraction, not a percentage.
    /// </summary>
    public sealed record InputData(
        uint userID,
        long chip,
        long zoboCredit,
        Action<uint, ulong, string>? onSend,
        Action? onInvalidSend,
        float send_chip_tax
    );

    ControlAvatar _Avatar = null!;
    ExtendCurrencyFrame _ChipFrame = null!;
    ExtendCurrencyFrame _ZoboCreditFrame = null!;
    InputField _ChipSendInput = null!;
    InputField _MessageInput = null!;
    Text _CreditUsedText = null!;
    Button _SendButton = null!;
    DetectTextLang _TaxText = null!;
    InputData? _UserData;
    /// <summary>
    /// The last accepted amount, from 0 to MAX_SENDING_CHIP. Rejected input is rolled back to it.
    /// </summary>
    ulong _SendChipValue;

    public ulong Amount => _SendChipValue;

    public static UISendChip Create() => UIManager.Open<UISendChip>();

    /// <summary>
    /// The gift as a friend row or the console starts it: refused while the feature is off, for an unbound account
    /// and below VIP 2, and otherwise the window, whose send asks once more before the chips go.
    /// </summary>
    public static void Offer(uint userId)
    {
        var game = Game.GetInstance();
        if (!game.ActiveFeatures.IsActive(ActiveFeatures.Feature.SEND_CHIP))
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "maintenance_feature");
            return;
        }
        // Read ahead of the checks below so that the log also covers attempts they refuse.
        var vip = game.Vip.VipSettings.GetValue().vip_level;
        Helper.LogFirebase("open_send_chip_gift");
        Helper.LogFirebase("user vip_level = " + vip.ToString(CultureInfo.InvariantCulture));
        if (userId == 0)
            return;
        // Comes before the VIP check, so an unbound account below VIP 2 gets only the binding
        // prompt.
        if (!game.IsBound())
        {
            BindAccount.Create("can_not_send_chip_not_bind", null, true, true, 2);
            return;
        }
        if (vip < 2)
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "can_not_send_chip_vip_lv_low");
            return;
        }
        // Kept in a local because the send callback needs the window in order to close it later.
        var window = Create();
        window.Setup(
            new(
                userId,
                game.Chip.GetValue(),
                (long)game.UserZoboCredit.GetTotalZoboCredit(),
                (receiver, chips, message) => Confirm(window, receiver, chips, message),
                () => UIMSGBox.Create().SetupOKCode("send_chip", "invalid_send_chip_gift"),
                game.Vip.VipBenefit.GetValue().send_chip_tax
            )
        );
    }

    /// <summary>
    /// The receiver, amount and message are fixed when send is pressed, so later edits in the
    /// window don't change what OK sends. Without OK the gift window is not closed from here.
    /// </summary>
    static void Confirm(UISendChip window, uint receiver, ulong chips, string message)
    {
        Helper.LogFirebase("do_send_chip_gift");
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "send_chip",
                "send_chip_confirm_message",
                () =>
                {
                    Helper.LogFirebase("confirm_send_chip_gift");
                    NetworkHelper.SendChipGift(receiver, chips, message);
                    window.Close();
                }
            );
    }

    public void Setup(InputData inputData)
    {
        _UserData = inputData;
        _Avatar.Setup((int)inputData.userID);
        _ChipFrame.SetAmount(inputData.chip);
        _ZoboCreditFrame.SetAmount(inputData.zoboCredit);
        // Turns the fraction into a percentage with at most two decimals: 0.125 is shown as 12.5.
        _TaxText.SetKeyFormat("send_chip_tax_desc", Math.Round(inputData.send_chip_tax * 100, 2));
    }

    public void UpdateCredit(string text)
    {
        // Empty text would fail the parse below and bring the old amount back, so the field could
        // never be emptied.
        if (text == "")
        {
            _SendChipValue = 0;
            _ChipSendInput.SetSilently("");
            _CreditUsedText.Value = "0";
            return;
        }
        // Commas go first, wherever an edit left them: "1,2345" is read as 12345 and shown as
        // "12,345". NumberStyles.None then takes digits only, so a sign, a space or a number too
        // large for ulong restores the previous amount.
        if (!ulong.TryParse(text.Replace(",", ""), NumberStyles.None, CultureInfo.InvariantCulture, out var value))
        {
            _ChipSendInput.SetSilently(Format(_SendChipValue));
            return;
        }
        // Too large an amount is lowered, not refused: 15,000,000,000,000 becomes
        // 10,000,000,000,000.
        _SendChipValue = Math.Min(value, MAX_SENDING_CHIP);
        // This method itself handles the field's Changed, hence the silent write.
        _ChipSendInput.SetSilently(Format(_SendChipValue));
        _CreditUsedText.Value = Format(_SendChipValue);
    }

    public void OnSendButtonPress()
    {
        if (_UserData is null)
            return;
        // A typed "0" counts as invalid just like an empty field. The amount goes out as entered,
        // with no tax taken off here.
        if (_ChipSendInput.Value != "" && _SendChipValue > 0)
            _UserData.onSend?.Invoke(_UserData.userID, _SendChipValue, _MessageInput.Value);
        else
            _UserData.onInvalidSend?.Invoke();
    }

    /// <summary>
    /// The invariant culture groups with commas, the one separator UpdateCredit strips; another
    /// culture's separator would make the next edit fail to parse.
    /// </summary>
    static string Format(ulong amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    protected override void OnAwake()
    {
        _ChipSendInput.Changed.Add(UpdateCredit);
        _SendButton.Pressable(OnSendButtonPress);
    }

    protected override void OnClose()
    {
        _ChipSendInput.Changed.Clear();
        _SendButton.DropClicks();
    }

    [Template("Prefabs/UI/SendChipGift")]
    Node Layout()
    {
        // Built ahead of the dialog because the same control goes both to the avatar's layout and
        // into the row beside it.
        var name = PlayerName("", 24).Align(Anchor.Left).FillWidth();
        return Dialog(
                "send_chip",
                Close,
                Row(ControlAvatar.Layout(72, name).As(out _Avatar), name).Gap(16).FillWidth(),
                Row(
                        ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.CHIP)).As(out _ChipFrame),
                        ExtendCurrencyFrame
                            .Layout(CurrencyData.Of(Const.CurrencyType.ZOBO_CREDIT))
                            .As(out _ZoboCreditFrame)
                    )
                    .Gap(16),
                LabeledRow(
                    "send_chip_amount",
                    Field("send_chip_amount_hint", Keys.Digits, 20).As(out _ChipSendInput).Wide(300)
                ),
                LabeledRow("send_chip_used", Words("0", 24).Tint(Theme.Amber).As(out _CreditUsedText)),
                Field("send_chip_message_hint", Keys.Any, LongestMessage).As(out _MessageInput),
                Caption("send_chip_tax_desc").As(out _TaxText),
                Actions(PrimaryButton("send_chip_send").Named("send").As(out _SendButton))
            )
            .Wide(680);
    }
}

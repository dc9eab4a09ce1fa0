/*
 * Builds the window's node tree and hands its live parts to the fields that the rest of the class
 * works with: the pay buttons, the quantity dropdown, the help button and the timer. Setup then
 * wires the presses and fills the amounts, so it needs this tree to be built first.
 */
namespace Cardvale.Client;

public sealed partial class DecemberSpecial
{
    /// <summary>
    /// The label's text component goes out beside the button, because OnChooseQuantity rewrites the
    /// price on it at each change of quantity.
    /// </summary>
    static Node PayButton(string name, string icon, Gradient fill, out DetectTextLang text)
    {
        var label = Label("gacha_btn_v2").OneLine();
        text = label.Require<DetectTextLang>();
        var button = ColorButton(label, name, fill).AtLeast(230);
        Picture(icon, 34).Named("CostIcon").SetParent(button).MoveToFirst();
        return button;
    }

    [Template("Prefabs/UI/DecemberSpecial")]
    Node Layout()
    {
        var chip = PayButton("PayChip", "CurrencyIcon/chip", Theme.Gold, out var chipText);
        var ticket = PayButton("PayTicket", "CurrencyIcon/ticket", Theme.Plum, out var ticketText);
        // Setup wires index 0 to BuyType.CHIP and index 1 to BuyType.TICKET, so swapping these
        // entries would send the wrong way to pay. The order on screen is set apart from this, in
        // Actions below. Ten pulls cost 250,000 chips or 30 tickets.
        _BuyButtons =
        [
            new(Const.CurrencyType.CHIP, ChipsPerPull, chip, chipText),
            new(Const.CurrencyType.TICKET, TicketsPerPull, ticket, ticketText),
        ];
        return Dialog(
                "special_gacha_title",
                Close,
                out _Close,
                Row(
                        Picture("EventIcon/special-gacha", 160).Named("Logo"),
                        Column(
                                Paragraph("december_special_detail", 22),
                                Row(Glyph("clock", 28), Label("", 24).OneLine().Named("Timer").As(out _Timer)).Gap(8)
                            )
                            .Gap(14)
                            .FillWidth()
                    )
                    .Gap(24)
                    .FillWidth(),
                LabeledRow(
                    "december_special_pulls",
                    Choice(160).As(out Node choice),
                    RoundButton("info").Named("Help").As(out _Help)
                ),
                Actions(ticket, chip)
            )
            .Named("DecemberSpecial")
            .Wide(820)
            .Do(_ => _QuantityDropdown = choice.Require<Dropdown>())
            .OnItsOwnGround();
    }
}

/*
 * Sends one developer command for each ticked currency whose amount reads as a whole number, then
 * closes the dialog. Layout builds the rows and gathers their toggles and fields into _Currency,
 * which Submit walks in order.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Adds to, or takes from, the developer's own currencies: each ticked row sends its amount as typed.</summary>
public sealed class ManageCurrency : UIBase
{
    public sealed record CurrencyInputGroup(string name, Toggle toggle, InputField input);

    /// <summary>The currencies by the server's command words.</summary>
    static readonly string[] Currencies = ["chip", "gold", "diamond", "ticket", "exp"];

    public CurrencyInputGroup[] _Currency = [];

    public static ManageCurrency Create() => UIManager.Open<ManageCurrency>();

    [Template("Prefabs/UI/CurrencyTool")]
    Node Layout()
    {
        // One word serves as the row's node name, the end of its label's key and the command word
        // that Submit sends, so renaming a currency changes all three.
        var rows = Currencies
            .Select(name =>
                Row(
                        CheckBox($"currency_tool_{name}", oneLine: true).Named("Toggle").Wide(220),
                        Field("currency_tool_amount", Keys.Any).Named("Amount").Wide(260)
                    )
                    .Named(name)
                    .Gap(16)
            )
            .ToArray();
        _Currency =
        [
            .. rows.Select(row => new CurrencyInputGroup(
                row.Name,
                row["Toggle"].Require<Toggle>(),
                row["Amount"].Require<InputField>()
            )),
        ];
        return Dialog(
                "currency_tool_title",
                Close,
                Column(rows).Named("Currencies").Gap(10),
                Actions(PlainButton("cancel", Close), PrimaryButton("currency_tool_submit", Submit).Named("Submit"))
            )
            .Wide(620);
    }

    public void Submit()
    {
        foreach (var (name, toggle, input) in _Currency)
        {
            var text = input.Value;
            // The parse only checks, and the text goes out as typed. "-500" on the gold row sends
            // "gold -500", while an empty field, "1,000" or " 500" skips its row and the others
            // still go.
            if (
                !toggle.IsOn || !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            )
                continue;
            Log.Info(name + " Amount : " + text);
            NetworkHelper.SendDevCmd(name + " " + text);
        }
        Close();
    }
}

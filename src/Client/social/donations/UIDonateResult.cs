/*
 * Shows one numbered fortune in a dialog. Create settles the number, opens the window and replaces
 * the placeholder texts from Layout with those for that number.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The fortune that a gift brings: one of 28.</summary>
public sealed class UIDonateResult : UIBase
{
    public const int MAX_FORTUNE = 28;

    DetectTextLang _Header = null!;
    DetectTextLang _Content = null!;

    public int Index { get; private set; }

    /// <summary>An index outside 1 to 28 draws one.</summary>
    public static UIDonateResult Create(int index)
    {
        // A draw of 0.5 gives 14.5, which rounds to the even 14; the result stays within 1 to 28.
        if (index is < 1 or > MAX_FORTUNE)
            index = (int)Math.Round(1 + Random.Shared.NextDouble() * (MAX_FORTUNE - 1), MidpointRounding.ToEven);
        var window = UIManager.Open<UIDonateResult>();
        window.Index = index;
        window._Header.SetKeyFormat("fortune_title", index);
        // Index 7 reads the key fortune_7, so raising MAX_FORTUNE needs a text for each added
        // number.
        window._Content.SetKey($"fortune_{index.ToString(CultureInfo.InvariantCulture)}");
        return window;
    }

    [Template("Prefabs/UI/DonateResult")]
    Node Layout() =>
        Dialog(
                "fortune_window",
                Close,
                out _Close,
                Picture("Ornament/flower", 96).Tint(Theme.Amber),
                Heading("fortune_title").As(out _Header),
                Paragraph("fortune_1").As(out _Content)
            )
            .Wide(640);
}

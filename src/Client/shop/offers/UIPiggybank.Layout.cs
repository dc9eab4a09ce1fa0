/*
 * Builds the piggy bank window and fills the fields that the rest of UIPiggybank writes to. Layout
 * must have run before OnAwake, which hooks up the help button and starts following the bank. The
 * texts start empty or at "0": OnData fills in the sums and the time, OnEnable the prices. The two
 * break buttons come from BreakButton without an action, and OnData gives them one when the bank
 * first holds points.
 */
namespace Cardvale.Client;

public sealed partial class UIPiggybank
{
    /// <summary>
    /// These fields are set through the out arguments in Layout and used without null checks, so a
    /// control removed there must also go from the code that uses it.
    /// </summary>
    Text _PointText = null!;
    Text _PriceText = null!;
    Text _HardHitPriceText = null!;
    Button _BuyBtn = null!;
    Button _HardHitBuyBtn = null!;
    TimeLeftCounter _TimeLeftCounter = null!;
    /// <summary>
    /// Starts on the stage 0 picture; SetStage swaps the sprite as the bank fills or breaks.
    /// </summary>
    Image _PiggyImage = null!;
    Button _HelpBtn = null!;
    /// <summary>
    /// Shown only while the bank is empty, in place of the two buttons and the sum.
    /// </summary>
    DetectTextLang _CollectText = null!;
    /// <summary>
    /// Both button texts are also read back by Break, which puts the shown figure into its
    /// confirmation message.
    /// </summary>
    Text _BuyBtnPointText = null!;
    Text _HardHitBuyBtnPointText = null!;
    Text _CalculatePointText = null!;

    [Template("Prefabs/UI/Piggybank")]
    Node Layout() =>
        Dialog(
                "piggybank_title",
                Close,
                out _Close,
                Row(
                        Glyph("clock", 28).Tint(Theme.Amber),
                        Label("piggybank_ends_in").OneLine(),
                        Words("", 24)
                            .OneLine()
                            .Tint(Theme.Amber)
                            .Named("Timer")
                            .With(new TimeLeftCounter())
                            .As(out _TimeLeftCounter)
                    )
                    .Gap(8),
                Row(
                        Picture("Piggybank/stage_0", 240, 216).Named("Piggy").As(out _PiggyImage),
                        Column(
                                Caption("piggybank_saved"),
                                Row(
                                        Picture("CurrencyIcon/chip", 40),
                                        Words("0", 36).OneLine().Tint(Theme.Amber).As(out _PointText)
                                    )
                                    .Gap(8),
                                Paragraph("piggybank_how", 20),
                                Paragraph("piggybank_collect", 20).Tint(Theme.Quiet).As(out _CollectText)
                            )
                            .Gap(10)
                            .Wide(330)
                            .Align(Anchor.Left)
                    )
                    .Gap(20),
                Actions(
                        BreakButton(
                            "Break",
                            Theme.Gold,
                            Theme.OnGold,
                            out _BuyBtnPointText,
                            out _PriceText,
                            out _BuyBtn
                        ),
                        Column(
                                Caption("").OneLine().As(out _CalculatePointText).Named("Calculate"),
                                BreakButton(
                                    "HardHit",
                                    Theme.Ruby,
                                    Theme.Cream,
                                    out _HardHitBuyBtnPointText,
                                    out _HardHitPriceText,
                                    out _HardHitBuyBtn
                                )
                            )
                            .Gap(2)
                    )
                    // The harder hit's sum stands over its button: the two buttons line up at their feet.
                    .Align(Anchor.Bottom),
                RoundButton("help", null, 48).Named("Help").As(out _HelpBtn).Centered(Anchor.TopLeft, 30, -30)
            )
            .Wide(700);

    /// <summary>
    /// Makes both ways of breaking the bank, with the chips above the price. Pressable is called
    /// with no action only to get the Button, which goes out to the caller for OnData to wire.
    /// </summary>
    static Node BreakButton(
        string name,
        Gradient fill,
        Color ink,
        out Text points,
        out Text price,
        out Button button
    ) =>
        Column(
                Row(Picture("CurrencyIcon/chip", 26), Words("", 22).OneLine().Tint(ink).As(out points)).Gap(4),
                Words("", 22).OneLine().Tint(ink).Named("Price").As(out price)
            )
            .Pad(16, 4)
            .AtLeast(240, 72)
            .Backed(Theme.ButtonFace(fill))
            .Pressable()
            .Named(name)
            .As(out button);
}

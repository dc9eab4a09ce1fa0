namespace Cardvale.Client;

public sealed partial class UIConsole
{
    const float HandHeight = 172;
    const float HandBottom = 10;

    // The sort button's middle from the table's right edge: at the design's width as far out as a hand can reach.
    const float SortFromRight = 127;

    /// <summary>The top edge of the hand, from the table's middle on a canvas as high as the design's.</summary>
    public static float HandTop => HandBottom + HandHeight - Screen.ReferenceSize.Y / 2;

    public static Node Layout() =>
        Template.Build<UIConsole>(hand =>
        {
            var panel = Box("Panel")
                .With(
                    new CardLayout
                    {
                        Alignment = 0.5f,
                        IsDragable = true,
                        DefaultCardOverlap = 0.36f,
                    }
                )
                .Sized(800, HandHeight)
                .Centered(Anchor.Bottom, y: HandBottom + HandHeight / 2)
                .KeepsToEdge()
                .As(out hand._Panel);
            hand._CardLayout = panel.Require<CardLayout>();
            return Box(
                    "Console",
                    panel,
                    RoundButton("close")
                        .Named("Cancel")
                        .Centered(Anchor.Bottom, 430, 200)
                        .Upright()
                        .As(out hand._Cancel),
                    Row(Glyph("warning", 26).Tint(Theme.Amber), Label("table_knock_dark").Tint(Theme.Amber).OneLine())
                        .Gap(8)
                        .Pad(18, 6)
                        .Backed(Theme.Plate)
                        .Named("KnockDarkMode")
                        .Centered(Anchor.Bottom, y: 228)
                        .Upright()
                        .As(out hand._KnockDarkMode),
                    Row(
                            Box("Clock").Sized(112).As(out hand._SpaytoClock),
                            Label("table_spayto_phrase").Outlined().OneLine()
                        )
                        .Gap(8)
                        .Pad(18, 4)
                        .Backed(Theme.Plate)
                        .Named("ShowSpaytoPhrase")
                        .Centered(Anchor.Bottom, y: 250)
                        // Where the felt shrinks the hand lies higher than the clock's foot would.
                        .Upright(shift: new(0, 20))
                        .Hidden()
                        .As(out hand._ShowSpaytoPhrase),
                    RoundButton("smile", () => UIManager.NewUI("EmotionV2"), 60)
                        .Named("Emotion")
                        .Centered(Anchor.Bottom, -470, 52)
                        .Upright()
                        .As(out hand._Emotion),
                    // Beyond the far end of a hand as long as its row, which a pick-up of the whole pile can bring, at
                    // the canvas's right side: on a canvas wider than the table it keeps to that side, wholly under
                    // the table's menu when that opens along it, rather than half beside it.
                    PlainButton("table_sort", hand.DoHandSort)
                        .Named("Sort")
                        .Centered(Anchor.BottomRight, -SortFromRight, 52)
                        .Upright(keepsToCanvas: true)
                        .As(out hand._Sort)
                )
                .Stretch();
        });
}

namespace Cardvale.Client;

public sealed partial class UIConsole
{
    const float HandHeight = 172;
    const float HandBottom = 10;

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
                    // At the height of the turn's buttons, among which the one that answers it comes for a player
                    // who may show spaytos.
                    Row(
                            Box("Clock").Sized(96).As(out hand._SpaytoClock),
                            Label("table_spayto_phrase").Outlined().OneLine()
                        )
                        .Gap(8)
                        .Pad(18, 4)
                        .Backed(Theme.Plate)
                        .Named("ShowSpaytoPhrase")
                        .Centered(Anchor.Center, y: UICommand.PanelY)
                        .Upright()
                        .Hidden()
                        .As(out hand._ShowSpaytoPhrase),
                    // The emotion and sort buttons stand beside the two ends of the hand as far as its cards reach;
                    // the table's menu, opening along the right, covers the sort button whole or stops short of it.
                    RoundButton("smile", () => UIManager.NewUI("EmotionV2"), 60)
                        .Named("Emotion")
                        .Centered(Anchor.Bottom, y: 52)
                        .Upright()
                        .BesideHand(hand._CardLayout, side: -1, gap: 32)
                        .As(out hand._Emotion),
                    PlainButton("table_sort", hand.DoHandSort)
                        .Named("Sort")
                        .Centered(Anchor.Bottom, y: 52)
                        .Upright()
                        .BesideHand(hand._CardLayout, side: 1)
                        .As(out hand._Sort)
                )
                .Stretch();
        });
}

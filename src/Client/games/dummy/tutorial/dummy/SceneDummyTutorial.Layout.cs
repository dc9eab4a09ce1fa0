using System.Globalization;

namespace Cardvale.Client;

public sealed partial class SceneDummyTutorial
{
    const float HandHeight = 160;
    const float MeldHeight = 84;

    /// <summary>The steps that end on something the player does at the table, and so have no next button.</summary>
    static readonly HashSet<int> ActedSteps =
    [
        4,
        6,
        11,
        12,
        13,
        16,
        17,
        27,
        30,
        31,
        32,
        33,
        35,
        36,
        41,
        42,
        43,
        44,
        45,
        46,
    ];

    public static string StepKey(int step) => $"tutorial_dummy_step_{step.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>How far a seat's stack of cards reaches past its side, and the seat keeps from the canvas's side.</summary>
    const float SeatOverhang = 32;

    /// <summary>
    /// How far each seat stands from the table's middle: the count on a right-hand seat's stack keeps the kit's margin
    /// from the screen's side where the table takes the whole width.
    /// </summary>
    const float SeatX = 580;

    [Scene("DummyTutorial")]
    Node Layout()
    {
        _Seats = new TutorialSeat[4];
        return ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Backdrop(),
            Stagebox(
                "Felt",
                1366,
                Picture("Table/dummy", 1246, 614).Named("Table").Centered(Anchor.Center, y: -12),
                TutorialSeat
                    .Layout(0, out _Seats[0])
                    .Centered(Anchor.Center, -SeatX, -140)
                    .Upright(margin: SeatOverhang),
                TutorialSeat
                    .Layout(1, out _Seats[1])
                    .Centered(Anchor.Center, -SeatX, 150)
                    .Upright(margin: SeatOverhang),
                TutorialSeat.Layout(2, out _Seats[2]).Centered(Anchor.Center, SeatX, 150).Upright(margin: SeatOverhang),
                TutorialSeat
                    .Layout(3, out _Seats[3])
                    .Centered(Anchor.Center, SeatX, -140)
                    .Upright(margin: SeatOverhang),
                Box(
                        "Stock",
                        Picture("cards/card_back", 80, 112),
                        Badge("23", Theme.Plum).Centered(Anchor.Bottom, y: -4).Upright().As(out Node count)
                    )
                    .Sized(80, 112)
                    .Centered(Anchor.Center, -250, 110)
                    .Do(_ => _DeckCount = count.GetInChildren<Text>(includeInactive: true)!),
                // Far enough from the seat that on a narrow canvas, where the seat keeps its size, they clear its cards.
                MeldRow(-310, 10, 220, out _PlayerFirstMeld, "PlayerFirstMeld"),
                MeldRow(-310, -90, 220, out _PlayerSecondMeld, "PlayerSecondMeld"),
                MeldRow(420, 120, 230, out _BotAMeld, "BotAMeld"),
                MeldRow(420, -100, 230, out _BotBMeld, "BotBMeld"),
                Cards(20, 110, 380, 112, 0.45f, out _Discard, "Discard").Do(_ => _Discard.IsDiscardPile = true),
                Cards(0, -298, 760, HandHeight, 0.2f, out _PlayerLayout, "Hand")
                    .Do(_ => _PlayerLayout.Alignment = 0.5f),
                PlainButton("tutorial_sort")
                    .Named("Sort")
                    .As(out _SortButton)
                    .Centered(Anchor.Center, 0, -330)
                    .Upright()
                    .BesideHand(_PlayerLayout, side: 1),
                Templates
                    .Instantiate("Prefabs/UI/TutorialDummyBar")!
                    .Do(bar => _Bar = bar.Require<TutorialDummyBar>())
                    .Centered(Anchor.Center, y: -145)
                    // Where the felt shrinks the hand lies nearer; a card picked up from it keeps the kit's gap from the
                    // bar.
                    .Upright(narrow: new(0, -99)),
                Templates
                    .Instantiate("Prefabs/UI/TutorialDummySuggest")!
                    .Do(panel => _Suggest = panel.Require<TutorialDummySuggest>())
                    .Centered(Anchor.Center, y: -40)
                    .Upright(),
                Kit.Box("TutorialGroup", Enumerable.Range(0, StepCount).Select(StepPanel))
                    .Stretch()
                    .As(out _TutorialGroup)
            )
        );
    }

    static Node MeldRow(float x, float y, float width, out CardLayout row, string name) =>
        Cards(x, y, width, MeldHeight, 0.55f, out row, name);

    static Node Cards(float x, float y, float width, float height, float overlap, out CardLayout row, string name) =>
        Box(name)
            .Sized(width, height)
            .With(new CardLayout { DefaultCardOverlap = overlap })
            .As(out row)
            .Centered(Anchor.Center, x, y);

    /// <summary>
    /// Below this canvas width the mascot's bubble at its full width would reach over the upper seats' cards in hand,
    /// so it narrows to the room between them and its words take more lines.
    /// </summary>
    const float NarrowBubbleBelow = 1180;

    // The middle of the mascot's bubble above the canvas's middle: its top a gap below the room chat's bar, its foot
    // clear of the pile's cards.
    const float BubbleY = 246;

    // A mascot that says what to do; steps that wait for the table carry no button.
    static Node StepPanel(int step)
    {
        Button? next = null;
        var panel = Row(
                Picture(
                    step % 3 == 0 ? "Mascot/point"
                        : step % 3 == 1 ? "Mascot/wave"
                        : "Mascot/think",
                    85,
                    96
                ),
                Paragraph(StepKey(step), 22).AtMost(width: 460).As(out Node words),
                ActedSteps.Contains(step)
                    ? null
                    : PrimaryButton("tutorial_next")
                        .Named("Next")
                        .AtLeast(140)
                        .As(out Button button)
                        .Do(_ => next = button)
            )
            .Named($"Step{step.ToString(CultureInfo.InvariantCulture)}")
            .Pad(20, 10)
            .Gap(18)
            .Wide(760)
            .As(out Node bubble)
            .WhenNarrower(
                NarrowBubbleBelow,
                narrow =>
                {
                    bubble.Width = narrow ? 600 : 760;
                    words.MaxSize = new(narrow ? 290 : 460, float.PositiveInfinity);
                }
            )
            .Backed(Theme.Floating)
            .Blocking()
            .Centered(Anchor.Center, y: BubbleY)
            // Where the felt shrinks the bubble keeps under the top bar, clear of a card picked up from the pile.
            .Upright(narrow: new(0, BubbleY))
            .Hidden();
        return panel.With(new TutorialStep { _NextButton = next });
    }
}

/*
 * Builds the nodes of the daily event's window and hands them to the class's other half through
 * fields. Layout makes the fixed frame, with three condition lines, the coin count, the gauge and
 * the buttons, and leaves the reward row empty. SetupInfo later calls NewSlot for each step of the
 * event to fill that row. The marks that depend on the player's state start hidden, and the
 * currency handlers switch them on.
 */
using System.Globalization;

namespace Cardvale.Client;

public sealed partial class DailyEvent
{
    /// <summary>One reward of the table: lit once the coins reach it, checked once claimed, with the boost on its corner.</summary>
    sealed record Slot(uint Milestone, Node Select, Node Check, Node Extra);

    Node _RewardButton = null!;
    Node _ResetButton = null!;
    Node _InfoButton = null!;
    Node _ResetBonusText = null!;
    Node _RewardRow = null!;
    DetectTextLang _DummyCondition = null!;
    DetectTextLang _PokerCondition = null!;
    DetectTextLang _RPSCondition = null!;
    Text _TimeLeftText = null!;
    Text _UserCoins = null!;
    Gauge _Slider = null!;

    // Five tiles and the room between them fit the dialog at 4:3, where it is as wide as the canvas lets it be.
    const float SlotWidth = 156;
    /// <summary>
    /// Five tiles and four gaps take 5 × 156 + 4 × 18 = 852, within the dialog's width of 1040.
    /// </summary>
    const float SlotGap = 18;

    /// <summary>
    /// Adds the tile to _RewardRow itself, so the order of calls is the order on screen. The caller
    /// must add the returned Slot to _Slots in that same order, because SetupRewardProgress finds
    /// claimed slots by their position.
    /// </summary>
    Slot NewSlot(MilestoneRewardDetail step)
    {
        // The tile has a fixed size, so a step whose first reward yields no value leaves a blank
        // of the same width and the row stays even. Only the first reward of a step is drawn.
        var tile = Box("Reward").Sized(SlotWidth, RewardDisplay.Height);
        if (
            RewardList.Parse(step.reward) is [var first, ..]
            && RewardList.Value(first, RewardList.FirstKey(first)) is { } value
        )
            GameObjectFactory.NewRewardDisplay(tile, RewardList.FirstKey(first), value).SetWidth(SlotWidth);
        // The fill is clear so that the outline frames the reward without covering it.
        var select = Slab(new ShapeStyle(Color.Clear, 18).Outlined(Theme.Gold, 4)).Named("Select").Stretch().Hidden();
        var check = Glyph("check", 64).Tint(Theme.Good).Named("Check").Centered(Anchor.Center, y: 10).Hidden();
        // Within the tile's width: the row scrolls, and its view would cut a badge that stood out past the last tile.
        var extra = Badge("x1", Theme.Ruby).Named("Extra").Centered(Anchor.TopRight, -22, -6).Hidden();
        Column(
                Box("Tile", tile.Centered(Anchor.Center), select, check, extra).Sized(SlotWidth, RewardDisplay.Height),
                Row(
                        Picture("EventIcon/daily-event", 30),
                        Words(step.milestone.ToString("N0", CultureInfo.InvariantCulture), 24).OneLine()
                    )
                    .Named("Coin")
                    .Gap(6)
            )
            .Named("Slot")
            .Gap(6)
            .SetParent(_RewardRow);
        // The milestone is kept beside the nodes so that SetUserCoins can compare it with the
        // coins without going back to the detail.
        return new(step.milestone, select, check, extra);
    }

    /// <summary>
    /// Each row starts with the same placeholder key; SetupInfo sets the real one through the
    /// component handed out here.
    /// </summary>
    static Node ConditionRow(string picture, out DetectTextLang condition)
    {
        var text = Label("daily_dummy_cond_1", 21).Font(21, bold: false).Align(Anchor.Left).FillWidth();
        condition = text.Require<DetectTextLang>();
        return Row(Picture(picture, 40), text).Gap(10).FillWidth();
    }

    /// <summary>
    /// The reset button and its bonus text start hidden, matching SetupDoEventButton(false). The
    /// gauge is caught in a local while the dialog's arguments are evaluated, so it is already set
    /// when the final Do lambda takes its Gauge for _Slider.
    /// </summary>
    [Template("Prefabs/UI/DailyEvent")]
    Node Layout() =>
        Dialog(
                "daily_event_title",
                Close,
                Row(
                        Column(
                                ConditionRow("TabIcon/cards", out _DummyCondition),
                                ConditionRow("CurrencyIcon/chip", out _PokerCondition),
                                ConditionRow("TabIcon/rps", out _RPSCondition)
                            )
                            .Named("Conditions")
                            .Gap(6)
                            .FillWidth(),
                        Column(
                                Row(
                                        Picture("EventIcon/daily-event", 48),
                                        Words("0", 34).OneLine().Tint(Theme.Amber).As(out _UserCoins)
                                    )
                                    .Named("Coins")
                                    .Gap(8),
                                Row(Glyph("clock", 26), Words("", 22).OneLine().Named("TimeLeft").As(out _TimeLeftText))
                                    .Gap(6)
                            )
                            .Gap(4),
                        RoundButton("info").Named("Info").As(out _InfoButton)
                    )
                    .Gap(18)
                    .FillWidth(),
                GaugeBar(600, 16).Named("Progress").FillWidth().As(out Node gauge),
                Scroller(Row().Named("Rewards").Gap(SlotGap).As(out _RewardRow), horizontal: true, centred: true)
                    .FillWidth()
                    .High(250),
                Actions(
                    Caption("daily_event_reset_bonus").Named("ResetBonus").Hidden().As(out _ResetBonusText),
                    GoButton("daily_event_reset").Named("Reset").Hidden().As(out _ResetButton),
                    PrimaryButton("daily_event_claim").Named("Claim").As(out _RewardButton)
                )
            )
            .Named("DailyEvent")
            .Wide(1040)
            .Do(_ => _Slider = gauge.Require<Gauge>());
}

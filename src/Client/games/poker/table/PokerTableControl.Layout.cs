namespace Cardvale.Client;

public sealed partial class PokerTableControl
{
    /// <summary>The felt with the shared cards in its middle, the pot beneath them and the table's lines above.</summary>
    /// <summary>The canvas's width under which the felt, laid out 1366 wide, shrinks to fit it.</summary>
    const float NarrowBelow = 1365;

    public static Node Layout() =>
        Template.Build<PokerTableControl>(table =>
            Box(
                    "Table",
                    Picture("Table/poker", 1120, 540)
                        .Named("Felt")
                        .With(TableArt.PokerRim)
                        .Centered(Anchor.Center, 0, -6),
                    Box("DynamicRect", Box("Dealer").Sized(10).Centered(Anchor.Center, 0, 150).As(out table._Dealer))
                        .Stretch(),
                    // Beside the exit, clear of the room's chat in the middle of the top.
                    Column(
                            Label("", 19).Named("RoomInfo").OneLine().Tint(Theme.Quiet).As(out table._RoomInfoText),
                            Row(
                                    Label("", 19)
                                        .Named("TableInfoPrize")
                                        .OneLine()
                                        .Tint(Theme.Amber)
                                        .Hidden()
                                        .As(out table._TableInfoPrize),
                                    Words("", 19)
                                        .Named("TableTime")
                                        .OneLine()
                                        .Tint(Theme.Cream)
                                        .Hidden()
                                        .As(out table._TableTime)
                                )
                                .Named("Prizes")
                                .Gap(12)
                        )
                        .Named("InfoBar")
                        .Gap(-2)
                        .Align(Anchor.Left)
                        // Level with the exit's middle, one line or three: held by its top, a cash table's single
                        // line stood against the screen's top edge.
                        .Pin(Anchor.TopLeft, Anchor.Left, 88, -42)
                        // On a narrow canvas the bar's menu stands beside the exit: the lines go beneath them, and
                        // the blind clock beside the prizes, as a third line would reach down to the seat at the
                        // table's top left corner.
                        .Upright(narrow: new(18, -76), keepsToCanvas: true)
                        .Do(bar =>
                            bar.WhenNarrower(
                                NarrowBelow,
                                narrow =>
                                {
                                    table._TableTime.Node.SetParent(narrow ? bar["Prizes"] : bar);
                                    bar.Pivot = narrow ? Anchor.TopLeft : Anchor.Left;
                                    // Beside the exit the bar keeps clear of the room's chat.
                                    bar.AtMost(width: narrow ? 330 : 280);
                                }
                            )
                        ),
                    Label("", 20)
                        .Named("TableInfoCenter")
                        .OneLine()
                        .Tint(Color.Parse("#d8e6ff"))
                        .Hidden()
                        .Centered(Anchor.Center, 0, -130)
                        // Where the felt shrinks beneath the pot's plate, which keeps its size, a little lower, clear
                        // of the plate's edge.
                        .Upright(shift: new(0, -8))
                        .As(out table._TableInfoCenter),
                    CenterRow("CheatCenter", 200, 46)
                        .Faded(0.7f)
                        .Centered(Anchor.Center, 0, 96)
                        .As(out table._CheatCenter),
                    CenterRow("Center", 400, 100).Centered(Anchor.Center, 0, 4).As(out table._Center),
                    Box(
                            "Pot",
                            Row(
                                    Picture("Poker/Chip/pot", 60, 42),
                                    Words("0", 24).Named("Text").Tint(Theme.Amber).As(out table._PotText)
                                )
                                .Named("Panel")
                                .Gap(4)
                                .Pad(14, 2)
                                .High(46)
                                .Backed(Theme.Pill(Color.Parse("#0c0820b3")))
                        )
                        .Sized(200, 46)
                        .Centered(Anchor.Center, 0, -88)
                        .Upright()
                        .As(out table._Pot),
                    // Above the shared cards, clear of the corners of those that rise as the winning hand's; on a
                    // narrow canvas, where the cards shrink beneath it, a little higher still.
                    Box("CardRank", UIPokerHandRate.Layout(TableNameSize).As(out table._RankName))
                        .Sized(300, 44)
                        .Centered(Anchor.Center, 0, 100)
                        .Upright(shift: new(0, 10))
                        .Hidden()
                        .As(out table._CardRank),
                    // Right of the player's cards, below the table's line and above the action bar, clear of the
                    // words of the seat at the lower right; on a narrow canvas between that seat's cards and the
                    // player's.
                    Box("PossibleCard", UIPokerPossibleCard.Layout())
                        .Sized(180, 180)
                        .Centered(Anchor.Center, 256, -210)
                        .Upright(narrow: new(186, -211))
                        .As(out table._PossibleCard)
                )
                .Stretch()
                .With(
                    new PokerSelectedObject
                    {
                        _SelectedObjs =
                        [
                            new(Const.PokerRoomType.SITNGO, [table._TableInfoPrize.Node, table._TableTime.Node]),
                        ],
                    }
                )
        );

    // The cards stand a little apart, and gather in the middle until all five are out.
    static Node CenterRow(string name, float width, float height)
    {
        var row = Box(name)
            .Sized(width, height)
            .With(
                new CardLayout
                {
                    DefaultCardOverlap = -0.1f,
                    MostOverlap = 0,
                    Alignment = 0.5f,
                }
            );
        return row.With(new UIPokerCenterCard { _ShareCard = row });
    }
}

namespace Cardvale.Client;

// The table seen from above: seats round the felt, each seat's melds in front of it, the stock and the pile in the
// middle, and the player's hand and buttons at the bottom. Seats keep their places whoever sits where.
public sealed partial class SceneGame
{
    // The side seats' plates keep the kit's margin from the sides of a canvas as wide as the table.
    const float SeatX = TableWidth / 2 - Upright.EdgeMargin - ControlPlayerInfo.PlateWidth / 2;

    /// <summary>Where the seats sit, by seat number: round the table from the bottom left, clockwise.</summary>
    public static readonly Vector2[] SeatPlaces =
    [
        new(-SeatX, -62),
        new(-SeatX, 178),
        new(SeatX, 178),
        new(SeatX, -62),
    ];

    /// <summary>
    /// The top-left corners of the seats' meld areas, in front of each seat, which keep their distance from it.
    /// </summary>
    public static readonly Vector2[] MeldPlaces =
    [
        new(-SeatX + 72, -4),
        new(-SeatX + 72, 256),
        new(SeatX - 336, 256),
        new(SeatX - 336, -4),
    ];

    [Scene("Game")]
    [Scene("GameLeague")]
    Node Layout() =>
        ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Backdrop(),
            Stagebox(
                "Felt",
                TableWidth,
                Picture("Table/dummy", 1246, 614).Named("Table").With(TableArt.DummyRim).Centered(Anchor.Center, y: 4),
                // Low enough that the mascot's banner under the top bar leaves the room's line readable. Where the felt
                // shrinks it rises above the felt, leaving the room below it to the upper seats' melds. Held by its
                // top, so that its second line, between the melds, comes beneath the first.
                UIRoomInfo
                    .Layout()
                    .Pin(Anchor.Center, Anchor.Top, 0, 200 + RoomLineHalf)
                    .Upright(narrow: new(0, 262 + RoomLineHalf))
                    .With<ClearOfTableMenu>(),
                UIPlayerCard.Layout(),
                UICenter.Layout(),
                UIPlayerInfo.Layout(),
                UICommand.Layout(),
                UIConsole.Layout(),
                Box("BroochCanvas").Stretch(),
                Box("Flight").Stretch()
            )
        );

    // Half the height of one line of the room's words, from its middle to its top.
    const float RoomLineHalf = 14;

    /// <summary>The width that the seats, the felt and the player's buttons span.</summary>
    public const float TableWidth = 1366;
}

namespace Cardvale.Client;

public sealed partial class ScenePokdengGame
{
    // The dealer at the top; the player left of the foot, as at the poker table; the others round the sides. Each
    // seat's cards lie towards the middle, clear of the command bar, which has the middle of the felt, and beside the
    // avatar, in the middle of their row, clear of the plate beneath it also when the hand holds three.
    static readonly (Vector2 Place, Vector2 Cards)[] places =
    [
        (new(0, 250), new(0, -125)),
        (new(-150, -250), new(-Beside, 0)),
        (new(150, -250), new(Beside, 0)),
        (new(SideX, -100), new(-Beside, 0)),
        (new(SideX, 100), new(-Beside, 0)),
        (new(250, 230), new(Beside, 0)),
        (new(-250, 230), new(-Beside, 0)),
        (new(-SideX, 100), new(Beside, 0)),
        (new(-SideX, -100), new(Beside, 0)),
    ];

    // From a seat's middle to that of its cards beside it: half the plate, a gap and half the row.
    const float Beside = ControlPlayerInfo.PlateWidth / 2 + 12 + PlayerSeat.HandWidth / 2;

    /// <summary>How far the side seats stand from the middle: on a 4:3 screen their plates keep the kit's margin.</summary>
    const float SideX = 424;

    [Scene("PokdengGame")]
    Node Layout()
    {
        var seats = places
            .Select((place, index) => Seat(index, place.Cards).Centered(Anchor.Center, place.Place.X, place.Place.Y))
            .ToArray();
        var control = new PlayerSeatControl
        {
            _Seats =
            [
                new(seats[0], isSpecialSeat: true, specialPos: 0),
                new(seats[1], isPlayerSeat: true),
                .. seats.Skip(2).Select(seat => new PlayerSeatControl.SeatOptions(seat)),
            ],
        };
        return ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            SideTable.Backdrop(),
            SideTable.Felt("Table/pokdeng"),
            Picture("Pokdeng/dealer", 150, 150).Named("Dealer").Centered(Anchor.Center, 0, 250).As(out _Dealer),
            SideTable.RoomLine().As(out _RoomInfoText),
            Label("", 19)
                .Named("Pending")
                .OneLine()
                .Tint(Theme.Amber)
                .AtMost(width: 260)
                .At(Anchor.TopLeft, 24, -122)
                .Hidden()
                .As(out _PendingText),
            Box("ClockPos").Sized(112).Centered(Anchor.Center, -110, 140).As(out _ClockPos),
            Box("Seats", seats)
                .Stretch()
                .With(control)
                .With(new PokdengSeatManager { _SeatsControl = control })
                .As(out _Seats),
            Templates.Find("Prefabs/Pokdeng/CommandBar")!.Build().As(out _Bar),
            PlainButton("pokdeng_be_dealer")
                .Named("ButtonBeDealer")
                .High(48)
                .At(Anchor.Bottom, 0, 8)
                .As(out _BeDealerButton)
        );
    }

    const float ChipLabelHeight = 40;

    // How far three face-up cards reach to each side of their middle, for each unit of their height.
    const float ThreeCardsReach = 0.92f;

    /// <summary>A seat with its rank badge beside the cards, its bet bubble and its chip label.</summary>
    static Node Seat(int index, Vector2 cards)
    {
        var height = index == 1 ? 90 : 72;
        var node = PlayerSeat.Layout(height).Named($"Seat{index}");
        // Along the top the bet goes under the cards, clear of the top bar.
        var top = index is 5 or 6;
        var bubbleY = top ? -height / 2 - 20 : height / 2 + 20;
        var badgeY = top ? height / 2 + 14 : -height / 2 - 16;
        foreach (var row in (string[])["Backs", "Faces"])
            node[row].Centered(Anchor.Center, cards.X, cards.Y).Require<CardLayout>().Alignment = 0.5f;
        var seat = node.Require<PlayerSeat>();
        seat._ToHideIfBot = index == 0;
        seat._ChatOnTop = index is 0 or 5 or 6;
        var badge = PokdengHandRate.Layout().Centered(Anchor.Center, cards.X, cards.Y + badgeY);
        seat._PokdengHandRate = badge.Get<PokdengHandRate>();
        var bubble = Row(Label("", 19).Named("Text").OneLine().Tint(Theme.Ink).As(out DetectTextLang text))
            .Named("Bubble")
            .Pad(12, 2)
            .High(34)
            .Backed(Theme.Pill(Theme.Paper))
            .Centered(Anchor.Center, cards.X, cards.Y + bubbleY)
            .Hidden();
        seat._BubbleText = text;
        var label = SideTable.ChipWinner(seat, 26, 12, ChipLabelHeight);
        // What a bet won or lost shows beside the cards that decided it, leaving them in sight also as a winner's
        // rise: where the bet lay, or along the foot, where the side seats' hands stand above, level with them on the
        // outer side. The dealer bets nothing, and its cards have the dealer's picture above them.
        if (index == 0)
            label.Centered(Anchor.Center, cards.X, cards.Y);
        else if (index is 1 or 2)
            label.Pin(
                Anchor.Center,
                cards.X < 0 ? Anchor.Right : Anchor.Left,
                cards.X + Math.Sign(cards.X) * (height * ThreeCardsReach + 8),
                cards.Y
            );
        else
        {
            var clear = (height + ChipLabelHeight + 8) / 2 + (top ? 0 : height * CardObject.POPUP_HEIGHT_RATIO);
            label.Centered(Anchor.Center, cards.X, cards.Y + Math.Sign(bubbleY) * clear);
        }
        return node.With(badge, bubble, label);
    }
}

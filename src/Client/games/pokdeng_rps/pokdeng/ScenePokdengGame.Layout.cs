namespace Cardvale.Client;

public sealed partial class ScenePokdengGame
{
    /// <summary>Where a seat's bet bubble or chip label stands beside its cards.</summary>
    enum Beside
    {
        /// <summary>Above the cards, clear of them as they rise.</summary>
        Above,

        /// <summary>Above the cards, from their middle away from the seat.</summary>
        AboveAway,

        /// <summary>Under the cards, or for the dealer under their badge.</summary>
        Below,

        /// <summary>Under the cards, leaning from their middle towards the seat.</summary>
        BelowNear,

        /// <summary>Level with the cards, on their far side from the seat.</summary>
        Beyond,

        /// <summary>Level with the avatar, on its other side from the cards.</summary>
        Avatar,
    }

    /// <summary>A seat's place round the table, its cards' place from it, and where its badge, bubble and label go.</summary>
    readonly record struct SeatPlace(Vector2 Place, Vector2 Cards, bool BadgeAbove, Beside Bubble, Beside Label);

    // The dealer at the top, the player left of the foot, as at the poker table, and the others round the sides. A
    // seat's cards lie beside its avatar in the middle of their row, clear of its plate. Each column of the sides
    // stacks, from the foot up, the foot seat's rising cards, two side seats with their crowns, and a top seat's cards
    // with their badge above them, under the top bar; so the side seats' cards, badges and labels keep to the middle,
    // and a top seat's label stands on the dealer's side of its avatar. The bets of a foot seat and of the side seat
    // above it, shown together, lean apart.
    static readonly SeatPlace[] places =
    [
        new(new(0, 250), new(0, -125), false, Beside.Above, Beside.Below),
        new(new(-150, -255), new(-CardsBeside, 0), false, Beside.AboveAway, Beside.Beyond),
        new(new(150, -255), new(CardsBeside, 0), false, Beside.AboveAway, Beside.Beyond),
        new(new(SideX, -LowerSideY), new(-CardsBeside, 0), true, Beside.BelowNear, Beside.Beyond),
        new(new(SideX, UpperSideY), new(-CardsBeside, 0), false, Beside.Beyond, Beside.Beyond),
        new(new(250, 200), new(CardsBeside, 17), true, Beside.Below, Beside.Avatar),
        new(new(-250, 200), new(-CardsBeside, 17), true, Beside.Below, Beside.Avatar),
        new(new(-SideX, UpperSideY), new(CardsBeside, 0), false, Beside.Beyond, Beside.Beyond),
        new(new(-SideX, -LowerSideY), new(CardsBeside, 0), true, Beside.BelowNear, Beside.Beyond),
    ];

    // The two side seats of a column stand as far apart as the seats above and below them let them: the upper one's
    // badge under its cards and the lower one's over its cards, which meet between them, so keep a clear gap and read
    // as two seats' badges, not one's pair.
    const float UpperSideY = 67;
    const float LowerSideY = 119;

    // From a seat's middle to that of its cards beside it: half the plate, a gap and half the row.
    const float CardsBeside = ControlPlayerInfo.PlateWidth / 2 + 12 + PlayerSeat.HandWidth / 2;

    /// <summary>How far the side seats stand from the middle: on a 4:3 screen their plates keep the kit's margin.</summary>
    const float SideX = 424;

    [Scene("PokdengGame")]
    Node Layout()
    {
        var seats = places
            .Select((place, index) => Seat(index, place).Centered(Anchor.Center, place.Place.X, place.Place.Y))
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
            // The corners under the top bar are the top seats' at a full table: the room's line and what the top bar's
            // toggles will do stand in the foot's corners instead, the latter clear of the developers' console button.
            SideTable.RoomLine().At(Anchor.BottomRight, -24, 18).As(out _RoomInfoText),
            Label("", 19)
                .Named("Pending")
                .OneLine()
                .Tint(Theme.Amber)
                .AtMost(width: 260)
                .At(Anchor.BottomLeft, 72, 18)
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
    const float BadgeHeight = 40;

    // How far a badge under a seat's cards reaches up over their foot.
    const float BadgeOnCards = 14;

    // As low as a plated caption, and just over the cards: a foot seat's bubble stays clear of the plate of the side
    // seat above it.
    const float BubbleHeight = 30;
    const float AboveCards = 1;

    // How far three face-up cards reach to each side of their middle, for each unit of their height.
    const float ThreeCardsReach = 0.92f;

    // From the seat's middle to the side of its avatar, and up to the avatar's middle.
    const float AvatarReach = 44;
    const float AvatarRise = 31;

    /// <summary>A seat with its rank badge beside the cards, its bet bubble and its chip label.</summary>
    static Node Seat(int index, SeatPlace place)
    {
        var height = index == 1 ? 90 : 72;
        var cards = place.Cards;
        var node = PlayerSeat.Layout(height).Named($"Seat{index}");
        foreach (var row in (string[])["Backs", "Faces"])
            node[row].Centered(Anchor.Center, cards.X, cards.Y).Require<CardLayout>().Alignment = 0.5f;
        var seat = node.Require<PlayerSeat>();
        seat._ToHideIfBot = index == 0;
        seat._ChatOnTop = index is 0 or 5 or 6;
        // A badge above the cards keeps clear of them as a winner's rise; one below lies on the foot of its cards, as a
        // count lies on its pile, clear of the corner where their rank and suit stand.
        var rise = height * CardObject.POPUP_HEIGHT_RATIO;
        var badgeY = place.BadgeAbove
            ? height / 2 + rise + 2 + BadgeHeight / 2
            : -height / 2 + BadgeOnCards - BadgeHeight / 2;
        var badge = PokdengHandRate.Layout().Centered(Anchor.Center, cards.X, cards.Y + badgeY);
        seat._PokdengHandRate = badge.Get<PokdengHandRate>();
        var bubble = Row(Label("", 19).Named("Text").OneLine().Tint(Theme.Ink).As(out DetectTextLang text))
            .Named("Bubble")
            .Pad(12, 1)
            .High(BubbleHeight)
            .Backed(Theme.Pill(Theme.Paper))
            .With<SeatBet>()
            .Hidden();
        seat._BubbleText = text;
        Place(bubble, place.Bubble, BubbleHeight);
        // What a bet won or lost shows beside the cards that decided it, leaving them in sight also as a winner's
        // rise. The dealer bets nothing: its label goes under its badge, the dealer's picture being above its cards.
        var label = SideTable.ChipWinner(seat, 26, 12, ChipLabelHeight);
        if (index == 0)
            label.Centered(Anchor.Center, cards.X, cards.Y + badgeY - BadgeHeight / 2 - 8 - ChipLabelHeight / 2);
        else
            Place(label, place.Label, ChipLabelHeight);
        return node.With(badge, bubble, label);

        void Place(Node part, Beside beside, float high)
        {
            var away = Math.Sign(cards.X);
            switch (beside)
            {
                case Beside.Above:
                    part.Centered(Anchor.Center, cards.X, cards.Y + height / 2 + AboveCards + high / 2);
                    break;
                case Beside.AboveAway:
                    part.Pin(
                        Anchor.Center,
                        away < 0 ? Anchor.Right : Anchor.Left,
                        cards.X,
                        cards.Y + height / 2 + AboveCards + high / 2
                    );
                    break;
                case Beside.Below:
                    part.Centered(Anchor.Center, cards.X, cards.Y - height / 2 - 3 - high / 2);
                    break;
                case Beside.BelowNear:
                    part.Pin(
                        Anchor.Center,
                        away < 0 ? Anchor.Right : Anchor.Left,
                        cards.X - away * 50,
                        cards.Y - height / 2 - 3 - high / 2
                    );
                    break;
                case Beside.Beyond:
                    part.Pin(
                        Anchor.Center,
                        away < 0 ? Anchor.Right : Anchor.Left,
                        cards.X + away * (height * ThreeCardsReach + 8),
                        cards.Y
                    );
                    break;
                case Beside.Avatar:
                    part.Pin(
                        Anchor.Center,
                        away < 0 ? Anchor.Left : Anchor.Right,
                        -away * (AvatarReach + 8),
                        AvatarRise
                    );
                    break;
            }
        }
    }
}

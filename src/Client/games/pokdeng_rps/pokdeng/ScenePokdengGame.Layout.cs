namespace Cardvale.Client;

public sealed partial class ScenePokdengGame
{
    /// <summary>Where a seat's bet bubble or chip label stands beside its cards.</summary>
    enum Beside
    {
        /// <summary>Above the cards, or above their badge where the badge is above them.</summary>
        Above,

        /// <summary>Under the cards, or under their badge where the badge is under them.</summary>
        Below,

        /// <summary>Level with the avatar, on its other side from the cards.</summary>
        Avatar,

        /// <summary>Level with the cards, on their right.</summary>
        Right,
    }

    /// <summary>A seat's place round the table, its cards' place from it, and where its badge, bubble and label go.</summary>
    readonly record struct SeatPlace(Vector2 Place, Vector2 Cards, bool BadgeAbove, Beside Bubble, Beside Label);

    // The dealer at the top, the player left of the foot, as at the poker table, and the others round the sides. Every
    // seat's cards lie on the table's side of its avatar, so that a hand is read with its own seat: the side seats'
    // beside their plates, the top seats' towards the dealer, and the foot seats' above their heads, with their badge
    // and what they bet or won stacked on towards the middle. A badge never lies on its cards: under them but at the
    // foot, where the table ends beneath the cards; so no two seats' badges meet between their hands.
    static readonly SeatPlace[] places =
    [
        new(new(0, 250), new(0, -125), false, Beside.Above, Beside.Right),
        new(new(-FootX, FootY), new(0, OverCrown + 45), true, Beside.Above, Beside.Above),
        new(new(FootX, FootY), new(0, OverCrown + 36), true, Beside.Above, Beside.Above),
        new(new(SideX, LowerSideY), new(-CardsBeside, 0), false, Beside.Below, Beside.Below),
        new(new(SideX, UpperSideY), new(-CardsBeside, 0), false, Beside.Below, Beside.Below),
        new(new(TopX, TopY), new(-CardsBeside, TopCardsRise), false, Beside.Above, Beside.Avatar),
        new(new(-TopX, TopY), new(CardsBeside, TopCardsRise), false, Beside.Above, Beside.Avatar),
        new(new(-SideX, UpperSideY), new(CardsBeside, 0), false, Beside.Below, Beside.Below),
        new(new(-SideX, LowerSideY), new(CardsBeside, 0), false, Beside.Below, Beside.Below),
    ];

    // The side seats' rows: each hand's badge, and its bet or label under that, keep clear of the foot seats' stacks
    // and of the hand beneath, and the upper hand as it rises clear of the top seat's badge.
    const float UpperSideY = 96;
    const float LowerSideY = -120;

    // The top seats stand out from the dealer as far as their hands, towards it, leave its picture clear.
    const float TopX = 310;
    const float TopY = 212;
    const float TopCardsRise = 20;

    // The foot seats stand close enough together that their hands, over their heads, pass inside the side seats'.
    const float FootX = 100;
    const float FootY = -255;

    // From a foot seat's middle to the foot of its cards: over the avatar and the crown that a winner wears on it.
    const float OverCrown = 112;

    // From a seat's middle to that of its cards beside it: half the plate, a gap and half the row.
    const float CardsBeside = ControlPlayerInfo.PlateWidth / 2 + 12 + PlayerSeat.HandWidth / 2;

    /// <summary>How far the side seats stand from the middle: on a 4:3 screen their plates keep the kit's margin.</summary>
    const float SideX = 424;

    [Scene("PokdengGame")]
    Node Layout()
    {
        var seats = places
            .Select(
                (place, index) => Seat(index, place).Centered(Anchor.Center, place.Place.X, place.Place.Y).SpreadsWide()
            )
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
            // On a wide screen the felt and its seats spread, rather than huddle in the middle.
            SideTable.Felt("Table/pokdeng").SpreadsWide(grows: true),
            Picture("Pokdeng/dealer", 150, 150).Named("Dealer").Centered(Anchor.Center, 0, 250).As(out _Dealer),
            // The corners under the top bar are the top seats' at a full table: the room's line and what the top bar's
            // toggles will do stand in the foot's corners instead, the latter clear of the developers' console button.
            SideTable.RoomLine().At(Anchor.BottomRight, -24, 18).As(out _RoomInfoText),
            Label("", 19)
                .Named("Pending")
                .OneLine()
                .Tint(Theme.Amber)
                .AtMost(width: 260)
                // Beside the player's plate, on the outer side, where the player looks for what their seat will do.
                .Pin(Anchor.Center, Anchor.Right, -FootX - ControlPlayerInfo.PlateWidth / 2 - 12, FootY - 43)
                .SpreadsWide()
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

    // As low as a plated caption, and just over the cards: a foot seat's bubble stays clear of the plate of the side
    // seat above it.
    const float BubbleHeight = 30;
    const float Gap = 3;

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
        // A badge above the cards keeps clear of them as a winner's rise; one below keeps clear of their foot.
        var rise = height * CardObject.POPUP_HEIGHT_RATIO;
        var top = cards.Y + height / 2 + rise;
        var foot = cards.Y - height / 2;
        var badgeY = place.BadgeAbove ? top + Gap + BadgeHeight / 2 : foot - Gap - BadgeHeight / 2;
        var badge = PokdengHandRate.Layout().Centered(Anchor.Center, cards.X, badgeY);
        seat._PokdengHandRate = badge.Get<PokdengHandRate>();
        // What stacks above or under the cards goes past the badge where the badge is on that side.
        var above = place.BadgeAbove ? badgeY + BadgeHeight / 2 : top;
        var below = place.BadgeAbove ? foot : badgeY - BadgeHeight / 2;
        var bubble = Row(Label("", 19).Named("Text").OneLine().Tint(Theme.Ink).As(out DetectTextLang text))
            .Named("Bubble")
            .Pad(12, 1)
            .High(BubbleHeight)
            .Backed(Theme.Pill(Theme.Paper))
            .With<SeatBet>()
            .Hidden();
        seat._BubbleText = text;
        Place(bubble, place.Bubble, BubbleHeight);
        // What a bet won or lost shows beside the cards that decided it, leaving them in sight also as a winner's rise.
        var label = SideTable.ChipWinner(seat, 26, 12, ChipLabelHeight);
        Place(label, place.Label, ChipLabelHeight);
        return node.With(badge, bubble, label);

        void Place(Node part, Beside beside, float high)
        {
            var away = Math.Sign(cards.X);
            switch (beside)
            {
                case Beside.Above:
                    part.Centered(Anchor.Center, cards.X, above + Gap + high / 2);
                    break;
                case Beside.Below:
                    part.Centered(Anchor.Center, cards.X, below - Gap - high / 2);
                    break;
                case Beside.Right:
                    part.Pin(Anchor.Center, Anchor.Left, cards.X + height * ThreeCardsReach + 8, cards.Y);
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

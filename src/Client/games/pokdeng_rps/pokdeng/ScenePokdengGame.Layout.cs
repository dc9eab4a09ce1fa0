namespace Cardvale.Client;

public sealed partial class ScenePokdengGame
{
    /// <summary>
    /// A seat's place round the table, its cards' place from it, and where its stack of pills stands from it: the
    /// point on which the first pill, the hand's points, is pinned, by which of its sides, and whether the second, its
    /// bet or what the round won or lost, goes above or under it.
    /// </summary>
    readonly record struct SeatPlace(Vector2 Place, Vector2 Cards, Vector2 Pills, Vector2 PinnedBy, float Stacks);

    // The dealer at the top, the player left of the foot, as at the poker table, and the others round the sides. Every
    // seat's cards lie on the table's side of its avatar, and its pills, the hand's points and the bet or the result,
    // stand in one stack against its own avatar or plate, on the side that the felt leaves free there: the foot and
    // top seats' out beside the avatar, the lower side seats' under the plate, the upper side seats' between the plate
    // and the cards, and the dealer's under its hand. So each pill stands nearer its own seat than any other, and a
    // seat's pills never meet another seat's between two hands.
    static readonly SeatPlace[] places =
    [
        new(new(0, 250), new(0, -125), new(0, -125 - 36 - Gap - BadgeHeight / 2), Anchor.Center, -1),
        new(new(-FootX, FootY), new(0, OverCrown + 45), new(-BesideAvatar, AvatarRise), Anchor.Right, 1),
        new(new(FootX, FootY), new(0, OverCrown + 36), new(BesideAvatar, AvatarRise), Anchor.Left, 1),
        new(new(SideX, LowerSideY), new(-CardsBeside, 0), new(0, UnderPlate), Anchor.Center, -1),
        new(new(SideX, UpperSideY), new(-UpperCardsIn, 0), new(-BesidePlate, -40), Anchor.Right, -1),
        new(new(TopX, TopY), new(-CardsBeside, TopCardsRise), new(BesideAvatar, AvatarRise), Anchor.Left, 1),
        new(new(-TopX, TopY), new(CardsBeside, TopCardsRise), new(-BesideAvatar, AvatarRise), Anchor.Right, 1),
        new(new(-SideX, UpperSideY), new(UpperCardsIn, 0), new(BesidePlate, -40), Anchor.Left, -1),
        new(new(-SideX, LowerSideY), new(CardsBeside, 0), new(0, UnderPlate), Anchor.Center, -1),
    ];

    // The side seats' rows: the lower seats' pills under their plates, the upper seats' in the felt between the two.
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

    // An upper side seat's cards lie in past its pills, as far as the dealer's hand leaves them room, and level with
    // the seat, low enough that a winner's, risen, stays off the plate of the top seat above.
    const float UpperCardsIn = 280;

    /// <summary>
    /// Where the turn's choice stands, from the middle: over the player's hand, a little towards the middle, clear of
    /// the upper side seat's pills.
    /// </summary>
    internal static readonly Vector2 TurnButtons = new(-FootX + 40, FootY + OverCrown + 90 + 18 + 12 + 24);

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
    const float BubbleHeight = 30;
    const float Gap = 3;

    // From the seat's middle to the side of its avatar, past the ring of the turn's clock, and up to the avatar's
    // middle; to the side of its plate; and down to the middle of a pill under the plate, clear of its foot.
    const float BesideAvatar = 56;
    const float AvatarRise = 31;
    const float BesidePlate = ControlPlayerInfo.PlateWidth / 2 + 8;
    const float UnderPlate = -75 - 8 - BadgeHeight / 2;

    /// <summary>A seat with its rank badge, its bet bubble and its chip label stacked beside it.</summary>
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
        var badge = PokdengHandRate.Layout(place.PinnedBy);
        Pin(badge, 0);
        var rate = badge.Require<PokdengHandRate>();
        seat._PokdengHandRate = rate;
        // The bet shows while the round is played and what it won or lost once it ends, so the two share a place.
        var bubble = Row(Label("", 19).Named("Text").OneLine().Tint(Theme.Ink).As(out DetectTextLang text))
            .Named("Bubble")
            .Pad(12, 1)
            .High(BubbleHeight)
            .Backed(Theme.Pill(Theme.Paper))
            .With<SeatBet>()
            .Hidden();
        seat._BubbleText = text;
        Pin(bubble, place.Stacks * (BadgeHeight / 2 + Gap + BubbleHeight / 2));
        var label = SideTable.ChipWinner(seat, 26, 12, ChipLabelHeight);
        Pin(label, place.Stacks * (BadgeHeight / 2 + Gap + ChipLabelHeight / 2));
        rate._Stacked = [(bubble, bubble.AnchoredPosition), (label, label.AnchoredPosition)];
        rate.ClearAllRank();
        return node.With(badge, bubble, label);

        void Pin(Node part, float up) => part.Pin(Anchor.Center, place.PinnedBy, place.Pills.X, place.Pills.Y + up);
    }
}

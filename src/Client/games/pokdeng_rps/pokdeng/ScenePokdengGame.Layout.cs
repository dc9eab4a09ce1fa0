namespace Cardvale.Client;

public sealed partial class ScenePokdengGame
{
    /// <summary>
    /// A seat's place round the table, its cards' place from it, and where its stack of pills stands from it: the
    /// point on which the first pill, the hand's points, is pinned, and by which of its sides; the second, its bet or
    /// what the round won or lost, stands under it, and closes up into its place while no hand is shown.
    /// </summary>
    readonly record struct SeatPlace(Vector2 Place, Vector2 Cards, Vector2 Pills, Vector2 PinnedBy);

    // The dealer at the top, the player left of the foot, as at the poker table, and the others in a column of three
    // down each side, so that every seat keeps its own room from the corner under the top bar to the one above the
    // foot, however narrow the screen. A side seat's cards lie towards the middle beside its avatar, and its pills, the
    // hand's points and the bet or the result, stand under its cards against its plate; the lowest seats' a little
    // lower, so that a winner's rising cards keep off the pills above. The foot seats' cards lie over their heads and
    // their pills out beside their plates, under the lowest side seats' pills, the dealer's under its hand. So every
    // piece stands against its own seat, clear of the dealer, of its neighbours and of the screen's foot, and the
    // column's rows leave the bets' panel its band over the foot.
    static readonly SeatPlace[] places =
    [
        new(new(0, 250), new(0, -125), new(0, -125 - 36 - Gap - BadgeHeight / 2), Anchor.Center),
        new(new(-FootX, FootY), new(0, OverCrown + 45), new(-BesidePlate, FootPillsY), Anchor.Right),
        new(new(FootX, FootY), new(0, OverCrown + 36), new(BesidePlate, FootPillsY), Anchor.Left),
        Lowered(
            new(new(SideX, LowerSideY), new(-CardsBeside, AvatarRise), new(-BesidePlate, UnderCards), Anchor.Right)
        ),
        new(new(SideX, UpperSideY), new(-CardsBeside, AvatarRise), new(-BesidePlate, UnderCards), Anchor.Right),
        new(new(SideX, TopY), new(-CardsBeside, AvatarRise), new(-BesidePlate, UnderCards), Anchor.Right),
        new(new(-SideX, TopY), new(CardsBeside, AvatarRise), new(BesidePlate, UnderCards), Anchor.Left),
        new(new(-SideX, UpperSideY), new(CardsBeside, AvatarRise), new(BesidePlate, UnderCards), Anchor.Left),
        Lowered(new(new(-SideX, LowerSideY), new(CardsBeside, AvatarRise), new(BesidePlate, UnderCards), Anchor.Left)),
    ];

    // The column's rows: the top seats' crowns clear under the top bar's buttons, which on a narrow screen stand over
    // them, and each seat's crown clear of the plate above it and its raised cards of the pills above.
    const float TopY = 194;
    const float UpperSideY = 9;
    const float LowerSideY = -170;

    // The foot seats stand close enough together that their pills, out beside their plates, pass under the lowest side
    // seats' cards and pills.
    const float FootX = 90;
    const float FootY = -255;

    // From a foot seat's middle to the foot of its cards: over the avatar and the crown that a winner wears on it.
    const float OverCrown = 112;

    // From a side seat's middle to that of its cards beside its avatar: past the ring of the turn's clock, a gap and
    // half the row. The cards stand level with the avatar, above the plate, so that the plate's end passes under them.
    const float CardsBeside = BesideAvatar + 6 + PlayerSeat.HandWidth / 2;

    // A side seat's badge under its cards, and its second pill under the badge, beside the plate's end.
    const float UnderCards = AvatarRise - 36 - 4 - BadgeHeight / 2;

    // The lowest side seats' cards and pills stand a little lower beside them than the seats' above, so that a winner's
    // cards rise clear of the pills above.
    static SeatPlace Lowered(SeatPlace place) =>
        place with
        {
            Cards = place.Cards with { Y = place.Cards.Y - LowerDrop },
            Pills = place.Pills with { Y = place.Pills.Y - LowerDrop },
        };

    const float LowerDrop = 8;

    // A foot seat's badge stands a clear gap under the lowest side seat's pills, which on a narrow screen reach out over
    // its own, level with its plate; the pill under it ends above the line at the screen's foot.
    const float FootPillsY =
        LowerSideY
        - LowerDrop
        + UnderCards
        - BadgeHeight / 2
        - Gap
        - ChipLabelHeight
        - StacksApart
        - BadgeHeight / 2
        - FootY;

    // Between the pills of two seats, one stack over the other, so that they read as two.
    const float StacksApart = 12;

    /// <summary>
    /// Where the turn's choice stands, from the middle: over the player's hand, a little towards the middle, between
    /// the upper side seats' pills.
    /// </summary>
    internal static readonly Vector2 TurnButtons = new(-20, FootY + OverCrown + 90 + 8 + 28);

    /// <summary>Where the bets' panel stands, from the middle: in the band over the foot seats' avatars.</summary>
    internal const float BetPanelY = -108;

    /// <summary>How far the side seats stand from the middle: on a 4:3 screen their plates keep the kit's margin.</summary>
    const float SideX = 424;

    [Scene("PokdengGame")]
    Node Layout()
    {
        var seats = places
            .Select(
                (place, index) =>
                {
                    var seat = Seat(index, place).Centered(Anchor.Center, place.Place.X, place.Place.Y);
                    // The foot seats keep together, so that their pills, out beside them, stay clear of the lowest side
                    // seats' as the others spread.
                    return index is 1 or 2 ? seat : seat.SpreadsWide();
                }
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
            SideTable.RoomLine().At(Anchor.BottomRight, -24, 8).As(out _RoomInfoText),
            Label("", 19)
                .Named("Pending")
                .OneLine()
                .Tint(Theme.Amber)
                .AtMost(width: 260)
                // Under the player's pills, at the foot beside the dealer's button, where the player looks for what
                // their seat will do.
                .Pin(Anchor.Bottom, Anchor.BottomRight, -BesideDealerButton, 8)
                .SpreadsWide()
                .Hidden()
                .As(out _PendingText),
            Box("ClockPos").Sized(112).Centered(Anchor.Center, -110, 140).As(out _ClockPos),
            Box("Seats", seats)
                .Stretch()
                .With(control)
                .With(new PokdengSeatManager { _SeatsControl = control })
                .As(out _Seats),
            // Where each hand's opening banner plays, over the seats: a little smaller than at the poker table, so that
            // on a narrow screen the quests' list has its room on the felt beside it.
            Box("Notices")
                .Sized(NoticeWidth, NoticeHeight)
                .Centered(Anchor.Center)
                .Scaled(NoticeScale)
                .As(out _Notices),
            Templates.Find("Prefabs/Pokdeng/CommandBar")!.Build().As(out _Bar),
            PlainButton("pokdeng_be_dealer")
                .Named("ButtonBeDealer")
                .High(48)
                .At(Anchor.Bottom, 0, 8)
                .As(out _BeDealerButton)
        );
    }

    // The ribbon that opens a hand, its tails and its frame, as it is drawn in the middle of its picture.
    const float NoticeWidth = 560;
    const float NoticeHeight = 92;
    const float NoticeScale = 0.8f;

    // From the foot's middle to the side of the button that asks to deal, and of what stands beside it.
    const float BesideDealerButton = 112;

    const float ChipLabelHeight = 34;
    const float BadgeHeight = PokdengHandRate.Height;
    const float BubbleHeight = 30;
    const float Gap = 3;

    // From the seat's middle to the side of its avatar, past the ring of the turn's clock, and up to the avatar's
    // middle; to the side of its plate; and down to the middle of a pill under the plate, clear of its foot.
    const float BesideAvatar = 56;
    const float AvatarRise = 31;
    const float BesidePlate = ControlPlayerInfo.PlateWidth / 2 + 5;
    const float UnderPlate = -75 - 8 - BadgeHeight / 2;

    /// <summary>A seat with its rank badge, its bet bubble and its chip label stacked beside it.</summary>
    static Node Seat(int index, SeatPlace place)
    {
        var height = index == 1 ? 90 : 72;
        var node = PlayerSeat.Layout(height).Named($"Seat{index}");
        var seat = node.Require<PlayerSeat>();
        seat._ToHideIfBot = index == 0;
        seat._ChatOnTop = index == 0;
        var badge = PokdengHandRate.Layout(place.PinnedBy);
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
        var label = SideTable.ChipWinner(seat, 24, 12, ChipLabelHeight);
        rate.ClearAllRank();
        node.With(badge, bubble, label);
        Place(node, place);
        return node;
    }

    /// <summary>Places a seat's cards and pills about it.</summary>
    static void Place(Node node, SeatPlace place)
    {
        var cards = place.Cards;
        // A side seat's cards gather at the end of their row by its avatar, so that two backs or a hand of two
        // stand as close to it as three do; the others' rows are centred over or under their seats.
        var alignment = cards.X switch
        {
            < 0 => 1,
            > 0 => 0,
            _ => 0.5f,
        };
        foreach (var row in (string[])["Backs", "Faces"])
        {
            // The backs' row is the narrower: its end comes to the same place by the avatar as the faces'.
            var inward = (PlayerSeat.HandWidth - node[row].Width) / 2 * (alignment * 2 - 1);
            node[row].Centered(Anchor.Center, cards.X + inward, cards.Y).Require<CardLayout>().Alignment = alignment;
        }
        var badge = Pin(node["HandRate"], 0);
        node["HandRate"]
            .Require<PokdengHandRate>()
            .Stack(Stacked(node["Bubble"], BubbleHeight), Stacked(node["ChipWinner"], ChipLabelHeight));

        (Node, Vector2, Vector2) Stacked(Node pill, float height)
        {
            var beyond = Pin(pill, -(BadgeHeight / 2 + Gap + height / 2));
            return (pill, beyond, badge);
        }

        Vector2 Pin(Node part, float up) =>
            part.Pin(Anchor.Center, place.PinnedBy, place.Pills.X, place.Pills.Y + up).AnchoredPosition;
    }
}

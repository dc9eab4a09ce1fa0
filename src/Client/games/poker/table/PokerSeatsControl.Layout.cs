namespace Cardvale.Client;

// The nine seats round the felt. The order in which they fill up goes round the table, so neighbours in play sit side
// by side on screen: 0 at the bottom, then 7, 3, 5, 1, 2, 6, 4 and 8 clockwise.
public sealed partial class PokerSeatsControl
{
    // The player's seat stands left of the middle, leaving the right of the foot to the action bar: the name of the
    // player's hand beneath the cards ends short of the bar's first button, also at its longest.
    static readonly Vector2[] places =
    [
        new(-210, -292),
        new(-170, 220),
        new(170, 220),
        new(-585, 10),
        new(585, 10),
        new(-440, 205),
        new(440, 205),
        new(-560, -222),
        new(560, -222),
    ];

    // On a 4:3 canvas, where the seats stand closest round the shrunk felt, where each seat's word on its bet and its
    // chip lie, from the felt's middle. Each stands nearer its own seat's avatar or plate than any other's: the seats
    // along the top say theirs under their plates, the top right corner over its avatar, under the bar's buttons,
    // and the top left one, under whose avatar the table's lines stand, under its plate, its chip beside its plate,
    // and the top right one's chip beside its word: beside its plate it lay by the next seat's blind, reading as one;
    // the side seats' words stand in the room between the shared cards and the seats, their chips under the word's
    // outer end; and the lower corners, which the side seats' plates crowd from above, say theirs under their plates.
    // No seat's word or chip touches another's, a seat or the shared cards.
    static readonly (Vector2 Balloon, Vector2 Chip)[] narrowBets =
    [
        (new(-246, -150), new(-176, -150)),
        (new(-84, 82), new(-186, 86)),
        (new(84, 82), new(186, 86)),
        (new(-256, -36), new(-300, -80)),
        (new(256, -36), new(300, -80)),
        (new(-290, 63), new(-275, 112)),
        (new(378, 266), new(273, 266)),
        (new(-415, -270), new(-326, -270)),
        (new(415, -270), new(326, -270)),
    ];

    /// <summary>How far the felt shrinks on a 4:3 canvas, where the bets take their narrow places.</summary>
    internal const float NarrowestShrink = 1024f / 1366;

    // From a seat's middle to the middle of its shown pair: the avatar's half, a gap, and half the pair.
    const float ShownClearance = 107;

    // How far a shown pair rises above where its backs lay, and how far the corner's pair drops below them.
    const float ShownRise = 60;
    const float ShownDrop = 110;

    // Below the top, a shown pair that starts as low as the plate goes further, past the end of the plate and the
    // rank beside the avatar.
    const float ShownPlateClearance = 142;

    // From the top right corner's middle to the middle of its pair, which lies below it towards the middle.
    const float CornerClearance = 130;

    // The player's cards, from the middle of the seat: beside its plate, towards the action bar, with the name of
    // their hand beneath them, high enough that the name keeps a margin over the screen's foot.
    const float OwnCardsX = 170;
    const float OwnCardsY = 18;
    const float HandNameY = OwnCardsY - 78;
    const float OwnCardWidth = 150;
    const float OwnCardHeight = 118;
    const float HandNameWidth = 220;
    const float HandNameHeight = 40;

    // What the player's hand keeps between it and the action bar where it stands beside it.
    const float BarGap = 8;

    // From a seat's middle to that of a balloon standing over its avatar, resting on the avatar's top so that it reads
    // as that seat's rather than the one above, and to one under its plate.
    const float OverAvatar = 92;
    const float UnderPlate = -102;

    // From the middle of a shown pair to that of the name of its hand, which lies across the pair's foot, so that it
    // reads as that pair's wherever the pair goes; beneath the plate it reached the seat below on a 4:3 canvas.
    const float ShownNameDrop = 44;

    /// <summary>The size of the name of another seat's hand, and of the winning hand's there.</summary>
    internal const float SeatHandNameSize = 20;

    /// <summary>The size of the name of the player's own hand.</summary>
    internal const float OwnHandNameSize = 22;

    // The winner's starburst round the avatar, and how far its rays reach from its middle at the height of its bounce,
    // as a share of its side.
    const float WinnerSide = 230;
    const float WinnerReach = 116f / 240 * 1.12f;

    /// <summary>The side of a seat's avatar, and of a free seat's invite button in its place, in canvas units.</summary>
    internal const float AvatarSide = 88;

    /// <summary>Where a seat stands, from the middle of the screen.</summary>
    public static Vector2 PlaceOf(int seat) => places[seat];

    /// <summary>The seats, as children of one box that covers the table.</summary>
    public static Node Seats() => Box("Seats", places.Select((_, seat) => Seat(seat))).Stretch();

    /// <summary>The parts of one seat, as its layout builds them.</summary>
    sealed class SeatParts : Component
    {
        public Node Winner = null!;
        public Node SitButton = null!;
        public Node PlayerInfo = null!;
        public Node CardBack = null!;
        public CardLayout BackCards = null!;
        public Node Shown = null!;
        public CardLayout PlayerCards = null!;
        public Node HandRateClient = null!;
        public Node HandRate = null!;
        public HandRateSlider Slider = null!;
        public Node ActBalloon = null!;
        public Image BalloonImage = null!;
        public DetectTextLang BalloonText = null!;
        public Node ChipPlace = null!;
        public Node ChipTemplate = null!;
        public Node Role = null!;
        public Node ChipWinner = null!;

        /// <summary>The chip that the seat's last bet slid onto the felt, while it lies there.</summary>
        public Node? Chip => ChipPlace.Find("Chip");

        /// <summary>The seated player's panel, which is made anew for each hand.</summary>
        public Node? Panel => PlayerInfo.Find("PlayerInfo");
    }

    static SeatParts PartsOf(Node seat) => seat.Require<SeatParts>();

    static Node Seat(int seat)
    {
        var parts = new SeatParts();
        var place = places[seat];
        var inward = Vector2.Normalize(-(place with { Y = place.Y * 1.6f }));
        // The player's balloon goes beside the seat, clear of the cards and of the chip in front.
        // A side seat is wider than it is high, so what lies in front of it goes further out.
        // A lower corner's balloon stands over its avatar: towards the middle it floated between that seat and the one
        // above it, reading as either's.
        // A chip stands nearer its own seat than any other, as the balloon does: further in, a side seat's lay as near
        // the corner's plate above it, and a top seat's beside the next seat's.
        var lowerCorner = place.Y < -100 && Math.Abs(place.X) > 300;
        var (top, side, outward) = (place.Y > 100, Math.Abs(place.Y) < 100, Math.Sign(place.X));
        var balloon =
            seat == 0 ? new Vector2(-170, 10)
            : lowerCorner ? new Vector2(0, OverAvatar)
            : top && Math.Abs(place.X) < 300 ? new Vector2(-outward * 10, UnderPlate)
            : inward * (100 + 65 * Math.Abs(inward.X));
        var chip =
            seat == 0 ? inward * 128
            // From the middle of the top a chip would land on the shared cards: it waits beside the balloon, on the
            // side of the middle, where the corner's balloon stands on the other.
            : top && Math.Abs(place.X) < 300 ? balloon + new Vector2(-outward * 100, 0)
            // A top corner's beside the outer end of its balloon, under its plate.
            : top ? balloon + new Vector2(outward * 93, -10)
            // A side seat's under the outer end of its balloon, beside its plate.
            : side ? new Vector2(-outward * 115, -48)
            : inward * (150 + 90 * Math.Abs(inward.X));
        var own = seat == 0;

        // Shown cards rise; along the top they start beside the plate, so that they stay on screen. At the right
        // edge they lie on the felt's side, and the dealer's mark moves out of their way. Level with the middle
        // they start lower, or they would rise over the plate of the seat above.
        // The top right corner has no room beside it on a narrow canvas: its pair goes below, towards the middle, and
        // its backs wait on the outer side, clear of the pair that the seat beside it shows, with the mark inside.
        var right = place.X > 400;
        var corner = right && place.Y > 100;
        var backs =
            corner ? new Vector2(66, -12)
            : place.Y > 100 ? new Vector2(100, -20)
            : Math.Abs(place.Y) < 100 ? new Vector2(-Math.Sign(place.X) * 62, -12)
            : right ? new Vector2(-66, -12)
            : new Vector2(66, 30);
        // Turned up, a pair is two large cards wide: it goes out along the same side until it clears the avatar. Along
        // the top it rises; lower down, on a narrow canvas, where the seats stand closer, it would cover the plate of the
        // seat above, so where it starts as low as its own plate it goes further out instead.
        var shown = new Vector2(
            corner ? -CornerClearance
                : place.Y <= 100 && backs.Y < 0 ? Math.Sign(backs.X) * ShownPlateClearance
                : Math.Sign(backs.X) * Math.Max(Math.Abs(backs.X), ShownClearance),
            backs.Y
                + (
                    corner ? -ShownDrop
                    : place.Y > 100 ? ShownRise
                    : 0
                )
        );
        return Box(
                $"Seat{seat}",
                Picture("Poker/Winner", WinnerSide).Named("Winner").Faded(0).Do(WinnerGlow).As(out parts.Winner),
                Picture("Poker/EmptySeat", AvatarSide).Named("SitButton").Pressable().Hidden().As(out parts.SitButton),
                Box("PlayerInfo").Sized(176, 136).As(out parts.PlayerInfo),
                Box("CardBack", Cards("CardLayout", 44, 56).As(out parts.BackCards))
                    .Sized(56, 44)
                    .Centered(Anchor.Center, backs.X, backs.Y)
                    .Faded(0)
                    .As(out parts.CardBack),
                Box("Shown").Sized(1).Centered(Anchor.Center, shown.X, shown.Y).As(out parts.Shown),
                Box(
                        "CardPanel",
                        Cards("PlayerCard", own ? OwnCardHeight : 44, own ? OwnCardWidth : 56)
                            .Centered(Anchor.Center, own ? OwnCardsX : backs.X, OwnCardsY)
                            .As(out parts.PlayerCards),
                        Box("HandRateClient", UIPokerHandRate.Layout(OwnHandNameSize))
                            .Sized(HandNameWidth, HandNameHeight)
                            .Centered(Anchor.Center, OwnCardsX, HandNameY)
                            .Faded(0)
                            .As(out parts.HandRateClient),
                        Box("HandRate", UIPokerHandRate.Layout(SeatHandNameSize))
                            .Sized(200, 40)
                            .Centered(Anchor.Center, shown.X, shown.Y - ShownNameDrop)
                            .Faded(0)
                            .As(out parts.HandRate)
                    )
                    .Stretch(),
                HandRateSlider
                    .Layout(176)
                    .Named("HandRateSlider")
                    .Centered(Anchor.Center, 0, -118)
                    .As(out parts.Slider),
                Box(
                        "ActBalloon",
                        Picture(null, 150, 46)
                            .Named("BG")
                            .With<SeatBet>()
                            .With(
                                Label("", 20)
                                    .Named("Text")
                                    .OneLine()
                                    .AtMost(width: 136)
                                    .Outlined()
                                    .As(out parts.BalloonText)
                            )
                            .Centered(Anchor.Center, balloon.X, balloon.Y)
                            .As(out parts.BalloonImage),
                        Box(
                                "ChipPlace",
                                Picture("Poker/Chip/bet", 44).Named("ChipTemplate").Hidden().As(out parts.ChipTemplate)
                            )
                            .Sized(44)
                            .Centered(Anchor.Center, chip.X, chip.Y)
                            .As(out parts.ChipPlace)
                    )
                    .Stretch()
                    .Faded(0)
                    .As(out parts.ActBalloon)
                    .With(
                        new BetPlaces
                        {
                            Balloon = parts.BalloonImage.Node,
                            Chip = parts.ChipPlace,
                            Wide = (balloon, chip),
                            Narrow = (
                                narrowBets[seat].Balloon - (place + Apart(place)) * NarrowestShrink,
                                narrowBets[seat].Chip - (place + Apart(place)) * NarrowestShrink
                            ),
                        }
                    ),
                Picture(null, 40)
                    .Named("Role")
                    .Centered(Anchor.Center, right && !corner ? 58 : -58, 2)
                    .Faded(0)
                    .As(out parts.Role),
                Words("", 30)
                    .Named("ChipWinner")
                    .Tint(Theme.Good)
                    .Outlined()
                    .Centered(Anchor.Center, 0, 60)
                    .Faded(0)
                    .Do(ProfitRise)
                    .As(out parts.ChipWinner)
            )
            .Sized(176, 136)
            .Centered(Anchor.Center, place.X, place.Y)
            .Upright(shift: Apart(place), heightCappedAt: HeightCap(place), shiftAt: own ? BesideTheBar : null)
            .With(parts);
    }

    // Where the felt shrinks the seats keep their size and come closer: the outer seats along the top move out and a
    // little up, so that a neighbour's shown pair stays off their avatars and their cards off its plate, and the
    // middle ones rise, so that what they say of their bets stays off the shared cards' corners.
    static Vector2 Apart(Vector2 place) =>
        place.Y <= 100 ? Vector2.Zero
        : Math.Abs(place.X) > 300 ? new(Math.Sign(place.X) * 64, 14)
        : new(0, 24);

    // Where the felt shrinks a little, as on a 16:10 canvas, the player's seat comes down level with the action bar at
    // the foot's right, which comes closer as the canvas narrows: the seat moves left until its cards and the name of
    // their hand clear the bar, as they do on the full felt. Further in, as on a 4:3 canvas, the seat stands high
    // enough for the bar to pass beneath its cards, and stays where it is.
    static Vector2 BesideTheBar(float shrink)
    {
        if (HandAboveTheBar(shrink))
            return Vector2.Zero;
        var bar = UIPokerActionsBar.Reach;
        // In canvas units from the middle, where the hand must end; then where the seat stands, in the felt's units.
        var handEnd = Screen.ReferenceSize.X * shrink / 2 - bar.X - BarGap;
        var x = (handEnd - OwnCardsX - Math.Max(OwnCardWidth, HandNameWidth) / 2) / shrink;
        return new(Math.Min(0, x - places[0].X), 0);
    }

    /// <summary>
    /// Whether the player's cards and the name of their hand beneath them stand high enough, where the felt shrinks this
    /// much, for the bar to pass beneath.
    /// </summary>
    internal static bool HandAboveTheBar(float shrink) =>
        shrink < 1
        && places[0].Y * shrink + HandNameY - HandNameHeight / 2
            >= UIPokerActionsBar.Reach.Y - Screen.ReferenceSize.Y / 2;

    // Where the felt shrinks, the table's lines stand beneath the top bar's buttons as on a 4:3 canvas. The top corners
    // beneath them come no higher as the felt grows than where it shrinks this much, their ranks clear of the lines and
    // their bets of the side seats': on a 16:10 canvas the top left corner's rank lay against the prizes.
    static float? HeightCap(Vector2 place) => place.Y > 100 && Math.Abs(place.X) > 300 ? 0.82f : null;

    static Node Cards(string name, float height, float width) =>
        Box(name).Sized(width, height).With(new CardLayout { DefaultCardOverlap = 0.45f, Alignment = 0.5f });

    // The marks rest until a showdown plays them; each tells its end through its PokerAnimationEndEvent.
    static void WinnerGlow(Node glow)
    {
        var end = glow.Add<PokerAnimationEndEvent>();
        glow.Add(
                new Animator(
                    new AnimationState("idle").Scale(glow, (0, 1)),
                    new AnimationState("winner", 1.4f)
                        .Scale(glow, (0, 0.5f), (0.35f, 1.12f), (0.6f, 0.96f), (0.9f, 1.04f), (1.4f, 1))
                        .Rotation(glow, (0, -20), (1.4f, 20))
                        .AtEnd(end.OnEnd),
                    new AnimationState("rest").Scale(glow, (0, 1)).Rotation(glow, (0, 0))
                )
            )
            .OnTrigger("Rest", "rest");
    }

    static void ProfitRise(Node text)
    {
        var end = text.Add<PokerAnimationEndEvent>();
        text.Add(
            new Animator(
                new AnimationState("idle"),
                new AnimationState("chipWinner", 2.2f)
                    .Y(text, (0, 30), (0.5f, 70), (2.2f, 84))
                    .Scale(text, (0, 0.6f), (0.3f, 1.15f), (0.5f, 1))
                    .Alpha(text, (0, 1), (1.6f, 1), (2.2f, 0))
                    .At(1, end.OnEnd)
            )
        );
    }
}

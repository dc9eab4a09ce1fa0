namespace Cardvale.Testing;

// What goes wrong with cards on a table: a card laid on a seat's avatar, its hand's fan or its plate, and a row of
// cards pressed closer than it lets them lie, so that their corners run into one another.
public sealed partial class Driver
{
    /// <summary>
    /// The most crowded felt: the same four melds at each of the Dummy table's seats, a seven-card run among them, their
    /// ids counted from the one given.
    /// </summary>
    public static void LayFourMeldsAtEverySeat(int firstId)
    {
        var melds = UIPlayerCard.GetInstance()!;
        int[][] groups =
        [
            [13, 14, 15, 16, 17, 18, 19],
            [2, 15, 28],
            [30, 31, 32, 33],
            [40, 41, 42],
        ];
        var index = firstId;
        foreach (var seat in Enumerable.Range(0, 4))
        foreach (var cards in groups)
        {
            var layout = melds.AddMeld(
                seat,
                new Table.PlayerMeld(index++, seat, [.. cards], [.. cards.Select(_ => 4)])
            );
            foreach (var card in cards)
                layout.Add(GameObjectFactory.NewCard(card, true), layout.Node.ChildCount, null, 0.01f);
        }
    }

    /// <summary>
    /// A card on a seat's avatar, its fan of cards in hand and their count, its plate, its rank badge or the dealer's
    /// mark beside it, in the seat's own window: a meld or a shown pair laid where the seat stands. The seat's own fan
    /// and the cards it shows beside itself are the seat's.
    /// </summary>
    public IEnumerable<string> CardsOverSeats()
    {
        var cards = ShownCards().ToList();
        foreach (var (seat, own) in Seats())
        {
            foreach (var part in SeatParts(seat, own))
            {
                var area = OnScreen(part, part.Rect);
                foreach (var (card, face) in cards)
                    if (
                        !card.IsWithin(own)
                        && LayerOf(card) == LayerOf(part)
                        && face.Intersect(area) is { Width: > 3, Height: > 3 }
                    )
                        yield return $"Card over a seat at {card.Path} on {part.Path}";
            }
        }
    }

    /// <summary>
    /// A control of a seat's own window laid on the seat's avatar, its fan of cards, its plate or its marks: a table's
    /// waiting buttons, which keep their size, reaching over the plate of the seat beside them where the felt shrinks.
    /// What a seat holds, its own sit button say, is the seat's to arrange, and a list dropped open covers what lies
    /// under it.
    /// </summary>
    public IEnumerable<string> ControlsOverSeats()
    {
        var seats = Seats().ToList();
        foreach (var (node, area) in ShownControls())
        {
            if (PopoverOf(node) is not null || seats.Any(seat => node.IsWithin(seat.Own) || seat.Own.IsWithin(node)))
                continue;
            var part = seats
                .SelectMany(seat => SeatParts(seat.Node, seat.Own))
                .FirstOrDefault(part =>
                    LayerOf(part) == LayerOf(node)
                    && OnScreen(part, part.Rect).Intersect(area) is { Width: > 3, Height: > 3 }
                );
            if (part is not null)
                yield return $"Control over a seat at {node.Path} on {part.Path}";
        }
    }

    /// <summary>
    /// A card of one seat drawn on, or pressed against, a card of another: a neighbour's shown pair against the backs
    /// that a seat holds, where the seats come close on a narrow canvas. Cards of one seat overlap as their row lays
    /// them, and cards that belong to no seat, the board's say, are left out.
    /// </summary>
    public IEnumerable<string> CardsOverCards()
    {
        var owners = Seats().Select(seat => seat.Own).ToList();
        var cards = ShownCards()
            .Select(card => (card.Card, card.Face, Seat: owners.FirstOrDefault(own => card.Card.IsWithin(own))))
            .Where(card => card.Seat is not null)
            .ToList();
        // Cards of two seats keep a little felt between them, or they read as one fan.
        var gap = CardsApart * Screen.PixelsPerUnit;
        for (var i = 0; i < cards.Count; i++)
        for (var j = i + 1; j < cards.Count; j++)
            if (
                cards[i].Seat != cards[j].Seat
                && LayerOf(cards[i].Card) == LayerOf(cards[j].Card)
                && cards[i].Face.Grow(gap).Intersect(cards[j].Face) is { Width: > 0, Height: > 0 }
            )
                yield return $"Card against another seat's card at {cards[i].Card.Path} and {cards[j].Card.Path}";
    }

    /// <summary>The least room, in canvas units, between the cards of two seats.</summary>
    const float CardsApart = 6;

    /// <summary>
    /// A plate that holds cards of its own pressed against a face-up card outside it: a meld to lay off onto against
    /// the pile above or the hand below. The two keep a little felt between them, as the cards of two seats do. A
    /// plate laid well over cards, a list that opens over the table, is the business of the checks of what covers what:
    /// so is a card that such a list lies over, which shows by the gap between two of its plates.
    /// </summary>
    IEnumerable<string> PlatesAgainstCards()
    {
        var cards = ShownCards().ToList();
        var gap = CardsApart * Screen.PixelsPerUnit;
        foreach (var plate in Stage.FindAll<Shape>())
        {
            var node = plate.Node;
            if (!IsVisible(plate) || !IsDrawn(plate) || IsMoving(node) || !cards.Any(card => card.Card.IsWithin(node)))
                continue;
            var area = OnScreen(node, node.Rect);
            var list = PopoverOf(node) is { } popover ? OnScreen(popover.Node, popover.Node.Rect) : (Rect?)null;
            foreach (var (card, face) in cards)
                if (
                    !card.IsWithin(node)
                    && LayerOf(card) == LayerOf(node)
                    && area.Grow(gap).Intersect(face) is { Width: > 0, Height: > 0 }
                    && area.Intersect(face) is not { Width: > 3, Height: > 3 }
                    && list?.Intersect(face) is not { Width: > 3, Height: > 3 }
                )
                {
                    yield return $"Plate against a card at {node.Path} and {card.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// A seat's word on its bet or its chip laid on, or pressed against, another seat's, another seat's avatar, plate,
    /// mark or cards, or the shared cards: the bets of neighbours where the seats come close round a shrunk felt. What
    /// a seat lays over its own pieces is its own to arrange.
    /// </summary>
    public IEnumerable<string> BetsOverOthers()
    {
        var seats = Seats().ToList();
        Node? OwnerOf(Node node) => seats.FirstOrDefault(seat => node.IsWithin(seat.Own)).Own;
        var bets = Stage
            .FindAll<SeatBet>()
            .Where(bet =>
                bet.Node.ActiveInHierarchy
                && CanvasGroup.At(bet.Node).Alpha > 0.05f
                && bet.Node.GetInAncestors<Canvas>() is not null
                && !IsMoving(bet.Node)
            )
            .Select(bet => (bet.Node, Area: OnScreen(bet.Node, bet.Node.Rect), Own: OwnerOf(bet.Node)))
            .ToList();
        var others = seats
            .SelectMany(seat => SeatParts(seat.Node, seat.Own).Select(part => (Node: part, seat.Own)))
            .Select(part => (part.Node, Area: OnScreen(part.Node, part.Node.Rect), Own: (Node?)part.Own))
            .Concat(ShownCards().Select(card => (Node: card.Card, Area: card.Face, Own: OwnerOf(card.Card))))
            .ToList();
        // Two seats' bets keep a little felt between them, or they read as one.
        var gap = BetsApart * Screen.PixelsPerUnit;
        // And a little felt from another seat's pieces: a bubble that sits on the edge of the next seat's plate reads
        // as that seat's.
        var room = BetRoomToOthers * Screen.PixelsPerUnit;
        for (var i = 0; i < bets.Count; i++)
        {
            var bet = bets[i];
            for (var j = i + 1; j < bets.Count; j++)
                if (
                    bets[j].Own != bet.Own
                    && LayerOf(bets[j].Node) == LayerOf(bet.Node)
                    && bet.Area.Grow(gap).Intersect(bets[j].Area) is { Width: > 0, Height: > 0 }
                )
                    yield return $"Bet against another seat's bet at {bet.Node.Path} and {bets[j].Node.Path}";
            foreach (var other in others)
                if (
                    (other.Own != bet.Own || other.Own is null)
                    && LayerOf(other.Node) == LayerOf(bet.Node)
                    && bet.Area.Grow(room).Intersect(other.Area) is { Width: > 0, Height: > 0 }
                )
                {
                    yield return $"Bet over another seat or the shared cards at {bet.Node.Path} on {other.Node.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// A seat's pill, its bet, its hand's points or what it won, that stands nearer another seat's avatar or plate than
    /// its own: on a crowded felt it reads as that seat's. Pills of a seat that shows no avatar, such as a dealer drawn
    /// apart, are judged by the others alone, and a pill on its way somewhere, such as a chip sliding to the pot, where
    /// it rests.
    /// </summary>
    public IEnumerable<string> PillsNearerOtherSeats()
    {
        var seats = Seats()
            .Select(seat =>
                (
                    seat.Own,
                    Areas: SeatParts(seat.Node)
                        .Where(part => part.Name is "Avatar" or "Plate")
                        .Select(part => OnScreen(part, part.Rect))
                        .ToList()
                )
            )
            .Where(seat => seat.Areas.Count > 0)
            .ToList();
        var pills = Stage
            .FindAll<SeatBet>()
            .Select(bet => bet.Node)
            .Concat(Stage.FindAll<SeatPill>().Select(pill => pill.Node))
            .Where(pill =>
                pill.ActiveInHierarchy
                && CanvasGroup.At(pill).Alpha > 0.05f
                && pill.GetInAncestors<Canvas>() is not null
                && !Travelling(pill)
            );
        foreach (var pill in pills)
        {
            if (seats.FirstOrDefault(seat => pill.IsWithin(seat.Own)) is not { Own: not null } own)
                continue;
            var middle = OnScreen(pill, pill.Rect).Center;
            var near = own.Areas.Min(area => Away(middle, area));
            var other = seats
                .Where(seat => seat.Own != own.Own)
                .Select(seat => (seat.Own, Away: seat.Areas.Min(area => Away(middle, area))))
                .DefaultIfEmpty()
                .MinBy(seat => seat.Own is null ? float.MaxValue : seat.Away);
            if (other.Own is not null && near > 0 && other.Away <= near)
                yield return $"Seat's pill nearer another seat at {pill.Path} ({near:0} pixels from its own, {other.Away:0} from {other.Own.Path})";
        }

        static bool Travelling(Node node)
        {
            for (var above = node; above is not null; above = above.Parent)
                if (above.Get<MovingObject>() is { IsMoving: not null })
                    return true;
            return false;
        }

        // How far a point lies outside an area: none where it lies inside.
        static float Away(Vector2 point, Rect area) =>
            Vector2.Distance(point, Vector2.Clamp(point, area.Min, area.Max));
    }

    /// <summary>The least room, in canvas units, between the bets of two seats.</summary>
    const float BetsApart = 2;

    /// <summary>The least room, in canvas units, between a seat's bet and another seat's pieces or the shared cards.</summary>
    const float BetRoomToOthers = 3;

    /// <summary>
    /// The words of one seat, its name, chips, rank or result, under a plate, a badge, a bet or a picture of another
    /// seat drawn after them: neighbours whose pieces reach over each other where the seats come close. What a seat lays
    /// over its own words is its own to arrange, and a chat balloon or a list dropped open over the table is meant to
    /// lie over what is beneath it for as long as it shows; cards are judged by the checks of cards.
    /// </summary>
    public IEnumerable<string> SeatWordsUnderOthers()
    {
        var owners = Seats().Select(seat => seat.Own).Distinct().ToList();
        Node? OwnerOf(Node node) => owners.FirstOrDefault(node.IsWithin);
        var drawn = Stage.FindAll<Graphic>().Where(graphic => IsVisible(graphic) && !IsMoving(graphic.Node)).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Text { Value: not "" } text || IsTicking(text.Node) || Overlaid(text.Node))
                continue;
            if (OwnerOf(text.Node) is not { } own || Letters(text, 0.15f) is not { Width: > 1, Height: > 1 } letters)
                continue;
            var layer = LayerOf(text.Node);
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var piece = drawn[j];
                if (
                    piece is not (Shape or Image)
                    || !IsDrawn(piece)
                    || piece is Shape { Style: var style }
                        && !IsSolid(style, piece.Color.A * CanvasGroup.At(piece.Node).Alpha)
                    || LayerOf(piece.Node) != layer
                    || Overlaid(piece.Node)
                    || piece.Node.GetInAncestors<CardObject>() is not null
                    || OwnerOf(piece.Node) is not { } other
                    || other == own
                    || own.IsWithin(other)
                    || other.IsWithin(own)
                )
                    continue;
                if (OnScreen(piece.Node, piece.Node.Rect).Intersect(letters) is { Width: > 1, Height: > 1 })
                {
                    yield return $"Seat's words under another seat's piece \"{text.PlainText}\" at {text.Node.Path}, by {piece.Node.Path}";
                    break;
                }
            }
        }

        static bool Overlaid(Node node) =>
            node.GetInAncestors<ControlBalloonChat>() is not null
            || PopoverOf(node) is not null
            || node.GetInAncestors<TutorialStep>() is not null;
    }

    // A table's seat panel lies in a holder of the seat with the cards that it shows; the guide's seats stand alone.
    static IEnumerable<(Node Node, Node Own)> Seats() =>
        Stage
            .FindAll<ControlPlayerInfo>()
            .Select(seat => (seat.Node, Own: seat.Node.Parent?.Parent ?? seat.Node))
            .Concat(Stage.FindAll<TutorialSeat>().Select(seat => (seat.Node, Own: seat.Node)))
            .Where(seat => seat.Node.ActiveInHierarchy);

    /// <summary>
    /// A chat balloon laid on a card or a control of the table, such as the stock that a narrow screen brings close to a
    /// seat: for the seconds that it shows, the card can't be read and the control can't be seen. The balloon's own seat
    /// and another balloon are its own to lie over, and so is a list dropped open.
    /// </summary>
    public IEnumerable<string> BalloonsOverTheTable()
    {
        var balloons = Stage
            .FindAll<ControlBalloonChat>()
            .Where(balloon =>
                balloon.Node.ActiveInHierarchy && !IsMoving(balloon.Node) && CanvasGroup.At(balloon.Node).Alpha > 0.05f
            )
            .Select(balloon => (balloon.Node, Area: OnScreen(balloon.Node, balloon.Node.Rect)))
            .ToList();
        if (balloons.Count == 0)
            yield break;
        var owners = Seats().Select(seat => seat.Own).Distinct().ToList();
        var pieces = ShownCards().Select(card => (Node: card.Card, Area: card.Face)).Concat(ShownControls()).ToList();
        foreach (var (balloon, area) in balloons)
        {
            var own = owners.FirstOrDefault(balloon.IsWithin);
            foreach (var (piece, under) in pieces)
                if (
                    piece.GetInAncestors<ControlBalloonChat>() is null
                    && (own is null || !piece.IsWithin(own))
                    && PopoverOf(piece) is null
                    && under.Intersect(area) is { Width: > 3, Height: > 3 }
                )
                {
                    yield return $"Chat balloon over the table at {piece.Path} by {balloon.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// A face-up card that a control of its own window lies on, such as the turn's buttons over a seat's melds: the card
    /// can't be read, and a press meant for it goes to the button. Cards of a row that are themselves pressed, a card
    /// that the control holds or that holds the control, and a popover, such as a list dropped open, are left out.
    /// </summary>
    public IEnumerable<string> ControlsOverCards()
    {
        var cards = ShownCards().Where(card => !ShowsBack(card.Card.Require<CardObject>())).ToList();
        foreach (
            var (node, card) in ControlsBesideCards(
                cards,
                (node, area, card, face) =>
                    DrawnAbove(node, card) && face.Intersect(area) is { Width: > 3, Height: > 3 }
            )
        )
            yield return $"Control over a card at {node.Path} on {card.Path}";
    }

    /// <summary>
    /// A card picked up from the hand that comes nearer a control of its own window than the room the kit keeps between
    /// pieces, though it is not under it: the raised card reaching up to the turn's buttons, where a press meant for
    /// the one lands on the other. The same controls are left out as where a control lies on a card. Cards that lie
    /// still are placed by their table's layout, which keeps its own room.
    /// </summary>
    public IEnumerable<string> ControlsAgainstCards()
    {
        var cards = ShownCards()
            .Where(card => card.Card.Require<CardObject>() is { IsSelected: true } view && !ShowsBack(view))
            .ToList();
        var gap = RoomToControls * Screen.PixelsPerUnit;
        foreach (
            var (node, card) in ControlsBesideCards(
                cards,
                (_, area, _, face) =>
                    face.Intersect(area) is not { Width: > 3, Height: > 3 }
                    && face.Grow(gap - 1).Intersect(area) is { Width: > 0, Height: > 0 }
            )
        )
            yield return $"Control against a card at {node.Path} and {card.Path}";
    }

    /// <summary>
    /// Each shown control of the cards' own window with the first of the cards that it meets as the test says, one
    /// find a control at most; a control that a card holds, a card within the control, and a popover are left out.
    /// </summary>
    IEnumerable<(Node Control, Node Card)> ControlsBesideCards(
        List<(Node Card, Rect Face)> cards,
        Func<Node, Rect, Node, Rect, bool> meets
    )
    {
        foreach (var (node, area) in ShownControls())
        {
            if (node.GetInAncestors<CardObject>() is not null || PopoverOf(node) is not null)
                continue;
            foreach (var (card, face) in cards)
                if (!card.IsWithin(node) && LayerOf(card) == LayerOf(node) && meets(node, area, card, face))
                {
                    yield return (node, card);
                    break;
                }
        }
    }

    /// <summary>The least room, in canvas units, between a face-up card and a control beside it: the kit's gap.</summary>
    const float RoomToControls = 12;

    /// <summary>
    /// A picture, a plate or words of a card's own window drawn over the corner of a face-up card where its rank and
    /// suit stand: a seat's word on its bet laid on the shared cards where the seats come close. A card over another's
    /// corner is judged by its row, and a popover, such as a list dropped open, or an effect that plays for a moment
    /// over what it marks, is left out. A guide's step is judged too: its bubble must leave the cards it speaks of
    /// readable.
    /// </summary>
    IEnumerable<string> PicturesOverCorners()
    {
        var drawn = Stage.FindAll<Graphic>().Where(graphic => IsVisible(graphic) && !IsMoving(graphic.Node)).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (
                drawn[i].Node.Parent?.Get<CardObject>() is not { } card
                || card.GetCardImage() != drawn[i].Node
                || ShowsBack(card)
                || ShownFace(card.Node) is not { } face
            )
                continue;
            var corner = new Rect(face.Min, face.Size * CornerShare);
            var layer = LayerOf(card.Node);
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var over = drawn[j];
                if (over.Node.GetInAncestors<CardObject>() is not null || IsGlow(over))
                    continue;
                if (
                    LayerOf(over.Node) == layer
                    && PopoverOf(over.Node) == PopoverOf(card.Node)
                    && !card.Node.IsWithin(over.Node)
                    && OnScreen(over.Node, over.Node.Rect).Intersect(corner) is { Width: > 3, Height: > 3 }
                )
                {
                    yield return $"Picture over a card's corner at {card.Node.Path}, by {over.Node.Path}";
                    break;
                }
            }
        }
    }

    /// <summary>The share of a card's face, across and down, that its corner's rank and suit take.</summary>
    static readonly Vector2 CornerShare = new(0.3f, 0.3f);

    /// <summary>Whether a node of one window is drawn after another, which lies in a branch before its own.</summary>
    static bool DrawnAbove(Node node, Node other)
    {
        var path = Branch(node);
        var otherPath = Branch(other);
        var shared = 0;
        while (shared < path.Count && shared < otherPath.Count && path[shared] == otherPath[shared])
            shared++;
        return shared < path.Count
            && shared < otherPath.Count
            && path[shared].SiblingIndex > otherPath[shared].SiblingIndex;

        static List<Node> Branch(Node node)
        {
            List<Node> branch = [];
            for (var above = node; above is not null; above = above.Parent)
                branch.Insert(0, above);
            return branch;
        }
    }

    /// <summary>The parts of a seat that must stay in sight: the avatar, the fan or stack and count, and the plate.</summary>
    static IEnumerable<Node> SeatParts(Node seat, Node? holder = null) =>
        new[]
        {
            seat.Find("Avatar"),
            seat.Find("CardCount"),
            seat.Find("CardStack"),
            seat.Find("Plate"),
            seat.Find("Rank"),
            holder == seat ? null : holder?.Find("Role"),
        }
            .OfType<Node>()
            .Where(part => part.ActiveInHierarchy && CanvasGroup.At(part).Alpha > 0.05f);

    /// <summary>Face-up cards of a row that lie closer together than the row lets them overlap, where it says how far.</summary>
    IEnumerable<string> SqueezedRows()
    {
        foreach (var row in Stage.FindAll<CardLayout>().Where(row => row.Node.ActiveInHierarchy))
        {
            if (row.MostOverlap is not { } most)
                continue;
            var faces = row
                .Node.Children.Where(card => card.Get<CardObject>() is { } view && !ShowsBack(view))
                .Select(card => (Card: card, Face: ShownFace(card)))
                .Where(card => card.Face is not null && !IsMoving(card.Card))
                .Select(card => card.Face!.Value)
                .OrderBy(face => face.Center.X)
                .ToList();
            for (var i = 1; i < faces.Count; i++)
            {
                var step = faces[i].Center.X - faces[i - 1].Center.X;
                var least = faces[i].Width * (1 - most) - 1;
                if (Math.Abs(faces[i].Center.Y - faces[i - 1].Center.Y) < faces[i].Height / 2 && step < least)
                {
                    yield return $"Cards pressed together at {row.Node.Path} ({step:0} pixels apart, {least:0} at the least)";
                    break;
                }
            }
        }
    }

    /// <summary>Plays on while a card on screen is in mid-turn, edge on, so that a picture shows it as it lies.</summary>
    public void WaitForCardsToTurn(double seconds = 3) =>
        WaitFor(
            () =>
                !Stage
                    .FindAll<CardObject>()
                    .Any(card => card.Node.ActiveInHierarchy && card.Node.Get<ScaleObject>() is { IsPlaying: true }),
            seconds,
            "the cards to turn"
        );

    IEnumerable<(Node Card, Rect Face)> ShownCards() =>
        from view in Stage.FindAll<CardObject>()
        where view.Node.ActiveInHierarchy && !IsMoving(view.Node)
        let face = ShownFace(view.Node)
        where face is not null
        select (view.Node, face.Value);

    /// <summary>Where a card's picture shows, or null when it is hidden or edge on.</summary>
    static Rect? ShownFace(Node card)
    {
        var image = card.Require<CardObject>().GetCardImage();
        if (image.Get<Image>() is not { } picture || !IsVisible(picture) || !image.ActiveInHierarchy)
            return null;
        var area = OnScreen(image, image.Rect);
        return area is { Width: > 2, Height: > 2 } ? area : null;
    }

    static bool ShowsBack(CardObject card) =>
        card.GetCardImage().Get<Image>()?.Sprite?.Name.Contains("back", StringComparison.Ordinal) != false;
}

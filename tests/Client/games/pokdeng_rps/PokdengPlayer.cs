using Cardvale.LocalServer.Pokdeng;

namespace Cardvale.Client.Tests;

/// <summary>
/// A guest at a Pokdeng table of the local server who plays by clicks, and after every round holds the screen to the
/// server's table: the cards and badges of every position and the chips of every seat.
/// </summary>
sealed class PokdengPlayer(Driver driver, int seed)
{
    readonly Random random = new(seed);
    int checkedRounds;
    int seen;

    public HashSet<string> Clicked { get; } = [];

    /// <summary>While set, the player lets every clock run out.</summary>
    public bool Idle { get; set; }

    public int Rounds => checkedRounds;

    public PokdengTable ServerTable => Table;

    PokdengRoom Room => PokdengRoom.Current ?? throw new InvalidOperationException("No Pokdeng room.");
    ScenePokdengGame Scene =>
        Stage.Find<ScenePokdengGame>() ?? throw new InvalidOperationException("No Pokdeng scene.");

    PokdengTable Table => driver.MyTable<PokdengTable>();

    /// <summary>Signs in a new guest, who takes the start chips and picks the lowest table from the lobby's tile.</summary>
    public void SitDownFromLobby()
    {
        driver.StartWithChips();
        driver.Run(1);
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Pokdeng");
        driver.ClickText("100 - 500");
        driver.Find<ScenePokdengGame>(seconds: 60);
    }

    /// <summary>Signs in a new guest who takes a developer's table with seven bots, every seat of it taken.</summary>
    public void SitDownAtFullTable()
    {
        driver.StartWithChips();
        NetworkHelper.SendDevCmd("pokdeng_room {\"bots\":7}");
        driver.Find<ScenePokdengGame>(seconds: 60);
    }

    void Press(string name)
    {
        driver.Click(name);
        Clicked.Add(name);
    }

    /// <summary>Plays until that many rounds have been paid and checked.</summary>
    public void Play(int rounds, double most = 3_600)
    {
        var end = Time.RealNow + most;
        while (checkedRounds < rounds)
        {
            if (Time.RealNow > end)
                throw new DriverException($"Only {checkedRounds} of {rounds} rounds were played.");
            driver.Run(0.1);
            if (!Idle)
                Act();
            KeepBetsByTheirSeats();
            KeepTheControlsOffTheSeats();
            if (
                Table.Phase == PokdengPhase.Paid
                && Table.RoundNumber != seen
                && Room.GetRoomData() is { phase: PokdengRoom.RoomData.GamePhase.RESULT }
            )
            {
                driver.WaitFor(() => !Scene.IsBusy, seconds: 30, what: "the payout to play");
                // The winners' cards rise as their chips arrive.
                driver.Run(0.6);
                Check();
                seen = Table.RoundNumber;
                checkedRounds++;
            }
        }
    }

    /// <summary>
    /// Shows each rank of hand, with the multiplier the table pays for it, in every seat's badge at once, and holds the
    /// table to its layout with each: the seats keep the cards of the round just played.
    /// </summary>
    public void ShowEveryHand()
    {
        (PokdengRank Rank, uint Multi)[] hands =
        [
            (PokdengRank.THREEKIND, 5),
            (PokdengRank.STRAIGHTFLUSH, 5),
            (PokdengRank.STRAIGHT, 3),
            (PokdengRank.GURU, 3),
        ];
        foreach (var (rank, multi) in hands)
        {
            foreach (var option in Scene.GetSeatsManager()._SeatsControl._Seats)
                if (option.seat.Require<PlayerSeat>() is { _PokdengHandRate: { } badge } seat && seat.Cards.Count > 0)
                    badge.SetRank(rank, multi, 9);
            // Once the badges have grown in.
            driver.Run(0.4);
            Assert.Equal(PokdengRoom.RoomData.GamePhase.RESULT, Room.GetRoomData()!.phase);
            KeepClearOfEachOther(WidestHandsApart);
        }
    }

    // Steps of the play, each a tenth of a second, that the bets' panel has stood open.
    int pondered;

    // The player thinks over the bet while the bots place theirs, so that the panel is seen beside their bets.
    const int Ponder = 20;

    // Now and then the slider moves first; then one of the bets that can be pressed, or a draw or a stand.
    void Act()
    {
        if (driver.CanClick("ButtonBet"))
        {
            if (++pondered < Ponder)
                return;
            pondered = 0;
            foreach (var step in (string[])["plus", "minus"])
                if (random.Next(3) == 0 && driver.CanClick(step))
                    Press(step);
            string[] bets = [.. Bets.Where(driver.CanClick)];
            Press(bets[random.Next(bets.Length)]);
            return;
        }
        string[] turn = [.. ((string[])["ButtonDraw", "ButtonStand"]).Where(driver.CanClick)];
        if (turn.Length > 0)
            Press(turn[random.Next(turn.Length)]);
    }

    static readonly string[] Bets = ["ButtonBet", "Bet20", "Bet40", "Bet60", "Bet80", "Bet100"];

    void Check()
    {
        var data = Room.GetRoomData()!;
        Assert.Equal(Table.Lineup.Select(position => position.UserId), data.players.Select(player => player.userId));
        for (var pos = 0; pos < Table.Lineup.Count; pos++)
        {
            var (position, seat) = (Table.Lineup[pos], Scene.GetSeatsManager().GetSeatFromPos((uint)pos));
            Assert.NotNull(seat);
            Assert.Equal(position.Cards.Select(card => (uint)card).Order(), seat.Cards.Order());
            Assert.Equal(position.Diff, data.players[pos].diff);
            var rank = position.Cards.Count == 0 ? PokdengRank.NONE : (PokdengRank)((int)position.Hand.Set + 1);
            Assert.Equal(rank, seat._PokdengHandRate!.CurrentRank);
            if (position.Player is { } player)
                Assert.Equal(position.Chips + position.Diff, ShownChips(seat));
            // A seat's cards and the badge that names their hand lie beside its plate, as the foot's seats' cards once
            // lay on the end of theirs with the badge against it.
            if (seat.Node.Find("PlayerInfo/PlayerInfo/Plate") is { ActiveInHierarchy: true } plate)
                foreach (
                    var part in seat.Node["Faces"]
                        .Children.Select(card => card.Require<CardObject>().GetCardImage())
                        .Append(seat._PokdengHandRate!.Node)
                        .Where(part => part.ActiveInHierarchy)
                )
                    Assert.False(
                        part.WorldRect.Grow(plate.WorldRect.Height / 10).Overlaps(plate.WorldRect),
                        $"{part.Path} lies against the plate of {seat.Node.Path}"
                    );
            // What the round paid is read beside the cards that decided it, not over them, as a winner's cards rise.
            if (pos > 0 && Shown(seat._ChipWinner?.Node) is { } label)
                foreach (var card in seat.Node["Faces"].Children)
                    Assert.False(
                        label.WorldRect.Overlaps(card.Require<CardObject>().GetCardImage().WorldRect),
                        $"{label.Path} lies on {card.Path}"
                    );
        }
        KeepClearOfEachOther();
    }

    /// <summary>
    /// A seat's cards, badge and label keep off every other seat's plate, avatar and crown and off the room's lines, as
    /// at a full table the top seats' labels once lay on their neighbours' crowns, the side seats' on the top seats'
    /// plates, and a top seat's badge on the room's line.
    /// </summary>
    void KeepClearOfEachOther(float ownSeatMargin = OwnSeatMargin)
    {
        var seats = Scene
            .GetSeatsManager()
            ._SeatsControl._Seats.Select(option => option.seat.Require<PlayerSeat>())
            .ToList();
        var marks = seats.Select(seat =>
            (
                Seat: seat,
                Parts: seat.Node["Faces"]
                    .Children.Select(card => Shown(card.Require<CardObject>().GetCardImage()))
                    .Append(
                        Shown(seat._PokdengHandRate?.Node.Children.FirstOrDefault(rank => rank.Active)?.Find("Plate"))
                    )
                    .Append(Shown(seat._ChipWinner?.Node))
                    .OfType<Node>()
                    .ToList(),
                Own: ((string[])["PlayerInfo/PlayerInfo/Plate", "PlayerInfo/PlayerInfo/Avatar", "Winner/Mark"])
                    .Select(path => Shown(seat.Node.Find(path)))
                    .OfType<Node>()
                    .ToList()
            )
        );
        Node[] lines = [.. ((Node?[])[Scene._RoomInfoText.Node, Scene._PendingText.Node]).Select(Shown).OfType<Node>()];
        foreach (var (seat, parts, _) in marks)
        foreach (var part in parts)
        {
            foreach (var line in lines)
                Assert.False(
                    part.WorldRect.Overlaps(line.WorldRect),
                    $"{part.Path} lies on the room's line {line.Path}"
                );
            foreach (var (other, _, own) in marks)
                if (other != seat)
                    foreach (var mark in own)
                        Assert.False(part.WorldRect.Overlaps(mark.WorldRect), $"{part.Path} lies on {mark.Path}");
        }
        StandByTheirOwnSeats(settled: true, ownSeatMargin);
        StandInTheirSeatsGroups(settled: true);
        // A winner's crown stands clear under the top bar's buttons: on a 4:3 screen, where the buttons stand over the
        // top seats, a top seat's crown once stood a few units under them.
        var buttons = Stage
            .Find<UIGameTopSection>()!
            .Node.GetAllInChildren<Button>()
            .Select(button => button.Node)
            .ToList();
        foreach (var crown in seats.Select(seat => Shown(seat.Node.Find("Winner/Mark"))).OfType<Node>())
        foreach (var button in buttons)
        {
            var (a, b) = (crown.WorldRect, button.WorldRect);
            if (a.Max.X > b.Min.X && b.Max.X > a.Min.X)
                Assert.True(
                    b.Min.Y - a.Max.Y >= UnderTheBar * Screen.WorldPerUnit,
                    $"{crown.Path} stands {(b.Min.Y - a.Max.Y) / Screen.WorldPerUnit:0} units under {button.Path}"
                );
        }
        // Two seats' badges stand well apart, or they read as one seat's: the side seats' badges, which meet between
        // them, once stood 14 units apart.
        var badges = marks
            .Select(seat => seat.Parts.FirstOrDefault(part => part.Name == "Plate"))
            .OfType<Node>()
            .ToList();
        foreach (var (i, badge) in badges.Index())
        foreach (var other in badges.Skip(i + 1))
            Assert.False(
                badge
                    .WorldRect.Grow(BadgesApart / 2 * Screen.WorldPerUnit)
                    .Overlaps(other.WorldRect.Grow(BadgesApart / 2 * Screen.WorldPerUnit)),
                $"{badge.Path} stands within {BadgesApart} units of {other.Path}"
            );
    }

    const float BadgesApart = 30;
    const float UnderTheBar = 12;

    /// <summary>
    /// Every seat's cards, badge, bet and result stand nearer its own avatar or plate than any other seat's, or the
    /// dealer's picture, by a clear margin: at a full table the top seats' cards once lay nearer the dealer than their
    /// own seats, and the upper side seats' nearer the top seats'. While the round is played its hands and bets are
    /// judged as they come; at its end, with the badges grown and the winners' cards risen, all of them.
    /// </summary>
    void StandByTheirOwnSeats(bool settled, float margin = OwnSeatMargin)
    {
        var seats = Scene
            .GetSeatsManager()
            ._SeatsControl._Seats.Select(option => option.seat.Require<PlayerSeat>())
            .ToList();
        var dealer = Shown(Scene._Dealer);
        var owners = seats
            .Select(
                (seat, index) =>
                    ((string[])["PlayerInfo/PlayerInfo/Plate", "PlayerInfo/PlayerInfo/Avatar"])
                        .Select(path => Shown(seat.Node.Find(path)))
                        .Append(index == 0 ? dealer : null)
                        .OfType<Node>()
                        .ToList()
            )
            .ToList();
        foreach (var (index, seat) in seats.Index())
        {
            if (owners[index].Count == 0)
                continue;
            // A hand is judged as one, where it lies, not on its way in from the dealer's hands; a badge once it has
            // grown in.
            var pills = (Node?[])
                [
                    settled ? seat._PokdengHandRate?.Node.Children.FirstOrDefault(rank => rank.Active) : null,
                    seat._BubbleText?.Node.Parent,
                    seat._ChipWinner?.Node,
                ];
            var parts = ((string[])["Faces", "Backs"])
                .Select(row => Hand(seat.Node[row]))
                .OfType<(string Path, Rect Rect)>()
                .Concat(pills.Select(pill => Shown(pill?.Find("Plate") ?? pill)).OfType<Node>().Select(Box));
            foreach (var (path, rect) in parts)
            {
                var own = Nearest(rect, owners[index]);
                foreach (var (other, marks) in owners.Index())
                    if (other != index && marks.Count > 0)
                        Assert.True(
                            own + margin <= Nearest(rect, marks),
                            $"{path} stands {own:0} units from its seat, {Nearest(rect, marks):0} from {seats[other].Node.Path}"
                        );
            }
        }

        static float Nearest(Rect part, List<Node> marks) =>
            marks.Min(mark => Apart(part, mark.WorldRect)) / Screen.WorldPerUnit;
    }

    const float OwnSeatMargin = 20;

    // On a 4:3 or 16:9 screen the widest names, "Three of a kind X5" above all, leave a lowest side seat's badge less
    // room beside the foot seat's avatar than the margin that the other hands keep; it still stands clearly nearer
    // its own plate, under its own cards.
    const float WidestHandsApart = 8;

    /// <summary>
    /// Each seat's badge, bet and result stand inside its own group, so that nobody has to work out whose they are:
    /// each lies level with or in line with its plate, avatar or cards, or with another of its pills that does, close
    /// against it; and below the top of the foot seats' plates, at the screen's foot, only those seats' own pills
    /// stand. The lowest side seats' bets and results once hung under their plates at the screen's foot, on a 21:9
    /// screen and, longer, on 4:3 and 16:9 ones; and a foot seat's lone bet stood half over its plate's top, beside
    /// nothing, in the gap towards the next seat.
    /// </summary>
    void StandInTheirSeatsGroups(bool settled)
    {
        var seats = Scene
            .GetSeatsManager()
            ._SeatsControl._Seats.Select(option => option.seat.Require<PlayerSeat>())
            .ToList();
        var foot = ((int[])[1, 2])
            .Select(index => Shown(seats[index].Node.Find("PlayerInfo/PlayerInfo/Plate")))
            .OfType<Node>()
            .Select(plate => plate.WorldRect.Max.Y)
            .DefaultIfEmpty(float.MinValue)
            .Max();
        foreach (var (index, seat) in seats.Index())
        {
            var group = ((string[])["PlayerInfo/PlayerInfo/Plate", "PlayerInfo/PlayerInfo/Avatar"])
                .Select(path => Shown(seat.Node.Find(path)))
                .Append(index == 0 ? Shown(Scene._Dealer) : null)
                .OfType<Node>()
                .Select(Box)
                .Concat(
                    ((string[])["Faces", "Backs"])
                        .Select(row => Hand(seat.Node[row]))
                        .OfType<(string Path, Rect Rect)>()
                )
                .ToList();
            // A badge still growing in is judged once it has grown, but a bet stacked beyond it stands against its place.
            var badge = Shown(seat._PokdengHandRate?.Node.Children.FirstOrDefault(rank => rank.Active)?.Find("Plate"));
            if (!settled && badge is not null)
                group.Add(Box(seat._PokdengHandRate!.Node));
            // While the round is played its bets are judged; at its end, its hands and results.
            var pills = (
                (Node?[])
                    [settled ? badge : null, seat._BubbleText?.Node.Parent, settled ? seat._ChipWinner?.Node : null]
            )
                .Select(Shown)
                .OfType<Node>()
                .Select(Box)
                .ToList();
            if (group.Count == 0)
                continue;
            if (index is not (1 or 2))
                foreach (var (path, rect) in pills)
                    Assert.True(rect.Min.Y >= foot, $"{path} hangs at the screen's foot, among the foot seats");
            // A pill joins the group once it stands against a piece of it; what is left stands apart.
            for (var joined = true; joined; )
            {
                joined = false;
                foreach (var pill in pills.ToList())
                    if (group.Any(piece => Against(pill.Rect, piece.Rect)))
                    {
                        group.Add(pill);
                        pills.Remove(pill);
                        joined = true;
                    }
            }
            Assert.True(
                pills.Count == 0,
                $"{string.Join(", ", pills.Select(pill => pill.Path))} stands apart from the rest of {seat.Node.Path}"
            );
        }

        // Level with the piece or in line over or under it, its middle well inside the piece's span rather than by its
        // edge, and no further from it than a badge from the cards over it once a winner's cards have risen.
        static bool Against(Rect pill, Rect piece) =>
            (Within(pill.Center.Y, piece.Min.Y, piece.Max.Y) || Within(pill.Center.X, piece.Min.X, piece.Max.X))
            && Apart(pill, piece) / Screen.WorldPerUnit <= PillAgainst;

        static bool Within(float middle, float from, float to) =>
            middle >= from + Level * Screen.WorldPerUnit && middle <= to - Level * Screen.WorldPerUnit;
    }

    const float PillAgainst = 18;
    const float Level = 4;

    static (string Path, Rect Rect) Box(Node part) => (part.Path, part.WorldRect);

    // The cards of a row, once they lie in their places, as one box.
    static (string Path, Rect Rect)? Hand(Node row)
    {
        if (row.Children.Any(card => card.Get<MovingObject>()?.IsMoving is not null))
            return null;
        var cards = row
            .Children.Select(card => Shown(card.Get<CardObject>()?.GetCardImage() ?? card))
            .OfType<Node>()
            .Select(card => card.WorldRect)
            .ToList();
        return cards.Count == 0
            ? null
            : (
                row.Path,
                Rect.Between(
                    cards.Select(card => card.Min).Aggregate(Vector2.Min),
                    cards.Select(card => card.Max).Aggregate(Vector2.Max)
                )
            );
    }

    /// <summary>
    /// A seat's bet stands against something of its own, its plate, avatar, badge or cards, so that it reads as that
    /// seat's: the lower side seats' bets once stood apart under their plates, past the empty place of a badge not yet
    /// shown, nearer the foot's seats than their own.
    /// </summary>
    void KeepBetsByTheirSeats()
    {
        StandByTheirOwnSeats(settled: false);
        StandInTheirSeatsGroups(settled: false);
        foreach (var option in Scene.GetSeatsManager()._SeatsControl._Seats)
        {
            var seat = option.seat.Require<PlayerSeat>();
            if (Shown(seat._BubbleText?.Node.Parent) is not { } bet)
                continue;
            var own = ((string[])["PlayerInfo/PlayerInfo/Plate", "PlayerInfo/PlayerInfo/Avatar"])
                .Select(seat.Node.Find)
                .Append(seat._PokdengHandRate?.Node.Children.FirstOrDefault(rank => rank.Active)?.Find("Plate"))
                .Concat(seat.Node["Faces"].Children.Concat(seat.Node["Backs"].Children))
                .Select(Shown)
                .OfType<Node>()
                .ToList();
            if (own.Count == 0)
                continue;
            var apart = own.Min(part => Apart(bet.WorldRect, part.WorldRect)) / Screen.WorldPerUnit;
            Assert.True(apart <= BetBeside, $"{bet.Path} stands {apart:0} units from anything of its seat");
        }
    }

    const float BetBeside = 30;

    /// <summary>
    /// The player's bets and turn's choice stand clear of every seat's avatar, plate, cards and pills: on a narrow
    /// screen the bets' panel spans most of the felt, between the upper side seats' bets and the foot seats' avatars.
    /// </summary>
    void KeepTheControlsOffTheSeats()
    {
        var controls = ((string[])["BetPanel", "ButtonDraw", "ButtonStand"])
            .Select(name => Shown(Scene._Bar.Node.Find(name)))
            .OfType<Node>()
            .ToList();
        if (controls.Count == 0)
            return;
        foreach (var option in Scene.GetSeatsManager()._SeatsControl._Seats)
        {
            var seat = option.seat.Require<PlayerSeat>();
            var parts = ((string[])["PlayerInfo/PlayerInfo/Plate", "PlayerInfo/PlayerInfo/Avatar"])
                .Select(seat.Node.Find)
                .Append(seat._PokdengHandRate?.Node.Children.FirstOrDefault(rank => rank.Active)?.Find("Plate"))
                .Append(seat._BubbleText?.Node.Parent)
                .Select(Shown)
                .OfType<Node>()
                .Select(Box)
                .Concat(((string[])["Faces", "Backs"]).Select(row => Hand(seat.Node[row])).OfType<(string, Rect)>());
            foreach (var (path, rect) in parts)
            foreach (var control in controls)
                Assert.False(control.WorldRect.Overlaps(rect), $"{control.Path} lies on {path}");
        }
    }

    static float Apart(Rect a, Rect b)
    {
        var x = Math.Max(0, Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        var y = Math.Max(0, Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
        return MathF.Sqrt(x * x + y * y);
    }

    static Node? Shown(Node? node) =>
        node is { ActiveInHierarchy: true } && CanvasGroup.At(node).Alpha > 0.05f ? node : null;

    static long ShownChips(PlayerSeat seat) => seat.GetPlayerInfo()!.Chip;
}

namespace Cardvale.Client.Tests;

public sealed class FullTableTests : GameTest
{
    const int Me = 20;

    static readonly uint[] users = [Me, 11, 12, 13, 14, 15, 16, 17, 18];

    readonly ScenePokerGame scene;

    public FullTableTests()
    {
        Game.InstallRoom(new PokerRoom(7, 0, 0, clientUid: Me));
        Stage.LoadScene("PokerGame");
        Run(0.2);
        scene = Stage.Find<ScenePokerGame>()!;
    }

    [Fact]
    public void Every_bet_lies_clear_of_the_shared_cards()
    {
        var shared = scene._Table._Center.WorldRect;
        foreach (var seat in scene._Seat._SeatPosition)
        {
            var chip = seat["ActBalloon/ChipPlace"];
            Assert.False(chip.WorldRect.Overlaps(shared), $"{chip.Path} lies on the shared cards");
        }
    }

    /// <summary>
    /// At every shape a lower corner's word on its bet rests against its own avatar or plate, far nearer them than the
    /// seats' above: at 16:9 it once stood over its avatar a third of the way to the side seat's plate, reading as
    /// either's.
    /// </summary>
    [Theory]
    [AtEveryShape(1280, 800, 1440, 900)]
    public void At_every_shape_a_lower_corners_word_on_its_bet_rests_against_its_own_seat(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        Receive(HandBegins());
        Run(1);
        IEnumerable<Rect> Pieces(Node seat) =>
            ((string[])["PlayerInfo/PlayerInfo/Avatar", "PlayerInfo/PlayerInfo/Plate"]).Select(path =>
                seat[path].WorldRect
            );
        foreach (var corner in scene._Seat._SeatPosition.Where(seat => seat.Name is "Seat7" or "Seat8"))
        {
            var word = corner["ActBalloon/BG"].WorldRect;
            var own = Pieces(corner).Min(piece => Apart(word, piece));
            var other = scene
                ._Seat._SeatPosition.Where(seat => seat != corner)
                .SelectMany(Pieces)
                .Min(piece => Apart(word, piece));
            Assert.True(own * 4 <= other, $"{corner.Name}'s word stands {own:0} units from it, {other:0} from another");
        }
    }

    // How far apart two areas lie, in canvas units: none where they meet.
    static float Apart(Rect a, Rect b)
    {
        var x = Math.Max(0, Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        var y = Math.Max(0, Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
        return MathF.Sqrt(x * x + y * y) / Screen.WorldPerUnit;
    }

    /// <summary>
    /// At every shape of the window, from 4:3 to 21:9, a shown pair keeps off the other seats' avatars, plates, ranks
    /// and dealer's marks, off the shared cards and the pot, and beside its own avatar, off its own plate and rank, as the top
    /// seats' pairs once lay on their neighbour's dealer mark and rank on a narrow canvas, and the side seats' pairs on
    /// the end of their own plate.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void At_a_full_table_every_shown_hand_and_mark_stays_on_screen_off_the_other_seats_and_beside_its_avatar(
        int width,
        int height
    )
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        Receive(HandBegins());
        Receive(
            ServerMessages.PokerNextState(3, [30, 31, 32, 33, 34]),
            ServerMessages.PokerNextState(4, [30, 31, 32, 33, 34]),
            ServerMessages.PokerRevealCards([
                .. users.Select((_, pos) => new uint[] { (uint)(2 * pos), (uint)(2 * pos + 1) }),
            ])
        );
        Run(4);

        var screen = scene.Node.GetInChildren<Canvas>()!.RootCanvas.Node.WorldRect;
        foreach (var pos in Enumerable.Range(0, users.Length))
            scene
                ._Seat.GetPlayerSeat(pos)!["PlayerInfo/PlayerInfo"]
                .Require<ControlPlayerInfo>()
                .UpdateRank((uint)pos + 1);
        Run(0.1);
        var marks = Enumerable
            .Range(0, users.Length)
            .Select(pos =>
            {
                var seat = scene._Seat.GetPlayerSeat(pos)!;
                string[] parts =
                [
                    "PlayerInfo/PlayerInfo/Plate",
                    "PlayerInfo/PlayerInfo/Avatar",
                    "PlayerInfo/PlayerInfo/Rank",
                ];
                return parts.Select(path => seat[path]).Append(seat["Role"]).ToList();
            })
            .ToList();
        Node[] middle = [scene._Table._Center, scene._Table._Pot];
        foreach (var pos in Enumerable.Range(1, users.Length - 1))
        {
            var seat = scene._Seat.GetPlayerSeat(pos)!;
            var shown = seat["CardBack/CardLayout"].Children;
            Assert.Equal(2, shown.Count);
            foreach (var part in shown.Append(seat["Role"]))
            {
                var rect = part.WorldRect;
                Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"{part.Path} leaves the screen");
            }
            var avatar = seat["PlayerInfo/PlayerInfo/Avatar"].WorldRect;
            Node[] own = [seat["PlayerInfo/PlayerInfo/Plate"], seat["PlayerInfo/PlayerInfo/Rank"]];
            foreach (var card in shown)
            {
                foreach (var part in marks.Where((_, other) => other != pos).SelectMany(parts => parts).Concat(middle))
                    Assert.False(card.WorldRect.Overlaps(part.WorldRect), $"{card.Path} lies on {part.Path}");
                Assert.False(card.WorldRect.Overlaps(avatar), $"{card.Path} covers the avatar");
                AssertOffAll(card, own);
            }
        }
    }

    /// <summary>
    /// Where the felt shrinks, the table's lines stand beneath the top bar's buttons: every seat's rank stays clear of
    /// them, as on a 16:10 window the top left corner's rank once lay against the prizes. The player's own cards, and
    /// the pill that names their hand, stay clear of the action bar's buttons, as on a 16:10 window Fold once lay on
    /// them.
    /// </summary>
    [Theory]
    [AtEveryShape(1280, 800, 1440, 900)]
    public void At_every_shape_the_ranks_keep_off_the_tables_lines_and_the_action_bar_off_the_players_cards(
        int width,
        int height
    )
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        Receive(
            HandBegins(),
            ServerMessages.PokerRoomInfo("""{"prize": [100000, 50000, 20000]}"""),
            ServerMessages.PokerRoundInfo("""{"sb": 50, "bb": 100, "round": 3, "next_b": 90, "ranks": [4, 2, 9]}"""),
            ServerMessages.PokerPlayerCards([12, 25]),
            ServerMessages.PokerNextPlayer(0, 15)
        );
        foreach (var pos in Enumerable.Range(0, users.Length))
            scene
                ._Seat.GetPlayerSeat(pos)!["PlayerInfo/PlayerInfo"]
                .Require<ControlPlayerInfo>()
                .UpdateRank((uint)pos + 1);
        Run(1);

        // A rank keeps a little felt between it and the lines, or it reads as one of them: an eighth of its side.
        Node[] lines = [scene._Table._RoomInfoText.Node, scene._Table._TableInfoPrize.Node];
        Assert.All(lines, line => Assert.True(line.ActiveInHierarchy, $"{line.Path} is not shown"));
        foreach (var seat in scene._Seat._SeatPosition)
        {
            var rank = seat["PlayerInfo/PlayerInfo/Rank"];
            Assert.True(rank.ActiveInHierarchy, $"{rank.Path} is not shown");
            foreach (var line in lines)
                Assert.False(
                    rank.WorldRect.Grow(rank.WorldRect.Width / 8).Overlaps(line.WorldRect),
                    $"{rank.Path} {rank.WorldRect} lies against {line.Path} {line.WorldRect}"
                );
        }

        var buttons = scene._Bar.Node["BaseAction/Layout"].Children.Where(button => button.ActiveInHierarchy).ToList();
        Assert.Contains(buttons, button => button.Name == "ButtonFold");
        var hand = scene._Seat.GetPlayerSeat(0)!;
        var pill = hand["CardPanel/HandRateClient"].GetInChildren<UIPokerHandRate>()!;
        // The longest names of a hand, too, stay clear of the bar.
        foreach (var rank in (PokerRank[])[PokerRank.HIGH_CARD, PokerRank.THREE_KIND, PokerRank.STRAIGHT_FLUSH])
        {
            pill.SetRank(rank);
            Run(0.5);
            List<Node> own =
            [
                .. hand["CardPanel/PlayerCard"].Children,
                .. pill.Node.Children.Where(name => name.ActiveInHierarchy),
            ];
            Assert.Equal(3, own.Count);
            foreach (var button in buttons)
                AssertOffAll(button, own);
            // Nor does the name run down to the screen's foot, as at 16:9 and wider it once touched it.
            var raised = (own[^1].WorldRect.Min.Y / Screen.WorldPerUnit) + Screen.Size.Y / 2;
            Assert.True(raised >= FootMargin, $"the name of the hand stands {raised:0} units over the foot");
        }
    }

    /// <summary>
    /// At every shape, while the raise's amounts show through the player's turn, no free seat's invite button lies
    /// under them, as the lower right seat's once did, nor do they cover the player's cards or the name of the hand,
    /// nor stand on the line beneath the pot, as on a 16:10 window they once cut it; what waited beneath them comes
    /// back when they go.
    /// </summary>
    [Theory]
    [AtEveryShape(1280, 800, 1440, 900)]
    public void At_every_shape_the_raise_panel_covers_no_invite_button_nor_the_players_hand(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        Receive(
            HandBegins(users[..^1]),
            ServerMessages.PokerRoundInfo("""{"sb": 50, "bb": 100, "round": 3, "next_b": 90, "ranks": [4, 2, 9]}"""),
            ServerMessages.PokerPlayerCards([12, 25]),
            ServerMessages.PokerNextPlayer(0, 15)
        );
        Run(1);
        var line = scene._Table._TableInfoCenter.Node;
        Assert.True(line.ActiveInHierarchy, "the line beneath the pot is not shown");
        var invite = scene._Seat._SeatPosition[8]["SitButton"];
        Assert.True(invite.ActiveInHierarchy, "the free seat at the lower right offers no invite");

        Driver.Click("ButtonRaise");
        Run(0.5);
        var panel = scene._Bar.RaiseBar;
        Assert.True(panel.ActiveInHierarchy, "the raise's amounts do not show");
        var hand = scene._Seat.GetPlayerSeat(0)!;
        var name = hand["CardPanel/HandRateClient"].GetInChildren<UIPokerHandRate>()!.Node.Children;
        var uncovered = scene
            ._Seat._SeatPosition.Select(seat => seat["SitButton"])
            .Concat(hand["CardPanel/PlayerCard"].Children)
            .Concat(name)
            .Where(part => part.ActiveInHierarchy)
            .ToList();
        Assert.Contains(hand["CardPanel/PlayerCard"].Children[0], uncovered);
        foreach (var part in uncovered)
            Assert.False(panel.WorldRect.Overlaps(part.WorldRect), $"the raise's amounts lie on {part.Path}");
        Assert.False(
            panel.WorldRect.Overlaps(line.WorldRect) && CanvasGroup.At(line).Alpha > 0,
            "the raise's amounts lie on the line beneath the pot"
        );

        Driver.Click("ButtonRaise");
        Run(0.5);
        Assert.False(panel.ActiveInHierarchy, "the raise's amounts stay after the raise");
        Assert.True(invite.ActiveInHierarchy, "the free seat's invite does not come back");
        Assert.Equal(1, CanvasGroup.At(line).Alpha);
    }

    /// <summary>
    /// At every shape the player's own chat balloon, short or as long as a line may be, leaves the line beneath the pot
    /// and the player's cards readable, as on a 4:3 window it once lay on the line while it showed.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void At_every_shape_the_players_balloon_leaves_the_line_beneath_the_pot_and_the_cards_in_sight(
        int width,
        int height
    )
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        Receive(
            HandBegins(),
            ServerMessages.PokerRoundInfo("""{"sb": 50, "bb": 100, "round": 3, "next_b": 90, "ranks": [4, 2, 9]}"""),
            ServerMessages.PokerPlayerCards([12, 25])
        );
        Run(1);
        var line = scene._Table._TableInfoCenter.Node;
        var cards = scene._Seat.GetPlayerSeat(0)!["CardPanel/PlayerCard"].Children;
        Assert.Equal(2, cards.Count);
        foreach (var message in (string[])["Good luck, everyone", string.Concat(Enumerable.Repeat("wow ", 22))])
        {
            Receive(ServerMessages.RoomMessage(0, "Me", message, Me));
            Run(0.3);
            var balloon = Assert.Single(Stage.FindAll<ControlBalloonChat>());
            Assert.Equal(message, balloon.Shown);
            Assert.False(
                balloon.Node.WorldRect.Overlaps(line.WorldRect),
                "the balloon lies on the line beneath the pot"
            );
            foreach (var card in cards)
                Assert.False(balloon.Node.WorldRect.Overlaps(card.WorldRect), $"the balloon lies on {card.Path}");
        }
    }

    /// <summary>A hand begins with these seats taken, each with 5,000 chips, the first two on the blinds.</summary>
    static PacketWriter HandBegins(uint[]? who = null)
    {
        who ??= users;
        return ServerMessages.PokerBoardBegin(
            who,
            [50, 100, .. who.Skip(2).Select(_ => 0UL)],
            [.. who.Select(_ => 5_000UL)],
            new(50, 100, 0, 0, 0)
        );
    }

    const float FootMargin = 12;

    static void AssertOffAll(Node node, IEnumerable<Node> parts)
    {
        foreach (var part in parts)
            Assert.False(
                node.WorldRect.Overlaps(part.WorldRect),
                $"{node.Path} {node.WorldRect} lies on {part.Path} {part.WorldRect}"
            );
    }
}

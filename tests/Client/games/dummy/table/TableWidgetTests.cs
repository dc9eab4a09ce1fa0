namespace Cardvale.Client.Tests;

/// <summary>The table's widgets on the table scene, without a server.</summary>
public sealed class TableWidgetTests : UiTest
{
    public TableWidgetTests()
    {
        Game.InstallRoom(new Room(0, 7, 0, guide: false, 1000));
        Stage.LoadScene("Game");
        Run(0.2);
    }

    static List<UISuggest.Card> Rows(Action<List<int>, int>? choose, params int[][] melds) =>
        [
            .. melds.Select(meld => new UISuggest.Card
            {
                card = [.. meld.Select(id => new UISuggest.UseCard { card = id })],
                select_cards = [.. meld],
                on_select = choose,
            }),
        ];

    [Fact]
    public void Taking_a_suggestion_closes_the_window_first_so_that_clearing_the_turn_cancels_nothing()
    {
        // Taking a row clears the command state, as a meld does; the closed window must not hear of it.
        var rows = Rows(
            (cards, _) =>
            {
                heard.Add($"took {cards.Count}");
                UICommand.GetInstance()!.OnClear();
            },
            [0, 1, 2]
        );
        UICommandHelper.DoShowSuggest(rows, "", Note("closed"), false);
        Run(0.5);
        Driver.Click("Suggest/Buttons/SelectButton");
        Driver.WaitGone("Suggest", 5);
        Assert.Equal(["took 3"], heard);
    }

    [Fact]
    public void The_close_button_runs_the_close_action_once_and_a_turn_cleared_under_the_window_does_not()
    {
        UICommandHelper.DoShowSuggest(Rows(null, [4, 5, 6]), "", Note("closed"), false);
        Run(0.5);
        var window = Stage.Find<UISuggest>()!;
        window.Close();
        window.Close();
        Assert.Equal(["closed"], heard);

        UICommandHelper.DoShowSuggest(Rows(null, [4, 5, 6]), "", Note("closed again"), false);
        Run(0.5);
        // No own turn is open here, as after a time-out: the window goes, and the step is not opened again.
        UICommand.GetInstance()!.OnClear();
        Driver.WaitGone("Suggest", 5);
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void A_row_is_as_wide_as_its_cards()
    {
        UICommandHelper.DoShowSuggest(Rows(null, [7], [8, 9, 10]), "", null, false);
        Run(0.5);
        var layouts = Driver
            .FindAll("Suggest/LayoutRect/Layout")
            .Where(n => n.ChildCount > 0)
            .OrderBy(n => n.ChildCount)
            .ToList();
        var width = layouts[0].Require<CardLayout>().GetPreferedChildSize().X;
        Assert.Equal(width, layouts[0].Width, 0.01);
        Assert.Equal(width * 2.6f, layouts[1].Width, 0.01);
    }

    [Fact]
    public void The_stock_shows_its_count_and_draws_only_while_armed()
    {
        var centre = UICenter.GetInstance()!;
        centre.SetStock(1234);
        Assert.Equal("1,234", centre.StockText);
        centre.SetupStockButton(Note("draw"));
        Driver.Click(centre.GetStock());
        centre.SetupStockButton(null);
        Assert.False(centre.StockEnabled);
        Assert.Equal(["draw"], heard);
    }

    [Fact]
    public void A_missing_card_ends_its_step_so_that_the_queue_goes_on()
    {
        var queue = new AutoQueueAction();
        queue.AddAction(new ActionDiscard(0, 12));
        queue.AddAction(new ActionMelding(2, new Table.PlayerMeld(0, 2, [3, 4, 5], [4, 4, 4])));
        queue.AddAction(new ActionLayoff(1, 7, [6]));
        Run(1);
        Assert.True(queue.IsIdle);
    }

    [Fact]
    public void Laid_off_cards_join_a_run_at_both_ends_in_order()
    {
        var melds = UIPlayerCard.GetInstance()!;
        var layout = melds.AddMeld(0, new Table.PlayerMeld(3, 0, [15, 16, 17], [4, 4, 4]));
        foreach (var id in new[] { 15, 16, 17 })
            layout.Add(GameObjectFactory.NewCard(id, true), layout.Node.ChildCount, null, 0.2f);
        Stage.Find<UIPlayerInfo>()!.AddControlPlayer(1);
        var queue = new AutoQueueAction();
        queue.AddAction(new ActionLayoff(1, 3, [13, 14, 18]));
        Run(1);
        Assert.True(queue.IsIdle);
        Assert.Equal([13, 14, 15, 16, 17, 18], layout.Node.Children.Select(CardObject.IdOf));
    }

    [Fact]
    public void A_meld_laid_beside_the_burst_of_a_special_card_shares_the_row_with_it()
    {
        Stage.Find<UIPlayerInfo>()!.AddControlPlayer(1);
        var queue = new AutoQueueAction();
        queue.AddAction(new ActionMelding(1, new Table.PlayerMeld(0, 1, [0, 1, 2], [1, 1, 1])));
        queue.AddAction(new ActionBrooch(1, (uint)Const.BroochType.TWO_CLUB));
        queue.AddAction(new ActionMelding(1, new Table.PlayerMeld(1, 1, [18, 19, 20, 21], [1, 1, 1, 1])));
        Run(1);

        Assert.True(queue.IsIdle);
        var seat = UIPlayerCard.GetInstance()!.GetControlPlayerCard(1)!;
        Assert.Equal([3, 4], seat.Groups.Select(meld => meld.ChildCount));
        Assert.True(seat.Groups[1].Parent!.Width > seat.Groups[0].Parent!.Width);
    }

    [Fact]
    public void A_deal_to_nobody_makes_no_card_and_ends_after_a_pause()
    {
        var deal = GameObjectFactory.NewAnimateDrawObject(Stage.Find("Flight")).Require<DrawCardObject>();
        deal.SetupMoveData(Vector2.Zero, [], 7);
        deal.SetOnComplete(Note("dealt"));
        Run(1.5);
        Assert.Empty(heard);
        Run(1);
        Assert.Equal(["dealt"], heard);
    }

    [Theory]
    [InlineData(Const.RoomType.TOURNAMENT, false, "League room", "credits")]
    [InlineData(Const.RoomType.NORMAL, true, "Standard room", "chips")]
    [InlineData(Const.RoomType.NORMAL, false, "Advanced room", "chips")]
    public void The_room_label_names_its_kind_and_currency(Const.RoomType type, bool guide, string kind, string money)
    {
        Localization.Load("en");
        var info = new Room.RoomInfo
        {
            type = type,
            id = 42,
            mode = Const.DummyEndPoint.SCORE_250,
            guide = guide,
            cost = 1500,
        };
        var label = UIRoomInfo.BuildInfo(info);
        Assert.Equal($"{kind} 42 · to 250 · stake 1,500 {money}", label);
    }

    /// <summary>
    /// With four melds at every seat the room's line stands clear of the upper seats' melds: on the full felt between
    /// them on two lines, with room on either side, where on one line it filled the gap from one seat's melds to the
    /// other's; where the felt shrinks on one line above them.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void The_room_line_keeps_its_distance_from_the_upper_melds(int width, int height)
    {
        FourMeldsAtEverySeatOn(width, height);
        Run(1);
        var line = Stage.Find<UIRoomInfo>()!._Info.Node;
        var ink = line.WorldRect;
        var melds = UIPlayerCard.GetInstance()!;
        var upper = (int[])[1, 2];
        var cards = upper
            .SelectMany(seat => melds.GetControlPlayerCard(seat)!.Groups)
            .SelectMany(group => group.Children)
            .Select(card => card.WorldRect)
            .ToList();
        if (width * 768 / height >= SceneGame.TableWidth)
        {
            Assert.Contains('\n', line.Require<Text>().Value);
            var beside = cards.Where(card => card.Max.Y > ink.Min.Y && card.Min.Y < ink.Max.Y).ToList();
            Assert.NotEmpty(beside);
            var gap = beside.Min(card =>
                card.Center.X < ink.Center.X ? ink.Min.X - card.Max.X : card.Min.X - ink.Max.X
            );
            Assert.True(
                gap / Screen.WorldPerUnit >= 60,
                $"the room's line is {gap / Screen.WorldPerUnit:0} units from a meld"
            );
        }
        else
            Assert.True(cards.All(card => card.Max.Y < ink.Min.Y), "the room's line stands among the upper melds");
    }

    /// <summary>
    /// Every seat with four melds, one of them long, and the second step of a turn with its undo: at each shape of
    /// window the turn's buttons and the sort button lie on no card, and a meld's cards stay large enough to read, the
    /// long run's as large as its neighbours', also once a layoff has lengthened one of them.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void The_turns_buttons_lie_on_no_seats_melds_at_any_shape(int width, int height)
    {
        FourMeldsAtEverySeatOn(width, height);
        var melds = UIPlayerCard.GetInstance()!;
        UIConsole.GetInstance()!.InitCard(Enumerable.Range(0, 16).Select(id => 3 * id));
        var panel = UICommand.GetInstance()!;
        panel.OnShowStep2();
        panel.Show(UICommand.BCode.UNDO);
        Run(1);

        Assert.Empty(Driver.ControlsOverCards());
        AssertReadable();

        // The three of a kind becomes four, and the run beside it keeps its share.
        var kind = melds.GetCardLayout(1)!;
        kind.Add(GameObjectFactory.NewCard(41, true), kind.Node.ChildCount, null, 0.01f);
        Run(1);
        Assert.Empty(Driver.ControlsOverCards());
        AssertReadable();

        void AssertReadable()
        {
            foreach (var seat in Enumerable.Range(0, 4))
            {
                var tall = melds
                    .GetControlPlayerCard(seat)!
                    .Groups.Select(group => group.GetChild(0).WorldRect)
                    .Select(rect => Math.Abs(Screen.ToPixels(rect.Max).Y - Screen.ToPixels(rect.Min).Y) * 768 / height)
                    .ToList();
                Assert.True(tall.Min() >= 45, $"a meld's card at seat {seat} is {tall.Min():0} units tall");
                Assert.True(tall.Max() - tall.Min() < 12, $"melds at seat {seat} are {string.Join(", ", tall)} tall");
            }
        }
    }

    /// <summary>
    /// Eight melds to lay off onto take two rows between the pile and the hand, a gap from each; on a narrow canvas
    /// they take three rows over the stock and the pile while the player picks one, and still leave the hand a gap.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void The_melds_to_lay_off_onto_keep_a_gap_to_the_hand_and_on_a_wide_table_to_the_pile(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        var console = UIConsole.GetInstance()!;
        var centre = UICenter.GetInstance()!;
        console.InitCard([0, 13, 26, 39, 1, 14, 27]);
        centre.InitDiscard([3, 4, 5, 6, 7]);
        UICommand
            .GetInstance()!
            .OnShowLayoff([
                .. Enumerable.Range(0, 8).Select(i => new Table.PlayerMeld(i, 1, [8 + i, 21 + i, 34 + i], [4, 4, 4])),
            ]);
        Run(1);

        var list = Pixels(Stage.Find("Layoff")!);
        var hand = console.GetCards().Select(id => Pixels(console.GetCardByID(id)!)).ToList();
        var pile = centre.GetCards().Select(id => Pixels(centre.GetCardByID(id)!)).ToList();
        var gap = 8 * Screen.PixelsPerUnit - 1;
        Assert.True(
            hand.Min(card => card.Top) - list.Bottom >= gap,
            $"the list ends at {list.Bottom}, the hand starts at {hand.Min(card => card.Top)}"
        );
        if (width * 9 >= height * 16)
            Assert.True(
                list.Top - pile.Max(card => card.Bottom) >= gap,
                $"the list starts at {list.Top}, the pile ends at {pile.Max(card => card.Bottom)}"
            );

        static (float Top, float Bottom) Pixels(Node node) =>
            (Screen.ToPixels(node.WorldRect.Max).Y, Screen.ToPixels(node.WorldRect.Min).Y);
    }

    /// <summary>
    /// The turn's line along the top of the player's melds shows only once there are melds for it to lie along; the
    /// list of melds to lay off onto lies over it, and it gives way while the list shows, as on a 21:9 window it peeked
    /// from under the list's first row, and comes back after.
    /// </summary>
    [Fact]
    public void The_turns_line_lies_along_melds_and_gives_way_to_the_melds_to_lay_off_onto()
    {
        var melds = UIPlayerCard.GetInstance()!;
        var line = melds.GetRootTransform(0).Find("TurnHilight")!;
        line.Active = true;
        Run(0.1);
        Assert.Equal(0, CanvasGroup.At(line).Alpha);
        melds.AddMeld(0, new Table.PlayerMeld(5, 0, [13, 14, 15], [4, 4, 4]));
        Run(0.1);
        Assert.Equal(1, CanvasGroup.At(line).Alpha);
        var command = UICommand.GetInstance()!;
        command.OnShowLayoff([new Table.PlayerMeld(0, 1, [8, 21, 34], [4, 4, 4])]);
        Run(0.5);
        Assert.True(line.ActiveInHierarchy);
        Assert.Equal(0, CanvasGroup.At(line).Alpha);

        command.HideLayoffPanel();
        Run(0.1);
        Assert.Equal(1, CanvasGroup.At(line).Alpha);
    }

    [Fact]
    public void A_tapped_meld_grows_until_a_tap_elsewhere_and_lies_above_the_table_only_meanwhile()
    {
        var layout = UIPlayerCard.GetInstance()!.AddMeld(1, new Table.PlayerMeld(0, 1, [20, 21, 22], [4, 4, 4]));
        foreach (var id in new[] { 20, 21, 22 })
            layout.Add(GameObjectFactory.NewCard(id, true), layout.Node.ChildCount, null, 0.2f);
        Run(0.5);
        var group = layout.Node.Require<ControlCardGroup>();
        Driver.Click(layout.Node.GetChild(1));
        Driver.Click(layout.Node.GetChild(1));
        Run(0.5);
        Assert.True(group.IsEnlarged);
        Assert.Equal(new Vector2(2, 2), layout.Node.Scale);
        Assert.True(layout.Node.Get<Canvas>()!.OverrideSorting);

        ClickOutside();
        Run(0.1);
        Assert.True(layout.Node.Get<Canvas>()!.OverrideSorting);
        Run(0.5);
        Assert.False(group.IsEnlarged);
        Assert.Equal(Vector2.One, layout.Node.Scale);
        Assert.False(layout.Node.Get<Canvas>()!.OverrideSorting);
        Assert.True(layout.Node.Width > 100);
    }

    [Fact]
    public void The_sort_button_comes_with_the_deal_and_takes_turns_between_the_order_of_the_cards_and_that_of_their_faces()
    {
        var hand = UIConsole.GetInstance()!;
        // Before the deal there is nothing to sort.
        Assert.False(hand.Node["Sort"].Active);
        // The ace of clubs, the two of diamonds, the seven of clubs and the six of hearts.
        hand.InitCard([12, 13, 5, 30]);
        Run(0.5);
        Driver.Click("Console/Sort");
        Assert.Equal([5, 12, 13, 30], hand.GetCards());
        Driver.Click("Console/Sort");
        Assert.Equal([13, 30, 5, 12], hand.GetCards());
        Driver.Click("Console/Sort");
        Assert.Equal([5, 12, 13, 30], hand.GetCards());
    }

    /// <summary>
    /// The emotion and sort buttons stand a little way from the two ends of the hand, whether it holds a few cards or
    /// as many as a pick-up of the pile brings, at every shape of window, and inside the window.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void The_emotion_and_sort_buttons_stand_beside_the_ends_of_the_hand_as_it_grows(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        var hand = UIConsole.GetInstance()!;
        hand.ShowEmotionButton(true);
        hand.InitCard([12, 13, 5, 30]);
        Run(1);
        AssertBeside();
        hand.InitCard(Enumerable.Range(14, 14));
        Run(1);
        AssertBeside();

        void AssertBeside()
        {
            var cards = hand.GetCards().Select(id => Units(hand.GetCardByID(id)!.WorldRect)).ToList();
            var (left, right) = (cards.Min(card => card.Min.X), cards.Max(card => card.Max.X));
            var sort = Units(hand.Node["Sort"].WorldRect);
            var emotion = Units(hand.Node["Emotion"].WorldRect);
            Assert.InRange(sort.Min.X - right, 8, 60);
            Assert.InRange(left - emotion.Max.X, 8, 60);
            Assert.InRange(sort.Max.X, 0, Screen.Size.X / 2);
            Assert.InRange(emotion.Min.X, -Screen.Size.X / 2, 0);
        }
    }

    /// <summary>
    /// The invitation to show spaytos, which every player at the table sees, is answered by a button only for the one
    /// who may show them: it then stands beside the invitation, the two in the middle of the table together.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void The_invitation_to_show_spaytos_stands_beside_the_button_that_answers_it(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        var phrase = UIConsole.GetInstance()!.Node["ShowSpaytoPhrase"];
        UIConsole.GetInstance()!.ShowSpaytoPhrase(9000, null);
        Run(0.5);
        Assert.Equal(0, Units(phrase.WorldRect).Center.X, 1);

        UICommand.GetInstance()!.ShowSpaytoButton();
        Run(0.5);
        var (words, answer) = (
            Units(phrase.WorldRect),
            Units(UICommand.GetInstance()!.GetButton(UICommand.BCode.SHOW_SPAYTO).WorldRect)
        );
        Assert.InRange(answer.Min.X - words.Max.X, 4, 40);
        Assert.InRange(answer.Center.Y, words.Min.Y, words.Max.Y);
        Assert.Equal(0, (words.Min.X + answer.Max.X) / 2, 2);
        Assert.True(Driver.CanClick("Command/SHOW_SPAYTO"));
    }

    /// <summary>
    /// The table's menu, opened on a narrow window while the invitation to show spaytos runs its timer, leaves the
    /// invitation in sight beside it, clear of the seats on the other side; where the invitation and the button that
    /// answers it find no room there together, the menu gives way, and the button stays pressable.
    /// </summary>
    [Fact]
    public void The_open_menu_leaves_the_invitation_to_show_spaytos_in_sight_or_gives_way()
    {
        Driver.Pixels = new(1024, 768);
        Run(0.2);
        var phrase = UIConsole.GetInstance()!.Node["ShowSpaytoPhrase"];
        UIConsole.GetInstance()!.ShowSpaytoPhrase(9000, null);
        DummyMenu.Create();
        Run(1);
        var drawer = Units(TableMenu.OpenDrawer!.Value);
        var words = Units(phrase.WorldRect);
        Assert.True(
            words.Max.X <= drawer.Min.X,
            $"the invitation ends at {words.Max.X}, the menu begins at {drawer.Min.X}"
        );
        foreach (var seat in Stage.FindAll<ControlPlayerInfo>())
            Assert.False(Units(seat.Node.Find("Plate")!.WorldRect).Intersect(words) is { Width: > 0, Height: > 0 });

        UICommand.GetInstance()!.ShowSpaytoButton();
        Run(1);
        Assert.Null(TableMenu.OpenDrawer);
        Assert.True(Driver.CanClick("Command/SHOW_SPAYTO"));
        var answer = Units(UICommand.GetInstance()!.GetButton(UICommand.BCode.SHOW_SPAYTO).WorldRect);
        Assert.Equal(0, (Units(phrase.WorldRect).Min.X + answer.Max.X) / 2, 2);
    }

    static Rect Units(Rect world) => Rect.Between(world.Min / Screen.WorldPerUnit, world.Max / Screen.WorldPerUnit);

    sealed class Endless : VisualActionBased
    {
        public override void Start() { }
    }

    [Fact]
    public void A_new_round_starts_a_fresh_queue_when_the_last_one_hangs_on_a_lost_card()
    {
        var scene = Game.GetInstance().GetSceneGame()!;
        scene.QueueMainAction.AddAction(new Endless());
        Game.GetInstance().DummyRoom!.Listener.DoRoundBegin();
        scene.QueueMainAction.AddAction(new ActionStock(5));
        Assert.Equal("5", UICenter.GetInstance()!.StockText);
    }

    [Fact]
    public void Nobody_has_the_turn_before_the_own_hand_is_known()
    {
        // Between turns no seat is on turn, and a watcher has no seat: neither may count as the own turn.
        var table = new Table(new RoomListener());
        Assert.False(table.IsYouTurn());
    }

    [Fact]
    public void The_hand_s_cancel_runs_only_the_last_callback_given_and_hides_itself()
    {
        var hand = UIConsole.GetInstance()!;
        hand.DoShowCancel(Note("first"));
        hand.DoShowCancel(Note("second"));
        Driver.Click("Console/Cancel");
        Assert.Equal(["second"], heard);
        Assert.False(hand.IsCancelShown);
        Assert.False(Driver.CanClick("Console/Cancel"));
    }

    // The crowded table of the layout tests, on a window of that shape: every seat with four melds.
    void FourMeldsAtEverySeatOn(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Run(0.2);
        Driver.LayFourMeldsAtEverySeat(0);
    }
}

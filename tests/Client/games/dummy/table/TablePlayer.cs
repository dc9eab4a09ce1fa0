using Cardvale.LocalServer.Dummy;
using static Cardvale.Client.UICommand;

namespace Cardvale.Client.Tests;

/// <summary>
/// Plays the own seat of a Dummy table by clicks, as a player would: draws or picks up, melds, lays off, sometimes
/// undoes or lets the clock run out, discards and knocks. After every turn it compares the table on screen with the
/// server's, card by card.
/// </summary>
sealed class TablePlayer(Driver driver, int seed)
{
    readonly Random random = new(seed);
    public int Turns { get; private set; }
    public int Checks { get; private set; }
    public HashSet<BCode> Used { get; } = [];
    public int TimeOuts { get; private set; }

    /// <summary>Runs in the middle of an own turn, while its melds and lay-offs are still held back.</summary>
    public Action? MidTurn { get; set; }

    /// <summary>Runs after every turn has been checked.</summary>
    public Action? AfterTurn { get; set; }

    static Room Room => Game.GetInstance().DummyRoom ?? throw new InvalidOperationException("Not at a Dummy table.");
    static TableCommand Command => Game.GetInstance().GetSceneGame()!.tableCommand;
    static UICommand Panel => UICommand.GetInstance()!;

    DummyTable ServerTable => driver.MyTable<DummyTable>();

    /// <summary>Joins a table of four, with bots in the other seats, and waits for the cards.</summary>
    public static void Join(Driver driver, uint mode = 0, bool guide = false)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        NetworkHelper.SendDummyFindRoom(mode, 0, guide ? 1u : 0, 0);
        driver.WaitFor(() => Game.GetInstance().GetSceneGame() is not null, 30, "the table");
    }

    /// <summary>From the lobby to a table by clicks, as a newcomer: the start chips, the card games, Dummy, quick join.</summary>
    public static void JoinFromLobby(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/QuickJoin");
        driver.WaitFor(() => Game.GetInstance().GetSceneGame() is not null, 60, "the table");
    }

    /// <summary>Plays turns until the server's game is over or the turns run out.</summary>
    public void PlayGame(int maxTurns = 200)
    {
        for (var turn = 0; turn < maxTurns; turn++)
        {
            driver.WaitFor(() => MyStepOpen() || GameOver() || SpaytoOffered(), 600, "the own turn or the game's end");
            if (SpaytoOffered())
            {
                // Dealt both spaytos: show them while the table waits for it, before the first turn.
                Press(BCode.SHOW_SPAYTO);
                spaytoRound = Rounds;
                driver.WaitFor(() => MyStepOpen() || GameOver(), 600, "the own turn or the game's end");
            }
            if (GameOver())
                return;
            Settle();
            CheckTable();
            PlayTurn();
            driver.WaitFor(() => !Room.IsYouTurn() || GameOver(), 120, "the turn's end");
            Settle();
            CheckTable();
            AfterTurn?.Invoke();
        }
    }

    /// <summary>Between rounds the table waits for the next deal; only the game's end stops the player.</summary>
    bool GameOver() => ServerTable.Phase is DummyPhase.GameOver;

    public int Rounds => ServerTable.Results.Count;

    int spaytoRound = -1;

    bool SpaytoOffered() => Panel.IsEnabled(BCode.SHOW_SPAYTO) && spaytoRound != Rounds;

    static bool MyStepOpen() =>
        Room.GetMySeat() >= 0
        && Room.IsYouTurn()
        && Command.CurrentStep == TableCommand.Step.STEP1
        && (Panel.IsEnabled(BCode.DRAW_STOCK) || Panel.IsEnabled(BCode.ENDGAME) || Panel.IsEnabled(BCode.DRAW_DISCARD));

    void PlayTurn()
    {
        Turns++;
        if (random.Next(12) == 0)
        {
            // Let the clock run out: the server plays a sensible move for the player.
            TimeOuts++;
            driver.WaitFor(() => !Room.IsYouTurn(), 120, "the time-out");
            return;
        }
        if (!TryPickUp())
        {
            if (Panel.IsEnabled(BCode.DRAW_STOCK))
            {
                if (random.Next(2) == 0)
                    Press(BCode.DRAW_STOCK);
                else
                    driver.Click(UICenter.GetInstance()!.GetStock());
                Used.Add(BCode.DRAW_STOCK);
            }
            else
            {
                Press(BCode.ENDGAME);
                return;
            }
        }
        driver.WaitFor(
            () => Command.CurrentStep == TableCommand.Step.STEP2 && Room.GetMyCardCount() > 0,
            30,
            "the second step"
        );
        Settle();
        MeldAndLayOff();
        // The turn's buttons, as many as it shows, lie on no card of the melds, the stock or the pile.
        if (MyTurnStillOpen() && driver.ControlsOverCards().ToList() is [_, ..] covered)
            Assert.Fail(string.Join("\n", covered));
        if (MidTurn is { } cut && Room.IsYouTurn())
        {
            cut();
            if (!MyTurnStillOpen())
                return;
        }
        if (Room.IsYouTurn())
            DiscardOrKnock();
    }

    static bool MyTurnStillOpen() =>
        Game.GetInstance().GetSceneGame() is { } scene
        && Room.IsYouTurn()
        && scene.tableCommand.CurrentStep == TableCommand.Step.STEP2;

    bool TryPickUp()
    {
        if (Panel.IsEnabled(BCode.DRAW_DISCARD) && random.Next(8) == 0)
        {
            // Changing one's mind: the pick-up is cancelled and the first step opens again.
            Press(BCode.DRAW_DISCARD);
            Press(BCode.CANCEL);
            driver.WaitFor(MyStepOpen, 10, "the first step again");
        }
        var guided = Panel.IsEnabled(BCode.DRAW_DISCARD_SUGGEST);
        if (!(Panel.IsEnabled(BCode.DRAW_DISCARD) || guided) || random.Next(3) == 0)
            return false;
        var (pile, hand) = (Room.GetDiscard()!, Room.GetMyCard()!);
        // Now the shallowest pick-up, now the deepest, which brings more cards into the hand than the meld uses.
        var depths = Enumerable.Range(1, pile.Count);
        foreach (var draw in random.Next(2) == 0 ? depths : depths.Reverse())
        {
            var melds = Card.BornList(pile, hand, draw);
            // The whole hand may not go down with the pick-up: one card must stay for the discard.
            var meld = melds?.FirstOrDefault(entry => hand.Count + draw - entry.card.Count >= 1);
            if (meld is null)
                continue;
            Press(guided ? BCode.DRAW_DISCARD_SUGGEST : BCode.DRAW_DISCARD);
            var deepest = pile[pile.Count - draw];
            driver.Click(UICenter.GetInstance()!.GetCardByID(deepest)!);
            Settle();
            if (guided && TakeSuggestion())
                return true;
            foreach (var card in meld.card.Where(card => !UIConsole.GetInstance()!.GetSelectCards().Contains(card)))
                ClickHandCard(card);
            Press(BCode.BORN);
            return true;
        }
        return false;
    }

    /// <summary>Takes the first row of the suggestion window, when it is open.</summary>
    bool TakeSuggestion()
    {
        if (Stage.Find("Suggest") is null)
            return false;
        var row = driver.FindAll("Suggest/Buttons/SelectButton").FirstOrDefault(n => n.ActiveInHierarchy);
        if (row is null)
            return false;
        driver.Click(row);
        Settle();
        return true;
    }

    void MeldAndLayOffGuided()
    {
        foreach (var code in new[] { BCode.MELD_SUGGEST, BCode.LAYOFF_SUGGEST })
        {
            for (var guard = 0; guard < 6 && Room.IsYouTurn() && Panel.IsEnabled(code); guard++)
            {
                if (Room.GetMyCardCount() <= 1)
                    return;
                Press(code);
                Settle();
                if (!TakeSuggestion())
                    break;
                Settle();
                if (Stage.Find("Suggest") is not null)
                    Stage.Find<UISuggest>()?.Close();
            }
        }
    }

    void MeldAndLayOff()
    {
        if (Command.isSuggestMode && random.Next(2) == 0)
            MeldAndLayOffGuided();
        for (var guard = 0; guard < 8 && Room.IsYouTurn(); guard++)
        {
            var hand = Room.GetMyCard()!;
            var meld = Card.MeldList(hand)?.FirstOrDefault(entry => hand.Count - entry.card.Count >= 1);
            if (meld is not null)
            {
                SelectOnly(meld.card);
                Press(BCode.MELD);
                Settle();
                if (Command.IsInvalidKnock() && Room.GetMyCardCount() > 1 && Panel.IsEnabled(BCode.UNDO))
                {
                    // Not born: this meld would have to end in a knock now, which it doesn't.
                    Press(BCode.UNDO);
                    Settle();
                    return;
                }
                continue;
            }
            var layoff = Card.LayoffList(Room.GetPlayerMelds() ?? [], hand)
                ?.FirstOrDefault(entry => hand.Count - entry.card.Count >= 1);
            if (layoff is null)
                return;
            SelectOnly(layoff.card);
            Press(BCode.LAYOFF);
            driver.WaitFor(
                () => Panel.LayoffRowCount > 0 || Command.CurrentStep != TableCommand.Step.STEP2,
                10,
                "the lay-off targets"
            );
            Settle();
            if (Panel.LayoffRowCount == 0)
                return;
            var row = Stage.Find($"Layoff/{layoff.meld_index}") ?? Stage.Find("Layoff")!.GetChild(1);
            driver.Click(row["Button"]);
            Settle();
            if (Command.IsInvalidKnock() && Room.GetMyCardCount() > 1 && Panel.IsEnabled(BCode.UNDO))
            {
                Press(BCode.UNDO);
                Settle();
                return;
            }
        }
    }

    void DiscardOrKnock()
    {
        var hand = Room.GetMyCard()!;
        var melds = Room.GetPlayerMelds() ?? [];
        var card =
            hand.Count == 1
                ? hand[0]
                : hand.OrderBy(c => Card.CanLayoff([c], melds) ? 1 : 0).ThenByDescending(Card.GetScore).First();
        SelectOnly([card]);
        if (Panel.IsEnabled(BCode.KNOCK))
            Press(BCode.KNOCK);
        else if (Panel.IsEnabled(BCode.DISCARD))
            Press(BCode.DISCARD);
        else if (Panel.IsEnabled(BCode.UNDO))
        {
            Press(BCode.UNDO);
            Settle();
            if (Room.IsYouTurn())
                DiscardOrKnock();
        }
    }

    void SelectOnly(IEnumerable<int> cards)
    {
        var wanted = cards.ToHashSet();
        foreach (var selected in UIConsole.GetInstance()!.GetSelectCards().Where(c => !wanted.Contains(c)))
            ClickHandCard(selected);
        foreach (var card in wanted.Where(c => !UIConsole.GetInstance()!.GetSelectCards().Contains(c)))
            ClickHandCard(card);
    }

    void ClickHandCard(int card)
    {
        driver.Click(UIConsole.GetInstance()!.GetCardByID(card)!);
        Settle(0.1);
    }

    void Press(BCode code)
    {
        driver.WaitFor(() => Panel.IsEnabled(code), 10, $"the button {code}");
        driver.Click(Panel.GetButton(code));
        Used.Add(code);
        Settle(0.1);
    }

    /// <summary>Lets the table's queue play what is in it.</summary>
    void Settle(double atLeast = 0.3)
    {
        driver.Run(atLeast);
        driver.WaitFor(
            () => Game.GetInstance().GetSceneGame()?.QueueMainAction.IsIdle != false,
            30,
            "the table's queue"
        );
        driver.Run(0.3);
    }

    /// <summary>The cards on screen are the server's, and all 52 are somewhere.</summary>
    // Canvas units. A lower seat's melds keep above the hand and clear of the turn's buttons, and a long meld's cards
    // become smaller to keep their corners apart, down to some 36 units; an upper seat's on a 4:3 canvas, laid beside the
    // stock, came to 32.
    const float LeastMeldCard = 34;

    public void CheckTable()
    {
        if (ServerTable.Shown is not { } shown || ServerTable.Phase != DummyPhase.Playing)
            return;
        Checks++;
        var seat = Room.GetMySeat();
        Assert.Equal(shown.Hands[seat].Order(), UIConsole.GetInstance()!.GetCards().Order());
        Assert.Equal(shown.Pile, UICenter.GetInstance()!.GetCards());
        Assert.Equal(
            shown.Stock.Length.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            UICenter.GetInstance()!.StockText
        );
        // Between turns no card of the hand still looks picked up or greyed out.
        if (!Room.IsYouTurn())
            Assert.All(
                UIConsole.GetInstance()!.GetCardLayout().Cards,
                card => Assert.Equal(Color.White, card.GetCardImage().Require<Image>().Color)
            );
        var seats = UIPlayerInfo.GetInstance()!;
        foreach (var other in shown.Players.Where(s => s != seat))
            Assert.Equal(shown.Hands[other].Count, seats.GetControlPlayerInfo(other)!.CardBackCount);
        var melds = UIPlayerCard.GetInstance()!;
        foreach (var owner in shown.Players)
        {
            var expected = shown
                .Melds.Where(m => m.Owner == owner)
                .Select(m => string.Join(",", m.Cards.Order()))
                .Order();
            var groups = melds.GetControlPlayerCard(owner)?.Groups ?? [];
            var onScreen = groups.Select(g => string.Join(",", g.Children.Select(CardObject.IdOf).Order())).Order();
            Assert.Equal(expected, onScreen);
            // At every shape of window a meld stays readable: the felt's shrinking leaves no seat's melds tiny.
            foreach (var card in groups.SelectMany(group => group.Children))
            {
                var rect = card.WorldRect;
                var tall =
                    Math.Abs(Screen.ToPixels(rect.Max).Y - Screen.ToPixels(rect.Min).Y)
                    * Screen.Size.Y
                    / Screen.Pixels.Y;
                if (card.Get<MovingObject>()?.IsMoving is null)
                    Assert.True(
                        Math.Abs(tall) >= LeastMeldCard,
                        $"a card of seat {owner}'s melds is {tall:0} units tall"
                    );
            }
        }
        // Wherever the melds lie, at whatever shape of window, none is laid on a seat's avatar, fan, count or plate.
        Assert.Empty(driver.CardsOverSeats());
        var counted =
            shown.Stock.Length
            + UICenter.GetInstance()!.GetCards().Count
            + UIConsole.GetInstance()!.GetCards().Count
            + shown.Players.Where(s => s != seat).Sum(s => seats.GetControlPlayerInfo(s)!.CardBackCount)
            + shown.Melds.Sum(m => m.Cards.Count);
        Assert.Equal(52, counted);
    }
}

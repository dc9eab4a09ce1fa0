namespace Cardvale.Client.Tests.Dummy;

/// <summary>Something that the player does in one own turn instead of playing it straight.</summary>
enum Quirk
{
    None,

    /// <summary>Picks up and melds, then takes it back, and plays on.</summary>
    UndoPickUp,

    /// <summary>Lays down a meld that the server refuses, and plays on after the refusal.</summary>
    Refused,

    /// <summary>Draws and then lets the clock run out.</summary>
    TimeOut,

    /// <summary>Lays down what it can, holds it back, and lets the clock run out.</summary>
    TimeOutHolding,
}

/// <summary>
/// Plays the own turns by the command state machine's operations, as the command panel calls them: picks up when
/// the pile allows a meld, melds and lays off once born, knocks with the last card, and otherwise discards.
/// </summary>
sealed class ScriptedPlayer(TableSeat seat, params Quirk[] quirks)
{
    /// <summary>The seat after a reconnect, which brings a new room.</summary>
    public TableSeat Seat
    {
        get => seat;
        set => seat = value;
    }

    const double Pause = 0.6;

    readonly HashSet<Quirk> done = [];
    double nextMove;
    Card.MeldEntry? planned;
    int turn = -1;
    int turnsEnded = -1;
    Quirk quirk;

    TableCommand Command => seat.Command;

    public int Turns => turn + 1;
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>Makes one move when a step is open, and no sooner after the last than a person would.</summary>
    public void Act()
    {
        if (!seat.CanAct || Time.RealNow < nextMove)
            return;
        nextMove = Time.RealNow + Pause;
        if (Command.CurrentStep == TableCommand.Step.STEP11)
        {
            Meld();
            return;
        }
        if (Command.CurrentStep == TableCommand.Step.STEP1 && seat.TurnsEnded != turnsEnded)
        {
            (turn, turnsEnded) = (turn + 1, seat.TurnsEnded);
            // Each quirk waits for a turn in which it can be played.
            quirk = quirks.FirstOrDefault(q => !done.Contains(q));
        }
        if (quirk is Quirk.TimeOut or Quirk.TimeOutHolding && Command.CurrentStep == TableCommand.Step.STEP2)
        {
            if (quirk == Quirk.TimeOutHolding && !done.Contains(quirk) && TryLayDown())
                return;
            Count(quirk.ToString(), once: true);
            return;
        }
        if (Command.CurrentStep == TableCommand.Step.STEP1)
            Begin();
        else
            Continue();
    }

    void Count(string what, bool once = false)
    {
        if (once && Enum.TryParse<Quirk>(what, out var q) && !done.Add(q))
            return;
        Counts[what] = Counts.GetValueOrDefault(what) + 1;
    }

    void Begin()
    {
        var pile = seat.Room.GetDiscard()!;
        var hand = seat.Hand;
        for (var draw = 1; draw <= pile.Count; draw++)
        {
            if (Card.BornList(pile, hand, draw) is not [var meld, ..])
                continue;
            // The pile's cards are tapped now, and melded at the next move.
            foreach (var card in pile.Skip(pile.Count - draw))
                Command.DoCenterSelectedCard(card);
            Assert.Equal(TableCommand.Step.STEP11, Command.CurrentStep);
            planned = meld;
            return;
        }
        if (seat.Room.CanDrawFromStock())
        {
            Command.DoDrawStock();
            Count("draw");
        }
        else
        {
            Command.DoEndGame();
            Count("end game");
        }
    }

    void Meld()
    {
        if (planned is null || !seat.Room.IsYouTurn())
            return;
        var pile = seat.Room.GetDiscard()!.ToList();
        Command.DoBorn(planned.card, [.. Command.CenterDraw]);
        planned = null;
        Assert.Equal(TableCommand.Step.STEP2, Command.CurrentStep);
        Count("pick-up");
        if (quirk == Quirk.UndoPickUp && done.Add(quirk))
        {
            Assert.True(Command.CanUndo());
            Command.DoUndo();
            Assert.Equal(TableCommand.Step.STEP1, Command.CurrentStep);
            Assert.Equal(pile, seat.Room.GetDiscard());
            Count("undo");
        }
    }

    void Continue()
    {
        var hand = seat.Hand;
        if (hand.Count == 1)
        {
            Command.DoConsoleSelectedCard(hand[0]);
            Command.DoKnock();
            Count("knock");
            return;
        }
        if (quirk == Quirk.Refused && done.Add(quirk))
        {
            // Three cards that are no meld: the client lays them down at once, and the server refuses them.
            var wrong = hand.Take(3).ToList();
            if (!Card.CanMeld([.. wrong]))
            {
                Command.DoMeld(wrong);
                Count("refused");
                return;
            }
        }
        if (TryLayDown())
            return;
        var discard = hand.OrderByDescending(Card.GetScore).First();
        Command.DoConsoleSelectedCard(discard);
        Command.DoDiscard([discard]);
        Count("discard");
    }

    bool TryLayDown()
    {
        var hand = seat.Hand;
        if (!seat.Room.IsYouAlreadyBorn())
        {
            // Not born: only a meld that leaves the last card, for a knock, is worth laying down.
            if (
                TableCommandHelper.GetSuggestMeldList(hand) is not { } melds
                || melds.Find(m => m.card.Count == hand.Count - 1) is not { } last
            )
                return false;
            Command.DoMeld(last.card);
            Assert.True(Command.IsInvalidKnock());
            Count("dark meld");
            return true;
        }
        if (TableCommandHelper.GetSuggestMeldList(hand) is [var meld, ..])
        {
            Command.DoMeld(meld.card);
            Count("meld");
            return true;
        }
        if (TableCommandHelper.GetSuggestLayoffList(hand, seat.Room.GetPlayerMelds()) is [var layoff, ..])
        {
            Command.DoSelectLayoff(layoff.card, layoff.meld_index);
            Count("lay-off");
            return true;
        }
        return false;
    }
}

/*
 * Builds the suggestion windows, closes or reopens the turn, and replays its moves after a
 * reconnect. In a replay the DoResume methods run in the order of the moves, and DoResumeComplete
 * then opens the step they lead to. The replayed moves go to the command manager offline, so they
 * change the table and can be undone but are not sent again.
 */
namespace Cardvale.Client;

// Suggestions, the end of a turn, and the moves replayed after a reconnect.
public sealed partial class TableCommand
{
    public void DoMeldSuggest(List<int> hand_cards, Action<List<int>, int> on_select, Action<List<int>> on_edit)
    {
        // With the sub-step set, ShowOrHideStep2 leaves the panel alone while the window is up,
        // and DoCancel knows which list to go back to.
        _Step2Sub = Step2.MELD;
        onHide?.Invoke();
        _GameWarning?.Clear();
        var rows = (TableCommandHelper.GetSuggestMeldList(hand_cards) ?? [])
            .Select(entry => new UISuggest.Card
            {
                card = entry.card.Select(c => new UISuggest.UseCard { card = c }).ToList(),
                select_cards = entry.card,
                on_select = on_select,
                on_edit = entry.card.Count >= 4 ? on_edit : null,
            })
            .ToList();
        onShowSuggest?.Invoke(rows, Localization.Get("suggest_meld_warn"), CloseSuggest, IsInvalidKnock());
    }

    public void DoLayoffSuggest(List<int> hand_cards, Action<List<int>, int> on_select, Action<List<int>> on_edit)
    {
        _Step2Sub = Step2.LAYOFF;
        onHide?.Invoke();
        _GameWarning?.Clear();
        var seat = Room.GetMySeat();
        var rows = new List<UISuggest.Card>();
        foreach (var entry in TableCommandHelper.GetSuggestLayoffList(hand_cards, Room.GetPlayerMelds()) ?? [])
        {
            if (Room.GetMeld(entry.meld_index) is not { } meld)
                continue;
            // The preview works on copies, so the meld on the table stays as it is. Cards and
            // owners must grow together, because the tint is looked up by index: a meld of three
            // cards owned by seat 1, with one card added on the right by seat 0, gives owners 1,
            // 1, 1, 0.
            var cards = meld.card.ToList();
            var owners = meld.card_owner.ToList();
            Helper.LayoffPosition(
                meld.card,
                entry.card,
                left =>
                {
                    cards.InsertRange(0, left);
                    owners.InsertRange(0, left.Select(_ => seat));
                },
                right =>
                {
                    cards.AddRange(right);
                    owners.AddRange(right.Select(_ => seat));
                }
            );
            rows.Add(
                new()
                {
                    card = cards
                        .Select((c, i) => new UISuggest.UseCard { card = c, color = LayoffTint(owners[i]) })
                        .ToList(),
                    select_cards = entry.card,
                    on_select = on_select,
                    on_edit = entry.card.Count >= 2 ? on_edit : null,
                    meld_select = entry.meld_index,
                }
            );
        }
        onShowSuggest?.Invoke(rows, Localization.Get("suggest_layoff_warn"), CloseSuggest, false);
    }

    static Color LayoffTint(int owner) =>
        owner is >= 0 and < 4 && owner < Colors.SEAT_LAYOFF_COLOR.Count ? Colors.SEAT_LAYOFF_COLOR[owner] : default;

    void CloseSuggest()
    {
        // DoClear resets the sub-step; without that, ShowOrHideStep2 would return at once and no
        // panel would come back.
        DoClear();
        DoShowStep2();
    }

    public void DoPlayerEndVisual()
    {
        onPlayerEndVisual?.Invoke();
        onHide?.Invoke();
    }

    public void DoPlayerEnd()
    {
        _TurnClosing = false;
        DoClear();
        _ResumeDrawFromDiscard = 0;
        _ResumeStep = Step.STEP1;
        _LastStep = Step.NONE;
        _LayoffInTurn.Clear();
        _MeldInturn.Clear();
    }

    /// <summary>
    /// The server refused the turn's moves: every local move goes back without a word to the server. When there was
    /// nothing to take back, the last step opens again so that the player still has buttons.
    /// </summary>
    public void DoInvalidSequence()
    {
        // Must come before the undos: each one reopens a step, and CanOpenStep refuses while the
        // turn is closing.
        _TurnClosing = false;
        var undone = false;
        while (CommandManager.CanUndo())
        {
            CommandManager.Undo(offline: true);
            undone = true;
        }
        onInvalidSequence?.Invoke();
        OnAnnounce?.Invoke(Localization.Get("invalid_sequence_warn"));
        // An undone move has already opened its step. Otherwise _LastStep is used, as DoClear has
        // set _Step to NONE.
        if (undone || !Room.IsYouTurn())
            return;
        if (_LastStep == Step.STEP2)
            DoShowStep2();
        else if (_LastStep == Step.STEP1)
            DoShowStep1();
    }

    public void DoResurrectState() => ReopenStep();

    void ReopenStep()
    {
        switch (_Step)
        {
            // A half-made pick-up starts over at the first step, since DoShowStep1 drops the cards
            // picked so far.
            case Step.STEP1 or Step.STEP11:
                DoShowStep1();
                break;
            case Step.STEP2:
                DoShowStep2();
                break;
        }
    }

    public void DoResumeDrawFromStock() => _ResumeStep = Step.STEP2;

    public void DoResumeDrawFromDiscard(int number_of_card)
    {
        // Only remembered here, because the pick-up and its meld form one command; DoResumeMeld
        // joins them.
        _ResumeDrawFromDiscard = number_of_card;
        _ResumeStep = Step.STEP2;
    }

    public void DoResumeMeld(List<int> card)
    {
        _ResumeStep = Step.STEP2;
        var picked = _ResumeDrawFromDiscard;
        // Reset so that the pick-up is used once: after a replayed pick-up of 3, the first meld
        // becomes a DoBorn with 3 and the next a plain DoMelding.
        _ResumeDrawFromDiscard = 0;
        if (picked > 0)
            CommandManager.DoBorn(MySeat, (uint)picked, Cards(card), offline: true);
        else
            CommandManager.DoMelding(MySeat, Cards(card), offline: true);
    }

    public void DoResumeLayoff(int meld_index, List<int> card)
    {
        _ResumeStep = Step.STEP2;
        CommandManager.DoLayoff(MySeat, (uint)meld_index, Cards(card), offline: true);
    }

    public void DoResumeComplete()
    {
        if (_ResumeStep == Step.STEP2)
            DoShowStep2();
        else
            DoShowStep1();
    }

    public void AddMeldInturn(int idx) => _MeldInturn.Add(idx);

    /// <summary>
    /// Moves are undone newest first, so the last entry belongs to the move being taken back.
    /// </summary>
    public void RemoveLastMeldInTurn()
    {
        if (_MeldInturn.Count > 0)
            _MeldInturn.RemoveAt(_MeldInturn.Count - 1);
    }

    public void AddLayoffInturn(int idx) => _LayoffInTurn.Add(idx);

    public void RemoveLastLayoffInTurn()
    {
        if (_LayoffInTurn.Count > 0)
            _LayoffInTurn.RemoveAt(_LayoffInTurn.Count - 1);
    }
}

/*
 * Leads the own turn from STEP1 (draw) to STEP2 (meld, lay off, discard or knock), by way of
 * STEP11 when cards are picked from the discard pile. DoAwake must run first, since Room throws
 * until then. The selection callbacks fill _ConsoleSelected and _CenterDraw, from which the panel
 * and buttons are worked out anew. Moves given to the command manager call back into DoClear,
 * DoShowStep1 and DoShowStep2. DoClear drops the step and the selections, while _LastStep and the
 * lists of this turn's melds and lay-offs outlive it.
 */
namespace Cardvale.Client;

/// <summary>
/// The own player's side of a Dummy turn: which step is open, which cards are selected and which commands are
/// allowed. It sends the simple requests itself, hands pick-ups, melds and lay-offs to the room's command manager, and
/// tells the command panel, the table centre, the hand and the suggestion window what to show through its events.
/// </summary>
public sealed partial class TableCommand
{
    public enum Step
    {
        NONE = 0,
        STEP1 = 1,
        STEP11 = 2,
        STEP2 = 3,
    }

    /// <summary>
    /// The suggestion window open within STEP2. NONE means the plain command panel, the one state
    /// in which ShowOrHideStep2 acts.
    /// </summary>
    public enum Step2
    {
        NONE = 0,
        MELD = 1,
        LAYOFF = 2,
    }

    Step _Step = Step.NONE;
    Step2 _Step2Sub = Step2.NONE;
    /// <summary>
    /// The size of a replayed pick-up that still waits for its meld, or 0.
    /// </summary>
    int _ResumeDrawFromDiscard;
    Step _ResumeStep = Step.STEP1;

    /// <summary>The step last opened in this turn, to open again when the server refuses a move.</summary>
    Step _LastStep = Step.NONE;

    /// <summary>The own turn is closing: its last move has been sent, or the server has closed it.</summary>
    bool _TurnClosing;
    /// <summary>
    /// This list and the next are filled by the commands as they run and trimmed as they are
    /// undone. IsInvalidKnock asks whether either has an entry, so they must last until
    /// DoPlayerEnd.
    /// </summary>
    readonly List<int> _LayoffInTurn = [];
    readonly List<int> _MeldInturn = [];
    GameWarning? _GameWarning;
    IRoom? _Room;
    Action<string>? OnAnnounce;
    readonly List<int> _ConsoleSelected = [];
    readonly List<int> _CenterDraw = [];
    /// <summary>
    /// Set when the pick-up was opened from the suggestion button, and spent on the first card that
    /// has no deeper picked card.
    /// </summary>
    bool _FromSuggestMark;

    /// <summary>The table suggests moves: the room's guide option, read when woken.</summary>
    public bool isSuggestMode { get; private set; }

    IRoom Room => _Room ?? throw new InvalidOperationException("The command state machine has not been woken.");

    GameCommand.CommandManager CommandManager => Room.GetGameCommand();

    uint MySeat => (uint)Room.GetMySeat();

    List<int> MyHand => Room.GetMyCard() ?? [];

    /// <summary>The step now open; for the views and for tests.</summary>
    public Step CurrentStep => _Step;

    public IReadOnlyList<int> CenterDraw => _CenterDraw;

    public void DoAwake(IRoom room, Component host, Action<string> onAnnounce)
    {
        _Room = room;
        OnAnnounce = onAnnounce;
        isSuggestMode = room.GetRoomInfo().GetValue().guide;
        // The host runs the hint routine, so hints start only while it is alive.
        _GameWarning = new(host);
    }

    public void DoStart()
    {
        if (Room.GetRoomInfo().GetValue().type == Const.RoomType.PRIVATE)
        {
            onShowLeaveCommand?.Invoke();
            if (Room.IsOwner())
                onShowStartGameCommand?.Invoke();
            else
                onHideStartGameCommand?.Invoke();
        }
        else
            onHideCommandPanel?.Invoke();
        DoClear();
    }

    public void DoShowLeaveCommand() => onShowLeaveCommand?.Invoke();

    public void DoShowStartGameCommand() => onShowStartGameCommand?.Invoke();

    public void DoHideStartGameCommand() => onHideStartGameCommand?.Invoke();

    public void DoShowStandCommand() => onShowStandCommand?.Invoke();

    public void DoHideWaitingPanel() => onHideWaitingPanel?.Invoke();

    public void DoShowSpaytoButton() => onShowSpaytoButton?.Invoke();

    public void DoClear()
    {
        // The step goes first: with NONE, AcceptsSelection is false, so a view that deselects its
        // cards during onClear doesn't set off another update.
        _Step = Step.NONE;
        _Step2Sub = Step2.NONE;
        _ConsoleSelected.Clear();
        _CenterDraw.Clear();
        _FromSuggestMark = false;
        onClear?.Invoke();
        _GameWarning?.Clear();
    }

    public void DoPlayerBegin(int command_count)
    {
        _TurnClosing = false;
        // With moves still to be replayed no step opens here; DoResumeComplete opens it once they
        // are on the table.
        if (command_count <= 0)
            DoShowStep1();
    }

    /// <summary>Steps open only in the own turn, and not once it is closing.</summary>
    bool CanOpenStep => !_TurnClosing && Room.GetMySeat() >= 0 && Room.IsYouTurn();

    /// <summary>No step opens again until the next turn, or until the server refuses the closing move.</summary>
    public void DoTurnClosing()
    {
        // Set before anything is taken back or sent. CommandManager.Verify relies on this, as its
        // undos would otherwise reopen a step after the turn is over.
        _TurnClosing = true;
        DoClear();
    }

    public void DoShowStep1()
    {
        if (!CanOpenStep)
            return;
        DoClear();
        onCenterSelectable?.Invoke(true);
        // Set after DoClear, which would reset _Step. _LastStep keeps the value when the step is
        // cleared later, for DoInvalidSequence.
        _Step = _LastStep = Step.STEP1;
        var stock = Room.CanDrawFromStock();
        // An empty stock brings the end-game variants: with no stock and the guide on,
        // onShowStep1EndGameSuggest fires.
        if (stock && isSuggestMode)
            onShowStep1Suggest?.Invoke();
        else if (stock)
            onShowStep1?.Invoke();
        else if (isSuggestMode)
            onShowStep1EndGameSuggest?.Invoke();
        else
            onShowStep1EndGame?.Invoke();
        DoUpdateButtonStatus();
    }

    public void DoDrawStock()
    {
        // Closes the step while the request is under way, so no second draw can be selected;
        // DoDrawFromStockCard opens STEP2 afterwards.
        DoClear();
        NetworkHelper.SendCommandDrawFromStock();
    }

    public void DoDrawFromStockCard() => DoShowStep2();

    public void DoDrawDiscard() => OpenPickUp(suggest: false);

    public void DoDrawDiscardSuggest() => OpenPickUp(suggest: true);

    void OpenPickUp(bool suggest)
    {
        // Hides the panel without DoClear, because the discard card whose tap led here is already
        // in _CenterDraw and must stay there.
        onHide?.Invoke();
        _Step = Step.STEP11;
        if (suggest)
        {
            _FromSuggestMark = true;
            onShowDrawSuggest?.Invoke();
        }
        else
            onShowDraw?.Invoke();
        DoUpdateButtonStatus();
        Warn("game_step1_suggest_warn");
    }

    bool AcceptsSelection => _Step != Step.NONE && Room.IsYouTurn();

    public void DoCenterSelectedCard(int card_id)
    {
        if (!AcceptsSelection)
            return;
        _CenterDraw.Add(card_id);
        if (_Step == Step.STEP1)
            DoDrawDiscard();
        // A second test, not an else: the first card tapped in STEP1 has just moved the step to
        // STEP11 and must be handled here as well.
        if (_Step == Step.STEP11)
        {
            var order = TableCommandHelper.GetSelectDiscardOrder(card_id, _CenterDraw, Room.GetDiscard() ?? []);
            // An order of 0 means that no picked card lies deeper than this one.
            if (order == 0 && isSuggestMode && _FromSuggestMark)
            {
                onShowDrawDiscardSuggest?.Invoke(card_id);
                _FromSuggestMark = false;
            }
            onShowStep11?.Invoke(card_id, order);
            _GameWarning?.Clear();
        }
        DoUpdateButtonStatus();
    }

    public void DoCenterDeselectedCard(int card_id)
    {
        if (!AcceptsSelection)
            return;
        _CenterDraw.Remove(card_id);
        DoUpdateButtonStatus();
    }

    /// <summary>
    /// The hand list is the meld to lay down; of the discard list just the count is passed on, as
    /// the pick-up is described by its number of cards.
    /// </summary>
    public void DoBorn(List<int> hand, List<int> discard) =>
        CommandManager.DoBorn(MySeat, (uint)discard.Count, Cards(hand), offline: false);

    public void DoConsoleSelectedCard(int card_id)
    {
        if (!AcceptsSelection)
            return;
        _ConsoleSelected.Add(card_id);
        // The panel depends on whether anything is selected, so it is chosen again after each
        // change.
        ShowOrHideStep2(MyHand, _ConsoleSelected);
        DoUpdateButtonStatus();
    }

    public void DoConsoleDeselectedCard(int card_id)
    {
        if (!AcceptsSelection)
            return;
        _ConsoleSelected.Remove(card_id);
        ShowOrHideStep2(MyHand, _ConsoleSelected);
        DoUpdateButtonStatus();
    }

    public void DoShowStep2()
    {
        if (!CanOpenStep)
            return;
        // The selection is kept. Callers that want an empty one, such as CloseSuggest, run DoClear
        // first.
        _Step = _LastStep = Step.STEP2;
        onConsoleSelectable?.Invoke(true);
        ShowOrHideStep2(MyHand, _ConsoleSelected);
        DoUpdateButtonStatus();
    }

    void ShowOrHideStep2(List<int> hand_cards, List<int> selected)
    {
        // Leaves a suggestion window, and the steps before STEP2, undisturbed.
        if (_Step != Step.STEP2 || _Step2Sub != Step2.NONE)
            return;
        onHide?.Invoke();
        var k = IsInvalidKnock();
        onShowKnockDarkMode?.Invoke(k);
        if (selected.Count > 0)
        {
            // With one card or none in the hand, the knock panel is shown ahead of the other
            // cases.
            if (hand_cards.Count <= 1)
                onShowKnock?.Invoke();
            else if (IsInvalidKnock())
                onShowStep2InvalidKnock?.Invoke();
            else
                onShowStep2?.Invoke();
            DoUpdateButtonStatus();
            _GameWarning?.Clear();
            return;
        }
        var suggestion =
            TableCommandHelper.CanMeldSuggest(hand_cards)
            || TableCommandHelper.CanLayoffSuggest(hand_cards, Room.GetPlayerMelds());
        // With nothing selected, the result is either the suggestion panel, which returns without
        // a hint, or one hint. For example, with the guide on, five cards in hand, a possible
        // suggestion, and a player not yet born who has made no move this turn, the hint is
        // game_step2_warn.
        string key;
        if (hand_cards.Count <= 1)
            key = "game_step2_knock_warn";
        else if (k)
        {
            if (isSuggestMode && suggestion)
            {
                onShowStep2Suggest?.Invoke();
                DoUpdateButtonStatus();
                return;
            }
            key = "game_step2_knock_dark_mode";
        }
        else if (!isSuggestMode)
            key = "game_step2_warn";
        else if (suggestion)
        {
            if (Room.IsYouAlreadyBorn())
            {
                onShowStep2Suggest?.Invoke();
                DoUpdateButtonStatus();
                return;
            }
            key = "game_step2_warn";
        }
        else
            key = "game_step2_suggest_discard_warn";
        Warn(key);
    }

    /// <summary>The player has melded or laid off from the hand this turn without being born: only a knock may end it.</summary>
    public bool IsInvalidKnock() => !Room.IsYouAlreadyBorn() && (_MeldInturn.Count > 0 || _LayoffInTurn.Count > 0);

    public void DoUpdateButtonStatus()
    {
        // Picked discard cards count as part of the hand: 7 in hand and 2 picked make 9 cards for
        // the rules below.
        var full = MyHand.Concat(_CenterDraw).ToList();
        var unselected = TableCommandHelper.GetHandNotSelectCount(full, _ConsoleSelected);
        var melds = Room.GetPlayerMelds();
        onUpdateButtonBorn?.Invoke(
            TableCommandHelper.IsShowBorn(_ConsoleSelected, _CenterDraw, unselected, Room.GetDiscard())
        );
        // Before STEP2 a meld has to go together with the pick-up, which is the born button's
        // case.
        onUpdateButtonMeld?.Invoke(TableCommandHelper.IsShowMeld(_ConsoleSelected, unselected) && _Step == Step.STEP2);
        onUpdateButtonLayoff?.Invoke(true);
        onUpdateButtonDiscard?.Invoke(TableCommandHelper.IsShowDiscard(_ConsoleSelected));
        onUpdateButtonKnock?.Invoke(TableCommandHelper.IsShowKnock(_ConsoleSelected));
        onUpdateButtonCancel?.Invoke(true);
        onUpdateButtonDrawDiscard?.Invoke(true);
        onUpdateButtonDrawStock?.Invoke(true);
        onUpdateButtonEndgame?.Invoke(true);
        onUpdateButtonDrawDiscardSuggest?.Invoke(
            Room.GetDiscard() is { } pile && UICommandHelper.CanDrawDiscardSugest(pile, MyHand)
        );
        onUpdateButtonMeldSuggest?.Invoke(TableCommandHelper.CanMeldSuggest(full) && _Step == Step.STEP2);
        onUpdateButtonLayoffSuggest?.Invoke(TableCommandHelper.CanLayoffSuggest(full, melds));
        onUpdateButtonUndo?.Invoke(CanUndo());
        onUpdateButtonStatus?.Invoke();
    }

    /// <summary>
    /// Without the guide, undo is offered just when the player is bound to knock by moves made
    /// before being born.
    /// </summary>
    public bool CanUndo() => CommandManager.CanUndo() && (isSuggestMode || IsInvalidKnock());

    public void DoUndo() => CommandManager.Undo(offline: false);

    public void DoMeld(List<int> hand) => CommandManager.DoMelding(MySeat, Cards(hand), offline: false);

    public void DoLayoff()
    {
        if (!CanLayoffSelectedCard(_ConsoleSelected))
        {
            DoClear();
            // Queued after DoClear and not shown yet, so that it can run ahead of the hint that
            // DoShowStep2 may add. If that shows the suggestion panel instead, or opens nothing,
            // the key is still queued and is shown below.
            Warn("game_step2_cannot_layoff_warn", show: false);
            DoShowStep2();
            if (_GameWarning is { HasQueued: true })
                _GameWarning.Show(false);
            return;
        }
        var targets = new List<Table.PlayerMeld>();
        // Collects the fitting melds seat by seat; a seat without cards is skipped.
        foreach (var seat in Room.GetPlayerSeatInfo().Keys)
            if (Room.GetPlayerCard()?.GetValueOrDefault(seat) is { } melds)
                targets.AddRange(melds.meld.Where(m => TableCommandHelper.CanLayoff(_ConsoleSelected, m)));
        onHideCommandPanel?.Invoke();
        onShowLayoff?.Invoke(targets);
    }

    bool CanLayoffSelectedCard(List<int> hand)
    {
        // A lay-off must leave a card in the hand: with 4 in hand, 3 may go but 4 may not.
        if (MyHand.Count - hand.Count <= 0)
            return false;
        return Room.GetPlayerCard()?.Values.Any(p => TableCommandHelper.CanLayoff(hand, p.meld)) ?? false;
    }

    public void DoSelectLayoff(List<int> hand, int meld_index) =>
        CommandManager.DoLayoff(MySeat, (uint)meld_index, Cards(hand), offline: false);

    public void DoDiscard(List<int> hand)
    {
        // Read before DoTurnClosing, which empties _ConsoleSelected and so the list passed in, if
        // it is the same one. The list must hold a card.
        var card = hand[0];
        DoTurnClosing();
        NetworkHelper.SendCommandDiscard((uint)card);
    }

    public void DoKnock()
    {
        DoTurnClosing();
        NetworkHelper.SendCommandKnock();
    }

    public void DoEndGame()
    {
        DoTurnClosing();
        NetworkHelper.SendCommandEndGame();
    }

    public void DoActionShowSpayto()
    {
        onHide?.Invoke();
        NetworkHelper.SendCommandShowSpayto();
    }

    /// <summary>
    /// Steps back by one level: from an unfinished pick-up to the first step, from a suggested move
    /// to its list when that has more than one entry, and otherwise to the plain second step. With
    /// a single suggestion, the list is not opened again.
    /// </summary>
    public void DoCancel(List<int> hand_cards, Action? meld_suggest, Action? layoff_suggest)
    {
        if (_Step != Step.STEP2)
        {
            DoShowStep1();
            return;
        }
        if (
            _Step2Sub == Step2.LAYOFF
            && TableCommandHelper.GetSuggestLayoffList(hand_cards, Room.GetPlayerMelds()) is { Count: > 1 }
        )
        {
            layoff_suggest?.Invoke();
            return;
        }
        if (_Step2Sub == Step2.MELD && TableCommandHelper.GetSuggestMeldList(hand_cards) is { Count: > 1 })
        {
            meld_suggest?.Invoke();
            return;
        }
        DoClear();
        DoShowStep2();
    }

    public void DoGameWarningClear() => _GameWarning?.Clear();

    void Warn(string key, bool show = true)
    {
        // With show false the key waits in the queue and comes up with the next Show.
        _GameWarning?.Warn(key);
        if (show)
            _GameWarning?.Show(false);
    }

    /// <summary>
    /// Makes a new array, which a command keeps for its undo and its check against the server. The
    /// selection it came from may be cleared as soon as the command runs.
    /// </summary>
    static uint[] Cards(IEnumerable<int> cards) => cards.Select(c => (uint)c).ToArray();
}

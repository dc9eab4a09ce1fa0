/*
 * Turns button presses into operations of the scene's TableCommand, and answers its events by
 * moving cards and opening lists of suggestions. OnShowStep11 records the picked pile cards in
 * _DiscardSelect, DoBorn sends them with the hand's selection, and OnClear puts them back and
 * empties the record. In guide mode DoDrawDiscardSuggest fills the two mark collections,
 * ShowDrawDiscardSuggest reads the melds from them, and ClearDiscardMark undoes the greying.
 * Without a scene game the calls to the state machine do nothing, and cards move only through
 * events that the pile and the hand must have subscribed to.
 */
namespace Cardvale.Client;

public sealed partial class UICommand
{
    static IRoom? Room() => Game.GetInstance().GameRoom as IRoom;

    // Each button runs the state machine's operation of its code, on the hand's selection.
    public void DoBorn() => Command()?.DoBorn(UICommandHelper.GetHandSelected(), [.. _DiscardSelect]);

    public void DoDrawDiscard() => Command()?.DoDrawDiscard();

    public void DoDrawStock() => Command()?.DoDrawStock();

    public void DoMeld() => Command()?.DoMeld(UICommandHelper.GetHandSelected());

    public void DoLayoff() => Command()?.DoLayoff();

    public void DoDiscard() => Command()?.DoDiscard(UICommandHelper.GetHandSelected());

    public void DoEndGame() => Command()?.DoEndGame();

    public void DoKnock() => Command()?.DoKnock();

    /// <summary>
    /// Passes both suggest methods along as callbacks, so that the state machine can reopen either
    /// list of suggestions after the cancel.
    /// </summary>
    public void DoCancel() => Command()?.DoCancel(UICommandHelper.GetHandCards(), DoMeldSuggest, DoLayoffSuggest);

    public void DoUndo() => Command()?.DoUndo();

    public void DoShowSpayto()
    {
        Helper.LogFirebase("click_show_spayto");
        Command()?.DoActionShowSpayto();
    }

    /// <summary>Guide mode: marks the pile cards whose pick-up allows a meld, and greys out the others.</summary>
    public void DoDrawDiscardSuggest()
    {
        Command()?.DoDrawDiscardSuggest();
        var (pile, hand) = (UICommandHelper.GetDiscardCards(), UICommandHelper.GetHandCards());
        // Here draw is how many cards come off the top, and the end of the pile is its top: with 5
        // cards, draw 1 looks at index 4 and draw 5 at index 0. An empty pile skips the loop.
        for (var draw = 1; draw <= pile.Count; draw++)
        {
            if (UICommandHelper.GetDiscardCardByIndex(pile.Count - draw) is not { } view)
                continue;
            var id = CardObject.IdOf(view);
            if (Card.BornList(pile, hand, draw) is { } melds)
                _DrawDiscardMark[id] = melds;
            else
            {
                Helper.SetFreezeCard(view);
                _UndrawDiscardMark.Add(id);
            }
        }
    }

    /// <summary>
    /// Looks each greyed card up again by its id, since it may have left the pile since it was
    /// marked; one no longer found is skipped. Both collections are emptied together, so a second
    /// call does nothing.
    /// </summary>
    public void ClearDiscardMark()
    {
        foreach (var id in _UndrawDiscardMark)
            if (UICommandHelper.GetDiscardCardByID(id) is { } view)
                Helper.UnsetFreezeCard(view);
        _UndrawDiscardMark.Clear();
        _DrawDiscardMark.Clear();
    }

    /// <summary>A picked pile card goes into the hand; the deepest picked so far is the one selected there.</summary>
    public void OnShowStep11(int card_id, int order)
    {
        // The steps are nested because each needs the one before: the pile hands over the node
        // only if it finds the card, the hand then takes that node, and the last callback selects
        // the card once it is there. Only the card of order 0 is selected.
        onCenterRemoveCard?.Invoke(
            card_id,
            view =>
                onConsoleAddCard?.Invoke(
                    view,
                    order,
                    () =>
                    {
                        if (order != 0)
                            return;
                        // Hands over the previous selection with the new one, -1 when there was
                        // none, so the field may change only after the call.
                        onSelectConsoleCard?.Invoke(_LastDiscardSelect, card_id);
                        _LastDiscardSelect = card_id;
                    }
                )
        );
        if (order == 0 && Command()?.isSuggestMode == true && _DrawDiscardMark.ContainsKey(card_id))
            ClearDiscardMark();
        // The new list is built in full from the old one before the field is replaced. OnClear
        // relies on its order to work out each card's place.
        _DiscardSelect =
        [
            .. TableCommandHelper.GetDiscardByOrder(card_id, _DiscardSelect, UICommandHelper.GetDiscardCards()),
        ];
        onConsoleSelectable?.Invoke(true);
    }

    /// <summary>The picked cards, the top of the pile, go back to their places in pile order.</summary>
    public void OnClear()
    {
        // The marks go before the cards return, and _DiscardSelect is emptied only after the loop
        // that reads it. Hide comes last, so the buttons end up hidden whatever the listeners of
        // onClearCommandState did.
        ClearDiscardMark();
        _LastDiscardSelect = -1;
        onUnfreezeHandCard?.Invoke();
        var pileSize = UICommandHelper.GetDiscardCards().Count;
        for (var i = 0; i < _DiscardSelect.Count; i++)
        {
            // The picked cards take the last places of the pile: with a count of 7 and 3 picked,
            // they go to 4, 5 and 6. The count must therefore include the picked cards.
            var place = pileSize + i - _DiscardSelect.Count;
            onConsoleRemoveCard?.Invoke(_DiscardSelect[i], view => onCenterAddCard?.Invoke(view, place));
        }
        _DiscardSelect.Clear();
        onClearCommandState?.Invoke();
        Hide();
    }

    /// <summary>
    /// Needs the marks of DoDrawDiscardSuggest still in place, since OnShowStep11 and OnClear empty
    /// them. For a card without a mark it stops after hiding the buttons and clearing the warning.
    /// </summary>
    public void ShowDrawDiscardSuggest(int draw_id)
    {
        Hide();
        Command()?.DoGameWarningClear();
        var hand = UICommandHelper.GetHandCards();
        if (!_DrawDiscardMark.TryGetValue(draw_id, out var melds))
            return;
        // Each meld becomes a row that can be played at once. Only a meld of more than 3 cards can
        // be edited: one of 4 could lose a card, one of 3 gets a null on_edit.
        var rows = melds
            .Select(meld => new UISuggest.Card
            {
                card = [.. meld.card.Select(id => new UISuggest.UseCard { card = id })],
                select_cards = [.. meld.card],
                on_select = (v, _) =>
                {
                    // The selection must be set first, because DoBorn reads the cards back from
                    // the hand.
                    UICommandHelper.SelectHandCards(v);
                    DoBorn();
                },
                on_edit =
                    meld.card.Count > 3
                        ? v =>
                        {
                            onCenterSelectable?.Invoke(false);
                            UICommandHelper.SelectAndFreezeHand(v, [.. hand, .. _DiscardSelect]);
                            Show(BCode.BORN, BCode.CANCEL);
                            Command()?.DoUpdateButtonStatus();
                        }
                        : null,
            })
            .ToList();
        UICommandHelper.DoShowSuggest(rows, Localization.Get("suggest_born_warn"), DoCancel, false);
    }

    public void DoMeldSuggest()
    {
        // Unfreezes the whole hand first, as an earlier edit may have left cards frozen.
        var hand = UICommandHelper.GetHandCards();
        UICommandHelper.UnfreezeHandCards(hand);
        Command()?.DoMeldSuggest(hand, OnSelect, OnEdit);

        void OnEdit(List<int> v)
        {
            UICommandHelper.SelectAndFreezeHand(v, hand);
            OnShowMeldSuggest();
            // Show only makes buttons visible; this asks the state machine which of them can be
            // pressed.
            Command()?.DoUpdateButtonStatus();
        }

        void OnSelect(List<int> v, int _)
        {
            UICommandHelper.SelectHandCards(v);
            Command()?.DoMeld(UICommandHelper.GetHandSelected());
            // Reads the hand afresh after the meld and offers the list again with the same two
            // handlers, so the player can go on melding until CanMeldSuggest says no.
            var now = UICommandHelper.GetHandCards();
            if (!TableCommandHelper.CanMeldSuggest(now))
                return;
            UICommandHelper.UnfreezeHandCards(now);
            Command()?.DoMeldSuggest(now, OnSelect, OnEdit);
        }
    }

    /// <summary>
    /// Works like DoMeldSuggest, but a choice also carries the index of the meld that the cards go
    /// onto.
    /// </summary>
    public void DoLayoffSuggest()
    {
        var hand = UICommandHelper.GetHandCards();
        UICommandHelper.UnfreezeHandCards(hand);
        Command()?.DoLayoffSuggest(hand, OnSelect, OnEdit);

        void OnEdit(List<int> v)
        {
            UICommandHelper.SelectAndFreezeHand(v, hand);
            OnShowLayoffSuggest();
            Command()?.DoUpdateButtonStatus();
        }

        void OnSelect(List<int> v, int meld)
        {
            UICommandHelper.SelectHandCards(v);
            Command()?.DoSelectLayoff(UICommandHelper.GetHandSelected(), meld);
            var now = UICommandHelper.GetHandCards();
            // The table's melds are fetched again for each round; without a room, or with nothing
            // left to lay off, the list is not offered again.
            if (Room()?.GetPlayerMelds() is not { } melds || !TableCommandHelper.CanLayoffSuggest(now, melds))
                return;
            UICommandHelper.UnfreezeHandCards(now);
            Command()?.DoLayoffSuggest(now, OnSelect, OnEdit);
        }
    }

    /// <summary>Lists the melds that the selection can be laid off onto; the player taps one.</summary>
    public void OnShowLayoff(List<Table.PlayerMeld> melds)
    {
        _Panel[1].Active = true;
        UIPlayerCard.GetInstance()?.HideTurnLines(true);
        var list = _Panel[1].Require<ControlLayoff>();
        foreach (var meld in melds)
        {
            list.AddMeld(meld.card);
            // The new row is taken to be the last child of the template's parent, so AddMeld has
            // to append it there.
            var row = list._Template.Parent!.GetChild(list._Template.Parent.ChildCount - 1);
            row.Name = meld.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var index = meld.index;
            row["Button"]
                .Require<Button>()
                .Pressable(() => Command()?.DoSelectLayoff(UICommandHelper.GetHandSelected(), index));
            // Remembered so that HideLayoffPanel can remove the row; the list would otherwise keep
            // it for the next layoff.
            _ObjectLayoff.Add(row);
        }
    }

    /// <summary>Pressed once only. Leaving waits for an advert, when one is shown, with the music silent meanwhile.</summary>
    public static void OnBack(Button button)
    {
        // The exit is sent on "closed", or on any status other than "started", so a player also
        // leaves when no advert appears.
        AdMobInterstitial.Show(status =>
        {
            switch (status)
            {
                case "started":
                    SoundManager.SilenceMusic();
                    break;
                case "closed":
                    SoundManager.RestoreMusic();
                    NetworkHelper.SendRoomExit();
                    break;
                default:
                    NetworkHelper.SendRoomExit();
                    break;
            }
        });
        button.Interactable = false;
    }

    /// <summary>
    /// An aspect under 16:9, about 1.78, shrinks the command row to 0.8: 4:3, about 1.33, does so.
    /// A wider screen gets full size only without an unsafe band at the bottom; with one the scale
    /// stays as it was.
    /// </summary>
    public void AdjustPanelSize()
    {
        if (Screen.Aspect < 16f / 9)
            _Panel[0].Scale = new(MIN_PANEL_RATIO);
        else if (Screen.UnsafeBands.Bottom <= 0)
            _Panel[0].Scale = new(MAX_PANEL_RATIO);
    }
}

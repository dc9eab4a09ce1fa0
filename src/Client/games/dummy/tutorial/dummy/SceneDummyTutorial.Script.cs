/*
 * Holds the tutorial's script: SetStepActions records, by step number, what happens when a step is
 * entered. A step that needs the player opens one input and sets what it waits for: cards through
 * SetMatch, a bar button through WaitFor, the suggestion panel through Suggest. The entries after
 * it close that input again and play the move, so the steps have to run in order. PointAtTarget
 * goes through the same queue as the card moves and puts the hand on whatever TargetOf names for
 * the step.
 */
using static Cardvale.Client.TutorialDummyBar.ButtonType;

namespace Cardvale.Client;

// What happens on entering each step. A step without an entry only waits for its next button.
public sealed partial class SceneDummyTutorial
{
    /// <summary>
    /// The step numbers are shared with TargetOf, ActedSteps and the text keys from StepKey, so
    /// inserting a step means renumbering all of them together. Card numbers are tied across steps
    /// too: what one step suggests, a later one melds.
    /// </summary>
    void SetStepActions()
    {
        var seatZero = Colors.SEAT_LAYOFF_COLOR[0];
        // The end of a drag is itself what moves the script on here. Step 5 takes the handler off
        // with null, or a later drag would skip a step.
        On(4, () => Hand(selectable: true, draggable: true, onEndDrag: RunNextStep));
        On(5, () => Hand(selectable: false, draggable: false, onEndDrag: null));
        On(6, () => (_SortButton.Interactable, _WaitSortBtn) = (true, true));
        On(7, () => _SortButton.Interactable = false);
        On(9, () => SetTurn(0));
        On(11, () => WaitFor(PICK, () => _Bar.ShowDrawPhase(pickAllow: true, drawAllow: false)));
        On(
            12,
            () =>
            {
                _Bar.ShowPickPhase();
                _Discard.IsSelectable = true;
                SetMatch(30);
            }
        );
        On(
            13,
            () =>
            {
                _Bar.Hide();
                _Discard.IsSelectable = false;
                Suggest("suggest_born_warn", new([30, 17, 43]));
            }
        );
        // The pick is queued before the meld because the meld takes card 30 out of the hand. The
        // brooch is queued last, so it springs from a meld that has landed.
        On(
            14,
            () =>
            {
                PickDiscard(0, [30], null);
                MeldCards(0, [30, 17, 43], _PlayerFirstMeld, _PlayerLayout, null, false, false, 65);
                _Actions.AddAction(new WaitAction(() => AwardBrooch(Const.BroochType.HEAD, _PlayerFirstMeld)));
            }
        );
        On(
            16,
            () =>
            {
                _PlayerLayout.IsSelectable = true;
                SetMatch(40);
            }
        );
        On(17, () => DiscardStep(meldAllow: false));
        On(
            18,
            () =>
            {
                _Bar.Hide();
                DiscardMyCard(40);
            }
        );
        On(20, () => SetTurn(1));
        On(21, () => DrawBot(1));
        On(
            23,
            () =>
            {
                DiscardBotCard(6, 1);
                SetTurn(2);
                // No action, only a pause: the 6 rests on the pile for a moment before seat 2
                // takes it.
                _Actions.AddAction(new WaitAction(null, 0.5f));
                PickDiscard(2, [6], null);
                // The source is null because the picked 6 was destroyed on reaching the seat; all
                // three cards are created anew at its stack.
                MeldCards(2, [4, 5, 6], _BotAMeld, null, null, false, false, 15);
            }
        );
        On(
            24,
            () =>
            {
                DiscardBotCard(11, 2);
                SetTurn(3);
            }
        );
        On(
            25,
            () =>
            {
                PickDiscard(3, [11], null);
                MeldCards(3, [11, 24, 50], _BotBMeld, null, null, false, false, 30);
            }
        );
        On(
            27,
            () =>
            {
                DiscardBotCard(45, 3);
                SetTurn(0);
                AfterMoves(() => WaitFor(DRAW, () => _Bar.ShowDrawPhase(pickAllow: false, drawAllow: true)));
            }
        );
        On(
            28,
            () =>
            {
                _Bar.Hide();
                DrawMyCard();
            }
        );
        On(30, LayoffHelp);
        On(
            31,
            () =>
            {
                _Bar.Hide();
                // The negative entries go with the cards laid off next: -4 with card 3 at step 32
                // and -38 with card 37 at step 34, so each is -(card + 1). The set for step 32
                // comes first, since the hand points at the first one.
                Suggest(
                    "tutorial_suggest_layoff_warn",
                    new([-4, 4, 5, 6], seatZero),
                    new TutorialDummySuggest.CardList([11, 24, 50, -38], seatZero)
                );
            }
        );
        On(
            32,
            () =>
            {
                MeldCards(0, [3], _BotAMeld, _PlayerLayout, null, true, true, 70);
                LayoffHelp();
            }
        );
        On(
            33,
            () =>
            {
                _Bar.Hide();
                Suggest("tutorial_suggest_layoff_warn", new([11, 24, 50, -38], seatZero));
            }
        );
        On(34, () => MeldCards(0, [37], _BotBMeld, _PlayerLayout, null, true, false, 80));
        On(
            35,
            () =>
            {
                _PlayerLayout.IsSelectable = true;
                SetMatch(8);
            }
        );
        On(36, () => DiscardStep(meldAllow: false));
        On(
            37,
            () =>
            {
                _Bar.Hide();
                DiscardMyCard(8);
                SetTurn(1);
            }
        );
        // The discards of this step and the next two are 42, 39 and 49, in that order; the last
        // two are the ones the player must select at step 42.
        On(38, () => BotDrawsAndDiscards(1, 42, nextSeat: 2));
        On(39, () => BotDrawsAndDiscards(2, 39, nextSeat: 3));
        On(
            41,
            () =>
            {
                BotDrawsAndDiscards(3, 49, nextSeat: 0);
                AfterMoves(() => WaitFor(PICK, () => _Bar.ShowDrawPhase(pickAllow: true, drawAllow: false)));
            }
        );
        On(
            42,
            () =>
            {
                _Bar.ShowPickPhase();
                _Discard.IsSelectable = true;
                SetMatch(39, 49);
            }
        );
        On(
            43,
            () =>
            {
                _Bar.Hide();
                _Discard.IsSelectable = false;
                Suggest("tutorial_suggest_meld_warn", new([0, 26, 39]));
            }
        );
        On(
            44,
            () =>
            {
                // Both cards enter the hand, but only 39 goes into the meld with 0 and 26; 49
                // stays behind as the card to knock with.
                PickDiscard(0, [39, 49], null);
                MeldCards(0, [0, 26, 39], _PlayerSecondMeld, _PlayerLayout, null, false, false, 140);
                _Actions.AddAction(new WaitAction(() => AwardBrooch(Const.BroochType.TWO_CLUB, _PlayerSecondMeld)));

                // A card in flight is not the player's to take yet: the knock would cut its move short.
                AfterMoves(() =>
                {
                    _PlayerLayout.IsSelectable = true;
                    SetMatch(49);
                });
            }
        );
        On(
            45,
            () =>
            {
                _PlayerLayout.IsSelectable = false;
                WaitFor(KNOCK, _Bar.ShowKnockPhase);
            }
        );
        On(
            46,
            () =>
            {
                _Bar.Hide();
                // Knock shows the card only in its notice, so the one in the hand is removed here
                // and the count set to 0 outright. The script moves on when the notice ends,
                // through RunNextStep.
                _PlayerLayout.RemoveCard(49)?.Destroy();
                _Seats[0].SetCardCount(0);
                Knock(49, special: true, RunNextStep);
                SetSeatScore(0, 240);
                ClearTurn();
            }
        );
        On(
            48,
            () =>
            {
                CheckTutorial.MarkDummyPlayed();
                NetworkHelper.SendTutorialDo(1);
            }
        );
    }

    /// <summary>
    /// One action per step: a second call for the same step replaces the first.
    /// </summary>
    void On(uint step, Action action) => _StepActions[step] = action;

    /// <summary>What the player is to touch at each step that waits for the table.</summary>
    Node? TargetOf(int step) =>
        step switch
        {
            4 => _PlayerLayout.GetCardById(43),
            6 => _SortButton.Node,
            11 or 41 => _Bar.Node.Find("tutorial_bar_pick"),
            12 => _Discard.GetCardById(30),
            13 or 31 or 33 or 43 => _Suggest.Sets[0].Find("SelectButton"),
            16 => _PlayerLayout.GetCardById(40),
            17 or 36 => _Bar.Node.Find("tutorial_bar_discard"),
            27 => _Bar.Node.Find("tutorial_bar_draw"),
            30 or 32 => _Bar.Node.Find("tutorial_bar_help_layoff"),
            35 => _PlayerLayout.GetCardById(8),
            42 => _Discard.GetCardById(39),
            44 => _PlayerLayout.GetCardById(49),
            45 => _Bar.Node.Find("tutorial_bar_knock"),
            _ => null,
        };

    // How far in from a button's right end the pointing hand's fingertip touches it.
    const float FingertipInset = 16;

    // The hand points once the moves before it have played, so that it finds its target in place.
    void PointAtTarget(int step) =>
        _Actions.AddAction(
            new WaitAction(() =>
            {
                // The old hand goes first, even when the new step has no target to point at.
                _Pointer?.Destroy();
                // While a step is showing, _CurrentStep already holds the next number: step 12 is
                // current when it reads 13. Any other value means the player moved on before the
                // queue got here, and the hand would point at a finished step.
                if (_CurrentStep != step + 1 || TargetOf(step) is not { } target)
                    return;
                // Of a card in a row only the left edge may show. A button's words stand in its middle: the hand,
                // which hangs down and right of its fingertip, touches the button near its right end.
                var (place, x) = target.Get<CardObject>() is null
                    ? (Anchor.Right, -FingertipInset)
                    : (new Vector2(0.2f, 0.5f), 20);
                _Pointer = TutorialStep.Hand().SetParent(target).Centered(place, x, -20).Over(order: 5);
                KeepOnScreen(_Pointer);
            })
        );

    // Beneath a button at the screen's foot the hand would hang off the screen: it turns over and reaches down to the
    // button from above its end.
    static void KeepOnScreen(Node pointer)
    {
        // The hand was only just placed, so its rectangle has to be laid out before it is
        // measured.
        pointer.ForceLayout();
        if (pointer.GetInAncestors<Canvas>()?.RootCanvas.Node is not { } screen)
            return;
        // Measures the hand's second child, so the order of its children matters. If its lower
        // edge is at or above the screen's, the hand stays as it is; otherwise its offset of -20
        // becomes 20 and it is turned over.
        if (pointer.GetChild(1).WorldRect.Min.Y >= screen.WorldRect.Min.Y)
            return;
        pointer.AnchoredPosition = pointer.AnchoredPosition with { Y = 20 };
        pointer.Rotation = 180;
    }

    // The bar waits for the other seats' moves, so that the pile holds what the step speaks of when it is used.
    void AfterMoves(Action show) => _Actions.AddAction(new WaitAction(show));

    void Hand(bool selectable, bool draggable, Action? onEndDrag)
    {
        (_PlayerLayout.IsSelectable, _PlayerLayout.IsDragable) = (selectable, draggable);
        _PlayerLayout.SetOnEndDrag(onEndDrag);
    }

    /// <summary>
    /// The bar's phase decides which buttons can be used and _WaitBtn which one the step waits for,
    /// so showBar has to allow that same button or the step cannot end.
    /// </summary>
    void WaitFor(TutorialDummyBar.ButtonType button, Action showBar)
    {
        showBar();
        _WaitBtn = button;
    }

    void DiscardStep(bool meldAllow)
    {
        // Locks the hand, so that the card chosen in the step before stays the one to discard.
        _PlayerLayout.IsSelectable = false;
        WaitFor(DISCARD, () => _Bar.ShowMeldPhase(meldAllow, layoffAllow: false, discardAllow: true));
    }

    void LayoffHelp() =>
        WaitFor(LAYOFF, () => _Bar.ShowHelpPhase(meldAllow: false, layoffAllow: true, showUndo: false));

    /// <summary>
    /// TargetOf points at the panel's first set, so main should be the set that the next step
    /// plays; others are shown along with it.
    /// </summary>
    void Suggest(string label, TutorialDummySuggest.CardList main, params TutorialDummySuggest.CardList[] others)
    {
        _Suggest.Node.Active = true;
        _Suggest.SetLabel(label);
        _Suggest.SetTargets(main, others);
        _WaitSuggest = true;
    }

    /// <summary>
    /// The drawn card is ignored, since a bot's hand is only a count: what it discards is given by
    /// the script and need not be what it drew. The count goes up by one and down by one.
    /// </summary>
    void BotDrawsAndDiscards(uint seat, uint card, uint nextSeat)
    {
        DrawBot(seat);
        DiscardBotCard(card, seat);
        SetTurn(nextSeat);
    }
}

/*
 * Turns a choice on the action bar into a message to the server. DoAction changes no record, bet
 * or pot: those follow when the server's answer reaches the hand's handlers, and only the bar is
 * switched off at once for a fold or an all-in.
 */
namespace Cardvale.Client;

// What the player asks of the table.
public sealed partial class PokerRoom
{
    /// <summary>Sends the action that the action bar chose.</summary>
    public void DoAction(PokerActionCode code, ulong raiseAmount)
    {
        var client = ClientRecord;
        switch (code)
        {
            case PokerActionCode.FOLD:
                NetworkHelper.SendPokerActFold();
                _UIBarControl.SetBarActive(false, true);
                break;
            case PokerActionCode.FOLDCHK:
                // Folds only when there is something to call: 50 in against a bet of 100 folds,
                // 100 against 100 sends the call message, which also serves as a check.
                if (client is not null && client.roundBets != _CurrentBet)
                    NetworkHelper.SendPokerActFold();
                else
                    NetworkHelper.SendPokerActCall();
                break;
            case PokerActionCode.CHECK or PokerActionCode.CALL or PokerActionCode.CALLANY:
                NetworkHelper.SendPokerActCall();
                break;
            case PokerActionCode.BET or PokerActionCode.RAISE:
                NetworkHelper.SendPokerActRaise(raiseAmount);
                // A raise of the whole stack leaves no further choice, so the bar goes off as it
                // does for ALL_IN.
                if (client is not null && raiseAmount >= client.totalChips)
                    _UIBarControl.SetBarActive(false, false);
                break;
            case PokerActionCode.ALL_IN:
                // The whole stack, earlier rounds included: the server takes what is left.
                NetworkHelper.SendPokerActRaise(client?.totalChips ?? 0);
                _UIBarControl.SetBarActive(false, false);
                break;
            case PokerActionCode.REQUEST_JOIN:
                var balance = Game.Exists ? Game.GetInstance().Chip.GetValue() : 0;
                // A negative balance is lifted to 0 first, as the cast to ulong could turn it into
                // a huge amount.
                NetworkHelper.SendPokerRequestSit((ulong)Math.Max(0, balance), 1);
                break;
            case PokerActionCode.CANCEL_JOIN:
                NetworkHelper.SendPokerRequestCancelSit();
                break;
        }
    }
}

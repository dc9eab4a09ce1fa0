/*
 * Start wipes the marks left by an earlier pot and lowers the lifted shared cards, and ShowWinners
 * runs once they are down. It marks this pot's cards and starts one glow per winner; the last glow
 * to end clears the seats and the hand's name and ends the step.
 */
namespace Cardvale.Client;

/// <summary>Shows who won one pot: their seats glow, and the cards outside the best hands are greyed.</summary>
public sealed class PokerActionShowWinner(
    PokerSeatsControl seats,
    PokerTableControl table,
    PlayerResultInfo[] result,
    int[] losePos,
    int playerNotFold
) : PokerTableStep
{
    readonly PokerSeatsControl _SeatControl = seats;
    readonly PokerTableControl _TableControl = table;
    readonly PlayerResultInfo[] _Result = result;
    readonly int[] _LosePos = losePos;
    readonly int _PlayerNotFold = playerNotFold;
    int _WinnerAnim;

    public override void Start()
    {
        _WinnerAnim = _Result.Length;
        _SeatControl.ClearSeatWinner();
        _SeatControl.ClearGrayCardsAllSeat();
        _TableControl.SetAllCardClear();
        _TableControl.SetupCardRankImage(false, PokerRank.NONE);
        // This comes last because the callback runs at once when no card is lifted; any clearing
        // after it would wipe the new marks.
        _TableControl.DoUnliftAllCards(ShowWinners);
    }

    void ShowWinners()
    {
        if (Cancelled)
            return;
        if (_Result.Length == 0)
        {
            End();
            return;
        }
        // A split pot names only the first entry's hand and leaves the shared cards unmarked; a
        // sole winner's cards are marked only if revealCard is set.
        if (_Result.Length > 1)
            NameWinningHand(_Result[0]);
        else if (_Result[0] is { revealCard: true } winner)
        {
            _SeatControl.SetCardGrayForWinner(winner.pokerPos, winner.GetPlayerNonCardPick());
            // OnEndResult passes the number of two-card hands revealed, so at 1 the winner's own
            // unused cards turn grey but no hand is named.
            if (_PlayerNotFold > 1)
            {
                NameWinningHand(winner);
                _TableControl.DoLiftCard(winner.GetShareCardPick());
                _TableControl.SetCardsGray(winner.GetNonShareCardPick());
            }
        }
        _SeatControl.SetCardGrayForLosers(_LosePos);
        foreach (var winner in _Result)
            _SeatControl.SetSeatWinner(winner.pokerPos, OnWinnerShown);
        SoundManager.PlayAudio(SoundManager.SFX.PokerWinner);
    }

    void NameWinningHand(PlayerResultInfo winner)
    {
        _TableControl.SetupCardRankImage(true, winner.cardRank);
        _TableControl.NameRankAt(_SeatControl.HandNameSpot(winner.pokerPos));
    }

    void OnWinnerShown()
    {
        // With two winners the first call takes the count from 2 to 1 and returns, and the second
        // clears the marks.
        if (--_WinnerAnim > 0)
            return;
        if (!Cancelled)
        {
            _SeatControl.ClearSeatWinner();
            _TableControl.SetupCardRankImage(false, PokerRank.NONE);
        }
        End();
    }
}

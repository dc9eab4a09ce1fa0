/*
 * Checks the control's static decisions with no bar on screen. GetBarStateToShow picks a state
 * from bets, chips and turn, GetActions gives that state's buttons, and GetShortcuts lists the
 * quick raises. Each row builds its own BarData, so no row depends on another, and the lists are
 * compared as joined text, so their order counts.
 */
namespace Cardvale.Client.Tests;

public class BarControlTests
{
    [Theory]
    // Own round bet 0, current bet 1,000, chips 50,000, smallest raise-to 2,000.
    [InlineData(1_000, 0, 50_000, true, "TURN_CALL", "FOLD,CALL,RAISE")]
    [InlineData(1_000, 1_000, 50_000, true, "TURN_CHECK", "FOLD,CHECK,BET")]
    [InlineData(1_000, 1_000, 50_000, false, "WAITING_CHECK", "FOLDCHK,CHECK,CALLANY")]
    [InlineData(1_000, 0, 50_000, false, "WAITING_CALL", "FOLD,CALL,CALLANY")]
    [InlineData(1_000, 0, 1_000, true, "ALL_IN", "FOLD,FILLER,ALL_IN")]
    [InlineData(1_000, 0, 2_500, true, "ALL_IN_OR_CALL", "FOLD,CALL,ALL_IN")]
    // The round's bet is inside the round chips: 600 in and 400 more cannot call 1,000 and raise, only go all-in.
    [InlineData(1_000, 600, 1_000, true, "ALL_IN", "FOLD,FILLER,ALL_IN")]
    public void TheBarOffersWhatTheChipsAllow(
        ulong call,
        ulong own,
        ulong chips,
        bool turn,
        string state,
        string actions
    )
    {
        // When the own bet equals the current bet nothing is owed, so a check is offered in place
        // of a call. Chips of 1,000 are used up by a call of 1,000, which leaves only all-in;
        // 2,500 cover the call, but all-in takes the place of the raise.
        var data = new PokerUIBarControl.BarData
        {
            currCall = call,
            minRaise = 2_000,
            plCall = own,
            plChips = chips,
            isClTurn = turn,
        };
        var shown = PokerUIBarControl.GetBarStateToShow(data);
        Assert.Equal((state, actions), ($"{shown}", string.Join(",", PokerUIBarControl.GetActions(shown))));
    }

    [Theory]
    [InlineData(1_000, 5_000, 2_000, 3_000, "ALL_IN,ONEPOT,HALFPOT,TBB")]
    [InlineData(1_000, 3_000, 2_000, 3_000, "ALL_IN,ONEPOT,TBB")]
    // A pot below the smallest raise-to would raise too little.
    [InlineData(0, 600, 1_000, 3_000, "ALL_IN,TBB")]
    [InlineData(1_000, 5_000, 2_000, 9_000, "ALL_IN,ONEPOT,HALFPOT")]
    [InlineData(45_000, 5_000, 46_000, 3_000, "ALL_IN")]
    public void ShortcutsRaiseToAtLeastTheMinimumAndLessThanAllTheChips(
        ulong call,
        ulong pot,
        ulong minRaise,
        ulong threeBB,
        string shortcuts
    )
    {
        // Half a pot of 5,000 is 2,500 and passes the minimum of 2,000; half of 3,000 is 1,500 and
        // drops out.
        var data = new PokerUIBarControl.BarData
        {
            currCall = call,
            currPot = pot,
            minRaise = minRaise,
            threeBB = threeBB,
            plChips = 50_000,
            isClTurn = true,
        };
        Assert.Equal(shortcuts, string.Join(",", PokerUIBarControl.GetShortcuts(data)));
    }
}

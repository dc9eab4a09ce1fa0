/*
 * Checks what the server tells players about a turn: the events, brooches, scores and log texts
 * after it, and the warning before a risky discard. Positions and moves come from Deals. The
 * packets made by TurnMessages are read back through ApiTranslator into a DelegateReceiver, so the
 * tests compare what a client would hear.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.Protocol;
using static Cardvale.LocalServer.Tests.Dummy.Deals;

namespace Cardvale.LocalServer.Tests.Dummy;

public class MessageTests
{
    /// <summary>
    /// The ids in the log texts number the cards suit by suit from the two of clubs: 2c is 0, 3c is
    /// 1, 8s is 45 and Qs is 49.
    /// </summary>
    [Theory]
    [InlineData(
        "8s Kd|2h 3d",
        "Ah 8c 8d",
        "1:5s 6s 7s",
        "draw, discard 8s",
        """event 0:1, event 0:0, score 0:-100, {"code":"dummy_log_discard_mee","target_id":0,"card_id":45}, """
            + """{"code":"dummy_log_discard_full","target_id":0,"card_id":45}"""
    )]
    [InlineData(
        "Qs Kd|2h 3d",
        "6h",
        "1:9s Ts Js|0:3c 3h 3s",
        "draw, lay 0 Qs, discard Kd",
        "event 1:6, brooch 0:2, score 0:65, score 1:-25, "
            + """{"code":"dummy_log_layoff_spayto","target_id":1,"card_id":49,"from_id":0}"""
    )]
    [InlineData(
        "3c Kd|4c 9h",
        "2c",
        "",
        "draw, discard 3c, pick 2, meld 2c 3c 4c, knock",
        "event 0:2, event 0:3, event 1:10, event 0:11, brooch 1:0, brooch 1:1, score 1:160, score 0:-150, "
            + """{"code":"dummy_log_discard_pee_head","target_id":0,"card_id":0,"from_id":1}, """
            + """{"code":"dummy_log_discard_pee_spayto","target_id":0,"card_id":0,"from_id":1}, """
            + """{"code":"dummy_log_discard_stupid","target_id":0,"card_id":1,"from_id":1}"""
    )]
    public void ATurnsOutcomeNamesSeatsAndCards(string hands, string pile, string melds, string moves, string expected)
    {
        var round = new Round(Table(hands, pile, "Th", melds));
        var steps = Moves(moves);
        // The last move is held back because Play releases the round after each move, and the
        // outcome read below is that of the last move alone.
        Play(round, steps[..^1]);
        round.Play(steps[^1]);

        var (heard, receiver) = (new List<string>(), new DelegateReceiver());
        receiver.OnRoundEvent += (seat, id) => heard.Add($"event {seat}:{id}");
        receiver.OnRoundBroochEarn += (seat, id) => heard.Add($"brooch {seat}:{id}");
        receiver.OnRoundUpdatePlayerScore += (seat, score) => heard.Add($"score {seat}:{score}");
        receiver.OnRoundEventText += heard.Add;
        foreach (var message in TurnMessages.Outcome(round.Release().Turn!, round))
            ApiTranslator.DispatchPacket(receiver, message.ToReader());
        // Joining the texts in the order heard makes the order of the messages part of the test.
        Assert.Equal(expected, string.Join(", ", heard));
    }

    /// <summary>
    /// The pile holds the head 6h and Qs. 6d could form a set with the head, 8h a run through 7h,
    /// and As a run with Qs through Ks. 9h is too far from 6h to share a run of three, so it brings
    /// no warning.
    /// </summary>
    [Theory]
    [InlineData("6d", TableWarning.DiscardPeeHead)]
    [InlineData("8h", TableWarning.DiscardPeeHead)]
    [InlineData("As", TableWarning.DiscardPeeSpayto)]
    [InlineData("9h", null)]
    public void RiskyDiscardsAreWarnedOf(string card, TableWarning? expected)
    {
        // Stays null when no warning is made, which is what the last case expects.
        var (heard, receiver) = ((TableWarning?)null, new DelegateReceiver());
        receiver.OnRoundWarn += id => heard = (TableWarning)id;
        if (TurnMessages.Warning(Table("Kd|2h", "6h Qs", ""), Row(card)[0]) is { } warning)
            ApiTranslator.DispatchPacket(receiver, warning.ToReader());
        Assert.Equal(expected, heard);
    }
}

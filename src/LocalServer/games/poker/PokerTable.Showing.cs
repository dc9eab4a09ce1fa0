using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

// Who gets to see which cards.
public abstract partial class PokerTable
{
    readonly SortedSet<int> shownFolds = [];

    /// <summary>The latest hand; null before the first.</summary>
    public PokerView? View =>
        hand is null
            ? null
            : new(
                HandNumber,
                hand.Blinds,
                hand.Street,
                turn,
                hand.Pot,
                hand.Board,
                hand.FullBoard,
                [
                    .. from entry in lineup.Zip(hand.Players, Stacks)
                    let dealt = entry.Second
                    select new PositionView(
                        entry.First.Id,
                        dealt.Hole,
                        dealt.StartStack,
                        entry.Third,
                        dealt.Bet,
                        dealt.Folded
                    ),
                ],
                settlement
            );

    /// <summary>Shows the cards that a person has folded, as soon as no betting is left for them to sway.</summary>
    public void ShowFold(Player player)
    {
        if (
            HasDealt
            && PlaceOf(player) is { } position
            && Hand.Players[position].Folded
            && shownFolds.Add(position)
            && revealed
        )
            Broadcast(ShownFold(position));
    }

    /// <summary>Clients take a folded hand only after the reveal, so that is sent even when it shows nothing.</summary>
    void Reveal()
    {
        Broadcast(PokerMessages.Reveal(Hand));
        if (revealed)
            return;
        revealed = true;
        foreach (var position in shownFolds)
            Broadcast(ShownFold(position));
    }

    void SendHand(Player player)
    {
        var table = PokerMessages.Running(Hand, lineup, Rake, turn, turnEnds - Service.Clock.Now);
        var own = PositionOf(player) is { } position ? Hand.Players[position].Hole : [];
        player.Send(
            ServerMessages.PokerResumeData(
                IsInPlay ? table : PokerMessages.Paid(table, Stacks),
                new(PokerMessages.Bytes(own))
            )
        );
        if (!revealed)
            return;
        player.Send(PokerMessages.Reveal(Hand));
        foreach (var shown in shownFolds)
            player.Send(ShownFold(shown));
    }

    PacketWriter ShownFold(int position) =>
        ServerMessages.PokerRevealFold((uint)position, PokerMessages.Bytes(Hand.Players[position].Hole));
}

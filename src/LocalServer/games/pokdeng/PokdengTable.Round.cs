/*
 * Plays a round as a chain of timed steps, each of which hands the alarm for the following one to
 * Next: BeginRound, OpenBets, Deal, AfterDeal, then NextTurn and Decide by turns, Reveal, Pay, and
 * BeginRound again. The steps share Lineup, a snapshot of the round's positions with the dealer at
 * place 0. A place is an index into Lineup, not a seat number. Players' requests enter through Bet
 * and Decide, which check the phase and the place before they change anything.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Pokdeng;

// A round: bets, two cards, a third for who wants it, and the payout against the dealer.
public sealed partial class PokdengTable
{
    const uint ExperiencePerRound = 10;

    /// <summary>
    /// When the betting or the current turn ends as the clients see it, without the grace second;
    /// OnResume works out the time left from it.
    /// </summary>
    TimeSpan clockEnds;
    /// <summary>
    /// The places still to decide, next one first and the dealer's 0 last.
    /// </summary>
    List<int> turns = [];

    void BeginRound()
    {
        // Seats and holds must be settled first, because the lineup copies both for the whole
        // round.
        PrepareSeats();
        // Place 0 exists even when nobody has the bank: it then has no player and 0 chips. Empty
        // seats are skipped, so with seats 2 and 5 taken, their players get places 1 and 2.
        Lineup =
        [
            new(Seats[0], Seats[0] is { } dealer ? Held(dealer) : 0),
            .. Enumerable
                .Range(1, Positions - 1)
                .Where(seat => Seats[seat] is not null)
                .Select(seat => new PokdengPosition(Seats[seat], Held(Seats[seat]!))),
        ];
        (Phase, Turn, RoundNumber) = (PokdengPhase.Begun, null, RoundNumber + 1);
        Broadcast(
            ServerMessages.PokdengBoardBegin(
                [.. Lineup.Select(position => position.UserId)],
                [.. Lineup.Select(position => (ulong)position.Chips)]
            )
        );
        Broadcast(RoundInfo());
        Broadcast(DealerList());
        Next(Pause(PokdengPace.StartNotice, OpenBets));
    }

    void OpenBets()
    {
        Phase = PokdengPhase.Betting;
        clockEnds = Service.Clock.Now + PokdengPace.BetTime;
        Broadcast(ServerMessages.PokdengBetPhase(Milliseconds(PokdengPace.BetTime)));
        for (var place = 1; place < Lineup.Count; place++)
            if (Lineup[place].Player is { IsBot: true } bot)
            {
                // A local of its own for each bot: the loop variable is shared by the callbacks
                // and would have moved on by the time they run.
                var position = Lineup[place];
                Pause(
                    PokdengPace.Thought(Random),
                    () => PlaceBet(position, PokdengBot.Bet(Stake, position.Chips, Random))
                );
            }
        // Clients are shown 10 seconds but the deal waits 11, so that a late bet still finds the
        // betting phase.
        Next(After(PokdengPace.BetTime + PokdengPace.Grace, Deal));
    }

    internal void Bet(Player player, long amount)
    {
        // Place 0 is shut out here, as the dealer doesn't bet.
        if (Phase == PokdengPhase.Betting && PositionOf(player) is > 0 and var place)
            PlaceBet(Lineup[place], amount);
    }

    /// <summary>The bet is brought within the table's limits and a fifth of the chips, so that any loss is covered.</summary>
    void PlaceBet(PokdengPosition position, long amount)
    {
        // The highest multiplier is 5, so with 1,000 chips the bet is at most 200 and the worst
        // loss 1,000. The first bet stands. Refusing a limit below MinBet also keeps Math.Clamp
        // from throwing on a minimum above its maximum.
        var most = Math.Min(Stake.MaxBet, position.Chips / 5);
        if (Phase != PokdengPhase.Betting || position.Bet > 0 || most < Stake.MinBet)
            return;
        position.Bet = Math.Clamp(amount, Stake.MinBet, most);
        var place = Lineup.ToList().IndexOf(position);
        Broadcast(ServerMessages.PokdengPlayerBet((uint)place, (ulong)position.Bet));
        // The deal comes early once everyone who can bet has done so; those whose fifth is below
        // the minimum aren't waited for.
        if (Lineup.Skip(1).All(other => other.Bet > 0 || other.Chips / 5 < Stake.MinBet))
            Next(Pause(PokdengPace.LastBet, Deal));
    }

    void Deal()
    {
        Phase = PokdengPhase.Drawing;
        deck = [.. Enumerable.Range(0, 52)];
        Random.Shuffle(deck);
        dealt = 0;
        // Whoever didn't bet stays in the lineup without cards, and the later steps take an empty
        // hand to mean sitting out.
        var playing = Lineup.Where((position, place) => place == 0 || position.Bet > 0).ToList();
        if (StackedDeck is { } stacked)
            DealStacked(stacked, playing);
        // One card each per pass. Hands that DealStacked has filled already are passed over.
        for (var round = 0; round < 2; round++)
            foreach (var position in playing.Where(position => position.Cards.Count < 2))
                position.Cards.Add(DrawCard());
        Broadcast(
            ServerMessages.PokdengDrawPhasePublicData([.. Lineup.Select(position => (uint)position.Cards.Count)])
        );
        foreach (var position in playing)
            if (position.Player is { IsBot: false } person && SeatOf(person) is not null)
                person.Send(Hand(position));
        Next(Pause(PokdengPace.Deal, AfterDeal));
    }

    /// <summary>
    /// Deals from a prepared order: two cards to the dealer, two to the first person who plays,
    /// then that person's third card and the dealer's. The shuffled rest follows, so a short list
    /// is filled up from it.
    /// </summary>
    void DealStacked(IReadOnlyList<int> stacked, List<PokdengPosition> playing)
    {
        thirdCards.Clear();
        deck = [.. stacked.Concat(deck.Except(stacked))];
        var (dealer, tester) = (
            playing[0],
            playing.Skip(1).FirstOrDefault(position => position.Player is { IsBot: false })
        );
        dealer.Cards.AddRange(deck.Take(2));
        tester?.Cards.AddRange(deck.Skip(2).Take(2));
        if (tester is not null && deck.Length > 4)
            thirdCards[tester] = deck[4];
        if (deck.Length > 5)
            thirdCards[dealer] = deck[5];
        // The two third cards put aside count as dealt too, even if nobody draws them.
        dealt = Math.Min(6, deck.Length);
    }

    static PacketWriter Hand(PokdengPosition position) =>
        ServerMessages.PokdengDrawPhasePrivateData([.. position.Cards.Select(card => (uint)card)], position.Hand.Wire);

    // A pok is shown at once. When the dealer has one, nobody draws.
    void AfterDeal()
    {
        if (Lineup[0].Hand.IsPok)
        {
            Reveal();
            return;
        }
        var poks = Lineup.Where(position => position.Cards.Count > 0 && position.Hand.IsPok).ToList();
        if (poks.Count > 0)
            Broadcast(Reveals(position => poks.Contains(position)));
        // The dealer decides last and has no pok here. If place 2 of three players has one, the
        // turns are 1, 3, 0.
        turns =
        [
            .. Enumerable
                .Range(1, Lineup.Count - 1)
                .Where(place => Lineup[place] is { Cards.Count: 2, Hand.IsPok: false }),
            0,
        ];
        foreach (var pok in poks)
            pok.Decided = true;
        NextTurn();
    }

    void NextTurn()
    {
        if (turns.Count == 0)
        {
            Reveal();
            return;
        }
        var place = turns[0];
        turns.RemoveAt(0);
        Turn = place;
        clockEnds = Service.Clock.Now + PokdengPace.TurnTime;
        Broadcast(ServerMessages.PokdengNextPlayerDraw((uint)place, Milliseconds(PokdengPace.TurnTime)));
        var position = Lineup[place];
        // The bot's rule also decides for a bank without a player and for a person who has left
        // their seat, so the round never waits for them. Anyone else who lets the time run out
        // stands.
        if (position.Player is null or { IsBot: true } || SeatOf(position.Player) is null)
            Next(Pause(PokdengPace.Thought(Random), () => Decide(place, PokdengBot.Draws(position.Hand))));
        else
            Next(After(PokdengPace.TurnTime + PokdengPace.Grace, () => Decide(place, draws: false)));
    }

    /// <summary>
    /// Counts only from the player whose turn it is; Turn is null once they have decided, so a
    /// repeated request does nothing.
    /// </summary>
    internal void Decide(Player player, bool draws)
    {
        if (Phase == PokdengPhase.Drawing && Turn is { } turn && PositionOf(player) == turn)
            Decide(turn, draws);
    }

    void Decide(int place, bool draws)
    {
        var position = Lineup[place];
        (Turn, position.Decided) = (null, true);
        if (draws && position.Cards.Count == 2)
        {
            // A card put aside by DealStacked goes before the deck's next one. The others learn
            // only that this place drew; the hand goes to its owner.
            position.Cards.Add(thirdCards.Remove(position, out var kept) ? kept : DrawCard());
            Broadcast(ServerMessages.PokdengPlayerDrawPublic((uint)place));
            if (position.Player is { IsBot: false } person)
                person.Send(Result(position));
        }
        Next(Pause(draws ? PokdengPace.Drawn : PokdengPace.Stood, NextTurn));
    }

    /// <summary>
    /// Every place gets an entry, an empty one when its cards are hidden, so that entries and
    /// places stay in step.
    /// </summary>
    PacketWriter Reveals(Func<PokdengPosition, bool> shown) =>
        ServerMessages.PokdengRevealCards([
            .. Lineup.Select(position =>
                shown(position) && position.Cards.Count > 0
                    ? new PokdengPlayerCardData([.. position.Cards.Select(card => (uint)card)], position.Hand.Wire)
                    : new PokdengPlayerCardData([], new(0, 0, 0, 0))
            ),
        ]);

    void Reveal()
    {
        Turn = null;
        Broadcast(Reveals(_ => true));
        Next(Pause(PokdengPace.Reveal, Pay));
    }

    /// <summary>Each bet is settled against the dealer; whoever comes out ahead pays the fee on the gain.</summary>
    void Pay()
    {
        // From here InRound is false, so requests to leave or stand up take effect at once.
        Phase = PokdengPhase.Paid;
        var dealer = Lineup[0];
        foreach (var position in Lineup.Skip(1).Where(position => position.Cards.Count > 0))
        {
            position.Diff = PokdengHand.Settle(position.Bet, position.Hand, dealer.Hand);
            dealer.Diff -= position.Diff;
        }
        // The fee comes after the dealer's sum is complete, so a dealer who takes 500 from one
        // player and pays 200 to another is charged on 300. Integer division rounds the fee down.
        foreach (var position in Lineup.Where(position => position.Diff > 0))
            position.Diff -= position.Diff * FeePercent / 100;
        Settle(
            Lineup
                .Where(position => position.Player is not null)
                .Select(position => (position.Player!, position.Chips + position.Diff))
        );
        // OnLeave kept the chips of those who left during the round on hold; they are let go only
        // now that the result is settled.
        foreach (var position in Lineup)
            if (position.Player is { } player && SeatOf(player) is null)
                Release(player);
        // A bank without a player starts at 0 chips and can lose, and a negative total would
        // become a huge number as a ulong.
        Broadcast(
            ServerMessages.PokdengPlayerEndPhase(
                Milliseconds(PokdengPace.Payout),
                [
                    .. Lineup.Select(position => new PokdengChipResult(
                        position.Diff,
                        (ulong)Math.Max(0, position.Chips + position.Diff)
                    )),
                ]
            )
        );
        foreach (var position in Lineup.Where(position => position.Cards.Count > 0))
            if (position.Player is { } player)
            {
                Service.Stats.PokdengRound(player, position.Hand, position.Diff);
                Service.Players.AwardExperience(player, PlayedGames.Pokdeng, ExperiencePerRound, position.Diff > 0);
            }
        Next(Pause(PokdengPace.Payout, BeginRound));
    }

    PacketWriter RoundInfo() => ServerMessages.PokdengRoundBegin((uint)RoundNumber, (ulong)Stake.DealerMinChip);
}

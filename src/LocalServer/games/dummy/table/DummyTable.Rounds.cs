/*
 * Carries a game from its start to the payout. StartGame holds the chips, then BeginRound, Deal
 * and the turns follow one another through timed steps given to Next, and EndRound returns to
 * BeginRound until the match is over, when EndGame settles. Phase and round change before the
 * messages go out, and they decide what a returning player is sent.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

public sealed partial class DummyTable
{
    const uint ExperiencePerGame = 40;

    /// <summary>
    /// Reads the seats afresh each time, so a bot that took over from a leaver is included. The
    /// seats of a match stay filled until the game is over.
    /// </summary>
    IEnumerable<(int Seat, Player Player)> Playing => Match.Players.Select(seat => (seat, Seats[seat]!));

    void StartGame()
    {
        int[] players = [.. Enumerable.Range(0, Seats.Count).Where(seat => Seats[seat] is not null)];
        // The fallback is given explicitly because seat 0 is a real seat and could not be told
        // from a missing result.
        match = new Match(players, settings.Length, Random)
        {
            Stacked = settings.Deck is { } deck
                ? (deck, players.FirstOrDefault(seat => !Seats[seat]!.IsBot, players[0]))
                : null,
        };
        // Holds the largest possible loss: 300 each for four players at a stake of 100. Both
        // callers first turn away players who could not cover a full table, so a failure here
        // means that check was bypassed.
        foreach (var (_, player) in Playing)
            if (!TryHold(player, Settlement.AtRisk(Stake, players.Length)))
                throw new InvalidOperationException($"Player {player.Id} was seated without the chips to play.");
        Phase = DummyPhase.Dealing;
        Broadcast(ServerMessages.RoomBegin());
        Next(Pause(Pacing.GameNotice, BeginRound));
    }

    /// <summary>
    /// Clearing round keeps the last round's cards from being sent to somebody who joins during the
    /// pause.
    /// </summary>
    void BeginRound()
    {
        (Phase, round) = (DummyPhase.Dealing, null);
        Broadcast(ServerMessages.RoundBegin((uint)Results.Count + 1));
        Next(Pause(Pacing.RoundNotice, Deal));
    }

    void Deal()
    {
        (Phase, round) = (DummyPhase.Dealt, Match.Deal());
        // Bots that replaced leavers are announced now. It must come before the round data,
        // because a client drops a seat's card count and score when its occupant changes.
        AnnounceSeats();
        Broadcast(RoundMessages.PublicData(round, Match.Total));
        foreach (var (seat, player) in Playing)
            player.Send(RoundMessages.PrivateData(round, seat));
        if (settings.ShowsSpaytos)
            OpenSpaytoShowing();
        else
            Next(Pause(Pacing.FirstLook, BeginTurn));
    }

    // It is held in every round, or it would give away that somebody has both cards.
    void OpenSpaytoShowing()
    {
        // If nobody holds both cards, Player is null and matches neither pattern below, yet the
        // wait still runs.
        var holder = Playing.FirstOrDefault(playing => Round.CanShowSpaytos(playing.Seat)).Player;
        // This pause is not given to Next, which takes the wait for BeginTurn.
        if (holder is { IsBot: true })
            Pause(Pacing.BotMove, () => ShowSpaytos(holder));
        Next(
            holder is { IsBot: false } ? After(Pacing.SpaytoShowing, BeginTurn) : Pause(Pacing.SpaytoShowing, BeginTurn)
        );
        foreach (var player in People)
            InviteToShowSpaytos(player, Pacing.SpaytoShowing);
    }

    void InviteToShowSpaytos(Player player, TimeSpan time)
    {
        player.Send(ServerMessages.ShowSpaytoPhrase(Milliseconds(time)));
        if (SeatOf(player) is { } seat)
            player.Send(ServerMessages.CanShowSpayto(Round.CanShowSpaytos(seat) ? 1u : 0u));
    }

    internal void ShowSpaytos(Player player)
    {
        if (
            Phase != DummyPhase.Dealt
            || !settings.ShowsSpaytos
            || SeatOf(player) is not { } seat
            || !Round.CanShowSpaytos(seat)
        )
        {
            player.Send(TurnMessages.Warning(TableWarning.ShowSpaytoFailed));
            return;
        }
        // Comes before the score message, which counts the new badge; the badge also makes a
        // second showing fail the check above.
        Round.ShowSpaytos(seat);
        Broadcast(ServerMessages.CommandShowSpayto((uint)seat));
        Broadcast(ServerMessages.RoundBroochEarn((uint)seat, Brooches.ShownSpaytos));
        Broadcast(TurnMessages.Score(Round, seat));
    }

    void EndRound()
    {
        Phase = DummyPhase.RoundOver;
        // Must come first: the statistics, the round-end message and IsOver all depend on this
        // result.
        Match.Record(Round);
        Service.Stats.DummyRound(
            Match.Results[^1],
            Playing.ToDictionary(playing => playing.Seat, playing => playing.Player)
        );
        Broadcast(RoundMessages.RoundEnd(Match));
        if (Match.IsOver)
            EndGame();
        else
            Next(Pause(Pacing.ScoreBoard, BeginRound));
    }

    void EndGame()
    {
        (Phase, Payouts) = (DummyPhase.GameOver, Settlement.Of(Match, Stake));
        Next(null);
        // Each player gets the held chips plus the net result. At a stake of 100 with four
        // players, the sole winner gets 300 + 300 - 15 = 585 and the sole loser 300 - 300 = 0.
        Settle(Playing.Select(playing => (playing.Player, Held(playing.Player) + Payouts[playing.Seat].Net)));
        Broadcast(RoundMessages.GameEnd(Match, settings.Length, Payouts));
        ReleaseAll();
        foreach (var (seat, player) in Playing)
        {
            // Any net gain counts as a win, so second place among four, ahead by one, wins too.
            Service.Players.RecordResult(player, PlayedGames.Dummy, Payouts[seat].Net, Payouts[seat].Net > 0);
            if (settings.IsLeague)
                Service.Players.RecordLeagueResult(player, Settlement.Lead(Match, seat));
            Service.Players.AwardExperience(player, PlayedGames.Dummy, ExperiencePerGame, Payouts[seat].Net > 0);
        }
    }
}

namespace Cardvale.Journeys.Tests;

/// <summary>
/// A round of each game, played with the pointer as a newcomer plays it: each ends when the server has told the end of
/// what the presses took part in, and says what they were.
/// </summary>
public sealed partial class NewcomerRoundTests
{
    static readonly TimeSpan RoundPatience = TimeSpan.FromMinutes(3);

    string Play(ProbedWindow game, string scene) =>
        scene switch
        {
            "Game" => PlayDummy(game),
            "PokerGame" => PlayPoker(game),
            "PokdengGame" => PlayPokdeng(game),
            "RPSGame" => PlayDuel(game),
            "SlotGame" => PlaySlot(game),
            "FishGame" => PlayFish(game),
            _ => throw new ArgumentException($"No way to play {scene}.", nameof(scene)),
        };

    static string PlayDummy(ProbedWindow game)
    {
        var (turns, rounds) = PlayDummyToItsEnd(game);
        Assert.True(turns > 0 && rounds > 0, $"A Dummy game ended after {turns} turns of the newcomer's.");
        return $"Dummy: {turns} turns drawn and let go in {rounds} rounds, and left by the result";
    }

    /// <summary>Draws from the stock and lets a card go on each turn, until the game's result is shown, and leaves by it.</summary>
    static (int Turns, int Rounds) PlayDummyToItsEnd(ProbedWindow game)
    {
        var (turns, rounds) = (0, 0);
        Until(
            () => game.Scene == "Lobby",
            () =>
            {
                if (game.TryClick("EndGame/Leave"))
                    Thread.Sleep(1500);
                else if (game.TryClick("EndRound/Continue"))
                    rounds++;
                else if (game.TryClick("Command/DRAW_STOCK"))
                {
                    Thread.Sleep(1200);
                    if (
                        game.Under("Console/Panel") is { Length: > 0 } hand
                        && game.TryClick("Console/Panel/" + hand[^1])
                    )
                    {
                        Thread.Sleep(600);
                        if (game.TryClick("Command/DISCARD"))
                            turns++;
                    }
                }
                Thread.Sleep(500);
            },
            "the end of a Dummy game"
        );
        return (turns, rounds);
    }

    /// <summary>Checks, or calls where there is a bet, on each turn until the hand is paid.</summary>
    string PlayPoker(ProbedWindow game)
    {
        var hands = Count("RecvPokerBoardEndV2(");
        var acts = 0;
        // On its own turn the bar offers a fold; ahead of it, only picks for later.
        Until(
            () => acts > 0 && Count("RecvPokerBoardEndV2(") > hands,
            () =>
            {
                if (
                    game.CanClick("Layout/ButtonFold")
                    && (game.TryClick("Layout/ButtonCheck") || game.TryClick("Layout/ButtonCall"))
                )
                    acts++;
                Thread.Sleep(500);
            },
            "the end of a poker hand"
        );
        return $"poker: {acts} checks or calls until the hand was paid";
    }

    /// <summary>Bets the first chip, draws a third card when asked, and waits for the round's result.</summary>
    string PlayPokdeng(ProbedWindow game)
    {
        var (rounds, drew) = (-1, false);
        Until(
            () => rounds >= 0 && Count("RecvPokdengPlayerEndPhase(") > rounds,
            () =>
            {
                if (
                    rounds < 0
                    && game.CanClick("Row/ButtonBet")
                    && game.Controls.FirstOrDefault(control => control.StartsWith("Row/Bet", StringComparison.Ordinal))
                        is { } chip
                )
                {
                    game.Click(chip);
                    rounds = Count("RecvPokdengPlayerEndPhase(");
                    game.Click("Row/ButtonBet");
                }
                else if (rounds >= 0 && game.TryClick("Row/ButtonDraw"))
                    drew = true;
                Thread.Sleep(500);
            },
            "the end of a Pokdeng round"
        );
        return $"Pokdeng: a bet{(drew ? " and a third card" : "")} until the round was paid";
    }

    /// <summary>Picks rock, paper or scissors until a pick is revealed.</summary>
    string PlayDuel(ProbedWindow game)
    {
        string[] picks = ["CommandBar/Rock", "CommandBar/Paper", "CommandBar/Scissor"];
        var (reveals, picked) = (-1, "");
        Until(
            () => reveals >= 0 && Count("RecvRPSReveal(") > reveals,
            () =>
            {
                var pick = picks[Random.Shared.Next(picks.Length)];
                if (reveals < 0 && game.CanClick(pick))
                {
                    reveals = Count("RecvRPSReveal(");
                    game.Click(pick);
                    picked = pick.Split('/')[1];
                }
                Thread.Sleep(500);
            },
            "a duel's reveal"
        );
        return $"the duel: {picked} until it was revealed";
    }

    /// <summary>Spins three times, each until its result has come.</summary>
    string PlaySlot(ProbedWindow game)
    {
        for (var spin = 0; spin < 3; spin++)
        {
            var spins = Count("RecvSpinSlotResultV2(");
            game.ClickUntil("Controls/ButtonSpin", () => Count("RecvSpinSlotResultV2(") > spins);
            Thread.Sleep(2500);
        }
        return "the slot: three spins";
    }

    /// <summary>
    /// Holds the pointer on the sea, which shoots, and sees the own turret's chips change while it is held: each shot is
    /// paid when it is fired and catches pay it back, so the chips may well end where they began.
    /// </summary>
    static string PlayFish(ProbedWindow game)
    {
        var own = Enumerable.Range(0, 4).First(slot => game.CanClick($"Slot{slot}/BetButtons/Plus"));
        var chips = game.Words($"Slot{own}/Profile");
        var seen = new HashSet<string> { chips };
        game.Hold(0.5, 0.4, TimeSpan.FromSeconds(3), () => seen.Add(game.Words($"Slot{own}/Profile")));
        Thread.Sleep(500);
        var after = game.Words($"Slot{own}/Profile");
        seen.Add(after);
        Assert.True(
            seen.Count > 1,
            $"Three seconds of holding the pointer on the sea left seat {own}'s chips at {chips}."
        );
        return $"the fish: three seconds of shots from seat {own}, its chips {chips}, {seen.Count - 1} other sums on the way, then {after}";
    }

    // Takes a step until it is done, as long as a round of a game may take.
    static void Until(Func<bool> done, Action step, string what)
    {
        var deadline = DateTime.UtcNow + RoundPatience;
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Played in vain for {what}.");
            step();
        }
    }

    int Count(string line)
    {
        var (log, count, at) = (real.Log, 0, 0);
        while ((at = log.IndexOf(line, at, StringComparison.Ordinal)) >= 0)
            (count, at) = (count + 1, at + line.Length);
        return count;
    }
}

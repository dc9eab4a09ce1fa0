namespace Cardvale.LocalServer.Poker;

/// <summary>Chooses moves by weighing the strength of its hand against the price of staying in.</summary>
public sealed class PokerBot(Temper temper, Random random)
{
    const int ShortStackBlinds = 8;

    public Move Choose(BotView view)
    {
        var strength = Equity.Estimate(view.Hole, view.Board, random) + temper.Optimism;
        if (strength >= StrengthToRaise(view) && random.NextDouble() < temper.Aggression)
            return Raise(view);
        if (view.ToCall > 0)
            return strength >= StrengthToCall(view) ? Move.Call : Move.Fold;
        var bluffs = view.Board.Count > 0 && view.Opponents <= 3 && random.NextDouble() < temper.Bluff;
        return bluffs ? Raise(view) : Move.Call;
    }

    /// <summary>More than the pot's odds, since whoever bets holds better than a random hand.</summary>
    static double StrengthToCall(BotView view)
    {
        var price = (double)view.ToCall / (view.Pot + view.ToCall);
        // Starting hands lie close together: nearly all of them win between 35 and 70 percent.
        return view.Board.Count == 0
            ? 0.26 + 0.5 * price + 0.015 * Crowd(view) + 0.18 * Pressure(view)
            : 0.2 + price + 0.03 * Crowd(view) + 0.3 * Pressure(view);
    }

    static double StrengthToRaise(BotView view) =>
        view.Board.Count == 0 ? 0.59 + 0.015 * Crowd(view) + 0.5 * Pressure(view)
        : view.ToCall == 0 ? 0.62 + 0.04 * Crowd(view)
        : 0.88 + 0.16 * Pressure(view);

    static int Crowd(BotView view) => Math.Min(view.Opponents - 1, 3);

    /// <summary>How far the betting has gone beyond the big blind, from 0 towards 1.</summary>
    static double Pressure(BotView view)
    {
        var blinds = Math.Max(0, (double)view.CurrentBet / view.BigBlind - 1);
        return blinds / (blinds + 12);
    }

    Move Raise(BotView view)
    {
        var potShare = 0.35 + 0.4 * random.NextDouble();
        var blinds = Math.Max(1, (long)Math.Round((view.Pot + view.ToCall) * potShare / view.BigBlind));
        var increase = blinds * view.BigBlind;
        var committed = view.Stack <= ShortStackBlinds * view.BigBlind || view.Stack - view.ToCall < increase * 3 / 2;
        return Move.RaiseTo(view.CurrentBet + (committed ? view.Stack : increase));
    }
}

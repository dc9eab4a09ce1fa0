using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

// The splash events, the water festival and the third anniversary. Their coins come from games played, one a game
// and two a win, and nothing else gives them: pouring them on a track turns them into its points, whose four
// milestones are each redeemed once, in order; the exchange turns them into rewards at about 1,000 chips a coin.
public sealed partial class Events
{
    private static string[] SplashCurrencies(EventPlan plan, SplashPass pass) =>
        [
            plan.Currency,
            pass.A.Points,
            pass.B.Points,
            pass.A.Redeemed,
            pass.B.Redeemed,
            .. pass.Exchange.Select(product => product.Name),
        ];

    private void Splash(Player player, EventRun run, uint index)
    {
        var plan = run.Plan;
        var pass = plan.Splash!;
        if (index < 8)
            Pour(player, run, index < 4 ? pass.A : pass.B, index % 4, pass.TellsPours ? index < 4 : null);
        else if (index == pass.RedeemA || index == pass.RedeemA + 1)
            Redeem(player, run, index == pass.RedeemA ? pass.A : pass.B);
        else if (index == pass.Refresh)
            foreach (var name in SplashCurrencies(plan, pass))
                player.Send(ServerMessages.UpdateCurrency(name, _currencies.Get(player, name, run.Id)));
        else if (index >= SplashPass.ExchangeStart && index - SplashPass.ExchangeStart < pass.Exchange.Length)
            Exchange(player, run, pass.Exchange[index - SplashPass.ExchangeStart], run.Plan.Currency);
    }

    // Pours the coins of a choice on a track; a pour that the window plays itself is told as "use_cake" (track A)
    // or "use_gift" (track B).
    private void Pour(Player player, EventRun run, SplashTrack track, uint option, bool? tellTrackA)
    {
        var coins = _currencies.Get(player, run.Plan.Currency, run.Id);
        var amount = track.Amounts[option] == 0 ? coins : track.Amounts[option];
        if (amount == 0 || coins < amount)
        {
            player.Notify("event_not_enough_currency");
            return;
        }
        _currencies.Set(player, run.Plan.Currency, run.Id, coins - amount);
        _currencies.Add(player, track.Points, run.Id, (uint)Math.Min(uint.MaxValue, (ulong)amount * track.PerCoin));
        Score(player, run, (ulong)amount * track.PerCoin);
        if (tellTrackA is { } trackA)
            player.Send(ServerMessages.EventCustomData(run.Plan.Name, trackA ? "use_cake" : "use_gift"));
    }

    private void Redeem(Player player, EventRun run, SplashTrack track)
    {
        var redeemed = _currencies.Get(player, track.Redeemed, run.Id);
        if (
            redeemed >= track.Milestones.Length
            || _currencies.Get(player, track.Points, run.Id) < track.Milestones[redeemed].Points
        )
        {
            player.Notify("event_not_reached");
            return;
        }
        var rewards = track.Milestones[redeemed].Rewards.Select(reward => (reward, 0ul)).ToArray();
        Pay(player, run.Plan.Name, rewards, () => _currencies.Set(player, track.Redeemed, run.Id, redeemed + 1));
    }

    // A reward of an event's exchange, paid in the currency that the exchange takes.
    private void Exchange(Player player, EventRun run, ExchangeProduct product, string currency)
    {
        var bought = _currencies.Get(player, product.Name, run.Id);
        var coins = _currencies.Get(player, currency, run.Id);
        if (product.Limit != 0 && bought >= product.Limit)
        {
            player.Notify("exchange_sold_out");
            return;
        }
        if (coins < product.Price)
        {
            player.Notify("event_not_enough_currency");
            return;
        }
        Pay(
            player,
            run.Plan.Name,
            [(product.Reward, product.Price * SplashPass.ChipsPerCoin)],
            () =>
            {
                _currencies.Set(player, currency, run.Id, coins - product.Price);
                _currencies.Set(player, product.Name, run.Id, bought + 1);
            }
        );
    }
}

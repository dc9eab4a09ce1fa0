using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

// The second anniversary. Cakes are bought with diamonds and staked at rock, paper and scissors against the house,
// whose face is drawn evenly: a win pays twice the stake, a draw gives it back and a loss keeps it, so a stake returns
// its own value on average and the house keeps nothing. Every cake staked is a point of the track, whose twelve
// levels each pay the free pass, and the premium pass, bought with diamonds, besides.
public sealed partial class Events
{
    public const string Cakes = "twoyear-earn";
    public const string Points = "twoyear-rps";
    public const string FreeLevel = "twoyear-free-level";
    public const string PaidLevel = "twoyear-paid-level";
    public const string PassPaid = "twoyear-pass-paid";
    public const uint PassPrice = 50;

    public static readonly uint[] Stakes = [1, 5, 10, 50, 100];
    public static readonly (uint Cakes, uint Diamonds)[] CakePacks = [(10, 1), (50, 4), (100, 7)];

    private static readonly string[] TwoYearCurrencies = [Cakes, Points, FreeLevel, PaidLevel, PassPaid];

    private void TwoYear(Player player, EventRun run, uint index)
    {
        uint Get(string name) => _currencies.Get(player, name, run.Id);
        switch (index)
        {
            case 0:
                PayLevels(player, run, FreeLevel, level => [new("chip", 5_000 * (ulong)(level + 1))]);
                break;
            case 1 when Get(PassPaid) == 1:
                PayLevels(player, run, PaidLevel, level => [new("diamond", 2 + (ulong)level)]);
                break;
            case 2 when Get(PassPaid) == 0 && player.Account.Diamond >= PassPrice:
                _service.Players.Save(player, player.Account with { Diamond = player.Account.Diamond - PassPrice });
                _currencies.Set(player, PassPaid, run.Id, 1);
                break;
            case >= 3 and <= 5:
                var (cakes, price) = CakePacks[index - 3];
                if (player.Account.Diamond < price)
                {
                    player.Notify("event_not_enough_diamonds");
                    return;
                }
                _service.Players.Save(player, player.Account with { Diamond = player.Account.Diamond - price });
                _currencies.Add(player, Cakes, run.Id, cakes);
                break;
            case >= 11 and <= 15:
                Duel(player, run, Stakes[index - 11]);
                break;
        }
    }

    private void Duel(Player player, EventRun run, uint stake)
    {
        var cakes = _currencies.Get(player, Cakes, run.Id);
        if (cakes < stake)
        {
            player.Notify("event_twoyear_not_enough_cakes");
            return;
        }
        var outcome = _service.Random.Next(3);
        var (name, paid) = outcome switch
        {
            0 => ("event-twoyear-rps-win", 2 * stake),
            1 => ("event-twoyear-rps-draw", stake),
            _ => ("event-twoyear-rps-lose", 0u),
        };
        _currencies.Set(player, Cakes, run.Id, cakes - stake + paid);
        _currencies.Add(player, Points, run.Id, stake);
        player.Send(ServerMessages.GachaResult(name, "[]", "[]"));
    }

    // Every level reached and not yet paid on that pass, in one result.
    private void PayLevels(Player player, EventRun run, string pass, Func<int, Season.Reward[]> reward)
    {
        var points = _currencies.Get(player, Points, run.Id);
        var paid = (int)_currencies.Get(player, pass, run.Id);
        var reached = run.Plan.Steps.Count(step => points >= step.Points);
        if (reached <= paid)
        {
            player.Notify("event_not_reached");
            return;
        }
        var rewards = Enumerable.Range(paid, reached - paid).SelectMany(reward).Select(prize => (prize, 0ul)).ToArray();
        Pay(player, run.Plan.Name, rewards, () => _currencies.Set(player, pass, run.Id, (uint)reached));
    }
}

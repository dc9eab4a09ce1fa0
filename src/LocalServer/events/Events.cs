/*
 * Merges the calendar's runs with those a developer started, and checks what players do against
 * that merged set, so that an action on an event that is off changes nothing. Register hooks the
 * handlers to the service: a finished game goes to Earn, which adds points, and a window's action
 * goes to Do, which picks a method by the event's kind. Claims and rolls check the balance, then
 * hand their rewards to Pay, which also writes the new balance and sends the result. Amounts are
 * kept by player, name and run id, so a new run starts from nothing. Start and End change the
 * dictionaries in memory, settle the run they cut short, then tell the players online.
 */
using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Events;

/// <summary>
/// The time-limited events: the calendar's runs offered as lobby notifications, the points that games earn, and the
/// actions of each event's window (5200). A developer may start or end any event at once.
/// </summary>
public sealed partial class Events
{
    /// <summary>
    /// Action numbers of an event's window, read in Do together with the kind: the same number
    /// means something else for a gacha, where it picks a roll option.
    /// </summary>
    public const byte ClaimIndex = 0;
    public const byte ResetIndex = 1;

    private readonly Service _service;
    private readonly EventCurrencies _currencies;
    private readonly Notifications _notifications;

    // A developer's word: runs started now, and the names of events ended before their time.
    private readonly Dictionary<string, EventRun> _started = [];
    /// <summary>
    /// The moment each event was ended, by event name. It hides a run that began at or before that
    /// moment, and Start clears it.
    /// </summary>
    private readonly Dictionary<string, DateTimeOffset> _ended = [];
    /// <summary>
    /// The highest run number given out by Start. Two starts in the same millisecond, say 1000, get
    /// 1000 and 1001, so their points stay apart.
    /// </summary>
    private long _lastStarted;

    private Events(Service service, Notifications notifications) =>
        (_service, _currencies, _notifications) = (service, new(service.Database), notifications);

    /// <summary>
    /// Call it once for a service: a second call would attach a second set of handlers, and each
    /// finished game would then earn its points twice.
    /// </summary>
    internal static Events Register(Service service, Notifications notifications)
    {
        var events = new Events(service, notifications);
        service.Lobby.SignedIn += events.SendCurrencies;
        service.Lobby.Entered += events.Offer;
        // Runs that reach their end by themselves are paid here: whoever enters the lobby triggers
        // it, for the members of every team and not just for that player.
        service.Lobby.Entered += _ => events.SettleEnded();
        service.Players.Finished += events.Earn;
        service.Requests.OnDoEvent += events.Do;
        service.Requests.OnSpecialShopDo += events.SpecialShop;
        service.Requests.OnDoEventCustom += events.DoCustom;
        service.Requests.OnShopPurchase += events.ShopPurchase;
        // After the referrals, which record the inviter first.
        service.Requests.OnAddInviterId += events.Invited;
        foreach (var plan in EventPlan.All)
            notifications.OnAccept(plan.Name, events.Accepted);
        return events;
    }

    private DateTimeOffset Now => _service.Options.Time.GetUtcNow();

    /// <summary>The runs that are on now, the developer's word included.</summary>
    public IReadOnlyList<EventRun> Running()
    {
        // One reading of the clock serves the whole method, so that all runs are judged at the
        // same moment.
        var now = Now;
        Dictionary<string, EventRun> runs = [];
        // With the events option off the calendar counts for nothing, but runs started by a
        // developer still do. An event ended on Tuesday hides its run that began on Monday, while
        // one that begins the next Monday has a later start and shows again.
        foreach (var run in _service.Options.Events ? EventCalendar.Running(now) : [])
            if (!(_ended.TryGetValue(run.Plan.Name, out var ended) && ended >= run.Start))
                runs[run.Plan.Name] = run;
        // Comes after the calendar because it writes to the same keys: a started run replaces the
        // calendar's run of that event, which leaves one run per name.
        foreach (var (name, run) in _started)
            if (run.End > now && !(_ended.TryGetValue(name, out var ended) && ended >= run.Start))
                runs[name] = run;
        return [.. runs.Values];
    }

    public EventRun? Find(string name) => Running().FirstOrDefault(run => run.Plan.Name == name);

    public uint Currency(Player player, EventRun run, string name) => _currencies.Get(player, name, run.Id);

    /// <summary>"start NAME", "end NAME" or "list", from the developers' console.</summary>
    internal bool Command(Player player, string arguments)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is ["list"])
        {
            var running = string.Join(
                ", ",
                Running().Select(run => $"{run.Plan.Name} until {run.End:yyyy-MM-dd HH:mm}")
            );
            player.Send(
                ServerMessages.Debug(
                    $"Events on: {running}; known: {string.Join(", ", EventPlan.All.Select(p => p.Name))}"
                )
            );
            return true;
        }
        // The name must match a known plan exactly, capitals included; any other wording returns
        // false, as an unknown verb does below.
        if (words is not [var verb, var name] || Array.Find(EventPlan.All, plan => plan.Name == name) is not { } found)
            return false;
        switch (verb)
        {
            case "start":
                Start(found);
                return true;
            case "end":
                End(found);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Starts a run of an event now, for a day or a week as its kind has it, and offers it at once.</summary>
    public void Start(EventPlan plan)
    {
        // The earlier run is about to be replaced, so its team prizes are paid first. Settle marks
        // the run as paid and ignores kinds without such prizes.
        if (Find(plan.Name) is { } earlier)
            Settle(earlier);
        // Without this, an end recorded at this very moment would still hide the new run, as the
        // test in Running includes equality.
        _ended.Remove(plan.Name);
        var start = Now;
        var length = plan.Kind == EventKind.Daily ? TimeSpan.FromDays(1) : TimeSpan.FromDays(7);
        // Numbered in milliseconds, apart from the calendar's runs and from each other, so that each begins afresh.
        _lastStarted = Math.Max(start.ToUnixTimeMilliseconds(), _lastStarted + 1);
        _started[plan.Name] = new(plan, start, start + length, _lastStarted);
        foreach (var online in _service.Players.Online)
        {
            // The order matters: the old run's offer goes first, then the amounts of the new run
            // are sent, then its offer.
            _notifications.Withdraw(online, plan.Name);
            SendCurrencies(online);
            Offer(online);
        }
    }

    /// <summary>Ends an event's run now; the calendar's next run of it comes as planned.</summary>
    public void End(EventPlan plan)
    {
        // Looked up before the two changes below, after which Find would no longer return it.
        var running = Find(plan.Name);
        _started.Remove(plan.Name);
        _ended[plan.Name] = Now;
        // Settled directly, since SettleEnded takes only runs whose planned end has passed, and a
        // started run has just left the dictionary it reads.
        if (running is not null)
            Settle(running);
        foreach (var online in _service.Players.Online)
            _notifications.Withdraw(online, plan.Name);
    }

    private void SendCurrencies(Player player)
    {
        // The progress of an event that must be joined is sent only once joined: the client tells joining by it.
        var names = Running()
            .SelectMany(run =>
                Names(run)
                    .Where(name => !(run.Plan.NeedsJoining && name == run.Plan.ProgressKey && !Joined(player, run)))
                    .Select(name => (name, run.Id))
            );
        player.Send(
            ServerMessages.UserEventCurrency([
                .. _currencies.Of(player, names),
                .. Running().SelectMany(run => TeamCurrencies(player, run)),
            ])
        );
    }

    /// <summary>
    /// The currency names to send for a run. Team and vote runs give none here because
    /// TeamCurrencies adds theirs, with the shared scores.
    /// </summary>
    private static string[] Names(EventRun run) =>
        run.Plan.Kind switch
        {
            EventKind.Milestone => [run.Plan.Name, run.Plan.ProgressKey],
            EventKind.Daily => [run.Plan.Name, run.Plan.ProgressKey, run.Plan.ResetKey],
            EventKind.TwoYear => TwoYearCurrencies,
            EventKind.Splash => SplashCurrencies(run.Plan, run.Plan.Splash!),
            EventKind.Baccarat => BaccaratCurrencies(run.Plan, run.Plan.Table!),
            EventKind.Team or EventKind.Vote => [],
            _ => [run.Plan.Name],
        };

    private void Offer(Player player)
    {
        foreach (var run in Running())
            _notifications.Offer(player, run.Plan.Name, EventArgs.Of(run));
    }

    // The client accepts an event's notification when the event has ended on its clock.
    private void Accepted(Player player)
    {
        // The notification does not say which event was accepted, so all plans are checked, and
        // only offers without a current run are withdrawn.
        foreach (var plan in EventPlan.All)
            if (_notifications.IsOffered(player, plan.Name) && Find(plan.Name) is null)
                _notifications.Withdraw(player, plan.Name);
    }

    private void Earn(Player player, PlayedGames game, bool won)
    {
        foreach (var run in Running())
        {
            var points = run.Plan.Points(player, game, won);
            // Games played before joining earn nothing, and are not made up for afterwards.
            if (points == 0 || (run.Plan.NeedsJoining && !Joined(player, run)))
                continue;
            // A team game raises the score shared by the whole team, so it adds neither to the
            // player's own currency nor to a ranking.
            if (run.Plan.Kind == EventKind.Team)
            {
                EarnForTeam(player, run, points);
                continue;
            }
            _currencies.Add(player, run.Plan.Currency, run.Id, points);
            // The ranking is counted apart from the balance, so spending the currency later does
            // not lower a player's place.
            Score(player, run, points);
            player.Send(ServerMessages.EventCurrencyGain(run.Plan.Currency, points));
        }
    }

    private void Do(Player player, string name, uint index)
    {
        if (Find(name) is not { } run)
        {
            player.Notify("event_not_available", "maintenance_title");
            return;
        }
        // A kind and index that match no case are ignored without a word to the player. The
        // methods for the two-year, splash, baccarat and team kinds check the index themselves.
        switch (run.Plan.Kind)
        {
            case EventKind.Milestone when index == ClaimIndex:
            case EventKind.Daily when index == ClaimIndex:
                Claim(player, run);
                break;
            case EventKind.Daily when index == ResetIndex:
                Reset(player, run);
                break;
            // The guard keeps the index inside the roll options before it is used.
            case EventKind.Gacha when index < run.Plan.Rolls.Length:
                Roll(player, run, run.Plan.Rolls[index]);
                break;
            case EventKind.TwoYear:
                TwoYear(player, run, index);
                break;
            case EventKind.Splash:
                Splash(player, run, index);
                break;
            case EventKind.Baccarat:
                BaccaratAction(player, run, index);
                break;
            case EventKind.Team:
                JoinTeam(player, run, index);
                break;
        }
    }

    /// <summary>
    /// Tests that a progress row exists, not what it holds: a player who joined and has claimed
    /// nothing has a row with 0 and counts as joined.
    /// </summary>
    private bool Joined(Player player, EventRun run) =>
        _service.Database.Number(
            "SELECT 1 FROM event_currency WHERE user_id = ?1 AND name = ?2 AND run = ?3",
            player.Id,
            run.Plan.ProgressKey,
            run.Id
        )
            is not null;

    // A new player named an inviter: the inviter's invite event counts them, once.
    private void Invited(Player player, uint inviterId)
    {
        if (Find(EventPlan.Invite.Name) is not { } run || _service.Players.Find(inviterId) is not { } inviter)
            return;
        // The inviter must be the one on record. With no referral the number is null, which equals
        // no id, so nothing is counted.
        var recorded = _service.Database.Number("SELECT inviter_id FROM referrals WHERE user_id = ?1", player.Id);
        const string Counted = "event-invite-counted";
        if (recorded != inviterId || _currencies.Get(player, Counted, run.Id) != 0)
            return;
        // The mark is kept on the new player, not the inviter, so one inviter can be credited for
        // many players but once for each in a run.
        _currencies.Set(player, Counted, run.Id, 1);
        _currencies.Add(inviter, run.Plan.Name, run.Id, 1);
        Score(inviter, run, 1);
    }

    private void Claim(Player player, EventRun run)
    {
        var plan = run.Plan;
        // The first claim on such an event only joins it: it writes progress 0, the row that
        // Joined looks for, and pays nothing.
        if (plan.NeedsJoining && !Joined(player, run))
        {
            _currencies.Set(player, plan.ProgressKey, run.Id, 0);
            return;
        }
        // Progress is the number of steps already claimed and so also the index of the next one:
        // after two claims it is 2 and Steps[2] is checked. The length is tested first, so that a
        // finished track never reads past its end.
        var received = _currencies.Get(player, plan.ProgressKey, run.Id);
        if (received >= plan.Steps.Length || _currencies.Get(player, plan.Name, run.Id) < plan.Steps[received].Points)
        {
            player.Notify("event_not_reached");
            return;
        }
        // Only daily events boost, by how often the player has reset this run. Decorations keep
        // their amount.
        var boost = plan.Kind == EventKind.Daily ? EventArgs.Boost(_currencies.Get(player, plan.ResetKey, run.Id)) : 1;
        var rewards = plan.Steps[received]
            .Rewards.Select(reward =>
                (Rewards.IsDecoration(reward.Type) ? reward : reward with { Amount = reward.Amount * boost }, 0ul)
            )
            .ToArray();
        Pay(player, plan.Name, rewards, () => _currencies.Set(player, plan.ProgressKey, run.Id, received + 1));
    }

    /// <summary>
    /// Begins the track again once every step is claimed; before that it does nothing. Points left
    /// over are lost, and the reset count, which feeds the boost in Claim, goes up by one.
    /// </summary>
    private void Reset(Player player, EventRun run)
    {
        var plan = run.Plan;
        if (_currencies.Get(player, plan.ProgressKey, run.Id) < plan.Steps.Length)
            return;
        _currencies.Add(player, plan.ResetKey, run.Id, 1);
        _currencies.Set(player, plan.Name, run.Id, 0);
        _currencies.Set(player, plan.ProgressKey, run.Id, 0);
    }

    private void Roll(Player player, EventRun run, RollOption option)
    {
        var points = _currencies.Get(player, run.Plan.Name, run.Id);
        if (points < option.Price)
        {
            player.Notify("event_not_enough_points");
            return;
        }
        // The balance is checked before this, so the subtraction below cannot go under zero. Each
        // roll is drawn on its own, so a prize can come up more than once.
        var prizes = Enumerable
            .Range(0, (int)option.Rolls)
            .Select(_ => Draw(run.Plan.Prizes, _service.Random.Next(1000)))
            .Select(prize => (prize.Prize, prize.Replacement))
            .ToArray();
        Pay(player, run.Plan.Name, prizes, () => _currencies.Set(player, run.Plan.Name, run.Id, points - option.Price));
    }

    /// <summary>Draws of the special gacha (set 0), in chips (0) or tickets (1), so many as it sells at once.</summary>
    private void SpecialShop(Player player, uint set, uint payment, uint amount)
    {
        // Payment is also the index of the price in the plan's rolls, so it must be 0 or 1 before
        // it is used below.
        if (set != 0 || payment > 1 || !EventPlan.SpecialDraws.Contains(amount))
            return;
        if (Find(EventPlan.Special.Name) is not { } run)
        {
            player.Notify("event_not_available", "maintenance_title");
            return;
        }
        // Widened to long before multiplying, so that a large price times the amount does not wrap
        // around.
        var price = (long)run.Plan.Rolls[payment].Price * amount;
        var account = player.Account;
        if (payment == 0 ? account.Chip < price : account.Ticket < price)
        {
            player.Notify(payment == 0 ? "special_gacha_not_enough_chips" : "special_gacha_not_enough_tickets");
            return;
        }
        var prizes = Enumerable
            .Range(0, (int)amount)
            .Select(_ => Draw(run.Plan.Prizes, _service.Random.Next(1000)))
            .Select(prize => (prize.Prize, prize.Replacement))
            .ToArray();
        // The price comes off the account inside this call, unlike in Pay, because it is paid in
        // chips or tickets and not in an event currency. The cast to uint fits, since the price is
        // at most the tickets held.
        var (shown, actual) = Rewards.Pay(
            _service,
            player,
            prizes,
            paying =>
                payment == 0
                    ? paying with
                    {
                        Chip = paying.Chip - price,
                    }
                    : paying with
                    {
                        Ticket = paying.Ticket - (uint)price,
                    }
        );
        player.Send(ServerMessages.GachaResult(run.Plan.Name, shown, actual));
    }

    /// <summary>The prize of a roll from 0 to 999: the pool's chances, in thousandths, laid end to end.</summary>
    public static EventPrize Draw(EventPrize[] pool, int roll)
    {
        // The running upper bound of the chances so far. With chances of 500, 300 and 200, a roll
        // of 499 gives the first prize, 500 the second and 800 the third.
        var below = 0u;
        foreach (var prize in pool)
            if (roll < (below += prize.PerMille))
                return prize;
        // Reached when the chances add up to less than the roll needs: the last prize takes the
        // rest. The pool must not be empty.
        return pool[^1];
    }

    /// <summary>
    /// Pays rewards whose cost, if any, is in event currency: the account is passed through without
    /// a charge, and the callback then writes the new balance or progress before the result is
    /// sent.
    /// </summary>
    private void Pay(Player player, string name, IReadOnlyList<(Season.Reward, ulong)> rewards, Action then)
    {
        var (shown, actual) = Rewards.Pay(_service, player, rewards, account => account);
        then();
        player.Send(ServerMessages.GachaResult(name, shown, actual));
    }
}

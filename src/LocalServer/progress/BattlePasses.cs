/*
 * Keeps a player's battle pass for the running season and turns mission progress into points, and
 * points into rewards. Sign-ins and finished games reach Advance, which stores capped progress;
 * Claim turns completed missions into points, BuyLevels adds points for gold, and Redeem pays the
 * levels those points have reached. Pass rows are looked up by season and mission rows by the
 * start of their day or week, so a new season or period starts from zero. The handlers load the
 * state afresh, save a changed copy, and only then tell the player.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>
/// Each player's battle pass: the season's points, redeemed levels and premium pass, and the progress of the daily and
/// weekly missions. Points come from claimed missions and bought levels.
/// </summary>
public sealed class BattlePasses(Service service)
{
    /// <summary>
    /// Compared letter for letter with the id in a claim request, where it stands for all missions
    /// of the given type.
    /// </summary>
    private const string ClaimAll = "cliam_all";
    private const string ResultName = "battle-pass";

    private readonly Database _database = service.Database;

    /// <summary>
    /// Point is the season's total, from which the level is worked out. The two redeem fields hold
    /// the highest level already paid on each track, with 0 for none.
    /// </summary>
    private sealed record State(uint Point, uint LevelRedeem, bool Premium, uint PremiumRedeem);

    internal static BattlePasses Register(Service service)
    {
        var (passes, hub) = (new BattlePasses(service), service.Requests);
        service.Lobby.SignedIn += passes.SignIn;
        service.Players.Finished += passes.OnFinished;
        hub.OnRequestBPMissionData += (player, type) =>
        {
            // The type arrives as a plain number, so a value above Weekly is dropped before the
            // cast.
            if (type <= (uint)Season.Kind.Weekly)
                passes.SendMissions(player, (Season.Kind)type);
        };
        hub.OnClaimMissionReward += passes.Claim;
        hub.OnRedeemPass += passes.Redeem;
        hub.OnBuyPremiumPass += (player, _) => passes.BuyPremium(player);
        hub.OnBuyBattlePassLevel += passes.BuyLevels;
        return passes;
    }

    /// <summary>Counts progress towards the missions of the goal that run now.</summary>
    public void Advance(Player player, Season.Goal goal, uint by)
    {
        foreach (var mission in Season.Missions.Where(mission => mission.Goal == goal))
        {
            var (done, received) = Progress(player, mission);
            // Progress stops at the mission's count: with 2 of 3 done, adding 5 gives 3. A full
            // mission then comes out unchanged and is neither stored nor sent again.
            var now = Math.Min(mission.Count, done + by);
            if (now == done)
                continue;
            Store(player, mission, now, received);
            player.Send(ServerMessages.UpdateMissionProgress((uint)mission.Kind, Wire(mission, now, received)));
        }
    }

    private DateTimeOffset Now => service.Options.Time.GetUtcNow();

    private long SeasonNumber => Season.At(Now).Number;

    private void SignIn(Player player)
    {
        // Progress of days and weeks that have ended counts no more.
        var week = Season.Period(Season.Kind.Weekly, Now).Start.ToUnixTimeSeconds();
        // The cut is the start of the week, not of the day, because a running weekly mission is
        // stored under the week's start and must survive. Daily rows from earlier this week may
        // stay, but Progress does not match them.
        _database.Execute("DELETE FROM bp_missions WHERE user_id = ?1 AND period < ?2", player.Id, week);
        Rewards.SendOwned(service, player);
        // The login is counted before the lists go out, so they already include it.
        Advance(player, Season.Goal.Login, 1);
        SendState(player);
        SendMissions(player, Season.Kind.Daily);
        SendMissions(player, Season.Kind.Weekly);
    }

    private void OnFinished(Player player, PlayedGames game, bool won)
    {
        // Games other than Dummy and Poker give no goal and so advance nothing. A win advances
        // both the play goal and the win goal.
        var (played, victory) = game switch
        {
            PlayedGames.Dummy => (Season.Goal.PlayDummy, Season.Goal.WinDummy),
            PlayedGames.Poker => (Season.Goal.PlayPoker, Season.Goal.WinPoker),
            _ => ((Season.Goal?)null, (Season.Goal?)null),
        };
        if (played is { } play)
            Advance(player, play, 1);
        if (won && victory is { } win)
            Advance(player, win, 1);
    }

    private void SendState(Player player)
    {
        var state = Load(player);
        var (_, start, end) = Season.At(Now);
        player.Send(
            ServerMessages.SendBattlePassData(
                state.Point,
                state.LevelRedeem,
                state.Premium ? 1u : 0,
                state.PremiumRedeem,
                (ulong)start.ToUnixTimeMilliseconds(),
                (ulong)end.ToUnixTimeMilliseconds()
            )
        );
    }

    private void SendMissions(Player player, Season.Kind kind)
    {
        var list = Season
            .Missions.Where(mission => mission.Kind == kind)
            .Select(mission =>
            {
                var (done, received) = Progress(player, mission);
                return Wire(mission, done, received);
            });
        var end = Season.Period(kind, Now).End;
        player.Send(
            ServerMessages.UpdateMission(
                (uint)kind,
                new BattlePassMissionData { mission_list = [.. list], end_date = (ulong)end.ToUnixTimeMilliseconds() }
            )
        );
    }

    private void Claim(Player player, uint type, string id)
    {
        // The array fixes the choice before anything is stored. A lazy query would run again after
        // Store marks the missions received, and would then find none of them.
        var claimable = Season
            .Missions.Where(mission => (uint)mission.Kind == type && (id == ClaimAll || mission.Id == id))
            .Where(mission => Progress(player, mission) is (var done, false) && done >= mission.Count)
            .ToArray();
        if (claimable.Length == 0)
            return;
        var state = Load(player);
        var gained = (uint)claimable.Sum(mission => mission.Point);
        // Marking the missions and adding their points belong in one transaction, so that a
        // failure cannot leave a mission marked as received without its points.
        _database.Transaction(() =>
        {
            foreach (var mission in claimable)
                Store(player, mission, mission.Count, received: true);
            Save(player, state with { Point = state.Point + gained });
        });
        foreach (var mission in claimable)
            player.Send(ServerMessages.ReceivedMissionReward(type, mission.Id));
        // This sends the new total, not the gain: 120 points with claims of 10 and 20 send 150.
        player.Send(ServerMessages.SendBattlePassUpdatePoint(state.Point + gained));
    }

    private void Redeem(Player player)
    {
        var state = Load(player);
        var level = Season.LevelOf(state.Point);
        // Without the premium pass the target equals what is already redeemed, so the premium loop
        // adds nothing.
        var premiumTo = state.Premium ? level : state.PremiumRedeem;
        List<(Season.Reward, ulong)> due = [];
        // Levels count from 1 and the list from 0. At level 5 with 3 redeemed, levels 4 and 5 are
        // due; if premium was just bought, premium levels 1 to 5 are due as well.
        for (var at = state.LevelRedeem + 1; at <= level; at++)
            due.Add((Season.Levels[at - 1].Normal, 0));
        for (var at = state.PremiumRedeem + 1; at <= premiumTo; at++)
        {
            var reward = Season.Levels[at - 1].Premium;
            // The second value is 0 when the reward's type has no entry in Season.Replacement;
            // normal rewards are given 0 outright.
            due.Add((reward, Season.Replacement.GetValueOrDefault(reward.Type)));
        }
        if (due.Count == 0)
            return;
        // Neither mark may move back, or levels already paid would fall due again.
        var redeemed = state with
        {
            LevelRedeem = Math.Max(level, state.LevelRedeem),
            PremiumRedeem = Math.Max(premiumTo, state.PremiumRedeem),
        };
        // The new marks are saved through the payment's callback, which ties them to the rewards
        // being paid.
        var (shown, actual) = Rewards.Pay(service, player, due, account => account, () => Save(player, redeemed));
        player.Send(ServerMessages.SendBattlePassUpdateRedeem(redeemed.LevelRedeem, redeemed.PremiumRedeem));
        player.Send(ServerMessages.GachaResult(ResultName, shown, actual));
    }

    private void BuyPremium(Player player)
    {
        var state = Load(player);
        if (state.Premium)
            return;
        if (player.Account.Gold < Season.PremiumPrice)
        {
            player.Notify("bp_premium_not_enough_gold");
            return;
        }
        var account = player.Account with { Gold = player.Account.Gold - Season.PremiumPrice };
        // Only the flag changes. PremiumRedeem stays where it was, so the next Redeem pays the
        // premium rewards of levels reached before the purchase.
        service.Players.SaveAll([(player, account)], alongside: () => Save(player, state with { Premium = true }));
        player.Send(ServerMessages.SendBattlePassUpdatePremiumStatus(1));
    }

    private void BuyLevels(Player player, uint levels)
    {
        var state = Load(player);
        var level = Season.LevelOf(state.Point);
        // The request is capped before the sum is formed, so a huge number is refused without
        // being added to the level.
        if (levels is 0 or > Season.MostLevelsBought || level + levels > Season.MaxLevel)
            return;
        // PointPrice is charged once for each level, not for each point.
        var price = levels * Season.PointPrice;
        if (player.Account.Gold < price)
        {
            player.Notify("bp_level_not_enough_gold");
            return;
        }
        // Points gathered towards the next level are kept, as whole level gaps are added on top.
        // The rewards wait for Redeem.
        var point = state.Point + levels * Season.LevelGapPoint;
        var account = player.Account with { Gold = player.Account.Gold - price };
        service.Players.SaveAll([(player, account)], alongside: () => Save(player, state with { Point = point }));
        player.Send(ServerMessages.SendBattlePassUpdatePoint(point));
    }

    /// <summary>
    /// A player without a row for this season gets an empty state, and nothing is written until the
    /// first Save.
    /// </summary>
    private State Load(Player player) =>
        _database
            .Query(
                "SELECT point, level_redeem, premium, premium_redeem FROM battle_pass WHERE user_id = ?1 AND season = ?2",
                row => new State(
                    (uint)row.GetInt64(0),
                    (uint)row.GetInt64(1),
                    row.GetInt64(2) != 0,
                    (uint)row.GetInt64(3)
                ),
                player.Id,
                SeasonNumber
            )
            .FirstOrDefault()
        ?? new State(0, 0, false, 0);

    /// <summary>
    /// The whole row is replaced, so callers pass a copy of the loaded state with only the changed
    /// fields set.
    /// </summary>
    private void Save(Player player, State state) =>
        _database.Execute(
            "INSERT OR REPLACE INTO battle_pass VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
            player.Id,
            SeasonNumber,
            state.Point,
            state.LevelRedeem,
            state.Premium ? 1 : 0,
            state.PremiumRedeem
        );

    // Progress counts only within the mission's present day or week.
    private (uint Done, bool Received) Progress(Player player, Season.Mission mission) =>
        _database
            .Query(
                "SELECT done, received FROM bp_missions WHERE user_id = ?1 AND mission_id = ?2 AND period = ?3",
                row => ((uint)row.GetInt64(0), row.GetInt64(1) != 0),
                player.Id,
                mission.Id,
                PeriodOf(mission)
            )
            .FirstOrDefault();

    /// <summary>
    /// Received is written each time along with the amount, so a caller that changes only the
    /// progress must pass the old flag on.
    /// </summary>
    private void Store(Player player, Season.Mission mission, uint done, bool received) =>
        _database.Execute(
            "INSERT OR REPLACE INTO bp_missions VALUES (?1, ?2, ?3, ?4, ?5)",
            player.Id,
            mission.Id,
            PeriodOf(mission),
            done,
            received ? 1 : 0
        );

    /// <summary>
    /// When the day or week turns, this value changes and Progress finds no row. Its default of 0
    /// done and not received restarts the mission without a reset.
    /// </summary>
    private long PeriodOf(Season.Mission mission) => Season.Period(mission.Kind, Now).Start.ToUnixTimeSeconds();

    private static MissionData Wire(Season.Mission mission, uint done, bool received) =>
        new()
        {
            mission_id = mission.Id,
            done_amount = done,
            received = received ? 1u : 0,
        };
}

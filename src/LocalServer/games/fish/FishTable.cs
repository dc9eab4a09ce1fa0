using Cardvale.Protocol;

namespace Cardvale.LocalServer.Fish;

/// <summary>
/// A fish room: four turrets round one sea, people and bots. Every shot is paid when it is fired and gives its
/// shooter one bullet of that bet (two for a double shot), which a hit report spends; the sea judges the hit. The
/// room keeps every seat's chips to the chip, as the clients do from the same messages.
/// </summary>
public sealed partial class FishTable : Table
{
    public const int SeatCount = 4;
    public const long MinBet = 10;
    public const long MaxBet = 500_000;

    /// <summary>How long a round lasts before the sea is planned anew.</summary>
    public static readonly TimeSpan Round = TimeSpan.FromMinutes(2);

    /// <summary>How far ahead the schedule is sent, and how often more of it.</summary>
    const uint Ahead = 25_000;
    static readonly TimeSpan Topping = TimeSpan.FromSeconds(10);

    /// <summary>How often the chips of people are written down while they play.</summary>
    static readonly TimeSpan Saving = TimeSpan.FromSeconds(2);

    readonly long[] chips = new long[SeatCount];
    readonly Dictionary<long, int>[] bullets =
    [
        .. Enumerable.Range(0, SeatCount).Select(_ => new Dictionary<long, int>()),
    ];
    readonly long[] saved = new long[SeatCount];
    TimeSpan roundStart;
    Alarm? topping;
    Alarm? ending;

    public FishTable(Service service)
        : this(service, FishTestRoom.None) { }

    /// <summary>A developer's test room takes nobody else; see <see cref="FishTestRoom"/> for the kinds.</summary>
    public FishTable(Service service, FishTestRoom test)
        : base(service, SeatCount)
    {
        Test = test;
        Sea = new FishSea(new Random(Random.Next()));
        StartRound(announce: false);
        if (test is FishTestRoom.None or FishTestRoom.Random)
            for (var seat = 1; seat < SeatCount; seat++)
                SeatFishBot(seat);
        After(Saving, SaveChips);
    }

    public FishTestRoom Test { get; }

    bool Stocked => Test != FishTestRoom.Empty;

    public FishSea Sea { get; private set; }

    /// <summary>Milliseconds on the round's clock, the clock of the schedule's spawn times.</summary>
    public uint Now => (uint)Math.Max(0, (Service.Clock.Now - roundStart).TotalMilliseconds);

    public long ChipsAt(int seat) => chips[seat];

    /// <summary>A fish caught: its id, the seat that caught it, and that seat's chips with the reward.</summary>
    public event Action<uint, int, long>? Caught;

    public bool HasRoomFor(Player player) =>
        Test == FishTestRoom.None && Seats.Any(seated => seated is null || seated.IsBot);

    /// <summary>Fires a turret; false when the shot is not the player's to make or the chips don't cover it.</summary>
    public bool Fire(Player player, long bet, uint bulletType, PacketWriter relay)
    {
        if (SeatOf(player) is not { } seat || !Charge(seat, bet, bulletType))
            return false;
        Broadcast(relay, except: player);
        return true;
    }

    /// <summary>Spends one of the player's bullets of that bet on a fish.</summary>
    public void Hit(Player player, uint fishId, long bet)
    {
        if (SeatOf(player) is { } seat && Spend(seat, bet))
            Judge(seat, fishId, bet);
    }

    /// <summary>A developer's group, which starts a round of its own so that it swims at once.</summary>
    public void Spawn(int group, int pattern, int x, int y, uint swim, uint delay)
    {
        StartRound(announce: false, plan: false);
        Sea.Add(delay, swim, group, pattern, x, y);
        if (Stocked)
            Sea.PlanUntil(delay + Ahead);
        SendRound();
    }

    /// <summary>A developer's spawner: the weights of the groups, from the next round on, which starts now.</summary>
    public void UseSpawner(int[] weights)
    {
        spawnerWeights = weights;
        StartRound(announce: true);
    }

    int[]? spawnerWeights;

    /// <summary>A GM's chances of a kill by kind of fish, from now on and in the rounds after.</summary>
    public void UseChances(double?[] kills)
    {
        killChances = kills;
        Sea.UseChances(kills);
    }

    double?[]? killChances;

    public override bool TakesWatchers => false;

    protected override void OnJoin(Player player, bool toWatch)
    {
        var seat = FreeSeat ?? Array.FindIndex([.. Seats], seated => seated?.IsBot == true);
        if (Seats[seat] is { IsBot: true } bot)
            Unseat(bot, seat);
        TryHold(player, player.Chips);
        Sit(player, seat);
        (chips[seat], saved[seat]) = (Held(player), Held(player));
        bullets[seat].Clear();
        Broadcast(ServerMessages.FishPlayerJoin(player.Id, (uint)seat, (ulong)chips[seat]), except: player);
        SendScene(player);
    }

    protected override void OnResume(Player player) => SendScene(player);

    protected override void OnLeave(Player player)
    {
        if (SeatOf(player) is not { } seat)
            return;
        Settle([(player, chips[seat])]);
        Release(player);
        (chips[seat], saved[seat]) = (0, 0);
        Broadcast(ServerMessages.FishPlayerLeave((uint)seat));
        // Whoever stays keeps three turrets beside them.
        After(TimeSpan.FromSeconds(3), () => FillSeat(seat));
    }

    void FillSeat(int seat)
    {
        if (Seats[seat] is null && People.Count > 0)
        {
            SeatFishBot(seat);
            Broadcast(ServerMessages.FishPlayerJoin(Seats[seat]!.Id, (uint)seat, (ulong)chips[seat]));
        }
    }

    void SendScene(Player player)
    {
        player.Send(ServerMessages.SceneFishRoom(Id));
        player.Send(Setup());
        player.Send(ServerMessages.FishGameOptions(MinBet, MaxBet));
    }

    PacketWriter Setup() =>
        ServerMessages.FishRoomSetup([.. Players()], Now, Sea.FirstId, Sea.Ahead(Now), [.. Sea.Caught]);

    IEnumerable<FishPlayerInfoPack> Players()
    {
        for (var seat = 0; seat < SeatCount; seat++)
            if (Seats[seat] is { } seated)
                yield return new()
                {
                    seat = (uint)seat,
                    user_id = seated.Id,
                    chip = (ulong)chips[seat],
                };
    }

    bool Charge(int seat, long bet, uint bulletType)
    {
        if (bet < MinBet || bet > MaxBet || bulletType > 1)
            return false;
        var cost = bulletType == 1 ? 2 * bet : bet;
        if (chips[seat] < cost)
            return false;
        chips[seat] -= cost;
        bullets[seat][bet] = bullets[seat].GetValueOrDefault(bet) + (int)(bulletType + 1);
        return true;
    }

    bool Spend(int seat, long bet)
    {
        var left = bullets[seat].GetValueOrDefault(bet);
        if (left <= 0)
            return false;
        if (left == 1)
            bullets[seat].Remove(bet);
        else
            bullets[seat][bet] = left - 1;
        return true;
    }

    void Judge(int seat, uint fishId, long bet)
    {
        var reward = Sea.Judge(fishId, Now, bet);
        if (reward == 0)
            return;
        chips[seat] += reward;
        if (Seats[seat] is { } catcher)
            Service.Players.RecordPlay(catcher, PlayedGames.Fish, won: true);
        ChestReward[] rewards = [new() { reward_type = "chip", amount = (uint)Math.Min(reward, uint.MaxValue) }];
        Broadcast(ServerMessages.FishDestroyed(fishId, (uint)seat, rewards));
        Caught?.Invoke(fishId, seat, chips[seat]);
    }

    void StartRound(bool announce, bool plan = true)
    {
        var nextId = Sea.NextId is var id && id + 1000 < FishSea.LastId ? id : 1;
        Sea = new FishSea(new Random(Random.Next()), nextId);
        Sea.UseWeights(spawnerWeights);
        Sea.UseChances(killChances);
        roundStart = Service.Clock.Now;
        if (plan && Stocked)
            Sea.PlanUntil(Ahead);
        topping?.Cancel();
        topping = After(Topping, TopUp);
        ending?.Cancel();
        ending = After(Round, () => StartRound(announce: true));
        if (announce)
            SendRound();
    }

    void SendRound() => Broadcast(Setup());

    void TopUp()
    {
        topping = After(Topping, TopUp);
        if (Sea.IsFull)
        {
            StartRound(announce: true);
            return;
        }
        var more = Stocked ? Sea.PlanUntil(Now + Ahead) : [];
        if (more.Count > 0)
            Broadcast(ServerMessages.UpdateFishList([.. more], Now));
    }

    void SaveChips()
    {
        After(Saving, SaveChips);
        for (var seat = 0; seat < SeatCount; seat++)
            if (Seats[seat] is { IsBot: false } player && chips[seat] != saved[seat])
            {
                Settle([(player, chips[seat])]);
                saved[seat] = chips[seat];
            }
    }
}

/// <summary>The kinds of fish room: the usual one, and a developer's three test rooms, named by their commands.</summary>
public enum FishTestRoom
{
    None,

    /// <summary>"empty": the tester alone, and no fish but those that the developer spawns.</summary>
    Empty,

    /// <summary>"list": the tester alone, with the usual schedule of fish.</summary>
    List,

    /// <summary>"rand": the usual random room with its bots.</summary>
    Random,
}

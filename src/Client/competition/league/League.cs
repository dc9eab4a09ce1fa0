namespace Cardvale.Client;

/// <summary>The player's league standing, as the server last told it.</summary>
public sealed record TournamentUserState(
    ulong credit,
    int point,
    uint playgame_total,
    uint playgame_today,
    uint maximum_game
);

/// <summary>
/// The client's copy of the Dummy league: its phase and the time left, the player's standing and group, and the league
/// shop with its purchase counts. Each message sets new objects, so each one is heard by the windows that follow it.
/// </summary>
public sealed class League : ListeningModel
{
    /// <summary>No league state has arrived yet.</summary>
    public const uint NO_STATE = 255;

    public PubSubValue<TournamentState> TournamentState { get; } = new(new(0, NO_STATE, 0));
    public PubSubValue<UserDummyStats> UserStats { get; } = new(new());
    public PubSubValue<TournamentUserState> TournamentUserState { get; } = new(new(0, 0, 0, 0, 0));

    /// <summary>The player's league group, best first.</summary>
    public PubSubValue<List<TournamentLeaderBoardEntryV2>> TournamentLeaderBoard { get; } = new([]);

    /// <summary>The league shop by product type, the types in the order in which the server first named them.</summary>
    public PubSubValue<OrderedDictionary<uint, List<ProductDataWithLimit>>> LeagueShopContent { get; } = new([]);

    /// <summary>How often each product, by its id, was bought in the present refill period.</summary>
    public PubSubValue<Dictionary<uint, LeagueProductState>> LeagueProductRefill { get; } = new([]);

    /// <summary>Seconds left of the league's present phase.</summary>
    public PubSubValue<uint> LeagueTime { get; } = new(0);

    /// <summary>Seconds left until the league shop's purchase counts start afresh.</summary>
    public PubSubValue<uint> ShopLeagueTime { get; } = new(0);

    /// <summary>The player's place in <see cref="TournamentLeaderBoard"/> from 1, or 0 before the player was found.</summary>
    public PubSubValue<uint> LeagueGroupPlace { get; } = new(0);

    bool IsRunning => TournamentState.GetValue().state == (uint)Const.TournamentState.BEGIN;

    public void CleanUp() => Cleanup();

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnTournamentState, OnTournamentState);
        Callback.Hook(on, ref receiver.OnTournamentUserStateV2, OnTournamentUserState);
        Callback.Hook(on, ref receiver.OnTournamentShopResponseProductList, OnLeagueShopProduct);
        Callback.Hook(on, ref receiver.OnLeagueUserRefill, OnLeagueUserRefill);
        Callback.Hook(on, ref receiver.OnTournamentLeaderBoard, OnTournamentLeaderBoard);
    }

    /// <summary>The next account has a standing, a group and purchases of its own; the league's phase is everyone's.</summary>
    public override void ResetUser()
    {
        UserStats.SetValue(new());
        TournamentUserState.SetValue(new(0, 0, 0, 0, 0));
        LeagueGroupPlace.SetValue(0);
        TournamentLeaderBoard.SetValue([]);
        LeagueProductRefill.SetValue([]);
    }

    public void OnTournamentState(TournamentState state, UserDummyStats stats)
    {
        TournamentState.SetValue(state);
        UserStats.SetValue(stats);
        // A running countdown is left alone; it asks for a fresh state when it ends.
        if (LeagueTime.GetValue() != 0 || state.time_left == 0)
            return;
        LeagueTime.SetValue(state.time_left);
        StartCountdown(LeagueTime, OnLeagueTimeEnd);
    }

    public void OnTournamentUserState(
        ulong credit,
        int point,
        uint playgame_total,
        uint playgame_today,
        uint limit_game
    ) => TournamentUserState.SetValue(new(credit, point, playgame_total, playgame_today, limit_game));

    public void OnTournamentLeaderBoard(TournamentLeaderBoardEntryV2[] leaderBoard)
    {
        // The place first: the windows that follow the list read the place when the list arrives.
        var me = Game.GetInstance()._UserID;
        var place = Array.FindIndex(leaderBoard, entry => entry.user_id == me);
        if (place >= 0)
            LeagueGroupPlace.SetValue((uint)place + 1);
        TournamentLeaderBoard.SetValue([.. leaderBoard]);
    }

    /// <summary>A product's id is its place in the whole list, which the purchase and the refill counts refer to.</summary>
    public void OnLeagueShopProduct(TournamentShopProductData[] pd)
    {
        var content = new OrderedDictionary<uint, List<ProductDataWithLimit>>();
        for (var i = 0; i < pd.Length; i++)
        {
            var product = pd[i];
            if (!content.TryGetValue(product.type, out var products))
                content[product.type] = products = [];
            products.Add(new(new((uint)i, product.type, product.productAmount, product.priceAmount), product.limit));
        }
        LeagueShopContent.SetValue(content);
    }

    public void OnLeagueUserRefill(LeagueProductState[] productStates, uint timeLeft)
    {
        var refill = new Dictionary<uint, LeagueProductState>();
        foreach (var state in productStates)
        {
            // One doubled entry must not cost the player every other count, nor the countdown to the next period.
            if (refill.ContainsKey(state.index))
                Log.Warning($"The league shop counts product {state.index} twice; the later count holds.");
            refill[state.index] = state with { };
        }
        LeagueProductRefill.SetValue(refill);
        if (ShopLeagueTime.GetValue() != 0)
            return;
        // Started at 0 too: it then ends at once and asks for the new period's counts.
        ShopLeagueTime.SetValue(timeLeft);
        StartCountdown(ShopLeagueTime, OnShopTimeEnd);
    }

    void OnLeagueTimeEnd()
    {
        if (IsRunning)
            NetworkHelper.SendTournamentState();
    }

    void OnShopTimeEnd()
    {
        if (IsRunning)
            NetworkHelper.SendTournamentRevive();
    }

    static void StartCountdown(PubSubValue<uint> time, Action onEnd) =>
        Game.GetInstance().StartRoutine(Game.CountdownTime(time, onEnd));
}

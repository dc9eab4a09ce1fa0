namespace Cardvale.Client;

/// <summary>The player's own gifts, the last one first, a page at a time as the list is scrolled to its end.</summary>
public sealed class DonateHist : ListDisplay<DonateEntry.Data>
{
    DonateCache? _Cache;

    public static Node Layout() =>
        Template.Build<DonateHist>(list => list.LazyList("History", "donate_history_empty", "gift"));

    protected override void RequestDataFromProvider()
    {
        var game = Game.GetInstance();
        _Cache ??= game.DonateCache;
        if (_Cache.GetData() is not { } data)
            return;
        var me = (int)game._UserID;
        OnDataArrived([
            .. data
                .history.Select(gift => new DonateEntry.Data(me, gift.comment, gift.donate_t, gift.donate_amount))
                .Reverse(),
        ]);
    }

    protected override void CreateEntries(List<DonateEntry.Data> entries)
    {
        foreach (var entry in entries)
            GameObjectFactory.NewDonateEntry(_Scroll.GetContent()).Setup(entry);
    }
}

/// <summary>Who has given the most, in place order, a page at a time as the list is scrolled to its end.</summary>
public sealed class DonateTopDonors : ListDisplay<UserEntry.UserEntryData>
{
    DonateCache? _Cache;

    public static Node Layout() =>
        Template.Build<DonateTopDonors>(list => list.LazyList("TopDonors", "donate_top_empty", "people"));

    protected override void RequestDataFromProvider()
    {
        _Cache ??= Game.GetInstance().DonateCache;
        if (_Cache.GetData() is not { } data)
            return;
        OnDataArrived([
            .. data.leaderboard.Select(
                (entry, place) =>
                    new UserEntry.UserEntryData((int)entry.user_id, new((uint)place + 1, entry.donate_amount))
            ),
        ]);
    }

    protected override void CreateEntries(List<UserEntry.UserEntryData> entries)
    {
        foreach (var entry in entries)
            GameObjectFactory
                .NewUserEntry(UserEntry.Variant.DONATOR, _Scroll.GetContent(), entry.userId, entry.opt)
                .Node.FillWidth();
    }
}

namespace Cardvale.Client;

/// <summary>A user's trophies of one leaderboard category, one picture per slot, each by the tier reached.</summary>
public sealed class ControlCategoryTrophy : Component
{
    public Image?[] _Trophy = [];

    int _UserID = -1;
    RankCategory _WatchCategory = RankCategory.END;
    Subscriber<UserTrophies[]>? following;
    uint followed;

    static UserCache Cache => Game.GetInstance().UserCache;

    public static Node Layout(int slots, float side) =>
        Template.Build<ControlCategoryTrophy>(widget =>
        {
            var row = Row(Enumerable.Range(0, slots).Select(slot => Picture(null, side).Named($"Trophy{slot}")))
                .Named("CategoryTrophy")
                .Gap(4);
            widget._Trophy = [.. row.Children.Select(slot => slot.Require<Image>())];
            return row;
        });

    /// <summary>Only the games' own categories have trophies.</summary>
    public static bool CategoryHasTrophy(RankCategory category) => (int)category < 3;

    protected override void OnCreate() => Colour();

    protected override void OnDestroy() => Unfollow();

    /// <summary>Shows these tiers; a slot beyond them shows none won.</summary>
    public void SetData(RankCategory category, int[]? prevTrophy)
    {
        _WatchCategory = category;
        foreach (var (slot, image) in _Trophy.Index())
        {
            if (image is null)
                continue;
            var tier = prevTrophy is not null && slot < prevTrophy.Length ? prevTrophy[slot] : 0;
            image.Sprite = Helper.GetTrophySprite(category, tier);
        }
        Colour();
    }

    /// <summary>
    /// Shows a user's trophies of the category, and asks for them when they are not known. A widget taken from a pool
    /// for another user stops following the earlier one, whose late answer would otherwise overwrite the new.
    /// </summary>
    public void FindSetData(int userId, RankCategory category)
    {
        Unfollow();
        (_UserID, _WatchCategory) = (userId, category);
        if (userId < 1)
        {
            SetData(RankCategory.END, null);
            return;
        }
        var id = (uint)userId;
        if (Cache.UserTrophyData.TryGetValue(id, out var known))
        {
            Apply(known);
            return;
        }
        following = Apply;
        followed = id;
        Cache.UserTrophyData.Subscribe(id, following);
        Cache.RequestUserTrophies(id, false);
    }

    void Apply(UserTrophies[] trophies)
    {
        if (Array.Find(trophies, entry => entry.category == (uint)_WatchCategory) is { } shown)
            SetData((RankCategory)shown.category, [.. shown.trophies.Select(tier => (int)tier)]);
    }

    void Unfollow()
    {
        if (following is not null)
            Cache.UserTrophyData.Unsubscribe(followed, following);
        following = null;
    }

    // The trophies of other categories than the games', and those not known yet, are unseen and leave their room to
    // what stands beside them: a leaderboard row's name, say, keeps to one line.
    void Colour()
    {
        var shown = CategoryHasTrophy(_WatchCategory);
        var x = shown ? 1f : 0f;
        foreach (var image in _Trophy)
            image?.Color = new(x, x, x, x);
        Node.Active = shown;
    }
}

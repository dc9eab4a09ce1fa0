/*
 * Lists clubs whose data comes from the shared ClubSearchCache and reports a tapped one through
 * the callback given to Layout. While enabled it holds the cache's refresh hook, so Refresh runs
 * when new data arrives as well as on each change of the search text. Each Refresh rebuilds the
 * rows from scratch.
 */
namespace Cardvale.Client;

/// <summary>Every club, found by a part of its name; a tap shows the club on the club page.</summary>
public sealed class ClubDirectory : Component
{
    /// <summary>
    /// Limits the rows built, and with them the club info requests, since ClubRow makes one for
    /// each row.
    /// </summary>
    const int MostShown = 50;

    InputField _Search = null!;
    Node _List = null!;
    Node _Empty = null!;
    Action<uint>? _OnPick;

    public static Node Layout(Action<uint> onPick) =>
        Template.Build<ClubDirectory>(directory =>
        {
            directory._OnPick = onPick;
            var list = ScrollList(out directory._List).Named("Clubs");
            return Column(
                    Row(
                            Glyph("search", 32).Tint(Theme.Amber),
                            Field("club_search", limit: 20).As(out directory._Search).FillWidth()
                        )
                        .Gap(12)
                        .FillWidth(),
                    Box("ClubArea", list, EmptyState("club_search_empty", "search").As(out directory._Empty).Hidden())
                        .Fill()
                )
                .Named("Directory")
                .Gap(12)
                .Fill();
        });

    protected override void OnCreate() => _Search.Changed.Add(_ => Refresh());

    protected override void OnEnable()
    {
        var cache = Game.GetInstance().ClubSearchCache;
        // The hook is assigned, not added to, so it holds one callback at a time; OnDisable clears
        // it. It is set before the request so that no answer is missed.
        cache.onDataRefresh = Refresh;
        cache.RequestData();
        // Draws what the cache already holds instead of waiting for the answer.
        Refresh();
    }

    protected override void OnDisable() => Game.GetInstance().ClubSearchCache.onDataRefresh = null;

    void Refresh()
    {
        var found = Game.GetInstance().ClubSearchCache.GetKeyword(_Search.Value.Trim());
        _List.DestroyChildren();
        foreach (var club in found.Take(MostShown))
            _List.With(ClubRow(club));
        // Counts the matches before the cut to MostShown.
        _Empty.Active = found.Count == 0;
    }

    Node ClubRow(ClubQueryData club)
    {
        var emblem = PureClubAvatar.Layout(56);
        var cache = Game.GetInstance().UserCache;
        // Subscribing before the request lets the emblem receive the answer however soon it comes.
        cache.ClubInfo.Subscribe(
            emblem,
            club.club_id,
            info => emblem.Require<PureClubAvatar>().Setup(new(info.pic, info.bg))
        );
        cache.RequestClubInfo(club.club_id);
        var id = club.club_id;
        return Row(emblem, PlayerName(club.name, 22).Align(Anchor.Left).FillWidth(), Caption($"ID {id}").OneLine())
            .Named(id.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Gap(12)
            .Pad(12, 6)
            .High(72)
            .FillWidth()
            .Backed(Theme.Plate)
            .Pressable(() => _OnPick?.Invoke(id));
    }
}

/*
 * Fills one row of a league group and keeps its badges up to date. Setup drops the former user's
 * subscription, writes the place, avatar and points, then follows the new user in the cache, draws
 * the league data already known and requests it. Data that arrives later passes through
 * OnUserLeagueDatas to SetupTrophy and on to the ControlTrophy. Setup can be called again with
 * another entry, and OnDestroy ends the last subscription.
 */
namespace Cardvale.Client;

/// <summary>A row of a league group: the place, the player, the league points and the divisions of earlier leagues.</summary>
public sealed class LeaderboardObject : Component
{
    public ControlRankNumber _Rank = null!;
    public ControlAvatar _Avatar = null!;
    public ControlTrophy _Trophy = null!;
    public Text _Point = null!;
    public uint _UserID;
    /// <summary>
    /// The delegate handed to Subscribe, kept so that Unsubscribe gets the same one; null while no
    /// user is followed.
    /// </summary>
    Subscriber<UserLeagueData>? following;

    static UserCache Cache => Game.GetInstance().UserCache;

    public const float Height = 64;

    /// <summary>Whether a row of a group's list is the player's own.</summary>
    public static bool IsOwn(Node row) =>
        row.Get<LeaderboardObject>() is { _UserID: var id and not 0 } && id == Game.GetInstance()._UserID;

    public static Node Layout(bool own = false) =>
        Template.Build<LeaderboardObject>(row =>
        {
            var name = PlayerName(size: 22).OneLine().Align(Anchor.Left).FillWidth();
            return Row(
                    ControlRankNumber.Layout(52, true).As(out row._Rank),
                    ControlAvatar.Layout(52, name).As(out row._Avatar),
                    name,
                    ControlTrophy.Layout(3, 34).As(out row._Trophy),
                    Words("0", 24).OneLine().Tint(Theme.Amber).Wide(110).As(out row._Point)
                )
                .Named("LeaderboardObject")
                .Gap(12)
                .Pad(10, 4)
                .High(Height)
                .FillWidth()
                .Backed(own ? Theme.Chosen : Theme.Plate);
        });

    public void Setup(uint rank, TournamentLeaderBoardEntryV2 entry)
    {
        // Must come before _UserID changes, since Unfollow unsubscribes under the old id.
        Unfollow();
        _UserID = entry.user_id;
        _Rank.Setup(rank, "League");
        _Avatar.Setup((int)entry.user_id, false, false);
        _Point.Value = Helper.ChipText(entry.point, 4);
        // Id 0 stands for no user: there is nothing to follow, and IsOwn rejects it too.
        if (entry.user_id == 0)
            return;
        following = OnUserLeagueDatas;
        Cache.UserLeagueDatas.Subscribe(entry.user_id, following);
        if (Cache.UserLeagueDatas.TryGetValue(entry.user_id, out var known))
            OnUserLeagueDatas(known);
        Cache.RequestUserLeagueDatas(entry.user_id, entry.user_id == Game.GetInstance()._UserID);
    }

    public void OnUserLeagueDatas(UserLeagueData data) => SetupTrophy(data);

    public void SetupTrophy(UserLeagueData? data)
    {
        if (data is not null)
            _Trophy.UpdateTrophy([.. data.prev_league.Select(division => (int)division)]);
    }

    protected override void OnDestroy() => Unfollow();

    void Unfollow()
    {
        // Cache goes through Game.GetInstance(), so it is left alone if the game no longer exists
        // when the row is destroyed.
        if (following is not null && Game.Exists)
            Cache.UserLeagueDatas.Unsubscribe(_UserID, following);
        following = null;
    }
}

/*
 * Shows a club's emblem and optional name, kept up to date from the user cache. Setup drops the
 * previous club, subscribes to the new one and requests its data; Show then draws whatever
 * arrives. ClearData undoes this, also on destruction.
 */
namespace Cardvale.Client;

/// <summary>A club's emblem and name, as the server tells them for its id.</summary>
public sealed class ClubAvatar : Component
{
    PureClubAvatar _Emblem = null!;
    Text? _Name;
    uint _ClubId;
    Subscriber<ClubInfo>? following;

    static UserCache Cache => Game.GetInstance().UserCache;

    public uint ClubId => _ClubId;

    /// <summary>An emblem that with <paramref name="opens"/> shows its club in a pop-up when tapped.</summary>
    public static Node Layout(float side, Node? name = null, bool opens = false) =>
        Template.Build<ClubAvatar>(avatar =>
        {
            avatar._Name = name?.Require<Text>();
            var emblem = Box("ClubAvatar", PureClubAvatar.Layout(side).As(out avatar._Emblem)).Sized(side);
            // The id is read at the tap, so the pop-up follows a later Setup.
            return opens ? emblem.Pressable(() => ClubPopup.Create(avatar._ClubId)) : emblem;
        });

    public void Setup(uint clubId)
    {
        // Must come before the new id is stored, since ClearData unsubscribes with the old
        // _ClubId.
        ClearData();
        _ClubId = clubId;
        if (clubId == 0)
            return;
        following = Show;
        Cache.ClubInfo.Subscribe(clubId, following);
        Cache.RequestClubInfo(clubId);
    }

    public void ClearData()
    {
        // Cache goes through the Game instance, so it is left alone once Game no longer exists.
        if (following is not null && Game.Exists)
            Cache.ClubInfo.Unsubscribe(_ClubId, following);
        following = null;
        _ClubId = 0;
        _Emblem.Setup(new());
        _Name?.Value = "";
    }

    void Show(ClubInfo info)
    {
        _Emblem.Setup(new(info.pic, info.bg, info.frame, info.hat));
        _Name?.Value = info.club_name;
    }

    protected override void OnDestroy() => ClearData();
}

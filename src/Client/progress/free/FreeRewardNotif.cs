/*
 * Sums two counts into one badge: the check-in part follows CheckinData, the play-time part is
 * polled on each update, and both meet in Refresh.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The count of free rewards ready now: today's check-in and the play-time steps reached.</summary>
public sealed class FreeRewardNotif : Component
{
    public required Text _Count { get; init; }
    public uint PlaytimeReward { get; private set; }
    public uint CheckReward { get; private set; }
    /// <summary>
    /// Outside the possible sums of 0 to 7, so the first Refresh writes the badge even at zero.
    /// </summary>
    uint _Shown = uint.MaxValue;

    public static Node Layout()
    {
        var badge = Badge("0").Named("FreeRewardNotif").OnCorner();
        return Box("FreeRewardCount", badge)
            .Stretch()
            .With(new FreeRewardNotif { _Count = badge.GetInChildren<Text>()! });
    }

    protected override void OnStart() => Game.GetInstance().CheckinData.Subscribe(this, OnCheckinData);

    public void OnCheckinData(CheckinData data)
    {
        CheckReward = data.state == (uint)SceneDailyLogin.State.DailyCheckin ? 1u : 0;
        Refresh();
    }

    protected override void OnUpdate()
    {
        PlaytimeReward = DailyPlaytimeData.GetNotiCount();
        Refresh();
    }

    public void Refresh()
    {
        // With one step redeemed and 2000 seconds played, 900 and 1800 are reached: 2, and a
        // check-in makes it 3.
        var count = PlaytimeReward + CheckReward;
        if (count == _Shown)
            return;
        _Shown = count;
        Node["FreeRewardNotif"].Active = count > 0;
        _Count.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}

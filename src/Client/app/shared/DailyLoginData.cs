namespace Cardvale.Client;

/// <summary>What today's login offers.</summary>
public sealed class DailyLoginData
{
    public uint consecutive_day;
    public ulong[] chip = [];
    public RewardAmount[] week_reward = [];
    public uint state;
    public DailyCheckInData? checkInData;
}

/// <summary>The state of the daily check-in; its data is missing until the server has sent it.</summary>
public sealed class CheckinData
{
    public uint state;
    public DailyCheckInData? checkInData;
}

/// <summary>What today's login gave.</summary>
public sealed class DailyLoginResult
{
    public uint chip;
    public uint ticket;

    /// <summary>The features that it unlocked.</summary>
    public uint[] feature = [];
}

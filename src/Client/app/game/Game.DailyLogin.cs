/*
 * Keeps the daily login data, the latest claimed result and the check-in state. The first two are
 * set by callers, while check-in data arrives through the receiver's OnDailyCheckinData message,
 * which SetupReceiver binds.
 */
namespace Cardvale.Client;

public sealed partial class Game
{
    DailyLoginData? _DailyLoginData;
    PubSubValue<DailyLoginResult> _DailyLoginResult = new(new DailyLoginResult());

    public PubSubValue<CheckinData> CheckinData { get; } = new(new CheckinData());

    public DailyLoginData? GetDailyLoginData() => _DailyLoginData;

    public void SetDailyLoginData(DailyLoginData dailyLoginData) => _DailyLoginData = dailyLoginData;

    public void ClearDailyLoginData() => _DailyLoginData = null;

    /// <summary>
    /// Fetch this again after ClearDailyLoginResult, which swaps the whole object; a reference kept
    /// from before stays with the old one.
    /// </summary>
    public PubSubValue<DailyLoginResult> GetDailyLoginResult() => _DailyLoginResult;

    /// <summary>
    /// All three values go out in one new object, so a subscriber never sees new chips beside old
    /// tickets.
    /// </summary>
    public void SetDailyLoginResult(uint chip, uint ticket, uint[] feature) =>
        _DailyLoginResult.SetValue(
            new()
            {
                chip = chip,
                ticket = ticket,
                feature = feature,
            }
        );

    /// <summary>Whoever subscribed before hears no later result.</summary>
    public void ClearDailyLoginResult() => _DailyLoginResult = new(new DailyLoginResult());

    void OnDailyCheckinData(uint state, DailyCheckInData data) =>
        CheckinData.SetValue(new() { state = state, checkInData = data });
}

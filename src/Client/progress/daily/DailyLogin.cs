namespace Cardvale.Client;

/// <summary>
/// Hears the server's daily-login scene and its result. The scene message takes the player to the scene
/// "DailyLogin"; the result is published for the table that waits for it.
/// </summary>
public sealed class DailyLogin : ListeningModel
{
    public const string DAILY_LOGIN_PREF_KEY = Helper.DAILY_LOGIN_PREF_KEY;
    public const string FREE_CHIP_REWARD_POPUP_KEY = "free_chip_reward_popup";

    static Game _Game => Game.GetInstance();

    public override void ResetUser()
    {
        _Game.ClearDailyLoginData();
        _Game.ClearDailyLoginResult();
    }

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnSceneDailyLoginV2, Receiver_OnSceneDailyLogin);
        Callback.Hook(on, ref receiver.OnDailyLoginResult, Receiver_OnDailyLoginResult);
    }

    void Receiver_OnSceneDailyLogin(
        uint consecutive_day,
        ulong[] chip,
        RewardAmount[] week_reward,
        uint state,
        DailyCheckInData checkin_info
    )
    {
        _Game.SetDailyLoginData(
            new()
            {
                consecutive_day = consecutive_day,
                chip = chip,
                week_reward = week_reward,
                state = state,
                checkInData = checkin_info,
            }
        );
        _Game.EnterDailyLogin();
        Helper.LogFirebase("daily_reward_start");
    }

    void Receiver_OnDailyLoginResult(uint chip, uint ticket, uint[] feature)
    {
        _Game.SetDailyLoginResult(chip, ticket, feature);
        Preferences.SetInt(DAILY_LOGIN_PREF_KEY, 1);
        Preferences.SetInt(FREE_CHIP_REWARD_POPUP_KEY, 1);
    }
}

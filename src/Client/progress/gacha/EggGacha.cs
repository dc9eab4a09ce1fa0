namespace Cardvale.Client;

/// <summary>The egg gacha: when the last batch of eggs was rolled, the cooldown that follows, and the results.</summary>
public sealed class EggGacha : IModel
{
    public const string RESULT_NAME = "egg-gacha";

    /// <summary>Seconds between two batches of rolls.</summary>
    public uint EggGachaCooldown { get; } = 28800;

    public DelegateReceiver? Receiver { get; private set; }

    /// <summary>When the last batch was rolled, by the phone's clock; the zero date means never.</summary>
    public PubSubValue<DateTime> LatestReceivedTime { get; } = new(DateTime.MinValue);

    public void Setup(DelegateReceiver receiver)
    {
        Receiver = receiver;
        Listen(true, receiver);
    }

    public void CleanUp()
    {
        if (Receiver is { } receiver)
        {
            Listen(false, receiver);
        }
        Receiver = null;
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnGachaResult, OnEggGachaResult);
        Callback.Hook(on, ref receiver.OnEggGachaLatestReceived, OnEggGachaLatestReceived);
    }

    void IModel.Cleanup() => CleanUp();

    /// <summary>Another account's cooldown is its own.</summary>
    void IModel.ResetUser() => LatestReceivedTime.SetValue(DateTime.MinValue);

    /// <summary>What is left of the cooldown; zero or less once the next roll is open.</summary>
    public TimeSpan GetEggGachaCooldown() =>
        TimeSpan.FromSeconds(EggGachaCooldown) - (Time.LocalNow.DateTime - LatestReceivedTime.GetValue());

    public void OnEggGachaResult(string name, string showReward, string actualReward)
    {
        if (name != RESULT_NAME)
            return;
        UIRewardResult.Create(
            name,
            showReward,
            actualReward,
            () => UIGachaSummary.Create(-1, -1).Setup(showReward, actualReward, null)
        );
        Helper.LogFirebase("gacha_complete");
    }

    public void OnEggGachaLatestReceived(uint seconds) =>
        LatestReceivedTime.SetValue(Time.LocalNow.DateTime - TimeSpan.FromSeconds(seconds));
}

namespace Cardvale.Client;

/// <summary>The steps of today's video ladder, each with its rewards, as the server last sent them.</summary>
public sealed class FreeReward : IModel
{
    DelegateReceiver? _Receiver;

    public List<RewardAmount[]> ProgressAdsMultiReward { get; private set; } = [];

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnProgressAdsRewardV2 += RecvProgressAdsMultiReward;
    }

    public void Cleanup()
    {
        _Receiver?.OnProgressAdsRewardV2 -= RecvProgressAdsMultiReward;
        _Receiver = null;
    }

    public void ResetUser() => ProgressAdsMultiReward = [];

    public void RecvProgressAdsMultiReward(RewardAmount[][] rewards) => ProgressAdsMultiReward = [.. rewards];
}

namespace Cardvale.Client;

/// <summary>The share chest's spin tokens of the day, as the server last told them.</summary>
public sealed record ShareChestData(
    uint usedToken = 0,
    uint recievedToken = 0,
    uint untilMidnightTime = 0,
    uint adsToken = 0,
    uint maxAdsToken = 0
);

/// <summary>The share chest's model: the tokens and the machine's reel set, kept for the whole run.</summary>
public sealed class ShareChest : IModel
{
    DelegateReceiver? Receiver;

    public PubSubValue<ShareChestData> ShareChestData { get; } = new(new());
    public PubSubValue<SlotPublicData> SlotSet { get; } = new(new(0, "", [], 0, [], 0));

    public void Setup(DelegateReceiver receiver)
    {
        Receiver = receiver;
        receiver.OnShareChestInfo += OnShareChestInfo;
        receiver.OnShareChestSlotInfo += OnShareChestSlotInfo;
    }

    public void Cleanup()
    {
        Receiver?.OnShareChestInfo -= OnShareChestInfo;
        Receiver?.OnShareChestSlotInfo -= OnShareChestSlotInfo;
        Receiver = null;
    }

    public void OnShareChestInfo(
        uint used_token,
        uint recieved_token,
        uint untilMidnightTime,
        uint ads_token,
        uint max_ads_token
    ) => ShareChestData.SetValue(new(used_token, recieved_token, untilMidnightTime, ads_token, max_ads_token));

    public void OnShareChestSlotInfo(SlotPublicData set) => SlotSet.SetValue(set);
}

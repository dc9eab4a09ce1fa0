using System.Globalization;

namespace Cardvale.Client;

public sealed partial class InventoryProfile
{
    /// <summary>What the server says of one collection card.</summary>
    public sealed record ColCardDesc(uint stars, uint dustGain, ShopCost dustSendCost, ShopCost goldSendCost);

    /// <summary>How many of each card are held.</summary>
    public Dictionary<uint, uint> CardList { get; } = [];

    /// <summary>The redeemed rewards: collections at level 0, sets at level 1.</summary>
    public Dictionary<uint, HashSet<uint>> CardColCompleteSet { get; } = [];

    /// <summary>The cards that the reward screens have shown in this run.</summary>
    public Stack<DataStruct.CardDropRecord> CardHistoryList { get; } = [];
    public Dictionary<uint, ColCardDesc> CardDesc { get; } = [];
    public Dictionary<uint, ColCardSetData> CardSet { get; } = [];

    /// <summary>
    /// The service's price of sending a card to a friend, a star, in each currency that it takes. A new price list
    /// prices the cards already described anew, and the windows that show a price follow it.
    /// </summary>
    public PubSubValue<ShopCost[]> SendCardCosts { get; } = new([]);

    public void Reset()
    {
        CardHistoryList.Clear();
        CardList.Clear();
        CardColCompleteSet.Clear();
    }

    public bool IsCardSetRedeem(uint setLv, uint setNo) =>
        CardColCompleteSet.GetValueOrDefault(setLv)?.Contains(setNo) ?? false;

    public int GetCompleteCardSetCount(uint level) => CardColCompleteSet.GetValueOrDefault(level)?.Count ?? 0;

    public int GetObtainColCardInSet(uint setId) =>
        CardSet.GetValueOrDefault(setId)?.cards.Count(card => CardList.GetValueOrDefault(card) > 0) ?? 0;

    void OnRecvCardList(string text)
    {
        if (!Yaml.TryRead(text, cards => cards.List(card => card), "card list", out var entries))
            return;
        foreach (var entry in entries)
            if (Decimal(entry["card_id"]) is { } id && Decimal(entry["count"]) is { } count)
                CardList[id] = count;

        // Plain digits only: no sign, space or separator.
        static uint? Decimal(Yaml value) =>
            uint.TryParse(value.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    void OnRecvCardSetList(string text)
    {
        if (
            !Yaml.TryRead(
                text,
                sets => sets.List(level => level.List(number => number.As<uint>())),
                "card sets",
                out var levels
            )
        )
            return;
        foreach (var (level, numbers) in levels.Index())
        foreach (var number in numbers)
            OnRecvCardSetAdd((uint)level, number);
    }

    void OnRecvCardSetAdd(uint set_lv, uint set_no)
    {
        CardColCompleteSet.TryAdd(set_lv, []);
        CardColCompleteSet[set_lv].Add(set_no);
    }

    void OnRecvColCardSets(ColCardSetData[] sets)
    {
        foreach (var set in sets)
            CardSet[set.set_id] = set;
    }

    void OnRecvColCardData(uint card_id, uint star, uint dust_gain, ShopCost dustCost, ShopCost goldCost) =>
        CardDesc[card_id] = new(star, dust_gain, dustCost, goldCost);

    void OnRecvServiceCost(ShopCost[] send_card_costs)
    {
        ShopCost Priced(ColCardDesc desc, ShopCost cost) =>
            Array.Find(send_card_costs, price => price.currency == cost.currency) is { } price
                ? new(price.currency, (ulong)UInt128.Min((UInt128)price.amount * desc.stars, ulong.MaxValue))
                : cost;
        foreach (var (id, desc) in CardDesc.ToList())
            CardDesc[id] = desc with
            {
                dustSendCost = Priced(desc, desc.dustSendCost),
                goldSendCost = Priced(desc, desc.goldSendCost),
            };
        SendCardCosts.SetValue(send_card_costs);
    }
}

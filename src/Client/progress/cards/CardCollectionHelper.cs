using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>What the card windows read of a card: the server's description of it, and counts over albums.</summary>
public static class CardCollectionHelper
{
    static InventoryProfile Inventory => Game.GetInstance().InventoryProfile;

    public static uint GetCardStar(uint cardId) => Inventory.CardDesc.GetValueOrDefault(cardId)?.stars ?? 0;

    public static uint GetCardDustGain(uint cardId) => Inventory.CardDesc.GetValueOrDefault(cardId)?.dustGain ?? 0;

    public static ulong GetCardCountFromDict(IReadOnlyDictionary<uint, uint> cards) =>
        cards.Values.Aggregate(0ul, (sum, count) => sum + count);

    public static ShopCost GetCardSendCost(uint cardId, CurrencyType currency) =>
        (Inventory.CardDesc.GetValueOrDefault(cardId), currency) switch
        {
            ({ } desc, CurrencyType.GOLD) => desc.goldSendCost,
            ({ } desc, CurrencyType.CARD_DUST) => desc.dustSendCost,
            _ => new ShopCost("", 0),
        };

    /// <summary>The album's sets of which all eight cards are held.</summary>
    public static int CountSetInCollectionComplete(CardCollectionConst.CardCollectionName album) =>
        CardCollectionConst
            .GetSetIdsByCardColName(album)
            .Count(set => Inventory.GetObtainColCardInSet(set) == CardCollectionConst.CARD_PER_SET);
}

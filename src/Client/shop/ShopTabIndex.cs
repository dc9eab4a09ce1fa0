/*
 * Client tab positions from 0: GOLD2CHIP is 2 here, 0 in ServerShopTab.
 */
namespace Cardvale.Client;

/// <summary>The shop's tabs.</summary>
public enum ShopTabIndex
{
    CHIP,
    GOLD,
    GOLD2CHIP,
    COIN2DECOR,
    CHIP2TICKETDIAMOND,
    MAX,
}

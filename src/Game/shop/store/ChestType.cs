/*
 * Names the chest kinds that LootboxPurchaser.PriceOf turns into prices.
 */
namespace IsleAngler.Game.Shop.Store;

public enum ChestType
{
    RV = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
}

namespace IsleAngler.Game.Foundation.Save;

public partial class SaveManager
{
    // The typed key lists say how a journaled key is read back and which keys sign-out deletes.

    public static readonly IReadOnlyList<string> intKeys = new[]
    {
        "freeAds", "freeForcedAds", "firstTimeCompendiumBonus", "gdpr_consent", "gems", "shells",
        "IdleFishingPersonLevel-idleFishingPerson1", "IdleFishingPersonLevel-idleFishingPerson2",
        "IdleFishingPersonLevel-idleFishingPerson3", "firstTimeLootbox",
        "hasUsedFreeTrigger_commonMaterialShipment", "initialTreasureChestSpawn", "currentIntroTutorialStep",
        "versionIndex", "kibble", "bundle1", "bundle2", "bundle3", "bundle4", "bundleValue", "bundleStarter",
        "hasUsedFreeTrigger_lootboxTier1", "hasShownStarterBundlePopup", "currentMapReward",
        "progressionRewardOfferValid", "progressionRewardsEnabled", "reputation", "reputationRewardRVClaimed",
        "reputationRewardDailySeed", "trifoldOfferMap", "trifoldOffer1Taken", "trifoldOffer2Taken",
        "trifoldOffer3Taken",
    };

    public static readonly IReadOnlyList<string> stringKeys = new[]
    {
        "boatUpgradeDataList", "activeBoatId", "unlockedBuildables", "playerCustomizationData",
        "unlockedCharacterCustomizationsData", "coins", "caughtFish", "claimedBonuses", "largestCatches",
        "lastAccessTimeMillis", "lastHomeAccessTimeMillis", "inventoryData", "inventoryDataExpedition", "unlockedMaps",
        "postTutorialGoalList", "taskSlotList", "lastTriggerTime_commonMaterialShipment",
        "lastTriggerTime_smallGemsViaAd", "petUpgradeDataList", "activePetId", "offerList",
        "lastOfferTime-coins", "lastOfferTime-gems", "lastOfferTime-kibble",
        "grandfathered_commonMaterialShipment", "grandfathered_expeditionTreasureChest", "voyageCaughtFish",
        "gameContextHeartbeatData", "activeQuestList", "completedQuestList", "fastTravelTotemList",
        "RvBoostStartTime_idleFishingPerson1", "RvBoostStartTime_idleFishingPerson2",
        "RvBoostStartTime_idleFishingPerson3", "progressionRewardStartTimeMillis", "voyageTravelPaths",
        "voyageSaveInfo", "voyageOpenedTreasureChests", "voyageClaimedBottles", "voyageMapMarkers",
        "voyageGoalSaveData", "newItemLootboxes",
    };

    public static readonly IReadOnlyList<string> floatKeys = new[]
    {
        "fishingMinutes", "RvBoostRemainingSeconds_idleFishingPerson1",
        "RvBoostRemainingSeconds_idleFishingPerson2", "RvBoostRemainingSeconds_idleFishingPerson3",
        "reputationRewardPrice",
    };

    /// <summary>The keys a chest opening changes.</summary>
    public static readonly IReadOnlyList<string> lootboxUpdateKeys = new[]
    {
        "boatUpgradeDataList", "unlockedCharacterCustomizationsData", "petUpgradeDataList", "kibble", "gems",
    };

    /// <summary>Records other players may see; a backup keeps a copy under the key plus "_public".</summary>
    public static readonly IReadOnlyList<string> publicStringKeys = new[] { "playerCustomizationData" };
}

/*
 * Ties the stored name of a save record to the type it is read back as. OfType reflects over the
 * const fields here and keeps those whose SavedAs type matches; SaveManager calls it once per type
 * while its static fields initialise and holds the results as stringKeys, intKeys and floatKeys.
 * CollectValue looks a queued key up in those lists to choose GetString, GetInt or GetFloat, and
 * PushAllToRemote walks them to queue the whole save. The attribute on a key must therefore match
 * the Set call that writes it.
 */
namespace IsleAngler.Game.Foundation.Save;

/// <summary>
/// Every journaled save key once, with the type it is stored as; the save manager's typed key lists
/// are read off these declarations (in declaration order).
/// </summary>
public static class SaveKeys
{
    /// <summary>
    /// The prefixes carry no SavedAs, so OfType passes them over and they never count as keys
    /// themselves. A key built from a prefix at run time is journaled when written, but
    /// CollectValue adds its value to the payload only if the full name is also declared below with
    /// a type. The separators differ ("-" here, "_" in the others) and are part of the stored
    /// names, so changing one would orphan existing saves.
    /// </summary>
    public const string IdleFishingPersonLevelPrefix = "IdleFishingPersonLevel-";
    public const string RvBoostRemainingSecondsPrefix = "RvBoostRemainingSeconds_";
    public const string RvBoostStartTimePrefix = "RvBoostStartTime_";
    public const string HasUsedFreeTriggerPrefix = "hasUsedFreeTrigger_";
    public const string LastTriggerTimePrefix = "lastTriggerTime_";

    /// <summary>
    /// The string value, not the C# name, is what the store and the journal hold, and the lists
    /// match it exactly, case included. Constants can be renamed freely; changing a value leaves
    /// the old record unread. Int keys go into the payload without the HasKey check that string
    /// keys get.
    /// </summary>
    [SavedAs(SaveType.Int)] public const string FreeAds = "freeAds";
    [SavedAs(SaveType.Int)] public const string FreeForcedAds = "freeForcedAds";
    [SavedAs(SaveType.Int)] public const string FirstTimeCompendiumBonus = "firstTimeCompendiumBonus";
    [SavedAs(SaveType.Int)] public const string GdprConsent = "gdpr_consent";
    [SavedAs(SaveType.Int)] public const string Gems = "gems";
    [SavedAs(SaveType.Int)] public const string Shells = "shells";
    /// <summary>
    /// Joining two constants still gives a compile-time constant, which OfType needs for its
    /// IsLiteral test. The result here is "IdleFishingPersonLevel-idleFishingPerson1", with a dash
    /// where the C# name has an underscore.
    /// </summary>
    [SavedAs(SaveType.Int)] public const string IdleFishingPersonLevel_idleFishingPerson1 = IdleFishingPersonLevelPrefix + "idleFishingPerson1";
    [SavedAs(SaveType.Int)] public const string IdleFishingPersonLevel_idleFishingPerson2 = IdleFishingPersonLevelPrefix + "idleFishingPerson2";
    [SavedAs(SaveType.Int)] public const string IdleFishingPersonLevel_idleFishingPerson3 = IdleFishingPersonLevelPrefix + "idleFishingPerson3";
    [SavedAs(SaveType.Int)] public const string FirstTimeLootbox = "firstTimeLootbox";
    /// <summary>
    /// Spelled out in full, yet equal to HasUsedFreeTriggerPrefix + "commonMaterialShipment"; a
    /// change to that prefix has to be repeated here by hand.
    /// </summary>
    [SavedAs(SaveType.Int)] public const string HasUsedFreeTriggerCommonMaterialShipment = "hasUsedFreeTrigger_commonMaterialShipment";
    [SavedAs(SaveType.Int)] public const string InitialTreasureChestSpawn = "initialTreasureChestSpawn";
    [SavedAs(SaveType.Int)] public const string CurrentIntroTutorialStep = "currentIntroTutorialStep";
    [SavedAs(SaveType.Int)] public const string VersionIndex = "versionIndex";
    [SavedAs(SaveType.Int)] public const string Kibble = "kibble";
    [SavedAs(SaveType.Int)] public const string Bundle1 = "bundle1";
    [SavedAs(SaveType.Int)] public const string Bundle2 = "bundle2";
    [SavedAs(SaveType.Int)] public const string Bundle3 = "bundle3";
    [SavedAs(SaveType.Int)] public const string Bundle4 = "bundle4";
    [SavedAs(SaveType.Int)] public const string BundleValue = "bundleValue";
    [SavedAs(SaveType.Int)] public const string BundleStarter = "bundleStarter";
    [SavedAs(SaveType.Int)] public const string HasUsedFreeTriggerLootboxTier1 = "hasUsedFreeTrigger_lootboxTier1";
    [SavedAs(SaveType.Int)] public const string HasShownStarterBundlePopup = "hasShownStarterBundlePopup";
    [SavedAs(SaveType.Int)] public const string CurrentMapReward = "currentMapReward";
    [SavedAs(SaveType.Int)] public const string ProgressionRewardOfferValid = "progressionRewardOfferValid";
    [SavedAs(SaveType.Int)] public const string ProgressionRewardsEnabled = "progressionRewardsEnabled";
    [SavedAs(SaveType.Int)] public const string Reputation = "reputation";
    [SavedAs(SaveType.Int)] public const string ReputationRewardRVClaimed = "reputationRewardRVClaimed";
    [SavedAs(SaveType.Int)] public const string ReputationRewardDailySeed = "reputationRewardDailySeed";
    [SavedAs(SaveType.Int)] public const string TrifoldOfferMap = "trifoldOfferMap";
    [SavedAs(SaveType.Int)] public const string TrifoldOffer1Taken = "trifoldOffer1Taken";
    [SavedAs(SaveType.Int)] public const string TrifoldOffer2Taken = "trifoldOffer2Taken";
    [SavedAs(SaveType.Int)] public const string TrifoldOffer3Taken = "trifoldOffer3Taken";

    /// <summary>
    /// Also listed in lootboxUpdateKeys, so SaveLootboxKeys queues it after a chest opening even if
    /// nothing has just written it. A key already in the journal is not added twice.
    /// </summary>
    [SavedAs(SaveType.String)] public const string BoatUpgradeDataList = "boatUpgradeDataList";
    [SavedAs(SaveType.String)] public const string ActiveBoatId = "activeBoatId";
    [SavedAs(SaveType.String)] public const string UnlockedBuildables = "unlockedBuildables";
    /// <summary>
    /// Also in publicStringKeys, so CollectValue puts its text into the payload twice, the second
    /// time as "playerCustomizationData_public". Anything added to this record goes into that
    /// public copy too.
    /// </summary>
    [SavedAs(SaveType.String)] public const string PlayerCustomizationData = "playerCustomizationData";
    [SavedAs(SaveType.String)] public const string UnlockedCharacterCustomizationsData = "unlockedCharacterCustomizationsData";
    /// <summary>
    /// A string because CoinWallet keeps a 64-bit balance as decimal text: 3000000000 coins would
    /// not fit the 32-bit int of GetInt. CoinWallet.SaveKey is this constant, so its SetString call
    /// and this type must change together.
    /// </summary>
    [SavedAs(SaveType.String)] public const string Coins = "coins";
    [SavedAs(SaveType.String)] public const string CaughtFish = "caughtFish";
    [SavedAs(SaveType.String)] public const string ClaimedBonuses = "claimedBonuses";
    [SavedAs(SaveType.String)] public const string LargestCatches = "largestCatches";
    [SavedAs(SaveType.String)] public const string LastAccessTimeMillis = "lastAccessTimeMillis";
    [SavedAs(SaveType.String)] public const string LastHomeAccessTimeMillis = "lastHomeAccessTimeMillis";
    [SavedAs(SaveType.String)] public const string InventoryData = "inventoryData";
    [SavedAs(SaveType.String)] public const string InventoryDataExpedition = "inventoryDataExpedition";
    [SavedAs(SaveType.String)] public const string UnlockedMaps = "unlockedMaps";
    [SavedAs(SaveType.String)] public const string PostTutorialGoalList = "postTutorialGoalList";
    [SavedAs(SaveType.String)] public const string TaskSlotList = "taskSlotList";
    [SavedAs(SaveType.String)] public const string LastTriggerTimeCommonMaterialShipment = "lastTriggerTime_commonMaterialShipment";
    [SavedAs(SaveType.String)] public const string LastTriggerTimeSmallGemsViaAd = "lastTriggerTime_smallGemsViaAd";
    [SavedAs(SaveType.String)] public const string PetUpgradeDataList = "petUpgradeDataList";
    [SavedAs(SaveType.String)] public const string ActivePetId = "activePetId";
    [SavedAs(SaveType.String)] public const string OfferList = "offerList";
    [SavedAs(SaveType.String)] public const string LastOfferTimeCoins = "lastOfferTime-coins";
    [SavedAs(SaveType.String)] public const string LastOfferTimeGems = "lastOfferTime-gems";
    [SavedAs(SaveType.String)] public const string LastOfferTimeKibble = "lastOfferTime-kibble";
    [SavedAs(SaveType.String)] public const string GrandfatheredCommonMaterialShipment = "grandfathered_commonMaterialShipment";
    [SavedAs(SaveType.String)] public const string GrandfatheredExpeditionTreasureChest = "grandfathered_expeditionTreasureChest";
    [SavedAs(SaveType.String)] public const string VoyageCaughtFish = "voyageCaughtFish";
    [SavedAs(SaveType.String)] public const string GameContextHeartbeatData = "gameContextHeartbeatData";
    [SavedAs(SaveType.String)] public const string ActiveQuestList = "activeQuestList";
    [SavedAs(SaveType.String)] public const string CompletedQuestList = "completedQuestList";
    [SavedAs(SaveType.String)] public const string FastTravelTotemList = "fastTravelTotemList";
    /// <summary>
    /// The start time is text while the remaining seconds for the same person, declared further
    /// down, are a float, so the two halves of one boost go through different getters and land in
    /// different key lists.
    /// </summary>
    [SavedAs(SaveType.String)] public const string RvBoostStartTime_idleFishingPerson1 = RvBoostStartTimePrefix + "idleFishingPerson1";
    [SavedAs(SaveType.String)] public const string RvBoostStartTime_idleFishingPerson2 = RvBoostStartTimePrefix + "idleFishingPerson2";
    [SavedAs(SaveType.String)] public const string RvBoostStartTime_idleFishingPerson3 = RvBoostStartTimePrefix + "idleFishingPerson3";
    [SavedAs(SaveType.String)] public const string ProgressionRewardStartTimeMillis = "progressionRewardStartTimeMillis";
    [SavedAs(SaveType.String)] public const string VoyageTravelPaths = "voyageTravelPaths";
    [SavedAs(SaveType.String)] public const string VoyageSaveInfo = "voyageSaveInfo";
    [SavedAs(SaveType.String)] public const string VoyageOpenedTreasureChests = "voyageOpenedTreasureChests";
    [SavedAs(SaveType.String)] public const string VoyageClaimedBottles = "voyageClaimedBottles";
    [SavedAs(SaveType.String)] public const string VoyageMapMarkers = "voyageMapMarkers";
    [SavedAs(SaveType.String)] public const string VoyageGoalSaveData = "voyageGoalSaveData";
    [SavedAs(SaveType.String)] public const string NewItemLootboxes = "newItemLootboxes";

    /// <summary>
    /// CollectValue writes floats with the invariant culture, so 1.5 becomes "1.5" in the payload
    /// whatever the player's locale.
    /// </summary>
    [SavedAs(SaveType.Float)] public const string FishingMinutes = "fishingMinutes";
    [SavedAs(SaveType.Float)] public const string RvBoostRemainingSeconds_idleFishingPerson1 = RvBoostRemainingSecondsPrefix + "idleFishingPerson1";
    [SavedAs(SaveType.Float)] public const string RvBoostRemainingSeconds_idleFishingPerson2 = RvBoostRemainingSecondsPrefix + "idleFishingPerson2";
    [SavedAs(SaveType.Float)] public const string RvBoostRemainingSeconds_idleFishingPerson3 = RvBoostRemainingSecondsPrefix + "idleFishingPerson3";
    [SavedAs(SaveType.Float)] public const string ReputationRewardPrice = "reputationRewardPrice";

    /// <summary>The keys saved as the given type, in declaration order.</summary>
    public static IReadOnlyList<string> OfType(SaveType type) => typeof(SaveKeys).GetFields()
        .Where(f => f.IsLiteral && f.GetCustomAttributes(typeof(SavedAsAttribute), false) is [SavedAsAttribute a] && a.Type == type)
        .Select(f => (string)f.GetRawConstantValue()).ToArray();
}

/// <summary>
/// Each value needs its own list in SaveManager and its own branch in CollectValue; a key in none
/// of the lists is still moved to the pending list but adds nothing to the payload. PushAllToRemote
/// queues strings first, then ints, then floats.
/// </summary>
public enum SaveType { Int, Float, String }

/// <summary>The type a save key is stored as.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAsAttribute : Attribute
{
    /// <summary>
    /// The type is required and fixed at the declaration. A field can hold just one SavedAs, since
    /// AttributeUsage allows no repeats by default, and OfType's one-element pattern relies on
    /// that.
    /// </summary>
    public SavedAsAttribute(SaveType type) => Type = type;
    public SaveType Type { get; }
}

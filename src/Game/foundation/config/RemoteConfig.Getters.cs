/*
 * Gives the rest of the game typed, named access to the configuration values, so callers need
 * neither key texts nor parsing. Each getter passes one key to GetInt, GetLong, GetFloat or
 * GetBool, and the reader it picks must suit the type under which that key is declared. No getter
 * keeps a result, so two calls may differ if the table changes in between; a caller that needs one
 * steady value over several steps should read it once and hold it.
 */
namespace IsleAngler.Game.Foundation.Config;

public static partial class RemoteConfig
{
    // One getter per key; the text is parsed on every read.

    public static int OfferStream_Coins_Frequency_Minutes() => GetInt("OfferStream_Coins_Frequency_Minutes");
    /// <summary>
    /// The OfferStream keys are passed as literal text, which must match the declared name letter
    /// for letter; the getters after them use key fields instead.
    /// </summary>
    public static int OfferStream_Coins_ValueMultiplier() => GetInt("OfferStream_Coins_ValueMultiplier");
    public static int OfferStream_Gems_Frequency_Minutes() => GetInt("OfferStream_Gems_Frequency_Minutes");
    public static int OfferStream_Gems_Value() => GetInt("OfferStream_Gems_Value");
    public static int OfferStream_Kibble_Frequency_Minutes() => GetInt("OfferStream_Kibble_Frequency_Minutes");
    public static int OfferStream_Kibble_Value() => GetInt("OfferStream_Kibble_Value");
    /// <summary>
    /// The key field is filled from the declared entry's Name, so its text does not have to be
    /// repeated here.
    /// </summary>
    public static int StartingPearls() => GetInt(startingPearlsKey);
    public static bool FreeLootbox_Enabled() => GetBool(freeLootboxEnabledKey);
    public static int FreeLootbox_Timer() => GetInt(freeLootboxTimerKey);
    public static int Shop_SmallGems_Value() => GetInt(shopSmallGemsValueKey);
    public static int Shop_MediumGems_Value() => GetInt(shopMediumGemsValueKey);
    public static int Shop_LargeGems_Value() => GetInt(shopLargeGemsValueKey);
    public static int Shop_HugeGems_Value() => GetInt(shopHugeGemsValueKey);
    public static int Shop_GiantGems_Value() => GetInt(shopGiantGemsValueKey);
    public static int Lootbox_Common_Cost() => GetInt(lootboxCommonCostKey);
    public static int Lootbox_Rare_Cost() => GetInt(lootboxRareCostKey);
    public static int Lootbox_Epic_Cost() => GetInt(lootboxEpicCostKey);
    /// <summary>
    /// Scales are floats so that a fraction such as 0.5 can be held; an int could not carry it.
    /// </summary>
    public static float PostTutorialGoal_PearlRewardScale() => GetFloat(postTutorialGoalPearlRewardScaleKey);
    public static float Task_PearlRewardScale() => GetFloat(taskPearlRewardScaleKey);
    public static float Task_CoinRewardScale() => GetFloat(taskCoinRewardScaleKey);
    public static float FishingAssistant_CoinOutputScale() => GetFloat(fishingAssistantCoinOutputScaleKey);
    public static float FishValueScale() => GetFloat(fishValueScaleKey);
    public static bool BannerAds_Enabled() => GetBool(bannerAdsEnabledKey);
    /// <summary>
    /// AdManager.ShouldShowAdForHomeReturn tests this first and joins the count and cooldown tests
    /// with &amp;&amp;, so while this is false the next two getters are not called there.
    /// </summary>
    public static bool IntersitialAds_Enabled() => GetBool(intersitialAdsEnabledKey);
    /// <summary>
    /// In seconds; AdManager multiplies by 1000L to compare with its millisecond clock.
    /// </summary>
    public static int IntersitialAds_CooldownSeconds() => GetInt(intersitialAdsCooldownSecondsKey);
    public static int IntersitialAds_InitialDelayCount() => GetInt(intersitialAdsInitialDelayCountKey);
    public static bool PushNotification_Enabled() => GetBool(pushNotificationEnabledKey);
    /// <summary>
    /// Hours as a float, so 0.5 would mean 30 minutes.
    /// </summary>
    public static float PushNotification_AssistantEarnings1_DelayHours() => GetFloat(pushNotificationAssistantEarnings1DelayHoursKey);
    public static float PushNotification_AssistantEarnings2_DelayHours() => GetFloat(pushNotificationAssistantEarnings2DelayHoursKey);
    public static int BuildCost_Totem1() => GetInt(buildCostTotem1Key);
    public static int BuildCost_Totem2() => GetInt(buildCostTotem2Key);
    public static int BuildCost_Totem3() => GetInt(buildCostTotem3Key);
    public static int BuildCost_Totem4() => GetInt(buildCostTotem4Key);
    public static int BuildCost_Totem5() => GetInt(buildCostTotem5Key);
    public static int BuildCost_Totem6() => GetInt(buildCostTotem6Key);
    public static int StarterBundle_Version() => GetInt(starterBundleVersionKey);
    /// <summary>
    /// Minutes as a long, so a caller turning them into milliseconds multiplies in 64 bits: 4320
    /// minutes are 259,200,000 ms.
    /// </summary>
    public static long StarterBundle_TimeToExpireMinutes() => GetLong(starterBundleTimeToExpireMinutesKey);
    public static long StarterBundle_CooldownTimerMinutes() => GetLong(starterBundleCooldownTimerMinutesKey);
    public static bool FishingAssistantBoost_Enabled() => GetBool(fishingAssistantBoostEnabledKey);
    public static float FishingAssistantBoost_Multiplier() => GetFloat(fishingAssistantBoostMultiplierKey);
    public static bool ProgressionReward_Enabled() => GetBool(progressionRewardEnabledKey);
    /// <summary>
    /// The key text behind this field is ProgressionReward_Timer_Map0, without the Minutes of the
    /// method name, so trace a value through the field and not by searching for the method name.
    /// The same holds for the other maps.
    /// </summary>
    public static long ProgressionReward_TimerMinutes_Map0() => GetLong(progressionRewardTimerMap0Key);
    public static long ProgressionReward_TimerMinutes_Map1() => GetLong(progressionRewardTimerMap1Key);
    public static long ProgressionReward_TimerMinutes_Map2() => GetLong(progressionRewardTimerMap2Key);
    public static long ProgressionReward_TimerMinutes_Map3() => GetLong(progressionRewardTimerMap3Key);
    public static long ProgressionReward_TimerMinutes_Map4() => GetLong(progressionRewardTimerMap4Key);
    public static long ProgressionReward_TimerMinutes_Map5() => GetLong(progressionRewardTimerMap5Key);
    public static long ProgressionReward_TimerMinutes_Map6() => GetLong(progressionRewardTimerMap6Key);
    public static bool HatBonus_Enabled() => GetBool(hatBonusEnabledKey);
    public static bool Shop_Bundle1_Enabled() => GetBool(shopBundle1EnabledKey);
    public static bool Shop_Bundle2_Enabled() => GetBool(shopBundle2EnabledKey);
    public static bool Shop_Bundle3_Enabled() => GetBool(shopBundle3EnabledKey);
    public static bool Shop_Bundle4_Enabled() => GetBool(shopBundle4EnabledKey);
    public static bool Shop_BundleValue_Enabled() => GetBool(shopBundleValueEnabledKey);
    public static bool Shop_RemoveAds_Enabled() => GetBool(shopRemoveAdsEnabledKey);
    public static bool Dooberometer_Enabled() => GetBool(dooberometerEnabledKey);
    public static bool TrifoldOffer_Enabled() => GetBool(trifoldOfferEnabledKey);
}

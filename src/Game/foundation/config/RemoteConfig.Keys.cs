/*
 * Declares the configuration keys and, while doing so, builds the ordered table of their built-in
 * values. The static initialisers run from top to bottom: Table is created, then each Declare call
 * makes a ConfigKey, adds it to Table and returns it, and the key string beside it copies the
 * entry's Name. A getter calls Read on its entry, which asks for the current value by name, while
 * DefaultValues walks Table to give the built-in texts. To add a key, write the entry first, then
 * its key string and getter.
 */
namespace IsleAngler.Game.Foundation.Config;

public static partial class RemoteConfig
{
    // Every key once, in table order: its text, its type and its built-in value; its getter reads it.
    // (The table is declared first so that it exists when the keys below add themselves.)
    static readonly List<ConfigKey> Table = new();

    /// <summary>
    /// T is inferred from the literal, so its form must match the field's type: 1f for float, 0L
    /// for long. A plain 1 would make an int key, which does not compile as a float one. A type
    /// outside the four that ConfigKey accepts throws in its constructor, and because this runs in
    /// a static initialiser, the failure surfaces as a TypeInitializationException when
    /// RemoteConfig is first used.
    /// </summary>
    static ConfigKey<T> Declare<T>(string name, T builtIn)
    {
        var key = new ConfigKey<T>(name, builtIn);
        // Names are not compared here, so two declarations of one name would give two rows in
        // DefaultValues; keep each name unique.
        Table.Add(key);
        return key;
    }

    /// <summary>The built-in value of every key as the table holds it, in table order.</summary>
    internal static IEnumerable<(string key, string value)> DefaultValues => Table.Select(k => (k.Name, k.DefaultText));

    /// <summary>
    /// From here on, the order of declaration is the order in which DefaultValues lists the keys,
    /// so moving a line moves its row. This first entry gives the pair of its name and the text
    /// "10".
    /// </summary>
    static readonly ConfigKey<int> offerStream_Coins_Frequency_MinutesEntry = Declare("OfferStream_Coins_Frequency_Minutes", 10);
    /// <summary>
    /// Read hands on the name alone, not the built-in value, and takes its type from the entry, so
    /// the getter's return type has to agree with the entry's.
    /// </summary>
    public static int OfferStream_Coins_Frequency_Minutes() => offerStream_Coins_Frequency_MinutesEntry.Read();

    /// <summary>
    /// Becomes the text "20000" with no group separator, because DefaultText formats numbers with
    /// the invariant culture.
    /// </summary>
    static readonly ConfigKey<int> offerStream_Coins_ValueMultiplierEntry = Declare("OfferStream_Coins_ValueMultiplier", 20000);
    public static int OfferStream_Coins_ValueMultiplier() => offerStream_Coins_ValueMultiplierEntry.Read();

    static readonly ConfigKey<int> offerStream_Gems_Frequency_MinutesEntry = Declare("OfferStream_Gems_Frequency_Minutes", 10);
    public static int OfferStream_Gems_Frequency_Minutes() => offerStream_Gems_Frequency_MinutesEntry.Read();

    /// <summary>
    /// Gems and kibble have the same built-in figures, 10 minutes and 150, but separate keys, so
    /// one can be changed without the other.
    /// </summary>
    static readonly ConfigKey<int> offerStream_Gems_ValueEntry = Declare("OfferStream_Gems_Value", 150);
    public static int OfferStream_Gems_Value() => offerStream_Gems_ValueEntry.Read();

    static readonly ConfigKey<int> offerStream_Kibble_Frequency_MinutesEntry = Declare("OfferStream_Kibble_Frequency_Minutes", 10);
    public static int OfferStream_Kibble_Frequency_Minutes() => offerStream_Kibble_Frequency_MinutesEntry.Read();

    static readonly ConfigKey<int> offerStream_Kibble_ValueEntry = Declare("OfferStream_Kibble_Value", 150);
    public static int OfferStream_Kibble_Value() => offerStream_Kibble_ValueEntry.Read();

    /// <summary>
    /// The 0 goes into the table as the text "0", so the key is present there like the others.
    /// </summary>
    static readonly ConfigKey<int> startingPearlsEntry = Declare("StartingPearls", 0);
    /// <summary>
    /// Has to stand below its entry: initialised any earlier, it would read Name from a null entry
    /// and the whole class would fail to initialise. The same holds for each key string further
    /// down.
    /// </summary>
    public static string startingPearlsKey = startingPearlsEntry.Name;
    public static int StartingPearls() => startingPearlsEntry.Read();

    static readonly ConfigKey<bool> freeLootbox_EnabledEntry = Declare("FreeLootbox_Enabled", false);
    public static string freeLootboxEnabledKey = freeLootbox_EnabledEntry.Name;
    public static bool FreeLootbox_Enabled() => freeLootbox_EnabledEntry.Read();

    /// <summary>
    /// The name carries no unit, unlike the Minutes and Seconds keys, so look at how the value is
    /// used before changing 14400.
    /// </summary>
    static readonly ConfigKey<int> freeLootbox_TimerEntry = Declare("FreeLootbox_Timer", 14400);
    public static string freeLootboxTimerKey = freeLootbox_TimerEntry.Name;
    public static int FreeLootbox_Timer() => freeLootbox_TimerEntry.Read();

    /// <summary>
    /// The five gem values rise from pack to pack: 40, 250, 575, 1200, 3125. They are independent
    /// keys and nothing here checks that order, so a change to one has to be weighed against its
    /// neighbours.
    /// </summary>
    static readonly ConfigKey<int> shop_SmallGems_ValueEntry = Declare("Shop_SmallGems_Value", 40);
    public static string shopSmallGemsValueKey = shop_SmallGems_ValueEntry.Name;
    public static int Shop_SmallGems_Value() => shop_SmallGems_ValueEntry.Read();

    static readonly ConfigKey<int> shop_MediumGems_ValueEntry = Declare("Shop_MediumGems_Value", 250);
    public static string shopMediumGemsValueKey = shop_MediumGems_ValueEntry.Name;
    public static int Shop_MediumGems_Value() => shop_MediumGems_ValueEntry.Read();

    static readonly ConfigKey<int> shop_LargeGems_ValueEntry = Declare("Shop_LargeGems_Value", 575);
    public static string shopLargeGemsValueKey = shop_LargeGems_ValueEntry.Name;
    public static int Shop_LargeGems_Value() => shop_LargeGems_ValueEntry.Read();

    static readonly ConfigKey<int> shop_HugeGems_ValueEntry = Declare("Shop_HugeGems_Value", 1200);
    public static string shopHugeGemsValueKey = shop_HugeGems_ValueEntry.Name;
    public static int Shop_HugeGems_Value() => shop_HugeGems_ValueEntry.Read();

    static readonly ConfigKey<int> shop_GiantGems_ValueEntry = Declare("Shop_GiantGems_Value", 3125);
    public static string shopGiantGemsValueKey = shop_GiantGems_ValueEntry.Name;
    public static int Shop_GiantGems_Value() => shop_GiantGems_ValueEntry.Read();

    /// <summary>
    /// The three costs rise fivefold and then tenfold: 20, 100, 1000. Each is a figure of its own,
    /// so changing one leaves the others as they are.
    /// </summary>
    static readonly ConfigKey<int> lootbox_Common_CostEntry = Declare("Lootbox_Common_Cost", 20);
    public static string lootboxCommonCostKey = lootbox_Common_CostEntry.Name;
    public static int Lootbox_Common_Cost() => lootbox_Common_CostEntry.Read();

    static readonly ConfigKey<int> lootbox_Rare_CostEntry = Declare("Lootbox_Rare_Cost", 100);
    public static string lootboxRareCostKey = lootbox_Rare_CostEntry.Name;
    public static int Lootbox_Rare_Cost() => lootbox_Rare_CostEntry.Read();

    static readonly ConfigKey<int> lootbox_Epic_CostEntry = Declare("Lootbox_Epic_Cost", 1000);
    public static string lootboxEpicCostKey = lootbox_Epic_CostEntry.Name;
    public static int Lootbox_Epic_Cost() => lootbox_Epic_CostEntry.Read();

    /// <summary>
    /// 1f becomes the text "1", the same as an int 1 or a true. The text alone does not tell the
    /// type, so the entry's type decides how it is read back.
    /// </summary>
    static readonly ConfigKey<float> postTutorialGoal_PearlRewardScaleEntry = Declare("PostTutorialGoal_PearlRewardScale", 1f);
    public static string postTutorialGoalPearlRewardScaleKey = postTutorialGoal_PearlRewardScaleEntry.Name;
    public static float PostTutorialGoal_PearlRewardScale() => postTutorialGoal_PearlRewardScaleEntry.Read();

    static readonly ConfigKey<float> task_PearlRewardScaleEntry = Declare("Task_PearlRewardScale", 1f);
    public static string taskPearlRewardScaleKey = task_PearlRewardScaleEntry.Name;
    public static float Task_PearlRewardScale() => task_PearlRewardScaleEntry.Read();

    /// <summary>
    /// Task coins and task pearls have separate scales, so one can be tuned without the other.
    /// </summary>
    static readonly ConfigKey<float> task_CoinRewardScaleEntry = Declare("Task_CoinRewardScale", 1f);
    public static string taskCoinRewardScaleKey = task_CoinRewardScaleEntry.Name;
    public static float Task_CoinRewardScale() => task_CoinRewardScaleEntry.Read();

    static readonly ConfigKey<float> fishingAssistant_CoinOutputScaleEntry = Declare("FishingAssistant_CoinOutputScale", 1f);
    public static string fishingAssistantCoinOutputScaleKey = fishingAssistant_CoinOutputScaleEntry.Name;
    public static float FishingAssistant_CoinOutputScale() => fishingAssistant_CoinOutputScaleEntry.Read();

    static readonly ConfigKey<float> fishValueScaleEntry = Declare("FishValueScale", 1f);
    public static string fishValueScaleKey = fishValueScaleEntry.Name;
    public static float FishValueScale() => fishValueScaleEntry.Read();

    static readonly ConfigKey<bool> bannerAds_EnabledEntry = Declare("BannerAds_Enabled", false);
    public static string bannerAdsEnabledKey = bannerAds_EnabledEntry.Name;
    public static bool BannerAds_Enabled() => bannerAds_EnabledEntry.Read();

    /// <summary>
    /// While this is false, AdManager.ShouldShowAdForHomeReturn answers false whatever the count
    /// and the time, so the next two values matter there only once it is switched on.
    /// </summary>
    static readonly ConfigKey<bool> intersitialAds_EnabledEntry = Declare("IntersitialAds_Enabled", false);
    public static string intersitialAdsEnabledKey = intersitialAds_EnabledEntry.Name;
    public static bool IntersitialAds_Enabled() => intersitialAds_EnabledEntry.Read();

    /// <summary>
    /// AdManager turns this into 300 * 1000 = 300,000 ms that must have passed since the last
    /// recorded interstitial.
    /// </summary>
    static readonly ConfigKey<int> intersitialAds_CooldownSecondsEntry = Declare("IntersitialAds_CooldownSeconds", 300);
    public static string intersitialAdsCooldownSecondsKey = intersitialAds_CooldownSecondsEntry.Name;
    public static int IntersitialAds_CooldownSeconds() => intersitialAds_CooldownSecondsEntry.Read();

    /// <summary>
    /// Compared with &gt;=, so a count of 2 returns home is held back and a count of 3 passes.
    /// </summary>
    static readonly ConfigKey<int> intersitialAds_InitialDelayCountEntry = Declare("IntersitialAds_InitialDelayCount", 3);
    public static string intersitialAdsInitialDelayCountKey = intersitialAds_InitialDelayCountEntry.Name;
    public static int IntersitialAds_InitialDelayCount() => intersitialAds_InitialDelayCountEntry.Read();

    static readonly ConfigKey<bool> pushNotification_EnabledEntry = Declare("PushNotification_Enabled", false);
    public static string pushNotificationEnabledKey = pushNotification_EnabledEntry.Name;
    public static bool PushNotification_Enabled() => pushNotification_EnabledEntry.Read();

    /// <summary>
    /// 4 hours, or 240 minutes. Being a float, it can also take part of an hour, such as 4.5.
    /// </summary>
    static readonly ConfigKey<float> pushNotification_AssistantEarnings1_DelayHoursEntry = Declare("PushNotification_AssistantEarnings1_DelayHours", 4f);
    public static string pushNotificationAssistantEarnings1DelayHoursKey = pushNotification_AssistantEarnings1_DelayHoursEntry.Name;
    public static float PushNotification_AssistantEarnings1_DelayHours() => pushNotification_AssistantEarnings1_DelayHoursEntry.Read();

    /// <summary>
    /// 23 hours, one short of a full day. Nothing here compares it with the first delay, so the two
    /// can be set independently.
    /// </summary>
    static readonly ConfigKey<float> pushNotification_AssistantEarnings2_DelayHoursEntry = Declare("PushNotification_AssistantEarnings2_DelayHours", 23f);
    public static string pushNotificationAssistantEarnings2DelayHoursKey = pushNotification_AssistantEarnings2_DelayHoursEntry.Name;
    public static float PushNotification_AssistantEarnings2_DelayHours() => pushNotification_AssistantEarnings2_DelayHoursEntry.Read();

    /// <summary>
    /// Up to Totem5 each cost is 15 times the one before: 150, 2250, 33750, 506250, 7593750. The
    /// figures are written out and not computed, so changing one does not move the rest.
    /// </summary>
    static readonly ConfigKey<int> buildCost_Totem1Entry = Declare("BuildCost_Totem1", 150);
    public static string buildCostTotem1Key = buildCost_Totem1Entry.Name;
    public static int BuildCost_Totem1() => buildCost_Totem1Entry.Read();

    static readonly ConfigKey<int> buildCost_Totem2Entry = Declare("BuildCost_Totem2", 2250);
    public static string buildCostTotem2Key = buildCost_Totem2Entry.Name;
    public static int BuildCost_Totem2() => buildCost_Totem2Entry.Read();

    static readonly ConfigKey<int> buildCost_Totem3Entry = Declare("BuildCost_Totem3", 33750);
    public static string buildCostTotem3Key = buildCost_Totem3Entry.Name;
    public static int BuildCost_Totem3() => buildCost_Totem3Entry.Read();

    static readonly ConfigKey<int> buildCost_Totem4Entry = Declare("BuildCost_Totem4", 506250);
    public static string buildCostTotem4Key = buildCost_Totem4Entry.Name;
    public static int BuildCost_Totem4() => buildCost_Totem4Entry.Read();

    static readonly ConfigKey<int> buildCost_Totem5Entry = Declare("BuildCost_Totem5", 7593750);
    public static string buildCostTotem5Key = buildCost_Totem5Entry.Name;
    public static int BuildCost_Totem5() => buildCost_Totem5Entry.Read();

    /// <summary>
    /// The last step is 7.5 times and not 15: 7593750 * 7.5 = 56953125. The key is an int, so a new
    /// value has to stay within 2147483647.
    /// </summary>
    static readonly ConfigKey<int> buildCost_Totem6Entry = Declare("BuildCost_Totem6", 56953125);
    public static string buildCostTotem6Key = buildCost_Totem6Entry.Name;
    public static int BuildCost_Totem6() => buildCost_Totem6Entry.Read();

    static readonly ConfigKey<int> starterBundle_VersionEntry = Declare("StarterBundle_Version", 0);
    public static string starterBundleVersionKey = starterBundle_VersionEntry.Name;
    public static int StarterBundle_Version() => starterBundle_VersionEntry.Read();

    /// <summary>
    /// 4320 minutes are 3 days. The L suffix makes this a long key, as the getter's return type
    /// requires.
    /// </summary>
    static readonly ConfigKey<long> starterBundle_TimeToExpireMinutesEntry = Declare("StarterBundle_TimeToExpireMinutes", 4320L);
    public static string starterBundleTimeToExpireMinutesKey = starterBundle_TimeToExpireMinutesEntry.Name;
    public static long StarterBundle_TimeToExpireMinutes() => starterBundle_TimeToExpireMinutesEntry.Read();

    /// <summary>
    /// 720 minutes are 12 hours.
    /// </summary>
    static readonly ConfigKey<long> starterBundle_CooldownTimerMinutesEntry = Declare("StarterBundle_CooldownTimerMinutes", 720L);
    public static string starterBundleCooldownTimerMinutesKey = starterBundle_CooldownTimerMinutesEntry.Name;
    public static long StarterBundle_CooldownTimerMinutes() => starterBundle_CooldownTimerMinutesEntry.Read();

    /// <summary>
    /// The switch and the strength of the boost are separate keys, and reading the multiplier below
    /// does not consult this one, so a caller has to test both.
    /// </summary>
    static readonly ConfigKey<bool> fishingAssistantBoost_EnabledEntry = Declare("FishingAssistantBoost_Enabled", false);
    public static string fishingAssistantBoostEnabledKey = fishingAssistantBoost_EnabledEntry.Name;
    public static bool FishingAssistantBoost_Enabled() => fishingAssistantBoost_EnabledEntry.Read();

    /// <summary>
    /// Becomes "1.5" with a point on any machine; formatted by the current culture it could come
    /// out as "1,5".
    /// </summary>
    static readonly ConfigKey<float> fishingAssistantBoost_MultiplierEntry = Declare("FishingAssistantBoost_Multiplier", 1.5f);
    public static string fishingAssistantBoostMultiplierKey = fishingAssistantBoost_MultiplierEntry.Name;
    public static float FishingAssistantBoost_Multiplier() => fishingAssistantBoost_MultiplierEntry.Read();

    static readonly ConfigKey<bool> progressionReward_EnabledEntry = Declare("ProgressionReward_Enabled", false);
    public static string progressionRewardEnabledKey = progressionReward_EnabledEntry.Name;
    public static bool ProgressionReward_Enabled() => progressionReward_EnabledEntry.Read();

    /// <summary>
    /// The key text has no Minutes in it, although the entry and the getter do. Values are looked
    /// up by the text, so the method can be renamed freely, but changing the text makes it a
    /// different key. Map0 is the only map whose built-in time is 0.
    /// </summary>
    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map0Entry = Declare("ProgressionReward_Timer_Map0", 0L);
    public static string progressionRewardTimerMap0Key = progressionReward_TimerMinutes_Map0Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map0() => progressionReward_TimerMinutes_Map0Entry.Read();

    /// <summary>
    /// The times grow by a day every two maps: maps 1 and 2 have 1440 minutes (1 day), 3 and 4 have
    /// 2880 (2 days), 5 and 6 have 4320 (3 days).
    /// </summary>
    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map1Entry = Declare("ProgressionReward_Timer_Map1", 1440L);
    public static string progressionRewardTimerMap1Key = progressionReward_TimerMinutes_Map1Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map1() => progressionReward_TimerMinutes_Map1Entry.Read();

    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map2Entry = Declare("ProgressionReward_Timer_Map2", 1440L);
    public static string progressionRewardTimerMap2Key = progressionReward_TimerMinutes_Map2Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map2() => progressionReward_TimerMinutes_Map2Entry.Read();

    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map3Entry = Declare("ProgressionReward_Timer_Map3", 2880L);
    public static string progressionRewardTimerMap3Key = progressionReward_TimerMinutes_Map3Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map3() => progressionReward_TimerMinutes_Map3Entry.Read();

    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map4Entry = Declare("ProgressionReward_Timer_Map4", 2880L);
    public static string progressionRewardTimerMap4Key = progressionReward_TimerMinutes_Map4Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map4() => progressionReward_TimerMinutes_Map4Entry.Read();

    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map5Entry = Declare("ProgressionReward_Timer_Map5", 4320L);
    public static string progressionRewardTimerMap5Key = progressionReward_TimerMinutes_Map5Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map5() => progressionReward_TimerMinutes_Map5Entry.Read();

    static readonly ConfigKey<long> progressionReward_TimerMinutes_Map6Entry = Declare("ProgressionReward_Timer_Map6", 4320L);
    public static string progressionRewardTimerMap6Key = progressionReward_TimerMinutes_Map6Entry.Name;
    public static long ProgressionReward_TimerMinutes_Map6() => progressionReward_TimerMinutes_Map6Entry.Read();

    static readonly ConfigKey<bool> hatBonus_EnabledEntry = Declare("HatBonus_Enabled", false);
    public static string hatBonusEnabledKey = hatBonus_EnabledEntry.Name;
    public static bool HatBonus_Enabled() => hatBonus_EnabledEntry.Read();

    /// <summary>
    /// The four numbered bundles are off by default and have a key each, so they are switched one
    /// by one.
    /// </summary>
    static readonly ConfigKey<bool> shop_Bundle1_EnabledEntry = Declare("Shop_Bundle1_Enabled", false);
    public static string shopBundle1EnabledKey = shop_Bundle1_EnabledEntry.Name;
    public static bool Shop_Bundle1_Enabled() => shop_Bundle1_EnabledEntry.Read();

    static readonly ConfigKey<bool> shop_Bundle2_EnabledEntry = Declare("Shop_Bundle2_Enabled", false);
    public static string shopBundle2EnabledKey = shop_Bundle2_EnabledEntry.Name;
    public static bool Shop_Bundle2_Enabled() => shop_Bundle2_EnabledEntry.Read();

    static readonly ConfigKey<bool> shop_Bundle3_EnabledEntry = Declare("Shop_Bundle3_Enabled", false);
    public static string shopBundle3EnabledKey = shop_Bundle3_EnabledEntry.Name;
    public static bool Shop_Bundle3_Enabled() => shop_Bundle3_EnabledEntry.Read();

    static readonly ConfigKey<bool> shop_Bundle4_EnabledEntry = Declare("Shop_Bundle4_Enabled", false);
    public static string shopBundle4EnabledKey = shop_Bundle4_EnabledEntry.Name;
    public static bool Shop_Bundle4_Enabled() => shop_Bundle4_EnabledEntry.Read();

    /// <summary>
    /// Built in as true, unlike the numbered bundles above, so its default text is "1".
    /// </summary>
    static readonly ConfigKey<bool> shop_BundleValue_EnabledEntry = Declare("Shop_BundleValue_Enabled", true);
    public static string shopBundleValueEnabledKey = shop_BundleValue_EnabledEntry.Name;
    public static bool Shop_BundleValue_Enabled() => shop_BundleValue_EnabledEntry.Read();

    /// <summary>
    /// AdManager.PurchaseFreeAds does not consult this switch: it sets and saves the flag whatever
    /// the value here.
    /// </summary>
    static readonly ConfigKey<bool> shop_RemoveAds_EnabledEntry = Declare("Shop_RemoveAds_Enabled", true);
    public static string shopRemoveAdsEnabledKey = shop_RemoveAds_EnabledEntry.Name;
    public static bool Shop_RemoveAds_Enabled() => shop_RemoveAds_EnabledEntry.Read();

    static readonly ConfigKey<bool> dooberometer_EnabledEntry = Declare("Dooberometer_Enabled", false);
    public static string dooberometerEnabledKey = dooberometer_EnabledEntry.Name;
    public static bool Dooberometer_Enabled() => dooberometer_EnabledEntry.Read();

    /// <summary>
    /// Last in the table. A key added below this one goes to the end of DefaultValues and leaves
    /// the position of the others as it is.
    /// </summary>
    static readonly ConfigKey<bool> trifoldOffer_EnabledEntry = Declare("TrifoldOffer_Enabled", false);
    public static string trifoldOfferEnabledKey = trifoldOffer_EnabledEntry.Name;
    public static bool TrifoldOffer_Enabled() => trifoldOffer_EnabledEntry.Read();
}

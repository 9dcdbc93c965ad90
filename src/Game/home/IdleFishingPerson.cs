/*
 * Runs one assistant's fishing cycle, its levels and its boost, and keeps the level and boost in
 * SaveManager under keys ending in its id. Awake loads that state; from then on Update, once the
 * assistant is unlocked, advances cycleProgress, pays the wallet at the end of a cycle and counts
 * the boost down. Rates start from the earnings table and are truncated to whole coins at each
 * stage, with the boost multiplier applied last. The running countdown is not saved: a stored
 * remaining time and its start moment are enough for Load to work out what is left.
 */
using System.Collections;
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Home.Hooks;

namespace IsleAngler.Game.Home;

/// <summary>
/// A fishing assistant: a construction that, once bought, fishes on a cycle and pays coins into the
/// wallet at the end of each one. It has levels bought from its cost table, an earnings table per
/// level, and a stackable two-hour boost. Money arithmetic is single precision with truncation.
/// </summary>
public class IdleFishingPerson : Buildable
{
    /// <summary>
    /// The two stored halves of a boost: seconds left at the moment it was logged, and that moment
    /// in milliseconds. Neither gives the time left now without the other.
    /// </summary>
    public struct BoostInfo
    {
        public float lastLoggedBoostRemaining;
        public long lastLoggedBoostStartTime;
    }

    public const string LevelKeyPrefix = SaveKeys.IdleFishingPersonLevelPrefix;
    public const string BoostRemainingKeyPrefix = SaveKeys.RvBoostRemainingSecondsPrefix;
    public const string BoostStartKeyPrefix = SaveKeys.RvBoostStartTimePrefix;

    /// <summary>
    /// Hides the inherited member, so code holding this object as a Buildable reads a different
    /// name from the one the panel shows.
    /// </summary>
    public new string name;
    public int idleFishingPersonIndex;
    public GameObject idleFishingPersonNPC;
    public IIdleFishingAnimation idleFishingPersonAnimation;
    public UpgradeCosts upgradeCosts = new();
    public BaseEarningsPerLevel baseEarningsPerLevel = new();
    public event Action<int> OnCoinGain;
    public const int c_maxBoostCount = 4;
    public const int c_boostDurationMinutes = 120;
    public float boostTimeRemainingSeconds;
    public int level = 1;
    public float cycleTime = 10f;
    /// <summary>
    /// Seconds into the current cycle. -1 means not started, which Update replaces with a random
    /// start.
    /// </summary>
    public float cycleProgress = -1f;

    const float BoostSeconds = c_boostDurationMinutes * 60f;
    const float MaxBoostSeconds = c_maxBoostCount * BoostSeconds;
    const float CastDistance = 5f;

    protected override void Awake() => Load();

    // ---- rates ----

    public long GetCoinsPerMinute() => RateAtLevel(level);

    /// <summary>
    /// Level 1 reads entry 0. Levels past the table's end reuse the last entry, so there the
    /// next-level gain comes to 0. The float product keeps whole numbers exact only up to
    /// 16,777,216, and its fraction is dropped.
    /// </summary>
    long RateAtLevel(int atLevel)
    {
        var table = baseEarningsPerLevel.earningsPerMinutePerLevel;
        if (table.Count == 0) return 0;
        long entry = table[Math.Clamp(atLevel - 1, 0, table.Count - 1)];
        return (long)(RemoteConfig.FishingAssistant_CoinOutputScale() * (float)entry);
    }

    public long GetCoinsPerMinuteDisplay() => (long)(BoostMultiplier * (float)GetCoinsPerMinute());

    /// <summary>What the next level adds to the rate; meaningful below the table's end only.</summary>
    public long GetCoinsPerMinuteNextLevel() => RateAtLevel(level + 1) - GetCoinsPerMinute();

    /// <summary>
    /// Leaves the boost out, since Update applies it at payout. At 100 coins a minute and a 10
    /// second cycle this is 16.67, cut to 16; a pet bonus of 0.1 makes it 18.33, cut to 18.
    /// </summary>
    public long GetCoinsPerCycle() =>
        (long)(cycleTime / 60f * (float)GetCoinsPerMinute() * (1f + HomeRoles.GetTotalPetBonus()));

    public float GetProgress() => cycleProgress / cycleTime;

    // ---- the live cycle ----

    protected override void Update()
    {
        if (!unlocked) return;
        if (Mathx.Approximately(cycleProgress, -1f))
        {
            // Starts somewhere in the first half of the cycle, so assistants that begin together
            // need not pay together.
            cycleProgress = EngineRandom.Range(0f, cycleTime * 0.5f);
            StartCoroutine(DelayedCast());
        }
        cycleProgress += Time.deltaTime;

        var anim = idleFishingPersonAnimation;
        // From 80% of the cycle, 8 of 10 seconds, the line is reeled in. Without the IsReeling
        // test Reel would be called again on later frames.
        if (cycleProgress > 0.8f * cycleTime && anim != null && !anim.IsReeling && anim.IsReadyForBite) anim.Reel();

        if (cycleProgress > cycleTime)
        {
            // Time beyond the cycle is dropped, so a long frame pays one cycle at most.
            cycleProgress = 0f;
            // Halves round to the even number: 15 coins at a multiplier of 1.5 give 22.5 and pay
            // 22.
            int coins = (int)MathF.Round(BoostMultiplier * (float)GetCoinsPerCycle(), MidpointRounding.ToEven);
            CoinWallet.IncrementCoins(coins);
            OnCoinGain?.Invoke(coins);
            Cast();
        }

        // Runs after the payout, so a cycle ending in the same frame as the boost is still paid at
        // the boosted rate.
        if (boostTimeRemainingSeconds > 0f)
        {
            boostTimeRemainingSeconds -= Time.deltaTime;
            if (boostTimeRemainingSeconds <= 0f) ClearRVBoost();
        }
    }

    IEnumerator DelayedCast()
    {
        yield return new WaitForSeconds(0.1f);
        Cast();
    }

    void Cast()
    {
        // Without a separate figure, the cast is aimed from this object's own position and facing.
        var figure = idleFishingPersonNPC != null ? idleFishingPersonNPC.transform : transform;
        idleFishingPersonAnimation?.Cast(figure.position + figure.forward * CastDistance);
    }

    public override void OnUnlock()
    {
        base.OnUnlock();
        // Zero is not the -1 marker, so Update skips the random start and the first cycle runs in
        // full.
        cycleProgress = 0f;
    }

    // ---- levels ----

    public int GetLevel() => level;
    /// <summary>
    /// With 10 rows the top level is 10: level 9 pays row 9, the last one.
    /// </summary>
    public bool IsMaxLevel() => level >= upgradeCosts.costsPerLevel.Count;

    /// <summary>The row that takes the assistant from its level to the next; row 0 is never charged.</summary>
    public UpgradeCosts.UpgradeCost GetUpgradeCost()
    {
        var rows = upgradeCosts.costsPerLevel;
        return rows.Count == 0 ? null : rows[Math.Min(rows.Count - 1, level)];
    }

    public bool CanUpgrade()
    {
        var cost = GetUpgradeCost();
        // The level test is needed as well as the price, because GetUpgradeCost still returns the
        // last row at the top level.
        return cost != null && UpgradeCosts.CanPurchase(cost) && level < upgradeCosts.costsPerLevel.Count;
    }

    public void TryUpgrade()
    {
        if (!CanUpgrade()) return;
        // Must come before level++, as GetUpgradeCost picks its row by the current level; the
        // other way round would charge the following row.
        UpgradeCosts.Purchase(GetUpgradeCost());
        level++;
        Save();
        foreach (int goal in HomeGoals.GoalsForAssistantLevel(level)) PostTutorialGoals.CompletePostTutorialGoalStep(goal);
    }

    public void Save() => SaveManager.SetInt(LevelKeyPrefix + id, level);

    public void Load()
    {
        // An assistant with no saved level starts at 1, the lowest level the table lookup expects.
        level = SaveManager.HasKey(LevelKeyPrefix + id) ? SaveManager.GetInt(LevelKeyPrefix + id) : 1;
        var info = GetBoostInfo();
        if (info.lastLoggedBoostRemaining > 0f)
            boostTimeRemainingSeconds = GetBoostTimeRemainingSeconds(info.lastLoggedBoostStartTime, info.lastLoggedBoostRemaining, TimeManager.GetLocalTimeMillis());
    }

    // ---- boost ----

    public float BoostMultiplier => boostTimeRemainingSeconds > 0f ? RemoteConfig.FishingAssistantBoost_Multiplier() : 1f;
    public float BoostTimeRemainingHours => boostTimeRemainingSeconds > 0f ? boostTimeRemainingSeconds / 3600f : 0f;
    /// <summary>
    /// A started two-hour block counts as whole: 7201 seconds count as 2. A new boost therefore
    /// fits only with six hours or less left, which keeps the sum within eight.
    /// </summary>
    public int RvBoostCount => (int)MathF.Ceiling(boostTimeRemainingSeconds / BoostSeconds);
    public bool CanApplyNewBoost => unlocked && RvBoostCount < c_maxBoostCount;

    /// <summary>Adds two hours and stores the whole time left with a new start.</summary>
    public void ApplyRVBoost()
    {
        boostTimeRemainingSeconds = MathF.Max(boostTimeRemainingSeconds, 0f) + BoostSeconds;
        SaveManager.SetFloat(BoostRemainingKeyPrefix + id, boostTimeRemainingSeconds);
        // Stored together with the new remaining time. With the old start, Load would subtract
        // time that Update had already counted down.
        SaveManager.SetString(BoostStartKeyPrefix + id, TimeManager.GetLocalTimeMillis().ToString(CultureInfo.InvariantCulture));
    }

    public void ClearRVBoost()
    {
        boostTimeRemainingSeconds = 0f;
        // A stored 0 makes Load skip the boost, so an ended one does not come back.
        SaveManager.SetFloat(BoostRemainingKeyPrefix + id, 0f);
        SaveManager.SetString(BoostStartKeyPrefix + id, "0");
    }

    public BoostInfo GetBoostInfo()
    {
        var info = new BoostInfo { lastLoggedBoostRemaining = SaveManager.GetFloat(BoostRemainingKeyPrefix + id) };
        // Text that does not parse leaves the start at 0 instead of throwing.
        if (long.TryParse(SaveManager.GetString(BoostStartKeyPrefix + id), NumberStyles.Integer, CultureInfo.InvariantCulture, out long start))
            info.lastLoggedBoostStartTime = start;
        return info;
    }

    /// <summary>The time left at the start less the seconds from start to end; negative once it ran out.</summary>
    public static float GetBoostTimeRemainingAllowNegative(long startMillis, float remainingAtStart, long endMillis)
    {
        // The difference is taken in long and double, since millisecond timestamps are too large
        // for a float to hold exactly. 7200 seconds left at the start and 1,800,000 ms elapsed
        // give 5400.
        double seconds = TimeSpan.FromTicks((endMillis - startMillis) * TimeSpan.TicksPerMillisecond).TotalSeconds;
        return remainingAtStart - (float)seconds;
    }

    /// <summary>
    /// The lower limit turns an expired boost into 0; the upper one holds the result to 28,800
    /// seconds, even when the end lies before the start.
    /// </summary>
    public static float GetBoostTimeRemainingSeconds(long startMillis, float remainingAtStart, long endMillis) =>
        Math.Clamp(GetBoostTimeRemainingAllowNegative(startMillis, remainingAtStart, endMillis), 0f, MaxBoostSeconds);
}

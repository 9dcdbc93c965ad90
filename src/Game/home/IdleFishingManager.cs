/*
 * Turns the time since the last home stamp into coins per assistant, and keeps the stamps and
 * minutes that sum depends on. At home, Start queues the earnings first and only then starts the
 * timers that overwrite the stamps. Fishing and voyage scenes leave the home stamp alone and store
 * their minutes, which the next home visit pays at a higher rate and resets. A reconnect holds the
 * stamps still until the health check succeeds, then runs the same calculation. Queued amounts
 * stay until ClearQueuedIdleEarnings zeroes them.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Home.Hooks;

namespace IsleAngler.Game.Home;

/// <summary>
/// The assistants' away earnings, worked out from the home stamp when the home island loads and kept
/// until collected; the access stamps, the fishing-minute credit of fishing and voyage scenes, and
/// the reminders. One lives in every gameplay scene.
/// </summary>
public class IdleFishingManager : Singleton<IdleFishingManager>, IIdleEarnings
{
    public static string lastAccessTimeMillisKey = "lastAccessTimeMillis";
    public static string lastHomeAccessTimeMillisKey = "lastHomeAccessTimeMillis";
    public const string FishingMinutesKey = SaveKeys.FishingMinutes;
    public const string ReminderTitleSuffix = " Coins ready to collect!";
    public const string ReminderText = "Your Fishing Assistants have been working hard while you've been away!";

    public List<IdleFishingPerson> idleFishingPeople = new();
    public int currentTargetIndex;
    /// <summary>
    /// Share of the full rate earned while away; the reminders use it too.
    /// </summary>
    public float awayIdleEarningsScale = 0.2f;
    public float fishingIdleEarningsScale = 1f;
    public float queuedIdleSeconds;
    public float queuedFishingMinutes;
    /// <summary>
    /// One slot per assistant, in the order of idleFishingPeople; its length sets how many
    /// assistants QueueIdleEarnings works out.
    /// </summary>
    public List<long> queuedIdleEarningsPerAssistant = new() { 0, 0, 0 };
    public int maxAwayMinutes = 480;
    public long lastAccessTimeMillis;
    public float fishingMinutes;
    public float voyageSeconds;
    public bool started;
    /// <summary>
    /// While true, neither stamp is written, so the time before the reconnect can still be
    /// measured.
    /// </summary>
    public bool healthChecking;

    protected override void Start()
    {
        // A duplicate must not start a second set of timers on the same saved keys.
        if (!IsInstance) return;
        // Must come before the home stamp timer below, whose first write would erase the absence
        // being measured.
        QueueIdleEarnings();
        started = true;
        var context = GameContext.contextType;
        InvokeRepeating(nameof(LogLastAccessTime), 1f, 1f);
        if (context is ContextType.Home or ContextType.Shop)
        {
            // Home and shop alone write this stamp, so time in fishing and voyage scenes counts as
            // absence.
            InvokeRepeating(nameof(LogLastHomeAccessTime), 1f, 1f);
            InvokeRepeating(nameof(RegisterPushNotifications), 1f, 15f);
        }
        if (context is ContextType.Fishing or ContextType.Voyage)
        {
            // this scene's minutes add to what earlier scenes stored since the last home visit
            fishingMinutes = SaveManager.HasKey(FishingMinutesKey) ? SaveManager.GetFloat(FishingMinutesKey) : 0f;
            // Credits the first ten seconds on arrival; the timer then adds the same amount every
            // ten seconds.
            AddFishingTime();
            InvokeRepeating(nameof(AddFishingTime), 10f, 10f);
        }
        if (context == ContextType.Voyage) InvokeRepeating(nameof(AddVoyageTime), 1f, 1f);
    }

    // ---- queries ----

    public static long GetTotalQueuedIdleEarnings()
    {
        var m = Instance;
        if (m == null) return 0;
        long sum = 0;
        foreach (long q in m.queuedIdleEarningsPerAssistant) sum += q;
        return sum;
    }

    public static long GetQueuedIdleEarnings(int fishingPersonIndex)
    {
        var m = Instance;
        if (m == null || fishingPersonIndex < 0 || fishingPersonIndex >= m.queuedIdleEarningsPerAssistant.Count) return 0;
        return m.queuedIdleEarningsPerAssistant[fishingPersonIndex];
    }

    public static float GetQueuedIdleSeconds() => Instance.Live()?.queuedIdleSeconds ?? 0f;
    public static float GetFishingMinutes() => Instance.Live()?.queuedFishingMinutes ?? 0f;

    /// <summary>The away cap; a rare hat lengthens it when hat bonuses are on.</summary>
    public static int GetMaxAwayMinutes()
    {
        int cap = Instance.Live()?.maxAwayMinutes ?? 480;
        if (!RemoteConfig.HatBonus_Enabled()) return cap;
        // The switch binds tighter than the plus, so it adds only the bonus: rarity 2 on a cap of
        // 480 gives 600 minutes.
        return cap + HomeRoles.GetHatRarity() switch
        {
            1 => 60,
            2 => 120,
            3 => 240,
            4 => 480,
            _ => 0,
        };
    }

    public static void ClearQueuedIdleEarnings()
    {
        var m = Instance;
        if (m == null) return;
        for (int i = 0; i < m.queuedIdleEarningsPerAssistant.Count; i++) m.queuedIdleEarningsPerAssistant[i] = 0;
        SaveManager.SetString(lastAccessTimeMillisKey, Now());
    }

    /// <summary>The last stamp of any scene: 0 when missing, a float text rounded, any other text now.</summary>
    public static long GetLastAccessTimeMillis()
    {
        if (!SaveManager.HasKey(lastAccessTimeMillisKey)) return 0;
        string text = SaveManager.GetString(lastAccessTimeMillisKey);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ms)) return ms;
        // Accepts text such as "1.5E12", which the whole-number parse refuses, and reads it as
        // 1500000000000. NaN and values beyond the range of long fail the comparisons and fall
        // through to the current time.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d >= long.MinValue && d <= long.MaxValue)
            return (long)Math.Round(d, MidpointRounding.ToEven);
        return TimeManager.GetTimeMillis();
    }

    /// <summary>
    /// Text that is not a whole number gives 0. QueueIdleEarnings then sees the whole clock value
    /// as elapsed time, and the away cap limits what it pays.
    /// </summary>
    public long GetLastHomeAccessTimeMillis() =>
        long.TryParse(SaveManager.GetString(lastHomeAccessTimeMillisKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ms) ? ms : 0;

    /// <summary>A later assistant counts the earlier ones as present.</summary>
    public int GetNumberOfUnlockedIdleFishingPeople()
    {
        if (BuildableManager.IsBuildableUnlocked(BuildableID.id_idleFishingPerson3)) return 3;
        if (BuildableManager.IsBuildableUnlocked(BuildableID.id_idleFishingPerson2)) return 2;
        if (BuildableManager.IsBuildableUnlocked(BuildableID.id_idleFishingPerson1)) return 1;
        return 0;
    }

    public double GetIdleEarningsPerMinute(int fishingPersonIndex)
    {
        // An assistant that is not bought, or has no entry in the list, earns 0, so callers may
        // loop over fixed slots without checking.
        if (fishingPersonIndex < 0 || fishingPersonIndex >= GetNumberOfUnlockedIdleFishingPeople() || fishingPersonIndex >= idleFishingPeople.Count) return 0;
        var person = idleFishingPeople[fishingPersonIndex];
        return person != null ? person.GetCoinsPerMinute() : 0;
    }

    public IdleFishingPerson.BoostInfo GetBoostInfo(int fishingPersonIndex) =>
        InCount(fishingPersonIndex) ? idleFishingPeople[fishingPersonIndex].GetBoostInfo() : default;

    public void ClearRVBoostInfo(int fishingPersonIndex)
    {
        if (InCount(fishingPersonIndex)) idleFishingPeople[fishingPersonIndex].ClearRVBoost();
    }

    bool InCount(int i) => i >= 0 && i < GetNumberOfUnlockedIdleFishingPeople() && i < idleFishingPeople.Count && idleFishingPeople[i] != null;

    // ---- selection on the assistant screen ----

    /// <summary>The selected assistant; none while no assistant is bought.</summary>
    public static IdleFishingPerson GetCurrentTarget()
    {
        var m = Instance;
        if (m == null || m.GetNumberOfUnlockedIdleFishingPeople() == 0) return null;
        int i = m.currentTargetIndex;
        return i >= 0 && i < m.idleFishingPeople.Count ? m.idleFishingPeople[i] : null;
    }

    public static int GetCurrentTargetIndex() => Instance.Live()?.currentTargetIndex ?? 0;

    /// <summary>Wraps over the bought assistants: below 0 to the last, past the last to the first.</summary>
    public static void SetCurrentTargetIndex(int i)
    {
        var m = Instance;
        if (m == null) return;
        int count = m.GetNumberOfUnlockedIdleFishingPeople();
        // With three bought, -1 becomes 2 and 3 becomes 0. This is no modulo: any index past the
        // end, such as 5, also goes to 0.
        if (i < 0) i = count - 1;
        if (i >= count) i = 0;
        // with none bought the wrap above leaves -1; keep the index readable
        m.currentTargetIndex = Math.Max(0, i);
    }

    public static void IncrementCurrentTargetIndex() => SetCurrentTargetIndex(GetCurrentTargetIndex() + 1);
    public static void DecrementCurrentTargetIndex() => SetCurrentTargetIndex(GetCurrentTargetIndex() - 1);

    public static IdleFishingPerson GetIdleFishingPerson(string idleFishingPersonId)
    {
        var m = Instance;
        if (m == null) return null;
        foreach (var p in m.idleFishingPeople)
            if (p != null && p.id == idleFishingPersonId) return p;
        return null;
    }

    // ---- away earnings ----

    /// <summary>Called when the first assistant is bought: its absence is counted from now.</summary>
    public void InitializeIdleEarnings()
    {
        SaveManager.SetString(lastAccessTimeMillisKey, Now());
        // Restarts the timer so that only one runs and its next write comes a full second after
        // the stamp above.
        CancelInvoke(nameof(LogLastAccessTime));
        InvokeRepeating(nameof(LogLastAccessTime), 1f, 1f);
    }

    public void QueueIdleEarnings()
    {
        // Leaving here keeps the stored fishing minutes, so they wait for a home visit with an
        // assistant bought. BuildableManager fills its bought list in Awake, so the list is ready
        // when Start calls this.
        if (!BuildableManager.IsBuildableUnlocked(BuildableID.id_idleFishingPerson1) || GameContext.contextType != ContextType.Home) return;
        lastAccessTimeMillis = GetLastHomeAccessTimeMillis();
        long now = TimeManager.GetTimeMillis();
        long elapsed = now - lastAccessTimeMillis;
        // Not capped, unlike awayMinutes below: it is the true length of the absence, needed for
        // the boost share and for the 30-second test in CheckIdleEarnings.
        queuedIdleSeconds = elapsed / 1000f;
        float awayMinutes = MathF.Min(elapsed / 60000f, GetMaxAwayMinutes());
        fishingMinutes = SaveManager.HasKey(FishingMinutesKey) ? SaveManager.GetFloat(FishingMinutesKey) : 0f;
        // The saved minutes are zeroed at the end, so this copy keeps them for GetFishingMinutes.
        queuedFishingMinutes = fishingMinutes;
        float m = RemoteConfig.FishingAssistantBoost_Multiplier();

        for (int i = 0; i < queuedIdleEarningsPerAssistant.Count; i++)
        {
            float rate = (float)GetIdleEarningsPerMinute(i);
            // Fishing minutes lie inside the absence, which awayPart already pays at 0.2, so only
            // the remaining 0.8 is added. At 10 coins a minute, 60 minutes away with 30 of them
            // fishing give 240 + 120 = 360, the same as 30 full minutes plus 30 at a fifth.
            float fishingPart = Nearest(fishingMinutes * rate * (fishingIdleEarningsScale - awayIdleEarningsScale));
            float awayPart = Nearest(awayIdleEarningsScale * (awayMinutes * rate));
            float d = Nearest(fishingPart + awayPart);
            long f = (long)d;

            var boost = GetBoostInfo(i);
            if (boost.lastLoggedBoostStartTime >= 1)
            {
                // Measures what was left of the boost when the absence began; a boost already over
                // by then changes nothing.
                float leftAtStamp = IdleFishingPerson.GetBoostTimeRemainingSeconds(boost.lastLoggedBoostStartTime, boost.lastLoggedBoostRemaining, lastAccessTimeMillis);
                if (leftAtStamp > 0f)
                {
                    float leftNow = IdleFishingPerson.GetBoostTimeRemainingAllowNegative(lastAccessTimeMillis, leftAtStamp, now);
                    // The boost outlasted the absence, so all of it earns the multiplied rate and
                    // the boost is kept.
                    if (leftNow > 0f) f = (long)(m * d);
                    else
                    {
                        // the boosted share of the absence earns at the boosted rate
                        float fr = (leftNow + queuedIdleSeconds) / queuedIdleSeconds;
                        f = (long)((int)((1f - fr) * d) + (int)(m * d * fr));
                        ClearRVBoostInfo(i);
                    }
                }
            }
            // Takes the larger amount instead of adding, so a repeated calculation neither lowers
            // uncollected coins nor pays the same absence twice.
            queuedIdleEarningsPerAssistant[i] = Math.Max(queuedIdleEarningsPerAssistant[i], f);
        }
        // Reset only after every slot has used the minutes; a later call then finds no fishing
        // time to pay again.
        SaveManager.SetFloat(FishingMinutesKey, 0f);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    static float Nearest(float x) => MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>After a reconnect check: recompute, and welcome the player back when it is worth it.</summary>
    public void CheckIdleEarnings()
    {
        QueueIdleEarnings();
        // An absence of 30 seconds or less, or one that earned nothing, opens no panel; whatever
        // was queued stays queued.
        if (GameContext.contextType != ContextType.Home || GetTotalQueuedIdleEarnings() <= 0 || queuedIdleSeconds <= 30f) return;
        string panel = UIPanelSwitcher.Instance.Live()?.GetCurrentPanelID();
        if (panel is PanelIds.Shop or PanelIds.StarterBundle or PanelIds.Lootbox or PanelIds.ExpeditionComplete) return;
        if (GameContextSwitcher.s_hasIdleEarningsAuthority) return;
        SceneRole.Find<IIdleEarningsPanel>()?.Play();
        // The panel and the way back from it are both queued before the queue is played.
        ScenePanels.QueueSetPanel(PanelIds.IdleEarnings, UIPanel.TransitionType.Immediate);
        UIPanelSwitcher.Instance.Live()?.QueueBack(UIPanel.TransitionType.Fade);
        ScenePanels.PlayNextQueueItem();
    }

    public static void OnReconnect()
    {
        var m = Instance;
        if (m == null) return;
        // Set before the check starts, or the one-second timers would overwrite the stamps while
        // it is pending.
        m.healthChecking = true;
        LoginManager.HealthCheck(OnHealthCheckSuccess);
    }

    public static void OnHealthCheckSuccess()
    {
        var m = Instance;
        if (m == null) return;
        // The earnings must read the old home stamp before the flag is cleared and the timers
        // write again.
        m.CheckIdleEarnings();
        m.healthChecking = false;
    }

    long IIdleEarnings.GetTotalQueuedIdleEarnings() => GetTotalQueuedIdleEarnings();
    float IIdleEarnings.GetQueuedIdleSeconds() => GetQueuedIdleSeconds();
    void IIdleEarnings.OnReconnect() => OnReconnect();

    // ---- repeating steps ----

    public void LogLastAccessTime()
    {
        if (!healthChecking) SaveManager.SetString(lastAccessTimeMillisKey, Now());
    }

    public void LogLastHomeAccessTime()
    {
        if (!healthChecking) SaveManager.SetString(lastHomeAccessTimeMillisKey, Now());
    }

    public void AddFishingTime()
    {
        // A sixth of a minute matches the ten-second timer set in Start; change the two together.
        // Saving each time lets the next scene carry on from the total.
        fishingMinutes += 1f / 6f;
        SaveManager.SetFloat(FishingMinutesKey, fishingMinutes);
    }

    public void AddVoyageTime()
    {
        // Counts one second per call, reports each full minute as 1 and starts again from zero.
        voyageSeconds += 1f;
        if (voyageSeconds < 60f) return;
        ScreenTelemetry.LogCumulative?.Invoke("voyage_totalMinutes", voyageSeconds / 60f);
        voyageSeconds = 0f;
    }

    /// <summary>Two reminders of what the assistants will have earned, replaced on every call made at home.</summary>
    public void RegisterPushNotifications()
    {
        if (!RemoteConfig.PushNotification_Enabled()) return;
        double sum = 0;
        for (int i = 0; i < 3; i++) sum += GetIdleEarningsPerMinute(i);
        Remind(AssistantReminders.AssistantEarnings1, RemoteConfig.PushNotification_AssistantEarnings1_DelayHours(), sum);
        Remind(AssistantReminders.AssistantEarnings2, RemoteConfig.PushNotification_AssistantEarnings2_DelayHours(), sum);
    }

    void Remind(int kind, float hours, double perMinute)
    {
        // Earnings stop growing after 8 hours although the reminder itself may come later: 10
        // coins a minute and a 12-hour delay promise about 960 coins, not 1440.
        double amount = perMinute * MathF.Min(8f, hours) * 60.0 * awayIdleEarningsScale;
        // Also covers having no assistants, where the rate is 0 and nothing is queued.
        if (amount <= 1.0) return;
        int minutes = (int)MathF.Round(hours * 60f, MidpointRounding.ToEven);
        AssistantReminders.QueueNotification(kind, UtilFunctions.FormatBigNumber(amount) + ReminderTitleSuffix, ReminderText, 0, TimeSpan.FromMinutes(minutes));
    }

    static string Now() => TimeManager.GetTimeMillis().ToString(CultureInfo.InvariantCulture);
}
